/*
 * Carries a player's id and the new equipment, appearance or colours to whoever listens to the
 * signals on Player.
 */
namespace Tessu.Units;

public readonly record struct PlayerEquipmentChangeEvent(int charId, EquipmentType equipmentType, bool isFashion, ItemEquipment? item);

public readonly record struct PlayerAppearanceChangeEvent(int charId, NewPlayerAppearance appearance);

public readonly record struct PlayerAppearanceColorChangeEvent(int charId, NewPlayerAppearance appearance);

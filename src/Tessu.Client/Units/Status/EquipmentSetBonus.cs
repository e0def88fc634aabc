namespace Tessu.Units;

/// <summary>How many pieces of a set are worn, and what the server says that is worth.</summary>
public sealed class EquipmentSetBonus(int effectId)
{
    public int effectId { get; } = effectId;

    public int equippedCount { get; set; }

    public int statParam { get; set; } = -1;
}

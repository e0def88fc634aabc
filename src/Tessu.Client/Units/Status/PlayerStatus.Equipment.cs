/*
 * Keeps the set bonuses that the server sends, by effect id, and works out gathering and precision
 * for the one tool in use. Both results start from the stat held here and lose what the other
 * gathering tools add.
 */
namespace Tessu.Units;

public sealed partial class PlayerStatus
{
    private const int GatheringEffectId = 10021;
    private const int PrecisionEffectId = 10022;

    private static readonly EquipmentType[] gatheringToolTypes =
        [EquipmentType.FISHING_ROD, EquipmentType.PICKAXE, EquipmentType.PRUNING_SHEARS, EquipmentType.WOOD_CUTTING_AXE];

    // The server reports set bonuses for the own player only.
    private readonly Dictionary<int, EquipmentSetBonus> equippedSetBonusMap = [];

    public void UpdateEquipmentSetStatus(Packet packet)
    {
        // A tuple is evaluated left to right, so this is also the order of the numbers in the
        // packet.
        var (effectId, statParam, equippedCount) = (packet.ReadInt(), packet.ReadInt(), packet.ReadInt());
        // A known set keeps its object, so a reference already handed out shows the new numbers.
        var bonus = equippedSetBonusMap[effectId] = GetEquipmentSetBonus(effectId) ?? new EquipmentSetBonus(effectId);
        (bonus.equippedCount, bonus.statParam) = (equippedCount, statParam);
    }

    public EquipmentSetBonus? GetEquipmentSetBonus(int effectId) => equippedSetBonusMap.GetValueOrDefault(effectId);

    /// <summary>Gathering with the bonuses of the tools that are not in use taken out again.</summary>
    public int CalculateAdjustedGathering(EquipmentType equipmentUsed) => Gathering - BonusOfOtherTools(equipmentUsed, GatheringEffectId);

    public int CalculateAdjustedPrecision(EquipmentType equipmentUsed) => Precision - BonusOfOtherTools(equipmentUsed, PrecisionEffectId);

    /// <summary>
    /// Empty slots and effects without parameters add 0. With Gathering 20, a rod giving 5 and a
    /// pickaxe giving 3, using the rod leaves 17.
    /// </summary>
    private static int BonusOfOtherTools(EquipmentType used, int effectId) => gatheringToolTypes
        .Where(type => type != used)
        .Select(type => Player.SelfPlayer?.GetEquipment().GetItemEquipment(type))
        .OfType<ItemEquipment>()
        .SelectMany(tool => tool.itemEffect.Concat(tool.upgradeEffects))
        .Where(effect => effect.effectId == effectId)
        .Sum(effect => effect.param?.FirstOrDefault() ?? 0);
}

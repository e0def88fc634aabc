/*
 * Holds what makes one piece of equipment differ from another with the same item id.
 * Item.ReadItemPacket creates the piece, sets its expiry date and then calls ReadBody, which fills
 * the fields in the order of the record. The three effect lists then feed the description texts
 * and GetCombinedStat, while type, rarity and remaining upgrades come from the table row.
 */
namespace Tessu.Items;

/// <summary>One piece of equipment, with the effects rolled for it, its enhancements and its gem slots.</summary>
public sealed class ItemEquipment(int itemId, int amount, long expireDate, IEnumerable<ItemEffect>? effects = null)
    : Item(itemId, amount, ItemType.EQUIPMENT, expireDate)
{
    /// <summary>
    /// Built once, and ignores case when a name is looked up.
    /// </summary>
    private static readonly Dictionary<string, EquipmentType> TypesByName =
        Enum.GetValues<EquipmentType>().ToDictionary(type => type.ToString(), StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Identifies this very piece, for example when it is shared in chat. It stays 0 until ReadBody
    /// sets it.
    /// </summary>
    public long uid;

    /// <summary>Every slot in order, open ones included.</summary>
    public List<GemEffect> gemEffects = [];
    public List<ItemEffect> itemEffect = [.. effects ?? []];
    public List<ItemEffect> upgradeEffects = [];
    public int upgradedCount;
    public int upgrade_success_count;

    /// <summary>The slots that hold a gem.</summary>
    public int gemCount;

    /// <summary>
    /// Open gem slots count too, so a piece with one empty slot and no effects gives 0 + 0 + 1 and
    /// true.
    /// </summary>
    public bool HasItemEffect => itemEffect.Count + upgradeEffects.Count + gemEffects.Count > 0;

    private ItemEquipmentData? EquipmentRow => ItemData.Get<ItemEquipmentData>(itemId);

    public static EquipmentType GetEquipmentType(string name) =>
        TypesByName.TryGetValue(name, out var type) ? type : throw new NotImplementedException(name);

    public EquipmentType GetEquipmentType() =>
        EquipmentRow?.equipmentType ?? throw new KeyNotFoundException($"Item data {itemId} not exist");

    /// <summary>A new list of the effects that an enhancement of this kind adds to.</summary>
    public List<ItemEffect> GetCombinedStat(EnhanceMode mode) => mode switch
    {
        EnhanceMode.UPGRADE_GEM => [.. gemEffects],
        EnhanceMode.UPGRADE_BLUE_PRINT => [.. itemEffect, .. upgradeEffects],
        _ => [],
    };

    public int GetRemainingUpgrade(EnhanceMode mode)
    {
        if (EquipmentRow is { } row)
        {
            return row.GetRemainingUpgrade(this, mode);
        }

        GameManager.DebugLogError(itemId);
        return 0;
    }

    public string GetGemDescription() => Describe(gemEffects);

    public string GetStatUpgradeDescription() => Describe(upgradeEffects);

    public override string GetStatDescription()
    {
        string gems = GetGemDescription();
        // The rarity line needs both a gem text and a rarity above 0, so a piece whose gems
        // describe nothing shows neither.
        string rarity = gems.Length > 0 && EquipmentRow is { rarity: > 0 } row
            ? $"<br><color=white>{Language.GetText(ItemTexts.GemRarity)} : {row.rarity}</color>"
            : "";
        return Describe(itemEffect) + Highlighted(GetStatUpgradeDescription()) + rarity + Highlighted(gems);
    }

    /// <summary>
    /// Replaces the base body, which reads an amount, so the amount stays at the 1 given by
    /// ReadItemPacket. The reads must keep this order, and a byte with the count precedes each
    /// list.
    /// </summary>
    protected override void ReadBody(Packet record)
    {
        uid = record.ReadLong();
        itemEffect = record.ReadList(record.ReadByte(), entry =>
            new ItemEffect(ItemEffectData.GetData(entry.ReadInt()).id, ReadParameters(entry)));
        upgradedCount = record.ReadByte();
        upgradeEffects = record.ReadList(record.ReadByte(), entry => new ItemEffect(entry.ReadInt(), ReadParameters(entry)));
        upgrade_success_count = record.ReadByte();
        gemEffects = record.ReadList(record.ReadByte(), ReadGemSlot);
        // Counts filled slots only: three slots of which one is open give 2.
        gemCount = gemEffects.Count(slot => slot.gemType == GemType.UNDEFINED);
    }

    private static string Highlighted(string lines) => lines.Length > 0 ? $"\n<color=yellow>{lines}</color>" : "";

    private static int[] ReadParameters(Packet record) => [.. record.ReadList(record.ReadByte(), entry => entry.ReadInt())];

    private static GemEffect ReadGemSlot(Packet record)
    {
        // An open slot is just this flag, so reading on would eat into the next slot.
        if (!record.ReadBool())
        {
            return new GemEffect(GemType.EMPTY_SLOT, -1, null, -1);
        }

        // The material comes before the effect id in the record but last in the constructor, so it
        // is read ahead.
        int material = record.ReadInt();
        return new GemEffect(GemType.UNDEFINED, record.ReadInt(), ReadParameters(record), material);
    }
}

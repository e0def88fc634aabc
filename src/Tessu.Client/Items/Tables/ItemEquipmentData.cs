/*
 * Reads the columns of wearable items and weapons, and answers how many upgrades or gems a piece
 * can still take. Rows are built through Read, which wraps the private constructor so that a
 * failed column is reported with its item id. The limits belong to the row, while the counts used
 * so far come from the caller or the piece.
 */
using Newtonsoft.Json.Linq;

namespace Tessu.Items;

/// <summary>The row of something to wear or to hold.</summary>
public sealed class ItemEquipmentData : ItemData
{
    public int coin;
    public bool tradable;
    public int require_level;
    public List<int> require_job;
    public List<ItemEffect> itemEffect = [];
    public EquipmentType equipmentType;
    public WeaponType weaponType;
    public int allowMale;
    public int allowFemale;
    public EquipmentEffectGenerator equipmentEffectGenerator;
    public int maxUpgrade;
    public int maxGem;

    private ItemEquipmentData(JToken row) : base(row.NumberInText(IdKey), row)
    {
        coin = row.Number("coin");
        tradable = row.NumberInText("tradable") == 1;
        require_level = row.Number("require_level");
        require_job = row.Numbers("require_job");
        equipmentType = ValueName<EquipmentType>(row.Text("equipment_type"));
        // The sub type is read and checked for weapons only; other equipment gets NONE whatever
        // that column holds.
        weaponType = equipmentType == EquipmentType.WEAPON ? ValueName<WeaponType>(row.Text("equipment_sub_type")) : WeaponType.NONE;
        allowMale = row.NumberInText("allowMale");
        allowFemale = row.NumberInText("allowFemale");
        equipmentEffectGenerator = new EquipmentEffectGenerator(row.Text("item_effect_generation"));
        maxUpgrade = row.NumberInText("max_upgrade");
        maxGem = row.NumberInText("max_gem");
    }

    public override ItemType GetItemType() => ItemType.EQUIPMENT;

    public override bool IsTradable() => tradable;

    public override int GetMaxStack() => 1;

    public override int GetBuyPrice() => coin;

    public int GetMaxUpgrade() => maxUpgrade;

    public int GetMaxGemUpgrade() => maxGem;

    public int GetRemainingUpgrade(int upgradedCount) => maxUpgrade - upgradedCount;

    /// <summary>
    /// A null piece counts as unused and gets the full limit; with maxGem 3 and gemCount 1 the
    /// result is 2. Nothing is clamped at zero.
    /// </summary>
    public int GetRemainingUpgrade(ItemEquipment? piece, EnhanceMode mode) => mode switch
    {
        EnhanceMode.UPGRADE_BLUE_PRINT => GetRemainingUpgrade(piece?.upgradedCount ?? 0),
        EnhanceMode.UPGRADE_GEM or EnhanceMode.REMOVE_GEM => maxGem - (piece?.gemCount ?? 0),
        _ => throw new NotImplementedException(mode.ToString()),
    };

    internal static ItemEquipmentData Read(JToken row)
    {
        try
        {
            return new ItemEquipmentData(row);
        }
        catch (Exception error)
        {
            // Equipment is loaded without a skipLog, so this exception stops the whole load; the
            // id in its message tells which row to look at.
            throw new InvalidDataException($"{row[IdKey]}\n{error.Message}", error);
        }
    }
}

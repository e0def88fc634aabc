/*
 * Loads the item tables and answers lookups by item id. InitItemData empties the dictionaries,
 * then Load reads one table per kind, enters each row object both in the shared itemData and in
 * its kind's dictionary, and writes translated texts over it when the language is not the source
 * language. Derived classes read their own columns in their constructors and answer the abstract
 * questions about type, trade, stack and price. The dictionaries are static, so lookups depend on
 * that load having run.
 */
using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json.Linq;

namespace Tessu.Items;

/// <summary>What an item id is: its texts in the current language and the rules of its kind. Ids are unique across all kinds.</summary>
public abstract class ItemData
{
    public static readonly Dictionary<int, ItemEquipmentData> itemEquipmentData = [];
    public static readonly Dictionary<int, ItemMaterialData> itemMaterialData = [];
    public static readonly Dictionary<int, ItemUsableData> itemUsableData = [];
    public static readonly Dictionary<int, ItemFurnitureData> itemFurnitureData = [];
    public static readonly Dictionary<int, ItemKeyData> itemKeyData = [];
    public static readonly Dictionary<int, ItemInstanceData> itemInstanceData = [];
    /// <summary>
    /// Holds the same objects as the dictionaries of the single kinds, so a text translated through
    /// one is seen through the other.
    /// </summary>
    public static readonly Dictionary<int, ItemData> itemData = [];

    protected const string IdKey = "item_id";

    public int id;
    public string itemName;
    public string description;
    public int rarity;

    /// <summary>
    /// The id comes in already read because the kinds read that column differently, some through
    /// Number and some through NumberInText. This runs before the body of a derived constructor,
    /// which can therefore use id.
    /// </summary>
    protected ItemData(int id, JToken row)
    {
        this.id = id;
        rarity = row.Number("rarity");
        ReadTexts(row);
    }

    /// <summary>Reloads every kind. The item effects must be loaded first.</summary>
    public static void InitItemData()
    {
        Clear();
        Load("equipment", itemEquipmentData, ItemEquipmentData.Read);
        Load("furniture", itemFurnitureData, row => new ItemFurnitureData(row));
        Load("key", itemKeyData, row => new ItemKeyData(row));
        Load("material", itemMaterialData, row => new ItemMaterialData(row),
            skipLog: (row, error) => $"Failed to read {nameof(ItemMaterialData)} with data {row} {error}");
        Load("usable", itemUsableData, row => new ItemUsableData(row));
        Load("instance", itemInstanceData, row => new ItemInstanceData(row),
            skipLog: (row, error) => $"Unable to load ItemInstanceData id = {row[IdKey]} {error}");
    }

    public static ItemData? Get(int itemId) => itemData.GetValueOrDefault(itemId);

    public static ItemData? Get(Item? item) => item is null ? null : Get(item.itemId);

    /// <summary>
    /// Null for an unknown id and also for an id of another kind, since the cast yields null
    /// instead of throwing.
    /// </summary>
    public static T? Get<T>(int itemId) where T : ItemData => Get(itemId) as T;

    public static bool TryGetItemData(int itemId, [NotNullWhen(true)] out ItemData? data) => itemData.TryGetValue(itemId, out data);

    public static bool TryGetItemData<T>(int itemId, [NotNullWhen(true)] out T? data) where T : ItemData =>
        (data = Get<T>(itemId)) is not null;

    /// <summary>The content folder of an item's or an appearance's icon.</summary>
    public static string GetPath(int itemId) => Get(itemId) switch
    {
        { } row => GetPath(row.GetItemType()),
        _ when AppearanceFile.GetAppearanceData(itemId) is not null => "icon/appearance",
        _ => throw new KeyNotFoundException($"ItemData Id {itemId} not Found"),
    };

    public static string GetPath(ItemType type) => type switch
    {
        ItemType.USABLE => "icon/usable",
        ItemType.MATERIAL => "icon/material",
        ItemType.KEY => "icon/key",
        ItemType.EQUIPMENT => "icon/equipment",
        ItemType.FURNITURE => "icon/decoration",
        ItemType.INSTANCE => "icon/instance_item",
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    public abstract ItemType GetItemType();

    public abstract bool IsTradable();

    public virtual bool IsSellable() => true;

    public virtual bool IsUsable() => false;

    public virtual bool IsDropable() => true;

    public abstract int GetMaxStack();

    public abstract int GetBuyPrice();

    /// <summary>
    /// Whole-number division drops the remainder: a price of 15 sells for 7, a price of 1 for 0.
    /// </summary>
    public int GetSellPrice() => GetBuyPrice() / 2;

    /// <summary>In milliseconds.</summary>
    public virtual int GetCooldownTime() => 0;

    public virtual HashSet<int> GetCooldownGroup() => [];

    /// <summary>A value of <typeparamref name="T"/> written by its name, in its own case; a number or an unknown name is refused.</summary>
    protected static T ValueName<T>(string? text) where T : struct, Enum =>
        text?.Trim() is { } name && Enum.GetNames<T>().Contains(name)
            ? Enum.Parse<T>(name)
            : throw new ArgumentException($"Requested value '{text}' was not found.");

    protected static List<ItemEffect> ReadEffects(JToken row) => ItemEffect.ParseItemEffect(((string?)row.Required("item_effect"))?.Trim());

    private static void Clear()
    {
        itemData.Clear();
        itemEquipmentData.Clear();
        itemMaterialData.Clear();
        itemUsableData.Clear();
        itemFurnitureData.Clear();
        itemKeyData.Clear();
        itemInstanceData.Clear();
    }

    /// <summary>A bad row stops the load, unless the kind has a <paramref name="skipLog"/> to report it with.</summary>
    private static void Load<T>(
        string kind, Dictionary<int, T> table, Func<JToken, T> read, Func<JToken, Exception, string>? skipLog = null)
        where T : ItemData
    {
        string file = $"database/new_item_{kind}_db";
        foreach (var row in TableFile.BaseRows(file))
        {
            try
            {
                var data = read(row);
                // Add throws on an id already taken, by this kind or another, before the kind's
                // own table is touched. With a skipLog the first row stays and the repeat is
                // logged; without one the exception ends InitItemData and leaves the later kinds
                // empty.
                itemData.Add(data.id, data);
                table[data.id] = data;
            }
            catch (Exception error) when (skipLog is not null)
            {
                GameManager.DebugLogError(skipLog(row, error));
            }
        }

        // Comes after the loop because a translation only replaces the texts of a row that is
        // already in the table.
        if (Config.Language != Config.SourceLanguage)
        {
            TableFile.Translate(file, row => Translate(table, row));
        }
    }

    private static void Translate<T>(Dictionary<int, T> table, JToken row) where T : ItemData
    {
        int id = row.Number(IdKey);
        if (table.TryGetValue(id, out var data))
        {
            data.ReadTexts(row);
        }
        else
        {
            // Also reached for a row that skipLog left out of the table, so one bad base row can
            // be reported twice.
            GameManager.DebugLogError($"{typeof(T).Name} id {id} is missing");
        }
    }

    /// <summary>
    /// Shared by the constructor and Translate. Both texts are replaced together and a null one
    /// becomes empty, so a translated row has to carry both.
    /// </summary>
    [MemberNotNull(nameof(itemName), nameof(description))]
    private void ReadTexts(JToken row)
    {
        itemName = row.Text("name") ?? "";
        description = row.Text("description") ?? "";
    }
}

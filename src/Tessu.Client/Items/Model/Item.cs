namespace Tessu.Items;

/// <summary>One stack of something that the player owns or is shown. Its table row answers for everything but the amount.</summary>
public abstract class Item(int itemId, int amount, ItemType type, long expireDate)
{
    public const int GoldKeyId = 400090;
    public const int DiamondKeyId = 400091;
    public const int EmptyKeyId = 400092;

    /// <summary>How a refused item record starts its line in the log; the reason follows.</summary>
    public const string RecordRefused = "An item record was passed over: ";

    public int itemId = itemId;
    public int amount = amount;
    public ItemType type = type;
    public long expireDate = expireDate;

    public enum GemType : short
    {
        /// <summary>A slot that holds a gem.</summary>
        UNDEFINED = 0,
        EMPTY_SLOT = 1,
    }

    private ItemData Row => ItemData.itemData[itemId];

    /// <summary>A fresh item of the right class. The ids from 0 to -3 stand for money or for nothing; an unknown id gives null.</summary>
    public static Item? CreateItem(int itemId, int amount)
    {
        if (ItemData.TryGetItemData(itemId, out var row))
        {
            return row.GetItemType() switch
            {
                ItemType.USABLE => new ItemUsable(itemId, amount, 0),
                ItemType.MATERIAL => new ItemMaterial(itemId, amount, 0),
                ItemType.KEY => new ItemKey(itemId, amount, 0),
                ItemType.EQUIPMENT => new ItemEquipment(itemId, amount, 0),
                ItemType.FURNITURE => new ItemFurniture(itemId, amount, 0),
                _ => new ItemInstance(itemId, amount, 0),
            };
        }

        if (PlaceholderKeyOf(itemId) is { } keyId)
        {
            return new ItemKey(keyId, amount, 0);
        }

        GameManager.DebugLog($"Cannot create item. itemId does not exist: {itemId}");
        return null;
    }

    /// <summary>
    /// Reads one item record. A record that cannot be read gives null, logged as an error, and still leaves the packet at the next
    /// field; one whose length runs past the message throws, since nothing after it can be found.
    /// </summary>
    public static Item? ReadItemPacket(Packet packet)
    {
        int length = packet.ReadInt();
        if (length < 0)
        {
            return null;
        }

        if (length < sizeof(int))
        {
            GameManager.DebugLogError($"{RecordRefused}its length is {length}");
            return null;
        }

        var record = packet.ReadSubPacket(length - sizeof(int));
        try
        {
            int itemId = record.ReadInt();
            if (itemId < 0)
            {
                return null;
            }

            long expireDate = record.ReadLong();
            var item = CreateItem(itemId, 1);
            item?.SetExpireDate(expireDate);
            item?.ReadBody(record);
            return item;
        }
        catch (Exception error)
        {
            GameManager.DebugLogError($"{RecordRefused}{error.Message}");
            return null;
        }
    }

    public ItemType GetItemType() => Row.GetItemType();

    public bool IsUsable() => Row.IsUsable();

    public bool IsSellable() => Row.IsSellable();

    public bool IsTradable() => Row.IsTradable();

    public bool IsDropable() => Row.IsDropable();

    public int GetMaxStack() => Row.GetMaxStack();

    public int GetBuyPrice() => Row.GetBuyPrice();

    public int GetSellPrice() => Row.GetSellPrice();

    public int GetAmount() => amount;

    public void SetAmount(int amount) => this.amount = amount;

    public long GetExpireDate() => expireDate;

    public void SetExpireDate(long expireDate) => this.expireDate = expireDate;

    /// <summary>The rich text of the item's effects.</summary>
    public virtual string GetStatDescription() => "";

    /// <summary>One line for each effect that has something to say.</summary>
    protected static string Describe(IEnumerable<ItemEffect> effects) =>
        string.Join('\n', effects.Select(effect => effect.GetDescription()).Where(line => line.Length > 0));

    protected virtual void ReadBody(Packet record) => amount = record.ReadShort();

    private static int? PlaceholderKeyOf(int itemId) => itemId switch
    {
        -1 => GoldKeyId,
        -2 => DiamondKeyId,
        0 or -3 => EmptyKeyId,
        _ => null,
    };
}

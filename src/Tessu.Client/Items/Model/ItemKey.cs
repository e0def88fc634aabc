namespace Tessu.Items;

/// <summary>An item that cannot be sold, traded or dropped.</summary>
public sealed class ItemKey(int itemId, int amount, long expireDate) : Item(itemId, amount, ItemType.KEY, expireDate);

namespace Tessu.Items;

/// <summary>Something to place in a house.</summary>
public sealed class ItemFurniture(int itemId, int amount, long expireDate) : Item(itemId, amount, ItemType.FURNITURE, expireDate);

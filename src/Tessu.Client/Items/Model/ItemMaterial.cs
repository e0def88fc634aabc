namespace Tessu.Items;

/// <summary>Something to craft or to enhance with.</summary>
public sealed class ItemMaterial(int itemId, int amount, long expireDate) : Item(itemId, amount, ItemType.MATERIAL, expireDate);

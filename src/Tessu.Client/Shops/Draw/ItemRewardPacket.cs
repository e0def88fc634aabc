namespace Tessu.Shops;

/// <summary>One drawn prize: what it is, how many, the capsule it came in, and the bag slot it went to.</summary>
public readonly record struct ItemRewardPacket(
    int itemId, int amount, bool isSuccess, ShopType shopType, GachaShop.GachaBallColor color_code, InventoryMapperSlot index);

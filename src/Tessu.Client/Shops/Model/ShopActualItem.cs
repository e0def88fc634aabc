using Tessu.Net;

namespace Tessu.Shops;

/// <summary>A line that stands for a real item: one in the shop's stock, or one of the player's own to sell.</summary>
public class ShopActualItem : ShopItem
{
    public ShopActualItem(PacketShopItem packet)
        : base(packet.itemId, packet.paymentType, packet.tradeId, packet.price, packet.timeLimit, packet.promotionType, ShopItemType.ITEM,
            packet.server_index)
    {
        index = new InventoryMapperSlot(packet.server_index, Item.CreateItem(packet.itemId, 1));
        if (item is { } stock)
        {
            stock.amount = packet.stockLeft ?? stock.GetMaxStack();
        }
    }

    public ShopActualItem(
        InventoryMapperSlot index, PaymentType paymentType, int tradeId, int price, long timeLimit, PromotionType promotion,
        ShopItemType shopItemType)
        : base(index.item?.itemId ?? -1, paymentType, tradeId, price, timeLimit, promotion, shopItemType, index.server_index)
    {
        this.index = index;
        amount = index.item?.amount ?? 0;
    }

    /// <summary>The slot whose item is offered.</summary>
    public InventoryMapperSlot index { get; private set; }

    public Item? item => index.item;

    /// <summary>The line of a slot that now holds something else: its item, amount and price follow the slot.</summary>
    public void Rebind(InventoryMapperSlot slot, int newPrice)
    {
        (index, itemId, server_index, amount, price) = (slot, slot.item?.itemId ?? -1, slot.server_index, slot.item?.amount ?? 0, newPrice);
    }

    public override ShopItem Clone() => new ShopActualItem(
        InventoryMapperSlot.CloneInventory(index, index.item), paymentType, tradeId, price, timeLimit, promotion, shopItemType);
}

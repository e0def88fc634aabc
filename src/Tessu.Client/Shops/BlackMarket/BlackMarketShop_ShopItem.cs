using Tessu.Net;

namespace Tessu.Shops;

/// <summary>One line of the black market: an item with the stock left as its amount, and the time the line runs out.</summary>
public sealed class BlackMarketShop_ShopItem : ShopActualItem
{
    public BlackMarketShop_ShopItem(PacketShopRandom packet)
        : this(
            new InventoryMapperSlot(packet.server_index, Item.CreateItem(packet.itemId, packet.stockLeft ?? 0)), packet.paymentType, packet.tradeId,
            packet.price, packet.timeLimit, packet.promotionType, packet.expire)
    {
    }

    public BlackMarketShop_ShopItem(
        InventoryMapperSlot index, PaymentType paymentType, int tradeId, int price, long timeLimit, PromotionType promotion, long expire)
        : base(index, paymentType, tradeId, price, timeLimit, promotion, ShopItemType.ITEM)
    {
        this.expire = expire;
        amount = 1;
    }

    /// <summary>When the line runs out, as the server sends it.</summary>
    public long expire { get; }

    /// <summary>Reads one stock record: the index, the item, the ways to pay (the first is the line's own), the expiry and the stock left.</summary>
    public static BlackMarketShop_ShopItem Read(Packet packet)
    {
        short index = packet.ReadShort();
        int itemId = packet.ReadInt();
        var options = packet.ReadList(packet.ReadByte(), static option =>
            (payment: (PaymentType)option.ReadByte(), tradeId: option.ReadInt(), price: option.ReadInt(), promotion: (PromotionType)option.ReadByte()));
        if (options.Count < 1)
        {
            throw new InvalidDataException("A black-market line has no way to pay.");
        }

        var (expire, stock) = (packet.ReadLong(), packet.ReadShort());
        var own = options[0];
        var line = new BlackMarketShop_ShopItem(new PacketShopRandom
        {
            server_index = index,
            itemId = itemId,
            paymentType = own.payment,
            tradeId = own.tradeId,
            price = own.price,
            promotionType = own.promotion,
            expire = expire,
            stockLeft = stock,
        });
        foreach (var (payment, tradeId, price, _) in options.Skip(1))
        {
            line.AddOptionalPaymentOption(new PaymentOption(payment, tradeId, price));
        }

        return line;
    }

    public override ShopItem Clone()
    {
        var copy = new BlackMarketShop_ShopItem(
            InventoryMapperSlot.CloneInventory(index, index.item), paymentType, tradeId, price, timeLimit, promotion, expire)
        { amount = amount };
        GetOptionalPaymentOptions().ForEach(copy.AddOptionalPaymentOption);
        return copy;
    }
}

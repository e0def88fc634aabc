using Tessu.Net;

namespace Tessu.Shops;

/// <summary>A line of the VIP shop: only players of its rank or higher may buy it, and its stock is refilled on its schedule.</summary>
public sealed class VIPShopItem : ShopActualItem
{
    public VIPShopItem(PacketShopVIP packet)
        : base(
            new InventoryMapperSlot(packet.server_index, Item.CreateItem(packet.itemId, packet.stockLeft ?? 0)), packet.paymentType, packet.tradeId,
            packet.price, packet.timeLimit, packet.promotionType, ShopItemType.VIP)
    {
        stockLeft = packet.stockLeft ?? 0;
        (minVIP, resetType, promotionType) = (packet.minVIP, packet.resetType, packet.promotionType);
    }

    /// <summary>Units left until the next refill.</summary>
    public int stockLeft { get; set; }

    /// <summary>The VIP rank id needed to buy.</summary>
    public int minVIP { get; }

    public ResetType resetType { get; }

    public PromotionType promotionType { get; }

    /// <summary>Milliseconds to the session's next refill of that kind; a line that is never refilled has none.</summary>
    public static long GetTimeRemaining(ResetType type) => (type, GameScene.Instance) switch
    {
        (ResetType.DAILY, { } scene) => scene.NextDailyReset,
        (ResetType.WEEKLY, { } scene) => scene.NextWeeklyReset,
        (ResetType.MONTHLY, { } scene) => scene.NextMonthlyReset,
        (ResetType.YEARLY, { } scene) => scene.NextYearlyReset,
        _ => 0,
    };

    /// <summary>Reads one line: index, item, rank, stock, refill, payment, trade item, price, time limit and promotion.</summary>
    public static VIPShopItem Read(Packet packet) => new(new PacketShopVIP
    {
        server_index = packet.ReadShort(),
        itemId = packet.ReadInt(),
        minVIP = packet.ReadInt(),
        stockLeft = packet.ReadInt(),
        resetType = (ResetType)packet.ReadInt(),
        paymentType = (PaymentType)packet.ReadByte(),
        tradeId = packet.ReadInt(),
        price = packet.ReadInt(),
        timeLimit = packet.ReadLong(),
        promotionType = (PromotionType)packet.ReadByte(),
    });
}

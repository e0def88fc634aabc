namespace Tessu.Net;

/// <summary>One line of a shop as the server lists it.</summary>
public class PacketShopItem
{
    public int itemId;
    public PaymentType paymentType;
    public int tradeId;
    public int price;
    public long timeLimit;
    public PromotionType promotionType;

    /// <summary>The line's index at the server, by which it is bought.</summary>
    public short server_index;

    /// <summary>Null when the line has no limit.</summary>
    public int? stockLeft;
}

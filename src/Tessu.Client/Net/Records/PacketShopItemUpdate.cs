namespace Tessu.Net;

/// <summary>The new stock of a shop line.</summary>
public class PacketShopItemUpdate
{
    public int itemId;
    public int stockLeft;
    public PaymentType paymentType;
}

namespace Tessu.Shops;

/// <summary>A stall plan: its price, the slots and days it gives, the VIP level it asks and the tax it takes in whole percent.</summary>
public sealed class SubscriptionData(
    int id, PaymentType paymentType, int price, int tradeItemId, int inventorySize, int dayAmount, int vipLevel, int taxInHundredths)
{
    public int id { get; } = id;

    public PaymentType paymentType { get; } = paymentType;

    public int price { get; } = price;

    public int tradeItemId { get; } = tradeItemId;

    public int inventorySize { get; } = inventorySize;

    public int dayAmount { get; } = dayAmount;

    public int vipLevel { get; } = vipLevel;

    public int taxRate { get; } = taxInHundredths / 100;
}

namespace Tessu.Shops;

/// <summary>One line of a shop: what it sells, its own price and the other ways it may be paid.</summary>
public class ShopItem(
    int itemId, PaymentType paymentType, int tradeId, int price, long timeLimit, PromotionType promotion, ShopItemType shopItemType,
    int server_index)
{
    public const int NoServerIndex = -1;

    private readonly List<PaymentOption> optionalPaymentOptions = [];

    public int itemId = itemId;
    public PaymentType paymentType = paymentType;
    public int tradeId = tradeId;
    public int price = price;
    public long timeLimit = timeLimit;
    public PromotionType promotion = promotion;
    public ShopItemType shopItemType = shopItemType;
    public int server_index = server_index;

    /// <summary>How many units are wanted.</summary>
    public int amount = 1;

    public PaymentOption DefaultPaymentOption => new(paymentType, tradeId, price);

    public void AddOptionalPaymentOption(PaymentOption option) => optionalPaymentOptions.Add(option);

    public List<PaymentOption> GetOptionalPaymentOptions() => optionalPaymentOptions;

    public PaymentOption? GetSelectOptionalPaymentOptions(PaymentType type, out PaymentOption? option) =>
        option = optionalPaymentOptions.Find(candidate => candidate.payment_type == type);

    /// <summary>A fresh line: one unit, and none of the optional ways to pay.</summary>
    public virtual ShopItem Clone() => new(itemId, paymentType, tradeId, price, timeLimit, promotion, shopItemType, server_index);
}

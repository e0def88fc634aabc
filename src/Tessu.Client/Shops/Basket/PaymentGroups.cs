namespace Tessu.Shops;

/// <summary>A basket line's view and the handler that pays for it.</summary>
public sealed class PaymentData(ShopBasketItem basketItem)
{
    public readonly ShopBasketItem basketItem = basketItem;
    public readonly PaymentHandler paymentHandler = basketItem.paymentHandler;
}

/// <summary>The lines paid with one currency or one trade item, and what they cost together.</summary>
public sealed class GroupedByTradeIdData
{
    public const string MixedTypes = "Shop basket grouped data error";

    public GroupedByTradeIdData(int trade_id, PaymentData[] payment_data)
    {
        this.trade_id = trade_id;
        this.payment_data = payment_data;
        total_price = Total(payment_data.Select(data => (data.paymentHandler.GetCurrentPaymentInfo().payment_type, data.paymentHandler.shopItem,
            data.paymentHandler.currentPaymentOption?.price)));
    }

    public int trade_id { get; }

    public PaymentData[] payment_data { get; }

    public int total_price { get; }

    /// <summary>
    /// Money and trade items cost each line's price (its own optional price in that currency when it has one) times its amount; tickets
    /// cost one a unit. Lines of different currencies have no total.
    /// </summary>
    public static int Total(IEnumerable<(PaymentType Type, ShopItem Line)> lines) => Total(lines.Select(line => (line.Type, line.Line, (int?)null)));

    /// <summary>As above, with the unit price of the way to pay that each line's buyer chose, where there is one: a line may be paid with two
    /// trade items, each at its own price.</summary>
    public static int Total(IEnumerable<(PaymentType Type, ShopItem Line, int? ChosenPrice)> lines)
    {
        var list = lines.ToList();
        var types = list.Select(line => line.Type).Distinct().ToList();
        if (types.Count != 1)
        {
            GameManager.DebugLogError(MixedTypes);
            return int.MaxValue;
        }

        long total = types[0] switch
        {
            PaymentType.COIN or PaymentType.CASH or PaymentType.TRADE => list.Sum(line =>
                (long)(line.ChosenPrice ?? line.Line.GetSelectOptionalPaymentOptions(types[0], out _)?.price ?? line.Line.price) * line.Line.amount),
            PaymentType.FREE_TICKET => list.Sum(line => (long)line.Line.amount),
            var other => throw new NotImplementedException($"{other}"),
        };
        return (int)Math.Min(total, int.MaxValue);
    }
}

/// <summary>The trade-item groups of one currency, in the order the basket shows them.</summary>
public sealed class GroupedByPaymentTypeData(PaymentType paymentType, GroupedByTradeIdData[] groupedPaymentDatas)
{
    public readonly PaymentType paymentType = paymentType;
    public readonly GroupedByTradeIdData[] groupedPaymentDatas = groupedPaymentDatas;
}

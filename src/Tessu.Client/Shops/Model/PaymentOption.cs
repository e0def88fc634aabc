namespace Tessu.Shops;

/// <summary>One way to pay for a line: a currency, or units of a trade or ticket item.</summary>
public sealed class PaymentOption(PaymentType payment_type, int trade_id, int price)
{
    public readonly PaymentType payment_type = payment_type;
    public readonly int trade_id = trade_id;
    public readonly int price = price;

    /// <summary>Its place in a list of choices, which the list's owner sets.</summary>
    public int index { get; private set; }

    public void SetIndex(int value) => index = value;
}

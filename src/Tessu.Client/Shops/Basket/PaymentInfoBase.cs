namespace Tessu.Shops;

/// <summary>What a request of any shop names: the shop, the currency and the item that pays.</summary>
public class PaymentInfoBase(string shop_name, PaymentType payment_type, int trade_id)
{
    public readonly string shop_name = shop_name;
    public readonly PaymentType payment_type = payment_type;
    public readonly int trade_id = trade_id;
}

namespace Tessu.Shops;

/// <summary>What a capsule draw is paid with.</summary>
public sealed class PaymentInfoGacha(string shop_name, PaymentType payment_type, int trade_id) : PaymentInfoBase(shop_name, payment_type, trade_id);

namespace Tessu.Shops;

/// <summary>Pays for one capsule draw: with the machine's own price, or with one of the tickets it takes.</summary>
public sealed class PaymentHandlerGacha : PaymentHandlerGeneric<PaymentInfoGacha>
{
    public override PaymentInfoGacha GetPaymentInfo(int tradeId, PaymentType paymentType) => new(shopName, paymentType, tradeId);

    /// <summary>A draw is always a purchase, whatever the flag says.</summary>
    public override void DoPayment(PaymentInfoGacha info, bool buying) => TCPSend.ShopGachaBuy(info.shop_name, info.payment_type, info.trade_id);
}

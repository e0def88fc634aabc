/*
 * Turns one basket line into the network request that buys or sells it. Init sets the shop and the
 * line and must come before GetPaymentInfo, which reads the line. UpdateValue hands the line's
 * ways to pay to the base class, GetPaymentInfo packs the present state, and DoPayment picks the
 * send call by the kind of the line.
 */
namespace Tessu.Shops;

/// <summary>Pays for one basket line: it builds the request of the line's kind with the chosen way to pay.</summary>
public class PaymentHandler : PaymentHandlerGeneric<PaymentInfo>
{
    public const string BuySellSound = "system_shop_buy_sell";

    public ShopItem shopItem { get; private set; } = null!;

    public void Init(string shopName, int npcUid, ShopItem line)
    {
        Init(shopName, npcUid);
        shopItem = line;
    }

    public void UpdateValue(ShopTicket ticket, ShopItem line, Func<int> amount) =>
        UpdateValue(ticket, amount, line.DefaultPaymentOption, line.GetOptionalPaymentOptions());

    /// <summary>
    /// The amount is read at this call, so the info keeps it when the buyer changes it later;
    /// before UpdateValue it is 0.
    /// </summary>
    public override PaymentInfo GetPaymentInfo(int tradeId, PaymentType paymentType) =>
        new(shopName, shopItem, paymentType, tradeId, shopItem.server_index, GetAmount(), npcUId);

    public override void DoPayment(PaymentInfo info, bool buying)
    {
        // The line comes from the info and not from shopItem, so a handler given another line
        // since then still sends what was agreed.
        var line = info.shop_item;
        switch (line.shopItemType)
        {
            case ShopItemType.ITEM or ShopItemType.VIP when buying:
                AudioManager.Instance?.PlayAudio(BuySellSound);
                TCPSend.ShopBuy(info.payment_type, line.itemId, info.amount, info.npc_uid, info.shop_name, line.server_index, info.trade_id);
                break;
            // Buying is taken by the case above, so only a sale gets here; a line without an item
            // in hand falls through and throws.
            case ShopItemType.ITEM or ShopItemType.VIP when line is ShopActualItem { item: { } item } sold:
                AudioManager.Instance?.PlayAudio(BuySellSound);
                TCPSend.ShopSell(item.GetItemType(), sold.index, info.amount, info.npc_uid, info.shop_name);
                break;
            case ShopItemType.APPEARANCE:
                TCPSend.ShopBuyAppearance(info.payment_type, line.itemId, info.npc_uid, info.shop_name, line.server_index, info.trade_id);
                break;
            case ShopItemType.APPEARANCE_COLOR when line is ShopAppearanceColor colour:
                TCPSend.ShopBuyAppearanceColor(
                    info.payment_type, colour.ColorType, colour.color, info.npc_uid, info.shop_name, line.server_index, info.trade_id);
                break;
            case ShopItemType.APPEARANCE_CUSTOM_COLOR when line is ShopAppearanceCustomColor custom:
                TCPSend.ShopBuyAppearanceCustomColor(
                    info.payment_type, custom.ColorType, custom.color, info.npc_uid, info.shop_name, line.server_index, info.trade_id);
                break;
            default:
                throw new NotImplementedException($"{line.shopItemType}");
        }
    }
}

/*
 * Holds one request as it stood when built: the amount is a copied number, while shop_item still
 * refers to the line object itself.
 */
namespace Tessu.Shops;

/// <summary>Everything one basket line's request carries.</summary>
public sealed class PaymentInfo(
    string shop_name, ShopItem shop_item, PaymentType payment_type, int trade_id, int server_index, int amount, int npc_uid)
    : PaymentInfoBase(shop_name, payment_type, trade_id)
{
    public readonly ShopItem shop_item = shop_item;
    public readonly int npc_uid = npc_uid;
    public readonly int server_index = server_index;
    public readonly int amount = amount;
}

/*
 * Passes the VIP shop's lines and stock changes straight to VIPShopPanel, keeping nothing here.
 */
namespace Tessu.Net;

// The VIP shop's lines and their new stock.
public static partial class TCPReceive
{
    [RegistersHandlers]
    private static void RegisterVipShop()
    {
        On(TCPCommand.SHOP_VIP_INVENTORY, ShopVIPInventory);
        On(TCPCommand.SHOP_VIP_UPDATE, ShopVIPUpdate);
    }

    private static void ShopVIPInventory(Packet packet) => VIPShopPanel.AddItem(VIPShopItem.Read(packet));

    /// <summary>
    /// The payment type is read as an int here, while ShopItemInventory reads it as a byte.
    /// </summary>
    private static void ShopVIPUpdate(Packet packet) => VIPShopPanel.UpdateItem(new PacketVIPShopItemUpdate
    {
        itemId = packet.ReadInt(),
        stockLeft = packet.ReadInt(),
        paymentType = (PaymentType)packet.ReadInt(),
    });
}

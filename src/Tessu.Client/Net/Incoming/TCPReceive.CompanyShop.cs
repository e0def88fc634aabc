/*
 * Turns three server messages about company shops into calls on the user interface.
 * RegisterCompanyShop binds a handler to each command; a handler reads its fields in the order
 * they were sent and passes them on, keeping nothing between messages.
 */
namespace Tessu.Net;

// The company's shops, opening one, and its stock.
public static partial class TCPReceive
{
    [RegistersHandlers]
    private static void RegisterCompanyShop()
    {
        On(TCPCommand.SHOP_COMPANY_INFO, ShopCompanyInfo);
        On(TCPCommand.SHOP_COMPANY_OPEN, packet =>
        {
            _ = packet.ReadByte();
            GameScene.CompanyShopOpen(packet.ReadByte() == 1);
        });
        On(TCPCommand.SHOP_COMPANY_INVENTORY, ShopCompanyInventory);
    }

    /// <summary>The selection window opens also for a company without shops.</summary>
    private static void ShopCompanyInfo(Packet packet)
    {
        // The count byte is read before ReadList starts. The call below turns the order round: the
        // panel takes the shop's name before the entry's own.
        var shops = packet.ReadList(packet.ReadByte(), static entry => (allowed: entry.ReadByte() == 1, name: entry.ReadString(), id: entry.ReadInt()));
        var panel = UIMainManager.Instance.ShopSelectPanelCreate();
        shops.ForEach(shop => panel.CreateCompanyShopSlot(shop.allowed, ShopData.GetShopName(shop.id), shop.name));
    }

    private static void ShopCompanyInventory(Packet packet)
    {
        var (itemId, payment, tradeId, price, timeLimit, promotion) =
            (packet.ReadInt(), (PaymentType)packet.ReadByte(), packet.ReadInt(), packet.ReadInt(), packet.ReadLong(), (PromotionType)packet.ReadByte());
        // With no panel open, the item is read and dropped.
        UIMainManager.Instance.CompanyShopPanel?.AddInventory(
            new ShopItem(itemId, payment, tradeId, price, timeLimit, promotion, ShopItemType.ITEM, ShopItem.NoServerIndex));
    }
}

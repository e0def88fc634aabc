/*
 * Sends purchases, sales and shop visits for NPC shops, the company shop, the capsule draw and the
 * black market, along with store receipts and top-up packages. NPC purchases share ShopPurchase
 * for the head of the packet and append what is being bought; they and NPC sales first log their
 * arguments through LogShopRequest. The company shop uses a layout of its own, without an NPC id.
 * Nothing here changes the inventory or the balance: the methods only ask.
 */
namespace Tessu.Net;

// NPC shops, the company shop, the capsule draw, the black market and top-up.
public static partial class TCPSend
{
    /// <summary>
    /// The item is named to the server by server_index; itemId and trade_id reach only the log. The
    /// amount is written as a 16-bit value, so it must not exceed 32767.
    /// </summary>
    public static void ShopBuy(
        PaymentType paymentType, int itemId, int amount, int npcUID, string shopName, int server_index, int trade_id)
    {
        LogShopRequest(paymentType, itemId, amount, npcUID, shopName, server_index, trade_id);
        Send(ShopPurchase(TCPCommand.SHOP_BUY, npcUID, shopName, paymentType).Write(server_index).Write((short)amount));
    }

    /// <summary>
    /// In contrast to ShopBuy, the packet names the goods by appearanceId, and server_index is only
    /// logged.
    /// </summary>
    public static void ShopBuyAppearance(
        PaymentType paymentType, int appearanceId, int npcUID, string shopName, int server_index, int trade_id)
    {
        LogShopRequest(paymentType, appearanceId, npcUID, shopName, server_index, trade_id);
        Send(ShopPurchase(TCPCommand.SHOP_APPEARANCE_BUY, npcUID, shopName, paymentType).Write(appearanceId));
    }

    /// <summary>
    /// The colour type takes one byte and the colour itself 64 bits, since it is a long.
    /// ShopBuyAppearanceCustomColor has the same layout and differs only in its command, so the two
    /// should change together.
    /// </summary>
    public static void ShopBuyAppearanceColor(
        PaymentType paymentType, AppearanceColorType colorType, long color, int npcUID, string shopName, int server_index, int trade_id)
    {
        LogShopRequest(paymentType, colorType, color, npcUID, shopName, server_index, trade_id);
        Send(ShopPurchase(TCPCommand.SHOP_APPEARANCE_BUY_COLOR, npcUID, shopName, paymentType).Write((byte)colorType).Write(color));
    }

    public static void ShopBuyAppearanceCustomColor(
        PaymentType paymentType, AppearanceColorType colorType, long color, int npcUID, string shopName, int server_index, int trade_id)
    {
        LogShopRequest(paymentType, colorType, color, npcUID, shopName, server_index, trade_id);
        var packet = ShopPurchase(TCPCommand.SHOP_APPEARANCE_BUY_CUSTOM_COLOR, npcUID, shopName, paymentType);
        Send(packet.Write((byte)colorType).Write(color));
    }

    public static void ShopSell(ItemType itemType, InventoryMapperSlot index, int amount, int npcUID, string shopName)
    {
        // The slot is logged as its debug text, while the packet below carries its server_index.
        LogShopRequest(itemType, index.GetDebugText(), amount, npcUID, shopName);
        var packet = Message(TCPCommand.SHOP_SELL).Write(npcUID).Write(shopName);
        // Slot number and amount both shrink to 16 bits, so neither may exceed 32767.
        Send(packet.Write((byte)itemType).Write((short)index.server_index).Write((short)amount));
    }

    public static void ShopGachaBuy(string shopName, PaymentType paymentType, int trade_id)
    {
        // Reduces the payment type to a flag: a free ticket gives 1, while coin, cash and trade
        // all give 0, so the packet does not say which of those three was meant. Other types throw
        // before a packet is built. The result is an int, not a bool, and is written as one.
        var usesTicket = paymentType switch
        {
            PaymentType.COIN or PaymentType.CASH or PaymentType.TRADE => 0,
            PaymentType.FREE_TICKET => 1,
            _ => throw new NotImplementedException($"The capsule draw cannot be paid with {paymentType}."),
        };
        Send(Message(TCPCommand.SHOP_GACHA_BUY).Write(shopName).Write(usesTicket));
    }

    public static void ShopOpen(int npcUID, string shopName) => Send(Message(TCPCommand.SHOP_OPEN).Write(npcUID).Write(shopName));

    public static void ShopLeave(string shopName) => Send(Message(TCPCommand.SHOP_LEAVE).Write(shopName));

    public static void ShopInfo(int npcUID) => Send(Message(TCPCommand.SHOP_INFO).Write(npcUID));

    public static void ShopCompanyInfo() => Send(TCPCommand.SHOP_COMPANY_INFO);

    /// <summary>
    /// The shop name comes first and the item is named by itemId, where ShopBuy uses server_index;
    /// server_index and trade_id are not part of this packet.
    /// </summary>
    public static void ShopCompanyBuy(PaymentType type, int itemId, int amount, string shopName, int server_index, int trade_id) =>
        Send(Message(TCPCommand.SHOP_COMPANY_BUY).Write(shopName).Write((byte)type).Write(itemId).Write((short)amount));

    /// <summary>
    /// Laid out like ShopSell but without the NPC id and the item type, and with the same 16-bit
    /// limits on slot and amount.
    /// </summary>
    public static void ShopCompanySell(InventoryMapperSlot index, int amount, string shopName) =>
        Send(Message(TCPCommand.SHOP_COMPANY_SELL).Write(shopName).Write((short)index.server_index).Write((short)amount));

    public static void ShopCompanyOpen(string shopName) => Send(Message(TCPCommand.SHOP_COMPANY_OPEN).Write(shopName));

    public static void ShopRandomItemTotalInventory(string shopName) =>
        Send(Message(TCPCommand.SHOP_BLACK_MARKET_TOTAL_INVENTORY).Write(shopName));

    public static void SendRefreshItem(string shopName, bool isUseRefresh, PaymentType paymentType) =>
        Send(Message(TCPCommand.SHOP_BLACK_MARKET_USE_REFRESH).Write(shopName).Write(isUseRefresh).Write((byte)paymentType));

    public static void SendBlackMarketUpdateRefresh(string shopName) =>
        Send(Message(TCPCommand.SHOP_BLACK_MARKET_UPDATE_REFRESH).Write(shopName));

    public static void IAPRequestProducts(string store) => Send(Message(TCPCommand.IAP_REQUEST_PRODUCTS).Write(store));

    /// <summary>
    /// The four receipt fields are packed and encrypted as one block, so the reader must decrypt it
    /// before it can split them, in the order written here.
    /// </summary>
    public static void IAPReceipt(string productId, string store, string transactionId, string payload)
    {
        // A plain Packet, not one from Message, as this is only the content to be encrypted and
        // carries no command.
        var receipt = new Packet().Write(productId).Write(store).Write(transactionId).Write(payload);
        var settings = ClientSettings.Current.Network;
        // Key and initialization vector come from the current network settings and must match
        // those of the receiver, or the receipt cannot be read.
        var cipher = PacketEncryption.AES128.Encrypt(receipt.GetByteArray(), settings.ReceiptKey, settings.ReceiptIV);
        Send(Message(TCPCommand.IAP_RECEIPT).Write(cipher));
    }

    public static void IAPRequestOpen(string store) => Send(Message(TCPCommand.IAP_REQUEST_OPEN).Write(store));

    public static void TopupPackageInfo() => Send(TCPCommand.TOPUP_PACKAGE_INFO);

    public static void TopupPackageRedeem(int packageId, int identifier) =>
        Send(Message(TCPCommand.TOPUP_PACKAGE_REDEEM).Write(packageId).Write(identifier));

    public static void TopupPackageDiamondSpendInfo() => Send(TCPCommand.TOPUP_PACKAGE_DIAMOND_SPEND_STATUS);

    /// <summary>
    /// The head shared by the NPC purchases: NPC id, shop name and payment type as one byte.
    /// Callers append their own fields to the returned packet, so a change here shifts the fields
    /// of all of them.
    /// </summary>
    private static Packet ShopPurchase(TCPCommand command, int npcUID, string shopName, PaymentType paymentType) =>
        Message(command).Write(npcUID).Write(shopName).Write((byte)paymentType);

    /// <summary>
    /// Joins the values with spaces, without labels, so the order of the arguments is the only key
    /// to the line: COIN, 12, 3, 40, "tools", 5, 0 is logged as "COIN 12 3 40 tools 5 0". Null
    /// values leave an empty place.
    /// </summary>
    private static void LogShopRequest(params object[] arguments) => Log.Warning(string.Join(' ', arguments));
}

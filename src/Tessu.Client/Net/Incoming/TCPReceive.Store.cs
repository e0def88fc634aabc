/*
 * Carries the server's answers about purchases to the store managers and the interface. Product
 * ids and receipts go to IAPManager, package data and its progress go to IAPPackageManager, and
 * the top-up request opens a panel or a notice. The handlers keep no state, and a result is
 * dropped when its manager does not exist.
 */
namespace Tessu.Net;

// The store's products and receipts, opening the top-up, and the top-up packages with their rewards.
public static partial class TCPReceive
{
    /// <summary>
    /// Any other value makes IAPRequestOpen show the closed notice instead of the panel.
    /// </summary>
    private const byte TopUpOpen = 1;

    [RegistersHandlers]
    private static void RegisterStore()
    {
        On(TCPCommand.IAP_REQUEST_PRODUCTS, IAPRequestProducts);
        On(TCPCommand.IAP_RECEIPT, IAPReceipt);
        On(TCPCommand.IAP_REQUEST_OPEN, IAPRequestOpen);
        On(TCPCommand.TOPUP_PACKAGE_INFO, TopupPackageInfo);
        On(TCPCommand.TOPUP_PACKAGE_REDEEM_STATUS, TopupPackageRedeemStatus);
        On(TCPCommand.TOPUP_PACKAGE_DIAMOND_SPEND_STATUS, TopupPackageDiamondSpendStatus);
    }

    private static void IAPRequestProducts(Packet packet)
    {
        // The count comes first, then that many strings; a count of 0 passes on an empty array.
        var ids = packet.ReadList(packet.ReadInt(), static entry => entry.ReadString());
        IAPManager.Instance?.OnInitializedProducts([.. ids]);
    }

    private static void IAPReceipt(Packet packet)
    {
        var (result, transactionId) = (packet.ReadInt(), packet.ReadString());
        IAPManager.Instance?.ServerConfirmedReceipt(result, transactionId);
    }

    private static void IAPRequestOpen(Packet packet)
    {
        if (packet.ReadByte() == TopUpOpen)
        {
            UIMainManager.Instance.CreateTopUpPanel();
        }
        else
        {
            UIMainManager.Instance.PopupActionsPanelCreate("", StoreTexts.TopUpClosed);
        }
    }

    private static void TopupPackageInfo(Packet packet)
    {
        // The members are filled in the order of the message, so they must not be rearranged. The
        // active flag is true for any byte but 0, unlike the flags elsewhere that must equal 1.
        var promotion = new PromotionData
        {
            promotionId = packet.ReadInt(),
            promotionName = packet.ReadString(),
            promotionNameEN = packet.ReadString(),
            promotionDescription = packet.ReadString(),
            promotionDescriptionEN = packet.ReadString(),
            packageType = (PackageType)packet.ReadShort(),
            isActive = packet.ReadByte() != 0,
            subscribeDuration = packet.ReadInt(),
            purchaseLimit = packet.ReadInt(),
            topup_crystal = packet.ReadInt(),
            repurchasing_period = packet.ReadInt(),
            attachment_id = packet.ReadInt(),
            itemJson = packet.ReadString(),
            server_data = packet.ReadString(),
        };
        try
        {
            // Blank server data is allowed and leaves the parsed form null, so code that uses it
            // must expect that. Text that is not blank has to parse.
            promotion.server_data_jtoken = string.IsNullOrWhiteSpace(promotion.server_data) ? null : Json.Parse(promotion.server_data);
            promotion.promotionRewards = promotion.ReadItemJson(promotion.itemJson);
        }
        catch (Exception failure) when (failure is InvalidDataException or InvalidCastException or ArgumentException)
        {
            // The failures to be expected from bad text become one exception type that names the
            // package, with the cause kept inside. Other exceptions pass through unchanged.
            throw new InvalidDataException($"Package {promotion.promotionId} does not read.", failure);
        }

        // Reached only when both texts were read, so the manager never gets a half-parsed package
        // from here.
        IAPPackageManager.Instance?.ReceiveTopupPackageInfo(promotion);
    }

    private static void TopupPackageRedeemStatus(Packet packet) => IAPPackageManager.Instance?.ReceivePromotionRedeemStatus(
        new PromotionRedeemStatus(packet.ReadInt(), packet.ReadInt(), packet.ReadShort(), packet.ReadLong()));

    private static void TopupPackageDiamondSpendStatus(Packet packet)
    {
        var (packageId, spent) = (packet.ReadInt(), packet.ReadInt());
        IAPPackageManager.Instance?.ReceiveDiamondSpendStatus(packageId, spent);
    }
}

namespace Tessu.Shops;

/// <summary>A company shop in the selection window: picking it asks the server to open it, and remembers its name for the sales.</summary>
public sealed class CompanyShopSlotR : SelectShopSlotR
{
    public override void OnClicked()
    {
        TCPSend.ShopCompanyOpen(shopName);
        CompanyInfo.companyShopName = shopName;
        parent?.ClosePanel();
    }
}

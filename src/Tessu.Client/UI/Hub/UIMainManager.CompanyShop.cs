namespace Tessu.UI;

public sealed partial class UIMainManager
{
    /// <summary>The company shop's window that is open; its stock lines go to it.</summary>
    public CompanyShopPanelRebornBuy? CompanyShopPanel { get => field.OrNull(); private set; }

    public CompanyShopPanelRebornBuy CompanyShopPanelCreate() => CompanyShopPanel = Replace(CompanyShopPanel, OnPopup<CompanyShopPanelRebornBuy>);
}

namespace Tessu.UI;

public sealed partial class UIMainManager
{
    public BlackMarketItemShopPanel? RandomItemShopPanel { get => field.OrNull(); private set; }

    /// <summary>The black market's window on the popup canvas; a new one replaces the one that is open.</summary>
    public BlackMarketItemShopPanel RandomItemShopPanelCreate() => RandomItemShopPanel = Replace(RandomItemShopPanel, OnPopup<BlackMarketItemShopPanel>);

    public BlackMarketItemShopInventoryList RandomItemShopInventoryListCreate() => OnPopup<BlackMarketItemShopInventoryList>();
}

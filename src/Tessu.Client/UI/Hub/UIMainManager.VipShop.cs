namespace Tessu.UI;

public sealed partial class UIMainManager
{
    public VIPShopPanel? VIPShopPanel { get => field.OrNull(); private set; }

    /// <summary>The VIP shop's window on the main canvas; a new one replaces the one that is open.</summary>
    public VIPShopPanel VIPShopPanelCreate() => VIPShopPanel = Replace(VIPShopPanel, OnHud<VIPShopPanel>);
}

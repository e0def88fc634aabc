namespace Tessu.UI;

public sealed partial class UIMainManager
{
    public AppearanceShopPanelR? AppearanceShopPanel { get => field.OrNull(); private set; }

    /// <summary>The appearance shop's window on the popup canvas; a new shop replaces the one that is open.</summary>
    public AppearanceShopPanelR AppearanceShopPanelCreate() => AppearanceShopPanel = Replace(AppearanceShopPanel, OnPopup<AppearanceShopPanelR>);

    public AppearanceCustomColorShopPanel? CustomColorShopPanel { get => field.OrNull(); private set; }

    /// <summary>A new custom colour window for each opening; the hub keeps the latest.</summary>
    public AppearanceCustomColorShopPanel CreateAppearanceCustomColorShopPanel() => CustomColorShopPanel = OnPopup<AppearanceCustomColorShopPanel>();
}

namespace Tessu.UI;

public sealed partial class UIMainManager
{
    public CollectionItemShopPanel? CollectionItemShopPanel { get => field.OrNull(); private set; }

    /// <summary>The collection window on the popup canvas; a new one replaces the one that is open.</summary>
    public CollectionItemShopPanel CollectionItemShopPanelCreate() =>
        CollectionItemShopPanel = Replace(CollectionItemShopPanel, OnPopup<CollectionItemShopPanel>);

    public SalonSwatchPanel? SalonSwatchPanel { get => field.OrNull(); private set; }

    /// <summary>The developer's screen of the salon's part and colour toggles.</summary>
    public SalonSwatchPanel SalonSwatchPanelCreate() => SalonSwatchPanel = Replace(SalonSwatchPanel, OnPopup<SalonSwatchPanel>);
}

namespace Tessu.UI;

public sealed partial class UIMainManager
{
    public CollectionItemShopPanel? CollectionItemShopPanel { get => field.OrNull(); private set; }

    /// <summary>The collection window on the popup canvas; a new one replaces the one that is open.</summary>
    public CollectionItemShopPanel CollectionItemShopPanelCreate() =>
        CollectionItemShopPanel = Replace(CollectionItemShopPanel, OnPopup<CollectionItemShopPanel>);
}

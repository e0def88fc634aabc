namespace Tessu.UI;

public sealed partial class UIMainManager
{
    public ShopBasketDisplay? ShopBasketDisplay { get => field.OrNull(); private set; }

    public ItemShopPanel? ShopPanel { get => field.OrNull(); private set; }

    /// <summary>The item shop's window on the main canvas; a new shop replaces the one that is open.</summary>
    public ItemShopPanel ShopPanelCreate() => ShopPanel = Replace(ShopPanel, OnHud<ItemShopPanel>);

    public SelectShopPanel ShopSelectPanelCreate() => OnPopup<SelectShopPanel>();

    /// <summary>A new amount popup for each sale.</summary>
    public ItemAmountPopup ItemAmountPopupCreate() => OnPopup<ItemAmountPopup>();

    /// <summary>The one basket display, bound again to whichever basket asks; one that is closing makes way for a new one.</summary>
    public ShopBasketDisplay CreateShopBasketDisplay(ShopBasket basket) =>
        (ShopBasketDisplay = ShopBasketDisplay.instance ?? OnPopup<ShopBasketDisplay>()).With(display => display.Init(basket));

    /// <summary>The basket display by its other name.</summary>
    public ShopBasketDisplay CreateShopBasketPreview(ShopBasket basket) => CreateShopBasketDisplay(basket);
}

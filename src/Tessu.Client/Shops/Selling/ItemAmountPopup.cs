/*
 * Wraps a single basket line in a window and hands the choice back through two callbacks. Init
 * stores the callbacks and fills the line, the player sets the amount on it, and the confirm or
 * cancel button runs its callback and destroys the window.
 */
namespace Tessu.Shops;

/// <summary>Asks how much of one stack to sell, shown as a basket line sold for gold; the caller reads the amount from that line.</summary>
public sealed class ItemAmountPopup : Panel
{
    private Action? confirmAction;
    private Action? cancelAction;

    public Button confirmButton { get; private set; } = null!;

    public Button exitButton { get; private set; } = null!;

    public Button cancelButton { get; private set; } = null!;

    public Label headerText { get; private set; } = null!;

    public ShopBasketItem shopBasketItem { get; private set; } = null!;

    /// <summary>How many the player chose.</summary>
    public int Amount => shopBasketItem.item.amount;

    public ItemAmountPopup Init(Item item, InventoryMapperSlot index, Action? confirm, Action? cancel)
    {
        (confirmAction, cancelAction) = (confirm, cancel);
        // The line starts at an amount of 1 whatever the stack holds, with the item's sell price
        // as its price.
        var line = new ShopActualItem(index, PaymentType.COIN, -1, item.GetSellPrice(), 0, PromotionType.NONE, ShopItemType.ITEM) { amount = 1 };
        shopBasketItem.Init(line, null);
        return this;
    }

    public void OnConfirm()
    {
        // The callback runs before the window is destroyed, so it can still read Amount from the
        // line.
        confirmAction?.Invoke();
        Rect.Destroy();
    }

    public void OnCancel()
    {
        cancelAction?.Invoke();
        Rect.Destroy();
    }

    /// <summary>
    /// The close button in the title destroys the window without running either callback.
    /// </summary>
    protected override Widget Layout() =>
        Overlay(
            Backdrop(),
            Window(TitleIcon(Glyphs.Tag), headerText = Title(ShopTexts.SellTab), exitButton = CloseButton(() => Rect.Destroy()),
                    shopBasketItem = Create<ShopBasketItem>(),
                    Footer(
                        cancelButton = Button(ShopTexts.Close, OnCancel).Named("CancelSale"),
                        confirmButton = PrimaryButton(ShopTexts.SellTab, OnConfirm, Glyphs.Tag).Named("ConfirmSale")))
                .Width(900));

    protected override void OnCreated()
    {
        base.OnCreated();
        shopBasketItem.deleteButton.Rect.SetActive(false);
    }
}

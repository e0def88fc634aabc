/*
 * Extends the inventory view with an amount, a price and a confirm step. The Init overload used
 * decides which callback is kept and which rows show. Choosing an icon resets the amount and, for
 * an icon with an item, the price; the buttons and fields then change them through AmountSelected
 * and OnValueChangePrice. Confirm checks the choice, calls the callback and destroys the picker.
 * The two static switches are shared by all pickers and read again in OnStart.
 */
using System.Globalization;

namespace Tessu.Items;

/// <summary>
/// Picks one stack of the own inventory and, by how it was set up, an amount and a price. The whole-stack and full-screen
/// switches keep the player's last choice for every later picker.
/// </summary>
public class ItemSelector : MiniInventory
{
    private const int AutoMaxAmount = 999;
    private const float FullScreenWidth = 1600;
    private const float NormalWidth = 860;

    /// <summary>
    /// Each Init sets one of the three and clears the others, so Confirm can try them in turn and
    /// only one answers.
    /// </summary>
    private Action<Item?, int, InventoryMapperSlot?>? confirmAction;
    private Action<Item?, int, InventoryMapperSlot?, int>? confirmAction2;
    private Action<Item?, InventoryMapperSlot?>? confirmAction3;
    private int _amountSelected;

    public static bool isResize { get; private set; }

    public static bool isAutoMaxValue { get; private set; }

    public Label addItemAmountText { get; private set; } = null!;

    public InputField addItemAmountInputField { get; private set; } = null!;

    public Label priceText { get; private set; } = null!;

    public InputField priceInputField { get; private set; } = null!;

    public Toggle autoMaxValue { get; private set; } = null!;

    public Button cancelButton { get; private set; } = null!;

    public Button additemButton { get; private set; } = null!;

    public Button increaseAmount { get; private set; } = null!;

    public Button decreaseAmount { get; private set; } = null!;

    public Toggle resize { get; private set; } = null!;

    /// <summary>Confirming is allowed with the icon that holds nothing.</summary>
    public bool selectNullAble { get; set; }

    public int price { get; private set; }

    /// <summary>Kept between 0 and the chosen stack's amount; 0 without a chosen item.</summary>
    public int AmountSelected
    {
        get => _amountSelected;
        set
        {
            // With a stack of 20, 25 becomes 20 and -1 becomes 0, so the plus and minus buttons
            // need no limits of their own.
            _amountSelected = ChosenIcon()?.item is { } item ? Math.Clamp(value, 0, item.amount) : 0;
            // Written back even when the value was clamped, so the field shows the amount that
            // counts; silently, so that this is not taken for an edit.
            addItemAmountInputField.SetTextSilently($"{_amountSelected}");
        }
    }

    private Widget amountRow = null!;
    private Widget priceRow = null!;

    public void Init(Action<Item?, int, InventoryMapperSlot?> callback, Caption confirmText, Caption cancelText)
    {
        SetUp(confirmText, cancelText, showAmount: true, showPrice: false);
        (confirmAction, confirmAction2, confirmAction3) = (callback, null, null);
    }

    public void Init(Action<Item?, InventoryMapperSlot?> callback, Caption confirmText, Caption cancelText)
    {
        SetUp(confirmText, cancelText, showAmount: false, showPrice: false);
        (confirmAction, confirmAction2, confirmAction3) = (null, null, callback);
    }

    public void Init(Action<Item?, int, InventoryMapperSlot?, int> callback, Caption confirmText, Caption cancelText)
    {
        SetUp(confirmText, cancelText, showAmount: true, showPrice: true);
        (confirmAction, confirmAction2, confirmAction3) = (null, callback, null);
    }

    /// <summary>
    /// A refusal returns before Destroy, so the picker stays open and the player can correct the
    /// choice.
    /// </summary>
    public virtual void Confirm()
    {
        if (ChosenIcon() is not { } icon)
        {
            Refuse(ItemTexts.ChooseItemFirst);
            return;
        }

        var (item, slot, amount) = (icon.item, icon.Index, AmountSelected);
        // Comes before the null-item case, so a priced picker needs a price of at least 1 there
        // too.
        if (confirmAction2 is not null && price < 1)
        {
            Refuse(ItemTexts.PriceNeeded);
            return;
        }

        // Here the item may be null and the amount 0; the callback has to handle both.
        if (selectNullAble)
        {
            confirmAction3?.Invoke(item, slot);
            confirmAction2?.Invoke(item, amount, slot, price);
            confirmAction?.Invoke(item, amount, slot);
        }
        else if (item is not null && confirmAction3 is not null)
        {
            // This callback takes no amount, so the amount is not checked.
            confirmAction3(item, slot);
        }
        else if (amount > 0 && item is not null)
        {
            confirmAction?.Invoke(item, amount, slot);
            confirmAction2?.Invoke(item, amount, slot, price);
        }
        else
        {
            Refuse(ItemTexts.ChooseItemFirst);
            return;
        }

        Destroy();
    }

    /// <summary>Takes the whole chosen stack, when it may be sold.</summary>
    public void OnMaxButton()
    {
        // Without an item, with id 0, or when the item has no data or may not be sold, the amount
        // stays as it was.
        if (ChosenIcon()?.item is { itemId: not 0 } item && ItemData.Get(item.itemId)?.IsSellable() == true)
        {
            AmountSelected = item.amount;
        }
    }

    public void OnResetButton() => AmountSelected = 0;

    /// <summary>
    /// Text that is no number, or too large for an int, counts as 0; the setter then limits the
    /// rest to the stack.
    /// </summary>
    public void OnValueChangeAmount(string text) => AmountSelected = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;

    public void OnValueChangePrice(string text)
    {
        // The field shows the price with separators, so a second edit reads them back.
        price = int.TryParse(text, NumberStyles.Integer | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out int value) ? value : 0;
        // The field is rewritten from the parsed number, so unreadable text does not stay in it.
        priceInputField.SetTextSilently(Extension.Money(price));
    }

    protected override Widget? Extras() =>
        Column(Gap.Medium,
            amountRow = Row(Gap.Medium,
                addItemAmountText = OneLine(ItemTexts.Amount).Grow(),
                IconButton(Glyphs.ArrowCounterClockwise, OnResetButton).Named("Reset"),
                decreaseAmount = IconButton(Glyphs.Minus, () => AmountSelected--),
                addItemAmountInputField = Field().Width(160).With(field => field.EditEnded.Add(OnValueChangeAmount)),
                increaseAmount = IconButton(Glyphs.Plus, () => AmountSelected++),
                IconButton(Glyphs.CaretDoubleRight, OnMaxButton).Named("Max"),
                autoMaxValue = Checkbox(ItemTexts.WholeStack)),
            priceRow = Row(Gap.Medium,
                priceText = OneLine(ItemTexts.Price).Grow(),
                priceInputField = Field().Width(300).With(field => field.EditEnded.Add(OnValueChangePrice))),
            resize = Toggle(ItemTexts.FullScreen));

    protected override Widget Buttons() =>
        Footer(
            cancelButton = BackButton(UITexts.Cancel, Cancel),
            additemButton = PrimaryButton(UITexts.Confirm, Confirm));

    /// <summary>
    /// Hooks up each icon as it is made, which is how a choice reaches OnSelectChange.
    /// </summary>
    protected override void OnCreateIconComplete(LoadIconItemReborn icon)
    {
        base.OnCreateIconComplete(icon);
        if (icon.Selectable is Toggle toggle)
        {
            toggle.Changed.Add(isOn => OnSelectChange(isOn, icon));
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Shows the kept switch before the handler is added; ApplySize at the end then gives the
        // window its width.
        resize.SetIsOnSilently(isResize);
        resize.Changed.Add(value =>
        {
            isResize = value;
            ApplySize();
        });
        autoMaxValue.SetIsOnSilently(isAutoMaxValue);
        autoMaxValue.Changed.Add(value =>
        {
            isAutoMaxValue = value;
            // Relies on the setter's clamp: a stack of 40 gives 40, and without a chosen item both
            // values end as 0.
            AmountSelected = value ? AutoMaxAmount : 1;
        });
        ApplySize();
    }

    /// <summary>
    /// Needs the buttons and rows that the layout makes. An empty caption falls back to the
    /// standard Cancel or Confirm text.
    /// </summary>
    protected void SetUp(Caption confirmText, Caption cancelText, bool showAmount, bool showPrice)
    {
        cancelButton.Label.Says(IsEmpty(cancelText) ? UITexts.Cancel : cancelText);
        additemButton.Label.Says(IsEmpty(confirmText) ? UITexts.Confirm : confirmText);
        amountRow.SceneObject.SetActive(showAmount);
        priceRow.SceneObject.SetActive(showPrice);
    }

    private void OnSelectChange(bool isOn, LoadIconItemReborn icon)
    {
        // When the choice moves, the old icon's toggle reports off; only the one switched on may
        // set the amount.
        if (!isOn)
        {
            return;
        }

        if (icon.item is not { } item)
        {
            AmountSelected = 0;
            return;
        }

        // A new stack starts without a price; choosing an empty slot leaves the price as it was.
        AmountSelected = isAutoMaxValue ? item.amount : 1;
        // Goes through the field's own handler so that price and the shown text change together.
        OnValueChangePrice("0");
    }

    /// <summary>
    /// Null means that no toggle is on; an icon that is returned may still hold no item, and
    /// Confirm treats the two cases differently.
    /// </summary>
    private LoadIconItemReborn? ChosenIcon() => ToggleGroup_.Active?.GetComponent<LoadIconItemReborn>();

    /// <summary>
    /// Changes the width only and keeps the window's height.
    /// </summary>
    private void ApplySize() => Window.Rect.Size = Window.Rect.Size with { X = isResize ? FullScreenWidth : NormalWidth };

    /// <summary>
    /// A caption counts as empty only when it has neither a text id nor literal text.
    /// </summary>
    private static bool IsEmpty(Caption caption) => caption.TextId is null && string.IsNullOrEmpty(caption.Literal);

    private static void Refuse(int textId) => UIMainManager.Instance?.PopupActionsPanelCreate(ItemTexts.PleaseNote, textId);
}

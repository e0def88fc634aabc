/*
 * Lets the player settle on an amount through buttons or a text field, then hands it to the
 * caller's confirm callback and removes the panel. Init must come first, as it supplies the
 * maximum and the callbacks. Buttons and typed text alike go through the Amount setter, which
 * holds the value in range and writes it back to the field. Each stepping button then reports the
 * new amount to its own callback, while typed text reaches the caller only on confirming.
 */
using System.Globalization;

namespace Tessu.UI;

/// <summary>Picks an amount of one item, from 1 up to a maximum; the buttons wrap round at either end.</summary>
public sealed class AmountPanel : Panel
{
    private Label headerAmount = null!;
    private LoadIconItemReborn iconItem = null!;
    private Label itemName = null!;
    private InputField amountInputField = null!;
    private Action<int>? confirmAction;
    private Action<int>? maxAction;
    private Action<int>? increaseAction;
    private Action<int>? decreaseAction;
    private Action<int>? minAction;

    /// <summary>The most that may be chosen: the amount of the stack the panel shows.</summary>
    public int maxAmount { get; private set; }

    public int itemId { get; private set; }

    /// <summary>
    /// The initial 1 goes straight to the backing field, so the setter does not run before the
    /// input field exists.
    /// </summary>
    public int Amount
    {
        get;
        set
        {
            // The inner Max keeps the upper bound from falling below the lower one, where Clamp
            // would throw.
            field = Math.Clamp(value, 0, Math.Max(maxAmount, 0));
            // Shows the clamped number, so a typed 80 with a maximum of 50 turns into 50.
            amountInputField.SetTextSilently(field.ToString(CultureInfo.InvariantCulture));
        }
    } = 1;

    public void Init(
        int itemId, int maxAmount, Caption header, Action<int>? confirm, Action<int>? max, Action<int>? increase, Action<int>? decrease,
        Action<int>? min)
    {
        headerAmount.Says(header);
        (confirmAction, maxAction, increaseAction, decreaseAction, minAction) = (confirm, max, increase, decrease, min);

        (this.itemId, this.maxAmount) = (itemId, maxAmount);
        iconItem.Init(InventoryMapperSlot.CreateDummyInventory(Item.CreateItem(itemId, maxAmount)));
        iconItem.Amount = maxAmount;

        itemName.Text = Extension.GetItemName(itemId, color: true);
        // Has to follow the assignment of maxAmount, which the setter clamps against; with a
        // maximum of 0 this gives 0.
        Amount = 1;
    }

    public void ConfirmButton()
    {
        // Runs before the panel is removed, so the callback still finds it in place.
        confirmAction?.Invoke(Amount);
        Destroy();
    }

    public void IncreseAmount()
    {
        // With a maximum of 5, 4 goes to 5 and 5 goes back to 1.
        Amount = Amount < maxAmount ? Amount + 1 : 1;
        increaseAction?.Invoke(Amount);
    }

    public void DecreseAmount()
    {
        // With a maximum of 5, 2 goes to 1 and 1 goes round to 5.
        Amount = Amount > 1 ? Amount - 1 : maxAmount;
        decreaseAction?.Invoke(Amount);
    }

    public void MinDcreaseButton()
    {
        Amount = 1;
        minAction?.Invoke(Amount);
    }

    public void MaxIncreaseButton()
    {
        Amount = maxAmount;
        maxAction?.Invoke(Amount);
    }

    /// <summary>
    /// Text that is no whole number, or too large for an int, fails to parse and gives 1 rather
    /// than the maximum.
    /// </summary>
    public void OnAmountChanged(string text) => Amount = int.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : 1;

    public void OnClose() => Destroy();

    /// <summary>Removes the panel at once.</summary>
    public void Destroy() => Rect.DestroyNow();

    protected override Widget Layout() =>
        Overlay(
            Backdrop(),
            Window(TitleIcon(Glyphs.Stack), headerAmount = Title(), CloseButton(OnClose),
                    Well(Row(iconItem = Create<LoadIconItemReborn>(), itemName = OneLine().With(label => label.RichText = true).Grow())),
                    Row(Gap.Small,
                        IconButton(Glyphs.CaretDoubleLeft, MinDcreaseButton).Named("Min"),
                        IconButton(Glyphs.Minus, DecreseAmount).Named("Decrease"),
                        amountInputField = Field().Grow(),
                        IconButton(Glyphs.Plus, IncreseAmount).Named("Increase"),
                        IconButton(Glyphs.CaretDoubleRight, MaxIncreaseButton).Named("Max")),
                    Footer(BackButton(UITexts.Cancel, OnClose), PrimaryButton(UITexts.Confirm, ConfirmButton).Named("Confirm")))
                .Width(720));

    protected override void OnStart() => amountInputField.EditEnded.Add(OnAmountChanged);
}

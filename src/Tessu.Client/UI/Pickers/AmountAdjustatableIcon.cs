using System.Globalization;

namespace Tessu.UI;

/// <summary>
/// A material slot: the item with what is already in (the icon's amount), what is needed, and an amount to add on top of it. The
/// amount to add never passes what the bag holds, nor what is still needed. A variant may leave out any control but the icon.
/// </summary>
public class AmountAdjustatableIcon : LoadIconItemReborn
{
    private const float SlotWidth = 236;

    /// <summary>The palette of the "Good" colour, for a material that the bag can make up.</summary>
    private const int ReadyPalette = 5;

    private int itemID;
    private Action? onValueChanged;

    public Label? currentAmountText { get; protected set; }

    public Label? remainingItem { get; protected set; }

    public InputField? inputField { get; protected set; }

    public Button? increaseButton { get; protected set; }

    public Button? decreaseButton { get; protected set; }

    public Button? fillButton { get; protected set; }

    /// <summary>A button of the slot's own, when its variant has one.</summary>
    public Button? button { get; protected set; }

    /// <summary>On once the bag and what is already in make up what is needed.</summary>
    public Toggle? toggle { get; protected set; }

    public int requiredAmount { get; private set; }

    public int amountAdding { get; private set; }

    /// <summary>Reads what is in and what is being added; writing sets what to add, held within the bag and what is needed.</summary>
    public int CurrentAmount
    {
        get => Amount + amountAdding;
        set => Apply(value);
    }

    public void Init(int itemID, int baseAmount, int amount, int requiredAmount, bool overrideAmount, Action? onValueChanged)
    {
        this.itemID = itemID;
        Init(InventoryMapperSlot.CreateDummyInventory(Item.CreateItem(itemID, baseAmount)));
        Amount = baseAmount;
        this.onValueChanged = onValueChanged;
        SetCurrentAmountAndRequiredAmount(amount, requiredAmount, overrideAmount);
    }

    /// <summary>With <paramref name="overrideAmount"/> the label shows the two numbers as given, whatever was added.</summary>
    public void SetCurrentAmountAndRequiredAmount(int amount, int requiredAmount, bool overrideAmount)
    {
        this.requiredAmount = requiredAmount;
        CurrentAmount = amount;
        if (overrideAmount)
        {
            currentAmountText?.Text = $"{amount}/{requiredAmount}";
        }
    }

    /// <summary>What is already in has changed: the amount to add is held within the new bounds, and the player is told.</summary>
    public void ChangeBaseAmount(int baseAmount)
    {
        Amount = baseAmount;
        CurrentAmount = amountAdding;
        UIMainManager.Instance?.PopupActionsPanelCreate(UITexts.MaterialsChanged, UITexts.MaterialsChangedMessage);
    }

    public void AddValue(int amount) => CurrentAmount = amountAdding + amount;

    public void SetMaxValue() => CurrentAmount = requiredAmount;

    public void SetMinValue() => CurrentAmount = 0;

    public int GetAmountAdding() => amountAdding;

    public void OnEndEdit(string text) =>
        CurrentAmount = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;

    protected override Widget Layout() =>
        Column(Gap.Small,
                SlotFrame(
                        icon = Picture(),
                        amount = SlotCount(),
                        // Only a mark: the player cannot tick it, nor reach it with the keys.
                        toggle = Checkbox().Anchor(Anchor.UpperRight, Gap.Large, Gap.Large).With(tick => tick.IsNavigable = false).ClickThrough())
                    .Size(Theme.SlotSize).AlignSelf(Align.Center),
                currentAmountText = Heading().Centered(),
                remainingItem = OneLine().Small().Centered().Colored(Theme.SoftText),
                Row(Gap.Tiny,
                    decreaseButton = IconButton(Glyphs.Minus, () => CurrentAmount = amountAdding - 1).Named("Decrease"),
                    inputField = Field().Grow(),
                    increaseButton = IconButton(Glyphs.Plus, () => CurrentAmount = amountAdding + 1).Named("Increase")),
                fillButton = Button(UITexts.Fill, SetMaxValue).Named("Fill"))
            .Width(SlotWidth);

    protected override void OnStart() => inputField?.EditEnded.Add(OnEndEdit);

    private void Apply(int wanted)
    {
        int owned = Inventory.GetAmountOfItem(itemID);
        int inAlready = Amount;

        // A negative amount to add would take material back out of the recipe.
        wanted = Math.Max(wanted, 0);
        bool more = wanted < owned && inAlready + wanted < requiredAmount;
        if (more)
        {
            amountAdding = wanted;
        }
        else
        {
            wanted = inAlready + wanted < requiredAmount ? wanted : Math.Max(requiredAmount - inAlready, 0);
            amountAdding = Math.Min(wanted, owned);
            if (wanted > owned)
            {
                ChatManager.AddToastText(
                    $"{Language.GetText(UITexts.NotEnoughItems)} {Language.Format(UITexts.ItemsShort, Extension.GetItemName(itemID), wanted - owned)}");
            }
        }

        increaseButton?.Interactable = more;
        fillButton?.Interactable = more;
        decreaseButton?.Interactable = amountAdding > 0;
        inputField?.SetTextSilently(amountAdding.ToString(CultureInfo.InvariantCulture));

        bool enough = owned + inAlready >= requiredAmount;
        toggle?.SetIsOnSilently(enough);
        if (currentAmountText is not null)
        {
            currentAmountText.Text = $"{inAlready + amountAdding}/{requiredAmount}";
            currentAmountText.Color = enough ? UIResource.instance.colorPalettes[ReadyPalette].color : Color.White;
        }

        remainingItem?.Text = Language.Format(UITexts.ItemsLeft, owned - amountAdding);
        onValueChanged?.Invoke();
    }
}

/*
 * Shows one stall slot: the inherited item picture and amount, with the unit price, sale time,
 * sold-out pill and remove button added around them. Layout builds the widgets and fills the
 * properties that start as null, so it has to run before Init or SetMode. Init then writes one
 * slot's data into them and ends in SetMode, which decides what the current mode leaves visible.
 */
namespace Tessu.Shops;

/// <summary>A stall slot: the item with its unit price, and what the grid it stands in shows of it.</summary>
public sealed class PlayerShopToggle : LoadIconItemReborn
{
    /// <summary>How a slot's sale time reads, the same in every language.</summary>
    public const string SaleTimeFormat = "yyyy'-'MM'-'dd' 'HH':'mm";

    private static readonly Color _defaultBG = Theme.Raised;
    private static readonly Color soldOutSpriteBG = Theme.Danger;

    public enum Mode
    {
        REMOVE = 0,
        DISPLAY = 1,
    }

    public Label itemPrice { get; private set; } = null!;

    public Label timeStamp { get; private set; } = null!;

    public Widget miniDetail { get; private set; } = null!;

    public Button removeButton { get; private set; } = null!;

    public Label soldOut { get; private set; } = null!;

    public Toggle showDetail { get; private set; } = null!;

    private Widget soldOutPill = null!;

    public DisplayDetails? displayDetails { get; private set; }

    public bool isSoldOut { get; private set; }

    public Mode c_mode { get; private set; } = Mode.DISPLAY;

    public int price { get; private set; }

    /// <summary>What the remove button does for this slot.</summary>
    public Action? onRemove { get; set; }

    public void Init(InventoryMapperSlot slot, int price, bool soldOut, long stamp)
    {
        // This one-argument call resolves to the inherited overload, which takes the slot itself;
        // the lines below add only what a stall needs.
        Init(slot);
        (isSoldOut, this.price) = (soldOut, price);
        itemPrice.Text = PaymentType.COIN.ToRichText(Extension.Money(price));
        timeStamp.Text = stamp > 0 ? Extension.ConvertToDate(stamp).ToString(SaleTimeFormat, System.Globalization.CultureInfo.InvariantCulture) : "";
        // A stamp of zero or less means no sale time: the text is emptied and its label hidden, so
        // it takes no part in the column.
        timeStamp.Rect.SetActive(stamp > 0);
        if (displayDetails is { } details)
        {
            (details.displayItem.useCustomPrice, details.displayItem.newPrice, details.displayItem.showBuyPrice) = (true, price, true);
        }

        // The colour follows the item's amount, not the soldOut flag: amount 0 gives the danger
        // colour, while amount 1 or an empty slot gives the default. The pill below follows the
        // flag alone.
        amountTextBackground?.GetComponent<Image>()?.Color = slot.item is { amount: < 1 } ? soldOutSpriteBG : _defaultBG;
        soldOutPill.Rect.SetActive(soldOut);
        this.soldOut.Says(StallTexts.SoldOut);
        // The mode is unchanged, but the visibility of miniDetail also depends on the item, so it
        // is worked out again.
        SetMode(c_mode);
    }

    public void SetMode(Mode mode)
    {
        c_mode = mode;
        // In REMOVE mode the details stay visible even without an item, because the remove button
        // sits inside them.
        miniDetail.Rect.SetActive(mode == Mode.REMOVE || item is not null);
        removeButton.Rect.SetActive(mode == Mode.REMOVE);
    }

    protected override Widget Layout() =>
        Column(Gap.Tiny,
            showDetail = SlotToggle(
                    icon = Picture(),
                    amountTextBackground = Box(_defaultBG, Theme.Round).Size(44, 30).Anchor(Anchor.LowerRight, 2, 2).ClickThrough()
                        .Holding(amount = Heading().Small().Centered().Fill()),
                    soldOutPill = Pill(soldOut = OneLine(StallTexts.SoldOut).Small(), Theme.Danger).Anchor(Anchor.UpperCenter, 0, -4).Hidden())
                .Also(out DisplayDetails details).Named("StallSlot"),
            miniDetail = Column(Gap.Tiny,
                itemPrice = OneLine().Small().Centered(),
                timeStamp = SoftText().Small().Centered().Hidden(),
                removeButton = DangerButton(StallTexts.TakeBack, () => onRemove?.Invoke(), Glyphs.Trash).Named("RemoveGoods").Hidden()))
        .Width(150).With(_ =>
        {
            displayDetails = details;
            (details.activeOnMouse, details.DELAY) = (false, 0);
            details.displayItem.itemSource = this;
        });
}

/*
 * Shows the sales of a stall in a window inside the stall window. SetLog replaces the content: it
 * destroys the old rows, makes a ShopLogMessage for each entry and then shows the window. Hiding
 * through ShowLog destroys the rows again, so each opening needs a fresh list. Rows are found
 * through shopLogMessages, so one made without CreateShopLog would be left behind.
 */
namespace Tessu.Shops;

public sealed partial class PlayerShopPanel
{
    /// <summary>The sale log of the stall window: one row for each sale, in the order the server lists them.</summary>
    public sealed class ShopLog(Func<Widget> window, Func<Widget> container)
    {
        public List<ShopLogMessage> shopLogMessages { get; } = [];

        public void Init() => DestroyLog();

        public void SetLog(List<ShopLogData> lines)
        {
            DestroyLog();
            lines.ForEach(line => CreateShopLog(line));
            ShowLog(true);
        }

        /// <summary>Hiding also empties it; showing shows what it holds.</summary>
        public void ShowLog(bool show)
        {
            window().Rect.SetActive(show);
            if (!show)
            {
                DestroyLog();
            }
        }

        public void DestroyLog()
        {
            // The rows are destroyed before the list is cleared, since the list holds the
            // references needed for it.
            shopLogMessages.ForEach(row => row.Rect.Destroy());
            shopLogMessages.Clear();
        }

        public ShopLogMessage CreateShopLog(ShopLogData line)
        {
            var row = Template.Create<ShopLogMessage>(container().Contents);
            row.Init(line);
            row.Rect.SetActive(true);
            shopLogMessages.Add(row);
            return row;
        }
    }
}

/// <summary>One sale in the log: the item, who bought it, the unit price and when.</summary>
public sealed class ShopLogMessage : Template
{
    private LoadIconItemReborn loadIconItemReborn = null!;
    private Label buyerName = null!;
    private Label timeStamp = null!;
    private Label itemPrice = null!;

    public ShopLogData? data { get; private set; }

    public void Init(ShopLogData line)
    {
        data = line;
        // The icon takes an inventory slot, so one is built for display from the line's index,
        // item id and amount.
        loadIconItemReborn.Init(new InventoryMapperSlot(line.index, Item.CreateItem(line.itemId, line.amount)));
        buyerName.Text = $"{Language.GetText(StallTexts.BoughtBy)} {line.buyerName}";
        // The price is not multiplied by the amount: three pieces at 50 read 50.
        itemPrice.Text = PaymentType.COIN.ToRichText(Extension.Money(line.price));
        // The invariant culture keeps separators the same whatever the system's language.
        timeStamp.Text = Extension.ConvertToDate(line.timestamp).ToString(PlayerShopToggle.SaleTimeFormat, System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override Widget Layout() =>
        Row(Gap.Large,
            loadIconItemReborn = Create<LoadIconItemReborn>().Size(88, 88),
            Column(Gap.Tiny, buyerName = OneLine().Named("Buyer"), timeStamp = SoftText().Small().Named("SoldAt")).Grow(),
            itemPrice = OneLine().Bold())
        .Pad(Gap.Medium).Background(Theme.Well, Theme.WellRadius);
}

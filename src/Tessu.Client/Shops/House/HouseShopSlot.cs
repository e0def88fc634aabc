/*
 * Shows one house offer as a row that can be switched on. Layout builds the widgets and keeps them
 * in the properties, so it has to run before Init fills them from the offer. Init ends early for a
 * house that is not auctioned, with a caption where the count would be; an auctioned one goes on
 * to get its count and a second price line.
 */
namespace Tessu.Shops;

/// <summary>One house of the estate agent's list: its name, its price (and tomorrow's, at an auction), and how many are left.</summary>
public sealed class HouseShopSlot : Template
{
    private const int CashPalette = 2;
    private const int WarningPalette = 8;
    private const int GoldPalette = 12;

    public Label mapName { get; private set; } = null!;

    public Toggle toggle { get; private set; } = null!;

    public Label price { get; private set; } = null!;

    public Label availableCount { get; private set; } = null!;

    /// <summary>The coin or the diamond that the price is paid in, as every price of the game shows beside it.</summary>
    public Image currency { get; private set; } = null!;

    public HouseShop.HouseShopData? houseShopData { get; private set; }

    public bool isBuy { get; private set; }

    public void Init(bool isBuy, HouseShop.HouseShopData offer)
    {
        (this.isBuy, houseShopData) = (isBuy, offer);
        SceneObject.Name = $"House{offer.houseIndex}";
        var palette = UIResource.instance.colorPalettes;
        // Also writes the looked-up map name back into the offer, so displayName changes for other
        // holders of the same object.
        mapName.Text = offer.displayName = MapDataDisplay.GetMapName(offer.mapName);
        price.Text = Extension.Money(offer.price);
        currency.Sprite = offer.paymentType.GetIcon();
        price.Color = palette[offer.paymentType == PaymentType.CASH ? CashPalette : GoldPalette].color;
        if (!offer.isAuction)
        {
            availableCount.Says(HouseShopTexts.NotAuctioned);
            return;
        }

        availableCount.Text = $"{offer.availableCount}";
        // A count of 0 or less takes the warning colour; from 1 up the label keeps the colour it
        // has.
        if (offer.availableCount < 1)
        {
            availableCount.Color = palette[WarningPalette].color;
        }

        // Replaces the single price set above with two lines, the current price first and
        // tomorrow's below it in yellow.
        price.Text = $"{Extension.Money(offer.price)}\n<color=yellow>{Language.GetText(HouseShopTexts.Tomorrow)} {Extension.Money(offer.tomorrowPrice)}</color>";
    }

    protected override Widget Layout() => toggle = ChoiceRow(
            Glyph(Glyphs.House).Colored(Theme.Accent),
            mapName = OneLine().Bold().Width(HouseShopPanelR.NameWidth),
            Row(Gap.Small, currency = Picture().Size(HouseShopPanelR.CurrencySize).AlignSelf(Align.Start), price = Text().Grow())
                .Width(HouseShopPanelR.PriceWidth),
            availableCount = OneLine().Centered().Grow())
        .MinHeight(88);
}

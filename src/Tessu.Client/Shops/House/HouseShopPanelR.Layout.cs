/*
 * Builds the house shop's window: the list of houses with its headings on the left, the preview
 * and price on the right, and the player's money and the buy button at the foot. Layout fills the
 * fields as it creates each widget, so none of them can be used before it has run. OnCreated then
 * puts the shop's own name in the title.
 */
namespace Tessu.Shops;

public sealed partial class HouseShopPanelR
{
    public const float NameWidth = 360;
    public const float PriceWidth = 300;
    public const float CurrencySize = 36;
    /// <summary>
    /// Empty space at the start of the heading row, which moves the name heading 40 units in and
    /// the price heading past 40 + 360 = 400.
    /// </summary>
    private const float GlyphColumn = 40;

    private Label header = null!;
    private ColumnLayout houseListContainBuy = null!;
    private ToggleGroup toggleGroupBuy = null!;
    private Image houseImage = null!;
    private Label textGold = null!;
    private Label textCash = null!;
    private Label nameText = null!;
    private Label priceText = null!;
    private Label availableCountText = null!;
    private Button buttonBuy = null!;
    private Widget buyMenu = null!;
    private Image moneyBuyIcon = null!;
    private Label buyPrice = null!;

    /// <summary>
    /// The window opens with no house chosen, so the preview and the price start hidden and the buy
    /// button disabled. The toggle group allows none on for the same reason.
    /// </summary>
    protected override Widget Layout() =>
        Overlay(
            Backdrop(),
            Window(TitleIcon(Glyphs.HouseLine), header = Title(), CloseButton(ClosePanel).Named("CloseHouseShop"),
                    Row(Gap.Large,
                        Column(Gap.Small,
                            Row(Spacer().Width(GlyphColumn), nameText = OneLine().Small().Width(NameWidth),
                                priceText = OneLine().Small().Width(PriceWidth), availableCountText = OneLine().Small().Centered().Grow())
                                .Pad(Gap.Medium, 0),
                            ScrollList(houseListContainBuy = Column(Gap.Small).Named("Houses")).Grow()).Grow(),
                        Column(Gap.Medium,
                            Well(houseImage = Picture().Size(480, 320).Named("HousePreview").Hidden()).Size(520, 360),
                            buyMenu = Row(Gap.Small, moneyBuyIcon = Picture().Size(48), buyPrice = Heading().Named("HousePrice"))
                                .Justify(Align.Center).Hidden()))
                        .Grow(),
                    Footer(
                        Row(Gap.Small, Picture(UIResource.instance.goldSprite).Size(40), textGold = OneLine("0").Bold().Colored(Theme.Gold)),
                        Row(Gap.Small, Picture(UIResource.instance.diamondSprite).Size(40),
                            textCash = OneLine("0").Bold().Colored(Theme.Purple)),
                        Spacer(),
                        buttonBuy = PrimaryButton(HouseShopTexts.Buy, Buy, Glyphs.Key).Named("BuyHouse").Disabled()))
                .Size(1480, 700),
            Make<ToggleGroup>().Named("HouseChoice").With(group => (toggleGroupBuy = group).AllowsNoneOn = true));

    protected override void OnCreated()
    {
        // HouseShop sets Instance before it creates this panel, so the shop can be found here.
        // Without a shop or a data row the title keeps its initial text.
        if (HouseShop.Instance is { } shop && ShopData.GetShopData(shop.shopName, out var row))
        {
            header.Text = row!.display_name;
        }
    }
}

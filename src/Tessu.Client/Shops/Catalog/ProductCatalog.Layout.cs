/*
 * Builds the catalogue's window: the chosen product at large, the row of cards with its paging
 * buttons, and a footer for sorting, filtering and chat. Layout fills the widget fields and ties
 * the controls to the handlers in the rest of the class. OnCreated and OnStart already use those
 * fields, so Layout must run before them.
 */
namespace Tessu.Shops;

public sealed partial class ProductCatalog
{
    /// <summary>
    /// Indexed by the SortMode value, so the order must match the enum: 0 gives the list glyph, 1
    /// ascending, 2 descending. Layout starts the label on the same glyph as entry 0.
    /// </summary>
    private readonly string[] sortModeSprite = [Glyphs.ListBullets, Glyphs.SortAscending, Glyphs.SortDescending];

    /// <summary>
    /// SetVisibleMode hides the window through this group's alpha and input blocking, without
    /// deactivating it.
    /// </summary>
    private CanvasGroup productCanvasGroup = null!;
    private ScrollView productScrollRect = null!;
    /// <summary>
    /// Sits on the scroll row's content, so the cards are that content's children: Cards reads them
    /// from there, and OnSortMode reorders them as siblings.
    /// </summary>
    private ToggleGroup productToggleGroup = null!;
    private Label sortModeImage = null!;
    private Label titleNameText = null!;
    private Label shopNameText = null!;
    private Label productNameText = null!;
    private Label productDescriptionText = null!;
    private Label productPriceText = null!;
    private Toggle productFavoriteToggle = null!;
    /// <summary>
    /// Shows the logo until Select puts a card's image in its place.
    /// </summary>
    private Image productPreviewImage = null!;

    protected override Widget Layout() =>
        Window(TitleIcon(Glyphs.BookOpen), titleNameText = Title(), CloseButton(OnCloseButton).Named("CloseCatalogue"),
                Row(Gap.Large,
                    Well(productPreviewImage = Picture(UIResource.instance.tessuLogo).Size(340).Named("ProductPreview")).Size(380),
                    Column(Gap.Medium,
                            shopNameText = OneLine().Colored(Theme.SoftText).Named("ShopName"),
                            productNameText = Heading().Named("ProductName"),
                            productDescriptionText = Text().Named("ProductDescription"),
                            Spacer(),
                            productPriceText = Title().Colored(Theme.Gold).Named("ProductPrice"),
                            Row(Gap.Medium,
                                productFavoriteToggle = Checkbox(CatalogTexts.Favourite, OnFavoriteToggle).Named("Favourite"),
                                Spacer(),
                                Button(CatalogTexts.Contact, OnShopButton, Glyphs.Storefront).Named("ContactShop")))
                        .Grow())
                    .Height(380),
                Row(Gap.Small,
                    IconButton(Glyphs.CaretLeft, OnBackwardButton).Named("PageBack"),
                    (productScrollRect = ScrollRow()).Grow().Named("Products"),
                    IconButton(Glyphs.CaretRight, OnForwardButton).Named("PageForward"))
                    .AlignItems(Align.Center),
                Footer(
                    Button(CatalogTexts.Sort, OnSortMode).Named("Sort").Holding(sortModeImage = Glyph(Glyphs.ListBullets)),
                    Checkbox(CatalogTexts.FavouritesOnly, OnFavoriteMode).Named("FavouritesOnly"),
                    Spacer(),
                    Button(CatalogTexts.Chat, OnChatButton, Glyphs.ChatCircleDots).Named("CatalogueChat")))
            .Size(1440, 840)
            .Anchor(Anchor.MiddleCenter, 0, -70)
            .Also(out productCanvasGroup)
            .With(_ => productToggleGroup = productScrollRect.Content.AddComponent<ToggleGroup>());
}

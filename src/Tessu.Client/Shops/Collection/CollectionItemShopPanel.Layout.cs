namespace Tessu.Shops;

public sealed partial class CollectionItemShopPanel
{
    // Eight of them and their gaps must fit beside the preview inside the window, or they push the stock and its tabs past its edge.
    private const float CollectionSlotWidth = 140;

    /// <summary>Where the collection icons go.</summary>
    private RectObject collectionTransform = null!;

    /// <summary>The stock, with the collection strip under it.</summary>
    protected override Widget BuySide() =>
        Column(Gap.Medium,
            base.BuySide().Grow(),
            Card(
                Column(Gap.Small,
                    Row(Gap.Small, Glyph(Glyphs.PuzzlePiece).Colored(Theme.Accent), Heading(CollectionTexts.Collection)),
                    Row(Gap.Small).With(strip => collectionTransform = strip.Rect).Named("Collection"))));

    /// <summary>A collection icon: the collectable, and under it the fragments gathered and the trade button.</summary>
    private sealed class CollectionSlot : InventorySlot
    {
        public Label collectionText { get; private set; } = null!;

        public Button tradeButton { get; private set; } = null!;

        protected override Widget Layout() =>
            Column(Gap.Tiny,
                base.Layout(),
                Column(Gap.Tiny,
                    collectionText = OneLine().Small().Centered().Named("CollectionText"),
                    tradeButton = Button(ShopTexts.Trade, null).Named("TradeButton"))
                .Named("Background"))
            .Width(CollectionSlotWidth);
    }
}

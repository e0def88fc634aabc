namespace Tessu.UI;

public sealed partial class DisplayItemPanel
{
    private const float PictureSize = 96;
    private const float MarkSize = 40;

    protected override Widget Layout() =>
        detailPanel = Frame(
            Row(Gap.Large,
                itemImage = Picture().Size(PictureSize),
                Column(Gap.Small,
                    itemName = Heading().With(label => label.RichText = true),
                    Row(Gap.Small,
                        TradeableToggle = Mark(UIResource.instance.nonTradeAble, UIResource.instance.tradeAble),
                        SellableToggle = Mark(UIResource.instance.nonSellAble, UIResource.instance.sellAble),
                        Spacer(),
                        priceTypeText = SoftText(),
                        itemPriceType = Picture().Size(MarkSize),
                        priceText = OneLine().Bold().Colored(Theme.Gold))).Grow(),
                closeButton = CloseButton().With(button => button.Rect.SetActive(!staticDisplay))),
            itemDesc1 = Text().With(label => label.RichText = true),
            Row(itemDesc2 = SoftText().With(label => label.RichText = true).Grow()),
            statDiscriptionsContainer = Column(Template.Create<StatDiscription>()),
            Row(Glyph(Glyphs.Timer, 28), coolDownText = OneLine().Grow()),
            Row(Glyph(Glyphs.Star, 28), level_requireText = OneLine().Grow()),
            Row(Glyph(Glyphs.Briefcase, 28), job_requireText = OneLine().Grow()),
            showGemDetailButton = Button(ItemTexts.GemSlots, glyph: Glyphs.Diamond).Hidden(),
            previewImageButton = Button(WikiTexts.Preview, glyph: Glyphs.Image).Named("Preview").Hidden());

    // A mark that only tells whether the item may be traded or sold: one picture at a time, at full strength, since it takes
    // no clicks rather than being switched off.
    private static Toggle Mark(Sprite off, Sprite on)
    {
        var toggle = Make<Toggle>("Mark");
        (toggle.Interactable, toggle.Colors) = (false, Theme.Unchanging);
        var offMark = Picture(off).Size(MarkSize);
        toggle.Holding(offMark, toggle.OnMark = Picture(on).Size(MarkSize).Fill());
        toggle.Rect.AddComponent(new MarkLook { OffMark = offMark }).ShowValue();
        return toggle.Size(MarkSize);
    }

    /// <summary>Hides a mark's "no" picture while the toggle is on, so that it does not show through the "yes" one.</summary>
    private sealed class MarkLook : Widget, IControlView
    {
        public Widget? OffMark { get; init; }

        public void ShowValue() => OffMark?.Rect.SetActive(GetComponent<Toggle>() is not { IsOn: true });
    }

    private ColumnLayout Frame(params ReadOnlySpan<Widget?> children) =>
        staticDisplay ? Well(children).Grow() : TooltipFrame(children).Width(640);
}

/*
 * Builds the loot roll window and fills the widget fields that the rest of the class works on.
 * Layout assigns most of them inside the widget tree itself, and Choice hands back a button's
 * label and swatch through out parameters. No field may be used before Layout has run, as each is
 * null until then.
 */
namespace Tessu.Minigames;

public sealed partial class ItemNGP
{
    private Label headerText = null!;
    private Label needText = null!;
    private Label greedText = null!;
    private Label passText = null!;
    private Label detailText = null!;
    private Button needButton = null!;
    private Button greedButton = null!;
    private Button passButton = null!;
    private Button exitButton = null!;
    /// <summary>
    /// The colours of these swatches are copied to a roll's border when it is chosen or runs out,
    /// so a colour changed in Layout changes both.
    /// </summary>
    private Image needImage = null!;
    private Image greedImage = null!;
    private Image passImage = null!;
    private NGPItemIcon itemTemplate = null!;
    private Widget itemContainer = null!;
    private ToggleGroup itemToggleGroup = null!;
    private Slider timeSlider = null!;

    /// <summary>The popup of the chosen roll's item, opened beside the window.</summary>
    public DisplayItemPanel? itemDetail { get => field.OrNull(); private set; }

    /// <summary>
    /// The icon row's minimum height is one slot plus the padding above and below, so the well does
    /// not collapse without icons. The toggle group sits on that row and reaches its field in the
    /// last step; SetItem then joins each icon to it, which keeps one roll chosen at a time.
    /// </summary>
    protected override Widget Layout() =>
        Window(TitleIcon(Glyphs.DiceFive), headerText = Title(LootRollTexts.Header), exitButton = CloseButton(),
                detailText = SoftText(LootRollTexts.Detail),
                Well(itemContainer = Row(Gap.Medium,
                        itemTemplate = Template.Create<NGPItemIcon>())
                    .Also(out ToggleGroup group).Pad(Gap.Medium).MinHeight(Theme.SlotSize + (2 * Gap.Medium))),
                timeSlider = Bar(Theme.Highlight).Grow(0).Named("TimeLeft"),
                Footer(
                    needButton = Choice(LootRollTexts.Need, Theme.Green, out needText, out needImage, OnNeedButton),
                    greedButton = Choice(LootRollTexts.Greed, Theme.Blue, out greedText, out greedImage, OnGreedButton),
                    passButton = Choice(LootRollTexts.Pass, Theme.SoftText, out passText, out passImage, OnPassButton)),
                itemDetail = Create(new DisplayItemPanel { startInactive = true }))
            .Width(720).Anchor(Anchor.MiddleRight, -Theme.ScreenMargin, 0)
            .With(_ => itemToggleGroup = group);

    /// <summary>
    /// A choice's button, with the swatch whose colour marks that choice on an icon's border; greed is blue, as the selection
    /// frame around the chosen icon is already gold.
    /// </summary>
    private static Button Choice(int caption, Color color, out Label label, out Image swatch, Action onClick)
    {
        var button = Button(caption, onClick);
        label = button.Label;
        swatch = Box(color, Theme.Round).Size(22);
        button.Holding(swatch);
        // The swatch is added after the button's own content, so it is moved to the front to stand
        // before the caption.
        swatch.Rect.SetAsFirstSibling();
        return button;
    }
}

/*
 * Builds the editor's widget tree and keeps references to the parts that the rest of the class
 * reads or changes. Layout is one nested expression that assigns the controls while creating them,
 * so those references are null until it has run. The card and the tools stand side by side, with
 * the print and mail buttons in a footer. Order inside the card is drawing order, from the
 * background picture up to the stickers. The palette slots enter listStickerImage as they are
 * built, and ReloadStickerPage gives them their pictures.
 */
namespace Tessu.Media;

public sealed partial class PostcardEditor
{
    /// <summary>
    /// Stickers are placed from the card's centre, so X runs to 480 either way, within the -511 to
    /// 512 that a record can hold. On a card wider than 1022, places near the edge would be clamped
    /// when mailed.
    /// </summary>
    public const float CardWidth = 960;
    /// <summary>
    /// Gives 300 units either way from the centre. A print measures the card on the screen instead,
    /// so its pixel size follows the screen's scale.
    /// </summary>
    public const float CardHeight = 600;

    /// <summary>The side of a sticker when it is first placed.</summary>
    public const float NewStickerSide = 128;

    private const int PaletteColumns = 3;
    /// <summary>
    /// ReloadStickerPage takes its page size from the slots built, so changing this number changes
    /// the paging too: 7 pictures need two pages of 6.
    /// </summary>
    private const int PaletteSlots = 6;
    private const float SlotSide = 112;
    /// <summary>
    /// Three slots of 112 take 336 of this width, which leaves 84 for the gaps between them.
    /// </summary>
    private const float ToolsWidth = 420;
    private const float SignatureWidth = 360;

    private Widget editTools = null!;
    private Button printButton = null!;
    private Button mailButton = null!;

    public List<Widget> listEditModeTransform { get; } = [];

    public List<Widget> listDisplayModeTransform { get; } = [];

    public Label titleText { get; private set; } = null!;

    /// <summary>The panel's backdrop behind the card, hidden while printing.</summary>
    public Button backgroundImage { get; private set; } = null!;

    /// <summary>The card; its size is the canvas area and the printed picture.</summary>
    public Widget canvasImage { get; private set; } = null!;

    /// <summary>
    /// Reaches the property through a local in Layout, since a property cannot be passed as an out
    /// argument.
    /// </summary>
    public CanvasGroup canvasGroup { get; private set; } = null!;

    public Image backgroundPostcard { get; private set; } = null!;

    /// <summary>
    /// Drawn over the background only: the avatar, the signature, the message and the stickers come
    /// later in the card and lie above it.
    /// </summary>
    public Image foregroundPostcard { get; private set; } = null!;

    /// <summary>The placed stickers, in drawing order.</summary>
    public Widget stickerGroup { get; private set; } = null!;

    public Label stickerText { get; private set; } = null!;

    /// <summary>
    /// While this group is inactive OnClickTextButton returns at once, so hiding it also disables
    /// that button's way into typing.
    /// </summary>
    public Widget messageGroup { get; private set; } = null!;

    public InputField messageInput { get; private set; } = null!;

    /// <summary>
    /// Hidden at first and shown while the message is edited. It covers the field, so it has to let
    /// clicks through.
    /// </summary>
    public Widget messageBorder { get; private set; } = null!;

    public Widget signatureGroup { get; private set; } = null!;

    /// <summary>
    /// Its text also goes into the mail's subject, as the second value of the format.
    /// </summary>
    public Label signatureText { get; private set; } = null!;

    public Label signatureDate { get; private set; } = null!;

    public Widget avatarGroup { get; private set; } = null!;

    public RawImage avatarImage { get; private set; } = null!;

    public Widget summitGroup { get; private set; } = null!;

    public Button closeButton { get; private set; } = null!;

    /// <summary>
    /// Layout assigns neither this nor textMailButton, so check both for null before use.
    /// </summary>
    public Label? textPrintButton { get; private set; }

    public Label? textMailButton { get; private set; }

    public Button moveButton { get; private set; } = null!;

    public Button textButton { get; private set; } = null!;

    /// <summary>
    /// Holds the slots' images in palette order, so an index here is also the place within a page.
    /// Nothing empties it, so Layout must run once per editor.
    /// </summary>
    public List<Image> listStickerImage { get; } = [];

    protected override Widget Layout() =>
        Overlay(
            backgroundImage = Backdrop(),
            Window(TitleIcon(Glyphs.Sticker), titleText = Title(), closeButton = CloseButton(OnClickCloseButton),
                Row(Gap.Large,
                    canvasImage = Area(
                            backgroundPostcard = Picture().Fill().ClickThrough(),
                            foregroundPostcard = Picture().Fill().ClickThrough(),
                            avatarGroup = Stack(avatarImage = RawPicture().ClickThrough()).Named("Avatar").Anchor(Anchor.MiddleCenter).ClickThrough(),
                            signatureGroup = Column(Gap.Small,
                                    signatureText = OneLine().Bold().Centered(),
                                    signatureDate = OneLine().Small().Centered())
                                .Width(SignatureWidth).Named("Signature").Anchor(Anchor.MiddleCenter).ClickThrough(),
                            messageGroup = Stack(
                                    messageInput = TextArea(PostcardTexts.MessagePlaceholder).Colored(Color.Clear).Border(Color.Clear, 0).Fill(),
                                    messageBorder = Box(Color.Clear, Theme.WellRadius).Border(Theme.Highlight, 4).Fill().ClickThrough().Hidden())
                                .Named("Message").Anchor(Anchor.MiddleCenter),
                            stickerGroup = Area().Named("Stickers").Fill())
                        .Named("Card").Background(Theme.Well, Theme.WellRadius).Clipped().Size(CardWidth, CardHeight).Also(out CanvasGroup cardGroup)
                        .With(_ => canvasGroup = cardGroup),
                    editTools = Column(Gap.Medium,
                            OneLine(PostcardTexts.Stickers).Bold(),
                            Grid(PaletteColumns).Holding([.. Enumerable.Range(0, PaletteSlots).Select(PaletteSlot)]).Spacing(Gap.Small),
                            Row(Gap.Medium,
                                    IconButton(Glyphs.CaretLeft, OnClickPreviousButton).Named("PreviousStickers"),
                                    stickerText = OneLine().Centered().Grow(),
                                    IconButton(Glyphs.CaretRight, OnClickNextButton).Named("NextStickers"))
                                .AlignItems(Align.Center),
                            Divider(),
                            Grid(4).Holding(
                                    moveButton = IconButton(Glyphs.ArrowsOutCardinal, OnClickMoveButton).Named("MoveMode"),
                                    // The angle grows anticlockwise on the screen.
                                    IconButton(Glyphs.ArrowCounterClockwise, () => OnClickRotateButton(true)).Named("RotateLeft"),
                                    IconButton(Glyphs.ArrowClockwise, () => OnClickRotateButton(false)).Named("RotateRight"),
                                    IconButton(Glyphs.MagnifyingGlassMinus, () => OnClickScaleButton(false)).Named("Smaller"),
                                    IconButton(Glyphs.MagnifyingGlassPlus, () => OnClickScaleButton(true)).Named("Bigger"),
                                    textButton = IconButton(Glyphs.TextT, OnClickTextButton).Named("TextMode"),
                                    IconButton(Glyphs.FlipHorizontal, () => OnClickFlipButton(true)).Named("FlipHorizontal"),
                                    IconButton(Glyphs.FlipVertical, () => OnClickFlipButton(false)).Named("FlipVertical"),
                                    IconButton(Glyphs.CaretDoubleUp, () => OnClickLayerButton(true)).Named("LayerUp"),
                                    IconButton(Glyphs.CaretDoubleDown, () => OnClickLayerButton(false)).Named("LayerDown"),
                                    IconButton(Glyphs.Trash, OnClickRemoveButton).Colored(Theme.Danger).Named("RemoveSticker"))
                                .Spacing(Gap.Small))
                        .Width(ToolsWidth)),
                summitGroup = Footer(
                    printButton = Button(default, OnClickPrintButton, Glyphs.DownloadSimple).Named("PrintPostcard"),
                    mailButton = PrimaryButton(default, OnClickMailButton, Glyphs.PaperPlaneTilt).Named("MailPostcard")))
            .Fit());

    /// <summary>
    /// Create has already run the slot's own Layout when With is reached, so slot.image exists and
    /// can be listed.
    /// </summary>
    private Widget PaletteSlot(int index) =>
        SlotFrame(Template.Create(new DragObject { main = this }).Named($"StickerSlot{index}").With(slot => listStickerImage.Add(slot.image)))
            .Size(SlotSide);
}

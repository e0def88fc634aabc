/*
 * Builds the widget tree of the quick photo window and keeps the widgets that the panel's other
 * methods change. Layout assigns them while it builds the tree, so none may be used before it has
 * run. The cancel and close buttons both lead to Close, and the two capture buttons to TakePlain
 * and Take3D.
 */
namespace Tessu.Media;

public sealed partial class TakePhoto
{
    private const float PreviewWidth = 432;
    private const float PreviewHeight = 533;

    public Label header { get; private set; } = null!;

    public PlayerFace playerFace { get; private set; } = null!;

    /// <summary>
    /// Empty at first; each call of CreateGroup adds one row to it.
    /// </summary>
    public Widget content { get; private set; } = null!;

    public Button captureButton { get; private set; } = null!;

    public Button capture3DButton { get; private set; } = null!;

    public Button cancelButton { get; private set; } = null!;

    public Button closeButton { get; private set; } = null!;

    /// <summary>
    /// Off until Show gives it a sprite, and off again when the sprite is taken away.
    /// </summary>
    public Image foreground { get; private set; } = null!;

    public Image background { get; private set; } = null!;

    /// <summary>
    /// The stack's order matters: the face stands between background and foreground.
    /// </summary>
    protected override Widget Layout() =>
        Overlay(Backdrop(),
            Window(TitleIcon(Glyphs.Images), header = Title(PhotoTexts.QuickPhoto), closeButton = CloseButton(Close).Named("CloseQuickPhoto"),
                    Row(Gap.Large,
                        Stack(
                                Box(Theme.Well).Fill(),
                                background = Picture().Named("BackgroundPreview").With(image => image.Enabled = false).Fill(),
                                playerFace = Template.Create<PlayerFace>().Size(PreviewWidth).AlignSelf(Align.End),
                                foreground = Picture().Named("ForegroundPreview").With(image => image.Enabled = false).Fill())
                            .Size(PreviewWidth, PreviewHeight).Clipped(Theme.WellRadius),
                        content = Column(Gap.Large).Grow()),
                    Footer(
                        cancelButton = BackButton(UITexts.Cancel, Close),
                        capture3DButton = Button(PhotoTexts.TakePhoto3D, Take3D, Glyphs.Cube).Named("QuickPhoto3D"),
                        captureButton = PrimaryButton(PhotoTexts.TakePhoto, TakePlain, Glyphs.Camera).Named("QuickPhoto")))
                .Width(1500));
}

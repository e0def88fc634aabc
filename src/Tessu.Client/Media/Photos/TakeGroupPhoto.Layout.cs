namespace Tessu.Media;

public sealed partial class TakeGroupPhoto
{
    private Button backdrop = null!;
    private Image frame = null!;
    private Label titleIcon = null!;

    /// <summary>The bar of mode tabs; it moves into the holder of the page that shows.</summary>
    public ToggleGroup cameraModeTransform { get; private set; } = null!;

    public Button closeButton { get; private set; } = null!;

    protected override Widget Layout() =>
        Overlay(backdrop = Backdrop(),
            Window(titleIcon = TitleIcon(Glyphs.Camera),
                    Stack(singlePhoto.headerText = Title(), groupPhoto.headerText = Title(), resultPhoto.headerText = Title()).Grow().InHeader(),
                    closeButton = CloseButton().Named("ClosePhotoMode"),
                    Stack(landScapePhoto.Layout(), singlePhoto.Layout(), groupPhoto.Layout(), resultPhoto.Layout()).Grow(),
                    cameraModeTransform = Tabs(
                        landScapePhoto.modeToggle = Tab(PhotoTexts.Landscape).Named("LandscapeMode"),
                        singlePhoto.modeToggle = Tab(PhotoTexts.Single).Named("SingleMode"),
                        groupPhoto.modeToggle = Tab(PhotoTexts.Group).Named("GroupMode")))
                .Size(1800, 1000).With(window =>
                {
                    frame = window.GetComponent<Image>()!;
                    // The pose page's emote picker stands over the page's tabs in any less height, so the window keeps its own.
                    window.Rect.RoomyParentMargin = null;
                }));
}

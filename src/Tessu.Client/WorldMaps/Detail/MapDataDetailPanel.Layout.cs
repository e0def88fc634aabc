/*
 * Builds the panel's widget tree in one of two shapes, chosen by midScreen before anything is
 * shown: a tall window beside a map view, or a centred window over a backdrop that closes it. Both
 * shapes set body, note and mapNameContainer, which the rest of the class uses without null
 * checks. Search and hideButton stay null in the middle of the screen, and closeButton stays null
 * beside a map.
 */
namespace Tessu.WorldMaps;

public sealed partial class MapDataDetailPanel
{
    public const float SideWidth = 640;
    private const float MidWidth = 760;
    private const float MidHeight = 720;
    private const float SideTop = 150;

    private bool hidden;
    private Widget body = null!;
    private Label note = null!;

    public Button? hideButton { get; private set; }

    public Button? closeButton { get; private set; }

    /// <summary>The encyclopedia's search, beside a map view only.</summary>
    public WikiSearch? search { get; private set; }

    /// <summary>The parent of the sections.</summary>
    public ScrollView mapNameContainer { get; private set; } = null!;

    protected override Widget Layout() => midScreen ? MidScreenLayout() : SideLayout();

    /// <summary>
    /// The height is what remains of 1080 below SideTop, less one screen margin, so the window ends
    /// a margin above the bottom edge.
    /// </summary>
    private Widget SideLayout() =>
        body = Window(TitleIcon(Glyphs.Info), Title(WorldMapTexts.MapDetail),
                hideButton = Button(WorldMapTexts.HideDetail, PlayAnimClose, Glyphs.CaretRight).Named("HideDetail").InHeader(),
                note = SoftText().Hidden(),
                search = Template.Create<WikiSearch>(),
                mapNameContainer = ScrollList().Grow())
            .Size(SideWidth, 1080 - SideTop - Theme.ScreenMargin).Anchor(Anchor.UpperRight, -Theme.ScreenMargin, -SideTop)
            .Named(nameof(MapDataDetailPanel));

    private Widget MidScreenLayout() =>
        Overlay(Backdrop(Close),
            body = Window(TitleIcon(Glyphs.MapPin), Title(WorldMapTexts.MapDetail), closeButton = CloseButton(Close),
                    note = SoftText().Hidden(),
                    mapNameContainer = ScrollList().Grow())
                .Size(MidWidth, MidHeight).Named("MidScreenDetail"));
}

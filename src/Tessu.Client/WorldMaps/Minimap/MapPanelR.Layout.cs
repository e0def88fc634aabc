/*
 * Builds the minimap's widget tree and hands its parts to the rest of the class through the
 * properties below. The marks' container is a child of the picture, so the marks travel with it
 * when Follow slides it, while the player arrow is the picture's sibling and stays at the centre.
 * The clip cuts off whatever part of the picture, sized by the map, reaches past the panel. Both
 * the picture and the corner button call OpenFullScreenMap.
 */
namespace Tessu.WorldMaps;

public sealed partial class MapPanelR
{
    public const float Width = 340;
    public const float Height = 220;
    private const float MarkerSize = 34;

    /// <summary>The panel's visible body; hidden while the full-screen map is open.</summary>
    public Widget minimap { get; private set; } = null!;

    public Image mapImage { get; private set; } = null!;

    /// <summary>
    /// Taken from mapImage in OnCreated, not in Layout; SetMapSize sets its size and
    /// GetMapOffectInPixel reads that width back.
    /// </summary>
    public RectObject mapImageTransform { get; private set; } = null!;

    public Label timeText { get; private set; } = null!;

    public Label coordinateText { get; private set; } = null!;

    public Button openFullScreenMapButton { get; private set; } = null!;

    /// <summary>Where the marks hang: at the top middle of the picture, where tile (0, 0) lies.</summary>
    public Widget iconContainer { get; private set; } = null!;

    protected override Widget Layout() =>
        minimap = Stack(
            Clickable(Area(
                    mapImage = Picture().Holding(iconContainer = Area().Named("Icons")).Named("Minimap"),
                    Glyph(Glyphs.NavigationArrow, MarkerSize).Colored(Theme.Highlight).Outlined().Anchor(Anchor.MiddleCenter, 0, 0).Named("Player"))
                .Clipped(), OpenFullScreenMap).Named("OpenMinimap"),
            Row(Gap.Small,
                    Glyph(Glyphs.Clock, 22).Colored(Theme.SoftText),
                    timeText = OneLine().Small(),
                    Spacer(),
                    Glyph(Glyphs.Crosshair, 22).Colored(Theme.SoftText),
                    coordinateText = OneLine().Small())
                .Pad(Gap.Small).Background(Theme.Well.WithAlpha(0.7f), Theme.WellRadius).Anchor(Anchor.LowerCenter, 0, Gap.Small)
                .Width(Width - (2 * Gap.Small)).ClickThrough(),
            openFullScreenMapButton = IconButton(Glyphs.MapTrifold, OpenFullScreenMap, 52).Anchor(Anchor.UpperRight, -Gap.Small, -Gap.Small)
                .Named("FullMap"))
        .Background(Theme.HudPanel, Theme.WindowRadius).Clipped().Size(Width, Height).Named(nameof(MapPanelR));
}

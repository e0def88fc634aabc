/*
 * Builds the widgets of the full-screen map and fixes the geometry that the marks and the camera
 * count on. Layout nests the picture in content and content in a clipped viewport, with the icon
 * container inside the picture, so moving or scaling content carries picture and marks along. The
 * title bar, zoom buttons and overlay sit outside the viewport's content and keep their place.
 * PlacePicture then sets the anchors, which the position sums in the rest of the class rely on.
 */
namespace Tessu.WorldMaps;

public sealed partial class FullScreenMap
{
    private const float ZoomButtonSize = 72;

    /// <summary>
    /// The clipped window onto the map; content inside it is what the camera moves and scales.
    /// </summary>
    private Widget viewport = null!;
    private Widget content = null!;

    public Label mapName { get; private set; } = null!;

    public Image fullScreenMapImage { get; private set; } = null!;

    public Button openWorldMap { get; private set; } = null!;

    public Button closeButton { get; private set; } = null!;

    public Button showMapDataDetailButton { get; private set; } = null!;

    /// <summary>Opens the detail with the encyclopedia's search on.</summary>
    public Button searchOpenButton { get; private set; } = null!;

    /// <summary>The parent of all marks, at the top middle of the picture.</summary>
    public Widget iconContainer { get; private set; } = null!;

    /// <summary>Where the detail panels open, over the map.</summary>
    public Widget screenOverlayContainer { get; private set; } = null!;

    /// <summary>The template of a mark, with its picture loaded later.</summary>
    private static MapIcon IconTemplate() => new(null, MapIcon.FullMapSize);

    /// <summary>
    /// Unlike the other marks' template, this one carries its picture from the start, so no load
    /// has to fill it.
    /// </summary>
    private static MapIcon PlayerMarker() => new(UIResource.instance.player_icon_sprite, MapIcon.FullMapSize);

    protected override Widget Layout() =>
        Area(
            viewport = Area(
                    content = Area(
                        fullScreenMapImage = Picture().Holding(iconContainer = Area().Named("Icons")).Named("FullMap"))
                    .Named("Content"))
                .Background(Theme.Well, 0).Clipped().Fill().Named("Viewport"),
            HudPanel(Row(Gap.Medium,
                    TitleIcon(Glyphs.MapTrifold),
                    mapName = Title().Grow(),
                    searchOpenButton = Button(WikiTexts.SearchButton, OpenSearch, Glyphs.MagnifyingGlass).Named("OpenSearch"),
                    showMapDataDetailButton = Button(WorldMapTexts.MapDetail, ShowMapDataDetail, Glyphs.Info),
                    openWorldMap = Button(WorldMapTexts.WorldMapButton, OpenWorldMap, Glyphs.Globe),
                    closeButton = CloseButton(CloseAllMap))
                .AlignItems(Align.Center))
                .Pad(Gap.Medium).Anchor(Anchor.UpperCenter, 0, -Theme.ScreenMargin).Width(1920 - (2 * Theme.ScreenMargin)),
            Column(Gap.Medium,
                    RoundButton(Glyphs.Plus, () => ZoomButton(true), ZoomButtonSize).Named("ZoomIn"),
                    RoundButton(Glyphs.Minus, () => ZoomButton(false), ZoomButtonSize).Named("ZoomOut"),
                    RoundButton(Glyphs.Crosshair, ResetCameraPosition, ZoomButtonSize).Named("ResetCamera"))
                .Anchor(Anchor.LowerLeft, Theme.ScreenMargin, Theme.ScreenMargin),
            screenOverlayContainer = Area().Fill().Named("Overlay"))
        .Fill().Named(nameof(FullScreenMap)).AnswersAsWindow();

    /// <summary>The picture's lower left corner is the content's origin, so the camera looks at picture pixels.</summary>
    private void PlacePicture()
    {
        // Content is a point of no size at the viewport's middle, and MapCamera.Apply shifts it by
        // minus the position times the scale. With position (300, 200) and scale 2 it moves to
        // (-600, -400), which brings picture pixel (300, 200) to the middle.
        content.Rect.Pin(new Vector2(0.5f, 0.5f));
        content.Rect.Size = Vector2.Zero;
        (fullScreenMapImage.Rect.AnchorMin, fullScreenMapImage.Rect.AnchorMax, fullScreenMapImage.Rect.Pivot) =
            (new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero);
        fullScreenMapImage.Rect.AnchoredPosition = Vector2.Zero;
        // Must agree with ContentPointOf, which adds half the picture's width and its full height
        // to reach this same point.
        PinToTopMiddle(iconContainer.Rect);
    }

    /// <summary>Tile (0, 0) lies at the top middle of a map's picture.</summary>
    internal static void PinToTopMiddle(RectObject container)
    {
        (container.AnchorMin, container.AnchorMax, container.Pivot) = (new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1));
        // With no size, the container's top middle stays one fixed point whatever the picture
        // measures, and its offset alone moves all marks.
        container.Size = Vector2.Zero;
    }
}

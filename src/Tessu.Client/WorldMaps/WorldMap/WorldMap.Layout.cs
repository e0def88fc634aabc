/*
 * Builds the map's widgets and sets the coordinates they share. Layout fills the widget fields,
 * and PlaceContent, which reads them, has to come after it; it puts the picture and the layers on
 * one origin. NodeToggle and Line then add a place or a band at plain map coordinates once the
 * world's data is in. Picking a toggle only sends a question to the server; the highlight and the
 * route follow with the answer.
 */
namespace Tessu.WorldMaps;

public sealed partial class WorldMap
{
    private const float MarkerSize = 64;
    private const float LinkLineWidth = 10;
    private const float ActiveLineWidth = 14;

    private readonly Color dayCamColor = Color.Hex(0x7CC6E8);
    private readonly Color nightCamColor = Color.Hex(0x1C2A4A);
    private readonly Color lineColor = Color.Hex(0xFFF9EF, 0.9f);
    private readonly Color activeLineColor = Theme.Highlight;
    private readonly Color disabledLineColor = Color.Hex(0xB9B0D0, 0.5f);

    private Widget viewport = null!;
    private Widget content = null!;
    private Widget linkContainer = null!;
    /// <summary>
    /// Null until MapDataDetailPanelInstance is first read. The button in the title bar reads this
    /// field and not the property, so a press before any place was shown does nothing instead of
    /// making an empty panel.
    /// </summary>
    private MapDataDetailPanel? mapDataDetailPanelInstance;

    public Image mapBG { get; private set; } = null!;

    public ToggleGroup mapContainer { get; private set; } = null!;

    public Widget activeLineContainer { get; private set; } = null!;

    public Widget playerAnimator { get; private set; } = null!;

    public Widget destinationAnimator { get; private set; } = null!;

    public Button closeButton { get; private set; } = null!;

    public Button showMapDataDetailButton { get; private set; } = null!;

    public Widget loadingPanel { get; private set; } = null!;

    public Widget screenOverlayContainer { get; private set; } = null!;

    /// <summary>
    /// The widget that holds the places is also their group, so clearing its children removes the
    /// toggles and leaves the group in use.
    /// </summary>
    public ToggleGroup taxiNodeToggleGroup => mapContainer;

    public Sprite taxi_node => UIResource.instance.taxiNodeSprite;

    public Sprite taxi_node_active => UIResource.instance.taxiNodeActiveSprite;

    public Sprite normal_node => UIResource.instance.normalNodeSprite;

    public Sprite normal_node_active => UIResource.instance.normalNodeActiveSprite;

    /// <summary>Made once, beside the map; it holds the travel button of the place in focus.</summary>
    public MapDataDetailPanel MapDataDetailPanelInstance => mapDataDetailPanelInstance.OrNull()
        ?? (mapDataDetailPanelInstance = Template.Create<MapDataDetailPanel>(screenOverlayContainer));

    /// <summary>
    /// Assigns the widget fields while it builds the tree, so nothing may read them earlier. Links,
    /// route and places have containers of their own because they are cleared at different times: a
    /// new focus empties the route alone, a load empties links and places, and neither touches the
    /// picture or the two markers.
    /// </summary>
    protected override Widget Layout() =>
        Area(
            viewport = Area(
                    content = Area(
                        mapBG = Picture().Size(PictureSize, PictureSize).Named("WorldPicture"),
                        linkContainer = Area().Named("Links"),
                        activeLineContainer = Area().Named("Route"),
                        mapContainer = Make<ToggleGroup>("Places").Fit(false, false).With(group => group.AllowsNoneOn = true),
                        playerAnimator = Marker(Glyphs.User, Theme.Accent).Named("PlayerMarker").Hidden(),
                        destinationAnimator = Marker(Glyphs.MapPin, Theme.Highlight).Named("Destination").Hidden())
                    .Named("Content"))
                .Clipped().Fill().Named("Viewport"),
            HudPanel(Row(Gap.Medium,
                    TitleIcon(Glyphs.Globe),
                    Title(WorldMapTexts.WorldMapButton).Grow(),
                    showMapDataDetailButton = Button(WorldMapTexts.MapDetail, () => mapDataDetailPanelInstance.OrNull()?.PlayAnimOpen(), Glyphs.Info),
                    closeButton = CloseButton(CloseAllMap))
                .AlignItems(Align.Center))
                .Pad(Gap.Medium).Anchor(Anchor.UpperCenter, 0, -Theme.ScreenMargin).Width(1920 - (2 * Theme.ScreenMargin)),
            Column(Gap.Medium,
                    RoundButton(Glyphs.Plus, () => ZoomButton(true), 72).Named("ZoomIn"),
                    RoundButton(Glyphs.Minus, () => ZoomButton(false), 72).Named("ZoomOut"),
                    RoundButton(Glyphs.Crosshair, ResetCam, 72).Named("ResetCamera"))
                .Anchor(Anchor.LowerLeft, Theme.ScreenMargin, Theme.ScreenMargin),
            screenOverlayContainer = Area().Fill().Named("Overlay"),
            loadingPanel = HudPanel(Row(Gap.Small, Glyph(Glyphs.Globe, 32).Colored(Theme.Accent), SoftText(WorldMapTexts.Loading)))
                .Pad(Gap.Medium).Anchor(Anchor.MiddleCenter, 0, 0).ClickThrough().Named("Loading"))
        .Fill().Named(nameof(WorldMap)).AnswersAsWindow();

    /// <summary>The picture's top left corner is the content's origin, so a place at (x, y) sits at (x, −y).</summary>
    private void PlaceContent()
    {
        // A point without size in the middle of the parent. Children anchored at (0.5, 0.5)
        // measure from this one point, whatever the size of the window.
        content.Rect.Pin(new Vector2(0.5f, 0.5f));
        content.Rect.Size = Vector2.Zero;
        (mapBG.Rect.AnchorMin, mapBG.Rect.AnchorMax, mapBG.Rect.Pivot) = (new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, 1));
        // With the pivot in its upper left corner the picture covers x from 0 to 2048 and y from 0
        // down to −2048, the range that OnPointerEnd clamps to.
        mapBG.Rect.AnchoredPosition = Vector2.Zero;
        // Each layer becomes the same empty rectangle on the same point, so a child's
        // AnchoredPosition is its map position with no offset to add.
        foreach (var layer in new[] { linkContainer, activeLineContainer, mapContainer })
        {
            layer.Rect.Pin(new Vector2(0.5f, 0.5f));
            layer.Rect.Size = Vector2.Zero;
        }

        // A marker stands with the middle of its lower edge on the place, whereas the toggle of a
        // place is centred on it.
        foreach (var marker in new[] { playerAnimator, destinationAnimator })
        {
            (marker.Rect.AnchorMin, marker.Rect.AnchorMax, marker.Rect.Pivot) = (new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0));
        }
    }

    private static Widget Marker(string glyph, Color color) =>
        Stack(Box(Theme.Panel, Theme.Round).Size(MarkerSize, MarkerSize), Glyph(glyph, MarkerSize * 0.6f).Colored(color))
            .Size(MarkerSize, MarkerSize).ClickThrough();

    private Toggle NodeToggle(TaxiNode node)
    {
        var face = Picture(NodeSprite(node, active: false)).With(image => image.CatchesPointer = true);
        // The toggle takes its size from the face, so the face must have its native size before
        // the toggle is made.
        face.SetNativeSize();
        var toggle = Make<Toggle>(node.GetDebugName()).Holding(face).Size(face.Rect.Size.X, face.Rect.Size.Y);
        toggle.TargetGraphic = face;
        // An unavailable place is still drawn with its name, but it cannot be picked.
        toggle.Interactable = node.available;
        toggle.Group = taxiNodeToggleGroup;
        toggle.Changed.Add(isOn =>
        {
            // Switching off sends nothing; the group allows that no place is on. The answer to the
            // question arrives later in OnReceiveCheckpointInfo, and only then does the focus
            // move.
            if (isOn)
            {
                SendGetCheckPointInfo(node.taxi_id);
            }
        });
        mapContainer.Holding(toggle);
        (toggle.Rect.AnchorMin, toggle.Rect.AnchorMax, toggle.Rect.Pivot) = (new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        toggle.Rect.AnchoredPosition = node.Position.XY;
        var name = OneLine(MapDataDisplay.GetMapName(node.mapLabel)).Bold().Outlined().Centered().ClickThrough();
        toggle.Holding(name);
        name.Rect.Pin(new Vector2(0.5f, 0), new Vector2(0, -Gap.Small));
        // The pivot is the name's upper edge, so a taller name grows downwards, away from the
        // picture of the place.
        name.Rect.Pivot = new Vector2(0.5f, 1);
        return toggle;
    }

    /// <summary>A straight band from one point to another.</summary>
    private static void Line(Widget parent, Vector2 from, Vector2 to, Color color, float width, string name)
    {
        var band = Box(color, width / 2).Named(name).ClickThrough();
        parent.Holding(band);
        // From (100, −100) to (400, −500) delta is (300, −400): the band is 500 long, its centre
        // lies at (250, −300), and its angle is about −53 degrees. Size and angle both work around
        // the centre pivot, so the two ends land on the two points.
        var delta = to - from;
        (band.Rect.AnchorMin, band.Rect.AnchorMax, band.Rect.Pivot) = (new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        band.Rect.Size = new Vector2(delta.Length(), width);
        band.Rect.AnchoredPosition = (from + to) / 2;
        band.Rect.LocalAngle = MathF.Atan2(delta.Y, delta.X) * 180 / MathF.PI;
    }
}

/*
 * Runs the full-screen view of one map, from opening and loading to filtering and closing.
 * ChangeMap records the wanted map and loads its picture; when that arrives and is still wanted,
 * Show sizes the picture, rebuilds the marks and aims the camera. The marks live in mapIconDict by
 * type, where the filters switch them on and off, while the player's mark is held apart in
 * playerIcon. Enabling the view hides the rest of the interface and disabling it brings it back.
 */
namespace Tessu.WorldMaps;

/// <summary>
/// The picture of one map over the whole screen, the current one or any other, with marks for what the world data places on it
/// and for the player when it is her map. It drags, zooms, filters its marks and opens the map's detail.
/// </summary>
public sealed partial class FullScreenMap : MapCameraController
{
    public const string LockKey = nameof(FullScreenMap);

    /// <summary>
    /// Hidden in OnEnabled and shown again in OnDisabled; both go through this one list so that the
    /// two stay matched.
    /// </summary>
    private static readonly UIType[] HiddenGroups = [UIType.WORK_TIME_PANEL, UIType.PLAYER_SHOP_INFO, UIType.PATH_NOTICE];

    /// <summary>
    /// Holds a list for every icon type once ClearIcon has run in OnCreated.
    /// </summary>
    private readonly Dictionary<MapPanelR.IconType, List<MapIcon>> mapIconDict = [];

    /// <summary>
    /// The picture's size in pixels before textureScale, so users of it multiply by that scale
    /// themselves.
    /// </summary>
    public Vector2 mapSize { get; private set; }

    /// <summary>
    /// The getter passes through OrNull, so a marker that was destroyed reads as null.
    /// </summary>
    public MapIcon? playerIcon { get => field.OrNull(); private set; }

    /// <summary>
    /// The map last asked for, set before its picture is there. Until the load ends, mapData and
    /// the marks can still belong to the map before.
    /// </summary>
    public string? mapJson { get; private set; }

    public MapData? mapData { get; private set; }

    public Vector2 textureScale { get; private set; } = Vector2.One;

    public IReadOnlyDictionary<MapPanelR.IconType, List<MapIcon>> Icons => mapIconDict;

    protected override RectObject Viewport => viewport.Rect;

    protected override RectObject Content => content.Rect;

    protected override IEnumerable<SceneObject> UprightMarks => iconContainer.Rect.Children;

    /// <summary>The map of the last warp, which the minimap's button opens.</summary>
    public static FullScreenMap OpenFullScreenMap() => OpenEmptyFullScreenMap(LoadManager.warpPacket.destinationName ?? "");

    public static FullScreenMap OpenEmptyFullScreenMap()
    {
        CloseAllMap();
        return UIMainManager.Instance.FullScreenMapCreate();
    }

    public static FullScreenMap OpenEmptyFullScreenMap(string mapJson) => OpenEmptyFullScreenMap().With(view => view.ChangeMap(mapJson));

    public static FullScreenMap OpenEmptyFullScreenMap(int mapLabel) => OpenEmptyFullScreenMap().With(view => view.ChangeMap(mapLabel));

    /// <summary>
    /// An unknown label throws before mapJson changes, so the view keeps the map it has.
    /// </summary>
    public void ChangeMap(int mapLabel, Action? onLoadMapComplete = null) =>
        ChangeMap((WorldData.GetMapData(mapLabel) ?? throw new KeyNotFoundException($"No map has the label {mapLabel}.")).mapJson,
            onLoadMapComplete);

    /// <summary>A picture that arrives after another map was asked for is passed over, with the completion it came with.</summary>
    public void ChangeMap(string mapJson, Action? onLoadMapComplete = null)
    {
        // Set before loading, because the callback compares against it: after asking for A and
        // then B, a late picture of A finds B here and is dropped.
        this.mapJson = mapJson;
        MapPanelR.LoadMiniMapSprite(mapJson, loaded =>
        {
            if (!IsDestroyed && this.mapJson == mapJson)
            {
                Show(loaded);
                onLoadMapComplete?.Invoke();
            }
        });
    }

    /// <summary>
    /// The filter runs as the completion, after Show has made the new marks; applied earlier it
    /// would act on marks that Show then destroys.
    /// </summary>
    public void ChangeMapAndIconFilter(int mapLabel, Func<IconData, bool> icon_active_predicate) =>
        ChangeMap(mapLabel, () => ShowFilteredIcon(icon_active_predicate));

    public void ChangeMapAndIconFilter(int mapLabel, MapPanelR.IconType iconType, int id)
    {
        Log.Warning(string.Format("Filter map label {0} {1} {2}", mapLabel, iconType, id));
        ChangeMapAndIconFilter(mapLabel, data => data.iconType == iconType && data.id == id);
    }

    /// <summary>The player's own mark is in no list and stays as it is.</summary>
    public void ShowFilteredIcon(Func<IconData, bool> icon_active_predicate)
    {
        foreach (var icon in mapIconDict.Values.SelectMany(icons => icons).Where(icon => !icon.IsDestroyed))
        {
            // A mark without icon data is hidden, whatever the predicate would say.
            icon.SceneObject.SetActive(icon.iconData is { } data && icon_active_predicate(data));
        }
    }

    public void ShowOnlyMapIcon(MapPanelR.IconType iconType, bool visible) =>
        mapIconDict.GetValueOrDefault(iconType)?.Where(icon => !icon.IsDestroyed).ToList().ForEach(icon => icon.SceneObject.SetActive(visible));

    public void OnDisplayModeChange(DisplayMode displayMode, bool visible)
    {
        // Modes without marks of their own, such as CUSTOM, give null and change nothing.
        MapPanelR.IconType? type = displayMode switch
        {
            DisplayMode.WARP => MapPanelR.IconType.WARP,
            DisplayMode.NPC => MapPanelR.IconType.NPC,
            DisplayMode.GATHERING => MapPanelR.IconType.GATHERING_NODE,
            DisplayMode.FISHING_SPOT => MapPanelR.IconType.FISHING_SPOT,
            DisplayMode.MONSTER => MapPanelR.IconType.MONSTER,
            DisplayMode.WORK_MACHINE => MapPanelR.IconType.WORK_MACHINE,
            _ => null,
        };
        if (type is { } iconType)
        {
            ShowOnlyMapIcon(iconType, visible);
        }
    }

    public void ResetCameraPosition()
    {
        // The zoom goes back to its default even when the player is not on this map; only the
        // camera's move depends on her mark.
        ZoomLevel = DEFAULT_ZOOM;
        if (playerIcon is not { } marker)
        {
            Log.Warning("Player not in this map, find solution for it (if you have time)");
            return;
        }

        var at = ContentPointOf(marker);
        SetCameraPosition(at.X, at.Y, 0, ignore: false);
    }

    /// <summary>Only once the content is downloaded: then this view gives way to the world map on the player's own place.</summary>
    public void OpenWorldMap()
    {
        if (CheckUpdateManager.CheckBundleDataFromMemoryOrDirectory())
        {
            CloseAllMap();
            WorldMap.OpenWorldMap(-1);
        }
    }

    /// <summary>A drag that ends beyond the picture glides back to its edge.</summary>
    public override void OnPointerEnd(PointerEvent pointer)
    {
        var at = mapCamera.Position;
        // Limits are the scaled picture's edges. For a mapSize of 3200 by 1600 at scale 1, a drag
        // ending at (3500, -40) returns to (3200, 0).
        SetCameraPosition(Math.Clamp(at.X, 0, mapSize.X * textureScale.X), Math.Clamp(at.Y, 0, mapSize.Y * textureScale.Y), 0, ignore: false);
    }

    /// <summary>
    /// Leaves every icon type with an empty list: missing ones are created, existing ones emptied
    /// after their marks are destroyed. Marks already gone are skipped through OrNull. The player's
    /// mark is not touched, so Show removes it separately.
    /// </summary>
    public void ClearIcon()
    {
        foreach (var type in Enum.GetValues<MapPanelR.IconType>())
        {
            if (!mapIconDict.TryGetValue(type, out var icons))
            {
                mapIconDict[type] = [];
                continue;
            }

            icons.ForEach(icon => icon.OrNull()?.SceneObject.Destroy());
            icons.Clear();
        }
    }

    /// <summary>The picture that the minimap delivered late for this view's map.</summary>
    public void ShowPicture(Sprite? sprite) => fullScreenMapImage.Sprite = sprite;

    protected override void OnCreated()
    {
        base.OnCreated();
        Init(MapDisplayType.FULL_SCREEN_MAP);
        PlacePicture();
        fullScreenMapImage.Sprite = null;
        // No marks exist yet; the call is there to create the lists that Place indexes.
        ClearIcon();
    }

    protected override void OnEnabled()
    {
        Rect.GetOrAddComponent<SharedInputLock>().Hold(LockKey);
        SetWorldCamera(true);
        var hub = UIMainManager.Instance;
        HiddenGroups.ToList().ForEach(group => hub.HideUI(group, false));
        MapPanelR.instance?.minimap.SceneObject.SetActive(false);
        hub.HideAllUI(onlyHideObject: true);
    }

    protected override void OnDisabled()
    {
        // The component is looked up without being added, so a view that never took the lock has
        // nothing to release.
        GetComponent<SharedInputLock>()?.Release();
        SetWorldCamera(false);
        var hub = UIMainManager.Instance;
        HiddenGroups.ToList().ForEach(group => hub.HideUI(group, true));
        MapPanelR.instance?.minimap.SceneObject.SetActive(true);
        hub.ShowAllUI(onlyHideObject: true);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // Takes the handler off a panel that still exists, so the panel cannot call into this
        // destroyed view.
        DetachDetailPanel();
        ClearIcon();
    }

    /// <summary>The picture's lower left corner is the content's origin; the marks hang from its top middle.</summary>
    private Vector2 ContentPointOf(MapIcon icon) =>
        new Vector2(fullScreenMapImage.Rect.Size.X / 2, fullScreenMapImage.Rect.Size.Y) + iconContainer.Rect.AnchoredPosition + icon.Rect.AnchoredPosition;

    /// <summary>
    /// The order matters. Tile size, offset and scale come first, because SetMapSize, PictureOffset
    /// and the marks read them; the picture must have its size before ContentPointOf can place the
    /// player; and the zoom limit is set before the zoom level.
    /// </summary>
    private void Show(MapPanelR.LoadedMapData loaded)
    {
        mapSizeInTile = new Vector3Int(loaded.length.X, loaded.length.Y, 0);
        ShowPicture(loaded.textureSprite);
        iconContainer.Rect.AnchoredPosition = loaded.textureOffset;
        textureScale = loaded.textureScale;
        MapPanelR.SetMapSize(fullScreenMapImage.Rect, mapSizeInTile, 1, textureScale);
        float sum = mapSizeInTile.X + mapSizeInTile.Y;
        // For a map of 40 by 60 tiles the sum is 100, which gives a picture of 3200 by 1600 and,
        // below, a max_zoom of 1600.
        mapSize = new Vector2(32 * sum, 16 * sum);
        mapName.Text = MapDataDisplay.GetMapData(mapJson!)?.displayName ?? "";
        ClearIcon();
        CreateIcons(mapJson!);
        playerIcon?.SceneObject.Destroy();
        playerIcon = null;
        // The marker needs both that the current map is the one shown and that the player exists;
        // otherwise playerIcon stays null.
        if (Map.Instance?.mapName == mapJson && Player.SelfPlayer is { } self)
        {
            playerIcon = MapPanelR.CreateIconInMap(new IconData(MapPanelR.IconType.PLAYER, self, self.id), PlayerMarker(),
                iconContainer.Rect, 1, mapSizeInTile, self.IsometricPosition, PictureOffset);
        }

        max_zoom = 16 * sum;
        // On a small map the limit can lie below the default zoom, so the lower of the two is
        // used.
        ZoomLevel = Math.Min(max_zoom, DEFAULT_ZOOM);
        // Centres the picture first, which stands when there is no player mark; otherwise the
        // camera goes on to the mark.
        SetCameraPosition(fullScreenMapImage.Rect.Size.X / 2, fullScreenMapImage.Rect.Size.Y / 2, 0, ignore: true);
        if (playerIcon is { } marker)
        {
            var at = ContentPointOf(marker);
            SetCameraPosition(at.X, at.Y, 0, ignore: true);
        }
    }

    /// <summary>
    /// Worked out on each read, so it follows mapSizeInTile and textureScale as soon as Show has
    /// replaced them.
    /// </summary>
    private float PictureOffset => MapPanelR.OffsetOf(1, mapSizeInTile, textureScale);

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        playerIcon?.Refresh(null);
    }
}

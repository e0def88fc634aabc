/*
 * Runs the life of the map panel and its talk with the server. OpenWorldMap either refocuses an
 * open map or creates one and starts the load of its places. OnCreated finds the world, which both
 * loads depend on, starts the picture and listens for answers. Questions leave through
 * SendGetCheckPointInfo, and the answers come back through the static receiveCheckpointInfo to
 * SetFocus. Enabling and disabling take and release the input lock and hide and restore the other
 * UI, and destruction frees the bundles.
 */
namespace Tessu.WorldMaps;

/// <summary>
/// The world the player is in, as one picture with its places and the links between them. Picking a place asks the server whether
/// and for how much the player may travel there; the answer focuses it, draws the route and fills its detail with a travel button.
/// </summary>
public sealed partial class WorldMap : MapCameraController
{
    public const string LockKey = nameof(WorldMap);
    public const float PictureSize = 2048;

    private const int DayStart = 6;
    private const int NightStart = 18;
    private const int NoClockHour = 12;
    private const string NoMoneyColor = "F15E6E";

    /// <summary>The places of the world shown, by number; it outlives the panel.</summary>
    public static Dictionary<int, TaxiNode> taxiNodeDictionary { get; } = [];

    /// <summary>
    /// Static, so the sender of an answer needs no reference to the panel; it is null while nobody
    /// listens.
    /// </summary>
    public static WorldMapEvent? receiveCheckpointInfo { get; set; }

    public FloydWarshall floydWarshall { get; } = new();

    /// <summary>
    /// Stays −1 until FinishLoad has found the player among the places.
    /// </summary>
    public int playerNodeId { get; private set; } = -1;

    public TaxiNode? playerNode { get; private set; }

    public bool isLoadInterfaceComplete { get; private set; }

    public bool isLoadWorldMapComplete { get; private set; }

    /// <summary>
    /// Load callbacks check this before they touch widgets, as they can outlast the panel.
    /// </summary>
    public bool isDestroyed { get; private set; }

    public MapData? mapData { get; private set; }

    public WorldData.World? world { get; private set; }

    public List<Sprite> mapPreview { get; private set; } = [];

    public TaxiNode? FocusedNode
    {
        get;
        set
        {
            // The old place is reset before the new one is marked. When the same place is focused
            // again it goes plain and then active; the other order would leave it plain.
            SetActiveNodeSprite(field, false);
            SetActiveNodeSprite(value, true);
            field = value;
        }
    }

    protected override RectObject Viewport => viewport.Rect;

    protected override RectObject Content => content.Rect;

    protected override IEnumerable<SceneObject> UprightMarks => [playerAnimator.Rect, destinationAnimator.Rect];

    /// <summary>A negative label opens on the player's own place. An open world map is only asked to focus the place.</summary>
    public static void OpenWorldMap(int mapId)
    {
        string? current = Map.Instance?.mapName;
        if (current is null)
        {
            GameManager.DebugLogError("Map.Instance == null");
        }
        else if (Map.Instance!.instanceType != InstanceType.NOT_INSTANCE)
        {
            UIMainManager.Instance.PopupActionsPanelCreate(UITexts.Notice, WorldMapTexts.NoWorldMapHere);
            return;
        }

        WikiPanel.instance?.Close();
        if (IsMapOpen(out var open))
        {
            if (open == MapDisplayType.WORLD_MAP && instance is WorldMap shown)
            {
                // Before the load is complete there may be no places to search, so the request is
                // logged and dropped, not queued.
                if (shown.isLoadInterfaceComplete)
                {
                    shown.FindAndSendFocusNode(mapId);
                }
                else
                {
                    GameManager.DebugLogError("loading is not completed");
                }

                return;
            }

            // Some other map is open, or the instance is not a WorldMap; it is closed before a new
            // one is made.
            CloseAllMap();
        }

        UIMainManager.Instance.WorldMapCreate().LoadWorldMapData(mapId);
    }

    public static TaxiNode? GetNode(int taxi_id) => taxiNodeDictionary.GetValueOrDefault(taxi_id);

    public static void SendGetCheckPointInfo(int taxi_id) => TCPSend.CheckpointInfo(taxi_id);

    public static void SendCheckPointWarp(int taxi_id) => TCPSend.CheckpointWarp(taxi_id);

    public List<TaxiNode> GetTravelPath(int from, int to) => floydWarshall.PathDict(from, to, [.. taxiNodeDictionary.Values]);

    public float GetTravelCost(int to) => GetTravelCost(playerNodeId, to);

    /// <summary>
    /// No route counts as infinitely dear, so a caller that looks for the lowest cost passes over
    /// unreachable places without a special case.
    /// </summary>
    public float GetTravelCost(int from, int to) => floydWarshall.GetPathCostDict(from, to, out float cost) ? cost : float.PositiveInfinity;

    public void OnReceiveCheckpointInfo(List<object> args)
    {
        // Only the first element counts and it must be a CheckpointInfo. An empty list or another
        // type is ignored, and further elements are allowed.
        if (args is [CheckpointInfo info, ..])
        {
            SetFocus(info.nodeId, info.taxiErrorCode, info.price);
        }
    }

    public void ResetCam()
    {
        if (playerNode is { } node)
        {
            SetCameraPosition(node.Position.X, node.Position.Y, 0, ignore: false);
        }
    }

    public void RefreshLoadingPanel() => loadingPanel.SceneObject.SetActive(!(isLoadInterfaceComplete && isLoadWorldMapComplete));

    /// <summary>A drag that ends beyond the picture glides back to its edge.</summary>
    public override void OnPointerEnd(PointerEvent pointer)
    {
        base.OnPointerEnd(pointer);
        var at = mapCamera.Position;
        // Y runs downwards from 0 to −2048, hence the swapped limits: a drag that ends at (2100,
        // 50) goes back to (2048, 0).
        SetCameraPosition(Math.Clamp(at.X, 0, PictureSize), Math.Clamp(at.Y, -PictureSize, 0), 0, ignore: false);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Init(MapDisplayType.WORLD_MAP);
        // Must precede the loads and the camera position, which rely on the origin set here.
        PlaceContent();
        mapData = WorldData.GetMapData(Map.Instance?.mapName);
        // Without map data there is no world either, and both loads then return before they
        // request anything.
        world = mapData is null ? null : WorldData.GetWorld(mapData.worldType);
        int hour = GameScene.Instance?.GetCurrentGameTime().OnClockFace.hour ?? NoClockHour;
        // The start hour is included and the end hour is not: 6 and 17 are day, 18 and 5 are
        // night. Without a running scene the hour is 12, so the day picture is used.
        bool day = hour is >= DayStart and < NightStart;
        LoadWorldMapSprite(day, sprite =>
        {
            // The picture can arrive after its widget has been destroyed.
            if (!mapBG.IsDestroyed)
            {
                mapBG.Sprite = sprite;
            }
        });
        mapCamera.BackgroundColor = day ? dayCamColor : nightCamColor;
        viewport.Background(mapCamera.BackgroundColor, 0);
        // Half of 2048 each way puts the camera at (1024, −1024), the middle of the picture, until
        // ResetCam moves it to the player.
        SetCameraPosition(mapBG.Rect.Size.X * 0.5f, -mapBG.Rect.Size.Y * 0.5f, 0, ignore: true);
        // The second action undoes the first. The event is static, so a handler left in it would
        // keep a closed panel alive and still answering.
        Listen(() => receiveCheckpointInfo += OnReceiveCheckpointInfo, () => receiveCheckpointInfo -= OnReceiveCheckpointInfo);
    }

    protected override void OnEnabled()
    {
        // The key must match the one in OnDisabled, or the game's input stays locked after the map
        // closes.
        Extension.LockGameInput(LockKey);
        SetupUIHiding(true);
    }

    protected override void OnDisabled()
    {
        Extension.UnlockInput(LockKey);
        SetupUIHiding(false);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // Catches its own failures, so the flag below is set even when freeing the bundles fails.
        UnloadResource();
        isDestroyed = true;
    }

    private void SetupUIHiding(bool isOn)
    {
        SetWorldCamera(isOn);
        if (isOn)
        {
            UIMainManager.Instance.HideAllUI(onlyHideObject: true);
        }
        else
        {
            UIMainManager.Instance.ShowAllUI(onlyHideObject: true);
        }
    }

    private void UnloadResource()
    {
        try
        {
            if (world is { } shown)
            {
                // Names the day and the night picture, whichever was loaded, so the hour of
                // opening need not be remembered.
                ResourceManager.FreeMemoryByFilePath(true, GuiFolder + shown.mapdisplayFileName, ImageFolder + shown.dayTimeMap,
                    ImageFolder + shown.nightTimeMap);
            }
        }
        catch (Exception failure)
        {
            GameManager.DebugLogError(failure);
        }
    }
}

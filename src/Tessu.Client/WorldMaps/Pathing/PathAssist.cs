using Route = System.Collections.Generic.List<
    System.Collections.Generic.KeyValuePair<Tessu.WorldMaps.WorldMapPathingNode, Tessu.WorldMaps.FloydWarshall.WorldPathMatrixToJson.WarpPathPair>>;

namespace Tessu.WorldMaps;

/// <summary>
/// The arrow that leads the player to an NPC, a map, the nearest of some places in a map, or a unit that moves about. On another
/// map it points at the warp that starts the route; on the target's map at the target; close by it settles over the target.
/// </summary>
public sealed partial class PathAssist : Template
{
    public const int destroyRange = 6;
    public const float OverPlayer = 180;
    public const float OverUnit = 230;

    private bool registered;

    public static PathAssist? instance { get => field.OrNull(); private set; }

    /// <summary>Setting it with a guide shows or hides the guide; with none it stays false.</summary>
    public static bool IsPathing
    {
        get;
        set
        {
            if (instance is not { } guide)
            {
                field = false;
                return;
            }

            field = value;
            guide.Enabled = value;
            guide.Holder.SetActive(value);
            if (value)
            {
                guide.RegisterCancel();
            }
        }
    }

    public Route path { get; private set; } = [];

    public bool destroyOnReach { get; private set; }

    public bool isOverHead { get; private set; }

    public bool inRange { get; private set; }

    public Vector3 playerPos { get; private set; }

    public Button? cancelButton { get => field.OrNull(); private set; }

    public Button? notice => cancelButton;

    public bool destroying { get; private set; }

    public PathingData pathingData { get; } = new();

    /// <summary>The world canvas that carries the arrow, moved from parent to parent.</summary>
    private SceneObject Holder => canvas?.SceneObject ?? SceneObject;

    public static PathAssist CreatePathAssist() => instance ??= UIMainManager.Instance.CreatePathAssist();

    public static PathAssist PathToNPC(int npcId) => Start(data => data.SetPathingDataToNPC(npcId));

    public static PathAssist PathToMap(string mapJson) => Start(data => data.SetPathingDataToMap(mapJson));

    public static PathAssist PathToMap(string mapJson, IEnumerable<SourceLocation> sourceLocations) =>
        Start(data => data.SetPathingDataToMapLocation(mapJson, sourceLocations.Select(source => source.location)));

    public static PathAssist PathToMap(string mapJson, SourceLocation sourceLocation) =>
        Start(data => data.SetPathingDataToMapLocation(mapJson, sourceLocation.location));

    /// <summary>A guide that the player cannot cancel, after a unit of the current map; the next target brings the button back.</summary>
    public static PathAssist PathToPlayerInMap(Unit unit)
    {
        var guide = Start(data => data.SetPathingDataToUnitMoveAble(unit, GetWarpPacket().destinationName ?? ""));
        guide.cancelButton?.SceneObject.SetActive(false);
        return guide;
    }

    public static void Destroy()
    {
        Pathing.Destroy();
        IsPathing = false;
        if (instance is { } guide)
        {
            if (!guide.destroying)
            {
                guide.destroying = true;
                guide.Holder.Destroy();
            }

            instance = null;
        }
    }

    /// <summary>Leads on from the map that has just loaded.</summary>
    public static void UpdateCurrentPath()
    {
        if (Map.Instance is not { } map)
        {
            GameManager.DebugLogError("MapInstance == null  call this fucntion after map loaded");
            return;
        }

        instance?.UpdateCurrentPath(map.mapName);
    }

    /// <summary>One route for each map label, from the map of the last warp.</summary>
    public static IEnumerable<Route> GetRoute(List<int> map_labels) => map_labels.Select(label =>
        Pathing.PathToMap(GetWarpPacket().destinationName ?? "", MapDataDisplay.GetMapData(label).mapJson, out _));

    public static PacketWarp GetWarpPacket() => LoadManager.warpPacket;

    public Rect GetPointerRect() => pointer.Rect.ScreenRect;

    public Rect GetCancelButtonRect() => cancelButton?.Rect.ScreenRect ?? default;

    /// <summary>Hangs the arrow a height above a parent's origin.</summary>
    public void SetParent(SceneObject? parent, int height)
    {
        if (parent is null)
        {
            GameManager.DebugLogError("target parent == null");
            return;
        }

        Holder.SetParent(parent);
        Holder.LocalPosition = new Vector3(0, height, 0);
    }

    public void UpdateCurrentPath(string current_mapName)
    {
        path = [];
        Vector3 target;
        switch (pathingData.pathType)
        {
            case PathType.NPC:
                path = Pathing.PathToNpc(current_mapName, pathingData.target_id, out var npcLocation, out var npcMap);
                if (path.Count == 0 && !OnNpcMap(current_mapName, npcMap))
                {
                    return;
                }

                target = new Vector3(npcLocation!.location, 0);
                break;
            case PathType.UnitMoveAble:
                if (Unit.GetUnit(pathingData.unitType, pathingData.target_id) is not { } unit)
                {
                    Destroy();
                    return;
                }

                target = unit.IsometricPosition;
                break;
            case PathType.LOCATION_IN_MAP when current_mapName == pathingData.destination_map:
                target = pathingData.GetLocation(Player.SelfPlayer?.IsometricPosition ?? Vector3.Zero);
                break;
            default:
                path = Pathing.PathToMap(current_mapName, pathingData.destination_map, out var mapData);
                if (path.Count == 0 && mapData?.mapJson != current_mapName)
                {
                    GameManager.DebugLogError("Pathing to " + pathingData.destination_map
                        + " not exist, Consider destroy this pathing using PathAssist.Destroy() instead");
                    Destroy();
                    return;
                }

                target = Vector3.Zero;
                break;
        }

        pathingData.current_map_name = current_mapName;
        FollowPlayer();
        pathingData.current_target_pos = path.Count == 0 ? target : new Vector3(path[0].Value.warpLocation, 0);
        destroyOnReach = path.Count == 0;
        IsPathing = true;
    }

    private static PathAssist Start(Action<PathingData> target)
    {
        var guide = CreatePathAssist();
        target(guide.pathingData);

        // A guide after a player hid the HUD's button; whatever target comes after it can be cancelled again.
        guide.cancelButton?.SceneObject.SetActive(true);

        // A guide that had settled over its last target leads on from over the player, no longer shown as arrived.
        if (guide.isOverHead)
        {
            guide.Unpark();
        }

        guide.UpdateCurrentPath(GetWarpPacket().destinationName ?? "");
        return guide;
    }

    /// <summary>Whether the NPC stands on this map; otherwise the player is told what to do, and the guide closes.</summary>
    private bool OnNpcMap(string current_mapName, MapData? npcMap)
    {
        int npcId = pathingData.target_id;
        string missing = "Pathing to npcID " + npcId + " not exist, Consider destroy this pathing using PathAssist.Destroy() instead";
        if (npcMap is null)
        {
            GameManager.DebugLogError(missing);
            Destroy();
            return false;
        }

        if (npcMap.mapJson == current_mapName)
        {
            return true;
        }

        if (npcId <= 0)
        {
            GameManager.DebugLogError(missing);
            Destroy();
            return false;
        }

        string advice = Pathing.GetHowToGo(npcId, current_mapName, npcMap.mapJson);
        if (advice.Length == 0)
        {
            advice = Language.Format(WorldMapTexts.NoWayToNpc, MapDataDisplay.GetMapName(current_mapName), NPCData.GetNpcData(npcId)?.name);
        }

        ChatManager.AddToastText(advice, 0);
        Destroy();
        return false;
    }

    private void FollowPlayer()
    {
        if (Player.SelfPlayer?.Main is { } body)
        {
            SetParent(body.fallingGroup, (int)OverPlayer);
        }
    }

    private void RegisterCancel()
    {
        if (registered || cancelButton is null)
        {
            return;
        }

        // The HUD's button outlives every guide: each new guide takes the place of the last one's listener.
        registered = true;
        cancelButton.Clicked.Remove(Destroy);
        cancelButton.Clicked.Add(Destroy);
    }
}

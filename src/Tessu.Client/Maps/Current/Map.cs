using static Tessu.Maps.Constant.PackageFolder;

namespace Tessu.Maps;

/// <summary>The map that the player is on: it loads, takes the scene over, holds the units and tears all of it down again.</summary>
public sealed partial class Map
{
    public const string ContainerName = "MapContainer";

    /// <summary>A map with this many periods of light is out of doors, and is shown on white.</summary>
    private const int OutdoorPeriods = 6;

    /// <summary>False after every load, until the player has moved off <see cref="selfSpawnPosition"/>.</summary>
    public static bool isSelfAllowWarp;
    public static Vector2 selfSpawnPosition;

    private static readonly string[] MapPackageFolders =
    [
        Resource.UNIT_TEXTURE, Resource.UNIT_DECORATION, Resource.UNIT_FISHING, Resource.UNIT_GATHERING, Resource.UNIT_WARP,
        Resource.UNIT_PROP, Resource.UNIT_NPC, Resource.UNIT_MONSTER, Resource.UNIT_SUMMON, Resource.UNIT_EFFECT,
        Resource.UNIT_PROJECTILE, Resource.UNIT_MARKER, Resource.FILE_TUTORIAL, Resource.FILE_HOUSE_IMAGE, Resource.FILE_BACKGROUND,
        Resource.FILE_PHOTO, Resource.FILE_SPACIAL_LOADING, Resource.FILE_CUTSCENE, Resource.FILE_LEADERBOARD,
        Icon.UNIT_MONSTER, Icon.FILE_PHOTO,
    ];

    private static readonly string[] LastingSkeletons =
        [Resource.FILE_SKELETON + "/new_avatar", Resource.FILE_SKELETON + "/avatar_custom_slot"];

    private static int amountDecorationFromEditor;

    public readonly string mapName;
    public readonly InstanceType instanceType;
    public readonly Vector2 spawnPoint;

    /// <summary>Music that replaces the day's.</summary>
    public string? bgmOverride;

    /// <summary>The root from the start of the load, so that a map left while it loads takes it along.</summary>
    private MyIsometricMap? root;
    private bool isDestroyMap;

    public Map(string mapName, InstanceType instanceType, Vector2 spawnPoint, bool isFastLoad, EditMap.LoadCompleteEvent? callback)
    {
        (this.mapName, this.instanceType, this.spawnPoint) = (mapName, instanceType, spawnPoint);
        ResourceManager.LoadByteArrayLambda(EditMap.MapFileFolder + mapName.ToLowerInvariant(), file =>
        {
            Action<EditMap.LoadCompleteEvent?> listen = isFastLoad ? EditMap.AddFastLoadCompleteEvent : EditMap.AddFullLoadCompleteEvent;
            listen(OnLoadMapComplete);
            listen(callback);
            if (file.GetByteArray() is null)
            {
                Log.Warning($"There is no file for the map {mapName}.");
            }

            root = EditMap.LoadMapFromJSON(
                mapName, file.GetTextUTF8(), Container, (Component?)GameManager.Instance ?? RoutineHost.Instance);
        });
    }

    public static Map? Instance { get; private set; }

    /// <summary>Whether the current map has completed its load and taken the scene over.</summary>
    public static bool loaded { get; private set; }

    /// <summary>The root of the current map, once it is loaded.</summary>
    public static MyIsometricMap? Root => Instance?.Main;

    /// <summary>Where maps hang, and units that are on none.</summary>
    public static SceneObject? Container => Scene.Find(ContainerName);

    internal static Camera? MainCamera => GameManager.MainCamera ?? Camera.Main;

    /// <summary>Null until the load is complete.</summary>
    public MyIsometricMap? Main { get => field.OrNull(); private set; }

    /// <summary>Destroys the current map and starts to load another. The callback runs after the new one has taken over.</summary>
    public static Map Create(string mapName, InstanceType instanceType, Vector2 spawnPoint, EditMap.LoadCompleteEvent? callback = null)
    {
        Instance?.Destroy();
        return Instance = new Map(mapName, instanceType, spawnPoint, Config.fastLoad, callback);
    }

    public static bool CheckLoadMapComplete() => loaded;

    public static int GetAmountDecorationFromEditor() => amountDecorationFromEditor;

    public static string GetMapName()
    {
        if (Instance is null)
        {
            GameManager.DebugLogError("Getting mapname while map instance not exist");
        }

        return Instance?.mapName ?? "";
    }

    public int GetLastMapEditorDecorationUID() => Main?.editorCountUID ?? 0;

    /// <summary>Removes the map with its units and cached content. The weather stays.</summary>
    public void Destroy()
    {
        Array.ForEach<Action>([LeaveMap, DestroyQueuedUnits, DestroyUnits, ReleaseContent, CloseFeatures], step => Log.Guard(step));
        Instance = null;
    }

    private static void LeaveMap()
    {
        if (Player.SelfPlayer is { } self)
        {
            RemoveUnitFromMap(self, Container);
        }

        EditMap.ClearMapTextureAsset();
        Furniture.DestroyHierarchyManager();
    }

    private static void DestroyUnits()
    {
        Player.DestroyAll();
        Monster.DestroyAll();
        ItemDrop.DestroyAll();
        NPC.DestroyAll();
        Furniture.DestroyAll();
        Decoration.DestroyAll();
        Decoration.ClearDecorationRefName();
        Warp.DestroyAll();
        GatheringNode.DestroyAll();
        TeleportPoint.DestroyAll();
        FishingSpot.DestroyAll();
        Summon.DestroyAll();
        PlayerShopPanel.DestroyAll();
        PlayerShopInfoBalloon.DestroyAll();
        Projectile.DestroyAll();
    }

    private static void CloseFeatures()
    {
        YoutubeManager.Instance.Destroy();
        Boardgame.Destroy();
        LeaderboardManager.ClearLeaderboardData();
        Player.SelfPlayer?.DestroyDisplayTextOnTheHead();
        UIMainManager.Instance?.ProductCatalogDestroy(true);
    }

    /// <summary>Releases the avatar textures that no avatar uses, and collects when the settings ask for it.</summary>
    public static void ReclaimMemory()
    {
        PlayerAvatar.Skeleton.BundleResource.FreeMemory();
        if (ResourceManager.USE_GARBAGE_COLLECTOR == UseGarbageCollector.ENABLE)
        {
            GC.Collect();
        }
    }

    private void DestroyQueuedUnits()
    {
        (isDestroyMap, loaded) = (true, false);
        Array.ForEach(TakeQueuedUnits(), unit => Log.Guard(unit.Destroy));
    }

    private void ReleaseContent()
    {
        // Switched off first: its pictures go now, and the object only at the end of the frame.
        root.OrNull()?.SceneObject.SetActive(false);
        root.OrNull()?.SceneObject.Destroy();
        Main = root = null;
        FreeMapPackages();
    }

    /// <summary>
    /// Frees the packages of every map content folder and of the rigs, all but the avatar's own two. The page tutorials' pictures
    /// stay while a page tutorial is shown, as one that opens over a scene would otherwise lose its picture to the scene's next map.
    /// </summary>
    public static void FreeMapPackages()
    {
        ResourceManager.FreeMemoryByDirectoryPath(isUnloadUnusedAssets: false,
            TutorialPanel.Shown > 0 ? MapPackageFolders.Where(folder => folder != TutorialPanel.Folder) : MapPackageFolders);
        ResourceManager.FreeMemoryByCondition(
            isUnloadUnusedAssets: true,
            path => path.StartsWith(Resource.FILE_SKELETON, StringComparison.Ordinal) && !LastingSkeletons.Contains(path));
        ReclaimMemory();
    }

    private void OnLoadMapComplete(MyIsometricMap map)
    {
        ReclaimMemory();
        if (isDestroyMap)
        {
            return;
        }

        try
        {
            TakeOver(map);
        }
        catch (Exception failure)
        {
            GameManager.DebugLogError(failure);
        }
    }

    private void TakeOver(MyIsometricMap map)
    {
        if (map.maxZoomFromEditor < 1)
        {
            Zoom.Instance?.ResetMaxZoom();
        }
        else
        {
            Zoom.Instance?.SetMaxZoom(map.maxZoomFromEditor);
        }

        (isSelfAllowWarp, selfSpawnPosition) = (false, spawnPoint);
        var isOutdoors = map.GetComponent<MyDayLightManager>()?.GetDayLightData().Length == OutdoorPeriods;
        MainCamera?.BackgroundColor = isOutdoors ? Color.White : Color.Black;
        amountDecorationFromEditor = map.amountDecorationFromEditor;
        GameLoop.ForgetAtStop(static () => amountDecorationFromEditor = 0);
        CreateFixDecorationFromMapEditor(map);
        CreateWeatherParticle();
        Main = map;
        PlaceOwnPlayer();
        Array.ForEach(TakeQueuedUnits(), unit => Attach(unit, isSorted: true));
        loaded = true;
        if (Player.SelfPlayer is { Main: { } body } self)
        {
            self.PlayerAvatar.OnWaterClippingRefresh(true, body, self.IsometricPosition, body.height);
        }

        if (instanceType is InstanceType.PRIVATE_HOUSING or InstanceType.COMPANY_HOUSING)
        {
            Furniture.CreateHierarchyManager(map);
        }
    }
}

/*
 * Loads a map as a chain of stages in which the end of one starts the next. LoadMapFromJSON makes
 * the root and the map, hands the waiting listeners to a MapLoad and builds the floors. Sounds,
 * lights, decorations and textures then go through MapLoad.Request, whose closing callback leads
 * on to the following stage. The fast event is dispatched after the decorations and the full event
 * after the textures, both through routines on the load's host.
 */
using Newtonsoft.Json.Linq;
using static Tessu.Maps.Constant.PackageFolder;

namespace Tessu.Maps;

/// <summary>Builds a map from its file in five stages: floors, day sounds, day lights, decorations and textures.</summary>
public static partial class EditMap
{
    public const string MapFileFolder = "file/map/";

    // Listeners wait here for the next load, which takes them over: a load never calls those of another.
    private static LoadCompleteEvent? OnFastLoadCompleteEvent;
    private static LoadCompleteEvent? OnFullLoadCompleteEvent;
    /// <summary>
    /// Lets the Remove methods reach listeners that the newest load has already taken over.
    /// </summary>
    private static MapLoad? latestLoad;

    public delegate void LoadCompleteEvent(MyIsometricMap map);

    /// <summary>The root object of a map's file, or null when the file is missing, empty or not an object, which is logged.</summary>
    public static JObject? LoadMapJSON(string mapName)
    {
        JObject? json = null;
        // The name is lowered first, so Town_A and town_a both read file/map/town_a.
        if (ResourceManager.LoadByteArray(MapFileFolder + mapName.ToLowerInvariant()).GetTextUTF8() is { Length: > 0 } text)
        {
            Log.Guard(() => json = Json.ParseObject(text));
        }

        return json;
    }

    public static int[,] GetFloorValueArray(Vector2Int size, Func<int, int, int> read)
    {
        // A size with one zero side, such as (0, 5), gives a 0 by 0 array, so nothing is read.
        var values = size.X * size.Y < 1 ? new int[0, 0] : new int[size.X, size.Y];
        for (var x = 0; x < values.GetLength(0); x++)
        {
            for (var y = 0; y < values.GetLength(1); y++)
            {
                values[x, y] = read(x, y);
            }
        }

        return values;
    }

    /// <summary>Starts a load for the listeners registered so far. A file that cannot be read is logged and gives an empty map.</summary>
    /// <returns>The root, which is still being filled.</returns>
    public static MyIsometricMap LoadMapFromJSON(string mapName, string? text, SceneObject? parent, Component host)
    {
        var file = MapFile.Empty;
        if (!string.IsNullOrEmpty(text))
        {
            Log.Guard(() => file = MapFile.Read(Json.ParseObject(text)));
        }

        var root = new SceneObject($"[map][{mapName}]") { Tag = Constant.TAG_NAME_MAP };
        var outline = MyIsometricMap.InitColliderEdge(root, file.Size.XY);
        var map = MyIsometricMap.InitIsometricMap(
            root.Name, root, parent, outline, file.NameTextId, file.Size, file.MaxZoom, file.EditZoneTop, file.EditZoneBottom, file.Json);
        (map.editorSaveKey, map.editorCountUID) = (file.Key, file.Count);

        // The load must take the listeners before the static lists are emptied below, or nobody
        // would be told of its end.
        latestLoad = new MapLoad(map, file, host, root.AddComponent<MyDaySoundManager>(), root.AddComponent<MyDayLightManager>())
        {
            FastListeners = OnFastLoadCompleteEvent,
            FullListeners = OnFullLoadCompleteEvent,
        };
        OnFastLoadCompleteEvent = OnFullLoadCompleteEvent = null;
        GameLoop.ForgetAtStop(static () => latestLoad = null);
        // Tiles and colliders are in place when this returns; what the later stages request may
        // still be on its way.
        LoadFloorStart(latestLoad);
        return map;
    }

    /// <summary>The listener is called once, when the next map to be loaded can be walked on; its art may still be arriving.</summary>
    public static void AddFastLoadCompleteEvent(LoadCompleteEvent? listener) =>
        OnFastLoadCompleteEvent = OnFastLoadCompleteEvent - listener + listener;

    /// <summary>The listener is called once, when the next map to be loaded is complete.</summary>
    public static void AddFullLoadCompleteEvent(LoadCompleteEvent? listener) =>
        OnFullLoadCompleteEvent = OnFullLoadCompleteEvent - listener + listener;

    /// <summary>
    /// The listener may still be waiting or may already belong to the latest load, so it is taken
    /// out of both. Loads before the latest keep theirs.
    /// </summary>
    public static void RemoveFastLoadCompleteEvent(LoadCompleteEvent? listener)
    {
        OnFastLoadCompleteEvent -= listener;
        latestLoad?.FastListeners -= listener;
    }

    public static void RemoveFullLoadCompleteEvent(LoadCompleteEvent? listener)
    {
        OnFullLoadCompleteEvent -= listener;
        latestLoad?.FullListeners -= listener;
    }

    private static IEnumerator<Wait> DispatchFastLoadCompleteEvent(MapLoad load)
    {
        // The wait moves the call to a later frame, so listeners do not run before LoadMapFromJSON
        // has returned the map to its caller.
        yield return Wait.NextFrame;
        // Read after the wait, so a listener removed in the meantime is not called.
        load.FastListeners?.Invoke(load.Map);
    }

    private static IEnumerator<Wait> DispatchFullLoadCompleteEvent(MapLoad load)
    {
        yield return Wait.NextFrame;
        load.FullListeners?.Invoke(load.Map);
    }

    private static void LoadFloorStart(MapLoad load)
    {
        var (map, floors) = (load.Map, load.File.Floors);
        for (var x = 0; x < floors.GetLength(0); x++)
        {
            for (var y = 0; y < floors.GetLength(1); y++)
            {
                // One number packs the tile's block, water, height, group and avatar settings,
                // which the Calc methods take apart.
                var value = floors[x, y];
                map.SetTileBlock(Constant.CalcMapFloorBlock(value), x, y);
                map.SetTileWater(Constant.CalcMapFloorWaterTile(value), Constant.CalcMapFloorDeepWater(value), x, y);
                map.SetTileHeight(Constant.CalcMapFloorHeight(value), x, y);
                map.SetTileGroup(Constant.CalcMapFloorGroup(value), x, y);
                map.SetTileIgnoreHideAvatar(Constant.CalcMapFloorIgnoreHideAvatar(value), x, y);
            }
        }

        MyIsometricMap.FogMapManager.Create(map, "Fog Map Group", map.floorGroup);
        CreateHeightColliders(map, floors);
        CreateBlockColliders("Block Group", map, floors);
        LoadDaySoundStart(load);
    }

    private static void LoadDaySoundStart(MapLoad load)
    {
        var entries = load.Entries("sounds");
        // One slot per entry keeps the file's order, whatever order the packages come in. Slots
        // that Place did not fill stay null and are dropped at the end: three entries with one
        // unfilled give two elements.
        var schedule = new MyDaySoundManager.DaySoundElement?[entries.Length];
        load.DaySound.ResetDaySoundArray();
        load.Request(Resource.FILE_SOUND, entries, Place, LoadDaySoundComplete);

        // The request only brings the music into the cache.
        void Place(int index, BundleData package) => schedule[index] = new MyDaySoundManager.DaySoundElement(
            entries[index].Required<int>("start_time_hour"), entries[index].Required<int>("start_time_minute"), entries[index].Name);

        void LoadDaySoundComplete()
        {
            load.DaySound.SetDaySoundArray([.. schedule.OfType<MyDaySoundManager.DaySoundElement>()]);
            LoadDayLightStart(load);
        }
    }

    private static void LoadDayLightStart(MapLoad load)
    {
        var entries = load.Entries("filters");
        var schedule = new MyDayLightManager.DayLightElement?[entries.Length];
        load.DayLight.ResetDayLightData(isSkipFirstFrame: true);
        load.Request(Resource.FILE_FILTER, entries, Place, LoadDayLightComplete);

        void Place(int index, BundleData package)
        {
            var entry = entries[index];
            // A package without the filter leaves the slot null. Unlike the sounds, this array is
            // handed over at full length, nulls included.
            if (package.GetBundle<ColorLightData>(entry.Name) is { } filter)
            {
                schedule[index] = new MyDayLightManager.DayLightElement(
                    entry.Required<int>("start_time_hour"), entry.Required<int>("start_time_minute"), filter.ambientColor);
            }
        }

        void LoadDayLightComplete()
        {
            load.DayLight.SetDayLightData(schedule, isSkipFirstFrame: true);
            LoadDecorationStart(load);
        }
    }

    private static void LoadDecorationStart(MapLoad load)
    {
        var entries = load.Entries("decorations");
        // Counted before the filter below, so the number includes optional decorations that are
        // left out.
        load.Map.amountDecorationFromEditor = entries.Length;
        if (!Config.showMapDetail)
        {
            // Dropping them before the request means their packages are not asked for. An entry
            // without a name is tested as an empty one here instead of throwing.
            entries = [.. entries.Where(entry => !OptionalDecoration.IsDecorationOptional((string?)entry["name"] ?? ""))];
        }

        // The index counts within the filtered list, so the callback must look it up in the same
        // array that was requested.
        load.Request(
            Resource.UNIT_DECORATION, entries, (index, package) => PlaceDecoration(load.Map, entries[index], package),
            () => LoadDecorationComplete(load));
    }

    private static void LoadDecorationComplete(MapLoad load)
    {
        // Without a living host no listener is called, yet the texture stage starts all the same.
        load.Host.OrNull()?.StartRoutine(DispatchFastLoadCompleteEvent(load));
        LoadTextureStart(load);
    }

    private static void LoadTextureComplete(MapLoad load) => load.Host.OrNull()?.StartRoutine(DispatchFullLoadCompleteEvent(load));

    private static void PlaceDecoration(MyIsometricMap map, JToken entry, BundleData package)
    {
        // Rotation, position and uid are read before anything is made, so an entry that lacks one
        // throws without leaving an object behind.
        var rotation = Equation.Repeat(entry.Required<float>("rotation"), 360);
        var position = new Vector3(entry.Required<int>("position_x"), entry.Required<int>("position_y"), entry.Required<int>("position_z"));
        var specific = entry.Required<JObject>("specific");
        var uid = specific.Required<int>("uid");
        // An entry whose package has no template under this name is passed over without an error.
        if (package.GetBundle<ObjectTemplate>($"[decoration][{entry.Name}]") is not { } asset)
        {
            return;
        }

        // The decoration is the template's first child, not the template itself, and it must carry
        // a MyIsometricTransform.
        var transform = asset.Children[0].Instantiate(map.decorationGroup).GetComponent<MyIsometricTransform>()
            ?? throw new InvalidDataException($"The decoration {entry.Name} is no map object.");
        (transform.editorSaveKey, transform.editorSaveUID) = (map.editorSaveKey, uid);
        // Optional, unlike uid: when absent it becomes an empty string.
        transform.editorSpecialVariable = (string?)specific["special_variable"] ?? "";

        // A decoration may lack this controller, and then keeps its own sorting.
        var display = Constant.FindComponentWithName<MyDisplayController>(transform.controllerGroup, MyDisplayController.DefaultName);
        display?.SetSortingLayer(Constant.LAYER_SORTING_INDEX_FLOOR_AREA);
        display?.SetSortingOrder(Constant.LAYER_SORTING_ORDER_MINIMUM);
        transform.SetPosition(position);
        transform.SetRotation(rotation);
        foreach (var picture in transform.fallingGroup.Children.Concat(transform.groundGroup.Children))
        {
            picture.GetComponent<Animator>()?.CullsOffScreen = true;
        }
    }
}

namespace Tessu.Story;

/// <summary>
/// The map that a cutscene plays on, in place of the world's. It gathers the actors that load before it does, lights itself as the
/// script says, and frees what it and its actors used when the cutscene is over. The world's map comes back with the next warp.
/// </summary>
public sealed class CutsceneMap
{
    private readonly Action loadCompleteCallback;
    private MyIsometricMap? root;
    private bool destroyWhenLoadComplete;

    private CutsceneMap(string mapName, Cutscene owner, Action loadCompleteCallback)
    {
        (this.mapName, this.owner, this.loadCompleteCallback) = (mapName, owner, loadCompleteCallback);
        ResourceManager.LoadByteArrayLambda(EditMap.MapFileFolder + mapName.ToLowerInvariant(), file =>
        {
            EditMap.AddFullLoadCompleteEvent(OnLoadMapComplete);
            if (file.GetByteArray() is null)
            {
                GameManager.DebugLogWarning($"There is no file for the cutscene map {mapName}.");
            }

            root = EditMap.LoadMapFromJSON(mapName, file.GetTextUTF8(), Map.Container, (Component?)GameManager.Instance ?? RoutineHost.Instance);
        });
    }

    public static CutsceneMap? Instance { get; private set; }

    public bool mapLoadComplete { get; private set; }

    public Cutscene owner { get; }

    public string mapName { get; }

    /// <summary>The loaded map's root; none until it has loaded.</summary>
    public MyIsometricMap? Main { get => field.OrNull(); private set; }

    /// <summary>Units that finished loading before the map did; none once they have been moved in.</summary>
    private static List<Unit>? units { get; set; }

    /// <summary>Takes the world's map away, and any cutscene map before this one.</summary>
    public static CutsceneMap Create(string mapName, Cutscene owner, Action callback)
    {
        Log.Guard(() => Map.Instance?.Destroy());
        Instance?.Destroy();
        return Instance = new CutsceneMap(mapName, owner, callback);
    }

    public static void AddUnitToMap(Unit unit)
    {
        if (Instance?.Main is { } map && unit.Main is { } body)
        {
            Attach(map, body);
            return;
        }

        (units ??= []).Add(unit);
    }

    public static void RemoveUnitFromMap(Unit unit, SceneObject? parent)
    {
        if (unit.Main is not { } body)
        {
            return;
        }

        if (Instance?.Main is not null)
        {
            MyIsometricMap.SortingManager.Remove(body);
        }
        else
        {
            units?.RemoveAll(waiting => waiting.Main?.SceneObject == body.SceneObject);
            units = units is [] ? null : units;
        }

        body.SceneObject.SetParent(parent);
    }

    public bool IsLoadCompleted() => mapLoadComplete;

    /// <summary>Removes the map and frees the packages of the map and its actors.</summary>
    public void Destroy()
    {
        destroyWhenLoadComplete = true;
        if (Player.SelfPlayer is { } self)
        {
            RemoveUnitFromMap(self, Map.Container);
        }

        Log.Guard(Furniture.DestroyHierarchyManager);
        foreach (var waiting in units ?? [])
        {
            Log.Guard(waiting.Destroy);
        }

        units = null;
        EditMap.RemoveFullLoadCompleteEvent(OnLoadMapComplete);
        root.OrNull()?.SceneObject.SetActive(false);
        root.OrNull()?.SceneObject.Destroy();
        (Main, root) = (null, null);
        Map.FreeMapPackages();
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>Lights the map with a filter package; without a name, gives it back its time of day.</summary>
    public void SetCustomLightFilter(string? filterName, LightMapFilter.CurvePreset preset = LightMapFilter.CurvePreset.NONE)
    {
        if (Main?.GetComponent<MyDayLightManager>() is not { } light)
        {
            return;
        }

        if (filterName is null)
        {
            light.ResetCustomLightFilter(isSkipFirstFrame: false);
            return;
        }

        ResourceManager.LoadBundleLambda($"{Constant.PackageFolder.Resource.FILE_FILTER}/{filterName}", package =>
        {
            if (package.GetBundle<ColorLightData>(filterName) is { } filter && light.IsAlive())
            {
                var color = filter.ambientColor;
                light.SetCustomLightFilter(color.R, color.G, color.B, color.A, LightMapFilter.GetAnimationCurve(preset), isSkipFirstFrame: false);
            }
        });
    }

    public void SetCustomLightFilter(Color color, LightMapFilter.CurvePreset preset = LightMapFilter.CurvePreset.NONE)
    {
        if (Main?.GetComponent<MyDayLightManager>() is { } light)
        {
            light.SetCustomLightFilter(color.R, color.G, color.B, color.A, LightMapFilter.GetAnimationCurve(preset), isSkipFirstFrame: false);
        }
    }

    public void ClearCustomLightFilter() => SetCustomLightFilter(null);

    private static void Attach(MyIsometricMap map, MyIsometricTransform body)
    {
        body.SceneObject.SetParent(map.decorationGroup);
        MyIsometricMap.SortingManager.Add(body);
    }

    private void OnLoadMapComplete(MyIsometricMap map)
    {
        Map.ReclaimMemory();
        EditMap.RemoveFullLoadCompleteEvent(OnLoadMapComplete);
        if (destroyWhenLoadComplete)
        {
            map.SceneObject.Destroy();
            return;
        }

        Map.CreateFixDecorationFromMapEditor(map);
        Cutscene.FixActorMapHeight();
        Main = map;
        foreach (var waiting in units ?? [])
        {
            if (waiting.Main is { } body)
            {
                Attach(map, body);
            }
        }

        units = null;
        mapLoadComplete = true;
        loadCompleteCallback();
        owner.RunScript();
    }
}

/*
 * Shows the contents of one map, or rows made by a caller, and builds each kind of row only when
 * it is needed. Init and InitCustomData both end in BaseInit, which sets the callback, filter and
 * name and starts afresh when the map changes. A filter toggle calls UpdateDisplay, which tells
 * the listener, lets SwitchDisplay build missing rows and then shows or hides them. The flags in
 * contentType say which kinds were already built for the current map, so they must be cleared
 * together with the rows.
 */
namespace Tessu.WorldMaps;

/// <summary>
/// One section of a map's detail: the map's name, a filter toggle for each kind of content, and the rows of each kind, built the
/// first time it is switched on. A custom section has a header of its caller's and rows of free text or item sources.
/// </summary>
public sealed partial class MapDataObject : Template
{
    private static readonly DisplayMode[] displayModes = Enum.GetValues<DisplayMode>();

    /// <summary>
    /// Indexed by the enum's value, which works because the kinds run from 0 without gaps.
    /// </summary>
    private readonly bool[] contentType = new bool[displayModes.Length];
    private readonly Dictionary<DisplayMode, Toggle> filterToggle = [];
    private bool filterCreated;
    private bool filter_set;

    public MapDataDetailPanel.DisplayModeChange? onDisplayModeChange { get; private set; }

    public MapDataDisplay? mapDataDisplay { get; private set; }

    public MapData? mapData { get; private set; }

    public List<DataElement> dataElements { get; } = [];

    public bool ShowFilter
    {
        get => filterContainer.SceneObject.IsActiveSelf;
        set => filterContainer.SceneObject.SetActive(value);
    }

    /// <summary>
    /// A section of a map; an empty name (a door that leads to no map of the world) has no rows. A named map without a display
    /// record is logged by the lookup and shows no name.
    /// </summary>
    public void Init(string mapJson, MapDataDetailPanel.DisplayModeChange? onDisplayModeChange) =>
        BaseInit(true, mapJson.Length > 0 ? MapDataDisplay.GetMapData(mapJson) : null,
            mapJson.Length > 0 ? WorldData.GetMapData(mapJson) : null, "", onDisplayModeChange);

    /// <summary>A section whose rows the caller makes; those of its last use go.</summary>
    public void InitCustomData(string header)
    {
        ClearDisplay();
        BaseInit(false, null, null, header, null);
    }

    /// <summary>
    /// The callback and the toggles are set before the map is compared, because ReApplyDisplayMode
    /// reports through the one and reads the other.
    /// </summary>
    public void BaseInit(bool createFilter, MapDataDisplay? mapDataDisplay, MapData? mapData, string custom_name,
        MapDataDetailPanel.DisplayModeChange? onDisplayModeChange)
    {
        this.onDisplayModeChange = onDisplayModeChange;
        if (createFilter)
        {
            CreateFilter();
        }

        ShowFilter = createFilter;
        mapNameText.Text = !string.IsNullOrEmpty(custom_name) ? custom_name : mapDataDisplay?.displayName ?? "";
        // The same map again keeps its rows and flags; only the callback, the name and the
        // filter's visibility are renewed.
        if (mapData != this.mapData)
        {
            ClearDisplay();
            (this.mapDataDisplay, this.mapData) = (mapDataDisplay, mapData);
            // Runs after the new map is stored, since SwitchDisplay builds from the fields.
            ReApplyDisplayMode();
        }
    }

    /// <summary>An empty list switches every kind on but the custom one.</summary>
    public void SetDisplayMode(IReadOnlyCollection<DisplayMode> default_displayModes)
    {
        foreach (var (mode, toggle) in filterToggle)
        {
            // Sets IsOn rather than using SetIsOnSilently, so that the Changed handlers build and
            // show the rows.
            toggle.IsOn = default_displayModes.Count == 0 ? mode != DisplayMode.CUSTOM : default_displayModes.Contains(mode);
        }
    }

    public void ShowAllDisplayMode() => SetDisplayMode([]);

    /// <summary>The player's choice survives re-opening; a choice of nothing gets everything back.</summary>
    public void ShowOldDisplayMode()
    {
        // The first call switches everything on even if SetDisplayMode has already chosen some
        // kinds; only later calls read the toggles.
        if (!filter_set)
        {
            filter_set = true;
            ShowAllDisplayMode();
            return;
        }

        SetDisplayMode([.. filterToggle.Where(entry => entry.Value.IsOn).Select(entry => entry.Key)]);
    }

    /// <summary>
    /// Switching gathering on for a map with two known nodes builds two rows and activates them.
    /// Switching it off hides both, and switching it on again only activates them, because the kind
    /// is already marked as built.
    /// </summary>
    public void UpdateDisplay(bool value, DisplayMode mode)
    {
        onDisplayModeChange?.Invoke(mode, value);
        // Keeps a value beyond the enum from indexing past the end of contentType; the listener
        // has been told by then.
        if (mode > DisplayMode.CUSTOM)
        {
            GameManager.DebugLogError($"{mode}");
            return;
        }

        SwitchDisplay(value, mode);
        SetContentActive(mode, value);
    }

    /// <summary>
    /// Works on a copy of the matching rows, so a change to dataElements during activation does not
    /// disturb the walk.
    /// </summary>
    public void SetContentActive(DisplayMode mode, bool value) =>
        dataElements.Where(row => row.displayMode == mode && !row.IsDestroyed).ToList().ForEach(row => row.SceneObject.SetActive(value));

    public bool HasContentType(DisplayMode mode) => contentType[(int)mode];

    /// <summary>
    /// Changes only the flag. Setting it to false without removing the rows would make the next
    /// switch-on build them a second time.
    /// </summary>
    public void SetContentType(DisplayMode mode, bool value) => contentType[(int)mode] = value;

    /// <summary>The first row of a kind, built and shown if it was not.</summary>
    public DataElement? GetFirstElement(DisplayMode mode)
    {
        // A row already built is returned as it is, even when it is hidden.
        if (dataElements.Find(row => row.displayMode == mode) is { } row)
        {
            return row;
        }

        if (filterToggle.TryGetValue(mode, out var toggle))
        {
            // Switching off first makes the next line a change even if the toggle was on, so the
            // handler runs. The toggle ends up on.
            toggle.IsOn = false;
            toggle.IsOn = true;
        }

        // Still null when the map has nothing of this kind or the section has no filter.
        return dataElements.Find(row => row.displayMode == mode);
    }

    /// <summary>A new row of a kind, not yet in the list: its caller adds it.</summary>
    public DataElement CreateObject(DisplayMode mode)
    {
        var row = Create<DataElement>(container);
        row.displayMode = mode;
        row.Init();
        return row;
    }

    public DataElement CreateCustomObject(string content)
    {
        var row = CreateObject(DisplayMode.CUSTOM);
        dataElements.Add(row);
        row.SetDisplay(null, null, null, content);
        // Custom rows are made outside UpdateDisplay, so nothing else here would activate them.
        row.SceneObject.SetActive(true);
        return row;
    }

    public List<DataElement> GetDataElements() => dataElements;

    public void Destroy()
    {
        ClearDisplay();
        Array.Clear(contentType);
        SceneObject.Destroy();
    }

    protected override void OnCreated() => toggle.Interactable = false;

    /// <summary>
    /// Only drops the references; destroying the rows is the work of ClearDisplay.
    /// </summary>
    protected override void OnDestroyed()
    {
        filterToggle.Clear();
        dataElements.Clear();
    }

    /// <summary>
    /// Runs once for each section, so a section initialised again keeps its toggles and the choice
    /// they hold.
    /// </summary>
    private void CreateFilter()
    {
        if (filterCreated)
        {
            return;
        }

        filterCreated = true;
        foreach (var mode in displayModes)
        {
            var filter = FilterToggle(IconOf(mode)).Named(string.Format("filter {0}", mode));
            filterContainer.Holding(filter);
            filterToggle[mode] = filter;
            // The initial state is set silently and the handler is added last, so making the
            // filter builds no rows.
            filter.SetIsOnSilently(false);
            // The custom toggle is hidden but still stored, because ReApplyDisplayMode looks up
            // every kind in the dictionary.
            filter.SceneObject.SetActive(mode != DisplayMode.CUSTOM);
            filter.Changed.Add(value => UpdateDisplay(value, mode));
        }
    }

    /// <summary>
    /// Shared with MapDataFilterModule. A null icon is the valid answer for the custom kind, while
    /// a value outside the enum throws.
    /// </summary>
    internal static Sprite? IconOf(DisplayMode mode)
    {
        var resources = UIResource.instance;
        return mode switch
        {
            DisplayMode.WARP => resources.warp_icon_sprite,
            DisplayMode.NPC => resources.npc_icon_sprite,
            DisplayMode.GATHERING => resources.gathering_icon_sprite,
            DisplayMode.FISHING_SPOT => resources.fishing_icon_sprite,
            DisplayMode.MONSTER => resources.monster_icon_sprite,
            DisplayMode.WORK_MACHINE => resources.work_machine_icon_sprite,
            DisplayMode.CUSTOM => null,
            _ => throw new NotImplementedException($"{mode}"),
        };
    }

    private void ClearDisplay()
    {
        // Rows that are already gone are skipped by OrNull.
        dataElements.ForEach(row => row.OrNull()?.SceneObject.Destroy());
        dataElements.Clear();
        // Without this reset SwitchDisplay would take the kinds for built and leave the next map
        // without rows.
        Array.Clear(contentType);
    }

    /// <summary>The rows of the new map, for every kind that the player had on.</summary>
    private void ReApplyDisplayMode()
    {
        if (!filterCreated)
        {
            return;
        }

        foreach (var mode in displayModes.Where(mode => filterToggle[mode].IsOn))
        {
            // Called directly because these toggles are already on, so setting them again would be
            // no change to react to.
            UpdateDisplay(true, mode);
        }
    }

    /// <summary>
    /// Builds the rows of a kind at most once between two calls of ClearDisplay. Hiding needs no
    /// work here, as SetContentActive does it.
    /// </summary>
    private void SwitchDisplay(bool value, DisplayMode mode)
    {
        if (!value || HasContentType(mode))
        {
            return;
        }

        // Marked before the map is checked, so a kind with no content also counts as built and is
        // not tried again until the next clearing.
        SetContentType(mode, true);
        if (mapData is not { } map)
        {
            return;
        }

        switch (mode)
        {
            // Warps, NPCs, monsters and machines share one row for each kind, whereas gathering
            // nodes and fishing pools get a row each.
            case DisplayMode.WARP when mapDataDisplay is { } display:
                Add(mode).ApplyWarpData(display.mapID);
                break;
            case DisplayMode.NPC when Distinct(map.npcs) is { Count: > 0 } npcs:
                Add(mode).ApplyNPCData(npcs);
                break;
            case DisplayMode.GATHERING:
                foreach (int node in Distinct(map.gatheringSpots))
                {
                    if (WorldResource.GetGatheringNodeData(node, out var data))
                    {
                        Add(mode).ApplyGatheringData(data!);
                    }
                }

                break;
            case DisplayMode.FISHING_SPOT:
                int number = 0;
                foreach (int pool in Distinct(map.fishingSpots))
                {
                    if (WorldResource.GetFishData(pool, map.mapLabel) is { } fish)
                    {
                        // The number rises only for pools with fish data: if the second of three
                        // pools has none, the rows are numbered 1 and 2.
                        Add(mode).ApplyFishingSpotData(fish, ++number);
                    }
                }

                break;
            case DisplayMode.MONSTER when Distinct(map.monsters) is { Count: > 0 } monsters:
                Add(mode).ApplyMonsterData(monsters);
                break;
            case DisplayMode.WORK_MACHINE when Distinct(map.workMachines) is { Count: > 0 } machines:
                Add(mode).ApplyMachinesData(machines);
                break;
            case DisplayMode.CUSTOM:
                GameManager.DebugLogWarning("Custom detail ?");
                break;
        }
    }

    /// <summary>
    /// A unit placed at several spots counts once: ids 5, 5 and 9 give 5 and 9.
    /// </summary>
    private static List<int> Distinct(IEnumerable<SourceLocation> locations) => [.. locations.Select(location => location.unit_id).Distinct()];

    /// <summary>
    /// The row is listed here and activated afterwards by SetContentActive in UpdateDisplay.
    /// </summary>
    private DataElement Add(DisplayMode mode)
    {
        var row = CreateObject(mode);
        dataElements.Add(row);
        return row;
    }
}

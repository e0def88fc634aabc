namespace Tessu.WorldMaps;

/// <summary>
/// What a map holds, as a section of rows: beside a map view, one main section that each new map re-initialises; in the middle of
/// the screen, one panel for the whole game that the marks of the full-screen map open with some kinds preset.
/// </summary>
public sealed partial class MapDataDetailPanel : Panel
{
    private const float CloseDelay = 1;

    private readonly bool midScreen;

    public MapDataDetailPanel()
        : this(false)
    {
    }

    public MapDataDetailPanel(bool midScreen) => this.midScreen = midScreen;

    public delegate void DisplayModeChange(DisplayMode displayMode, bool value);

    public static MapDataDetailPanel? midScreenInstance { get => field.OrNull(); private set; }

    public List<MapDataObject> mapDataObjects { get; } = [];

    public bool isMainMapCreated { get; private set; }

    public MapDataObject? source_map_data_object { get => field.OrNull(); private set; }

    public DisplayModeChange? onDisplayModeChange { get; set; }

    public bool isDestroying { get; private set; }

    /// <summary>Asked before the panel hides; it hides only on true.</summary>
    public Func<bool> onPanelHide { get; set; } = () => true;

    public bool IsShown => !hidden;

    public MapDataObject CreateDetail(TaxiNode node) => CreateDetail(node.mapJson, "", "");

    /// <summary>The main section, made on first use and initialised for the map each time.</summary>
    public MapDataObject CreateDetail(string mapJson, string custom_header, string custom_content)
    {
        var section = MainSection();
        section.Init(mapJson, Raise);
        return section;
    }

    public MapDataObject CreateMapDataObject(string mapJson, DisplayModeChange? onDisplayModeChange) =>
        Template.Create<MapDataObject>(mapNameContainer).With(section => section.Init(mapJson, onDisplayModeChange));

    /// <summary>The main section as a custom one; callers list it in <see cref="mapDataObjects"/> when the panel shall destroy it.</summary>
    public MapDataObject CreateCustomDetail(string header)
    {
        var section = MainSection();
        section.InitCustomData(header);
        return section;
    }

    public MapDataObject CreateCustomDataObject(string header) =>
        Template.Create<MapDataObject>(mapNameContainer).With(section => section.InitCustomData(header));

    public static MapDataObject CreateMidScreenPanel(string mapJson, SceneObject container, bool showFilter, string custom_header,
        string custom_content)
    {
        if (midScreenInstance is not { isDestroying: false } panel)
        {
            midScreenInstance = panel = UIMainManager.Instance.CreateMapDataDetailMidScreen(container);
        }

        var section = panel.CreateDetail(mapJson, custom_header, custom_content);
        panel.PlayAnimOpen();
        section.ShowFilter = showFilter;
        return section;
    }

    /// <summary>The detail of the map a warp leads to; a warp that names no map opens the panel on no map.</summary>
    public static MapDataObject? CreateMidScreenPanel(WarpSourceLocation warp, SceneObject container, bool showFilter)
    {
        string TargetMap() => WorldData.GetMapData(warp.unit_id)?.mapJson ?? "";
        (string map, bool filter, int header, int content) = warp.warpType switch
        {
            Warp.WarpType.NORMAL or Warp.WarpType.LEAVE_INSTANCE_TO_POS => (TargetMap(), showFilter, 0, 0),
            Warp.WarpType.COMPANY_ELEVATOR or Warp.WarpType.ENTER_COMPANY => (TargetMap(), false, WorldMapTexts.CompanyHeader, WorldMapTexts.CompanyContent),
            Warp.WarpType.ENTER_HOUSE => ("", false, WorldMapTexts.HouseHeader, WorldMapTexts.HouseContent),
            Warp.WarpType.LEAVE_INSTANCE or Warp.WarpType.CUSTOM => ("", false, WorldMapTexts.LeaveHeader, WorldMapTexts.LeaveContent),
            _ => (null!, false, 0, 0),
        };
        if (map is null)
        {
            GameManager.DebugLogError($"{warp.warpType}");
            return null;
        }

        var section = CreateMidScreenPanel(map, container, filter, header > 0 ? Language.GetText(header) : "",
            content > 0 ? Language.GetText(content) : "");
        if (header > 0)
        {
            // A door that names no map says where it leads instead.
            section.mapNameText.Text = Language.GetText(header);
            midScreenInstance?.ShowNote(Language.GetText(content));
        }

        return section;
    }

    public static int GetSourceCount(MapData mapData, DisplayMode displayMode) => displayMode switch
    {
        DisplayMode.WARP => 1,
        DisplayMode.NPC => mapData.npcs.Count,
        DisplayMode.GATHERING => mapData.gatheringSpots.Count,
        DisplayMode.FISHING_SPOT => mapData.fishingSpots.Count,
        DisplayMode.MONSTER => mapData.monsters.Count,
        DisplayMode.WORK_MACHINE => mapData.workMachines.Count,
        _ => throw new NotImplementedException($"{displayMode}"),
    };

    public void PlayAnimOpen()
    {
        hidden = false;
        SceneObject.SetActive(true);
        body.SceneObject.SetActive(true);
        PlayOpening();
    }

    public void PlayAnimClose()
    {
        if (onPanelHide())
        {
            PlayAnimationFadeOut();
        }
    }

    /// <summary>Fades the detail out, its controls no longer answering, and folds it away unless it is opened again meanwhile.</summary>
    public void PlayAnimationFadeOut()
    {
        hidden = true;
        if (body.Rect.GetComponent<Appearance>() is not { } fade || !body.Rect.IsActive)
        {
            body.SceneObject.SetActive(false);
            return;
        }

        fade.LockControls();
        fade.Vanish();
        CallAfter(Appearance.Seconds, () => body.SceneObject.SetActive(!hidden));
    }

    public void Close()
    {
        isDestroying = true;
        if (midScreenInstance == this)
        {
            midScreenInstance = null;
        }

        PlayClosing();
        Dismiss(CloseDelay);
    }

    protected override void OnCreated() => search?.Attach(this, mapNameContainer);

    protected override void OnDestroyed()
    {
        foreach (var section in mapDataObjects.Distinct().Where(section => !section.IsDestroyed))
        {
            section.Destroy();
        }

        mapDataObjects.Clear();
        if (midScreenInstance == this)
        {
            midScreenInstance = null;
        }
    }

    private void Raise(DisplayMode mode, bool value) => onDisplayModeChange?.Invoke(mode, value);

    private MapDataObject MainSection()
    {
        if (!isMainMapCreated || source_map_data_object is null)
        {
            source_map_data_object = Template.Create<MapDataObject>(mapNameContainer);
            isMainMapCreated = true;
        }

        note.SceneObject.SetActive(false);
        return source_map_data_object;
    }

    private void ShowNote(string content)
    {
        note.Text = content;
        note.SceneObject.SetActive(true);
    }
}

/*
 * Runs the search from key to clicked result. Opening it, typing or switching a toggle leads to
 * StartSearch, which gathers the entries of the kinds that are on and starts the matching in the
 * background. OnUpdate polls that task each frame and, once it is done, passes the matches to the
 * list through FinishCurrentSearchJob. Searches share one result array, so a running one must be
 * waited for before the next starts. A clicked result is shown in the result panel, whose earlier
 * content is removed or reused according to its kind.
 */
using System.Collections.Concurrent;
using IconType = Tessu.WorldMaps.MapPanelR.IconType;

namespace Tessu.WorldMaps;

/// <summary>
/// The search bar of a map's detail: part of a name finds every item, townsperson, monster, place and shop that holds it, narrowed
/// by kind. The names are matched on other threads; the results fill a list in which only the rows in view exist, and a result
/// clicked tells what it is and where to find it.
/// </summary>
public sealed partial class WikiSearch : Template
{
    /// <summary>
    /// Counted after trimming and applied to typing only: opening the search and switching a toggle
    /// call StartSearch directly, and an empty key there matches every entry.
    /// </summary>
    private const int ShortestKey = 3;

    /// <summary>The kinds that have a toggle, in the order of the toggles.</summary>
    private static readonly DataType[] Toggled =
        [DataType.ITEM_USABLE, DataType.ITEM_MATERIAL, DataType.ITEM_EQUIPMENT, DataType.ITEM_FURNITURE, DataType.MONSTER, DataType.LOCATION];

    /// <summary>
    /// Indexed by the number of the DataType and null until that kind is first asked for. Entries
    /// stay until OnDestroyed, so later changes to a table do not reach a search that has already
    /// read it.
    /// </summary>
    private readonly SearchData[]?[] kindData = new SearchData[]?[Enum.GetValues<DataType>().Length];

    private ContainerModule? _containerModule;
    private TextModule? textModule;
    /// <summary>
    /// Set from StartSearch until FinishCurrentSearchJob has waited for it; null means there is
    /// nothing to wait for.
    /// </summary>
    private Task? current_jobHandle;

    public bool IsSearching
    {
        // Setting this also updates the widgets, whereas isSearching holds the bare state.
        // OnMapDataPanelHide sets the latter and calls OnSearchStateChange itself.
        get => isSearching;
        set
        {
            isSearching = value;
            OnSearchStateChange(value);
        }
    }

    public bool isSearching { get; private set; }

    public MapDataDetailPanel? mapDataDetailPanel { get => field.OrNull(); private set; }

    public ModuleHolder moduleHolder { get; private set; } = null!;

    /// <summary>
    /// The source rows of the item shown, kept so that the next result can destroy them.
    /// </summary>
    public List<DataElement> dataElements { get; } = [];

    /// <summary>
    /// The name and button modules of a monster's places. The text module is not among them, so
    /// clearing this list leaves it to be reused.
    /// </summary>
    public List<MapDataModule> tempModules { get; } = [];

    public HeaderModule? currentMapDataDetail { get => field.OrNull(); private set; }

    /// <summary>
    /// The state of the toggles now, along with the kinds that the settings switch on.
    /// </summary>
    public Dictionary<DataType, bool> current_search_type { get; } = [];

    /// <summary>
    /// The state for which previous_data_for_search was gathered; comparing it with
    /// current_search_type tells whether those entries can be used again.
    /// </summary>
    public Dictionary<DataType, bool> search_type_filter { get; } = [];

    public MapDataFilterModule? searchFilterModule { get; private set; }

    /// <summary>
    /// A struct, so reading this gives a copy, but its arrays are the same ones that the workers
    /// read and write.
    /// </summary>
    public MyJob current_job { get; private set; }

    /// <summary>
    /// Tells OnUpdate that a search is waiting to be collected.
    /// </summary>
    public bool job_started { get; private set; }

    public double startTime { get; private set; }

    public bool is_filter_created { get; private set; }

    public bool is_destroying { get; private set; }

    /// <summary>The entries of the filter last searched, and their results, as long.</summary>
    public SearchData[]? previous_data_for_search { get; private set; }

    public SearchResult[]? previous_searchResultDatas { get; private set; }

    /// <summary>The matches shown, in the order of the entries.</summary>
    public List<SearchData> shownResults { get; } = [];

    /// <summary>
    /// Reading this has an effect: it makes the module if there is none and switches it on. Code
    /// that wants it hidden must therefore switch it off after the read, as the place result does.
    /// </summary>
    public ContainerModule ContainerModule
    {
        get
        {
            if (_containerModule.OrNull() is not { } module)
            {
                _containerModule = module = Template.Create<ContainerModule>(searchResultContainer);
            }

            module.SceneObject.SetActive(true);
            return module;
        }
    }

    /// <summary>Binds the search to the detail panel that hosts it: its close button first leaves the search.</summary>
    public void Attach(MapDataDetailPanel panel, Widget? normalContent)
    {
        (mapDataDetailPanel, mapDataScrollRect) = (panel, normalContent);
        // The panel asks this before it closes. OnDestroyed puts a plain yes in its place, so that
        // the panel does not call into a destroyed search.
        panel.onPanelHide = OnMapDataPanelHide;
    }

    public void OnSearchStateChange(bool value)
    {
        // Does its work on the first call only, which is also what starts the first search and
        // fills the list.
        CreateSearchFilterModule();
        searchScrollRect.SceneObject.SetActive(value);
        filterContent.SceneObject.SetActive(value);
        inputField.SceneObject.SetActive(value);
        searchButton.SceneObject.SetActive(!value);
        if (!value)
        {
            // Leaving the search closes the result too; entering does not open it, as that takes a
            // click on a row.
            searchResultPanel.SceneObject.SetActive(false);
        }

        mapDataScrollRect?.SceneObject.SetActive(!value);
        // The search takes up spare room only while it is open, when the detail's own content is
        // hidden.
        Rect.Growth = value ? 1 : 0;
        Rect.RebuildLayout();
    }

    public void OnInputChange(string text)
    {
        string key = text.Trim();
        // A shorter key leaves the last results in place: " ab " trims to two characters and
        // starts nothing, while "abc" searches. Emptying the field likewise does not bring back
        // the full list.
        if (key.Length >= ShortestKey)
        {
            StartSearch(key);
        }
    }

    public void StartSearch(string text)
    {
        // Blocks until the running search ends. Its workers write to the array that is about to be
        // reused, so without the wait old and new results could mix.
        FinishCurrentSearchJob(discard_result: true);
        // While the filter is unchanged, a new key reuses the entries and the result array. The
        // null test covers the first search, when there is nothing to reuse whatever the
        // comparison says.
        if (!CompareSearchFilter() || previous_data_for_search is null)
        {
            CopyCurrentSearchFilter();
            previous_data_for_search = GetSearchData(search_type_filter);
            // As long as the entries, since the result of entry i goes to slot i.
            previous_searchResultDatas = new SearchResult[previous_data_for_search.Length];
        }

        // The workers capture this local copy, so assigning current_job again cannot change the
        // key or the arrays of a search under way.
        var job = new MyJob { itemDatas = previous_data_for_search, searchkey = new FixedText512(text), searchResults = previous_searchResultDatas! };
        current_job = job;
        startTime = Clock.RealTime;
        GameManager.DebugLog(string.Format("Finding {0} in {1} items", text, job.itemDatas.Length));
        GameManager.DebugLog($"ScheduleTime {Clock.Time}");
        int count = job.itemDatas.Length;
        // With no entries the task is complete at once, because Partitioner.Create throws on an
        // empty range. Otherwise each range holds one index: three entries give 0 to 1, 1 to 2 and
        // 2 to 3, the end excluded.
        current_jobHandle = count == 0 ? Task.CompletedTask : Background.Run(() =>
            Parallel.ForEach(Partitioner.Create(0, count, 1), range =>
            {
                for (int index = range.Item1; index < range.Item2; index++)
                {
                    job.Execute(index);
                }
            }));
        job_started = true;
    }

    /// <summary>Waits for the matching; the matches are shown unless they are to be dropped or the search is going.</summary>
    public void FinishCurrentSearchJob(bool discard_result)
    {
        if (current_jobHandle is not { } running)
        {
            return;
        }

        // Returns at once when called from OnUpdate, which has seen the task complete, but blocks
        // when a new search cuts in. An exception from a worker is thrown again here.
        running.Wait();
        current_jobHandle = null;
        job_started = false;
        if (!discard_result && !is_destroying && current_job.searchResults is { } results)
        {
            ShowSearchResult(results);
        }
    }

    /// <summary>The entries of one kind, made the first time they are asked for and kept.</summary>
    public SearchData[] GetSearchData(DataType type)
    {
        // The bounds are the first and last members of the enum, so the cast below stays within
        // kindData.
        if (type is < DataType.ITEM_USABLE or > DataType.SHOP)
        {
            throw new NotImplementedException($"{type}");
        }

        return kindData[(int)type] ??= [.. Entries(type)];
    }

    /// <summary>A new array of every entry of the kinds that are on, kind by kind.</summary>
    public SearchData[] GetSearchData(Dictionary<DataType, bool> filter)
    {
        // Kinds come in the order of the enum, not of the toggles, and one missing from the filter
        // counts as off. With three usable items and two monsters on, the array has five places
        // and the monsters start at 3.
        var kinds = Enum.GetValues<DataType>().Where(kind => filter.GetValueOrDefault(kind)).ToList();
        var all = new SearchData[kinds.Sum(kind => GetSearchData(kind).Length)];
        int at = 0;
        foreach (var kind in kinds)
        {
            var entries = GetSearchData(kind);
            entries.CopyTo(all, at);
            at += entries.Length;
        }

        return all;
    }

    /// <summary>
    /// Checks only the kinds in current_search_type, which is enough because both dictionaries gain
    /// keys but lose none until OnDestroyed. A kind not yet copied counts as a difference.
    /// </summary>
    public bool CompareSearchFilter() =>
        current_search_type.All(entry => search_type_filter.TryGetValue(entry.Key, out bool value) && value == entry.Value);

    /// <summary>
    /// Copies the values rather than sharing the dictionary: toggles change current_search_type in
    /// place, and a shared one would always compare as equal.
    /// </summary>
    public void CopyCurrentSearchFilter()
    {
        foreach (var (kind, value) in current_search_type)
        {
            search_type_filter[kind] = value;
        }
    }

    public void ShowSearchResult(SearchResult[] results)
    {
        shownResults.Clear();
        // Slots follow the entries, so the matches keep their order however the threads ran.
        shownResults.AddRange(results.Where(result => result.isContain).Select(result => result.source_data));
        var list = searchScrollRect.GetComponent<ScrollRectTessu>() ?? searchScrollRect.SceneObject.AddComponent(new ScrollRectTessu());
        // A cell looks up its entry by index when it is filled, so shownResults has to stay in
        // step with the count given here.
        list.InitLoopableScroll(() => moduleHolder.CreateSearchResultModule(list), shownResults.Count,
            (cell, index) => cell.Init(shownResults[index], OnSearchResultClick));
    }

    public void OnSearchResultClick(SearchData data)
    {
        searchResultPanel.SceneObject.SetActive(true);
        var type = data.Type;
        if (Extension.IsItemType(type))
        {
            ClearMapData();
            // The description is handed to a callback, so what depends on it is done there. The
            // old rows and place buttons go first, then the rows for this item's sources are added
            // to dataElements.
            WikiPanel.GetFullDescription(data.id, WikiPanel.Type.ITEM, text =>
            {
                SetText(text);
                ClearElements();
                if (WorldResource.GetItemSource(data.id, out var sources))
                {
                    MapDataObject.CreateItemSourceObject(sources!, OpenFullScreenMap(), CreateRow, dataElements);
                }
            }, null, null, null, null);
            return;
        }

        switch (type)
        {
            case DataType.NPC:
                // The search brings no place of its own, so the text says the map is unknown. The buttons of a monster shown
                // before would otherwise stay under the townsperson.
                ClearMapData();
                WikiPanel.GetFullDescription(data.id, WikiPanel.Type.NPC, text =>
                {
                    SetText(text);
                    ClearElements();
                }, null, null, null, null);
                break;
            case DataType.MONSTER:
                ClearMapData();
                ClearElements();
                // Only the rows are destroyed in this callback. ShowMonsterPlaces below may
                // already have added its buttons to tempModules, and ClearElements would take them
                // away again.
                WikiPanel.GetFullDescription(data.id, WikiPanel.Type.MONSTER, text =>
                {
                    SetText(text);
                    DestroyRows();
                }, null, null, null, null);
                ShowMonsterPlaces(data.id);
                break;
            case DataType.LOCATION:
                ClearMapData();
                // A place brings its own header module, put directly in the result container, so
                // the text of an earlier result is hidden. SetText shows it again.
                ContainerModule.SceneObject.SetActive(false);
                ClearElements();
                var display = MapDataDisplay.GetMapData(data.id);
                currentMapDataDetail = moduleHolder.CreateMapDataModule(searchResultContainer, display, true, []);
                // With no view open the place is only described. With the world map open,
                // OpenMapView throws, after the description has been made.
                if (OpenMapView() is { } map)
                {
                    map.ChangeMap(data.id);
                }

                break;
            case DataType.SHOP:
                ClearMapData();
                ClearElements();
                // A shop that is not found shows an empty text instead of keeping that of the
                // result before.
                SetText(ShopData.GetShopData(data.id, out var shop) ? shop!.GetDetail() : "");
                break;
            default:
                throw new NotImplementedException($"{type}");
        }
    }

    /// <summary>Makes the filter toggles once, switches on the kinds the player keeps, and lists everything they hold.</summary>
    public void CreateSearchFilterModule()
    {
        if (is_filter_created)
        {
            return;
        }

        // Set before the toggles are made, so a second call returns early and cannot add a second
        // set.
        is_filter_created = true;
        var module = searchFilterModule = moduleHolder.CreateMapDataFilterModule(filterContent);
        module.Rect.Name = "SearchFilter";
        module.SceneObject.SetAsFirstSibling();
        module.SceneObject.SetActive(true);
        foreach (var kind in Toggled)
        {
            CreateSearchFilter(module, kind);
        }

        // A kind kept in the settings that has no toggle is searched too, and cannot be switched off.
        foreach (var kind in Config.jSONConfig.wiki_search_type_filter)
        {
            current_search_type[kind] = true;
        }

        // Comes after all kinds are switched on, since StartSearch gathers its entries from
        // current_search_type.
        StartSearch("");
    }

    public void CreateSearchFilter(MapDataFilterModule module, DataType type)
    {
        var resources = UIResource.instance;
        var sprite = type switch
        {
            DataType.ITEM_USABLE => resources.item_useable_sprite,
            DataType.ITEM_MATERIAL => resources.item_material_sprite,
            DataType.ITEM_KEY => resources.item_key_sprite,
            DataType.ITEM_EQUIPMENT => resources.item_equipement_sprite,
            DataType.ITEM_FURNITURE => resources.item_furniture_sprite,
            DataType.NPC => resources.npc_icon_sprite,
            DataType.MONSTER => resources.monster_icon_sprite,
            DataType.LOCATION => resources.warp_icon_sprite,
            DataType.SHOP => resources.shop_icon_sprite,
            _ => throw new NotImplementedException($"{type}"),
        };
        var toggle = module.CreateToggle(sprite).Named($"search {type}");
        // Switched on before the handler is added, so making the toggles does not start a search
        // for each.
        toggle.IsOn = true;
        current_search_type[type] = toggle.IsOn;
        toggle.Changed.Add(value =>
        {
            current_search_type[type] = value;
            // The changed kind makes CompareSearchFilter fail, so the entries are gathered anew
            // and the text in the field is matched against them.
            StartSearch(inputField.Text);
        });
    }

    /// <summary>Asked before the detail panel closes: while searching it only leaves the search, and the panel stays.</summary>
    public bool OnMapDataPanelHide()
    {
        // The result tells the panel whether it may close. The first close during a search returns
        // false and brings back the normal content; the next returns true.
        if (!isSearching)
        {
            return true;
        }

        isSearching = false;
        OnSearchStateChange(false);
        return false;
    }

    protected override void OnCreated()
    {
        // Has to exist before the search is first opened, as the filter and the result modules are
        // made through it.
        moduleHolder = SceneObject.AddComponent<ModuleHolder>();
        inputField.SetTextSilently("");
        inputField.Changed.Add(OnInputChange);
        searchResultCloseButton.Clicked.Add(() => searchResultPanel.SceneObject.SetActive(false));
    }

    protected override void OnUpdate()
    {
        // Nothing is pending before the first search or after its results were collected.
        if (!job_started || current_jobHandle is not { } running)
        {
            return;
        }

        if (!running.IsCompleted)
        {
            GameManager.DebugLogWarning("Started but not finished");
            return;
        }

        job_started = false;
        GameManager.DebugLog($"FinishTime {Clock.Time}");
        // Measured from StartSearch to the frame that notices the end, so it includes the wait for
        // that frame.
        GameManager.DebugLog($"FinishTime In sec {Clock.RealTime - startTime}");
        FinishCurrentSearchJob(discard_result: false);
    }

    protected override void OnDestroyed()
    {
        // Set first, so that FinishCurrentSearchJob shows no results from here on.
        is_destroying = true;
        // Lets the workers end before the entries and results are let go.
        current_jobHandle?.Wait();
        (previous_data_for_search, previous_searchResultDatas, current_jobHandle) = (null, null, null);
        Array.Clear(kindData);
        current_search_type.Clear();
        search_type_filter.Clear();
        dataElements.Clear();
        if (mapDataDetailPanel is { } panel)
        {
            panel.onPanelHide = () => true;
        }
    }

    /// <summary>The rows of a kind's table that the search lists, in the table's order.</summary>
    private static IEnumerable<SearchData> Entries(DataType type) => type switch
    {
        DataType.ITEM_USABLE => Items(ItemData.itemUsableData.Values, type),
        DataType.ITEM_MATERIAL => Items(ItemData.itemMaterialData.Values, type),
        DataType.ITEM_KEY => Items(ItemData.itemKeyData.Values, type),
        DataType.ITEM_EQUIPMENT => Items(ItemData.itemEquipmentData.Values, type),
        DataType.ITEM_FURNITURE => Items(ItemData.itemFurnitureData.Values, type),
        DataType.NPC => WorldResource.NPCSourceIds.Select(NPCData.GetNpcData).OfType<NPCData>()
            .Select(npc => new SearchData(npc.id, npc.name, (int)type)),
        DataType.MONSTER => MonsterData.All.Where(monster => monster.is_display_wiki).Select(monster => new SearchData(monster.id, monster.name, (int)type)),
        DataType.LOCATION => MapDataDisplay.GetMapdataStringKey().Values.Where(map => map.mapData?.showInWiki == true)
            .Select(map => new SearchData(map.mapID, map.displayName, (int)type)),
        DataType.SHOP => ShopData.GetAllShopData().Values.Select(shop => new SearchData(shop.shop_id, shop.display_name, (int)type)),
        _ => throw new NotImplementedException($"{type}"),
    };

    /// <summary>
    /// Leaves out items for which GetItemSource finds no source. The query is lazy and runs when
    /// GetSearchData builds the array, before the matching starts.
    /// </summary>
    private static IEnumerable<SearchData> Items(IEnumerable<ItemData> rows, DataType type) =>
        rows.Where(row => WorldResource.GetItemSource(row.id, out _)).Select(row => new SearchData(row.id, row.itemName, (int)type));

    /// <summary>The full-screen map when it is the open view; none when no view or the world map is open.</summary>
    private static FullScreenMap? OpenFullScreenMap() =>
        MapCameraController.IsMapOpen(out var type) && type == MapCameraController.MapDisplayType.FULL_SCREEN_MAP
            ? MapCameraController.instance as FullScreenMap
            : null;

    /// <summary>
    /// The open full-screen map, on which a monster's or a place's result can show where it is; none when no view is open.
    /// </summary>
    /// <exception cref="NotImplementedException">The world map is the open view.</exception>
    private static FullScreenMap? OpenMapView()
    {
        if (!MapCameraController.IsMapOpen(out var type))
        {
            return null;
        }

        return type == MapCameraController.MapDisplayType.FULL_SCREEN_MAP
            ? MapCameraController.instance as FullScreenMap
            : throw new NotImplementedException($"{type}");
    }

    /// <summary>
    /// Adds a name and two buttons for each map label of the monster. Without an open full-screen
    /// map or known sources it adds nothing, and the description stands alone.
    /// </summary>
    private void ShowMonsterPlaces(int monsterId)
    {
        if (OpenMapView() is not { } map || !WorldResource.GetMonsterSourceData(monsterId, out var source))
        {
            return;
        }

        foreach (int label in source!.map_labels)
        {
            var display = MapDataDisplay.GetMapData(label);
            var name = moduleHolder.CreateTextModule(ContainerModule);
            name.displayText.Text = display.displayName;
            var buttons = moduleHolder.CreateButtonModule(ContainerModule);
            var navigate = buttons.CreateButton();
            navigate.Label.Says(WorldMapTexts.Navigate);
            // Closes the map through its own close button, so that the button's handlers run, and
            // then starts the path to the chosen place.
            navigate.Clicked.Add(() =>
            {
                map.closeButton.Clicked.Invoke();
                PathAssist.PathToMap(display.mapJson);
            });
            var focus = buttons.CreateButton();
            focus.Label.Says(WorldMapTexts.Focus);
            // Label and display belong to one pass of the loop, so each button keeps its own
            // place.
            focus.Clicked.Add(() => map.ChangeMapAndIconFilter(label, IconType.MONSTER, monsterId));
            tempModules.Add(name);
            tempModules.Add(buttons);
        }
    }

    /// <summary>
    /// Handed to CreateItemSourceObject as the way to make a row.
    /// </summary>
    private DataElement CreateRow()
    {
        var row = Template.Create<DataElement>(searchResultContainer);
        row.SceneObject.SetActive(true);
        row.displayMode = DisplayMode.CUSTOM;
        row.Init();
        return row;
    }

    /// <summary>
    /// Called at the start of each kind of result, since the header of a place shown before would
    /// otherwise stay beside the new content.
    /// </summary>
    private void ClearMapData()
    {
        currentMapDataDetail?.SceneObject.Destroy();
        currentMapDataDetail = null;
    }

    private void ClearElements()
    {
        DestroyRows();
        // Skips modules that are already destroyed, then empties the list so that no later call
        // meets them again.
        tempModules.Where(module => !module.IsDestroyed).ToList().ForEach(module => module.SceneObject.Destroy());
        tempModules.Clear();
    }

    /// <summary>
    /// Separate from ClearElements so that a monster's description can drop old item rows and keep
    /// the place buttons.
    /// </summary>
    private void DestroyRows()
    {
        dataElements.Where(row => !row.IsDestroyed).ToList().ForEach(row => row.SceneObject.Destroy());
        dataElements.Clear();
    }

    private void SetText(string text)
    {
        // The text module is made once and then reused, so the link reader is added only once for
        // each module.
        if (textModule.OrNull() is not { } module)
        {
            // The names in a description open their own entries.
            textModule = module = moduleHolder.CreateTextModule(ContainerModule);
            (module.displayText.RichText, module.displayText.CatchesPointer) = (true, true);
            module.displayText.SceneObject.AddComponent<TextLinkReader>();
        }

        ContainerModule.SceneObject.SetActive(true);
        module.SceneObject.SetActive(true);
        module.displayText.Text = text;
    }
}

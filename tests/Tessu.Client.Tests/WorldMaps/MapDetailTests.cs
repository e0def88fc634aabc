/*
 * Runs the world map's detail views against the installed sample maps: sections of rows,
 * module-built details, the full-screen map, item sources, warps and search lines. The constructor
 * installs the sample cache, loads the static map and resource tables from it and creates the UI
 * objects that templates are hung under. Tests then build a view, fill it from a map file or
 * display data, let the host run where work is spread over frames, and compare the rows with the
 * loaded tables. Tests that touch static state, such as the pictures, the path guide, the warp
 * packet or the mid-screen panel, put it back or close it themselves.
 */
using Tessu.Client.Tests.Core;
using Tessu.Core;
using Tessu.Engine.Scenes;
using Tessu.Items;
using Tessu.Maps;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.WorldMaps;
using Tessu.Session;
using Tessu.UI;
using Tessu.Units;
using Tessu.WorldMaps;
using SourceType = Tessu.Items.ItemSource.ItemSourceType;

namespace Tessu.Client.Tests.WorldMaps;

public sealed class MapDetailTests : SettingsRig
{
    public MapDetailTests()
    {
        // The order matters: the samples must be on disk and the language chosen before the tables
        // are loaded, and the main manager has to exist before a test asks for uiRebornPopUp.
        SampleCache.Install(Host.Device.DataFolder);
        Config.Language = "english";
        WorldData.LoadWorldData();
        MapDataDisplay.LoadMapData();
        WorldResource.LoadAllSource();
        SceneObject.Create<UIResource>();
        SceneObject.Create<UIMainManager>();
    }

    /// <summary>
    /// Gives a section already filled for one map. It still has no kinds chosen, so a test follows
    /// up with ShowOldDisplayMode or SetDisplayMode.
    /// </summary>
    private static MapDataObject Section(string mapJson)
    {
        var section = Template.Create<MapDataObject>(UIMainManager.Instance.uiRebornPopUp);
        section.Init(mapJson, null);
        return section;
    }

    [Fact]
    public void A_fresh_section_builds_every_kind_it_has_in_order_and_keeps_the_players_choice()
    {
        var field = Section(SampleMaps.FieldFile);
        field.ShowOldDisplayMode();
        Host.Step();
        // Distinct keeps first appearances, so this compares the order in which the kinds were
        // built as well as which ones there are.
        var modes = field.dataElements.Select(row => row.displayMode).Distinct();
        Assert.Equal([DisplayMode.WARP, DisplayMode.GATHERING, DisplayMode.FISHING_SPOT, DisplayMode.MONSTER], modes);
        Assert.Equal(MapDataDisplay.GetMapData(SampleMaps.Field.Id).displayName, field.mapNameText.Text);

        var npcOff = Section(SampleMaps.TownFile);
        npcOff.ShowOldDisplayMode();
        npcOff.SetDisplayMode([DisplayMode.WARP, DisplayMode.GATHERING]);
        // The second ShowOldDisplayMode must bring back the choice just made and not the full set.
        // Rows of a kind that is off stay in dataElements and are only made inactive.
        npcOff.ShowOldDisplayMode();
        Assert.All(npcOff.dataElements.Where(row => row.displayMode == DisplayMode.NPC), row => Assert.False(row.SceneObject.IsActiveSelf));

        npcOff.SetDisplayMode([DisplayMode.CUSTOM]);
        // An empty list does not mean that nothing is shown: after it the NPC rows are visible
        // again, although the choice before it was CUSTOM alone.
        npcOff.SetDisplayMode([]);
        Assert.All(npcOff.dataElements.Where(row => row.displayMode == DisplayMode.NPC), row => Assert.True(row.SceneObject.IsActiveSelf));
    }

    [Fact]
    public void A_full_screen_map_asked_for_another_map_meanwhile_shows_the_last_one_asked_for_whatever_picture_comes_last()
    {
        try
        {
            // The town's picture is in hand and answers at once; the field's is still to be read.
            MapPanelR.LoadedMapData? town = null;
            // Loading the town's picture beforehand makes the later town request finish first,
            // which leaves the field's answer to arrive late. The sprite kept here is also what
            // the view is compared with at the end.
            MapPanelR.LoadMiniMapSprite(SampleMaps.TownFile, loaded => town = loaded);
            Host.RunUntil(() => town is not null);

            var view = FullScreenMap.OpenEmptyFullScreenMap();
            bool fieldShown = false;
            view.ChangeMap(SampleMaps.FieldFile, () => fieldShown = true);
            // This request overtakes the one before it, so the field's answer must neither run its
            // callback nor replace the picture.
            view.ChangeMap(SampleMaps.TownFile);
            MapPanelR.LoadedMapData? field = null;
            // The view gives no sign when it drops an answer, so the test asks for the same
            // picture itself and waits for that. The two steps after it give a late callback the
            // chance to run.
            MapPanelR.LoadMiniMapSprite(SampleMaps.FieldFile, loaded => field = loaded);
            Host.RunUntil(() => field is not null);
            Host.Step(2);

            Assert.False(fieldShown);
            Assert.Equal((SampleMaps.TownFile, MapDataDisplay.GetMapName(SampleMaps.TownFile)), (view.mapJson, view.mapName.Text));
            Assert.Same(town!.textureSprite, view.fullScreenMapImage.Sprite);
            Assert.Equal(WorldData.GetMapData(SampleMaps.TownFile)!.npcs.Count, view.Icons[MapPanelR.IconType.NPC].Count);
        }
        finally
        {
            // Loaded map data and textures are held in static caches. Freeing them even after a
            // failure keeps a later test from finding a picture already in hand.
            MapPanelR.ClearStatic();
            MinimapTexture.FreeMemory(_ => true);
        }
    }

    [Fact]
    public void Another_map_rebuilds_only_the_kinds_that_are_on_and_the_same_map_changes_nothing()
    {
        var section = Section(SampleMaps.TownFile);
        section.SetDisplayMode([DisplayMode.WARP]);
        // The copy is needed because dataElements is the section's own list; without it a rebuild
        // could change both sides of the comparison.
        var rows = section.dataElements.ToList();
        section.Init(SampleMaps.TownFile, null);
        Assert.Equal(rows, section.dataElements);

        section.Init(SampleMaps.FieldFile, null);
        // The choice of WARP outlives the change of map, and the other kinds are not built at all,
        // which is why HasContentType answers false.
        Assert.Equal([DisplayMode.WARP], section.dataElements.Select(row => row.displayMode));
        Assert.False(section.HasContentType(DisplayMode.NPC));

        // A kind switched off is built, shown and left on when its first row is asked for.
        Assert.NotNull(section.GetFirstElement(DisplayMode.MONSTER));
        Assert.True(section.HasContentType(DisplayMode.MONSTER));
        // The field has no work machines, so asking for their first row gives null instead of an
        // empty row.
        Assert.Null(section.GetFirstElement(DisplayMode.WORK_MACHINE));
    }

    [Fact]
    public void A_map_detail_of_modules_numbers_its_fishing_spots_from_nought()
    {
        var holder = SceneObject.Create<ModuleHolder>();
        // An empty list of kinds asks for all that the map has, and the town's first pond is
        // numbered 0.
        var header = holder.CreateMapDataModule(Template.Create<ContainerModule>(UIMainManager.Instance.uiRebornPopUp),
            MapDataDisplay.GetMapData(SampleMaps.Town.Id), createFilter: true, []);
        var texts = header.Rect.GetComponentsInChildren<IconAndTextModule>().Select(module => module.displayText.Text).ToList();
        Assert.Contains(string.Format("{0} #0", Language.GetText(WorldMapTexts.FishingPool)), texts);
        Assert.Equal(MapDataDisplay.GetMapData(SampleMaps.Town.Id).mapDescription,
            header.Rect.GetComponentInChildren<TextModule>()!.displayText.Text);

        var bare = holder.CreateMapDataModule(Template.Create<ContainerModule>(UIMainManager.Instance.uiRebornPopUp),
            MapDataDisplay.GetMapData(SampleMaps.Field.Id), createFilter: false, [DisplayMode.MONSTER, DisplayMode.WARP]);
        // Children without a MapDataModule would appear as null in this list, so the comparison
        // also proves that nothing else, a filter block included, was added.
        var blocks = bare.Container.Rect.Children.Select(child => child.GetComponent<MapDataModule>()?.GetType()).ToList();
        Assert.Equal([typeof(ContainerModule), typeof(TextModule)], blocks);
    }

    [Fact]
    public void An_items_sources_come_in_groups_by_first_appearance_and_a_row_for_each_map()
    {
        var item = new WorldResource.ItemAllSource(GatheringItem);
        // The second gathering source has "x" where a patch id belongs and adds no row. It is also
        // placed after the achievement, which keeps its place behind the first gathering source.
        item.itemSources.AddRange([new(SourceType.GATHERING, HerbPatch), new(SourceType.ACHIEVEMENT, 77), new(SourceType.GATHERING, "x"),
            new(SourceType.FISHING, SampleMaps.Town.Id)]);
        var section = Template.Create<MapDataObject>(UIMainManager.Instance.uiRebornPopUp);
        // This prepares the section for rows that belong to no map. CreateItemSourceObject then
        // gets each row from the callback and works on the section's own list.
        section.InitCustomData("sources");
        MapDataObject.CreateItemSourceObject(item, null, () => section.CreateObject(DisplayMode.CUSTOM), section.dataElements);
        Host.Step();

        // The header, the patch on its one map, the achievement, and the town's fishing.
        Assert.Equal(4, section.dataElements.Count);
        // Row 1 is the herb patch, which offers the way there but no focus button.
        Assert.Contains(Language.GetText(WorldMapTexts.Navigate), section.dataElements[1].Rect.GetComponentsInChildren<Tessu.Engine.Text.Label>().Select(label => label.Text));
        Assert.DoesNotContain(Language.GetText(WorldMapTexts.Focus), section.dataElements[1].Rect.GetComponentsInChildren<Tessu.Engine.Text.Label>().Select(label => label.Text));
        // Achievement 77 is not in the sample data, so its row is still made and its name falls
        // back to "UNKNOW".
        Assert.Equal("UNKNOW", section.dataElements[2].icon_name.Text);
    }

    [Fact]
    public void Every_map_row_of_a_source_guides_to_the_first_map_where_it_is_met()
    {
        Assert.True(WorldResource.GetGatheringNodeSourceData(HerbPatch, out var patch));
        // The sample patch lies on one map. Adding the town to the loaded entry gives the source
        // two rows, and the town comes second in the list.
        patch!.map_labels.Add(SampleMaps.Town.Id);
        var item = new WorldResource.ItemAllSource(GatheringItem);
        item.itemSources.Add(new(SourceType.GATHERING, HerbPatch));
        var section = Template.Create<MapDataObject>(UIMainManager.Instance.uiRebornPopUp);
        section.InitCustomData("sources");
        MapDataObject.CreateItemSourceObject(item, null, () => section.CreateObject(DisplayMode.CUSTOM), section.dataElements);
        Host.Step();

        // The player stands in the town, from which both maps can be reached.
        var (guided, standing) = (new List<string?>(), LoadManager.warpPacket);
        // The with expression makes a changed copy, so the packet saved in standing stays as it
        // was and can be put back in the finally block.
        LoadManager.warpPacket = standing with { destinationName = SampleMaps.Town.File };
        try
        {
            // The first element is the header, which has no button to press. Single then requires
            // exactly one navigate button in each map row.
            foreach (var row in section.dataElements.Skip(1))
            {
                row.Rect.GetComponentsInChildren<Tessu.Engine.UI.Button>().Single(button => button.Label?.Text == Language.GetText(WorldMapTexts.Navigate))
                    .Clicked.Invoke();
                // The destination is read right after each press, since the next press sets a new
                // one.
                guided.Add(PathAssist.instance?.pathingData.destination_map);
            }
        }
        finally
        {
            PathAssist.Destroy();
            LoadManager.warpPacket = standing;
        }

        Assert.Equal(2, guided.Count);
        // Both rows lead to map_labels[0], so the town's row also guides to the first map and not
        // to the town.
        Assert.All(guided, map => Assert.Equal(MapData.GetMapData(patch.map_labels[0])!.mapJson, map));
    }

    [Fact]
    public void A_gift_of_an_event_has_no_rows_and_the_sources_after_it_keep_theirs()
    {
        var item = new WorldResource.ItemAllSource(GatheringItem);
        // The gift stands first to show that skipping it does not end the loop: two rows remain,
        // the header and the achievement.
        item.itemSources.AddRange([new(SourceType.EVENT_GIFT, 3), new(SourceType.ACHIEVEMENT, 77)]);
        var section = Template.Create<MapDataObject>(UIMainManager.Instance.uiRebornPopUp);
        section.InitCustomData("sources");
        MapDataObject.CreateItemSourceObject(item, null, () => section.CreateObject(DisplayMode.CUSTOM), section.dataElements);
        Assert.Equal(2, section.dataElements.Count);

        // The same section used again for another item starts empty.
        section.InitCustomData("sources");
        MapDataObject.CreateItemSourceObject(item, null, () => section.CreateObject(DisplayMode.CUSTOM), section.dataElements);
        Assert.Equal(2, section.dataElements.Count);
    }

    /// <summary>
    /// The warp's unit_id names the field in each case, so the type decides whether it is used. An
    /// empty map means that no map is opened, and header 0 means that the title is the map's own
    /// name. The elevator shows the field's map but keeps its own title and no filter.
    /// </summary>
    [Theory]
    [InlineData(Warp.WarpType.NORMAL, SampleMaps.FieldFile, true, 0)]
    [InlineData(Warp.WarpType.LEAVE_INSTANCE_TO_POS, SampleMaps.FieldFile, true, 0)]
    [InlineData(Warp.WarpType.COMPANY_ELEVATOR, SampleMaps.FieldFile, false, WorldMapTexts.CompanyHeader)]
    [InlineData(Warp.WarpType.ENTER_HOUSE, "", false, WorldMapTexts.HouseHeader)]
    [InlineData(Warp.WarpType.LEAVE_INSTANCE, "", false, WorldMapTexts.LeaveHeader)]
    public void A_warps_detail_opens_on_the_map_it_leads_to_or_says_where_its_door_goes(
        Warp.WarpType type, string map, bool filter, int header)
    {
        var warp = new WarpSourceLocation { unit_id = SampleMaps.Field.Id, warpType = type };
        // The filter is asked for in each case, yet only the first two types get it: the warp's
        // type can overrule the argument.
        var section = MapDataDetailPanel.CreateMidScreenPanel(warp, UIMainManager.Instance.uiRebornPopUp, showFilter: true)!;
        Assert.Equal(filter, section.ShowFilter);
        Assert.Equal(map.Length > 0 ? WorldData.GetMapData(map)!.mapJson : null, section.mapData?.mapJson);
        if (map.Length == 0)
        {
            // A door to no map of the world shows its own words, not some other map's rows.
            Assert.Empty(section.dataElements);
        }
        Assert.Equal(header > 0 ? Language.GetText(header) : MapDataDisplay.GetMapName(map), section.mapNameText.Text);

        // A second request while the first is open uses the same panel.
        var again = MapDataDetailPanel.CreateMidScreenPanel(SampleMaps.TownFile, UIMainManager.Instance.uiRebornPopUp, false, "", "");
        Assert.Same(section, again);
        // Closing clears the static instance, so the next request builds a new panel instead of
        // reusing this one.
        MapDataDetailPanel.midScreenInstance!.Close();
        Assert.Null(MapDataDetailPanel.midScreenInstance);
    }

    [Fact]
    public void The_counts_of_a_maps_kinds_are_its_list_lengths_and_a_warp_is_one()
    {
        var field = WorldData.GetMapData(SampleMaps.FieldFile)!;
        Assert.Equal(1, MapDataDetailPanel.GetSourceCount(field, DisplayMode.WARP));
        Assert.Equal(field.monsters.Count, MapDataDetailPanel.GetSourceCount(field, DisplayMode.MONSTER));
        // CUSTOM has no list on a map to count, so the method throws instead of answering 0.
        Assert.Throws<NotImplementedException>(() => MapDataDetailPanel.GetSourceCount(field, DisplayMode.CUSTOM));
    }

    private const int GatheringItem = 300004;
    /// <summary>
    /// This id must exist in the sample data, as the guide test requires its patch to be found.
    /// </summary>
    private const int HerbPatch = 810001;

    /// <summary>
    /// Either an icon or a name is enough to show the line, and an empty name counts as none. The
    /// text is hidden for null and for empty alike.
    /// </summary>
    [Theory]
    [InlineData(true, "Pond", "<item:200001>", true, true)]
    [InlineData(false, "Pond", "", true, false)]
    [InlineData(true, null, null, true, false)]
    [InlineData(false, "", null, false, false)]
    public void A_row_shows_its_icon_line_when_it_has_an_icon_or_a_name_and_its_text_only_when_there_is_some(bool hasIcon, string? name,
        string? text, bool iconRowShown, bool textShown)
    {
        var row = Template.Create<DataElement>(UIMainManager.Instance.uiRebornPopUp);
        row.Init();
        row.SetDisplay(null, hasIcon ? UIResource.instance.monster_icon_sprite : null, name, text);

        // The icon and the name sit in a common parent, which is switched as a whole; the tuple
        // below checks the two parts separately. The main image stays off because its argument is
        // null.
        Assert.Equal(iconRowShown, row.icon_name.SceneObject.Parent!.IsActiveSelf);
        Assert.Equal((hasIcon, !string.IsNullOrEmpty(name), textShown, false),
            (row.icon_image.Rect.IsActiveSelf, row.icon_name.Rect.IsActiveSelf, row.description.Rect.IsActiveSelf, row.main_image.Rect.IsActiveSelf));
        if (textShown)
        {
            // A short link of the data becomes a link that can be clicked.
            Assert.Equal(Extension.ParseLink(text, color: false), row.description.Text);
            // If ParseLink gave its input back unchanged, the comparison above would pass without
            // a link, so this one requires the text to differ.
            Assert.NotEqual(text, row.description.Text);
        }
    }

    [Fact]
    public void A_travel_button_pressed_after_a_second_fill_runs_only_the_second_action_and_one_that_may_not_be_pressed_says_so()
    {
        var row = Template.Create<DataElement>(UIMainManager.Instance.uiRebornPopUp);
        row.Init();
        var pressed = new List<string>();
        row.SetTaxiDisplay("Go", "", interactable: true, () => pressed.Add("first"), null);
        // Rows are filled more than once, so a new fill has to replace the button's action. If it
        // were added instead, one press would record both "first" and "second".
        row.SetTaxiDisplay("Go again", "About the bay", interactable: true, () => pressed.Add("second"), null);
        row.taxi_warp_button.OnSubmit();

        Assert.Equal(["second"], pressed);
        Assert.Equal(("Go again", "About the bay"), (row.taxi_warp_button.Label.Text, row.description.Text));
        row.SetTaxiDisplay("Closed", "", interactable: false, null, null);
        Assert.False(row.taxi_warp_button.Interactable);
        Assert.False(row.description.Rect.IsActiveSelf);

        var pool = new WorldResource.FishPoolData(1, SampleMaps.Field.Id, []);
        // The number comes from the argument and not from the pool's id: pool 1 with index 2 reads
        // "#2".
        row.ApplyFishingSpotData(pool, 2);
        Assert.Equal($"{Language.GetText(WorldMapTexts.FishingPool)} #2", row.icon_name.Text);
    }

    [Fact]
    public void A_places_detail_with_every_kind_on_builds_them_in_order_and_keeps_the_custom_kind_off_and_out_of_sight()
    {
        var holder = SceneObject.Create<ModuleHolder>();
        var display = MapDataDisplay.GetMapData(SampleMaps.Town.Id);
        var header = holder.CreateMapDataModule(Template.Create<ContainerModule>(UIMainManager.Instance.uiRebornPopUp), display, createFilter: true, []);
        // The detail is given time to finish building before its blocks are counted.
        Host.Run(1);

        var map = display.GetMapData()!;
        var filter = header.Rect.GetComponentInChildren<MapDataFilterModule>()!;
        // CUSTOM is kept off and its toggle hidden even when the empty list asks for all kinds.
        // The other toggles start on and visible.
        Assert.False(filter.Toggles[DisplayMode.CUSTOM].IsOn);
        Assert.False(filter.Toggles[DisplayMode.CUSTOM].Rect.IsActiveSelf);
        Assert.All(filter.Toggles.Where(entry => entry.Key != DisplayMode.CUSTOM), entry => Assert.True(entry.Value.IsOn && entry.Value.Rect.IsActiveSelf));

        // The filter, the description, the townspeople, then a block for each patch, each pond, the monsters and the machines.
        var blocks = header.Container.Rect.Children.Select(child => child.GetComponent<MapDataModule>()).ToList();
        Assert.IsType<MapDataFilterModule>(blocks[0]);
        Assert.Equal(display.mapDescription, Assert.IsType<TextModule>(blocks[1]).displayText.Text);
        // Blocks 0 and 1 are fixed. The townspeople's block exists only when the map has any, so
        // the index moves past it only then.
        int next = 2;
        if (map.npcs.Count > 0)
        {
            Assert.IsType<IconDisplayModule>(blocks[next++]);
        }

        var titles = blocks.Skip(next).Select(block => Assert.IsType<ContainerModule>(block).Rect.GetComponentInChildren<IconAndTextModule>()!.displayText.Text);
        // A patch counts once however many spots it has, and one without node data gets no block.
        var patches = map.gatheringSpots.Select(spot => spot.unit_id).Distinct().Where(node => WorldResource.GetGatheringNodeData(node, out _))
            .Select(node => GatheringNodeData.Get(node)?.name ?? "");
        // Ponds are numbered after repeats and unknown pools have been dropped, so the numbers run
        // on from 0 without gaps.
        var ponds = map.fishingSpots.Select(spot => spot.unit_id).Distinct().Where(pool => WorldResource.GetFishData(pool, map.mapLabel) is not null)
            .Select((_, index) => $"{Language.GetText(WorldMapTexts.FishingPool)} #{index}");
        string[] monsters = map.monsters.Count > 0 ? [Language.GetText(WorldMapTexts.Monsters)] : [];
        string[] machines = map.workMachines.Count > 0 ? [Language.GetText(WorldMapTexts.WorkMachines)] : [];
        // Without a pond in the sample town, the comparison below would pass without testing their
        // numbering.
        Assert.NotEmpty(ponds);
        Assert.Equal([.. patches, .. ponds, .. monsters, .. machines], titles);
    }

    /// <summary>
    /// The delay spares the loading of pictures for lines that are shown only briefly. A place has
    /// no picture: its icon is hidden from the start and stays so.
    /// </summary>
    [Theory]
    [InlineData(WikiSearch.DataType.MONSTER, true)]
    [InlineData(WikiSearch.DataType.LOCATION, false)]
    public void A_search_line_asks_for_its_picture_only_once_it_has_stayed_a_second_and_a_place_never(WikiSearch.DataType type, bool loads)
    {
        var holder = SceneObject.Create<ModuleHolder>();
        var lines = Template.Create<ContainerModule>(UIMainManager.Instance.uiRebornPopUp);
        var line = holder.CreateSearchResultModule(lines.Container);
        var passed = holder.CreateSearchResultModule(lines.Container);
        var data = new WikiSearch.SearchData(424242, "Somewhere", (int)type);
        line.Init(data, _ => { });
        passed.Init(data, _ => { });
        // The icon's room is already kept for a monster, but the image itself stays disabled until
        // the picture is there.
        Assert.Equal((loads, false), (line.icon.Rect.IsActiveSelf, line.icon.Enabled));

        Host.Run(SearchResultModule.IMAGE_LOAD_DELAY / 2);
        Assert.False(line.loadedImage);
        // This line leaves after half the delay. Both then run a full delay more, 1.5 delays in
        // all, so it would have loaded had its wait gone on while inactive.
        passed.SceneObject.SetActive(false);
        Host.Run(SearchResultModule.IMAGE_LOAD_DELAY);

        // The flag means that the wait is over and the line dealt with, so a place sets it too,
        // although its icon stays hidden.
        Assert.True(line.loadedImage);
        Assert.Equal(loads, line.icon.Rect.IsActiveSelf);
        Assert.False(passed.loadedImage);
    }
}

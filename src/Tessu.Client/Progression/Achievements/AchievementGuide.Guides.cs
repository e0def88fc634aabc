/*
 * Turns a condition type and its text parameters into guidance on screen. ShowGuide picks a case,
 * which looks its target up in WorldResource, MapData or a similar table, opens the map through
 * OpenMap and adds rows through Row. Each row carries two delegates for its buttons, one that
 * leads the player through PathAssist and one that narrows the map's icons, so they capture the
 * map and the ids they need. Lookups come before OpenMap, so a missing target leaves the screen
 * alone; ItemGuide differs and opens its map first. A missing target ends in a quiet return, a log
 * entry or a NotImplementedException, which Guide turns into a log entry.
 */
using System.Globalization;
using IconType = Tessu.WorldMaps.MapPanelR.IconType;
using SourceType = Tessu.Items.ItemSource.ItemSourceType;

namespace Tessu.Progression;

/// <summary>
/// How to reach a goal: for a kind of condition and its parameters, the full-screen map on the right map with rows that lead the
/// player there or show the place, or another panel for a few kinds. It keeps nothing between requests.
/// </summary>
public static partial class AchievementGuide
{
    /// <summary>The places of the world that some guides point at; they are the shipped world's.</summary>
    public const int InstanceNpc = 176;
    public const int StallNpc = 143;
    public const int MailNpc = 110;
    public const int FishingMap = 100002;
    public const int VideoMap = 100118;
    /// <summary>
    /// OpenMap and the icon filter take a map's number, while MapData is asked for this map by its
    /// text name, so both forms are kept.
    /// </summary>
    public const string VideoMapJson = "vtq_bh_mmpd002";
    public const int VideoScreen = 500320;
    /// <summary>
    /// PLAYERSHOP_BUY opens the map by this number but paths to MarketMapJson without a lookup
    /// between them, so the two must be changed together or the row would show one map and lead to
    /// another.
    /// </summary>
    public const int MarketMap = 100180;
    public const string MarketMapJson = "vtq_market_001";

    /// <summary>How many nodes a tool's guide lists at most.</summary>
    public const int MostNodes = 5;

    /// <summary>The map of each job's workshops.</summary>
    public static readonly IReadOnlyDictionary<Job.JobIdEnum, int> JobMaps = new Dictionary<Job.JobIdEnum, int>
    {
        [Job.JobIdEnum.UNEMPLOYED] = 100009,
        [Job.JobIdEnum.ENGINEER] = 100027,
        [Job.JobIdEnum.FARMER] = 100103,
        [Job.JobIdEnum.CHEF] = 100065,
        [Job.JobIdEnum.DOCTOR] = 100014,
        [Job.JobIdEnum.IDOL] = 100215,
    };

    /// <summary>
    /// Answers CheckHasGuide without running a guide. This set and the switch in ShowGuide are
    /// separate lists that nothing ties together, so a new case there also needs its kind here
    /// before a go button becomes usable.
    /// </summary>
    private static readonly HashSet<ConditionType> Guided =
    [
        ConditionType.HAS_ITEM, ConditionType.KILL_MONSTER_SPECIFIC, ConditionType.CLEAR_INSTANCE, ConditionType.MARRIAGE_CLEAR_INSTANCE,
        ConditionType.FISHING_ANY, ConditionType.FISHING_SPECIFIC, ConditionType.GATHERING_SPECIFIC_TOOL, ConditionType.GATHERING_SPECIFIC_NODE,
        ConditionType.AUTOWORK_SPECIFIC_MACHINE, ConditionType.AUTOWORK_SPECIFIC_RECIPE, ConditionType.AUTOWORK_SPECIFIC_JOB, ConditionType.SELF_DIE,
        ConditionType.SHOP_BUY_SPECIFIC_SHOP, ConditionType.SHOP_BUY_SPECIFIC_ITEM, ConditionType.YOUTUBE_ANY, ConditionType.QUEST_COMPLETE,
        ConditionType.EQUIPMENT_EQUIP_SPECIFIC_TYPE, ConditionType.TAXI_USE_ANY, ConditionType.MAP_ENTER, ConditionType.PLAYERSHOP_CREATE,
        ConditionType.PLAYERSHOP_BUY, ConditionType.MAIL_SEND,
    ];

    /// <summary>Runs a guide for a button: a goal that cannot be guided to is logged, and the game goes on.</summary>
    public static void Guide(Action guide)
    {
        try
        {
            // Only what is thrown during this call is caught, and only NotImplementedException;
            // any other exception still reaches the caller. The row delegates run later, from
            // their buttons, and so outside this try.
            guide();
        }
        catch (NotImplementedException refused)
        {
            GameManager.DebugLogWarning(refused.Message);
        }
    }

    /// <summary>Whether the kind has a guide, which makes a go button usable.</summary>
    public static bool CheckHasGuide(ConditionType type) => Guided.Contains(type);

    /// <summary>
    /// Looks at the current step alone, so the answer can change when the achievement moves on to a
    /// step with another kind of condition.
    /// </summary>
    public static bool CheckHasGuide(AchievementData achievement) => CheckHasGuide(achievement.CurrentStep.completion_Condition.condition_type);

    /// <summary>The guide of the step at hand.</summary>
    public static void ShowGuide(AchievementData achievement)
    {
        // The step is read once, so that the condition, the description and the parameters passed
        // on belong to the same step.
        var step = achievement.CurrentStep;
        ShowGuide(step.completion_Condition.condition_type, achievement.display_name, step.description, [.. step.completion_Condition.condition_param]);
    }

    /// <exception cref="NotImplementedException">A kind without a guide, or a place that the world lacks where the kind needs one.</exception>
    public static void ShowGuide(ConditionType type, string displayName, string description, params string[] parameters)
    {
        GameManager.DebugLogWarning(string.Format(CultureInfo.InvariantCulture, "ShowGuide {0} {1} {2}", type, description, string.Join(",", parameters)));
        // FirstOrDefault lets kinds that need no parameter, such as TAXI_USE_ANY, come with an
        // empty list, where indexing would throw.
        string first = parameters.FirstOrDefault() ?? "";
        switch (type)
        {
            case ConditionType.HAS_ITEM:
                ItemGuide(displayName, description, parameters);
                break;
            case ConditionType.KILL_MONSTER_SPECIFIC:
                // The three tests run in order: the text is a number, the monster has a source,
                // and it stands on at least one map. The last one protects map_labels[0] below.
                if (Number(first) is { } monster && WorldResource.GetMonsterSourceData(monster, out var monsters) && monsters!.map_labels.Count > 0)
                {
                    var section = OpenMap(monsters.map_labels[0], displayName, out var map);
                    // A foreach variable is new on each pass, so each row's delegates keep their
                    // own label. With two labels the map opens on the first and the section gets
                    // two rows, each leading to its own map.
                    foreach (int label in monsters.map_labels)
                    {
                        Row(section, map, MapDataDisplay.GetMapData(label).displayName, () => GoToMap(label),
                            () => map.ChangeMapAndIconFilter(label, IconType.MONSTER, monster));
                    }
                }
                else
                {
                    GameManager.DebugLogWarning($"What ? {string.Join(",", parameters)}");
                }

                break;
            case ConditionType.CLEAR_INSTANCE or ConditionType.MARRIAGE_CLEAR_INSTANCE:
                // Both kinds lead to the same NPC whatever their parameters say; the parameters
                // only appear in the log when that NPC has no place in the world.
                if (!NpcGuide(InstanceNpc, displayName, description))
                {
                    GameManager.DebugLogWarning($"What ? {string.Join(",", parameters)}");
                }

                break;
            case ConditionType.FISHING_ANY:
                // Without data for this map the case ends silently and opens nothing. The data is
                // also captured by the row, which passes all of the map's fishing spots to
                // PathAssist.
                if (MapData.GetMapData(FishingMap) is { } fishing)
                {
                    var section = OpenMap(FishingMap, displayName, out var map);
                    Row(section, map, description, () => PathAssist.PathToMap(fishing.mapJson, fishing.fishingSpots),
                        () => map.ChangeMapAndIconFilter(FishingMap, IconType.FISHING_SPOT, 1));
                }

                break;
            case ConditionType.FISHING_SPECIFIC:
                // A fish can be caught in several places, each a pair of map and pool. The map
                // opens on the first place, and the pool id then limits both the path and the
                // icons of each row to that pool.
                if (Number(first) is { } fish && WorldResource.GetFishSourceData(fish, out var places) && places!.Count > 0)
                {
                    var section = OpenMap(places[0].map_label, displayName, out var map);
                    foreach (var place in places)
                    {
                        Row(section, map, description, () => GoToSpots(place.map_label, data => data.fishingSpots, place.pool_id),
                            () => map.ChangeMapAndIconFilter(place.map_label, IconType.FISHING_SPOT, place.pool_id));
                    }
                }

                break;
            case ConditionType.GATHERING_SPECIFIC_TOOL:
                ToolGuide(first, displayName, description);
                break;
            case ConditionType.GATHERING_SPECIFIC_NODE:
                if (Number(first) is { } node && WorldResource.GetGatheringNodeSourceData(node, out var nodes) && nodes!.map_labels.Count > 0)
                {
                    var section = OpenMap(nodes.map_labels[0], displayName, out var map);
                    NodeRows(section, map, node, nodes.map_labels, description);
                }

                break;
            case ConditionType.AUTOWORK_SPECIFIC_MACHINE:
                // The machine is looked up by the parameter's text as it stands, without Number;
                // the numeric id for the rows comes from the source that is found.
                if (WorldResource.GetWorkMachineSource(first, out var machine) && machine!.map_labels.Count > 0)
                {
                    var section = OpenMap(machine.map_labels[0], displayName, out var map);
                    MachineRows(section, map, [machine.work_machine_id], machine.map_labels, description);
                }

                break;
            case ConditionType.AUTOWORK_SPECIFIC_RECIPE:
                if (AutoWorkRecipeData.GetRecipeData(first) is { } recipe)
                {
                    // Joins the maps of all the recipe's machines into one list; a machine without
                    // a source adds nothing. A first machine on maps A and B and a second on C
                    // give A, B, C and so three rows, with the map opened on A.
                    var labels = recipe.machine_id
                        .SelectMany(id => WorldResource.GetWorkMachineSource(id, out var source) ? source!.map_labels : [])
                        .ToList();
                    if (labels.Count > 0)
                    {
                        var section = OpenMap(labels[0], displayName, out var map);
                        MachineRows(section, map, recipe.machine_id, labels, description);
                    }
                }

                break;
            case ConditionType.AUTOWORK_SPECIFIC_JOB:
                // The job must be written exactly as its enum name: CHEF matches, while chef or a
                // number gives null and the case ends without opening anything.
                if (ByName<Job.JobIdEnum>(first, ignoreCase: false) is { } job)
                {
                    // A job that is known to the enum but absent from JobMaps is refused with an
                    // exception before the map opens, unlike an unknown name, which is passed
                    // over.
                    int label = JobMaps.TryGetValue(job, out int known) ? known : throw new NotImplementedException($"The job {job} has no workshop.");
                    var section = OpenMap(label, displayName, out var map);
                    // The null unit id makes GoToSpots keep every work machine on the map, to
                    // match the icon filter, which tests the icon type and no id.
                    Row(section, map, description, () => GoToSpots(label, data => data.workMachines, null),
                        () => map.ChangeMapAndIconFilter(label, icon => icon.iconType == IconType.WORK_MACHINE));
                }

                break;
            case ConditionType.SHOP_BUY_SPECIFIC_SHOP:
                ShopGuide(first, displayName, description);
                break;
            case ConditionType.SHOP_BUY_SPECIFIC_ITEM:
                ShopItemGuide(first, displayName, description);
                break;
            case ConditionType.YOUTUBE_ANY:
                if (MapData.GetMapData(VideoMapJson) is { } video)
                {
                    var section = OpenMap(VideoMap, displayName, out var map);
                    // The target is a location built here from the screen's unit id and a fixed
                    // position, not one read from the map's data. The filter accepts every icon.
                    Row(section, map, description,
                        () => PathAssist.PathToMap(video.mapJson, new SourceLocation { unit_id = VideoScreen, location = new Vector2(0, 9) }),
                        () => map.ChangeMapAndIconFilter(video.mapLabel, _ => true));
                }

                break;
            case ConditionType.QUEST_COMPLETE:
                QuestGuide(first, displayName, description);
                break;
            case ConditionType.EQUIPMENT_EQUIP_SPECIFIC_TYPE:
                // Case does not matter here, unlike for jobs. A match opens the equipment panel
                // instead of a map; a number or an unknown name is only logged.
                if (ByName<EquipmentType>(first, ignoreCase: true) is { } kind)
                {
                    MenuReborn.OpenMenu()?.SetMenuToggle(MenuReborn.Panel.EQUIPMENT);
                    EquipmentPanelReborn.SelectEquipmentType(kind);
                }
                else
                {
                    GameManager.DebugLogWarning($"What ? {first}");
                }

                break;
            case ConditionType.TAXI_USE_ANY:
                WorldMap.OpenWorldMap(-1);
                break;
            case ConditionType.MAP_ENTER:
                // The parameter goes to the same text lookup as VideoMapJson, so it has to be a
                // map's text name and not its number.
                if (MapData.GetMapData(first) is { } entered)
                {
                    var section = OpenMap(entered.mapLabel, displayName, out var map);
                    Row(section, map, description, () => PathAssist.PathToMap(entered.mapJson), () => map.ChangeMapAndIconFilter(entered.mapLabel, _ => true));
                }

                break;
            case ConditionType.PLAYERSHOP_CREATE:
                NpcGuide(StallNpc, displayName, description);
                break;
            case ConditionType.PLAYERSHOP_BUY:
                {
                    // The braces give section and map a scope of their own. Declared straight in
                    // the switch, they would clash with the variables of the same names inside the
                    // other cases.
                    var section = OpenMap(MarketMap, displayName, out var map);
                    Row(section, map, description, () => PathAssist.PathToMap(MarketMapJson), () => map.ChangeMapAndIconFilter(MarketMap, _ => true));
                }

                break;
            case ConditionType.MAIL_SEND:
                NpcGuide(MailNpc, displayName, description);
                break;
            default:
                throw new NotImplementedException($"There is no guide for {type}.");
        }
    }

    /// <summary>Closes any map, opens the full-screen map on that map, and adds a section with that header.</summary>
    /// <exception cref="NotImplementedException">The world has no map of that label; nothing opens.</exception>
    public static MapDataObject OpenMap(int mapLabel, string header, out FullScreenMap map)
    {
        // Has to come before the map is opened, so that an unknown label throws while the screen
        // is still unchanged.
        RefuseUnknownMap(mapLabel);
        map = FullScreenMap.OpenEmptyFullScreenMap(mapLabel);
        return map.MapDataDetailPanelInstance.CreateCustomDetail(header);
    }

    /// <summary>
    /// Only the first label is used, and the list must not be empty, since the index would throw.
    /// </summary>
    public static MapDataObject OpenMap(List<int> mapLabels, string header, out FullScreenMap map) => OpenMap(mapLabels[0], header, out map);

    /// <summary>The same with one row of that name.</summary>
    public static DataElement OpenMap(int mapLabel, string header, string rowName, out FullScreenMap map) =>
        OpenMap(mapLabel, header, out map).CreateCustomObject(rowName);

    /// <summary>A guide that points at a map the world lacks opens nothing, rather than an empty map.</summary>
    private static void RefuseUnknownMap(int mapLabel)
    {
        if (WorldData.GetMapData(mapLabel) is null)
        {
            throw new NotImplementedException($"The world has no map {mapLabel} to guide to.");
        }
    }

    /// <summary>The value that a name stands for; a number is no name.</summary>
    private static T? ByName<T>(string text, bool ignoreCase) where T : struct, Enum =>
        Enum.GetNames<T>().FirstOrDefault(name => string.Equals(name, text, ignoreCase ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal))
            is { } found ? Enum.Parse<T>(found) : null;

    /// <summary>
    /// Returns null instead of throwing, so callers can parse and test in one pattern. Spaces
    /// around the digits and a leading sign are accepted: " 12 " gives 12, while "3.5", "1,000" and
    /// 2147483648, one above the int range, give null.
    /// </summary>
    private static int? Number(string text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : null;

    /// <summary>
    /// Neither action is run here; each is handed to its button, so whatever it captures is used
    /// only when the button calls it.
    /// </summary>
    private static DataElement Row(MapDataObject section, FullScreenMap map, string name, Action navigate, Action focus)
    {
        var row = section.CreateCustomObject(name);
        CreateNavButton(row, map, navigate);
        CreateFocusButton(row, map, focus);
        return row;
    }

    private static void GoToMap(int mapLabel)
    {
        // Rows hold a map's number but PathAssist wants its text name, so the map is looked up
        // when the action runs; if it has no data, nothing happens.
        if (MapData.GetMapData(mapLabel) is { } data)
        {
            PathAssist.PathToMap(data.mapJson);
        }
    }

    /// <summary>Leads to a map's places of one kind; with an id, only those of that unit.</summary>
    private static void GoToSpots(int mapLabel, Func<MapData, List<SourceLocation>> spots, int? unitId)
    {
        if (MapData.GetMapData(mapLabel) is { } data)
        {
            // With spots of units 7, 9 and 7, a unitId of 7 passes on two spots and null passes on
            // all three. PathToMap is called even when no spot matches, with an empty sequence.
            PathAssist.PathToMap(data.mapJson, spots(data).Where(spot => unitId is null || spot.unit_id == unitId));
        }
    }

    /// <summary>Every source of every item, each item once; the map opens even when none is left.</summary>
    private static void ItemGuide(string displayName, string description, IEnumerable<string> parameters)
    {
        var map = FullScreenMap.OpenEmptyFullScreenMap();
        var sources = new List<WorldResource.ItemAllSource>();
        foreach (string parameter in parameters.Distinct())
        {
            // A parameter that is no number or no known item is logged and skipped, and the
            // remaining ones are still listed.
            if (Number(parameter) is not { } itemId || ItemData.Get(itemId) is null)
            {
                GameManager.DebugLogWarning($"Trying to get item source of {parameter} but have no item data or parsing fail");
            }
            else if (!WorldResource.GetItemSource(itemId, out var source) || source is null)
            {
                GameManager.DebugLogWarning(string.Format(CultureInfo.InvariantCulture, "No Sources for {0}", itemId));
            }
            else
            {
                sources.Add(source);
            }
        }

        if (sources.Count == 0)
        {
            return;
        }

        // The list pattern matches only a location list that is not null and has at least one
        // entry. If the first item has no source or its first source has no location, the map
        // stays as it was opened.
        if (sources[0].itemSources.FirstOrDefault()?.GetSourceLocation() is [var firstMap, ..])
        {
            map.ChangeMap(firstMap);
        }

        var section = map.MapDataDetailPanelInstance.CreateCustomDetail(description);
        foreach (var source in sources)
        {
            // Passes a function that makes rows instead of a finished row, so
            // CreateItemSourceObject can ask for as many as it needs, all of them in this one
            // section.
            MapDataObject.CreateItemSourceObject(source, map, () => section.CreateObject(DisplayMode.CUSTOM), section.dataElements);
        }

        // The section's header is the description, so the display name is not shown by this guide.
        _ = displayName;
    }

    private static void ToolGuide(string name, string displayName, string description)
    {
        if (ByName<EquipmentType>(name, ignoreCase: true) is not { } tool)
        {
            return;
        }

        // A valid equipment type that is no tool gets a popup for the player, whereas a name that
        // is no equipment type at all returned silently above.
        if (!Extension.IsTool(tool))
        {
            UIMainManager.Instance.PopupActionsPanelCreate("",
                string.Format(CultureInfo.InvariantCulture, "I don't think there's any gathering that use {0} as a required tool", tool));
            return;
        }

        // Take comes before the placement test, so the limit applies to the tool's nodes and not
        // to rows. If two of the five taken stand nowhere, three remain, and each of those adds
        // one row for every map it is on.
        var found = GatheringNodeData.GetAllGatheringNodeData().Where(node => node.equipment_type == tool).Take(MostNodes)
            .Select(node => (node.id, Placed: WorldResource.GetGatheringNodeSourceData(node.id, out var source) ? source : null))
            .Where(node => node.Placed is { map_labels.Count: > 0 }).ToList();
        if (found.Count == 0)
        {
            return;
        }

        // The filter above dropped nodes without a source or a map, which is why Placed can be
        // used here without a null check and index 0 exists.
        var section = OpenMap(found[0].Placed!.map_labels[0], displayName, out var map);
        foreach (var (id, placed) in found)
        {
            NodeRows(section, map, id, placed!.map_labels, description);
        }
    }

    /// <summary>A row for each place of the machines, leading to that map's machines of those kinds.</summary>
    private static void MachineRows(MapDataObject section, FullScreenMap map, List<int> machines, List<int> labels, string description)
    {
        foreach (int label in labels)
        {
            Row(section, map, description,
                () =>
                {
                    // GoToSpots compares with a single unit id, so several machines need their own
                    // filter. With machines 3 and 4, spots of units 3, 5 and 4 are cut down to
                    // those of 3 and 4.
                    if (MapData.GetMapData(label) is { } data)
                    {
                        PathAssist.PathToMap(data.mapJson, data.workMachines.Where(spot => machines.Contains(spot.unit_id)));
                    }
                },
                () => map.ChangeMapAndIconFilter(label, icon => icon.iconType == IconType.WORK_MACHINE && machines.Contains(icon.id)));
        }
    }

    /// <summary>
    /// Adds to a section that the caller has already opened, so ToolGuide can call it once for each
    /// node and gather all the rows under one header.
    /// </summary>
    private static void NodeRows(MapDataObject section, FullScreenMap map, int nodeId, List<int> labels, string description)
    {
        foreach (int label in labels)
        {
            Row(section, map, description, () => GoToSpots(label, data => data.gatheringSpots, nodeId),
                () => map.ChangeMapAndIconFilter(label, IconType.GATHERING_NODE, nodeId));
        }
    }

    private static void ShopGuide(string shopName, string displayName, string description)
    {
        if (!WorldResource.GetShopSourceNPC(shopName, out int[] npcs))
        {
            return;
        }

        // Keepers that stand nowhere become null and are dropped by OfType, so each remaining one
        // has a map for its row and the first decides which map opens.
        var placed = npcs.Select(npc => WorldResource.GetNPCSources(npc, out var source) ? source : null).OfType<WorldResource.NPCSource>().ToList();
        if (placed.Count == 0)
        {
            return;
        }

        var section = OpenMap(placed[0].map_label, displayName, out var map);
        foreach (var npc in placed)
        {
            Row(section, map, description, () => PathAssist.PathToNPC(npc.npc_id), () => map.ChangeMapAndIconFilter(npc.map_label, IconType.NPC, npc.npc_id));
        }
    }

    /// <summary>Several keepers list every source of the item; one keeper is a row of its own; none cannot be guided.</summary>
    /// <exception cref="NotImplementedException">No keeper of the item stands anywhere.</exception>
    private static void ShopItemGuide(string item, string displayName, string description)
    {
        if (Number(item) is not { } itemId || !WorldResource.GetItemSource(itemId, out var sources) || sources is null)
        {
            return;
        }

        // Goes from the item's shop sources to the shop number, to the first NPC of that shop, to
        // the NPC's place; a source that fails at any stage drops out. Of three shops, one without
        // an NPC and one whose NPC stands nowhere, one keeper is left.
        var keepers = sources.itemSources.Where(source => source.type == SourceType.SHOP)
            .Select(source => Number(source.source) is { } shop && WorldResource.GetShopSourceNPC(shop, out int[] npcs) && npcs.Length > 0 ? npcs[0] : (int?)null)
            .OfType<int>()
            .Select(npc => WorldResource.GetNPCSources(npc, out var placed) ? placed : null).OfType<WorldResource.NPCSource>().ToList();
        switch (keepers.Count)
        {
            case >= 2:
                // ItemGuide looks the item up again from its text and shows its other sources too,
                // not only the shops counted here.
                ItemGuide(displayName, description, [item]);
                break;
            case 1:
                var keeper = keepers[0];
                var section = OpenMap(keeper.map_label, displayName, out var map);
                Row(section, map, description, () => PathAssist.PathToNPC(keeper.npc_id),
                    () => map.ChangeMapAndIconFilter(keeper.map_label, IconType.NPC, keeper.npc_id));
                break;
            default:
                // Logged as an error before the throw, because Guide would report the exception
                // only as a warning.
                GameManager.DebugLogError(item);
                throw new NotImplementedException($"No shop that sells {item} has a keeper in the world.");
        }
    }

    /// <summary>
    /// Returns true once the map is open and false when the NPC has no source, which leaves it to
    /// the caller whether to log. A map label unknown to the world still throws from OpenMap.
    /// </summary>
    private static bool NpcGuide(int npcId, string displayName, string description)
    {
        if (!WorldResource.GetNPCSources(npcId, out var npc) || npc is null)
        {
            return false;
        }

        var section = OpenMap(npc.map_label, displayName, out var map);
        Row(section, map, description, () => PathAssist.PathToNPC(npcId), () => map.ChangeMapAndIconFilter(npc.map_label, IconType.NPC, npcId));
        return true;
    }

    private static void QuestGuide(string quest, string displayName, string description)
    {
        if (Number(quest) is not { } questId)
        {
            return;
        }

        // A missing quest manager and a quest without a direction both give null here and end in
        // the same log entry.
        if (NewQuestManager.Instance?.GetQuestDirection(questId) is not { } direction)
        {
            GameManager.DebugLogWarning("No Quest direction (NULL)");
            return;
        }

        switch (direction.directionType)
        {
            case QuestDirection.QuestDirectionType.NPC:
                QuestNpcGuide(direction);
                break;
            case QuestDirection.QuestDirectionType.ITEM:
                // An item stays when GetItemSource finds a source for it; what the player already
                // holds is not looked at here.
                var items = direction.paramList.Where(item => WorldResource.GetItemSource(item, out _)).ToList();
                if (items.Count > 0)
                {
                    // The ids are turned back into text because ItemGuide takes condition
                    // parameters and parses them itself.
                    ItemGuide(displayName, description, items.Select(item => item.ToString(CultureInfo.InvariantCulture)));
                }
                else
                {
                    GameManager.DebugLogWarning("Quest direction tasked to get item but player inventory have all required item already");
                    QuestNpcGuide(direction);
                }

                break;
            default:
                GameManager.DebugLogWarning("New QuestDirection ???");
                break;
        }
    }

    /// <summary>The NPC of the quest's next step, by the step's description, or for the first step by the NPC's name.</summary>
    private static void QuestNpcGuide(QuestDirection direction)
    {
        // An empty list gives 0, which then goes through the same lookup as any other id.
        int npcId = direction.paramList.FirstOrDefault();
        if (!WorldResource.GetNPCSources(npcId, out var npc) || npc is null)
        {
            GameManager.DebugLogWarning(string.Format(CultureInfo.InvariantCulture, "Cant find NPC {0} source", npcId));
            return;
        }

        // An NPC that has a place but no data record gives a text with a blank name instead of
        // failing.
        string name = direction.questStep >= 1
            ? direction.stepDescription
            : Language.Format(AchievementTexts.TalkTo, NPCData.GetNpcData(npcId)?.name ?? "");
        // The header is the quest's own name, taken from the direction, so the achievement's
        // display name does not appear for this kind of step.
        var section = OpenMap(npc.map_label, direction.questData.quest_name, out var map);
        Row(section, map, name, () => PathAssist.PathToNPC(npcId), () => map.ChangeMapAndIconFilter(npc.map_label, IconType.NPC, npcId));
    }
}

using System.Globalization;
using LinkType = Tessu.WorldMaps.WikiPanel.Type;

namespace Tessu.Items;

/// <summary>Where an item can be had: one line of the server's answer, or one place of the where-to-find data.</summary>
public sealed class ItemSource(ItemSource.ItemSourceType type, string source)
{
    public const int MAX_ITEM_SOURCE = 50;

    private const string HiddenMapPrefix = "vtq_hm";

    private static readonly Dictionary<int, List<ItemSource>> itemSources = [];
    private static readonly Queue<int> itemSourceQueue = new();
    private static readonly Dictionary<int, int> quietRequests = [];

    public ItemSource(ItemSourceType type, int id)
        : this(type, $"{id}")
    {
    }

    public enum ItemSourceType : byte
    {
        MONSTER,
        GATHERING,
        QUEST,
        SHOP,
        AUTOWORK,
        FISHING,
        ACHIEVEMENT,
        ACHIEVEMENT_GROUP,
        FARM_WORK,
        EVENT_GIFT,
        NOT_IMPLEMENTED,
    }

    public ItemSourceType type { get; } = type;

    /// <summary>The display line of a server source, or the id of a where-to-find source.</summary>
    public string source { get; } = source;

    /// <summary>The lines of the server's answer. A kind of source that this client does not know is named in the log and carries nothing.</summary>
    public static List<ItemSource> readItemSourcePacket(Packet packet)
    {
        List<ItemSource> sources = [];
        int count = packet.ReadShort();
        for (int left = count; left > 0; left--)
        {
            var type = (ItemSourceType)packet.ReadByte();
            if (type > ItemSourceType.FARM_WORK)
            {
                GameManager.DebugLogError($"{type}");
                continue;
            }

            if (ReadLine(type, packet) is { } line)
            {
                sources.Add(new ItemSource(type, line));
            }
        }

        return sources;
    }

    /// <summary>Keeps the answer for an item, and forgets the oldest answers past the limit.</summary>
    public static void AddSource(int itemId, List<ItemSource> sources)
    {
        if (itemSourceQueue.Count > MAX_ITEM_SOURCE)
        {
            itemSources.Remove(itemSourceQueue.Dequeue());
        }

        if (itemSources.Remove(itemId, out var old))
        {
            old.Clear();
        }

        itemSources[itemId] = sources;
        itemSourceQueue.Enqueue(itemId);
    }

    public static List<ItemSource>? GetSources(int itemId) => itemSources.GetValueOrDefault(itemId);

    /// <summary>
    /// Asks where an item comes from only to keep the answer, as an item's detail does when it has no panel to show it in: that
    /// answer opens no encyclopedia over the window the player is using.
    /// </summary>
    public static void RequestSourcesQuietly(int itemId)
    {
        if (quietRequests.Count > MAX_ITEM_SOURCE)
        {
            quietRequests.Clear();
        }

        quietRequests[itemId] = quietRequests.GetValueOrDefault(itemId) + 1;
        TCPSend.HelpItemSource(itemId);
    }

    /// <summary>True once for each answer to a quiet request, which is then only kept.</summary>
    public static bool TakeQuietRequest(int itemId)
    {
        if (!quietRequests.TryGetValue(itemId, out int waiting))
        {
            return false;
        }

        if (waiting > 1)
        {
            quietRequests[itemId] = waiting - 1;
        }
        else
        {
            quietRequests.Remove(itemId);
        }

        return true;
    }

    /// <summary>The kind whose name is the text exactly, or whose number it is in decimal digits.</summary>
    public static ItemSourceType ParseSourceType(string name)
    {
        if (Array.IndexOf(Enum.GetNames<ItemSourceType>(), name) >= 0)
        {
            return Enum.Parse<ItemSourceType>(name);
        }

        if (byte.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out byte number))
        {
            return (ItemSourceType)number;
        }

        GameManager.DebugLogWarning($"<color=red> {name}");
        return ItemSourceType.NOT_IMPLEMENTED;
    }

    private int Id => int.Parse(source, CultureInfo.InvariantCulture);

    /// <summary>The map labels where the source can be met.</summary>
    public List<int> GetSourceLocation() => type switch
    {
        ItemSourceType.FISHING => [int.Parse(source, CultureInfo.InvariantCulture)],

        ItemSourceType.MONSTER => WorldResource.GetMonsterSourceData(Id, out var monster) ? [.. monster!.map_labels] : [],
        ItemSourceType.GATHERING => WorldResource.GetGatheringNodeSourceData(Id, out var node) ? [.. node!.map_labels] : [],
        ItemSourceType.QUEST => QuestLocation(Id),
        ItemSourceType.SHOP => WorldResource.GetShopSourceNPC(Id, out var npcs)
            ? [.. npcs.Select(id => WorldResource.GetNPCSources(id, out var at) ? at!.map_label : (int?)null).OfType<int>()]
            : [],
        ItemSourceType.AUTOWORK => AutoWorkRecipeData.GetRecipeData(Id) is { } work
            ? [.. work.machine_id.SelectMany(machine => WorldResource.GetWorkMachineSource(machine, out var at) ? at!.map_labels : [])]
            : [],
        ItemSourceType.FARM_WORK => FarmRecipeData.GetRecipeData(Id) is { } recipe
            ? [.. recipe.machine_id.SelectMany(plot => WorldResource.GetFarmPlotSource(plot, out var at) ? at!.map_labels : [])]
            : [],
        _ => throw new NotImplementedException($"{type}"),
    };

    /// <summary>Where the quest's next townsperson stands. A quest led on by something other than a townsperson has no place.</summary>
    private static List<int> QuestLocation(int questId)
    {
        if (NewQuestManager.Instance?.GetQuestDirectionNextNPC(questId) is not { } direction)
        {
            return [];
        }

        if (direction.directionType != QuestDirection.QuestDirectionType.NPC)
        {
            throw new NotImplementedException($"{direction.directionType}");
        }

        return direction.paramList is [int npc, ..] && WorldResource.GetNPCSources(npc, out var where) ? [where!.map_label] : [];
    }

    /// <summary>The display line of one entry, after reading its payload. None for a fishing map that is kept hidden.</summary>
    private static string? ReadLine(ItemSourceType type, Packet packet)
    {
        switch (type)
        {
            case ItemSourceType.MONSTER:
                return MonsterData.Get(packet.ReadInt()) is { } monster
                    ? $"{Language.GetText(ItemTexts.SourceMonster)}:{Extension.InsertLink(monster.id, LinkType.MONSTER, monster.name, color: true)} [Lv. {monster.level}]"
                    : "";
            case ItemSourceType.SHOP:
                return $"{Language.GetText(ItemTexts.SourceShop)}: {ShopData.GetShopName(packet.ReadInt())}";
            case ItemSourceType.GATHERING:
                int nodeId = packet.ReadInt();
                return GatheringNodeData.Get(nodeId) is { } node
                    ? $"{Language.GetText(ItemTexts.SourceGathering)}: {Extension.InsertLink(nodeId, LinkType.GATHERING_NODE, node.name, color: true)}"
                    : "";
            case ItemSourceType.QUEST:
                int questId = packet.ReadInt();
                return NewQuestManager.Instance?.questDictionary.GetValueOrDefault(questId) is { } quest
                    ? $"{Language.GetText(ItemTexts.SourceQuest)}: {quest.quest_name}"
                    : "";
            case ItemSourceType.ACHIEVEMENT:
                return AchievementManager.achievementDataDict.GetValueOrDefault(packet.ReadInt()) is { } achievement
                    ? $"{Language.GetText(ItemTexts.SourceAchievement)} {achievement.display_name}"
                    : "";
            case ItemSourceType.ACHIEVEMENT_GROUP:
                return AchievementManager.achievementGroupDataDict.GetValueOrDefault(packet.ReadInt()) is { } group
                    ? $"{Language.GetText(ItemTexts.SourceAchievementGroup)} {group.group_display_name}"
                    : "";
            case ItemSourceType.AUTOWORK:
                return AutoWorkRecipeData.GetRecipeData(packet.ReadString()) is { } work
                    ? Language.Format(ItemTexts.SourceAutoWork, Extension.InsertLink(work.recipe_id, LinkType.WORK, work.display_name ?? "", color: true),
                        MachineList(work.machine_id, LinkType.WORK_MACHINE))
                    : "";
            case ItemSourceType.FARM_WORK:
                return FarmRecipeData.GetRecipeData(packet.ReadString()) is { } recipe
                    ? Language.Format(ItemTexts.SourceFarm, Extension.InsertLink(recipe.recipe_id, LinkType.FARM_WORK, recipe.display_name ?? "", color: true),
                        MachineList(recipe.machine_id, LinkType.FARM_PLOT))
                    : "";
            default:
                return FishingLine(packet.ReadString());
        }
    }

    /// <summary>Each machine that can be linked on a line of its own, indented, separated by commas.</summary>
    private static string MachineList(IEnumerable<int> machines, LinkType type) => string.Concat(machines
        .Select(id => Extension.InsertLink(id, type, true, out string link) ? $"<br>\t{link}," : "")).TrimEnd(',');

    private static string? FishingLine(string mapJson)
    {
        if (mapJson.StartsWith(HiddenMapPrefix, StringComparison.Ordinal) && GameManager.Instance?.hide_survival_horror_map != false)
        {
            return null;
        }

        string where = MapData.GetMapData(mapJson) is { } map ? ": " + MapLink(map) : "Unknow map";
        return Language.Format(ItemTexts.SourceFishing, where);
    }

    private static string MapLink(MapData map)
    {
        string name = map.GetMapDataDisplay().displayName;
        // A room is named with the map it belongs to, as the encyclopedia names it.
        name = map.subMap is null ? name : Language.Format(ItemTexts.SubMapName, name, MapDataDisplay.GetMapName(map.subMap.sub_map_of));
        return Extension.InsertLink(map.mapLabel, LinkType.MAP, name, color: true);
    }
}

/*
 * Builds the sections of a map's detail as modules inside a header. CreateMapDataModule makes the
 * header and runs BuildMode once per mode, either straight from the given list or from the
 * filter's change event. BuildMode reads the map's locations, reduces them to distinct ids, adds
 * blocks through the small Create methods, which end in Make, and asks for pictures. Those arrive
 * through callbacks, so each fill goes through Later, which skips modules destroyed in the
 * meantime.
 */
using LinkType = Tessu.WorldMaps.WikiPanel.Type;

namespace Tessu.WorldMaps;

/// <summary>Makes the building blocks of a detail view, and assembles a map's detail out of them.</summary>
public sealed class ModuleHolder : Component
{
    public HeaderModule CreateSubContainerModule(Widget parent) => Make<HeaderModule>(parent);

    /// <summary>
    /// A HeaderModule argument binds to this overload rather than the Widget one, because
    /// MapDataModule is the closer type. The filter therefore lands in the header's Container,
    /// beside the sections that BuildMode adds there.
    /// </summary>
    public MapDataFilterModule CreateMapDataFilterModule(MapDataModule module) => Make<MapDataFilterModule>(module.Container);

    public MapDataFilterModule CreateMapDataFilterModule(Widget container) => Make<MapDataFilterModule>(container);

    public IconAndTextModule CreateIconAndTextModule(MapDataModule module) => Make<IconAndTextModule>(module.Container);

    public IconDisplayModule CreateIconDisplayModule(MapDataModule module) => Make<IconDisplayModule>(module.Container);

    public TextModule CreateTextModule(MapDataModule module) => Make<TextModule>(module.Container);

    public ButtonModule CreateButtonModule(MapDataModule module) => Make<ButtonModule>(module.Container);

    public ContainerModule CreateContainerModule(MapDataModule module) => Make<ContainerModule>(module.Container);

    /// <summary>
    /// A map's detail under a header: with a filter, each kind is built the first time it is switched on; without, the given kinds
    /// are built at once, in the given order.
    /// </summary>
    public HeaderModule CreateMapDataModule(Widget mainContainer, MapDataDisplay mapDataDisplay, bool createFilter,
        IReadOnlyList<DisplayMode> default_displayModes)
    {
        // May be null. BuildMode reads the lists through map?., so a missing map gives empty
        // sections instead of an exception.
        var map = mapDataDisplay.GetMapData();
        var header = CreateSubContainerModule(mainContainer);
        header.displayText.Text = mapDataDisplay.displayName;
        if (createFilter)
        {
            var filter = CreateMapDataFilterModule(header);
            filter.CreateFilter();
            // Attached before SetDisplayMode below, so that changes raised by that call already
            // reach the handler and build the default sections.
            filter.onDisplayModeChange += (mode, value) =>
            {
                // Switching a mode off builds nothing and keeps its mark, so on, off, on builds
                // the section once.
                if (value && !filter.HasContentType(mode))
                {
                    // Marked even if BuildMode then finds nothing to show, so an empty kind is not
                    // tried again on the next toggle.
                    filter.SetContentType(mode, true);
                    BuildMode(header, mode, mapDataDisplay, map);
                }
            };
            filter.SetDisplayMode([.. default_displayModes]);
        }
        else
        {
            // No content mark is checked on this path: a mode listed twice is built twice.
            foreach (var mode in default_displayModes)
            {
                BuildMode(header, mode, mapDataDisplay, map);
            }
        }

        return header;
    }

    public SearchResultModule CreateSearchResultModule(Widget container) => Make<SearchResultModule>(container);

    private static T Make<T>(Widget parent) where T : MapDataModule, new() => Template.Create<T>(parent);

    /// <summary>
    /// Appends one mode's section to the header. Kinds with a single block are guarded by a count,
    /// so an empty list adds no title; gathering and fishing make a block per id and need no guard.
    /// Icons are created inside the picture callbacks, so they stand in the order in which the
    /// pictures arrive, which can differ from the order of the data.
    /// </summary>
    private void BuildMode(HeaderModule header, DisplayMode mode, MapDataDisplay display, MapData? map)
    {
        var resources = UIResource.instance;
        switch (mode)
        {
            case DisplayMode.WARP:
                CreateTextModule(header).displayText.Text = display.mapDescription;
                break;
            case DisplayMode.NPC when Distinct(map?.npcs) is { Count: > 0 } npcs:
                var npcIcons = CreateIconDisplayModule(header);
                foreach (int id in npcs)
                {
                    if (NPCData.GetNpcData(id) is { } npc)
                    {
                        // The picture is looked up by image_id, but the icon links by the NPC's
                        // own id. The loop variable is new in each pass, so a late callback still
                        // holds its own id.
                        Extension.GetNPC_Sprite(npc.image_id, sprite => Later(npcIcons, () => npcIcons.CreateIcon(sprite, id, LinkType.NPC)));
                    }
                }

                break;
            case DisplayMode.GATHERING:
                // Distinct turns a null map into an empty list, so the loop simply does not run.
                foreach (int node in Distinct(map?.gatheringSpots))
                {
                    // Checked before the block is made, so a node without data leaves no empty
                    // container behind.
                    if (!WorldResource.GetGatheringNodeData(node, out var data))
                    {
                        continue;
                    }

                    var block = CreateContainerModule(header);
                    var title = CreateIconAndTextModule(block);
                    // Name and picture are set together once the sprite arrives; a missing name
                    // becomes empty text.
                    Extension.GetGathering_Sprite(node, sprite => Later(title, () => title.Set(sprite, GatheringNodeData.Get(node)?.name ?? "")));
                    var loot = CreateIconDisplayModule(block);
                    foreach (var entry in data!.loot)
                    {
                        LoadIconItemReborn.LoadIconUsingIDSprite(entry.item_id, sprite => Later(loot, () => loot.CreateIcon(sprite, entry.item_id, LinkType.ITEM)));
                    }
                }

                break;
            case DisplayMode.FISHING_SPOT:
                // The encyclopedia's detail counts the ponds it shows from 0; the map's own detail panel counts from 1.
                int number = 0;
                foreach (int pool in Distinct(map?.fishingSpots))
                {
                    // The loop has an id only when map was not null, which is why map! holds here.
                    // The fish depend on the map's label as well as on the pool.
                    if (WorldResource.GetFishData(pool, map!.mapLabel) is not { } fishes)
                    {
                        continue;
                    }

                    var block = CreateContainerModule(header);
                    // The counter moves on only for pools that have data, so the numbers have no
                    // gaps: of pools 7, 8 and 9, with no data for 8, pool 7 shows #0 and pool 9
                    // shows #1.
                    CreateIconAndTextModule(block).Set(resources.fishing_icon_sprite,
                        string.Format("{0} #{1}", Language.GetText(WorldMapTexts.FishingPool), number++));
                    var fish = CreateIconDisplayModule(block);
                    foreach (var entry in fishes.fishDatas)
                    {
                        LoadIconItemReborn.LoadIconUsingIDSprite(entry.fish_id, sprite => Later(fish, () => fish.CreateIcon(sprite, entry.fish_id, LinkType.ITEM)));
                    }
                }

                break;
            case DisplayMode.MONSTER when Distinct(map?.monsters) is { Count: > 0 } monsters:
                var monsterBlock = CreateContainerModule(header);
                CreateIconAndTextModule(monsterBlock).Set(resources.monster_icon_sprite, Language.GetText(WorldMapTexts.Monsters));
                var monsterIcons = CreateIconDisplayModule(monsterBlock);
                foreach (int id in monsters)
                {
                    // An id without monster data is passed over, while the block and its title,
                    // made above, stay.
                    if (MonsterData.Get(id) is { } monster)
                    {
                        Extension.GetMonster_Sprite(monster.image_id, sprite => Later(monsterIcons, () => monsterIcons.CreateIcon(sprite, id, LinkType.MONSTER)));
                    }
                }

                break;
            case DisplayMode.WORK_MACHINE when Distinct(map?.workMachines) is { Count: > 0 } machines:
                var machineBlock = CreateContainerModule(header);
                CreateIconAndTextModule(machineBlock).Set(resources.work_machine_icon_sprite, Language.GetText(WorldMapTexts.WorkMachines));
                var machineIcons = CreateIconDisplayModule(machineBlock);
                foreach (int id in machines)
                {
                    // A machine's unit id serves directly as the item id for its icon, with no
                    // data lookup in between.
                    LoadIconItemReborn.LoadIconUsingIDSprite(id, sprite => Later(machineIcons, () => machineIcons.CreateIcon(sprite, id, LinkType.WORK_MACHINE)));
                }

                break;
            // Reached when the guarded cases above found an empty list. Without it those modes
            // would fall to default and be logged as errors.
            case DisplayMode.NPC or DisplayMode.MONSTER or DisplayMode.WORK_MACHINE:
                break;
            // Modes with no section here, such as CUSTOM, are logged and add nothing.
            default:
                GameManager.DebugLogError($"{mode}");
                break;
        }
    }

    /// <summary>
    /// Several places of one unit become one entry: unit ids 5, 3, 5 give 5, 3. A null list gives
    /// an empty one.
    /// </summary>
    private static List<int> Distinct(IEnumerable<SourceLocation>? locations) => [.. (locations ?? []).Select(location => location.unit_id).Distinct()];

    /// <summary>
    /// The detail can be closed while a picture is still loading; filling a destroyed module is
    /// avoided by this check at the moment of arrival.
    /// </summary>
    private static void Later(Widget module, Action fill)
    {
        if (!module.IsDestroyed)
        {
            fill();
        }
    }
}

/*
 * Lists where an item can be had as a title row followed by rows grouped by the type of source.
 * Rows come from the caller's factory and go into the caller's list, so these static methods keep
 * no state of a section. CreateItemSourceObject picks the path for each type: achievements get a
 * plain row, fishing goes to FishingRow and other types go to PlaceRows. The last two attach a
 * button for the way there and one for the focus on the map, whose actions run only when invoked.
 */
using System.Globalization;
using IconType = Tessu.WorldMaps.MapPanelR.IconType;
using SourceType = Tessu.Items.ItemSource.ItemSourceType;

namespace Tessu.WorldMaps;

// Where an item can be had, as rows of a section: one for each source and map, with a way there and its place on the map.
public sealed partial class MapDataObject
{
    /// <summary>
    /// The full-screen map may be null: rows are still made, and the focus actions then do nothing.
    /// </summary>
    public static void CreateItemSourceObject(WorldResource.ItemAllSource itemAllSource, FullScreenMap? fullScreenMap,
        Func<DataElement> createDataElement, List<DataElement> dataElements)
    {
        // Makes, lists and activates one row. It is handed on as a delegate so that a row is made
        // only once its source has been parsed; a source that cannot be read leaves no blank row.
        DataElement Row()
        {
            var row = createDataElement();
            dataElements.Add(row);
            row.SceneObject.SetActive(true);
            return row;
        }

        Row().SetDisplay(null, null, null, Language.Format(WorldMapTexts.ItemSources, ItemData.Get(itemAllSource.item_id)?.itemName));
        foreach (var group in itemAllSource.itemSources.GroupBy(source => source.type))
        {
            var type = group.Key;
            GameManager.DebugLogWarning($"{type}");
            // The comparison goes by the numeric order of the enum, so a type placed after
            // FARM_WORK gets no rows until this limit and the switches below take it in.
            if (type > SourceType.FARM_WORK)
            {
                // A gift of an event has no place to show; the other sources still have theirs.
                GameManager.DebugLogWarning($"No rows for the item source {type}.");
                continue;
            }

            foreach (var source in group)
            {
                switch (type)
                {
                    case SourceType.ACHIEVEMENT or SourceType.ACHIEVEMENT_GROUP:
                        if (TryId(source.source, out int achievement))
                        {
                            // An achievement is tied to no map, so -1 goes where the other rows
                            // pass a map label.
                            Row().ApplyItemSourceData(type, achievement, -1);
                        }

                        break;
                    // Fishing swaps the roles: the source text holds the map label, and the id of
                    // the row is the item itself.
                    case SourceType.FISHING:
                        FishingRow(itemAllSource.item_id, source, fullScreenMap, Row);
                        break;
                    default:
                        PlaceRows(type, source, fullScreenMap, Row);
                        break;
                }
            }
        }
    }

    /// <summary>
    /// The invariant culture keeps the parsing of these ids independent of the player's regional
    /// settings.
    /// </summary>
    private static bool TryId(string text, out int id) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out id);

    /// <summary>
    /// Adds one row for each map label of the source. With labels 3 and 7 there are two rows: where
    /// the way leads to a map, both go to map 3, while their focus actions show 3 and 7. A source
    /// without labels adds nothing.
    /// </summary>
    private static void PlaceRows(SourceType type, ItemSource source, FullScreenMap? fullScreenMap, Func<DataElement> row)
    {
        if (!TryId(source.source, out int id))
        {
            GameManager.DebugLogError("Unable To Parse");
            return;
        }

        // Every row's way there leads to the first map where the source is met; the focus shows the row's own map.
        var labels = source.GetSourceLocation();
        foreach (int label in labels)
        {
            var element = row();
            element.ApplyItemSourceData(type, id, label);
            // Reading the first label is in range because the loop runs only when there is one; a
            // label without map data gives an empty name.
            string firstMap = MapData.GetMapData(labels[0])?.mapJson ?? "";
            // A type without a case here, a quest with no next NPC and a shop with no keeper keep
            // their row but get no buttons.
            switch (type)
            {
                case SourceType.MONSTER or SourceType.GATHERING:
                    AchievementGuide.CreateNavButton(element, fullScreenMap, () => PathAssist.PathToMap(firstMap));
                    AchievementGuide.CreateFocusButton(element, fullScreenMap, () => fullScreenMap?.ChangeMapAndIconFilter(label,
                        type == SourceType.MONSTER ? IconType.MONSTER : IconType.GATHERING_NODE, id));
                    break;
                // The NPC is taken when the row is made, from the first parameter of the quest's
                // direction, so later progress in the quest does not change this row's buttons.
                case SourceType.QUEST when NewQuestManager.Instance?.GetQuestDirectionNextNPC(id)?.paramList is [int npc, ..]:
                    AchievementGuide.CreateNavButton(element, fullScreenMap, () => PathAssist.PathToNPC(npc));
                    AchievementGuide.CreateFocusButton(element, fullScreenMap, () => fullScreenMap?.ChangeMapAndIconFilter(label, IconType.NPC, npc));
                    break;
                // With several keepers, both buttons use the first one.
                case SourceType.SHOP when WorldResource.GetShopSourceNPC(id, out var keepers):
                    AchievementGuide.CreateNavButton(element, fullScreenMap, () => PathAssist.PathToNPC(keepers[0]));
                    AchievementGuide.CreateFocusButton(element, fullScreenMap, () => fullScreenMap?.ChangeMapAndIconFilter(label, IconType.NPC, keepers[0]));
                    break;
                case SourceType.AUTOWORK or SourceType.FARM_WORK:
                    AchievementGuide.CreateNavButton(element, fullScreenMap, () => PathAssist.PathToMap(firstMap));
                    AchievementGuide.CreateFocusButton(element, fullScreenMap, () =>
                    {
                        // The recipe is looked up when the focus is asked for, not when the row is
                        // made. A missing recipe or an empty machine list leaves the map as it is;
                        // otherwise the first machine is shown.
                        var machines = type == SourceType.AUTOWORK
                            ? AutoWorkRecipeData.GetRecipeData(id)?.machine_id
                            : FarmRecipeData.GetRecipeData(id)?.machine_id;
                        if (machines is [int machine, ..])
                        {
                            fullScreenMap?.ChangeMapAndIconFilter(label, IconType.WORK_MACHINE, machine);
                        }
                    });
                    break;
            }
        }
    }

    /// <summary>
    /// Adds one row for the item on one map, then looks for the pool that gives it there.
    /// </summary>
    private static void FishingRow(int itemId, ItemSource source, FullScreenMap? fullScreenMap, Func<DataElement> row)
    {
        if (!TryId(source.source, out int label))
        {
            return;
        }

        // The row comes before the lookup, so a map without matching fish data is still listed,
        // only without buttons.
        var element = row();
        element.ApplyItemSourceData(SourceType.FISHING, itemId, label);
        if (!WorldResource.GetFishSourceData(itemId, out var fishes) || fishes!.Find(fish => fish.map_label == label) is not { } found)
        {
            return;
        }

        AchievementGuide.CreateNavButton(element, fullScreenMap, () =>
        {
            if (MapData.GetMapData(found.map_label) is { } map)
            {
                // Only the spots of the found pool are passed on, so the map's other pools are not
                // offered as targets.
                PathAssist.PathToMap(map.mapJson, map.fishingSpots.Where(spot => spot.unit_id == found.pool_id));
            }
        });
        AchievementGuide.CreateFocusButton(element, fullScreenMap, () => fullScreenMap?.ChangeMapAndIconFilter(label, IconType.FISHING_SPOT, found.pool_id));
    }
}

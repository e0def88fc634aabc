/*
 * Puts a mark on the map for each NPC, monster, fishing spot, shown warp, gathering spot and work
 * machine in the world data. CreateIcons goes through the lists; Place makes, names and registers
 * a mark, and Fill gives it its picture, at once or when a load finishes. Clicks mostly open a
 * mid-screen detail panel in the overlay container.
 */
using IconType = Tessu.WorldMaps.MapPanelR.IconType;
using LinkType = Tessu.WorldMaps.WikiPanel.Type;

namespace Tessu.WorldMaps;

// The marks of what the world data places on the map shown.
public sealed partial class FullScreenMap
{
    /// <summary>
    /// Expects mapSizeInTile and textureScale to be set for this map and ClearIcon to have run, as
    /// Show does: Place reads all three, and marks are added to whatever the lists hold. With no
    /// data for the map, mapData becomes null and no mark is made. Places are not reduced to
    /// distinct ids, so one NPC at two places gets two marks.
    /// </summary>
    public void CreateIcons(string mapJson)
    {
        mapData = WorldData.GetMapData(mapJson);
        if (mapData is not { } map)
        {
            return;
        }

        var resources = UIResource.instance;
        foreach (var npc in map.npcs)
        {
            var icon = Place(IconType.NPC, npc, "NPC_ICON {0}", () => MidScreen(DisplayMode.NPC));
            if (NPCData.GetNpcData(npc.unit_id) is { } data)
            {
                Extension.GetNPC_Sprite(data.image_id, sprite => Fill(icon, sprite));
            }
            else
            {
                // Without NPC data there is no picture to load, so the mark gets the logo at once.
                Fill(icon, null);
            }
        }

        foreach (var monster in map.monsters)
        {
            // Unlike the other marks, a monster asks for its own information by id instead of
            // opening the panel for its kind.
            var icon = Place(IconType.MONSTER, monster, "MONSTER_ICON {0}", () => TextLinkReader.SendGetInfo(monster.unit_id, LinkType.MONSTER));
            if (MonsterData.Get(monster.unit_id) is { } data)
            {
                Extension.GetMonster_Sprite(data.image_id, sprite => Fill(icon, sprite));
            }
            else
            {
                Fill(icon, null);
            }
        }

        map.fishingSpots.ForEach(spot =>
            Fill(Place(IconType.FISHING_SPOT, spot, "FISHING_SPOT_ICON {0}", () => MidScreen(DisplayMode.FISHING_SPOT)), resources.fishing_icon_sprite));
        foreach (var warp in map.warps.Where(warp => warp.isShow))
        {
            var icon = Place(IconType.WARP, warp, "WARP_SPOT_ICON {0}", () => WarpDetail(warp));
            if (warp.warpType is Warp.WarpType.CUSTOM or Warp.WarpType.ENTER_COMPANY)
            {
                Log.Error(new NotImplementedException($"{warp.warpType}").Message);
            }

            Fill(icon, resources.warp_icon_sprite);
        }

        foreach (var spot in map.gatheringSpots)
        {
            var icon = Place(IconType.GATHERING_NODE, spot, "GATHERING_ICON {0}", () => MidScreen(DisplayMode.GATHERING));
            Extension.GetGathering_Sprite(spot.unit_id, sprite => Fill(icon, sprite));
        }

        foreach (var machine in map.workMachines)
        {
            var icon = Place(IconType.WORK_MACHINE, machine, "WORK_MACHINE_ICON {0}", () => MidScreen(DisplayMode.WORK_MACHINE));
            LoadIconItemReborn.LoadIconUsingIDSprite(machine.unit_id, sprite => Fill(icon, sprite));
        }
    }

    /// <summary>An empty picture shows the game's logo; a mark that is gone meanwhile is passed over.</summary>
    private static void Fill(MapIcon icon, Sprite? sprite)
    {
        if (!icon.IsDestroyed)
        {
            icon.iconImage.Sprite = sprite ?? UIResource.instance.tessuLogo;
        }
    }

    private MapIcon Place(IconType type, SourceLocation location, string name, Action click)
    {
        var icon = MapPanelR.CreateIconInMap(new IconData(type, location.unit_id), IconTemplate(), iconContainer.Rect, 1, mapSizeInTile,
            new Vector3(location.location.X, location.location.Y, 0), PictureOffset);
        icon.SceneObject.Name = string.Format(name, location.unit_id);
        icon.button.Clicked.Add(click);
        // The indexer throws when the type has no list, so ClearIcon must have created the lists
        // first. Filters and ClearIcon reach a mark only through this registration.
        mapIconDict[type].Add(icon);
        return icon;
    }

    /// <summary>
    /// Opens a panel limited to one kind, with the filter hidden; the mark clicked decides the
    /// kind, not the single entry.
    /// </summary>
    private void MidScreen(DisplayMode mode) =>
        MapDataDetailPanel.CreateMidScreenPanel(mapData?.mapJson ?? "", screenOverlayContainer.Rect, showFilter: false, "", "")
            .SetDisplayMode([mode]);

    private void WarpDetail(WarpSourceLocation warp) =>
        MapDataDetailPanel.CreateMidScreenPanel(warp, screenOverlayContainer.Rect, showFilter: true)?.ShowAllDisplayMode();
}

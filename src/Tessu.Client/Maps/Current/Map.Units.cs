namespace Tessu.Maps;

// The units on the map, and which of them the own player's room lets it see.
public sealed partial class Map
{
    /// <summary>The own player drops onto the spawn point from this height.</summary>
    private const float SpawnDrop = 8;

    /// <summary>The room this many tiles towards the viewer turns see-through.</summary>
    private const int FrontRoomOffset = 6;

    /// <summary>The camp is lit by its fire, not by the player.</summary>
    private const string UnlitMap = "vtq_etc_camp001";

    private static readonly UnitType[] RoomKinds =
    [
        UnitType.DECORATION, UnitType.MONSTER, UnitType.PLAYER, UnitType.WARP, UnitType.NPC, UnitType.GATHERING_NODE, UnitType.ITEM,
        UnitType.SUMMON,
    ];

    /// <summary>Units that came while no map was loaded.</summary>
    private static readonly List<Unit> units = [];

    public static void AddUnitToMap(Unit unit)
    {
        if (!loaded)
        {
            units.Remove(unit);
            units.Add(unit);
            GameLoop.ForgetAtStop(units.Clear);
            return;
        }

        bool isSorted = unit.GetUnitType() is not
            (UnitType.TELEPORT_POINT or UnitType.PLAYER_SHOP or UnitType.FISHING_SPOT or UnitType.SUMMON or UnitType.PROJECTILE);
        Attach(unit, isSorted);
    }

    public static void RemoveUnitFromMap(Unit unit, SceneObject? parent)
    {
        units.Remove(unit);
        if (unit.Main is { } main)
        {
            MyIsometricMap.SortingManager.Remove(main);
            main.SceneObject.SetParent(parent);
        }
    }

    /// <summary>Hides what stands in other rooms than the own player's, after a unit has moved.</summary>
    public static void ShowRoomFromUnit(Unit? unit)
    {
        if (unit is null || Player.SelfPlayer is not { } self || Instance?.Main is not { } map || !map.ExistGroupID())
        {
            return;
        }

        byte ownRoom = RoomOf(map, self.IsometricPosition);
        if (unit != self)
        {
            ApplyRoom(map, unit, ownRoom);
            return;
        }

        foreach (var other in Unit.GetAllUnit().Where(kind => RoomKinds.Contains(kind.Key)).SelectMany(kind => kind.Value))
        {
            ApplyRoom(map, other, ownRoom);
        }

        // Scenery that no unit is bound to follows the rooms as well.
        foreach (var placed in map.decorationGroup.Children)
        {
            if (placed.GetComponent<MyIsometricTransform>() is { mapBindingData: null } body && DecorationIdOf(placed) is { } id)
            {
                ApplyRoom(map, body, id, ownRoom);
            }
        }

        map.ShowGroupID(ownRoom, RoomOf(map, self.IsometricPosition, FrontRoomOffset));
    }

    private static byte RoomOf(MyIsometricMap map, Vector3 position, int offset = 0) =>
        map.GetTileGroup(Approximate.Round(position.X) + offset, Approximate.Round(position.Y) + offset);

    /// <summary>The id in the name of a placed decoration, which reads "[decoration][id]".</summary>
    private static int? DecorationIdOf(SceneObject placed) =>
        placed.Name.Split('[', ']') is ["", "decoration", "", var id, ..] && int.TryParse(id, out int number) ? number : null;

    private static void ApplyRoom(MyIsometricMap map, Unit unit, byte ownRoom) =>
        ApplyRoom(map, unit.Main, unit.GetUnitType() == UnitType.DECORATION ? unit.id : null, ownRoom);

    /// <summary>Hides an object that stands in another room. A partition turns its cut-down back instead.</summary>
    private static void ApplyRoom(MyIsometricMap map, MyIsometricTransform? body, int? decorationId, byte ownRoom)
    {
        var display = Constant.FindComponentWithName<MyDisplayController>(body?.controllerGroup, MyDisplayController.DefaultName);
        if (body is null || display is null)
        {
            return;
        }

        byte room = RoomOf(map, body.position);
        bool isElsewhere = room != MyIsometricMap.FogMapManager.SHOW_ALWAY_GROUP_ID && room != ownRoom;
        if (decorationId is { } id && map.GetPartitionDecorationID().Contains(id))
        {
            body.SetRotation((isElsewhere, body.rotation) switch
            {
                (true, 45 or 135) => body.rotation + 180,
                (false, 225 or 315) => body.rotation - 180,
                _ => body.rotation,
            });
        }
        else if (isElsewhere)
        {
            display.AddHideDisplayCondition(MyDisplayController.HideDisplayCondition.MAP_TILE_GROUP);
        }
        else
        {
            display.RemoveHideDisplayCondition(MyDisplayController.HideDisplayCondition.MAP_TILE_GROUP);
        }
    }

    private static void Attach(Unit unit, bool isSorted)
    {
        if (unit is { IsDestroyed: false, Main: { } main })
        {
            main.SceneObject.SetParent(Instance!.Main!.decorationGroup);
            if (isSorted)
            {
                MyIsometricMap.SortingManager.Add(main);
            }
        }
    }

    private static Unit[] TakeQueuedUnits()
    {
        Unit[] queued = [.. units];
        units.Clear();
        return queued;
    }

    private void PlaceOwnPlayer()
    {
        if (Player.SelfPlayer is not { } self)
        {
            return;
        }

        // An avatar that is still loading goes to its spawn position when it arrives.
        self.IsometricPosition = self.spawnPosition = new Vector3(spawnPoint, Constant.GetIsometricFloor(spawnPoint, Main) + SpawnDrop);
        var light = mapName == UnlitMap || YoutubeManager.IsYoutubePlayerMap(mapName) ? Player.LightPreset.NONE : Player.LightPreset.DEFAULT;
        self.SetLightFilterPreset(light, false, false, Player.DefaultLightRadius, Player.DefaultLightDegree);
        self.PlayerAvatar.ResetWaterClippingTypPool();
        AddUnitToMap(self);
        ShowRoomFromUnit(self);
    }
}

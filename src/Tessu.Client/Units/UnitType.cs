namespace Tessu.Units;

/// <summary>The kind of an object on the map. A unit is named by its type and its uid together.</summary>
public enum UnitType
{
    DECORATION = 0,
    PLAYER = 1,
    MONSTER = 2,
    NPC = 3,
    WARP = 4,
    TELEPORT_POINT = 5,
    ITEM = 6,
    PLAYER_SHOP = 7,
    GATHERING_NODE = 8,
    FISHING_SPOT = 9,
    SUMMON = 10,
    GATHERING_MOBILE = 11,
    PROJECTILE = 12,
}

namespace Tessu.WorldMaps;

/// <summary>The kinds of content of a map's detail; every walk over all of them goes in this order.</summary>
public enum DisplayMode
{
    WARP = 0,
    NPC = 1,
    GATHERING = 2,
    FISHING_SPOT = 3,
    MONSTER = 4,
    WORK_MACHINE = 5,
    CUSTOM = 6,
}

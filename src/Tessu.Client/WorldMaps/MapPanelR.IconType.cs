namespace Tessu.WorldMaps;

public sealed partial class MapPanelR
{
    /// <summary>What a mark on the map stands for; an NPC's quest marks over its head use the same kinds.</summary>
    public enum IconType
    {
        NPC = 0,
        QUEST_UNACCEPT = 1,
        QUEST_ACTIVE = 2,
        WARP = 3,
        PLAYER = 4,
        GATHERING_NODE = 5,
        FISHING_SPOT = 6,
        MONSTER = 7,
        WORK_MACHINE = 8,
    }
}

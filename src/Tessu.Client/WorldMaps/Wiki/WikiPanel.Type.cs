namespace Tessu.WorldMaps;

public sealed partial class WikiPanel
{
    /// <summary>What a link in a text points at; in a link it is written as its word, such as "item".</summary>
    public enum Type
    {
        ITEM = 0,
        MONSTER = 1,
        NPC = 2,
        MAP = 3,
        GATHERING_NODE = 4,
        URL_LINK = 5,
        WORK = 6,
        IMAGE = 7,
        WORK_MACHINE = 8,
        EQUIPMENT = 9,
        FISHING_SPOT = 10,
        FARM_WORK = 11,
        FARM_PLOT = 12,
    }
}

namespace Tessu.WorldMaps;

/// <summary>The texts of the maps, the path guide and the world map.</summary>
public static class WorldMapTexts
{
    public const int NoWayToNpc = 2536;
    public const int ThroughPassage = 2550;
    public const int EnterInstance = 2551;
    public const int LeaveInstance = 2552;
    public const int LeaveMansion = 2553;
    public const int LeaveHouse = 2554;

    public const int Travel = 2512;
    public const int TravelQuestion = 2513;
    public const int CannotTravel = 2519;
    public const int TravelLocked = 2520;
    public const int NoWorldMapHere = 2523;

    public const int FishingPool = 100002;
    public const int Monsters = 100003;
    public const int MapDetail = 100004;
    public const int HideDetail = 100005;
    public const int WorkMachines = 100006;
    public const int HouseHeader = 100100;
    public const int HouseContent = 100101;
    public const int CompanyHeader = 100102;
    public const int CompanyContent = 100103;
    public const int LeaveHeader = 100104;
    public const int LeaveContent = 100105;

    public const int AutoWorkSource = 200005;
    public const int Navigate = 200008;
    public const int Focus = 200009;
    public const int Where = 200010;
    public const int ItemSources = 200013;
    public const int FarmWorkSource = 200014;

    /// <summary>The labels of the minimap's button and of the world map's button.</summary>
    public const int FullMap = 100007;
    public const int WorldMapButton = 100008;

    /// <summary>The HUD's button that stops the path guide.</summary>
    public const int StopGuide = 100009;

    /// <summary>While the world map's picture and places are still on their way.</summary>
    public const int Loading = 100010;
}

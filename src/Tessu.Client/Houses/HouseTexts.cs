namespace Tessu.Houses;

/// <summary>The text ids of houses and their editing.</summary>
public static class HouseTexts
{
    public const int Send = 3;
    public const int Furniture = 515;
    public const int Tile = 516;
    public const int Partition = 517;
    public const int Blueprint = 519;
    public const int HouseNameWithFloor = 2163;
    public const int CompanyNameWithFloor = 1474;
    public const int HouseVisit = 2100;
    public const int RightMove = 2116;
    public const int RightRemove = 2117;
    public const int RightAdd = 2118;
    public const int RightReceiveWork = 2119;
    public const int MyHouses = 2126;
    public const int FriendsHouses = 2127;
    public const int House = 2129;
    public const int Rename = 2130;
    public const int RightInfo = 2131;
    public const int PopularHouses = 2132;
    public const int LandInfo = 2164;
    public const int Elevator = 2165;
    public const int NoRights = 2170;
    public const int HouseLimit = 2173;
    public const int Stairs = 2174;
    public const int OpenRights = 2176;
    public const int WorkMachine = 2178;
    public const int LeaveHouse = 2180;
    public const int ChangeFloor = 2181;
    public const int WorkMachineLimit = 2721;
    public const int FarmLimit = 10000;

    /// <summary>The header of the rights table.</summary>
    public const int Rights = CompanyTexts.Administration;
    public const int EditMode = 2192;

    /// <summary>A chat line: someone has come into the own house, and someone has left it.</summary>
    public const int VisitorArrived = 2182;
    public const int VisitorLeft = 2183;
    public const int Move = 2184;
    public const int PickUp = 2185;
    public const int Rotate = 2186;
    public const int QuickPickUp = 2187;
    public const int Inventory = 2188;
    public const int VisibilityMode = 2189;
    public const int NoHouses = 2190;

    public const int Placed = 130000;
    public const int PlaceRefused = 130001;
    public const int Moved = 130002;
    public const int MoveRefused = 130003;
    public const int PickedUp = 130004;
    public const int PickUpRefused = 130005;
    public const int NothingSelected = 130006;
    public const int PlaceCancelled = 130007;
    public const int MoveCancelled = 130008;
    public const int TileApplied = 130009;
    public const int TileRemoved = 130010;
    public const int PartitionApplied = 130011;
    public const int PartitionRemoved = 130012;

    /// <summary>The server turned a new piece down, after the player was told it was on its way.</summary>
    public const int PlaceRefusedByHouse = 130013;
    public const int NoEditRight = 131000;
    public const int SecondHouse = 131001;
    public const int TileWithoutHouse = 131003;
    public const int PartitionWithoutHouse = 131004;
    public const int HouseWithSkins = 131005;
    public const int ChangedMeanwhile = 131006;
    public const int StairsStay = 131007;
    public const int HouseStays = 131008;

    /// <summary>The popup of a refused right: this id plus the right's number.</summary>
    public const int RightRefused = 132000;
    public const int Use = 133000;
    public const int CloseEdit = 133001;
}

/*
 * Holds the settings of placed points as public fields with starting values, one component class
 * for each kind of point. The gathering point alone has methods: two static conversions between
 * its four diagonal directions and a rotation in degrees. Its list elements store a direction, not
 * an angle, so an angle has to pass through these conversions on the way in and out.
 */
namespace Tessu.Maps;

// What the map editor notes on the points that it places. Content may carry these; the game does not read them.
public sealed class MyDecorationPointData : Component
{
    public string specialVariable = "";
}

public sealed class MyMarkerPointData : Component
{
    public string specialVariable = "";
}

public sealed class MyFishingPointData : Component
{
    public string fishingPoolID = "Fishing Pool ID";
    public string specialVariable = "";
}

public sealed class MyMonsterPointData : Component
{
    public string monsterID = "Monster ID";
    public string specialVariable = "";
    public Vector2Int spawnLength = Vector2Int.One;
    public int spawnAmount = 1;
    public bool respawnWhenDie = true;
    public int respawnMilliseconds = 1000;
}

public sealed class MyNpcPointData : Component
{
    public string npcDialogID = "Npc Dialog ID";
    public string specialVariable = "";
}

public sealed class MyTexturePointData : Component
{
    public int tileGroupID;
}

public sealed class MyWarpPointData : Component
{
    public int nameTextID;
    public string specialVariable = "";
    public string specialFunction = "";
    public string gotoMapFile = "Map File Name";
    public Vector2Int gotoMapTile;
}

public sealed class MyGatheringPointData : Component
{
    public int maxGatheringSpawn;
    public GatheringElement[] listGatheringSpawn = [];

    public enum Direction
    {
        DEGREES_45 = 0,
        DEGREES_135 = 1,
        DEGREES_225 = 2,
        DEGREES_315 = 3,
    }

    /// <summary>
    /// A value with no arm of its own, such as an undefined number cast to the enum, gives the 315
    /// constant instead of throwing.
    /// </summary>
    public static float CalcDirectionToRotation(Direction direction) => direction switch
    {
        Direction.DEGREES_45 => Approximate.DEGREES_045,
        Direction.DEGREES_135 => Approximate.DEGREES_135,
        Direction.DEGREES_225 => Approximate.DEGREES_225,
        _ => Approximate.DEGREES_315,
    };

    /// <summary>
    /// Each direction covers a quarter turn, lower bound included: 89 gives DEGREES_45, 90 gives
    /// DEGREES_135 and 270 gives DEGREES_315. The angle is not wrapped, so the quarters hold for 0
    /// up to 360; 405 gives DEGREES_315.
    /// </summary>
    public static Direction CalcRotationToDirection(float rotation) => rotation switch
    {
        < 90 => Direction.DEGREES_45,
        < 180 => Direction.DEGREES_135,
        < 270 => Direction.DEGREES_225,
        _ => Direction.DEGREES_315,
    };

    public sealed class GatheringElement
    {
        public string gatheringID = "Gathering ID";
        public string specialVariable = "";
        public int spawnChance = 10000;
        public Vector2Int position;
        public Direction direction;
    }
}

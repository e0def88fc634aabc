using Tessu.Maps;
using Tessu.Minigames;
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Maps;

/// <summary>A map of the sample world. Tile x runs down to the left of the screen and y down to the right.</summary>
/// <param name="id">Also the id of its name in Maps/texts.tsv.</param>
public sealed partial class SampleMap(int id, string file, int lengthX, int lengthY)
{
    private readonly Tile[,] tiles = new Tile[lengthX, lengthY];

    public int Id => id;

    public string File => file;

    public Words Name => field ??=
        Source.Rows("Maps/texts.tsv").Where(row => row[0] == $"{id}").Select(row => new Words(row[1], row[2], row[3])).Single();

    public Vector2Int Size => new(lengthX, lengthY);

    public required Vector2Int Spawn { get; init; }

    /// <summary>Out of doors there is a day and a night, and woods beyond the edge.</summary>
    public bool IsIndoors { get; init; }

    public int MaxZoom { get; init; }

    public string Music { get; init; } = MapAtmosphere.TownMusic;

    /// <summary>The kind of instance that a player who is sent to the map enters.</summary>
    public InstanceType Instance { get; init; }

    public string? Weather { get; init; }

    public List<MapSpot> Spots { get; } = [];

    public List<MapExit> Exits { get; } = [];

    public List<Placement> Decorations { get; } = [];

    internal List<Patch> Patches { get; } = [];

    public MapSpot Spot(string name) => Spots.Single(spot => spot.Name == name);

    public IEnumerable<MapSpot> SpotsOf(SpotKind kind) => Spots.Where(spot => spot.Kind == kind);

    /// <summary>Where a player stands who has come from another map.</summary>
    public Vector2Int ArrivalFrom(SampleMap other) => Exits.Find(exit => exit.ToFile == other.File)?.Arrival ?? Spawn;

    public bool Contains(int x, int y) => EditMap.CheckScopeArray(x, y, tiles);

    /// <summary>Water counts: players swim.</summary>
    public bool IsWalkable(int x, int y) => Contains(x, y) && !tiles[x, y].IsBlocked && tiles[x, y].Ground != Ground.None;

    public bool IsWater(int x, int y) => GroundAt(x, y) is Ground.Shallows or Ground.DeepWater;

    /// <summary>Whether someone on foot gets from a tile to its neighbour, dry and without a jump.</summary>
    public bool CanStep(Vector2Int from, Vector2Int to) =>
        IsWalkable(to.X, to.Y) && !IsWater(to.X, to.Y)
        && Math.Abs(HeightAt(to.X, to.Y) - HeightAt(from.X, from.Y)) <= Constant.PHYSICS_THRESHOLD_HEIGHT;

    public int HeightAt(int x, int y) => Nearest(x, y).Height;

    /// <summary>Out of doors the roads run on beyond the edge.</summary>
    public Ground GroundAt(int x, int y) =>
        Contains(x, y) ? tiles[x, y].Ground
        : IsIndoors ? Ground.None
        : Nearest(x, y).Ground is var road and (Ground.Path or Ground.Paving) ? road
        : Ground.Grass;

    internal int FloorValue(int x, int y) => Constant.CalcMapFloorValue(
        HeightAt(x, y), !IsWalkable(x, y), IsWater(x, y), GroundAt(x, y) == Ground.DeepWater, tiles[x, y].Room, false);

    private Tile Nearest(int x, int y) => tiles[Math.Clamp(x, 0, lengthX - 1), Math.Clamp(y, 0, lengthY - 1)];

    /// <param name="Name">What features find it by.</param>
    public sealed record Placement(SampleDecoration Decoration, Vector2Int Tile, int Facing, string? Name);

    /// <summary>An oval of ground, drawn with a smooth edge.</summary>
    internal sealed record Patch(Ground Ground, Vector2 Center, Vector2 Radii);

    private record struct Tile(Ground Ground, int Height, int Room, bool IsBlocked, bool IsTaken);
}

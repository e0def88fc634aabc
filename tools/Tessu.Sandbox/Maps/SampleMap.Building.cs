namespace Tessu.Sandbox.Maps;

// A map starts as flat grass. Rectangles are given by their first and last tiles.
public sealed partial class SampleMap
{
    /// <summary>The facing in which things are drawn: their front looks down to the right.</summary>
    public const int Right = 45;

    /// <summary>Mirrored: the front looks down to the left, and the footprint's x and y are swapped.</summary>
    public const int Left = 135;

    private const int ClearingReach = 3;
    private const int ScatterTries = 40;

    public SampleMap Cover(Ground ground, int x0, int y0, int x1, int y1) => Change(x0, y0, x1, y1, tile => tile with { Ground = ground });

    public SampleMap Raise(int height, int x0, int y0, int x1, int y1) => Change(x0, y0, x1, y1, tile => tile with { Height = height });

    /// <summary>Makes tiles a room, which lies under fog for those outside it.</summary>
    public SampleMap Room(int group, int x0, int y0, int x1, int y1) => Change(x0, y0, x1, y1, tile => tile with { Room = group });

    /// <summary>An oval of sand or water at ground level.</summary>
    public SampleMap Oval(Ground ground, float x, float y, float radiusX, float radiusY)
    {
        var patch = new Patch(ground, new(x, y), new(radiusX, radiusY));
        Patches.Add(patch);
        foreach (var tile in Within(0, 0, lengthX, lengthY).Where(tile => (((Vector2)tile - patch.Center) / patch.Radii).Length() <= 1))
        {
            tiles[tile.X, tile.Y].Ground = ground;
        }

        return this;
    }

    /// <summary>A beach, shallows to wade in and a middle to swim in.</summary>
    public SampleMap Pond(float x, float y, float radiusX, float radiusY) => Oval(Ground.Sand, x, y, radiusX + 1.5f, radiusY + 1.5f)
        .Oval(Ground.Shallows, x, y, radiusX, radiusY).Oval(Ground.DeepWater, x + 0.3f, y + 0.3f, radiusX - 2.5f, radiusY - 2.5f);

    /// <summary>Stands a decoration on its nearest tile; it reaches back toward smaller x and y.</summary>
    public SampleMap Place(SampleDecoration decoration, int x, int y, int facing = Right, string? name = null)
    {
        Decorations.Add(new Placement(decoration, new(x, y), facing, name));
        var (sizeX, sizeY) = decoration.Footprint(facing);
        return Change(
            x - sizeX + 1, y - sizeY + 1, x, y, tile => tile with { IsTaken = true, IsBlocked = tile.IsBlocked || decoration.IsSolid && !decoration.IsDoor });
    }

    public SampleMap Place(SampleDecoration decoration, params (int X, int Y)[] places) =>
        places.Aggregate(this, (map, place) => map.Place(decoration, place.X, place.Y));

    /// <summary>Pieces end to end along x, filling the tiles from <paramref name="x0"/> on.</summary>
    public SampleMap AlongX(SampleDecoration piece, int x0, int x1, int y) =>
        Ends(piece, x0, x1).Aggregate(this, (map, x) => map.Place(piece, x, y));

    public SampleMap AlongY(SampleDecoration piece, int x, int y0, int y1) =>
        Ends(piece, y0, y1).Aggregate(this, (map, y) => map.Place(piece, x, y, Left));

    public SampleMap Mark(SpotKind kind, string name, int x, int y, int facing = Right)
    {
        Spots.Add(new MapSpot(kind, name, new(x, y), facing));
        var reach = kind == SpotKind.Clearing ? ClearingReach : 1;
        return Change(x - reach, y - reach, x + reach, y + reach, tile => tile with { IsTaken = true });
    }

    /// <summary>A bench, with a spot on it under the same name.</summary>
    public SampleMap Bench(string name, int x, int y, int facing = Right) =>
        Place(SampleDecorations.Bench, x, y, facing, name).Mark(SpotKind.Bench, name, x, y, facing);

    public SampleMap Exit(string toFile, (int X, int Y) tile, (int X, int Y) arrival)
    {
        Exits.Add(new MapExit(toFile, new(tile.X, tile.Y), new(arrival.X, arrival.Y)));
        return Mark(SpotKind.Warp, toFile, tile.X, tile.Y);
    }

    /// <summary>Strews decorations over free, level grass, the same way every time. Do this last.</summary>
    public SampleMap Scatter(int count, params SampleDecoration[] choices)
    {
        var dice = new Random(id + Decorations.Count);
        var wanted = Decorations.Count + count;
        for (var tries = count * ScatterTries; tries > 0 && Decorations.Count < wanted; tries--)
        {
            var (choice, x, y) = (choices[dice.Next(choices.Length)], dice.Next(2, lengthX - 1), dice.Next(2, lengthY - 1));

            // Tall things keep their distance, or they would hide what lies behind them.
            var behind = choice.Length.X + choice.Length.Z / 4;
            if (Within(x - behind, y - behind, x + 1, y + 1)
                .All(near => tiles[near.X, near.Y] is { Ground: Ground.Grass, IsTaken: false } tile && tile.Height == HeightAt(x, y)))
            {
                Place(choice, x, y);
            }
        }

        return this;
    }

    private static IEnumerable<int> Ends(SampleDecoration piece, int first, int last) =>
        Enumerable.Range(1, (last - first + 1) / piece.Length.X).Select(count => first - 1 + count * piece.Length.X);

    private IEnumerable<Vector2Int> Within(int x0, int y0, int x1, int y1) =>
        from x in Enumerable.Range(x0, x1 - x0 + 1)
        from y in Enumerable.Range(y0, y1 - y0 + 1)
        where Contains(x, y)
        select new Vector2Int(x, y);

    private SampleMap Change(int x0, int y0, int x1, int y1, Func<Tile, Tile> change)
    {
        foreach (var (x, y) in Within(x0, y0, x1, y1))
        {
            tiles[x, y] = change(tiles[x, y]);
        }

        return this;
    }
}

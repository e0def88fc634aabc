/*
 * Paints the isometric ground of a map for any area. Paint gathers the tiles near the area, groups
 * them by height and works from the lowest level up: first the walls below a level's edges, then
 * its surface through PaintLevel. Shapes are given either in pixels, with y pointing up, or in
 * tile space, and each step sets painter.Transform to suit, so the order of those assignments
 * matters. Variation comes from Dice, so repeated paintings agree.
 */
using Tessu.Engine.Rendering;

namespace Tessu.Sandbox.Maps;

/// <summary>Paints a map's ground in square sheets. Plain grass repeats from sheet to sheet, so one picture serves for all of it.</summary>
/// <param name="isFlat">Leaves heights out, for a minimap.</param>
internal sealed class GroundArt(SampleMap map, bool isFlat = false)
{
    /// <summary>
    /// A sheet spans 16 steps of Y - X at 32 pixels and 32 steps of X + Y at 16 pixels. Dice masks
    /// with 15 and 31 to match, so another size needs other masks.
    /// </summary>
    public const int SheetSize = 512;

    /// <summary>How far outside a sheet a tile can lie and still show in it.</summary>
    private const float Reach = 128;

    /// <summary>
    /// A step in x goes 32 pixels left and 16 down, a step in y 32 right and 16 down: tile (3, 1)
    /// lands on (-64, -64).
    /// </summary>
    private static readonly Matrix3x2 TilesToPixels = new(-32, -16, 32, -16, 0, 0);
    private static readonly Color Cliff = Color.Hex(0xC9BFB4);

    /// <summary>
    /// Dice picks among a ground's shades, so a colour listed twice comes up about twice as often.
    /// Ground.None has no entry and looking it up would throw, which is why Paint drops such tiles
    /// first.
    /// </summary>
    private static readonly Dictionary<Ground, Color[]> Shades = new()
    {
        [Ground.Grass] = Hex(0x9BD17B, 0x9BD17B, 0xA1D681, 0x95CC76),
        [Ground.Sand] = Hex(0xF0E2BE),
        [Ground.Shallows] = Hex(0x9BDDEC),
        [Ground.DeepWater] = Hex(0x74C6E4),
        [Ground.Path] = Hex(0xEBDCBB, 0xE5D2AE, 0xEFE1C3),
        [Ground.Paving] = Hex(0xEDE4DA, 0xE6DBD2, 0xF2EBE1, 0xE9DAD0),
        [Ground.Soil] = Hex(0xB2845E, 0xAA7C57),
        [Ground.Planks] = Hex(0xE2B886, 0xDCAF7C, 0xE6BF90),
        [Ground.Carpet] = Hex(0xD9695F, 0xDD7267),
    };

    private static readonly Color[] Specks = [Color.White, Palette.Blossom, Color.Hex(0xFFE08A)];

    public static Vector2 ToPixels(Vector2 tile) => Vector2.Transform(tile, TilesToPixels);

    /// <summary>Whether the area holds nothing but grass, or indoors nothing at all.</summary>
    public bool IsPlain(Rect area) => TilesNear(area).All(tile => Height(tile) == 0 && At(tile) is Ground.Grass or Ground.None);

    public void Paint(Painter painter, Rect area, float scale = 1)
    {
        var view = Matrix3x2.CreateTranslation(-area.Min) * Matrix3x2.CreateScale(scale);
        var tiles = TilesNear(area).Where(tile => At(tile) != Ground.None && (!isFlat || map.Contains(tile.X, tile.Y)));
        // Low levels come first, so that higher ground and its walls cover what they overlap. A
        // flat painting has a single level, since Height then returns 0.
        foreach (var level in tiles.GroupBy(Height).OrderBy(level => level.Key))
        {
            painter.Transform = view;
            foreach (var tile in isFlat ? [] : level.AsEnumerable())
            {
                PaintDrops(painter, tile);
            }

            // PaintDrops adds the height itself and needs the unlifted view; the surface is moved
            // up here, by 32 pixels for height 2.
            var lifted = Matrix3x2.CreateTranslation(0, level.Key * 16) * view;
            PaintLevel(painter, [.. level], lifted, withPatches: level.Key == 0);
        }
    }

    private static Color[] Hex(params uint[] colors) => Array.ConvertAll(colors, color => Color.Hex(color));

    /// <summary>A number that looks random, and is the same for tiles a whole number of sheets apart.</summary>
    private static int Dice(Vector2Int tile)
    {
        // The masked parts combine to a number from 1 to 512. The multiplications wrap around, and
        // the final shift leaves 12 bits, so the result lies in 0 to 4095 and works with % as an
        // index.
        var hash = (uint)((tile.Y - tile.X & 15) * 32 + (tile.X + tile.Y & 31) + 1) * 2654435761u;
        return (int)((hash ^ hash >> 15) * 2246822519u >> 20);
    }

    private static IEnumerable<Vector2Int> TilesNear(Rect area)
    {
        Matrix3x2.Invert(TilesToPixels, out var toTiles);
        var near = area.Inflate(Reach);
        var span = near.Transformed(toTiles);
        return from x in Enumerable.Range((int)span.Left, (int)span.Width + 1)
               from y in Enumerable.Range((int)span.Bottom, (int)span.Height + 1)
               where near.Contains(ToPixels(new(x, y)))
               select new Vector2Int(x, y);
    }

    private static Rect Square(Vector2Int tile, float grow) => Rect.FromCenter(tile, Vector2.One).Inflate(grow);

    private static Color ShadeOf(Ground ground, Vector2Int tile) => Shades[ground][Dice(tile) % Shades[ground].Length];

    private static void PaintSpeck(Painter painter, Vector2Int tile)
    {
        // Grass chose its shade by the low two bits, so they are dropped to keep specks from
        // following the shade. A dice of 46 shifts the speck by (1, 1) and, being divisible by 23,
        // gives a Palette.Blossom flower.
        var dice = Dice(tile) / 4;
        var at = ToPixels(tile) + new Vector2(dice % 13 - 6, dice % 7 - 3);
        if (dice % 23 == 0)
        {
            painter.Circle(at, 4, Specks[dice % Specks.Length]).Circle(at, 1.6f, Palette.Gold);
        }
        else if (dice % 17 == 0)
        {
            painter.Path($"M {at.X} {at.Y} l -3 6 m 7 -6 l 2 7", Brush.Stroke(Color.Hex(0x7FBD68), 2));
        }
    }

    private Ground At(Vector2Int tile) => map.GroundAt(tile.X, tile.Y);

    private int Height(Vector2Int tile) => isFlat ? 0 : map.HeightAt(tile.X, tile.Y);

    private void PaintLevel(Painter painter, List<Vector2Int> tiles, Matrix3x2 view, bool withPatches)
    {
        // Tiles overlap a little, or their smoothed edges would let the background through.
        painter.Transform = TilesToPixels * view;
        // Outdoors grass goes under everything, as patches and rounded borders leave parts of it
        // visible.
        tiles.ForEach(tile => painter.Rectangle(Square(tile, 0.02f), ShadeOf(map.IsIndoors ? At(tile) : Ground.Grass, tile)));
        painter.Transform = view;
        tiles.FindAll(tile => At(tile) == Ground.Grass).ForEach(tile => PaintSpeck(painter, tile));

        painter.Transform = TilesToPixels * view;
        foreach (var patch in withPatches ? map.Patches : [])
        {
            var oval = Rect.FromCenter(patch.Center, patch.Radii * 2);
            painter.Oval(oval.Inflate(0.16f), patch.Ground == Ground.Shallows ? Color.White : Shades[patch.Ground][0].WithAlpha(0.5f))
                .Oval(oval, Shades[patch.Ground][0]);
        }

        // This relies on the order of the Ground values: those from Path up are laid tile by tile,
        // and where two meet, the greater one's border covers the lesser.
        foreach (var laid in tiles.Where(tile => At(tile) >= Ground.Path).GroupBy(At).OrderBy(laid => laid.Key))
        {
            PaintLaid(painter, laid.Key, [.. laid]);
        }

        painter.Transform = view;
        tiles.ForEach(tile => PaintRim(painter, tile));
    }

    private void PaintLaid(Painter painter, Ground ground, List<Vector2Int> tiles)
    {
        var joint = ground == Ground.Planks ? Palette.Bark : Color.Lerp(Shades[ground][0], Sketch.Darker(Shades[ground][0]), 0.8f);
        // On low ground outdoors the border spills over the grass; elsewhere it stays narrow so as
        // not to hang over an edge. The tiles share one level, so the first speaks for them.
        var border = map.IsIndoors || Height(tiles[0]) > 0 ? 0.02f : 0.13f;
        // All joints go down before any shade, or a neighbour's border would cover finished tiles.
        tiles.ForEach(tile => painter.RoundedRect(Square(tile, border), border * 2, joint));
        foreach (var tile in tiles)
        {
            var (shade, square) = (ShadeOf(ground, tile), Square(tile, 0.02f));
            if (ground == Ground.Paving)
            {
                painter.RoundedRect(Square(tile, -0.03f), 0.14f, shade);
            }
            else if (ground == Ground.Planks)
            {
                painter.Rectangle(square with { Width = 0.5f, X = square.X + 0.03f }, shade)
                    .Rectangle(square with { Width = 0.46f, X = square.X + 0.56f }, ShadeOf(ground, tile + Vector2Int.One));
            }
            else
            {
                painter.Rectangle(square, shade);
            }
        }
    }

    /// <summary>The walls under a tile's two near edges, where the ground beyond them is lower.</summary>
    private void PaintDrops(Painter painter, Vector2Int tile)
    {
        foreach (var (from, to, drop, isLeft) in NearEdges(tile))
        {
            var (top, color) = (new Vector2(0, Height(tile) * 16), map.IsIndoors ? Palette.Bark : Cliff);
            // Each level of drop is one course of 16 pixels: from height 3 down to 1, the first
            // spans 48 to 32 and the second 32 to 16.
            for (var course = 0; course < drop; course++)
            {
                var (upper, lower) = (top - new Vector2(0, course * 16), top - new Vector2(0, course * 16 + 16));
                var stone = (Dice(tile) + course) % 3 == 0 ? Sketch.Lighter(color) : color;
                Vector2[] face = [from + upper, to + upper, to + lower, from + lower];
                painter.Polygon(face, isLeft ? Sketch.Darker(stone) : stone)
                    .Polygon(face, Brush.Stroke(Sketch.Darker(Sketch.Darker(color)), 1.5f));
            }
        }
    }

    private void PaintRim(Painter painter, Vector2Int tile)
    {
        foreach (var (from, to, _, _) in NearEdges(tile))
        {
            painter.Line(from, to, Sketch.Ink, 2.4f);
        }
    }

    private IEnumerable<(Vector2 From, Vector2 To, int Drop, bool IsLeft)> NearEdges(Vector2Int tile)
    {
        var corner = ToPixels(tile) - new Vector2(0, 16);
        foreach (var side in new Vector2Int[] { new(1, 0), new(0, 1) })
        {
            // Missing ground counts as one level down whatever the tile's height, which also gives
            // a flat painting its rim.
            var drop = At(tile + side) == Ground.None ? 1 : Height(tile) - Height(tile + side);
            if (drop > 0)
            {
                yield return (corner, corner + new Vector2(side.X == 1 ? -32 : 32, 16), drop, side.X == 1);
            }
        }
    }
}

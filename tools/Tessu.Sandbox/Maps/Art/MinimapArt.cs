using Tessu.Engine.Assets;
using Tessu.Engine.Rendering;
using Tessu.Maps;
using static Tessu.Maps.MinimapTexture;

namespace Tessu.Sandbox.Maps;

/// <summary>The prepared picture of each map, and the slices from which the game draws a map that has none.</summary>
internal static class MinimapArt
{
    /// <summary>Room for roofs above the map, in tiles. As much is left below, so that the map stays in the middle.</summary>
    private const int Headroom = 8;

    public static Sprite Picture(SampleMap map)
    {
        const float scale = Constant.TILE_MINIMAP_SCALE;
        var span = map.Size.X + map.Size.Y;
        var rows = span + Headroom * 4;
        var area = new Rect(-map.Size.X * 32, 16 - span * 16 - Headroom * 32, span * 32, rows * 16);
        return new Sprite(Painter.Paint(span * MINIMAP_TILE_HORIZONTAL_HALF, rows * MINIMAP_TILE_VERTICAL_HALF, painter =>
        {
            new GroundArt(map, isFlat: true).Paint(painter, area, scale);
            foreach (var (decoration, tile, facing, _) in map.Decorations.Where(placed => placed.Decoration.IsSolid).OrderBy(Nearness))
            {
                var placement = Matrix3x2.CreateScale(facing == SampleMap.Left ? -1 : 1, 1)
                    * Matrix3x2.CreateTranslation(GroundArt.ToPixels(tile) - area.Min) * Matrix3x2.CreateScale(scale);
                (decoration.DrawBack ?? decoration.Draw)(new Sketch(painter, decoration.Length, placement));
            }
        }));

        static float Nearness(SampleMap.Placement placed) =>
            placed.Tile.X + placed.Tile.Y - (placed.Decoration.Length.X + placed.Decoration.Length.Y) / 2f;
    }

    private static readonly Color Lawn = Color.Hex(0x9BD17B);
    private static readonly Color SunnyLawn = Color.Hex(0xA6D889);
    private static readonly Color Verge = Color.Hex(0x6AA85C);
    private static readonly Color Outline = Color.Hex(0x3B3A55);

    /// <summary>
    /// A tile's body, then its four edges, its outer corners and its inner corners: lawn checked in the sun's two shades by half
    /// tiles, as the prepared pictures' lawns are, and where the walkable ground ends a shaded verge with the outline that the
    /// world's art is drawn with.
    /// </summary>
    public static void AddSlices(PackageWriter package)
    {
        const float rim = 0.2f;
        const float line = 0.38f;
        Func<Vector2, bool>[] edges = [p => p.Y > rim, p => p.X > rim, p => p.Y < -rim, p => p.X < -rim];
        var corners = Enumerable.Range(0, 4).Select(i => (Func<Vector2, bool>)(p => edges[(i + 3) % 4](p) && edges[i](p))).ToArray();
        Func<Vector2, bool>[] slices = [_ => true, .. edges, .. corners, .. corners];
        foreach (var (index, covers) in slices.Index())
        {
            var texture = new Texture(MINIMAP_TILE_HORIZONTAL_FULL, MINIMAP_TILE_VERTICAL_FULL) { Name = $"{index}" };
            for (var i = 0; i < texture.Width * texture.Height; i++)
            {
                var (across, up) = ((i % texture.Width + 0.5f) / texture.Width - 0.5f, (i / texture.Width + 0.5f) / texture.Height - 0.5f);
                var inTile = new Vector2(-across - up, across - up);
                if (MathF.Abs(across) + MathF.Abs(up) <= 0.5f && covers(inTile))
                {
                    var depth = MathF.Max(MathF.Abs(inTile.X), MathF.Abs(inTile.Y));
                    var sunny = inTile.X >= 0 == inTile.Y >= 0;
                    var colour = index == 0 ? (sunny ? SunnyLawn : Lawn) : depth > line ? Outline : Verge;
                    texture.SetPixel(i % texture.Width, i / texture.Width, colour);
                }
            }

            package.Add(texture.Name, texture);
        }
    }
}

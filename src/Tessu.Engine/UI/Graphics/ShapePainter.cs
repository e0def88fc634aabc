/*
 * Turns boxes, outlines and sprites into textured quads in a draw list, each limited to what a
 * fill mask shows. Box, Outline and Sprite are the entries; shapes with corners or borders go
 * through Slices, which splits them into up to nine cells, and plain ones go straight to Quad.
 * Quad passes the rectangle on whole when the mask shows everything, and otherwise cuts it along
 * the mask's lines and sends the remaining polygons as triangle fans. Y grows upwards here, so Min
 * is the bottom left corner.
 */
using Tessu.Engine.Rendering;

namespace Tessu.Engine.UI;

/// <summary>Draws sprites and rounded boxes, cut to a fill mask.</summary>
internal readonly struct ShapePainter(DrawList list, Material? material, FillMask mask)
{
    /// <summary>
    /// One cut adds at most one corner to a convex polygon, so a quad has at most six corners after
    /// two cuts. Fan holds (8 - 2) * 3 = 18 indices, so a larger value here needs a longer Fan too.
    /// </summary>
    private const int MaxCorners = 8;

    private static ReadOnlySpan<ushort> Fan => [0, 1, 2, 0, 2, 3, 0, 3, 4, 0, 4, 5, 0, 5, 6, 0, 6, 7];

    public void Box(Rect area, float radius, Color color)
    {
        if (color.A <= 0)
        {
            return;
        }

        if (radius > 0)
        {
            Rounded(area, radius, thickness: 0, color);
        }
        else
        {
            Quad(null, area, new Rect(0, 0, 1, 1), color);
        }
    }

    public void Outline(Rect area, float radius, float thickness, Color color)
    {
        if (color.A > 0)
        {
            Rounded(area, radius, thickness, color);
        }
    }

    public void Sprite(Sprite sprite, Rect area, bool sliced, Color color)
    {
        if (!sliced || sprite.Border.IsEmpty)
        {
            Quad(sprite.Texture, area, sprite.Uv, color);
            return;
        }

        var (low, high) = (new Vector2(sprite.Border.Left, sprite.Border.Bottom), new Vector2(sprite.Border.Right, sprite.Border.Top));
        // Borders that do not fit are shrunk together. With borders of 20 + 20, one pixel per unit
        // and an area 30 wide, room is 0.75, so each border becomes 15 and the middle column is
        // empty. The lower bound of one avoids dividing by zero on an axis without borders.
        var room = area.Size / Vector2.Max(low + high, Vector2.One);
        var scale = MathF.Min(1 / sprite.PixelsPerUnit, MathF.Min(room.X, room.Y));
        var uvMiddle = Rect.FromMinMax(sprite.Uv.Min + (low / sprite.Texture.Size), sprite.Uv.Max - (high / sprite.Texture.Size));
        var middle = Rect.FromMinMax(area.Min + (low * scale), area.Max - (high * scale));
        Slices(sprite.Texture, area, middle, sprite.Uv, uvMiddle, color, fillsMiddle: true);
    }

    /// <summary>Keeps the part of a convex polygon on the side of a line that the normal points to.</summary>
    private static Span<Vertex> Cut(ReadOnlySpan<Vertex> polygon, Vector2 origin, Vector2 normal, Span<Vertex> kept)
    {
        var count = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            var (here, there) = (Vector2.Dot(from.Position - origin, normal), Vector2.Dot(to.Position - origin, normal));
            // A corner exactly on the line is kept here and makes no crossing below, so it is not
            // added twice.
            if (here >= 0)
            {
                kept[count++] = from;
            }

            if (here * there < 0)
            {
                // The signs differ, so the divisor is not zero. With distances 3 and -1 the
                // crossing lies at 3 / 4 of the edge.
                var t = here / (here - there);
                kept[count++] = new Vertex(Vector2.Lerp(from.Position, to.Position, t), Vector2.Lerp(from.Uv, to.Uv, t), from.Color);
            }
        }

        return kept[..count];
    }

    /// <summary>The corners come from a disc made for their size on the screen, so they are crisp at every resolution.</summary>
    private void Rounded(Rect area, float radius, float thickness, Color color)
    {
        var half = MathF.Min(area.Width, area.Height) / 2;
        // A corner is at least as wide as the outline, so that the line fits in the corner cells,
        // and at most half the shorter side, so that opposite corners do not overlap.
        var corner = MathF.Min(MathF.Max(radius, thickness), half);
        var disc = Discs.Get(corner * list.PixelScale, thickness / corner, isRound: radius > 0);
        // Converts the texture's margin from texels to the area's units, so that inflating by it
        // puts the disc's edge on the area's edge. For a corner of 10 and a disc 44 wide with a
        // margin of 2, that is 10 / 20 * 2 = 1.
        var margin = corner / ((disc.Width / 2) - Discs.Margin) * Discs.Margin;
        var centre = new Rect(0.5f, 0.5f, 0, 0);
        Slices(disc, area.Inflate(margin), area.Inflate(-corner), new Rect(0, 0, 1, 1), centre, color, fillsMiddle: thickness == 0);
    }

    private void Slices(Texture texture, Rect outer, Rect inner, Rect uvOuter, Rect uvInner, Color32 color, bool fillsMiddle)
    {
        ReadOnlySpan<Vector2> at = [outer.Min, inner.Min, inner.Max, outer.Max];
        ReadOnlySpan<Vector2> uv = [uvOuter.Min, uvInner.Min, uvInner.Max, uvOuter.Max];
        for (var slice = 0; slice < 9; slice++)
        {
            // Cells count from the bottom left, so slice 5 is row 1, column 2, and slice 4 is the
            // middle that an outline leaves open.
            var (row, column) = Math.DivRem(slice, 3);
            var area = Cell(at, column, row);
            if (!area.IsEmpty && (fillsMiddle || slice != 4))
            {
                Quad(texture, area, Cell(uv, column, row), color);
            }
        }

        static Rect Cell(ReadOnlySpan<Vector2> lines, int column, int row) =>
            Rect.FromMinMax(new Vector2(lines[column].X, lines[row].Y), new Vector2(lines[column + 1].X, lines[row + 1].Y));
    }

    private void Quad(Texture? texture, Rect area, Rect uv, Color32 color)
    {
        if (mask.ShowsAll)
        {
            list.AddQuad(texture, area, uv, color, material);
            return;
        }

        ReadOnlySpan<Vertex> quad =
        [
            new(area.Min, uv.Min, color), new(new(area.Left, area.Top), new(uv.Left, uv.Top), color),
            new(area.Max, uv.Max, color), new(new(area.Right, area.Bottom), new(uv.Right, uv.Bottom), color),
        ];
        Span<Vertex> once = stackalloc Vertex[MaxCorners];
        Span<Vertex> twice = stackalloc Vertex[MaxCorners];
        // An either mask shows the union of two half planes. It is drawn as the first side, then
        // the part of the second outside the first, so translucent colours are not blended twice.
        // The first piece must be handed over before the next cut overwrites its buffer.
        if (mask.IsEither)
        {
            Polygon(texture, Cut(quad, mask.Origin, mask.First, once));
        }

        Polygon(texture, Cut(Cut(quad, mask.Origin, mask.IsEither ? -mask.First : mask.First, once), mask.Origin, mask.Second, twice));
    }

    private void Polygon(Texture? texture, ReadOnlySpan<Vertex> corners)
    {
        if (corners.Length >= 3)
        {
            list.AddTriangles(texture, corners, Fan[..((corners.Length - 2) * 3)], material);
        }
    }
}

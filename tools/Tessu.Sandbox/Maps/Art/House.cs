/*
 * Draws a house from its wall and roof colours, its size and an optional sign. ToDecoration wraps
 * the record as a decoration whose callback is Draw, which paints shadow, walls, openings and roof
 * in that order, because later shapes cover earlier ones. Only the front and the right side get
 * walls. Positions are in tiles, with z as height, and derive from Width, Depth and WallTop, so a
 * resized house keeps its proportions at the door and eaves.
 */
using Tessu.Engine.Rendering;
using static Tessu.Sandbox.Maps.Palette;

namespace Tessu.Sandbox.Maps;

/// <summary>A house with a gabled roof. With a <see cref="Sign"/> it is a shop, with an awning over its window.</summary>
public sealed record House(Color Walls, Color Roof)
{
    private const float Inset = 0.25f;
    private const float StoreyHeight = 9;
    private const float UpperStoreyHeight = 6;
    private const float RoofHeight = 6;
    private const float Eaves = 0.5f;

    public int Width { get; init; } = 7;

    public int Depth { get; init; } = 6;

    public bool HasUpperStorey { get; init; }

    /// <summary>The name of an icon, such as "bread".</summary>
    public string? Sign { get; init; }

    private float FrontY => Depth - Inset;

    private float SideX => Width - Inset;

    private float WallTop => StoreyHeight + (HasUpperStorey ? UpperStoreyHeight : 0);

    /// <summary>
    /// The height runs to the ridge: 15 with one storey, 21 with two.
    /// </summary>
    public SampleDecoration ToDecoration(int id) => new(id, new(Width, Depth, (int)(WallTop + RoofHeight)), Draw);

    private void Draw(Sketch s)
    {
        s.Paint.Polygon(
            [s.At(0, 0, 0), s.At(Width + 0.3f, 0, 0), s.At(Width + 0.3f, Depth + 0.1f, 0), s.At(0, Depth + 0.1f, 0)],
            new Brush(Sketch.Ink.WithAlpha(0.2f)) { Blur = 2 });
        // The side wall is a pentagon whose peak stops 0.4 below the ridge, so that the roof drawn
        // later covers its tip.
        s.Front(Walls, FrontY, Inset, SideX, 0, WallTop)
            .Face(
                Sketch.Darker(Walls), new Vector3(SideX, Inset, 0), new(SideX, FrontY, 0), new(SideX, FrontY, WallTop),
                new(SideX, Depth / 2f, WallTop + RoofHeight - 0.4f), new(SideX, Inset, WallTop))
            .Front(Stone, FrontY, Inset, SideX, 0, 0.9f).Side(Sketch.Darker(Stone), SideX, Inset, FrontY, 0, 0.9f);
        DrawOpenings(s);
        DrawRoof(s);
    }

    private void DrawOpenings(Sketch s)
    {
        // The door's centre keeps its distance from the right corner, and the windows are placed
        // from it. At width 7 it is 5.5, which puts the lower windows at 1.4 and 3.4; their flower
        // boxes are 1.3 wide, so a narrower house soon brings them together.
        var door = Width - 1.5f;
        s.Front(Cream, FrontY, door - 0.8f, door + 0.8f, 0, 6.7f).Front(Bark, FrontY, door - 0.62f, door + 0.62f, 0, 6.3f)
            .Pane(Glass, Lamplight, Sketch.OnFront(FrontY, door - 0.3f, door + 0.3f, 4.2f, 5.5f))
            .Oval(Gold, s.At(door - 0.38f, FrontY, 3), 6, 6).Glow(Lamplight.WithAlpha(0.5f), s.At(Width / 2f, Depth + 1, 0), 190, 0.55f);
        SideWindow(s, Depth / 2f, 3);
        if (Sign is null)
        {
            Window(s, 1.4f, 3);
            Window(s, door - 2.1f, 3);
        }
        else
        {
            DrawShopFront(s, door - 1.3f);
        }

        if (HasUpperStorey)
        {
            s.Front(Wood, FrontY, Inset, SideX, 8, 8.6f).Side(Sketch.Darker(Wood), SideX, Inset, FrontY, 8, 8.6f);
            // Windows step left from above the door until the wall runs out: at width 7 they stand
            // at 5.5, 3.5 and 1.5.
            for (var x = door; x > 1; x -= 2)
            {
                Window(s, x, 10);
            }

            SideWindow(s, Depth / 2f, 10);
        }

        // The badge sits in the gable: a small round window on a dwelling, a larger plaque with
        // the icon on a shop.
        var badge = s.At(SideX, Depth / 2f, WallTop + 1.4f);
        s.Oval(Sign is null ? Glass : Cream, badge, Sign is null ? 22 : 50, Sign is null ? 26 : 54);
        if (Sign is not null)
        {
            s.Paint.Icon(Sign, Rect.FromCenter(badge, new(34)), Sketch.Darker(Roof));
        }
    }

    private void Window(Sketch s, float x, float z)
    {
        s.Pane(Glass, Lamplight, Sketch.OnFront(FrontY, x - 0.55f, x + 0.55f, z, z + 2.9f))
            .Line(Sketch.Ink, 1.5f, new(x, FrontY, z), new(x, FrontY, z + 2.9f))
            .Box(Wood, new(x - 0.65f, FrontY, z - 0.7f), new(x + 0.65f, FrontY + 0.22f, z));
        foreach (var along in new[] { -0.4f, 0, 0.4f })
        {
            s.Oval(along == 0 ? Gold : Pink, s.At(x + along, FrontY + 0.12f, z + 0.25f), 11, 10);
        }
    }

    /// <summary>
    /// The roof-coloured panel is wider than the pane drawn over it, so 0.55 of it shows on either
    /// side as shutters.
    /// </summary>
    private void SideWindow(Sketch s, float y, float z) => s
        .Side(Sketch.Darker(Roof), SideX, y - 1.25f, y + 1.25f, z, z + 2.9f)
        .Pane(Sketch.Darker(Glass), Lamplight, Sketch.OnSide(SideX, y - 0.7f, y + 0.7f, z, z + 2.9f))
        .Line(Sketch.Ink, 1.5f, new(SideX, y, z), new(SideX, y, z + 2.9f));

    private void DrawShopFront(Sketch s, float end)
    {
        s.Pane(Glass, Lamplight, Sketch.OnFront(FrontY, 0.9f, end - 0.2f, 1.9f, 6))
            .Box(Wood, new(0.8f, FrontY, 1.4f), new(end - 0.1f, FrontY + 0.22f, 1.9f));
        // At width 7 the end is 4.2, so icons stand at 1.5, 2.5 and 3.5. Sign cannot be null here,
        // since DrawOpenings calls this only for a house that has one.
        for (var x = 1.5f; x < end - 0.5f; x += 1)
        {
            s.Paint.Icon(Sign!, Rect.FromCenter(s.At(x, FrontY, 2.9f), new(22)), Roof);
        }

        s.Awning(Roof, 0.7f, end, new(FrontY, 7.4f), new(FrontY + 0.7f, 6.2f));
    }

    private void DrawRoof(Sketch s)
    {
        var (from, to) = (Inset - Eaves, SideX + Eaves * 0.7f);
        // Gives a point on the roof, where down is 0 at the ridge, 1 at the front eaves and -1 at
        // the back. With depth 6, down 1 gives y 6.25, which is Eaves beyond the front wall, and a
        // height 0.2 below WallTop.
        Vector3 Slope(float x, float down) =>
            new(x, Depth / 2f + down * (Depth / 2f + Eaves - Inset), WallTop + RoofHeight - MathF.Abs(down) * (RoofHeight + 0.2f));
        var thickness = new Vector3(0, 0, 0.6f);

        s.Face(Sketch.Darker(Roof), Slope(from, 0), Slope(to, 0), Slope(to, -1), Slope(from, -1))
            .Face(Roof, Slope(from, 0), Slope(to, 0), Slope(to, 1), Slope(from, 1));
        for (var row = 1; row < 5; row++)
        {
            s.Line(Sketch.Darker(Roof), 2, Slope(from + 0.1f, row / 5f), Slope(to - 0.1f, row / 5f));
            // Odd rows start 0.6 further along, half the spacing, so that the joints of
            // neighbouring rows are staggered.
            for (var x = 0.5f + row % 2 * 0.6f; x < SideX; x += 1.2f)
            {
                s.Line(Sketch.Darker(Roof), 2, Slope(x, row / 5f), Slope(x, row / 5f + 0.17f));
            }
        }

        s.Face(Sketch.Darker(Roof), Slope(from, 1), Slope(to, 1), Slope(to, 1) - thickness, Slope(from, 1) - thickness)
            .Face(Cream, Slope(to, 1), Slope(to, 0), Slope(to, -1),
                Slope(to, -1) - thickness, Slope(to, 0) - thickness, Slope(to, 1) - thickness);
        // The chimney's lower edge follows the slope between these two points, and its top is 1.4
        // above the ridge. It comes last so that it stands on the finished tiles.
        var (back, foot) = (Slope(1.2f, 0.15f), Slope(2.1f, 0.42f));
        var top = WallTop + RoofHeight + 1.4f;
        s.Front(Stone, foot.Y, back.X, foot.X, foot.Z, top)
            .Face(Sketch.Darker(Stone), foot, foot with { Z = top }, new(foot.X, back.Y, top), back with { X = foot.X })
            .Top(Iron, top, back.X, back.Y, foot.X, foot.Y);
    }
}

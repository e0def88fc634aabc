/*
 * Pins down the tile, angle, polygon and colour arithmetic with small inputs whose results can be
 * worked out by hand. The calls are static and need no host or setup. Where a method returns a
 * list, its order is checked too.
 */
using Tessu.Core;

namespace Tessu.Client.Tests.Core;

public sealed class GeometryToolsTests
{
    [Fact]
    public void A_line_of_tiles_includes_both_ends()
    {
        Assert.Equal([new(0, 0), new(1, 0), new(2, 1), new Vector2(3, 1)], IsoTools.GetListOfTilesInLineOfSight(0, 0, 3, 1));
        Assert.Equal([new(0, 0), new(0, -1), new Vector2(0, -2)], IsoTools.GetListOfTilesInLineOfSight(0, 0, 0, -2));
    }

    [Fact]
    public void Directions_are_compared_the_short_way_round_and_ranked_most_open_first()
    {
        // 350 and 10 degrees are 20 apart, not 340, and full turns cancel out, so 720 equals 0.
        Assert.Equal([20, 180, 0], new[] { (350, 10), (-90, 90), (720, 0) }.Select(pair =>
            IsoTools.GetDiffBy2Degrees(pair.Item1, pair.Item2)));
        IsoTools.MovePlayerAvoidWall([30, 90, 10, 50], out var ways, out var weights);
        // The results are indices into the input, smallest angle first, with weight (90 - angle) /
        // 90: index 2 holds 10 and gets 80/90. The angle 90 would weigh 0 and is left out.
        Assert.Equal([2, 0, 3], ways);
        Assert.Equal([80 / 90f, 60 / 90f, 40 / 90f], weights);
    }

    /// <summary>
    /// A scope of 90 in steps of 30 has three gaps and so four angles, centred on 0. A scope of 10
    /// is smaller than a step and leaves just the middle.
    /// </summary>
    [Theory]
    [InlineData(90, new double[] { -45, -15, 15, 45 })]
    [InlineData(10, new double[] { 0 })]
    public void An_arc_is_spread_evenly_over_its_scope(float scope, double[] angles) =>
        Assert.Equal(angles, IsoTools.CreateFrontEllispeCircle(0, 0, 0, 0, 1, scope, false, 1, 1, 30).Skip(1)
            .Select(p => Math.Round(p.Degrees)));

    [Fact]
    public void Segments_cross_only_within_both_and_close_points_go_in_chains()
    {
        Assert.True(MathX.Get2LinesCross(new(0, 0), new(2, 2), new(0, 2), new(2, 0), out _));
        // The endless lines meet at (1, 1), which lies outside the second segment. The result is
        // false, yet the out value still holds the meeting point.
        Assert.False(MathX.Get2LinesCross(new(0, 0), new(1, 1), new(2, 0), new(3, -1), out var crossing));
        Assert.Equal(Vector2.One, crossing);
        // The outer points are 1 apart, more than 0.6, but the middle one links them, so just the
        // first is kept.
        MathX.CombindClosePoints([new Vector2(0, 0), new(0.5f, 0), new(1, 0)], 0.6f, out var kept);
        Assert.Equal([Vector2.Zero], kept);
    }

    [Fact]
    public void Tile_angles_points_and_curves_follow_the_tile_ellipse()
    {
        // The tangent is scaled by 32/64, so 45 degrees becomes atan(0.5), about 26.57. A negative
        // angle comes back as its positive equivalent.
        Assert.Equal((26.57f, 270f), (MathF.Round(IsoTools.GetAngle4EllispeIso(45, 64, 32), 2), MathF.Round(IsoTools.GetAngle4EllispeIso(-90, 64, 32))));
        Assert.Equal(new Vector2(-2, 0), IsoTools.ConvertPoint2IsoPoint(new(64, 32), 64, 32));
        Assert.Equal([new(1, 2), new Vector2(2, 1)], IsoTools.GetClosestTileOf2Tiles(1, 1, 2, 2));
        Assert.Empty(IsoTools.GetClosestTileOf2Tiles(1, 1, 1, 2));
        Assert.Equal(new Vector2(1, 1), BezierCurve2D.GetBezierPoint(0.5f, [new(0, 0), new(1, 2), new(2, 0)], 0, 3));

        // Of two equally near points the later one leads, taken at the first place that holds it.
        IsoTools.MoveOrderPointToNearestPoint([new(5, 0), new(1, 0), new(9, 9), new(-1, 0)], Vector2.Zero, 1, 1, out var rotated);
        Assert.Equal([new(-1, 0), new(5, 0), new(1, 0), new Vector2(9, 9)], rotated);

        // The corners come back counter-clockwise from the positive x axis, with z set to 0.
        Assert.Equal([new(1, 0, 0), new(0, 1, 0), new(-1, 0, 0), new Vector3(0, -1, 0)],
            MathX.RearrangePoly([new(0, -1, 5), new(-1, 0, 5), new(1, 0, 5), new(0, 1, 5)], Vector3.Zero, 0));
        Assert.False(IsoTools.insidePoly([new(0, 0), new(4, 0)], 2, 0));
        Assert.True(IsoTools.insidePoly([new(0, 0), new(4, 0), new(0, 4)], 1, 1));
        Assert.False(MathX.GetCenterPointInPoly([], out _));
    }

    [Fact]
    public void Every_channel_value_survives_packing()
    {
        // ToInt puts red in the top byte and alpha in the lowest, whereas FromARGBInt expects
        // alpha on top. The green half, 127.5, rounds up to 0x80.
        Assert.Equal(0xFF8000FF, (uint)ColorConvert.ToInt(new Color(1, 0.5f, 0)));
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), ColorConvert.FromARGBInt(unchecked((int)0x80FF0000)));
        // The shift fills the top byte, so values from 128 up make the int negative; its sign must
        // not spill into the unpacked colour.
        Assert.All(Enumerable.Range(0, 256), value => Assert.Equal(value << 24, ColorConvert.ToInt(ColorConvert.FromInt(value << 24))));
    }
}

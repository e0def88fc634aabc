using Tessu.Skills;
using Tessu.Units;

namespace Tessu.Client.Tests.Skills;

/// <summary>The shape tests, with positions in world units worked out by hand.</summary>
public sealed class HitShapeTests : IDisposable
{
    private int nextUid = 1;

    public void Dispose()
    {
        TeleportPoint.DestroyAll();
        Player.DestroyAll();
    }

    [Theory]
    [InlineData(10, 0, 1, 50, 40, true)] // box from -22 to 42 overlaps 0..50
    [InlineData(60, 0, 0.5f, -50, 40, false)] // box from 44 to 76, the rectangle from -50 to 0
    [InlineData(-32, 0, 1, 50, 40, false)] // the box's right edge lies on the rectangle's left edge
    [InlineData(10, 40, 1, 50, 40, false)] // the box's bottom lies on the rectangle's top
    [InlineData(10, -20, 1, 50, 40, true)] // a player's box is 128 high
    [InlineData(10, 0, 1, 0, 40, false)] // no length, no hit
    public void A_rectangle_hits_the_boxes_that_it_overlaps_strictly(float x, float y, float lengthX, float rangeX, float rangeY, bool isHit)
    {
        var candidate = PlayerAt(x, y, lengthX);
        var hit = PlayerSkillManager.RectangularCollision(Vector2.Zero, new Vector2(rangeX, rangeY), [candidate]);
        Assert.Equal(isHit, hit.Contains(candidate));
    }

    [Fact]
    public void Another_unit_s_box_is_as_high_as_its_height()
    {
        var low = At(10, -40, new Vector3(1, 1, 1)); // 32 high: from -40 to -8
        var tall = At(10, -40, new Vector3(1, 1, 2)); // 64 high: from -40 to 24
        Assert.Equal([tall], PlayerSkillManager.RectangularCollision(Vector2.Zero, new Vector2(50, 40), [low, tall]));
    }

    [Fact]
    public void Circles_and_ellipses_count_positions_and_keep_their_edge()
    {
        var edge = At(100, 0);
        var outside = At(0, 100.5f);
        Assert.Equal([edge], PlayerSkillManager.CircularCollision(Vector2.Zero, 100, [edge, outside]));
        Assert.Empty(PlayerSkillManager.EllipseCollision(Vector2.Zero, new Vector2(100, 0), [edge]));

        var inside = At(60, 20); // (0.6)² + (0.5)² = 0.61
        var corner = At(80, 30); // (0.8)² + (0.75)² = 1.2025
        Assert.Equal([inside], PlayerSkillManager.EllipseCollision(Vector2.Zero, new Vector2(100, 40), [inside, corner]));
    }

    [Fact]
    public void A_cone_opens_toward_the_facing_on_the_floor()
    {
        var ahead = At(40, 20); // 26.6 degrees off the axis (64, 0)
        var above = At(0, 30); // 90 degrees off
        var centre = At(0, 0);
        var units = PlayerSkillManager.ConeIsoCollision(Vector2.Zero, Vector2.Zero, 0, 90, 2, [ahead, above, centre]);
        Assert.Equal([ahead, centre], units);

        // Facing 180 turns the axis to (-64, 0): the unit ahead is now behind.
        Assert.Equal([centre], PlayerSkillManager.ConeIsoCollision(Vector2.Zero, Vector2.Zero, 180, 90, 2, [ahead, centre]));
    }

    [Theory]
    [InlineData(2, new[] { 1, 2 })]
    [InlineData(3, new[] { 0, 1, 2 })]
    [InlineData(0, new int[0])]
    public void A_cut_keeps_the_nearest_in_candidate_order_between_equals(int maxTarget, int[] kept)
    {
        Unit[] units = [At(30, 0), At(10, 0), At(0, 10)];
        var hit = PlayerSkillManager.CircularCollision(Vector2.Zero, 100, maxTarget, units);
        Assert.Equal(kept.Select(index => units[index]), hit);
    }

    /// <summary>Hit lists and the cut between equals follow the players' order, which a player leaving does not shuffle.</summary>
    [Fact]
    public void Players_keep_the_order_they_came_in_when_others_leave()
    {
        var players = Enumerable.Range(0, 6).Select(_ => PlayerAt(0, 0, 1)).ToList();
        players[1].Destroy();
        players[3].Destroy();
        var late = PlayerAt(0, 0, 1);
        Assert.Equal([players[0], players[2], players[4], players[5], late], Player.GetAllPlayers());
    }

    /// <summary>A unit whose world position is (x, y), found from the isometric position that draws there.</summary>
    private TeleportPoint At(float x, float y, Vector3? length = null) => new(nextUid++)
    {
        IsometricPosition = Iso(x, y),
        IsometricLength = length ?? Vector3.One,
    };

    private Player PlayerAt(float x, float y, float lengthX) => new(nextUid++, isSelf: false)
    {
        IsometricPosition = Iso(x, y),
        IsometricLength = new Vector3(lengthX, 1, 1),
    };

    private static Vector3 Iso(float x, float y) => new((-(x / 32) - (y / 16)) / 2, ((x / 32) - (y / 16)) / 2, 0);
}

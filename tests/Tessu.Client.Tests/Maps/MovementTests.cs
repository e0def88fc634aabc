/*
 * Walks, jumps and places bodies on small floors built by TestMap and checks where they end up and
 * what they report. A test lays its floors, puts a walker on them and lets the host run, so the
 * results come from the same frame-by-frame physics the game uses. Positions are in tiles with the
 * height as Z, and a tile reaches half a unit to each side of its number, so the floor up to tile
 * 11 ends at 11.5.
 */
using Tessu.Engine.Physics;
using Tessu.Maps;

namespace Tessu.Client.Tests.Maps;

public sealed class MovementTests : IDisposable
{
    /// <summary>
    /// Facings are in degrees. At 45 a walker moves along y alone and at 225 straight back, while
    /// at 90 it moves along x and y together.
    /// </summary>
    private const float AlongY = 45;
    private const float AgainstY = 225;

    private readonly TestMap world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// From a floor at 3, a rise of 2 and a drop of 3 are walked, but a rise of 3 stops the walker
    /// at 5.45, just short of the seam at 5.5. Without the step rule even 60 is climbed. The block
    /// tag stops the walker whatever the height and without the rule.
    /// </summary>
    [Theory]
    [InlineData(5, Constant.TAG_NAME_FLOOR_BLANK, true, 11.45f, 5)]
    [InlineData(0, Constant.TAG_NAME_FLOOR_BLANK, true, 11.45f, 0)]
    [InlineData(6, Constant.TAG_NAME_FLOOR_BLANK, true, 5.45f, 3)]
    [InlineData(60, Constant.TAG_NAME_FLOOR_BLANK, false, 11.45f, 60)]
    [InlineData(-32768, Constant.TAG_NAME_FLOOR_BLOCK, false, 5.45f, 3)]
    public void A_walker_crosses_to_the_outline_unless_the_step_is_too_high_or_blocked(
        float height, string tag, bool hasStepRule, float endY, float endHeight)
    {
        world.Floor(0, 5, 3);
        world.Floor(6, 11, height, tag);
        var walker = world.Walker(new Vector3(2, 2, 3));
        walker.SetEnablePhysicsThreshold(hasStepRule);
        AssertNear(new Vector3(2, endY, endHeight), world.Walk(walker, AlongY, 2));
    }

    [Fact]
    public void A_walker_slides_along_a_wall_into_the_corner()
    {
        world.Floor(6, 11, 9);
        var walker = world.Walker(new Vector3(1, 5, 0));
        // The wall takes away the movement along y and the movement along x goes on, until the
        // floor's outer edge stops that too.
        AssertNear(new Vector3(11.45f, 5.45f, 0), world.Walk(walker, facing: 90, 2));
    }

    [Theory]
    [InlineData(3, 3, true)]
    [InlineData(2, 3, true)]
    [InlineData(3, 3, false)]
    [InlineData(2, 3, false)]
    public void A_unit_standing_where_two_floors_meet_stays_on_the_higher(int near, int far, bool isTrigger)
    {
        // The two rectangles share the edge y = 5.5, and the gap draws each in slightly. The
        // walker is set exactly on that seam, where the height must be 3 even when its own side is
        // at 2.
        EditMap.CreateFloorSimulation("near", near, false, [new Rect(-0.5f, -0.5f, 12, 6)], EditMap.FloorGap).SetParent(world.Map.floorGroup);
        EditMap.CreateFloorSimulation("far", far, false, [new Rect(-0.5f, 5.5f, 12, 6)], EditMap.FloorGap).SetParent(world.Map.floorGroup);
        var walker = world.Walker(new Vector3(2, 3, near));
        walker.collider.IsTrigger = isTrigger;
        var seam = new Vector3(2, 5.5f, 3);
        walker.GetIsometricTransform()!.SetPosition(seam);
        world.Host.Run(1);

        Assert.Equal(3, Constant.GetIsometricFloor(seam.XY));
        AssertNear(seam, walker.GetIsometricTransform()!.position);
        Assert.True(walker.GetPhysicsFloor());
    }

    [Fact]
    public void A_jump_peaks_and_lands_on_time_while_the_shadow_stays_down()
    {
        world.Floor(0, 11, 1);
        var walker = world.Walker(new Vector3(2, 2, 1));
        var transform = walker.GetIsometricTransform()!;
        walker.AddFallingForce(30);
        // The jump peaks at 0.2 and is still in the air at 0.38, but has landed by 0.42, so the
        // rise and the fall take about equally long.
        world.Host.Run(0.2);
        Assert.Equal(3, transform.height, 0.001);
        AssertNear(new Vector3(0, 0, 0), transform.fallingGroup.Position);
        // The ground group moves down by 48 for a height of 3, which is 16 a level, and so the
        // shadow stays on the floor while the body rises.
        AssertNear(new Vector3(0, -48, 0), transform.groundGroup.Position);

        world.Host.Run(0.18);
        Assert.True(transform.GetFreeFalling());
        world.Host.Run(0.04);
        Assert.False(walker.GetPhysicsFalling());
        Assert.Equal((1, false), (transform.position.Z, transform.GetFreeFalling()));
    }

    [Fact]
    public void A_jump_reaches_a_terrace_that_is_too_high_to_step_on()
    {
        world.Floor(6, 11, 4);
        var walker = world.Walker(new Vector3(2, 5, 0));
        walker.AddFallingForce(40);
        // The terrace is 4 above the walker, more than it can step up. The jump is still under way
        // when it reaches the edge, so it lands on top. The way back is a drop and needs no jump.
        AssertNear(new Vector3(2, 11.45f, 4), world.Walk(walker, AlongY, 2));
        AssertNear(new Vector3(2, -0.45f, 0), world.Walk(walker, AgainstY, 2));
    }

    [Fact]
    public void A_body_hidden_during_its_spawn_grace_still_turns_solid()
    {
        var box = MyColliderObject.InitColliderBox(new SceneObject(), Vector2.One, Constant.LAYER_COLLISION_INDEX_STATIC);
        MyColliderObject.InitColliderObject(null, box.SceneObject, null, null, null, box, Vector3.Zero, Vector3.Zero, Vector3.One, []);
        world.Host.Run(0.2);
        // The copy is taken while the original is still in its grace period and before it is
        // hidden, so one body waits hidden and the other active. Both must be solid 0.8 after the
        // start.
        var copy = box.SceneObject.Clone().GetComponent<Collider2D>()!;
        box.SceneObject.SetActive(false);
        Assert.True(box.IsTrigger);
        world.Host.Run(0.6);
        Assert.Equal((false, false), (box.IsTrigger, copy.IsTrigger));
    }

    [Fact]
    public void Walking_over_an_item_reports_one_entry_and_one_exit()
    {
        var item = MapObjectBuilder.CreateItemDropObject(null, null, Vector3.One, activeDistance: 2);
        item.SetPosition(new Vector3(3.4f, 6, 0));
        var walker = world.Walker(new Vector3(2, 0, 0));
        List<(UnitEvent.ActionType, MyIsometricTransform?, MyIsometricTransform?)> heard = [];
        UnitEvent.Listener listener = (_, action, area, visitor) =>
            heard.Add((action, area.myIsometricTransform, visitor.myIsometricTransform));
        UnitEvent.Add(UnitEvent.TriggerType.ITEM_DROP, listener);
        // Adding the same listener twice must not report things twice, and a single removal must
        // end it.
        UnitEvent.Add(UnitEvent.TriggerType.ITEM_DROP, listener);
        world.Walk(walker, AlongY, 1);
        UnitEvent.Remove(UnitEvent.TriggerType.ITEM_DROP, listener);
        // The walker crosses the item's area again on the way back, but the listener is gone, so
        // nothing is added to the list.
        world.Walk(walker, AgainstY, 1);

        var body = walker.myIsometricTransform;
        Assert.Equal([(UnitEvent.ActionType.ENTER, item, body), (UnitEvent.ActionType.EXIT, item, body)], heard);
    }

    [Theory]
    [InlineData(45, 3, 2)]
    [InlineData(135, 2, 3)]
    [InlineData(225, 3, 2)]
    [InlineData(315, 2, 3)]
    public void A_collider_reaches_back_from_its_anchor_at_every_facing(float facing, int spanX, int spanY)
    {
        var table = world.Object(new Vector3(6, 6, 0), new Vector3(3, 2, 1));
        var colliders = MyColliderController.InitColliderController(null, new SceneObject(), table.controllerGroup, table);
        var box = MyColliderObject.InitColliderBox(new SceneObject(), table.length.XY, Constant.LAYER_COLLISION_INDEX_STATIC);
        MyColliderObject.InitColliderObject(null, box.SceneObject, null, table, colliders, box, Vector3.Zero, Vector3.Zero, Vector3.One,
            []);
        // The turn comes after the collider is attached, so the collider has to follow its
        // transform.
        table.SetRotation(facing);
        for (var tile = 0; tile < 100; tile++)
        {
            var (x, y) = (tile % 10, tile / 10);
            // The table is 3 by 2 and anchored at (6, 6). At 45 it covers x 4 to 6 and y 5 to 6,
            // and at 135 the sides swap to x 5 to 6 and y 4 to 6. The anchor tile stays the far
            // corner at all four facings.
            Assert.Equal(x <= 6 && x > 6 - spanX && y <= 6 && y > 6 - spanY, box.Contains(new Vector2(x, y)));
        }
    }

    /// <summary>
    /// Positions are summed up over many frames, so they are compared by distance and not for
    /// equality.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"At {actual}");
}

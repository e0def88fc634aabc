/*
 * Drives the 2D physics through a headless host and checks motion, contact reports and spatial
 * queries. Most tests place colliders with the helpers at the end, put one on a body, step the
 * host and then compare positions or the lines gathered in a shared list. Listeners write to that
 * list in the order in which reports arrive, so the expected arrays fix order as well as number.
 * Positions follow from a step of 0.02 seconds: a speed of 15 covers 0.3 per step.
 */
using Tessu.Engine.Physics;
using Tessu.Engine.Platform;

namespace Tessu.Engine.Tests.Physics;

public sealed class PhysicsTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> heard = [];

    public void Dispose()
    {
        host.Dispose();
        // Errors that the host has gathered fail the test here, even if its own assertions passed.
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_force_is_applied_before_the_drag_and_lasts_one_step()
    {
        var body = new SceneObject().AddComponent(new Body2D { Drag = 50, Mass = 2 });
        body.AddForce(new Vector2(3000, 0));
        host.Step();
        // The force gives 3000 / 2 * 0.02 = 30, and a drag of 50 over 0.02 seconds divides that by
        // 1 + 1. With the drag first, the speed would still be 30.
        Assert.Equal(15, body.Velocity.X, 1e-4);
        Assert.Equal(0.3, body.SceneObject.Position.X, 1e-4);
        host.Step();
        // Only the drag acts now. A force that lasted would have given (15 + 30) / 2 = 22.5.
        Assert.Equal(7.5, body.Velocity.X, 1e-4);
    }

    [Theory]
    [InlineData(15, false)]
    [InlineData(15, true)]
    [InlineData(900, false)]
    [InlineData(900, true)]
    public void No_heading_or_speed_gets_a_body_through_a_thin_outline(float speed, bool isRound)
    {
        // The first point is repeated at the end, as the edge would otherwise stay open on one
        // side.
        Place(new EdgeCollider2D { Points = [new(200, 200), new(204, 200), new(204, 204), new(200, 204), new(200, 200)] }, 0, 0);
        var body = Mover(isRound ? new CircleCollider2D { Radius = 0.05f } : Small(), 202, 202);
        for (var heading = 0; heading < 720; heading += 5)
        {
            // The integer division turns the body by whole quarters only, so the box stays aligned
            // with the walls and its half width of 0.05 holds for the bounds.
            body.SceneObject.LocalAngle = heading / 90 * 90;
            // At 900 the body would cover 18 in one step, over four times the width of the loop,
            // so testing only its end position would miss the wall. It isn't put back between
            // headings, so many runs begin against a wall or in a corner.
            Drive(body, Vector2.UnitX.Rotated(heading) * speed, steps: 12);
            Assert.InRange(body.SceneObject.Position.X, 200.049f, 203.951f);
            Assert.InRange(body.SceneObject.Position.Y, 200.049f, 203.951f);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_body_slides_along_a_wall_of_many_boxes_without_catching_on_the_seams(bool isRound)
    {
        for (var x = 0; x < 20; x++)
        {
            Place(new BoxCollider2D(), x, 1);
        }

        var body = Mover(isRound ? new CircleCollider2D { Radius = 0.05f } : Small(), 0, 0);
        Drive(body, new Vector2(5, 10), steps: 150);
        // Three seconds at 5 make 15, so not even one seam may cost any way. The boxes' undersides
        // are at 0.5, and the body's half height of 0.05 leaves its centre at 0.45.
        Assert.Equal(15, body.SceneObject.Position.X, 0.01);
        Assert.Equal(0.45, body.SceneObject.Position.Y, 0.005);
    }

    [Fact]
    public void A_body_is_eased_out_of_a_trigger_that_turns_solid()
    {
        var area = Listen(Place(new BoxCollider2D { Size = new Vector2(2), IsTrigger = true }, 0, 0), "area");
        var body = Mover(Small(), 0.9f, 0);
        host.Step();
        area.IsTrigger = false;
        host.Step();
        // The area's side is at 1 and the body's half width is 0.05. The body starts nearest to
        // that side and must leave through it.
        Assert.Equal(1.05, body.SceneObject.Position.X, 0.005);
        // Turning solid ends the trigger contact and begins another, so listeners get a matching
        // exit before the new entry.
        Assert.Equal(["area Enter trigger", "area Exit trigger", "area Enter solid"], heard);
    }

    [Fact]
    public void Both_triggers_hear_of_a_body_moved_by_its_transform_once_however_many_paths_touch()
    {
        var area = Listen(Place(new PolygonCollider2D { IsTrigger = true }, 0, 0), "area");
        // The two paths share the side at x = 0, where the body will be put, so it touches both at
        // once and must still count as one contact.
        area.SetPaths([[new(-1, -1), new(0, -1), new(0, 1), new(-1, 1)], [new(0, -1), new(1, -1), new(1, 1), new(0, 1)]]);
        var body = Mover(Listen(Place(new CircleCollider2D { IsTrigger = true }, 0, 0), "child"), 5, 0);
        Place(new BoxCollider2D(), 0, 0);
        host.Step();
        // The area and the box already overlap, but neither belongs to a body, so nothing is
        // reported.
        Assert.Empty(heard);

        body.SceneObject.Position = Vector3.Zero;
        host.Step(2);
        // This is 0.4 from the area on each axis but about 0.57 from its corner. The round child
        // has left it by shape, though a test of bounds alone could still see an overlap.
        body.SceneObject.Position = new Vector3(1.4f, 1.4f, 0);
        host.Step(2);
        Assert.Equal(["area Enter trigger", "area Stay trigger", "area Exit trigger"], heard.Where(line => line.StartsWith("area")));
        // Entry, stay and exit, once for the area and once for the box.
        Assert.Equal(6, heard.Count(line => line.StartsWith("child")));
    }

    [Fact]
    public void A_contact_that_begins_after_another_ended_is_heard_afresh()
    {
        Listen(Place(new BoxCollider2D { IsTrigger = true }, 0, 0), "left");
        Listen(Place(new BoxCollider2D { IsTrigger = true }, 10, 0), "right");
        var body = Mover(Small(), 0, 0);
        host.Step(2);
        // The stop between the two areas lets the first contact end with no other in progress. The
        // next one has to start with its own entry and not go on as a stay.
        body.SceneObject.Position = new Vector3(5, 0, 0);
        host.Step();
        body.SceneObject.Position = new Vector3(10, 0, 0);
        host.Step(2);
        body.SceneObject.Position = new Vector3(10, 5, 0);
        host.Step(2);
        Assert.Equal(
            ["left Enter trigger", "left Stay trigger", "left Exit trigger", "right Enter trigger", "right Stay trigger", "right Exit trigger"],
            heard);
    }

    [Fact]
    public void A_collider_destroyed_in_its_entry_is_not_reported_again()
    {
        var item = Listen(Place(new BoxCollider2D { IsTrigger = true }, 0, 0), "item");
        // The item goes away in the middle of the report about it, while the player's side of the
        // same contact may still be waiting for its turn.
        item.GetComponent<Listener>()!.Heard += _ => item.SceneObject.DestroyNow();
        Mover(Listen(Place(Small(), 0, 0), "player"), 0, 0);
        host.Step(3);
        // Whoever heard the entry must also hear the exit, including the destroyed item itself, or
        // listeners that count what is inside them would never get back to zero.
        Assert.Equal(heard.Count(line => line.Contains("Enter")), heard.Count(line => line.Contains("Exit")));
        Assert.DoesNotContain(heard, line => line.Contains("Stay"));
        Assert.Contains("item Exit trigger", heard);
    }

    [Fact]
    public void A_contact_is_heard_by_the_listeners_that_its_object_holds_as_each_report_begins()
    {
        var area = Place(new BoxCollider2D { IsTrigger = true }, 0, 0);
        var (first, late) = (Hear(area.SceneObject, "first"), (Listener?)null);
        var doomed = Hear(area.SceneObject, "doomed");
        Mover(Small(), 0, 0);
        host.Step(2);

        // Taken on and let go while a report goes through the object: the one taken on hears from the next, the one destroyed no more.
        first.Heard += _ => late ??= Hear(area.SceneObject, "late");
        // This runs again at each later report, so destroying a component that is already gone has
        // to do no harm.
        first.Heard += _ => doomed.DestroyComponentNow();
        host.Step(2);
        // A listener that comes and goes between two steps must hear nothing and leave the others'
        // reports as they were.
        area.SceneObject.AddComponent<Listener>().DestroyComponentNow();
        host.Step();
        Assert.Equal(
            ["first Enter", "doomed Enter", "first Stay", "doomed Stay", "first Stay", "first Stay", "late Stay", "first Stay", "late Stay"],
            heard);
    }

    [Fact]
    public void A_body_passes_walls_while_all_its_colliders_are_triggers_and_stops_once_one_is_not()
    {
        Place(new BoxCollider2D(), 5, 0);
        var own = Small();
        own.IsTrigger = true;
        var body = Mover(own, 0, 0);
        var extra = Place(Small(), 0, 0);
        var ends = new List<float>();
        // The changes build on each other, so their order matters: each starts from the state that
        // the one before it left.
        Action[] changes =
        [
            () => { },
            () => own.IsTrigger = false,
            () => (own.IsTrigger, extra.IsTrigger) = (true, true),
            () => extra.SceneObject.SetParent(body.SceneObject),
            () => extra.IsTrigger = false,
            () => extra.SceneObject.SetActive(false),
            () => extra.SceneObject.SetActive(true),
            () => extra.SceneObject.SetParent(null),
        ];
        foreach (var change in changes)
        {
            body.SceneObject.Position = Vector3.Zero;
            // Both objects go back to zero before the change, so they coincide when the parent is
            // set or cleared and the collider stays centred on the body.
            extra.SceneObject.LocalPosition = Vector3.Zero;
            change();
            Drive(body, new Vector2(15, 0), steps: 30);
            ends.Add(MathF.Round(body.SceneObject.Position.X, 2));
        }

        // Free flight covers 30 * 0.3 = 9. The wall's face is at 4.5, which stops the body's
        // centre at 4.45.
        Assert.Equal([9, 4.45f, 9, 9, 4.45f, 9, 4.45f, 9], ends);
    }

    [Fact]
    public void Layers_that_do_not_meet_neither_stop_nor_hear_each_other()
    {
        // Only layers 0 and 2 meet. The body is on layer 0, so it has to pass the solid ghost on
        // layer 1 unheard and still stop at the wall on layer 2.
        Physics2D.Layers = new LayerMatrix((0, 2));
        Listen(Place(new BoxCollider2D(), 2, 0), "ghost").SceneObject.Layer = 1;
        Place(new BoxCollider2D(), 5, 0).SceneObject.Layer = 2;
        var body = Mover(Small(), 0, 0);
        Drive(body, new Vector2(15, 0), steps: 30);
        Assert.Equal(4.45, body.SceneObject.Position.X, 0.005);
        Assert.Empty(heard);
    }

    [Fact]
    public void A_collider_that_changes_layer_where_it_stands_is_found_and_met_on_its_new_layer()
    {
        Physics2D.Layers = new LayerMatrix((0, 2));
        var wall = Place(new BoxCollider2D(), 5, 0);
        wall.SceneObject.Layer = 1;
        Assert.Same(wall, Physics2D.OverlapPoint(new Vector2(5, 0), new QueryFilter(1 << 1)));

        // No step runs between the change and the queries, so the collider must have left the old
        // layer and joined the new one at once.
        wall.SceneObject.Layer = 2;
        Assert.Null(Physics2D.OverlapPoint(new Vector2(5, 0), new QueryFilter(1 << 1)));
        Assert.Same(wall, Physics2D.OverlapPoint(new Vector2(5, 0), new QueryFilter(1 << 2)));
        var body = Mover(Small(), 0, 0);
        Drive(body, new Vector2(15, 0), steps: 30);
        Assert.Equal(4.45, body.SceneObject.Position.X, 0.005);
    }

    [Fact]
    public void Queries_see_changes_at_once_and_give_the_lowest_z_first()
    {
        var high = Place(new BoxCollider2D(), 0, 0, z: 3);
        var low = Place(new CircleCollider2D { IsTrigger = true }, 0, 0, z: -3);
        low.SceneObject.Layer = 4;
        Assert.Equal([low, high], Physics2D.OverlapPointAll(Vector2.Zero, QueryFilter.Everything));
        // The lower limit is inclusive, since the box stands at exactly 3.
        Assert.Same(high, Physics2D.OverlapPoint(Vector2.Zero, new QueryFilter(~0, MinZ: 3)));
        Assert.Same(high, Physics2D.OverlapPoint(Vector2.Zero, new QueryFilter(1)));
        // The point is in the corner of the box, about 0.64 from the centre, which the circle
        // doesn't reach.
        Assert.Same(high, Physics2D.OverlapPoint(new Vector2(0.45f), QueryFilter.Everything));

        low.Enabled = false;
        high.SceneObject.Position = new Vector3(10, 0, 0);
        var copy = high.SceneObject.Clone().GetComponent<Collider2D>()!;
        // Moves the copy's middle to 20 and its near side to 20.5, within reach of a circle of 0.6
        // around 21. The box it was cloned from must stay at 10.
        copy.Offset = new Vector2(10, 0);
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero, QueryFilter.Everything));
        Assert.Same(copy, Physics2D.OverlapCircle(new Vector2(21, 0), 0.6f, QueryFilter.Everything));
        // Turned by 90 degrees, the flat box reaches from y = 0 to 4 and meets the collider, whose
        // top is at 0.5. Unturned it only covers 1.95 to 2.05.
        Assert.Same(high, Physics2D.OverlapBox(new Vector2(10, 2), new Vector2(4, 0.1f), 90, QueryFilter.Everything));
        Assert.Null(Physics2D.OverlapBox(new Vector2(10, 2), new Vector2(4, 0.1f), 0, QueryFilter.Everything));
    }

    [Fact]
    public void A_query_for_one_collider_gives_the_first_of_those_that_the_query_for_all_gives()
    {
        // Stacked floors of a few heights, many of them tied, some on another layer, with triggers and a multi-part outline.
        var random = new Random(11);
        for (var i = 0; i < 120; i++)
        {
            Collider2D collider = (i % 3) switch
            {
                0 => new BoxCollider2D { Size = new Vector2(1 + random.Next(3), 1 + random.Next(3)) },
                1 => new CircleCollider2D { Radius = 0.5f + random.NextSingle(), IsTrigger = true },
                _ => new PolygonCollider2D(),
            };
            // Whole heights from -2 to 2 for 120 colliders give many ties, which the single query
            // has to break in the same way as the query for all.
            var placed = Place(collider, random.Next(8), random.Next(8), z: random.Next(-2, 3));
            (placed as PolygonCollider2D)?.SetPaths([[new(0, 0), new(1, 0), new(1, 1), new(0, 1)], [new(2, 2), new(3, 2), new(3, 3)]]);
            placed.SceneObject.Layer = i % 4 == 0 ? 2 : 0;
        }

        QueryFilter[] filters = [QueryFilter.Everything, new(1), new(1 << 2), new(~0, MinZ: 0), new(~0, MaxZ: -1)];
        for (var i = 0; i < 200; i++)
        {
            var (point, size, turn) = (new Vector2(random.NextSingle() * 9, random.NextSingle() * 9), random.NextSingle() * 2, random.Next(90));
            foreach (var filter in filters)
            {
                // Where nothing is found, both sides are null and count as the same.
                Assert.Same(Physics2D.OverlapPointAll(point, filter).FirstOrDefault(), Physics2D.OverlapPoint(point, filter));
                Assert.Same(Physics2D.OverlapCircleAll(point, size, filter).FirstOrDefault(), Physics2D.OverlapCircle(point, size, filter));
                Assert.Same(
                    Physics2D.OverlapBoxAll(point, new Vector2(size, 1), turn, filter).FirstOrDefault(),
                    Physics2D.OverlapBox(point, new Vector2(size, 1), turn, filter));
            }
        }
    }

    [Fact]
    public void Kept_point_and_box_queries_answer_as_new_ones_after_every_change_and_are_asked_again_only_after_a_change()
    {
        var floors = new QueryFilter(1 << 3);
        var (low, high) = (Place(new BoxCollider2D { Size = new Vector2(4) }, 0, 0, z: 1), Place(new BoxCollider2D(), 5, 0, z: 2));
        // Both lie under the point and lower than the floors, but on another layer, so an answer
        // that ignored the mask would show.
        var (other, under) = (Place(new CircleCollider2D(), 0, 0, z: -5), Place(new BoxCollider2D(), 0, 0, z: -1));
        (low.SceneObject.Layer, high.SceneObject.Layer) = (3, 3);
        var (kept, keptBox) = (new KeptPointQuery(), new KeptBoxQuery());
        // The changes below also alter the point and the box, since a kept answer must not outlive
        // the question it was given for.
        var point = new Vector2(0.2f, 0.1f);
        var box = new Vector2(6, 1);
        Action[] changes =
        [
            () => high.SceneObject.Position = new Vector3(0, 0, 2),
            () => high.SceneObject.Position = new Vector3(0, 0, 0.5f),
            () => high.Offset = new Vector2(3, 0),
            () => high.Offset = Vector2.Zero,
            () => low.Size = new Vector2(0.1f),
            () => high.Enabled = false,
            () => low.Size = new Vector2(4),
            () => low.SceneObject.Layer = 1,
            () => low.SceneObject.Layer = 3,
            () => low.SceneObject.SetActive(false),
            () => under.SceneObject.Layer = 3,
            () => point = new Vector2(0.3f, 0.3f),
            () => box = new Vector2(1, 1),
            () => under.SceneObject.Destroy(),
        ];
        // Each pass checks first and changes last, so a change is judged by the next pass and the
        // final one by the assertions after the loop.
        foreach (var change in changes)
        {
            Assert.Same(Physics2D.OverlapPoint(point, floors), kept.Ask(point, floors));
            Assert.Equal(Physics2D.OverlapBoxAll(point, box, 0, floors), keptBox.Ask(point, box, 0, floors).ToArray());
            var before = Physics2D.ChangesOn(floors.LayerMask);

            // Neither a flip to a trigger, a collider placed again where it stands nor a change on another layer changes the floors.
            low.IsTrigger = !low.IsTrigger;
            other.SceneObject.Position = new Vector3(1, 1, 0);
            // An unchanged count tells the kept queries that their answer still holds, so it must
            // move only for what can alter the result on the asked layers.
            Assert.Equal(before, Physics2D.ChangesOn(floors.LayerMask));
            change();
            host.Step();
        }

        Assert.Same(Physics2D.OverlapPoint(point, floors), kept.Ask(point, floors));
        Assert.Equal(Physics2D.OverlapBoxAll(point, box, 0, floors), keptBox.Ask(point, box, 0, floors).ToArray());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_concave_polygon_leaves_its_notch_empty(bool isClockwise)
    {
        Vector2[] outline = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];
        var polygon = Place(new PolygonCollider2D(), 0, 0);
        polygon.SetPaths([isClockwise ? Enumerable.Reverse(outline) : outline]);
        Assert.True(polygon.Contains(new Vector2(1.9f, 0.9f)));
        Assert.True(polygon.Contains(new Vector2(0.9f, 1.9f)));
        // The point is inside the convex hull, whose slanted side runs along x + y = 3, so a
        // polygon treated as its hull would wrongly contain it.
        Assert.False(polygon.Contains(new Vector2(1.2f, 1.2f)));
    }

    [Fact]
    public void A_ray_hits_what_holds_its_origin_and_then_what_lies_on_its_way()
    {
        var around = Place(new BoxCollider2D(), 0, 0);
        var circle = Place(new CircleCollider2D { Radius = 1 }, 5, 0.6f);
        var edge = Place(new EdgeCollider2D { Points = [new(0, -1), new(0, 1)] }, 3, 0);
        Place(new BoxCollider2D(), 4, 0.6f);
        Place(new BoxCollider2D(), 11, 0);
        var hits = Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX, 10, QueryFilter.Everything);
        Assert.Equal([around, edge, circle], hits.Select(hit => hit.Collider));
        // The circle's centre is 0.6 above the ray, so the ray enters at 5 - sqrt(1 - 0.36) = 4.2.
        // The box at 4 begins 0.1 above the ray, and the one at 11 begins at 10.5, past the reach
        // of 10.
        Assert.Equal([0, 3, 4.2], hits.Select(hit => Math.Round(hit.Distance, 3)));
        // A ray with neither direction nor length still reports the collider that holds its
        // origin.
        Assert.Same(around, Physics2D.Raycast(Vector2.Zero, Vector2.Zero, 0, QueryFilter.Everything)?.Collider);
    }

    /// <summary>
    /// A half width of 0.05, the same as the radius of the round bodies, so both kinds come to rest
    /// at the same distance from a wall.
    /// </summary>
    private static BoxCollider2D Small() => new() { Size = new Vector2(0.1f) };

    private static T Place<T>(T collider, float x, float y, float z = 0) where T : Collider2D =>
        new SceneObject { Position = new Vector3(x, y, z) }.AddComponent(collider);

    /// <summary>A body with the collider on a child.</summary>
    private static Body2D Mover(Collider2D collider, float x, float y)
    {
        // A collider that already has an object, perhaps with a listener on it, brings that object
        // along; a bare one gets its own at the origin. The child keeps its local position, so one
        // placed at zero ends up centred on the body.
        var body = new SceneObject { Position = new Vector3(x, y, 0) }.AddComponent<Body2D>();
        (collider.SceneObject ?? Place(collider, 0, 0).SceneObject).SetParent(body.SceneObject);
        return body;
    }

    /// <summary>
    /// Notes the phase alone and returns the listener, for tests that add handlers to it or destroy
    /// it.
    /// </summary>
    private Listener Hear(SceneObject owner, string name)
    {
        var listener = owner.AddComponent<Listener>();
        listener.Heard += contact => heard.Add($"{name} {contact.Phase}");
        return listener;
    }

    /// <summary>
    /// Returns the collider so that the call can wrap a placement. The collider must already be on
    /// an object.
    /// </summary>
    private T Listen<T>(T collider, string name) where T : Collider2D
    {
        collider.SceneObject.AddComponent<Listener>().Heard += contact =>
            heard.Add($"{name} {contact.Phase} {(contact.IsTrigger ? "trigger" : "solid")}");
        return collider;
    }

    /// <summary>
    /// Sets the velocity again before each step, because contacts would otherwise have taken away
    /// the part that points into the wall.
    /// </summary>
    private void Drive(Body2D body, Vector2 velocity, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            body.Velocity = velocity;
            host.Step();
        }
    }

    private sealed class Listener : Component, IContactListener
    {
        public event Action<Contact>? Heard;

        public void OnContact(in Contact contact) => Heard?.Invoke(contact);
    }
}

/*
 * Tests the drawing order of map objects at three levels: whole objects in a running TestMap,
 * SortingManager and SortingLinks on bare items, and the separate array sorter. An item gets
 * bounds from its position and length, is linked to the neighbours it overlaps as lying behind or
 * in front, and is then ranked from those links, a higher order being drawn later. The bare tests
 * use Box, which records the order it is given, and SortByEveryPair, a slow reference for the
 * indexed sort. Calls must keep their order: change an item, then calculate, then read the ranks.
 */
using Tessu.Engine.Rendering;
using Tessu.Maps;
using static Tessu.Maps.MyDisplayController;
using ArraySorter = Tessu.Maps.NewSortingManager<string>;

namespace Tessu.Client.Tests.Maps;

public sealed class SortingTests : IDisposable
{
    /// <summary>
    /// One tile square and 6 high, the size used wherever a test needs someone standing.
    /// </summary>
    private static readonly Vector3 Person = new(1, 1, 6);

    private readonly TestMap world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(9, 5, 0, true)]
    [InlineData(2, 7, 0, true)]
    [InlineData(7, 3, 0, false)]
    [InlineData(0, 5, 0, false)]
    [InlineData(2, 5, 8, true)]
    public void Someone_beside_a_long_house_is_drawn_on_the_right_side_of_it(float x, float y, float z, bool isInFront)
    {
        var house = world.Object(new Vector3(8, 6, 0), new Vector3(8, 3, 8), SortingPosition.CENTER);
        // The person starts on the side opposite to the expected one: (7, 3, 0) is a case behind
        // the house and (9, 5, 0) one in front. A passing case therefore shows that moving changed
        // the order, not that the first sort happened to be right.
        var person = world.Object(isInFront ? new Vector3(7, 3, 0) : new Vector3(9, 5, 0), Person, SortingPosition.CENTER);
        world.Host.Step();
        person.SetPosition(new Vector3(x, y, z));
        // Gives the engine time to notice the move and sort again; SetPosition alone is not
        // expected to change the order at once.
        world.Host.Run(0.2);
        Assert.Equal(isInFront, Order(person, SortingPosition.CENTER) > Order(house, SortingPosition.CENTER));
    }

    [Fact]
    public void A_sitter_is_drawn_between_the_halves_of_a_copied_chair_and_leaves_the_sort_when_destroyed()
    {
        var template = world.Object(new Vector3(3, 3, 0), Vector3.One, SortingPosition.BEHIND, SortingPosition.INFRONT);
        // The template is switched off before the first step so that its two halves take no ranks.
        // The 0, 1 and 2 below belong to the copy and the sitter alone.
        template.SceneObject.SetActive(false);
        var chair = template.SceneObject.Clone().GetComponent<MyIsometricTransform>()!;
        chair.SceneObject.SetActive(true);
        var sitter = world.Object(new Vector3(3, 3, 0), Person, SortingPosition.CENTER);
        world.Host.Step();
        Assert.Equal((0, 1, 2), (Order(chair, SortingPosition.BEHIND), Order(sitter, SortingPosition.CENTER),
            Order(chair, SortingPosition.INFRONT)));

        sitter.SceneObject.DestroyNow();
        // Moving the chair brings on a new sort. With the sitter gone its halves rank 0 and 1; a
        // front half still at 2 would mean the destroyed sitter kept its place.
        chair.SetPosition(new Vector3(4, 3, 0));
        world.Host.Run(0.2);
        Assert.Equal(1, Order(chair, SortingPosition.INFRONT));
    }

    [Fact]
    public void A_picture_is_hidden_by_any_reason_or_by_facing_and_a_light_keeps_its_layers()
    {
        var lamp = world.Object(Vector3.Zero, Person, SortingPosition.CENTER, SortingPosition.LIGHT);
        var display = lamp.controllerGroup.GetComponentInChildren<MyDisplayController>()!;
        var (post, glow) = (Picture(lamp, SortingPosition.CENTER), Picture(lamp, SortingPosition.LIGHT));
        post.GetComponent<MyDisplaySpriteObject>()!.drawingPosition = DrawingPosition.FRONT;
        world.Host.Step();
        // The reasons are flags that add up. Taking one of the two away leaves EDIT_HOUSE set, so
        // the glow must stay on the invisible layer.
        display.AddHideDisplayCondition(HideDisplayCondition.MAP_TILE_GROUP | HideDisplayCondition.EDIT_HOUSE);
        display.RemoveHideDisplayCondition(HideDisplayCondition.MAP_TILE_GROUP);
        Assert.Equal(Constant.INVISIBLE_LAYER_INDEX, glow.SceneObject.Layer);

        // The lamp was made facing 45. Turned to 315 it shows its other side, so the post, limited
        // to FRONT, stays hidden even after the last reason is removed, while the glow is drawn
        // for both sides and comes back flipped.
        lamp.SetRotation(315);
        display.RemoveHideDisplayCondition(HideDisplayCondition.EDIT_HOUSE);
        Assert.Equal((Constant.INVISIBLE_LAYER_INDEX, Constant.LAYER_SORTING_INDEX_FLOOR_AREA),
            (post.SceneObject.Layer, post.SortingLayer));
        // Hiding replaces the object's layer, so showing it again has to restore the light layer
        // and not the one used by ordinary pictures.
        Assert.Equal((Constant.LAYER_CAMERA_INDEX_LIGHT, Constant.LAYER_SORTING_INDEX_LIGHT), (glow.SceneObject.Layer, glow.SortingLayer));
        Assert.True(glow.FlipX);
    }

    [Theory]
    [InlineData(8)]
    [InlineData(40)]
    [InlineData(900)]
    public void The_spatial_index_gives_the_ranks_of_comparing_every_pair(float spread)
    {
        // Twins of each box go through the two sorts, so that neither sort can disturb the links
        // or ranks of the other.
        var boxes = Enumerable.Range(0, 400).Select(_ => (Fast: new Box(), Slow: new Box())).ToList();
        // Both lists get the same priorities in the same sequence. Ties depend on priority and on
        // which item was placed first, so any difference here would show up as different ranks.
        List<SortingData> fast = [.. boxes.Select((pair, i) => new SortingData(pair.Fast, i % 3))];
        List<SortingData> slow = [.. boxes.Select((pair, i) => new SortingData(pair.Slow, i % 3))];
        var items = fast.Zip(slow).ToList();
        for (var round = 0; round < 6; round++)
        {
            // The first round places all the boxes; each later one moves about a fifth, so links
            // kept from earlier rounds are tested together with new ones.
            foreach (var (a, b) in items.Where(_ => round == 0 || Rng.Value < 0.2f))
            {
                var position = new Vector3(Rng.InsideUnitCircle * spread, Rng.Range(0, 6));
                // About one box in fifty may be as long as the whole spread, which makes it
                // overlap far more of the index than its neighbours do. The others may come out
                // with almost no size.
                var length = new Vector3(Rng.Value < 0.02f ? spread : Rng.Range(0, 5), Rng.Range(0, 5), Rng.Range(0, 12));
                foreach (var item in new[] { a, b })
                {
                    ((Box)item.main).Place = (position, length);
                    // Called after the place is set and before either sort. SortByEveryPair looks
                    // again only at items that are not complete, so a moved twin must be reported
                    // here to be measured anew.
                    SortingManager.ChangeSortObject(item);
                }
            }

            SortingManager.CalcSortObject(fast);
            SortByEveryPair(slow);
            Assert.Equal(boxes.Select(pair => pair.Slow.Order), boxes.Select(pair => pair.Fast.Order));
            // Equal ranks could hide a missing or doubled link, so the number of links to the
            // front is compared as well.
            Assert.Equal(slow.Select(item => item.infront.Count), fast.Select(item => item.infront.Count));
        }
    }

    [Fact]
    public void Links_of_moving_neighbours_end_on_both_sides_and_the_rest_keep_their_order()
    {
        // Link takes the item behind first and the one in front second. Even numbers therefore end
        // up in hub.infront and odd ones in hub.behind.
        var hub = new SortingData(new Box(), 0);
        var others = Enumerable.Range(0, 40).Select(_ => new SortingData(new Box(), 0)).ToList();
        for (var i = 0; i < others.Count; i++)
        {
            if (i % 2 == 0)
            {
                SortingLinks.Link(hub, others[i]);
            }
            else
            {
                SortingLinks.Link(others[i], hub);
            }
        }

        // Two in three leave, which packs the hub's lists on the way; a crowd steps every frame, so leaving allocates nothing.
        var (leaving, staying) = (others.Where((_, i) => i % 3 != 0).ToList(), others.Where((_, i) => i % 3 == 0).ToList());
        // Read after both lists are built, so that only the unlinking is measured.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        foreach (var item in leaving)
        {
            SortingLinks.Unlink(item);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
        // Of 40 neighbours the 14 whose number divides by 3 stay: the even ones 0, 6 to 36 are in
        // front and the odd ones 3, 9 to 39 behind, seven on each side.
        Assert.Equal((7, 7), (hub.infront.Count, hub.behind.Count));
        Assert.Equal(others.Where((_, i) => i % 6 == 0), hub.infront);
        Assert.Equal(others.Where((_, i) => i % 6 == 3), hub.behind);
        Assert.All(staying, item => Assert.Equal([hub], others.IndexOf(item) % 2 == 0 ? item.behind : item.infront));

        // A link made again after the packing ends with either side as well.
        SortingLinks.Link(others[1], hub);
        // Number 1 is not among those staying, so its renewed link is the only one the hub has
        // left.
        staying.ForEach(SortingLinks.Unlink);
        Assert.Empty(hub.infront);
        Assert.Equal([others[1]], hub.behind);
        SortingLinks.Unlink(hub);
        // Unlinking the hub must clear the far ends too; otherwise a neighbour would go on
        // pointing at an item that has left.
        Assert.All(others, item => Assert.Equal(0, item.infront.Count + item.behind.Count));
    }

    [Fact]
    public void An_item_that_left_the_sort_is_held_by_no_neighbour_after_the_next_sort()
    {
        List<SortingData> sort = [];
        var house = new SortingData(new Box { Place = (new Vector3(5, 5, 0), new Vector3(6, 6, 8)) }, 0);
        SortingManager.AddSortingData(sort, house);
        // The walkers are created inside a separate method and come back only as weak references,
        // so no local here keeps them alive through the collection.
        var (stayed, left) = Visit(sort);
        // This is the sort the test is about: references to the departed walker may last until it
        // runs, but not beyond.
        SortingManager.CalcSortObject(sort);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(left.TryGetTarget(out _));
        // The other walker is still listed in the sort, which shows that the collection took only
        // what nothing held.
        Assert.True(stayed.TryGetTarget(out var neighbour));
        Assert.Equal([house], neighbour.infront.Concat(neighbour.behind));

        // Two walk up to the house, step about it and one of them leaves; the sort that ranks the other lets the first go.
        static (WeakReference<SortingData> Stayed, WeakReference<SortingData> Left) Visit(List<SortingData> sort)
        {
            var walkers = Enumerable.Range(0, 2).Select(_ => new SortingData(new Box(), 0)).ToList();
            for (var step = 0; step < 3; step++)
            {
                foreach (var walker in walkers)
                {
                    ((Box)walker.main).Place = (new Vector3(2 + step, 3, 0), new Vector3(1, 1, 6));
                    // The walker's new place is reported before it is added and sorted. From the
                    // second step on it is already listed, and adding it again changes nothing.
                    SortingManager.ChangeSortObject(walker);
                    SortingManager.AddSortingData(sort, walker);
                }

                SortingManager.CalcSortObject(sort);
            }

            SortingManager.RemoveSortObject(walkers[0], sort);
            return (new(walkers[1]), new(walkers[0]));
        }
    }

    // Each box is its near corner and its size; "placed" is the item sorted before, which wins every tie.
    [Theory]
    [InlineData("apart along x, the nearer is in front at any height", 5, 2, 0, 1, 1, 1, 0, 4, 2, 0.5f, 1, 1, 1, 0, "new")]
    [InlineData("on top of another, the upper is in front", 2, 2, 1, 1, 1, 1, 0, 2, 2, 0, 1, 1, 1, 0, "new")]
    [InlineData("ends that round to one tile are apart, by the actual ends", 2.6f, 2, 0, 1, 1, 1, 0, 3.55f, 2, 0, 1, 1, 1, 0, "placed")]
    [InlineData("the same box, the higher priority is in front", 2, 2, 0, 1, 1, 1, 2, 2, 2, 0, 1, 1, 1, 1, "new")]
    [InlineData("the same box and priority", 2, 2, 0, 1, 1, 1, 1, 2, 2, 0, 1, 1, 1, 1, "placed")]
    [InlineData("boxes of no size", 2, 2, 0, 0, 0, 0, 1, 2, 2, 0, 0, 0, 0, 1, "none")]
    [InlineData("silhouettes that only touch", 2, 2, 0, 1, 1, 1, 1, 3, 1, 0, 1, 1, 1, 1, "none")]
    public void Of_two_overlapping_boxes_the_front_one_is_found_and_ties_go_to_the_placed_one(
        string why, float x, float y, float z, float lx, float ly, float lz, int priority,
        float px, float py, float pz, float plx, float ply, float plz, int placedPriority, string expected)
    {
        var (item, placed) = (Item(new(x, y, z), new(lx, ly, lz), priority), Item(new(px, py, pz), new(plx, ply, plz), placedPriority));
        var front = SortingManager.GetFrontData(item, placed);
        // GetFrontData returns one of the two items it was given, or null when neither has to be
        // drawn first; null is the "none" of the cases.
        Assert.True(expected == (front == item ? "new" : front == placed ? "placed" : "none"), why);

        static SortingData Item(Vector3 position, Vector3 length, int priority)
        {
            var item = new SortingData(new Box(), priority)
            {
                actual = SortingManager.CreateIsomaticBounds(position, length, flipped: false, offset: 0),
            };
            // The rounded bounds are derived from the actual ones, and both must be set before the
            // items are compared, because no sort runs here to fill them in.
            item.rounding = SortingManager.RoundIsomaticBounds(item.actual.min, item.actual.max);
            return item;
        }
    }

    [Fact]
    public void A_cycle_keeps_its_orders_and_what_lies_in_front_of_it_waits_while_the_rest_is_ranked()
    {
        // A fresh Box has order -1, so a box that is passed over can be told from one ranked 0.
        var boxes = Enumerable.Range(0, 6).Select(_ => new Box()).ToArray();
        List<SortingData> items = [.. boxes.Select(box => new SortingData(box, 0))];
        var (a, b, c, inFrontOfCycle, free, onFree) = (items[0], items[1], items[2], items[3], items[4], items[5]);
        SortingLinks.Link(a, b);
        SortingLinks.Link(b, c);
        SortingLinks.Link(c, a);
        SortingLinks.Link(a, inFrontOfCycle);
        SortingLinks.Link(free, onFree);

        // Ranking starts from items with nothing behind them. The three in the cycle each wait for
        // another and the fourth waits for the first, so all four keep -1, while the free pair
        // gets 0 and 1.
        SortingManager.RefreshSortObject(items);

        Assert.Equal([-1, -1, -1, -1, 0, 1], boxes.Select(box => box.Order));
    }

    [Fact]
    public void An_item_is_listed_once_in_each_sort_and_leaves_it_wherever_it_stands()
    {
        var items = Enumerable.Range(0, 6).Select(_ => new SortingData(new Box(), 0)).ToList();
        List<SortingData> sort = [], other = [];
        Assert.All(items, item => Assert.True(SortingManager.AddSortingData(sort, item)));
        Assert.All(items, item => Assert.False(SortingManager.AddSortingData(sort, item)));
        Assert.Equal(items, sort);

        // Ranked, then shuffled by leaving: each index points at its place only until an item before it goes.
        SortingManager.RefreshSortObject(sort);
        Assert.True(SortingManager.RemoveSortingData(sort, items[1]));
        Assert.True(SortingManager.RemoveSortingData(sort, items[4]));
        Assert.False(SortingManager.RemoveSortingData(sort, items[4]));
        // Leaving closes the gap and keeps the order of the rest. The second removal is the
        // telling one, as item 4 has by then moved from index 4 to 3.
        Assert.Equal([items[0], items[2], items[3], items[5]], sort);

        // One item in two sorts at once: each refuses it twice and gives it up alone.
        Assert.True(SortingManager.AddSortingData(other, items[2]));
        Assert.False(SortingManager.AddSortingData(other, items[2]));
        Assert.True(SortingManager.RemoveSortingData(other, items[2]));
        Assert.False(SortingManager.AddSortingData(sort, items[2]));
        Assert.True(SortingManager.AddSortingData(sort, items[4]));
        Assert.True(SortingManager.AddSortingData(other, items[0]));
        Assert.False(SortingManager.AddSortingData(sort, items[0]));
        Assert.True(SortingManager.RemoveSortingData(sort, items[0]));
        // Item 4 was added again after leaving, so it stands last, and item 0 has left this sort
        // while the other still lists it.
        Assert.Equal([items[2], items[3], items[5], items[4]], sort);
        Assert.Equal([items[0]], other);
    }

    [Fact]
    public void The_array_sorter_puts_a_bench_between_the_avatars_behind_and_before_it()
    {
        // Given front to back, so the sort has to turn the group round in place. The bench at y 5
        // belongs between the avatars at y 3 and y 6.
        ArraySorter.SortData[] group =
        [
            new("near", ArraySorter.SortMethod.AVATAR, new Vector3(4, 6, 0), Person, false),
            new("bench", ArraySorter.SortMethod.DECORATION, new Vector3(5, 5, 0), new Vector3(3, 1, 3), false),
            new("far", ArraySorter.SortMethod.AVATAR, new Vector3(4, 3, 0), Person, false),
        ];
        ArraySorter.Sort(group);
        Assert.Equal(["far", "bench", "near"], group.Select(item => item.main));
    }

    /// <summary>
    /// The reference for the indexed sort: it measures each incomplete item, compares it with all
    /// the completed ones, links the pairs that overlap and ranks the result.
    /// </summary>
    private static void SortByEveryPair(List<SortingData> items)
    {
        // The filter is read as the loop goes, so completed items pile up one by one and each new
        // pair is compared once: the fourth item of a first round meets the three before it. An
        // item is not yet complete while compared, so it never meets itself.
        foreach (var item in items.Where(item => !item.complete))
        {
            // The flip and the 0.1 must match what Box reports, or the two sorts would work from
            // different bounds.
            item.actual = SortingManager.CreateIsomaticBounds(item.main.GetSortingPosition(), item.main.GetSortingLength(), false, 0.1f);
            item.rounding = SortingManager.RoundIsomaticBounds(item.actual.min, item.actual.max);
            foreach (var other in items.Where(other => other.complete))
            {
                var front = SortingManager.GetFrontData(item, other);
                if (front is not null)
                {
                    // Whichever of the two is not in front goes first, as Link expects the one
                    // behind before the one in front.
                    SortingLinks.Link(front == item ? other : item, front);
                }
            }

            item.complete = true;
        }

        SortingManager.RefreshSortObject(items);
    }

    /// <summary>
    /// Finds a picture by the name of its position, which is the name TestMap.Object gives it, so
    /// an object can have one picture for a position at most.
    /// </summary>
    private static SpriteRenderer Picture(MyIsometricTransform owner, SortingPosition position) =>
        Constant.FindComponentWithName<SpriteRenderer>(owner.fallingGroup, position.ToString())!;

    private static int Order(MyIsometricTransform owner, SortingPosition position) => Picture(owner, position).SortingOrder;

    /// <summary>
    /// A sort item without a scene: the test sets its place, the sort reads that and writes back
    /// the order.
    /// </summary>
    private sealed class Box : ISortingData
    {
        public (Vector3 Position, Vector3 Length) Place { get; set; }

        /// <summary>
        /// Stays -1 until the sort first ranks the box.
        /// </summary>
        public int Order { get; private set; } = -1;

        public float GetSortingOffset() => 0.1f;

        public Vector3 GetSortingPosition() => Place.Position;

        public Vector3 GetSortingLength() => Place.Length;

        public bool GetSortingFlip() => false;

        public void SetSortingOrder(int order, int priority) => Order = order;
    }
}

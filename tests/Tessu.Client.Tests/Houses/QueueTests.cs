/*
 * Drives ActionQueue and the house engine built on it, with a HeadlessHost or HouseRig supplying
 * the frames. A queued step holds the queue until it calls its done callback, so tests keep that
 * callback to freeze the queue, or call host.Step() to let a delayed start happen. The first tests
 * cover order, delay and failure in the queue alone. The later ones cover what the engine does
 * when spawns, removals, locks and skin reports for one uid overlap in a queue.
 */
using Tessu.Houses;
using Tessu.Items;
using static Tessu.Houses.HierarchyManagerV2;

namespace Tessu.Client.Tests.Houses;

public sealed class QueueTests
{
    [Fact]
    public void Steps_run_one_at_a_time_in_order_and_a_late_completion_holds_the_rest()
    {
        using var host = new Tessu.Engine.Platform.HeadlessHost();
        var queue = new ActionQueue(isDelayWhenStart: false);
        List<string> seen = [];
        Action? finishFirst = null;
        // The first step stores its done callback instead of calling it, so the queue stays busy
        // and the later steps must wait.
        queue.Add(done => { seen.Add("first"); finishFirst = done; }, () => seen.Add("after first"));
        queue.Add(done => { seen.Add("second"); done(); }, () => seen.Add("after second"));
        // A null step has no work to wait for, so the queue goes straight to its finish callback.
        queue.Add(null, () => seen.Add("empty"));
        Assert.Equal(["first"], seen);
        Assert.True(queue.Running);

        finishFirst!();
        // Calling done a second time must have no effect: "after first" still appears once in the
        // list below.
        finishFirst();
        Assert.Equal(["first", "after first", "second", "after second", "empty"], seen);
        Assert.False(queue.Running);
    }

    [Fact]
    public void A_delayed_queue_waits_a_frame_to_start_and_so_does_every_hundred_and_first_start()
    {
        using var host = new Tessu.Engine.Platform.HeadlessHost();
        var queue = new ActionQueue(isDelayWhenStart: true);
        int ran = 0;
        // 102 steps is one more than a single frame takes. The first start waits for frame one,
        // which then runs 101 steps, and the start of the last one waits for frame two.
        for (int step = 0; step < 102; step++)
        {
            queue.Add(done => { ran++; done(); }, null);
        }

        Assert.Equal(0, ran);
        host.Step();
        Assert.Equal(101, ran);
        host.Step();
        Assert.Equal(102, ran);
    }

    [Fact]
    public void A_failing_step_is_logged_and_lets_the_next_one_run()
    {
        using var host = new Tessu.Engine.Platform.HeadlessHost();
        var queue = new ActionQueue(isDelayWhenStart: false);
        bool next = false;
        // The step throws before it can call done, so the queue itself has to move on or the next
        // step would be stuck.
        queue.Add(_ => throw new InvalidDataException("broken blueprint"), null);
        queue.Add(done => { next = true; done(); }, null);
        Assert.True(next);
        Assert.Contains(host.Errors, error => error.Contains("broken blueprint"));
    }

    [Fact]
    public void A_spawn_told_twice_keeps_the_piece_that_stands()
    {
        using var rig = new HouseRig();
        var placed = rig.Place(7, 3, 3, 1, 1);
        bool finished = false;
        // Uid 7 already stands at 3,3. The spawn at 5,5 must still call its finish callback, or a
        // caller waiting on it would hang, yet the registered piece stays the same object.
        rig.Engine.CreateDecorationObject(null, null, 500001, 7, 5, 5, 45, new ActionQueue(isDelayWhenStart: false), () => finished = true);

        Assert.True(finished);
        Assert.Same(placed, Furniture.GetFurniture(7));
    }

    [Fact]
    public void A_free_piece_told_again_keeps_its_place_and_the_next_move_moves_it()
    {
        using var rig = new HouseRig();
        var standing = rig.Place(7, 3, 3, 1, 1);
        rig.Engine.listDecorationUID.Add(7);
        var copy = rig.Engine.CreateDecorationForEditHouse(500001, 7, null, false);
        var queue = new ActionQueue(isDelayWhenStart: false);

        // The copy made for editing is destroyed in favour of the standing piece, so one uid does
        // not end up with two objects.
        rig.Engine.CreateDecorationObject(copy, null, 500001, 7, 5, 5, 45, queue);
        Assert.Same(standing, Furniture.GetFurniture(7));
        Assert.True(copy.IsDestroyed);

        rig.Engine.ResetDecorationObject(null, 7, 6, 6, 45, queue);
        Assert.Equal(new Vector2(6, 6), standing.IsometricPosition.XY);
        // The table of cells has to follow the move: the old cell is emptied and the new one holds
        // the piece once.
        Assert.Empty(rig.Engine.listDecorationTable[3, 3]);
        Assert.Same(standing, Assert.Single(rig.Engine.listDecorationTable[6, 6]));
    }

    [Fact]
    public void A_removal_queued_before_a_new_spawn_of_the_uid_takes_away_the_piece_that_stands()
    {
        using var rig = new HouseRig();
        var standing = rig.Place(7, 3, 3, 1, 1);
        rig.Engine.listDecorationUID.Add(7);
        var queue = new ActionQueue(isDelayWhenStart: false);
        Action? release = null;
        // This step blocks the queue until release is called, which keeps the removal below
        // waiting while the new piece is made.
        queue.Add(done => release = done, null);

        // Removed and spawned again while an earlier change is still under way: the new spawn's piece is made at once.
        rig.Engine.DestroyDecorationObject(null, 7, queue);
        var respawned = rig.Engine.CreateDecorationForEditHouse(500001, 7, null, false);
        // By now uid 7 has a new piece. The removal must take the one that stood when it was
        // queued, not look the uid up again.
        release!();

        Assert.True(standing.IsDestroyed);
        Assert.Empty(rig.Engine.listDecorationTable[3, 3]);
        Assert.Same(respawned, Furniture.GetFurniture(7));
    }

    [Fact]
    public void The_edit_lock_holds_only_while_the_queue_runs_and_a_refused_add_clears_it()
    {
        using var rig = new HouseRig();
        var engine = rig.Engine;
        // With nothing queued, the lock does not show as held.
        engine.LockEditMap();
        Assert.False(engine.IsLockEditMap);

        engine.ReceiveCreateFurnitureObjectMessage(-1, 0, 0, 0, 0, null, 0);
        Assert.True(engine.IsLockEditMap);
        rig.Host.Step();
        // Reads the field behind the property, because an idle queue makes the property false even
        // if the flag were left set.
        Assert.False(engine.isLockEditMap);
        Assert.All(engine.listDecorationTable.Cast<List<Furniture>>(), list => Assert.Empty(list));
    }

    [Fact]
    public void A_skin_report_gives_each_changeable_group_the_list_and_keeps_the_other_list()
    {
        using var rig = new HouseRig();
        static Blueprint.Area.Housing.Floor Floor(bool changeable) => new("", changeable, []);
        var housing = new Blueprint.Area.Housing("", [new Blueprint.Area.Housing.Wall("", true, [])], [Floor(true), Floor(false), Floor(true)]);
        var document = new Blueprint("h", [new Blueprint.Area(0, new(2, 2), [], housing)]);
        // Three floor groups and one wall group match the document, whose middle floor is not
        // changeable.
        var house = new BlueprintManagerV2(600001, 9, default, new(2, 2), 45, document, 0) { floors = [[], [], []], walls = [[]] };
        rig.Engine.listBlueprintUID.Add(9);

        rig.Engine.UpdateHousingSkin(house, 9, [770020], [770030], new ActionQueue(false));
        rig.Host.Step();
        // The one reported floor skin goes to both changeable groups, while the fixed group gets
        // -1.
        Assert.Equal([770020, -1, 770020], house.listSkinFloor!);
        rig.Engine.UpdateHousingSkin(house, 9, 770031, FurnitureType.PARTITION, new ActionQueue(false));
        rig.Host.Step();
        Assert.Equal([770020, -1, 770020], house.listSkinFloor!);
        Assert.Equal([770031], house.listSkinWall!);

        // Uid 8 is not in listBlueprintUID, so this report leaves the skins as they were.
        rig.Engine.UpdateHousingSkin(house, 8, [1], [1], new ActionQueue(false));
        rig.Host.Step();
        Assert.Equal([770031], house.listSkinWall!);
    }
}

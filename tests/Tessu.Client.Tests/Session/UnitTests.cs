/*
 * Pins down the rules units share: footprint and overlap, load listeners, unique uids, stats,
 * jobs, AI updates and the push out of a solid decoration. TeleportPoint serves as the plain unit
 * wherever a real one is needed, mostly built by Block. Teleport points register themselves in a
 * static dictionary by uid, so Dispose empties it after each test.
 */
using Tessu.Client.Tests.Maps;
using Tessu.Session;
using Tessu.Net;
using Tessu.Units;

namespace Tessu.Client.Tests.Session;

public sealed class UnitTests : IDisposable
{
    public void Dispose() => TeleportPoint.DestroyAll();

    /// <summary>
    /// The turned cases do not follow from the axis alone: 135 swaps width and depth while 315 does
    /// not, and -90 acts as 270.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(135, true)]
    [InlineData(270, true)]
    [InlineData(-90, true)]
    [InlineData(45, false)]
    [InlineData(225, false)]
    [InlineData(315, false)]
    public void The_footprint_turns_with_the_unit(float degrees, bool isSwapped)
    {
        var unit = Block(1, 10, 10);
        unit.IsometricRotation = degrees;
        Assert.Equal(isSwapped ? new Vector3(5, 3, 7) : new Vector3(3, 5, 7), unit.GetIsometricLengthWithRotationAdjusted());
        // The position is a corner. The middle lies half a length back in x and y and half a
        // length up in z, with halves rounded down: for (3, 5, 7) that is 10 - 1, 10 - 2 and 0 +
        // 3.
        Assert.Equal(isSwapped ? new Vector3(8, 9, 3) : new Vector3(9, 8, 3), unit.GetIsometricPositionCenter());
    }

    /// <summary>
    /// Both blocks measure 3 by 5, so they touch at a distance of exactly 3 in x and 5 in y, and
    /// that still counts. At 3.1 or 5.1 they are apart.
    /// </summary>
    [Theory]
    [InlineData(13, 15, true)]
    [InlineData(7, 5, true)]
    [InlineData(13.1f, 10, false)]
    [InlineData(10, 4.9f, false)]
    public void Footprints_that_touch_overlap(float x, float y, bool overlaps) =>
        Assert.Equal(overlaps, Block(1, 10, 10).CheckOverlapUnit(Block(2, x, y)));

    [Fact]
    public void A_load_listener_runs_once_whenever_it_is_added()
    {
        var (unit, calls) = (new TeleportPoint(1), 0);
        void Count(Unit _) => calls++;
        unit.AddLoadUnitComplete(Count);
        // Adding the same listener twice counts once, and the first dispatch uses it up.
        unit.AddLoadUnitComplete(Count);
        unit.DispatchLoadUnitComplete();
        unit.DispatchLoadUnitComplete();
        Assert.Equal(1, calls);

        // The unit is loaded by now, so a new listener runs at once, without another dispatch.
        unit.AddLoadUnitComplete(Count);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void Placement_set_before_the_object_exists_lands_once_at_its_latest_ahead_of_later_listeners()
    {
        var unit = new TeleportPoint(2) { IsometricPosition = new Vector3(1, 1, 0), IsometricRotation = 135 };
        Vector3? seen = null;
        // Added between two placements, this listener must already see the later one, (5, 6, 1),
        // when the unit finishes loading.
        unit.AddLoadUnitComplete(loaded => seen = loaded.Main!.GetPosition());
        unit.IsometricPosition = new Vector3(5, 6, 1);

        using var world = new TestMap();
        unit.ReloadController(world.Object(Vector3.Zero, Vector3.One).SceneObject);
        unit.DispatchLoadUnitComplete();
        Assert.Equal(new Vector3(5, 6, 1), seen);
        Assert.Equal(135, unit.IsometricRotation);

        unit.IsometricPosition = new Vector3(7, 7, 0);
        Assert.Equal(new Vector3(7, 7, 0), unit.IsometricPosition);
    }

    [Fact]
    public void A_repeated_uid_destroys_the_older_unit_and_keeps_the_newer()
    {
        var (older, newer) = (new TeleportPoint(4), new TeleportPoint(4));
        Assert.True(older.IsDestroyed);
        // Destroying the older unit again must not remove the newer one, which holds the same uid
        // in the dictionary.
        older.Destroy();
        Assert.Same(newer, TeleportPoint.teleportPointDictionary.Get(4));
        // Unit.GetUnit finds no teleport point, even one that is registered; the dictionary is the
        // way to reach it.
        Assert.Null(Unit.GetUnit(UnitType.TELEPORT_POINT, 4));
    }

    [Fact]
    public void Every_stat_that_a_player_takes_is_announced_under_its_own_id_changed_or_not()
    {
        StatID[] silentOrSpecial =
        [
            StatID.CHAR_ID, StatID.NAME_PLATE, StatID.NAME, StatID.POPULARITY, StatID.SPECTATOR, StatID.PARTNER_UID,
            StatID.PARTNER_EFFECT, StatID.PLAYER_EVENT_TYPE, StatID.GENDER, StatID.ALLOW_INTERACTION,
        ];
        var status = new PlayerStatus(null!);
        List<StatID> heard = [];
        void Hear(StatID stat, object value) => heard.Add(stat);
        status.AddStatListener(Hear);
        status.AddStatListener(Hear);

        // Each stat is sent twice with the same value, so an unchanged value must be announced as
        // well. The listener was also added twice, and hearing exactly this list shows that it is
        // called once per change.
        var sent = Enum.GetValues<StatID>().Except(silentOrSpecial).SelectMany(stat => new[] { stat, stat }).ToList();
        sent.ForEach(stat => status.SetStatus(stat, 7));
        Assert.Equal(sent, heard);
        Assert.Throws<NotImplementedException>(() => status.SetStatus(StatID.POPULARITY, 1));
        Assert.Throws<NotImplementedException>(() => new MonsterStatus().SetStatus(StatID.EXP, 1L));

        status.Destroy();
        status.HP = 0;
        Assert.Equal(sent, heard);
    }

    [Fact]
    public void Level_and_experience_belong_to_the_current_job()
    {
        var status = new PlayerStatus(null!);
        status.UpdateJob(1, 0, 5, 10, 100);
        status.UpdateJob(2, 0, 9, 20, 200);
        status.SetJob(1);
        // The value lies beyond the range of an int and goes to job 1, the current one; job 2 must
        // keep its 20.
        status.SetStatus(StatID.EXP, 1L << 40);
        status.SetJob(2);
        Assert.Equal((9, 20, 200), (status.Level, status.EXP, status.MaxEXP));
        Assert.Equal(1L << 40, status.GetJob(1)!.exp);

        // A job that was never updated can still be chosen, and reads as level 0.
        status.SetJob(3);
        Assert.Equal(0, status.Level);
    }

    [Fact]
    public void An_AI_update_replaces_the_target_and_names_the_old_state()
    {
        var owner = new TeleportPoint(1);
        var ai = new AIStatus(owner) { UnitTarget = owner };
        List<AIState> oldStates = [];
        ai.OnStateChange += (_, old) => oldStates.Add(old);

        // The first byte is the state and the second tells whether a target follows. No unit
        // answers to the target 99, so the old target is cleared, not kept.
        ai.ReceiveUpdateStatus(new Packet([2, 1, 1, 99, 0, 0, 0]));
        Assert.Null(ai.UnitTarget);
        // The state is CHASE already, yet the change is announced again. After Destroy the state
        // still follows the packet, to FLEE, but the listener hears nothing.
        ai.ReceiveUpdateStatus(new Packet([2, 0]));
        ai.Destroy();
        ai.ReceiveUpdateStatus(new Packet([3, 0]));
        Assert.Equal([AIState.IDLE, AIState.CHASE], oldStates);
        Assert.Equal(AIState.FLEE, ai.AIState);
    }

    // A block with its corner at (10, 10) and its middle at (9, 8): a player at (10, 8) stands off the line between them, to its
    // right, and one on that line is pushed along the corner's own diagonal.
    [Theory]
    [InlineData(10, 8, 161.57)]
    [InlineData(9.5f, 9, 135)]
    public void A_decoration_turning_solid_pushes_the_player_square_off_its_middle_line(float x, float y, double degrees)
    {
        var decoration = Block(1, 10, 10);
        // At 45 degrees the lengths are not swapped, which is what puts the middle at (9, 8).
        decoration.IsometricRotation = 45;
        Assert.Equal(degrees, GameScene.PushOutAngle(decoration, Block(2, x, y)), 1);
    }

    /// <summary>
    /// The uid must differ between blocks used together, as a repeated one destroys the earlier
    /// block.
    /// </summary>
    private static TeleportPoint Block(int uid, float x, float y) =>
        new(uid) { IsometricPosition = new Vector3(x, y, 0), IsometricLength = new Vector3(3, 5, 7) };
}

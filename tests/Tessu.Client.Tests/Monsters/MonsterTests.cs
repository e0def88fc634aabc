/*
 * Checks monsters, summons and projectiles from their tables and packets through to movement,
 * animation, speech and removal. Some tests use a bare unit, which has position and status but no
 * picture; those that look at animation, balloons or materials call Loaded, which opens a hub and
 * runs frames until the picture is there. Network tests fill the handler tables with Init, then
 * pass hand-written packets to a handler by its command. Units sit in static registries by uid,
 * which are emptied before and after each test.
 */
using Tessu.Client.Tests.Core;
using Tessu.Client.Tests.UI;
using Tessu.Core;
using Tessu.Engine.Rendering;
using Tessu.Engine.Tweens;
using Tessu.Maps;
using Tessu.Net;
using Tessu.Sandbox.Content;
using Tessu.Skills;
using Tessu.Social;
using Tessu.Units;

namespace Tessu.Client.Tests.Monsters;

public sealed class MonsterTests : SettingsRig, IDisposable
{
    private const int Slime = 101;

    public MonsterTests()
    {
        SampleCache.Install(Host.Device.DataFolder);
        // The language is set before the tables load, because the test of names expects the Thai
        // ones.
        Config.Language = "thai";
        Language.ResetLanguageData();
        MonsterData.Init();
        SummonJSON.Init();
        Monster.DestroyAll();
        Summon.DestroyAll();
        Projectile.DestroyAll();
    }

    /// <summary>A monster of the field's slime kind, drawn, with its hit points, and a hub to show its bars and balloons.</summary>
    private Monster Loaded(int uid, int hp)
    {
        // The hub comes first, as the monster shows its bars and balloons there. Hit points are
        // set before Init, and the wait for the load is bounded so that a load that never ends
        // cannot hang the test.
        HubRig.OpenHub();
        var monster = new Monster(Slime, uid);
        monster.Status.HPMax = 100;
        monster.Status.HP = hp;
        monster.Init();
        Host.RunUntil(() => monster.isLoadCompleted, 2);
        return monster;
    }

    /// <summary>The units of these tests leave the registries with them.</summary>
    void IDisposable.Dispose()
    {
        Monster.DestroyAll();
        Summon.DestroyAll();
        Projectile.DestroyAll();
        // This calls the inherited Dispose; the explicit implementation is not reachable by its
        // simple name, so it does not recurse.
        Dispose();
    }

    [Fact]
    public void The_tables_take_the_language_s_names_and_an_unknown_kind_makes_no_unit()
    {
        Assert.Equal("สไลม์เจลลี่", MonsterData.Get(Slime)!.name);
        Assert.True(SummonJSON.Get(201)!.showHpBar);
        Assert.Null(SummonJSON.Get(999));
        Assert.Throws<ArgumentException>(() => new Monster(999, 1));
        // The failed constructor must not leave a half-made unit behind under its uid.
        Assert.Null(Monster.GetMonster(1));
    }

    /// <summary>
    /// The spring is the report plus its velocity, and the nearer of spring and report becomes the
    /// target. From 9, the report at 10 is 1 away and the spring at 11 is 2 away, so 10 is chosen;
    /// from 12, the spring is nearer, so 11 is. The last row does the same along y: from 13, the
    /// spring at 12 beats the report at 10.
    /// </summary>
    [Theory]
    [InlineData(9, 10, 1, 0, 10, 10)]
    [InlineData(10, 10, 1, 0, 10, 10)]
    [InlineData(12, 10, 1, 0, 11, 10)]
    [InlineData(10, 13, 0, 2, 10, 12)]
    public void The_spring_leads_the_report_unless_the_monster_is_nearer_the_report(
        float startX, float startY, float velocityX, float velocityY, float targetX, float targetY)
    {
        var monster = new Monster(Slime, 7);
        monster.Status.MoveSpeed = 50;
        monster.ServerSetPosition(startX, startY, 45);
        monster.PositionUpdate(10, 10, velocityX, velocityY, 135);
        Assert.Equal((new Vector2(targetX, targetY), 135f), (monster.TargetPosition, monster.IsometricRotation));
        // The default velocity is five times the way to the given point, whatever velocity was
        // reported: from 9 to 10 it is 5.
        Assert.Equal(new Vector2(10 - startX, 10 - startY) * 5, monster.CalculateDefaultVelocity(10, 10));
    }

    [Theory]
    [InlineData(DamageInfo.DamageType.NORMAL, 100, true)]
    [InlineData(DamageInfo.DamageType.THUNDER, 100, true)]
    [InlineData(DamageInfo.DamageType.FIRE, 100, true)]
    [InlineData(DamageInfo.DamageType.POISON, 100, true)]
    [InlineData(DamageInfo.DamageType.STAGGER, 100, false)]
    [InlineData(DamageInfo.DamageType.HEAL_HP, 100, false)]
    [InlineData(DamageInfo.DamageType.HEAL_SP, 100, false)]
    [InlineData(DamageInfo.DamageType.GATHERING, 100, false)]
    [InlineData(DamageInfo.DamageType.NORMAL, 0, false)]
    public void A_living_monster_flinches_slowly_at_blows_and_elements_only(DamageInfo.DamageType type, int hp, bool flinches)
    {
        var monster = Loaded(13, hp);
        var motion = monster.DisplaySkeleton!.GetMotionController()!;
        // The hit layer is emptied first, so that whatever is found on it afterwards was started
        // by this blow.
        motion.Stop(MotionController.MotionLayer.HIT);

        monster.OnDamageTaken(new DamageInfo(UnitType.PLAYER, 1, UnitType.MONSTER, 13, false, false, false, 0, 1, 1, type, 5));
        var hit = motion.GetAnimationRuntime(MotionController.MotionLayer.HIT);
        // An empty layer gives null, which compares as no flinch.
        Assert.Equal(flinches, hit?.Name == Monster.anim_hit);
        if (flinches)
        {
            Assert.Equal((1, 0.6f), (hit!.RepeatTotal, hit.DefaultTimeScale));
        }
    }

    [Fact]
    public void A_monster_says_each_line_for_its_delay_or_else_two_seconds_and_a_new_script_cuts_the_old_one_short()
    {
        var monster = Loaded(14, 100);
        // Old balloons may still be on their way out, so the newest one that is not being
        // destroyed counts as what is said.
        string Said() => monster.Main!.GetFallingGroup().GetComponentsInChildren<BalloonTextR>().Last(balloon => !balloon.IsDestroying).text.Text;

        // One delay is given for three lines: the first lasts 0.5 s and the others fall back to 2
        // s. The second line thus runs from 0.5 to 2.5 s, and the checks at 0.8, 2.3 and 2.8 s
        // fall on either side of its end.
        monster.ShowBalloonDialogue(new UnitDialogueData(["Who goes there, {0}?", "Begone!", "Still here?"], [], [500]), "Mali");
        Host.Run(0.3);
        Assert.Equal("Who goes there, Mali?", Said());
        Host.Run(0.5);
        Assert.Equal("Begone!", Said());
        Host.Run(1.5);
        Assert.Equal("Begone!", Said());
        Host.Run(0.5);
        Assert.Equal("Still here?", Said());

        monster.ShowBalloonDialogue(new UnitDialogueData(["Again, {0}?", "Enough."], [], []), "Niran");
        Host.Run(0.3);
        Assert.Equal("Again, Niran?", Said());
        monster.ShowBalloonDialogue(new UnitDialogueData(["Quiet now."], [], []));
        // Had the cut script gone on, its second line would have come 2 s after its start, which
        // is 1.7 s into this wait, and would now be the newest balloon.
        Host.Run(2.5);
        Assert.Equal("Quiet now.", Said());

        // A line that asks for more than the server sent is said with what came, and the lines after it follow.
        monster.ShowBalloonDialogue(new UnitDialogueData(["{0} meets {1} at {2,3}.", "Off, {0}!"], [], [500]), "Mali");
        Host.Run(0.3);
        Assert.Equal("Mali meets {1} at {2,3}.", Said());
        Host.Run(0.5);
        Assert.Equal("Off, Mali!", Said());
    }

    [Fact]
    public void A_fading_monster_leaves_the_lookup_at_once_and_ignores_a_later_teardown_and_its_successor_stays()
    {
        var monster = new Monster(Slime, 8);
        // The uid is free as soon as the fade begins, so a successor can register under it while
        // the old monster is still fading.
        monster.DestroyFadeOut();
        var successor = new Monster(Slime, 8);
        // Later teardown of the old monster must not remove by uid alone, or it would take the
        // successor out of both lookups.
        monster.Destroy();
        monster.DestroyFadeOut();
        Assert.Same(successor, Monster.GetMonster(8));
        Assert.Same(successor, Unit.GetUnit(UnitType.MONSTER, 8));
        Assert.Throws<ArgumentNullException>(() => successor.SpecialMovement(1, 1, null!));
    }

    [Fact]
    public void A_despawned_monster_fades_its_own_copy_of_a_material_that_another_of_its_kind_shares()
    {
        var fading = Loaded(11, 100);
        var staying = Loaded(12, 100);
        var shared = new Material { Color = Color.White };
        // Both renderers hold the same instance, so fading it directly would make the staying
        // monster fade as well.
        fading.DisplaySkeleton!.meshRenderer.Material = shared;
        staying.DisplaySkeleton!.meshRenderer.Material = shared;

        fading.DestroyFadeOut();
        Host.Run(2.5);

        // The fade is still under way after 2.5 s, so the alpha lies strictly between its ends.
        Assert.InRange(fading.DisplaySkeleton!.meshRenderer.Material!.Color.A, 0.01f, 0.99f);
        Assert.Same(shared, staying.DisplaySkeleton!.meshRenderer.Material);
        Assert.Equal(1f, shared.Color.A);
    }

    [Fact]
    public void A_summon_keeps_its_place_facing_and_action_until_it_has_a_picture()
    {
        var summon = new Summon(201, 9);
        // Init is never called, so these values must be held by the summon itself and not by a
        // picture.
        summon.ServerSetPosition(4, 5, 225);
        summon.PlayAnimationAction("walk", 2);
        Assert.Equal((new Vector3(4, 5, 0), 225f, "walk"), (summon.IsometricPosition, summon.IsometricRotation, summon.animation!.name));
        summon.ClearAnimationAction();
        Assert.Null(summon.animation);
        Assert.Equal([summon], Summon.GetAllSummons(default));
        // The list is filtered by the summoner's kind, not by the summon's own.
        summon._status.SummonerUnitType = UnitType.PLAYER;
        Assert.Equal([summon], Summon.GetAllSummons(UnitType.PLAYER));
        Assert.Empty(Summon.GetAllSummons(UnitType.MONSTER));
    }

    [Fact]
    public void An_arc_of_force_2_over_a_second_peaks_at_37_and_a_half()
    {
        var projectile = new Projectile(new PacketSpawnProjectile { id = 1, uId = 1, maxTarget = 3 });
        projectile.Move(0, 0, 10, 0, 1, 1, true, 0, 2, false);
        var flight = projectile.moveData!;
        // Halfway through the flight the height is 37.5, half of the force value 75, and it is
        // back to 0 at the end.
        Assert.Equal((75f, 37.5f, 0f), (flight.valueProjectileForce, flight.GetProjectileHeight(0.5f), flight.GetProjectileHeight(1)));
        Assert.Equal(new Vector2(1, 0), flight.direction);

        projectile.OnHit();
        projectile.OnHit();
        // With maxTarget at 3, two hits leave the projectile registered, and the third removes it
        // and marks it destroyed.
        Assert.Same(projectile, Projectile.GetProjectile(1));
        projectile.OnHit();
        Assert.Null(Projectile.GetProjectile(1));
        Assert.True(projectile.isDestroyObject);
    }

    /// <summary>
    /// A duration of -1 sets no time limit, so the projectile flies on to x = 3. A duration of 0 is
    /// a real limit that is over within the first frame, well short of the goal.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    public void A_flight_to_its_goal_ends_there_and_a_flight_of_no_time_at_once(int milliseconds, bool endsAtOnce)
    {
        var projectile = new Projectile(new PacketSpawnProjectile { id = 1, uId = 2, speed = 100, duration = milliseconds, destinationX = 3 });
        projectile.Init();
        Host.Step();
        Assert.Equal(endsAtOnce, projectile.IsDestroyed);
        Host.RunUntil(() => projectile.IsDestroyed, 2);
        Assert.Equal(endsAtOnce ? new Vector2(0.64f, 0) : new Vector2(3, 0), projectile.IsometricPosition.XY);
    }

    // An angle counts from the diagonal: 0 heads up the map's x falling, 90 along both axes rising; no angle heads for the destination.
    [Theory]
    [InlineData(0, false, -0.70710677f, 0.70710677f)]
    [InlineData(90, false, 0.70710677f, 0.70710677f)]
    [InlineData(180, true, 0.70710677f, -0.70710677f)]
    [InlineData(PacketSpawnProjectile.NoAngle, false, 3, 4)]
    [InlineData(PacketSpawnProjectile.NoAngle, true, 3, 4)]
    public void A_projectile_heads_along_its_angle_from_the_diagonal_or_else_for_its_destination(
        int degree, bool adjustTerrain, float goalX, float goalY)
    {
        var projectile = new Projectile(new PacketSpawnProjectile
        {
            id = 1,
            uId = 3,
            speed = 100,
            duration = 1000,
            degree = degree,
            destinationX = 3,
            destinationY = 4,
            adjustTerrain = adjustTerrain,
        });
        projectile.Init();
        // Speed 100 for 1000 ms covers one map unit, so the angled goals lie at distance 1 from
        // the start. On the map's axes the heading is 135 degrees less the angle: 90 gives 45
        // degrees, or (0.707, 0.707). Without an angle, the goal is the destination itself,
        // however far.
        var goal = projectile.moveData!.GetPositionGoal();
        Assert.Equal(goalX, goal.X, 0.0001f);
        Assert.Equal(goalY, goal.Y, 0.0001f);
        // Following the terrain and keeping a fixed height exclude each other.
        Assert.Equal(!adjustTerrain, projectile.moveData.isFixHeight);
    }

    [Fact]
    public void A_spawned_projectile_reads_the_trailing_flags_only_when_they_are_there()
    {
        var (without, with) = (Spawn(), Spawn(1, 1));
        Assert.Equal((false, false, true, true), (without.isMultiHit, without.isJumpDodge, with.isMultiHit, with.isJumpDodge));
        // The packet is read without a degree field, so the angle must come out as NoAngle and not
        // as 0, which is a heading of its own.
        Assert.Equal((PacketSpawnProjectile.NoAngle, 5f, UnitType.MONSTER), (without.degree, without.destinationX, without.targetType.Single()));

        static PacketSpawnProjectile Spawn(params byte[] trailing)
        {
            var packet = new Packet().Write((byte)1).Write(4).Write(301).Write(9).Write(0).Write((byte)1).Write((byte)UnitType.MONSTER)
                .Write(1f).Write(2f).Write(5f).Write(6f).Write((byte)1).Write(25).Write(-1).Write((byte)1).Write((byte)0).Write(0.5f);
            Array.ForEach(trailing, flag => packet.Write(flag));
            // The bytes are wrapped in a new packet for reading, and flags missing from its end
            // are read as false.
            return TCPReceive.ReadSpawnProjectile(new Packet(packet.Bytes), withDegree: false);
        }
    }

    // Without its snap byte a report is followed on from where the monster stands, and a fast monster heads for it too.
    [Theory]
    [InlineData(5)]
    [InlineData(20)]
    public void A_set_position_without_its_snap_byte_steers_toward_the_report(int moveSpeed)
    {
        UDPPacketReceive.Init();
        var monster = new Monster(Slime, 12);
        monster.Status.MoveSpeed = moveSpeed;
        monster.ServerSetPosition(5, 5, 45);
        UDPPacketReceive.methodReceive[UDPCommand.MONSTER_SET_POSITION](
            new Packet(new Packet().Write(12).Write(8f).Write(5f).Write((short)90).Bytes));
        // Only the target moves, and it is the reported point itself, since this message carries
        // no velocity to lead by.
        Assert.Equal((new Vector2(8, 5), new Vector2(5, 5)), (monster.TargetPosition, monster.IsometricPosition.XY));
    }

    [Fact]
    public void Position_messages_skip_unknown_uids_and_a_set_snaps_only_with_its_trailing_byte()
    {
        UDPPacketReceive.Init();
        var monster = new Monster(Slime, 11);
        monster.Status.MoveSpeed = 50;
        monster.ServerSetPosition(5, 5, 45);
        var handlers = UDPPacketReceive.methodReceive;

        // A count of zero is valid and moves nobody.
        handlers[UDPCommand.MONSTER_SYNC_POSITION](Message(m => m.Write((short)0)));
        // The entry for uid 99 must still be read in full, or the entry after it would start at
        // the wrong byte. For uid 11 the spring is 4 + 1.5 = 5.5, nearer to 5 than the report at
        // 4.
        handlers[UDPCommand.MONSTER_SYNC_POSITION](Message(m => m.Write((short)2)
            .Write(99).Write(1f).Write(1f).Write((short)0).Write(0f).Write(0f)
            .Write(11).Write(4f).Write(5f).Write((short)135).Write(1.5f).Write(0f)));
        Assert.Equal((new Vector2(5.5f, 5), 135f), (monster.TargetPosition, monster.IsometricRotation));

        // A message cut inside its second entry moves nobody, not even the first.
        var cut = Message(m => m.Write((short)2)
            .Write(11).Write(7f).Write(7f).Write((short)90).Write(1f).Write(0f)
            .Write(11).Write(8f));
        // The first entry is complete, so an unchanged monster shows that nothing is applied until
        // the whole message has been read.
        Assert.Throws<ArgumentOutOfRangeException>(() => handlers[UDPCommand.MONSTER_SYNC_POSITION](cut));
        Assert.Equal((new Vector2(5.5f, 5), 135f), (monster.TargetPosition, monster.IsometricRotation));

        // Only a trailing 1 snaps; a 2 is present but leaves the monster standing where it was.
        handlers[UDPCommand.MONSTER_SET_POSITION](Message(m => m.Write(11).Write(8f).Write(5f).Write((short)45).Write((byte)2)));
        Assert.Equal(new Vector2(5, 5), monster.IsometricPosition.XY);
        handlers[UDPCommand.MONSTER_SET_POSITION](Message(m => m.Write(11).Write(8f).Write(5f).Write((short)45).Write((byte)1)));
        Assert.Equal(new Vector2(8, 5), monster.IsometricPosition.XY);

        // This message names the unit's kind before its uid, and it places the monster at once
        // instead of setting a target.
        handlers[UDPCommand.UNIT_SYNC_POSITION](Message(m => m.Write((byte)UnitType.MONSTER).Write(11).Write(2f).Write(3f).Write((short)315)));
        Assert.Equal((new Vector3(2, 3, 0), 315f), (monster.IsometricPosition, monster.IsometricRotation));

        static Packet Message(Func<Packet, Packet> write) => new(write(new Packet()).Bytes);
    }
}

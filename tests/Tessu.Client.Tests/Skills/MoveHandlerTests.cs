/*
 * Plays player moves from both sides: the own player's through key presses and the skill state,
 * another player's through effect calls or packets. Each test first loads a small skill file under
 * FirstId, then equips it, picks targets with it or names it in a packet. The theory over the
 * registered moves is the broad check, asking that each one ends, unlocks movement and leaves no
 * charge behind. The others take single rules: a stopped bow, the reach of the hit rectangles, and
 * how packets find a player and a move.
 */
using Tessu.Core;
using Tessu.Engine.Scenes;
using Tessu.Maps;
using Tessu.Net;
using Tessu.Skills;
using Tessu.Units;

namespace Tessu.Client.Tests.Skills;

/// <summary>Every registered player move, played through for the own player and shown for another one.</summary>
public sealed class MoveHandlerTests : SkillRig
{
    private const int FirstId = 200;
    private const int OtherId = 8;

    /// <summary>
    /// Stands in the order in which a move plays, with release between hit and after-hit, because
    /// the theory below walks through it from first to last.
    /// </summary>
    private static readonly string[] Suffixes =
        [PlayerMoves.CastSuffix, PlayerMoves.BeforeHitSuffix, PlayerMoves.HitSuffix, PlayerMoves.ReleaseSuffix, PlayerMoves.AfterHitSuffix];

    /// <summary>
    /// Taken from the registry itself, so a newly registered move is tested without a change here.
    /// </summary>
    public static TheoryData<string> Moves => [.. PlayerMoves.All.Select(move => move.Name)];

    [Theory]
    [MemberData(nameof(Moves))]
    public void Every_move_plays_to_its_end_for_anyone_and_leaves_nothing_behind(string name)
    {
        int id = FirstId;
        string file = SkillFile(id, name, (name, 0, 40, 40));
        // A move with a release handler is one that is held, and its file needs is_hold. The flag
        // is slipped in before "max_level", so SkillFile must go on writing that key or the
        // replacement does nothing.
        bool isHeld = PlayerMoves.Get(name)!.Release is not null;
        LoadSkills([($"skill_{name}", isHeld ? file.Replace("\"max_level\"", "\"is_hold\":true,\"max_level\"") : file)], (id, [$"{name}.{name}"]));
        var other = new Player(OtherId, isSelf: false);
        other.Init();
        var target = new TeleportPoint(1);

        Equip(0, id);
        Press(InputType.SKILL_1);
        Host.RunUntil(() => !Use.IsRunning, 5);
        // Release is left out of the count because only held moves can send it. Every other move
        // must come to the same four datagrams.
        Assert.Equal(4, Datagrams().Count(sent => sent.Command != UDPCommand.PLAYER_SKILL_RELEASE));

        var move = SkillCombatData.Get(id)!.move[0];
        foreach (var suffix in Suffixes)
        {
            // Only the hit gets targets, and one of them is null, so each hit handler must put up
            // with a target that is not there.
            PlayerSkillEffect.PlaySkillEffect(name + suffix, other, move, suffix == PlayerMoves.HitSuffix ? [target, null] : []);
        }

        Host.Run(0.5);
        Assert.DoesNotContain(Host.Errors, error => !IsMissingContent(error));
        Assert.DoesNotContain(Host.Logged, entry => entry.Message.StartsWith("PlaySkillEffect failed"));
        Assert.False(InputManager.instance!.IsLocked(InputType.MOVEMENT));
        Assert.Equal(PlayerSkillUse.SkillState.NONE, Use.skillState);
        Assert.Empty(Self.GetEffectAnimation("fx_bow_charge"));
        Assert.Empty(other.GetEffectAnimation("fx_bow_charge"));
    }

    /// <summary>These tests have no avatar or effect packages; the journeys play the same handlers with them.</summary>
    private static bool IsMissingContent(string error) =>
        error.StartsWith("resource/character/basic has no") || error.Contains("InvalidDataException: The effect");

    [Fact]
    public void A_bow_stopped_while_held_keeps_its_charge_until_the_charge_ends()
    {
        // The key goes down and is not let up, so the move stays in its HIT state with the charge
        // on the player.
        const string Bow = "ShootArrow";
        LoadSkills([("skill_bow", SkillFile(FirstId, "bow", (Bow, 0, 0, 100)).Replace("\"max_level\"", "\"is_hold\":true,\"max_level\""))],
            (FirstId, [$"bow.{Bow}"]));
        Equip(0, FirstId);
        InputManager.instance!.AddKey(InputType.SKILL_1, InputPressType.KEY_DOWN);
        Host.Step();
        Assert.Equal(PlayerSkillUse.SkillState.HIT, Use.skillState);
        Assert.Single(Self.GetEffectAnimation("fx_bow_charge"));

        // Stopping the skill neither removes the charge nor leaves a release to send: letting the
        // key up afterwards must produce no datagram. The effect goes only when its own time is
        // over, which the long run further down waits for.
        Use.StopSkill();
        Assert.Single(Self.GetEffectAnimation("fx_bow_charge"));
        InputManager.instance.AddKey(InputType.SKILL_1, InputPressType.KEY_UP);
        Host.Run(0.2);
        Assert.DoesNotContain(Datagrams(), sent => sent.Command == UDPCommand.PLAYER_SKILL_RELEASE);
        Assert.Single(Self.GetEffectAnimation("fx_bow_charge"));

        Host.Run(101);
        Assert.Empty(Self.GetEffectAnimation("fx_bow_charge"));
    }

    /// <summary>
    /// A move of range 100 and width 80 from the own player at (0, 0), against boxes 64 wide and 128 high standing on their
    /// positions: ahead reaches 0..100 across and 0..80 up, lowered -20..60 up, and centred -50..50 across whatever the facing.
    /// </summary>
    [Theory]
    [InlineData(HitShape.Kind.RectAhead, false, "ahead,far,high")]
    [InlineData(HitShape.Kind.RectAhead, true, "behind")] // the box at 40 begins at 8, past the left rectangle's end at 0
    [InlineData(HitShape.Kind.LoweredRectAhead, false, "ahead,far,low")] // "high" begins at 70, above 60; "low" ends at -12
    [InlineData(HitShape.Kind.CentredRect, false, "ahead,behind,high")] // "far" begins at 88
    [InlineData(HitShape.Kind.CentredRect, true, "ahead,behind,high")]
    public void The_standard_rectangles_reach_ahead_of_the_facing_from_the_own_player(HitShape.Kind kind, bool facesLeft, string hit)
    {
        LoadSkills([("skill_reach", SkillFile(FirstId, "reach", ("Reach", 0, 0, 0)))], (FirstId, ["reach.Reach"]));
        // The facing is read from Main, so the own player needs a body before isFlipX can be set.
        // The ranges hold only if that body stands at (0, 0), which is checked first.
        Self.ReloadController(MyIsometricTransform.InitIsometricTransform(null, new SceneObject(), null, Vector3.Zero, Vector3.One, 45).SceneObject);
        Self.Main!.isFlipX = facesLeft;
        Assert.Equal(Vector2.Zero, Self.GetWorldPosition());
        var names = new Dictionary<Unit, string>();
        foreach (var (name, x, y) in new[] { ("ahead", 60f, 0f), ("behind", -60f, 0f), ("far", 120f, 0f), ("high", 40f, 70f), ("low", 40f, -140f) })
        {
            // Uids run from 8 to 12 as the dictionary grows. Iso turns world positions into map
            // ones: (60, 0) becomes (-0.9375, 0.9375), and 32 × (0.9375 + 0.9375) gives 60 again.
            var unit = new Player(OtherId + names.Count, isSelf: false) { IsometricPosition = Iso(x, y), IsometricLength = Vector3.One };
            names.Add(unit, name);
        }

        var shape = new HitShape(kind) { Targetting = new([UnitType.PLAYER]) };
        var found = shape.Pick(Use, SkillCombatData.Get(FirstId)!.move[0], 0);
        // Sorting makes the order of the pick irrelevant. The own player is a PLAYER too but is
        // not in names, so picking it would throw here.
        Assert.Equal(hit, string.Join(",", found.Select(unit => names[unit]).Order()));
    }

    /// <summary>The isometric position that draws at world (x, y).</summary>
    private static Vector3 Iso(float x, float y) => new((-(x / 32) - (y / 16)) / 2, ((x / 32) - (y / 16)) / 2, 0);

    [Fact]
    public void Another_player_s_phases_play_by_skill_and_move_and_an_unknown_move_fails_its_message()
    {
        LoadSkills([("skill_punch", SkillFile(FirstId, "punch", ("Punch1", 0, 0, 0)))], (FirstId, ["punch.Punch1"]));
        var other = new Player(OtherId, isSelf: false);
        other.Init();
        other.IsometricRotation = 90;

        // The bytes are player 8, skill 0xC8 = 200 and move 0. The rotation at the end is
        // optional: without it the player turns from 90 to 0, and 2D00 is the 16-bit value 45.
        UDPPacketReceive.methodReceive[UDPCommand.PLAYER_SKILL_CAST](new Packet(Hex("08000000 C8000000 00000000")));
        Assert.Equal(0, other.IsometricRotation);
        UDPPacketReceive.methodReceive[UDPCommand.PLAYER_SKILL_CAST](new Packet(Hex("08000000 C8000000 00000000 2D00")));
        Assert.Equal(45, other.IsometricRotation);
        UDPPacketReceive.methodReceive[UDPCommand.PLAYER_SKILL_BEFORE_HIT](new Packet(Hex("08000000 C8000000 00000000")));
        // Two targets follow the move: player 8 itself, and uid 0x63 = 99 of the other type, which
        // is not here and must not make the handler fail.
        UDPPacketReceive.methodReceive[UDPCommand.PLAYER_SKILL_HIT](new Packet(Hex("08000000 C8000000 00000000 02 01 08000000 02 63000000")));
        var unknown = Assert.Throws<InvalidDataException>(() =>
            UDPPacketReceive.methodReceive[UDPCommand.PLAYER_SKILL_HIT](new Packet(Hex("08000000 C8000000 05000000 00"))));
        // This also names move 5, but player 9 is not here, so the packet passes quietly. The
        // exception above needs a known player with an unknown move.
        UDPPacketReceive.methodReceive[UDPCommand.PLAYER_SKILL_AFTER_HIT](new Packet(Hex("09000000 C8000000 05000000")));

        Assert.Equal("combo_chain_straightpunch", other.PlayerAvatar.GetAnimationAction());
        Assert.DoesNotContain(Host.Logged, entry => entry.Message.StartsWith("PlaySkillEffect failed"));
        Assert.Equal("Player 8 used move 5 of skill 200, which this client does not know.", unknown.Message);
    }
}

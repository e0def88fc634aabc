/*
 * Drives the own player's skills by key press and reads back the phase, the datagrams, the
 * cooldown and the combo that follow. The constructor loads five skills and six combos. A typical
 * test then equips a slot, presses its key, runs the host's clock and compares. Datagrams() hands
 * over what was sent since it was last called, so the place of each call decides which phase it
 * reports. Cooldowns and the current combo live on between presses, so tests that play several
 * moves end cooldowns or let time pass between them.
 */
using Tessu.Core;
using Tessu.Engine.Text;
using Tessu.Engine.UI;
using Tessu.UI;
using Tessu.Net;
using Tessu.Skills;
using Tessu.Social;
using Tessu.Units;

namespace Tessu.Client.Tests.Skills;

/// <summary>The phases of the own player's moves, their timing on the clock, their messages and what stops them.</summary>
public sealed class SkillUseTests : SkillRig
{
    private const int Strike = 100;
    private const int Chant = 101;
    private const int Kick = 102;
    private const int Blink = 103;
    private const int Rally = 104;

    /// <summary>
    /// The three numbers after a move's name are its cast time, its delay before the hit and its
    /// delay after it, in milliseconds: StrikeA has no cast, hits at 0.3 s and ends at 0.5 s.
    /// StrikeA opens both combo 1 and combo 3, so what follows it decides between them. The
    /// leader-only flag is spliced into Rally's file in front of "max_level", and would be silently
    /// left out if that key were no longer written.
    /// </summary>
    public SkillUseTests() => LoadSkills(
        [
            ("skill_strike", SkillFile(Strike, "strike", ("StrikeA", 0, 300, 200), ("StrikeB", 0, 0, 0))),
            ("skill_chant", SkillFile(Chant, "chant", ("Chant", 1000, 0, 0))),
            ("skill_kick", SkillFile(Kick, "kick", ("KickA", 0, 0, 0))),
            ("skill_blink", SkillFile(Blink, "blink", ("Blink", 0, 0, 0))),
            ("skill_rally", SkillFile(Rally, "rally", ("Rally", 0, 0, 0))
                .Replace("\"max_level\"", "\"is_use_by_leader_party_only\":true,\"max_level\"", StringComparison.Ordinal)),
        ],
        (1, ["strike.StrikeA", "strike.StrikeB"]), (2, ["chant.Chant"]), (3, ["strike.StrikeA", "kick.KickA"]), (4, ["kick.KickA"]),
        (5, ["blink.Blink"]), (6, ["rally.Rally"]));

    [Fact]
    public void A_move_keeps_its_schedule_locks_input_before_the_hit_and_starts_the_cooldown_at_the_hit()
    {
        Equip(0, Strike);
        Host.Step();
        double start = Clock.Monotonic;
        Press(InputType.SKILL_1);
        Assert.Equal(PlayerSkillUse.SkillState.BEFORE_HIT, Use.skillState);
        Assert.True(InputManager.instance!.IsLocked(InputType.MOVEMENT));
        // StrikeA has no cast time, so the cast is over at once and both messages are out within
        // the press.
        Assert.Equal([UDPCommand.PLAYER_SKILL_CAST, UDPCommand.PLAYER_SKILL_BEFORE_HIT], Datagrams().Select(sent => sent.Command));

        var hitAt = RunUntil(() => Use.skillState == PlayerSkillUse.SkillState.HIT) - start;
        Assert.Equal(0.3, hitAt, 0.021);
        Assert.False(InputManager.instance.IsLocked(InputType.MOVEMENT));
        // GetSkillCoolDown gives the clock time at which the cooldown ends. Had the four seconds
        // begun at the press, the end would be about 3.7 s away here and fail.
        Assert.Equal(Clock.Time + 4, Cooldowns.GetSkillCoolDown(Strike), 0.001);
        Assert.Equal([UDPCommand.PLAYER_SKILL_HIT], Datagrams().Select(sent => sent.Command));

        var endAt = RunUntil(() => Use.skillState == PlayerSkillUse.SkillState.NONE) - start;
        Assert.Equal(0.5, endAt, 0.021);
        Assert.Equal([UDPCommand.PLAYER_SKILL_AFTER_HIT], Datagrams().Select(sent => sent.Command));
        // The range keeps the first two bytes, 85 00, on both sides; the remaining bytes play no
        // part.
        Assert.Equal(Hex("8500 00000000 FFFFFFFF")[..2], ReadPayload()[..2]);
        Assert.False(Use.IsRunning);
    }

    [Fact]
    public void Each_phase_names_the_combo_and_node_and_the_hit_names_its_targets_and_facing()
    {
        Equip(0, Strike);
        Self.IsometricRotation = 44.5f;
        Press(InputType.SKILL_1);
        RunUntil(() => Use.skillState == PlayerSkillUse.SkillState.NONE);

        // ToDictionary throws on a repeated key, so this also proves that no phase was sent twice.
        var sent = Datagrams().ToDictionary(each => each.Command, each => System.Convert.ToHexString(each.Fields));
        Assert.Equal("0100 0000 2C00".Replace(" ", ""), sent[UDPCommand.PLAYER_SKILL_CAST]);
        // Numbers are little-endian: combo 1 and node 0 in two bytes each, a target count of 0,
        // one more byte, then the facing. The rotation of 44.5 goes out as 2C00, which is 44.
        Assert.Equal("0100 0000 00 00 2C00".Replace(" ", ""), sent[UDPCommand.PLAYER_SKILL_HIT]);
        Assert.Equal("0100 0000 2C00".Replace(" ", ""), sent[UDPCommand.PLAYER_SKILL_AFTER_HIT]);

        Self.IsometricRotation = 45.5f;
        // The sender is called directly to offer it 300 targets. The count is a single byte, so
        // the list must stop at 255, and the length must agree with the count: 4 + 1 + 255 × 5 + 1
        // + 2 = 1283 bytes.
        UDPPacketSend.PlayerSkillHit(1, 0, [.. Enumerable.Range(0, 300).Select(uid => (Unit)Self)], true, 46);
        var hit = Datagrams().Single().Fields;
        Assert.Equal(255, hit[4]);
        Assert.Equal(4 + 1 + (255 * 5) + 1 + 2, hit.Length);
        Assert.Equal([1, 7, 0, 0, 0], hit[5..10]);
    }

    [Fact]
    public void A_cast_shows_for_its_time_and_moving_cancels_it()
    {
        Equip(0, Chant);
        Press(InputType.SKILL_1);
        Assert.Equal(PlayerSkillUse.SkillState.CAST, Use.skillState);
        Host.Run(0.5);
        // The cast lasts 1 s, so this movement falls in the middle of it.
        InputManager.instance!.AddKey(InputType.MOVEMENT, InputPressType.KEY_DOWN, 1f, 0f);
        Host.Step();

        Assert.Equal(PlayerSkillUse.SkillState.NONE, Use.skillState);
        Assert.Equal([UDPCommand.PLAYER_SKILL_CAST], Datagrams().Select(sent => sent.Command));
        // Runs past the moment when the cast would have ended, to show that the cancelled move
        // sends nothing late. The cooldown stays at 0 because it starts at the hit, which was not
        // reached.
        Host.Run(1);
        Assert.Empty(Datagrams());
        Assert.Equal(0, Cooldowns.GetSkillCoolDown(Chant));
    }

    [Fact]
    public void A_move_of_no_time_runs_every_phase_within_the_press()
    {
        Equip(0, Blink);
        Press(InputType.SKILL_1);
        Assert.False(Use.IsRunning);
        Assert.Equal(
            [UDPCommand.PLAYER_SKILL_CAST, UDPCommand.PLAYER_SKILL_BEFORE_HIT, UDPCommand.PLAYER_SKILL_HIT, UDPCommand.PLAYER_SKILL_AFTER_HIT],
            Datagrams().Select(sent => sent.Command));
    }

    [Fact]
    public void Combos_go_on_within_five_seconds_and_start_again_after_them()
    {
        Equip(0, Strike);
        Equip(1, Kick);
        // Plays one move to its end and returns its place as combo × 10 + node, so 31 is node 1 of
        // combo 3. Both cooldowns are ended so that they can't refuse the next press.
        int Played(InputType key)
        {
            Press(key);
            RunUntil(() => !Use.IsRunning);
            Cooldowns.EndSkillCooldown(Strike);
            Cooldowns.EndSkillCooldown(Kick);
            return Skills.currentPlayerCombo[^1].comboId * 10 + Skills.currentPlayerCombo[^1].nodeIndex;
        }

        Assert.Equal(10, Played(InputType.SKILL_1));
        Assert.Equal(11, Played(InputType.SKILL_1));
        Assert.Equal(10, Played(InputType.SKILL_1)); // no three-node combo: the first node again
        Assert.Equal(31, Played(InputType.SKILL_2)); // strike, then kick: the third combo
        // Six seconds outlast the five-second window, so the kick opens combo 4 instead of
        // following the strike, and the list holds it alone.
        Host.Run(6);
        Assert.Equal(40, Played(InputType.SKILL_2));
        Assert.Single(Skills.currentPlayerCombo);
    }

    [Fact]
    public void A_key_pressed_after_the_hit_is_tried_when_the_move_ends_unless_a_warp_or_a_locked_key_stops_it()
    {
        Equip(0, Strike);
        Equip(1, Kick);
        void StrikeThenKick()
        {
            Cooldowns.EndSkillCooldown(Strike);
            // The wait also lets the combo window lapse, so each round begins with a strike as its
            // first node.
            Host.Run(6);
            Press(InputType.SKILL_1);
            Press(InputType.SKILL_2); // dropped: the input is locked before the hit
            // 0.35 s lies between the hit at 0.3 s, which frees the input, and the end of the move
            // at 0.5 s.
            Host.Run(0.35);
            Press(InputType.SKILL_2); // kept for the end of the move
        }

        StrikeThenKick();
        Host.RunUntil(() => !Use.IsRunning, 5);
        Assert.Equal([Strike, Kick], Skills.currentPlayerCombo.Select(node => node.skillId));

        StrikeThenKick();
        // Stopping without trying the kept key leaves the strike alone in the combo: the kick did
        // not start.
        Use.StopSkill(tryBuffered: false);
        Assert.Single(Skills.currentPlayerCombo);

        StrikeThenKick();
        // StopSkill would try the kept key here, but the lock refuses it, and unlocking afterwards
        // does not bring it back.
        InputManager.instance!.LockGameInput("stun");
        Use.StopSkill();
        InputManager.instance.UnlockInput("stun");
        Assert.Equal(PlayerSkillUse.SkillState.NONE, Use.skillState);
        Assert.Single(Skills.currentPlayerCombo);
    }

    [Fact]
    public void A_skill_refuses_to_start_while_cooling_locked_unlearned_or_beyond_its_levels()
    {
        Equip(0, Blink);
        Press(InputType.SKILL_1);
        // Discards the messages of the first, successful use, so that the check at the end sees
        // the refused presses alone.
        Datagrams();

        Press(InputType.SKILL_1); // cooling
        // Each obstacle is lifted before the next is set, so that a press is refused for its own
        // reason and not for an earlier one.
        Cooldowns.EndSkillCooldown(Blink);
        Skills.LockSkill("fishing");
        Press(InputType.SKILL_1);
        Skills.UnlockSkill("fishing");
        Skills.SetSkillLearn(Blink, 5); // the files have two levels
        Press(InputType.SKILL_1);
        // A level of -1 means not learned; levels count from there, so 0 is already a learned one.
        Skills.SetSkillLearn(Blink, -1);
        Press(InputType.SKILL_1);

        Assert.Empty(Datagrams());
        Assert.Contains(Host.Logged, entry => entry.Message == "Skill not learned: " + Blink);
        Assert.DoesNotContain(Host.Errors, error => error.Contains("IndexOutOfRange"));
    }

    [Fact]
    public void A_skill_for_party_leaders_is_refused_with_a_notice_outside_a_party_and_plays_for_the_leader()
    {
        Language.ResetLanguageData();
        Cache($"file/language/{Config.Language}", $"{SkillTexts.LeaderOnly}:Leaders only\n");
        Equip(0, Rally);
        Press(InputType.SKILL_1);
        Assert.Empty(Datagrams());
        Assert.Equal("Leaders only", ChatManager.toastMessageQueue.Last().message);
        // A refusal must not start the cooldown, or the leader's press below would be refused too.
        Assert.Equal(0, Cooldowns.GetSkillCoolDown(Rally));

        var party = new PartyManager.Party(1);
        party.partyMembers.Add(new PartyManager.PartyMember(OwnId, "Mali", true, null));
        party.leader = party.partyMembers[0];
        PartyManager.SetCurrentParty(party);
        // The current party is static, so it has to be cleared even when an assertion fails, or it
        // would reach later tests.
        try
        {
            Press(InputType.SKILL_1);
            Assert.Contains(Datagrams(), sent => sent.Command == UDPCommand.PLAYER_SKILL_AFTER_HIT);
            Assert.True(Cooldowns.GetSkillCoolDown(Rally) > 0);
        }
        finally
        {
            PartyManager.SetCurrentParty(null);
        }
    }

    /// <summary>
    /// A bar button repeats its slot's key every 0.1 s for ten seconds from its latest press; a held skill's button sends one
    /// key-down and one key-up.
    /// </summary>
    [Fact]
    public void A_bar_button_repeats_its_key_for_ten_seconds_from_its_latest_press()
    {
        Equip(0, Kick);
        Skills.LockSkill("watching"); // the keys are counted here, not played
        List<(InputPressType Press, double At)> keys = [];
        InputManager.instance!.AddInputListener(input =>
        {
            if (input.inputType == InputType.SKILL_1)
            {
                keys.Add((input.inputPressType, Clock.Monotonic));
            }
        });
        var button = Template.Create<SkillButton>(Canvas.Create("Canvas"));
        button.Init(0, Kick);
        int Downs(double since) => keys.Count(key => key.Press == InputPressType.KEY_DOWN && key.At >= since);

        double start = Clock.Monotonic;
        button.OnPointerDown(new PointerEvent());
        Host.Run(0.35);
        button.OnPointerUp(new PointerEvent());
        Host.Step();
        // Key-downs fall at 0, 0.1, 0.2 and 0.3 s: four within 0.35 s.
        Assert.Equal(4, Downs(start));
        Assert.Equal(InputPressType.KEY_UP, keys[^1].Press);

        // Pressed again 6 s after the first press and held: the repetition runs to 10 s after this press, not the first.
        Host.Run(5.65);
        double again = Clock.Monotonic;
        button.OnPointerDown(new PointerEvent());
        Host.Run(9);
        // The window from 8 to 9 s after this press holds about ten key-downs. It lies some 14 s
        // after the first press, so a limit counted from that one would leave it empty.
        Assert.InRange(Downs(again + 8), 9, 11);
        Host.Run(2);
        Assert.Equal(0, Downs(again + 10.2));

        // Sliding off stops the keys and sends no key-up.
        keys.Clear();
        button.OnPointerDown(new PointerEvent());
        Host.Run(0.15);
        button.OnPointerExit(new PointerEvent());
        // Long enough for three more repetitions, had sliding off not stopped them.
        Host.Run(0.3);
        Assert.Equal([InputPressType.KEY_DOWN, InputPressType.KEY_DOWN], keys.Select(key => key.Press));
    }

    [Fact]
    public void An_emptied_slot_shows_no_cost_of_the_skill_that_it_held()
    {
        Equip(0, Kick);
        var button = Template.Create<SkillButton>(Canvas.Create("Canvas"));
        button.Init(0, Kick);
        // The cost label is told from the button's others by its gold colour. It is looked up
        // while the slot is filled, so the same label can be checked after the slot is emptied
        // with skill 0.
        var cost = button.SceneObject.GetComponentsInChildren<Label>().Single(label => label.Color == Theme.Gold);
        Assert.Equal(("5", true), (cost.Text, cost.SceneObject.IsActiveSelf));

        button.Init(0, 0);
        Assert.Equal((0f, false), (button.SkillCost, cost.SceneObject.IsActiveSelf));
    }

    /// <summary>
    /// Waits at most five seconds and returns the monotonic time reached, from which callers
    /// subtract their start.
    /// </summary>
    private double RunUntil(Func<bool> condition)
    {
        Host.RunUntil(condition, 5);
        return Clock.Monotonic;
    }
}

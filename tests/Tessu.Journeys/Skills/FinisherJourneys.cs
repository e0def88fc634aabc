using Tessu.Net;
using Tessu.Sandbox.NPCs;
using Tessu.Sandbox.Skills;
using Tessu.Skills;

namespace Tessu.Journeys;

/// <summary>The blows that come at the end of a run: pressed on past a run's usual end, each skill plays its later moves.</summary>
public sealed class FinisherJourneys
{
    private const int Hooks = 6;

    private static PlayerSkillManager Skills => PlayerSkillManager.Instance!;

    /// <summary>Whether the server has seen the move of a combo's node set out.</summary>
    private static bool Played(Game game, int comboId, int node) =>
        game.Server.Received(UDPCommand.PLAYER_SKILL_BEFORE_HIT).Any(packet => packet.ReadShort() == comboId && packet.ReadShort() == node);

    /// <summary>
    /// Presses a key once a move may start again, sees her play the swing if one is named, and waits until the server has seen the
    /// combo's node. The swing is looked for first: the node reaches the server as a datagram, in its own time, and the swing
    /// can be over by then.
    /// </summary>
    private static void Press(Game game, KeyCode key, int skillId, int comboId, int node, string? swing = null)
    {
        game.UntilMoveEnds().Until(() => !(CooldownManager.Instance?.GetSkillCoolDown(skillId) > 0), what: $"skill {skillId} to cool down");
        game.Press(key);
        if (swing is not null)
        {
            game.Until(() => Player.SelfPlayer!.PlayerAvatar.GetAnimationAction() == swing, what: swing);
        }

        game.Until(() => Played(game, comboId, node), what: $"node {node} of combo {comboId}");
    }

    [Fact]
    public Task The_first_tier_plays_its_fourth_punch_its_three_headbutts_its_four_hooks_and_a_guard_after_a_kick() => Journey.InTown(game =>
    {
        game.UntilSkillsArrive();
        game.Server.Players.First(client => client.Character.Name == "Mali").Character.SkillPoints[0] = 10;
        foreach (int skill in new[] { SkillCatalogue.Headbutt, Hooks, SkillCatalogue.Guard })
        {
            TCPSend.SendSkillLearn(skill);
            game.Until(() => Skills.GetSkillLevel(skill) == 0, what: $"skill {skill} learned");
        }

        (int Skill, KeyCode Key)[] bar = [(SkillCatalogue.Headbutt, KeyCode.Alpha4), (Hooks, KeyCode.Alpha5), (SkillCatalogue.Guard, KeyCode.Alpha6)];
        foreach (var (at, (skill, _)) in bar.Index())
        {
            Skills.SendSkillEquip(3 + at, skill);
            game.Until(() => game.SkillButton(3 + at).SkillID == skill, what: $"skill {skill} on the bar");
        }

        foreach (int node in Enumerable.Range(0, 4))
        {
            Press(game, KeyCode.Alpha1, SkillCatalogue.Punches, node < 3 ? 3 : 9, node, node < 3 ? null : "combo_finnisher_doubleuppercut");
        }

        game.Screenshot("finisher-double-uppercut", settleSeconds: 0.1);
        Press(game, KeyCode.Alpha4, SkillCatalogue.Headbutt, 6, 0);
        Press(game, KeyCode.Alpha4, SkillCatalogue.Headbutt, 17, 1);
        Press(game, KeyCode.Alpha4, SkillCatalogue.Headbutt, 17, 2);
        Press(game, KeyCode.Alpha5, Hooks, 7, 0);
        Press(game, KeyCode.Alpha5, Hooks, 7, 1);
        Press(game, KeyCode.Alpha5, Hooks, 18, 2);
        Press(game, KeyCode.Alpha5, Hooks, 18, 3, "combo_finnisher_lariatpunch");

        // The guard after a kick is a move of its own, held as the plain guard is.
        Press(game, KeyCode.Alpha2, SkillCatalogue.Kicks, 5, 0);
        game.UntilMoveEnds().KeyDown(KeyCode.Alpha6).Until(() => Played(game, 19, 1), what: "the guard after the kick");
        game.KeyUp(KeyCode.Alpha6).UntilMoveEnds();
        Assert.Equal(2, Skills.currentPlayerCombo.Count);
    });

    [Theory]
    [InlineData(3, 30, 37, 5)]
    [InlineData(4, 40, 49, 5)]
    [InlineData(5, 50, 57, 4)]
    [InlineData(6, 60, 67, 4)]
    public Task A_job_s_run_of_blows_goes_on_past_its_third_to_its_last(int job, int skill, int finisher, int moves) => Journey.InTown(game =>
    {
        game.UntilSkillsArrive();
        game.Server.Players.First(client => client.Character.Name == "Mali").Character.SkillPoints[job] = 10;
        game.TalkTo(Townspeople.Registrar).Click(NPCTexts.ChangeJob);
        var jobs = game.Find<SwitchJobPanel>().Rect.GetComponentsInChildren<SwitchJobButton>();
        game.Pass(0.5).Click(jobs[job - 1]).Click(UITexts.Confirm).Until(() => Player.SelfPlayer!.Status.Job!.jobId == job, what: "the new job");
        TCPSend.SendSkillLearn(skill);
        game.Until(() => Skills.GetSkillLevel(skill) == 0, what: "the run of blows learned");
        Skills.SendSkillEquip(3, skill);
        game.Until(() => game.SkillButton(3).SkillID == skill, what: "the run on the bar");
        foreach (int node in Enumerable.Range(0, moves))
        {
            Press(game, KeyCode.Alpha4, skill, node < 3 ? skill : finisher, node);
        }

        Assert.Equal(moves, Skills.currentPlayerCombo.Count);
        if (job == 4)
        {
            game.Screenshot("finisher-spear-thrust", settleSeconds: 0.1);
        }
    });
}

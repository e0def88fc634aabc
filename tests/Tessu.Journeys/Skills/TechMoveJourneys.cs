/*
 * Plays two jobs from the title screen to the field: each journey gives the character points,
 * learns the job's tree, puts three moves on slots 4 to 6 and then uses them on monsters.
 * LearnTree does the preparation and leaves the menu open, so both journeys close it and wait for
 * the last slot to reach the bar. StepUpTo then places the player before a monster ahead of an
 * attack. Results are read from the client for what is seen and from the server's modules for what
 * was counted.
 */
using Tessu.Net;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Monsters;
using Tessu.Sandbox.NPCs;
using Tessu.Sandbox.Skills;
using Tessu.Skills;

namespace Tessu.Journeys;

/// <summary>The engineer's drones and the scientist's pistol and bow, learned in their trees and used on the field's monsters.</summary>
public sealed class TechMoveJourneys
{
    private static PlayerSkillManager Skills => PlayerSkillManager.Instance!;

    private static Player Self => Player.SelfPlayer!;

    /// <summary>
    /// Builds the drones one at a time, each followed from its summoning to its end, so a drone
    /// still standing cannot be mistaken for the next.
    /// </summary>
    [Fact]
    public Task The_engineer_builds_her_three_drones_and_they_fight_for_her() => Journey.BeforeLaunch(game =>
    {
        var page = LearnTree(game, 1, "thai", JobMoves.FlamethrowerDrone, JobMoves.AssaultDrone, JobMoves.MagneticEngine);
        game.CloseMenu().Until(() => game.SkillButton(5).SkillID == JobMoves.MagneticEngine, what: "the drones on the bar");
        game.WarpTo(SampleMaps.Field).UntilMoveEnds();

        var drones = game.Server.Module<DroneModule>();
        (KeyCode Key, Drone Drone)[] builds = [.. DroneModule.Drones.Select((drone, index) => (KeyCode.Alpha4 + index, drone))];
        // The drones are paired with Alpha4, Alpha5 and Alpha6 by their place in
        // DroneModule.Drones, which must therefore match the order of the moves handed to
        // LearnTree.
        foreach (var (key, drone) in builds)
        {
            var monster = StepUpTo(game);
            // Subtracting Alpha1 turns the key into a button index: Alpha4 gives 3, the button of
            // slot 4.
            game.Until(() => game.SkillButton(key - KeyCode.Alpha1).IsUsable, seconds: 20, what: $"drone {drone.SkillId} to be ready").Press(key);
            var summon = game.WaitFor(() => Summon.GetAllSummons().FirstOrDefault(each => each.data?.id == drone.SummonId && each.isLoadComplete),
                what: $"drone {drone.SkillId} beside her");
            // Type and id together name the owner, since the id alone does not say what kind of
            // unit it belongs to.
            Assert.Equal((UnitType.PLAYER, Self.uId), (summon._status.SummonerUnitType, summon._status.SummonerUid));
            game.Until(() => summon.animation?.name.StartsWith("skill_eng_") == true, what: $"drone {drone.SkillId} at work")
                .Screenshot($"tech-drone-{drone.SkillId}-thai", settleSeconds: 0.15);
            // Asks by id until the summon is no longer registered, which also clears the field for
            // the next drone.
            game.Until(() => Summon.GetSummon(summon.uId) is null, seconds: 15, what: $"drone {drone.SkillId} to power down");
        }

        // Each blow a drone strikes at a monster in its reach counts as hers.
        Assert.True(drones.Struck.Landed > 0, "a drone should reach a monster");
    });

    /// <summary>
    /// Follows the pistol from empty to full to partly spent, then the bow; the order matters, as
    /// the dry shot needs a pistol that was never loaded.
    /// </summary>
    [Fact]
    public Task The_scientist_loads_her_pistol_shoots_it_dry_and_draws_her_bow() => Journey.BeforeLaunch(game =>
    {
        LearnTree(game, 6, "japanese", JobMoves.PistolShot, JobMoves.Reload, JobMoves.LongBow);
        game.CloseMenu().Until(() => game.SkillButton(5).SkillID == JobMoves.LongBow, what: "the pistol and the bow on the bar");
        game.WarpTo(SampleMaps.Field).UntilMoveEnds();
        var skills = game.Server.Module<SkillModule>();

        // The field's monsters leave her be, so that nothing knocks the bow out of her hands while she draws it.
        game.Server.Module<MonsterModule>().Calm();

        // An empty pistol only clicks.
        game.Press(KeyCode.Alpha4).Until(() => game.Server.Received(UDPCommand.PLAYER_SKILL_HIT).Count > 0, what: "the dry shot");
        // The hit message has reached the server, so the key did start the move. The missing buff
        // and firing animation therefore come from the empty pistol, not from a press that did
        // nothing.
        Assert.Null(Self.Status.GetBuff(BuffContent.Loaded.Id));
        Assert.NotEqual("a_fight_gun_fire", Self.PlayerAvatar.GetAnimationAction());

        // The reload fills it, which she and the others see as the loaded buff, six rounds deep.
        game.UntilMoveEnds().Until(() => game.SkillButton(4).IsUsable, what: "the reload to be ready").Press(KeyCode.Alpha5);
        // The animation is waited for before the buff because it passes, while the buff stays.
        game.Until(() => Self.PlayerAvatar.GetAnimationAction() == "a_fight_gun_reload", what: "the reload");
        game.Until(() => Self.Status.GetBuff(BuffContent.Loaded.Id)?.stack == SkillModule.Rounds, what: "a full pistol");
        game.Screenshot("tech-reload-japanese", settleSeconds: 0.3);

        // A loaded shot fires, spends a round and hurts the monster ahead.
        bool hurt = false;
        // A shot may miss, so up to five are tried. That is fewer than the six rounds loaded, so
        // the pistol does not run dry here.
        for (int tries = 0; tries < 5 && !hurt; tries++)
        {
            var monster = StepUpTo(game);
            int hp = monster.Status.HP;
            game.Until(() => game.SkillButton(3).IsUsable, what: "the pistol to be ready").Press(KeyCode.Alpha4)
                .Until(() => Self.PlayerAvatar.GetAnimationAction() == "a_fight_gun_fire", what: "the shot");
            // Steps up to 150 frames for the shot to land and stops early once the HP drops or the
            // monster dies.
            for (int frame = 0; frame < 150 && monster.Status.HP >= hp && !monster.Status.IsDead(); frame++)
            {
                game.Step();
            }

            hurt = monster.Status.HP < hp || monster.Status.IsDead();
        }

        Assert.True(hurt, "a loaded shot should hurt the monster");
        game.Screenshot("tech-pistol-japanese", settleSeconds: 0.1);
        Assert.True(skills.RoundsOf(game.OnServer) < SkillModule.Rounds);
        // How many rounds are left depends on the tries, so the buff is compared with the server's
        // count. A missing buff would give null, which does not equal any count.
        game.Until(() => Self.Status.GetBuff(BuffContent.Loaded.Id)?.stack == skills.RoundsOf(game.OnServer), what: "the rounds left");

        // Held, the bow draws and glows; let go, it looses its arrow.
        StepUpTo(game);
        // KeyDown leaves the key held, where Press would let go and loose the arrow at once; the
        // KeyUp below ends the draw.
        game.Until(() => game.SkillButton(5).IsUsable, what: "the bow to be ready").KeyDown(KeyCode.Alpha6);
        game.Until(() => Self.GetEffectAnimation("fx_bow_charge").Count > 0, what: "the drawn bow").Screenshot("tech-bow-draw-japanese", 0.3);
        game.KeyUp(KeyCode.Alpha6).Until(() => game.Server.Received(UDPCommand.PLAYER_SKILL_RELEASE).Count > 0, what: "the release");
        game.Until(() => Self.PlayerAvatar.GetAnimationAction() == "a_fight_bow_attack", what: "the arrow loosed");
        game.Screenshot("tech-bow-loose-japanese", settleSeconds: 0.1);
        // The glow belongs to the drawn bow and must be gone once the arrow has left.
        Assert.Empty(Self.GetEffectAnimation("fx_bow_charge"));
    });

    /// <summary>Takes the job, learns its whole tree in the window and puts three of its moves on slots 4 to 6.</summary>
    private static SetSkillPanelReborn LearnTree(Game game, int job, string language, params int[] moves)
    {
        game.ToTitle(language).EnterWorld().UntilSkillsArrive();
        // Sets the points on the server before the job is taken, so that they are there when the
        // client learns of the job; 60 has to cover the whole tree.
        game.Server.Players.First(client => client.Character.Name == "Mali").Character.SkillPoints[job] = 60;
        game.TalkTo(Townspeople.Registrar).Click(NPCTexts.ChangeJob);
        var jobs = game.Find<SwitchJobPanel>().Rect.GetComponentsInChildren<SwitchJobButton>();
        // Job ids count from 1 and buttons from 0: job 6 is jobs[5].
        game.Pass(0.5).Click(jobs[job - 1]).Click(UITexts.Confirm).Until(() => Self.Status.Job!.jobId == job, what: "the new job");
        game.Until(() => Skills.GetCurrentJobSkillPoint() == 60, what: "the job's points");

        var page = game.OpenSkillPage();
        var tree = game.OpenSkillTree(page);
        var treeSkills = SkillTreeData.GetSkillTreeData(job, 0)!.node.Select(node => node.skillId).ToList();
        // The first set must lie within the second, so a move that is not in this job's tree fails
        // here and not later in a drag.
        Assert.Superset(moves.ToHashSet(), treeSkills.ToHashSet());
        game.Screenshot($"tech-tree-{job}-{language}", settleSeconds: 1.2);
        game.LearnTree(treeSkills);
        // A node shows its level plus one, so level 0 must begin with "1" and level 2 with "3".
        game.Until(() => tree.skillTreeButtons.All(node => node.levelText.Text.StartsWith((Skills.GetSkillLevel(node.SkillID) + 1).ToString())),
            what: "the nodes to show them learned");
        game.Screenshot($"tech-tree-learned-{job}-{language}", settleSeconds: 0.5);
        game.Click(tree.close).UntilGone<NewSkillTree>();
        for (int slot = 0; slot < moves.Length; slot++)
        {
            int move = moves[slot];
            var toggle = page.skillToggle[3 + slot];
            // Slots are filled one by one, each confirmed before the next drag: the first move
            // goes to toggle 3, which is slot 4.
            game.Drag(game.Listed(page, move), toggle).Until(() => toggle.SkillID == move, what: $"move {move} on slot {4 + slot}");
        }

        game.Screenshot($"tech-skill-set-{job}-{language}");
        return page;
    }

    /// <summary>Stands her just short of the nearest standing monster, facing it, once her last move is over.</summary>
    private static Monster StepUpTo(Game game)
    {
        var monster = game.WaitFor(() => Monster.GetAllMonster().Where(each => each.isLoadCompleted && !each.Status.IsDead())
            .MinBy(each => Vector3.Distance(each.IsometricPosition, Self.IsometricPosition)));
        // Comes before the position is set, since a move still running could carry her away from
        // the spot.
        game.UntilMoveEnds();
        float ahead = Self.Main!.isFlipX ? -60 : 60;
        // Unflipped, ahead is 60 and the offset (0.9375, -0.9375); flipped, both signs turn, so
        // she stands on the side from which she faces the monster.
        Self.IsometricPosition = monster.IsometricPosition + new Vector3(ahead / 64, -ahead / 64, 0);
        return monster;
    }
}

/*
 * Takes a job from its change at the registrar to its use in the field, once for each row of data.
 * The order matters: the job comes first, then its skill points, then the tree, then the two moves
 * dragged onto the bar, and only then the warp to where monsters are. The helping move is judged
 * by its animation alone, the blow by the monster's health. Rows that name a language start the
 * game in it, so their pictures show the menus in that language.
 */
using Tessu.Net;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.NPCs;
using Tessu.Sandbox.Skills;
using Tessu.Skills;

namespace Tessu.Journeys;

/// <summary>Each job's tree learned whole, one of its blows landed on a monster and one of its helping moves played.</summary>
public sealed class JobMoveJourneys
{
    private static PlayerSkillManager Skills => PlayerSkillManager.Instance!;

    [Theory]
    [InlineData(2, JobMoves.HarvestCut, "skill_farm_harvestcut", JobMoves.ThickArmor, "skill_all_useskill", null)]
    [InlineData(3, JobMoves.BoneSlice, "skill_chef_boneslice", JobMoves.SweetDessert, "skill_all_useskill", "thai")]
    [InlineData(4, JobMoves.NerveCutting, "skill_doc_nervecutting", JobMoves.FirstAid, "skill_all_useskill", "japanese")]
    [InlineData(5, JobMoves.OneHitWonder, "skill_idol_onehitwonder", JobMoves.SongOfCourage, "skill_idol_angelvoice_mic", null)]
    public Task A_job_learns_its_whole_tree_and_uses_its_moves_on_the_field(int job, int blow, string blowSwing, int help, string helpSwing,
        string? language) => Journey.BeforeLaunch(game =>
    {
        game.ToTitle(language).EnterWorld().UntilSkillsArrive();
        // Keeps the pictures of the rows apart: job 3 in Thai gives 3-thai, job 2 without a
        // language gives just 2.
        string suffix = $"{job}{(language is null ? "" : "-" + language)}";
        game.Server.Players.First(client => client.Character.Name == "Mali").Character.SkillPoints[job] = 60;
        game.TalkTo(Townspeople.Registrar).Click(NPCTexts.ChangeJob);
        var jobs = game.Find<SwitchJobPanel>().Rect.GetComponentsInChildren<SwitchJobButton>();
        // The buttons are indexed from zero while job ids here start at 2, so job 4 is the button
        // at index 3.
        game.Pass(0.5).Click(jobs[job - 1]).Click(UITexts.Confirm).Until(() => Player.SelfPlayer!.Status.Job!.jobId == job, what: "the new job");
        game.Until(() => Skills.GetCurrentJobSkillPoint() == 60, what: "the job's points");

        var page = game.OpenSkillPage();
        var tree = game.OpenSkillTree(page);
        var treeSkills = SkillTreeData.GetSkillTreeData(job, 0)!.node.Select(node => node.skillId).ToList();
        Assert.True(treeSkills.Count >= 6, "a job's tree should hold its moves");
        game.Screenshot($"job-tree-{suffix}", settleSeconds: 1.2);

        game.LearnTree(treeSkills);
        // A learned skill stands at level 0, not 1, while the tree's label shows the same state as
        // a text starting with 1.
        Assert.All(treeSkills, skill => Assert.Equal(0, Skills.GetSkillLevel(skill)));
        game.Until(() => tree.skillTreeButtons.All(node => node.levelText.Text.StartsWith('1')), what: "the nodes to show them learned");
        game.Screenshot($"job-tree-learned-{suffix}", settleSeconds: 0.5);
        game.Click(tree.close).UntilGone<NewSkillTree>();

        game.Drag(game.Listed(page, blow), page.skillToggle[3]).Until(() => page.skillToggle[3].SkillID == blow, what: "the blow on slot 4");
        game.Drag(game.Listed(page, help), page.skillToggle[4]).Until(() => page.skillToggle[4].SkillID == help, what: "the help on slot 5");
        game.Screenshot($"job-skill-set-{suffix}");
        game.CloseMenu().Until(() => game.SkillButton(4).SkillID == help, what: "the moves on the bar");

        game.WarpTo(SampleMaps.Field).UntilMoveEnds().Press(KeyCode.Alpha5);
        game.Until(() => Player.SelfPlayer!.PlayerAvatar.GetAnimationAction() == helpSwing, what: "the helping move");
        game.Screenshot($"job-help-{suffix}", settleSeconds: 0.2);

        // MinBy gives null while no living, loaded monster is there, so the wait goes on until one
        // is; the weakest is taken.
        var monster = game.WaitFor(() => Monster.GetAllMonster().Where(each => each.isLoadCompleted && !each.Status.IsDead()).MinBy(each => each.Status.HP));
        bool hurt = false;
        // One blow may miss, so up to eight are tried, stopping at the first that hurts.
        for (int tries = 0; tries < 8 && !hurt && !monster.Status.IsDead(); tries++)
        {
            game.UntilMoveEnds().Until(() => game.SkillButton(3).IsUsable, seconds: 20, what: "the blow to be ready");
            int hp = monster.Status.HP;
            var self = Player.SelfPlayer!;
            float ahead = self.Main!.isFlipX ? -60 : 60;
            // The player is put beside the monster again before each try, on the side that her
            // facing picks: 60 / 64 is 0.9375, added to x and taken from y, or the reverse when
            // flipped.
            self.IsometricPosition = monster.IsometricPosition + new Vector3(ahead / 64, -ahead / 64, 0);
            game.Press(KeyCode.Alpha4).Until(() => self.PlayerAvatar.GetAnimationAction() == blowSwing, what: "the blow");
            // Gives the blow up to 150 frames to show in the monster's health, and leaves early
            // once it drops or the monster dies.
            for (int frame = 0; frame < 150 && monster.Status.HP >= hp && !monster.Status.IsDead(); frame++)
            {
                game.Step();
            }

            hurt = monster.Status.HP < hp || monster.Status.IsDead();
        }

        Assert.True(hurt, "the job's blow should hurt the monster");
        game.Screenshot($"job-blow-{suffix}", settleSeconds: 0.1);
    });
}

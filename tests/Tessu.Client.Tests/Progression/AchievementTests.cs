/*
 * Checks achievements from the group files through the server's messages to the windows that show
 * them. The constructor writes two small groups into a server folder and loads them into the
 * static manager, so each case starts from the same data. Tests then pass messages as hex bytes
 * straight to the registered handlers and read the manager's state, or open the interface and
 * watch the panels follow. Later tests give the ordering and score bar helpers groups made by
 * hand.
 */
using Tessu.Client.Tests.Core;
using Tessu.Core;
using Tessu.Net;
using Tessu.Progression;
using Tessu.Sandbox.Content;
using Tessu.UI;

namespace Tessu.Client.Tests.Progression;

/// <summary>The achievement files, the server's progress messages and what waits to be taken.</summary>
public sealed class AchievementTests : SettingsRig
{
    /// <summary>
    /// Group 4, with the details the tests lean on: mixed letter case in the type names, reward
    /// indexes 0, 2, 1 that differ from their places in the list, an achievement of three steps
    /// (41, or 29 in hex) and one of a single step (42, or 2A).
    /// </summary>
    private const string Missions = """
        {"group_id":4,"group_display_name":"Missions","group_type":"daily","max_score":40,"expand_reward":false,"hide_type":"NONE",
         "ui_type":"event","unlock_subgroup":"DAILY;weekly;ONCE",
         "score_reward":[{"reward_index":0,"target_score":10,"total_reward":"","reward":[{"reward_type":"GOLD","amount":5}]},
                         {"reward_index":2,"target_score":20,"total_reward":"","reward":[]},
                         {"reward_index":1,"target_score":40,"total_reward":"","reward":[],"image_name":"3"}],
         "achievement":[
           {"display_name":"Three","achievement_id":41,"achievement_key":0,"score":10,"sub_group":"secondweek","completion_steps":[
             {"desc":"a","display_name":"a","completion_max":5,"condition_output":"","completion_condition":{"condition_type":"KILL_MONSTER_SPECIFIC","condition_param":[101]},"reward":[]},
             {"desc":"b","display_name":"b","completion_max":5,"condition_output":"","completion_condition":{"condition_type":"kill_monster_any","condition_param":[]},"reward":[]},
             {"desc":"c","display_name":"c","completion_max":5,"condition_output":"","completion_condition":{"condition_type":"CHAT","condition_param":[]},
              "reward":[{"reward_type":"EXP","amount":7},{"reward_type":"ITEM","item_id":200001,"amount":2},{"reward_type":"TITLE","item_id":3}]}]},
           {"display_name":"One","achievement_id":42,"achievement_key":1,"score":0,"completion_steps":[
             {"desc":"d","display_name":"d","completion_max":1,"condition_output":"","completion_condition":{"condition_type":"CHAT","condition_param":[]},"reward":[]}]}]}
        """;

    /// <summary>
    /// Group 2 is for new players and has one goal, 43 or 2B in hex, which needs a progress of 2.
    /// While that goal is unfinished it lights the notice even with no reward waiting.
    /// </summary>
    private const string Newcomers = """
        {"group_id":2,"group_display_name":"New","group_type":"ONCE","max_score":0,"expand_reward":false,"hide_type":"NEW_PLAYER_ONLY",
         "score_reward":[],"achievement":[
           {"display_name":"Hello","achievement_id":43,"achievement_key":0,"score":0,"completion_steps":[
             {"desc":"e","display_name":"e","completion_max":2,"condition_output":"","completion_condition":{"condition_type":"CHAT","condition_param":[]},"reward":[]}]}]}
        """;

    /// <summary>
    /// The order matters: the language picks the folder the group files are read from, the handlers
    /// must be registered before a test can send a message, and loading comes last because it reads
    /// what was installed.
    /// </summary>
    public AchievementTests()
    {
        SampleCache.Install(Host.Device.DataFolder);
        Config.Language = "english";
        Language.ResetLanguageData();
        TCPReceive.Init();
        var content = new ContentBuilder();
        // The list has a name in capitals, line breaks, a piece holding just a line break and two
        // empty pieces at the end, to show what is trimmed, kept and dropped.
        content.File(AchievementManager.AllAchievementFile, "Missions,\nnewcomers,\n,nowhere,,");
        content.File($"file/english/{AchievementManager.GroupFolder}/missions", Missions);
        content.File($"file/english/{AchievementManager.GroupFolder}/newcomers", Newcomers);
        // A file that exists but is empty, so that this group fails to read while the others still
        // load.
        content.File($"file/english/{AchievementManager.GroupFolder}/nowhere", "");
        string server = Path.Combine(Host.Device.DataFolder, "server");
        ContentFolder.Write(server, content);
        // The second install adds the server folder with the content written above; before it, the
        // cache knows nothing of these groups.
        SampleCache.Install(Host.Device.DataFolder, server);
        AchievementManager.LoadAll(null);
    }

    /// <summary>
    /// Looked up on each use, so a test sees the manager's present data and not a copy held from
    /// before.
    /// </summary>
    private static AchievementGroupData Group => AchievementManager.achievementGroupDataDict[4];

    private static AchievementData Three => AchievementManager.achievementDataDict[41];

    [Fact]
    public void The_list_keeps_empty_names_and_every_group_is_read_in_its_own_words()
    {
        // The piece with only a line break is trimmed to an empty name and keeps its place, while
        // the empty pieces at the end are gone.
        Assert.Equal(["missions", "newcomers", "", "nowhere"], AchievementManager.fileNames);
        Assert.True(AchievementManager.dataloaded);
        Assert.Equal([4, 2], AchievementManager.achievementGroupDataDict.Keys);
        // One error is for the empty name and one for the empty file; neither stops the groups
        // before it.
        Assert.Equal(2, Host.Errors.Count(error => error.StartsWith("Unable to read achievement group data", StringComparison.Ordinal)));

        Assert.Equal((GroupType.DAILY, UiType.EVENT, HideType.NONE), (Group.group_type, Group.ui_type, Group.hide_type));
        // The file also lists "weekly" between these two, and that entry is left out.
        Assert.Equal([SubGroupType.DAILY, SubGroupType.ONCE], Group.GetUnlockSubGroup());
        Assert.Equal(SubGroupType.SECONDWEEK, Three.subgroup);
        // Condition names are matched by their exact case: "kill_monster_any" in small letters
        // reads as NOT_SPECIFY, whereas the group, ui and sub group types above accept small
        // letters.
        Assert.Equal([ConditionType.KILL_MONSTER_SPECIFIC, ConditionType.NOT_SPECIFY, ConditionType.CHAT],
            Three.completion_Steps.Select(step => step.completion_Condition.condition_type));
        // The file holds the number 101, which is kept as text.
        Assert.Equal(["101"], Three.completion_Steps[0].completion_Condition.condition_param);
        Assert.Equal(4, Three.parent_group_id);
        Assert.Equal("3", Group.score_Rewards[2].image_name);
    }

    /// <summary>
    /// Reward names are matched by case, so "exp" is not EXP and falls back to GOLD with its amount
    /// kept. A title takes an item id but no amount, even when the file gives one.
    /// </summary>
    [Theory]
    [InlineData("""{"reward_type":"exp","amount":9}""", AchievementRewardType.GOLD, 0, 9)]
    [InlineData("""{"reward_type":"BATTLEPASS_EXP","item_id":5,"amount":9}""", AchievementRewardType.BATTLEPASS_EXP, 5, 9)]
    [InlineData("""{"reward_type":"TITLE","item_id":5,"amount":9}""", AchievementRewardType.TITLE, 5, 0)]
    public void A_reward_reads_the_keys_of_its_kind(string json, AchievementRewardType type, int item, int amount)
    {
        var reward = AchievementManager.ParseReward(Engine.Assets.Json.Parse(json));
        Assert.Equal((type, item, amount), (reward.reward_type, reward.item_id, reward.amount));
    }

    /// <summary>Every key of a group file is required but for the few that say how the group is shown.</summary>
    [Theory]
    [InlineData("group_id", "group_display_name", "group_type", "max_score", "expand_reward", "hide_type", "score_reward", "achievement")]
    [InlineData("score_reward[0].reward_index", "score_reward[0].target_score", "score_reward[0].total_reward", "score_reward[0].reward")]
    [InlineData("score_reward[0].reward[0].reward_type", "score_reward[0].reward[0].amount")]
    [InlineData("achievement[0].display_name", "achievement[0].achievement_id", "achievement[0].achievement_key", "achievement[0].score",
        "achievement[0].completion_steps")]
    [InlineData("achievement[0].completion_steps[0].desc", "achievement[0].completion_steps[0].display_name",
        "achievement[0].completion_steps[0].completion_max", "achievement[0].completion_steps[0].condition_output",
        "achievement[0].completion_steps[0].completion_condition", "achievement[0].completion_steps[0].reward")]
    [InlineData("achievement[0].completion_steps[0].completion_condition.condition_type",
        "achievement[0].completion_steps[0].completion_condition.condition_param")]
    public void A_group_file_without_a_required_key_is_refused(params string[] keys)
    {
        foreach (string key in keys)
        {
            // Parsed afresh for each key, so just one key is missing at a time and a refusal can
            // be put down to it.
            var file = Engine.Assets.Json.Parse(Missions);
            // The token found is the value; its parent is the property, and removing that takes
            // the key away as well. A path that matches nothing throws here, so a misspelt key
            // cannot pass unnoticed.
            file.SelectToken(key)!.Parent!.Remove();
            Assert.Throws<InvalidDataException>(() => AchievementManager.LoadData(file.ToString()));
        }
    }

    [Fact]
    public void A_group_file_reads_without_the_keys_that_only_say_how_it_is_shown()
    {
        var file = Engine.Assets.Json.Parse(Missions);
        foreach (string key in new[] { "unlock_subgroup", "ui_type", "score_reward[2].image_name", "achievement[0].sub_group" })
        {
            file.SelectToken(key)!.Parent!.Remove();
        }

        var group = AchievementManager.LoadData(file.ToString());
        // Without the list of unlocked sub groups, the group counts as having none at all.
        Assert.Equal((false, "", UiType.NOT_SPECIFY, ""), (group.have_subgroup, group.unlock_subgroup, group.ui_type, group.score_Rewards[2].image_name));
        Assert.Equal(SubGroupType.NOT_SPECIFY, group.achievements[0].subgroup);
    }

    [Fact]
    public void A_special_reward_without_its_words_is_refused() =>
        Assert.Throws<InvalidDataException>(() => AchievementManager.ParseReward(Engine.Assets.Json.Parse("""{"reward_type":"SPECIAL"}""")));

    /// <summary>
    /// These kinds exist in the enum, so the name is understood but still refused, with a different
    /// exception from the one for a missing key.
    /// </summary>
    [Theory]
    [InlineData("SCORE")]
    [InlineData("SKILL")]
    [InlineData("NOT_SPECIFY")]
    public void A_reward_that_only_the_game_makes_is_refused_in_a_file(string type) =>
        Assert.Throws<NotImplementedException>(() => AchievementManager.ParseReward(Engine.Assets.Json.Parse($$"""{"reward_type":"{{type}}"}""")));

    /// <summary>
    /// A message holds the id, the step, the progress and a flag for a taken reward. Achievement 41
    /// has steps 0 to 2 with 5 to reach: a full step 1 earns nothing yet, a full step 2 does, and a
    /// step of 7, past the end, counts as the last.
    /// </summary>
    [Theory]
    [InlineData("29000000 02000000 05000000 00", true, false)]
    [InlineData("29000000 01000000 05000000 00", false, false)]
    [InlineData("29000000 02000000 05000000 01", false, true)]
    [InlineData("29000000 07000000 05000000 00", true, false)]
    public void Only_the_last_step_counts_for_a_reward(string message, bool acceptable, bool received)
    {
        Receive(TCPCommand.ACHIEVEMENT_UPDATE, message);
        // Complete means either waiting or taken, so it is expected to be true when one of the
        // other two is.
        Assert.Equal((acceptable, received, acceptable || received),
            (AchievementManager.IsAchievementRewardAvailable(41), AchievementManager.IsAchievementRewardReceive(41), AchievementManager.IsAchievementComplete(41)));
    }

    [Fact]
    public void A_progress_fills_the_steps_before_it_and_leaves_their_flags()
    {
        var heard = new List<int>();
        AchievementManager.onUpdateAchievementProgress += Heard;
        // Set by hand to show that the message writes the flag of the step it names and leaves
        // those before it as they were.
        Three.completion_Steps[0].SetRewardTaken(true);
        // The init message starts with a two-byte count of records. This one puts achievement 41
        // at step 2 with a progress of 3, so steps 0 and 1 are filled to their maximum of 5.
        Receive(TCPCommand.ACHIEVEMENT_INIT, "0100 29000000 02000000 03000000 00");
        // The event is static and would keep this handler beyond the test.
        AchievementManager.onUpdateAchievementProgress -= Heard;

        Assert.Equal([5, 5, 3], Three.completion_Steps.Select(step => step.progress));
        Assert.Equal([true, false, false], Three.completion_Steps.Select(step => step.isRewardTaken));
        // The event is raised once for the achievement, not once for each step that was filled.
        Assert.Equal([41], heard);

        void Heard(AchievementData achievement) => heard.Add(achievement.achievement_id);
    }

    [Fact]
    public void A_group_message_marks_the_score_rewards_by_their_index_and_counts_what_waits()
    {
        // One record: group 4, score 25 (19 in hex), then two taken rewards with the indexes 0 and
        // 2.
        Receive(TCPCommand.ACHIEVEMENT_GROUP_INIT, "0100 04000000 19000000 0200 00000000 02000000");
        Assert.Equal(25, Group.Score);
        // A score of 25 reaches the targets 10 and 20 but not 40.
        Assert.Equal([true, true, false], Group.score_Rewards.Select(reward => reward.ScoreReached));
        // Index 2 belongs to the second reward in the file, so the first two are marked; going by
        // place in the list would have marked the third.
        Assert.Equal([true, true, false], Group.score_Rewards.Select(reward => reward.isRewardTaken));

        // Nothing waits, but the newcomers' goals are unfinished: lit without a number.
        Assert.Equal((true, -1), AchievementManager.NoticeState());
        // An update has no leading count. The score is now 40 and no index is listed, which also
        // clears the taken marks from before.
        Receive(TCPCommand.ACHIEVEMENT_GROUP_UPDATE, "04000000 28000000 0000");
        Receive(TCPCommand.ACHIEVEMENT_UPDATE, "2A000000 00000000 01000000 00");
        // Three score rewards are reached and not taken, and achievement 42 is full and not taken:
        // 3 + 1 = 4.
        Assert.Equal((true, 4), AchievementManager.NoticeState());

        // The newcomers' goal is finished and taken, the score falls back to 0 and achievement 42
        // is taken, so nothing is left to light the notice.
        Receive(TCPCommand.ACHIEVEMENT_UPDATE, "2B000000 00000000 02000000 01");
        Receive(TCPCommand.ACHIEVEMENT_GROUP_UPDATE, "04000000 00000000 0000");
        Receive(TCPCommand.ACHIEVEMENT_UPDATE, "2A000000 00000000 01000000 01");
        Assert.Equal((false, 0), AchievementManager.NoticeState());
    }

    [Fact]
    public void A_message_cut_short_keeps_the_records_before_the_cut_and_a_negative_index_count_fails()
    {
        // The first record is whole, the second ends early.
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            Receive(TCPCommand.ACHIEVEMENT_GROUP_INIT, "0200 04000000 19000000 0000 02000000 01000000"));
        Assert.Throws<ArgumentOutOfRangeException>(() => Receive(TCPCommand.ACHIEVEMENT_INIT, "0200 29000000 02000000 03000000 00"));
        // Both first records were applied before the second one failed, so a message is taken
        // record by record and not as a whole.
        Assert.Equal((25, 3), (Group.Score, Three.completion_Steps[2].progress));

        // FFFF reads as -1. The score stays at 25 and does not become 40, so the indexes have to
        // be read before anything in the record is stored.
        Assert.Throws<ArgumentOutOfRangeException>(() => Receive(TCPCommand.ACHIEVEMENT_GROUP_UPDATE, "04000000 28000000 FFFF"));
        Assert.Equal(25, Group.Score);
    }

    [Fact]
    public void A_new_pick_starts_the_old_picks_achievements_again_and_only_stores_the_first_time()
    {
        // The first pick for a group has no earlier one to compare with, so it is stored and
        // resets nothing.
        Receive(TCPCommand.ACHIEVEMENT_WEEKLY_DAILY_SELECTION, "0100 04000000 0100 29000000");
        Receive(TCPCommand.ACHIEVEMENT_UPDATE, "29000000 02000000 05000000 00");
        // The pick moves from 41 to 42, so 41, which the message before had filled, goes back to
        // its first step.
        Receive(TCPCommand.ACHIEVEMENT_WEEKLY_DAILY_SELECTION, "0100 04000000 0100 2A000000");

        Assert.Equal((0, 0), (Three.current_step, Three.completion_Steps[2].progress));
        Assert.Equal([42], AchievementManager.achievementDailySelectionDict[4]);
    }

    [Fact]
    public void The_end_of_a_session_forgets_the_picks_and_the_score_rewards_so_the_next_login_keeps_its_progress()
    {
        Receive(TCPCommand.ACHIEVEMENT_WEEKLY_DAILY_SELECTION, "0100 04000000 0100 29000000");
        Receive(TCPCommand.ACHIEVEMENT_GROUP_INIT, "0100 04000000 19000000 0200 00000000 02000000");
        // Forgets the picks along with the score marks. If the old pick stayed, the one sent at
        // the next login would count as a new pick and wipe the progress that arrived just before
        // it.
        AchievementManager.ResetAchievementData();

        Assert.Equal([false, false, false], Group.score_Rewards.Select(reward => reward.isRewardTaken || reward.ScoreReached));
        Receive(TCPCommand.ACHIEVEMENT_UPDATE, "29000000 02000000 05000000 00");
        // The progress comes ahead of the pick here, and it survives because this pick is once
        // more the first.
        Receive(TCPCommand.ACHIEVEMENT_WEEKLY_DAILY_SELECTION, "0100 04000000 0100 29000000");
        Assert.Equal((2, 5), (Three.current_step, Three.completion_Steps[2].progress));
    }

    [Fact]
    public void A_reward_the_popup_cannot_show_leaves_the_other_lines()
    {
        OpenInterface();
        var popup = Template.Create<ItemRewardReceive>(UIMainManager.Instance.uiRebornPopUp);
        // The middle reward is of a kind the popup has no line for; it is logged and skipped, and
        // the one after it must still appear.
        popup.Init([
            new() { reward_type = AchievementRewardType.GOLD, amount = 5 },
            new() { reward_type = AchievementRewardType.SPECIAL, amount = 1 },
            new() { reward_type = AchievementRewardType.EXP, amount = 7 }], Group);

        Assert.Equal(2, popup.Rewards.Count());
        Assert.Contains("The popup cannot show a reward of the kind SPECIAL.", Host.Errors);
    }

    [Fact]
    public void A_row_and_a_season_mission_move_their_bars_with_the_progress_they_are_sent()
    {
        OpenInterface();
        var row = Template.Create<AchievementDisplayObject>(UIMainManager.Instance.uiRebornPopUp);
        row.Init(Three);
        var mission = Template.Create<BattlePassMission>(UIMainManager.Instance.uiRebornPopUp);
        mission.Init(Three);
        // Neither view is filled again after this message, so a moved bar shows that each one
        // listens for progress itself.
        Receive(TCPCommand.ACHIEVEMENT_UPDATE, "29000000 02000000 03000000 00");

        Assert.Equal([3f, 3f], new[] { row.progressSlider.Value, mission.progressSlider.Value });
    }

    [Fact]
    public void The_score_bar_is_full_once_every_score_reward_is_reached_whatever_group_was_shown_before()
    {
        OpenInterface();
        var panel = Template.Create<AchievementViewPanel>(UIMainManager.Instance.uiRebornPopUp);
        Host.Step();
        // A score of 15 (0F in hex) lies between the first two targets, which leaves the bar
        // partly filled before the full score is shown.
        Receive(TCPCommand.ACHIEVEMENT_GROUP_INIT, "0100 04000000 0F000000 0000");
        panel.SetData(Group, expandPanel: false);
        float half = panel.scoreSlider.Value;

        // 28 in hex is 40, the target of the last score reward.
        Receive(TCPCommand.ACHIEVEMENT_GROUP_INIT, "0100 04000000 28000000 0000");
        panel.SetData(Group, expandPanel: false);
        Assert.True(half < panel.scoreSlider.MaxValue);
        Assert.Equal(panel.scoreSlider.MaxValue, panel.scoreSlider.Value);
    }

    [Fact]
    public void A_love_group_shows_in_love_colours_with_its_hearts_and_the_next_group_takes_its_own_back()
    {
        OpenInterface();
        var panel = Template.Create<AchievementViewPanel>(UIMainManager.Instance.uiRebornPopUp);
        Host.Step();
        Group.ui_type = UiType.MARRIAGE;
        // The images are changed after loading; setting the group's data again is what carries
        // them to the buttons.
        Group.score_Rewards[1].image_name = "1";
        Group.score_Rewards[2].image_name = "9";
        panel.SetData(Group, expandPanel: false);
        // Half the fade, so the handle must still be on its way to the love colour; the next run
        // takes it past the end.
        Host.Run(AchievementViewPanel.StyleFadeSeconds / 2);
        var love = AchievementStyle.Love;
        Assert.NotEqual(love.Handle, panel.achievementList.VerticalBar!.TargetGraphic!.Color);
        Host.Run(AchievementViewPanel.StyleFadeSeconds);

        Assert.Equal(love.Handle, panel.achievementList.VerticalBar!.TargetGraphic!.Color);
        Assert.Equal(love.Popup.Background, panel.showRewardWindow.GetComponent<Engine.UI.Graphic>()!.Color);
        Assert.Equal(UIResource.instance.loveScoreSprite, panel.showRewardIcon.Sprite);
        var buttons = panel.groupDisplayObjects.Single(tab => tab.achievementGroupData == Group).scoreRewardDisplayObjectDict;
        // The buttons are keyed by place in the list and not by reward index: the third reward has
        // the index 1, yet its image 9 is found under 2.
        Assert.Equal((1, 9), (buttons[1].heartIndex, buttons[2].heartIndex));

        // A battle pass group leaves the popup's mark as it was; the colours are its own again.
        Group.ui_type = UiType.BATTLEPASS;
        panel.SetData(Group, expandPanel: false);
        Host.Run(AchievementViewPanel.StyleFadeSeconds * 1.5);
        Assert.Equal(AchievementStyle.BattlePass.Handle, panel.achievementList.VerticalBar!.TargetGraphic!.Color);
        Assert.Equal(RewardPopupColors.Default.Background, panel.showRewardWindow.GetComponent<Engine.UI.Graphic>()!.Color);
        Assert.Equal(UIResource.instance.loveScoreSprite, panel.showRewardIcon.Sprite);
    }

    [Fact]
    public void The_kinds_background_pops_up_over_the_window_and_an_ordinary_group_keeps_it_shrunk_away()
    {
        OpenInterface();
        var panel = Template.Create<AchievementViewPanel>(UIMainManager.Instance.uiRebornPopUp);
        Host.Step();
        // Remembered before any style is applied, to compare with once the event background is up.
        var windowColor = panel.window.GetComponent<Engine.UI.Graphic>()!.Color;

        Group.ui_type = UiType.EVENT;
        panel.SetData(Group, expandPanel: false);
        // The colour is set at once, while the size still has to grow.
        Assert.Equal(AchievementStyle.Event.Background, panel.background.Color);
        Host.Run(AchievementViewPanel.BackgroundPopSeconds / 2);
        Assert.InRange(panel.background.Rect.LocalScale.X, 0.1f, 0.9f);
        // One and a half times the pop has passed by now, so the size must have settled at exactly
        // 1.
        Host.Run(AchievementViewPanel.BackgroundPopSeconds);
        Assert.Equal(Vector3.One, panel.background.Rect.LocalScale);
        // The window itself keeps its own colour under it.
        Assert.Equal(windowColor, panel.window.GetComponent<Engine.UI.Graphic>()!.Color);

        // Another kind pops it again from nothing, in its own colour; an ordinary group shrinks it away at once.
        Group.ui_type = UiType.BATTLEPASS;
        panel.SetData(Group, expandPanel: false);
        // The scale is back at 0 before the host runs again, so the new kind starts its own pop
        // and does not carry on from the full size.
        Assert.Equal((0f, AchievementStyle.BattlePass.Background), (panel.background.Rect.LocalScale.X, (Color?)panel.background.Color));
        Host.Run(AchievementViewPanel.BackgroundPopSeconds * 1.5);
        Assert.Equal(1, panel.background.Rect.LocalScale.X);
        Group.ui_type = UiType.NOT_SPECIFY;
        panel.SetData(Group, expandPanel: false);
        Host.Run(AchievementViewPanel.BackgroundPopSeconds * 1.5);
        Assert.Equal(0, panel.background.Rect.LocalScale.X);
    }

    /// <summary>
    /// Achievement 41 is in SECONDWEEK, which is not among the unlocked sub groups, so choosing it
    /// lists both achievements. With 42 moved to DAILY, that one comes first, is unlocked and lists
    /// just itself.
    /// </summary>
    [Theory]
    [InlineData(SubGroupType.NOT_SPECIFY, SubGroupType.SECONDWEEK, 2)]
    [InlineData(SubGroupType.DAILY, SubGroupType.DAILY, 1)]
    public void The_first_sub_group_is_chosen_and_lists_its_own_only_when_it_is_unlocked(SubGroupType other, SubGroupType chosen, int listed)
    {
        OpenInterface();
        var panel = Template.Create<AchievementViewPanel>(UIMainManager.Instance.uiRebornPopUp);
        Host.Step();
        // Set by hand along with the sub group of 42, before the panel is given the group and
        // builds its toggles.
        Group.have_subgroup = true;
        AchievementManager.achievementDataDict[42].subgroup = other;
        panel.SetData(Group, expandPanel: false);

        Assert.Equal(AchievementManager.GetSubGroupName(chosen), panel.subGroupToggles.Active?.SceneObject.GetComponentInChildren<Engine.Text.Label>()?.Text);
        Assert.Equal(listed, panel.achievementList.GetComponent<Engine.UI.RecyclingList>()!.Count);
    }

    /// <summary>
    /// The told value decides and the pending count does not: false with 2 pending stays dark, true
    /// with 0 is lit. Group 2 is lit in spite of false, because its goal is still unfinished.
    /// </summary>
    [Theory]
    [InlineData(4, true, 3, true)]
    [InlineData(4, true, 0, true)]
    [InlineData(4, false, 2, false)]
    [InlineData(4, false, 0, false)]
    [InlineData(2, false, 0, true)]
    public void A_tabs_dot_follows_what_it_is_told_and_the_new_players_unfinished_goals_light_it(int groupId, bool value, int pending, bool lit)
    {
        OpenInterface();
        var panel = Template.Create<AchievementViewPanel>(UIMainManager.Instance.uiRebornPopUp);
        Host.Step();
        var tab = panel.groupDisplayObjects.Single(each => each.achievementGroupData.group_id == groupId);

        tab.SetNotification(value, pending);
        Assert.Equal(lit, tab.IsNotified);

        // The dot and the count stand over the tab's corner, whole inside the list of tabs.
        Host.Step();
        var list = ((Engine.UI.RectObject)tab.Rect.Parent!).ScreenRect;
        // The count is found by the name of its object; when there is none to show, the dot is
        // checked alone.
        Engine.UI.RectObject[] marks = [tab.notification.Rect, .. Descendants(tab.Rect).Where(each => each.Name == "Badge")];
        // Hidden marks are left out, since their place on the screen does not matter.
        foreach (var mark in marks.Where(each => each.IsActive).Select(each => each.ScreenRect))
        {
            Assert.True(mark.X >= list.X && mark.Right <= list.Right && mark.Y >= list.Y && mark.Top <= list.Top, $"The mark {mark} runs out of the tabs {list}.");
        }
    }

    /// <summary>
    /// Walks depth first and gives each child ahead of its own children; the starting rectangle is
    /// not included.
    /// </summary>
    private static IEnumerable<Engine.UI.RectObject> Descendants(Engine.UI.RectObject rect) =>
        rect.Children.OfType<Engine.UI.RectObject>().SelectMany(child => Descendants(child).Prepend(child));

    /// <summary>
    /// Needed before a test makes a window, because the windows hang from the main manager's popup
    /// layer. Tests of the data alone do without it.
    /// </summary>
    private static void OpenInterface()
    {
        Engine.Scenes.SceneObject.Create<UIResource>();
        Engine.Scenes.SceneObject.Create<UIMainManager>();
    }

    /// <summary>
    /// Each message promises more than it holds: 32767 indexes with none following (FF7F), a record
    /// without its flag byte, and five picks with one given. Unlike whole records ahead of a cut, a
    /// record that is itself cut leaves no trace.
    /// </summary>
    [Theory]
    [InlineData(TCPCommand.ACHIEVEMENT_GROUP_INIT, "0100 04000000 19000000 FF7F")]
    [InlineData(TCPCommand.ACHIEVEMENT_INIT, "0100 29000000 02000000 03000000")]
    [InlineData(TCPCommand.ACHIEVEMENT_WEEKLY_DAILY_SELECTION, "0100 04000000 0500 29000000")]
    public void A_record_cut_short_changes_nothing(TCPCommand command, string message)
    {
        Assert.ThrowsAny<Exception>(() => Receive(command, message));
        Assert.Equal((0, 0), (Group.Score, Three.completion_Steps[2].progress));
        Assert.Empty(AchievementManager.achievementDailySelectionDict);
    }

    /// <summary>
    /// 63 in hex is 99, an id that neither group uses.
    /// </summary>
    [Fact]
    public void Unknown_ids_change_nothing_and_are_logged_as_errors()
    {
        Receive(TCPCommand.ACHIEVEMENT_UPDATE, "63000000 00000000 01000000 00");
        Receive(TCPCommand.ACHIEVEMENT_GROUP_UPDATE, "63000000 01000000 0000");
        Receive(TCPCommand.ACHIEVEMENT_INDIVIDUAL_REWARD_NOTIFICATION, "63000000 00000000 0000");
        // No loaded group is of the marriage kind, so the score has nowhere to go and is logged
        // like the unknown ids.
        Receive(TCPCommand.MARRIAGE_EFFECT_SCORE, "05000000");
        // The errors of the two unreadable groups from loading are filtered out, leaving one for
        // each message in the order sent.
        Assert.Equal(["Achievement id 99 not exist", "Group id 99 not exist", "Achievement id 99 not exist", "achievementGroupData not exist"],
            Host.Errors.Where(error => !error.StartsWith("Unable to read", StringComparison.Ordinal)));
        Assert.Equal(0, Group.Score);
    }

    /// <summary>
    /// A sub group without a text of its own shows its enum name, and a value outside the enum
    /// gives an empty name.
    /// </summary>
    [Theory]
    [InlineData(SubGroupType.SECONDWEEK, "Week 2")]
    [InlineData(SubGroupType.NOT_SPECIFY, "NOT_SPECIFY")]
    [InlineData((SubGroupType)42, "")]
    public void A_sub_group_is_named_by_its_text(SubGroupType type, string name) =>
        Assert.Equal(name, AchievementManager.GetSubGroupName(type));

    /// <summary>
    /// Each stretch between rewards is 250 long. A score of 25 has passed two rewards and is a
    /// quarter of the way from 20 to 40: 2 x 250 + 0.25 x 250 = 562.5. A score equal to a target,
    /// such as 10, starts the next stretch.
    /// </summary>
    [Theory]
    [InlineData(25, 2, 562.5f)]
    [InlineData(0, 0, 0f)]
    [InlineData(10, 1, 250f)]
    public void The_score_bar_stands_between_the_last_reward_reached_and_the_next(int score, int index, float value)
    {
        var group = new AchievementGroupData { Score = score, score_Rewards = [new() { target_score = 10 }, new() { target_score = 20 }, new() { target_score = 40 }] };
        Assert.Equal((index, value), AchievementOrdering.ScoreBar(group));
        // Past the last target of 40 there is no next reward to stand before, so there is no
        // position to give.
        group.Score = 50;
        Assert.Null(AchievementOrdering.ScoreBar(group));
    }

    [Fact]
    public void Waiting_rewards_come_first_then_the_unfinished_by_id_or_by_progress()
    {
        // Four cases in one group: 9 not begun, 3 half done, 5 full and waiting, 1 full and taken.
        var group = new AchievementGroupData
        {
            group_type = GroupType.ONCE,
            achievements = [Made(9, 0, 4, taken: false), Made(3, 2, 4, taken: false), Made(5, 4, 4, taken: false), Made(1, 4, 4, taken: true)],
        };

        Assert.Equal([5, 3, 9, 1], Ids(AchievementOrdering.Sort(group, AchievementViewPanel.AchievementOrder.ID, hideFinished: false)));
        Assert.Equal([5, 3, 9, 1], Ids(AchievementOrdering.Sort(group, AchievementViewPanel.AchievementOrder.Progress, hideFinished: false)));
        // Until now both orders gave the same list. With 9 at 3 of 4 and 3 at 2 of 4, the progress
        // order puts 9 first, where the id order would not.
        group.achievements[0].completion_Steps[0].progress = 3;
        Assert.Equal([5, 9, 3, 1], Ids(AchievementOrdering.Sort(group, AchievementViewPanel.AchievementOrder.Progress, hideFinished: false)));
        // Finished means taken: 1 goes, while 5 is just as full but still waits and stays.
        Assert.Equal([5, 3, 9], Ids(AchievementOrdering.Sort(group, AchievementViewPanel.AchievementOrder.ID, hideFinished: true)));

        // The newcomers' list leads with its own goal, whatever waits.
        group.hide_type = HideType.NEW_PLAYER_ONLY;
        group.achievements = [.. group.achievements, Made(AchievementOrdering.LeadingNewcomerAchievement, 0, 4, taken: false)];
        // The newcomers' group keeps its finished achievement 1 even though hiding is asked for,
        // and its leading goal stands ahead of the waiting 5.
        Assert.Equal([5003, 5, 9, 3, 1], Ids(AchievementOrdering.Sort(group, AchievementViewPanel.AchievementOrder.Progress, hideFinished: true)));

        static AchievementData Made(int id, int progress, int max, bool taken) => new()
        {
            achievement_id = id,
            completion_Steps = [new() { progress = progress, completion_max = max, isRewardTaken = taken }],
        };

        static int[] Ids(List<AchievementData> sorted) => [.. sorted.Select(achievement => achievement.achievement_id)];
    }

    [Fact]
    public void A_row_shows_the_score_and_the_last_steps_pictured_rewards_in_boxes_sized_to_the_amount()
    {
        // The achievement is still at its first step, yet the rewards shown below come from the
        // last.
        Receive(TCPCommand.ACHIEVEMENT_UPDATE, "29000000 00000000 01000000 00");
        // The score comes first, then the last step's rewards in file order; the title is left
        // out.
        Assert.Equal([(AchievementRewardType.SCORE, 10), (AchievementRewardType.EXP, 7), (AchievementRewardType.ITEM, 2)],
            AchievementDisplayObject.ShownRewards(Three).Select(reward => (reward.reward_type, reward.amount)));
        // One and two digits share the width of 40, while a four-digit amount gets 70.
        Assert.Equal([40f, 40f, 70f], new[] { 5, 99, 1000 }.Select(RewardDisplayObject.AmountWidth));
    }

    /// <summary>
    /// Hands the bytes to the command's handler directly, so its effects are in place on return and
    /// its exceptions reach the test. Numbers are written low byte first, and the spaces, which
    /// just set the fields apart, are removed because the hex parser does not take them.
    /// </summary>
    private static void Receive(TCPCommand command, string hex) => TCPReceive.methodReceive[command](new Packet(System.Convert.FromHexString(hex.Replace(" ", ""))));
}

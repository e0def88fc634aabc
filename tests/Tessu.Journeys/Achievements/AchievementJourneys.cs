using System.Globalization;
using Tessu.Items;
using Tessu.Sandbox.Achievements;
using Tessu.Sandbox.Mail;
using Tessu.Sandbox.Monsters;
using Tessu.Sandbox.NPCs;
using Tessu.Sandbox.Objects;
using Tessu.Sandbox.Quests;
using Tessu.Sandbox.Store;
using Tessu.Sandbox.Work;

namespace Tessu.Journeys;

public sealed class AchievementJourneys
{
    [Fact]
    public Task Talking_in_town_finishes_goals_whose_rewards_and_score_rewards_are_taken_in_the_window() => Journey.InTown(game =>
    {
        var notice = game.WaitFor(() => AchievementNotification.instance);

        // A newcomer's goals light the button without a number until something waits.
        game.Until(() => notice.toggle.IsOn && AchievementManager.NoticeState() == (true, -1));
        game.UntilSeen(SampleAchievements.FirstSteps.Achievements[0].Name.In(Journey.Language)).Screenshot("achievement-notice");
        game.TalkTo(Townspeople.Baker).EndTalk();

        // The newcomers' goal is reached with a step of Orange's request.
        game.Server.Publish(new QuestStepDone(game.OnServer, TutorialQuests.OrangeKindness.Id, 3));
        game.Until(() => AchievementManager.NoticeState() == (true, 2));

        // The window opens on the first group; the newcomers' goal is taken from its own tab.
        game.Click(notice.button);
        var panel = game.WaitFor(() => AchievementViewPanel.instance);
        game.UntilSeen(SampleAchievements.Daily.Achievements[2].Name.In(Journey.Language)).Screenshot("achievement-window");
        game.Click(SampleAchievements.FirstSteps.Name.In(Journey.Language)).UntilSeen(SampleAchievements.FirstSteps.Achievements[0].Name.In(Journey.Language));
        var first = game.WaitFor(() => panel.GetFirstAchievementDisplayObject() is { achievementData.achievement_id: 5003 } row ? row : null);
        game.Click(first.getButton);
        var popup = game.WaitFor(() => UIMainManager.Instance.AchievementRewardReceivePanel);
        game.UntilSeen(AchievementTexts.RewardReceived).Screenshot("achievement-reward");
        game.CloseRewards().Until(() => popup.IsDestroyed && AchievementManager.IsAchievementRewardReceive(5003));
        game.UntilSeen(AchievementTexts.Done);

        // The daily goal's score reaches the first score reward, whose box gives its own rewards.
        game.Click(SampleAchievements.Daily.Name.In(Journey.Language));
        var neighbour = game.WaitFor(() => panel.achievementList.Content.GetComponentsInChildren<AchievementDisplayObject>()
            .FirstOrDefault(row => row.achievementData?.achievement_id == 1103 && row.getButton.SceneObject.IsActive));

        // With no room for its bread the reward stays to be taken, and is taken once there is room.
        game.WithFullBag(full => full.Click(neighbour.getButton).UntilSeen(HandoutModule.BagFullText).Screenshot("achievement-bag-full").Pass(0.5));
        Assert.Null(UIMainManager.Instance.AchievementRewardReceivePanel);
        Assert.False(AchievementManager.IsAchievementRewardReceive(1103));
        Assert.True(neighbour.getButton.SceneObject.IsActive && neighbour.getButton.Interactable);
        game.Click(neighbour.getButton);
        game.CloseRewards();
        game.Until(() => AchievementManager.achievementGroupDataDict[SampleAchievements.Daily.Id].Score == 10);
        var box = game.WaitFor(() => panel.Rect.GetComponentsInChildren<ScoreRewardDisplayObject>().FirstOrDefault(each => each.scoreReach));
        game.Click(box.button).UntilSeen(AchievementTexts.ScoreReward).Screenshot("achievement-score-reward");

        // Enter takes it, its one answer.
        game.Pass(0.5).Press(KeyCode.Return);
        game.CloseRewards();
        game.Until(() => AchievementManager.achievementGroupDataDict[SampleAchievements.Daily.Id].score_Rewards[0].isRewardTaken);
        Assert.Equal((true, -1), AchievementManager.NoticeState());

        // The other two daily goals bring the score to the last box. The tonic's box, asked for with no room in the bag, closes
        // again and gives its tonic once there is room; the last box gives its diamonds.
        game.Server.Run(() =>
        {
            Enumerable.Range(0, 5).ToList().ForEach(_ => game.Server.Publish(new MonsterFell(game.OnServer, MonsterContent.Slime.Id)));
            Enumerable.Range(0, 2).ToList().ForEach(_ => game.Server.Publish(new Gathered(game.OnServer, 810001)));
        });
        foreach (int id in (int[])[1101, 1102])
        {
            var row = game.WaitFor(() => panel.achievementList.Content.GetComponentsInChildren<AchievementDisplayObject>()
                .FirstOrDefault(row => row.achievementData?.achievement_id == id && row.getButton.SceneObject.IsActive && row.getButton.Interactable));
            game.Click(row.getButton).CloseRewards();
        }

        game.Until(() => AchievementManager.achievementGroupDataDict[SampleAchievements.Daily.Id].Score == 30);
        ScoreRewardDisplayObject Box(int index) => game.WaitFor(() => panel.Rect.GetComponentsInChildren<ScoreRewardDisplayObject>()
            .FirstOrDefault(each => each.score_reward.reward_index == index && each.scoreReach));
        game.WithFullBag(full => full.Click(Box(1).button).UntilSeen(AchievementTexts.ScoreReward).Click(panel.showRewardTakeButton)
            .UntilSeen(HandoutModule.BagFullText).Pass(0.5));
        Assert.Null(UIMainManager.Instance.AchievementRewardReceivePanel);
        Assert.False(AchievementManager.achievementGroupDataDict[SampleAchievements.Daily.Id].score_Rewards[1].isRewardTaken);
        Assert.True(Box(1).scoreReach);
        int tonics = game.Server.Run(() => game.OnServer.Character.Bag[ItemType.USABLE].Sum(held => held?.ItemId == SampleQuests.RedTonic ? held.Amount : 0));
        game.Click(Box(1).button).UntilSeen(AchievementTexts.ScoreReward).Click(panel.showRewardTakeButton).CloseRewards();
        game.Until(() => AchievementManager.achievementGroupDataDict[SampleAchievements.Daily.Id].score_Rewards[1].isRewardTaken);
        Assert.Equal(tonics + 1, game.Server.Run(() => game.OnServer.Character.Bag[ItemType.USABLE].Sum(held => held?.ItemId == SampleQuests.RedTonic ? held.Amount : 0)));
        int diamonds = game.Server.Run(() => game.OnServer.Character.Diamonds);
        game.Click(Box(2).button).UntilSeen(AchievementTexts.ScoreReward).Click(panel.showRewardTakeButton).CloseRewards();
        game.Until(() => game.Server.Run(() => game.OnServer.Character.Diamonds) == diamonds + 5);

        game.Click(panel.leaveButton).Until(() => AchievementViewPanel.instance is null);
        Assert.False(InputManager.instance!.IsLocked(InputType.MOVEMENT));
    });

    [Fact]
    public Task A_married_pair_find_their_own_goals_in_love_colours_and_their_true_love_score_once_they_ask_for_it() => Journey.InTown(game =>
    {
        var (niran, uid) = game.Beloved();
        var (love, trueLove) = (SampleAchievements.Sweethearts, SampleAchievements.TrueLove);
        var notice = game.WaitFor(() => AchievementNotification.instance);

        // Single, she has no tab for couples.
        game.Click(notice.button).UntilSeen(SampleAchievements.Daily.Name.In(Journey.Language));
        Assert.False(game.Sees(love.Name.In(Journey.Language)));
        game.Click(AchievementViewPanel.instance!.leaveButton).Until(() => AchievementViewPanel.instance is null);

        // Married, a patrol together finishes the pair's first goal.
        game.ProposeTo(niran, uid, MarriageActions.MarryMe.In(Journey.Language), accept: true).UntilGone<MarriageProposal>()
            .UntilGone<MarriageProposalComplete>();
        game.Server.Run(() => Enumerable.Range(0, 3).ToList().ForEach(_ => game.Server.Publish(new MonsterFell(game.OnServer, MonsterContent.Slime.Id))));
        game.Until(() => AchievementManager.IsAchievementRewardAvailable(love.Achievements[0].Id));

        // The player's menu that the proposal left under her card goes with a tap beside it first.
        game.DismissPlayerMenu().Click(notice.button);
        var panel = game.WaitFor(() => AchievementViewPanel.instance);
        game.Click(love.Name.In(Journey.Language)).UntilSeen(love.Achievements[0].Name.In(Journey.Language)).Screenshot("achievement-love");
        var patrol = game.WaitFor(() => panel.achievementList.Content.GetComponentsInChildren<AchievementDisplayObject>()
            .FirstOrDefault(row => row.achievementData?.achievement_id == love.Achievements[0].Id && row.getButton.SceneObject.IsActive));
        game.Click(patrol.getButton).CloseRewards();

        // The pair's score opens the first box in the love popup; the second reward is a heart, not a box.
        game.Until(() => AchievementManager.achievementGroupDataDict[love.Id].Score == 10);
        var box = game.WaitFor(() => panel.Rect.GetComponentsInChildren<ScoreRewardDisplayObject>().FirstOrDefault(each => each.scoreReach));
        game.Click(box.button).UntilSeen(AchievementTexts.LoveReward).Screenshot("achievement-love-score-reward");
        game.Click(panel.showRewardTakeButton).CloseRewards();
        Assert.Contains(panel.Rect.GetComponentsInChildren<ScoreRewardDisplayObject>(),
            each => each.score_reward.reward_index == 1 && each.heartIndex == 1 && !each.button.SceneObject.IsActive);

        // A letter to her partner finishes the second goal; the heart that its score reaches has nothing to take and waits for nothing.
        game.Server.Run(() => game.Server.Publish(new MailSent(game.OnServer, uid)));
        var letter = game.WaitFor(() => panel.achievementList.Content.GetComponentsInChildren<AchievementDisplayObject>()
            .FirstOrDefault(row => row.achievementData?.achievement_id == love.Achievements[1].Id && row.getButton.SceneObject.IsActive));
        game.Click(letter.getButton).CloseRewards();
        var pair = AchievementManager.achievementGroupDataDict[love.Id];
        game.Until(() => pair.Score == 20 && pair.score_Rewards[1].isRewardTaken);
        Assert.False(pair.CheckGroupNotificationDetailed());

        // The true-love tab asks for the couple's score once, and its first box is reached with the love of the two goals.
        game.Click(trueLove.Name.In(Journey.Language)).UntilSeen(trueLove.Achievements[0].Name.In(Journey.Language));
        game.Until(() => AchievementManager.achievementGroupDataDict[trueLove.Id].Score == 15 && game.Sees(": 15"))
            .Until(() => panel.Rect.GetComponentsInChildren<ScoreRewardDisplayObject>().Any(each => each.scoreReach))
            .Screenshot("achievement-true-love");
        game.Click(love.Name.In(Journey.Language)).Click(trueLove.Name.In(Journey.Language)).UntilSeen(trueLove.Achievements[0].Name.In(Journey.Language)).Pass(0.3);
        Assert.Single(game.Server.Received(TCPCommand.MARRIAGE_EFFECT_SCORE));
    });

    [Fact]
    public Task With_the_battle_pass_switched_off_its_missions_tab_stays_shut_and_says_why() => Journey.InTown(game =>
    {
        GameEventSettings.GetData().allow_battle_pass = false;
        game.Click(game.WaitFor(() => AchievementNotification.instance).button);
        var panel = game.WaitFor(() => AchievementViewPanel.instance);
        game.UntilSeen(SampleAchievements.Daily.Achievements[0].Name.In(Journey.Language));
        var season = panel.groupDisplayObjects.Single(tab => tab.achievementGroupData.group_id == SampleAchievements.Season.Id);
        game.Click(season.disableButton).UntilSeen(NPCTexts.BattlePassOff).Screenshot("achievement-pass-off");
        Assert.False(season.toggle.IsOn);
        Assert.False(game.Sees(SampleAchievements.Season.Achievements[0].Name.In(Journey.Language)));
    });

    [Fact]
    public Task The_festival_lists_its_goals_week_by_week_and_the_second_week_waits_its_turn() => Journey.InTown(game =>
    {
        var festival = SampleAchievements.Festival;
        string Name(int index) => festival.Achievements[index].Name.In(Journey.Language);
        game.Click(game.WaitFor(() => AchievementNotification.instance).button);
        var panel = game.WaitFor(() => AchievementViewPanel.instance);

        // The festival's background pops up over the window as its tab is chosen, growing from its middle: a sixth of a second on
        // it covers the gap beside the tabs, halfway out, but not yet the window's corners, which it reaches once grown.
        game.UntilSeen(SampleAchievements.Daily.Achievements[0].Name.In(Journey.Language)).Pass(0.5);
        var whole = new Rect(0, 0, Journey.ScreenWidth, Journey.ScreenHeight);
        var atClick = game.Click(festival.Name.In(Journey.Language)).DrawnPixels(whole);
        var popping = game.Pass(0.15).DrawnPixels(whole);
        game.Screenshot("achievement-festival-pop", settleSeconds: 0);
        var screens = new[] { atClick, popping, game.Pass(0.5).DrawnPixels(whole) };
        var (tabs, box) = (panel.groupList.Rect.ScreenRect, panel.window.Rect.ScreenRect);
        Color32[] Beside(Color32[] screen) => (from y in Enumerable.Range((int)(box.Y + (box.Height / 2)) - 20, 40)
                                               from x in Enumerable.Range((int)(tabs.X + tabs.Width) + 3, 6)
                                               select screen[(y * Journey.ScreenWidth) + x]).ToArray();
        var (gapEarly, gapLate) = (Game.Change(Beside(screens[0]), Beside(screens[1])), Game.Change(Beside(screens[1]), Beside(screens[2])));
        var (early, late) = Game.Opening(screens, box);
        Assert.True(gapEarly >= 6 && early < 6 && late >= 6,
            $"The festival's background does not pop up: beside the tabs {gapEarly}, then {gapLate}; corners {early}, then {late}");
        // The border of the note on when the day's goals end, which the festival shows, fades over the same moments.
        var (borderEarly, borderLate) = Game.Edges(screens, panel.dayEndPanel.Rect.ScreenRect);
        Assert.True(borderEarly >= 6 && borderLate >= 6, $"The day's end border does not fade: {borderEarly}, then {borderLate}");

        // The first week's tab is chosen and lists its own goals, under the festival's note.
        game.UntilSeen(AchievementManager.GetSubGroupName(SubGroupType.FIRSTWEEK));
        game.UntilSeen(Name(0)).UntilSeen(Name(1)).UntilSeen(AchievementTexts.NewGoalsDaily).Screenshot("achievement-festival");
        Assert.False(game.Sees(Name(2)));

        // The second week's tab is there but shut, and its goal stays out of the list.
        string weekTwo = AchievementManager.GetSubGroupName(SubGroupType.SECONDWEEK);
        var shut = panel.Rect.GetComponentsInChildren<Toggle>().Single(tab => tab.Rect.GetComponentsInChildren<Label>().Any(label => label.Text == weekTwo));
        Assert.False(game.InReach(shut));
        game.Pass(0.3);
        Assert.False(game.Sees(Name(2)));

        // Bread baked for the feast waits for the second week, where it could not be taken, while a herb counts for the first.
        var (herbs, feast) = (festival.Achievements[0], festival.Achievements[2]);
        game.Server.Run(() => Enumerable.Range(0, feast.Steps[0].Max).ToList()
            .ForEach(_ => game.Server.Publish(new Baked(game.OnServer, SampleWork.AutoRecipes[0].Name, 0))));
        game.Server.Run(() => game.Server.Publish(new Gathered(game.OnServer, int.Parse(herbs.Steps[0].Parameters[0], CultureInfo.InvariantCulture))));
        game.Until(() => AchievementManager.achievementDataDict[herbs.Id].CurrentStep.progress == 1);
        Assert.Equal(0, AchievementManager.achievementDataDict[feast.Id].CurrentStep.progress);
        Assert.False(AchievementManager.achievementGroupDataDict[festival.Id].CheckGroupNotificationDetailed());
    });
}

/*
 * Plays through two passes: the seasonal battle pass, with its levels, premium track and missions,
 * and the smaller event pass driven by its own buttons. Each journey clicks through the panels as
 * a player would, then compares what they show with the client's pass data or the server's
 * character. Panels are reached through static instance fields, which are null while a panel is
 * closed, so the journeys wait on them both after opening and after closing. The steps of a
 * journey build on each other: levels, diamonds and rewards carry over from one to the next.
 */
using Tessu.Sandbox.Achievements;
using Tessu.Sandbox.BattlePass;
using Tessu.Sandbox.NPCs;

namespace Tessu.Journeys;

public sealed class BattlePassJourneys
{
    [Fact]
    public Task Talking_raises_the_pass_whose_rewards_levels_and_premium_track_are_taken_and_bought() => Journey.InTown(game =>
    {
        // The data can be found before it is filled in, so a maxEXP above 0 is awaited as well.
        // The same object is read again later to follow level and experience.
        var pass = game.WaitFor(() => BattlePassManager.GetBattlePassData(SampleBattlePass.Id, out var data) && data.maxEXP > 0 ? data : null);

        // The HUD's button opens the pass at level 0, where nothing can be taken yet.
        game.ClickNamed("BattlePass");
        var panel = game.WaitFor(() => BattlePassPanel.instance);
        game.UntilSeen(SampleBattlePass.Name.In(Journey.Language)).Screenshot("battle-pass");
        Assert.Equal(SampleBattlePass.MaxLevel, panel.battlePassLevelBoxes.Count);
        Assert.Equal(SampleBattlePass.MaxLevel, panel.levelSliderRewards.Count);
        Assert.DoesNotContain(panel.battlePassLevelBoxes, box => box.freeReceiveButton.SceneObject.IsActive);
        game.Click(panel.exitButton).Until(() => BattlePassPanel.instance is null);

        // Three talks in town earn a level.
        for (int talk = 0; talk < 3; talk++)
        {
            game.TalkTo(Townspeople.Baker).EndTalk();
        }

        // Reaching a level takes LevelExp off the total, so the bar keeps only what the three
        // talks earned beyond it.
        game.Until(() => pass.currentLevel == 1 && pass.currentEXP == 3 * SampleBattlePass.TalkPoints - SampleBattlePass.LevelExp);

        // The guide opens the pass too; the first level's free reward is taken and shown.
        game.TalkTo(Townspeople.Guide).Click(NPCTexts.BattlePass);
        panel = game.WaitFor(() => BattlePassPanel.instance);

        // The experience bar fills to the points earned over a second.
        game.Until(() => panel.battlePassLevelBoxes.Count > 0, what: "the pass's levels");
        Assert.True(game.DrawnChange(panel.expSlider.Rect, 4, 0.2) >= 6, "The experience bar does not fill over the drawn frames");
        var first = panel.battlePassLevelBoxes[0];
        // Level 1 is reached but the premium track is not owned, so only the free button may show.
        game.Until(() => first.freeReceiveButton.SceneObject.IsActive && !first.premiumReceiveButton.SceneObject.IsActive);
        game.Screenshot("battle-pass-level-one");
        game.Click(first.freeReceiveButton);
        var popup = game.WaitFor(() => BattlePassRewardReceive.instance);
        game.UntilSeen(BattlePassTexts.PremiumWouldGive).Screenshot("battle-pass-reward");
        Assert.Single(popup.iconItemList);
        var (told, beneath) = (popup.Rect.GetComponentsInChildren<WindowStacking>().Single().Rect, panel.Rect.GetComponentsInChildren<WindowStacking>().First().Rect);
        // The popup must keep to the size of its content: at least 100 shorter than the pass
        // beneath it.
        Assert.True(told.Height < beneath.Height - 100, $"the popup of {told.Height} stretched over the pass of {beneath.Height}");
        game.Click(popup.confirmButton).Until(() => popup.IsDestroyed);
        Assert.True(first.freeRewardReceived && first.freeIconItemList[0].receiveMark.SceneObject.IsActive);
        Assert.False(first.freeReceiveButton.SceneObject.IsActive);

        // The premium track is bought with diamonds from the store, and its first reward is then due.
        game.Server.Run(() => game.OnServer.Character.Diamonds = SampleBattlePass.PremiumDiamonds + (2 * SampleBattlePass.LevelDiamonds));
        game.Click(panel.unlockButton);
        var premium = game.WaitFor(() => BattlePassPremiumPanel.instance);
        game.UntilSeen(BattlePassTexts.UnlockWithItem).Screenshot("battle-pass-premium");
        // Diamonds and the items handed over both pay for the premium track, each offer on its own card with what the track brings.
        Assert.Equal(2, premium.tierUnlockPanels.Count);
        Assert.Equal(2, premium.Rect.GetComponentsInChildren<Label>().Count(label => label.Text == Language.GetText(BattlePassTexts.TierOffer)));
        // Only an offer paid in diamonds shows this button; the other card asks for items.
        game.Click(premium.tierUnlockPanels.First(offer => offer.diamondBuyButton.SceneObject.IsActive).diamondBuyButton);
        // The offer's button only asks; the purchase goes through with the second Buy. The wait
        // covers both the closed offer and the pass showing its premium track as owned.
        game.UntilSeen(BattlePassTexts.Buy).Click(BattlePassTexts.Buy).Until(() => premium.IsDestroyed && panel.unlockPremium);
        game.Until(() => first.premiumReceiveButton.SceneObject.IsActive && first.premiumIconItemList[0].animationObject.SceneObject.IsActive);
        Assert.True(game.DrawnChange(first.premiumIconItemList[0].animationObject.Rect, 4, 0.2) >= 6, "The premium reward's glow does not beat");
        game.Screenshot("battle-pass-premium-owned");
        Assert.False(panel.displayItemPanel.Rect.IsActiveSelf, "the purchase brought back a detail of no reward");

        // Two levels bought one at a time, then everything due is taken at once into one popup.
        for (int bought = 2; bought <= 3; bought++)
        {
            game.Click(panel.buyLevelButton);
            var offers = game.WaitFor(() => BattlePassBuyLevelPanel.instance);
            game.UntilSeen(BattlePassTexts.BuyLevelTitle);
            if (bought == 2)
            {
                game.Screenshot("battle-pass-buy-level");
            }

            game.Click(offers.buyLevelPanels[0].buyButton).UntilSeen(BattlePassTexts.Buy).Click(BattlePassTexts.Buy);
            // A for loop has one variable for all its rounds, so the lambda is given a copy that
            // keeps this round's level.
            int level = bought;
            // The panel's level and the pass data must both have caught up before the next
            // purchase starts from them.
            game.Until(() => offers.IsDestroyed && panel.level == level && pass.currentLevel == level);
        }

        Assert.Equal(0, game.Server.Run(() => game.OnServer.Character.Diamonds));
        game.Click(panel.receiveAllButton);
        popup = game.WaitFor(() => BattlePassRewardReceive.instance);
        // Levels 1 to 3 are due on both tracks, the first level's free reward having been taken
        // earlier.
        game.Until(() => panel.battlePassLevelBoxes.Take(3).All(box => box.freeRewardReceived && box.premiumRewardReceived));
        game.Screenshot("battle-pass-all-taken");
        // The row showing what premium would give has no place once premium is owned.
        Assert.False(popup.premiumRow.SceneObject.IsActive);
        game.Click(popup.confirmButton).Until(() => popup.IsDestroyed);
        // Checked while the pass is still open: closing the popup must not leave movement locked.
        Assert.False(InputManager.instance!.IsLocked(InputType.MOVEMENT));
        game.Click(panel.exitButton).Until(() => BattlePassPanel.instance is null);
    });

    [Fact]
    public Task The_season_missions_show_the_pass_and_open_it() => Journey.InTown(game =>
    {
        // Only the wait matters here, so the result is dropped: the missions screen shows the
        // pass's progress and needs its data.
        game.WaitFor(() => BattlePassManager.GetBattlePassData(SampleBattlePass.Id, out var data) && data.maxEXP > 0 ? data : null);
        var notice = game.WaitFor(() => AchievementNotification.instance);
        game.Click(notice.button);
        var panel = game.WaitFor(() => AchievementViewPanel.instance);
        game.Click(SampleAchievements.Season.Name.In(Config.Language)).UntilSeen(SampleAchievements.Season.Achievements[0].Name.In(Config.Language));
        game.UntilSeen($"0/{SampleBattlePass.LevelExp}").UntilSeen(AchievementTexts.SeeBattlePass).Screenshot("battle-pass-missions");
        // The pass opens over the achievements panel, which stays open beneath it and is closed at
        // the end of the journey.
        game.ClickNamed("OpenBattlePass").Until(() => BattlePassPanel.instance is not null);
        var pass = BattlePassPanel.instance!;

        // The pass's missions tab lists the season's missions, whose go button leads to the slimes on the map.
        game.Click(pass.missionToggle).Until(() => pass.battlePassMissions.Count == SampleAchievements.Season.Achievements.Length);
        game.UntilSeen(SampleAchievements.Season.Achievements[1].Name.In(Config.Language)).Screenshot("battle-pass-mission-tab");
        var patrol = pass.battlePassMissions[0];
        Assert.True(patrol.goButton.Interactable);
        // The go button closes the pass by itself and brings up the full-screen map.
        game.Click(patrol.goButton).Until(() => BattlePassPanel.instance is null);
        var map = game.WaitFor(() => game.Find<FullScreenMap>());
        game.UntilSeen(WorldMapTexts.Navigate).Screenshot("battle-pass-mission-guide");
        game.Click(map.closeButton).Until(() => map.IsDestroyed);
        game.Click(panel.leaveButton).Until(() => AchievementViewPanel.instance is null);
    });

    [Fact]
    public Task The_event_pass_fills_its_bar_from_its_buttons_and_opens_the_rows_of_the_levels_reached() => Journey.InTown(game =>
    {
        game.ClickNamed("PassEvent");
        var pass = game.WaitFor(() => PassEvent.instance);
        game.Until(() => pass.passRewards.Count == PassEvent.Levels);

        // Ten presses of 10 fill the first bar; the next one is longer.
        for (int press = 0; press < 10; press++)
        {
            game.Click(pass.button1);
        }

        // Filling the bar exactly counts as reaching the level: the score returns to 0 and the bar
        // grows by BarGrowth.
        game.Until(() => pass.level == 1 && pass.currentScore == 0 && pass.slider.MaxValue == PassEvent.FirstBar + PassEvent.BarGrowth);
        var first = pass.passRewards[0];
        Assert.True(first.receiveButton.Interactable);
        // Level 1 opens row 0 and nothing further, so a row opens at its index plus one.
        Assert.False(pass.passRewards[1].receiveButton.Interactable);

        // A press that passes more than one bar raises the level by one only.
        for (int press = 0; press < 5; press++)
        {
            game.Click(pass.button2);
        }

        game.Until(() => pass.level == 2 && pass.currentScore == 50);
        game.Click(first.receiveButton).Until(() => first.rewardReceivePanel.SceneObject.IsActive).Pass(1.2).Screenshot("pass-event");
        Assert.False(first.receiveButton.SceneObject.IsActive);
        game.Click(pass.exitButton).Until(() => PassEvent.instance is null);
    });
}

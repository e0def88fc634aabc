/*
 * Plays the tutorials that lead a new player to Orange, through the achievements and along the
 * path guide, and checks that they end cleanly when something breaks them off. Progress is read
 * from shared static state: the mask's target, its click blocker, the balloon and TutorialInfo. A
 * step is either a tap step, which UntilTapStep waits for and a click at (60, 60) passes, or a
 * step where the control in the mask's hole must be clicked itself. Several journeys set the
 * character's record on the server before sign-in and then warp to Orange's hall, since arriving
 * there is what starts the tutorial.
 */
using Tessu.Sandbox.Achievements;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.NPCs;
using Tessu.Sandbox.Quests;
using Tessu.Sandbox.Story;
using Tessu.Sandbox.Tutorials;

namespace Tessu.Journeys;

public sealed class TutorialJourneys
{
    /// <summary>
    /// Runs the whole chain in one go: the first talk, the garden scene that brings the quest to
    /// step 3, the reward, the path guide, and the second talk that brings it to step 4. Each stage
    /// waits for the state the one before it leaves, so a stage cannot be taken out or moved alone.
    /// </summary>
    [Fact]
    public Task A_newcomer_is_led_to_Orange_through_her_request_and_to_its_reward() => Journey.AtTitle(game =>
    {
        // CreateNewcomer returns with the opening playing, and SkipCutscene returns after the warp
        // that follows it, so the map can be checked at once.
        game.CreateNewcomer("Pimchan").SkipCutscene();
        Assert.Equal(SampleMaps.OrangeLobby.File, Map.GetMapName());

        // Orange stands in the hole with the balloon beside her, and a tap anywhere goes on.
        var mask = game.WaitFor(() => TutorialInteractiveManager.InvertedMask);
        game.UntilTapStep().Screenshot("tutorial-meet-orange");
        Assert.True(InputManager.instance!.IsLocked(InputType.MOVEMENT));
        game.ClickAt(new Vector2(60, 60));

        // Through the hole she is talked to, and her quest is chosen; the dimming around it fades in over a fifth of a second.
        var orange = game.Npc(TutorialPeople.Orange);
        // Lets the given time pass and then reads the mask's alpha as it is drawn, so that
        // successive calls sample one fade.
        float DimIn(double seconds) => game.Pass(seconds).AsDrawn(() => mask.currentMaskColor.A);
        // The blocker letting input through marks the opening of the hole, and the samples are
        // counted from there.
        game.Until(() => !mask.clickBlocker.canvasGroup.BlocksInput);
        // The calls run from left to right and their times add up: the samples fall at about 0,
        // 0.06 and 0.36 seconds. With a fade of 0.2 seconds the first two lie within it and the
        // third after its end.
        var (dimming, dimmer, dimmed) = (DimIn(0), DimIn(0.06), DimIn(0.3));
        Assert.True(dimming < dimmer && dimmer < dimmed && dimmed == FakeInvertedMask.activeMaskColor.A,
            $"The dimming as the hole opens: {dimming}, {dimmer}, {dimmed}");
        // With AllowSkip false and the blocker open, a tap elsewhere no longer goes on; the click
        // has to go through the hole.
        game.Until(() => TutorialInfo.Instance?.AllowSkip == false && !mask.clickBlocker.canvasGroup.BlocksInput).Pass(1)
            .Screenshot("tutorial-talk-to-orange");
        // The click is aimed 40 units above her position and turned into a screen point by the
        // main camera. An NPCInteraction instance shows that it reached her through the mask.
        game.ClickAt(Camera.Main!.WorldToScreen(orange.GetWorldPosition() + new Vector2(0, 40))).Until(() => NPCInteraction.Instance is not null);
        // The close button is hidden while she leads, so the talk cannot be left by it halfway.
        Assert.False(NPCTalkPanel.instance!.buttonClosePanelButton.Rect.IsActiveSelf);
        // The target is known by the component it carries, and its SpecialType tells the quest
        // button from the other talk buttons.
        game.UntilMenu().Until(() => mask.targetRect?.GetComponent<NPCTalkButton>() is { SpecialType: NPCInteraction.NPCSpecialType.NPC_SHOW_QUEST })
            .Screenshot("tutorial-quest-button", 1);
        game.Click(NPCTexts.Quests).Until(() => mask.targetRect?.GetComponent<QuestSlotReborn>() is not null)
            .Screenshot("tutorial-quest-slot", 1);
        game.Click(TutorialQuests.OrangeKindness.Name.In(Journey.Language)).TalkOnUntil(() => Cutscene.isPlayCutscene);
        // The mask has to be gone while the scene plays. A later tutorial may bring another one,
        // so it is looked up afresh from here on.
        game.Until(() => TutorialInteractiveManager.InvertedMask is null);

        // The scene at her garden moves the quest on, and back in the hall the reward of the first goal is taken.
        game.WatchCutsceneToTheEnd().Until(() => game.Quests.GetActiveQuest(TutorialQuests.OrangeKindness.Id)?.questStep == 3);
        var notice = game.WaitFor(() => UIMainManager.Instance.mainUI?.achievementNotification);
        // The balloon must be shown as well as the target set, because its body is measured next.
        game.Until(() => TutorialInteractiveManager.InvertedMask?.targetRect == notice.Rect && TutorialInteractiveManager.BalloonText?.IsShown == true)
            .Screenshot("tutorial-achievements", 1);
        // The balloon's body bobs to draw the eye to what it points at: where it is drawn moves.
        var body = (RectObject)TutorialInteractiveManager.BalloonText!.Rect.Children[0];
        // ToList fixes the four heights. Without it Max, Min and the message would each run the
        // query again, letting more time pass and reading other heights.
        var heights = Enumerable.Range(0, 4).Select(_ => game.Pass(0.1).AsDrawn(() => body.ScreenRect.Y)).ToList();
        Assert.True(heights.Max() - heights.Min() >= 1, $"The balloon does not bounce: drawn at {string.Join(", ", heights)}");
        game.Click(notice.button);
        var panel = game.WaitFor(() => AchievementViewPanel.instance);
        // The tab is recognised by its GroupDisplayObject; the extra second lets the panel settle
        // before the click.
        game.Until(() => TutorialInteractiveManager.InvertedMask?.targetRect?.GetComponent<GroupDisplayObject>() is not null).Pass(1);
        game.Click(SampleAchievements.FirstSteps.Name.In(Journey.Language));
        // The take button has no component of its own to be known by, so the name of the target
        // object is compared.
        game.Until(() => TutorialInteractiveManager.InvertedMask?.targetRect?.Name == "Take").Screenshot("tutorial-take-reward", 1);
        game.Click(panel.GetFirstAchievementDisplayObject()!.getButton).CloseRewards();

        // Orange once more, with the quest's next step, a last tap, and the player is free.
        var back = TutorialContent.Texts.Single(tutorial => tutorial.Type == TutorialType.QUEST_ORANGE_ACHIEVEMENT_REWARD_TAKE).Balloons[^1].Words;
        game.UntilTapStep().UntilSeen(back.In(Journey.Language)).Screenshot("tutorial-back-to-orange");
        Assert.True(AchievementManager.IsAchievementRewardReceive(TutorialInfo.ORANGE_KINDNESS_ACHIVEMENT_ID));
        // Taking the reward leaves the quest on the step it had after the scene; the talk at the
        // end of this journey is what moves it to 4.
        Assert.Equal(TutorialInfo.ORANGE_KINDNESS_QUEST_AFTER_CUTSCENE_STEP, game.Quests.GetActiveQuest(TutorialQuests.OrangeKindness.Id)?.questStep);
        game.ClickAt(new Vector2(60, 60)).Until(() => TutorialInteractiveManager.InvertedMask is null);
        Assert.False(InputManager.instance.IsLocked(InputType.MOVEMENT));
        // The mask is gone and the player can move, yet the tutorial still counts as running,
        // because the path guide's balloons are to follow.
        Assert.True(TutorialInfo.IsRunning);

        // The pinned quest's way to her is explained by its own balloons.
        var guide = game.WaitFor(() => PathAssist.instance);
        var arrow = game.WaitFor(() => TutorialInteractiveManager.InvertedMask);
        // Pointer, cancel button and pointer again make three steps. The target is waited for
        // before each tap step, so that a tap is not spent on the balloon of the step before.
        game.Until(() => arrow.targetRect == guide.pointer.Rect).UntilTapStep();
        game.ClickAt(new Vector2(60, 60)).Until(() => arrow.targetRect == guide.cancelButton!.Rect).UntilTapStep();
        game.ClickAt(new Vector2(60, 60)).Until(() => arrow.targetRect == guide.pointer.Rect).UntilTapStep();
        game.ClickAt(new Vector2(60, 60)).Until(() => TutorialInteractiveManager.InvertedMask is null);

        // She asks how the player is settling in, as the quest's step says, and sends her on to the guide in town.
        game.ClickAt(Camera.Main!.WorldToScreen(orange.GetWorldPosition() + new Vector2(0, 40))).Until(() => NPCInteraction.Instance is not null);
        // The talk panel's going ends the conversation, and the quest step is read after that.
        game.UntilMenu().Click(NPCTexts.Quests).Click(TutorialQuests.OrangeKindness.Name.In(Journey.Language)).TalkOnUntil(() => NPCTalkPanel.instance is null);
        Assert.Equal(4, game.Quests.GetActiveQuest(TutorialQuests.OrangeKindness.Id)?.questStep);
    });

    /// <summary>
    /// Starts where the garden scene leaves off, and takes the other way out of the achievements:
    /// the go button instead of the reward.
    /// </summary>
    [Fact]
    public Task After_the_garden_the_achievements_are_shown_and_their_go_button_sets_the_player_off_to_Orange() => Journey.BeforeLaunch(game =>
    {
        // Gives Mali the led state and quest step 3 before she signs in, which stands in for
        // playing the opening and the garden scene. The record is changed inside Server.Run, and
        // Single throws unless exactly one character has the name.
        game.Server.Run(() =>
        {
            var mali = game.Server.Data.Characters.Single(character => character.Name == "Mali");
            (mali.PlaysNewPlayerTutorial, mali.QuestSteps[TutorialQuests.OrangeKindness.Id]) = (true, 3);
        });
        game.ToTitle().EnterWorld().WarpTo(SampleMaps.OrangeLobby);

        // Orange first, with a tap; then the notice that opens the achievements.
        var mask = game.WaitFor(() => TutorialInteractiveManager.InvertedMask);
        game.UntilTapStep().Screenshot("tutorial-goals-orange");
        // The arrow is checked at three targets in this journey, Orange, the goal's row and the go
        // button, since each may place the balloon differently.
        ArrowStandsOut();
        Assert.True(InputManager.instance!.IsLocked(InputType.MOVEMENT));
        game.ClickAt(new Vector2(60, 60));
        var notice = game.WaitFor(() => UIMainManager.Instance.mainUI?.achievementNotification);
        // The notice is clicked itself, so the blocker must have opened; a target alone does not
        // yet let the click through.
        game.Until(() => mask.targetRect == notice.Rect && !mask.clickBlocker.canvasGroup.BlocksInput).Pass(1).Click(notice.button);

        // The newcomers' tab, then its first goal, its bar and its go button.
        var panel = game.WaitFor(() => AchievementViewPanel.instance);
        game.Until(() => mask.targetRect?.GetComponent<GroupDisplayObject>() is not null).Pass(1).Screenshot("tutorial-goals-tab", 1);
        // With vertical scrolling off, the row cannot be dragged out from under the hole.
        Assert.False(panel.achievementList.Vertical);
        game.Click(SampleAchievements.FirstSteps.Name.In(Journey.Language));
        // The row and then its progress bar are explained by tap steps; the go button after them
        // has to be clicked, which is why no tap step is waited for there.
        game.Until(() => mask.targetRect?.GetComponent<AchievementDisplayObject>() is not null).UntilTapStep().Screenshot("tutorial-goals-row");
        ArrowStandsOut();
        game.ClickAt(new Vector2(60, 60)).Until(() => mask.targetRect == panel.GetFirstAchievementDisplayObject()!.GetProgressFocusRect()).UntilTapStep();
        game.ClickAt(new Vector2(60, 60)).Until(() => mask.targetRect?.Name == "Go").Pass(1).Screenshot("tutorial-goals-go", 1);
        ArrowStandsOut();

        // Go opens the map where the goal is done, and its button sets the player off; the path guide is explained next.
        game.Click(panel.GetFirstAchievementDisplayObject()!.goButton);
        game.Until(() => MapCameraController.instance is FullScreenMap && mask.targetRect?.GetComponent<Button>() is not null)
            .Pass(2).Screenshot("tutorial-goals-map", 1);
        // Clicks whichever button the mask points at. The map closing and the path being on
        // together show that the player has been set off.
        game.Click(mask.targetRect!.GetComponent<Button>()!).Until(() => MapCameraController.instance is null && PathAssist.IsPathing);
        var guide = game.WaitFor(() => PathAssist.instance);
        game.Until(() => TutorialInteractiveManager.InvertedMask?.targetRect == guide.pointer.Rect).UntilTapStep();
        // Setting off is not yet arriving: the quest stays on step 3 until Orange is talked to.
        Assert.Equal(3, game.Quests.GetActiveQuest(TutorialQuests.OrangeKindness.Id)?.questStep);
        // No icon at all passes too. What this rules out is an icon that exists but was left
        // hidden by the tutorial.
        Assert.True(MailNotificationIcon.instance?.SceneObject.IsActiveSelf ?? true);
    });

    /// <summary>
    /// Leaves the hall in the middle of a tap step, while the tutorial holds both the mail icon and
    /// the movement lock, and checks that both are given back.
    /// </summary>
    [Fact]
    public Task A_tutorial_broken_off_by_a_warp_gives_back_the_mail_icon_it_put_away() => Journey.BeforeLaunch(game =>
    {
        game.Server.Run(() =>
        {
            var mali = game.Server.Data.Characters.Single(character => character.Name == "Mali");
            (mali.PlaysNewPlayerTutorial, mali.QuestSteps[TutorialQuests.OrangeKindness.Id]) = (true, 3);
        });
        game.ToTitle().EnterWorld();
        // The pattern yields null until the icon is active, which keeps WaitFor waiting. The icon
        // is kept from before the warp, so the same object is checked when hidden and when back.
        var mail = game.WaitFor(() => MailNotificationIcon.instance is { Rect.IsActiveSelf: true } icon ? icon : null);
        game.WarpTo(SampleMaps.OrangeLobby);

        // Orange's goals put the letter away while she speaks; leaving the hall midway ends the tutorial.
        game.WaitFor(() => TutorialInteractiveManager.InvertedMask);
        game.UntilTapStep();
        Assert.False(mail.Rect.IsActiveSelf);
        // The mask's going and the icon's return are waited for together, as they need not fall in
        // the same frame.
        game.WarpTo(SampleMaps.Town).Until(() => TutorialInteractiveManager.InvertedMask is null && mail.Rect.IsActiveSelf);
        Assert.False(InputManager.instance!.IsLocked(InputType.MOVEMENT));
    });

    /// <summary>
    /// Drops the connection from the server's side during a tap step, then signs in again with the
    /// quest still on the step where it stood.
    /// </summary>
    [Fact]
    public Task A_connection_lost_midway_takes_the_tutorial_away_and_the_next_sign_in_plays_it_again() => Journey.BeforeLaunch(game =>
    {
        game.Server.Run(() =>
        {
            var mali = game.Server.Data.Characters.Single(character => character.Name == "Mali");
            (mali.PlaysNewPlayerTutorial, mali.QuestSteps[TutorialQuests.OrangeKindness.Id]) = (true, 3);
        });
        game.ToTitle().EnterWorld().WarpTo(SampleMaps.OrangeLobby);
        game.WaitFor(() => TutorialInteractiveManager.InvertedMask);
        game.UntilTapStep();

        // The dimming and the balloon once stayed over the title, and the mask kept the notice's button out of reach.
        game.Server.Clients.ToList().ForEach(client => client.Disconnect());
        // GameScene.Instance being null shows that the world is down; the mask and the balloon are
        // checked after that, with the notice on screen.
        game.Until(() => GameScene.Instance is null).UntilSeen(Tessu.UI.UITexts.Ok).Screenshot("tutorial-connection-lost", 0.5);
        Assert.Null(TutorialInteractiveManager.InvertedMask);
        Assert.Null(TutorialInteractiveManager.BalloonText);
        game.SignOut().EnterWorld();
        // She comes back in the hall itself, so the tutorial starts again without a warp.
        Assert.Equal(SampleMaps.OrangeLobby.File, Map.GetMapName());
        game.WaitFor(() => TutorialInteractiveManager.InvertedMask);
        // It begins again from a tap step with its balloon, as on the first visit.
        game.UntilTapStep();
    });

    /// <summary>
    /// Starts a scene over a tap step. The tap on the comics and the skip button after it work if
    /// nothing of the tutorial still covers them.
    /// </summary>
    [Fact]
    public Task A_scene_that_the_server_starts_midway_takes_the_tutorial_away_so_that_its_comics_are_read_by_taps() => Journey.BeforeLaunch(game =>
    {
        game.Server.Run(() =>
        {
            var mali = game.Server.Data.Characters.Single(character => character.Name == "Mali");
            (mali.PlaysNewPlayerTutorial, mali.QuestSteps[TutorialQuests.OrangeKindness.Id]) = (true, 3);
        });
        game.ToTitle().EnterWorld().WarpTo(SampleMaps.OrangeLobby);
        game.WaitFor(() => TutorialInteractiveManager.InvertedMask);
        game.UntilTapStep();

        // The festival's comics, as when a talk fills the pass up to its festival level: the balloon once stood over the pages,
        // and the dimming kept them and the skip button from every tap.
        game.StartCutscene(SampleComics.Cutscene);
        var comics = game.WaitFor(() => game.Find<ComicsManager>(manager => manager.pageList.Count == 3));
        // The page has to have finished its animation and its turning, so that the tap that
        // follows turns the page.
        game.Until(() => comics.CurrentPage is { } page && page.IsAnimFinished() && !comics.isTransitioningPage)
            .Screenshot("tutorial-broken-off-by-comics");
        Assert.Null(TutorialInteractiveManager.InvertedMask);
        Assert.Null(TutorialInteractiveManager.BalloonText);
        // The index counts from zero, so 1 is the second of the three pages.
        game.Click(comics.CurrentPage!.comicsPage.picture).Until(() => comics.currentPageIndex == 1);
        game.SkipCutscene();
        Assert.False(InputManager.instance!.IsLocked(InputType.MOVEMENT));
    });

    /// <summary>
    /// Needs both kinds of tutorial at once: the page tutorials kept by WithPageTutorials, and
    /// Orange's tutorial, which a newcomer meets on arrival.
    /// </summary>
    [Fact]
    public Task A_letter_that_comes_during_a_tutorial_keeps_its_page_tutorial_for_after() => Journey.AtTitle(game =>
    {
        game.WithPageTutorials().CreateNewcomer("Pimchan").SkipCutscene();
        game.WaitFor(() => TutorialInteractiveManager.InvertedMask);
        game.UntilTapStep();

        // The mailbox's tutorial once opened under Orange's balloon, where the dimming caught every tap meant for it.
        UIMainManager.Instance.MailNotificationIconCreate(1);
        // Gives the page tutorial a second in which to open, since its staying away cannot be
        // waited for.
        game.Pass(1);
        Assert.False(game.Has<TutorialPanelFullscreen>());
        // The mark must stay false too: a tutorial marked as seen would not open for the letter
        // that comes later in town.
        Assert.False(CharacterConfig.Instance.tutorial[SamplePageTutorials.Mail.Name]);

        // Leaving the hall ends Orange's tutorial, and with the mask gone the next lighting of the
        // icon opens the page tutorial.
        game.WarpTo(SampleMaps.Town).Until(() => TutorialInteractiveManager.InvertedMask is null);
        UIMainManager.Instance.MailNotificationIconCreate(1);
        game.WaitFor(() => game.Find<TutorialPanelFullscreen>(panel => panel.tutorial?.name == SamplePageTutorials.Mail.Name));
    });

    /// <summary>
    /// Both ways of moving take the same walk; they differ in whether the stick is visible, and
    /// each has its own picture.
    /// </summary>
    [Theory]
    [InlineData(Config.MoveType.TOUCH, "tutorial-walk-to-orange")]
    [InlineData(Config.MoveType.JOYSTICK, "tutorial-walk-to-orange-joystick")]
    public Task After_the_garden_the_player_walks_back_to_Orange_past_the_dimming(Config.MoveType moving, string picture) => Journey.BeforeLaunch(game =>
    {
        game.Server.Run(() =>
        {
            var mali = game.Server.Data.Characters.Single(character => character.Name == "Mali");
            (mali.PlaysNewPlayerTutorial, mali.QuestSteps[TutorialQuests.OrangeKindness.Id]) = (true, 3);
        });
        game.ToTitle().EnterWorld().MovingBy(moving);

        // The achievements were shown the first time she came back to the hall.
        TutorialInteractiveManager.Instance!.Bindings.Single(binding => binding.tutorialType == TutorialType.ACHIEVEMENT_MENU_OPEN).SetStart();
        // The warp comes after the achievements' binding is marked as started; otherwise arriving
        // on step 3 would open that tutorial instead of the walk to Orange.
        game.WarpTo(SampleMaps.OrangeLobby);

        // Nothing to tap yet: the way to Orange is shown, and a joystick player's stick stands above the dimming. A player who
        // walks by keys is shown none.
        var orange = game.Npc(TutorialPeople.Orange);
        var mask = game.WaitFor(() => TutorialInteractiveManager.InvertedMask);
        game.Until(() => mask.targetRect is not null && JoyPanelReborn.OverrideSorting).Screenshot(picture, 1);
        // The stick's canvas is raised above the dimming for both ways of moving, so its alpha is
        // what tells them apart: 1 for the joystick, 0 for touch.
        Assert.Equal(moving == Config.MoveType.JOYSTICK ? 1 : 0, UIMainManager.Instance.GetCanvasGroup(UIMainManager.UIType.JOYSTICK)!.Alpha);
        // This step asks for a walk, so movement stays free and no balloon is shown, unlike the
        // tap steps.
        Assert.False(InputManager.instance!.IsLocked(InputType.MOVEMENT));
        Assert.False(TutorialInteractiveManager.BalloonText!.IsShown);
        // Heads for a point two units from Orange, with the movement lock as the sign that the
        // tutorial has taken over on the way.
        game.WalkTo(orange.IsometricPosition.XY + new Vector2(0, 2), () => InputManager.instance.IsLocked(InputType.MOVEMENT));

        game.Until(() => TutorialInteractiveManager.BalloonText?.IsShown == true && !mask.clickBlocker.canvasGroup.BlocksInput).Pass(1);
        // Once she is reached the stick goes back to its usual place in the drawing order.
        Assert.False(JoyPanelReborn.OverrideSorting);
        game.ClickAt(Camera.Main!.WorldToScreen(orange.GetWorldPosition() + new Vector2(0, 40))).Until(() => NPCInteraction.Instance is not null);
        game.UntilMenu().Until(() => mask.targetRect?.GetComponent<NPCTalkButton>() is not null).Click(NPCTexts.Quests);
        game.Until(() => mask.targetRect?.GetComponent<QuestSlotReborn>() is not null).Screenshot("tutorial-tell-orange", 1);
        game.Click(TutorialQuests.OrangeKindness.Name.In(Journey.Language)).TalkOnUntil(() => NPCTalkPanel.instance is null);
        Assert.Equal(4, game.Quests.GetActiveQuest(TutorialQuests.OrangeKindness.Id)?.questStep);

        // Her goal's reward is taken in the tutorial that follows.
        var notice = game.WaitFor(() => UIMainManager.Instance.mainUI?.achievementNotification);
        game.Until(() => TutorialInteractiveManager.InvertedMask?.targetRect == notice.Rect, seconds: 20);
    });

    /// <summary>
    /// The path guide's tutorial needs a path that is already on when the player arrives, so the
    /// hall is entered twice: once without a path and once with one.
    /// </summary>
    [Fact]
    public Task A_path_guide_that_is_on_in_the_hall_is_explained_by_its_arrow_and_its_button() => Journey.BeforeLaunch(game =>
    {
        game.Server.Run(() => game.Server.Data.Characters.Single(character => character.Name == "Mali").PlaysNewPlayerTutorial = true);
        game.ToTitle().EnterWorld().WarpTo(SampleMaps.OrangeLobby);
        // Being led is not enough by itself: with no path on, the first arrival brings up no mask.
        Assert.Null(TutorialInteractiveManager.InvertedMask);

        PathAssist.PathToMap(SampleMaps.Town.File);
        // The path was set while she stood in the hall, so she is warped into it again to make the
        // arrival that starts the tutorial.
        game.Until(() => PathAssist.IsPathing).WarpTo(SampleMaps.OrangeLobby);
        var guide = game.WaitFor(() => PathAssist.instance);
        var mask = game.WaitFor(() => TutorialInteractiveManager.InvertedMask);
        game.Until(() => mask.targetRect == guide.pointer.Rect).UntilTapStep().Screenshot("tutorial-path-arrow");
        game.ClickAt(new Vector2(60, 60)).Until(() => mask.targetRect == guide.cancelButton!.Rect).UntilTapStep()
            .Screenshot("tutorial-path-cancel");
        game.ClickAt(new Vector2(60, 60)).Until(() => mask.targetRect == guide.pointer.Rect).UntilTapStep();
        game.ClickAt(new Vector2(60, 60)).Until(() => TutorialInteractiveManager.InvertedMask is null);
        // The cancel button was pointed at but not pressed, as the taps went to (60, 60), so the
        // path is still on.
        Assert.True(PathAssist.IsPathing);
        Assert.False(InputManager.instance!.IsLocked(InputType.MOVEMENT));
    });

    [Theory]
    [InlineData("thai")]
    [InlineData("japanese")]
    public Task The_path_guides_balloons_read_in_every_language(string language) => Journey.BeforeLaunch(game =>
    {
        game.Server.Run(() => game.Server.Data.Characters.Single(character => character.Name == "Mali").PlaysNewPlayerTutorial = true);
        game.ToTitle(language).EnterWorld().WarpTo(SampleMaps.OrangeLobby);
        PathAssist.PathToMap(SampleMaps.Town.File);
        game.Until(() => PathAssist.IsPathing).WarpTo(SampleMaps.OrangeLobby);
        var guide = game.WaitFor(() => PathAssist.instance);
        var mask = game.WaitFor(() => TutorialInteractiveManager.InvertedMask);
        // These names go into the pictures' names; their order follows the balloons, which are
        // looked up by the same index.
        string[] steps = ["arrow", "cancel", "follow"];
        for (int step = 0; step < steps.Length; step++)
        {
            var words = TutorialContent.Texts.Single(tutorial => tutorial.Type == TutorialType.WAYPOINT_GUIDE).Balloons[step].Words.In(language);
            // Comparing the words first makes sure that this step's balloon is up, and not the one
            // before it, which would also pass as a tap step.
            game.Until(() => TutorialInteractiveManager.BalloonText?.displayText.Text == words).UntilTapStep().Pass(0.5)
                .Screenshot($"tutorial-path-{steps[step]}-{language}");
            ArrowStandsOut();
            game.ClickAt(new Vector2(60, 60));
        }

        game.Until(() => TutorialInteractiveManager.InvertedMask is null);
    });

    /// <summary>
    /// The balloon's arrow stands out from the middle of an edge of its body, toward the hole, rather than over its words:
    /// between the arrow and the body there is at most the bounce's drop.
    /// </summary>
    private static void ArrowStandsOut()
    {
        var balloon = TutorialInteractiveManager.BalloonText!;
        var (body, arrow) = (balloon.balloonRect.Rect.ScreenRect, balloon.pointer.Rect.ScreenRect);
        // Screen units for each unit of the balloon's own layout, so that the limit of 6 layout
        // units below holds at any screen size.
        float scale = body.Width / balloon.balloonRect.Rect.Width;
        var over = body.Intersect(arrow);
        // Overlapping by up to one unit in one direction is touching along an edge; the check
        // fails when both directions go beyond that.
        Assert.True(over.Width <= 1 || over.Height <= 1, $"the arrow at {arrow} stands over the body at {body}");
        // Each difference is the distance past one edge, negative where the arrow is not beyond
        // it, so the largest is the gap. For a body from 100 to 300 across and 100 to 200 up, an
        // arrow from 150 to 170 and 203 to 215 gives -70, -150, -115 and 3: a gap of 3 over the
        // top.
        float gap = MathF.Max(MathF.Max(body.X - arrow.Right, arrow.X - body.Right), MathF.Max(body.Y - arrow.Top, arrow.Y - body.Top));
        // One unit of slack is left on both sides; at a scale of 2 the gap may run from -1 to 13.
        Assert.InRange(gap, -1, (6 * scale) + 1);
        // An arrow at the left or right must be centred in height, one above or below in width.
        // The choice allows the same one unit of overlap as the gap.
        bool beside = arrow.X >= body.Right - 1 || arrow.Right <= body.X + 1;
        Assert.InRange(beside ? arrow.Center.Y - body.Center.Y : arrow.Center.X - body.Center.X, -(6 * scale) - 1, (6 * scale) + 1);
    }

    /// <summary>
    /// The counterpart to the led journeys: the same quest is active, but the character is not set
    /// to play the new player's tutorial.
    /// </summary>
    [Fact]
    public Task A_player_who_is_not_led_gets_no_tutorial_in_the_hall() => Journey.InTown(game =>
    {
        // Changes the server's record, and the message after it tells the client, which is already
        // in the world, about the active quest.
        game.Server.Run(() => game.OnServer.Character.QuestSteps[TutorialQuests.OrangeKindness.Id] = 1);
        game.OnServer.Send(TCPCommand.QUEST_ACTIVE, m => m.Int(TutorialQuests.OrangeKindness.Id).Byte(1));
        game.WarpTo(SampleMaps.OrangeLobby).Pass(1.5);
        Assert.Null(TutorialInteractiveManager.InvertedMask);
        // The log line shows that the manager decided against running; the missing mask alone
        // could also mean that it had not started yet.
        Assert.True(game.HasLogged("TutorialInteractiveManager is disabled"));
    });
}

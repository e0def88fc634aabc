using Tessu.Sandbox.Cutscenes;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.NPCs;
using Tessu.Sandbox.Quests;
using Tessu.Sandbox.Story;

namespace Tessu.Journeys;

public sealed class CutsceneJourneys
{
    [Fact]
    public Task A_newcomer_arrives_by_the_old_road_and_the_guide_meets_her() => Journey.AtTitle(game =>
    {
        game.SignInAsGuest().AcceptTerms().Click(LoginTexts.CreateCharacter);
        var panel = game.Find<CreateCharacterPanelReborn>();
        game.Pass(0.5).Fill(panel.characterName, "Pimchan").Click(panel.creatCharacterButton).Pass(0.5);
        game.Click(CreationTexts.Create).UntilGone<CreateCharacterPanelReborn>().PickCharacterAndChannel();

        // The story teller's pages come first, with the HUD away and the game's input locked.
        var page = game.WaitFor(() => Cutscene.Instance?.storyTeller);
        // Each page's text fades in over half a second of drawn frames; the last fades out with its picture.
        float TextIn(double seconds) => game.Pass(seconds).AsDrawn(() => page.storyTellerText.Color.A * page.storyTellerText.Rect.InheritedAlpha);
        game.Until(() => page.storyTellerText.Text.Length > 0);
        var (rising, risen) = (TextIn(0.1), TextIn(0.5));
        game.UntilSeen(SampleCutscenes.OpeningPages[0].In(Journey.Language)).Screenshot("cutscene-story-teller", 1);
        Assert.True(InputManager.instance!.IsLocked(InputType.MOVEMENT));
        Assert.False(UIMainManager.Instance.mainCamera.Enabled);
        Assert.NotNull(page.storyTellerImage.Sprite);
        // The page narrows to its spine and opens again as it turns to the second.
        float PageWidth(double seconds) => game.Pass(seconds).AsDrawn(() => ((RectObject)page.storyTellerAnimator.SceneObject).ScreenRect.Width);
        var open = PageWidth(0);
        game.Until(() => page.storyTellerText.Text == SampleCutscenes.OpeningPages[1].In(Journey.Language), seconds: 10);
        var (turning, turned) = (PageWidth(0.1), PageWidth(0.4));
        Assert.True(turning < open * 0.7f && MathF.Abs(turned - open) < 1, $"The page {open} wide, turning {turning}, turned {turned}");
        game.Until(() => page.storyTellerText.Text == SampleCutscenes.OpeningPages[1].In(Journey.Language) && page.storyTellerText.Color.A == 1, seconds: 10)
            .Until(() => page.storyTellerText.Color.A < 1, seconds: 6);
        var (fading, faded) = (TextIn(0), TextIn(0.2));
        Assert.True(rising is > 0 and < 0.6f && risen == 1 && fading > faded + 0.25f && faded > 0,
            $"A page's text fading in: {rising}, {risen}; out: {fading}, {faded}");

        // Then the road outside town, where the guide walks up to her.
        game.Until(() => Cutscene.Instance?.conversation?.TalkPanel is not null, seconds: 60);
        Assert.Null(Map.Instance);
        Assert.True(CutsceneMap.Instance!.mapLoadComplete);
        var guide = Cutscene.cutsceneUnit[Townspeople.Guide.Name.In(Journey.Language)];
        var self = Cutscene.cutsceneUnit[CutsceneActor.SelfName];
        Assert.NotNull(self.playerActor);
        Assert.False(Player.SelfPlayer!.Main!.SceneObject.IsActiveSelf);
        game.Until(() => Cutscene.Instance!.conversation!.TalkPanel!.npcTalkTextEffect.IsFinish())
            .UntilSeen(SampleCutscenes.GuideLines[0].In(Journey.Language)).Screenshot("cutscene-conversation");
        Assert.Equal(Townspeople.Guide.Name.In(Journey.Language), Cutscene.Instance!.conversation!.TalkPanel!.textNPCName.Text);
        Assert.True(Vector2.Distance(guide.IsometricPosition.XY, new Vector2(13, 15)) < 0.2f);

        // A newcomer is then taken to Orange's, where her first steps are shown.
        game.WatchCutsceneToTheEnd().Screenshot("cutscene-after-opening");
        Assert.Equal(SampleMaps.OrangeLobby.File, Map.GetMapName());
        Assert.Single(game.Server.Received(TCPCommand.CUTSCENE_END));
        Assert.False(game.Server.Run(() => game.OnServer.Character.IsOpeningDue));
        Assert.DoesNotContain(InputManager.instance.currentLockDisplay, key => key.Contains(Cutscene.LockKey, StringComparison.OrdinalIgnoreCase));
        Assert.True(UIMainManager.Instance.mainCamera.Enabled && Player.SelfPlayer!.Main!.SceneObject.IsActiveSelf);
        Assert.Empty(Cutscene.cutsceneUnit);
        Assert.Null(CutsceneMap.Instance);
    });

    [Fact]
    public Task The_news_and_the_welcome_letters_tutorial_keep_off_the_opening() => Journey.AtTitle(game =>
    {
        // Both come in as she enters the world, while the story teller reads.
        Config.NewsVersion = 0;
        game.WithPageTutorials().CreateNewcomer("Pimchan").WaitFor(() => Cutscene.Instance?.storyTeller);
        game.Until(() => UIMainManager.Instance.mainUI?.mailNotificationIcon?.Rect.IsActiveSelf == true, what: "the welcome letter");
        game.Until(() => Cutscene.Instance?.conversation?.TalkPanel is not null, seconds: 60).Screenshot("cutscene-with-letter-and-news");
        Assert.False(game.Has<NewsPanelReborn>());
        Assert.False(game.Has<TutorialPanelFullscreen>());
        Assert.False(CharacterConfig.Instance.tutorial[SamplePageTutorials.Mail.Name]);

        // The letter's tutorial opens the next time the mail icon lights, once the scene is over and Orange's first steps, which
        // follow it in her hall, are left behind.
        game.WatchCutsceneToTheEnd().WaitFor(() => TutorialInteractiveManager.InvertedMask);
        game.WarpTo(SampleMaps.Town).Until(() => TutorialInteractiveManager.InvertedMask is null);
        UIMainManager.Instance.MailNotificationIconCreate(1);
        game.WaitFor(() => game.Find<TutorialPanelFullscreen>(panel => panel.tutorial?.name == SamplePageTutorials.Mail.Name));
    });

    [Fact]
    public Task The_opening_can_be_skipped_and_the_town_comes_back() => Journey.InTown(game =>
    {
        game.Server.Run(() => game.OnServer.Character.IsOpeningDue = true);
        game.StartCutscene(SampleCutscenes.Opening).Until(() => CutsceneMap.Instance?.mapLoadComplete == true, seconds: 60)
            .Screenshot("cutscene-mid-scene", 1.5);

        // The button belongs to the scene that was playing when it was made, and the hub keeps it.
        var skip = game.WaitFor(() => Cutscene.Instance?.skipCutsceneButton);
        Assert.Same(Cutscene.Instance, skip.cutscene);
        Assert.Same(skip, UIMainManager.Instance.SkipCutsceneButton);

        // Cancelling the confirmation goes on with the scene.
        game.Click(skip.skipButton).UntilSeen(CutsceneTexts.SkipConfirm)
            .Screenshot("cutscene-skip-confirm", 0.3).Click(Tessu.UI.UITexts.Cancel).Pass(0.3);
        Assert.True(Cutscene.isPlayCutscene);

        game.SkipCutscene();
        Assert.Equal(SampleMaps.Town.File, Map.GetMapName());
        Assert.False(game.Server.Run(() => game.OnServer.Character.IsOpeningDue));
        Assert.True(game.Find<MainUI>().Rect.IsActive);
        Assert.Same(Player.SelfPlayer!.Main!.fallingGroup, UIMainManager.Instance.cameraController.target);
        var start = game.Position;
        game.KeyDown(KeyCode.D).Until(() => game.Position != start).KeyUp(KeyCode.D);
    });

    [Fact]
    public Task A_connection_lost_mid_scene_leaves_the_next_session_on_its_own_camera_and_map() => Journey.InTown(game =>
    {
        // The connection goes while the guide is speaking: his line ends with the session rather than waiting for the next key,
        // which the title's first press would be.
        game.StartCutscene(SampleCutscenes.Opening).Until(() => CutsceneMap.Instance?.mapLoadComplete == true, seconds: 60);
        var line = game.WaitFor(() => Cutscene.Instance?.conversation is { TalkPanel: not null } talk ? talk : null);
        game.SignOut();
        Assert.True(line.IsDestroyed);
        game.EnterWorld().UntilArrived();

        // The scene's camera and its map once outlived the session, and the next one looked on where the scene had stood.
        Assert.False(Cutscene.isPlayCutscene);
        Assert.Null(CutsceneMap.Instance);
        Assert.Empty(Cutscene.cutsceneUnit);
        Assert.True(UIMainManager.Instance.mainCamera.Enabled);
        Assert.Same(Player.SelfPlayer!.Main!.fallingGroup, UIMainManager.Instance.cameraController.target);
        game.Screenshot("cutscene-after-connection-lost", 1);
    });

    [Fact]
    public Task News_that_is_up_when_a_scene_starts_waits_for_its_end() => Journey.InTown(game =>
    {
        var news = UIMainManager.Instance.NewsPanelRebornCreate();
        news.OnOpenNewsPanel();
        game.UntilSeen(NewsTexts.FollowUs);

        // The list came before the scene: it goes away rather than standing over the scene and under its skip button.
        game.StartCutscene(SampleCutscenes.Opening).Until(() => CutsceneMap.Instance?.mapLoadComplete == true, seconds: 60);
        Assert.False(news.Rect.IsActive);
        game.Screenshot("cutscene-news-put-away", 2);

        game.SkipCutscene().UntilSeen(NewsTexts.FollowUs);
        Assert.True(news.Rect.IsActive);
    });

    [Theory]
    [InlineData("thai")]
    [InlineData("japanese")]
    public Task The_opening_reads_in_every_language(string language) => Journey.BeforeLaunch(game =>
    {
        game.ToTitle(language).EnterWorld().StartCutscene(SampleCutscenes.Opening);
        game.UntilSeen(SampleCutscenes.OpeningPages[0].In(language)).Screenshot($"cutscene-story-teller-{language}", 1);

        // The second page keeps its picture in the frame while its line is read, so that the road she sets out on is seen.
        var picture = Cutscene.Instance!.storyTeller!.storyTellerImage;
        var (first, home) = (picture.Sprite, picture.Rect.Position);
        game.UntilSeen(SampleCutscenes.OpeningPages[1].In(language)).Pass(2.5).Screenshot($"cutscene-story-teller-road-{language}", 1);
        Assert.True(picture.Sprite is not null && picture.Sprite != first && picture.Color.A > 0.9f, "The second page shows no picture of its own.");
        Assert.True(Vector3.Distance(picture.Rect.Position, home) < 1 && picture.Rect.LocalScale == Vector3.One, $"The road's picture moved to {picture.Rect.Position}.");
        game.Until(() => Cutscene.Instance?.conversation?.TalkPanel?.npcTalkTextEffect.IsFinish() == true, seconds: 60)
            .UntilSeen(SampleCutscenes.GuideLines[0].In(language)).UntilSeen(Townspeople.Guide.Name.In(language))
            .Screenshot($"cutscene-conversation-{language}");
        game.SkipCutscene();
    });

    [Fact]
    public Task Greeting_the_banker_for_the_baker_plays_her_scene_and_brings_the_player_back() => Journey.InTown(game =>
    {
        var quest = SampleQuests.BakersErrand;
        game.PlayQuestAt(Townspeople.Baker, quest).TalkOnUntil(() => game.Sees(Language.GetText(NPCTexts.QuestAccept)));
        game.Click(NPCTexts.QuestAccept).Until(() => game.Quests.GetActiveQuest(quest.Id)?.questStep == 1).TalkToTheEnd();

        game.PlayQuestAt(Townspeople.Banker, quest).TalkOnUntil(() => Cutscene.isPlayCutscene);
        var before = game.Position;
        // The scene comes up out of black over a second.
        game.Until(() => Cutscene.FadeObject is { Color: { A: < 0.95f and > 0.6f, R: 0 } }, seconds: 60, what: "the scene to come out of black");
        var sky = new Rect(60, Journey.ScreenHeight * 0.55f, 240, 120);
        double Light() => game.DrawnPixels(sky).Average(pixel => (pixel.R + pixel.G + pixel.B) / 3.0);
        var dark = Light();
        game.Pass(0.35);
        var dawning = Light();
        game.Pass(0.8);
        var day = Light();
        Assert.True(dawning > dark + 8 && day > dawning + 8, $"The scene does not come out of black: {dark:F0}, {dawning:F0}, {day:F0}");
        game.Until(() => Cutscene.Instance?.conversation?.TalkPanel?.npcTalkTextEffect.IsFinish() == true, seconds: 60)
            .UntilSeen(SampleCutscenes.BakerLines[0].In(Journey.Language)).Screenshot("cutscene-quest-scene");
        // The scene's camera shakes as the baker's delight begins, and stands still again after it.
        var camera = Cutscene.Instance!.cutsceneCameraTransform!;
        var rest = camera.LocalPosition;
        game.Until(() =>
        {
            if (Cutscene.Instance?.conversation?.TalkPanel is { } panel && panel.npcTalkTextEffect.IsFinish())
            {
                game.Click(panel.buttonNext);
            }

            return camera.LocalPosition != rest;
        }, what: "the scene's camera to shake");
        var scene = new Rect(60, Journey.ScreenHeight * 0.55f, 240, 120);
        Assert.True(game.DrawnChange(scene, 4, 0.05) >= 6, "The scene does not shake");
        game.Pass(0.8);
        Assert.True(game.DrawnChange(scene, 4, 0.05) < 6, "The scene shakes on after its shake");
        Assert.Equal(rest, camera.LocalPosition);
        game.WatchCutsceneToTheEnd();
        Assert.Equal(SampleMaps.Town.File, Map.GetMapName());
        Assert.Equal(2, game.Quests.GetActiveQuest(quest.Id)?.questStep);
        Assert.True(Vector2.Distance(before, game.Position) < 1.5f);
    });
}

using Tessu.Sandbox.Achievements;
using Tessu.Sandbox.NPCs;
using Tessu.Sandbox.Quests;
using Tessu.Sandbox.SignIn;
using Tessu.Session;

namespace Tessu.Journeys;

public class WindowKeyJourneys
{
    private static UIMainManager Hub => UIMainManager.Instance;

    [Fact]
    public Task Escape_and_Enter_answer_the_notice_of_a_failed_sign_in() => Journey.AtTitle(game =>
    {
        game.OpenEmailPage().EnterLogin("mali@example.org", "wrong").UntilSeen(AccountService.Refusal.In(Journey.Language)).Screenshot("keys-sign-in-notice");
        game.Press(KeyCode.Escape).UntilGone<PopupActionsPanel>();
        Assert.True(game.Has<EmailLoginPanel>());

        // Enter presses the notice's only button, and the same Enter does not send the form again.
        game.EnterLogin("mali@example.org", "wrong").UntilSeen(AccountService.Refusal.In(Journey.Language)).Pass(0.6);
        var tries = game.Web.Requests.Count;
        game.Press(KeyCode.Return).UntilGone<PopupActionsPanel>().Pass(1);
        Assert.Equal(tries, game.Web.Requests.Count);
        Assert.True(game.Has<EmailLoginPanel>());
    });

    [Fact]
    public Task Escape_closes_the_window_in_front_and_Enter_answers_a_notice_before_the_chat() => Journey.InTown(game =>
    {
        // With no window open, Escape leaves the HUD as it is.
        var chat = game.Find<ChatPanelReborn>();
        game.Press(KeyCode.Escape).Pass(0.5);
        Assert.True(chat.Rect.IsActive && game.Has<MainMenuPanelReborn>());

        game.OpenMenu().Press(KeyCode.Escape).Until(() => !MenuReborn.instance!.Rect.IsActive, what: "Escape to close the menu");

        // A question over the menu: Escape cancels the question alone, and the next one closes the menu.
        string answer = "";
        game.OpenMenu();
        Hub.PopupActionsPanelCreate(UITexts.Warning, UITexts.SomethingWentWrong, UITexts.Confirm, () => answer = "yes", UITexts.Cancel, () => answer = "no");
        game.UntilSeen(UITexts.SomethingWentWrong).Pass(0.6).Screenshot("keys-question-over-menu").Press(KeyCode.Escape).UntilGone<PopupActionsPanel>();
        Assert.Equal("no", answer);
        Assert.True(MenuReborn.instance!.Rect.IsActive);
        game.Press(KeyCode.Escape).Until(() => !MenuReborn.instance!.Rect.IsActive, what: "the second Escape to close the menu");

        // Enter presses a notice's only button, and does not open the chat's field behind it.
        Hub.PopupActionsPanelCreate(UITexts.Notice, UITexts.SomethingWentWrong, UITexts.Ok, () => answer = "ok");
        game.UntilSeen(UITexts.SomethingWentWrong).Pass(0.6).Press(KeyCode.Return).UntilGone<PopupActionsPanel>().Pass(0.3);
        Assert.Equal(("ok", false), (answer, Focus.IsTyping));

        // In the chat's field Escape only leaves the field.
        game.Click(chat.inputField).Until(() => Focus.IsTyping, what: "the chat's field").Press(KeyCode.Escape).Pass(0.3);
        Assert.False(Focus.IsTyping);
        Assert.True(chat.Rect.IsActive);

        // The news and a townsperson's talk close by Escape as by their close buttons.
        Hub.NewsPanelRebornCreate().OnOpenNewsPanel();
        var news = game.UntilSeen(NewsTexts.FollowUs).Pass(0.6).Find<NewsPanelReborn>();
        game.Press(KeyCode.Escape).Until(() => !news.Rect.IsActive, what: "Escape to close the news");
        game.TalkTo(Townspeople.Guide).Screenshot("keys-talk").Press(KeyCode.Escape).Until(() => NPCTalkPanel.instance is not { Rect.IsActive: true }, what: "Escape to end the talk");
    });

    [Fact]
    public Task Enter_accepts_a_page_of_the_terms_once_its_box_is_ticked() => Journey.AtTitle(game =>
    {
        game.OpenEmailPage().Click(LoginTexts.WithGuest).Until(game.Has<PopupPrivacyPanel>);
        var terms = game.Find<PopupPrivacyPanel>();

        // Without the tick Enter presses nothing; with it Enter accepts, and the tick stays for the next page.
        game.Pass(0.6).Press(KeyCode.Return).Pass(0.5);
        Assert.True(terms.HasNextPage() && !terms.IsDestroyed);
        game.Click(terms.confirmToggle).Screenshot("keys-terms").Press(KeyCode.Return).Until(() => !terms.HasNextPage(), what: "Enter to accept the first page");
        Assert.True(terms.confirmToggle.IsOn);
        game.Pass(0.5).Press(KeyCode.Return).UntilGone<PopupPrivacyPanel>().UntilSeen(LoginTexts.CreateCharacter);
    });

    [Fact]
    public Task Enter_and_Escape_close_the_rewards_received_and_Escape_the_full_screen_map() => Journey.InTown(game =>
    {
        // The newcomers' goal, reached with a step of Orange's request, is taken, and Enter closes what it gave.
        game.Server.Publish(new QuestStepDone(game.OnServer, TutorialQuests.OrangeKindness.Id, 3));
        game.Until(() => AchievementManager.IsAchievementRewardAvailable(5003)).Click(AchievementNotification.instance!.button);
        var panel = game.WaitFor(() => AchievementViewPanel.instance);
        game.Click(SampleAchievements.FirstSteps.Name.In(Journey.Language));
        var first = game.WaitFor(() => panel.GetFirstAchievementDisplayObject() is { achievementData.achievement_id: 5003 } row ? row : null);
        game.Click(first.getButton);
        var popup = game.WaitFor(() => Hub.AchievementRewardReceivePanel);
        game.UntilSeen(AchievementTexts.RewardReceived).Pass(0.5).Press(KeyCode.Return).Until(() => popup.IsDestroyed, what: "Enter to close the rewards");
        Assert.True(AchievementManager.IsAchievementRewardReceive(5003) && panel.Rect.IsActive);

        // Escape closes the rewards alone, and the next one the achievements behind them.
        popup = Hub.AchievementRewardReceivePanelCreate(SampleAchievements.FirstSteps.Id, [new AchievementReward { reward_type = AchievementRewardType.GOLD, amount = 20 }])!;
        game.UntilSeen(AchievementTexts.RewardReceived).Pass(0.5).Press(KeyCode.Escape).Until(() => popup.IsDestroyed, what: "Escape to close the rewards");
        Assert.True(panel.Rect.IsActive);
        game.Press(KeyCode.Escape).Until(() => AchievementViewPanel.instance is null, what: "Escape to close the achievements");

        // The full-screen map and the world map close by Escape as by their close buttons.
        game.Until(() => MapPanelR.instance?.textureSprite is not null).ClickNamed("FullMap").Until(() => MapCameraController.instance is FullScreenMap).Pass(0.5);
        game.Press(KeyCode.Escape).Until(() => MapCameraController.instance is null, what: "Escape to close the full-screen map");
        Assert.True(UIMainManager.Instance.mainUI!.Rect.IsActive);
        game.ClickNamed("FullMap").Until(() => MapCameraController.instance is FullScreenMap).Click(WorldMapTexts.WorldMapButton)
            .Until(() => MapCameraController.instance is WorldMap { isLoadInterfaceComplete: true }).Pass(0.5);
        game.Press(KeyCode.Escape).Until(() => MapCameraController.instance is null, what: "Escape to close the world map");
    });
}

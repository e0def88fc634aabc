using Tessu.Sandbox.NPCs;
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
}

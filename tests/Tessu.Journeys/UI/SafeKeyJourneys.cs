using Tessu.Net;
using Tessu.Session;
using Tessu.Social;
using Tessu.Work;
using static Tessu.Work.AutoWorkManager;

namespace Tessu.Journeys;

/// <summary>Escape only ever leaves a window, and a question about an end opens on the answer that keeps things as they are.</summary>
public sealed class SafeKeyJourneys
{
    [Fact]
    public Task Escape_leaves_the_oven_at_work_baking_and_its_question_to_stop_opens_on_keeping_the_work() => Journey.InTown(game =>
    {
        game.UseMachine("oven");
        var panel = game.WaitFor(() => UIMainManager.Instance!.recipeSelectPanel);
        int oven = panel.interactedDeco_uId;
        game.Until(() => panel.workRecipeSlots.Count == 3).Pass(0.6);
        game.Click(panel.workRecipeSlots.Single(slot => slot.recipeName == "bake_berry_cake").toggle).Pass(0.6).ClickNamed("Start");
        game.Until(() => panel.preparePage.Rect.IsActiveSelf).Pass(0.6).ClickNamed("FillAll").ClickNamed("ConfirmAdd").UntilGone<AutoWorkRecipeSelectPanel>();
        game.Until(() => GetUpdatePacket(oven)?.workState == WorkState.WORKING);

        // At work the oven's window has its close button and a Cancel that would stop the bake: Escape presses the close.
        game.UseMachine("oven");
        panel = game.WaitFor(() => UIMainManager.Instance!.recipeSelectPanel);
        game.Until(() => panel.buttonCancelWork.Rect.IsActive).Pass(0.6).Screenshot("keys-oven-at-work");
        game.Press(KeyCode.Escape).UntilGone<AutoWorkRecipeSelectPanel>().Pass(0.5);
        Assert.False(game.Has<PopupActionsPanel>());
        Assert.Equal(WorkState.WORKING, GetUpdatePacket(oven)?.workState);

        // The question to stop it stresses keeping the work: Enter keeps it, and so does Escape.
        game.UseMachine("oven");
        panel = game.WaitFor(() => UIMainManager.Instance!.recipeSelectPanel);
        game.Until(() => panel.buttonCancelWork.Rect.IsActive).Pass(0.6).ClickNamed("CancelWork").UntilSeen(AutoWorkTexts.CancelQuestion).Pass(0.6)
            .Screenshot("keys-oven-stop-question");
        game.Press(KeyCode.Return).UntilGone<PopupActionsPanel>().Pass(0.5);
        Assert.False(game.Sees(AutoWorkTexts.CancelSure));
        game.ClickNamed("CancelWork").UntilSeen(AutoWorkTexts.CancelQuestion).Pass(0.6).Press(KeyCode.Escape).UntilGone<PopupActionsPanel>().Pass(0.5);
        Assert.False(game.Sees(AutoWorkTexts.CancelSure));
        Assert.Equal(WorkState.WORKING, GetUpdatePacket(oven)?.workState);
        Assert.Empty(game.Server.Received(TCPCommand.WORK_AUTO_END));
        game.Press(KeyCode.Escape).UntilGone<AutoWorkRecipeSelectPanel>();
    });

    [Fact]
    public Task Escape_on_the_terms_leaves_them_open_and_the_game_running() => Journey.AtTitle(game =>
    {
        game.OpenEmailPage().Click(LoginTexts.WithGuest).Until(game.Has<PopupPrivacyPanel>);
        var terms = game.Find<PopupPrivacyPanel>();

        // Their only way out is the Cancel that quits the game: Escape presses nothing.
        game.Pass(0.6).Press(KeyCode.Escape).Pass(0.5);
        Assert.False(terms.IsDestroyed);
        Assert.False(game.Host.HasQuit);
        game.AcceptTerms().UntilSeen(LoginTexts.CreateCharacter);
    });

    [Fact]
    public Task The_question_to_throw_a_letter_away_opens_on_keeping_it() => Journey.InTown(game =>
    {
        game.UntilBagFilled();
        var inbox = game.OpenMailbox();
        game.Click(game.WaitFor(() => inbox.mailDictionary.Values.FirstOrDefault())).UntilSeen(MailTexts.WelcomeText);
        game.Click(inbox.Named<Button>("TakeItems")).UntilSeen(MailTexts.Taken).Click(UITexts.Ok).UntilGone<PopupActionsPanel>();
        game.Until(() => inbox.Named<Button>("DeleteMail").Interactable);
        int letters = inbox.mailDictionary.Count;

        game.Click(inbox.Named<Button>("DeleteMail")).UntilSeen(MailTexts.DeleteQuestion).Pass(0.6).Screenshot("keys-delete-question");
        game.Press(KeyCode.Return).UntilGone<PopupActionsPanel>();
        game.Click(inbox.Named<Button>("DeleteMail")).UntilSeen(MailTexts.DeleteQuestion).Pass(0.6).Press(KeyCode.Escape).UntilGone<PopupActionsPanel>().Pass(0.5);
        Assert.Equal(letters, inbox.mailDictionary.Count);
        Assert.Empty(game.Server.Received(TCPCommand.MAIL_DELETE));

        // Only a click on the answer that throws it away does so.
        game.Click(inbox.Named<Button>("DeleteMail")).UntilSeen(MailTexts.DeleteQuestion).Click(UITexts.Confirm)
            .Until(() => inbox.mailDictionary.Count == letters - 1);
    });

    [Fact]
    public Task The_channel_list_asks_for_no_more_lists_once_the_world_is_up() => Journey.AtCharacterList(game =>
    {
        PageTutorialActions.SetAsideUnlessKept();
        int lists = game.Server.Received(TCPCommand.CHANNEL_LIST).Count;
        game.Until(() => game.Find<CharacterCard>(card => card.Choice.IsOn).Slot is not null).Click(LoginTexts.Play).Until(game.Has<ChannelToggle>);
        game.Until(() => game.Server.Received(TCPCommand.CHANNEL_LIST).Count == lists + 1, what: "the list's first request");

        // The list asks again every 8 seconds: she joins just before the next, so that it falls due while the list fades out.
        game.Pass(7.7).Click(UITexts.Ok).Until(() => GameScene.Instance is not null);
        int asked = game.Server.Received(TCPCommand.CHANNEL_LIST).Count;
        game.Pass(1.5);
        Assert.Equal(asked, game.Server.Received(TCPCommand.CHANNEL_LIST).Count);
        Assert.False(game.Has<SelectChannelPanel>());
    });
}

/*
 * Makes the sandbox server report a queue, first at the login and then at the activation of a
 * character. Each journey sets the number of players ahead before it signs in, sees the place
 * count down and checks that the wait ends in the next screen without an error.
 */
using Tessu.Sandbox.Server;

namespace Tessu.Journeys;

public sealed class LoginQueueJourneys
{
    [Fact]
    public Task On_a_busy_day_a_login_waits_its_turn_longer_than_a_connection_may_take() => Journey.AtTitle(game =>
    {
        game.Server.Module<ConnectionModule>().QueueAhead = 20;
        game.OpenEmailPage().EnterLogin("mali@example.org", "sandbox");
        game.UntilSeen(Language.Format(UITexts.QueuePosition, 20)).Screenshot("login-queue");

        // The wait stands over the sign-in window beside the logo, at its own size, rather than half over it at the screen's centre.
        var (waiting, signIn) = (WindowOf(game.Find<ConnectionPanelR>()), WindowOf(game.Find<EmailLoginPanel>()));
        Assert.True(Vector2.Distance(waiting.Center, signIn.Center) < 1, $"The wait stands at {waiting}, the sign-in at {signIn}.");
        Assert.True(waiting.Height < signIn.Height / 2);
        // The place falls from 20 to 3 over many seconds, and no popup may have cut the wait short
        // by then.
        game.Until(() => game.Sees(Language.Format(UITexts.QueuePosition, 3)), seconds: 25);
        Assert.False(game.Has<PopupActionsPanel>());
        game.Until(game.Has<SelectCharacterPanel>, seconds: 10).UntilSeen("Mali");
    });

    [Fact]
    public Task On_a_busy_day_a_character_waits_its_turn_to_enter_the_world_on_the_connecting_screen() => Journey.AtTitle(game =>
    {
        game.Server.Module<ConnectionModule>().ActivationQueueAhead = 4;
        game.SignInAs("Mali").PickCharacterAndChannel();
        game.UntilSeen(Language.Format(UITexts.QueuePosition, 4)).Screenshot("activation-queue");
        game.Until(() => game.Sees(Language.Format(UITexts.QueuePosition, 2)), seconds: 10);
        Assert.False(LoadManager.IsLoading);
        // The queue is waited out on a single request; loading starts only when the turn has come.
        Assert.Single(game.Server.Received(TCPCommand.ACTIVATE_PLAYER));
        game.Until(() => LoadManager.IsLoading, seconds: 10).UntilArrived();
    });

    /// <summary>
    /// Measures the first stacked window inside a panel in screen coordinates, so that windows of
    /// different panels can be compared.
    /// </summary>
    private static Engine.Maths.Rect WindowOf(Template panel) => panel.Rect.GetComponentsInChildren<WindowStacking>().First().Rect.ScreenRect;
}

/*
 * Gives the journeys their shared road from the launch to the choice of a channel. AtTitle and
 * AtCharacterList start a scenario at a known screen, and the extension methods each take one step
 * and return the game, so that they chain. The steps build on one another: ToTitle, LeaveLanding,
 * OpenEmailPage, EnterLogin, then PickCharacterAndChannel.
 */
using System.Runtime.CompilerServices;
using Tessu.Sandbox.SignIn;
using Tessu.Session;

namespace Tessu.Journeys;

public static partial class Journey
{
    /// <summary>
    /// The compiler fills in the name of the calling test, so it must be called from the test
    /// method itself to carry that name.
    /// </summary>
    public static Task AtTitle(Action<Game> scenario, [CallerMemberName] string name = "") => Play(name, game => game.ToTitle(), scenario);

    /// <summary>Signed in to the sample account of Mali.</summary>
    public static Task AtCharacterList(Action<Game> scenario, [CallerMemberName] string name = "") =>
        Play(name, game => game.ToTitle().SignInAs("Mali"), scenario);
}

public static class SignInActions
{
    public static Game ToTitle(this Game game, string? language = null) => game.Boot(language).Until(game.Has<LoginPanelLandingPage>);

    public static Game LeaveLanding(this Game game) => game.Until(game.Has<LoginPanelLandingPage>).Press(KeyCode.Return).Pass(0.7);

    /// <summary>From the landing page up to the terms, or to the character list once they are accepted.</summary>
    public static Game SignInAsGuest(this Game game) =>
        game.LeaveLanding().Click(LoginTexts.WithGuest).Until(game.Has<SelectCharacterPanel>);

    /// <summary>
    /// Each turn ticks the box if it is not ticked yet and confirms, until the panel has gone; this
    /// copes with terms that ask more than once.
    /// </summary>
    public static Game AcceptTerms(this Game game)
    {
        var terms = game.Find<Tessu.UI.PopupPrivacyPanel>();
        while (game.Has<Tessu.UI.PopupPrivacyPanel>())
        {
            (terms.confirmToggle.IsOn ? game : game.Click(terms.confirmToggle)).Click(terms.confirmButton).Pass(0.7);
        }

        return game;
    }

    /// <summary>
    /// Leaving the landing page may lead straight to the e-mail page; the method is clicked only if
    /// it did not.
    /// </summary>
    public static Game OpenEmailPage(this Game game) =>
        game.LeaveLanding().Has<EmailLoginPanel>() ? game : game.Click(LoginTexts.WithEmail).Pass(0.7);

    /// <summary>
    /// Needs the e-mail page open and does not wait for the answer, so callers can also look for a
    /// refusal or a queue.
    /// </summary>
    public static Game EnterLogin(this Game game, string email, string password)
    {
        var page = game.Find<EmailLoginPanel>();
        return game.Fill(page.emailInput.GetInputField(), email).Fill(page.passwordInput.GetInputField(), password)
            .Click(LoginTexts.SignIn);
    }

    public static Game SignIn(this Game game, string email, string password) =>
        game.OpenEmailPage().EnterLogin(email, password).Until(game.Has<SelectCharacterPanel>);

    /// <summary>Signs in to the sample account of Mali, Niran, Sakura or Admin.</summary>
    public static Game SignInAs(this Game game, string name) =>
        game.SignIn(LobbyModule.SampleEmail(name), LobbyModule.SamplePassword).UntilSeen(name);

    /// <summary>Takes the marked character and channel; the server's activation comes next.</summary>
    public static Game PickCharacterAndChannel(this Game game)
    {
        PageTutorialActions.SetAsideUnlessKept();
        // A card can be marked before its character has arrived, so Play waits until the marked
        // card has a slot.
        return game.Until(() => game.Find<CharacterCard>(card => card.Choice.IsOn).Slot is not null)
            .Click(LoginTexts.Play).Until(game.Has<ChannelToggle>).Click(Tessu.UI.UITexts.Ok);
    }
}

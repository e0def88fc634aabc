/*
 * Follows a player through every usual way in: e-mail, keyboard alone, guest, provider and
 * remembered login, and through failures of password, maintenance, TCP and UDP. The journeys work
 * the panels as a player would and judge the outcome by what is on the screen and by what the
 * sandbox server has received. Where a case needs a special server, they override a command or web
 * reply first, since the override must stand before the client asks.
 */
using Microsoft.AspNetCore.Http;
using Tessu.Net;
using Tessu.Sandbox.Core;
using Tessu.Sandbox.SignIn;
using Tessu.Session;
using Tessu.UI;

namespace Tessu.Journeys;

public class SignInJourneys
{
    [Fact]
    public Task A_player_signs_in_by_e_mail_and_joins_a_channel() => Journey.AtTitle(game =>
    {
        // The activation is swallowed, so the journey can end at the request without loading a
        // world.
        game.Server.Override(TCPCommand.ACTIVATE_PLAYER, (_, _) => { });
        game.Screenshot("title");
        // The invitation to click pulses, growing and shrinking again.
        var welcome = Scene.FindComponents<Label>().Single(label => label.IsActiveAndEnabled && label.Text == Language.GetText(LoginTexts.Welcome));
        Assert.True(game.DrawnChange(welcome.Rect) >= 6, "The welcome text does not pulse");
        game.LeaveLanding().Screenshot("title-methods").Click(LoginTexts.WithEmail);

        // The method page fades out over a fifth of a second, then the e-mail page slides up and fades in over the next fifth.
        var screen = new Rect(0, 0, Journey.ScreenWidth, Journey.ScreenHeight);
        // The four pictures lie about 0, 0.08, 0.28 and 0.68 seconds after the click: before the
        // fade, within the method page's fade out, within the e-mail page's fade in, and after
        // both. Other pauses would compare the wrong phases.
        var leaving = game.DrawnPixels(screen);
        var left = game.Pass(0.08).DrawnPixels(screen);
        var coming = game.Pass(0.2).DrawnPixels(screen);
        var come = game.Pass(0.4).DrawnPixels(screen);
        Assert.True(Game.Change(leaving, left) >= 20, "The method page does not fade out");
        Assert.True(Game.Change(coming, come) >= 20, "The e-mail page does not fade in");
        game.Screenshot("title-email", 0.3);
        game.EnterLogin("mali@example.org", "sandbox").UntilSeen("Mali").Screenshot("title-characters", 1.5);
        // Enter opens the channels and Cancel leaves them again, so the next line also proves that
        // the list can be used after turning back.
        game.Press(KeyCode.Return).UntilSeen(Language.Format(LoginTexts.ChannelName, 4)).Screenshot("title-channels").Click(UITexts.Cancel).UntilGone<SelectChannelPanel>();
        game.PickCharacterAndChannel().Until(() => game.Server.Received(TCPCommand.ACTIVATE_PLAYER).Any());
    });

    [Fact]
    public Task A_player_signs_in_and_joins_a_channel_by_the_keyboard_alone() => Journey.AtTitle(game =>
    {
        game.Server.Override(TCPCommand.ACTIVATE_PLAYER, (_, _) => { });
        game.LeaveLanding().Press(KeyCode.Tab).Step().Press(KeyCode.Return).Pass(0.7).Until(game.Has<EmailLoginPanel>);
        // The step after each Tab lets the focus move before the text is typed; otherwise it could
        // land in the field before.
        game.Press(KeyCode.Tab).Step().Type("mali@example.org").Press(KeyCode.Tab).Step().Type("sandbox");

        // An impatient player presses Enter again and again while the sign-in is on its way: it signs in once.
        game.Press(KeyCode.Return).Step().Press(KeyCode.Return).Step().Press(KeyCode.Return).UntilSeen("Mali");
        // Repeated sign-ins would show as further clients or as an error popup; one client and no
        // popup rule out both.
        Assert.Equal((1, false), (game.Server.Clients.Count, game.Has<PopupActionsPanel>()));
        game.Pass(0.5).Press(KeyCode.Return).Until(game.Has<ChannelToggle>).Press(KeyCode.Return);
        game.Until(() => game.Server.Received(TCPCommand.ACTIVATE_PLAYER).Any());
    });

    [Fact]
    public Task Play_pressed_before_the_characters_have_arrived_plays_the_one_that_then_shows_as_chosen() => Journey.AtTitle(game =>
    {
        // With the ready message unanswered no character arrives, which holds the list in the
        // state where Play comes too early.
        game.Server.Override(TCPCommand.ACCOUNT_READY, (_, _) => { });
        game.OpenEmailPage().EnterLogin("mali@example.org", "sandbox").Until(game.Has<SelectCharacterPanel>).Press(KeyCode.Return).Pass(0.5);
        Assert.False(game.Has<PopupActionsPanel>());

        var client = game.Server.Clients[0];
        // The slots are now sent by hand, on the server's side, for every index from 0 up to
        // MAX_CHARACTER - 1.
        game.Server.Run(() => Enumerable.Range(0, SelectCharacterPanel.MAX_CHARACTER).ToList().ForEach(slot => game.Server.Module<LobbyModule>().SendSlot(client, slot)));
        // No key is pressed again: the channels must open from the Enter given before the
        // characters came.
        game.Until(game.Has<ChannelToggle>);
        Assert.False(game.Has<PopupActionsPanel>());
    });

    [Fact]
    public Task A_guest_accepts_the_terms_and_links_an_address() => Journey.AtTitle(game =>
    {
        game.SignInAsGuest().AcceptTerms().UntilSeen(LoginTexts.CreateCharacter);
        game.Server.Clients[0].Send(TCPCommand.ACCOUNT_ANONYMOUS_REMINDER);
        game.Screenshot("link-guest").Click(LoginTexts.LinkEmail);
        var fields = game.Find<RegisterFormPanel>().Fields;
        // Texts go to the fields in order, and the last two are the password and its repetition.
        // "other" differs from "secret" on purpose, to bring up error 8 first.
        foreach (var (field, text) in fields.Zip(["Ann", "Lee", "1", "ann@example.org", "secret", "other"]))
        {
            game.Fill(field.GetInputField(), text);
        }

        game.Click(LoginTexts.Agreement).Screenshot("link-form").Click(LoginTexts.FormSend).UntilSeen(GuestAccountLinking.GetErrorText(8)).Click(UITexts.Ok).Pass(0.6);
        // Only the repetition is corrected; the other entries must have outlived the refusal for
        // the form to go through.
        game.Fill(fields[^1].GetInputField(), "secret").Click(LoginTexts.FormSend).UntilSeen(LoginTexts.Linked);
        // A fresh start with the new address and password shows that the link is kept by the
        // server and not just by this session.
        game.Restart().Do(again => again.ToTitle().SignIn("ann@example.org", "secret").UntilSeen(LoginTexts.CreateCharacter));
    });

    [Fact]
    public Task A_wrong_password_can_be_corrected_and_the_login_is_remembered() => Journey.AtTitle(game =>
    {
        game.OpenEmailPage().Click(LoginTexts.Remember).EnterLogin("mali@example.org", "wrong");
        game.UntilSeen(AccountService.Refusal.In(Journey.Language)).Click(UITexts.Ok).Pass(0.6).EnterLogin("mali@example.org", "sandbox").UntilSeen("Mali");
        // The login is remembered, yet the password must not stand readable in the settings file.
        Assert.DoesNotContain("sandbox", File.ReadAllText(GameSettings.CONFIG_DIRECTORY));
        // After the restart nothing is typed: Enter alone has to sign in with what was stored.
        game.Restart().Do(again => again.ToTitle().LeaveLanding().Press(KeyCode.Return).UntilSeen("Mali"));
    });

    [Theory]
    [InlineData(LoginTexts.WithGoogle)]
    [InlineData(LoginTexts.WithFacebook)]
    public Task A_provider_signs_in_after_the_maintenance(int method) => Journey.AtTitle(game =>
    {
        game.Host.IsDebugBuild = false;
        // The settings are served as closed for the first click only. The second click succeeds
        // without a restart, so the client has to take notice of the changed settings while it
        // runs.
        game.Web.Override($"/{UpdateContent.SettingsPath}", http => http.Response.WriteAsync(UpdateContent.Settings(isOpen: false)));
        game.LeaveLanding().Click(method).UntilSeen(LoginTexts.Maintenance).Click(UITexts.Ok).Pass(0.6);
        game.Web.Override($"/{UpdateContent.SettingsPath}", (RequestDelegate?)null);
        game.Click(method).Until(game.Has<SelectCharacterPanel>);
    });

    [Fact]
    public Task A_dead_game_server_is_reported_and_blocked_UDP_is_worked_round() => Journey.AtTitle(game =>
    {
        var port = NetworkSettings.Instance.tCPPort;
        // Nothing is expected to listen on port 1, so the connection is refused. The true port is
        // noted first, to be put back for the second try.
        NetworkSettings.Instance.tCPPort = 1;
        // The bracket is left open so that any code beginning with 101 matches.
        game.ExpectError("refused").OpenEmailPage().EnterLogin("mali@example.org", "sandbox").UntilSeen("(101").Click(UITexts.Ok).Pass(0.6);
        (NetworkSettings.Instance.tCPPort, game.Server.IsUdpSilent) = (port, true);
        game.Click(LoginTexts.SignIn).UntilSeen("Mali");
        // With UDP silent the sign-in still succeeds, and the client falls back to sending only.
        Assert.Equal(NetworkSettings.UDPType.SEND_ONLY, NetworkSettings.Instance.uDPType);
    });

    [Fact]
    public Task A_refused_UDP_handshake_goes_on_receiving_but_never_pings() => Journey.AtTitle(game =>
    {
        game.Server.IsUdpSilent = true;
        // Both ends must exist before the refusal is sent, or there would be no one to send it to.
        game.OpenEmailPage().EnterLogin("mali@example.org", "sandbox").Until(() => game.Server.Clients.Count == 1 && UDPNetwork.Instance is not null);
        game.Server.Clients.Single().Send(UDPCommand.CONNECT, m => m.Bool(false));
        game.Until(game.Has<SelectCharacterPanel>, seconds: 5).Until(() => game.Server.Received(TCPCommand.ACCOUNT_READY).Count == 1);
        // An answered refusal differs from silence: the type stays ALL here, where a silent server
        // leads to SEND_ONLY.
        Assert.Equal(NetworkSettings.UDPType.ALL, NetworkSettings.Instance.uDPType);
        Assert.True(game.Server.Received(TCPCommand.ACCOUNT_READY).Single().ReadBool());
        // Six seconds give a ping time to show up before its absence is checked.
        game.Pass(6);
        Assert.False(UDPNetwork.IsConnected);
        Assert.Empty(game.Server.Received(UDPCommand.PING));
    });

    /// <summary>
    /// Deleting takes the button and a confirmation, and the proof is that the name leaves the
    /// screen. The errors logged on the way are announced beforehand as expected.
    /// </summary>
    [Fact]
    public Task A_deleted_character_leaves_its_slot_free() => Journey.AtCharacterList(game =>
        game.ExpectError("TCP ParseError: DELETE_PLAYER").ExpectError("answer to a deletion is not read").Click(LoginTexts.DeleteCharacter).Click(UITexts.Confirm).Until(() => !game.Sees("Mali")));
}

/*
 * Tries the title screen beyond the plain sign-in: changing the language, the older panel, broken
 * replies and stored passwords, the event channel, linking a guest to a provider, a launcher
 * token, a late UDP reply and the news. Most journeys change one thing first, in the settings, the
 * host or the server, and then walk on with the shared sign-in steps. The results are read from
 * the screen, the settings file and the server's accounts.
 */
using Microsoft.AspNetCore.Http;
using Tessu.Engine.UI;
using Tessu.Net;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.SignIn;
using Tessu.Session;
using Tessu.UI;

namespace Tessu.Journeys;

public class TitleJourneys
{
    /// <param name="step">How far along the languages the chosen one stands from the one that the game plays in.</param>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public Task Another_language_rebuilds_the_title(int step) => Journey.AtTitle(game =>
    {
        // The index wraps round: with three languages and the last one in play, step 2 gives (2 +
        // 2) % 3 = 1.
        var language = Words.Languages[(Words.Languages.ToList().IndexOf(Journey.Language) + step) % Words.Languages.Count];
        var name = Config.ToDisplayString(Config.GetSupportedLanguageEnum(language));
        // The old panel is kept in hand, so that its end can be awaited before a new one is looked
        // for; otherwise the old one would answer the search.
        var first = game.Find<LoginPanel>();
        game.Click(game.Find<Dropdown>()).Click(game.WaitFor(() => game.VisibleTexts.FirstOrDefault(text => text.Contains(name))));
        game.Until(() => first.IsDestroyed).Until(game.Has<LoginPanel>).Pass(0.5);
        Assert.Contains($"Language:{language}", File.ReadAllText(GameSettings.CONFIG_DIRECTORY));
        Assert.Single(Scene.FindComponents<LoginPanel>());
        game.OpenEmailPage().Screenshot($"title-email-{language}").Click(LoginTexts.WithGuest).Until(game.Has<PopupPrivacyPanel>);
        // Each page of the terms must have text in the new language; a page that cannot be read
        // counts as empty and fails.
        Assert.All(PopupPrivacyPanel.filenames, page => Assert.NotEmpty(PopupPrivacyPanel.ReadFile(page) ?? ""));
        game.Screenshot($"title-terms-{language}").AcceptTerms().UntilSeen(LoginTexts.CreateCharacter);
        game.Screenshot($"title-characters-{language}");
    });

    [Fact]
    public Task The_older_panel_opens_its_links_and_signs_in() => Journey.AtTitle(game =>
    {
        // The switch is changed in a running game, so Disconnect is needed to build a new title,
        // which then picks the older panel.
        GameEventSettings.GetData().use_new_login_ui = false;
        GameManager.Instance!.Disconnect();
        game.Until(game.Has<LoginPanelReborn>);

        // Leaving from the title, as closing the character list does, puts a new title in the old one's place.
        Assert.Single(Scene.FindComponents<TitleScene>());
        game.Click(LoginTexts.Welcome).Click(LoginTexts.WithEmail);
        game.Click(LoginTexts.ForgotPassword).Click(LoginTexts.Register);
        // Only the last part of each opened address is compared, in the order of the clicks.
        Assert.Equal(["password", "register"], game.Host.Device.OpenedAddresses.Select(address => address.Segments[^1]));
        game.Click(LoginTexts.BackToMethods).Screenshot("title-older-methods").Click(LoginTexts.WithEmail);

        // The restart's question asks in the game's language, and its buttons read the same in every one.
        var shown = Config.ToDisplayString(Config.LanguageEnum);
        // Japanese is the other language unless the game already plays in it, then English; the
        // choice is thus always a real change.
        var other = Config.ToDisplayString(Config.LanguageEnum == Config.SupportedLanguage.JAPANESE ? Config.SupportedLanguage.ENGLISH : Config.SupportedLanguage.JAPANESE);
        game.Click(shown).Click(other).UntilSeen(LoginTexts.RestartForLanguage).Click("Cancel").UntilGone<PopupActionsPanel>();
        // After Cancel the old language is still shown and the game has not quit.
        Assert.Equal((true, false), (game.Sees(shown), game.Host.HasQuit));

        game.Fill(game.Find<InputField>(input => input.Kind != InputKind.Password), "mali@example.org");
        game.Press(KeyCode.Tab).Step().Type("sandbox").Screenshot("title-older").Press(KeyCode.Return).UntilSeen("Mali");
    });

    [Fact]
    public Task Odd_replies_and_damaged_passwords_leave_the_page_usable() => Journey.AtTitle(game =>
    {
        // The four are damaged in different ways: one is not base 64 at all, the others decode to
        // 3, 64 and 72 bytes. Each must read as no password instead of throwing.
        foreach (var stored in new[] { "not base 64", "AAAA", new string('A', 86) + "==", new string('A', 96) })
        {
            (Config.PasswordSave, Config.Password) = (true, stored);
            Assert.Equal("", RememberedLogin.ReadPassword());
        }

        game.OpenEmailPage().ExpectError("account_id");
        // A reply spread over several lines is never shown as it came, since it may carry the account's password.
        foreach (var (reply, shown) in new[] { ("{\n\"auth_password\": \"split\"\n}", "(4000)"), ("{nonsense}", "(4000)"), ("ok {\"error\":0} ok", "account_id") })
        {
            // The first two replies cannot be read and show code 4000. The third has readable JSON
            // between other words but lacks the account_id, which the message names.
            game.Web.Override("/login", http => http.Response.WriteAsync(reply));
            game.Click(LoginTexts.SignIn).UntilSeen(shown);
            Assert.False(game.Sees("split"));
            game.Click(UITexts.Ok).UntilGone<PopupActionsPanel>();
        }

        game.Web.Override("/login", (RequestDelegate?)null);
        game.EnterLogin("mali@example.org", "sandbox").UntilSeen("Mali");
    });

    [Fact]
    public Task The_event_channel_stands_first_and_is_joined_as_such() => Journey.AtTitle(game =>
    {
        byte[] joined = [];
        // The usual list is kept back, so that only the channels sent by hand below are on offer.
        game.Server.Override(TCPCommand.CHANNEL_LIST, (_, _) => { });
        game.Server.Override(TCPCommand.CHANNEL_JOIN, (client, packet) =>
        {
            joined = packet.ReadBytes(3);
            // The join is recorded and then turned down, which keeps the journey in the lobby.
            client.Send(TCPCommand.CHANNEL_JOIN, m => m.Byte(0).Short(-1));
        });
        // The level is set before signing in, because the client gets it with the character list.
        game.Server.Data.Characters.Single(character => character.Name == "Mali").Level = 12;
        Config.jSONConfig.lastLoginChannel = 1;
        game.SignInAs("Mali").Pass(0.5);
        Assert.Equal(12, game.Find<CharacterCard>(card => card.Choice.IsOn).Slot!.level);

        var client = game.Server.Clients[0];
        // Order and width of the fields are the message's format: changing one shifts all that
        // follow it.
        client.Send(TCPCommand.CHANNEL_LIST_2, m => m.Short(300).Byte(0).Byte(1));
        client.Send(TCPCommand.CHANNEL_LIST_2, m => m.Short(300).Byte(2).Int(-1).Short(201).Int(-1).Short(5).Byte(1));
        game.Pass(0.5).Click("Mali").Click(LoginTexts.Play).UntilSeen(LoginTexts.EventChannel).Screenshot("title-event-channel");
        game.Press(KeyCode.Return).UntilSeen(UITexts.SomethingWentWrong);
        // Channel 1 was remembered from last time, yet Enter joins the event channel that stands
        // first.
        Assert.Equal([0, 0, 1], joined);
        Assert.True(game.Has<SelectChannelPanel>());
    });

    [Theory]
    [InlineData(LoginTexts.LinkGoogle, AccountService.Google)]
    [InlineData(LoginTexts.LinkFacebook, AccountService.Facebook)]
    public Task A_guest_links_a_provider_while_the_list_behind_ignores_the_keys(int method, string provider) => Journey.AtTitle(game =>
    {
        game.SignInAsGuest().AcceptTerms().UntilSeen(LoginTexts.CreateCharacter);
        game.Server.Clients[0].Send(TCPCommand.ACCOUNT_ANONYMOUS_REMINDER);
        // Enter is pressed while the link panel is open; had the list behind taken it, a popup
        // would have appeared.
        game.UntilSeen(LoginTexts.LinkHeader).Press(KeyCode.Return).Step(2);
        Assert.False(game.Has<PopupActionsPanel>());
        game.Click(method).UntilSeen(LoginTexts.Linked).UntilGone<GuestAccountLinking>();
        // The screen's word is not enough: the account on the server must hold the provider too.
        Assert.Contains(provider, game.Server.Clients[0].Account.Identities.Keys);
    });

    [Fact]
    public Task A_provider_account_that_another_player_holds_is_refused_and_another_provider_links() => Journey.AtTitle(game =>
    {
        var token = Account.Digest(AccountService.Google + game.Host.Device.Id);
        // Another account is given this device's Google identity before the guest tries it. The
        // server keeps the digest of the token, which is itself a digest of provider and device
        // id, hence the two rounds.
        game.Server.Run(() => game.Server.Data.CreateAccount().Identities[AccountService.Google] = Account.Digest(token));
        game.SignInAsGuest().AcceptTerms().UntilSeen(LoginTexts.CreateCharacter);
        var guest = game.Server.Clients[0];
        guest.Send(TCPCommand.ACCOUNT_ANONYMOUS_REMINDER);
        game.UntilSeen(LoginTexts.LinkHeader).Click(LoginTexts.LinkGoogle).UntilSeen(GuestAccountLinking.GetErrorText(10)).Screenshot("link-taken");
        game.Click(UITexts.Ok).Pass(0.6).Click(LoginTexts.LinkFacebook).UntilSeen(LoginTexts.Linked).UntilGone<GuestAccountLinking>();
        // The refused provider must leave no trace on the guest's account, while the second one is
        // entered.
        Assert.Equal((false, true), (guest.Account.Identities.ContainsKey(AccountService.Google), guest.Account.Identities.ContainsKey(AccountService.Facebook)));
    });

    [Fact]
    public Task A_launcher_token_signs_in_without_asking() => Journey.AtTitle(game =>
    {
        // The token is in place before the landing page is left, so the terms come up without a
        // method being chosen; declining them quits the game.
        game.Host.Arguments = ["facebook_data=google_abc"];
        game.LeaveLanding().Until(game.Has<PopupPrivacyPanel>).Click(UITexts.Cancel).Until(() => game.Host.HasQuit);
    });

    [Fact]
    public Task A_UDP_reply_after_the_wait_changes_nothing() => Journey.AtTitle(game =>
    {
        game.Server.IsUdpSilent = true;
        var list = game.SignInAs("Mali").Find<SelectCharacterPanel>();
        // The silent server has already made the client give up on UDP. The late success is now
        // called by hand, and neither the open list nor the fallback may change.
        TitleScene.Instance!.OnUDPConnected();
        game.Pass(0.5);
        Assert.Equal((false, NetworkSettings.UDPType.SEND_ONLY), (list.IsDestroyed, NetworkSettings.Instance.uDPType));
    });

    [Fact]
    public Task Unseen_news_greets_a_player_who_enters_the_world() => Journey.AtTitle(game =>
    {
        // Version 0 makes the news count as unseen and has to be set before the world is entered.
        Config.NewsVersion = 0;
        game.EnterWorld().UntilSeen(NewsTexts.FollowUs).Screenshot("news-in-town", 1);
    });
}

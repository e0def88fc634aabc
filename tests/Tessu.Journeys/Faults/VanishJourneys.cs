using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Http;
using Tessu.Net;
using Tessu.Sandbox.SignIn;
using Tessu.Session;
using Tessu.UI;

namespace Tessu.Journeys;

public class VanishJourneys
{
    [Fact]
    public Task The_server_vanishing_at_each_step_to_the_world_is_told_and_the_title_signs_in_again() => Journey.AtTitle(game =>
    {
        var email = LobbyModule.SampleEmail("Mali");
        var lost = Language.GetText(UITexts.ConnectionLost);

        // The web service goes while the sign-in is on its way.
        game.Web.Override("/login", http =>
        {
            http.Abort();
            return Task.CompletedTask;
        });
        game.TrySignIn(email).Vanished(Language.GetText(UITexts.SomethingWentWrong), "web");
        game.Web.Override("/login", (RequestDelegate?)null);

        // No game server listens any more.
        var port = NetworkSettings.Instance.tCPPort;
        using (var dead = DeadPort())
        {
            NetworkSettings.Instance.tCPPort = ((IPEndPoint)dead.LocalEndPoint!).Port;
            game.ExpectError("Connection refused").TrySignIn(email).Vanished("(1013)", "connect");
        }

        NetworkSettings.Instance.tCPPort = port;

        // It goes once the login is answered, while the client waits for datagrams; before the character list; at the channels.
        game.Server.IsUdpSilent = true;
        game.TrySignIn(email).Until(() => game.Server.Clients.Count == 1).Pass(0.5);
        game.Server.Clients.Single().Disconnect();
        game.Vanished(lost, "datagrams");
        game.Server.IsUdpSilent = false;

        game.Server.Override(TCPCommand.ACCOUNT_READY, (client, _) => client.Disconnect());
        game.TrySignIn(email).Vanished(lost, "characters");
        game.Server.Override(TCPCommand.ACCOUNT_READY, null);

        game.SignInAgain(email).Until(() => game.Find<CharacterCard>(card => card.Choice.IsOn).Slot is not null).Click(LoginTexts.Play)
            .Until(game.Has<ChannelToggle>);
        game.Server.Clients.Single().Disconnect();
        game.Vanished(lost, "channels");

        // It goes as the channel is joined, as the character is brought in, and in the world. A loss during a map's load has a
        // journey of its own.
        foreach (var (command, step) in new[] { (TCPCommand.CHANNEL_JOIN, "join"), (TCPCommand.ACTIVATE_PLAYER, "activation") })
        {
            game.Server.Override(command, (client, _) => client.Disconnect());
            game.SignInAgain(email).PickCharacterAndChannel().Vanished(lost, step);
            game.Server.Override(command, null);
        }

        game.SignInAgain(email).PickCharacterAndChannel().Until(() => LoadManager.IsLoading).UntilArrived();
        game.Server.Clients.Single().Disconnect();
        game.Vanished(lost, "world").SignInAgain(email).PickCharacterAndChannel().Until(() => LoadManager.IsLoading).UntilArrived().Hold(KeyCode.D, 0.5).Screenshot("vanish-back-in-the-world");
    });

    /// <summary>A port on this machine where nothing listens, held so that nothing else can take it while it is used.</summary>
    private static Socket DeadPort()
    {
        var probe = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        probe.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return probe;
    }
}

internal static class VanishActions
{
    /// <summary>Signs in from the page that a failed sign-in leaves, or from the start of the title.</summary>
    public static Game TrySignIn(this Game game, string email) =>
        (game.Has<EmailLoginPanel>() ? game : game.OpenEmailPage()).EnterLogin(email, LobbyModule.SamplePassword);

    public static Game SignInAgain(this Game game, string email) => game.TrySignIn(email).Until(game.Has<SelectCharacterPanel>).UntilSeen("Mali");

    /// <summary>The popup that says why, a picture of it, and the title screen once it is answered.</summary>
    public static Game Vanished(this Game game, string why, string step)
    {
        game.Until(() => game.Has<PopupActionsPanel>() && game.Sees(why), what: $"the popup after the server vanished at the {step}");
        game.Screenshot($"vanish-{step}").Click(UITexts.Ok).UntilGone<PopupActionsPanel>();
        Assert.Null(GameScene.Instance);
        Assert.False(TCPNetwork.Instance!.IsOpen);
        return game.Until(game.Has<LoginPanel>);
    }
}

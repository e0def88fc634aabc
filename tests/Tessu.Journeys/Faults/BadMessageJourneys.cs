using Tessu.Net;
using Tessu.Sandbox.Maps;
using Tessu.UI;

namespace Tessu.Journeys;

public class BadMessageJourneys
{
    /// <summary>A handler that allocates this much for one message has sized something by a count that it did not check.</summary>
    private const long MostAllocatedByOneMessage = 64L << 20;

    [Fact]
    public Task Every_handler_shrugs_off_cut_swollen_and_random_messages_and_a_fresh_sign_in_works() => Journey.AtTitle(game =>
    {
        // The fuzz itself tells the dropped messages from the faults.
        var fuzz = new MessageFuzz();
        game.ExpectError("");
        game.EnterWorld().WarpTo(SampleMaps.Field).Pass(4).WarpTo(SampleMaps.Town).Pass(1);

        foreach (var command in MessageFuzz.Commands)
        {
            var payloads = fuzz.PayloadsFor(command);
            var counter = PacketEncryption.GetPacketIncrement();
            for (var sent = 0; sent < payloads.Count; sent += Math.Max(fuzz.Handled, 1))
            {
                fuzz.Send(game.Server.Clients.Single(), command, payloads[sent..]);
                game.Until(() => fuzz.Awaited == 0 || !IsConnected(), what: $"the client to handle {command}");
                fuzz.GiveUpWaiting();
                if (command is TCPCommand.PACKET_INCREMENT)
                {
                    // The client takes the server's counter as it comes. Put back the true one, or every later request is out of turn.
                    PacketEncryption.OnPacketIncrement(counter);
                }

                game.Back(command);
            }
        }

        Assert.True(fuzz.Costliest.Bytes < MostAllocatedByOneMessage, $"{fuzz.Costliest.Command} allocated {fuzz.Costliest.Bytes} bytes");
        game.SignOut().EnterWorld().Hold(KeyCode.D, 0.5).Screenshot("fuzz-fresh-sign-in");
        Assert.NotNull(Player.SelfPlayer?.Main);
        Assert.True(fuzz.Faults.Count == 0, string.Join("\n\n", fuzz.Faults.Take(10)));
    });

    private static bool IsConnected() => TCPNetwork.Instance?.IsOpen == true;
}

internal static class FuzzActions
{
    extension(Game game)
    {
        /// <summary>Back into the world once whatever a message set off has settled: a load finished, or a lost connection signed in anew.</summary>
        public Game Back(Enum after)
        {
            game.Until(() => !LoadManager.IsLoading, what: $"the load that {after} started to end");
            return GameScene.Instance is not null && TCPNetwork.Instance?.IsOpen == true ? game : game.SignOut().EnterWorld();
        }

        /// <summary>From wherever the game is to the title, with the connection closed and its popup gone.</summary>
        public Game SignOut()
        {
            game.Server.Clients.ToList().ForEach(client => client.Disconnect());
            game.Until(() => GameScene.Instance is null && TCPNetwork.Instance?.IsOpen != true);
            while (game.Pass(0.5).Has<PopupActionsPanel>())
            {
                game.Click(UITexts.Ok).Pass(0.5);
            }

            return game.Until(game.Has<LoginPanelLandingPage>);
        }
    }
}

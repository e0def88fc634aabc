using Tessu.Net;
using Tessu.Sandbox.Matchmaking;

namespace Tessu.Journeys;

public static class MatchmakingActions
{
    extension(Game game)
    {
        /// <summary>Asks the games host for a game and waits for the instances to be told apart.</summary>
        public Matchmaking OpenMatchmaking(int choice = NPCTexts.MatchmakingMinigame)
        {
            game.TalkTo(GamesPeople.Host).Click(choice);
            var window = game.WaitFor(() => Matchmaking.instance);
            game.Until(() => window.GameInstances.Count > 0 && window.GameInstances.Any(entry => !entry.lockToggle.IsOn));
            return window;
        }

        /// <summary>Picks an instance on the first page and waits for its lobbies.</summary>
        public Game PickInstance(int instanceId) => game.ClickNamed($"Instance{instanceId}")
            .Until(() => Matchmaking.instance?.CurrentPage == Matchmaking.Page.LOBBY_SELECT);

        /// <summary>
        /// Waits until every list of lobbies that the server was asked for has come back and been shown, and one entry stands. The
        /// window builds its entries anew with each answer, so an entry taken while an answer is still on its way is thrown away with
        /// its list; picking an instance asks twice.
        /// </summary>
        public Game UntilListsAnswered(string what = "every list asked for to be shown") => game.Until(() =>
            DrivenCommands.Count(TCPCommand.MATCHMAKING_LOBBY_LIST) == game.Server.Received(TCPCommand.MATCHMAKING_LOBBY_LIST).Count
            && Matchmaking.instance?.LobbyElements.Values.SingleOrDefault() is { IsDestroyed: false }, what: what);

        /// <summary>Makes a lobby with the form's own name, and waits until the player is its leader.</summary>
        public Game MakeLobby() => game.ClickNamed("CreateLobby").Until(() => Matchmaking.instance?.CurrentPage == Matchmaking.Page.CREATE_LOBBY)
            .ClickNamed("ConfirmLobbyForm")
            .Until(() => Matchmaking.instance?.GetLobbyPlayer(Player.SelfPlayerUid) is { isLeader: true });
    }
}

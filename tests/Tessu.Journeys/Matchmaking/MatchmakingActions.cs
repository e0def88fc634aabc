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

        /// <summary>Makes a lobby with the form's own name, and waits until the player is its leader.</summary>
        public Game MakeLobby() => game.ClickNamed("CreateLobby").Until(() => Matchmaking.instance?.CurrentPage == Matchmaking.Page.CREATE_LOBBY)
            .ClickNamed("ConfirmLobbyForm")
            .Until(() => Matchmaking.instance?.GetLobbyPlayer(Player.SelfPlayerUid) is { isLeader: true });
    }
}

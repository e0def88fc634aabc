using Tessu.Client.Tests.Net;
using Tessu.UI;
using MatchmakingWindow = Tessu.Minigames.Matchmaking;

namespace Tessu.Client.Tests.Matchmaking;

/// <summary>The lobby list as it is asked for again while one of its lobbies is chosen.</summary>
public sealed class LobbyListTests : ConnectedHubRig
{
    public override void Dispose()
    {
        MatchmakingWindow.instance?.SceneObject.DestroyNow();
        base.Dispose();
    }

    private static MatchmakingWindow.LobbyData Lobby(int uid, int players) =>
        new(1, $"Lobby {uid}", "Somsri", uid, players, 6, 2, 0, 4, false, false, false, true, false);

    [Fact]
    public void A_new_list_leaves_no_lobby_chosen_and_the_detail_as_it_was_until_one_is_chosen_again()
    {
        var window = UIMainManager.Instance.MatchmakingCreate([1], MatchmakingWindow.MatchMakingType.MINIGAME);
        Host.Step(2);
        window.OnLobbyListChange([new List<MatchmakingWindow.LobbyData> { Lobby(501, 1), Lobby(502, 3) }]);
        window.LobbyElements[502].toggle.IsOn = true;
        Assert.Equal(502, window.last_lobby_detail_uid);

        // Asked for again, the list starts with nothing chosen; the detail stays as it was until another entry is chosen.
        window.OnLobbyListChange([new List<MatchmakingWindow.LobbyData> { Lobby(501, 1), Lobby(502, 4) }]);
        Assert.Equal((false, false), (window.LobbyElements[502].toggle.IsOn, window.LobbyElements[501].toggle.IsOn));
        Assert.Equal(502, window.last_lobby_detail_uid);
        Assert.Contains("3/6", window.LobbyDetailText, StringComparison.Ordinal);

        window.LobbyElements[502].toggle.IsOn = true;
        Assert.Contains("4/6", window.LobbyDetailText, StringComparison.Ordinal);
    }
}

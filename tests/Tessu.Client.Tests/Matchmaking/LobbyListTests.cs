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
    public void The_chosen_lobby_stays_chosen_in_a_new_list_and_its_detail_and_the_join_buttons_go_when_it_has_gone()
    {
        var window = UIMainManager.Instance.MatchmakingCreate([1], MatchmakingWindow.MatchMakingType.MINIGAME);
        Host.Step(2);
        window.OnLobbyListChange([new List<MatchmakingWindow.LobbyData> { Lobby(501, 1), Lobby(502, 3) }]);
        Assert.False(window.CanJoin);
        window.LobbyElements[502].toggle.IsOn = true;
        Assert.Equal(502, window.last_lobby_detail_uid);
        Assert.True(window.CanJoin);

        // Asked for again: the same lobby, with one more player, is still the one chosen and shows as it now is.
        window.OnLobbyListChange([new List<MatchmakingWindow.LobbyData> { Lobby(501, 1), Lobby(502, 4) }]);
        Assert.Equal((true, false), (window.LobbyElements[502].toggle.IsOn, window.LobbyElements[501].toggle.IsOn));
        Assert.Equal(502, window.last_lobby_detail_uid);
        Assert.Contains("4/6", window.LobbyDetailText, StringComparison.Ordinal);
        Assert.True(window.CanJoin);

        // Gone from the list, it leaves no detail behind.
        window.OnLobbyListChange([new List<MatchmakingWindow.LobbyData> { Lobby(501, 1) }]);
        Assert.Equal(-1, window.last_lobby_detail_uid);
        Assert.DoesNotContain("Lobby 502", window.LobbyDetailText, StringComparison.Ordinal);
        Assert.False(window.CanJoin);
    }
}

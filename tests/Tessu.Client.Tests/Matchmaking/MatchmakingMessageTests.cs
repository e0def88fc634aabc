/*
 * Feeds hand-written packets to the matchmaking handlers and checks what the window's static
 * events pass on. Receive turns spaced hex into a packet and calls the handler registered for the
 * command. The constructor fills the receive table and subscribes two lists, one for the general
 * events and one for option changes; Dispose unsubscribes them so that later tests are not heard
 * here.
 */
using Tessu.Minigames;
using Tessu.Net;

namespace Tessu.Client.Tests.Matchmaking;

/// <summary>The server's lobby messages, as the window's events hear them.</summary>
public sealed class MatchmakingMessageTests : IDisposable
{
    /// <summary>
    /// The fields shared by a made and a listed lobby, in little-endian order. A string is a
    /// two-byte length and its characters, so 010061 is "a"; the flags that follow are added by
    /// each test.
    /// </summary>
    private const string Lobby = "05000000 010061 010062 07000000 02000000 04000000 01000000 00000000 02000000";
    private readonly List<object?[]> heard = [];
    private readonly List<Tessu.Minigames.Matchmaking.SettingPacket> settings = [];

    public MatchmakingMessageTests()
    {
        TCPReceive.Init();
        foreach (var hub in Hubs)
        {
            hub.Add(heard.Add);
        }

        Tessu.Minigames.Matchmaking.onReceiveLobbySettingChange.Add(settings.Add);
    }

    private static Tessu.Minigames.Matchmaking.Event[] Hubs =>
    [
        Tessu.Minigames.Matchmaking.onPlayerJoin, Tessu.Minigames.Matchmaking.onReceiveCreateLobby, Tessu.Minigames.Matchmaking.onLobbyListChange,
        Tessu.Minigames.Matchmaking.onReceivePlayerReady,
    ];

    public void Dispose()
    {
        foreach (var hub in Hubs)
        {
            // This is a new delegate, but it equals the subscribed one because both have the same
            // target and method.
            hub.Remove(heard.Add);
        }

        Tessu.Minigames.Matchmaking.onReceiveLobbySettingChange.Remove(settings.Add);
    }

    /// <summary>
    /// Level and flag go together: a level of 12 without its flag byte is dropped and reads as -1.
    /// Only a byte of 1 is true, so 2 gives false.
    /// </summary>
    [Theory]
    [InlineData("", -1, false)]
    [InlineData("0C000000", -1, false)]
    [InlineData("0C000000 01", 12, true)]
    [InlineData("0C000000 02", 12, false)]
    public void A_join_gives_a_level_and_a_ready_flag_only_when_both_were_sent(string tail, int level, bool isReady)
    {
        Receive(TCPCommand.MATCHMAKING_JOIN_LOBBY, "09000000 010061 01 00 E9030000 " + tail);

        Assert.Equal([9, "a", true, false, 1001, level, isReady], Assert.Single(heard));
    }

    /// <summary>
    /// The second byte is the password flag and the fourth the spectator bypass, which reads as
    /// false when the message ends before it.
    /// </summary>
    [Theory]
    [InlineData("00 01 00 01", true, true)]
    [InlineData("00 02 00 02", false, false)]
    [InlineData("00 01 00", true, false)]
    public void A_made_lobby_reads_its_flags_and_the_last_one_only_when_it_came(string flags, bool hasPassword, bool bypass)
    {
        Receive(TCPCommand.MATCHMAKING_CREATE_LOBBY, Lobby + flags);

        var lobby = Assert.IsType<Tessu.Minigames.Matchmaking.LobbyData>(Assert.Single(Assert.Single(heard)));
        Assert.Equal((5, "a", "b", 7, 2, 4, 1, 0, 2), (lobby.instanceId, lobby.lobbyName, lobby.leaderName, lobby.lobbyUid,
            lobby.playerAmount, lobby.maxPlayer, lobby.minPlayer, lobby.spectatorAmount, lobby.maxSpectator));
        Assert.Equal((hasPassword, bypass, false), (lobby.hasPassword, lobby.allowSpectatorBypassPassword, lobby.isLobbyStarted));
        Assert.Null(lobby.settingPacket);
    }

    [Fact]
    public void Listed_lobbies_keep_their_own_options()
    {
        // Each listed lobby has five flag bytes, then a count of options and that many pairs of id
        // and choice. The first has one pair, option 1 with choice 2; the second has none and must
        // not take over the first one's.
        Receive(TCPCommand.MATCHMAKING_LOBBY_LIST,
            "02000000 " + Lobby + "00 01 01 00 01 01000000 01000000 02000000 " + Lobby + "00 00 00 00 00 00000000");

        var lobbies = Assert.IsType<List<Tessu.Minigames.Matchmaking.LobbyData>>(Assert.Single(Assert.Single(heard)));
        Assert.Equal(2, lobbies.Count);
        Assert.True(lobbies[0].isLobbyStarted);
        // The options carry the uid of the lobby they were read with.
        Assert.Equal((7, 2), (lobbies[0].settingPacket!.lobby_uid, lobbies[0].settingPacket!.GetSettingData(1)!.Value.choiceID));
        Assert.Null(lobbies[0].settingPacket!.GetSettingData(2));
        Assert.Empty(lobbies[1].settingPacket!.GetSettingData());
    }

    /// <summary>
    /// The first count is the largest int, the second claims two entries where only eight bytes
    /// follow. Both must throw before any event is raised.
    /// </summary>
    [Theory]
    [InlineData("FFFFFF7F")]
    [InlineData("02000000 01000000 02000000")]
    public void A_count_that_the_message_cannot_hold_is_refused_before_anything_is_made(string count)
    {
        Assert.ThrowsAny<ArgumentException>(() => Receive(TCPCommand.MATCHMAKING_SET_SETTINGS, "07000000 " + count));
        Assert.ThrowsAny<ArgumentException>(() => Receive(TCPCommand.MATCHMAKING_LOBBY_LIST, count));
        Assert.Empty(settings);
        Assert.Empty(heard);
    }

    [Fact]
    public void Option_changes_and_ready_flags_reach_the_window_and_a_flag_of_two_is_false()
    {
        Receive(TCPCommand.MATCHMAKING_SET_SETTINGS, "07000000 00000000");
        Receive(TCPCommand.MATCHMAKING_READY, "03000000 02");

        Assert.Equal(7, Assert.Single(settings).lobby_uid);
        Assert.Equal([3, false], Assert.Single(heard));
    }

    /// <summary>
    /// Names are compared trimmed on both sides. Choices 11 and 12 are then equal and the first
    /// wins, while a name not in the list gives 0.
    /// </summary>
    [Theory]
    [InlineData("5 rounds", 11)]
    [InlineData(" 5 rounds ", 11)]
    [InlineData("10 rounds", 13)]
    [InlineData("7 rounds", 0)]
    public void A_lobby_option_sends_the_first_choice_named_as_shown_spaces_aside(string shown, int choiceId)
    {
        InstanceData.PlayerSetting.DropdownValue[] choices =
            [new() { choice_id = 11, display_name = "5 rounds" }, new() { choice_id = 12, display_name = "5 rounds " }, new() { choice_id = 13, display_name = "10 rounds" }];
        Assert.Equal(choiceId, Tessu.Minigames.Matchmaking.LobbyCreate.SettingDropdownField.ChoiceNamed(choices, shown, 1));
    }

    private static void Receive(TCPCommand command, string hex) =>
        TCPReceive.methodReceive[command](new Packet(Convert.FromHexString(hex.Replace(" ", ""))));
}

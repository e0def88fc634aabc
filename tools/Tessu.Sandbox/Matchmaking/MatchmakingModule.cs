/*
 * Answers the matchmaking packets and keeps the lobbies behind them. The handlers set up in
 * OnStart read a packet, check that the sender belongs to the lobby and may do what she asks, and
 * then change it through helpers that also tell the members. Open lobbies live in one list, where
 * a client is a member of one at most, because Create and Join make her leave the old one first.
 * Start moves a lobby to a second list and hands its clients to ArenaModule; from then on LobbyOf
 * no longer finds it, while TeamIn does.
 */
using Tessu.Minigames;
using Tessu.Net;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;

namespace Tessu.Sandbox.Matchmaking;

/// <summary>
/// The lobbies of the minigames and dungeons. A player lists them, makes one or joins one, picks a team, readies up and, as leader,
/// starts it; then every player in it goes to the instance. A few bots fill each new lobby so that one player can play, and two
/// lobbies of bots wait to be joined.
/// </summary>
public sealed class MatchmakingModule : ServerModule
{
    /// <summary>
    /// Bots count up from here, the first being 880001. A player's member uid is her character id
    /// and Find looks members up by uid, so this range must stay apart from character ids.
    /// </summary>
    public const int BotUid = 880000;
    /// <summary>
    /// The gap between arrivals: in a new lobby the bots come after 1, 2 and 3 seconds.
    /// </summary>
    public const float BotJoinSeconds = 1;
    /// <summary>
    /// Counted from the bot's own arrival, so one that joins after 3 seconds is ready after 5.
    /// </summary>
    public const float BotReadySeconds = 2;
    /// <summary>
    /// Guards the duel's waiting lobby for those who join to play; spectators get in without it,
    /// because that lobby is made with the spectator bypass on.
    /// </summary>
    public const string BotLobbyPassword = "1234";
    /// <summary>
    /// A name of 40 characters is accepted and one of 41 refused with a message.
    /// </summary>
    public const int MaxNameLength = 40;

    /// <summary>
    /// The order matters: bots take these names in turn, and the waiting lobbies made in OnStart
    /// take the first two, which their own names mention. The length also caps how many bots fill a
    /// new lobby.
    /// </summary>
    public static readonly string[] BotNames = ["Somsri", "Kenta", "Pim"];

    /// <summary>The name of the water fight's waiting lobby.</summary>
    public static readonly Words SplashName = new("Somsri's splash", "ลานสาดน้ำของสมศรี", "ソムシーの水かけ広場");

    private static readonly Words RingName = new("Kenta's ring", "สังเวียนของเคนตะ", "ケンタのリング");

    private readonly List<SandboxLobby> lobbies = [];
    /// <summary>
    /// Kept after the start so that TeamIn can still tell the arena's code which side a player
    /// took.
    /// </summary>
    private readonly List<SandboxLobby> started = [];
    /// <summary>
    /// Raised before use, so the waiting lobbies get 501 and 502 and the first one a player makes
    /// gets 503.
    /// </summary>
    private int lastLobbyUid = 500;
    private int lastBotUid = BotUid;

    /// <summary>
    /// A live view of the list, not a snapshot; copy it before looping over anything that may add
    /// or remove a lobby.
    /// </summary>
    public IReadOnlyList<SandboxLobby> Lobbies => lobbies;

    protected internal override void OnStart()
    {
        On(TCPCommand.MATCHMAKING_AVAILABLE_INSTANCE, (client, packet) =>
        {
            var asked = packet.ReadList(packet.ReadByte(), entry => entry.ReadInt());
            // An unknown id gives null, which fails the pattern just as a closed arena does, so
            // the reply holds only ids that can be played, in the order asked.
            var open = asked.Where(id => Arenas.Find(id) is { IsClosed: false }).ToList();
            client.Send(TCPCommand.MATCHMAKING_AVAILABLE_INSTANCE, m => m.Byte(open.Count).Each(open, id => m.Int(id)));
        });
        On(TCPCommand.MATCHMAKING_LOBBY_LIST, (client, packet) => SendList(client, packet.ReadInt()));
        On(TCPCommand.MATCHMAKING_CREATE_LOBBY, Create);
        On(TCPCommand.MATCHMAKING_JOIN_LOBBY, (client, packet) =>
        {
            // Tuple elements are evaluated from left to right, so this order is the packet's
            // layout and must not be rearranged.
            var (asSpectator, uid, password) = (packet.ReadBool(), packet.ReadInt(), packet.ReadString());
            // A lobby without a password lets anyone through; otherwise the password must match,
            // unless the client comes to watch and the lobby has the bypass. A missing lobby and a
            // wrong password get the same message.
            if (lobbies.Find(lobby => lobby.Uid == uid) is { } lobby && !lobby.IsStarted
                && (lobby.Password.Length == 0 || password == lobby.Password || (asSpectator && lobby.SpectatorBypass)))
            {
                Join(lobby, client, asSpectator);
            }
            else
            {
                client.Send(TCPCommand.MESSAGE_SYSTEM_TEXT, m => m.Text(MatchmakingSamples.JoinRefused));
            }
        });
        On(TCPCommand.MATCHMAKING_LEAVE_LOBBY, (client, _) => Leave(client));
        On(TCPCommand.MATCHMAKING_TEAM, (client, packet) =>
        {
            var (uid, team) = (packet.ReadInt(), packet.ReadInt());
            // The number is checked before the cast because C# would turn any integer into a Team
            // without complaint.
            if (LobbyOf(client) is { Uid: var lobbyUid } lobby && lobbyUid == uid && team is 0 or 1 && lobby.Arena.Teams > 1)
            {
                SetTeam(lobby, lobby.Find(client.Character.Id)!, (Team)team);
            }
        });
        On(TCPCommand.MATCHMAKING_READY, (client, packet) =>
        {
            var (uid, isReady) = (packet.ReadInt(), packet.ReadBool());
            if (LobbyOf(client) is { } lobby && lobby.Uid == uid)
            {
                // Find cannot come back empty here: LobbyOf has just found this client's member,
                // whose uid is her character id.
                SetReady(lobby, lobby.Find(client.Character.Id)!, isReady);
            }
        });
        On(TCPCommand.MATCHMAKING_KICK, (client, packet) =>
        {
            var (uid, target) = (packet.ReadInt(), packet.ReadInt());
            if (LobbyOf(client) is { } lobby && lobby.Uid == uid && lobby.Leader?.Client == client && lobby.Find(target) is { IsLeader: false } kicked)
            {
                // Sent before the removal, while the kicked player is still among the lobby's
                // clients and can hear it. Remove then sends the ordinary leave message as well.
                Tell(lobby, TCPCommand.MATCHMAKING_KICK, m => m.Int(kicked.Uid));
                Remove(lobby, kicked);
            }
        });
        On(TCPCommand.MATCHMAKING_SET_SETTINGS, (client, packet) =>
        {
            int uid = packet.ReadInt();
            var pairs = packet.ReadList(packet.ReadInt(), pair => (pair.ReadInt(), pair.ReadInt()));
            if (LobbyOf(client) is { } lobby && lobby.Uid == uid && lobby.Leader?.Client == client)
            {
                foreach (var (setting, choice) in pairs)
                {
                    lobby.Settings[setting] = choice;
                }

                // Sends the whole set and not just the changed pairs, so members need not merge
                // anything.
                Tell(lobby, TCPCommand.MATCHMAKING_SET_SETTINGS, m => WriteSettings(m.Int(lobby.Uid), lobby));
            }
        });
        On(TCPCommand.MATCHMAKING_START_GAME, (client, _) => Start(client));
        // The water fight comes first so that its bot is Somsri and the duel's is Kenta, as the
        // lobby names say.
        foreach (var (arena, names, password) in new[] { (Arenas.WaterFight, SplashName, ""), (Arenas.Duel, RingName, BotLobbyPassword) })
        {
            var lobby = new SandboxLobby(++lastLobbyUid, arena, names.English, password, spectatorBypass: true) { Names = names };
            if (arena == Arenas.WaterFight)
            {
                // Picks the large bucket: setting 1 is the bucket size in MatchmakingContent, and
                // choice 1 its second entry.
                lobby.Settings[1] = 1;
            }

            lobbies.Add(lobby);
            // A leader without a client is what marks the lobby as waiting, so Remove keeps it
            // when the last player goes.
            AddBot(lobby, isLeader: true);
        }
    }

    protected internal override void OnDisconnect(GameClient client)
    {
        if (client.HasCharacter)
        {
            Leave(client);
        }
    }

    /// <summary>The side that a player took in a lobby that has started.</summary>
    public Team? TeamIn(int lobbyUid, GameClient client) =>
        started.Find(lobby => lobby.Uid == lobbyUid)?.Members.Find(member => member.Client == client)?.Team;

    /// <summary>
    /// Searches open lobbies only, and gives null for a client who has not yet chosen a character.
    /// </summary>
    public SandboxLobby? LobbyOf(GameClient client) =>
        client.HasCharacter ? lobbies.Find(lobby => lobby.Members.Any(member => member.Client == client)) : null;

    /// <summary>Sends a message to every player in a lobby.</summary>
    public static void Tell(SandboxLobby lobby, TCPCommand command, Action<MessageWriter> write) => lobby.Clients.Send(command, write);

    private void SendList(GameClient client, int instanceId)
    {
        // Made into a list once, so the count sent and the entries after it come from the same
        // result.
        var listed = lobbies.Where(lobby => lobby.Arena.InstanceId == instanceId).ToList();
        client.Send(TCPCommand.MATCHMAKING_LOBBY_LIST, m => m.Int(listed.Count).Each(listed, lobby => WriteSettings(m.Int(lobby.Arena.InstanceId)
            .String(lobby.NameIn(client.Language)).String(lobby.Leader?.Name ?? "").Int(lobby.Uid).Int(lobby.PlayerCount).Int(lobby.Arena.MaxPlayers)
            .Int(lobby.Arena.MinPlayers).Int(lobby.SpectatorCount).Int(lobby.Arena.MaxSpectators).Bool(lobby.Arena.AllowJoinMidGame)
            .Bool(lobby.Password.Length > 0).Bool(lobby.IsStarted).Bool(lobby.Arena.AllowSpectateMidGame).Bool(lobby.SpectatorBypass), lobby)));
    }

    private static MessageWriter WriteSettings(MessageWriter m, SandboxLobby lobby) =>
        m.Int(lobby.Settings.Count).Each(lobby.Settings, pair => m.Int(pair.Key).Int(pair.Value));

    private void Create(GameClient client, Packet packet)
    {
        var (instanceId, name, password, bypass) = (packet.ReadInt(), packet.ReadString(), packet.ReadString(), packet.ReadBool());
        // The settings are optional: a packet that ends after the bypass flag gives an empty list.
        var pairs = packet.GetBytesRemaining() > 0 ? packet.ReadList(packet.ReadInt(), pair => (pair.ReadInt(), pair.ReadInt())) : [];
        if (Arenas.Find(instanceId) is not { IsClosed: false } arena || name.Length < 3)
        {
            return;
        }

        // The form counts only the least; a longer name than the list can hold is refused aloud, not dropped without a word.
        if (name.Length > MaxNameLength)
        {
            client.Send(TCPCommand.MESSAGE_SYSTEM_TEXT, m => m.Text(MatchmakingSamples.NameTooLong));
            return;
        }

        // Comes after the checks, so a refused request leaves the player in the lobby she already
        // had.
        Leave(client);
        var lobby = new SandboxLobby(++lastLobbyUid, arena, name, password, bypass);
        foreach (var (setting, choice) in pairs)
        {
            lobby.Settings[setting] = choice;
        }

        lobbies.Add(lobby);
        // The lobby is still empty, so Join makes the creator its leader. The settings are already
        // in place for Join to send.
        Join(lobby, client, asSpectator: false);
        // Leaves a place for the creator: an arena for two gets one bot, and a large one gets
        // three.
        for (int i = 0; i < Math.Min(BotNames.Length, arena.MaxPlayers - 1); i++)
        {
            Server.After(BotJoinSeconds * (i + 1), () =>
            {
                // Looked at again when the timer fires, since the lobby may have closed, started
                // or filled with players by then.
                if (lobbies.Contains(lobby) && !lobby.IsStarted && lobby.PlayerCount < arena.MaxPlayers)
                {
                    AddBot(lobby, isLeader: false);
                }
            });
        }
    }

    private void Join(SandboxLobby lobby, GameClient client, bool asSpectator)
    {
        // Without this, a leader who joined her own lobby again would reach Leave below and close
        // it.
        if (LobbyOf(client) == lobby)
        {
            return;
        }

        // A lobby that filled while the player chose it says so, as a wrong password does, rather than nothing at all.
        if (asSpectator ? lobby.SpectatorCount >= lobby.Arena.MaxSpectators : lobby.PlayerCount >= lobby.Arena.MaxPlayers)
        {
            client.Send(TCPCommand.MESSAGE_SYSTEM_TEXT, m => m.Text(MatchmakingSamples.JoinRefused));
            return;
        }

        // Only after the capacity check, so a player turned away from a full lobby keeps her
        // present one.
        Leave(client);
        var character = client.Character;
        var member = new SandboxLobby.Member(character.Id, character.Name, character.JobId * 1000, character.Level, client)
        {
            IsLeader = lobby.Leader is null,
            IsSpectator = asSpectator,
        };
        // The lobby must be described before its members. She is not yet among them, so the counts
        // leave her out, and in an empty lobby her own name stands in for the leader's.
        client.Send(TCPCommand.MATCHMAKING_CREATE_LOBBY, m => m.Int(lobby.Arena.InstanceId).String(lobby.NameIn(client.Language)).String(lobby.Leader?.Name ?? member.Name)
            .Int(lobby.Uid).Int(lobby.PlayerCount).Int(lobby.Arena.MaxPlayers).Int(lobby.Arena.MinPlayers).Int(lobby.SpectatorCount)
            .Int(lobby.Arena.MaxSpectators).Bool(lobby.Arena.AllowJoinMidGame).Bool(lobby.Password.Length > 0)
            .Bool(lobby.Arena.AllowSpectateMidGame).Bool(lobby.SpectatorBypass));
        foreach (var other in lobby.Members)
        {
            client.Send(TCPCommand.MATCHMAKING_JOIN_LOBBY, m => WriteJoin(m, other));
            if (other.Team is Team.TEAM0 or Team.TEAM1)
            {
                client.Send(TCPCommand.MATCHMAKING_TEAM, m => m.Int(other.Uid).Int(other.Team));
            }
        }

        if (lobby.Settings.Count > 0)
        {
            client.Send(TCPCommand.MATCHMAKING_SET_SETTINGS, m => WriteSettings(m.Int(lobby.Uid), lobby));
        }

        // Last, so that she knows the others before her own arrival is announced to everyone,
        // herself included.
        Add(lobby, member);
    }

    private void AddBot(SandboxLobby lobby, bool isLeader)
    {
        int uid = ++lastBotUid;
        string name = BotNames[(uid - BotUid - 1) % BotNames.Length];
        // Looks are derived from the uid: 880001 leaves 2 when divided by 3 and 1 by 10, giving
        // job key 3000 and level 9. Levels run from 8 to 17. The null client is what makes the
        // member a bot.
        var bot = new SandboxLobby.Member(uid, name, ((uid % 3) + 1) * 1000, 8 + (uid % 10), null) { IsLeader = isLeader };
        Add(lobby, bot);
        if (!isLeader && lobby.Arena.RequireReady)
        {
            Server.After(BotReadySeconds, () =>
            {
                // The bot may have been kicked, or the lobby closed, during the wait.
                if (lobby.Members.Contains(bot))
                {
                    SetReady(lobby, bot, true);
                }
            });
        }
    }

    private static void Add(SandboxLobby lobby, SandboxLobby.Member member)
    {
        // Where nobody need ready up, nobody can, and the members stay not ready: the leader starts without them.
        member.IsReady = member.IsLeader;
        lobby.Members.Add(member);
        Tell(lobby, TCPCommand.MATCHMAKING_JOIN_LOBBY, m => WriteJoin(m, member));
        if (lobby.Arena.Teams > 1 && !member.IsSpectator)
        {
            int red = lobby.Members.Count(other => other.Team == Team.TEAM0);
            int blue = lobby.Members.Count(other => other.Team == Team.TEAM1);
            // Evens the sides: with two on TEAM0 and one on TEAM1 the newcomer goes to TEAM1, and
            // a tie goes to TEAM0.
            SetTeam(lobby, member, red <= blue ? Team.TEAM0 : Team.TEAM1);
        }
    }

    private static MessageWriter WriteJoin(MessageWriter m, SandboxLobby.Member member) => m.Int(member.Uid).String(member.Name)
        .Bool(member.IsLeader).Bool(member.IsSpectator).Int(member.JobKey).Int(member.Level).Bool(member.IsReady);

    private static void SetTeam(SandboxLobby lobby, SandboxLobby.Member member, Team team)
    {
        member.Team = team;
        Tell(lobby, TCPCommand.MATCHMAKING_TEAM, m => m.Int(member.Uid).Int(team));
    }

    private static void SetReady(SandboxLobby lobby, SandboxLobby.Member member, bool isReady)
    {
        member.IsReady = isReady;
        Tell(lobby, TCPCommand.MATCHMAKING_READY, m => m.Int(member.Uid).Bool(isReady));
    }

    private void Leave(GameClient client)
    {
        if (LobbyOf(client) is { } lobby)
        {
            Remove(lobby, lobby.Members.Find(member => member.Client == client)!);
        }
    }

    /// <summary>A leader who goes takes the lobby with her: everyone else is told that they left too.</summary>
    private void Remove(SandboxLobby lobby, SandboxLobby.Member member)
    {
        // A copy, because the loop below removes from the lobby's own list.
        var leaving = member.IsLeader && member.Client is not null ? [.. lobby.Members] : new List<SandboxLobby.Member> { member };
        // Bots go first, while the players are still there to be told. With a leader, a player and
        // a bot, the order is bot, leader, player: the leader hears two departures and the player
        // three.
        foreach (var gone in leaving.OrderBy(gone => gone.Client is null ? 0 : 1))
        {
            Tell(lobby, TCPCommand.MATCHMAKING_LEAVE_LOBBY, m => m.Int(gone.Uid));
            lobby.Members.Remove(gone);
        }

        // Checked after the removals: a lobby whose player leader left has no leader now, so it is
        // not waiting and is dropped.
        if (!lobby.Clients.Any() && !IsWaiting(lobby))
        {
            lobbies.Remove(lobby);
        }
    }

    /// <summary>The lobbies of bots that the sandbox keeps for players to join.</summary>
    private static bool IsWaiting(SandboxLobby lobby) => lobby.Leader is { Client: null };

    private void Start(GameClient client)
    {
        if (LobbyOf(client) is not { } lobby || lobby.Leader?.Client != client || lobby.IsStarted)
        {
            return;
        }

        // Spectators do not hold up the start, and the leader counts as ready from the moment Add
        // took her in.
        if (lobby.PlayerCount < lobby.Arena.MinPlayers || (lobby.Arena.RequireReady && lobby.Members.Any(member => !member.IsSpectator && !member.IsReady)))
        {
            client.Send(TCPCommand.MESSAGE_SYSTEM_TEXT, m => m.Text(MatchmakingSamples.CannotStart));
            return;
        }

        lobby.IsStarted = true;
        Tell(lobby, TCPCommand.MATCHMAKING_START_GAME, _ => { });
        lobbies.Remove(lobby);
        // Moved before Enter, so TeamIn can already answer for code that runs as the players
        // arrive.
        started.Add(lobby);
        Module<ArenaModule>().Enter([.. lobby.Clients], lobby.Arena, lobby.Uid);
        Server.Publish(new LobbyStarted(lobby));
    }
}

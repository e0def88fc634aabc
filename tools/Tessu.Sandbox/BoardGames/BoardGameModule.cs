using Tessu.BoardGames;
using Tessu.Net;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Objects;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;

namespace Tessu.Sandbox.BoardGames;

/// <summary>
/// The game table of the square. Whoever uses it is offered a seat or a place among the onlookers; a player who sits alone is
/// joined by a resident a moment later. A player starts the countdown, anyone seated may stop it. When it runs out the game
/// begins, and the table plays it by its own small rules, the resident throwing for herself.
/// </summary>
public sealed class BoardGameModule : ServerModule
{
    public const float ResidentJoinSeconds = 1.5f;

    /// <summary>The popup texts that the table tells a member with, each a header, a message and a button.</summary>
    public const int PopupHeader = 101, PopupButton = 209, TableFull = 105, GameUnderWay = 106, TimedOut = 107, TooFewToStart = 212;

    private readonly List<BoardGameRoom> rooms = [];

    public IReadOnlyList<BoardGameRoom> Rooms => rooms;

    /// <summary>The property game's circuit for the games that start from now on; a practice table may lay out its own.</summary>
    public Tycoon.PlaceType[] Circuit { get; set; } = PropertyGame.Circuit;

    /// <summary>How many rounds a property game lasts.</summary>
    public int PropertyRounds { get; set; } = 3;

    /// <summary>The order a practice table deals its cards in; none deals the whole deck shuffled.</summary>
    public Tycoon.ActionCard[]? Deck { get; set; }

    /// <summary>How many cards each seat is dealt as its turn begins.</summary>
    public int CardsPerTurn { get; set; }

    public int StartingMoney { get; set; } = PropertyGame.StartMoney;

    /// <summary>How long a player has for each choice of the property game.</summary>
    public int PhaseSeconds { get; set; } = PropertyGame.DefaultPhaseSeconds;

    /// <summary>The values a practice table's single die shows throw by throw; none throws two fair dice.</summary>
    public int[]? LoadedDice { get; set; }

    /// <summary>Seeds a practice table's two fair dice; none throws them with the sandbox's own chance.</summary>
    public int? DiceSeed { get; set; }

    /// <summary>The room of a table's game on the client's channel, opened the first time someone uses the table there.</summary>
    public BoardGameRoom RoomOf(int channel, BoardgameType game = BoardgameType.TYCOON) =>
        rooms.Find(room => room.Channel == channel && room.Game == game) ?? Open(channel, game);

    protected internal override void OnStart()
    {
        Module<DecorationModule>().OnUse(SampleDecorations.GameTable, (client, _) => Offer(client, BoardgameType.TYCOON));
        Module<DecorationModule>().OnUse(SampleDecorations.LadderTable, (client, _) => Offer(client, BoardgameType.SNAKE_AND_LADDER));
        Module<DecorationModule>().OnUse(SampleDecorations.PairsTable, (client, _) => Offer(client, BoardgameType.MATCH_PICTURE));
        On(TCPCommand.BOARDGAME_MESSAGE, (client, packet) => Hear(client, packet.ReadInt(), (ClientMessage)packet.ReadInt(), packet));
        On(TCPCommand.BOARDGAME_EMOTE, (client, packet) => Emote(client, packet.ReadInt(), packet.ReadInt()));
    }

    protected internal override void OnDisconnect(GameClient client) => rooms.Where(room => room.Holds(client)).ToList()
        .ForEach(room => Leave(room, client));

    private static void Tell(IEnumerable<GameClient> clients, BoardGameRoom room, ServerMessage message, Action<MessageWriter>? write = null) =>
        clients.Send(TCPCommand.BOARDGAME_MESSAGE, m =>
        {
            m.Int(room.Key).Int((int)message);
            write?.Invoke(m);
        });

    private BoardGameRoom Open(int channel, BoardgameType game)
    {
        var room = new BoardGameRoom(Server.Random.Next(1, int.MaxValue), channel, game)
        { OpenedAt = new DateTimeOffset(Server.Now).ToUnixTimeMilliseconds() };
        rooms.Add(room);
        return room;
    }

    private void Offer(GameClient client, BoardgameType game)
    {
        var room = RoomOf(client.ChannelId, game);
        if (!room.Holds(client) && !rooms.Any(other => other.Holds(client)))
        {
            Tell([client], room, ServerMessage.BOARDGAME_INTERACTION,
                m => m.Byte(room.Game).Byte(BoardGameRoom.MinPlayers).Byte(BoardGameRoom.MaxPlayers));
        }
    }

    private void Hear(GameClient client, int key, ClientMessage message, Packet packet)
    {
        if (rooms.Find(room => room.Key == key && room.Channel == client.ChannelId) is not { } room)
        {
            return;
        }

        switch (message)
        {
            case ClientMessage.BOARDGAME_PLAYER_JOIN or ClientMessage.BOARDGAME_SPECTATOR_JOIN:
                Join(room, client, message == ClientMessage.BOARDGAME_SPECTATOR_JOIN, packet.ReadString());
                break;
            case ClientMessage.BOARDGAME_MEMBER_LEAVE when room.Holds(client):
                Leave(room, client);
                break;
            case ClientMessage.BOARDGAME_START when room.Players.Contains(client) && room.Playing is null:
                if (room.Seats.Count < BoardGameRoom.MinPlayers)
                {
                    Popup(client, room, TooFewToStart);
                }

                StartCountdown(room, client);
                break;
            case ClientMessage.BOARDGAME_INTERRUPT when room.Players.Contains(client):
                StopCountdown(room, client.Character.Id);
                break;
            case >= ClientMessage.TYCOON_PLAY_DICE_PHASE and <= ClientMessage.MATCH_PICTURE_PLAYER_OPEN_CARD:
                room.Playing?.Hear(client, message, packet);
                break;
        }
    }

    /// <summary>A popup for one member, by the offsets of its header, message and button text.</summary>
    private static void Popup(GameClient client, BoardGameRoom room, int message) =>
        Tell([client], room, ServerMessage.BOARDGAME_POPUP, m => m.Int(PopupHeader).Int(message).Int(PopupButton));

    private void Join(BoardGameRoom room, GameClient client, bool watch, string version)
    {
        if (room.Holds(client) || version != BoardgameConstant.GetBoardgameVersion(room.Game))
        {
            return;
        }

        if (!watch && (room.IsFull || room.Playing is not null))
        {
            // The seat was taken, or the game began, while the offer stood: she is told so, and may use the table again to watch.
            Popup(client, room, room.Playing is not null ? GameUnderWay : TableFull);
            return;
        }

        var others = room.Members.ToList();
        if (watch)
        {
            room.Spectators.Add(client);
            Tell(others, room, ServerMessage.BOARDGAME_SPECTATOR_UPDATE, m => m.Bool(true).Int(client.Character.Id).Int(room.Spectators.Count));
        }
        else
        {
            room.Players.Add(client);
            room.Seats.Add(client.Character.Id);
            Tell(others, room, ServerMessage.BOARDGAME_PLAYER_UPDATE, m => Seats(m.Bool(true).Int(client.Character.Id), room));
        }

        Tell([client], room, ServerMessage.BOARDGAME_CREATE, m => Seats(m.Bool(watch).Byte(room.Game)
            .Int(BoardGameRoom.MinPlayers).Int(BoardGameRoom.MaxPlayers), room).Int(room.Spectators.Count).Long(room.OpenedAt));
        if (room.Playing is { } game)
        {
            Tell([client], room, ServerMessage.BOARDGAME_START, m => Seats(m, room).Int(room.Spectators.Count));
            game.Setup([client]);
        }

        if (!watch && room.Players.Count == 1)
        {
            Server.After(ResidentJoinSeconds, () => SeatResident(room));
        }
    }

    private static MessageWriter Seats(MessageWriter m, BoardGameRoom room) => m.Int(room.Seats.Count).Each(room.Seats, uid => m.Int(uid));

    /// <summary>A resident of the town sits down beside a lone player, so that there are enough to start.</summary>
    private void SeatResident(BoardGameRoom room)
    {
        var resident = Module<ResidentModule>().Residents.Select(character => character.Id).FirstOrDefault(id => !room.Seats.Contains(id));
        if (room.Players.Count == 0 || room.IsFull || resident == 0 || room.Seats.Count >= BoardGameRoom.MinPlayers)
        {
            return;
        }

        room.Seats.Add(resident);
        Tell(room.Members, room, ServerMessage.BOARDGAME_PLAYER_UPDATE, m => Seats(m.Bool(true).Int(resident), room));
    }

    private void Leave(BoardGameRoom room, GameClient client)
    {
        if (room.Spectators.Remove(client))
        {
            Tell(room.Members, room, ServerMessage.BOARDGAME_SPECTATOR_UPDATE, m => m.Bool(false).Int(client.Character.Id).Int(room.Spectators.Count));
            return;
        }

        room.Players.Remove(client);
        if (room.Playing is { } game)
        {
            // A seat stays to the end of a game; its player is out.
            game.Leave(client.Character.Id);
            if (room.Players.Count == 0)
            {
                Close(room);
            }

            return;
        }

        room.Seats.Remove(client.Character.Id);
        if (room.Players.Count == 0)
        {
            Close(room);
            return;
        }

        Tell(room.Members, room, ServerMessage.BOARDGAME_PLAYER_UPDATE, m => Seats(m.Bool(false).Int(client.Character.Id), room));
        if (room.Seats.Count < BoardGameRoom.MinPlayers)
        {
            StopCountdown(room, client.Character.Id);
        }
    }

    private void StartCountdown(BoardGameRoom room, GameClient client)
    {
        if (room.IsCounting || room.Seats.Count < BoardGameRoom.MinPlayers)
        {
            return;
        }

        room.IsCounting = true;
        var countdown = ++room.Countdown;
        Tell(room.Members, room, ServerMessage.BOARDGAME_COUNDDOWN, m => m.Int(client.Character.Id).Int(BoardGameRoom.CountdownSeconds));
        Server.After(BoardGameRoom.CountdownSeconds, () =>
        {
            if (room.IsCounting && room.Countdown == countdown && rooms.Contains(room))
            {
                Begin(room);
            }
        });
    }

    private static void StopCountdown(BoardGameRoom room, int uid)
    {
        if (room.IsCounting)
        {
            room.IsCounting = false;
            Tell(room.Members, room, ServerMessage.BOARDGAME_INTERRUPT, m => m.Int(uid));
        }
    }

    /// <summary>The countdown ran out: the game begins with the seats as they are.</summary>
    private void Begin(BoardGameRoom room)
    {
        room.IsCounting = false;
        Tell(room.Members, room, ServerMessage.BOARDGAME_START, m => Seats(m, room).Int(room.Spectators.Count));
        void Told(IEnumerable<GameClient> clients, ServerMessage message, Action<MessageWriter> write)
        {
            Tell(clients, room, message, write);
            if (message == ServerMessage.BOARDGAME_FINISH)
            {
                rooms.Remove(room);
            }
        }

        ITableGame game = room.Game == BoardgameType.MATCH_PICTURE
            ? new PicturesGame(room, Server, uid => Who(room, uid), Told)
            : new PropertyGame(room, Server, uid => Who(room, uid), Told, Circuit)
            {
                RoundTotal = PropertyRounds,
                Deck = Deck,
                CardsPerTurn = CardsPerTurn,
                StartingMoney = StartingMoney,
                LoadedDice = LoadedDice,
                DiceSeed = DiceSeed,
                PhaseSeconds = PhaseSeconds,
            };
        room.Playing = game;
        game.Start();
    }

    /// <summary>The name, the gender and the connection of a seat's player; a resident has no connection.</summary>
    private (string name, int gender, GameClient? client) Who(BoardGameRoom room, int uid)
    {
        if (room.Players.Find(player => player.Character.Id == uid) is { } client)
        {
            return (client.Character.Name, (int)client.Character.Gender, client);
        }

        var resident = Module<ResidentModule>().Residents.FirstOrDefault(character => character.Id == uid);
        return (resident?.Name ?? $"{uid}", (int)(resident?.Gender ?? 0), null);
    }

    /// <summary>The last player has gone: onlookers still waiting in the lobby are let go, as the room is no more.</summary>
    private void Close(BoardGameRoom room)
    {
        room.IsCounting = false;
        rooms.Remove(room);
        if (room.Playing is null)
        {
            Tell(room.Spectators, room, ServerMessage.BOARDGAME_FINISH);
            room.Spectators.Clear();
        }
    }

    private void Emote(GameClient client, int key, int emote)
    {
        if (rooms.Find(room => room.Key == key && room.Holds(client)) is { } room)
        {
            room.Members.Send(TCPCommand.BOARDGAME_EMOTE, m => m.Int(room.Key).Int(client.Character.Id).Int(emote));
        }
    }
}

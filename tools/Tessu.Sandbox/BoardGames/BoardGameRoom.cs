using Tessu.BoardGames;
using Tessu.Sandbox.Server;

namespace Tessu.Sandbox.BoardGames;

/// <summary>One table's room: its seats in order, who watches, and the countdown to the start when one runs.</summary>
public sealed class BoardGameRoom(int key, int channel, BoardgameType game = BoardgameType.TYCOON)
{
    public const int MinPlayers = 2;
    public const int MaxPlayers = 4;
    public const int CountdownSeconds = 5;

    public int Key { get; } = key;

    public BoardgameType Game { get; } = game;

    /// <summary>The game being played, from the end of the countdown on.</summary>
    public ITableGame? Playing { get; set; }

    public int Channel { get; } = channel;

    /// <summary>The uids in seat order: players and the residents who sat down with them.</summary>
    public List<int> Seats { get; } = [];

    public List<GameClient> Players { get; } = [];

    public List<GameClient> Spectators { get; } = [];

    /// <summary>Counts up with each countdown, so that a stopped one does nothing when its time comes.</summary>
    public int Countdown { get; set; }

    public bool IsCounting { get; set; }

    public long OpenedAt { get; init; }

    public IEnumerable<GameClient> Members => Players.Concat(Spectators);

    public bool IsFull => Seats.Count >= MaxPlayers;

    public bool Holds(GameClient client) => Players.Contains(client) || Spectators.Contains(client);
}

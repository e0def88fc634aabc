using Tessu.BoardGames;
using Tessu.Net;
using Tessu.Sandbox.Server;

namespace Tessu.Sandbox.BoardGames;

/// <summary>A game that a table plays once its countdown has run out.</summary>
public interface ITableGame
{
    void Start();

    /// <summary>An onlooker who comes in during the game sees the table as it stands.</summary>
    void Setup(IEnumerable<GameClient> clients);

    /// <summary>A member's answer; a late or stray one is passed over.</summary>
    void Hear(GameClient client, ClientMessage message, Packet packet);

    /// <summary>A player who leaves is out of the game.</summary>
    void Leave(int uid);
}

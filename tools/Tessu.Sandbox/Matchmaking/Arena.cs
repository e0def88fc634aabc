using Tessu.Minigames;
using Tessu.Sandbox.Maps;

namespace Tessu.Sandbox.Matchmaking;

/// <summary>
/// How the sandbox runs one instance of the lobbies: its limits, and where a started lobby goes. An arena without a map is started
/// by whichever module listens to <see cref="LobbyStarted"/> for it.
/// </summary>
public sealed record Arena(int InstanceId, int MinPlayers, int MaxPlayers, int MaxSpectators, bool RequireReady, int Teams)
{
    public SampleMap? Map { get; init; }

    public InstanceType Type { get; init; } = InstanceType.DUNGEON;

    public bool AllowJoinMidGame { get; init; }

    public bool AllowSpectateMidGame { get; init; }

    /// <summary>Closed to players: the instance shows locked.</summary>
    public bool IsClosed { get; init; }
}

/// <summary>A lobby's leader has started it; its players go to the instance.</summary>
public sealed record LobbyStarted(SandboxLobby Lobby);

using Tessu.Net;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;

namespace Tessu.Sandbox.Matchmaking;

/// <summary>
/// Who is in which instance of the lobbies and the dungeon lists. A player is told to wait while it is made ready, goes in, and
/// comes back to the town square when she leaves it.
/// </summary>
public sealed class ArenaModule : ServerModule
{
    public const float PrepareSeconds = 1.5f;

    private readonly Dictionary<GameClient, (Arena Arena, int Copy)> inside = [];

    protected internal override void OnStart()
    {
        On(TCPCommand.INSTANCE_LEAVE, (client, _) =>
        {
            // A second leave from a player already on her way out is not a second trip.
            if (inside.Remove(client))
            {
                Module<WorldModule>().Warp(client, SampleMaps.Town);
            }
        });
        On<EnteredMap>(entered =>
        {
            if (inside.TryGetValue(entered.Client, out var where) && where.Arena.Map?.File == entered.MapName)
            {
                entered.Client.Send(TCPCommand.WAIT_FOR_PLAYER_SCREEN, m => m.Byte(0));
                Server.Publish(new EnteredArena(entered.Client, where.Arena, where.Copy));
            }
            else
            {
                inside.Remove(entered.Client);
            }
        });
    }

    protected internal override void OnDisconnect(GameClient client) => inside.Remove(client);

    /// <summary>Those in the same copy of an instance.</summary>
    public IEnumerable<GameClient> Together(Arena arena, int copy) =>
        inside.Where(entry => entry.Value == (arena, copy)).Select(entry => entry.Key);

    /// <summary>Shows the waiting panel, then takes the players into one copy of the instance.</summary>
    public void Enter(IReadOnlyList<GameClient> players, Arena arena, int copy)
    {
        if (arena.Map is not { } map)
        {
            return;
        }

        foreach (var player in players)
        {
            inside[player] = (arena, copy);
            player.Send(TCPCommand.WAIT_FOR_PLAYER_SCREEN, m => m.Byte(1));
        }

        Server.After(PrepareSeconds, () =>
        {
            foreach (var player in players.Where(player => inside.GetValueOrDefault(player) == (arena, copy)))
            {
                Module<WorldModule>().Warp(player, map, null, arena.Type, copy);
            }
        });
    }
}

/// <summary>A player has loaded the map of an instance of the lobbies.</summary>
public sealed record EnteredArena(GameClient Client, Arena Arena, int Copy);

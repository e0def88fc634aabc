using Tessu.Net;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;
using Tessu.Session;

namespace Tessu.Sandbox.Warps;

/// <summary>Lays a warp across every exit of a map, with the uids from 1 up, and moves those who step on one.</summary>
public sealed class WarpModule : ServerModule
{
    private const int NamedAfterMap = -1;

    /// <summary>How many tiles a strip reaches to each side of its exit.</summary>
    private const int Reach = 2;

    protected internal override void OnStart()
    {
        On<EnteredMap>(entered => SpawnWarps(entered.Client, entered.MapName));
        On(TCPCommand.REQUEST_WARP, (client, packet) => Travel(client, packet.ReadInt()));
    }

    private static void SpawnWarps(GameClient client, string mapName)
    {
        var map = SampleMaps.Find(mapName);
        foreach (var (index, exit) in map?.Exits.Index() ?? [])
        {
            var target = SampleMaps.Find(exit.ToFile)!;
            var tile = new Vector2(exit.Tile.X, exit.Tile.Y);

            // The strip lies across the way in, and is narrower at a door. Its first end is the nearer one, on which it stands.
            var across = exit.Arrival.X == exit.Tile.X ? Vector2.UnitX : Vector2.UnitY;
            var half = across * (map!.IsIndoors || target.IsIndoors ? Reach - 1 : Reach);
            client.Send(TCPCommand.SPAWN_WARP, m => m.Int(index + 1).Vector(tile + half).Vector(tile - half).Int(NamedAfterMap)
                .Bool(target == SampleMaps.Camp).Int(WorldTexts.WarpQuestion).Int(target.Id));
        }
    }

    private void Travel(GameClient client, int uid)
    {
        var map = client.IsOnMap ? SampleMaps.Find(client.Character.MapName!) : null;
        var target = map?.Exits.ElementAtOrDefault(uid - 1) is { } exit ? SampleMaps.Find(exit.ToFile) : null;

        // A refusal is answered too: the client's input is locked until it hears.
        client.Send(TCPCommand.REQUEST_WARP, m => m.Bool(target is not null));
        if (target is not null)
        {
            var arrival = target.ArrivalFrom(map!);
            Module<WorldModule>().Warp(client, target, new Vector2(arrival.X, arrival.Y));
        }
    }
}

using Tessu.Net;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;
using Tessu.WorldMaps;
using TaxiErrorCode = Tessu.WorldMaps.WorldMap.TaxiErrorCode;

namespace Tessu.Sandbox.WorldMaps;

/// <summary>
/// The taxi of the world map: a ride from a taxi stop to any other place, paid in gold by the length of the way. Each place of the
/// world map has a teleport point at its spawn, where the taxi sets a rider down.
/// </summary>
public sealed class WorldMapModule : ServerModule
{
    /// <summary>A place's teleport point has this uid and its taxi node's id.</summary>
    public const int FirstTeleportPoint = 7000;

    /// <summary>Gold for each hundred of the way's cost.</summary>
    public const int FarePerStretch = 50;

    private const float StretchCost = 100;

    protected internal override void OnStart()
    {
        On(TCPCommand.CHECKPOINT_INFO, (client, packet) => Answer(client, packet.ReadInt()));
        On(TCPCommand.CHECKPOINT_WARP, (client, packet) => Ride(client, packet.ReadInt()));
        On<EnteredMap>(entered =>
        {
            if (WorldDataContent.World.taxiNodes.Find(node => node.mapJson == entered.MapName) is { } node
                && SampleMaps.Find(entered.MapName) is { } map)
            {
                var (x, y) = LandingOf(map);
                entered.Client.Send(TCPCommand.SPAWN_TELEPORT_POINT, m => m.Int(FirstTeleportPoint + node.taxi_id).Float(x).Float(y));
            }
        });
    }

    /// <summary>The tile of a place's teleport point.</summary>
    public static (float X, float Y) LandingOf(SampleMap map) => (map.Spawn.X, map.Spawn.Y);

    /// <summary>What a ride from where the player stands to a place would be; a sub-map counts as indoors.</summary>
    public static (TaxiErrorCode Code, int Price) Quote(GameClient client, int nodeId)
    {
        var world = WorldDataContent.World;
        var target = world.taxiNodes.Find(node => node.taxi_id == nodeId);
        if (target is null || !target.available || !client.IsOnMap)
        {
            return (TaxiErrorCode.UN_AVAILABLE, 0);
        }

        string here = client.Character.MapName!;
        if (world.subMaps.Exists(room => room.mapJson == here))
        {
            return (TaxiErrorCode.INDOOR, 0);
        }

        var start = world.taxiNodes.Find(node => node.mapJson == here);
        if (start is null || start.nodeType != NodeType.TAXI)
        {
            return (TaxiErrorCode.NO_TAXI, 0);
        }

        if (start == target)
        {
            return (TaxiErrorCode.UN_AVAILABLE, 0);
        }

        if (Fare(world.taxiNodes, start.taxi_id, target.taxi_id) is not { } price)
        {
            return (TaxiErrorCode.UN_AVAILABLE, 0);
        }

        return (client.Character.Gold < price ? TaxiErrorCode.NO_MONEY : TaxiErrorCode.NO_ERROR, price);
    }

    /// <summary>
    /// The gold for the shortest way between two places, a stretch begun counting whole; none when no way joins them, which the
    /// taxi refuses rather than price.
    /// </summary>
    public static int? Fare(List<TaxiNode> nodes, int from, int to)
    {
        var tables = new FloydWarshall();
        tables.ContructBothPathAndCostMatrix(nodes);
        float cost = tables.GetPathCost(from, to);
        return float.IsPositiveInfinity(cost) ? null : (int)MathF.Ceiling(cost / StretchCost) * FarePerStretch;
    }

    private static void Answer(GameClient client, int nodeId)
    {
        var (code, price) = Quote(client, nodeId);
        client.Send(TCPCommand.CHECKPOINT_INFO, m => m.Int(nodeId).Byte((byte)code).Int(price));
    }

    /// <summary>The fare is checked again, paid, and the player set down at the place's teleport point.</summary>
    private void Ride(GameClient client, int nodeId)
    {
        var (code, price) = Quote(client, nodeId);
        var target = WorldDataContent.World.taxiNodes.Find(node => node.taxi_id == nodeId);
        if (code != TaxiErrorCode.NO_ERROR || target is null || SampleMaps.Find(target.mapJson) is not { } map)
        {
            Answer(client, nodeId);
            return;
        }

        client.Character.Gold -= price;
        Module<InventoryModule>().SendGold(client);
        var (x, y) = LandingOf(map);
        Module<WorldModule>().Warp(client, map, new Vector2(x, y));
    }
}

using Tessu.Net;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;
using Tessu.Units;

namespace Tessu.Sandbox.Objects;

/// <summary>
/// Grows a node on every gathering spot, runs each harvest from its start to its result, and leaves what it yields on the ground.
/// A node that has been used up goes, and grows again a little later.
/// </summary>
public sealed class GatheringModule : ServerModule
{
    /// <summary>The uids of nodes; those of the map's own decorations lie far below.</summary>
    private const int FirstUid = 50001;

    /// <summary>How far from a node, in tiles, a player may stand and still reach it.</summary>
    private const float Reach = 3;

    private const float RegrowSeconds = 20;

    private readonly Dictionary<string, List<Node>> nodesByMap = [];
    private readonly Dictionary<int, Harvest> harvests = [];

    protected internal override void OnStart()
    {
        On<EnteredMap>(entered => SpawnAll(entered.Client, entered.MapName));
        On(TCPCommand.GATHERING_NODE_START, (client, packet) => Start(client, packet.ReadInt()));
        On(TCPCommand.GATHERING_NODE_FINISH, (client, packet) => Finish(client, packet.ReadInt(), packet.ReadInt(), packet.ReadInt()));
    }

    protected internal override void OnTick(float deltaTime)
    {
        foreach (var (mapName, nodes) in nodesByMap)
        {
            foreach (var node in nodes.Where(node => node.Hp == 0))
            {
                node.RegrowIn -= deltaTime;
                if (node.RegrowIn <= 0)
                {
                    node.Hp = GatheringNodeKind.Uses;
                    Module<WorldModule>().PlayersOn(mapName).ToList().ForEach(client => Spawn(client, node));
                }
            }
        }
    }

    private List<Node> NodesOf(string mapName)
    {
        if (!nodesByMap.TryGetValue(mapName, out var nodes))
        {
            var map = SampleMaps.Find(mapName);
            int uid = FirstUid + (nodesByMap.Count * 100);
            nodes = nodesByMap[mapName] = [.. (map?.SpotsOf(SpotKind.Gathering) ?? [])
                .Select(spot => (spot, kind: GatheringNodes.Find(spot.Name)))
                .Where(found => found.kind is not null)
                .Select(found => new Node(uid++, found.kind!, new Vector2(found.spot.Tile.X, found.spot.Tile.Y)))];
        }

        return nodes;
    }

    private void SpawnAll(GameClient client, string mapName) => NodesOf(mapName).Where(node => node.Hp > 0).ToList().ForEach(node => Spawn(client, node));

    private static void Spawn(GameClient client, Node node) =>
        client.Send(TCPCommand.SPAWN_GATHERING_NODE, m => m.Int(node.Uid).Int(node.Kind.Id).Int(node.Hp).Vector(node.Tile));

    private Node? Near(GameClient client, int uid) => client.IsOnMap
        ? NodesOf(client.Character.MapName!).Find(node =>
            node.Uid == uid && node.Hp > 0 && Vector2.Distance(node.Tile, client.Character.Position) <= Reach)
        : null;

    /// <summary>Everyone on the map sees the work; the one who gathers also plays the game that the node asks for.</summary>
    private void Start(GameClient client, int uid)
    {
        if (Near(client, uid) is not { } node)
        {
            return;
        }

        int key = Server.Random.Next(1, int.MaxValue);
        harvests[client.Character.Id] = new Harvest(node, key);
        Module<WorldModule>().PlayersOn(client.Character.MapName).Send(
            TCPCommand.GATHERING_NODE_START, m => m.Int(client.Character.Id).Int(uid).Int(key).Int(0).Byte(node.Kind.Game));
    }

    /// <summary>A good result yields one item and a perfect one two; each harvest uses the node up a little.</summary>
    private void Finish(GameClient client, int uid, int key, int result)
    {
        if (!harvests.Remove(client.Character.Id, out var harvest) || harvest.Node.Uid != uid || harvest.Key != key || harvest.Node.Hp == 0)
        {
            return;
        }

        var node = harvest.Node;
        var drops = Module<ItemDropModule>();
        int count = (Gathering.GatheringResult)result == Gathering.GatheringResult.PERFECT ? 2 : 1;
        for (int drop = 0; drop < count; drop++)
        {
            drops.Drop(client.Character.MapName!, node.Kind.ItemId, node.Tile, client.Character.Position);
        }

        Server.Publish(new Gathered(client, node.Kind.Id));
        node.Hp--;
        if (node.Hp == 0)
        {
            node.RegrowIn = RegrowSeconds;
            Module<WorldModule>().PlayersOn(client.Character.MapName)
                .Send(TCPCommand.DESPAWN_UNIT, m => m.Byte(UnitType.GATHERING_NODE).Int(node.Uid).Int(node.Kind.Id));
        }
    }

    private sealed class Node(int uid, GatheringNodeKind kind, Vector2 tile)
    {
        public int Uid => uid;

        public GatheringNodeKind Kind => kind;

        public Vector2 Tile => tile;

        public int Hp { get; set; } = GatheringNodeKind.Uses;

        public float RegrowIn { get; set; }
    }

    private sealed record Harvest(Node Node, int Key);
}

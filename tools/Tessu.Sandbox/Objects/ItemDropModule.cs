using Tessu.Net;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;
using Tessu.Units;

namespace Tessu.Sandbox.Objects;

/// <summary>Items that lie on the ground until someone near by picks them up, or until they have lain there too long.</summary>
public sealed class ItemDropModule : ServerModule
{
    /// <summary>"Your bag is full. Make some room first."</summary>
    public const int BagFullText = 2713;

    private const int FirstUid = 1;

    /// <summary>How far, in tiles, a player reaches to pick an item up.</summary>
    private const float Reach = 4;

    private const float LifeSeconds = 120;

    /// <summary>How far from where it is thrown a drop lands.</summary>
    private const float Scatter = 1.4f;

    private readonly List<Drop> drops = [];
    private int nextUid = FirstUid;

    public IReadOnlyList<Drop> Drops => drops;

    /// <summary>Throws an item from a place to land near another, for all on the map to see.</summary>
    public Drop Drop(string mapName, int itemId, Vector2 from, Vector2 toward)
    {
        var away = toward - from;
        var side = away == Vector2.Zero ? Vector2.UnitX : Vector2.Normalize(away);
        var spread = new Vector2(Server.Random.NextSingle() - 0.5f, Server.Random.NextSingle() - 0.5f) * Scatter;
        var drop = new Drop(nextUid++, mapName, itemId, from + (side * Scatter) + spread, from);
        drops.Add(drop);
        Module<WorldModule>().PlayersOn(mapName).ToList().ForEach(client => Spawn(client, drop));
        return drop;
    }

    protected internal override void OnStart()
    {
        On<EnteredMap>(entered => drops.Where(drop => drop.MapName == entered.MapName).ToList().ForEach(drop => Spawn(entered.Client, drop)));
        On(TCPCommand.ITEM_PICK_UP, (client, packet) => PickUp(client, packet.ReadInt()));
    }

    protected internal override void OnTick(float deltaTime)
    {
        foreach (var drop in drops.ToArray())
        {
            drop.Age += deltaTime;
            if (drop.Age >= LifeSeconds)
            {
                drops.Remove(drop);
                Module<WorldModule>().PlayersOn(drop.MapName)
                    .Send(TCPCommand.DESPAWN_UNIT, m => m.Byte(UnitType.ITEM).Int(drop.Uid).Int(drop.ItemId));
            }
        }
    }

    private static void Spawn(GameClient client, Drop drop) => client.Send(TCPCommand.SPAWN_ITEM_DROP, m => m
        .Int(drop.Uid).Int(drop.ItemId).Short(1).Vector(drop.Tile).Short(0).Vector(drop.Origin));

    /// <summary>The first to reach a drop gets it into the bag; everyone sees it fly to them. A full bag leaves it lying, and says so.</summary>
    private void PickUp(GameClient client, int uid)
    {
        var drop = drops.Find(drop => drop.Uid == uid && drop.MapName == client.Character.MapName);
        if (drop is null || !client.IsOnMap || Vector2.Distance(drop.Tile, client.Character.Position) > Reach)
        {
            return;
        }

        if (Module<InventoryModule>().Give(client, drop.ItemId, 1) > 0)
        {
            client.Send(TCPCommand.MESSAGE_TOAST, m => m.Int(BagFullText).Byte(0));
            return;
        }

        drops.Remove(drop);
        Module<WorldModule>().PlayersOn(drop.MapName)
            .Send(TCPCommand.ITEM_PICK_UP, m => m.Int(client.Character.Id).Int(drop.Uid).Int(drop.ItemId));
    }
}

/// <summary>An item on the ground, and where it was thrown from.</summary>
public sealed class Drop(int uid, string mapName, int itemId, Vector2 tile, Vector2 origin)
{
    public int Uid => uid;

    public string MapName => mapName;

    public int ItemId => itemId;

    public Vector2 Tile => tile;

    public Vector2 Origin => origin;

    public float Age { get; set; }
}

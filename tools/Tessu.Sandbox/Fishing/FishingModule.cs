using Tessu.Avatars;
using Tessu.Net;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;

namespace Tessu.Sandbox.Fishing;

/// <summary>
/// Lays the fishing spots along each map's shores, hooks a fish for whoever casts there with a rod in hand, and gives the fish
/// to one who lands it. The fight itself is the player's; the server only hears how it ended, under the try's key.
/// </summary>
public sealed class FishingModule : ServerModule
{
    /// <summary>Spot uids, far above those of the map's decorations.</summary>
    public const int FirstUid = 60001;

    public const int Gathering = 40;
    public const int Precision = 40;

    /// <summary>How far a fisher may stand from the spot's corner, in tiles.</summary>
    private const float Reach = 6;

    /// <summary>
    /// How many tiles of shore a spot takes, across the way it faces; its square reaches as far back, so that the whole of the
    /// town's pier over the water casts, not only its end.
    /// </summary>
    private const int Stretch = 5;

    /// <summary>"Your bag is full", as the farm says it.</summary>
    private const int BagFullText = 2713;

    private readonly Dictionary<int, Try> tries = [];

    /// <summary>The fish that the next cast hooks, for a test; none draws one.</summary>
    public SampleFish? NextFish { get; set; }

    public static IEnumerable<(int Uid, MapSpot Spot)> SpotsOf(SampleMap map) =>
        map.SpotsOf(SpotKind.Fishing).Select((spot, index) => (FirstUid + index, spot));

    /// <summary>The two corners of a spot's stretch of shore, which runs across the way it faces with the spot in its middle.</summary>
    public static (Vector2 From, Vector2 To) StretchOf(MapSpot spot) => spot.Facing % 180 == SampleMap.Left % 180
        ? (new(spot.Tile.X, spot.Tile.Y - (Stretch / 2)), new(spot.Tile.X, spot.Tile.Y - (Stretch / 2) + Stretch - 1))
        : (new(spot.Tile.X - (Stretch / 2), spot.Tile.Y), new(spot.Tile.X - (Stretch / 2) + Stretch - 1, spot.Tile.Y));

    protected internal override void OnStart()
    {
        On<EnteredMap>(entered => SpawnSpots(entered.Client, entered.MapName));
        On(TCPCommand.FISHING_START, (client, packet) => Cast(client, packet.ReadInt()));
        On(TCPCommand.FISHING_END, (client, packet) => End(client, packet.ReadInt(), packet.ReadBool()));
    }

    private static void SpawnSpots(GameClient client, string mapName)
    {
        foreach (var (uid, spot) in SampleMaps.Find(mapName) is { } map ? SpotsOf(map) : [])
        {
            var (from, to) = StretchOf(spot);
            client.Send(TCPCommand.SPAWN_FISHING_SPOT, m => m.Int(uid).Float(from.X).Float(to.X).Float(from.Y).Float(to.Y).Int((int)spot.Facing));
        }
    }

    /// <summary>Whether the player has a fish on the line, or one that is about to bite.</summary>
    public bool IsTrying(GameClient client) => tries.ContainsKey(client.Character.Id);

    /// <summary>A cast from near a spot of the map with a rod in hand hooks a fish; anything else is not answered.</summary>
    private void Cast(GameClient client, int uid)
    {
        if (!client.IsOnMap || SampleMaps.Find(client.Character.MapName!) is not { } map
            || SpotsOf(map).FirstOrDefault(entry => entry.Uid == uid) is not { Spot: { } spot }
            || Vector2.Distance(client.Character.Position, new Vector2(spot.Tile.X, spot.Tile.Y)) > Reach
            || !client.Character.Outfit.Any(piece => ItemCatalogue.Get(piece.ItemId).Slot == EquipmentType.FISHING_ROD))
        {
            return;
        }

        // A cast repeated before its try ends hooks the same fish under the same key, whichever answer the game takes.
        if (!tries.TryGetValue(client.Character.Id, out var cast))
        {
            var hooked = NextFish ?? SampleFish.All[Server.Random.Next(SampleFish.All.Count)];
            cast = new Try(Server.Random.Next(1, int.MaxValue), hooked, Server.Random.Next(hooked.MinLength, hooked.MaxLength + 1));
            tries[client.Character.Id] = cast;
        }

        var (key, fish, length) = cast;
        client.Send(TCPCommand.FISHING_START, m => m.Int(fish.Id).Int(key).Int(length).Int(Gathering).Int(Precision).Int(fish.Level)
            .Int(fish.Hp).Int(fish.Stamina));
        Module<WorldModule>().Onlookers(client).Send(TCPCommand.FISHING_START_OTHER_PLAYER, m => m.Int(client.Character.Id));
    }

    /// <summary>The end of a try under its key: a landed fish goes into the bag, and everyone on the map sees how it went.</summary>
    private void End(GameClient client, int key, bool landed)
    {
        // An end under another key is not this try's, and leaves it on the line.
        if (!tries.TryGetValue(client.Character.Id, out var caught) || caught.Key != key)
        {
            return;
        }

        tries.Remove(client.Character.Id);

        // A fish that the bag has no room for slips back into the water.
        var inventory = Module<InventoryModule>();
        if (landed && !inventory.HasRoom(client, caught.Fish.ItemId, 1))
        {
            client.Send(TCPCommand.MESSAGE_SYSTEM_TEXT, m => m.Text(BagFullText));
            landed = false;
        }

        if (landed)
        {
            inventory.Give(client, caught.Fish.ItemId, 1);
        }

        Module<WorldModule>().Onlookers(client).Append(client)
            .Send(TCPCommand.FISHING_END, m => m.Int(client.Character.Id).Bool(landed).Int(landed ? caught.Fish.ItemId : 0));
    }

    private sealed record Try(int Key, SampleFish Fish, int Length);
}

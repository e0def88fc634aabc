using Tessu.Items;
using Tessu.Net;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Objects;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;

namespace Tessu.Sandbox.NPCs;

/// <summary>
/// The wardrobe by the square: a player who steps up to it, or uses it from near by, gets the wardrobe, which keeps equipment out of
/// the bag. What it holds
/// lives as long as the sandbox runs; slots and stack steps are not charged here.
/// </summary>
public sealed class WardrobeModule : ServerModule
{
    public const int StartSize = 6;
    public const int StartStack = 3;
    public const int MaxStack = 5;
    public const int PricePerSlot = 40;
    public const int PricePerStack = 120;

    private const int BuySlots = 0;

    /// <summary>The steps of growth: the VIP rank id each needs, and the slots it adds.</summary>
    public static readonly (int Id, int RequiredVip, int Slots)[] Steps = [(1, 0, 6), (2, 0, 2), (3, 99, 4)];

    private readonly Dictionary<int, Closet> closets = [];
    private readonly StandingSpot spot = new(() => Front);

    public static Vector2 Front => SampleMaps.Town.Decorations.Single(placement => placement.Name == "wardrobe").Tile is var tile
        ? new Vector2(tile.X + 1.5f, tile.Y + 0.5f) : default;

    public sealed class Closet
    {
        public int Size { get; set; } = StartSize;

        public int Stack { get; set; } = StartStack;

        /// <summary>Item ids and amounts, in the order they were first stored.</summary>
        public List<(int ItemId, int Amount)> Items { get; } = [];
    }

    public Closet ClosetOf(Character character) => closets.TryGetValue(character.Id, out var closet) ? closet : closets[character.Id] = new();

    protected internal override void OnStart()
    {
        // The use key and the hand button open it as well, as standing in front of it is no sign that a player can read.
        Module<DecorationModule>().OnUse(SampleDecorations.Wardrobe, (client, _) => Open(client));
        On(TCPCommand.WARDROBE_CLOSE, (_, _) => { });
        On(TCPCommand.WARDROBE_EXPANSION_INFO, (client, _) => client.Send(TCPCommand.WARDROBE_EXPANSION_INFO, m => m.Int(PricePerSlot)
            .Short(Steps.Length).Each(Steps, step => m.Short(step.Id).Int(step.RequiredVip).Short(step.Slots))
            .Int(StartStack).Int(MaxStack).Int(PricePerStack)));
        On(TCPCommand.WARDROBE_PUT_IN, (client, packet) => PutIn(client, packet.ReadInt()));
        On(TCPCommand.WARDROBE_TAKE, (client, packet) => Take(client, packet.ReadInt()));
        On(TCPCommand.WARDROBE_BUY_EXPANSION, (client, packet) =>
        {
            var (kind, amount) = (packet.ReadByte(), packet.ReadInt());
            var closet = ClosetOf(client.Character);
            int reachable = Steps.Where(step => step.RequiredVip <= 0).Sum(step => step.Slots);
            if (kind == BuySlots && amount > 0 && closet.Size + amount <= reachable)
            {
                closet.Size += amount;
            }
            else if (kind != BuySlots && amount == 1 && closet.Stack < MaxStack)
            {
                closet.Stack++;
            }

            client.Send(TCPCommand.WARDROBE_BUY_EXPANSION, m => m.Int(closet.Size).Int(closet.Stack).Short(0));
        });
    }

    protected internal override void OnTick(float deltaTime) =>
        spot.Step(Module<WorldModule>().PlayersOn(SampleMaps.Town.File), deltaTime).ForEach(Open);

    private void Open(GameClient client)
    {
        var closet = ClosetOf(client.Character);
        client.Send(TCPCommand.WARDROBE_INIT, m => m.Short(closet.Size).Short(closet.Stack).Short(closet.Items.Count)
            .Each(closet.Items, item => m.Int(item.ItemId).Short(item.Amount)));
    }

    /// <summary>A piece from the bag joins its stack, or takes a free slot; a full stack or wardrobe keeps it in the bag.</summary>
    private void PutIn(GameClient client, int bagSlot)
    {
        var bag = client.Character.Bag[ItemType.EQUIPMENT];
        if (bag.ElementAtOrDefault(bagSlot) is not { } piece)
        {
            return;
        }

        var closet = ClosetOf(client.Character);
        int stored = closet.Items.FindIndex(item => item.ItemId == piece.ItemId);
        int amount = stored >= 0 ? closet.Items[stored].Amount + 1 : 1;
        if ((stored >= 0 && amount > closet.Stack) || (stored < 0 && closet.Items.Count >= closet.Size))
        {
            return;
        }

        if (stored >= 0)
        {
            closet.Items[stored] = (piece.ItemId, amount);
        }
        else
        {
            closet.Items.Add((piece.ItemId, amount));
        }

        bag[bagSlot] = piece.Amount > 1 ? piece with { Amount = piece.Amount - 1 } : null;
        Module<InventoryModule>().SendSlot(client, ItemType.EQUIPMENT, bagSlot);
        client.Send(TCPCommand.WARDROBE_UPDATE, m => m.Int(piece.ItemId).Short(amount));
    }

    private void Take(GameClient client, int itemId)
    {
        var closet = ClosetOf(client.Character);
        int stored = closet.Items.FindIndex(item => item.ItemId == itemId);
        if (stored < 0 || Module<InventoryModule>().Give(client, itemId, 1, notify: false) > 0)
        {
            return;
        }

        int left = closet.Items[stored].Amount - 1;
        if (left > 0)
        {
            closet.Items[stored] = (itemId, left);
        }
        else
        {
            closet.Items.RemoveAt(stored);
        }

        client.Send(TCPCommand.WARDROBE_UPDATE, m => m.Int(itemId).Short(left));
    }
}

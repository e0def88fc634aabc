using Tessu.Sandbox.Items;

namespace Tessu.Sandbox.Shops;

/// <summary>A stall that a character has set up on a map: its state, name, goods and the sales it made.</summary>
public sealed class PlacedStall
{
    public const byte Idle = 0;
    public const byte Closed = 1;
    public const byte Open = 2;

    public string Map { get; set; } = "";

    public int Uid { get; set; }

    public byte State { get; set; } = Closed;

    public string Name { get; set; } = "";

    public long OpenUntil { get; set; }

    public List<Goods?> Slots { get => field ??= []; set; }

    public List<Sale> Log { get => field ??= []; set; }

    /// <summary>An item on sale at a unit price.</summary>
    public sealed record Goods(OwnedItem Item, int Price);

    public sealed record Sale(int Index, int ItemId, int Amount, int Price, string Buyer, long Time);
}

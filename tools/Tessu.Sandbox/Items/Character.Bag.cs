using Tessu.Items;
using Tessu.Sandbox.Items;

namespace Tessu.Sandbox.Server;

public sealed partial class Character
{
    /// <summary>The slots of each inventory in server order; null is an empty slot. A new character starts with the sample bag.</summary>
    public Dictionary<ItemType, List<OwnedItem?>> Bag { get => field ??= StartingBag.For(this); set; }

    public List<OwnedItem?> BankSlots { get => field ??= [.. new OwnedItem?[StartingBag.BankSize]]; set; }

    public int Gold { get; set; } = StartingBag.Gold;

    public int BankGold { get; set; }

    /// <summary>The last uid given to a piece of equipment.</summary>
    public long LastUid { get; set; }
}

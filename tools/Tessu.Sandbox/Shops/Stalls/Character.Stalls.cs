using Tessu.Sandbox.Items;

namespace Tessu.Sandbox.Server;

public sealed partial class Character
{
    /// <summary>When the rented stall plan runs out, in epoch milliseconds; 0 for never rented.</summary>
    public long StallSubscriptionEnd { get; set; }

    public int StallSlots { get; set; }

    /// <summary>The tax on each sale, in hundredths of a percent.</summary>
    public int StallTax { get; set; }

    /// <summary>What came back from the stall, waiting at the banker's.</summary>
    public List<OwnedItem?> StallStorage { get => field ??= []; set; }

    /// <summary>What the stall earned, waiting at the banker's.</summary>
    public int StallGold { get; set; }

    /// <summary>The stall the character has set up, if any.</summary>
    public Shops.PlacedStall? Stall { get; set; }
}

namespace Tessu.Sandbox.Items;

/// <summary>A stack or a piece as the server keeps it. Only equipment uses the members after <see cref="ExpireDate"/>.</summary>
public sealed record OwnedItem(int ItemId, int Amount = 1)
{
    public long ExpireDate { get; init; }

    public long Uid { get; init; }

    public List<Effect> Effects { get; init; } = [];

    public List<Effect> Upgrades { get; init; } = [];

    public int UpgradesTried { get; init; }

    public int UpgradesWon { get; init; }

    /// <summary>Null stands for an open slot.</summary>
    public List<Gem?> Gems { get; init; } = [];

    public sealed record Effect(int Id, params int[] Parameters);

    public sealed record Gem(int MaterialId, Effect Effect);
}

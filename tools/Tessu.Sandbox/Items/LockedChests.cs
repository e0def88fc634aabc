namespace Tessu.Sandbox.Items;

/// <summary>The chests that open only with a key, what opens each and what each holds.</summary>
public static class LockedChests
{
    public const int WoodenChest = 200009;

    public static readonly IReadOnlyDictionary<int, (int[] Keys, (int ItemId, int Amount)[] Contents)> All =
        new Dictionary<int, (int[], (int, int)[])>
        {
            [WoodenChest] = ([400001, 400002], [(300103, 1), (200005, 2), (300008, 2)]),
        };
}

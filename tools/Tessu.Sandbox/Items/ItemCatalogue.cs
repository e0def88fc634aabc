namespace Tessu.Sandbox.Items;

/// <summary>The items that one feature adds. Every subclass in the sandbox is found by itself.</summary>
public abstract class ItemCatalogue
{
    private static readonly Lazy<Dictionary<int, SampleItem>> ById =
        new(() => Modules.Create<ItemCatalogue>().SelectMany(catalogue => catalogue.Items).ToDictionary(item => item.Id));

    public static IEnumerable<SampleItem> All => ById.Value.Values.OrderBy(item => item.Id);

    protected abstract IEnumerable<SampleItem> Items { get; }

    public static SampleItem Get(int itemId) => ById.Value[itemId];

    public static SampleItem? Find(int itemId) => ById.Value.GetValueOrDefault(itemId);
}

namespace Tessu.Sandbox.Shops.Catalog;

/// <summary>
/// The makers whose goods the brochure stand shows: what each makes, at what price, and where to ask for it. The catalogue is the
/// makers' own, in one language.
/// </summary>
public static class CatalogShops
{
    /// <summary>The catalogue that the stand opens.</summary>
    public const int StandShop = 1;

    public const string Title = "The Makers' Catalogue";

    public static IReadOnlyList<Maker> All { get; } =
    [
        new(StandShop, "Pim's Furniture Works", "https://example.org/pim-furniture",
        [
            new(1, "Rattan Armchair", "Woven by hand, and cool in the hot season.",
                "armchair", "1,290 THB"),
            new(2, "Teak Side Table", "", "table", "890 THB"),
            new(3, "Paper Lantern", "A warm light for the garden.", "lantern", "250 THB"),
            new(4, "Hand-painted Vase", "Each one painted by Pim's grandmother.",
                "vase", "Ask in the shop"),
            new(5, "Cushion Set", "Three cushions in the town's colours.", "cushions", "12.50 USD"),
            new(6, "Bamboo Blind", "Lets the breeze in and keeps the sun out.", "blind", "450 THB"),
            new(7, "Clay Teapot", "Fired in the kiln behind the works.", "teapot", "320 THB"),
            new(8, "Woven Basket", "For fruit, for wool, for anything.", "basket", "180 THB"),
        ]),
    ];

    /// <summary>A maker with a catalogue of its own.</summary>
    public sealed record Maker(int Id, string Name, string Contact, IReadOnlyList<Product> Products)
    {
        public string Package => $"resource/product_catalog/maker_{Id}";
    }

    public sealed record Product(int Id, string Name, string Description, string Image, string Price);
}

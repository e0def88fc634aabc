/*
 * Builds the catalogue's content from CatalogShops: one JSON file that describes the makers and
 * their products, and one package of sprites per maker. The two are tied together by names. The
 * JSON gives a maker's package as assetbundle and a product's picture as image, and the loop in
 * Build uses those same values to name the package and the sprite in it.
 */
using Tessu.Engine.Rendering;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;
using Tessu.Shops;

namespace Tessu.Sandbox.Shops.Catalog;

/// <summary>The catalogue's settings file, and a package of pictures for each maker.</summary>
public sealed class CatalogContent : ContentModule
{
    /// <summary>
    /// SVG fragments without a root element, drawn in the 160 by 160 space that Build passes to
    /// SvgArt.Outlined. The keys are the products' Image values: a product whose image has no entry
    /// here makes Build fail with a KeyNotFoundException, so add the picture together with the
    /// product.
    /// </summary>
    private static readonly Dictionary<string, string> Pictures = new()
    {
        ["armchair"] = """<path d="M40 70h80v50H40z" fill="#D3A06C"/><path d="M44 30h72v44H44z" fill="#E8C291"/><path d="M30 60h16v60H30zM114 60h16v60h-16z" fill="#A9744F"/><path d="M46 120v20M114 120v20" stroke="#8A5A3C" stroke-width="6"/>""",
        ["table"] = """<ellipse cx="80" cy="60" rx="56" ry="16" fill="#A9744F"/><path d="M76 64h8v70h-8z" fill="#8A5A3C"/><path d="M52 140h56" stroke="#8A5A3C" stroke-width="8"/>""",
        ["lantern"] = """<path d="M80 14v18" stroke="#3B3049" stroke-width="4"/><ellipse cx="80" cy="86" rx="42" ry="54" fill="#E8705F"/><path d="M44 70h72M40 90h80M44 110h72" stroke="#C85A4A" stroke-width="4"/><ellipse cx="80" cy="86" rx="18" ry="30" fill="#F4B73F" opacity="0.7"/><path d="M62 34h36v6H62zM62 132h36v6H62z" fill="#3B3049"/>""",
        ["vase"] = """<path d="M60 20h40v14l14 30q8 40-34 76q-42-36-34-76l14-30z" fill="#5093C8"/><path d="M56 80q24 16 48 0" fill="none" stroke="#FFF1DC" stroke-width="6"/><circle cx="80" cy="104" r="8" fill="#FFF1DC"/>""",
        ["blind"] = """<path d="M24 16h112v8H24z" fill="#8A5A3C"/><path d="M32 24h96v100H32z" fill="#E8C291"/><path d="M32 44h96M32 64h96M32 84h96M32 104h96" stroke="#A9744F" stroke-width="4"/><path d="M80 124v18" stroke="#3B3049" stroke-width="3"/>""",
        ["teapot"] = """<ellipse cx="76" cy="96" rx="46" ry="38" fill="#C85A4A"/><path d="M118 84q26-4 22 24" fill="none" stroke="#C85A4A" stroke-width="10"/><path d="M34 80q-22 0-18 28" fill="none" stroke="#C85A4A" stroke-width="10"/><path d="M58 58h36v10H58z" fill="#A9744F"/><circle cx="76" cy="52" r="7" fill="#A9744F"/>""",
        ["basket"] = """<path d="M24 70h112l-14 66H38z" fill="#D3A06C"/><path d="M30 90h100M34 110h92" stroke="#A9744F" stroke-width="5"/><path d="M44 70q36-60 72 0" fill="none" stroke="#A9744F" stroke-width="7"/>""",
        ["cushions"] = """<rect x="20" y="70" width="60" height="56" rx="14" fill="#35A99C"/><rect x="80" y="64" width="60" height="60" rx="14" fill="#EF8FAE"/><rect x="50" y="40" width="60" height="56" rx="14" fill="#F4B73F"/>""",
    };

    public override void Build(ContentBuilder content)
    {
        // The lower-case member names of these anonymous objects are the field names of the JSON,
        // so renaming one changes the format that its reader has to understand.
        content.Json(ProductJSON.PRODUCT_CATALOG_JSON_PATH, new
        {
            title = CatalogShops.Title,
            shops = CatalogShops.All.Select(maker => new
            {
                id = maker.Id,
                name = maker.Name,
                contact = maker.Contact,
                assetbundle = maker.Package,
                products = maker.Products.Select(product => new
                {
                    id = product.Id,
                    name = product.Name,
                    description = product.Description,
                    image = product.Image,
                    price = product.Price,
                }),
            }),
        });
        foreach (var maker in CatalogShops.All)
        {
            // For a product with the image "vase", the JSON above says "vase", the drawing comes
            // from Pictures["vase"], and the sprite is added as "vase". Changing the name in one
            // place alone breaks that chain.
            content.Package(maker.Package, package =>
            {
                foreach (var product in maker.Products)
                {
                    package.Add(product.Image, new Sprite(SvgArt.Outlined(160, 160, Pictures[product.Image], scale: 2)));
                }
            });
        }
    }
}

using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Shops;

/// <summary>The shop table: the town's shops by number and file name, with their names in each language.</summary>
public sealed class ShopContent : ContentModule
{
    public override void Build(ContentBuilder content) =>
        content.Table("database/shop_db", TownShops.All.Concat(Company.CompanyShops.All).Select(shop => new { shop_id = shop.Id, name = shop.Name, file_name = shop.File, window_template = shop.Template }));
}

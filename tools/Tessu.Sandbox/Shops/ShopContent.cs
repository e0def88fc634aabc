using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Shops;

/// <summary>The shop table: the town's shops by number and file name, with their names in each language.</summary>
public sealed class ShopContent : ContentModule
{
    public static readonly (int Id, string File, Words Name)[] Shops =
    [
        (10001, "general_store", new("General Store", "ร้านขายของชำ", "よろず屋")),
        (10002, "bakery", new("Nok's Bakery", "ร้านขนมปังของนก", "ノックのパン屋")),
        (10007, "tool_shop", new("Tool Shop", "ร้านเครื่องมือ", "道具屋")),
        (10010, "tailor", new("Tailor's Fitting Room", "ห้องลองชุดร้านตัดเสื้อ", "仕立て屋の試着室")),
    ];

    public override void Build(ContentBuilder content) =>
        content.Table("database/shop_db", Shops.Select(shop => new { shop_id = shop.Id, name = shop.Name, file_name = shop.File }));
}

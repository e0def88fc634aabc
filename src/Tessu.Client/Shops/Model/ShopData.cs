namespace Tessu.Shops;

/// <summary>A row of the shop table: the number and the file name by which the server names a shop, and its shown name.</summary>
public sealed class ShopData(int shop_id, string display_name, string file_name)
{
    public const string UnknownName = "????";

    private const string Table = "database/shop_db";
    private const string Promotions = "json/shoppromote/shoppromote";
    private const int DetailHeader = 4500;
    private const int DetailFooter = 4506;

    private static readonly Dictionary<int, ShopData> shopDataDict = [];
    private static readonly Dictionary<string, ShopData> shopDataFileNameDict = [];

    public readonly int shop_id = shop_id;
    public readonly string file_name = file_name;

    public string display_name { get; private set; } = display_name;

    /// <summary>The window template that the shop's window is built from, when it is not the one its kind of window names.</summary>
    public string window_template { get; private set; } = "";

    public static GachaShopDetails gachaShopDetails { get; private set; } = new();

    /// <summary>Rows come from the base language's file; the current language's copy only renames them.</summary>
    public static void Init()
    {
        shopDataDict.Clear();
        shopDataFileNameDict.Clear();
        gachaShopDetails = new();
        foreach (var row in TableFile.BaseRows(Table))
        {
            int id = (int)row.Required("shop_id");
            if (shopDataDict.ContainsKey(id))
            {
                GameManager.DebugLogError($"Duplicate Keys at shop_id {id}");
                continue;
            }

            var shop = new ShopData(id, row.Text("name") ?? "", row.Text("file_name") ?? "") { window_template = row.Text("window_template") ?? "" };
            shopDataDict.Add(id, shop);
            shopDataFileNameDict.Add(shop.file_name, shop);
        }

        TableFile.Translate(Table, row =>
        {
            if (shopDataDict.TryGetValue((int)row.Required("shop_id"), out var shop))
            {
                shop.display_name = row.Text("name") ?? "";
            }
        });

        string? details = ResourceManager.LoadByteArray($"file/{Config.Language}/{Promotions}").GetTextUTF8();
        gachaShopDetails = string.IsNullOrEmpty(details) ? new() : Json.Read<GachaShopDetails>(details);
    }

    public static string GetShopName(int shopId) => shopDataDict.GetValueOrDefault(shopId)?.display_name ?? UnknownName;

    public static bool GetShopData(int shopId, out ShopData? shopData) => shopDataDict.TryGetValue(shopId, out shopData);

    public static bool GetShopData(string fileName, out ShopData? shopData) => shopDataFileNameDict.TryGetValue(fileName, out shopData);

    public static IReadOnlyDictionary<int, ShopData> GetAllShopData() => shopDataDict;

    /// <summary>The capsule-draw description of this shop, with its links made clickable; empty for a shop without one.</summary>
    public string GetDetail()
    {
        var entry = gachaShopDetails.gachaShopDetails.Find(detail => detail.shopname == file_name);
        return entry is null ? ""
            : Extension.ParseLink($"{Language.GetText(DetailHeader)}<br>     {entry.detail}<br>{Language.GetText(DetailFooter)}") ?? "";
    }
}

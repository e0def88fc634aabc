using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Tessu.Shops;

/// <summary>
/// The catalogue shops and their products, read once from the settings file, with the products the player has marked as favourites,
/// which are kept in a file on this device.
/// </summary>
public sealed class ProductJSON
{
    public const string PRODUCT_CATALOG_JSON_PATH = "file/settings/product_catalog/product_catalog";
    public const int SHOP_UID_COEFFICIENT = 100000;

    private static ProductJSON? current;

    private ProductJSON(List<int> favorites, JToken? file)
    {
        this.favorites = favorites;
        title = file?.Value<string>("title") ?? "";
        shops = [.. (file?["shops"] as JArray ?? []).OfType<JObject>().Select(shop => new ShopData(shop, this.favorites))];
    }

    public static string PRODUCT_CATALOG_FAVORITE_PATH => Path.Join(DirectoryConstant.DATA_PATH, "product_catalog", "favorite_product");

    /// <summary>The catalogue and the favourites, read on first use from this run's content and data folder.</summary>
    public static ProductJSON instance => current ??= Load();

    public List<int> favorites { get; }

    public string title { get; }

    public ShopData[] shops { get; }

    private static ProductJSON Load()
    {
        GameLoop.ForgetAtStop(static () => current = null);
        return new(LoadFavoriteProduct(PRODUCT_CATALOG_FAVORITE_PATH), ResourceManager.LoadByteArray(PRODUCT_CATALOG_JSON_PATH).GetJsonUTF8());
    }

    /// <summary>The uids in the file, in order; what is not a number is passed over, and no file is no favourite.</summary>
    public static List<int> LoadFavoriteProduct(string path)
    {
        if (!File.Exists(path))
        {
            return [];
        }

        string kept = new([.. File.ReadAllText(path, System.Text.Encoding.UTF8).Where(letter => letter is (>= '0' and <= '9') or ',')]);
        return [.. kept.Trim().Split(',').Select(piece => int.TryParse(piece, NumberStyles.None, CultureInfo.InvariantCulture, out int uid) ? uid : (int?)null)
            .OfType<int>()];
    }

    public void SaveFavoriteProduct(string path) =>
        SafeFile.Write(path, string.Join(",", favorites.Select(uid => uid.ToString(CultureInfo.InvariantCulture))));

    /// <summary>Keeps the list in step with a product's mark: a favourite once, and none of a product that is no longer one.</summary>
    public void UpdateFavorite(ProductData product)
    {
        if (!product.favorite)
        {
            favorites.RemoveAll(uid => uid == product.uid);
        }
        else if (!favorites.Contains(product.uid))
        {
            favorites.Add(product.uid);
        }
    }

    /// <summary>The price as a number: only its digits and points, or -1 when that reads as none.</summary>
    public static float ValueOf(string price)
    {
        string digits = new([.. price.Where(letter => letter is (>= '0' and <= '9') or '.')]);
        return float.TryParse(digits.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out float value) ? value : -1;
    }

    /// <summary>One catalogue shop: where its pictures are, who to contact, and what it shows.</summary>
    public sealed class ShopData
    {
        public ShopData(JObject row, List<int> favorites)
        {
            id = row.Value<int?>("id") ?? 0;
            name = row.Value<string>("name") ?? "";
            contact = row.Value<string>("contact") ?? "";
            assetbundle = row.Value<string>("assetbundle") ?? "";
            products = [.. (row["products"] as JArray ?? []).OfType<JObject>().Select(product => new ProductData(this, product, favorites))];
        }

        public int id { get; }

        public string name { get; }

        public string contact { get; }

        public string assetbundle { get; }

        public ProductData[] products { get; }
    }

    /// <summary>One product, unique over every shop by its uid.</summary>
    public sealed class ProductData
    {
        public ProductData(ShopData shop, JObject row, List<int> favorites)
        {
            this.shop = shop;
            id = row.Value<int?>("id") ?? 0;
            uid = id + (shop.id * SHOP_UID_COEFFICIENT);
            name = row.Value<string>("name") ?? "";
            description = row.Value<string>("description") is { Length: > 0 } text ? text : name;
            image = row.Value<string>("image") ?? "";
            price = row.Value<string>("price") ?? "";
            value = ValueOf(price);
            favorite = favorites.Contains(uid);
        }

        public ShopData shop { get; }

        public int id { get; }

        public int uid { get; }

        public string name { get; }

        public string description { get; }

        public string image { get; }

        public string price { get; }

        public float value { get; }

        public bool favorite { get; set; }
    }
}

/*
 * Tests the product catalogue in two layers: the parsing of prices, product data and the
 * favourites file, and the viewer that UIMainManager creates and destroys. ProductJSON.instance is
 * shared by these tests and the viewer, so a test that changes a product has to put it back.
 * Viewer tests close what they opened with ProductCatalogDestroy.
 */
using Tessu.Client.Tests.UI;
using Tessu.Content;
using Tessu.Engine.Platform;
using Tessu.Sandbox.Content;
using Tessu.Shops;
using Tessu.UI;

namespace Tessu.Client.Tests.Shops;

/// <summary>The catalogue's products and favourites as the settings file and the device's file give them, and what the viewer opens.</summary>
public sealed class CatalogTests : HubRig
{
    public CatalogTests() => SampleCache.Install(host.Device.DataFolder);

    /// <summary>
    /// The comma and the letters are dropped, so "1,290 THB" gives 1290, while the point is kept.
    /// Text without any digits gives -1, which tells it from a price of 0.
    /// </summary>
    [Theory]
    [InlineData("1,290 THB", 1290f)]
    [InlineData("12.50", 12.5f)]
    [InlineData("Ask in the shop", -1f)]
    [InlineData("", -1f)]
    public void A_price_is_worth_its_digits_and_points_or_nothing(string price, float value) => Assert.Equal(value, ProductJSON.ValueOf(price));

    /// <summary>
    /// Entries are split at commas; spaces around a number are accepted, while empty entries and
    /// ones that are not numbers are skipped without an error.
    /// </summary>
    [Theory]
    [InlineData("300017, 300002,x", new[] { 300017, 300002 })]
    [InlineData("", new int[0])]
    [InlineData(",,7,,", new[] { 7 })]
    public void The_favourites_file_gives_the_numbers_it_holds_in_order(string text, int[] uids)
    {
        string path = Path.Join(host.Device.DataFolder, "favourites");
        File.WriteAllText(path, text);
        Assert.Equal(uids, ProductJSON.LoadFavoriteProduct(path));
        // A file that does not exist gives an empty list, not an exception.
        Assert.Empty(ProductJSON.LoadFavoriteProduct(Path.Join(host.Device.DataFolder, "none")));
    }

    [Fact]
    public void Products_are_numbered_over_every_shop_and_an_empty_description_is_the_name()
    {
        var shop = ProductJSON.instance.shops.Single(each => each.id == Tessu.Sandbox.Shops.Catalog.CatalogShops.StandShop);
        Assert.Equal(100002, shop.products[1].uid);
        Assert.Equal(shop.products[1].name, shop.products[1].description);
        Assert.Equal(1290f, shop.products[0].value);
    }

    [Fact]
    public void An_unknown_shop_opens_nothing_and_leaves_the_hud_alone_and_a_known_one_selects_its_first_product()
    {
        UIMainManager.Instance.ProductCatalogCreate(999);
        host.Step();
        Assert.Null(UIMainManager.Instance.ProductCatalogInstance);
        // The scene is searched as well as the property, so a viewer that was created but never
        // registered would also be found.
        Assert.DoesNotContain(Scene.Objects().OfType<ProductCatalog>(), viewer => !viewer.IsDestroyed);

        UIMainManager.Instance.ProductCatalogCreate(Tessu.Sandbox.Shops.Catalog.CatalogShops.StandShop);
        var viewer = UIMainManager.Instance.ProductCatalogInstance!;
        var cards = viewer.Rect.GetComponentsInChildren<ProductObject>().ToList();
        Assert.Equal(ProductJSON.instance.shops[0].products.Length, cards.Count);
        Assert.Same(cards[0], viewer.selected);
        Assert.Equal(0, viewer.OpenWithProductList([]));

        // Pressed three times, the sort is back at the shop's own order.
        viewer.OnSortMode();
        viewer.OnSortMode();
        viewer.OnSortMode();
        Assert.Equal(ProductCatalog.SortMode.SEQUENTIAL, viewer.sorting);
        // The shop's own order is that of rising uids, so the cards as they now stand in the
        // hierarchy are compared with the sorted ones.
        Assert.Equal(cards.Select(card => card.Data!.uid).Order(), viewer.Rect.GetComponentsInChildren<ProductObject>().Select(card => card.Data!.uid));
        UIMainManager.Instance.ProductCatalogDestroy(true);
    }

    [Fact]
    public void A_favourite_marked_in_a_catalogue_that_closes_with_the_map_is_still_in_the_file()
    {
        UIMainManager.Instance.ProductCatalogCreate(Tessu.Sandbox.Shops.Catalog.CatalogShops.StandShop);
        var viewer = UIMainManager.Instance.ProductCatalogInstance!;
        var product = viewer.selected!.Data!;
        bool before = product.favorite;
        try
        {
            viewer.OnFavoriteToggle(!before);
            UIMainManager.Instance.ProductCatalogDestroy(true);
            // The file is read afresh instead of asking the shared instance, which proves that the
            // mark was written by the time the viewer closed.
            Assert.Equal(!before, ProductJSON.LoadFavoriteProduct(ProductJSON.PRODUCT_CATALOG_FAVORITE_PATH).Contains(product.uid));
        }
        finally
        {
            // Restores the shared product and then the saved file, in that order, since saving
            // writes out the favourites as they are held.
            product.favorite = before;
            ProductJSON.instance.UpdateFavorite(product);
            ProductJSON.instance.SaveFavoriteProduct(ProductJSON.PRODUCT_CATALOG_FAVORITE_PATH);
        }
    }
}

namespace Tessu.UI;

public sealed partial class UIMainManager
{
    public ProductCatalog? ProductCatalogInstance { get => field.OrNull(); private set; }

    /// <summary>
    /// Opens the catalogue of a catalogue shop in place of the HUD. A shop that the catalogue does not list opens nothing and leaves
    /// the HUD and an open catalogue as they were.
    /// </summary>
    public void ProductCatalogCreate(int shopId)
    {
        var catalogue = OnHud<ProductCatalog>();
        catalogue.SetVisibleMode(false);
        if (catalogue.OpenWithShopUID(shopId) == 0)
        {
            catalogue.Rect.DestroyNow();
            return;
        }

        ProductCatalog.HideMainUI();
        ProductCatalog.HideChatPanel();
        ProductCatalogDestroy(false);
        ProductCatalogInstance = catalogue;
        catalogue.SetVisibleMode(true);
    }

    /// <summary>
    /// Closes the catalogue; completely, the HUD comes back, its pictures are let go and the favourites are written, however it was
    /// closed: by its button, by leaving the map or by the end of the world session.
    /// </summary>
    public void ProductCatalogDestroy(bool isCompletelyDestroy)
    {
        if (ProductCatalogInstance is { } catalogue)
        {
            if (isCompletelyDestroy)
            {
                ProductCatalog.ShowMainUI();
                ProductCatalog.ShowChatPanel();
                ProductJSON.instance.SaveFavoriteProduct(ProductJSON.PRODUCT_CATALOG_FAVORITE_PATH);
            }

            catalogue.Rect.Destroy();
            ProductCatalogInstance = null;
        }

        if (isCompletelyDestroy)
        {
            ResourceManager.FreeMemoryByDirectoryPath(true, Constant.PackageFolder.Resource.FILE_PRODUCT_CATALOG);
        }
    }
}

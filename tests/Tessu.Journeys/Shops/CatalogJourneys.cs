using Tessu.Sandbox.Shops.Catalog;

namespace Tessu.Journeys;

public sealed class CatalogJourneys
{
    [Fact]
    public Task The_brochure_stand_shows_the_makers_goods_sorts_them_keeps_favourites_and_gives_the_hud_back() => Journey.InTown(game =>
    {
        var catalogue = game.OpenCatalogue();
        var maker = CatalogShops.All[0];
        Assert.Equal(maker.Products.Count, game.Cards(catalogue).Count);
        Assert.Equal(0, UIMainManager.Instance.GetCanvasGroup(UIMainManager.UIType.MINI_MAP)!.Alpha);
        game.UntilSeen(maker.Products[0].Name).UntilSeen(maker.Name)
            .Until(() => catalogue.Named<Image>("ProductPreview").Sprite != UIResource.instance.tessuLogo).Pass(0.5).Screenshot("catalogue");

        // Another card fills the detail; a product without a description is described by its name.
        var table = game.Cards(catalogue).Single(card => card.Data!.id == 2);
        game.Click(table.main).Until(() => catalogue.selected == table);
        Assert.Equal(maker.Products[1].Name, catalogue.Named<Label>("ProductDescription").Text);

        // By price up, by price down, and back to the maker's order; a price without a number goes first upwards.
        game.ClickNamed("Sort");
        Assert.Equal([4, 5, 8, 3, 7, 6, 2, 1], game.Order(catalogue));
        game.ClickNamed("Sort");
        Assert.Equal([1, 2, 6, 7, 3, 8, 5, 4], game.Order(catalogue));
        game.ClickNamed("Sort");
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], game.Order(catalogue));

        // A favourite marked on the detail shows on its card, and the favourites-only view keeps just it.
        game.Click(catalogue.Named<Toggle>("Favourite")).Until(() => table.favorite.IsOn && table.Data!.favorite);
        game.ClickNamed("FavouritesOnly").Until(() => game.Cards(catalogue).Count(card => card.SceneObject.IsActiveSelf) == 1);
        game.Screenshot("catalogue-favourites");
        game.ClickNamed("FavouritesOnly").Until(() => game.Cards(catalogue).All(card => card.SceneObject.IsActiveSelf));

        // The contact opens the maker's page; closing keeps the favourite on this device and gives the HUD back.
        game.ClickNamed("ContactShop");
        Assert.Contains(game.Host.Device.OpenedAddresses, address => address.ToString().StartsWith(maker.Contact, StringComparison.Ordinal));
        game.ClickNamed("CloseCatalogue").Until(() => UIMainManager.Instance.ProductCatalogInstance is null);
        Assert.Equal($"{table.Data!.uid}", File.ReadAllText(ProductJSON.PRODUCT_CATALOG_FAVORITE_PATH));
        Assert.DoesNotContain(InputManager.instance!.currentLockDisplay, key => key.Equals(ProductCatalog.LockKey, StringComparison.OrdinalIgnoreCase));
        game.Until(() => UIMainManager.Instance.GetCanvasGroup(UIMainManager.UIType.MINI_MAP)!.Alpha == 1);
    });

    [Fact]
    public Task The_catalogue_pages_its_cards_and_opens_the_chat_over_itself() => Journey.InTown(game =>
    {
        var catalogue = game.OpenCatalogue();
        var row = catalogue.Named<ScrollView>("Products");
        game.ClickNamed("PageForward").Until(() => row.HorizontalPosition > 0);
        game.ClickNamed("PageBack").Until(() => row.HorizontalPosition == 0);
        var place = catalogue.Rect.ScreenRect;
        game.ClickNamed("CatalogueChat").Until(() => ChatPanelReborn.Instance is { IsChatBarStateOpen: true, Rect.IsActive: true });
        game.Screenshot("catalogue-chat");
        Assert.Equal(place, catalogue.Rect.ScreenRect);
        // Just before the HUD's corner that holds the chat, so the chat draws over it.
        var corner = ChatPanelReborn.Instance!.Rect;
        while (corner.Parent != catalogue.Rect.Parent)
        {
            corner = (RectObject)corner.Parent!;
        }

        Assert.Equal(corner.SiblingIndex - 1, catalogue.Rect.SiblingIndex);
        game.ClickNamed("CatalogueChat").Until(() => ChatPanelReborn.Instance is { IsChatBarStateOpen: false });
        Assert.Equal(corner.SiblingIndex - 1, catalogue.Rect.SiblingIndex);
        game.ClickNamed("CloseCatalogue").Until(() => UIMainManager.Instance.ProductCatalogInstance is null);
    });
}

public static class CatalogActions
{
    extension(Game game)
    {
        public ProductCatalog OpenCatalogue() =>
            game.UseMachine("brochure_stand").WaitFor(() => UIMainManager.Instance.ProductCatalogInstance);

        public List<ProductObject> Cards(ProductCatalog catalogue) => [.. catalogue.Rect.GetComponentsInChildren<ProductObject>()];

        /// <summary>The ids of the products from the first card to the last.</summary>
        public int[] Order(ProductCatalog catalogue) =>
            [.. game.Cards(catalogue).OrderBy(card => card.SceneObject.SiblingIndex).Select(card => card.Data!.id)];
    }
}

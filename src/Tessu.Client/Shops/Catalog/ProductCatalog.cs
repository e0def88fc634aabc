namespace Tessu.Shops;

/// <summary>
/// The product catalogue: the products of one catalogue shop as cards in a row that pages sideways, and the chosen one at large.
/// Nothing is bought here; the shop's contact link opens in the browser. While it is open it takes the place of the main HUD.
/// </summary>
public sealed partial class ProductCatalog : Panel
{
    public const string LockKey = "PRODUCT_CATALOG";
    public const string OpenSound = "system_vtq_menu_open01";
    public const string ToggleSound = "system_vtq_button_toggle01";
    public const string CloseSound = "system_vtq_menu_close01";
    public const float PopSeconds = 0.3f;

    /// <summary>The parts of the HUD that the catalogue covers.</summary>
    public static readonly UIMainManager.UIType[] CoveredHud =
    [
        UIMainManager.UIType.SKILL_PANEL, UIMainManager.UIType.SHORT_CUT_ITEM, UIMainManager.UIType.PLAYER_STATUS, UIMainManager.UIType.MINI_MAP,
        UIMainManager.UIType.MAIN_MENU, UIMainManager.UIType.CAMERA_BUTTON, UIMainManager.UIType.MAIL_NOTICE, UIMainManager.UIType.ACHIEVEMENT_BUTTON,
    ];

    public enum SortMode
    {
        SEQUENTIAL = 0,
        ASCENDING = 1,
        DESCENDING = 2,
    }

    public ProductObject? selected { get => field.OrNull(); private set; }

    public SortMode sorting { get; private set; }

    public bool favorite { get; private set; }

    public bool Destroyed { get; private set; }

    private static ProductJSON Catalogue => ProductJSON.instance;

    private IEnumerable<ProductObject> Cards => productToggleGroup.Rect.Children.Select(child => child.GetComponent<ProductObject>()).OfType<ProductObject>();

    /// <summary>Shows the products of the first shop of that id; gives how many, or 0 when no shop has it.</summary>
    public int OpenWithShopUID(int shopId) =>
        Catalogue.shops.FirstOrDefault(shop => shop.id == shopId) is { } found ? OpenWithProductArray(found.products) : 0;

    public int OpenWithProductArray(ProductJSON.ProductData[] products) => OpenWithProductList([.. products]);

    /// <summary>Replaces every card with one for each product; none leaves the cards as they are.</summary>
    public int OpenWithProductList(List<ProductJSON.ProductData> products)
    {
        if (products.Count == 0)
        {
            return 0;
        }

        foreach (var card in Cards.Reverse().ToList())
        {
            card.SceneObject.DestroyNow();
        }

        foreach (var product in products.Where(product => FindProductObject(product) is null))
        {
            Create<ProductObject>(productToggleGroup).Init(this, product, productToggleGroup);
        }

        return products.Count;
    }

    public void SetVisibleMode(bool visible) => (productCanvasGroup.Alpha, productCanvasGroup.BlocksInput) = (visible ? 1 : 0, visible);

    public ProductObject? FindProductObject(ProductJSON.ProductData product) => Cards.FirstOrDefault(card => card.Data?.uid == product.uid);

    public void RemoveProductObject(params IEnumerable<ProductJSON.ProductData> products)
    {
        foreach (var card in products.Select(FindProductObject).OfType<ProductObject>().ToList())
        {
            card.SceneObject.DestroyNow();
        }
    }

    /// <summary>Locks the world's input and interactions and hides the HUD that the catalogue covers.</summary>
    public static void HideMainUI()
    {
        Extension.LockGameInput(LockKey);
        Interaction.AddInteractLock(Interaction.InteractionLock.PRODUCT_CATALOG);
        foreach (var part in CoveredHud)
        {
            UIMainManager.Instance.HideUI(part, false);
        }
    }

    public static void ShowMainUI()
    {
        Extension.UnlockInput(LockKey);
        Interaction.RemoveInteractLock(Interaction.InteractionLock.PRODUCT_CATALOG);
        foreach (var part in CoveredHud)
        {
            UIMainManager.Instance.HideUI(part, true);
        }
    }

    public static void HideChatPanel() => UIMainManager.Instance.HideUI(UIMainManager.UIType.CHAT_PANEL, false);

    public static void ShowChatPanel() => UIMainManager.Instance.HideUI(UIMainManager.UIType.CHAT_PANEL, true);

    /// <summary>Shows the chosen card's product in the detail.</summary>
    public void Select(ProductObject card)
    {
        AudioManager.Instance?.PlayAudio(OpenSound);
        selected = card;
        var product = card.Data!;
        (shopNameText.Text, productNameText.Text, productDescriptionText.Text, productPriceText.Text) =
            (product.shop.name, product.name, product.description, product.price);
        productFavoriteToggle.SetIsOnSilently(product.favorite);
        ShowPreview(card);
    }

    public void ShowPreview(ProductObject card) => productPreviewImage.Sprite = card.GetProductImage();

    /// <summary>A card's own mark changed: the detail, the favourites-only filter and the list follow.</summary>
    public void OnCardFavorite(ProductObject card)
    {
        AudioManager.Instance?.PlayAudio(ToggleSound);
        if (card == selected)
        {
            productFavoriteToggle.SetIsOnSilently(card.Data!.favorite);
        }

        Filter(card);
        Catalogue.UpdateFavorite(card.Data!);
    }

    /// <summary>The detail's mark: the chosen product's flag and its card's mark follow.</summary>
    public void OnFavoriteToggle(bool isOn)
    {
        AudioManager.Instance?.PlayAudio(ToggleSound);
        if (selected is not { Data: { } product } card)
        {
            return;
        }

        product.favorite = isOn;
        card.favorite.SetIsOnSilently(isOn);
        Filter(card);
        Catalogue.UpdateFavorite(product);
    }

    public void OnFavoriteMode(bool isOn)
    {
        AudioManager.Instance?.PlayAudio(ToggleSound);
        favorite = isOn;
        foreach (var card in Cards)
        {
            Filter(card);
        }
    }

    /// <summary>Steps through the orders: as the shop lists them, by price upwards, by price downwards.</summary>
    public void OnSortMode()
    {
        AudioManager.Instance?.PlayAudio(ToggleSound);
        sorting = sorting switch
        {
            SortMode.SEQUENTIAL => SortMode.ASCENDING,
            SortMode.ASCENDING => SortMode.DESCENDING,
            _ => SortMode.SEQUENTIAL,
        };
        var cards = Cards.ToList();
        var ordered = sorting switch
        {
            SortMode.ASCENDING => cards.OrderBy(card => card.Data!.value),
            SortMode.DESCENDING => cards.OrderByDescending(card => card.Data!.value),
            _ => cards.OrderBy(card => card.Data!.uid),
        };
        foreach (var card in ordered.ToList())
        {
            card.SceneObject.SetAsLastSibling();
        }

        sortModeImage.Text = sortModeSprite[(int)sorting % sortModeSprite.Length];
    }

    public void OnForwardButton() => Page(1);

    public void OnBackwardButton() => Page(-1);

    public void OnShopButton()
    {
        if (selected?.Data?.shop is { contact.Length: > 0 } shop)
        {
            AudioManager.Instance?.PlayAudio(OpenSound);
            Host.OpenUrl(shop.contact);
        }
    }

    /// <summary>Lays the catalogue under the chat, and opens the chat bar or closes it.</summary>
    public void OnChatButton()
    {
        AudioManager.Instance?.PlayAudio(ToggleSound);
        if (ChatPanelReborn.Instance is not { } chat)
        {
            return;
        }

        // Right under the chat. The chat stands in a row of the HUD's corner, which would squeeze the catalogue into its
        // width, so the catalogue goes before that corner on the HUD itself and keeps its place in the middle of the screen.
        RectObject corner = chat.Rect;
        while (corner.Parent is RectObject parent && parent.ScreenRect.Width < Screen.Width)
        {
            corner = parent;
        }

        if (corner.Parent is RectObject layer && corner != Rect)
        {
            // Taken out from before it, the corner's place moves up by one.
            Rect.SetParent(layer);
            int cornerPlace = corner.SiblingIndex;
            Rect.SiblingIndex = Rect.SiblingIndex < cornerPlace ? cornerPlace - 1 : cornerPlace;
        }

        if (chat.IsChatBarStateOpen)
        {
            ChatPanelReborn.CloseChatBar();
            HideChatPanel();
        }
        else
        {
            ShowChatPanel();
            ChatPanelReborn.OpenChatBar();
        }
    }

    public void OnCloseButton()
    {
        AudioManager.Instance?.PlayAudio(CloseSound);

        // Closing completely writes the favourites.
        UIMainManager.Instance.ProductCatalogDestroy(true);
    }

    protected override void OnCreated()
    {
        productScrollRect.Horizontal = false;
        Rect.LocalScale = new Vector3(0, 0, 1);
    }

    protected override void OnStart()
    {
        titleNameText.Text = Catalogue.title;
        Rect.TweenScale(1, PopSeconds).SetEase(Ease.OutBack).OnComplete(() => productScrollRect.Horizontal = true);
    }

    protected override void OnDestroyed() => Destroyed = true;

    private void Filter(ProductObject card) => card.SceneObject.SetActive(!favorite || card.Data?.favorite == true);

    private void Page(int direction)
    {
        AudioManager.Instance?.PlayAudio(ToggleSound);
        float shown = productScrollRect.Rect.Size.X / MathF.Max(productScrollRect.Content.Size.X, 1);
        productScrollRect.HorizontalPosition = Math.Clamp(productScrollRect.HorizontalPosition + (direction * shown), 0, 1);
    }
}

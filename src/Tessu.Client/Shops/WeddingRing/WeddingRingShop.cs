/*
 * Sells one wedding ring through a window that stays hidden until its picture has loaded. Stock
 * lines arrive through CreateSlot, which keeps the ring and writes its price; OnBuyButton checks
 * the bag, asks for confirmation and sends the purchase. Success is seen by the ring turning up in
 * the inventory, where OnInventorySet announces it and closes the window. While open, the window
 * holds a shared input lock, which OnDestroyed releases along with the picture's memory.
 */
namespace Tessu.Shops;

/// <summary>The shop of the wedding ring: its box, a word about it, and one button that buys one ring. It goes once the ring is in the bag.</summary>
public sealed class WeddingRingShop : Panel
{
    public const string LockKey = "weddingRingShop";
    public const string ImagePackage = "marriage";
    public const string BoxSprite = "box8_01";
    public const float CloseSeconds = 0.5f;

    private CanvasGroup shown = null!;
    /// <summary>
    /// Set by the first Destroy call, so closing twice during the half second of dismissal starts
    /// only one dismissal.
    /// </summary>
    private bool isClosing;

    public NPCShop? npcShop { get; private set; }

    /// <summary>
    /// Null until a stock line arrives; until then the buy button does nothing and the price is
    /// blank.
    /// </summary>
    public ShopItem? wedding_ring { get; private set; }

    public Button buyButton { get; private set; } = null!;

    public Button cancelButton { get; private set; } = null!;

    public Label weddingHeaderText { get; private set; } = null!;

    public Label weddingDescription { get; private set; } = null!;

    public Label weddingBuyPrompt { get; private set; } = null!;

    public Image wedding_box { get; private set; } = null!;

    /// <summary>
    /// Kept from the load call, because the same path is needed to free the picture later.
    /// </summary>
    public string loaded_marriage_img_path { get; private set; } = "";

    private string PriceText => wedding_ring is { } ring ? ring.paymentType.ToRichText(ring.price, 1, -1, true) : "";

    public void Init(NPCShop shop) => npcShop = shop;

    /// <summary>Takes a line of stock as the ring on sale; the last line to come is the one sold.</summary>
    public void CreateSlot(ShopItem line)
    {
        // Stored first, as PriceText reads the price from it for both texts below.
        wedding_ring = line;
        buyButton.Label.Text = $"{Language.GetText(WeddingRingTexts.Buy)} ({PriceText})";
        weddingBuyPrompt.Text = Language.Format(WeddingRingTexts.BuyPrompt, PriceText);
    }

    public void OnBuyButton()
    {
        if (wedding_ring is not { } ring)
        {
            return;
        }

        // A player who already has the ring gets a warning, and no purchase is offered.
        if (Inventory.FindItem<Item>(ring.itemId, out _, out _, out _))
        {
            UIMainManager.Instance.PopupActionsPanelCreate(WeddingRingTexts.Warning, WeddingRingTexts.AlreadyOwned);
            return;
        }

        // The purchase is sent from the confirm action, for one unit. It uses the ring captured
        // here, so a stock line arriving while the question is open does not change what is
        // bought. Without a shop or owner, 0 and an empty name are sent.
        UIMainManager.Instance.PopupActionsPanelCreate("", Language.Format(WeddingRingTexts.BuyPrompt, PriceText), WeddingRingTexts.Buy,
            () => TCPSend.ShopBuy(ring.paymentType, ring.itemId, 1, npcShop?.shopOwner?.uId ?? 0, npcShop?.shopName ?? "", ring.server_index,
                ring.tradeId),
            WeddingRingTexts.Cancel);
    }

    public void OnInventorySet((ItemType type, InventoryMapperSlot slot) set)
    {
        // Only a key-type slot holding the ring's item id counts; an emptied slot has no item and
        // so fails the comparison.
        if (set.type == ItemType.KEY && wedding_ring is { } ring && set.slot.item?.itemId == ring.itemId)
        {
            UIMainManager.Instance.PopupActionsPanelCreate("", WeddingRingTexts.Bought);
            Destroy();
        }
    }

    public void OnCancelButton() => Destroy();

    /// <summary>
    /// Buying, the cancel button and the window's close button all end here.
    /// </summary>
    public void Destroy()
    {
        if (!isClosing)
        {
            isClosing = true;
            Dismiss(CloseSeconds);
        }
    }

    protected override Widget Layout() =>
        Overlay(
            Backdrop(),
            Window(TitleIcon(Glyphs.Heart), weddingHeaderText = Title(WeddingRingTexts.Header), CloseButton(OnCancelButton),
                    Row(Gap.Large,
                        Well(wedding_box = Picture().Size(220)).Pad(Gap.Large),
                        Column(Gap.Medium,
                            weddingDescription = Text(WeddingRingTexts.Description),
                            weddingBuyPrompt = SoftText()).Grow()),
                    Footer(
                        cancelButton = Button(WeddingRingTexts.Cancel, OnCancelButton),
                        buyButton = PrimaryButton(WeddingRingTexts.Buy, OnBuyButton, Glyphs.Heart).Named("BuyRing")))
                .Width(900))
        .Also(out shown);

    protected override void OnCreated()
    {
        Listen(ItemShop.onAddInventory, CreateSlot);
        Listen(Inventory.InventoryMapperManager.onInventorySetWithIndexPair, OnInventorySet);
    }

    protected override void OnStart()
    {
        (shown.Alpha, shown.Interactable, shown.BlocksInput) = (0, false, false);
        loaded_marriage_img_path = Extension.LoadResourceRootImage(ImagePackage, package =>
        {
            // The load may finish after the window has gone, and its widgets must not be touched
            // then.
            if (IsDestroyed)
            {
                return;
            }

            wedding_box.Sprite = package.GetBundle<Sprite>(BoxSprite);
            (shown.Alpha, shown.Interactable, shown.BlocksInput) = (1, true, true);
        });
        // Taken even while the picture is still loading and the window cannot be seen; OnDestroyed
        // gives it back.
        Rect.GetOrAddComponent<SharedInputLock>().Hold(LockKey);
    }

    protected override void OnDestroyed()
    {
        GetComponent<SharedInputLock>()?.Release();
        // The path is still empty if OnStart never ran, and then there is nothing to free.
        if (loaded_marriage_img_path.Length > 0)
        {
            ResourceManager.FreeMemoryByFilePath(false, loaded_marriage_img_path);
        }
    }
}

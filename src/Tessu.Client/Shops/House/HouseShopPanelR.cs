/*
 * Runs the window in which a player picks one house and buys it. OnStart fills the wallets and
 * captions, listens to the player's stats and takes the input lock. CreateHouseShopSlotBuy adds a
 * row for an offer, and switching that row on sets Selected, the price, the map picture and the
 * buy button together. Buy works from Selected, asks first, and sends the purchase in the name of
 * the current HouseShop. OnDestroyed frees the preview pictures and gives the lock back.
 */
namespace Tessu.Shops;

/// <summary>
/// The house shop's window: the houses on offer, a picture of the chosen one's map, and its price coloured by what the player can
/// pay. A house is bought one at a time, after a question, without the basket; an auction with none left cannot be bought.
/// </summary>
public sealed partial class HouseShopPanelR : Panel
{
    public const string LockKey = nameof(HouseShopPanelR);
    public const string PreviewFolder = "resource/house_map_preview";
    public const string BuySound = "system_shop_buy_sell";

    private const int CashPalette = 2;
    private const int WarningPalette = 8;
    private const int GoldPalette = 12;

    /// <summary>
    /// The status subscribed to in OnStart, kept so that the listener is later removed from that
    /// same object and not from whatever status the player has by then.
    /// </summary>
    private PlayerStatus? listened;

    /// <summary>The offer whose row is on.</summary>
    public HouseShop.HouseShopData? Selected { get; private set; }

    public void CreateHouseShopSlotBuy(HouseShop.HouseShopData offer)
    {
        var slot = Create<HouseShopSlot>(houseListContainBuy);
        slot.Init(true, offer);
        slot.toggle.In(toggleGroupBuy);
        slot.toggle.Changed.Add(isOn =>
        {
            if (isOn)
            {
                Selected = offer;
                UpdatePrice(offer.price, offer.paymentType);
                SetHouseImage(offer.mapName);
                buttonBuy.Interactable = offer.CanBuy;
            }
            else
            {
                // Clears the choice only while it is still this row's. If another row's handler
                // has already run, Selected holds that row's offer and has to survive.
                Selected = Selected == offer ? null : Selected;
                buttonBuy.Interactable = false;
            }
        });
        slot.SceneObject.SetActive(true);
    }

    public void Buy()
    {
        if (Selected is not { } offer)
        {
            return;
        }

        // The callback keeps the offer that was chosen when the question opened, so a later change
        // of row does not alter what is bought.
        UIMainManager.Instance.PopupActionsPanelCreate(HouseShopTexts.BuyHeader, HouseShopTexts.BuyQuestion, HouseShopTexts.Buy, () =>
        {
            var shop = HouseShop.Instance;
            // The quantity is fixed at 1. Without a current shop or owner, 0 and an empty name are
            // sent in their place.
            TCPSend.ShopBuy(offer.paymentType, offer.houseIndex, 1, shop?.shopOwner?.uId ?? 0, shop?.shopName ?? "", offer.houseIndex,
                offer.tradeId);
            AudioManager.Instance?.PlayAudio(BuySound);
        }, HouseShopTexts.Cancel);
    }

    /// <summary>The chosen offer's price in its currency's colour, or the warning colour when the player has less than it.</summary>
    public void UpdatePrice(int price, PaymentType paymentType)
    {
        var palette = UIResource.instance.colorPalettes;
        var status = Player.SelfPlayer?.Status;
        switch (paymentType)
        {
            case PaymentType.CASH:
                moneyBuyIcon.Sprite = UIResource.instance.diamondSprite;
                // A missing status counts as a balance of 0. Having exactly the price is enough:
                // 500 held against 500 keeps the currency's colour, 499 gives the warning colour.
                buyPrice.Color = palette[(status?.Cash ?? 0) < price ? WarningPalette : CashPalette].color;
                break;
            case PaymentType.COIN:
                moneyBuyIcon.Sprite = UIResource.instance.goldSprite;
                buyPrice.Color = palette[(status?.Gold ?? 0) < price ? WarningPalette : GoldPalette].color;
                break;
            // Throws before the buy menu is shown or the price text changes, so a new currency
            // needs its own case here.
            default:
                throw new NotImplementedException($"A house paid for with {paymentType}");
        }

        buyMenu.SetActive(true);
        buyPrice.Text = Extension.Money(price);
    }

    public void SetHouseImage(string mapName)
    {
        houseImage.SetActive(true);
        // The picture arrives through a callback, so OrNull lets the assignment be skipped when no
        // image is left to receive it.
        LoadSprite(mapName, sprite => houseImage.OrNull()?.Sprite = sprite);
    }

    /// <summary>The map's picture from its own package, or the logo when there is none.</summary>
    public void LoadSprite(string name, Action<Sprite>? callback) =>
        ResourceManager.LoadBundleLambda($"{PreviewFolder}/{name}", package =>
            callback?.Invoke(package.GetBundle<Sprite>(name) ?? UIResource.instance.tessuLogo));

    /// <summary>
    /// The value is used only if it is an int; other stats and other value types leave both labels
    /// alone. The cash label follows the stat called CRYSTAL.
    /// </summary>
    public void OnStatChanged(StatID stat, object value)
    {
        switch (stat)
        {
            case StatID.GOLD when value is int gold:
                textGold.Text = Extension.Money(gold);
                break;
            case StatID.CRYSTAL when value is int cash:
                textCash.Text = Extension.Money(cash);
                break;
        }
    }

    public void ClosePanel() => Rect.Destroy();

    protected override void OnStart()
    {
        listened = Player.SelfPlayer?.Status;
        if (listened is { } status)
        {
            textGold.Text = Extension.Money(status.Gold);
            textCash.Text = Extension.Money(status.Cash);
            status.AddStatListener(OnStatChanged);
        }

        buttonBuy.Label?.Says(HouseShopTexts.Buy);
        nameText.Says(HouseShopTexts.Name);
        priceText.Says(HouseShopTexts.Price);
        availableCountText.Says(HouseShopTexts.Left);
        Rect.GetOrAddComponent<SharedInputLock>().Hold(LockKey);
    }

    protected override void OnDestroyed()
    {
        if (Player.SelfPlayer is not null)
        {
            listened?.RemoveStatListener(OnStatChanged);
        }

        ResourceManager.FreeMemoryByDirectoryPath(true, PreviewFolder);
        GetComponent<SharedInputLock>()?.Release();
    }
}

using Tessu.Net;

namespace Tessu.Shops;

/// <summary>
/// The black market's window: a rotating set of lines in one tab, each with its stock left; a free refresh while the period's
/// allowance lasts and a paid one after; the full list of what the market can offer; and two countdowns, to the renewal of the free
/// refreshes and of the stock, at whose end the window asks the server for the new state.
/// </summary>
public sealed partial class BlackMarketItemShopPanel : ItemShopPanel
{
    public const string NotAvailable = "Item not available";

    private const float SlotStepSeconds = 0.005f;
    private const float RefreshPopupSeconds = 0.25f;
    private const float RefreshPopupScale = 0.8f;

    private readonly Action<PacketShopItemUpdate> onInventoryUpdate;
    private Routine? slotRoutine;
    private Sequence? buyRefreshMotion;

    public BlackMarketItemShopPanel()
    {
        onInventoryUpdate = update => OnInventoryUpdate(update);
        inventoryManagerBuy.universalInventory = true;
        inventoryManagerBuy.inventoryStructureList = [new(ItemType.USABLE)];
    }

    public static BlackMarketItemShopPanel? instance { get => field.OrNull(); private set; }

    public DateTime refreshTime { get; private set; }

    public DateTime resetTime { get; private set; }

    /// <summary>The next renewal of the free refreshes, in Unix milliseconds.</summary>
    public long refreshCooldown { get; private set; } = 5000;

    /// <summary>The next renewal of the stock, in Unix milliseconds.</summary>
    public long resetCooldown { get; private set; } = 500000;

    public int currentFreeRefresh { get; private set; }

    public int maxFreeRefresh { get; private set; } = 10;

    /// <summary>Set while an update of the refreshes waits for its answer.</summary>
    public bool updateFreeRefresh { get; private set; }

    public List<PaymentOption> paymentOptionsList { get; } = [];

    /// <summary>The lines received since the stock was last cleared.</summary>
    public List<ShopItem> itemList { get; } = [];

    public override void Init(NPCShop shop)
    {
        if (shop is BlackMarketItemShop market)
        {
            (currentFreeRefresh, maxFreeRefresh) = (market.currentFreeRefresh, market.maxFreeRefresh);
            (refreshCooldown, resetCooldown) = (market.timeToNextFreeReset, market.timeToNextMainReset);
            paymentOptionsList.Clear();
            paymentOptionsList.AddRange(market.paymentOptionsList);
            ShowFreeRefreshes();
            SetRefreshTime();
            SetResetTime();
            ShowRefreshOptions();
        }

        base.Init(shop);
    }

    /// <summary>Keeps the line until the stock list ends; its slot is made then.</summary>
    public override void CreateSlot(ShopItem line) => itemList.Add(line);

    public override void OnAddInventoryFinish()
    {
        slotRoutine?.Stop();
        itemList.Sort((a, b) => a.itemId.CompareTo(b.itemId));
        slotRoutine = StartRoutine(CreateItemList([.. itemList]));
        SortAndDisplayPromotion();
    }

    public override void AddToBasket(ShopBasket basket)
    {
        if (toggleGroup.Active?.GetComponent<ShopToggleReborn>() is not { } chosen)
        {
            return;
        }

        if (CheckCanBuy(chosen.item))
        {
            basket.AddToBasket(chosen.item);
        }
        else
        {
            GameManager.DebugLogWarning(NotAvailable);
        }
    }

    /// <summary>A line may be bought while the slot at its index still has stock.</summary>
    public bool CheckCanBuy(ShopItem line) => SlotAt(line.server_index)?.item is ShopActualItem { item.amount: > 0 };

    /// <summary>New stock for one line: its slot shows a copy of the line with the stock left, and stays where it is.</summary>
    public void OnInventoryUpdate(PacketShopItemUpdate update)
    {
        if (update is not PacketBlackMarketShopItemUpdate change || SlotAt(change.index) is not { item: BlackMarketShop_ShopItem line } slot)
        {
            return;
        }

        var copy = (BlackMarketShop_ShopItem)line.Clone();
        copy.item?.amount = change.stockLeft;
        copy.amount = 1;
        slot.Init(change.index, copy);
        slot.shopSlot.Init(copy);
        slot.Amount = change.stockLeft;
        if (shopItemsDic.Keys.FirstOrDefault(registered => registered.server_index == change.index) is { } old)
        {
            shopItemsDic.Remove(old);
        }

        Register(copy, slot.shopSlot);
    }

    public void RefreshResult(int freeRefreshLeft)
    {
        currentFreeRefresh = freeRefreshLeft;
        ShowFreeRefreshes();
        ClearInventory();
    }

    public void UpdateRefresh(int freeRefreshLeft, long nextFreeReset, long nextMainReset)
    {
        updateFreeRefresh = false;
        (currentFreeRefresh, refreshCooldown, resetCooldown) = (freeRefreshLeft, nextFreeReset, nextMainReset);
        SetRefreshTime();
        SetResetTime();
        ShowFreeRefreshes();
        ClearInventory();
    }

    public void RequestAllItemList()
    {
        SetStaticItemDetail(false);
        if (npcShop is { } shop)
        {
            TCPSend.ShopRandomItemTotalInventory(shop.shopName);
        }
    }

    public void SendBuyRefreshItem(PaymentType paymentType)
    {
        if (npcShop is { } shop)
        {
            TCPSend.SendRefreshItem(shop.shopName, false, paymentType);
        }

        OnBuyRefreshOpenClose(false);
    }

    /// <summary>The popup grows in from a little smaller with a bounce as it fades in, and fades out before it hides.</summary>
    public void OnBuyRefreshOpenClose(bool open)
    {
        buyRefreshMotion?.Kill();
        var (background, group) = (buyRefreshBgRect, buyRefreshBgCanvasGroup);
        var motion = Extension.AutoKillSequence().SetLink(this);
        if (open)
        {
            buyRefreshPanel.Rect.SetActive(true);
            (background.LocalScale, group.Alpha) = (new Vector3(RefreshPopupScale), 0);
            motion.Insert(0, group.TweenAlpha(1, RefreshPopupSeconds))
                .Insert(0, background.TweenScale(1, RefreshPopupSeconds).SetEase(Ease.InOutBounce));
        }
        else
        {
            group.Alpha = 1;
            motion.Insert(0, group.TweenAlpha(0, RefreshPopupSeconds))
                .InsertCallback(RefreshPopupSeconds, () => buyRefreshPanel.Rect.SetActive(false));
        }

        buyRefreshMotion = motion.OnComplete(() => buyRefreshMotion = null);
    }

    public void SetRefreshTime()
    {
        refreshTime = Extension.ConvertToDate(refreshCooldown);
        refreshTimer.Text = TimeLeft(refreshTime).GetFormatedDisplayDayWithFormat(Language.GetText(BlackMarketTexts.FreeRefreshIn));
    }

    public void SetResetTime()
    {
        resetTime = Extension.ConvertToDate(resetCooldown);
        resetTimeText.Text = TimeLeft(resetTime).GetFormatedDisplayDayWithFormat(Language.GetText(BlackMarketTexts.NewStockIn));
    }

    /// <summary>Takes every slot out of the stock view, and the stock's lines out of the basket.</summary>
    public void ClearInventory()
    {
        foreach (var slot in inventoryManagerBuy.GetInventoryStructure().inventoryToggleList.OfType<ShopToggleReborn>())
        {
            if (shopItemsDic.Keys.FirstOrDefault(line => shopItemsDic[line] == slot.shopSlot) is { } line)
            {
                shopItemsDic.Remove(line);
            }

            promotionList.Remove(slot);
        }

        inventoryManagerBuy.ClearInventory();
        shopBasket.ClearAll();
        itemList.Clear();
    }

    public void SetStaticItemDetail(bool shown) => staticItemDetailPanel.Rect.SetActive(shown);

    /// <summary>
    /// A line put in the basket before its stock changed is still the one in the basket, while its slot now shows a copy: the slot at
    /// its stock position marks it.
    /// </summary>
    protected override ShopSlotBaseClass? MarkedSlot(ShopItem line) =>
        base.MarkedSlot(line) ?? (line is BlackMarketShop_ShopItem ? SlotAt(line.server_index)?.shopSlot : null);

    protected override void OnStart()
    {
        instance = this;
        base.OnStart();
        buyRefreshPanel.Rect.SetActive(false);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Listen(ItemShop.onInventoryUpdate, onInventoryUpdate);
    }

    protected override void OnUpdate()
    {
        if (!refreshTimer.Rect.IsActive || npcShop is not { } shop)
        {
            return;
        }

        var now = Extension.ConvertToDate(Extension.CurrentUnixTime());
        if (refreshTime <= now && !updateFreeRefresh)
        {
            updateFreeRefresh = true;
            TCPSend.SendBlackMarketUpdateRefresh(shop.shopName);
        }
        else
        {
            refreshTimer.Text = (refreshTime - now).GetFormatedDisplayDayWithFormat(Language.GetText(BlackMarketTexts.FreeRefreshIn));
        }

        if (resetTime <= now && !updateFreeRefresh)
        {
            updateFreeRefresh = true;
            TCPSend.SendBlackMarketUpdateRefresh(shop.shopName);
        }
        else
        {
            resetTimeText.Text = (resetTime - now).GetFormatedDisplayDayWithFormat(Language.GetText(BlackMarketTexts.NewStockIn));
        }
    }

    protected override void OnDestroyed()
    {
        itemList.Clear();
        paymentOptionsList.Clear();
        base.OnDestroyed();
    }

    private static TimeSpan TimeLeft(DateTime time) => time - Extension.ConvertToDate(Extension.CurrentUnixTime());

    private ShopToggleReborn? SlotAt(int serverIndex) => inventoryManagerBuy.GetInventoryStructure().inventoryToggleList
        .OfType<ShopToggleReborn>().FirstOrDefault(slot => !slot.IsDestroyed && slot.Index?.client_index == serverIndex);

    private void ShowFreeRefreshes() =>
        refreshCostText.Text = Language.Format(BlackMarketTexts.FreeRefreshes, $"{currentFreeRefresh}/{maxFreeRefresh}");

    private void OnRefreshButton()
    {
        if (currentFreeRefresh < 1)
        {
            OnBuyRefreshOpenClose(true);
        }
        else if (npcShop is { } shop)
        {
            TCPSend.SendRefreshItem(shop.shopName, true, PaymentType.FREE_TICKET);
        }
    }

    /// <summary>A button for each way to pay for a refresh, and the costs listed in the popup.</summary>
    private void ShowRefreshOptions()
    {
        goldRefreshButton.Rect.SetActive(false);
        diamondRefreshButton.Rect.SetActive(false);
        ticketRefreshButton.Rect.SetActive(false);
        ticketRefreshIconButton.Rect.SetActive(false);
        var costs = new List<string>();
        foreach (var option in paymentOptionsList)
        {
            switch (option.payment_type)
            {
                case PaymentType.TRADE or PaymentType.FREE_TICKET:
                    ticketRefreshButton.Rect.SetActive(true);
                    ticketRefreshButtonText.Text = Extension.Money(option.price);
                    ShowTicketIcon(option);
                    if (ItemData.Get(option.trade_id) is { } row)
                    {
                        costs.Add(row.itemName);
                    }

                    break;
                case PaymentType.COIN:
                    goldRefreshButton.Rect.SetActive(true);
                    goldRefreshButtonText.Text = Extension.Money(option.price);
                    costs.Add(PaymentType.COIN.ToRichText(Language.GetText(BlackMarketTexts.Gold)));
                    break;
                case PaymentType.CASH:
                    diamondRefreshButton.Rect.SetActive(true);
                    diamondRefreshButtonText.Text = Extension.Money(option.price);
                    costs.Add(PaymentType.CASH.ToRichText(Language.GetText(BlackMarketTexts.Diamonds)));
                    break;
            }
        }

        buyRefreshPanelDescriptionText.Text = costs.Count == 0 ? ""
            : Language.Format(BlackMarketTexts.BuyRefreshDescription, string.Join(" / ", costs));
    }

    private void ShowTicketIcon(PaymentOption option)
    {
        if (option.trade_id < 1)
        {
            GameManager.DebugLogError(new InvalidOperationException(string.Format(ShopToggleReborn.InvalidTradeId, option.payment_type, option.trade_id)));
            return;
        }

        ticketRefreshIconButton.Clicked.Clear();
        ticketRefreshIconButton.Clicked.Add(() =>
        {
            AudioPanelManager.PlayAudio(AudioPanelManager.UIAudio.OTHER);
            TCPSend.HelpItemSource(option.trade_id);
        });
        LoadIconItemReborn.LoadIconUsingIDSprite(option.trade_id, sprite =>
        {
            if (sprite is not null && !ticketRefreshIconButton.IsDestroyed)
            {
                ticketRefreshIcon.Sprite = sprite;
                ticketRefreshIconButton.Rect.SetActive(true);
            }
        });
    }

    private IEnumerator<Wait> CreateItemList(List<ShopItem> lines)
    {
        foreach (var line in lines)
        {
            if (line is BlackMarketShop_ShopItem market && inventoryManagerBuy.CreateSlot(market.server_index, market) is ShopToggleReborn slot)
            {
                CreateSlotItem(market, slot.shopSlot, shopBasket, _ => true, CheckCanBuy);
                Register(market, slot.shopSlot);
                slot.Amount = market.item?.amount ?? 0;
            }

            yield return Wait.Seconds(SlotStepSeconds);
        }

        slotRoutine = null;
    }
}

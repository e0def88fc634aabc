/*
 * Keeps the rows, totals and payment choices of a popup in step with one basket at a time. Init
 * binds the basket: it detaches from the previous one, clears its rows, starts Show to build the
 * new rows hidden and reveal them in turn, then subscribes to the basket's events. New rows go
 * through CreateShopBasketItem, which deals the tickets out again with PreferTicketChange and so
 * redraws the totals. Totals and purchase both come from GetGroupedPayment, which reads the rows
 * rather than the basket. Close and OnDestroyed detach from the basket again.
 */
namespace Tessu.Shops;

/// <summary>
/// The popup in which a basket is looked over before paying: a row for each line, shown one after another, the totals of each
/// currency and trade item, the player's money, and the button that buys or sells.
/// </summary>
public sealed class ShopBasketDisplay : Panel
{
    public const float RevealDelay = 0.1f;
    public const float CloseSeconds = 0.5f;
    public const string NoView = "???";

    private ScrollView container = null!;
    private Button buyButton = null!;
    private Label money = null!;
    private Toggle preferTicketToggle = null!;
    private RowLayout priceContainer = null!;
    private Routine? showRoutine;
    /// <summary>
    /// True while PreferTicketChange selects options, so that the rows' onPaymentOptionChange
    /// handlers do not rebuild the totals once per row.
    /// </summary>
    private bool ignorePriceUpdate;
    private bool closing;
    /// <summary>
    /// The status that OnStart subscribed to, kept so that OnDestroyed unsubscribes from the same
    /// object even if Player.SelfPlayer has changed since.
    /// </summary>
    private PlayerStatus? listened;

    public static ShopBasketDisplay? instance { get => field.OrNull(); private set; }

    public ShopBasket? shopBasket { get; private set; }

    public List<ShopBasketItem> shopBasketItems { get; } = [];

    /// <summary>
    /// The choice is stored in the basket, not here. Without a basket it reads as true and a write
    /// does nothing.
    /// </summary>
    public bool PreferFreeTicket
    {
        get => shopBasket?.preferFreeTicket ?? true;
        set => shopBasket?.preferFreeTicket = value;
    }

    public static ShopBasketDisplay Create(ShopBasket basket) => UIMainManager.Instance.CreateShopBasketDisplay(basket);

    public void Init(ShopBasket basket)
    {
        instance = this;
        // Must come before shopBasket is replaced, because Unlisten detaches from whichever basket
        // the property holds.
        Unlisten();
        shopBasket = basket;
        // An old reveal left running would end by setting showRoutine to null and so lose the
        // handle of the new one.
        if (showRoutine is { IsRunning: true })
        {
            showRoutine.Stop();
        }

        shopBasketItems.ToList().ForEach(view => view.SceneObject.Destroy());
        shopBasketItems.Clear();
        showRoutine = StartRoutine(Show());
        basket.onBasketAdd.Add(OnBasketAdd);
        basket.onBasketRemove.Add(OnBasketRemove);
        basket.onBasketUpdate.Add(OnBasketUpdate);
        buyButton.Label!.Text = basket.buyButtonText;
        PreferTicketChange(basket.preferFreeTicket);
    }

    public void OnBasketAdd(ShopItem line)
    {
        if (shopBasket is { } basket)
        {
            CreateShopBasketItem(basket, line);
        }
    }

    public void OnBasketRemove(ShopItem line)
    {
        // Matches the row by its ShopItem. The totals are not touched here; OnBasketUpdate redraws
        // them.
        if (shopBasketItems.Find(view => view.item == line) is not { } view)
        {
            GameManager.DebugLogWarning(NoView);
            return;
        }

        shopBasketItems.Remove(view);
        view.SceneObject.Destroy();
    }

    public void OnBasketUpdate(int count) => UpdatePrice();

    /// <summary>The totals, one for each currency and trade item, in the order their first lines come.</summary>
    public void UpdatePrice()
    {
        if (ignorePriceUpdate || shopBasket is null)
        {
            return;
        }

        priceContainer.Contents.DestroyChildren();
        foreach (var group in GetGroupedPayment())
        {
            foreach (var byTrade in group.groupedPaymentDatas)
            {
                // The total goes in as the price with an amount of 1, where a row passes its own
                // price and amount.
                Template.Create<PriceObject>(priceContainer.Contents)
                    .Init(group.paymentType, shopBasket.isBuy, byTrade.total_price, 1, byTrade.trade_id);
            }
        }
    }

    /// <summary>
    /// Rows paid in gold, crystal and gold again, all with the same trade id, give two groups: gold
    /// with two payments, then crystal with one.
    /// </summary>
    public GroupedByPaymentTypeData[] GetGroupedPayment() => Group(shopBasketItems);

    /// <summary>Groups line views by the currency they are paid in, then by the trade item, each in order of first appearance.</summary>
    public static GroupedByPaymentTypeData[] Group(IEnumerable<ShopBasketItem> views) =>
    [
        .. views.Select(view => new PaymentData(view))
            .GroupBy(data => data.paymentHandler.GetCurrentPaymentInfo().payment_type)
            .Select(byType => new GroupedByPaymentTypeData(byType.Key, [
                .. byType.GroupBy(data => data.paymentHandler.GetCurrentPaymentInfo().trade_id)
                    .Select(byTrade => new GroupedByTradeIdData(byTrade.Key, [.. byTrade]))])),
    ];

    /// <summary>With tickets preferred, each line that takes a ticket is paid with one while the bag has them, the most plentiful first.</summary>
    public void PreferTicketChange(bool value)
    {
        PreferFreeTicket = value;
        ignorePriceUpdate = true;
        var available = new Dictionary<int, int>();
        var used = new Dictionary<int, int>();
        // The bag is asked for the count of each ticket id, and rows sharing an id share one
        // entry. Seeding used with 0 lets the subtraction below index it without a missing key.
        foreach (var option in shopBasketItems.SelectMany(view => view.paymentHandler.paymentOptionsTicketOnly))
        {
            if (available.TryAdd(option.trade_id, Inventory.GetAmountOfItem(option.trade_id)))
            {
                used[option.trade_id] = 0;
            }
        }

        // Rows are served in list order. With one ticket of an id that two rows accept, the first
        // row sees 1 - 0 = 1 left and takes it; the second sees 1 - 1 = 0 and falls back to its
        // default option.
        foreach (var handler in shopBasketItems.Select(view => view.paymentHandler))
        {
            var ticket = !value ? null : handler.paymentOptionsTicketOnly
                .Select(option => (option, left: available[option.trade_id] - used[option.trade_id]))
                .Where(pair => pair.left > 0)
                .OrderByDescending(pair => pair.left)
                .Select(pair => pair.option)
                .FirstOrDefault();
            if (ticket is not null)
            {
                handler.SelectOption(ticket.index);
                // One ticket is counted per row, whatever the amount of the line.
                used[ticket.trade_id]++;
            }
            else
            {
                handler.SelectOption(handler.defaultPaymentOption?.index ?? 0);
            }
        }

        // Must be cleared before the call below, or UpdatePrice would return without drawing.
        ignorePriceUpdate = false;
        UpdatePrice();
        preferTicketToggle.Rect.SetActive(false);
        GameManager.DebugLog("ticketUseCount\n" + string.Join("\n", used.Select(pair => $"item_id  {pair.Key} count{pair.Value}")));
        GameManager.DebugLog("availableCount\n" + string.Join("\n", available.Select(pair => $"item_id  {pair.Key} count{pair.Value}")));
    }

    public void OnStatsChange(StatID stat, object value)
    {
        // The "or" belongs to the pattern, so the status check applies to gold and crystal alike.
        // The text is rebuilt from the status, and the value passed in is not used.
        if (stat is StatID.GOLD or StatID.CRYSTAL && Player.SelfPlayer?.Status is { } status)
        {
            money.Text = status.GetMoneyText();
        }
    }

    public void Close()
    {
        if (closing)
        {
            return;
        }

        closing = true;
        // Cleared already here, not only in OnDestroyed, so that nobody finds this popup through
        // instance while it is being dismissed. The comparison keeps it from clearing a newer
        // popup.
        if (instance == this)
        {
            instance = null;
        }

        Unlisten();
        Dismiss(CloseSeconds);
    }

    protected override Widget Layout() =>
        Overlay(
            Backdrop(Close),
            Window(TitleIcon(Glyphs.ShoppingCart), Title(ShopTexts.Basket), CloseButton(Close).Named("CloseBasket"),
                    container = ScrollList().Grow(),
                    Well(
                        Heading(ShopTexts.Totals),
                        priceContainer = Row(Gap.Large).Named("Totals")),
                    preferTicketToggle = Checkbox(ShopTexts.PreferTickets, PreferTicketChange),
                    Footer(
                        money = OneLine().With(label => label.RichText = true).Named("Money"), Spacer(),
                        Button(ShopTexts.CloseBasket, Close),
                        buyButton = PrimaryButton(ShopTexts.Buy, OnBuy, Glyphs.ShoppingCart).Named("Pay")))
                .Size(1100, 860));

    protected override void OnStart()
    {
        listened = Player.SelfPlayer?.Status;
        if (listened is { } status)
        {
            money.Text = status.GetMoneyText();
            status.AddStatListener(OnStatsChange);
        }

        preferTicketToggle.SetIsOnSilently(PreferFreeTicket);
    }

    protected override void OnDestroyed()
    {
        Unlisten();
        if (instance == this)
        {
            instance = null;
        }

        listened?.RemoveStatListener(OnStatsChange);
    }

    private void OnBuy()
    {
        if (shopBasket is not { } basket)
        {
            return;
        }

        // Blocks a second purchase until the callback of this one arrives.
        buyButton.Interactable = false;
        basket.Buy(GetGroupedPayment(), _ =>
        {
            // The popup may have been closed and destroyed before the callback runs.
            if (!buyButton.IsDestroyed)
            {
                buyButton.Interactable = true;
            }
        });
    }

    /// <summary>
    /// Builds the rows hidden, then shows them RevealDelay apart after one extra delay: three rows
    /// appear at about 0.2, 0.3 and 0.4 seconds. A row added meanwhile by OnBasketAdd is not hidden
    /// and shows at once.
    /// </summary>
    private IEnumerator<Wait> Show()
    {
        foreach (var line in shopBasket?.GetAllItem() ?? [])
        {
            CreateShopBasketItem(shopBasket!, line).SceneObject.SetActive(false);
        }

        yield return Wait.Seconds(RevealDelay);
        // Iterates over a copy, since rows can be added or removed during the waits; a removed row
        // is still in the copy, hence the IsDestroyed check.
        foreach (var view in shopBasketItems.ToList())
        {
            yield return Wait.Seconds(RevealDelay);
            if (!view.IsDestroyed)
            {
                view.SceneObject.SetActive(true);
            }
        }

        showRoutine = null;
    }

    private ShopBasketItem CreateShopBasketItem(ShopBasket basket, ShopItem line)
    {
        var view = Template.Create<ShopBasketItem>(container.Content);
        view.onDelete = deleted =>
        {
            deleted.shopBasket?.RemoveFromBasket(deleted.item);
            // If RemoveFromBasket raised onBasketRemove, OnBasketRemove has already taken out and
            // destroyed the row. Remove then returns false and the row is not destroyed twice.
            if (shopBasketItems.Remove(deleted))
            {
                deleted.SceneObject.Destroy();
            }
        };
        view.Init(line, basket);
        view.paymentHandler.onPaymentOptionChange.Add(_ => UpdatePrice());
        shopBasketItems.Add(view);
        // The new row competes for the same tickets, so the options of the whole list are dealt
        // out again. The row must already be in shopBasketItems to get its share.
        PreferTicketChange(basket.preferFreeTicket);
        return view;
    }

    private void Unlisten()
    {
        if (shopBasket is { } basket)
        {
            basket.onBasketAdd.Remove(OnBasketAdd);
            basket.onBasketRemove.Remove(OnBasketRemove);
            basket.onBasketUpdate.Remove(OnBasketUpdate);
        }
    }
}

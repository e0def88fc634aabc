/*
 * Lists the plans as rows with one shared choice, and sends the purchase of the chosen one after a
 * confirmation. Init builds the rows and the status line; each row keeps its SubscriptionData,
 * which BuySubscription reads back from the row whose toggle is on. GetPrice serves both the row
 * and the question, so the two show the same price.
 */
namespace Tessu.Shops;

/// <summary>The stall plans on offer, with the player's subscription, and the purchase of one.</summary>
public sealed class PlayerShopSubscriptionPanel : Panel
{
    private Label header = null!;
    private Label status = null!;
    private Button buySubscription = null!;
    private ScrollView container = null!;
    private ToggleGroup toggleGroup = null!;

    public static PlayerShopSubscriptionPanel? instance { get => field.OrNull(); set; }

    public List<PlayerShopSubscriptionPlan> playerShopSubscriptionPlanObjects { get; } = [];

    /// <summary>
    /// For a trade the price is an item count: a price of 5 reads as the item's link followed by "
    /// x 5". The item must be known, or the error text stands in its place; an unlisted payment
    /// type gives an empty text.
    /// </summary>
    public static string GetPrice(SubscriptionData plan) => plan.paymentType switch
    {
        PaymentType.COIN or PaymentType.CASH => plan.paymentType.ToRichText(plan.price),
        PaymentType.TRADE => ItemData.TryGetItemData(plan.tradeItemId, out _)
            ? PaymentType.TRADE.ToRichText(Extension.InsertLink(plan.tradeItemId, WikiPanel.Type.ITEM, Extension.GetItemName(ItemData.Get(plan.tradeItemId)), color: true)
                + " x " + plan.price)
            : "ERROR TRADE",
        _ => "",
    };

    /// <summary>The status reads the end while it runs; after it, whether it lapsed within thirty days.</summary>
    public static string StatusText(long subscriptionEnd)
    {
        // The span is positive before the end and negative after it: an end two days ago gives
        // minus two days. A null from LapsedText selects the text with the end date; otherwise its
        // result is a text key, translated here.
        var end = Extension.ConvertToDate(subscriptionEnd);
        var span = end - Clock.Now;
        return PlayerShopPanel.LapsedText(span) is { } lapsed
            ? $"{Language.GetText(StallTexts.StallSubscription)} {Language.GetText(lapsed)}"
            : $"{Language.GetText(StallTexts.StallSubscription)} {Language.GetText(StallTexts.Until)} {end.DateTimeText()}";
    }

    public void Init(List<SubscriptionData> plans, long subscriptionEnd)
    {
        // The old rows go first, so a second call replaces the list instead of adding to it, and
        // the earlier choice is lost with them.
        playerShopSubscriptionPlanObjects.ForEach(row => row.Rect.Destroy());
        playerShopSubscriptionPlanObjects.Clear();
        foreach (var plan in plans)
        {
            var row = Template.Create<PlayerShopSubscriptionPlan>(container.Contents);
            row.Init(plan);
            // Without the shared group several rows could be on, and BuySubscription would take
            // the first of them.
            row.toggle.Group = toggleGroup;
            row.Rect.SetActive(true);
            playerShopSubscriptionPlanObjects.Add(row);
        }

        status.Text = StatusText(subscriptionEnd);
    }

    public void BuySubscription()
    {
        // The group allows no choice at all, in which case this returns without asking.
        if (playerShopSubscriptionPlanObjects.Find(row => row.toggle.IsOn) is not { data: { } plan })
        {
            return;
        }

        // Only the confirm callback sends the purchase. It holds the plan read above, so refilling
        // the list while the question is open does not change which id is sent.
        UIMainManager.Instance.PopupActionsPanelCreate(StallTexts.Rent,
            Language.Format(StallTexts.RentQuestion, plan.inventorySize, plan.dayAmount, GetPrice(plan)), StallTexts.Confirm,
            () => TCPSend.PlayerShopBuySubscription(plan.id), StallTexts.Cancel, null);
    }

    public void Close()
    {
        // Cleared before the destruction, so code that asks for the instance from here on does not
        // get the closing window.
        instance = null;
        Rect.Destroy();
    }

    protected override Widget Layout() =>
        Overlay(
            Backdrop(Close),
            Window(TitleIcon(Glyphs.Storefront), header = Title(StallTexts.PlansHeader), CloseButton(Close).Named("ClosePlans"),
                status = SoftText().Named("PlanStatus"),
                container = ScrollList().Height(520),
                Footer(Spacer(), buySubscription = PrimaryButton(StallTexts.Rent, BuySubscription, Glyphs.Storefront).Named("RentStall")))
            .Width(1000),
            Make<ToggleGroup>().Named("PlanChoice").With(group => (toggleGroup = group).AllowsNoneOn = true));

    /// <summary>
    /// Zooming is a static setting, so OnDisabled must turn it back on or it would stay off after
    /// the window has gone.
    /// </summary>
    protected override void OnEnabled() => Zoom.zoomable = false;

    protected override void OnDisabled() => Zoom.zoomable = true;

    protected override void OnDestroyed()
    {
        // Covers a destruction that did not go through Close, and leaves a newer window's
        // reference alone.
        if (instance == this)
        {
            instance = null;
        }
    }
}

/// <summary>One plan in the list: its name, what it gives and its price.</summary>
public sealed class PlayerShopSubscriptionPlan : Template
{
    private Label packageName = null!;
    private Label detail = null!;
    private Label price = null!;

    /// <summary>
    /// Null until Init; BuySubscription skips a row without it.
    /// </summary>
    public SubscriptionData? data { get; private set; }

    public Toggle toggle { get; private set; } = null!;

    public void Init(SubscriptionData plan)
    {
        data = plan;
        // Level 0 takes the standard name and any other level, such as 2, the VIP name.
        packageName.Text = Language.Format(StallTexts.PlanTitle,
            Language.GetText(plan.vipLevel == 0 ? StallTexts.StandardPlan : StallTexts.VipPlan), plan.dayAmount, plan.taxRate);
        detail.Text = Language.Format(StallTexts.PlanDetail, plan.inventorySize, plan.dayAmount);
        price.Text = PlayerShopSubscriptionPanel.GetPrice(plan);
    }

    /// <summary>
    /// The whole row is the toggle, which Init of the panel puts in the group.
    /// </summary>
    protected override Widget Layout() =>
        toggle = ChoiceRow(
            Glyph(Glyphs.Storefront, 48).Colored(Theme.Highlight),
            Column(Gap.Tiny, packageName = Heading().Named("PlanName"), detail = SoftText()).Grow(),
            price = OneLine().Bold()).Named("Plan");
}

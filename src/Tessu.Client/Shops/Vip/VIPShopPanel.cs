using System.Globalization;

namespace Tessu.Shops;

/// <summary>
/// The VIP shop's window: its goods in one tier for each VIP rank that they need, the tiers that the player's rank reaches first,
/// highest first, then the locked ones, lowest first. The player's own VIP points and rank open the VIP window.
/// </summary>
public sealed class VIPShopPanel : ItemShopPanel
{
    public const string InstanceMissing = "Instance == null";
    public const string ItemNotFound = "Item Not Found";
    public const string RankNameMissing = "vipName == null";
    public const string WrongLine = "Wrong shop item type ?";

    private ColumnLayout vipContainer = null!;
    private Button currentVIPButton = null!;
    private Label currentVIPText = null!;
    private VipIconDisplay currentVIPIcon = null!;

    public static VIPShopPanel? instance { get => field.OrNull(); private set; }

    public VIPPanel? vipPanel { get => field.OrNull(); private set; }

    public List<TierPrefab> tierList { get; } = [];

    public List<VIPShopItem> packetShopVIPList { get; } = [];

    public int selfVIP { get; private set; }

    private int OwnRankId => VIPData.GetRank(selfVIP).id;

    /// <summary>Puts a line in the tier of the rank it needs, making the tier when it is the first line of that rank.</summary>
    public static void AddItem(VIPShopItem line)
    {
        if (instance is not { } shop)
        {
            GameManager.DebugLog(InstanceMissing);
            return;
        }

        var tier = shop.tierList.Find(each => each.vip == line.minVIP);
        if (tier is null)
        {
            tier = Template.Create<TierPrefab>(shop.vipContainer);
            tier.SceneObject.SetActive(true);
            var rank = VIPData.GetRankById(line.minVIP);
            if (rank is null)
            {
                GameManager.DebugLog(RankNameMissing);
            }

            tier.Init(line.minVIP, rank?.display_name ?? "", rank?.VipTextOutLine ?? Color.White, shop);
            shop.tierList.Add(tier);
        }

        tier.AddItem(line);
        shop.packetShopVIPList.Add(line);
    }

    /// <summary>A line's new stock, and perhaps a new way to pay, shown on its good.</summary>
    public static void UpdateItem(PacketVIPShopItemUpdate update)
    {
        if (instance is not { } shop)
        {
            GameManager.DebugLog(InstanceMissing);
            return;
        }

        if (shop.packetShopVIPList.Find(line => line.itemId == update.itemId) is not { itemId: >= 0 } line)
        {
            GameManager.DebugLog(ItemNotFound);
            return;
        }

        (line.stockLeft, line.paymentType) = (update.stockLeft, update.paymentType);
        shop.tierList.Find(tier => tier.vip == line.minVIP)?.UpdateItem(line);
    }

    /// <summary>Once the stock is all in, the tiers above the player's rank are locked and every tier goes to its place.</summary>
    public static void OnVIPShopInventoryFinished()
    {
        if (instance is not { } shop)
        {
            GameManager.DebugLog(InstanceMissing);
            return;
        }

        int own = shop.OwnRankId;
        shop.tierList.ForEach(tier => tier.SetAllItemAvailiable(tier.vip <= own));
        var ordered = shop.tierList.Where(tier => tier.vip <= own).OrderByDescending(tier => tier.vip)
            .Concat(shop.tierList.Where(tier => tier.vip > own).OrderBy(tier => tier.vip));
        foreach (var tier in ordered)
        {
            tier.SceneObject.SetAsLastSibling();
            tier.SortTimeGroup();
            tier.StartRoutine(tier.CheckContentSize());
        }
    }

    public override void OnAddInventoryFinish() => OnVIPShopInventoryFinished();

    /// <summary>Selecting a good tries it on; a right click puts it in the basket only when it can be bought.</summary>
    public void CreateVIPSlot(VIPShopItem line, ShopToggleReborn slot)
    {
        CreateSlotItem(line, slot.shopSlot, shopBasket, _ => true, CheckCanBuy);
        Register(line, slot.shopSlot);
    }

    /// <summary>Some of it must be left, and the player's rank must reach the line's.</summary>
    public bool CheckCanBuy(ShopItem line) => line is VIPShopItem { shopItemType: ShopItemType.VIP } vip
        ? vip.stockLeft >= 1 && OwnRankId >= vip.minVIP
        : throw new NotImplementedException(WrongLine + line.shopItemType);

    /// <summary>The chosen good into the basket, or a word on why it cannot go: the rank first, then the stock.</summary>
    public override void AddToBasket(ShopBasket basket)
    {
        if (toggleGroup.Active?.GetComponent<ShopToggleReborn>()?.item is not { } chosen)
        {
            return;
        }

        if (CheckCanBuy(chosen))
        {
            basket.AddToBasket(chosen);
            return;
        }

        var line = (VIPShopItem)chosen;
        if (OwnRankId < line.minVIP)
        {
            ChatManager.AddToastText(Language.GetText(VipTexts.RankTooLow));
        }

        if (line.stockLeft < 1)
        {
            ChatManager.AddToastText(Language.GetText(VipTexts.NoneLeft));
        }
    }

    /// <summary>Opens the VIP window on the player's own points, or closes the one that is open.</summary>
    public void CreateVIPInfo()
    {
        if (vipPanel is { } open)
        {
            open.Rect.Destroy();
            vipPanel = null;
            return;
        }

        vipPanel = UIMainManager.Instance.CreateVipRankViewMidScreen(selfVIP, Player.SelfPlayerUid);
    }

    protected override Widget BuySide() =>
        Column(Gap.Medium,
            Row(Gap.Medium,
                currentVIPIcon = Create<VipIconDisplay>().Size(72).With(badge => badge.size = new Vector2(72, 72)),
                currentVIPButton = Button(default, CreateVIPInfo, Glyphs.Crown).Named("OwnVip"))
                .AlignItems(Align.Center),
            ScrollList(vipContainer = Column(Gap.Medium).Named("Tiers")).Grow())
        .Named("Stock");

    protected override void OnCreated()
    {
        instance = this;
        base.OnCreated();
        selfVIP = Player.SelfPlayer?.Status.VIP ?? 0;
    }

    protected override void OnStart()
    {
        base.OnStart();
        var rank = VIPData.GetRank(selfVIP);
        currentVIPText = currentVIPButton.Label!;
        currentVIPText.Text = string.Format(CultureInfo.InvariantCulture, "{0} ( {1} )", selfVIP, rank.display_name);
        currentVIPIcon.Init(rank);
    }

    protected override void OnDestroyed()
    {
        vipPanel?.Rect.Destroy();
        if (instance == this)
        {
            instance = null;
        }

        base.OnDestroyed();
    }
}

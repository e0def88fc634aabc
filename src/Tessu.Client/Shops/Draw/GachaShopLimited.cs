/*
 * Runs the panel of a limited draw, counting the pool from the prize lines the shop holds and
 * refusing draws once the count is zero. PrizeArea builds one box per rank, OnStart colours them,
 * and adding a prize ends in a recount. Last prizes take a second route: their ids go into two
 * lists that the count skips, and a won one waits in a queue. OnUpdate empties that queue one
 * reward at a time against nextDisplayTime, with input held until none is left. The layout must
 * exist before prizes are added, because the recount writes to a label.
 */
using System.Globalization;

namespace Tessu.Shops;

/// <summary>
/// A limited draw: a pool of prizes in seven ranks that runs out until the server fills it again at its reset time, and last prizes
/// apart from the pool, each won with its own message and shown a few seconds after the draw that won it.
/// </summary>
public sealed class GachaShopLimited : GachaShop
{
    public const float DisplayTimeDelay = 4;
    public const float DisplayTimeSkipDelay = 2;
    public const int ResetText = 4510;
    public const int PoolText = 4509;
    public const int EmptyPoolText = 4517;
    public const int LastPrizeText = 4511;
    public const int ResetDetailText = 4512;
    public const int EmptyPoolRefusal = 4513;

    // The rank's colour shows as a rim this wide round its box.
    private const float RankRim = 4;

    private readonly Queue<ItemRewardPacket> itemRewardQueue = new();

    public RankObject rankS { get; } = new(GachaBallColor.RANK_S);

    public RankObject rankA { get; } = new(GachaBallColor.RANK_A);

    public RankObject rankB { get; } = new(GachaBallColor.RANK_B);

    public RankObject rankC { get; } = new(GachaBallColor.RANK_C);

    public RankObject rankD { get; } = new(GachaBallColor.RANK_D);

    public RankObject rankE { get; } = new(GachaBallColor.RANK_E);

    public RankObject rankF { get; } = new(GachaBallColor.RANK_F);

    public DateTime resetTime { get; private set; }

    /// <summary>The prizes left in the pool, last prizes not counted.</summary>
    public int ticketCount { get; private set; }

    /// <summary>
    /// Ids that the pool count leaves out. Items and appearances are listed apart, so an item id
    /// here does not exclude an appearance with the same number.
    /// </summary>
    public List<int> gachaLastItem { get; } = [];

    public List<int> gachaLastAppearance { get; } = [];

    public IReadOnlyCollection<ItemRewardPacket> QueuedRewards => itemRewardQueue;

    /// <summary>
    /// The earliest Clock.Time at which the reward at the head of the queue may be shown; it has no
    /// meaning while the queue is empty.
    /// </summary>
    public float nextDisplayTime { get; private set; }

    public Label resetInfoText { get; private set; } = null!;

    public Button resetDetailButton { get; private set; } = null!;

    public Label lastItemInfoText { get; private set; } = null!;

    public Label totalPrizePool { get; private set; } = null!;

    public CanvasGroup canvasGroup { get; private set; } = null!;

    /// <summary>
    /// The order here is the order of the boxes on screen, from S down to F.
    /// </summary>
    private IEnumerable<RankObject> Ranks => [rankS, rankA, rankB, rankC, rankD, rankE, rankF];

    /// <summary>
    /// Read afresh whenever a wait is set, so flipping the skip switch changes the next wait and
    /// not the one already running.
    /// </summary>
    private float RevealGap => skipGachaAnimation.IsOn ? DisplayTimeSkipDelay : DisplayTimeDelay;

    public void Init(string shopName, PaymentType payment, int drawPrice, string displayName, ShopTicket ticket, DateTime reset, int tradeId)
    {
        Init(shopName, payment, drawPrice, displayName, ticket, tradeId);
        resetTime = reset;
    }

    /// <summary>An item prize goes to the box of its rank; a prize in any other capsule is bad data.</summary>
    public override GachaItem CreateGachaItemSlot(GachaBallColor color) => Template.Create<GachaItem>(GetRankObject(color).container);

    /// <summary>
    /// Throws for a colour outside the seven ranks, so a wrong prize stops here instead of landing
    /// in some other box.
    /// </summary>
    public RankObject GetRankObject(GachaBallColor color) => Ranks.FirstOrDefault(rank => rank.gachaBallColor == color)
        ?? throw new InvalidDataException($"{color} is no rank of a limited draw.");

    public override void AddInventory(int itemId, int amount, ShopType shopType, GachaBallColor color, PromotionType promotion)
    {
        base.AddInventory(itemId, amount, shopType, color, promotion);
        UpdatePrizePoolCount();
    }

    /// <summary>A last prize: listed among the others, but never counted in the pool.</summary>
    public void AddInventoryLastItem(int itemId, int amount, ShopType shopType, GachaBallColor color, PromotionType promotion)
    {
        // The type is checked before anything is added, so an unsupported one throws and leaves
        // both the prize lines and the lists unchanged.
        var last = shopType switch
        {
            ShopType.GACHA_ITEM => gachaLastItem,
            ShopType.GACHA_APPEARANCE => gachaLastAppearance,
            _ => throw new InvalidDataException($"A last prize of {shopType}"),
        };
        // Calls the base directly, because the override above would recount before the id is
        // listed and count the last prize for a moment.
        base.AddInventory(itemId, amount, shopType, color, promotion);
        if (!last.Contains(itemId))
        {
            last.Add(itemId);
        }

        UpdatePrizePoolCount();
    }

    /// <summary>A won last prize waits its turn, and the panel takes no input until the last one waiting has been shown.</summary>
    public void OnReceiveLastItemReward(ItemRewardPacket reward)
    {
        itemRewardQueue.Enqueue(reward);
        // Every arrival restarts the wait for the whole queue. With a gap of 4, wins at 10 and 11
        // move the time from 14 to 15; the first is shown at 15 and the second at 19.
        nextDisplayTime = Clock.Time + RevealGap;
        canvasGroup.Interactable = false;
    }

    public void UpdatePrizePoolCount()
    {
        // A line without an item counts as zero, and so does a negative amount, which would
        // otherwise eat into the other lines. Amounts 3, -1 and a last prize of 1 give 3.
        int items = gachaItemDict.Values.Sum(line => line.item is { } shown && !gachaLastItem.Contains(shown.itemId) && line.Amount >= 0 ? line.Amount : 0);
        int parts = gachaAppearanceDict.Values.Sum(line => !gachaLastAppearance.Contains(line.appearanceId) && line.Amount >= 0 ? line.Amount : 0);
        ticketCount = items + parts;
        totalPrizePool.Text = ticketCount < 1 ? Language.GetText(EmptyPoolText) : Language.Format(PoolText, ticketCount);
    }

    public override void Gacha_buy_Without_Ticket()
    {
        // Refused has already told the player why when it returns true, so the draw just stops
        // here and no payment begins.
        if (Refused())
        {
            return;
        }

        base.Gacha_buy_Without_Ticket();
    }

    public override void Gacha_Buy_FreeTicket(PaymentOption option)
    {
        if (Refused())
        {
            return;
        }

        base.Gacha_Buy_FreeTicket(option);
    }

    /// <summary>Binds each box's parts and gives its bar, border and star the rank's colour.</summary>
    public void ApplyColor()
    {
        // Needs the labels and images that RankBox stores in each rank, so it can run only after
        // the layout is built.
        foreach (var rank in Ranks)
        {
            var color = gachaAllColor.GetColor(rank.gachaBallColor);
            rank.rankText.Text = Extension.GetRank(rank.gachaBallColor);
            (rank.barImage.Color, rank.borderImage.Color, rank.starImage.Color) = (color, color, color);
        }
    }

    protected override Widget PrizeArea() =>
        Column(Gap.Medium,
            Row(Gap.Large,
                totalPrizePool = Heading().Colored(Theme.Highlight).Named("PrizePool").Grow(),
                Row(Gap.Small, Glyph(Glyphs.ClockCountdown, 32).Colored(Theme.SoftText), resetInfoText = OneLine().Named("ResetIn")),
                resetDetailButton = IconButton(Glyphs.Info, ShowResetDetail).Named("ResetDetail")),
            lastItemInfoText = SoftText(),
            ScrollArea(Column(Gap.Small, [.. Ranks.Select(RankBox)]).Named("Ranks")).Grow());

    protected override void OnCreated()
    {
        base.OnCreated();
        // Takes over a CanvasGroup already on the panel and adds one only if there is none;
        // OnReceiveLastItemReward relies on it being set.
        canvasGroup = Rect.GetComponent<CanvasGroup>() ?? Rect.AddComponent<CanvasGroup>();
    }

    protected override void OnStart()
    {
        base.OnStart();
        lastItemInfoText.Says(LastPrizeText);
        ApplyColor();
    }

    protected override void OnUpdate()
    {
        resetInfoText.Text = (resetTime - Clock.Now).GetFormatedDisplayDayWithFormat(Language.GetText(ResetText));
        // Nothing is shown before the time is reached, and at most one reward per update after
        // that, so several wins never appear together.
        if (itemRewardQueue.Count == 0 || Clock.Time < nextDisplayTime)
        {
            return;
        }

        OnReceiveReward(itemRewardQueue.Dequeue());
        // Input returns with the last reward shown; while others wait it stays off and a new gap
        // starts from now.
        if (itemRewardQueue.Count == 0)
        {
            canvasGroup.Interactable = true;
        }
        else
        {
            nextDisplayTime = Clock.Time + RevealGap;
        }
    }

    protected override void Close()
    {
        base.Close();
        gachaLastItem.Clear();
        gachaLastAppearance.Clear();
        // Rewards still waiting are dropped without being shown.
        itemRewardQueue.Clear();
    }

    /// <summary>
    /// Opens the notice itself as well as answering, so call it once per attempt. A pool with only
    /// last prizes left has a count of 0 and is refused too.
    /// </summary>
    private bool Refused()
    {
        if (ticketCount > 0)
        {
            return false;
        }

        UIMainManager.Instance.PopupActionsPanelCreate(UITexts.Notice, EmptyPoolRefusal);
        return true;
    }

    private void ShowResetDetail() => UIMainManager.Instance.PopupScrollerActionsPanelCreate("", ResetDetailText);

    private Widget RankBox(RankObject rank)
    {
        // Filled in while the stack below is being built, then handed to the rank. The inner box
        // is inset by RankRim and its corner radius is smaller by the same amount, which keeps the
        // rim even round the corners.
        Image border = null!;
        var box = Stack(
                border = Box(Theme.Highlight, Theme.WellRadius).Fill(),
                Box(Theme.Raised, Theme.WellRadius - RankRim).Fill(new Edges(RankRim, RankRim)),
                Row(Gap.Medium,
                        Stack(rank.starImage = Glyph(Glyphs.Star, 72), rank.rankText = Heading().Sized(Theme.TitleSize).Outlined().Centered())
                            .Size(80),
                        rank.barImage = Box(Theme.Highlight, 3).Width(6).Height(72),
                        rank.container = Row(Gap.Small).Named($"Rank{Extension.GetRank(rank.gachaBallColor)}").Grow())
                    .Pad(Gap.Medium))
            .MinHeight(132);
        (rank.box, rank.borderImage) = (box, border);
        return box;
    }
}

/*
 * Fills a window with one slot per black market line, spread over several frames. The static Init
 * creates the window or reuses the open one, sorts the lines and starts InternalInit as a routine,
 * stopping a fill that is still running. Slots come from slotHandler by index, so a second fill
 * takes over those of the first. Closing goes through OnBlackMarketTotalInventoryOpenClose to
 * Dismiss, and OnDestroyed stops the routine.
 */
namespace Tessu.Shops;

/// <summary>Everything that the black market can offer, lowest item id first; a window of its own over the market.</summary>
public sealed class BlackMarketItemShopInventoryList : Panel
{
    private const float SlotWidth = 150;
    private const float SlotHeight = 180;
    private const float OpeningScale = 0.8f;
    private const float OpeningSeconds = 0.25f;
    /// <summary>
    /// Serves both as the time given to Dismiss and as the length of ClosingMotion, so fade and
    /// removal stay in step.
    /// </summary>
    private const float ClosingSeconds = 0.125f;

    private readonly SharedSlotHandler<ShopToggleReborn> slotHandler = new();
    private Label description = null!;
    private RectObject container = null!;
    private Routine? filling;

    public static BlackMarketItemShopInventoryList? Instance { get => field.OrNull(); private set; }

    /// <summary>Opens the list, or fills the open one again.</summary>
    public static void Init(string shopName, List<BlackMarketShop_ShopItem> lines)
    {
        Instance ??= UIMainManager.Instance.RandomItemShopInventoryListCreate();
        var sorted = lines.OrderBy(line => line.itemId).ToList();
        var list = Instance;
        // Two fills at once would take slots from the same handler and mix their lines.
        list.filling?.Stop();
        list.filling = list.StartRoutine(list.InternalInit(shopName, sorted));
    }

    public void OnBlackMarketTotalInventoryOpenClose(bool open)
    {
        if (open)
        {
            PlayOpening();
        }
        else
        {
            Dismiss(ClosingSeconds);
        }
    }

    protected override Widget Layout() =>
        Overlay(
            Backdrop(() => OnBlackMarketTotalInventoryOpenClose(false)),
            Window(TitleIcon(Glyphs.ListBullets), Title(BlackMarketTexts.AllItemsHeader),
                    CloseButton(() => OnBlackMarketTotalInventoryOpenClose(false)).Named("CloseAllItems"),
                    description = SoftText(),
                    Heading(BlackMarketTexts.AllItemsSection),
                    ScrollList(Tiles(SlotWidth, SlotHeight).Named("AllItemSlots").With(grid => container = grid.Rect)))
                .Width(1200).MaxHeight(860)
                .PopsIn(OpeningScale, new AppearanceMotion(OpeningSeconds, Ease.Linear, Ease.InOutBounce), null));

    /// <summary>The list fades out whole, at its size, in the eighth of a second before it goes.</summary>
    protected override AppearanceMotion ClosingMotion { get; } = new(ClosingSeconds, Ease.Linear, Ease.Linear);

    protected override void OnCreated()
    {
        base.OnCreated();
        // The lambda reads container when a slot is made, not now, so the slot lands in the grid
        // that Layout stored there.
        slotHandler.createFunc = () => Template.Create<ShopToggleReborn>(container);
    }

    protected override void OnDestroyed()
    {
        filling?.Stop();
        BlackMarketItemShopPanel.instance?.SetStaticItemDetail(true);
    }

    private IEnumerator<Wait> InternalInit(string shopName, List<BlackMarketShop_ShopItem> lines)
    {
        // Opens a round that CollectUnUsed closes. If ten lines were shown and seven come now,
        // indices 7 to 9 are not requested and are left to CollectUnUsed.
        slotHandler.MarkDirty();
        // A shop name without data gives an empty description; row is only read when the lookup
        // succeeds.
        description.Text = ShopData.GetShopData(shopName, out var row) ? row!.GetDetail() : "";
        foreach (var (line, index) in lines.Select((line, index) => (line, index)))
        {
            // One slot is filled per frame, so a long list does not hold up a single frame; 60
            // lines take about 60 frames.
            yield return Wait.EndOfFrame;
            var slot = slotHandler.GetOrCreate(index, out _);
            slot.Init(index, line);
            slot.Amount = line.item?.amount ?? 0;
        }

        slotHandler.CollectUnUsed();
        filling = null;
    }
}

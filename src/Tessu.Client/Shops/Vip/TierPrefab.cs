/*
 * Builds one rank's band of the VIP shop and keeps its goods, refill groups and lock in step with
 * the shop. VIPShopPanel creates the tier, calls Init, then AddItem for the lines of that rank;
 * AddItem finds or makes the VIPTimeGroup of the line's reset type, and CreateItem puts a slot in
 * it. Once the stock is in, the panel calls SetAllItemAvailiable, SortTimeGroup and the
 * CheckContentSize routine. Later stock changes come through UpdateItem, which redraws the slot
 * already made. The lists timeGroups and itemList tie these steps together and are emptied on
 * destruction.
 */
using System.Globalization;

namespace Tessu.Shops;

/// <summary>
/// One tier of the VIP shop: the goods that need one VIP rank, grouped by how often their stock refills. A tier above the player's
/// rank stays in sight, darkened, and its lock tells how many VIP points open it.
/// </summary>
public sealed class TierPrefab : Template
{
    /// <summary>
    /// Logged with the item id in place of {0} when a line names an item that ItemData does not
    /// have.
    /// </summary>
    public const string MissingItem = "itemData id {0} not found";

    private const int ObtainedPalette = 10;
    /// <summary>
    /// Joins a 24-hour clock with the day-half mark, so five past two in the afternoon reads "14:05
    /// PM" under the invariant culture.
    /// </summary>
    private const string RefillFormat = "dd/MM/yyyy HH:mm tt";

    private static readonly Color OpenLock = new(160 / 255f, 160 / 255f, 160 / 255f);
    private static readonly Color Locked = new(40 / 255f, 45 / 255f, 49 / 255f);

    /// <summary>
    /// Kept from Init because locking paints over the border and header; unlocking reads the rank's
    /// colour back from here.
    /// </summary>
    private Color outline = Color.White;
    private Label lockGlyph = null!;

    /// <summary>
    /// The rank id that the goods need. The shop finds the tier by it, and locks and orders tiers
    /// by comparing it with the player's rank id.
    /// </summary>
    public int vip { get; private set; }

    public VIPShopPanel? instance_shop { get => field.OrNull(); private set; }

    public List<VIPTimeGroup> timeGroups { get; } = [];

    /// <summary>
    /// The slots in the order they were added, across all groups; UpdateItem searches here by item
    /// id, so it need not know the group.
    /// </summary>
    public List<ShopToggleReborn> itemList { get; } = [];

    public Label headerText { get; private set; } = null!;

    public VipIconDisplay icon { get; private set; } = null!;

    public Image borderImage { get; private set; } = null!;

    public Image headerImage { get; private set; } = null!;

    public RowLayout container { get; private set; } = null!;

    public ScrollView scrollRect { get; private set; } = null!;

    public Toggle lockToggle { get; private set; } = null!;

    public Image lockToggleBG { get; private set; } = null!;

    public Button lockToggleButton { get; private set; } = null!;

    public Widget blockPanel { get; private set; } = null!;

    /// <summary>
    /// Must run before AddItem, since CreateItem hands its slots to the shop stored here. It writes
    /// to widgets that Layout has already made.
    /// </summary>
    public void Init(int minimumRank, string tierName, Color outlineColor, VIPShopPanel shop)
    {
        (vip, instance_shop, outline) = (minimumRank, shop, outlineColor);
        SceneObject.Name = $"Tier{minimumRank}";
        headerText.Text = tierName;
        (borderImage.Color, headerImage.Color) = (outlineColor, outlineColor);
        // A rank id without data leaves the badge as it was; the name and colour still come from
        // the arguments.
        if (VIPData.GetRankById(minimumRank) is { } rank)
        {
            icon.Init(rank);
        }
    }

    /// <summary>Puts a line in the group of its refill, making the group when it is the first of its kind.</summary>
    public void AddItem(VIPShopItem line)
    {
        // Set before the slot is made, because Show passes the line on to the slot.
        line.amount = AmountOf(line);
        // Turns the milliseconds left into a moment on this device's clock. With no refill or no
        // running scene the time left is 0, so the moment is now.
        var resetTime = Clock.Now.AddMilliseconds(VIPShopItem.GetTimeRemaining(line.resetType));
        var group = timeGroups.Find(each => each.resetType == line.resetType);
        if (group is null)
        {
            group = Create<VIPTimeGroup>(container);
            group.SceneObject.SetActive(true);
            group.Init(line.resetType);
            group.SetResetTime(VIPShopItem.GetTimeRemaining(line.resetType));
            timeGroups.Add(group);
        }

        group.child_count++;
        CreateItem(line, group, resetTime);
    }

    /// <summary>
    /// Makes the slot, fills it, records it and then lets the shop wire up its selection and
    /// basket. While a shop is set, the line must be a VIPShopItem, or the cast throws.
    /// </summary>
    public void CreateItem(ShopItem line, VIPTimeGroup group, DateTime resetTime)
    {
        // An unknown item is logged and gets no slot, so it never enters itemList and the rest of
        // the stock still loads.
        if (ItemData.Get(line.itemId) is null)
        {
            GameManager.DebugLogError(string.Format(CultureInfo.InvariantCulture, MissingItem, line.itemId));
            return;
        }

        var slot = Create(new ShopToggleReborn { withVipSlot = true }, group.container.Rect);
        slot.SceneObject.SetActive(true);
        slot.displayDetails.extraDetail = Language.Format(VipTexts.Refills, resetTime.ToString(RefillFormat, CultureInfo.InvariantCulture));
        Show(slot, line);
        itemList.Add(slot);
        instance_shop?.CreateVIPSlot((VIPShopItem)line, slot);
    }

    /// <summary>Shows a line's new stock on its good.</summary>
    public void UpdateItem(VIPShopItem line)
    {
        line.amount = AmountOf(line);
        // Matches on item id and takes the first slot found; a line whose item got no slot changes
        // nothing on screen.
        if (itemList.Find(slot => slot.item.itemId == line.itemId) is { } good)
        {
            Show(good, line);
        }
    }

    /// <summary>Orders the groups from the most often refilled to the least.</summary>
    public void SortTimeGroup()
    {
        // Moving each group to the end in ascending resetType order leaves the lowest value first.
        // The order therefore rests on the numeric values of ResetType.
        foreach (var group in timeGroups.OrderBy(each => each.resetType).ToList())
        {
            group.SceneObject.SetAsLastSibling();
        }
    }

    /// <summary>Lets the goods scroll sideways only when the tier is narrower than they are; it waits for the tier to have a width.</summary>
    public IEnumerator<Wait> CheckContentSize()
    {
        // Waits at least one frame, then goes on waiting while the width is still 0, as comparing
        // before the layout is done would turn scrolling on for a tier that has room.
        do
        {
            yield return Wait.EndOfFrame;
        }
        while (scrollRect.Rect.Size.X <= 0);

        // With a view 600 wide, goods that prefer 800 can scroll and goods that prefer 500 cannot.
        scrollRect.Horizontal = scrollRect.Rect.Size.X < container.Rect.MeasureWidth().Preferred;
    }

    /// <summary>
    /// Switches the check mark, lock glyph, colours and click action together. It can be called
    /// again, since each call sets all of them anew.
    /// </summary>
    public void SetAllItemAvailiable(bool available)
    {
        blockPanel.Rect.SetActive(available);
        // Set silently so that showing the state does not raise the toggle's change event.
        lockToggle.SetIsOnSilently(available);
        lockToggleBG.Color = available ? OpenLock : Locked;
        lockGlyph.Text = available ? Glyphs.LockOpen : Glyphs.Lock;
        // Cleared first, so repeated locking does not stack up toasts and an unlocked tier has no
        // click action left.
        lockToggleButton.Clicked.Clear();
        (borderImage.Color, headerImage.Color) = available ? (outline, outline) : (Locked, Locked);
        if (!available)
        {
            // Read once and captured by the click action; a rank without data shows 0 points.
            int threshold = VIPData.GetRankById(vip)?.diamond ?? 0;
            lockToggleButton.Clicked.Add(() => ChatManager.AddToastText(Language.Format(VipTexts.TierLocked, threshold)));
        }
    }

    protected override Widget Layout() =>
        Stack(
            borderImage = Box(Color.White, Theme.WindowRadius).Fill(),
            Column(Gap.Small,
                    Stack(
                        headerImage = Box(Color.White, Theme.WellRadius).Fill(),
                        Row(Gap.Medium,
                                icon = Create<VipIconDisplay>().Size(64).With(badge => badge.size = new Vector2(64, 64)),
                                headerText = Heading().Outlined().Grow(),
                                blockPanel = Glyph(Glyphs.CheckCircle).Colored(Theme.Green).Hidden(),
                                lockToggle = Toggle().ClickThrough(),
                                lockToggleButton = Clickable(Stack(
                                        lockToggleBG = Box(OpenLock, Theme.WellRadius).Fill(),
                                        lockGlyph = Glyph(Glyphs.LockOpen)).Size(Theme.ControlHeight))
                                    .Named("TierLock"))
                            .AlignItems(Align.Center).Pad(Gap.Medium, Gap.Small)),
                    Stack(Box(Theme.Well, Theme.WellRadius).Fill(), scrollRect = ScrollRow(container = Row(Gap.Large))).Height(250))
                .Pad(Gap.Small));

    protected override void OnStart()
    {
        // Colours the obtained marks again at start, for the slots made by then; slots without
        // such a mark are passed over.
        foreach (var slot in itemList)
        {
            slot.shopSlot.obtained?.Colored(UIResource.instance.colorPalettes[ObtainedPalette].color);
        }
    }

    protected override void OnDestroyed()
    {
        // The groups are destroyed before the lists are emptied, as timeGroups is what leads to
        // them.
        timeGroups.ForEach(group => group.Rect.Destroy());
        timeGroups.Clear();
        itemList.Clear();
    }

    /// <summary>One unit is offered while any is left; none left keeps the count it has.</summary>
    private static int AmountOf(VIPShopItem line) => line.stockLeft >= 1 ? 1 : line.stockLeft;

    /// <summary>
    /// Shared by the first showing and by updates. The colouring comes last, after both Init calls
    /// have filled the slot.
    /// </summary>
    private static void Show(ShopToggleReborn slot, ShopItem line)
    {
        slot.Init(line.server_index, line);
        slot.shopSlot.Init(line);
        slot.shopSlot.obtained?.Colored(UIResource.instance.colorPalettes[ObtainedPalette].color);
    }
}

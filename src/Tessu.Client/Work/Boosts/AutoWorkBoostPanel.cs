/*
 * Fills and refreshes the boost page of a machine. Init shows the player's remaining boosts,
 * starts the countdown and builds one BoostSlot for each row of the boost table. Later packets
 * come in through UpdateBoostPanel for the score and the stack marks, and through UpdateWorkState
 * for the buttons. A click on a slot's button only sends a request; the page changes when an
 * update is passed in. OnUpdate runs the countdown and starts it over when it has run out.
 */
namespace Tessu.Work;

/// <summary>
/// The boost page of a machine's recipe panel: one slot for each kind of boost with its stack marks, the boosts the player has
/// left, and the time until they are topped up at the next full hour.
/// </summary>
public sealed class AutoWorkBoostPanel : Template
{
    private const int HeaderText = 27832;
    private const int RepairItemText = 27833;
    private const int ResetFormat = 27834;
    private const int FirstResetFormat = 4510;
    private const long HourMilliseconds = 3600000;
    private const long MinuteMilliseconds = 60000;

    public Label boostHeaderText { get; private set; } = null!;

    public Label repairItemText { get; private set; } = null!;

    public Label boostScoreAmountText { get; private set; } = null!;

    public Label timeCountText { get; private set; } = null!;

    public Slider boostScoreSlider { get; private set; } = null!;

    public Button closeButton { get; private set; } = null!;

    public Widget boostSlotContent { get; private set; } = null!;

    /// <summary>
    /// Before the first SetResetTime this is the earliest possible date, so OnUpdate finds it
    /// passed and sets the real one in its first run.
    /// </summary>
    public DateTime resetHourTime { get; private set; }

    /// <summary>
    /// The length of the whole wait in milliseconds as of the last SetResetTime, not the time still
    /// left; -1 before the first call.
    /// </summary>
    public long resetTime { get; private set; } = -1;

    public List<BoostSlot> boostSlotList { get; } = [];

    /// <summary>The next top-up falls at the next full hour plus the current seconds.</summary>
    public static long MillisecondsToReset(DateTime now) => HourMilliseconds - (now.Minute * MinuteMilliseconds);

    public void Init(AutoWorkManager.AutoWorkOpenPacket autoWorkOpenPacket, int decoUid, AutoWorkManager.WorkState workState)
    {
        ShowScore(autoWorkOpenPacket.player_remaining_boost, autoWorkOpenPacket.player_max_boost);
        SetResetTime();

        // A machine opens again after each change of its state: the slots of the last opening go, or they would pile up.
        boostSlotList.ForEach(slot => slot.Rect.Destroy());
        // The list must be emptied too, or later updates would go to destroyed slots.
        boostSlotList.Clear();
        foreach (var boost in WorkBoostData.GetAllWorkBoostData())
        {
            var slot = Create<BoostSlot>(boostSlotContent);
            slot.Rect.SetActive(true);
            slot.Init(this, boost, autoWorkOpenPacket.workBoostList, decoUid, workState);
            boostSlotList.Add(slot);
        }
    }

    public void UpdateBoostPanel(AutoWorkManager.AutoWorkBoostData autoWorkBoostData)
    {
        // The remaining and maximum boosts in the packet are those of the player who boosted, so
        // they are shown only if that is the player here. The stack marks below belong to the
        // machine and are updated whoever boosted it.
        if (autoWorkBoostData.booster_uid == Player.SelfPlayerUid)
        {
            ShowScore(autoWorkBoostData.player_remaining_boost, autoWorkBoostData.player_max_boost);
        }

        boostSlotList.ForEach(slot => slot.SetBoostStack(autoWorkBoostData.workBoostList));
    }

    /// <summary>
    /// Passes the state on only to slots whose kind of boost occurs in the list; with an empty list
    /// no button changes.
    /// </summary>
    public void UpdateWorkState(List<AutoWorkManager.WorkBoost> workBoostList, AutoWorkManager.WorkState workState)
    {
        foreach (var slot in boostSlotList.Where(slot => workBoostList.Any(boost => boost.boostId == slot.boostId)))
        {
            slot.SetWorkState(workState);
        }
    }

    /// <summary>
    /// Takes the time once and derives both values from it, so that they agree. OnUpdate replaces
    /// the text set here with its own wording from the next countdown step on.
    /// </summary>
    public void SetResetTime()
    {
        var now = Clock.Now;
        // At 14:20:30 this is 3600000 - 20 * 60000 = 2400000, or 40 minutes, which puts the end at
        // 15:00:30. At that moment the minute is 0, so the next wait is a full hour.
        resetTime = MillisecondsToReset(now);
        resetHourTime = now.AddMilliseconds(resetTime);
        timeCountText.Text = TimeSpan.FromMilliseconds(resetTime).GetFormatedDisplayDayWithFormat(Language.GetText(FirstResetFormat));
    }

    /// <summary>
    /// The close button only hides the page, so its slots and score are kept, unlike a window that
    /// is destroyed on closing.
    /// </summary>
    protected override Widget Layout() =>
        Column(Gap.Small,
            Row(Glyph(Glyphs.Lightning, 36).Colored(Theme.Highlight), boostHeaderText = Heading().Grow(),
                closeButton = IconButton(Glyphs.X, () => Rect.SetActive(false)).Named("CloseBoosts")),
            Row(Gap.Small, boostScoreSlider = Bar(Theme.Highlight).Grow(), boostScoreAmountText = Heading().Width(100).RightAligned()),
            Row(Glyph(Glyphs.ClockCountdown, 28).Colored(Theme.SoftText), timeCountText = SoftText().Grow()),
            repairItemText = SoftText(),
            boostSlotContent = Column(Gap.Small).Grow());

    protected override void OnCreated()
    {
        boostHeaderText.Says(HeaderText);
        repairItemText.Says(RepairItemText);
    }

    protected override void OnUpdate()
    {
        // Starts the next wait as soon as the end is reached, so the subtraction below isn't done
        // with an end that has already passed.
        if (Clock.Now >= resetHourTime)
        {
            SetResetTime();
            return;
        }

        timeCountText.Text = (resetHourTime - Clock.Now).GetFormatedDisplayDayWithFormat(Language.GetText(ResetFormat));
    }

    protected override void OnDestroyed() => boostSlotList.Clear();

    private void ShowScore(int remaining, int max)
    {
        boostScoreAmountText.Text = $"{remaining}/{max}";
        // The bar's range is at least 1, so a maximum of 0 doesn't leave it without a length; the
        // label still shows the real 0/0. The range is set before the value so that the value
        // meets the new limits.
        boostScoreSlider.MaxValue = Math.Max(max, 1);
        boostScoreSlider.Value = remaining;
    }
}

/// <summary>One kind of boost on the boost page: what it costs, what repairs the machine, how often it is stacked, and its button.</summary>
public sealed class BoostSlot : Template
{
    private const int BoostButtonText = 27837;
    /// <summary>
    /// The colours are written as tags in the text, so the label that shows them needs RichText,
    /// which Layout turns on.
    /// </summary>
    private const string Short = "<color=#D0243B>";
    private const string Enough = "<color=#60CB5B>";
    private const string End = "</color>";

    public Label boostNameText { get; private set; } = null!;

    public Label boostDescriptionText { get; private set; } = null!;

    public Label boostCostAmountText { get; private set; } = null!;

    public Label repairItemAmountLeft { get; private set; } = null!;

    public Label noneText { get; private set; } = null!;

    public Label boostButtonNameText { get; private set; } = null!;

    public LoadIconItemReborn repairItemSlot { get; private set; } = null!;

    public Widget itemAmountImage { get; private set; } = null!;

    public Button boostButton { get; private set; } = null!;

    public Widget stackContent { get; private set; } = null!;

    public AutoWorkBoostPanel? parentInstance { get; private set; }

    /// <summary>
    /// Links the slot to its row in the boost table; -1 until Init. SetBoostStack counts by it, and
    /// the panel uses it to find the slots to update.
    /// </summary>
    public int boostId { get; private set; } = -1;

    public List<Toggle> boostStackList { get; } = [];

    /// <summary>
    /// Meant to run once on a new slot: the marks are added to those already there, and the panel
    /// creates new slots each time it opens.
    /// </summary>
    public void Init(AutoWorkBoostPanel autoWorkBoostPanel, WorkBoostData workBoostData, List<AutoWorkManager.WorkBoost> workBoostList, int decoUid,
        AutoWorkManager.WorkState workState)
    {
        (parentInstance, boostId) = (autoWorkBoostPanel, workBoostData.id);
        boostNameText.Text = workBoostData.display_name ?? "";
        boostDescriptionText.Text = workBoostData.description ?? "";
        boostCostAmountText.Text = $"{workBoostData.boost_consumption}";
        // Both displays are hidden first, then exactly one is shown: the dash when the boost needs
        // no repair item, the item with its count otherwise.
        noneText.Rect.SetActive(false);
        itemAmountImage.Rect.SetActive(false);
        if (workBoostData.breakdown_item_requirement.Count == 0)
        {
            noneText.Rect.SetActive(true);
        }
        else
        {
            itemAmountImage.Rect.SetActive(true);
            foreach (var line in workBoostData.breakdown_item_requirement)
            {
                // The icon takes an inventory slot, so a made-up one with a single item stands in;
                // the real amounts are in the label beside it.
                repairItemSlot.Init(InventoryMapperSlot.CreateDummyInventory(Item.CreateItem(line.item_id, 1)));
                // Holding 3 of 5 gives a red 3/5, holding 5 or more gives green. An item or
                // inventory that can't be found counts as 0 held.
                repairItemAmountLeft.Text = RepairCount(HeldAmount(line.item_id), line.amount);
            }
        }

        GameManager.DebugLog($"max_stack {workBoostData.max_stack}");
        // One mark for each possible stack, so a max_stack of 0 gives none.
        for (var mark = 0; mark < workBoostData.max_stack; mark++)
        {
            // The marks only display the count: they are left out of navigation and let clicks
            // through, so the player can't tick them.
            var stack = Checkbox().With(tick => tick.IsNavigable = false).ClickThrough();
            stack.Rect.SetParent(stackContent.Contents);
            boostStackList.Add(stack);
        }

        // Needs boostId and the marks, so it must come after both have been set up.
        SetBoostStack(workBoostList);
        SetWorkState(workState);
        // Drops any earlier handler, so that one click sends one request.
        boostButton.Clicked.Clear();
        boostButton.Clicked.Add(() => OnBoostButtonClick(workBoostData, decoUid));
    }

    /// <summary>What the player holds of a repair item against what the repair takes: green only when it is enough.</summary>
    public static string RepairCount(int held, int needed) => $"{(held >= needed ? Enough : Short)}{held}/{needed}{End}";

    /// <summary>Ticks exactly as many marks as the machine has boosts of this kind.</summary>
    public void SetBoostStack(List<AutoWorkManager.WorkBoost> workBoostList)
    {
        int stacked = workBoostList.Count(boost => boost.boostId == boostId);
        for (var mark = 0; mark < boostStackList.Count; mark++)
        {
            // Ticks from the left: 2 boosts on 3 marks tick marks 0 and 1. Boosts beyond the
            // number of marks don't show. The silent setter is used because this is a display
            // update and not a choice by the player.
            boostStackList[mark].SetIsOnSilently(mark < stacked);
        }
    }

    /// <summary>Every stack of the item that the player holds, added up.</summary>
    private static int HeldAmount(int itemId) =>
        ItemData.TryGetItemData(itemId, out var row) && Inventory.GetInventoryClientMapped(row.GetItemType(), out var slots)
            ? slots.Select(slot => slot.item).Where(item => item?.itemId == itemId).Sum(item => item!.amount)
            : 0;

    /// <summary>
    /// A machine can be boosted only while it works, so the button is hidden in every other state,
    /// a breakdown included.
    /// </summary>
    public void SetWorkState(AutoWorkManager.WorkState workState) => boostButton.Rect.SetActive(workState == AutoWorkManager.WorkState.WORKING);

    /// <summary>
    /// Only sends the request. Score and marks stay as they are until UpdateBoostPanel is called
    /// with new data.
    /// </summary>
    public void OnBoostButtonClick(WorkBoostData workBoostData, int decoUid) => TCPSend.WorkAutoBoost(decoUid, workBoostData.id);

    public void OnRepairButtonClick(int decoUid) => TCPSend.SendWorkAutoRepair(decoUid);

    protected override Widget Layout() => Card(
        Row(Gap.Small,
            Column(Gap.Tiny, boostNameText = Heading(), boostDescriptionText = SoftText()).Grow(),
            Row(Gap.Tiny, Glyph(Glyphs.Lightning, 28).Colored(Theme.Highlight), boostCostAmountText = Heading())),
        Row(Gap.Small,
            stackContent = Row(Gap.Tiny).Named("Stacks"),
            Spacer(),
            noneText = SoftText("-"),
            itemAmountImage = Row(Gap.Tiny, repairItemSlot = Create<LoadIconItemReborn>().Size(72),
                repairItemAmountLeft = OneLine().With(label => label.RichText = true)),
            boostButton = PrimaryButton(BoostButtonText, null, Glyphs.Lightning).Named("Boost").With(button => boostButtonNameText = button.Label)));

    protected override void OnDestroyed() => boostStackList.Clear();
}

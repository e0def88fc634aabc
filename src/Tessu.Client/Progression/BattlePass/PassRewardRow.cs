/*
 * Shows one level of the event pass as a row that goes from waiting to open to taken. PassEvent
 * creates the rows and calls Init on each, then opens those its level has reached through
 * SetBlockPanel and SetReceiveableReward. The take button runs SendRewardReceive, which marks the
 * row as taken by switching widgets on and off, with no field recording it.
 */
namespace Tessu.Progression;

/// <summary>One level of the event pass: five items, and a take button once the level is reached.</summary>
public sealed class PassRewardRow : Template
{
    public const int Items = 5;

    /// <summary>The borders' colours while the row can be taken, and before.</summary>
    public static readonly Color Receivable = new(255 / 255f, 169 / 255f, 44 / 255f);
    /// <summary>
    /// Channels are fractions of 255, so 12 becomes about 0.047, nearly black.
    /// </summary>
    public static readonly Color Waiting = new(12 / 255f, 12 / 255f, 12 / 255f);

    private Label levelText = null!;
    private Label finishText = null!;
    private RowLayout iconArea = null!;
    private Widget border = null!;
    private Widget levelBorder = null!;

    public int level { get; private set; }

    public List<LoadIconItemReborn> itemList { get; } = [];

    public Button receiveButton { get; private set; } = null!;

    public Widget rewardReceivePanel { get; private set; } = null!;

    public Widget receiveableImage { get; private set; } = null!;

    /// <summary>Five items stand for the level's rewards: the ids following the level, one of each.</summary>
    public void Init(int level)
    {
        this.level = level;
        levelText.Text = $"LV.{level}";
        for (int offset = 1; offset <= Items; offset++)
        {
            var icon = Create<LoadIconItemReborn>(iconArea);
            // Level 3 gives the ids 4 to 8 and level 4 gives 5 to 9, so neighbouring rows share
            // four of their five items.
            icon.Init(InventoryMapperSlot.CreateDummyInventory(Item.CreateItem(level + offset, 1)));
            itemList.Add(icon);
        }
    }

    /// <summary>The take button works, and the mark shows, only while set.</summary>
    public void SetBlockPanel(bool enable)
    {
        // PassEvent repeats this call on reached rows at each level gained. A taken row stays
        // taken, because its button's object was deactivated and this sets only whether it
        // responds.
        receiveButton.Interactable = enable;
        receiveableImage.SceneObject.SetActive(enable);
    }

    public void SetReceiveableReward(bool enable)
    {
        var color = enable ? Receivable : Waiting;
        border.Border(color, 3);
        levelBorder.Border(color, 3);
    }

    public void SendRewardReceive()
    {
        // The button and the finished text share one Stack, so the text appears where the button
        // was.
        receiveButton.SceneObject.SetActive(false);
        finishText.SceneObject.SetActive(true);
        rewardReceivePanel.SceneObject.SetActive(true);
    }

    protected override Widget Layout() =>
        Stack(
            border = Card(Row(Gap.Large,
                    levelBorder = Stack(levelText = Heading().Centered()).Size(140, 90).Background(Theme.Well, Theme.WellRadius),
                    iconArea = Row(Gap.Small).Grow(),
                    receiveableImage = Glyph(Glyphs.Sparkle, 36).Colored(Theme.Highlight).Hidden(),
                    Stack(
                        receiveButton = PrimaryButton(PassEventTexts.Receive, SendRewardReceive).Named("Receive"),
                        finishText = OneLine(AchievementTexts.Done).Colored(Theme.Green).Bold().Hidden()).Width(200)))
                .Named("Border"),
            rewardReceivePanel = Box(Color.Hex(0x374F6F, 136 / 255f), Theme.WellRadius).Fill().ClickThrough().Hidden());

    protected override void OnStart()
    {
        // Puts the row in its waiting state, so it must run before PassEvent opens the row or it
        // would undo that. PassEvent starts at level 0 and its rows at 1, so none is open at
        // first.
        receiveButton.Interactable = false;
        SetReceiveableReward(false);
    }
}

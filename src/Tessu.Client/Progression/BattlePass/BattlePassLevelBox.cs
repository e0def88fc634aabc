/*
 * Builds one level's column of the battle pass and keeps the state of its two tracks. Init fills
 * each track through CreateRewardItem, which makes an icon per reward and records both in lists.
 * Afterwards the caller drives the look: EnableReceiveReward shows the take buttons,
 * EnableItemCheckMark marks rewards as taken, and EnableLinePanel switches the lines. A take
 * button only sends a request to the server through SendReceiveReward; the box does not change
 * until one of those methods is called.
 */
namespace Tessu.Progression;

/// <summary>One level of the battle pass: its free rewards above, its premium rewards below, each row with its take button.</summary>
public sealed class BattlePassLevelBox : Template
{
    public const float BoxWidth = 250;
    public const float TrackHeight = 190;

    public int level { get; set; }

    /// <summary>
    /// Set by EnableItemCheckMark and not cleared by this class, so once true it stays true for the
    /// box's life.
    /// </summary>
    public bool freeRewardReceived { get; private set; }

    public bool premiumRewardReceived { get; private set; }

    /// <summary>
    /// Runs parallel to freeIconItemList: the reward at an index belongs to the icon at the same
    /// index. The premium lists are paired in the same way.
    /// </summary>
    public List<Reward> freeRewardList { get; } = [];

    public List<Reward> premiumRewardList { get; } = [];

    public List<BattlePassRewardIconItem> freeIconItemList { get; } = [];

    public List<BattlePassRewardIconItem> premiumIconItemList { get; } = [];

    public RowLayout freeContent { get; private set; } = null!;

    public RowLayout premiumContent { get; private set; } = null!;

    public Button freeReceiveButton { get; private set; } = null!;

    public Button premiumReceiveButton { get; private set; } = null!;

    public Widget freeLinePanel { get; private set; } = null!;

    public Widget premiumLinePanel { get; private set; } = null!;

    /// <summary>
    /// Needs an open BattlePassPanel, whose id names the pass; without one nothing is sent. The
    /// level and the tier travel as 16-bit numbers.
    /// </summary>
    public void SendReceiveReward(ProgressionTier tier)
    {
        GameManager.DebugLogWarning("SendReceiveReward");
        if (BattlePassPanel.instance is { } panel)
        {
            TCPSend.BattlePassTakeReward(panel.id, (short)level, (short)tier);
        }
    }

    /// <summary>
    /// Meant to run once per box: icons and rewards are appended and earlier ones are not removed,
    /// so a second call would show them twice.
    /// </summary>
    public void Init(int level, Reward[] freeRewards, Reward[] premiumRewards)
    {
        // Set before the rewards are created, because the warning for an empty track names the
        // level.
        this.level = level;
        CreateRewardItem(freeRewards, ProgressionTier.FREE);
        CreateRewardItem(premiumRewards, ProgressionTier.PAID);
    }

    /// <summary>An icon for each reward of one track, which shows the item in the panel when chosen.</summary>
    /// <exception cref="ArgumentOutOfRangeException">A track other than the free and the premium one.</exception>
    public void CreateRewardItem(Reward[] rewards, ProgressionTier tier)
    {
        // An empty track is allowed and leaves its row without icons. This returns before the tier
        // is checked, so the exception below comes only with at least one reward.
        if (rewards.Length == 0)
        {
            GameManager.DebugLogWarning($"No Reward at level {level} Tier {tier}");
            return;
        }

        // Picks the row, the icon list and the reward list together, so that the three cannot be
        // mixed between tracks. ALL is refused here, since an icon lies in one row.
        var (area, icons, list) = tier switch
        {
            ProgressionTier.FREE => (freeContent, freeIconItemList, freeRewardList),
            ProgressionTier.PAID => (premiumContent, premiumIconItemList, premiumRewardList),
            _ => throw new ArgumentOutOfRangeException(nameof(tier), tier, "A reward lies on the free or the premium track."),
        };
        var art = UIResource.instance;
        foreach (var reward in rewards)
        {
            var icon = Create<BattlePassRewardIconItem>(area);
            switch (reward.type)
            {
                case RewardType.GOLD:
                    icon.ShowCurrency(art.goldSprite, reward.amount);
                    break;
                case RewardType.DIAMOND:
                    icon.ShowCurrency(art.diamondSprite, reward.amount);
                    break;
                case RewardType.ITEM:
                    icon.Init(InventoryMapperSlot.CreateDummyInventory(Item.CreateItem(reward.id, reward.amount)));
                    break;
                // An unknown kind still gets an icon, with an empty slot, so the icon and reward
                // lists keep the same length.
                default:
                    icon.Init(new InventoryMapperSlot(InventoryMapperSlot.NoIndex, null));
                    break;
            }

            icon.toggle.Changed.Add(_ =>
            {
                // Each handler holds the icon of its own pass through the loop and reads its item
                // when the toggle changes; an icon without an item does nothing.
                if (icon.item is { } item)
                {
                    BattlePassPanel.instance?.ShowItem(item);
                }
            });
            icons.Add(icon);
            list.Add(reward);
        }
    }

    /// <summary>
    /// The tier chooses the buttons, while the icons passed in are animated whatever the tier, so
    /// the two must match. With the free icons and ALL, both buttons change but only the free icons
    /// animate.
    /// </summary>
    public void EnableReceiveReward(List<BattlePassRewardIconItem> icons, bool enable, ProgressionTier tier)
    {
        // A track without rewards has nothing to take, so its button stays as it was, hidden from
        // the start.
        if (icons.Count == 0)
        {
            return;
        }

        if (tier is ProgressionTier.FREE or ProgressionTier.ALL)
        {
            freeReceiveButton.SceneObject.SetActive(enable);
        }

        if (tier is ProgressionTier.PAID or ProgressionTier.ALL)
        {
            premiumReceiveButton.SceneObject.SetActive(enable);
        }

        icons.ForEach(icon => icon.EnableAnimationRewardIcon(enable));
    }

    public void EnableItemCheckMark(List<BattlePassRewardIconItem> icons, ProgressionTier tier)
    {
        // FREE sets only the free flag, PAID only the premium one, and ALL sets both. The |= keeps
        // a flag that an earlier call set for the other track.
        premiumRewardReceived |= tier != ProgressionTier.FREE;
        freeRewardReceived |= tier != ProgressionTier.PAID;
        foreach (var icon in icons)
        {
            icon.EnableCheckMark(true);
            icon.EnableAnimationRewardIcon(false);
        }
    }

    public void EnableLinePanel(bool enable)
    {
        freeLinePanel.SceneObject.SetActive(enable);
        premiumLinePanel.SceneObject.SetActive(enable);
    }

    /// <summary>
    /// Returns the live list, not a copy, and null for ALL, which has no single list; check for
    /// null before passing the result on.
    /// </summary>
    public List<BattlePassRewardIconItem>? GetIconItemList(ProgressionTier tier) => tier switch
    {
        ProgressionTier.FREE => freeIconItemList,
        ProgressionTier.PAID => premiumIconItemList,
        _ => null,
    };

    /// <summary>
    /// Both take buttons start hidden and appear only through EnableReceiveReward; each one is
    /// bound to the tier of its own track.
    /// </summary>
    protected override Widget Layout() =>
        Column(Gap.Small,
            Track(freeLinePanel = Line(),
                freeContent = Row(Gap.Small).Justify(Align.Center).Named("Content"),
                freeReceiveButton = PrimaryButton(AchievementTexts.Take, () => SendReceiveReward(ProgressionTier.FREE)).Named("TakeFREE").Hidden())
            .Background(Theme.Well, Theme.WellRadius),
            Track(premiumLinePanel = Line(),
                premiumContent = Row(Gap.Small).Justify(Align.Center).Named("Content"),
                premiumReceiveButton = PrimaryButton(AchievementTexts.Take, () => SendReceiveReward(ProgressionTier.PAID)).Named("TakePAID").Hidden())
            .Background(Theme.Chosen, Theme.WellRadius))
        .Width(BoxWidth);

    private static Widget Line() => Box(Theme.Line, 0).Width(Theme.LineWidth).Anchor(Anchor.MiddleLeft, 0, 0).Named("Line");

    /// <summary>
    /// The line is stacked beside the column rather than put in it, so showing or hiding it does
    /// not move the icons or the button. The fixed height keeps the tracks level between boxes with
    /// and without a button.
    /// </summary>
    private static StackLayout Track(Widget line, RowLayout content, Button receive) =>
        Stack(line, Column(Gap.Small, content, receive).AlignItems(Align.Center).Pad(Gap.Small)).Height(TrackHeight);
}

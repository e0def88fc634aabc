using System.Globalization;

namespace Tessu.Progression;

/// <summary>
/// The battle pass: the pass's level and experience, a box for each level with its free and premium rewards and their take
/// buttons, a ruler that fills up to the level reached, and the buttons that take every reward due and open the purchases.
/// </summary>
public sealed partial class BattlePassPanel : Panel
{
    /// <summary>How long a bar takes to reach a new value, in seconds.</summary>
    public const float BarSeconds = 1.1f;

    /// <summary>The open panel, none while it is closed.</summary>
    public static BattlePassPanel? instance { get => field.OrNull(); private set; }

    public Dictionary<int, BattlePassData> battlePassDataDict { get; private set; } = [];

    public int id { get; private set; }

    public int level { get; private set; }

    public int currentEXP { get; private set; }

    public bool unlockPremium { get; private set; }

    public List<BattlePassLevelBox> battlePassLevelBoxes { get; } = [];

    public List<BattlePassLevelImage> levelSliderRewards { get; } = [];

    /// <summary>The season group's achievements, listed in the missions tab.</summary>
    public List<BattlePassMission> battlePassMissions { get; } = [];

    /// <summary>Opens the panel when none is open.</summary>
    public static void Create()
    {
        if (instance is null)
        {
            instance = UIMainManager.Instance.BattlePassPanelCreate();
            instance.Rect.SetActive(true);
        }
    }

    public void Destroy() => Rect.Destroy();

    public void UpdateRewardTier(ProgressionTier tier)
    {
        switch (tier)
        {
            case ProgressionTier.FREE or ProgressionTier.ALL:
                unlockPremium = false;
                unlockPremiumPanel.SceneObject.SetActive(false);
                break;
            case ProgressionTier.PAID:
                UnlockPremium();
                return;
        }

        CheckReward();
    }

    public void UpdateLevel(int level, int maxEXP)
    {
        this.level = level;
        levelText.Text = Number(level);
        expText.Text = $"{Number(currentEXP)}/{Number(maxEXP)}";
        expSlider.MaxValue = maxEXP;
        CheckReward();
        SetLevelSliderValue();
    }

    public void AddLevel(int count)
    {
        level += count;
        levelText.Text = Number(level);
        CheckReward();
        SetLevelSliderValue();
    }

    public void LevelUp() => AddLevel(1);

    public void UnlockPremium()
    {
        unlockPremium = true;
        unlockPremiumPanel.SceneObject.SetActive(true);
        CheckReward();
    }

    public void BattlepassBuyLevel(int count, BattlePassPaymentType type) => TCPSend.SendBattlepassBuyLevel(id, level + count, type);

    public void BattlepassBuyRewardTier(ProgressionTier tier, BattlePassPaymentType type) => TCPSend.SendBattlepassBuyRewardTier(id, tier, type);

    /// <summary>The premium rewards of every level reached, one entry for each reward with the amounts added up.</summary>
    public List<Reward> GetAllCurrentPremiumReward() => MergeRewards(battlePassDataDict.Values.SelectMany(data =>
        Enumerable.Range(1, Math.Max(level, 0)).SelectMany(number =>
            data.progression_track.GetRewardAtLevel(number)?.GetRewardAtTier(ProgressionTier.PAID) ?? [])));

    /// <summary>Copies on the premium track, one for each kind and id, whose amounts add up; gold and diamonds, which share the id 0,
    /// stay apart.</summary>
    public static List<Reward> MergeRewards(IEnumerable<Reward> rewards)
    {
        var merged = new List<Reward>();
        foreach (var reward in rewards)
        {
            if (merged.Find(each => each.id == reward.id && each.type == reward.type) is { } same)
            {
                same.amount += reward.amount;
            }
            else
            {
                merged.Add(new Reward((int)ProgressionTier.PAID, reward.type, reward.id, reward.amount));
            }
        }

        return merged;
    }

    /// <summary>
    /// Shows or hides the reward's detail. Showing it again after a popup closes brings back a reward that was shown; before any
    /// reward was chosen there is nothing to bring back, and an empty picture frame would stand beside the track.
    /// </summary>
    public void EnableDisplayItemPanel(bool enable)
    {
        displayItemPanel.SceneObject.SetActive(enable && detailIcon.item is not null);
        ShowDisplayDetail(false);
    }

    /// <summary>Shows a reward's item in the detail view; equipment is left to its own preview.</summary>
    /// <exception cref="ArgumentOutOfRangeException">An item of a kind that the pass does not give.</exception>
    public void ShowItem(Item item)
    {
        switch (item.type)
        {
            case ItemType.EQUIPMENT:
                return;
            case ItemType.USABLE or ItemType.MATERIAL or ItemType.KEY or ItemType.FURNITURE or ItemType.INSTANCE:
                detailIcon.Init(InventoryMapperSlot.CreateDummyInventory(Item.CreateItem(item.itemId, item.amount)));
                (detailName.Text, detailHeading.Text) = (ItemData.Get(item.itemId)?.itemName ?? "", ItemData.Get(item.itemId)?.itemName ?? "");
                detailDescription.Text = ItemData.Get(item.itemId)?.description ?? "";
                displayItemPanel.SceneObject.SetActive(true);
                ShowDisplayDetail(true);
                return;
            default:
                throw new ArgumentOutOfRangeException(nameof(item), item.type, "The battle pass gives no item of this kind.");
        }
    }

    /// <summary>The detail view or the track; the hidden one takes no input.</summary>
    public void ShowDisplayDetail(bool detail)
    {
        Show(detailCanvasGroup, detail);
        Show(previewCanvasGroup, !detail);
    }

    public void SetLevelSliderValue()
    {
        GameManager.DebugLog("SetLevelSliderValue");
        foreach (var step in levelSliderRewards)
        {
            if (step.level > level)
            {
                step.slider.MaxValue = expSlider.MaxValue;
                step.slider.Value = currentEXP;
                step.LevelReach(false);
                break;
            }

            step.slider.Value = step.slider.MaxValue;
            step.LevelReach(true);
        }
    }

    /// <summary>Shows the take buttons of every level reached whose rewards wait; it never hides one.</summary>
    public void CheckReward()
    {
        foreach (var box in battlePassLevelBoxes.Where(box => box.level <= level && box.level > 0))
        {
            if (!box.freeRewardReceived)
            {
                box.EnableReceiveReward(box.freeIconItemList, true, ProgressionTier.FREE);
            }

            if (unlockPremium && !box.premiumRewardReceived)
            {
                box.EnableReceiveReward(box.premiumIconItemList, true, ProgressionTier.PAID);
            }
        }
    }

    /// <summary>Asks for every reward due, one request for each level and track.</summary>
    public void ReceiveAllReward()
    {
        foreach (var box in battlePassLevelBoxes.Where(box => box.level <= level && box.level > 0))
        {
            if (IsFreeDue(box))
            {
                TCPSend.BattlePassTakeReward(id, (short)box.level, (short)ProgressionTier.FREE);
            }

            if (IsPaidDue(box))
            {
                TCPSend.BattlePassTakeReward(id, (short)box.level, (short)ProgressionTier.PAID);
            }
        }
    }

    // A track with nothing at a level is never taken, so without the count it would be asked for again at every press.
    private static bool IsFreeDue(BattlePassLevelBox box) => !box.freeRewardReceived && box.freeRewardList.Count > 0;

    private bool IsPaidDue(BattlePassLevelBox box) => unlockPremium && !box.premiumRewardReceived && box.premiumRewardList.Count > 0;

    protected override void OnLateUpdate() => FitTrack();

    /// <summary>
    /// The track shows whole levels only: it is as wide as the levels that fit beside its labels, fewer while the item panel
    /// stands beside it, and the wheel moves it a level at a time.
    /// </summary>
    private void FitTrack()
    {
        float room = trackRow.Rect.Width - TrackLabelWidth - Gap.Small;
        if (room <= 0)
        {
            return;
        }

        float whole = MathF.Max(1, MathF.Floor((room + 0.5f) / BattlePassLevelBox.BoxWidth)) * BattlePassLevelBox.BoxWidth;
        if (track.Rect.MaxWidth != whole)
        {
            track.Rect.MaxWidth = whole;
            track.WheelStep = BattlePassLevelBox.BoxWidth;
        }

        // Once it comes to rest it settles on the nearest level's edge, so that no level stands cut at either side.
        float at = track.Offset.X;
        float level = MathF.Min(MathF.Round(at / BattlePassLevelBox.BoxWidth) * BattlePassLevelBox.BoxWidth, track.Range.X);
        if (track.Velocity == Vector2.Zero && !Mouse.IsHeld(0) && MathF.Abs(level - at) > 0.5f)
        {
            track.Offset = track.Offset with { X = level };
        }
    }

    protected override void OnCreated() => instance = this;

    protected override void OnStart()
    {
        rewardToggle.SetIsOnSilently(true);
        ShowDisplayDetail(false);
        Listen(() => BattlePassManager.onBattlePassTakeReward += OnBattlePassTakeReward, () => BattlePassManager.onBattlePassTakeReward -= OnBattlePassTakeReward);
        Listen(() => BattlePassManager.onProgressUpdate += OnProgressUpdate, () => BattlePassManager.onProgressUpdate -= OnProgressUpdate);
        LoadData();
    }

    protected override void OnDestroyed()
    {
        battlePassLevelBoxes.Clear();
        levelSliderRewards.Clear();
        battlePassMissions.Clear();
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void Show(Widget group, bool shown) => group.SceneObject.SetActive(shown);

    private void ShowDetail() => ShowDisplayDetail(true);

    private void ShowRewards(bool isOn) => rewardArea.SceneObject.SetActive(isOn);

    /// <summary>The missions are the achievements of the season's groups, listed the first time the tab opens.</summary>
    private void ShowMissions(bool isOn)
    {
        missionArea.SceneObject.SetActive(isOn);
        if (!isOn || battlePassMissions.Count > 0)
        {
            return;
        }

        foreach (var achievement in AchievementManager.GetAllAchievementGroupData().Where(group => group.ui_type == UiType.BATTLEPASS)
            .SelectMany(group => group.achievements))
        {
            var row = Create<BattlePassMission>(missionArea);
            row.instance = this;
            row.Init(achievement);
            battlePassMissions.Add(row);
        }
    }

    private void ShowPreview() => ShowDisplayDetail(false);

    private void LoadData()
    {
        battlePassDataDict = BattlePassManager.GetAllBattlePassData();

        // One pass is shown: the first of the table.
        if (battlePassDataDict.Values.FirstOrDefault() is not { } data)
        {
            return;
        }

        (id, level) = (data.id, data.currentLevel);
        levelText.Text = Number(level);
        expText.Text = $"{Number(data.currentEXP)}/{Number(data.maxEXP)}";
        headerText.Text = data.display_name;
        expSlider.MaxValue = data.maxEXP;
        currentEXP = data.currentEXP;
        expSlider.TweenValue(currentEXP, BarSeconds);
        for (int number = 1; number <= data.max_level; number++)
        {
            var box = Create<BattlePassLevelBox>(levelBoxArea);
            box.EnableLinePanel(number != 1);
            if (data.progression_track.GetRewardAtLevel(number) is { } rewards)
            {
                box.level = number;
                box.CreateRewardItem(rewards.GetRewardAtTier(ProgressionTier.FREE), ProgressionTier.FREE);
                box.CreateRewardItem(rewards.GetRewardAtTier(ProgressionTier.PAID), ProgressionTier.PAID);
            }

            battlePassLevelBoxes.Add(box);
        }

        UpdateRewardTier((ProgressionTier)data.ownTier);
        for (int index = 0; index < data.currentLevel && index < battlePassLevelBoxes.Count; index++)
        {
            if (data.progression_track.GetRewardAtLevel(index + 1) is not { } rewards)
            {
                continue;
            }

            var box = battlePassLevelBoxes[index];
            MarkTaken(box, rewards, ProgressionTier.FREE);
            if (unlockPremium)
            {
                MarkTaken(box, rewards, ProgressionTier.PAID);
            }
        }

        for (int number = 1; number <= battlePassLevelBoxes.Count; number++)
        {
            var step = Create<BattlePassLevelImage>(rulerSteps);
            var bar = Bar(Theme.Highlight).Height(12).Width(BattlePassLevelBox.BoxWidth).Named("Slider");
            bar.WholeNumbers = true;
            rulerBars.Holding(bar);
            step.Init(number, bar);
            levelSliderRewards.Add(step);
        }

        SetLevelSliderValue();
    }

    /// <summary>The marks that a box shows when it is built: a tick on what was taken, a glow on what waits.</summary>
    private void MarkTaken(BattlePassLevelBox box, RewardLevel rewards, ProgressionTier tier)
    {
        var icons = box.GetIconItemList(tier)!;
        foreach (var reward in rewards.GetRewardAtTier(tier))
        {
            if (reward.isTaken)
            {
                box.EnableItemCheckMark(icons, tier);
                box.EnableReceiveReward(icons, false, tier);
            }
            else if (level >= box.level)
            {
                box.EnableReceiveReward(icons, true, tier);
            }
        }
    }

    private void OnBattlePassTakeReward(BattlePassData data, int level, ProgressionTier tier)
    {
        GameManager.DebugLogWarning("OnBattlePassTakeReward");
        if (data.id != id)
        {
            return;
        }

        EnableDisplayItemPanel(false);
        if (battlePassLevelBoxes.Find(box => box.level == level) is not { } box || box.GetIconItemList(tier) is not { } icons)
        {
            return;
        }

        box.EnableItemCheckMark(icons, tier);
        box.EnableReceiveReward(icons, false, tier);
    }

    /// <summary>Any pass's progress moves the shown level and experience.</summary>
    private void OnProgressUpdate(BattlePassData data)
    {
        GameManager.DebugLogWarning("OnProgressUpdate");
        level = data.currentLevel;
        expSlider.MaxValue = data.maxEXP;
        currentEXP = data.currentEXP;
        expSlider.TweenValue(currentEXP, BarSeconds);
        levelText.Text = Number(level);
        expText.Text = $"{Number(currentEXP)}/{Number((int)expSlider.MaxValue)}";
        CheckReward();
        SetLevelSliderValue();
    }
}

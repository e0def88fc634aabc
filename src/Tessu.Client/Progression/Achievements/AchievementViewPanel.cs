/*
 * Runs the achievement window from opening to closing. Create opens it or returns the open one;
 * OnStart then wires the controls and calls LoadData, which makes the group tabs and switches one
 * on. SetData shows a group: it sets the header, colours and score row, then calls
 * InitAchievementList, which sorts the achievements and hands them to CreateAchievementList. The
 * sorted list is kept in lastSorted, from which OnSubGroup filters when a sub-group tab changes.
 * The countdown is stored as an end time that OnUpdate turns into text, and OnDestroyed releases
 * the input lock taken in OnCreated.
 */
using System.Globalization;

namespace Tessu.Progression;

/// <summary>
/// The achievement window: the groups' tabs on one side, and the chosen group on the other, with its score and score rewards, a
/// countdown to the next pick for a daily or weekly group, order controls for a one-time group, and its achievements.
/// </summary>
public sealed partial class AchievementViewPanel : Panel
{
    /// <summary>
    /// Locking and unlocking must use the same key, or the game's input stays locked after the
    /// window closes.
    /// </summary>
    public const string LockKey = "AchievementUI";

    /// <summary>How long the window's colours take to turn to those of another kind of group.</summary>
    public const float StyleFadeSeconds = 0.3f;

    /// <summary>How long the kind's background takes to grow over the window.</summary>
    public const float BackgroundPopSeconds = 0.2f;

    /// <summary>
    /// The sub-group tabs of the group shown. SetData empties it for each group, while a reorder
    /// keeps it, so InitAchievementList checks it before adding a tab.
    /// </summary>
    private readonly List<SubGroupClass> subGroupClassList = [];
    /// <summary>
    /// The running colour, border and scale tweens, kept so that the next ApplyStyle can stop them.
    /// </summary>
    private readonly List<Tween> styleFades = [];
    /// <summary>
    /// The whole group as last sorted and filtered. It is replaced and not changed in place,
    /// because the rows of the list read from it by index.
    /// </summary>
    private List<AchievementData> lastSorted = [];

    /// <summary>
    /// The values double as dropdown indexes, so they must run from 0 without gaps: picking the
    /// second option gives 1, which is Progress.
    /// </summary>
    public enum AchievementOrder
    {
        ID = 0,
        Progress = 1,
    }

    /// <summary>
    /// OnDestroyed does not clear this, so Create relies on OrNull to tell a destroyed window from
    /// an open one.
    /// </summary>
    public static AchievementViewPanel? instance { get => field.OrNull(); private set; }

    public GroupDisplayObject? activeGroupDisplayObject { get; set; }

    public List<GroupDisplayObject> groupDisplayObjects { get; } = [];

    public List<RewardDisplayObject> showRewardList { get; } = [];

    /// <summary>
    /// The kind of group asked for by Create. LoadData uses it once and sets it back to NONE.
    /// </summary>
    public HideType hide_type { get; set; }

    public DateTime resetTime { get; private set; }

    /// <summary>Set while filling the score row, once the first score reward not reached is found.</summary>
    public bool setScoreRewardSlider { get; set; }

    public int setScoreRewardIndex { get; set; }

    /// <summary>
    /// Belongs to the window and not to a group, so the choice carries over when another group is
    /// shown.
    /// </summary>
    public bool isHideFinish { get; private set; }

    /// <summary>
    /// Set just before the request is sent and not reset, so one window asks for the score at most
    /// once.
    /// </summary>
    public bool isLoadMarriageScore { get; private set; }

    /// <summary>Opens the window, or only remembers the kind of group asked for when it is open.</summary>
    public static AchievementViewPanel Create(HideType hideType)
    {
        if (instance is { } open)
        {
            // NONE means no wish, so it must not wipe out a kind asked for earlier.
            open.hide_type = hideType == HideType.NONE ? open.hide_type : hideType;
            return open;
        }

        // The kind has to be set before OnStart runs, as LoadData reads it there.
        return UIMainManager.Instance.AchivementViewPanelCreate().With(panel => panel.hide_type = hideType);
    }

    public void Destroy() => Rect.Destroy();

    /// <summary>A tab for each group the player may see, and one of them chosen.</summary>
    public void LoadData()
    {
        foreach (var group in AchievementManager.GetAllAchievementGroupData())
        {
            // Without a player or with a partner id below 1, a group for married players gets no
            // tab.
            if (group.hide_type == HideType.MARRIED_ONLY && (Player.SelfPlayer?.Status.PartnerUID ?? 0) < 1)
            {
                continue;
            }

            var tab = Create<GroupDisplayObject>(groupToggles);
            tab.toggle.In(groupToggles);
            (tab.instance, tab.achievementGroupData) = (this, group);
            tab.Init();
            groupDisplayObjects.Add(tab);
        }

        // The group with FirstGroupId wins whenever it has a tab, even over the kind asked for.
        // Next comes the first tab of that kind, then simply the first tab; with no tabs at all
        // nothing is chosen.
        var chosen = groupDisplayObjects.Find(tab => tab.achievementGroupData.group_id == AchievementOrdering.FirstGroupId)
            ?? (hide_type != HideType.NONE ? groupDisplayObjects.Find(tab => tab.achievementGroupData.hide_type == hide_type) : null)
            ?? groupDisplayObjects.FirstOrDefault();
        // Switched off silently, so that no tab reacts before the chosen one is turned on.
        groupToggles.SwitchAllOff(notify: false);
        if (chosen is not null)
        {
            chosen.toggle.IsOn = true;
            activeGroupDisplayObject = chosen;
        }

        hide_type = HideType.NONE;
    }

    /// <summary>Shows a group: its score, its countdown, its score rewards and its achievements.</summary>
    public void SetData(AchievementGroupData group, bool expandPanel)
    {
        _ = expandPanel;
        scoreText.Text = $" : {group.Score.ToString(CultureInfo.InvariantCulture)}";
        var tab = groupDisplayObjects.Find(each => each.achievementGroupData == group);
        // The "or" belongs to the pattern, so both kinds need a running GameScene, and world is
        // set inside the branch. Without a scene there is no reset time and the countdown is
        // hidden.
        if (group.group_type is GroupType.DAILY or GroupType.WEEKLY && GameScene.Instance is { } world)
        {
            countdown.SceneObject.SetActive(true);
            SetResetTime(group.group_type == GroupType.DAILY ? world.NextDailyReset : world.NextWeeklyReset);
        }
        else
        {
            countdown.SceneObject.SetActive(false);
        }

        // The old group's sub-group tabs must go before InitAchievementList runs, since it skips
        // kinds already in the list and would leave their handlers and locks from the last group.
        subGroupClassList.ForEach(sub => sub.toggleTessu.SceneObject.Destroy());
        subGroupClassList.Clear();
        achievementListBackground.SceneObject.SetActive(true);
        scoreRow.SceneObject.SetActive(group.score_Rewards.Length > 0);
        ApplyStyle(group);
        subGroupPanel.SceneObject.SetActive(group.have_subgroup);
        battlePassPanel.SceneObject.SetActive(group.ui_type == UiType.BATTLEPASS);
        dayEndPanel.SceneObject.SetActive(group.ui_type is UiType.BATTLEPASS or UiType.EVENT);
        if (group.ui_type == UiType.BATTLEPASS)
        {
            // Opening the group sets the header where it stands; only the season's later progress runs the bar.
            foreach (var pass in BattlePassManager.GetAllBattlePassData().Values)
            {
                // The header sets the bar's maximum, so it comes before the value, which is then
                // placed in the new range.
                ShowBattlePassHeader(pass);
                battlePassSlider.SetValueSilently(pass.currentEXP);
            }
        }

        if (group.ui_type == UiType.MARRIAGE_EFFECT && !isLoadMarriageScore)
        {
            isLoadMarriageScore = true;
            TCPSend.MarriageEffectScore();
        }

        // The header and colours are already set by now, but without a tab there is nowhere to
        // keep the score buttons, so the score row and the list are left as they were.
        if (tab is null)
        {
            GameManager.DebugLogError("groupDisplayObject = null");
            return;
        }

        // One RewardSpan of width for each reward, and 3 more: four rewards give 4 × RewardSpan +
        // 3, while the range set below is 4 × RewardSpan.
        scoreSlider.Width((AchievementOrdering.RewardSpan * group.score_Rewards.Length) + 3);
        // Cleared before the buttons are filled, so that the search for the first unreached reward
        // starts afresh for this group.
        setScoreRewardSlider = false;
        for (int index = 0; index < group.score_Rewards.Length; index++)
        {
            // Buttons are made the first time a tab needs them and reused later; they may have
            // been switched off since, so they are activated again below.
            if (!tab.scoreRewardDisplayObjectDict.TryGetValue(index, out var button))
            {
                button = tab.scoreRewardDisplayObjectDict[index] = Create<ScoreRewardDisplayObject>(scoreRewardButtons);
                button.instance = this;
            }

            button.SceneObject.SetActive(true);
            button.Init(index, group);
        }

        // Every reward reached fills the bar; the last group's value never stays.
        scoreSlider.MinValue = 0;
        scoreSlider.MaxValue = AchievementOrdering.RewardSpan * group.score_Rewards.Length;
        // ScoreBar's result is nullable and the pattern fails on null, in which case the bar is
        // set full. The range comes first because the fallback reads MaxValue.
        scoreSlider.SetValueSilently(AchievementOrdering.ScoreBar(group) is var (_, value) ? value : scoreSlider.MaxValue);

        // Ordering is offered only for one-time groups with no restriction on who sees them, and
        // not for the group with FirstGroupId.
        orderControls.SceneObject.SetActive(group is { group_type: GroupType.ONCE, hide_type: HideType.NONE }
            && group.group_id != AchievementOrdering.FirstGroupId);
        // Showing a group lists it by ID; the dropdown's choice comes in only through Reorder.
        InitAchievementList(group, AchievementOrder.ID);
    }

    /// <summary>Chooses, orders and lists the group's achievements, with a tab for each of its sub-groups.</summary>
    public void InitAchievementList(AchievementGroupData group, AchievementOrder order)
    {
        lastSorted = AchievementOrdering.Sort(group, order, isHideFinish);
        // The whole list is shown first. It stays for groups without sub-groups, and also when the
        // first sub-group is locked.
        CreateAchievementList(group, lastSorted, SubGroupType.NOT_SPECIFY);
        if (!group.have_subgroup)
        {
            return;
        }

        var unlocked = group.GetUnlockSubGroup();
        // Tabs come only from kinds present in the sorted list, in the order of the enum's values,
        // so a kind without achievements there gets none.
        foreach (var kind in lastSorted.Select(achievement => achievement.subgroup).Distinct().Order())
        {
            if (kind == SubGroupType.NOT_SPECIFY || subGroupClassList.Exists(sub => sub.groupType == kind))
            {
                continue;
            }

            var toggle = Tab(AchievementManager.GetSubGroupName(kind)).In(subGroupToggles);
            subGroupToggles.Holding(toggle);
            // Turned off before the handler is attached, so that setting up the tab does not list
            // anything.
            toggle.SetIsOnSilently(false);
            if (unlocked.Contains(kind))
            {
                toggle.Changed.Add(isOn => OnSubGroup(kind, toggle, isOn));
            }
            else
            {
                // A locked kind keeps its tab, greyed and without a handler, so the player can see
                // that it exists.
                toggle.Interactable = false;
                toggle.Colored(Color.Hex(0x8A8A8A));
            }

            subGroupClassList.Add(new SubGroupClass(kind, toggle));
        }

        if (subGroupClassList.FirstOrDefault() is { } first)
        {
            subGroupToggles.SwitchAllOff(notify: false);
            // Turned on silently, so its handler does not run; OnSubGroup is called by hand below,
            // and only for an unlocked kind.
            first.toggleTessu.SetIsOnSilently(true);

            // A locked sub-group stands chosen but lists nothing of its own: the whole list stays.
            if (unlocked.Contains(first.groupType))
            {
                OnSubGroup(first.groupType, first.toggleTessu, true);
            }
        }
    }

    public void CreateAchievementList(AchievementGroupData group, List<AchievementData> achievements, SubGroupType subType)
    {
        _ = subType;
        var style = AchievementStyle.Of(group.ui_type);
        // The scroll component is added on first use and found again afterwards, so repeated calls
        // do not stack several on one list.
        var list = achievementList.GetComponent<ScrollRectTessu>() ?? achievementList.SceneObject.AddComponent(new ScrollRectTessu());
        list.InitLoopableScroll(() => Create<AchievementDisplayObject>(), achievements.Count, (row, index) =>
        {
            // The border is set at each binding and not at creation, because a recycled row may
            // have last shown a group of another kind. The second colour's alpha of 136 / 255 is
            // about 0.53.
            row.SetBorder(style.RowBorder, Color.Hex(0x374F6F, 136 / 255f));
            row.Init(achievements[index]);
        }, row => row.OnClear());
    }

    public void UpdateAchievementGroupProgress(AchievementGroupData group)
    {
        // Only the group on screen is redrawn; any other is read afresh when SetData shows it.
        if (activeGroupDisplayObject?.achievementGroupData == group)
        {
            SetData(group, expandPanel: false);
        }
    }

    /// <summary>
    /// A group without a tab is passed over, and one missing from the manager's dictionary counts 0
    /// rewards to take.
    /// </summary>
    public void SetGroupNotification(int group_id, bool value) =>
        groupDisplayObjects.Find(tab => tab.achievementGroupData.group_id == group_id)?
            .SetNotification(value, AchievementManager.achievementGroupDataDict.GetValueOrDefault(group_id)?.pending_to_take_reward_count ?? 0);

    /// <summary>The score reward's popup: what it gives, and a take button while it is due.</summary>
    public void ShowReward(Score_Reward reward, bool receieveAble, int scorePoint, ScoreRewardDisplayObject? box)
    {
        // An unknown parent group leaves the popup as it stands, since its heading, colours and
        // request all depend on the group.
        if (!AchievementManager.achievementGroupDataDict.TryGetValue(reward.parent_group_id, out var group))
        {
            return;
        }

        showRewardPopup.SceneObject.SetActive(true);
        // Hidden first, or the title of the reward shown before would remain on one that gives
        // none.
        showRewardTitle.SceneObject.SetActive(false);
        showRewardHeading.Says(group.ui_type == UiType.MARRIAGE ? AchievementTexts.LoveReward : AchievementTexts.ScoreReward);
        (showRewardSlider.MinValue, showRewardSlider.MaxValue) = (0, reward.target_score);
        showRewardSlider.SetValueSilently(scorePoint);
        // Both numbers are printed as they are, so a score of 150 towards a target of 100 reads
        // "150/100".
        showRewardSliderText.Text = $"{scorePoint.ToString(CultureInfo.InvariantCulture)}/{reward.target_score.ToString(CultureInfo.InvariantCulture)}";
        var shown = new List<AchievementReward>();
        foreach (var each in reward.rewards)
        {
            // These kinds go to the row of rewards. A title gets its own panel, where a later one
            // replaces an earlier one, and other kinds are not shown.
            if (each.reward_type is AchievementRewardType.EXP or AchievementRewardType.ITEM or AchievementRewardType.GOLD
                or AchievementRewardType.DIAMOND or AchievementRewardType.MARRIAGE_EFFECT)
            {
                shown.Add(each);
            }
            else if (each.reward_type == AchievementRewardType.TITLE && TitleManager.GetTitleData(each.item_id, out var title))
            {
                showRewardTitle.SceneObject.SetActive(true);
                showRewardTitleText.Text = $"{Language.GetText(AchievementTexts.Title)} {title.display_name}";
            }
        }

        showRewardArea.SceneObject.SetActive(shown.Count > 0);
        AchievementDisplayObject.FillRewards(showRewardList, shown, group.ui_type, showRewardArea);
        // The handlers of the last reward must go first, or one click would also send the request
        // for that reward.
        showRewardTakeButton.Clicked.Clear();
        showRewardTakeButton.Interactable = receieveAble && !reward.isRewardTaken;
        if (showRewardTakeButton.Interactable)
        {
            showRewardTakeButton.Clicked.Add(() =>
            {
                TCPSend.AchievementGroupTakeReward(group.group_id, reward.reward_index);
                // The popup can be opened without a box in the score row, and then there is
                // nothing to animate.
                box?.OpenBox();
                HideRewardPopup();
            });
        }
    }

    /// <summary>The countdown ends this many milliseconds from now.</summary>
    public void SetResetTime(long timeRemaining) => resetTime = Clock.Now.AddMilliseconds(timeRemaining);

    /// <summary>
    /// Destroys the score buttons, which hang in the shared row and not under their tabs, and then
    /// forgets the tabs without destroying them.
    /// </summary>
    public void ClearData()
    {
        foreach (var tab in groupDisplayObjects)
        {
            foreach (var button in tab.scoreRewardDisplayObjectDict.Values)
            {
                button.SceneObject.Destroy();
            }

            tab.scoreRewardDisplayObjectDict.Clear();
        }

        groupDisplayObjects.Clear();
    }

    /// <summary>
    /// The first in the order of the hierarchy, or null while the list has no rows.
    /// </summary>
    public AchievementDisplayObject? GetFirstAchievementDisplayObject() =>
        achievementList.Content.GetComponentsInChildren<AchievementDisplayObject>().FirstOrDefault();

    public GroupDisplayObject? GetRecommendedGroup() =>
        groupDisplayObjects.Find(tab => tab.SceneObject.IsActive && tab.achievementGroupData.hide_type == HideType.NEW_PLAYER_ONLY);

    /// <summary>The battle pass header: its level, its experience and the bar running to it.</summary>
    public void UpdateBattalpassSlider(BattlePassData data)
    {
        ShowBattlePassHeader(data);
        // Runs from where the bar stands to the new experience, against the maximum that the
        // header has just set.
        battlePassSlider.TweenValue(data.currentEXP, BattlePassPanel.BarSeconds);
    }

    private void ShowBattlePassHeader(BattlePassData data)
    {
        battlePassLevelText.Text = data.currentLevel.ToString(CultureInfo.InvariantCulture);
        battlePassExpText.Text = $"{data.currentEXP.ToString(CultureInfo.InvariantCulture)}/{data.maxEXP.ToString(CultureInfo.InvariantCulture)}";
        battlePassSlider.MaxValue = data.maxEXP;
    }

    public void DisableScrollRect() => (achievementList.Horizontal, achievementList.Vertical) = (false, false);

    protected override void OnCreated()
    {
        // Set on creation, so that a second Create finds this window rather than opening another.
        instance = this;
        Extension.LockGameInput(LockKey);
    }

    protected override void OnStart()
    {
        // GetValues returns the enum's values in ascending order, which makes an option's index
        // equal to its value.
        orderDropdown.SetOptions(Enum.GetValues<AchievementOrder>().Select(order => order.ToDisplayText()));
        orderDropdown.Changed.Add(order => Reorder());
        hideFinishToggle.Changed.Add(isOn =>
        {
            isHideFinish = isOn;
            Reorder();
        });
        dayEndText.Says(AchievementTexts.NewGoalsDaily);
        // The event is static, so without the matching removal it would go on holding and calling
        // a closed window.
        Listen(() => BattlePassManager.onProgressUpdate += UpdateBattalpassSlider, () => BattlePassManager.onProgressUpdate -= UpdateBattalpassSlider);
        // Comes last, so the controls and the battle pass listener are in place before a group is
        // shown.
        LoadData();
    }

    protected override void OnUpdate()
    {
        if (countdown.SceneObject.IsActiveSelf)
        {
            var left = resetTime - Clock.Now;
            // Once the end time has passed the text stays at zero instead of going negative.
            countdownText.Text = (left > TimeSpan.Zero ? left : TimeSpan.Zero).GetFormatedDisplayDayWithFormat(Language.GetText(AchievementTexts.ResetFormat));
        }
    }

    protected override void OnDestroyed()
    {
        Extension.UnlockInput(LockKey);
        ClearData();
    }

    private void Reorder()
    {
        if (activeGroupDisplayObject?.achievementGroupData is { } group)
        {
            // The sub-group tabs already made are kept, and the first of them is chosen again.
            InitAchievementList(group, (AchievementOrder)orderDropdown.Value);
        }
    }

    private void OnSubGroup(SubGroupType kind, Toggle toggle, bool isOn)
    {
        var group = activeGroupDisplayObject?.achievementGroupData;
        if (isOn)
        {
            // The active tab cannot be clicked, so the player leaves it by choosing another; it
            // becomes clickable again when it turns off.
            toggle.Interactable = false;
            if (group is not null)
            {
                // Filters a new list out of lastSorted, so the order is kept and the full list
                // remains for the other tabs.
                CreateAchievementList(group, [.. lastSorted.Where(achievement => achievement.subgroup == kind)], kind);
            }

            // As in SetData, the scene check covers both kinds, which is why the branch below may
            // use the instance without a further check.
            bool counts = kind is SubGroupType.DAILY or SubGroupType.WEEKLY && GameScene.Instance is not null;
            countdown.SceneObject.SetActive(counts);
            if (counts)
            {
                SetResetTime(kind == SubGroupType.DAILY ? GameScene.Instance!.NextDailyReset : GameScene.Instance!.NextWeeklyReset);
            }

            return;
        }

        toggle.Interactable = true;
        // When another tab has taken over, its own call fills the list; the whole group returns
        // only if none is active.
        if (subGroupToggles.Active is null && group is not null)
        {
            CreateAchievementList(group, lastSorted, SubGroupType.NOT_SPECIFY);
        }

        countdown.SceneObject.SetActive(false);
    }

    private void HideRewardPopup() => showRewardPopup.SceneObject.SetActive(false);

    /// <summary>The colours of the group's kind.</summary>
    private void ApplyStyle(AchievementGroupData group)
    {
        var style = AchievementStyle.Of(group.ui_type);
        // The kinds with a background of their own pop it up from nothing over the window; the rest keep it shrunk away.
        styleFades.ForEach(fade => fade.Kill());
        // The fades are killed before this, and before any new colour is set, since an old tween
        // still running would paint the last kind's colours over the new ones.
        styleFades.Clear();
        background.Rect.LocalScale = Vector3.Zero;
        if (style.Background is { } themed)
        {
            background.Color = themed;
            // Tied to this window by SetLink, like the other fades, because the window can close
            // before they end.
            styleFades.Add(background.Rect.TweenScale(1, BackgroundPopSeconds).SetEase(Ease.InOutBounce).SetLink(this));
        }

        // Its lists fade to the kind's colours rather than jump to them.
        void Fade(Widget widget, Color color) => styleFades.Add(widget.GetComponent<Graphic>()!.TweenColor(color, StyleFadeSeconds).SetLink(this));
        Fade(groupList, style.GroupList);
        Fade(achievementListBackground, style.AchievementList);
        // The borders fade too, save the countdown's of the couple kinds, which takes its colour at once.
        void FadeBorder(Widget widget, Color color)
        {
            var box = widget.Background(Theme.Well, Theme.Round).GetComponent<Image>()!;
            box.BorderWidth = 2;
            styleFades.Add(Tween.To(() => box.BorderColor, value => box.BorderColor = value, color, StyleFadeSeconds).SetLink(this));
        }

        if (group.ui_type is UiType.MARRIAGE or UiType.MARRIAGE_EFFECT)
        {
            // The border is set at once here, and no earlier fade can overwrite it, as all of them
            // were killed above.
            countdown.Background(Theme.Well, Theme.Round).Border(style.Countdown, 2);
        }
        else
        {
            FadeBorder(countdown, style.Countdown);
        }

        scoreIcon.Sprite = AchievementStyle.ScoreIcon(group.ui_type);
        scoreIcon.Color = group.ui_type == UiType.MARRIAGE ? RewardDisplayObject.LoveScoreTint : Color.White;
        scoreSlider.Colored(style.ScoreSlider);
        foreach (var list in (ScrollView[])[groupScroll, achievementList])
        {
            // A list may have no vertical bar or no handle graphic, and is then left out of the
            // fade.
            if (list.VerticalBar?.TargetGraphic is { } handle)
            {
                styleFades.Add(handle.TweenColor(style.Handle, StyleFadeSeconds).SetLink(this));
            }
        }

        // A kind without this colour leaves the notice's border alone; SetData hides the notice
        // for those kinds.
        if (style.DayEnd is { } dayEnd)
        {
            FadeBorder(dayEndPanel, dayEnd);
        }

        if (group.ui_type is UiType.BATTLEPASS or UiType.EVENT)
        {
            dayEndText.Says(group.ui_type == UiType.BATTLEPASS ? AchievementTexts.SeasonEnds : AchievementTexts.NewGoalsDaily);
        }

        showRewardWindow.Colored(style.Popup.Background);
        showRewardSlider.Colored(style.Popup.Slider);
        showRewardTitle.Colored(style.Popup.TitlePanel);
        // The popup's mark starts white; the kinds that leave its picture keep the last one, untinted.
        showRewardIcon.Color = Color.White;
        // The pattern fails on a null result, so for those kinds the sprite is not touched.
        if (AchievementStyle.PopupIcon(group.ui_type) is var (sprite, tint))
        {
            (showRewardIcon.Sprite, showRewardIcon.Color) = (sprite, tint);
        }
    }

    /// <summary>One sub-group's tab.</summary>
    public sealed class SubGroupClass(SubGroupType groupType, Toggle toggleTessu)
    {
        /// <summary>
        /// Identifies the tab: InitAchievementList compares it so as not to add a second tab for
        /// the same kind.
        /// </summary>
        public SubGroupType groupType { get; } = groupType;

        public Toggle toggleTessu { get; } = toggleTessu;

        public SceneObject GetSceneObject() => toggleTessu.SceneObject;
    }
}

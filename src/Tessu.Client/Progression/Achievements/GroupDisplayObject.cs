using System.Globalization;

namespace Tessu.Progression;

/// <summary>One group's tab in the achievement window: its name, a dot and the count of rewards waiting.</summary>
public sealed class GroupDisplayObject : Template
{
    private Label groupName = null!;
    private Label pending_to_take_reward_count_text = null!;
    private Widget countBadge = null!;
    private Label icon = null!;

    public Toggle toggle { get; private set; } = null!;

    /// <summary>The red dot, shown while something waits.</summary>
    public Image notification { get; private set; } = null!;

    public bool IsNotified => notification.SceneObject.IsActiveSelf;

    /// <summary>Over a tab that cannot be opened; a press says why.</summary>
    public Button disableButton { get; private set; } = null!;

    public AchievementViewPanel? instance { get => field.OrNull(); set; }

    public AchievementGroupData achievementGroupData { get; set; } = new();

    /// <summary>The group's score reward buttons, by their index, kept for the window's life.</summary>
    public Dictionary<int, ScoreRewardDisplayObject> scoreRewardDisplayObjectDict { get; } = [];

    public void Init()
    {
        var group = achievementGroupData;
        groupName.Text = group.group_display_name;
        var style = AchievementStyle.Of(group.ui_type);
        icon.SceneObject.SetActive(group.ui_type != UiType.NOT_SPECIFY);
        icon.Text = style.TabGlyph;
        icon.Colored(style.TabText);
        if (group.ui_type != UiType.NOT_SPECIFY)
        {
            groupName.Colored(style.TabText);
        }

        if (group.ui_type == UiType.BATTLEPASS && !GameEventSettings.GetData().allow_battle_pass)
        {
            notification.SceneObject.SetActive(false);
            Disable(NPCTexts.BattlePassOff);
        }
        else if (group.group_type == GroupType.NOT_SPECIFY)
        {
            Disable(AchievementTexts.SeeBattlePass);
        }
        else
        {
            disableButton.SceneObject.SetActive(false);
            toggle.Changed.Add(OnToggle);
        }

        SetNotification(group.HasNotification, group.pending_to_take_reward_count);
    }

    /// <summary>The dot and the count; the new players' unfinished goals light the dot without a number.</summary>
    public void SetNotification(bool value, int pendingCount)
    {
        notification.SceneObject.SetActive(value);
        pending_to_take_reward_count_text.Text = pendingCount >= 1 ? pendingCount.ToString(CultureInfo.InvariantCulture) : "";
        countBadge.SceneObject.SetActive(pendingCount >= 1);
        if (pendingCount < 1 && achievementGroupData.hide_type == HideType.NEW_PLAYER_ONLY && !achievementGroupData.CheckClaerAllAchievement())
        {
            notification.SceneObject.SetActive(true);
        }
    }

    public void ShowScoreRewards(bool shown)
    {
        foreach (var button in scoreRewardDisplayObjectDict.Values)
        {
            button.SceneObject.SetActive(shown);
        }
    }

    protected override Widget Layout() =>
        Stack(
            toggle = ChoiceRow(
                icon = Glyph(Glyphs.Trophy, 30).Hidden(),
                groupName = OneLine().Bold().Grow(),
                // The count, when there is one, covers the dot in the same corner.
                notification = Box(Theme.Danger, Theme.Round).Size(18, 18).Anchor(Anchor.UpperRight, Gap.Tiny, Gap.Tiny).ClickThrough().Hidden(),
                countBadge = Badge(pending_to_take_reward_count_text = OneLine().Small()).Hidden()).Named("Group"),
            disableButton = Button().Fill().Named("Closed").Hidden());

    private void Disable(int toast)
    {
        disableButton.SceneObject.SetActive(true);
        disableButton.Colored(Color.Black.WithAlpha(0.4f));
        disableButton.Clicked.Add(() => ChatManager.AddToastText(Language.GetText(toast)));
    }

    private void OnToggle(bool isOn)
    {
        ShowScoreRewards(isOn);
        if (isOn && instance is { } panel)
        {
            panel.activeGroupDisplayObject = this;
            panel.SetData(achievementGroupData, expandPanel: false);
        }
    }
}

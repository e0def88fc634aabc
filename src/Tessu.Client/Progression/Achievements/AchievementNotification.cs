using System.Globalization;

namespace Tessu.Progression;

/// <summary>
/// The achievements' button on the HUD: it opens the window, lights up with the number of rewards waiting, and under it names the
/// achievement recommended next, with a mark once that one is finished.
/// </summary>
public sealed class AchievementNotification : Template
{
    private Label achievementName = null!;
    private Label count = null!;
    private Widget countBadge = null!;
    private Label iconAnimator = null!;

    public static AchievementNotification? instance { get => field.OrNull(); private set; }

    /// <summary>The recommended achievement, under the button.</summary>
    public Widget recommend { get; private set; } = null!;

    public Button button { get; private set; } = null!;

    /// <summary>On while something waits.</summary>
    public Toggle toggle { get; private set; } = null!;

    /// <summary>On while the recommended achievement has its reward waiting.</summary>
    public Toggle sideToggle { get; private set; } = null!;

    public static void ShowNotice(bool value, int pendingCount)
    {
        if (instance is not { } notice)
        {
            return;
        }

        notice.toggle.SetIsOnSilently(value);
        notice.iconAnimator.Colored(value ? Theme.Highlight : Theme.Text);
        notice.countBadge.SceneObject.SetActive(pendingCount >= 1);
        notice.count.Text = pendingCount >= 1 ? pendingCount.ToString(CultureInfo.InvariantCulture) : "";
    }

    public static void ShowRecommend(bool value) => instance?.recommend.SceneObject.SetActive(value);

    public static void SetData(AchievementData? achievement)
    {
        if (instance is not { } notice)
        {
            return;
        }

        ShowRecommend(Config.ShowRecommendAchievement);
        if (achievement is null)
        {
            return;
        }

        notice.achievementName.Text = achievement.display_name;
        bool finished = achievement.CheckAcceptableReward();
        notice.sideToggle.SetIsOnSilently(finished);
        notice.sideToggle.SceneObject.SetActive(finished);
    }

    /// <summary>The height of the recommended goal that hangs under the button; the HUD keeps it clear.</summary>
    public const float RecommendHeight = 64;

    protected override Widget Layout() =>
        Stack(
            button = RoundButton(Glyphs.Trophy, () => AchievementViewPanel.Create(HideType.NONE)).Named("Achievements"),
            toggle = Toggle().Hidden(),
            countBadge = Badge(count = OneLine().Small()).Anchor(Anchor.UpperRight, 6, 6).ClickThrough().Hidden(),
            recommend = HudPanel(Row(Gap.Small,
                    sideToggle = Checkbox().Hidden(),
                    Glyph(Glyphs.Star, 24).Colored(Theme.Highlight),
                    achievementName = OneLine().Small().MaxWidth(360)))
                .Height(RecommendHeight).Anchor(Anchor.LowerRight, 0, -Gap.Medium).Pivot(1, 1).ClickThrough().Hidden())
        .Size(Theme.RoundButtonSize, Theme.RoundButtonSize);

    protected override void OnCreated()
    {
        instance = this;
        iconAnimator = button.Icon;
        ShowNotice(false, 0);
    }

    protected override void OnEnabled()
    {
        if (!AchievementManager.jsonLoaded)
        {
            SceneObject.SetActive(false);
        }
    }

    protected override void OnStart()
    {
        ShowRecommend(false);
        var (lit, pending) = AchievementManager.dataloaded ? AchievementManager.NoticeState() : (false, 0);
        ShowNotice(lit, pending);
        if (AchievementManager.dataloaded && AchievementManager.GetShowAchievement() is { } recommended)
        {
            SetData(recommended);
        }
    }
}

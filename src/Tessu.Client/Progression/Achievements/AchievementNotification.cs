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

    /// <summary>One the hub made beside the HUD's own: it works the same, but is <see cref="instance"/> only while no other is.</summary>
    public bool IsExtraCopy { get; init; }

    /// <summary>The recommended achievement, under the button.</summary>
    public Widget recommend { get; private set; } = null!;

    public Button button { get; private set; } = null!;

    /// <summary>On while something waits.</summary>
    public Toggle toggle { get; private set; } = null!;

    /// <summary>On while the recommended achievement has its reward waiting.</summary>
    public Toggle sideToggle { get; private set; } = null!;

    /// <summary>A notice on the HUD's canvas, made only once the achievements' list is read and while there is no notice at all.</summary>
    public static void Create()
    {
        if (AchievementManager.jsonLoaded && instance is null)
        {
            instance = UIMainManager.Instance.CreateAchivementNotification();
        }
    }

    public static void ShowNotice(bool value, int pendingCount) => instance?.Light(value, pendingCount);

    public static void ShowRecommend(bool value) => instance?.Recommend(value);

    public static void SetData(AchievementData? achievement) => instance?.Fill(achievement);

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
        if (!IsExtraCopy || instance is null)
        {
            instance = this;
        }

        iconAnimator = button.Icon;
        Light(false, 0);
    }

    protected override void OnEnabled()
    {
        if (!AchievementManager.jsonLoaded)
        {
            SceneObject.SetActive(false);
        }
    }

    // Each notice fills itself when it starts, so that an extra one never resets the HUD's own.
    protected override void OnStart()
    {
        Recommend(false);
        var (lit, pending) = AchievementManager.dataloaded ? AchievementManager.NoticeState() : (false, 0);
        Light(lit, pending);
        if (AchievementManager.dataloaded && AchievementManager.GetShowAchievement() is { } recommended)
        {
            Fill(recommended);
        }
    }

    private void Light(bool value, int pendingCount)
    {
        toggle.SetIsOnSilently(value);
        iconAnimator.Colored(value ? Theme.Highlight : Theme.Text);
        countBadge.SceneObject.SetActive(pendingCount >= 1);
        count.Text = pendingCount >= 1 ? pendingCount.ToString(CultureInfo.InvariantCulture) : "";
    }

    private void Recommend(bool value) => recommend.SceneObject.SetActive(value);

    private void Fill(AchievementData? achievement)
    {
        Recommend(Config.ShowRecommendAchievement);
        if (achievement is null)
        {
            return;
        }

        achievementName.Text = achievement.display_name;
        bool finished = achievement.CheckAcceptableReward();
        sideToggle.SetIsOnSilently(finished);
        sideToggle.SceneObject.SetActive(finished);
    }
}

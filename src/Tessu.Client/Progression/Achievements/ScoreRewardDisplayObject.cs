using System.Globalization;

namespace Tessu.Progression;

/// <summary>One score reward along the group's score bar: its target, a box that opens once taken, or a heart picture.</summary>
public sealed class ScoreRewardDisplayObject : Template
{
    private Label score = null!;
    private Label box = null!;
    private Label heart = null!;

    public Score_Reward score_reward { get; private set; } = new();

    /// <summary>The group's score when the button was last filled.</summary>
    public int scorePoint { get; private set; }

    public Slider slider { get; private set; } = null!;

    public Button button { get; private set; } = null!;

    /// <summary>Shown once the reward is taken.</summary>
    public Widget IsRecieveReward { get; private set; } = null!;

    public AchievementViewPanel? instance { get => field.OrNull(); set; }

    /// <summary>The box shows whether its score is reached and its reward taken.</summary>
    public bool scoreReach { get; private set; }

    /// <summary>The heart a love reward is pictured with, chosen by the number its file names; a name that is no number keeps the last.</summary>
    public int heartIndex { get; private set; }

    /// <summary>The hearts by number; a number past them shows the first.</summary>
    public static readonly (string Glyph, Color Color)[] Hearts =
    [
        (Glyphs.Heart, Color.Hex(0xF590B8)), (Glyphs.Heart, Color.Hex(0xE8604F)), (Glyphs.Heartbeat, Color.Hex(0xF590B8)),
        (Glyphs.HandHeart, Color.Hex(0xE8604F)),
    ];

    public void Init(int index, AchievementGroupData group)
    {
        score_reward = group.score_Rewards[index];
        scorePoint = group.Score;
        score.Text = score_reward.target_score.ToString(CultureInfo.InvariantCulture);
        slider.MinValue = 0;
        slider.MaxValue = score_reward.target_score;
        button.Clicked.Clear();
        bool hasPicture = score_reward.image_name.Length > 0;
        button.SceneObject.SetActive(!hasPicture);
        heart.SceneObject.SetActive(hasPicture);
        if (hasPicture && int.TryParse(score_reward.image_name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int picture))
        {
            heartIndex = picture;
            var (glyph, color) = Hearts[picture >= 0 && picture < Hearts.Length ? picture : 0];
            heart.Text = glyph;
            heart.Colored(color);
        }

        if (!hasPicture)
        {
            var reward = score_reward;
            button.Clicked.Add(() => instance?.ShowReward(reward, scorePoint >= reward.target_score, scorePoint, this));
        }

        if (scorePoint < score_reward.target_score)
        {
            if (instance is { setScoreRewardSlider: false } panel)
            {
                slider.SetValueSilently(scorePoint);
                panel.setScoreRewardSlider = true;
                panel.setScoreRewardIndex = index;
            }

            scoreReach = false;
        }
        else
        {
            slider.SetValueSilently(slider.MaxValue);
            scoreReach = !score_reward.isRewardTaken;
        }

        IsRecieveReward.SceneObject.SetActive(score_reward.isRewardTaken);
        box.Text = score_reward.isRewardTaken ? Glyphs.Package : Glyphs.Gift;
        box.Colored(scoreReach ? Theme.Highlight : score_reward.isRewardTaken ? Theme.SoftText : Theme.Text);
    }

    /// <summary>The box opens as the reward is asked for.</summary>
    public void OpenBox() => box.Text = Glyphs.Package;

    protected override Widget Layout() =>
        Column(Gap.Small,
            Stack(
                button = Clickable(box = Glyph(Glyphs.Gift, 44)).Named("ScoreReward"),
                heart = Glyph(Hearts[0].Glyph, 44).Colored(Hearts[0].Color).Named("Heart").Hidden(),
                IsRecieveReward = Glyph(Glyphs.CheckCircle, 24).Colored(Theme.Green).Anchor(Anchor.LowerRight, 0, 0).Hidden()).Size(64, 64),
            score = OneLine().Small().Centered(),
            slider = Bar(Theme.Highlight).Hidden())
        .Width(AchievementOrdering.RewardSpan);
}

using System.Globalization;

namespace Tessu.Progression;

/// <summary>
/// The event pass, which runs in the game alone: two buttons add score to a bar, each full bar raises the level by one and the
/// next bar is longer, and the reward rows of the levels reached can be taken. Nothing is sent and nothing stays once it closes.
/// </summary>
public sealed class PassEvent : Panel
{
    public const int Levels = 10;
    public const int FirstBar = 100;
    public const int BarGrowth = 100;

    private Label levelText = null!;
    private Label scoreText = null!;
    private ScrollView rowArea = null!;

    public static PassEvent? instance { get => field.OrNull(); private set; }

    public int level { get; private set; }

    /// <summary>The score within the current level.</summary>
    public int currentScore { get; private set; }

    public List<PassRewardRow> passRewards { get; } = [];

    public Slider slider { get; private set; } = null!;

    public Button button1 { get; private set; } = null!;

    public Button button2 { get; private set; } = null!;

    public Button exitButton { get; private set; } = null!;

    /// <summary>Opens the panel when none is open.</summary>
    public static void Create()
    {
        if (instance is null)
        {
            instance = UIMainManager.Instance.PassEventPanelCreate();
            instance.Rect.SetActive(true);
        }
    }

    /// <summary>Adds score; a full bar raises the level by one at most, and what is left over starts the next, longer bar.</summary>
    public void AddScore(int score)
    {
        int sum = currentScore + score;
        if (sum < slider.MaxValue)
        {
            currentScore = sum;
            ShowScore();
            return;
        }

        level++;
        levelText.Text = level.ToString(CultureInfo.InvariantCulture);
        currentScore = sum - (int)slider.MaxValue;
        slider.MaxValue += BarGrowth;
        ShowScore();
        CheckButtonChangeValue();
        CheckPassRewardReceive();
    }

    /// <summary>The button now adds that score, and shows it.</summary>
    public void ChangeButtonValue(Button button, int score)
    {
        button.Clicked.Clear();
        button.Clicked.Add(() => AddScore(score));
        button.Label!.Text = score.ToString(CultureInfo.InvariantCulture);
    }

    public void CreateReward()
    {
        for (int row = 1; row <= Levels; row++)
        {
            var reward = Template.Create<PassRewardRow>(rowArea);
            reward.Init(row);
            passRewards.Add(reward);
        }
    }

    /// <summary>At level 5 the buttons add more, and at level 10 more again.</summary>
    public void CheckButtonChangeValue()
    {
        var values = level switch
        {
            5 => (50, 100),
            10 => (100, 200),
            _ => default((int, int)?),
        };
        if (values is var (first, second))
        {
            ChangeButtonValue(button1, first);
            ChangeButtonValue(button2, second);
        }
    }

    public void CheckPassRewardReceive()
    {
        foreach (var row in passRewards.Where(row => row.level <= level))
        {
            row.SetBlockPanel(true);
            row.SetReceiveableReward(true);
        }
    }

    protected override Widget Layout() =>
        Overlay(Backdrop(),
            Window(TitleIcon(Glyphs.Ticket), Title(PassEventTexts.Title), exitButton = CloseButton(() => Rect.Destroy()),
                Well(Row(Gap.Large,
                    OneLine(BattlePassTexts.Level).Bold(), levelText = Heading().Colored(Theme.Highlight).Named("Level"),
                    slider = Bar(Theme.Highlight).Height(20).Grow().With(bar => bar.WholeNumbers = true),
                    scoreText = OneLine().Named("Score"),
                    button1 = PrimaryButton("", null, Glyphs.Plus).Named("Score1"),
                    button2 = PrimaryButton("", null, Glyphs.Plus).Named("Score2"))),
                rowArea = ScrollList().Grow())
            .Size(1400, 900));

    protected override void OnCreated() => instance = this;

    protected override void OnStart()
    {
        (slider.MaxValue, slider.Value) = (FirstBar, 0);
        levelText.Text = "0";
        ShowScore();
        ChangeButtonValue(button1, 10);
        ChangeButtonValue(button2, 50);
        CreateReward();
    }

    protected override void OnDestroyed() => passRewards.Clear();

    private void ShowScore()
    {
        slider.TweenValue(currentScore, BattlePassPanel.BarSeconds);
        scoreText.Text = $"{currentScore.ToString(CultureInfo.InvariantCulture)} / {((int)slider.MaxValue).ToString(CultureInfo.InvariantCulture)}";
    }
}

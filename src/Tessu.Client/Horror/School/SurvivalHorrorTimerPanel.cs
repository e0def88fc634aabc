namespace Tessu.Horror;

/// <summary>
/// The second school's countdown: the time left, red in the last minute, and a dial of what is left of the current hour beside a
/// mark that more than an hour remains.
/// </summary>
public sealed class SurvivalHorrorTimerPanel : Template
{
    private const double Hurry = 60;
    private const double Hour = 3600;
    private const float DialPerSecond = 0.000277f;

    public Label timerText { get; private set; } = null!;

    public Image Below1H { get; private set; } = null!;

    public Widget Above1H { get; private set; } = null!;

    public Gradient timeColor { get; set; } = new((0, Theme.Danger), (0.5f, Theme.Highlight), (1, Theme.Green));

    public DateTime resetTime { get; private set; } = Clock.Now;

    public bool isCancelTimer { get; private set; }

    public void SetTimerLength(long timerLength) => resetTime = Clock.Now.AddMilliseconds(timerLength);

    public void StartTimer()
    {
        isCancelTimer = false;
        timerText.Rect.SetActive(true);
        timerText.Color = Color.White;
    }

    public void CancelTimer() => isCancelTimer = true;

    /// <summary>The share of the current hour left, as the dial shows it.</summary>
    public static float HourFill(double secondsLeft) =>
        MathF.Round((float)(secondsLeft % Hour) * DialPerSecond, 2, MidpointRounding.ToEven);

    public void TimerDisplay(double secondsLeft)
    {
        Below1H.FillAmount = HourFill(secondsLeft);
        Below1H.Color = timeColor.Evaluate(Below1H.FillAmount);
    }

    protected override Widget Layout() =>
        HudPanel(Row(Gap.Small,
                Stack(Box(Theme.Well, 32).Size(64), Below1H = Box(Color.White, 32).Size(64).Filled(FillMethod.Clockwise),
                    Above1H = Glyph(Glyphs.Hourglass, 30).Anchor(Anchor.MiddleCenter)),
                timerText = Heading().Sized(44).Outlined().Named("SchoolTimer").Hidden()))
            .Named("SchoolCountdown");

    protected override void OnUpdate()
    {
        double left = (resetTime - Clock.Now).TotalSeconds;
        if (left <= 0 || isCancelTimer)
        {
            timerText.Rect.SetActive(false);
            return;
        }

        if (left <= Hurry)
        {
            timerText.Color = Theme.Danger;
        }

        timerText.Text = TimeSpan.FromSeconds(left).GetFormatedDisplay();
        if (left <= Hour)
        {
            Above1H.Rect.SetActive(false);
        }

        TimerDisplay(left);
    }
}

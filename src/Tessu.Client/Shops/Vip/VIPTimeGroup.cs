namespace Tessu.Shops;

/// <summary>The goods of one VIP tier whose stock refills on one schedule, under the time left to the next refill.</summary>
public sealed class VIPTimeGroup : Template
{
    private Widget countdown = null!;

    public ResetType resetType { get; private set; }

    /// <summary>When the stock next refills, on this device's clock.</summary>
    public DateTime resetTime { get; private set; }

    public int child_count { get; set; }

    public Label resetTypeText { get; private set; } = null!;

    public RowLayout container { get; private set; } = null!;

    public void Init(ResetType type)
    {
        resetType = type;
        SceneObject.Name = $"Refill{type}";

        // Stock that never refills has no time to count down to.
        countdown.Rect.SetActive(type != ResetType.NONE);
        SetResetTime(VIPShopItem.GetTimeRemaining(type));
    }

    public void SetResetTime(long milliseconds)
    {
        resetTime = Clock.Now.AddMilliseconds(milliseconds);
        ShowTimeLeft();
    }

    protected override Widget Layout() =>
        Column(Gap.Small,
            countdown = Row(Gap.Small, Glyph(Glyphs.ClockCountdown).Colored(Theme.Accent), resetTypeText = OneLine().Small().Colored(Theme.SoftText)),
            container = Row(Gap.Small));

    protected override void OnUpdate()
    {
        if (resetTypeText.Rect.IsActive)
        {
            ShowTimeLeft();
        }
    }

    private void ShowTimeLeft()
    {
        var left = resetTime - Clock.Now;
        resetTypeText.Text = (left > TimeSpan.Zero ? left : TimeSpan.Zero).GetFormatedDisplayDayWithFormat(Language.GetText(VipTexts.RefillsIn));
    }
}

namespace Tessu.Units;

/// <summary>A buff's name, what it does and how long it has left, beside a live slot of its own.</summary>
public sealed class DisplayBuffPanel : Panel
{
    public const float CloseSeconds = 5;

    private const long Day = 86_400_000;
    private const long Hour = 3_600_000;
    private const long Minute = 60_000;
    private const long Second = 1000;

    private Label buffName = null!;
    private Label buffDesc = null!;
    private Label timeLeft = null!;
    private TimeUpdateDispatcher.Timer? timer;

    public RowLayout buffSlotRContainer { get; private set; } = null!;

    /// <summary>Its own live slot; none while it serves as the detail popup.</summary>
    public BuffSlotR? selfBuffSlotR { get; set; }

    public int buffId { get; private set; }

    public string TimeShown => timeLeft.Text;

    /// <summary>The count of the largest whole unit and its word; a negative time reads as seconds.</summary>
    public static string TimeConvert(float milliseconds)
    {
        long time = (long)milliseconds;
        var (count, unit) = time >= Day ? (time / Day, BuffTexts.Days)
            : time >= Hour ? (time / Hour, BuffTexts.Hours)
            : time >= Minute ? (time / Minute, BuffTexts.Minutes)
            : (time / Second, BuffTexts.Seconds);
        return $"{count} {Language.GetText(unit)}";
    }

    public void FetchData(Buff buff, BuffData buffData)
    {
        buffId = buff.id;
        buffName.Text = buffData.displayName;
        buffDesc.Text = buffData.description ?? "";
        timeLeft.Text = TimeConvert(buff.duration);
    }

    protected override Widget Layout() =>
        Row(Gap.Large,
            buffSlotRContainer = Row().Size(64, 64),
            Column(Gap.Tiny, buffName = Heading().Sized(Theme.SmallSize), buffDesc = SoftText(), timeLeft = OneLine().Small().Colored(Theme.Highlight))
                .Grow())
        .Pad(Gap.Medium).Background(Theme.Well, Theme.WellRadius).Width(460);

    protected override void OnStart() => timer = new TimeUpdateDispatcher.Timer(
        nameof(DisplayBuffPanel), CloseSeconds, 1, () => DisplayDetailsManager.StopDisplayByType(DisplayDetails.DisplayType.buff));

    protected override void OnUpdate()
    {
        if (selfBuffSlotR.OrNull() is { } slot)
        {
            timeLeft.Text = TimeConvert(slot.Duration);
        }
    }

    protected override void OnDestroyed() => timer?.Destroy();
}

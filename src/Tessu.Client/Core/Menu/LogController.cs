namespace Tessu.Core;

/// <summary>The corner of the screen with the version, the frame rate and the ping, each shown as its setting says.</summary>
public sealed class LogController : Template
{
    public static LogController? Instance { get => field.OrNull(); private set; }

    public Label GameVersionText { get; private set; } = null!;

    public DebugFPS GameFrameRateText { get; private set; } = null!;

    public DebugPing Ping { get; private set; } = null!;

    protected override Widget Layout() =>
        Column(Gap.Tiny,
                GameVersionText = Heading().Sized(Theme.TinySize).Outlined().Named("GameVersionText"),
                GameFrameRateText = Create<DebugFPS>(),
                Ping = Create<DebugPing>())
            .AlignItems(Align.End).ClickThrough().Anchor(Anchor.UpperRight, -Theme.ScreenMargin, -130);

    protected override void OnCreated()
    {
        Instance = this;
        GameVersionText.Rect.SetActive(Config.ShowGameVersion);
        GameFrameRateText.Rect.SetActive(Config.ShowFramerate);
        Ping.Rect.SetActive(Config.ShowPing);
    }
}

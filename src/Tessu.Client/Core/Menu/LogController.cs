namespace Tessu.Core;

/// <summary>The status line at the top of the screen: the version, the frame rate and the ping, each shown as its setting says.</summary>
public sealed class LogController : Template
{
    public static LogController? Instance { get => field.OrNull(); private set; }

    public Label GameVersionText { get; private set; } = null!;

    public DebugFPS GameFrameRateText { get; private set; } = null!;

    public DebugPing Ping { get; private set; } = null!;

    // One line in the lower left corner, inside the screen's margin where no window reaches, below the joystick and the chat.
    protected override Widget Layout() =>
        Row(Gap.Large,
                GameVersionText = Heading().Sized(Theme.TinySize).Outlined().Named("GameVersionText"),
                GameFrameRateText = Create<DebugFPS>(),
                Ping = Create<DebugPing>())
            .AlignItems(Align.Center).ClickThrough().Anchor(Anchor.LowerLeft, Gap.Small, 0).MaxHeight(Theme.ScreenMargin);

    protected override void OnCreated()
    {
        Instance = this;
        GameVersionText.Rect.SetActive(Config.ShowGameVersion);
        GameFrameRateText.Rect.SetActive(Config.ShowFramerate);
        Ping.Rect.SetActive(Config.ShowPing);
    }
}

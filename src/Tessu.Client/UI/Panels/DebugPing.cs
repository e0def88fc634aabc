/*
 * Polls the ping on every tenth frame and either shows it or hides both widgets. The last shown
 * value is kept, so an unchanged ping rewrites nothing. Hiding forgets that value, which ties the
 * two paths together.
 */
namespace Tessu.UI;

/// <summary>The round-trip time to the server, in the colours of a traffic light.</summary>
public sealed class DebugPing : Template
{
    /// <summary>Frames between two readings.</summary>
    public const int INTERVAL = 10;

    private const int SlowPing = 100;
    private const int BadPing = 250;
    private const int NothingShown = -1;

    private Label pingImage = null!;
    private int _ping = NothingShown;

    public Label pingText { get; private set; } = null!;

    /// <summary>
    /// The arms are tried in order and exclude their bound: 99 is green, 100 to 249 yellow, 250 and
    /// up red.
    /// </summary>
    public static Color PingColor(int ping) => Color.Hex(ping switch
    {
        < SlowPing => 0x00FF00,
        < BadPing => 0xFFEB04,
        _ => 0xFF0000,
    });

    public void SetPingText(int value)
    {
        if (value != _ping)
        {
            ShowPing(true);
            _ping = value;
            pingText.Text = $"{value} ms {(value < SlowPing ? "" : Language.GetText(UITexts.UnstableNetwork))}";
            pingImage.Color = pingText.Color = PingColor(value);
        }
    }

    public void ShowPing(bool isShow)
    {
        // Without this reset, a ping equal to the one shown before hiding would count as unchanged
        // and stay hidden.
        _ping = isShow ? _ping : NothingShown;
        pingImage.Rect.SetActive(isShow);
        pingText.Rect.SetActive(isShow);
    }

    protected override Widget Layout() =>
        Row(Gap.Tiny,
            pingImage = Glyph(Glyphs.WifiHigh, Theme.SmallSize).Outlined().Hidden(),
            pingText = Heading().Sized(Theme.TinySize).Outlined().Hidden());

    protected override void OnLateUpdate()
    {
        if (Clock.FrameCount % INTERVAL != 0)
        {
            return;
        }

        // With no network instance the ping reads 0, and a fraction below 1 is cut to 0; both lead
        // to hiding.
        int ping = (int)(UDPNetwork.Instance?.GetPing() ?? 0);
        if (ping < 1 || LoadManager.IsLoading || !Map.CheckLoadMapComplete())
        {
            ShowPing(false);
        }
        else
        {
            SetPingText(ping);
        }
    }
}

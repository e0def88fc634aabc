/*
 * Averages the real frame time on each update and, once per period of game time, writes its
 * inverse to the label as a rate. Switching the display off stops both steps and leaves the last
 * text standing.
 */
namespace Tessu.UI;

/// <summary>The frame rate, smoothed, and in debug builds the memory in use.</summary>
public sealed class DebugFPS : Template
{
    private const float Smoothing = 0.1f;
    private const double BytesPerMegabyte = 1_000_000;

    public Label displayTextFPS { get; private set; } = null!;

    public bool enableDisplayFPS { get; set; } = true;

    /// <summary>Seconds of game time between two refreshes of the label.</summary>
    public float periodUpdateFPS { get; set; } = 5;

    public float deltaTimeFPS { get; private set; }

    public float lastUpdateFPS { get; private set; }

    public void DrawDisplayText(bool showMemory, float frameTime, float frameRate) => displayTextFPS.Text = showMemory
        ? $"{frameRate:0.0} fps, {GC.GetTotalMemory(false) / BytesPerMegabyte:0.0} mb"
        : $"{frameRate:0.0}";

    protected override Widget Layout() => displayTextFPS = Heading().Sized(Theme.TinySize).Outlined().Named("FPS");

    /// <summary>
    /// Dates the last refresh one period back, so the wait is already over when game time starts: 0
    /// - (-5) &gt;= 5.
    /// </summary>
    protected override void OnStart() => lastUpdateFPS = -periodUpdateFPS;

    protected override void OnUpdate()
    {
        if (!enableDisplayFPS)
        {
            return;
        }

        // Moves a tenth of the way to the newest frame time: from 0.020, a frame of 0.030 gives
        // 0.021.
        deltaTimeFPS += (Clock.RealDelta - deltaTimeFPS) * Smoothing;
        // The check above zero keeps the division below from yielding infinity.
        if (Clock.Time - lastUpdateFPS >= periodUpdateFPS && deltaTimeFPS > 0)
        {
            lastUpdateFPS = Clock.Time;
            DrawDisplayText(GameManager.IsDebug, deltaTimeFPS, 1 / deltaTimeFPS);
        }
    }
}

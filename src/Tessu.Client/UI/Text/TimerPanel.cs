/*
 * Shows the time left until an end moment, worked out afresh from the UTC clock at each update. An
 * update that finds the time up or the timer cancelled hides the label until StartTimer shows it
 * again, so the length must be set before that update.
 */
namespace Tessu.UI;

/// <summary>Counts down to an end time, in red for the last minute.</summary>
public sealed class TimerPanel : Template
{
    private static readonly TimeSpan Hurry = TimeSpan.FromMinutes(1);

    private DateTime resetTime;
    private bool isCancelTimer;

    public Label timerText { get; private set; } = null!;

    public void SetTimerLength(long milliseconds) => resetTime = Clock.UtcNow.AddMilliseconds(milliseconds);

    public void StartTimer()
    {
        isCancelTimer = false;
        timerText.Colored(Color.White).Rect.SetActive(true);
    }

    public void CancelTimer() => isCancelTimer = true;

    protected override Widget Layout() => Stack(timerText = Heading().Sized(48).Centered().Outlined().Hidden());

    protected override void OnUpdate()
    {
        var remaining = resetTime - Clock.UtcNow;
        if (remaining <= TimeSpan.Zero || isCancelTimer)
        {
            timerText.Rect.SetActive(false);
            return;
        }

        // Exactly 60 seconds left is already red, and the colour stays until StartTimer turns it
        // white.
        timerText.Color = remaining <= Hurry ? Theme.Danger : timerText.Color;
        timerText.Text = remaining.GetFormatedDisplay();
    }
}

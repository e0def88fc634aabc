namespace Tessu.UI;

/// <summary>Covers the title while the game connects, and shows the player's place in the server's queue.</summary>
public sealed class ConnectionPanelR : Panel
{
    private const float SpinDegreesPerSecond = 240;

    private Label spinner = null!;

    public Label text { get; private set; } = null!;

    public Label queueText { get; private set; } = null!;

    public void SetQueueText(int position) => queueText.Says(Language.Format(UITexts.QueuePosition, position)).Rect.SetActive(true);

    protected override Widget Layout() =>
        Overlay(
            Backdrop(),
            Window(
                    spinner = Glyph(Glyphs.ArrowsClockwise, 72).Colored(Theme.Accent),
                    text = Heading(UITexts.Connecting).Centered(),
                    queueText = SoftText().Centered().Hidden())
                // It only tells the player that the game is on its way, and keeps its size over the window that sent her.
                .With(window => window.Rect.GetComponent<WindowStacking>()!.IsMessage = true));

    protected override void OnUpdate() => spinner.Rect.LocalAngle -= SpinDegreesPerSecond * Clock.Delta;
}

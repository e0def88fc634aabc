/*
 * Asks the player to confirm before a match and sends the answer exactly where the panel ends.
 * OnStart fills in the texts and starts the countdown; then either the button sends yes or the
 * countdown runs out and sends no, and both destroy the panel.
 */
namespace Tessu.Minigames;

/// <summary>Whether the player is ready for the match: unanswered for thirty seconds, it answers no by itself.</summary>
public sealed class PVPConfirmReady : Template
{
    public const float DELETE_CHARACTER_TIME = 30;

    /// <summary>
    /// Kept so that OnDestroyed can stop it. Without that, a player who had pressed the button
    /// could still have a no sent after the yes.
    /// </summary>
    private Routine? countdown;

    public Label header { get; private set; } = null!;

    public Label text { get; private set; } = null!;

    public Label countdownText { get; private set; } = null!;

    public Image countdownImage { get; private set; } = null!;

    public Button confirmButton { get; private set; } = null!;

    public void OnReadyButton()
    {
        TCPSend.InstancePVPReady(true);
        SceneObject.Destroy();
    }

    protected override void OnStart()
    {
        header.Says(PvpTexts.ReadyHeader);
        text.Says(PvpTexts.ReadyQuestion);
        confirmButton.Label.Says(UITexts.Confirm);
        countdown = StartRoutine(DeleteCharacterCountdown());
    }

    protected override void OnDestroyed() => countdown?.Stop();

    protected override Widget Layout() =>
        Overlay(Backdrop(),
            Window(TitleIcon(Glyphs.Sword), header = Title(),
                    text = SoftText().Centered(),
                    Stack(Box(Theme.Well, Theme.Round).Fill(),
                            countdownImage = Box(Theme.Accent, Theme.Round).Filled(FillMethod.Clockwise).Fill(12),
                            Box(Theme.Panel, Theme.Round).Fill(28),
                            countdownText = Heading().Centered().Named("PvpCountdown"))
                        .Size(180).AlignSelf(Align.Center),
                    Footer(confirmButton = PrimaryButton("", OnReadyButton, Glyphs.CheckCircle).Named("PvpReady").Answers(WindowKey.Submit)))
                .Width(760));

    /// <summary>Checks before it counts down; the first frame shows thirty and the last second one.</summary>
    private IEnumerator<Wait> DeleteCharacterCountdown()
    {
        float remaining = DELETE_CHARACTER_TIME;
        while (remaining > 0)
        {
            remaining -= Clock.Delta;
            countdownText.Text = $"{Approximate.Ceil(remaining)}";
            // The ring shrinks with the time left: 15 of 30 seconds gives 0.5, half a ring.
            countdownImage.FillAmount = remaining / DELETE_CHARACTER_TIME;
            yield return Wait.EndOfFrame;
        }

        // Reached only when the time has run out, since a press of the button destroys the panel
        // and thereby stops this routine.
        TCPSend.InstancePVPReady(false);
        SceneObject.Destroy();
    }
}

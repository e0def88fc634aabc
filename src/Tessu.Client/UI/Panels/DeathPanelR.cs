namespace Tessu.UI;

/// <summary>Counts down until the fallen player may be revived, and then asks for it on a click or by itself.</summary>
public sealed class DeathPanelR : Panel
{
    private float enableSpawnPlayerTime;
    private bool isSpawnPlayerAuto;
    private int shownSeconds = -1;

    public Button confirmButton { get; private set; } = null!;

    /// <summary>Takes the place of <see cref="confirmButton"/> for a match that switches it on.</summary>
    public Button confirmButtonPVPMode { get; private set; } = null!;

    /// <summary>A report that comes after the player has asked starts the panel over.</summary>
    public void SetSpawnPlayer(int delaySpawnPlayerMilliseconds, bool isSpawnPlayerAuto)
    {
        enableSpawnPlayerTime = Clock.Time + (delaySpawnPlayerMilliseconds / 1000f);
        this.isSpawnPlayerAuto = isSpawnPlayerAuto;
        Enabled = true;
    }

    public void OnConfirmButton()
    {
        Enabled = false;
        confirmButton.Interactable = confirmButtonPVPMode.Interactable = false;
        TCPSend.PlayerResurrect();
    }

    public void ReceiveEvent(GameSceneEvent typeEvent, object?[] args)
    {
        if (typeEvent == GameSceneEvent.EVENT_SELF_WARP)
        {
            Rect.Destroy();
        }
    }

    protected override Widget Layout() =>
        Window(
                Glyph(Glyphs.HeartBreak, 72).Colored(Theme.Danger),
                Heading(UITexts.Defeated).Sized(Theme.TitleSize).Centered(),
                confirmButton = PrimaryButton(UITexts.Revive, OnConfirmButton).Disabled(),
                confirmButtonPVPMode = PrimaryButton(UITexts.ReviveInMatch, OnConfirmButton).Disabled().Hidden())
            .Width(620).Anchor(Anchor.MiddleCenter, 0, 260);

    protected override void OnCreated() => ListenWhileEnabled(() => GameScene.AddEventListener(ReceiveEvent), () => GameScene.RemoveEventListener(ReceiveEvent));

    protected override void OnUpdate()
    {
        int seconds = Math.Max(0, (int)MathF.Ceiling(enableSpawnPlayerTime - Clock.Time));
        if (seconds != shownSeconds)
        {
            shownSeconds = seconds;
            confirmButton.Label.Says(seconds > 0 ? Language.Format(UITexts.ReviveCountdown, seconds) : UITexts.Revive);
        }

        confirmButton.Interactable = confirmButtonPVPMode.Interactable = seconds == 0;
        if (seconds == 0 && isSpawnPlayerAuto)
        {
            OnConfirmButton();
        }
    }
}

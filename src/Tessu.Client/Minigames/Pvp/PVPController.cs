/*
 * Leads a PVP instance's overlay from the ready question to the start of the fight.
 * RequireConfirmReady shows the question and locks the input; StartPvpCountdown shows the banner
 * and, when its timer fires, removes it and unlocks the input. Destroying the panel also unlocks
 * the input and ends the timer.
 */
namespace Tessu.Minigames;

/// <summary>
/// What a PVP instance shows over the fight that the server runs: the question whether the player is ready, the start banner
/// while the game's input stays locked, and a button that leaves the instance.
/// </summary>
public sealed class PVPController : Panel
{
    public const string LockKey = "PVP";
    public const string KnockedLockKey = "PVPKnocked";
    public const float BannerSeconds = 4;
    public const string TimerName = "PVPControllerStartPvpCountdown";

    public static PVPController? instance { get => field.OrNull(); set; }

    public PVPConfirmReady? pvpConfirmReady { get => field.OrNull(); private set; }

    public Widget? pvpReady { get => field.OrNull(); private set; }

    public Button leaveButton { get; private set; } = null!;

    public TimeUpdateDispatcher.Timer? timer { get; private set; }

    public static void DestroyAll() => instance?.Destroy();

    public static void LockInput() => Extension.LockGameInput(LockKey);

    /// <summary>
    /// Releases both keys, though LockInput takes only the first, so a lock held under
    /// KnockedLockKey ends here too.
    /// </summary>
    public static void UnlockInput()
    {
        Extension.UnlockInput(LockKey);
        Extension.UnlockInput(KnockedLockKey);
    }

    /// <summary>
    /// Does nothing, and locks nothing, once the question has destroyed itself. Answering it does
    /// not unlock the input; that waits for the banner's timer or for the end of this panel.
    /// </summary>
    public void RequireConfirmReady()
    {
        if (pvpConfirmReady is { } panel)
        {
            panel.Rect.SetActive(true);
            LockInput();
        }
    }

    public void StartPvpCountdown()
    {
        if (pvpReady is not { } banner)
        {
            return;
        }

        banner.Rect.SetActive(true);
        // A second call while the banner stands replaces the timer, so its time starts again and
        // the earlier callback does not cut it short.
        timer?.Destroy();
        timer = new TimeUpdateDispatcher.Timer(TimerName, BannerSeconds, 1, () =>
        {
            // With the banner destroyed, a later StartPvpCountdown returns early.
            pvpReady?.SceneObject.Destroy();
            UnlockInput();
        });
    }

    public static void OnLeaveButton() => TCPSend.InstanceLeave();

    public void Destroy() => SceneObject.Destroy();

    protected override void OnCreated()
    {
        pvpConfirmReady?.Rect.SetActive(false);
        pvpReady?.Rect.SetActive(false);
    }

    protected override void OnStart() => leaveButton.Label.Says(PvpTexts.Leave);

    protected override void OnDestroyed()
    {
        // The panel can go before the banner's timer fires, and the player would then be left with
        // locked input.
        UnlockInput();
        timer?.Destroy();
        timer = null;
    }

    protected override Widget Layout() =>
        Stack(
            leaveButton = DangerButton("", OnLeaveButton, Glyphs.SignOut).Named("LeavePvp").Anchor(Anchor.UpperCenter, 0, -Theme.ScreenMargin),
            pvpReady = Pill(OneLine(PvpTexts.Fight).Sized(96).Bold().Outlined(), Theme.Danger)
                .Anchor(Anchor.MiddleCenter).Named("PvpStartBanner").ClickThrough().Hidden(),
            pvpConfirmReady = Create<PVPConfirmReady>().Hidden())
        .Fill();
}

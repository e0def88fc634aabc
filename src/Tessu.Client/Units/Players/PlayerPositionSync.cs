/*
 * Checks the own player on each update once the map is ready and a sync period has passed since
 * the last report. On a floor it sends the position if that has changed; without one it counts
 * towards a rescue call. The suspension is static, so code that moves the player can set it
 * without holding the component, and it is lifted by time from the update itself.
 */
namespace Tessu.Units;

/// <summary>Reports the own player's position while it walks, and calls for rescue when it has left every floor.</summary>
public sealed class PlayerPositionSync : Component
{
    private const float syncPeriod = 0.1f;
    private const int emergencyReturnThreshold = 75;

    private static bool isEnableSyncPositionPlayer = true;
    private static float timeoutDisableSyncPositionPlayer;

    private float lastSync;
    private Vector3 lastPosition;
    private int emergencyReturnCount;

    public bool enableSync { get; set; } = true;

    /// <summary>False while the server is moving the own player, as a pull or a knock-back does.</summary>
    public static bool IsEnableSyncPositionPlayer() => isEnableSyncPositionPlayer;

    /// <summary>Suspends the reports. Of several suspensions, the one that ends last counts.</summary>
    public static void DisableSyncPositionPlayer(float duration)
    {
        isEnableSyncPositionPlayer = false;
        timeoutDisableSyncPositionPlayer = MathF.Max(timeoutDisableSyncPositionPlayer, Clock.Time + duration);
        // A duration of zero ends here at once, unless a longer suspension is still running.
        UpdateForEnableSyncPositionPlayer(Clock.Time);
    }

    public static void UpdateForEnableSyncPositionPlayer(float time)
    {
        if (!isEnableSyncPositionPlayer && time >= timeoutDisableSyncPositionPlayer)
        {
            (isEnableSyncPositionPlayer, timeoutDisableSyncPositionPlayer) = (true, 0);
        }
    }

    protected override void OnUpdate()
    {
        bool isOnMap = !LoadManager.IsLoading && Map.CheckLoadMapComplete();
        if (!enableSync || !isOnMap || Clock.Time - lastSync <= syncPeriod || Player.SelfPlayer is not { } self)
        {
            return;
        }

        UpdateForEnableSyncPositionPlayer(Clock.Time);
        // A player without a physics controller counts as standing on a floor.
        if (self.PhysicsController?.GetPhysicsFloor() ?? true)
        {
            emergencyReturnCount = 0;
            // Only a sent report restarts the sync period, so a resting player is compared again
            // on every update.
            Report(self);
        }
        else if (++emergencyReturnCount == emergencyReturnThreshold)
        {
            // The count goes up per update, not per sync period, as nothing is reported in the
            // air: at 60 updates a second, 75 take about 1.25 seconds. Starting again from zero
            // repeats the call if the fall goes on.
            emergencyReturnCount = 0;
            CallForRescue();
        }
    }

    private static void CallForRescue()
    {
        ChatManager.AddToastText(Language.GetText(WorldTexts.BroughtBack));
        if (CheckUpdateManager.CheckBundleDataFromMemoryOrDirectory())
        {
            TCPSend.EmergencyReturn();
        }
    }

    private void Report(Player self)
    {
        // The comparison is with the last reported position, so small steps add up, and a shift
        // made during a suspension is reported once it ends.
        self.IsMoving = isEnableSyncPositionPlayer && !self.IsometricPosition.IsNear(lastPosition);
        if (self.IsMoving)
        {
            UDPPacketSend.PlayerSyncPosition();
            (lastSync, lastPosition) = (Clock.Time, self.IsometricPosition);
        }
    }
}

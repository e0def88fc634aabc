namespace Tessu.Minigames;

/// <summary>
/// Floats a krathong from a fishing spot during the festival: the player turns to the water and sets it afloat, the server hears of
/// it a second later, and the keys come back two seconds after that. A press while one floats does nothing.
/// </summary>
public static class MyLoyKrathongBeta
{
    public const float DELAY_BEFORE_SEND_MESSAGE = 1;
    public const float DELAY_AFTER_SEND_MESSAGE = 2;
    public const string LOCK_INPUT_KEY = "loy_krathong_event";
    public const int emoteId = 228;
    public const string Sound = "system_equipment_equip";

    private static TimeUpdateDispatcher.Timer? timer;

    public static bool running { get; private set; }

    /// <summary>Turns the player to the spot's facing, in degrees, and floats the krathong.</summary>
    public static void PlayAnimation(float rotation)
    {
        if (running)
        {
            return;
        }

        running = true;
        Extension.LockGameInput(LOCK_INPUT_KEY);
        if (Player.SelfPlayer is { } self)
        {
            self.IsometricRotation = rotation;
            UDPPacketSend.PlayerSyncPosition();
            if (self.Main is { } shown)
            {
                AudioManager.Instance?.PlayAudio(Sound, null, shown.fallingGroup);
            }

            TCPSend.SendForceUseEmote(emoteId);
            self.PlayerAvatar.PlayAnimationAction(emoteId, 1, 0, true, 1, 1);
        }

        timer ??= new TimeUpdateDispatcher.Timer(nameof(MyLoyKrathongBeta), 0, 0, null);
        timer.Reset(DELAY_BEFORE_SEND_MESSAGE, 1, OnSendMessage);
    }

    public static void OnSendMessage()
    {
        TCPSend.LoyKatong();
        timer?.Reset(DELAY_AFTER_SEND_MESSAGE, 1, OnUnlockInput);
    }

    public static void OnUnlockInput()
    {
        timer?.Destroy();
        timer = null;
        Extension.UnlockInput(LOCK_INPUT_KEY);
        running = false;
    }
}

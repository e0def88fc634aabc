/*
 * Turns an avatar's player and passes motions on to Skeleton, adding what the display can't know:
 * whether the owner is tired or in deep water. Footstep audio is started by SetFootstepAudio and
 * then only paused by idling and resumed by moving, until RemoveFootstepAudio destroys it.
 */
namespace Tessu.Avatars;

public sealed partial class PlayerAvatar
{
    private const string HitClip = "a_fight_hit";
    private const string WaterGunClip = "a_act_watergun_aim";
    private const int TiredBelowPercent = 26;

    private TessuAudio? tessuAudioFootsteps { get => field.OrNull(); set; }

    private bool IsSwimming => waterClippingTypeActual == WaterTile.DEEP;

    /// <summary>
    /// Either stamina or health being low is enough. Without an owner or a status, or during a
    /// cutscene, the avatar is not tired.
    /// </summary>
    private bool IsTired => !Cutscene.isPlayCutscene && Owner?.Status is { } status && (IsLow(status.Stamina, status.StaminaMax) || IsLow(status.HP, status.HPMax));

    /// <param name="lockBottomAngle">Mirrors a facing away from the viewer into one toward the viewer.</param>
    public void LookAt(Player player, bool lockBottomAngle)
    {
        if (Player.SelfPlayer is { } self)
        {
            float angle = Constant.CalcIsometricRotation(self.IsometricPosition, player.IsometricPosition);
            SyncPlayerRotaion(lockBottomAngle ? TowardViewer(angle) : angle);
        }
    }

    public void SyncPlayerRotaion(RotationAngle rotationAngle) => SyncPlayerRotaion((float)rotationAngle);

    /// <summary>Turns the player and tells the server.</summary>
    public void SyncPlayerRotaion(float degrees)
    {
        if (Owner is { } player)
        {
            // Set before the send, which is given no angle of its own.
            player.IsometricRotation = degrees;
            UDPPacketSend.PlayerSyncPosition();
        }
    }

    public void PlayAnimationIdle()
    {
        Skeleton.PlayAnimationIdle(DisplaySkeletonMain, IsTired, IsSwimming);
        // Comparing with false also skips the case without audio, where the result is null.
        if (tessuAudioFootsteps?.IsPaused() == false)
        {
            tessuAudioFootsteps.Pause();
        }
    }

    public void PlayAnimationMove(float speed)
    {
        Skeleton.PlayAnimationMove(DisplaySkeletonMain, speed, IsSwimming);
        if (speed > 0 && !IsSwimming && tessuAudioFootsteps?.IsPaused() == true)
        {
            tessuAudioFootsteps.UnPause();
        }
    }

    public void PlayAnimationFalling(bool falling) => Skeleton.PlayAnimationFalling(DisplaySkeletonMain, falling);

    public void PlayAnimationDash(bool dash) => Skeleton.PlayAnimationDash(DisplaySkeletonMain, dash);

    public void PlayAnimationJump() => Skeleton.PlayAnimationJump(DisplaySkeletonMain);

    public void PlayAnimationHit() => PlayAnimationAction(HitClip, repeat: 1);

    public void PlayAnimationKnock() => PlayAnimationAction(KnockOutClip, repeat: 1, isExitStateWhenEnd: false);

    public void PlayAnimationWaken() => PlayAnimationAction(GetUpClip, repeat: 1);

    public void PlayAnimationWaterGun(float value)
    {
        PlayAnimationAction(WaterGunClip, repeat: 1);
        Skeleton.PlayAnimationWaterGun(DisplaySkeletonMain, value);
    }

    public void SetFootstepAudio(string audioName)
    {
        // The old sound goes first, even if no new one can be made, so two never play over each
        // other.
        RemoveFootstepAudio();
        if (Main is not null)
        {
            tessuAudioFootsteps = AudioManager.Instance?.PlayAudio(audioName, source: Main.fallingGroup);
        }
    }

    public void RemoveFootstepAudio()
    {
        tessuAudioFootsteps?.SceneObject.Destroy();
        tessuAudioFootsteps = null;
    }

    /// <summary>
    /// The division drops the fraction: 259 of 1000 gives 25 and is low, 260 gives 26 and is not.
    /// The long keeps the product from overflowing, and a max below 1 is never low, which also
    /// avoids dividing by zero.
    /// </summary>
    private static bool IsLow(int value, int max) => max >= 1 && value * 100L / max < TiredBelowPercent;

    private static float TowardViewer(float angle)
    {
        // From 180 up to 360 this equals 360 minus the angle: 225 becomes 135 and 270 becomes 90,
        // while 180 stays. An angle such as -30 is then snapped to BOTTOM_RIGHT, but -45 is not.
        angle = angle >= 180 ? 180 - ((angle + 180) % 360) : angle;
        return angle is > -45 and < 0 ? (float)RotationAngle.BOTTOM_RIGHT : angle;
    }
}

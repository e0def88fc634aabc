namespace Tessu.Avatars;

public sealed partial class PlayerAvatar
{
    private const float TiredShare = 0.26f;
    private const string HitClip = "a_fight_hit";
    private const string WaterGunClip = "a_act_watergun_aim";

    private TessuAudio? tessuAudioFootsteps { get => field.OrNull(); set; }

    private bool IsSwimming => waterClippingTypeActual == WaterTile.DEEP;

    // PENDING Player: LookAt and SyncPlayerRotaion turn the player and send its position
    public void PlayAnimationIdle()
    {
        bool tired = Owner?.Status is { } status
            && (status.Stamina < status.StaminaMax * TiredShare || status.HP < status.HPMax * TiredShare);
        Skeleton.PlayAnimationIdle(DisplaySkeletonMain, tired, IsSwimming);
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
}

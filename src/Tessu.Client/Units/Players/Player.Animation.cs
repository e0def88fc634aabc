namespace Tessu.Units;

// Timed body and face animations, and the idle animation that starts when the own player has been away for a while.
public sealed partial class Player
{
    public const float DEFAULT_AFK_ANIMATION_DELAY = 300;
    public const int DEFAULT_SHOWOFF_ANIMATION_ID = 36;
    private const int ChatAnimationId = 45;
    private const int SitAnimationId = 48;
    private const int FloorSitAnimationId = 90010;
    private const int Endless = -1;

    /// <summary>Standing, then seated.</summary>
    public static readonly IReadOnlyList<int> LIST_AFK_ANIMATION_ID = [85001, 85003];

    private Timer? playAnimationTimer;
    private Action? afterIdleDelay;

    public enum AnimationPlayMode
    {
        NONE,
        ONCE,
        ENDLESS,
    }

    public static IReadOnlyList<string?> LIST_AFK_ANIMATION_NAME =>
        field ??= [.. LIST_AFK_ANIMATION_ID.Select(Constant.SkeletonMotion.AVATAR.GetAnimationName)];

    public AnimationPlayMode playModeFace { get; private set; }

    public AnimationPlayMode playModeMotion { get; private set; }

    /// <summary>Where the last animation began.</summary>
    public Vector2 playAnimationPosition { get; private set; } = new(short.MinValue);

    /// <summary>A timed animation is never cut short by walking or typing.</summary>
    private bool IsPlayingTimed => playModeFace == AnimationPlayMode.ONCE || playModeMotion == AnimationPlayMode.ONCE;

    private bool IsLivingSelf => this == SelfPlayer && !Status.IsDead();

    /// <summary>Plays for some seconds, or without end when they are negative. The id decides between face, body and both.</summary>
    public void PlayAnimationTimer(
        bool isDisplayImageIcon, int id, float duration, int repeat, float startTimeNormalize = 0, bool isExitStateWhenEnd = true,
        float defaultTimeScale = 1, float defaultLayerWeight = 1, string? defaultPlaySound = null)
    {
        if (!isDisplayImageIcon)
        {
            DestroyDisplayImageIconObject();
        }

        isSit |= id == SitAnimationId;
        isFloorSit |= id == FloorSitAnimationId;
        playAnimationPosition = IsometricPosition.XY;
        var mode = duration >= 0 ? AnimationPlayMode.ONCE : AnimationPlayMode.ENDLESS;
        var isFaceOnly = id is >= 95000 and <= 99999;
        if (isFaceOnly || id is >= 85000 and <= 89999)
        {
            playModeFace = mode;
            PlayerAvatar.PlayAnimationEmote(id);
        }

        if (!isFaceOnly)
        {
            playModeMotion = mode;
            PlayerAvatar.PlayAnimationAction(id, repeat, startTimeNormalize, isExitStateWhenEnd, defaultTimeScale, defaultLayerWeight);
        }

        PlaySound(defaultPlaySound);
        if (mode == AnimationPlayMode.ONCE)
        {
            StartTimer(nameof(PlayAnimationTimer), duration, OnAnimationTimer);
        }
    }

    /// <summary>Ends timed animations (with force, endless ones too) and starts the own player's idle countdown again.</summary>
    /// <param name="byChat">The body goes into the chat pose, or stays seated, instead of standing idle.</param>
    public void PlayAnimationAFK(float delay, bool isForceExit, bool byChat)
    {
        DestroyDisplayImageIconObject();
        if (Ends(playModeFace))
        {
            playModeFace = AnimationPlayMode.NONE;
            PlayerAvatar.ClearAnimationEmote();
        }

        if (Ends(playModeMotion))
        {
            playModeMotion = AnimationPlayMode.NONE;
            if (byChat)
            {
                PlayAnimationTimer(false, isFloorSit ? FloorSitAnimationId : isSit ? SitAnimationId : ChatAnimationId, Endless, Endless);
            }
            else
            {
                PlayerAvatar.ClearAnimationAction();
            }
        }

        if (IsLivingSelf)
        {
            StartTimer(nameof(PlayAnimationAFK), delay, afterIdleDelay ??= OnAnimationAFK);
        }
        else
        {
            StopTimer();
        }

        bool Ends(AnimationPlayMode mode) => mode == AnimationPlayMode.ONCE || (isForceExit && mode != AnimationPlayMode.NONE);
    }

    /// <summary>Leaves the idle animation, if that is what is playing.</summary>
    public void StopAnimationAFK(bool byChat)
    {
        if (LIST_AFK_ANIMATION_NAME.Any(
            name => name is not null && (name == PlayerAvatar.playMotionEmote || name == PlayerAvatar.playFaceEmote)))
        {
            InterruptAnimation(byChat);
        }
    }

    private void InterruptAnimation(bool byChat = false)
    {
        if (!IsPlayingTimed)
        {
            PlayAnimationAFK(DEFAULT_AFK_ANIMATION_DELAY, isForceExit: true, byChat);
        }
    }

    private void OnAnimationTimer()
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException("player destroyed");
        }

        PlayAnimationAFK(DEFAULT_AFK_ANIMATION_DELAY, isForceExit: false, byChat: false);
    }

    private void OnAnimationAFK()
    {
        StopTimer();
        if (IsLivingSelf)
        {
            FaceFront();
            UDPPacketSend.PlayerSyncPosition();
            var emote = LIST_AFK_ANIMATION_ID[isSit || isFloorSit ? 1 : 0];
            TCPSend.SendForceUseEmote(emote);
            GameScene.PlayAnimation(emote, this);
        }
    }

    private void FaceFront()
    {
        var rotation = MathUtil.Repeat(IsometricRotation, 360);
        IsometricRotation = rotation switch
        {
            >= 270 => rotation - 270,
            >= 180 => rotation - 90,
            _ => rotation,
        };
    }

    private void PlaySound(string? name)
    {
        if (!string.IsNullOrEmpty(name) && Main is { } main)
        {
            AudioManager.Instance?.PlayAudio(name, null, main.SceneObject);
        }
    }

    /// <summary>One timer serves both the end of an animation and the idle countdown.</summary>
    private void StartTimer(string purpose, float seconds, Action callback)
    {
        playAnimationTimer?.Reset(seconds, callback);
        playAnimationTimer ??= new Timer($"Player{purpose} {uId}", seconds, callback);
    }

    private void StopTimer()
    {
        playAnimationTimer?.Destroy();
        playAnimationTimer = null;
    }
}

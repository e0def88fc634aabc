namespace Tessu.BoardGames;

/// <summary>
/// The face and the body pose of a character at a board game, and which of them the players' emotes may change. A player's emote
/// plays for its set time and then ends by itself: the face clears, the body goes back to rest.
/// </summary>
public sealed class AvatarPose
{
    public const int IdleAction = 45;

    public bool isReceiveUserEmotion = true;
    public bool isReceiveUserAnimation = true;

    /// <summary>When the player's emote and the player's action began and end; a timer runs while its start is before its end.</summary>
    public Vector2 timePlayEmotion;
    public Vector2 timePlayAnimation;

    public AvatarCapture? Capture { get; set; }

    public bool IsEmotionTimed => timePlayEmotion.X < timePlayEmotion.Y;

    public bool IsAnimationTimed => timePlayAnimation.X < timePlayAnimation.Y;

    /// <summary>A player's face emote, for as long as its setting says, while the face is free for it.</summary>
    public void PlayAvatarEmotion(PlayerAvatar.EmoteSetting setting)
    {
        if (!isReceiveUserEmotion)
        {
            return;
        }

        var now = Clock.Time;
        timePlayEmotion = new Vector2(now, now + setting.duration);
        if (setting.duration > 0)
        {
            Capture?.PlayAnimationEmote(setting.key, 0, false);
        }
    }

    /// <summary>A player's body action, for as long as its setting says, while the body is free for it.</summary>
    public void PlayAvatarAnimation(PlayerAvatar.EmoteSetting setting)
    {
        if (!isReceiveUserAnimation)
        {
            return;
        }

        var now = Clock.Time;
        timePlayAnimation = new Vector2(now, now + setting.duration);
        if (setting.duration > 0)
        {
            Capture?.PlayAnimationAction(setting.key, 0, setting.repeat, false, 1);
        }
    }

    /// <summary>A face the game sets: whether players' emotes may replace it, and the face itself.</summary>
    public void PlayAvatarEmotion(bool isReceiveUserEmotion, int id, float normalize, bool freeze)
    {
        this.isReceiveUserEmotion = isReceiveUserEmotion;
        timePlayEmotion.Y = timePlayEmotion.X;
        Capture?.PlayAnimationEmote(id, normalize, freeze);
    }

    /// <summary>A pose the game sets: whether players' actions may replace it, and the pose itself.</summary>
    public void PlayAvatarAnimation(bool isReceiveUserAnimation, int id, float normalize, int repeat, bool isExitStateWhenEnd, float defaultTimeScale)
    {
        this.isReceiveUserAnimation = isReceiveUserAnimation;
        timePlayAnimation.Y = timePlayAnimation.X;
        Capture?.PlayAnimationAction(id, normalize, repeat, isExitStateWhenEnd, defaultTimeScale);
    }

    public void StopAvatarEmotion(bool isReceiveUserEmotion)
    {
        this.isReceiveUserEmotion = isReceiveUserEmotion;
        timePlayEmotion.Y = timePlayEmotion.X;
        Capture?.ClearAnimationEmote();
    }

    public void StopAvatarAnimation(bool isReceiveUserAnimation) =>
        PlayAvatarAnimation(isReceiveUserAnimation, IdleAction, 0, -1, false, 1);

    /// <summary>Once a frame: a player's emote or action whose time is up ends.</summary>
    public void Update(float now)
    {
        if (IsEmotionTimed && now >= timePlayEmotion.Y)
        {
            StopAvatarEmotion(isReceiveUserEmotion);
        }

        if (IsAnimationTimed && now >= timePlayAnimation.Y)
        {
            StopAvatarAnimation(isReceiveUserAnimation);
        }
    }
}

namespace Tessu.Core;

public enum AudioType
{
    BGM,
    AMBIENT,
    SFX,
    SYSTEM,
}

/// <summary>
/// How a sound plays. Times are in seconds. The mixer plays every sound it is given, so priority, doppler and spread are only carried.
/// </summary>
public sealed class AudioSettings
{
    public AudioType type;
    public float startDelay;
    public float startPosition;
    public int priority = 128;
    public float volume = 1;
    public float pitch = 1;
    public float stereoPan;
    public bool loop;
    public float loopPause;
    public bool fadeIn;
    public bool fadeOut;
    public float fadeInSecond = 1;
    public float fadeOutSecond = 1;
    public float spatialBlend;
    public float dopplerLevel = 1;
    public float spread;
    public float minDistance;
    public float maxDistance = 500;
    public bool destroyAfterPlay = true;
    public float unloadDelay = 10;

    public AudioSettings Clone() => (AudioSettings)MemberwiseClone();
}

/*
 * Plays one clip from the end of loading until it is over. LoadCompleted creates the source and
 * starts it; a Pause that came earlier is kept in isPaused and obeyed then. After that OnUpdate
 * copies the position, sets the fade volume from it, and starts the next loop or destroys the
 * object as the settings decide. Both fades scale maxFadeVolume, which ApplySettings records.
 */
using Tessu.Engine.Audio;

namespace Tessu.Core;

/// <summary>One playing sound, on an object of its own, which it removes when it has ended.</summary>
public sealed class TessuAudio : Component
{
    private AudioClip? clip;
    private bool isPaused;
    private float maxFadeVolume;
    /// <summary>
    /// Position in the clip, in seconds, at which a fade-out reaches silence.
    /// </summary>
    private float clipEndTime;

    public AudioSettings settings { get; set; } = new();

    /// <summary>Null until the data has loaded.</summary>
    public AudioSource? source { get; private set; }

    public float time { get; private set; }

    public float length { get; private set; }

    /// <summary>Starts the sound; without a clip there is nothing to wait for, and it goes.</summary>
    public void LoadCompleted(AudioClip? loaded)
    {
        clip = loaded;
        if (clip is null)
        {
            SceneObject.Destroy();
        }
        else
        {
            Init();
        }
    }

    public void ApplySettings()
    {
        if (source is null)
        {
            return;
        }

        // The volume of the sound's type times its own, so 0.5 and 0.8 give 0.4; without a manager
        // it is 0.
        source.Volume = (AudioManager.Instance?.VolumeOf(settings.type) ?? 0) * settings.volume;
        maxFadeVolume = source.Volume;
        (source.Pitch, source.Pan, source.Loop) = (settings.pitch, settings.stereoPan, settings.loop);
        (source.SpatialBlend, source.MinDistance, source.MaxDistance) = (settings.spatialBlend, settings.minDistance, settings.maxDistance);
    }

    /// <summary>Fades to silence over some seconds, or by the clip's end if that comes first.</summary>
    public void StopFadeOut(float seconds)
    {
        AudioManager.Instance?.RemoveActiveAudio(this);
        (settings.loop, settings.fadeOut, settings.fadeOutSecond) = (false, true, seconds);

        // A paused sound would never reach the end of its fade.
        if (source is null || (isPaused && settings.destroyAfterPlay))
        {
            SceneObject.Destroy();
            return;
        }

        source.Loop = false;
        // Stopped at 10 s over 2 s, a 60 s clip ends at 12 s; stopped at 59 s, it ends at 60 s.
        clipEndTime = MathF.Min(source.Time + seconds, length);
    }

    public void Pause()
    {
        isPaused = true;
        source?.Pause();
    }

    public void UnPause()
    {
        isPaused = false;
        source?.Resume();
    }

    public void Play() => PlayDelayed(0);

    public void PlayDelayed(float delay)
    {
        isPaused = false;
        source?.Play(delay);
    }

    public void PlayNextLoop() => source?.Play(settings.loopPause);

    public void ResetAudio()
    {
        Pause();
        source?.Time = 0;
    }

    public void ResetAudioAndPlay()
    {
        ResetAudio();
        Play();
    }

    public bool IsPaused() => isPaused;

    public string? GetAudioName() => clip?.Name;

    public AudioClip? GetAudioClip() => clip;

    protected override void OnUpdate()
    {
        if (source is null)
        {
            return;
        }

        time = source.Time;
        var hasFadedOut = Fade(source);
        // A paused sound does not count as ended, or pausing would destroy or restart it.
        var hasEnded = !source.IsPlaying && !isPaused;
        if (settings.destroyAfterPlay && settings.loop && hasEnded)
        {
            PlayNextLoop();
        }
        else if (settings.destroyAfterPlay && !settings.loop && (hasEnded || hasFadedOut))
        {
            SceneObject.Destroy();
        }
    }

    /// <summary>
    /// Also runs when the sound ended by itself, so the manager lets go of it in that case too.
    /// </summary>
    protected override void OnDestroyed()
    {
        AudioManager.Instance?.RemoveActiveAudio(this);
        source?.Stop();
        (source, clip) = (null, null);
    }

    private void Init()
    {
        source = SceneObject.AddComponent(new AudioSource { Clip = clip });
        ApplySettings();
        length = clipEndTime = clip!.Length;
        // Needs maxFadeVolume and clipEndTime, both set just above. A fade-in starts from volume 0
        // here, before the source plays.
        Fade(source);
        source.Play(settings.startDelay);
        if (isPaused)
        {
            source.Pause();
        }
    }

    /// <returns>Whether a fade-out has reached its end.</returns>
    private bool Fade(AudioSource playing)
    {
        if (settings.fadeIn && time < settings.fadeInSecond)
        {
            playing.Volume = time / settings.fadeInSecond * maxFadeVolume;
        }

        if (settings.fadeOut && time > clipEndTime - settings.fadeOutSecond)
        {
            // With the end at 12 s and a fade of 2 s, position 11 s gives (12 - 11) / 2, half the
            // volume. Coming second, it overrides the fade-in where the two overlap.
            playing.Volume = (clipEndTime - time) / settings.fadeOutSecond * maxFadeVolume;
        }

        return settings.fadeOut && time >= clipEndTime;
    }
}

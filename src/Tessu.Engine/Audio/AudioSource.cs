namespace Tessu.Engine.Audio;

/// <summary>
/// Plays one clip at a time, in real time. Changes to its settings are heard from the end of the frame. Disabling it stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private const float MaxPitch = 3;

    [NotCopied]
    private Voice? voice;

    private float startTime;

    /// <summary>What the next <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Kept within 0 to 1.</summary>
    public float Volume { get; set => field = value > 0 ? MathF.Min(value, 1) : 0; } = 1;

    /// <summary>The speed of play, up to 3.</summary>
    public float Pitch { get; set => field = value > 0 ? MathF.Min(value, MaxPitch) : 0; } = 1;

    /// <summary>From -1, left only, to 1, right only.</summary>
    public float Pan { get; set; }

    public bool Loop { get; set; }

    /// <summary>From 0, heard alike everywhere, to 1, heard from where the object is.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>Within this distance of the listener a placed sound is at full volume.</summary>
    public float MinDistance { get; set; }

    /// <summary>A placed sound fades evenly to silence at this distance.</summary>
    public float MaxDistance { get; set; } = 500;

    /// <summary>True while waiting on a delay too, and false while paused.</summary>
    public bool IsPlaying => voice is { IsOver: false, IsPaused: false };

    /// <summary>Seconds into the clip. Set while stopped, it is where the next play begins; the clip's end returns it to 0.</summary>
    public float Time
    {
        get => voice is { IsOver: false } ? voice.Time : startTime;
        set
        {
            lock (AudioMixer.Gate)
            {
                var time = value > 0 ? value : 0;
                startTime = voice is { IsOver: false } ? 0 : time;
                voice?.Time = time;
            }
        }
    }

    /// <summary>Plays after a delay in seconds: from <see cref="Time"/> when paused or stopped, from the start when playing.</summary>
    public void Play(float delay = 0)
    {
        var from = IsPlaying ? 0 : Time;
        Stop();
        if (Clip is not null && IsActiveAndEnabled)
        {
            voice = new Voice(Clip.Samples, delay > 0 ? delay : 0) { Time = from };
            UpdateVoice();
            AudioMixer.Add(this, voice);
        }
    }

    public void Pause() => SetPaused(true);

    /// <summary>Goes on after <see cref="Pause"/>; it does not start a stopped source.</summary>
    public void Resume() => SetPaused(false);

    public void Stop()
    {
        AudioMixer.Remove(this);
        (voice, startTime) = (null, 0);
    }

    internal void UpdateVoice()
    {
        var offset = SpatialBlend > 0 && AudioMixer.ListenerPosition is { } listener ? SceneObject.Position.XY - listener : Vector2.Zero;
        var nearness = offset.Length() <= MinDistance ? 1
            : MaxDistance > MinDistance ? MathUtil.InverseLerp(MaxDistance, MinDistance, offset.Length()) : 0;
        var pan = MathUtil.Clamp(MathUtil.Lerp(Pan, MaxDistance > 0 ? offset.X / MaxDistance : 0, SpatialBlend), -1, 1);
        voice!.Gain = Vector2.Min(new Vector2(1 - pan, 1 + pan), Vector2.One) * Volume * MathUtil.Lerp(1, nearness, SpatialBlend);
        (voice.Pitch, voice.Loops) = (Pitch, Loop);
    }

    protected override void OnDisabled() => Stop();

    private void SetPaused(bool isPaused)
    {
        lock (AudioMixer.Gate)
        {
            voice?.IsPaused = isPaused;
        }
    }
}

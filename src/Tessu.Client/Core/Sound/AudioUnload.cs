using Tessu.Engine.Audio;

namespace Tessu.Core;

/// <summary>Sound data that may be unloaded once its delay has run out.</summary>
public sealed class AudioUnload(AudioClip clip, float unloadDelay)
{
    public AudioClip clip { get; } = clip;

    public double unloadTime { get; private set; } = Clock.Monotonic + unloadDelay;

    public void RefreshUnloadTime() => unloadTime = Clock.Monotonic + unloadDelay;
}

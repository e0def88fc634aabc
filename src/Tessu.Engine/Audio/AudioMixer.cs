using System.Runtime.InteropServices;
using Tessu.Engine.Rendering;

namespace Tessu.Engine.Audio;

/// <summary>Adds up the playing sources for a sound device. Without a device they run on unheard, and still end on time.</summary>
public static class AudioMixer
{
    public const int SampleRate = 48_000;
    public const int Channels = 2;

    internal static readonly Lock Gate = new();

    private static readonly Dictionary<AudioSource, Voice> Playing = [];

    /// <summary>Set by whoever calls <see cref="Mix"/>: sounds then advance only as they are pulled.</summary>
    public static bool HasDevice { get; set; }

    /// <summary>Where placed sounds are heard from; without one, the main camera.</summary>
    public static SceneObject? Listener { get => field.OrNull(); set; }

    internal static Vector2? ListenerPosition => (Listener ?? Camera.Main?.SceneObject)?.Position.XY;

    /// <summary>Fills a buffer with the next left and right samples in turn, from -1 to 1. Safe on any thread.</summary>
    public static void Mix(Span<float> output)
    {
        output.Clear();
        var frames = MemoryMarshal.Cast<float, Vector2>(output);
        lock (Gate)
        {
            foreach (var voice in Playing.Values)
            {
                voice.MixInto(frames);
            }
        }

        foreach (ref var frame in frames)
        {
            frame = Vector2.Clamp(frame, -Vector2.One, Vector2.One);
        }
    }

    internal static void Update()
    {
        lock (Gate)
        {
            foreach (var (source, voice) in Playing)
            {
                source.UpdateVoice();
                if (!HasDevice)
                {
                    voice.Skip(Clock.RealDelta);
                }

                if (voice.IsOver)
                {
                    Playing.Remove(source);
                }
            }
        }
    }

    internal static void Add(AudioSource source, Voice voice)
    {
        lock (Gate)
        {
            Playing[source] = voice;
        }
    }

    internal static void Remove(AudioSource source)
    {
        lock (Gate)
        {
            Playing.Remove(source);
        }
    }

    internal static void Reset() => (HasDevice, Listener) = (false, null);
}

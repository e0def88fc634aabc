/*
 * Opens the default output as an SDL stream whose callback pulls sound from the engine's mixer in
 * small blocks. The constructor starts playback and records the outcome in AudioMixer.HasDevice;
 * from then on SDL calls Feed on its audio thread until Dispose destroys the stream.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Tessu.Engine.Audio;
using static SDL.SDL3;

namespace Tessu.Desktop;

/// <summary>Feeds the mixer to the system's default output until disposed. Without an output the game runs silent.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int BlockFrames = 512;
    private const int FrameBytes = AudioMixer.Channels * sizeof(float);

    /// <summary>
    /// Stays null if audio could not start, which SDL accepts in Dispose.
    /// </summary>
    private readonly SDL_AudioStream* stream;

    public SoundDevice()
    {
        var format =
            new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = AudioMixer.Channels, freq = AudioMixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
        }

        AudioMixer.HasDevice = stream is not null && SDL_ResumeAudioStreamDevice(stream);
        if (!AudioMixer.HasDevice)
        {
            Log.Info($"Running without sound: {SDL_GetError()}");
        }
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        AudioMixer.HasDevice = false;
    }

    /// <summary>Runs on the device's thread whenever it wants more.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint userData, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var block = stackalloc float[BlockFrames * AudioMixer.Channels];
        // Rounds up to whole frames so as not to fall short of the request: at 8 bytes a frame,
        // 4100 bytes make 513 frames, mixed as 512 and then 1.
        for (var left = (bytesWanted + FrameBytes - 1) / FrameBytes; left > 0; left -= BlockFrames)
        {
            var frames = Math.Min(left, BlockFrames);
            AudioMixer.Mix(new Span<float>(block, frames * AudioMixer.Channels));
            SDL_PutAudioStreamData(stream, (nint)block, frames * FrameBytes);
        }
    }
}

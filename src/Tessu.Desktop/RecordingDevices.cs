/*
 * Lists the system's microphones by name and opens one as a mono stream of float samples, which
 * the caller polls with Read and ends with Dispose. Listing and opening both start the audio
 * subsystem first, so neither depends on the sound device having done so. A failed open yields
 * null, and the game goes on without a recording.
 */
using SDL;
using Tessu.Engine.Platform;
using static SDL.SDL3;

namespace Tessu.Desktop;

/// <summary>The system's recording devices, through the same audio subsystem as the sound device.</summary>
internal sealed unsafe class RecordingDevices : IMicrophoneDevices
{
    // A machine without a recording device fails every open the same way: the first failure is told, the rest until a success are not.
    private bool failing;

    public IReadOnlyList<string> Names => [.. Devices().Select(device => device.Name)];

    public IMicrophoneCapture? Open(string? name, int sampleRate)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            return Failed(SDL_GetError());
        }

        // A null or unknown name falls back to the system's default device, reported as an empty
        // name. Without a match FirstOrDefault gives a tuple whose Name is null, which the pattern
        // rejects.
        var (id, chosen) = Devices().FirstOrDefault(device => device.Name == name) is { Name: not null } found
            ? found : (SDL_AUDIO_DEVICE_DEFAULT_RECORDING, "");
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 1, freq = sampleRate };
        var stream = SDL_OpenAudioDeviceStream(id, &format, null, 0);
        if (stream is null || !SDL_ResumeAudioStreamDevice(stream))
        {
            // Read before the stream is destroyed, since later SDL calls may replace the error.
            var error = SDL_GetError();
            SDL_DestroyAudioStream(stream);
            return Failed(error);
        }

        failing = false;
        return new Capture(stream, chosen);
    }

    private IMicrophoneCapture? Failed(string? error)
    {
        if (!failing)
        {
            Log.Info($"Recording from nothing: {error}");
            failing = true;
        }

        return null;
    }

    private static List<(SDL_AudioDeviceID Id, string Name)> Devices()
    {
        List<(SDL_AudioDeviceID, string)> found = [];
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            return found;
        }

        int count;
        var ids = SDL_GetAudioRecordingDevices(&count);
        for (var i = 0; ids is not null && i < count; i++)
        {
            found.Add((ids[i], SDL_GetAudioDeviceName(ids[i]) ?? ""));
        }

        // The array belongs to the caller; freeing null does nothing.
        SDL_free(ids);
        return found;
    }

    private sealed class Capture(SDL_AudioStream* stream, string device) : IMicrophoneCapture
    {
        /// <summary>
        /// Null once disposed, after which Read gives 0 and another Dispose does nothing.
        /// </summary>
        private SDL_AudioStream* stream = stream;

        public string Device { get; } = device;

        public bool IsRecording => stream is not null;

        public int Read(Span<float> samples)
        {
            if (stream is null || samples.IsEmpty)
            {
                return 0;
            }

            fixed (float* into = samples)
            {
                var bytes = SDL_GetAudioStreamData(stream, (nint)into, samples.Length * sizeof(float));
                // SDL returns -1 on failure, which counts as no samples; otherwise 4096 bytes are
                // 1024 samples.
                return Math.Max(bytes, 0) / sizeof(float);
            }
        }

        public void Dispose()
        {
            SDL_DestroyAudioStream(stream);
            stream = null;
        }
    }
}

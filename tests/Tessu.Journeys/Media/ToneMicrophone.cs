/*
 * Stands in for a real microphone by producing a 220 Hz sine wave, handing out only as many
 * samples as real time has made due since the capture was opened.
 */
using Tessu.Engine.Platform;

namespace Tessu.Journeys;

/// <summary>A microphone that hears a steady hum, as fast as the game's real time passes.</summary>
public sealed class ToneMicrophone : IMicrophoneDevices
{
    public const string Name = "Hum";

    public IReadOnlyList<string> Names => [Name];

    public IMicrophoneCapture? Open(string? name, int sampleRate) => new Capture(sampleRate);

    private sealed class Capture(int sampleRate) : IMicrophoneCapture
    {
        private double readUntil = Clock.RealTime;
        /// <summary>
        /// Runs on across reads, so the wave continues smoothly from one buffer to the next.
        /// </summary>
        private long sample;

        public string Device => Name;

        public bool IsRecording => true;

        public int Read(Span<float> samples)
        {
            // At 48000 samples a second, 0.01 seconds make 480 due. A buffer of 100 gets 100, and
            // the other 380 stay due, because `readUntil` moves on only by what was handed out.
            var count = (int)Math.Min((Clock.RealTime - readUntil) * sampleRate, samples.Length);
            readUntil += (double)count / sampleRate;
            for (var i = 0; i < count; i++, sample++)
            {
                samples[i] = 0.3f * MathF.Sin(sample * 2 * MathF.PI * 220 / sampleRate);
            }

            return count;
        }

        public void Dispose()
        {
        }
    }
}

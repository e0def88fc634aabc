/*
 * Holds decoded sound for playback. The indexer gives a mono frame as two equal sides, so callers
 * handle one layout only.
 */
namespace Tessu.Engine.Audio;

/// <summary>16-bit samples, with the channels of each frame side by side.</summary>
internal sealed class PcmData
{
    private const float FullScale = 32768;
    private const int HighestRate = 384_000;

    private readonly short[] samples;
    private readonly int channels;

    public PcmData(short[] samples, int sampleRate, int channels)
    {
        // Zero channels must be refused before the division below.
        if (channels is not (1 or 2) || sampleRate is <= 0 or > HighestRate)
        {
            throw new InvalidDataException($"A sound of {channels} channels at {sampleRate} Hz cannot be played.");
        }

        (this.samples, this.channels, SampleRate, Frames) = (samples, channels, sampleRate, samples.Length / channels);
    }

    public int SampleRate { get; }

    /// <summary>
    /// Division drops an incomplete last frame: 5 stereo samples make 2 frames.
    /// </summary>
    public int Frames { get; }

    /// <summary>Left and right, from -1 to 1.</summary>
    public Vector2 this[int frame] => new Vector2(samples[frame * channels], samples[frame * channels + channels - 1]) / FullScale;

    /// <summary>
    /// A sample of 1 scales to 32768, one above the highest short, and is clamped to 32767.
    /// </summary>
    public static short Quantize(float sample) => (short)MathUtil.Clamp(MathF.Round(sample * FullScale), short.MinValue, short.MaxValue);
}

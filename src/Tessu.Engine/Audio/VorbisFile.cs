/*
 * Decodes a whole Ogg Vorbis file block by block into 16-bit samples, which PcmData then checks
 * and holds.
 */
using NVorbis;

namespace Tessu.Engine.Audio;

/// <summary>Ogg Vorbis files.</summary>
internal static class VorbisFile
{
    /// <summary>Over ten minutes of stereo. Silence packs so well that a small file could otherwise fill the memory.</summary>
    private const int MaxSamples = 64 << 20;

    private const int BlockSize = 8192;

    public static PcmData Read(byte[] file)
    {
        try
        {
            using var reader = new VorbisReader(new MemoryStream(file), closeOnDispose: true);
            var block = new float[BlockSize];
            List<short> samples = [];
            for (int count; (count = reader.ReadSamples(block, 0, block.Length)) > 0;)
            {
                // Counts the samples of all channels together, before the block is added, so the
                // list never passes the limit.
                if (samples.Count + count > MaxSamples)
                {
                    throw new InvalidDataException("The sound is too long.");
                }

                foreach (var sample in block.AsSpan(0, count))
                {
                    samples.Add(PcmData.Quantize(sample));
                }
            }

            return new PcmData([.. samples], reader.SampleRate, reader.Channels);
        }
        catch (Exception failure) when (failure is not (InvalidDataException or OutOfMemoryException))
        {
            // Turns the decoder's own exceptions into the one that AudioClip documents. The length
            // error above and PcmData's refusal pass unchanged, and running out of memory is not
            // blamed on the file.
            throw new InvalidDataException($"The Ogg Vorbis file is damaged. {failure.Message}", failure);
        }
    }
}

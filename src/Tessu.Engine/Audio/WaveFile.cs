/*
 * Converts between WAV bytes and 16-bit samples. Read finds the format and data chunks through
 * Chunk, reduces each sample to a short and leaves the check of rate and channels to PcmData.
 * Write produces a plain 16-bit file that Read accepts, which is how AudioClip turns raw samples
 * into a clip.
 */
using static System.Buffers.Binary.BinaryPrimitives;

namespace Tessu.Engine.Audio;

/// <summary>Uncompressed WAV files: whole samples of 8 to 32 bits, or 32-bit floats.</summary>
internal static class WaveFile
{
    private const int FileHeaderSize = 12;
    private const int ChunkHeaderSize = 8;
    private const int FormatSize = 16;
    private const int SubFormatOffset = 24;
    private const ushort WholeSamples = 1;
    private const ushort FloatSamples = 3;
    private const ushort Extensible = 0xFFFE;

    public static PcmData Read(ReadOnlySpan<byte> file)
    {
        // The length is tested first, because the slice at 8 would throw the wrong exception on a
        // shorter file.
        if (file.Length < FileHeaderSize || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8)
            || Chunk(file, "fmt "u8) is not { Length: >= FormatSize } format)
        {
            throw new InvalidDataException("The sound is neither WAV nor Ogg Vorbis.");
        }

        var kind = ReadUInt16LittleEndian(format);
        // An extensible header keeps its real kind in the first two bytes of the sub-format. One
        // too short for that keeps the extensible kind and is refused below.
        kind = kind == Extensible && format.Length >= SubFormatOffset + 2 ? ReadUInt16LittleEndian(format[SubFormatOffset..]) : kind;
        var bits = ReadUInt16LittleEndian(format[14..]);
        if ((kind, bits) is not ((WholeSamples, 8 or 16 or 24 or 32) or (FloatSamples, 32)))
        {
            throw new InvalidDataException($"WAV format {kind} with {bits} bits cannot be played.");
        }

        var data = Chunk(file, "data"u8);
        var size = bits / 8;
        // Bytes left over after the last whole sample are ignored.
        var samples = new short[data.Length / size];
        for (var i = 0; i < samples.Length; i++)
        {
            var sample = data.Slice(i * size, size);
            // 8-bit samples are unsigned around 128, so 128 becomes 0 and 0 becomes -32768. Wider
            // ones are signed with the low bytes first, so the last two bytes are the top 16 bits.
            samples[i] = kind == FloatSamples ? PcmData.Quantize(ReadSingleLittleEndian(sample))
                : size == 1 ? (short)((sample[0] - 128) << 8)
                : ReadInt16LittleEndian(sample[^2..]);
        }

        return new PcmData(samples, ReadInt32LittleEndian(format[4..]), ReadUInt16LittleEndian(format[2..]));
    }

    /// <summary>A 16-bit file.</summary>
    public static byte[] Write(ReadOnlySpan<float> samples, int sampleRate, int channels)
    {
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        var dataSize = samples.Length * sizeof(short);
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own 8-byte header: 200 bytes of data give 236 in a file of
        // 244.
        writer.Write(FileHeaderSize + ChunkHeaderSize + FormatSize + dataSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatSize);
        writer.Write(WholeSamples);
        writer.Write((ushort)channels);
        writer.Write(sampleRate);
        writer.Write(sampleRate * channels * sizeof(short));
        writer.Write((ushort)(channels * sizeof(short)));
        writer.Write((ushort)(sizeof(short) * 8));
        writer.Write("data"u8);
        writer.Write(dataSize);
        foreach (var sample in samples)
        {
            writer.Write(PcmData.Quantize(sample));
        }

        return file.ToArray();
    }

    /// <summary>A chunk that claims more than the file holds, as a streamed recording's does, ends with the file.</summary>
    private static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> id)
    {
        for (var at = FileHeaderSize; at + ChunkHeaderSize <= file.Length;)
        {
            // The minimum is taken as a long, so a claimed size beyond the int range is cut to the
            // remaining bytes before the cast.
            var size = (int)Math.Min(ReadUInt32LittleEndian(file[(at + id.Length)..]), file.Length - at - ChunkHeaderSize);
            if (file[at..].StartsWith(id))
            {
                return file.Slice(at + ChunkHeaderSize, size);
            }

            // Chunks start at even offsets, so an odd size is followed by a padding byte: size 5
            // moves on by 14.
            at += ChunkHeaderSize + size + size % 2;
        }

        throw new InvalidDataException("The WAV file is incomplete.");
    }
}

using System.Text;

namespace Tessu.Media;

/// <summary>The voice engine's messages on the voice server's connection, besides the link's keep-alive.</summary>
public static class VoiceProtocol
{
    /// <summary>Client: who this is (the name, UTF-8).</summary>
    public const ushort Hello = 1;

    /// <summary>Client: the room to speak into and the room to hear (each a 16-bit length and UTF-8; empty for none).</summary>
    public const ushort Rooms = 2;

    /// <summary>Client: recorded sound, 16-bit mono samples at <see cref="SampleRate"/>.</summary>
    public const ushort Speak = 3;

    /// <summary>Server: sound of another player, the speaker's name (16-bit length and UTF-8) and the samples.</summary>
    public const ushort Heard = 4;

    public const int SampleRate = 16_000;

    /// <summary>A tenth of a second of sound in each message.</summary>
    public const int ChunkSamples = SampleRate / 10;

    public static byte[] Text(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        return [.. BitConverter.GetBytes((ushort)Math.Min(bytes.Length, ushort.MaxValue)), .. bytes.AsSpan(0, Math.Min(bytes.Length, ushort.MaxValue))];
    }

    /// <summary>A text at the start of a body and where the rest begins; false for a body too short for what it claims.</summary>
    public static bool TryReadText(ReadOnlySpan<byte> body, out string text, out int next)
    {
        (text, next) = ("", 0);
        if (body.Length < 2)
        {
            return false;
        }

        int length = BitConverter.ToUInt16(body);
        if (body.Length < 2 + length)
        {
            return false;
        }

        (text, next) = (Encoding.UTF8.GetString(body.Slice(2, length)), 2 + length);
        return true;
    }

    public static byte[] Samples(ReadOnlySpan<float> samples)
    {
        var bytes = new byte[samples.Length * sizeof(short)];
        for (var i = 0; i < samples.Length; i++)
        {
            BitConverter.TryWriteBytes(bytes.AsSpan(i * sizeof(short)), (short)Math.Clamp(MathF.Round(samples[i] * short.MaxValue), short.MinValue, short.MaxValue));
        }

        return bytes;
    }

    public static float[] ReadSamples(ReadOnlySpan<byte> bytes)
    {
        var samples = new float[bytes.Length / sizeof(short)];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = BitConverter.ToInt16(bytes[(i * sizeof(short))..]) / (float)short.MaxValue;
        }

        return samples;
    }

    /// <summary>The root mean square of the samples.</summary>
    public static float Amplitude(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (var sample in samples)
        {
            sum += sample * sample;
        }

        return samples.IsEmpty ? 0 : (float)Math.Sqrt(sum / samples.Length);
    }
}

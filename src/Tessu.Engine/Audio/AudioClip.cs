namespace Tessu.Engine.Audio;

/// <summary>A mono or stereo sound. It keeps its file, so that the much larger samples can be unloaded and decoded again.</summary>
public sealed class AudioClip
{
    private PcmData? samples;

    /// <summary>Reads a WAV or Ogg Vorbis file, on any thread.</summary>
    /// <exception cref="InvalidDataException">The bytes are neither.</exception>
    public AudioClip(byte[] file, string name = "")
    {
        (File, Name) = (file, name);
        Length = (float)Samples.Frames / Samples.SampleRate;
    }

    public string Name { get; set; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    public bool IsLoaded => samples is not null;

    internal byte[] File { get; }

    internal PcmData Samples => samples ??= File.AsSpan().StartsWith("OggS"u8) ? VorbisFile.Read(File) : WaveFile.Read(File);

    /// <summary>A clip of samples from -1 to 1, with the channels of each frame side by side.</summary>
    public static AudioClip FromSamples(ReadOnlySpan<float> samples, int sampleRate, int channels = 1, string name = "") =>
        new(WaveFile.Write(samples, sampleRate, channels), name);

    /// <summary>Frees the samples until the clip is next played. What is playing it plays on.</summary>
    public void Unload() => samples = null;
}

using System.Runtime.InteropServices;
using FFMpegCore;
using FFMpegCore.Pipes;

namespace Tessu.Engine.Video;

/// <summary>
/// Reads video and its sound through the system's ffmpeg, in a child process of its own, so that a bad stream can only end that
/// process. Only http and https addresses are read, and ffmpeg may follow no other kind of address from inside a stream.
/// </summary>
public static class VideoDecoder
{
    public const string MissingMessage = "Videos do not play: the ffmpeg program is not installed.";

    /// <summary>The widest picture handed to the game; larger streams are scaled down by the decoder.</summary>
    public const int MaxWidth = 960;

    private const string Protocols = "-protocol_whitelist http,https,tcp,tls";
    private const int SoundRate = Audio.AudioMixer.SampleRate;
    private const int SoundChannels = Audio.AudioMixer.Channels;

    private static readonly Lazy<string?> Folder = new(() => FolderOf("ffmpeg") is { } folder && FolderOf("ffprobe") == folder ? folder : null);
    // Whether the missing decoder has been reported; once a process is enough.
    internal static int warned;

    /// <summary>Whether ffmpeg and ffprobe were found on the search path.</summary>
    public static bool IsAvailable => Folder.Value is not null;

    /// <summary>True when video can play; otherwise says so once, as a warning, and is false.</summary>
    public static bool CheckAvailable()
    {
        if (!IsAvailable && Interlocked.Exchange(ref warned, 1) == 0)
        {
            Log.Warning(MissingMessage);
        }

        return IsAvailable;
    }

    /// <summary>What a stream holds: its length, and its picture and sound when it has them.</summary>
    public static async Task<VideoInfo> Probe(Uri address, CancellationToken cancel = default)
    {
        var analysis = await FFProbe.AnalyseAsync(Checked(address), Options, $"{Protocols} -rw_timeout 10000000", cancel);
        var picture = analysis.PrimaryVideoStream;
        var (width, height) = picture is { Width: > 0, Height: > 0 } ? Fit(picture.Width.Value, picture.Height.Value) : (0, 0);
        var rate = picture is { AverageFrameRate: > 0 and < 240 } ? picture.AverageFrameRate : 25;
        return new VideoInfo(analysis.Duration.TotalSeconds, width, height, rate, analysis.PrimaryAudioStream is not null);
    }

    /// <summary>The whole sound of a stream, as interleaved stereo samples at the mixer's rate.</summary>
    public static async Task<float[]> ReadSound(Uri address, CancellationToken cancel = default)
    {
        using var sound = new MemoryStream();
        await FFMpegArguments.FromUrlInput(Checked(address), input => input.WithCustomArgument(Protocols))
            .OutputToPipe(new StreamPipeSink(sound) { Format = "f32le" }, output => output.WithCustomArgument($"-vn -ac {SoundChannels} -ar {SoundRate}"))
            .CancellableThrough(cancel)
            .ProcessAsynchronously(throwOnError: true, Options);
        return MemoryMarshal.Cast<byte, float>(sound.GetBuffer().AsSpan(0, (int)sound.Length & ~3)).ToArray();
    }

    /// <summary>Starts decoding the picture of a stream from a time in seconds.</summary>
    public static VideoFrameReader OpenPicture(Uri address, VideoInfo info, double from) => new(Checked(address), info, from);

    internal static FFOptions Options => new() { BinaryFolder = Folder.Value ?? "" };

    /// <summary>
    /// Cancels the work of a decoder. A process that has not started yet, or has just ended, cannot be asked to quit (the quit key
    /// meets a closed pipe); it ends by itself once nobody reads its pipe.
    /// </summary>
    internal static void Stop(CancellationTokenSource work)
    {
        try
        {
            work.Cancel();
        }
        catch (AggregateException failure) when (failure.InnerExceptions.All(inner => inner is InvalidOperationException or IOException))
        {
            Log.Info("A decoder had ended before it was stopped.");
        }
    }

    internal static string ProtocolArguments => Protocols;

    private static Uri Checked(Uri address) => address is { IsAbsoluteUri: true, Scheme: "http" or "https" }
        ? address
        : throw new ArgumentException("Only http and https streams are read.", nameof(address));

    private static (int Width, int Height) Fit(int width, int height)
    {
        var scale = Math.Min(1, (double)MaxWidth / width);

        // Even sizes keep every pixel format's chroma rows whole.
        return (Math.Max(2, (int)(width * scale) & ~1), Math.Max(2, (int)(height * scale) & ~1));
    }

    private static string? FolderOf(string program) => (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .FirstOrDefault(folder => File.Exists(Path.Combine(folder, program)));
}

/// <summary>A stream's length in seconds (0 when unknown), its picture size and rate (0 by 0 without a picture), and whether it has sound.</summary>
public sealed record VideoInfo(double Duration, int Width, int Height, double FrameRate, bool HasSound)
{
    public bool HasPicture => Width > 0 && Height > 0;
}

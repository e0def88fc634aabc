using System.Diagnostics;
using System.Globalization;
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Media;

/// <summary>Makes the streams of the sample clips with ffmpeg. Without ffmpeg it says so once, and the service has no streams.</summary>
public sealed class VideoContent : ContentModule
{
    public const string StreamsFolder = "video/streams";
    public const string MissingMessage = "The sample videos are not made: the ffmpeg program is not installed.";

    /// <summary>The sound's kilobits in a stream of picture and sound together.</summary>
    private const int TogetherSound = 64;

    private static int warned;

    public static bool HasEncoder => Encoder.Value is not null;

    private static Lazy<string?> Encoder { get; } = new(() => (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries).Select(folder => Path.Combine(folder, "ffmpeg")).FirstOrDefault(File.Exists));

    public override void Build(ContentBuilder content)
    {
        if (Encoder.Value is not { } ffmpeg)
        {
            if (Interlocked.Exchange(ref warned, 1) == 0)
            {
                Console.Error.WriteLine(MissingMessage);
            }

            return;
        }

        Parallel.ForEach(SampleClips.All.SelectMany(clip => StreamsOf(clip)), made =>
            content.WebFile(made.Path, Encode(ffmpeg, made.Arguments)));
    }

    private static IEnumerable<(string Path, string Arguments)> StreamsOf(SampleClip clip)
    {
        var seconds = clip.Seconds.ToString(CultureInfo.InvariantCulture);
        string PictureIn(ClipStream stream) =>
            $"-f lavfi -i {clip.Pattern}=size={stream.Width}x{stream.Height}:rate={SampleClip.FrameRate}:duration={seconds}";
        var soundIn = $"-f lavfi -i sine=frequency={clip.Tone}:beep_factor=4:duration={seconds}";
        foreach (var stream in clip.Pictures)
        {
            yield return (clip.PathOf(stream, ClipStream.Picture), $"{PictureIn(stream)} -an {PictureCodec(stream)}");
        }

        foreach (var stream in clip.Sounds)
        {
            yield return (clip.PathOf(stream, ClipStream.Sound), $"{soundIn} -vn {SoundCodec(stream)}");
        }

        foreach (var stream in clip.Together)
        {
            yield return (clip.PathOf(stream, ClipStream.Both), $"{PictureIn(stream)} {soundIn} {PictureCodec(stream)} {SoundCodec(stream with { Kilobits = TogetherSound })} -shortest");
        }
    }

    private static string PictureCodec(ClipStream stream) => stream.Container == "webm"
        ? $"-c:v libvpx -deadline realtime -cpu-used 8 -b:v {stream.Kilobits}k -f webm"
        : $"-c:v libx264 -preset ultrafast -pix_fmt yuv420p -b:v {stream.Kilobits}k -movflags +faststart -f mp4";

    private static string SoundCodec(ClipStream stream) => stream.Container == "webm"
        ? $"-c:a libopus -b:a {stream.Kilobits}k -f webm"
        : $"-c:a aac -b:a {stream.Kilobits}k -movflags +faststart -f {(stream.Container == "m4a" ? "ipod" : "mp4")}";

    private static byte[] Encode(string ffmpeg, string arguments)
    {
        var file = Path.Combine(Path.GetTempPath(), $"tessu-clip-{Guid.NewGuid():N}");
        try
        {
            using var encoder = Process.Start(new ProcessStartInfo(ffmpeg, $"-v error -nostdin -y {arguments} {file}")
            {
                RedirectStandardError = true,
                UseShellExecute = false,
            })!;
            var errors = encoder.StandardError.ReadToEnd();
            encoder.WaitForExit();
            return encoder.ExitCode == 0 ? File.ReadAllBytes(file) : throw new InvalidOperationException($"ffmpeg failed: {errors}");
        }
        finally
        {
            File.Delete(file);
        }
    }
}

/*
 * Turns each sample clip into web files in two passes. Film draws the clip once and pipes the raw
 * frames into ffmpeg, which keeps them in a lossless temporary file; StreamsOf then lists an
 * output path and ffmpeg arguments for each stream, and Encode runs them and returns the bytes for
 * the content folder. Drawing once spares a redraw for each stream. The search for ffmpeg is
 * shared with VideoServiceModule, which answers 404 when there is none.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Media;

/// <summary>
/// Makes the streams of the sample clips with ffmpeg from their drawn frames. Without ffmpeg it says so once, and the service has
/// no streams.
/// </summary>
public sealed class VideoContent : ContentModule
{
    /// <summary>
    /// SampleClip.PathOf starts with this, and the video service puts a slash before that path to
    /// make the address, so file and address move together.
    /// </summary>
    public const string StreamsFolder = "video/streams";
    public const string MissingMessage = "The sample videos are not made: the ffmpeg program is not installed.";

    /// <summary>The sound's kilobits in a stream of picture and sound together.</summary>
    private const int TogetherSound = 64;

    private static int warned;

    public static bool HasEncoder => Encoder.Value is not null;

    /// <summary>
    /// Takes the first match in the order of PATH. The result is kept for the life of the process,
    /// even when nothing is found, so a later install is noticed only after a restart.
    /// </summary>
    private static Lazy<string?> Encoder { get; } = new(() => (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries).Select(folder => Path.Combine(folder, "ffmpeg")).FirstOrDefault(File.Exists));

    public override void Build(ContentBuilder content)
    {
        if (Encoder.Value is not { } ffmpeg)
        {
            // Exchange returns the old value, so just one caller sees 0, even when builds run at
            // the same time.
            if (Interlocked.Exchange(ref warned, 1) == 0)
            {
                Console.Error.WriteLine(MissingMessage);
            }

            return;
        }

        // Filled from several threads, and declared outside the try so that the films can be
        // deleted when an encode fails.
        var films = new ConcurrentDictionary<SampleClip, string>();
        try
        {
            // This returns only when all films are finished, which the next pass relies on when it
            // looks them up.
            Parallel.ForEach(SampleClips.All, clip => films[clip] = Film(ffmpeg, clip));

            Parallel.ForEach(SampleClips.All.SelectMany(clip => StreamsOf(clip, films[clip])), made =>
                content.WebFile(made.Path, Encode(ffmpeg, made.Arguments)));
        }
        finally
        {
            foreach (var film in films.Values)
            {
                File.Delete(film);
            }
        }
    }

    /// <summary>The clip's drawn frames, at the size of its largest stream, losslessly in a file of their own.</summary>
    private static string Film(string ffmpeg, SampleClip clip)
    {
        var scene = clip.Scene;
        // A live clip has no picture-only streams, so its one joint stream decides: 640 by 360.
        // The others are drawn at 852 by 480, and smaller streams are scaled down from that.
        var largest = clip.Pictures.Concat(clip.Together).MaxBy(stream => stream.Height)!;
        var (width, height) = (largest.Width, largest.Height);
        var file = Path.Combine(Path.GetTempPath(), $"tessu-film-{Guid.NewGuid():N}.mkv");
        using var encoder = Process.Start(new ProcessStartInfo(ffmpeg,
            $"-v error -y -f rawvideo -pix_fmt rgba -s {width}x{height} -r {SampleClip.FrameRate} -i pipe:0 -c:v libx264 -preset ultrafast -qp 0 {file}")
        {
            RedirectStandardInput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        })!;
        // Read while the frames are written: if ffmpeg filled an unread error pipe it would stop
        // taking frames, and both sides would wait for ever.
        var errors = encoder.StandardError.ReadToEndAsync();
        var frame = new byte[width * height * 4];
        // Leaving this block closes the pipe, which tells ffmpeg that the film is over. It must
        // come before WaitForExit.
        using (var input = encoder.StandardInput.BaseStream)
        {
            for (int index = 0; index < clip.Seconds * SampleClip.FrameRate; index++)
            {
                // The cast keeps the time fractional: frame 15 is at 1.5 seconds. The scale fits
                // the scene to the film, 480 / 360 for the larger ones.
                SvgArt.Frame(width, height, scene.At((double)index / SampleClip.FrameRate), (float)height / scene.Height, frame);
                input.Write(frame);
            }
        }

        encoder.WaitForExit();
        if (encoder.ExitCode != 0)
        {
            // Build only learns of films that are returned, so a failed one is removed here.
            File.Delete(file);
            throw new InvalidOperationException($"ffmpeg failed: {errors.Result}");
        }

        return file;
    }

    private static IEnumerable<(string Path, string Arguments)> StreamsOf(SampleClip clip, string film)
    {
        var seconds = clip.Seconds.ToString(CultureInfo.InvariantCulture);
        var pictureIn = $"-i {film}";
        var soundIn = $"-f lavfi -i sine=frequency={clip.Tone}:beep_factor=4:duration={seconds}";
        foreach (var stream in clip.Pictures)
        {
            yield return (clip.PathOf(stream, ClipStream.Picture), $"{pictureIn} -an {PictureCodec(stream)}");
        }

        foreach (var stream in clip.Sounds)
        {
            yield return (clip.PathOf(stream, ClipStream.Sound), $"{soundIn} -vn {SoundCodec(stream)}");
        }

        foreach (var stream in clip.Together)
        {
            // Both inputs come before the codecs, as ffmpeg applies options to the file that
            // follows them. The stream's own kilobits are for its picture, so the sound gets a
            // copy with its own rate.
            yield return (clip.PathOf(stream, ClipStream.Both), $"{pictureIn} {soundIn} {PictureCodec(stream)} {SoundCodec(stream with { Kilobits = TogetherSound })} -shortest");
        }
    }

    private static string PictureCodec(ClipStream stream) => $"-vf scale={stream.Width}:{stream.Height} " + (stream.Container == "webm"
        ? $"-c:v libvpx -deadline realtime -cpu-used 8 -b:v {stream.Kilobits}k -f webm"
        : $"-c:v libx264 -preset ultrafast -pix_fmt yuv420p -b:v {stream.Kilobits}k -movflags +faststart -f mp4");

    private static string SoundCodec(ClipStream stream) => stream.Container == "webm"
        ? $"-c:a libopus -b:a {stream.Kilobits}k -f webm"
        : $"-c:a aac -b:a {stream.Kilobits}k -movflags +faststart -f {(stream.Container == "m4a" ? "ipod" : "mp4")}";

    private static byte[] Encode(string ffmpeg, string arguments)
    {
        // The name has no extension, so the arguments have to name the format with -f.
        var file = Path.Combine(Path.GetTempPath(), $"tessu-clip-{Guid.NewGuid():N}");
        try
        {
            using var encoder = Process.Start(new ProcessStartInfo(ffmpeg, $"-v error -nostdin -y {arguments} {file}")
            {
                RedirectStandardError = true,
                UseShellExecute = false,
            })!;
            // Read to the end before waiting, or a full error pipe would keep ffmpeg from exiting.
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

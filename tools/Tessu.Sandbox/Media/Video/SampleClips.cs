using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Media;

/// <summary>
/// The videos of the sandbox's video service: a drawn film and a tone, made by ffmpeg when the content is built, each in the
/// streams that a real service offers: pictures alone at several heights and in two containers, sound alone, and both together.
/// </summary>
public static class SampleClips
{
    public static SampleClip TownTour { get; } = new("town_tour", new("A stroll through Blossom Town", "เดินเล่นในเมืองดอกไม้บาน", "花咲きの町さんぽ"),
        Seconds: 20, Tone: 440, new(TownClips.Width, TownClips.Height, TownClips.Stroll), IsLive: false);

    public static SampleClip FestivalLive { get; } = new("festival_live", new("Spring festival, live", "ถ่ายทอดสดเทศกาลฤดูใบไม้ผลิ", "春祭り 生中継"),
        Seconds: 16, Tone: 523, new(TownClips.Width, TownClips.Height, TownClips.Festival), IsLive: true);

    public static SampleClip FishingTips { get; } = new("fishing_tips", new("Fishing at the pier", "ตกปลาที่ท่าน้ำ", "桟橋で釣り"),
        Seconds: 8, Tone: 660, new(FishingClip.Width, FishingClip.Height, FishingClip.At), IsLive: false);

    public static IReadOnlyList<SampleClip> All { get; } = [TownTour, FestivalLive, FishingTips];

    public static SampleClip? Find(string id) => All.FirstOrDefault(clip => clip.Id == id);
}

/// <param name="Scene">Its film: the shapes of each moment, drawn at that size and scaled to each stream.</param>
public sealed record SampleClip(string Id, Words Title, int Seconds, int Tone, ClipScene Scene, bool IsLive)
{
    public const int FrameRate = 10;

    /// <summary>Its picture-only streams: container, codec, height and bitrate in kilobits.</summary>
    public IReadOnlyList<ClipStream> Pictures => IsLive ? [] :
    [
        new("webm", "vp8", 144, 120), new("webm", "vp8", 240, 200), new("mp4", "avc1", 360, 400), new("mp4", "avc1", 480, 600),
    ];

    /// <summary>Its sound-only streams.</summary>
    public IReadOnlyList<ClipStream> Sounds => IsLive ? [] : [new("webm", "opus", 0, 48), new("m4a", "mp4a", 0, 128)];

    /// <summary>Its streams of picture and sound together.</summary>
    public IReadOnlyList<ClipStream> Together => IsLive ? [new("webm", "vp8", 360, 400)] : [new("webm", "vp8", 240, 250), new("mp4", "avc1", 360, 450)];

    /// <summary>The path of a stream under the content folder, which the web server serves as it stands: named by its height, or a sound's kilobits.</summary>
    public string PathOf(ClipStream stream, string kind) =>
        $"{VideoContent.StreamsFolder}/{Id}/{kind}{(stream.Height > 0 ? stream.Height : stream.Kilobits)}.{stream.Container}";
}

/// <summary>A clip's film as SVG shapes for each second, in a picture of that size whose y runs down.</summary>
public sealed record ClipScene(int Width, int Height, Func<double, string> At);

/// <summary>One stream of a clip; a height of 0 has no picture.</summary>
public sealed record ClipStream(string Container, string Codec, int Height, int Kilobits)
{
    public const string Picture = "v";
    public const string Sound = "a";
    public const string Both = "m";

    /// <summary>The picture's width at 16 by 9, even.</summary>
    public int Width => Height * 16 / 9 / 2 * 2;
}

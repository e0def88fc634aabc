namespace Tessu.Media;

/// <summary>What to resolve, and which picture stream is wanted: blank preferences and a resolution below 1 mean any.</summary>
public sealed class YoutubeStreamRequest(
    string youTubeUrl, string preferredCodec, string preferredFileType, int maxResolution, bool laxFilterIfNoVideo)
{
    /// <summary>The video's watch page or id.</summary>
    public string YouTubeUrl { get; } = youTubeUrl;

    public string PreferredCodec { get; } = preferredCodec;

    /// <summary>A container name.</summary>
    public string PreferredFileType { get; } = preferredFileType;

    /// <summary>The highest picture height allowed.</summary>
    public int MaxResolution { get; } = maxResolution;

    /// <summary>A preference that would leave no picture stream is skipped.</summary>
    public bool LaxFilterIfNoVideo { get; } = laxFilterIfNoVideo;
}

/// <summary>The sound stream and the picture stream chosen for a request, and the video they belong to.</summary>
public sealed class YoutubeStreamResult(VideoStreamInfo? audioStream, VideoStreamInfo videoStream, VideoManifest metaData)
{
    public VideoStreamInfo? audioStream = audioStream;
    public VideoStreamInfo videoStream = videoStream;
    public VideoManifest metaData = metaData;
}

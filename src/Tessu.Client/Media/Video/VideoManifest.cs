namespace Tessu.Media;

/// <summary>A video of the video service: its data and the streams it is offered in, as the service's manifest gives them.</summary>
public sealed class VideoManifest
{
    public string id = "";
    public string title = "";

    /// <summary>In seconds; 0 when unknown, as for a live video.</summary>
    public double duration;

    public bool live;

    /// <summary>Sound only.</summary>
    public List<VideoStreamInfo> audio = [];

    /// <summary>Picture only.</summary>
    public List<VideoStreamInfo> video = [];

    /// <summary>Picture and sound together, for players that take one address.</summary>
    public List<VideoStreamInfo> muxed = [];
}

/// <summary>One stream of a video.</summary>
public sealed class VideoStreamInfo
{
    public string url = "";
    public long bitrate;
    public string container = "";
    public string codec = "";

    /// <summary>The picture's quality label, its height in rows; 0 for sound.</summary>
    public int quality;
    public int width;
    public int height;

    public override string ToString() => $"{container} {codec} {quality}p";
}

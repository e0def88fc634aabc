namespace Tessu.Media;

/// <summary>Turns a video of the video service into one picture stream and one sound stream, by the caller's preferences.</summary>
public static class YoutubeStreamResolver
{
    /// <summary>The loudest sound stream and the best picture stream that the preferences allow.</summary>
    /// <exception cref="VideoServiceException">The address is not the service's, the video cannot be read, or no picture stream is left.</exception>
    public static async Task<YoutubeStreamResult> GetYoutubeVideoData(YoutubeStreamRequest request)
    {
        GameManager.DebugLog("Getting youtube video manifest...");
        var id = VideoService.GetVideoId(request.YouTubeUrl) ?? throw new VideoServiceException("Not a video of the video service.");
        var manifest = await VideoService.GetManifest(id);
        GameManager.DebugLog("Getting audio stream...");
        var audio = manifest.audio.MaxBy(stream => stream.bitrate);
        foreach (var stream in manifest.video)
        {
            GameManager.DebugLog(Describe("Available Streams", stream));
        }

        GameManager.DebugLog("Getting video stream...");
        var video = ChooseVideoStream(manifest.video, request) ?? throw new VideoServiceException("No picture stream is left.");
        GameManager.DebugLog(Describe("Selected Stream", video));
        return new YoutubeStreamResult(audio, video, manifest);
    }

    /// <summary>The address of a live video's stream; only the request's address is used.</summary>
    public static async Task<string> GetYoutubeLivestreamData(YoutubeStreamRequest request)
    {
        var id = VideoService.GetVideoId(request.YouTubeUrl) ?? throw new VideoServiceException("Not a video of the video service.");
        await VideoService.GetManifest(id);
        return await VideoService.GetLiveAddress(id);
    }

    /// <summary>
    /// Filters by container, then codec, then height, each on what the one before left. With the lax filter, a filter that would leave
    /// nothing is undone. The best quality of what is left wins; null when nothing is.
    /// </summary>
    public static VideoStreamInfo? ChooseVideoStream(IReadOnlyList<VideoStreamInfo> streams, YoutubeStreamRequest request)
    {
        var type = request.PreferredFileType.Trim();
        IEnumerable<VideoStreamInfo> kept = streams;
        kept = Filter(kept, stream => type.Length == 0 || string.Equals(stream.container, type, StringComparison.OrdinalIgnoreCase));

        // The stream's codec is lowered and the preference is not, as the service names codecs in lower case.
        kept = Filter(kept, stream => string.IsNullOrWhiteSpace(request.PreferredCodec)
            || stream.codec.ToLowerInvariant().StartsWith(request.PreferredCodec, StringComparison.Ordinal));
        kept = Filter(kept, stream => request.MaxResolution < 1 || stream.height <= request.MaxResolution);
        return kept.MaxBy(stream => (stream.quality, stream.bitrate));

        IEnumerable<VideoStreamInfo> Filter(IEnumerable<VideoStreamInfo> before, Func<VideoStreamInfo, bool> keep)
        {
            var after = before.Where(keep).ToList();
            return after.Count == 0 && request.LaxFilterIfNoVideo ? before : after;
        }
    }

    private static string Describe(string what, VideoStreamInfo stream) =>
        $"{what}: {stream.bitrate} {stream.container} {stream.codec} {stream.quality}p {stream.width}x{stream.height}";
}

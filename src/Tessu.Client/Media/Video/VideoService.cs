using System.Web;
using Newtonsoft.Json;

namespace Tessu.Media;

/// <summary>
/// The video service that the screens and the tutorials play from, set in the client's settings. A player may name a video by its
/// id or by a watch page of that service, nothing else: no file, no other host, nothing that a decoder would read as an option. The
/// stream addresses that the service hands back are held to its own streams as well.
/// </summary>
public static class VideoService
{
    public const string WatchPath = "/watch";
    public const string ManifestPath = "/manifest";
    public const string LivePath = "/live";
    public const string StreamsPath = "/streams/";
    public const int MaxIdLength = 64;

    private static readonly JsonSerializerSettings ManifestReading = new() { NullValueHandling = NullValueHandling.Ignore };

    /// <summary>The settings' service address without a closing slash.</summary>
    public static string Root => ClientSettings.Current.VideoService.Trim().TrimEnd('/');

    /// <summary>The watch page of a video.</summary>
    public static string WatchAddress(string id) => $"{Root}{WatchPath}?v={id}";

    /// <summary>The id of the video that a typed address names, or null when it is not one of the service's videos.</summary>
    public static string? GetVideoId(string? typed)
    {
        var text = typed?.Trim() ?? "";
        if (IsVideoId(text))
        {
            return text;
        }

        if (ServiceRoot() is not { } root || !Uri.TryCreate(text, UriKind.Absolute, out var address) || !IsOnService(address, root)
            || address.AbsolutePath != root.AbsolutePath.TrimEnd('/') + WatchPath || address.Fragment.Length > 0)
        {
            return null;
        }

        var id = HttpUtility.ParseQueryString(address.Query).GetValues("v") is [var only] ? only : null;
        return IsVideoId(id) ? id : null;
    }

    /// <summary>True when the text is refused as an address, and says so in the log.</summary>
    public static bool Refuses(string? typed)
    {
        if (GetVideoId(typed) is not null)
        {
            return false;
        }

        GameManager.DebugLogWarning("Refused a video address that is not a video of the video service.");
        return true;
    }

    /// <summary>Letters, digits, "_" and "-", up to 64 of them.</summary>
    public static bool IsVideoId(string? id) =>
        id is { Length: > 0 and <= MaxIdLength } && id.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-');

    /// <summary>
    /// A stream address from the service, made absolute; null unless it lies under the service's streams and its path is plain.
    /// A "#t=seconds" ending, which tells where a live stream is now, is kept.
    /// </summary>
    public static string? StreamAddress(string? given)
    {
        if (ServiceRoot() is not { } root || string.IsNullOrWhiteSpace(given)
            || !Uri.TryCreate(new Uri(root.AbsoluteUri.TrimEnd('/') + "/"), given.Trim(), out var address) || !IsOnService(address, root))
        {
            return null;
        }

        var path = address.AbsolutePath;
        var streams = root.AbsolutePath.TrimEnd('/') + StreamsPath;
        var plain = path.StartsWith(streams, StringComparison.Ordinal) && !path.Contains("..", StringComparison.Ordinal)
            && path.All(c => char.IsAsciiLetterOrDigit(c) || c is '/' or '_' or '-' or '.') && address.Query.Length == 0;
        var fragment = address.Fragment;
        var time = fragment.Length == 0 || (fragment.StartsWith("#t=", StringComparison.Ordinal)
            && double.TryParse(fragment.AsSpan(3), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture,
                out var seconds) && double.IsFinite(seconds));
        return plain && time ? address.AbsoluteUri : null;
    }

    /// <summary>The streams of a video.</summary>
    /// <exception cref="VideoServiceException">The service is not there, or has no such video.</exception>
    public static async Task<VideoManifest> GetManifest(string id) =>
        ReadManifest(await Fetch($"{Root}{ManifestPath}?v={Checked(id)}"))
        ?? throw new VideoServiceException($"The video service sent no streams for {id}.");

    /// <summary>
    /// A manifest as the service wrote it. A key sent as null keeps its default, so that a video without a list of streams has an
    /// empty one, and a null in a list of streams is no stream.
    /// </summary>
    internal static VideoManifest? ReadManifest(string text)
    {
        if (JsonConvert.DeserializeObject<VideoManifest>(text, ManifestReading) is not { } manifest)
        {
            return null;
        }

        manifest.audio = [.. manifest.audio.OfType<VideoStreamInfo>()];
        manifest.video = [.. manifest.video.OfType<VideoStreamInfo>()];
        manifest.muxed = [.. manifest.muxed.OfType<VideoStreamInfo>()];
        return manifest;
    }

    /// <summary>Where a live video can be watched now.</summary>
    /// <exception cref="VideoServiceException">The service is not there, the video is not live, or its address is not the service's.</exception>
    public static async Task<string> GetLiveAddress(string id)
    {
        var live = JsonConvert.DeserializeObject<LiveAnswer>(await Fetch($"{Root}{LivePath}?v={Checked(id)}"));
        return StreamAddress(live?.url) ?? throw new VideoServiceException($"The video service has no live stream of {id}.");
    }

    private static string Checked(string id) => IsVideoId(id) ? id : throw new VideoServiceException("That is not a video id.");

    private static async Task<string> Fetch(string address)
    {
        if (ServiceRoot() is null)
        {
            throw new VideoServiceException("No video service is set.");
        }

        using var call = WebCall.Get(address);
        await call.Completion;
        return call.Succeeded && !call.IsHttpError
            ? call.Text
            : throw new VideoServiceException($"The video service did not answer ({call.StatusCode} {call.Error}).");
    }

    private static Uri? ServiceRoot() => Uri.TryCreate(Root, UriKind.Absolute, out var root) && root.Scheme is "http" or "https"
        && root.UserInfo.Length == 0 ? root : null;

    private static bool IsOnService(Uri address, Uri root) => address.Scheme == root.Scheme && address.UserInfo.Length == 0
        && string.Equals(address.IdnHost, root.IdnHost, StringComparison.OrdinalIgnoreCase) && address.Port == root.Port;

    private sealed class LiveAnswer(string? url)
    {
        public string? url = url;
    }
}

/// <summary>The video service could not give what was asked.</summary>
public sealed class VideoServiceException(string message) : Exception(message);

/*
 * Answers three addresses below Root: a watch page, a manifest and the live position. Each goes
 * through Answer, which finds the clip from the query's v and either calls the handler or replies
 * 404. The replies hold only addresses of the streams; the bytes are the files that VideoContent
 * made.
 */
using System.Globalization;
using Microsoft.AspNetCore.Http;
using Tessu.Engine.Assets;
using Tessu.Media;
using Tessu.Sandbox.Web;

namespace Tessu.Sandbox.Media;

/// <summary>
/// The sandbox's video service: a watch page for each sample clip, the manifest of its streams, and where its live stream is now,
/// by the game server's clock. Its streams are files of the content folder. An unknown video is answered with 404.
/// </summary>
public sealed class VideoServiceModule : WebModule
{
    public const string Root = "/video";

    protected internal override void OnStart(WebServer web)
    {
        web.Map(Root + VideoService.WatchPath, http => Answer(http, clip =>
        {
            http.Response.ContentType = "text/html";
            return http.Response.WriteAsync($"<!doctype html><title>{clip.Title.English}</title><h1>{clip.Title.English}</h1>");
        }));
        web.Map(Root + VideoService.ManifestPath, http => Answer(http, clip =>
        {
            http.Response.ContentType = "application/json";
            return http.Response.WriteAsync(Json.Write(ManifestOf(clip)));
        }));
        web.Map(Root + VideoService.LivePath, http => Answer(http, clip =>
        {
            // A recorded clip exists but has no live position, so it gets the same 404 as an
            // unknown one.
            if (!clip.IsLive)
            {
                http.Response.StatusCode = StatusCodes.Status404NotFound;
                return Task.CompletedTask;
            }

            var stream = clip.Together[0];
            http.Response.ContentType = "application/json";
            // The clip runs as an endless loop counted from the Unix epoch, so all who ask at one
            // moment get the same place: 1,000,010 seconds with a length of 16 gives 10, sent as
            // #t=10.
            var now = (Sandbox.Game.Now - DateTime.UnixEpoch).TotalSeconds % clip.Seconds;
            return http.Response.WriteAsync(Json.Write(new { url = $"/{clip.PathOf(stream, ClipStream.Both)}#t={now.ToString("0.###", CultureInfo.InvariantCulture)}" }));
        }));
    }

    /// <summary>
    /// A live clip has a duration of 0, empty audio and video lists and one muxed entry.
    /// </summary>
    public static object ManifestOf(SampleClip clip) => new
    {
        id = clip.Id,
        title = clip.Title.English,
        duration = clip.IsLive ? 0 : clip.Seconds,
        live = clip.IsLive,
        audio = clip.Sounds.Select(stream => Entry(clip, stream, ClipStream.Sound)),
        video = clip.Pictures.Select(stream => Entry(clip, stream, ClipStream.Picture)),
        muxed = clip.Together.Select(stream => Entry(clip, stream, ClipStream.Both)),
    };

    /// <summary>
    /// Bitrates go out in bits, 128 as 128000. Sounds have a quality, width and height of 0.
    /// </summary>
    private static object Entry(SampleClip clip, ClipStream stream, string kind) => new
    {
        url = $"/{clip.PathOf(stream, kind)}",
        bitrate = stream.Kilobits * 1000,
        container = stream.Container,
        codec = stream.Codec,
        quality = stream.Height,
        width = stream.Width,
        height = stream.Height,
    };

    private static Task Answer(HttpContext http, Func<SampleClip, Task> answer)
    {
        // The pattern takes exactly one v; a missing or repeated one is a 404. Without ffmpeg
        // known clips are too, since their files were not made.
        if (http.Request.Query["v"] is [{ } id] && SampleClips.Find(id) is { } clip && VideoContent.HasEncoder)
        {
            return answer(clip);
        }

        http.Response.StatusCode = StatusCodes.Status404NotFound;
        return Task.CompletedTask;
    }
}

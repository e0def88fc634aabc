using Tessu.Engine.Video;

namespace Tessu.Media;

/// <summary>
/// Plays a watch page of the video service: it finds the page's stream of picture and sound together, tells who listens where it
/// is, and prepares it on its video player, if it has an enabled one, which then starts from a whole second.
/// </summary>
public class PagePlayer : Component
{
    /// <summary>The highest picture a page plays in.</summary>
    public const int PageResolution = 480;

    public VideoPlayer? videoPlayer { get => field.OrNull(); set; }

    private int request;

    /// <summary>The stream address of the page, once it is known.</summary>
    public event Action<string>? AddressesReady;

    /// <summary>The prepared video shows its first frame.</summary>
    public event Action? ReadyToStart;

    public event Action? Finished;

    /// <summary>Finds the page's stream; a page that is not the service's, or that does not resolve, reports nothing.</summary>
    public async void PreLoadVideo(string url)
    {
        var ticket = ++request;
        if (VideoService.Refuses(url))
        {
            return;
        }

        try
        {
            var manifest = await VideoService.GetManifest(VideoService.GetVideoId(url)!);
            var fitting = manifest.muxed.Where(stream => stream.height <= PageResolution).ToList();
            var chosen = fitting.Count > 0 ? fitting.MaxBy(stream => (stream.quality, stream.bitrate)) : manifest.muxed.MinBy(stream => stream.height);
            if (IsDestroyed || ticket != request || VideoService.StreamAddress(chosen?.url) is not { } address)
            {
                return;
            }

            AddressesReady?.Invoke(address);
            if (videoPlayer is { Enabled: true } player)
            {
                player.Media.Events -= OnVideoEvent;
                player.Media.Events += OnVideoEvent;
                player.Prepare(address);
            }
        }
        catch (Exception failure) when (failure is VideoServiceException or Newtonsoft.Json.JsonException)
        {
            GameManager.DebugLogWarning($"The video {url} does not play: {failure.Message}");
        }
    }

    /// <summary>Plays the prepared video from a whole second.</summary>
    public void Play(int second)
    {
        if (videoPlayer is { } player)
        {
            player.Media.Seek(second);
            player.Media.Play();
        }
    }

    protected override void OnDestroyed()
    {
        request++;
        (AddressesReady, ReadyToStart, Finished) = (null, null, null);
    }

    private void OnVideoEvent(MediaPlayer player, MediaPlayerEvent happened, string? error)
    {
        if (happened == MediaPlayerEvent.FirstFrameReady)
        {
            ReadyToStart?.Invoke();
        }
        else if (happened == MediaPlayerEvent.FinishedPlaying)
        {
            Finished?.Invoke();
        }
    }
}

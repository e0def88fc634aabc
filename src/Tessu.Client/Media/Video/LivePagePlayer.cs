namespace Tessu.Media;

/// <summary>Turns a live watch page of the video service into the address of its stream, where it is now.</summary>
public abstract class LivePagePlayer : Component
{
    private int request;

    /// <summary>The last address found; empty when the page did not resolve.</summary>
    public string liveUrl = "";

    /// <summary>Asks the service where the page's live stream is; the answer comes to <see cref="OnLiveUrlLoaded"/>.</summary>
    public async void GetLivestreamUrl(string url)
    {
        var ticket = ++request;
        var address = "";
        if (!VideoService.Refuses(url))
        {
            try
            {
                address = await VideoService.GetLiveAddress(VideoService.GetVideoId(url)!);
            }
            catch (Exception failure) when (failure is VideoServiceException or Newtonsoft.Json.JsonException)
            {
                GameManager.DebugLogWarning($"The live video {url} does not play: {failure.Message}");
            }
        }

        if (!IsDestroyed && ticket == request)
        {
            OnLiveUrlLoaded(address);
        }
    }

    /// <summary>The stream address, or empty when the page did not resolve.</summary>
    public virtual void OnLiveUrlLoaded(string content) => liveUrl = content;

    protected override void OnDestroyed() => request++;
}

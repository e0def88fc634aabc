/*
 * Sends a requested address to the stream resolver, opens the two streams it picks on a picture
 * player and a sound player, and reports to the manager on the parent object. Initial has to come
 * first, since it finds the manager and the players. Once the picture player starts, both players
 * are sought to the same second, worked out from when the request arrived. In validation mode
 * nothing is opened, but the manager still gets the duration.
 */
using Tessu.Engine.Video;

namespace Tessu.Media;

/// <summary>Plays a recorded video from a picture stream and a sound stream that the stream resolver chooses.</summary>
public sealed class YoutubeResolverLoader : Component
{
    public const string VideoPlayerName = "Video Player";
    public const string AudioPlayerName = "Audio Player";
    /// <summary>
    /// A ceiling on picture height; the request is lax, so the limit is dropped if it would leave
    /// no stream.
    /// </summary>
    public const int Resolution = 480;

    /// <summary>How much earlier than the others a player starts, for the time its own stream takes to open.</summary>
    public const float StartLead = 1;

    public bool isValidateMode;
    public YoutubeManager? youtubeManager;
    public MediaPlayer? playerRenderer;
    public MediaPlayer? playerAudio;
    public int youtubeDecoration = -1;
    public string youtubeURL = "";
    public float seekTime;
    public float beginTime;

    /// <summary>Where both players start: the time since the request, plus its seek, less the lead, in whole seconds (halves to even).</summary>
    public static float CalcLiveTime(float now, float beginTime, float seekTime) =>
        MathF.Round(Math.Max(now - beginTime + seekTime - StartLead, 0), MidpointRounding.ToEven);

    public void Initial(bool isValidateMode)
    {
        this.isValidateMode = isValidateMode;
        youtubeManager = SceneObject.Parent?.GetComponent<YoutubeManager>();
        playerRenderer = SceneObject.Find(VideoPlayerName)?.GetComponent<MediaPlayer>();
        playerAudio = SceneObject.Find(AudioPlayerName)?.GetComponent<MediaPlayer>();
        if (isValidateMode)
        {
            SetAudioMute(true);
        }

        // Only the picture player is listened to, so a start or a finish counts once for the pair.
        // A second call here would hook the handler twice and report a finish twice.
        playerRenderer?.Events += ReceiveMediaPlayerEvent;
    }

    public void SetAudioMute(bool mute) => playerAudio?.Muted = mute;

    public void SetAudioVolume(float volume) => playerAudio?.Volume = volume;

    public MediaPlayer? GetPlayerRenderer() => playerRenderer;

    public void LoadRequestURL(int youtubeDecoration, string youtubeURL, float seekTime)
    {
        (this.youtubeDecoration, this.youtubeURL, this.seekTime, beginTime) = (youtubeDecoration, youtubeURL, seekTime, Clock.Time);
        OnLoadStart();
    }

    public void OnLoadStart() => OnLoadStart("", "", Resolution);

    public async void OnLoadStart(string code, string type, int resolution)
    {
        YoutubeStreamResult result;
        try
        {
            // LoadRequestURL set beginTime before this wait, so the seconds spent resolving count
            // towards the start position.
            result = await YoutubeStreamResolver.GetYoutubeVideoData(new YoutubeStreamRequest(youtubeURL, code, type, resolution, true));
        }
        catch (Exception failure) when (failure is VideoServiceException or Newtonsoft.Json.JsonException)
        {
            GameManager.DebugLogError($"The video {youtubeURL} does not play: {failure.Message}");
            return;
        }

        // The object may have been destroyed during the wait, and its players must not be opened
        // then.
        if (!IsDestroyed)
        {
            OnLoadComplete(result.videoStream.url, result.audioStream?.url ?? "", result.metaData.duration);
        }
    }

    public void OnLoadComplete(string video, string audio, double duration)
    {
        var (picture, sound) = (VideoService.StreamAddress(video), VideoService.StreamAddress(audio));
        // One refused address drops the pair: neither player opens and the manager hears nothing.
        if (picture is null || sound is null)
        {
            return;
        }

        if (!isValidateMode)
        {
            playerRenderer?.Open(picture);
            playerAudio?.Open(sound);
        }

        youtubeManager?.OnLoadComplete(youtubeDecoration, youtubeURL, duration, YoutubeManager.PlayMode.STREAM_RESOLVER_VIDEO);
    }

    public void ReceiveMediaPlayerEvent(MediaPlayer player, MediaPlayerEvent eventType, string? error)
    {
        if (eventType == MediaPlayerEvent.FinishedPlaying)
        {
            youtubeManager?.OnPlayerFinish();
        }
        else if (eventType == MediaPlayerEvent.Started)
        {
            SeekToLiveTime(Clock.Time);
        }
    }

    public void SeekToLiveTime(float currentTime)
    {
        // With a request at 90 s and a seek of 30, a start at 103.5 gives 103.5 - 90 + 30 - 1 =
        // 42.5, rounded to 42.
        var time = CalcLiveTime(currentTime, beginTime, seekTime);
        playerRenderer?.Seek(time);
        playerAudio?.Seek(time);
    }

    protected override void OnDestroyed() => playerRenderer?.Events -= ReceiveMediaPlayerEvent;
}

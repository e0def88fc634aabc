namespace Tessu.Media;

/// <summary>Plays a recorded video through the page player, from the position that keeps every player on the map in step.</summary>
public sealed class YoutubeVideoLoader : PagePlayer
{
    public const string VideoPlayerName = "Video Player";

    /// <summary>How much earlier than the others a player starts, for the time its page takes to prepare.</summary>
    public const float StartLead = 5;

    public bool isValidateMode;
    public YoutubeManager? youtubeManager;
    public VideoPlayer? playerRenderer;
    public VideoPlayer? playerAudio;
    public int youtubeDecoration = -1;
    public string youtubeURL = "";
    public float seekTime;
    public float beginTime;

    /// <summary>The second to start from: the time since the request, plus its seek, less the lead, whole (halves to even).</summary>
    public static int CalcStartSecond(float now, float beginTime, float seekTime) =>
        (int)MathF.Round(Math.Max(now - beginTime + seekTime - StartLead, 0), MidpointRounding.ToEven);

    public void Initial(bool isValidateMode)
    {
        this.isValidateMode = isValidateMode;
        youtubeManager = SceneObject.Parent?.GetComponent<YoutubeManager>();
        playerRenderer = playerAudio = videoPlayer = SceneObject.Find(VideoPlayerName)?.GetComponent<VideoPlayer>();
        if (isValidateMode)
        {
            SetAudioMute(true);
        }

        ReadyToStart += OnVideoReadyToStart;
        Finished += OnPlayerFinish;
    }

    public void SetAudioMute(bool mute) => playerAudio?.Media.Muted = mute;

    public void SetAudioVolume(float volume) => playerAudio?.Media.Volume = volume;

    public VideoPlayer? GetPlayerRenderer() => playerRenderer;

    public void LoadRequestURL(int youtubeDecoration, string youtubeURL, float seekTime)
    {
        (this.youtubeDecoration, this.youtubeURL, this.seekTime, beginTime) = (youtubeDecoration, youtubeURL, seekTime, Clock.Time);
        PreLoadVideo(youtubeURL);
    }

    public void OnVideoReadyToStart()
    {
        if (!isValidateMode)
        {
            Play(CalcStartSecond(Clock.Time, beginTime, seekTime));
        }

        youtubeManager?.OnLoadComplete(youtubeDecoration, youtubeURL, playerRenderer?.Length ?? 0, YoutubeManager.PlayMode.PAGE_PLAYER_VIDEO);
    }

    public void OnPlayerFinish() => youtubeManager?.OnPlayerFinish();
}

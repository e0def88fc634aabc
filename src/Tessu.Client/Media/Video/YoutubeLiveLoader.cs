/*
 * Finds the current address of a live video and reports it to the YoutubeManager on the parent
 * object. LoadRequestURL starts the search and OnLiveUrlLoaded takes the answer; the display mode
 * then opens the stream, while the validate mode only reports that there is one. Initial has to
 * come first, because it sets the mode and finds the manager and the player.
 */
using Tessu.Engine.Video;

namespace Tessu.Media;

/// <summary>Plays a live video at its live position.</summary>
public sealed class YoutubeLiveLoader : LivePagePlayer
{
    public const string LivePlayerName = "Live Player";

    public bool isValidateMode;
    public YoutubeManager? youtubeManager;
    public MediaPlayer? playerRenderer;
    public int youtubeDecoration = -1;
    public string youtubeURL = "";

    public void Initial(bool isValidateMode)
    {
        this.isValidateMode = isValidateMode;
        youtubeManager = SceneObject.Parent?.GetComponent<YoutubeManager>();
        playerRenderer = SceneObject.Find(LivePlayerName)?.GetComponent<MediaPlayer>();
        if (isValidateMode)
        {
            SetAudioMute(true);
        }

        // Taken off again in OnDestroyed; a second call of Initial would report each finish twice.
        playerRenderer?.Events += OnPlayerFinish;
    }

    public void SetAudioMute(bool mute) => playerRenderer?.Muted = mute;

    public void SetAudioVolume(float volume) => playerRenderer?.Volume = volume;

    public MediaPlayer? GetPlayerRenderer() => playerRenderer;

    /// <summary>The seek is not used: a live video plays where it is now.</summary>
    public void LoadRequestURL(int youtubeDecoration, string youtubeURL, float seekTime)
    {
        (this.youtubeDecoration, this.youtubeURL) = (youtubeDecoration, youtubeURL);
        GetLivestreamUrl(youtubeURL);
    }

    public override void OnLiveUrlLoaded(string content)
    {
        base.OnLiveUrlLoaded(content);
        // An empty answer means no stream, so nothing is opened and no load is reported.
        if (content.Length == 0)
        {
            return;
        }

        if (!isValidateMode && playerRenderer is { } player)
        {
            // A live stream goes on: the service's copy of it starts again where it began.
            player.Loop = true;
            player.Open(content);
        }

        // Reports the address that was asked for, not the stream found. In validate mode nothing
        // was opened here, and a length that is not positive and finite reaches the server as 0.
        youtubeManager?.OnLoadComplete(youtubeDecoration, youtubeURL, playerRenderer?.Duration ?? 0, YoutubeManager.PlayMode.PAGE_PLAYER_LIVE);
    }

    public void OnPlayerFinish(MediaPlayer player, MediaPlayerEvent eventType, string? error)
    {
        if (eventType == MediaPlayerEvent.FinishedPlaying)
        {
            youtubeManager?.OnPlayerFinish();
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        playerRenderer?.Events -= OnPlayerFinish;
    }
}

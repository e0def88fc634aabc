/*
 * Plays one video through a loader component and a media player that both sit on the panel's own
 * scene object. Creation attaches them and hooks the button; after that the late update polls the
 * player for picture, state and time, so no player event is handled here.
 */
using System.Globalization;
using Tessu.Engine.Video;

namespace Tessu.Media;

/// <summary>The video frame of a tutorial page, with its play button and its time.</summary>
public sealed partial class YoutubePanel : Template
{
    public string targetYoutubeUrl = "";

    /// <summary>Plays a watch page, or a video id, of the video service.</summary>
    public void PlayURL(string url)
    {
        targetYoutubeUrl = url;
        youtubeEssential.PreLoadVideo(url);
    }

    public void Test() => PlayURL(targetYoutubeUrl);

    /// <summary>Stops the video and lets its stream go.</summary>
    public void Stop() => youtubeEssential?.mediaPlayer.Close();

    protected override void OnCreated()
    {
        youtubeEssential = SceneObject.AddComponent<YoutubeEssential>();
        youtubeEssential.mediaPlayer = SceneObject.AddComponent<MediaPlayer>();
        playButton.Clicked.Add(OnPlayButton);
    }

    protected override void OnStart() => closeButton?.Clicked.Add(() => SceneObject.Destroy());

    protected override void OnLateUpdate()
    {
        var player = youtubeEssential.mediaPlayer;
        displayUGUI.Texture = player.Picture;
        displayUGUI.Color = player.Picture is null ? Color.Clear : Color.White;
        playGlyph.Text = player.IsPlaying ? Glyphs.Pause : Glyphs.Play;
        var shown = $"{Minutes(player.Time)} / {Minutes(player.Duration)}";
        // The text is written only when it differs, which during play is about once a second.
        if (timeText.Text != shown)
        {
            timeText.Text = shown;
        }
    }

    private static string Minutes(double seconds)
    {
        // Cut to whole seconds, so 125.7 shows as 2:05; minutes do not roll into hours, and 3725
        // shows as 62:05.
        var whole = (int)Math.Max(seconds, 0);
        return $"{whole / 60}:{(whole % 60).ToString("00", CultureInfo.InvariantCulture)}";
    }

    private void OnPlayButton()
    {
        var player = youtubeEssential.mediaPlayer;
        if (player.IsPlaying)
        {
            player.Pause();
        }
        else if (player.Address.Length == 0 || player.Time >= player.Duration - 0.1)
        {
            // Nothing is open, or the end is within 0.1 s, so there is nothing to resume. A
            // duration of 0 also leads here.
            PlayURL(targetYoutubeUrl);
        }
        else
        {
            player.Play();
        }
    }
}

using Tessu.Engine.Video;

namespace Tessu.Media;

/// <summary>The page player of a tutorial's video: it finds the page's stream and plays it on its own media player.</summary>
public sealed class YoutubeEssential : PagePlayer
{
    public MediaPlayer mediaPlayer = null!;

    /// <summary>Opens the page's stream, playing as soon as it can.</summary>
    public void YoutubeURLLoaded(string url)
    {
        mediaPlayer.Volume = YoutubeManager.CalcPlayerVolume(Config.YoutubeVolume);
        mediaPlayer.Open(url);
    }

    protected override void OnStart() => AddressesReady += YoutubeURLLoaded;
}

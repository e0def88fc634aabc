namespace Tessu.UI;

public sealed partial class UIMainManager
{
    /// <summary>Opens the address panel of a screen, or points the open one at this screen.</summary>
    public void CreateYoutubePlayerPanel(int decorationUid, bool isLiveStream)
    {
        if (YouTubePlayer.Instance is null)
        {
            OnPopup<YouTubePlayer>();
        }

        if (YouTubePlayer.Instance is { } panel)
        {
            (panel.decorationUid, panel.isLiveStream) = (decorationUid, isLiveStream);
        }
    }

    public YoutubeStreamDemo? YoutubeStreamDemo { get => field.OrNull(); private set; }

    public YoutubeStreamDemo YoutubeStreamDemoCreate() => YoutubeStreamDemo = Replace(YoutubeStreamDemo, OnPopup<YoutubeStreamDemo>);
}

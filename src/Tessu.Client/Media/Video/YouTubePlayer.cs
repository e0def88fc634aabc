namespace Tessu.Media;

/// <summary>Where a player at a screen types the address of a video or a live stream to show on it.</summary>
public sealed partial class YouTubePlayer : Panel
{
    public const string LockKey = nameof(YouTubePlayer);

    /// <summary>How long the player works at the screen, and the panel lingers unseen, after asking.</summary>
    public const float AskSeconds = 5;

    private const string WorkAnimation = "a_resource_work";

    public static YouTubePlayer? Instance { get => field.OrNull(); private set; }

    public int decorationUid = -1;
    public bool isLiveStream;
    public AdminGroup adminGroup = new();

    /// <summary>
    /// Tries the typed address; once it loads, the screen's video manager tells the server. A video asked for on repeat is asked
    /// for as one shown once: the play message carries no repeat.
    /// </summary>
    public void OnPlayButton(bool isLiveStream, bool isPlayLoop)
    {
        Instance = null;
        var url = urlInputfield.Text;
        foreach (var child in Rect.Children.ToList())
        {
            child.SetActive(false);
        }

        GetComponent<Image>()?.Color = Color.Clear;
        SceneObject.Destroy(AskSeconds);
        Player.SelfPlayer?.PlayAnimationTimer(
            false, Constant.SkeletonMotion.AVATAR.GetAnimationKey(WorkAnimation), AskSeconds, repeat: -1, isExitStateWhenEnd: true);
        var mode = isLiveStream ? YoutubeManager.PlayMode.PAGE_PLAYER_LIVE
            : ResourceManager.USE_YOUTUBE_PRIMARY_RESOLVER ? YoutubeManager.PlayMode.PAGE_PLAYER_VIDEO
            : YoutubeManager.PlayMode.STREAM_RESOLVER_VIDEO;
        YoutubeManager.Instance.LoadRequestURL(true, decorationUid, url, 0, mode);
    }

    public void OnCloseButton()
    {
        Instance = null;
        SceneObject.Destroy();
    }

    protected override void OnCreated() => Instance = this;

    /// <summary>
    /// Every panel, the open one and any that lingers after its request, holds the player in place: she goes free when the last of
    /// them has gone.
    /// </summary>
    protected override void OnEnabled() => Rect.GetOrAddComponent<SharedInputLock>().Hold(LockKey);

    protected override void OnDisabled() => GetComponent<SharedInputLock>()?.Release();

    protected override void OnStart()
    {
        var isAdmin = Player.SelfPlayer?.Status.IsAdmin == true;
        adminGroup.rootObject.Rect.SetActive(isAdmin);
        header.Says(isLiveStream ? VideoTexts.LiveHeader : VideoTexts.VideoHeader);
        urlText.Says(isLiveStream ? VideoTexts.LiveAddress : VideoTexts.VideoAddress);
        descriptionHeader.Says(VideoTexts.DescriptionHeader);
        descriptionText.Says(isLiveStream ? VideoTexts.LiveDescription
            : YoutubeManager.IsYoutubePlayerMap(Map.GetMapName()) ? VideoTexts.VideoDescriptionOnStage : VideoTexts.VideoDescription);
        if (isAdmin)
        {
            adminGroup.videoOnceButton.Clicked.Add(() => OnPlayButton(false, false));
            adminGroup.videoLoopButton.Clicked.Add(() => OnPlayButton(false, true));
            adminGroup.liveStreamButton.Clicked.Add(() => OnPlayButton(true, false));
        }

        closeButton.Clicked.Add(OnCloseButton);
        playButton.Clicked.Add(() => OnPlayButton(this.isLiveStream, false));
    }

    /// <summary>The buttons that only an administrator sees.</summary>
    public sealed class AdminGroup
    {
        public Widget rootObject = null!;
        public Button videoOnceButton = null!;
        public Button videoLoopButton = null!;
        public Button liveStreamButton = null!;
    }
}

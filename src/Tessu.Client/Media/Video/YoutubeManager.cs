using Tessu.Engine.Video;

namespace Tessu.Media;

/// <summary>
/// One of the two video players of a map's screen: the display player, which plays what the server says on the screen, or the
/// validation player, which only tries a video that a player asked for. Each has three loaders, one for each way of playing.
/// </summary>
public sealed partial class YoutubeManager : Component
{
    public const string MAP_PUB_MERMAID_NAME = "vtq_bh_mmpd002";
    public const string MAP_LIVE_STREAM_HALL_NAME = "vtq_livestream_hall_001";
    public const string MAP_SHOPPING_MALL_STAGE_NAME = "vtq_shoppingmall_2ndfloor";
    public const string FILTER_BLUE_NAME = "roomlight_dark01";
    public const string FILTER_PURPLE_NAME = "roomlight_dark03";
    public const string TemplateName = "YoutubePlayer2024";

    public YoutubeVideoLoader videoLoader = null!;
    public YoutubeLiveLoader liveLoader = null!;
    public YoutubeResolverLoader resolverLoader = null!;
    public bool isValidateMode;

    public PlayMode playMode = PlayMode.NONE;
    public DefaultVariable? defaultVariable;
    public Action<bool, int, string, double, PlayMode>? onLoadComplete;
    public Action<bool>? onPlayerFinish;

    /// <summary>How a video is loaded, and which player draws the screen.</summary>
    public enum PlayMode
    {
        NONE = 0,
        PAGE_PLAYER_VIDEO = 1,
        PAGE_PLAYER_LIVE = 2,
        STREAM_RESOLVER_VIDEO = 3,
    }

    /// <summary>The volume heard for a setting from 0 to 1: its square times the master volume, and nothing while muted.</summary>
    public static float CalcPlayerVolume(float volume)
    {
        var kept = Math.Clamp(volume, 0, 1);
        return Config.MasterMute ? 0 : kept * kept * Config.MasterVolume;
    }

    public static bool IsYoutubePlayerMap(string mapName) =>
        mapName is MAP_PUB_MERMAID_NAME or MAP_LIVE_STREAM_HALL_NAME or MAP_SHOPPING_MALL_STAGE_NAME;

    public static string GetFilterLight(string mapName) =>
        mapName is MAP_LIVE_STREAM_HALL_NAME or MAP_SHOPPING_MALL_STAGE_NAME ? FILTER_PURPLE_NAME : FILTER_BLUE_NAME;

    /// <summary>The player's object with its three loaders and their players, at the scene's root.</summary>
    public static YoutubeManager CreateTemplate()
    {
        var root = new SceneObject(TemplateName);
        var manager = root.AddComponent<YoutubeManager>();
        manager.videoLoader = Loader<YoutubeVideoLoader>(root, "Video Loader", YoutubeVideoLoader.VideoPlayerName);
        manager.videoLoader.SceneObject.Find(YoutubeVideoLoader.VideoPlayerName)!.AddComponent<VideoPlayer>();
        manager.liveLoader = Loader<YoutubeLiveLoader>(root, "Live Loader", YoutubeLiveLoader.LivePlayerName);
        manager.resolverLoader = Loader<YoutubeResolverLoader>(
            root, "Resolver Loader", YoutubeResolverLoader.VideoPlayerName, YoutubeResolverLoader.AudioPlayerName);
        return manager;

        static T Loader<T>(SceneObject root, string name, params string[] players) where T : Component, new()
        {
            var loader = new SceneObject(name, root).AddComponent<T>();
            Array.ForEach(players, player => new SceneObject(player, loader.SceneObject).AddComponent<MediaPlayer>());
            return loader;
        }
    }

    public void Initial(bool isValidateMode, Action<bool, int, string, double, PlayMode> onLoadComplete, Action<bool> onPlayerFinish)
    {
        (this.isValidateMode, this.onLoadComplete, this.onPlayerFinish) = (isValidateMode, onLoadComplete, onPlayerFinish);
        videoLoader.Initial(isValidateMode);
        liveLoader.Initial(isValidateMode);
        resolverLoader.Initial(isValidateMode);
    }

    /// <summary>Gives the screen back, goes silent, forgets its callbacks and goes.</summary>
    public void Destroy()
    {
        SetPlayerRenderer(null);
        SetPlayerVolume(0);
        (onLoadComplete, onPlayerFinish) = (null, null);
        SceneObject.Destroy();
    }

    public void LoadRequestURL(int youtubeDecoration, string youtubeURL, float seekTime, PlayMode playMode)
    {
        switch (playMode)
        {
            case PlayMode.PAGE_PLAYER_VIDEO:
                videoLoader.LoadRequestURL(youtubeDecoration, youtubeURL, seekTime);
                break;
            case PlayMode.PAGE_PLAYER_LIVE:
                liveLoader.LoadRequestURL(youtubeDecoration, youtubeURL, seekTime);
                break;
            case PlayMode.STREAM_RESOLVER_VIDEO:
                resolverLoader.LoadRequestURL(youtubeDecoration, youtubeURL, seekTime);
                break;
        }
    }

    public void OnLoadComplete(int youtubeDecoration, string youtubeURL, double youtubeDuration, PlayMode playMode)
    {
        if (playMode != this.playMode)
        {
            this.playMode = playMode;
            SetDefaultVariable();
            SetVideoPlayer(playMode);
            SetMediaPlayer(playMode);
        }

        onLoadComplete?.Invoke(isValidateMode, youtubeDecoration, youtubeURL, youtubeDuration, playMode);
    }

    public void OnPlayerFinish() => onPlayerFinish?.Invoke(isValidateMode);

    public void SetPlayerRenderer(MeshRenderer? renderer)
    {
        if (isValidateMode)
        {
            return;
        }

        SetDefaultVariable();
        defaultVariable = renderer.OrNull() is { } screen ? new DefaultVariable(screen) : null;
        SetVideoPlayer(playMode);
        SetMediaPlayer(playMode);
    }

    /// <summary>Lets go of the screen, which shows its own material again.</summary>
    public void SetDefaultVariable()
    {
        if (defaultVariable is { } screen)
        {
            SetVideoPlayer(PlayMode.NONE);
            SetMediaPlayer(PlayMode.NONE);
            screen.Reload();
        }
    }

    /// <summary>The page player draws straight onto the screen in its own mode, and into its own picture otherwise.</summary>
    public void SetVideoPlayer(PlayMode playMode)
    {
        if (videoLoader.GetPlayerRenderer() is { } player)
        {
            player.TargetRenderer = playMode == PlayMode.PAGE_PLAYER_VIDEO ? defaultVariable?.playerRenderer : null;
        }
    }

    /// <summary>The live and the resolved videos are copied onto the screen's mesh.</summary>
    public void SetMediaPlayer(PlayMode playMode)
    {
        if (defaultVariable?.playerRenderer is not { } screen)
        {
            return;
        }

        var applier = screen.SceneObject.GetOrAddComponent<MeshTextureApplier>();
        applier.mediaPlayer = playMode switch
        {
            PlayMode.PAGE_PLAYER_LIVE => liveLoader.GetPlayerRenderer(),
            PlayMode.STREAM_RESOLVER_VIDEO => resolverLoader.GetPlayerRenderer(),
            _ => null,
        };
        applier.Enabled = applier.mediaPlayer is not null;
    }

    public void SetPlayerVolume(float volume)
    {
        if (isValidateMode)
        {
            return;
        }

        var heard = CalcPlayerVolume(volume);
        videoLoader.SetAudioVolume(heard);
        liveLoader.SetAudioVolume(heard);
        resolverLoader.SetAudioVolume(heard);
    }

    /// <summary>The screen a manager draws on, and what it looked like before.</summary>
    public sealed class DefaultVariable(MeshRenderer playerRenderer)
    {
        public MeshRenderer playerRenderer = playerRenderer;
        public Material? defaultMaterial = playerRenderer.Material;

        /// <summary>Takes back whatever a player put on the screen.</summary>
        public void Reload()
        {
            if (playerRenderer.OrNull() is { } screen)
            {
                screen.Material = defaultMaterial;
            }
        }
    }
}

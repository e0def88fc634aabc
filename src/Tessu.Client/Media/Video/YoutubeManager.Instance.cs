namespace Tessu.Media;

public sealed partial class YoutubeManager
{
    /// <summary>The screen's animation while a video plays, and when it stands still.</summary>
    public const int ScreenPlayingAnimation = 2;
    public const int ScreenIdleAnimation = 1;

    /// <summary>The two players of the map's screen, and what outlives them: the screen and the volume.</summary>
    public static class Instance
    {
        public static YoutubeManager? instanceValidate { get => field.OrNull(); private set; }

        public static YoutubeManager? instanceDisplay { get => field.OrNull(); private set; }

        public static MeshRenderer? playerRenderer { get => field.OrNull(); private set; }

        public static float playerVolume { get; private set; }

        /// <summary>
        /// Tries a video on the validation player, or plays it on the display player from a seek in seconds. An address that is
        /// not a video of the video service goes no further: it neither dims the room nor stops what plays.
        /// </summary>
        public static void LoadRequestURL(bool isValidateMode, int youtubeDecoration, string youtubeURL, float seekTime, PlayMode playMode)
        {
            if (VideoService.Refuses(youtubeURL))
            {
                return;
            }

            DestroyInstance(isValidateMode);
            var manager = CreateInstance(isValidateMode);
            if (!isValidateMode)
            {
                YoutubeControl.CreateInstance(youtubeDecoration);
                YoutubeControl.Instance?.youtubeDecorationObject?.PlayAnimationNew(ScreenPlayingAnimation, 1, true);
                YoutubeControl.SetFilterLight(true);
                manager.SetPlayerRenderer(playerRenderer);
                manager.SetPlayerVolume(playerVolume);
            }

            manager.LoadRequestURL(youtubeDecoration, youtubeURL, seekTime, playMode);
        }

        /// <summary>A tried video has loaded: the server hears of it, with its length in whole milliseconds.</summary>
        public static void OnLoadComplete(bool isValidateMode, int youtubeDecoration, string youtubeURL, double youtubeDuration, PlayMode playMode)
        {
            if (!isValidateMode)
            {
                return;
            }

            DestroyInstance(true);
            TCPSend.YoutubePlay(youtubeDecoration, youtubeURL, ToMilliseconds(youtubeDuration), playMode == PlayMode.PAGE_PLAYER_LIVE,
                isPlayLoop: false);
        }

        /// <summary>A length in seconds as whole milliseconds; an unknown or endless one, as a live video's may be, is 0.</summary>
        public static int ToMilliseconds(double seconds) =>
            double.IsFinite(seconds) && seconds > 0 ? (int)Math.Min(seconds * 1000, int.MaxValue) : 0;

        public static void OnPlayerFinish(bool isValidateMode)
        {
            if (!isValidateMode)
            {
                YoutubeControl.Instance?.youtubeDecorationObject?.PlayAnimationNew(ScreenIdleAnimation, 1, true);
                YoutubeControl.SetFilterLight(false);
            }

            instanceValidate?.SetDefaultVariable();
            instanceDisplay?.SetDefaultVariable();
        }

        /// <summary>The map's screen; the display player draws on it whenever it plays.</summary>
        public static void SetPlayerRenderer(MeshRenderer? renderer)
        {
            playerRenderer = renderer;
            GameLoop.ForgetAtStop(Forget);
            instanceDisplay?.SetPlayerRenderer(renderer);
        }

        /// <summary>The volume lasts until the map's video ends, or the engine stops; outside a run there is no video to set it for.</summary>
        public static void SetPlayerVolume(float volume)
        {
            if (!GameLoop.IsRunning)
            {
                return;
            }

            playerVolume = volume;
            GameLoop.ForgetAtStop(Forget);
            instanceDisplay?.SetPlayerVolume(volume);
        }

        public static void SetDefaultVariable()
        {
            instanceValidate?.SetDefaultVariable();
            instanceDisplay?.SetDefaultVariable();
        }

        public static YoutubeManager CreateInstance(bool isValidateMode)
        {
            var manager = CreateTemplate();
            manager.Initial(isValidateMode, OnLoadComplete, OnPlayerFinish);
            manager.SceneObject.Name = TemplateName + (isValidateMode ? " (Validate)" : " (Display)");
            if (isValidateMode)
            {
                instanceValidate = manager;
            }
            else
            {
                instanceDisplay = manager;
            }

            return manager;
        }

        public static void DestroyInstance(bool isValidateMode)
        {
            (isValidateMode ? instanceValidate : instanceDisplay)?.Destroy();
            if (isValidateMode)
            {
                instanceValidate = null;
            }
            else
            {
                instanceDisplay = null;
            }
        }

        /// <summary>Ends the map's video: both players, the control over the screen, the dimmed light, the screen and the volume.</summary>
        public static void Destroy()
        {
            DestroyInstance(true);
            DestroyInstance(false);
            if (YoutubeControl.Instance is { } control)
            {
                control.youtubeDecorationObject?.PlayAnimationNew(ScreenIdleAnimation, 1, true);
                SetFilterLightOff();
            }

            YoutubeControl.DestroyInstance();
            Forget();

            // What outlives the players is this run's whichever ended it, the map or the engine's stop.
            GameLoop.ForgetAtStop(Forget);
        }

        public static void OnDecorationInRange(Unit unit, bool enter) => YoutubeControl.Instance?.OnDecorationInRange(unit, enter);

        public static void OnDecorationDestroy(Unit unit) => YoutubeControl.Instance?.OnDecorationDestroy(unit);

        /// <summary>Lets go of what outlives the players: the screen and the volume.</summary>
        private static void Forget() => (playerRenderer, playerVolume) = (null, 0);

        private static void SetFilterLightOff() => YoutubeControl.SetFilterLight(false);
    }
}

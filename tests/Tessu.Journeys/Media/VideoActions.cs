using Tessu.Media;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Story;
using Tessu.Sandbox.World;

namespace Tessu.Journeys;

public static class VideoActions
{
    extension(Game game)
    {
        /// <summary>Goes into the pub and walks up to its screen.</summary>
        public Game GoToPubScreen()
        {
            var (x, y) = SampleMaps.PubScreen;
            game.WarpTo(SampleMaps.Pub, new Vector2(x - 1, y + 4));
            var screen = game.WaitFor(() => Decoration.FindDecorationRefName("pub_screen")?.FirstOrDefault(deco => deco.interactable));
            return game.WalkUpTo(screen).Until(() => Targetting.SoftTargetUnit == screen);
        }

        /// <summary>Signs in with the page tutorials, puts the mail one away, and opens the menu's book on the fishing page, and waits until its video plays.</summary>
        public TutorialPanelFullscreen OpenVideoPage(string language)
        {
            game.WithPageTutorials().ToTitle(language).EnterWorld();
            var mail = game.WaitFor(() => game.Find<TutorialPanelFullscreen>(panel => panel.tutorial?.name == SamplePageTutorials.Mail.Name));
            game.Click(mail.closeButton!).Until(() => mail.IsDestroyed);
            game.OpenMenu().ClickNamed("wiki");
            var book = game.WaitFor(() => MenuReborn.instance?.tutorialPanelFullscreen);
            game.Until(() => book.topicToggles.Count == SamplePageTutorials.All.Count);
            game.Click(SamplePageTutorials.Fishing.Title.In(language)).Until(() => book.tutorial?.name == SamplePageTutorials.Fishing.Name);
            game.Until(() => book.youtubePanel.youtubeEssential?.mediaPlayer is { IsPlaying: true, Picture: not null }, 20);
            return book;
        }

        /// <summary>Has the sandbox send another player into the pub, and waits until she is there.</summary>
        public Game SendToPub(OtherGame other, string name, Vector2 tile)
        {
            var client = game.Server.Players.First(each => each.Character.Name == name);
            game.Server.Run(() => game.Server.Module<WorldModule>().Warp(client, SampleMaps.Pub, tile));
            other.Do(them => them.Until(() => LoadManager.IsLoading).UntilArrived());
            return game;
        }

        /// <summary>Uses the screen, asks for a video and waits until it plays on the screen.</summary>
        public Game AskForVideo(string address, int button = VideoTexts.Play)
        {
            var panel = game.WaitFor(() => YouTubePlayer.Instance);
            var field = game.Find<InputField>(input => input.SceneObject.GetComponentInParent<YouTubePlayer>() is not null);
            return game.Fill(field, address).Click(button).Until(() => panel.IsDestroyed, 10);
        }

        /// <summary>Where the screen's video is, in seconds; -1 while none plays.</summary>
        public double VideoTime() => YoutubeManager.Instance.instanceDisplay is { } display ? display.playMode switch
        {
            YoutubeManager.PlayMode.PAGE_PLAYER_VIDEO => display.videoLoader.GetPlayerRenderer()!.Media.Time,
            YoutubeManager.PlayMode.PAGE_PLAYER_LIVE => display.liveLoader.GetPlayerRenderer()!.Time,
            YoutubeManager.PlayMode.STREAM_RESOLVER_VIDEO => display.resolverLoader.GetPlayerRenderer()!.Time,
            _ => -1,
        } : -1;

        /// <summary>The volume that the screen's sound plays at.</summary>
        public float VideoVolume() => YoutubeManager.Instance.instanceDisplay?.videoLoader.GetPlayerRenderer()?.Media.Volume ?? -1;

        /// <summary>Whether the room's light is dimmed for a video.</summary>
        public bool RoomDimmed() => Map.Root?.GetComponent<MyDayLightManager>()?.GetCustomLightFilter() is { A: > 0 };

        /// <summary>The screen shows a picture of the display player.</summary>
        public bool ScreenPlays() => YoutubeManager.Instance.playerRenderer?.Material?.Texture is { } picture && picture.Name == "video"
            && YoutubeManager.Instance.instanceDisplay is not null;
    }
}

using Tessu.Media;
using Tessu.Sandbox.Maps;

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

        /// <summary>Uses the screen, asks for a video and waits until it plays on the screen.</summary>
        public Game AskForVideo(string address)
        {
            var panel = game.WaitFor(() => YouTubePlayer.Instance);
            var field = game.Find<InputField>(input => input.SceneObject.GetComponentInParent<YouTubePlayer>() is not null);
            return game.Fill(field, address).Click(VideoTexts.Play).Until(() => panel.IsDestroyed, 10);
        }

        /// <summary>The screen shows a picture of the display player.</summary>
        public bool ScreenPlays() => YoutubeManager.Instance.playerRenderer?.Material?.Texture is { } picture && picture.Name == "video"
            && YoutubeManager.Instance.instanceDisplay is not null;
    }
}

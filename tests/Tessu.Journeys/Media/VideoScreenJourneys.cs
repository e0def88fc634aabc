using Tessu.Media;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Media;

namespace Tessu.Journeys;

public sealed class VideoScreenJourneys
{
    [Fact]
    public Task A_guest_asks_for_a_video_and_the_pub_watches_it_together() => Journey.InTown(game =>
    {
        game.GoToPubScreen().Press(KeyCode.E);
        game.WaitFor(() => YouTubePlayer.Instance);
        game.Screenshot("video-address");
        game.AskForVideo(SampleClips.TownTour.Id);
        game.Until(() => game.Server.Received(TCPCommand.YOUTUBE_PLAY).Any(), 20);
        game.Until(game.ScreenPlays, 20).Pass(2).Screenshot("video-playing");
    });
}

/*
 * Runs one journey for Thai and one for Japanese, photographing the tutorial book's video page,
 * small and enlarged, and then the pub screen's address panel and its playing video.
 */
using Tessu.Media;
using Tessu.Sandbox.Media;

namespace Tessu.Journeys;

public sealed class VideoLanguageJourneys
{
    [Theory]
    [InlineData("thai")]
    [InlineData("japanese")]
    public Task The_video_windows_read_in_every_language(string language) => Journey.BeforeLaunch(game =>
    {
        // The language is part of each screenshot's name, so the two runs keep separate pictures.
        var book = game.OpenVideoPage(language);
        game.Screenshot($"page-tutorial-video-{language}");
        game.Click(book.youtubeExpand).Until(() => book.youtubePanel.Rect.Width == 960).Screenshot($"page-tutorial-video-large-{language}");
        MenuReborn.instance!.ClosePanel();
        game.Until(() => MenuReborn.instance is null || !MenuReborn.instance.Rect.IsActive);

        game.GoToPubScreen().Press(KeyCode.E);
        game.WaitFor(() => YouTubePlayer.Instance);
        game.Screenshot($"video-address-{language}");
        game.AskForVideo(SampleClips.TownTour.Id).Until(game.ScreenPlays, 20).Pass(1).Screenshot($"video-playing-{language}");
    });
}

/*
 * Follows the tutorial book's video on one page: the frame is enlarged and shrunk, the clip is
 * held, resumed and run to its end, and the book then turns to a page without a video.
 */
using Tessu.Media;
using Tessu.Sandbox.Media;
using Tessu.Sandbox.Story;

namespace Tessu.Journeys;

public sealed class VideoTutorialJourneys
{
    [Fact]
    public Task A_page_of_the_book_plays_its_video_beside_its_captions_and_enlarges_it() => Journey.BeforeLaunch(game =>
    {
        var book = game.OpenVideoPage(Journey.Language);
        var frame = book.youtubePanel;
        var player = frame.youtubeEssential.mediaPlayer;
        Assert.EndsWith($"/{SampleClips.FishingTips.Id}/m360.mp4", player.Address, StringComparison.Ordinal);
        Assert.Equal(2, book.ytExtraText.Count);
        game.Screenshot("page-tutorial-video");

        // The same button works both ways, between 640 by 360 and 960 by 540, and the two captions
        // are hidden only while the frame is large.
        game.Click(book.youtubeExpand).Until(() => frame.Rect.Width == 960 && frame.Rect.Height == 540);
        Assert.All(book.ytExtraText, caption => Assert.False(caption.Rect.IsActiveSelf));
        game.Screenshot("page-tutorial-video-large");
        game.Click(book.youtubeExpand).Until(() => frame.Rect.Width == 640 && frame.Rect.Height == 360);
        Assert.All(book.ytExtraText, caption => Assert.True(caption.Rect.IsActiveSelf));

        // The play button holds the video and goes on with it; the end of the video leaves it at its end.
        game.ClickNamed("VideoPlay").Until(() => !player.IsPlaying);
        // The time is read once the player has stopped, so a second later it must be exactly
        // equal.
        var held = player.Time;
        game.Pass(1);
        Assert.Equal(held, player.Time);
        game.ClickNamed("VideoPlay").Until(() => player.IsPlaying);
        // Five seconds beyond the clip's length leave room for a slow finish.
        game.Until(() => !player.IsPlaying, SampleClips.FishingTips.Seconds + 5);
        Assert.InRange(player.Time, SampleClips.FishingTips.Seconds - 0.5, SampleClips.FishingTips.Seconds + 0.5);

        // A page without a video hides the frame and lets its stream go.
        game.Click(SamplePageTutorials.Pass.Title.In(Journey.Language)).Until(() => book.tutorial?.name == SamplePageTutorials.Pass.Name);
        Assert.False(frame.Rect.IsActiveSelf);
        Assert.Equal("", player.Address);
        Assert.Empty(book.ytExtraText);
    });
}

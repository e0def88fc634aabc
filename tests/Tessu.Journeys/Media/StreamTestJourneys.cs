/*
 * Runs the developer's stream test, which plays picture and sound as two separate streams, and
 * checks which addresses are chosen and that the two stay together. It ends with a height that is
 * no number, which must leave the running video alone.
 */
using Tessu.Media;
using Tessu.Sandbox.Media;

namespace Tessu.Journeys;

public sealed class StreamTestJourneys
{
    [Fact]
    public Task The_developers_stream_test_plays_the_chosen_picture_stream_with_the_loudest_sound() => Journey.BeforeLaunch(game =>
    {
        game.WithSettings("""{ "DeveloperMenu": true }""").ToTitle().EnterWorld();
        game.OpenDeveloperMenu().Click(VideoTexts.StreamTest);
        var form = game.WaitFor(() => UIMainManager.Instance.YoutubeStreamDemo);
        game.Fill(form.youtubeUrlText, SampleClips.TownTour.Id).Fill(form.resolutionText, "360");
        game.Click(form.containerDropDown).Click("webm").Until(() => form.containerDropDown.Value == 1);
        game.Click(form.playButton);
        var (picture, sound) = (form.streamPlayer.streamVideoPlayer, form.streamPlayer.streamAudioPlayer);
        game.Until(() => picture.IsPlaying && sound.IsPlaying, 20);
        // With webm chosen and 360 as the highest height, the 240 picture is taken. The sound is
        // an m4a, so the chosen container binds only the picture.
        Assert.EndsWith("/town_tour/v240.webm", picture.Address, StringComparison.Ordinal);
        Assert.EndsWith("/town_tour/a128.m4a", sound.Address, StringComparison.Ordinal);
        game.Pass(1.5);
        // The players keep their own time, so either may be ahead; the absolute difference covers
        // both cases.
        Assert.InRange(Math.Abs(picture.Time - sound.Time), 0, YoutubeStreamPlayer.MinorThreshold);
        game.Screenshot("video-stream-test");

        // A height that is no number tries nothing, and says so in the log.
        game.ExpectError("The highest picture height is not a number.");
        game.Fill(form.resolutionText, "tall").Click(form.playButton).Pass(0.5);
        Assert.True(picture.IsPlaying);
    });
}

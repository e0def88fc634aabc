/*
 * Checks the arithmetic of the game clock, from real seconds to game minutes to a clock face, and
 * the choice of music by that clock.
 */
using Tessu.Session;

namespace Tessu.Client.Tests.Session;

public sealed class GameClockTests
{
    /// <summary>
    /// Division drops the fraction: 7199 / 5 gives minute 1439, or 23:59, and -310 gives -62, split
    /// into -1 and -2.
    /// </summary>
    [Theory]
    [InlineData(90, 0, 18)]
    [InlineData(7199, 23, 59)]
    [InlineData(-310, -1, -2)]
    [InlineData(1_800_000_004, 0, 0)]
    [InlineData(1_800_000_005, 0, 1)]
    public void A_game_minute_lasts_five_seconds_at_any_date(double seconds, int hour, int minute) =>
        Assert.Equal((hour, minute), (GameTime.At(seconds).hour, GameTime.At(seconds).minute));

    /// <summary>
    /// Negative minutes wrap round a day of 1440: -62 becomes 1378, or 22:58.
    /// </summary>
    [Theory]
    [InlineData(-62, 22, 58)]
    [InlineData(-1440, 0, 0)]
    [InlineData(-1, 23, 59)]
    [InlineData(0, 0, 0)]
    [InlineData(1439, 23, 59)]
    public void A_clock_run_back_before_the_day_reads_the_evening_before(int minutes, int hour, int minute) =>
        Assert.Equal((hour, minute), (new GameTime(minutes).OnClockFace.hour, new GameTime(minutes).OnClockFace.minute));

    /// <summary>
    /// A piece starts after its minute, so 360 is still night. With none started, the last listed
    /// plays.
    /// </summary>
    [Theory]
    [InlineData(180, false, "night")]
    [InlineData(360, false, "night")]
    [InlineData(361, false, "day")]
    [InlineData(1200, false, "night")]
    [InlineData(1200, true, "day")]
    public void The_last_listed_music_that_has_started_plays(int minutes, bool isReversed, string expected)
    {
        (int, string?)[] pieces = isReversed ? [(1080, "night"), (360, "day")] : [(360, "day"), (1080, "night")];
        Assert.Equal(expected, GameScene.ChooseMusic(pieces, new GameTime(minutes)));
    }
}

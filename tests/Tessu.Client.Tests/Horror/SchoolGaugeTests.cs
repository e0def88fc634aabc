using Tessu.Horror;

namespace Tessu.Client.Tests.Horror;

public sealed class SchoolGaugeTests
{
    [Theory]
    [InlineData(5400, 0.5f)]
    [InlineData(3000, 0.83f)]
    [InlineData(3599.9, 1.0f)]
    [InlineData(59, 0.02f)]
    public void The_dial_shows_what_is_left_of_the_current_hour(double secondsLeft, float fill) =>
        Assert.Equal(fill, SurvivalHorrorTimerPanel.HourFill(secondsLeft));

    [Theory]
    [InlineData(400000, 600000, 0.67f)]
    [InlineData(600000, 600000, 1f)]
    [InlineData(1, 600000, 0f)]
    [InlineData(1000, 0, 0f)]
    public void The_fuel_level_is_the_share_of_a_full_tank_left(double left, long fulltank, float level) =>
        Assert.Equal(level, Fuel.Level(left, fulltank));
}

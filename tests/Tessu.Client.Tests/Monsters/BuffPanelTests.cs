/*
 * Checks the pure text and fill calculations behind a buff's icon, with English chosen before the
 * language data is reset because the expected units are English.
 */
using Tessu.Client.Tests.Core;
using Tessu.Core;
using Tessu.Sandbox.Content;
using Tessu.Units;

namespace Tessu.Client.Tests.Monsters;

public sealed class BuffPanelTests : SettingsRig
{
    public BuffPanelTests()
    {
        SampleCache.Install(Host.Device.DataFolder);
        Config.Language = "english";
        Language.ResetLanguageData();
    }

    /// <summary>
    /// Units are cut toward zero, not rounded: 90 minutes read as 1 hr, and -1500 ms as -1 sec
    /// rather than -2.
    /// </summary>
    [Theory]
    [InlineData(90 * 60_000f, "1 hr")]
    [InlineData(59_999f, "59 sec")]
    [InlineData(60_000f, "1 min")]
    [InlineData(2 * 86_400_000f, "2 days")]
    [InlineData(999f, "0 sec")]
    [InlineData(-1500f, "-1 sec")]
    public void The_time_left_reads_in_its_largest_whole_unit(float milliseconds, string shown) =>
        Assert.Equal(shown, DisplayBuffPanel.TimeConvert(milliseconds));

    /// <summary>
    /// A full time of zero or less gives 0 instead of a division, while an overrun passes through:
    /// -10 / 1000 = -0.01.
    /// </summary>
    [Theory]
    [InlineData(500, 1000, 0.5f)]
    [InlineData(-10, 1000, -0.01f)]
    [InlineData(500, 0, 0)]
    [InlineData(500, -5, 0)]
    public void A_buff_without_a_full_time_shows_an_empty_ring(float remaining, float full, float fill) =>
        Assert.Equal(fill, BuffSlotR.FillOf(remaining, full), 4);

    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "")]
    [InlineData(2, "2")]
    [InlineData(12, "12")]
    public void A_stack_of_one_shows_no_count(int stack, string shown) => Assert.Equal(shown, BuffSlotR.StackTextOf(stack));
}

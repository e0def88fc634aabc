/*
 * Tests how Warp.ParseWarpType turns a word from map content into a kind of warp. Letter case and
 * outer spaces do not matter, and a missing or empty word means a normal warp without complaint.
 * An unknown word gives the same kind but leaves an error in the host's log, so the log is what
 * tells the two apart.
 */
using Tessu.Client.Tests.Core;
using Tessu.Units;

namespace Tessu.Client.Tests.Maps;

/// <summary>The kind words of warps in content, and what an unknown one falls back to.</summary>
public sealed class WarpTypeTests : SettingsRig
{
    [Theory]
    [InlineData(null, Warp.WarpType.NORMAL)]
    [InlineData("", Warp.WarpType.NORMAL)]
    [InlineData("LeaveInstance", Warp.WarpType.LEAVE_INSTANCE)]
    [InlineData("  enterhouse ", Warp.WarpType.ENTER_HOUSE)]
    [InlineData("companyElevator", Warp.WarpType.COMPANY_ELEVATOR)]
    [InlineData("custom", Warp.WarpType.CUSTOM)]
    [InlineData("leaveinstancetopos", Warp.WarpType.LEAVE_INSTANCE_TO_POS)]
    [InlineData("EnterCompany_12", Warp.WarpType.ENTER_COMPANY)]
    public void A_known_word_gives_its_kind_in_any_case_and_spacing(string? word, Warp.WarpType kind)
    {
        Assert.Equal(kind, Warp.ParseWarpType(word));
        Assert.DoesNotContain(Host.Logged, entry => entry.Level == LogLevel.Error);
    }

    [Fact]
    public void An_unknown_word_is_a_normal_warp_and_is_logged()
    {
        Assert.Equal(Warp.WarpType.NORMAL, Warp.ParseWarpType(" Teleporter "));
        // The message quotes the word as it was compared, trimmed and in lower case, not as it was
        // typed.
        Assert.Contains(Host.Logged, entry => entry.Level == LogLevel.Error && entry.Message.Contains("No warp type of teleporter"));
    }
}

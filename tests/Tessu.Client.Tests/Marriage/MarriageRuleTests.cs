/*
 * Checks the small rules of proposals and weddings, mostly as static functions given plain values,
 * with rows chosen on both sides of each limit. They cover distances, answer lines, effect ids,
 * countdown levels, vows, refresh timing, passwords and tag stripping. Only the petals test needs
 * a host and the receive table, since it feeds a raw packet to a registered handler.
 */
using Tessu.Engine.Platform;
using Tessu.Net;
using Tessu.Social;
using Tessu.Units;

namespace Tessu.Client.Tests.Marriage;

public sealed class MarriageRuleTests
{
    /// <summary>
    /// The limit is a straight-line distance and includes 2 itself: (1.2, 1.6, 0) is exactly 2
    /// away, while (1.5, 1.5, 0.5) is about 2.18 away and fails though no single axis exceeds 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 2, 0, 0, true)]
    [InlineData(0, 0, 0, 1.2f, 1.6f, 0, true)]
    [InlineData(0, 0, 0, 2.01f, 0, 0, false)]
    [InlineData(0, 0, 0, 1.5f, 1.5f, 0.5f, false)]
    public void The_walk_ends_within_two_units_over_all_three_axes(float x1, float y1, float z1, float x2, float y2, float z2, bool near) =>
        Assert.Equal(near, MarriageProposal.IsNear(new(x1, y1, z1), new(x2, y2, z2)));

    /// <summary>
    /// The pick counts from zero, so 10 is the eleventh line, the one built from both names.
    /// </summary>
    [Theory]
    [InlineData(true, 0, "( 〃 ω〃)")]
    [InlineData(true, 10, "Mali♡Niran")]
    [InlineData(true, 11, "♡＾▽＾♡")]
    [InlineData(false, 0, "( 〃ﾟдﾟ〃)")]
    [InlineData(false, 5, "(´•ω•`)")]
    public void The_line_after_an_answer_is_one_of_the_twelve_or_the_six_and_the_eleventh_names_the_couple(bool yes, int pick, string line)
    {
        Assert.Equal(12, MarriageProposal.SuccessLines.Length);
        Assert.Equal(6, MarriageProposal.RefusalLines.Length);
        Assert.Equal(line, MarriageProposal.AnswerLine(yes, pick, "Mali", "Niran"));
    }

    /// <summary>
    /// Each axis is held to its own limit, the limit included. The first row is about 2.12 away
    /// across the ground yet close, because neither x nor y differs by more than 1.5.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 0, 11.5f, 8.5f, 2.5f, true)]
    [InlineData(10, 10, 0, 11.6f, 10, 0, false)]
    [InlineData(10, 10, 0, 10, 10, -2.6f, false)]
    [InlineData(5, 5, 1, 4, 6, 1, true)]
    public void Partners_stand_close_within_a_tile_and_a_half_across_and_two_and_a_half_up(
        float x1, float y1, float z1, float x2, float y2, float z2, bool close) =>
        Assert.Equal(close, MarriageEffectManager.AreClose(new(x1, y1, z1), new(x2, y2, z2)));

    [Theory]
    [InlineData(46_000_001, 46_000_000, 1)]
    [InlineData(29_000_000, 29_000_000, 0)]
    [InlineData(1_234_567, 1_000_000, 234_567)]
    public void An_effect_id_names_its_resource_by_the_millions_and_its_animation_by_the_rest(int effect, int resource, int animation) =>
        Assert.Equal((resource, animation), MarriageEffectManager.SplitEffectId(effect));

    /// <summary>
    /// Whole minutes decide: 9:59 counts as 9 and gives level 10, while a full 10 minutes gives
    /// none. The rows above an hour guard against reading only the minutes part, since 63 minutes
    /// would then look like 3 and give level 5.
    /// </summary>
    [Theory]
    [InlineData(63 * 60, null)]
    [InlineData((64 * 60) + 59, null)]
    [InlineData((9 * 60) + 59, 10)]
    [InlineData(59, 1)]
    [InlineData(3 * 60, 5)]
    [InlineData(10 * 60, null)]
    [InlineData(-30, 1)]
    [InlineData(-5 * 60, 1)]
    public void The_countdown_warns_by_the_whole_time_left(int seconds, int? level) =>
        Assert.Equal(level, MarriageTimer.LevelOf(TimeSpan.FromSeconds(seconds)));

    [Theory]
    [InlineData("And so I do, for ever", true)]
    [InlineData("I will", true)]
    [InlineData("i do", false)]
    [InlineData("Nothing to say", false)]
    public void A_vow_counts_anywhere_in_a_line_as_written(string line, bool vow) =>
        Assert.Equal(vow, WeddingCeremony.HoldsVow(line, [" I do ", "I will", "", "   "]));

    [Fact]
    public void An_empty_vow_phrase_never_matches() => Assert.False(WeddingCeremony.HoldsVow("anything", ["", " "]));

    /// <summary>
    /// Exactly three seconds is still too soon.
    /// </summary>
    [Theory]
    [InlineData(10, -1, true)]
    [InlineData(12, 10, false)]
    [InlineData(13, 10, false)]
    [InlineData(14, 10, true)]
    public void A_refresh_goes_out_only_more_than_three_seconds_after_the_last(float now, float last, bool goes) =>
        Assert.Equal(goes, MarriageCeremonyView.MayRefresh(now, last));

    /// <summary>
    /// The password keeps its outer spaces. Null means there is no usable choice, whereas an open
    /// announcement gives an empty string.
    /// </summary>
    [Theory]
    [InlineData(true, false, "", "")]
    [InlineData(true, false, "ignored", "")]
    [InlineData(false, true, " rings ", " rings ")]
    [InlineData(false, true, "", null)]
    [InlineData(false, false, "rings", null)]
    public void An_announcement_is_open_or_takes_its_password_as_typed(bool open, bool locked, string password, string? result) =>
        Assert.Equal(result, MarriageAnnouncePopup.Result(open, locked, password));

    [Fact]
    public void The_petals_are_read_past_whole()
    {
        using var host = new HeadlessHost();
        TCPReceive.Init();
        // Six four-byte integers; any bytes remaining would mean the handler stopped before the
        // last three.
        var packet = new Packet(System.Convert.FromHexString("07000000" + "09000000" + "03000000" + "010000000200000003000000"));
        TCPReceive.methodReceive[TCPCommand.WEDDING_CEREMONY_THROW_FLOWER](packet);
        Assert.Equal(0, packet.GetBytesRemaining());
    }

    [Theory]
    [InlineData("<color=#FF0000>Marry</color> me?", false, "Marry me?")]
    [InlineData("<color=#FF0000>Marry</color> me?", true, "<color=#FF0000>Marry</color> me?")]
    [InlineData("<size=200>Will you marry me, my dearest, my sweetest, my one and only star of the night sky?</size>", false,
        "Will you marry me, my dearest, my sweetest, my one and only star of the night sky?")]
    public void A_proposal_reaches_the_others_without_tags_and_whole_however_long(string typed, bool isAdmin, string shown) =>
        Assert.Equal(shown, MarriageProposal.ProposalLine(typed, isAdmin));
}

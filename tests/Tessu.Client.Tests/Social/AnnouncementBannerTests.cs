/*
 * Puts messages into the announcement area of the hub and follows the banner that appears through
 * its widening, its fades and its end. Each test creates the area, lets it take a step, adds one
 * message and then runs the clock to the moments where the banner should change. Times are checked
 * a little before and after the expected moment, so changing a duration in the banner means
 * changing the numbers here.
 */
using Tessu.Client.Tests.UI;
using Tessu.Engine.Text;
using Tessu.Social;
using Tessu.UI;

namespace Tessu.Client.Tests.Social;

/// <summary>A server announcement too long for its banner widens it, and what still does not fit ends in an ellipsis, in every script.</summary>
public sealed class AnnouncementBannerTests : HubRig
{
    /// <summary>
    /// The banner's width as it opens, and the most it may widen to.
    /// </summary>
    private const float Narrow = 1000;
    private const float Wide = 1500;

    /// <summary>
    /// The flag tells whether the line is still too long at the full width and so must end in an
    /// ellipsis.
    /// </summary>
    public static TheoryData<string, bool> Lines() => new()
    {
        { "The summer fair opens at the park tonight with lanterns, music, the festival drum and a bonfire for everyone in the town to share", true },
        { "งานวัดฤดูร้อนจะเปิดที่สวนสาธารณะคืนนี้ มีโคมไฟ ดนตรี กลองยาวของงานเทศกาล และกองไฟใหญ่ให้ทุกคนในเมืองมานั่งล้อมวงสนุกด้วยกันจนดึก", true },
        { "夏祭りは今夜、公園で開かれます。ちょうちんと音楽、祭りの太鼓、そして町のみんなで囲む大きなたき火があります。ぜひ家族みんなで来てください", true },

        // Wider than the banner at first, narrower than it is once widened: shown whole.
        { "งานวัดฤดูร้อนจะเปิดที่สวนสาธารณะคืนนี้ มีโคมไฟ ดนตรี กลองยาวของงานเทศกาล และกองไฟใหญ่", false },
        { "The summer fair opens at the park tonight with lanterns, music and a bonfire", false },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_long_announcement_widens_its_banner_and_ends_in_an_ellipsis_only_where_it_still_does_not_fit(string line, bool endsInDots)
    {
        var area = Template.Create<ChatAnnouncement>(UIMainManager.Instance.uiReborn);
        host.Step();

        area.AddMessage(new ChatManager.Chat(ChatType.ANNOUNCEMENT, line, 0, "Admin", 0));
        var banner = Assert.Single(area.Rect.GetComponentsInChildren<ChatAnnouncementMessage>());
        host.Step();
        // Checked after a single step, before the widening has begun; the second that follows
        // gives it time to finish.
        Assert.Equal(Narrow, banner.Width, 0.5f);
        host.Run(1);

        var text = banner.Rect.GetComponentsInChildren<Label>().Single(label => label.Text.Contains(line, StringComparison.Ordinal));
        Assert.True(banner.Extend);
        Assert.Equal(TextOverflow.Ellipsis, banner.Overflow);
        Assert.InRange(banner.Width, Narrow + 1, Wide);
        Assert.InRange(text.Info.Bounds.Width, 1, text.Rect.Width + 0.5f);
        Assert.Equal(endsInDots, text.WasCut);
        // A cut line leaves the banner at its full width. Otherwise the banner fits the line: the
        // space around the text plus the line's measured width, so with 100 around a line of 1200
        // it would be 1300.
        Assert.Equal(endsInDots ? Wide : banner.Width - text.Rect.Width + text.Measure().X, banner.Width, 0.5f);
        Assert.Empty(host.Errors);
    }
    /// <summary>The banner's own picture is hidden, so its opening and its end fade the whole banner, frame and line.</summary>
    [Fact]
    public void A_megaphone_banner_fades_in_as_it_opens_and_out_over_its_end()
    {
        var area = Template.Create<ChatAnnouncement>(UIMainManager.Instance.uiReborn);
        host.Step();
        area.AddMessage(new ChatManager.Chat(ChatType.MEGAPHONE, "Tea at four", 1, "Pim", 0));
        var banner = Assert.Single(area.Rect.GetComponentsInChildren<ChatAnnouncementMessage>());
        host.Run(0.15);
        // Caught partway through the opening. The alpha is read on the border as inherited, which
        // shows that the fade is applied above it and reaches the frame.
        Assert.InRange(banner.border.Rect.InheritedAlpha, 0.2f, 0.8f);
        host.Run(1);
        Assert.Equal(1, banner.border.Rect.InheritedAlpha, 0.01f);

        // Starts the end directly instead of waiting for the megaphone's 20 seconds.
        banner.PlayEndAnim();
        host.Run(0.5);
        // Half a second in, the banner is about half faded and still active; it is switched off by
        // 1.1 s.
        Assert.InRange(banner.border.Rect.InheritedAlpha, 0.3f, 0.7f);
        Assert.True(banner.SceneObject.IsActive);
        host.Run(0.6);
        Assert.False(banner.SceneObject.IsActive);
        Assert.Empty(host.Errors);
    }

    /// <summary>Each kind of banner stands for its own time; a server announcement then goes at once, a player's line fades out.</summary>
    [Theory]
    [InlineData(ChatType.ANNOUNCEMENT, 60, false)]
    [InlineData(ChatType.MEGAPHONE, 20, true)]
    [InlineData(ChatType.MARRIAGE_ANNOUNCEMENT, 40, true)]
    public void A_banner_stands_for_the_time_of_its_kind_and_then_ends_as_its_kind_does(ChatType kind, double seconds, bool fadesOut)
    {
        var area = Template.Create<ChatAnnouncement>(UIMainManager.Instance.uiReborn);
        host.Step();
        area.AddMessage(new ChatManager.Chat(kind, "Tea at four", 1, "Pim", 0));
        var banner = Assert.Single(area.Rect.GetComponentsInChildren<ChatAnnouncementMessage>());

        // Stops 0.2 s before the banner's time is up, and the next run ends 0.2 s after it, so the
        // timer must run out in between.
        host.Run(seconds - 0.2);
        Assert.NotNull(banner.disappearTimer);
        host.Run(0.4);
        Assert.Null(banner.disappearTimer);
        // Just past its time, a server announcement is already doomed or destroyed, while the
        // other kinds are still active because they are fading. A second later neither is active.
        Assert.Equal((!fadesOut, fadesOut), (banner.SceneObject.IsDoomed || banner.SceneObject.IsDestroyed, banner.SceneObject.IsActive));
        host.Run(1);
        Assert.False(banner.SceneObject.IsActive);
        Assert.Empty(host.Errors);
    }
}

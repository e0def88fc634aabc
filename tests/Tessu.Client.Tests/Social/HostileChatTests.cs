/*
 * Feeds one list of hostile texts to the megaphone banner and to the speech balloon and measures
 * the result. Each test puts up a text, steps the host so that it is laid out, then holds height
 * and width to fixed limits and expects no logged error. The lower bound of 1 makes a text that
 * vanished fail too.
 */
using Tessu.Client.Tests.UI;
using Tessu.Engine.Platform;
using Tessu.Social;
using Tessu.UI;

namespace Tessu.Client.Tests.Social;

/// <summary>Lines that players write to break the screen: they must keep to a banner's strip and a balloon's few rows.</summary>
public sealed class HostileChatTests : HubRig
{
    private const float ScreenWidth = 1920;
    private const float MostBannerHeight = 160;
    private const float MostBalloonHeight = 260;

    /// <summary>
    /// The lines cover extreme sizes and offsets, broken, unclosed and stacked tags, piled-up
    /// combining marks, sixty line breaks and 1200 letters without a space to wrap at.
    /// </summary>
    public static TheoryData<string> Hostile() =>
    [
        "<size=100000>huge",
        "<size=-50>small</size><size=5000%>big",
        "<color=#zz>broken</colour>",
        "<b><i><u><s>never closed",
        "<mark=#FF0000><mark=#00FF00><mark=#0000FF>stacked marks",
        "Z̸̡̛̗͓̬̿́ͅa̶̢̛͓̯̓͗l̷̨͚̈́̈g̵̡̛̞̈́o̸̢̒" + string.Concat(Enumerable.Repeat("\u0E34\u0E48", 300)),
        string.Concat(Enumerable.Repeat("<br>", 60)) + "tall",
        "<voffset=-5000>down</voffset><line-height=9000>gap",
        new string('ก', 1200),
        "<link=\"url:javascript:alert(1)\"><u>click</u></link><sprite=\"nothing\" index=999>",
    ];

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_megaphone_banner_stays_one_strip_inside_the_screen(string text)
    {
        var area = Template.Create<ChatAnnouncement>(UIMainManager.Instance.uiReborn);
        host.Step();

        area.AddMessage(new ChatManager.Chat(ChatType.MEGAPHONE, text, 5, "Pim", 0));
        host.Step(2);

        // Single also proves that the message was shown and neither dropped nor split into several
        // banners.
        var banner = Assert.Single(area.Rect.GetComponentsInChildren<ChatAnnouncementMessage>());
        var place = banner.Rect.ScreenRect;
        Assert.InRange(place.Height, 1, MostBannerHeight);
        Assert.InRange(place.Width, 1, ScreenWidth);
        Assert.Empty(host.Errors);
    }

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_balloon_keeps_to_a_few_rows(string text)
    {
        var balloon = new SceneObject("Speaker").AddComponent(new BalloonTextR());
        balloon.Init(text, 1, 1, 1, 1, 5);
        host.Step();

        Assert.InRange(balloon.balloon.Bounds.Height, 1, MostBalloonHeight);
        Assert.InRange(balloon.balloon.Bounds.Width, 1, ScreenWidth);
        Assert.Empty(host.Errors);
    }
}

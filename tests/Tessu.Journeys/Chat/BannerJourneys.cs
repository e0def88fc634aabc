/*
 * Follows chat banners on screen from arrival to disappearance: a long announcement that widens, a
 * short one that keeps its size and a megaphone message that fades out. One journey runs all three
 * in turn, finding each banner by its message and waiting on the component's own state before it
 * compares pixels. Pictures that are compared must cover the same rectangle, so each rectangle is
 * worked out once and reused.
 */
using Tessu.Sandbox.Chat;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.World;

namespace Tessu.Journeys;

public sealed class BannerJourneys
{
    // Longer than the eighty letters that a player may type into the chat: the game's own announcements come from the server whole.
    private static readonly Words Fair = new(
        "The summer fair opens at the park tonight with lanterns, music, the festival drum and a bonfire for everyone in the town to share",
        "งานวัดฤดูร้อนจะเปิดที่สวนสาธารณะคืนนี้ มีโคมไฟ ดนตรี กลองยาวของงานเทศกาล และกองไฟใหญ่ให้ทุกคนในเมืองมานั่งล้อมวงสนุกด้วยกันจนดึก",
        "夏祭りは今夜、公園で開かれます。ちょうちんと音楽、祭りの太鼓、そして町のみんなで囲む大きなたき火があります。ぜひ家族みんなで来てください");

    /// <summary>
    /// Short enough to fit the banner as it is, so it must neither widen nor be cut with an
    /// ellipsis.
    /// </summary>
    private static readonly Words Tea = new("Tea at four", "น้ำชาตอนบ่ายสี่โมง", "四時にお茶を");

    [Fact]
    public Task A_long_banner_widens_and_ends_in_an_ellipsis_a_short_one_stays_and_a_megaphone_fades_at_its_end() => Journey.InTown(game =>
    {
        string fair = Fair.In(Journey.Language);
        ChatModule.Say(game.Server.Players, ChatType.ANNOUNCEMENT, fair, 0, "Tessu Vanto");
        var banner = game.WaitFor(() => Scene.FindComponents<ChatAnnouncementMessage>().FirstOrDefault(shown => shown.message?.message == fair));

        // Beside the banner as it opens, where the widened banner will stand: the world first, then the banner's frame.
        game.Until(() => banner.Extend);
        var opened = banner.Rect.ScreenRect;
        // A strip 200 wide that ends 20 short of the banner's left edge: for a banner at X = 500
        // it runs from 280 to 480. It is 4 lower at the top and 4 higher at the bottom than the
        // banner.
        var beside = new Rect(opened.X - 220, opened.Y + 4, 200, opened.Height - 8);
        // Taken as soon as Extend is set, before the growing banner reaches the strip; any later
        // and there would be little change to measure.
        var before = game.DrawnPixels(beside);
        // The overflow turns to an ellipsis at the end of the widening, so the width is checked
        // only after this.
        game.Until(() => banner.Overflow == TextOverflow.Ellipsis).Pass(0.2).Screenshot("chat-banner-wide");
        Assert.True(Game.Change(before, game.DrawnPixels(beside)) > 40, "the banner should be seen to widen");
        Assert.True(banner.Extend);
        Assert.InRange(banner.Width, 1499, 1501);
        Assert.True(banner.Rect.Canvas!.SortingOrder > game.Find<MailNotificationIcon>().Rect.Canvas!.SortingOrder,
            "a wide banner should stand over the HUD's buttons");

        var other = game.AddClient().Do(admin => admin.ToTitle().EnterWorld("Admin"));
        string tea = Tea.In(Journey.Language);
        other.Do(admin => admin.Say($"/announce {tea}").UntilChat(tea));
        var small = game.WaitFor(() => Scene.FindComponents<ChatAnnouncementMessage>().FirstOrDefault(shown => shown.message?.message == tea));
        game.Pass(1);
        Assert.Equal((false, TextOverflow.Truncate), (small.Extend, small.Overflow));

        // A megaphone banner ends on its own after its time: it is seen fading over a second, and then it has gone. (An announcement
        // goes at once.)
        var speaker = game.Server.Module<ResidentModule>().Residents.First();
        ChatModule.Say(game.Server.Players, ChatType.MEGAPHONE, tea, speaker.Id, speaker.Name);
        // The announcement before it had the same text, so the type of chat has to match as well.
        var loud = game.WaitFor(() => Scene.FindComponents<ChatAnnouncementMessage>().FirstOrDefault(
            shown => shown.message is { chatType: ChatType.MEGAPHONE } line && line.message == tea));
        game.Pass(1).Screenshot("chat-banner-megaphone", 0);
        var box = loud.Rect.ScreenRect;
        var shown = game.DrawnPixels(box);
        // The timer becomes null when the banner's time is up; the two extra seconds are leeway.
        game.Until(() => loud.disappearTimer is null, seconds: ChatAnnouncement.timeoutMegaphone + 2);
        // Caught partway, below 0.6 of full opacity, so that the fade shows as two separate
        // changes, from full to faint and from faint to gone. A banner that vanished at once would
        // not pass through here.
        var fading = game.Until(() => loud.border.Rect.InheritedAlpha < 0.6f).Screenshot("chat-banner-megaphone-fading", 0).DrawnPixels(box);
        var gone = game.Until(() => !loud.SceneObject.IsActive).Pass(0.1).DrawnPixels(box);
        Assert.True(Game.Change(shown, fading) > 40, "the banner should be seen fading");
        Assert.True(Game.Change(fading, gone) > 40, "the banner should go on fading to nothing");
        Assert.False(loud.SceneObject.IsActive);
    });
}

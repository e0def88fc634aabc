namespace Tessu.Journeys;

public sealed class BannerJourneys
{
    [Fact]
    public Task A_long_banner_widens_and_ends_in_an_ellipsis_and_a_short_one_stays() => Journey.InTown(game =>
    {
        var other = game.AddClient().Do(admin => admin.ToTitle().EnterWorld("Admin"));
        const string Long = "The summer fair opens at the park tonight with lanterns, music, the festival drum and a bonfire for everyone in the town to share";
        other.Do(admin => admin.Say($"/announce {Long}").UntilChat("lanterns"));
        var banner = game.WaitFor(() => Scene.FindComponents<ChatAnnouncementMessage>().FirstOrDefault(shown => shown.message?.message.StartsWith("The summer fair", StringComparison.Ordinal) == true));
        game.Until(() => banner.Overflow == TextOverflow.Ellipsis).Pass(0.2).Screenshot("chat-banner-wide");
        Assert.True(banner.Extend);
        Assert.InRange(banner.Width, 1001, 1500);
        Assert.True(banner.Rect.Canvas!.SortingOrder > game.Find<MailNotificationIcon>().Rect.Canvas!.SortingOrder,
            "a wide banner should stand over the HUD's buttons");

        other.Do(admin => admin.Say("/announce Tea at four").UntilChat("Tea at four"));
        var small = game.WaitFor(() => Scene.FindComponents<ChatAnnouncementMessage>().FirstOrDefault(shown => shown.message?.message == "Tea at four"));
        game.Pass(1);
        Assert.Equal((false, TextOverflow.Truncate), (small.Extend, small.Overflow));
    });
}

/*
 * Checks the stall records built from the server's messages and the pure helpers that turn times,
 * subscriptions and taxes into what is shown. TCPReceive.Init registers the handlers, Receive
 * hands them bytes written as hex, and the records are read back by the stall's uid. Each change
 * is also announced through a static event, which Note collects in order. Records and event
 * outlive a test, so Dispose unhooks the listener and clears the table.
 */
using Tessu.Engine.Platform;
using Tessu.Net;
using Tessu.Shops;

namespace Tessu.Client.Tests.Shops;

/// <summary>The stall table kept from the server's messages, and the times and plans that the stall windows show.</summary>
public sealed class StallTests : IDisposable
{
    private static readonly (string, string, string, string) Words = ("d", "h", "m", "s");

    private readonly HeadlessHost host = new();
    private readonly List<PlayerShopPanel.PlayerShopStateData> announced = [];

    public StallTests()
    {
        TCPReceive.Init();
        PlayerShopPanel.currentShopStateChange += Note;
    }

    public void Dispose()
    {
        PlayerShopPanel.currentShopStateChange -= Note;
        PlayerShopPanel.DestroyAll();
        host.Dispose();
    }

    /// <summary>
    /// What is left below the second unit is dropped, not rounded: 2 days, 5 hours and 30 minutes
    /// reads 2d5h. A span of zero or less gives the text passed in for it.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 30, 0, "2d5h")]
    [InlineData(0, 3, 7, 59, "3 h 7 m")]
    [InlineData(0, 0, 4, 9, "4 m 9 s")]
    [InlineData(0, 0, 0, 42, "42 s")]
    [InlineData(0, 0, 0, 0, "none")]
    [InlineData(0, 0, 0, -5, "none")]
    public void A_span_reads_in_its_two_largest_whole_units(int days, int hours, int minutes, int seconds, string expected) =>
        Assert.Equal(expected, PlayerShopPanel.RemainingTime(new TimeSpan(days, hours, minutes, seconds), "none", Words));

    /// <summary>
    /// Null means that the subscription still runs and its end is shown instead. Ten days past the
    /// end counts as lately and forty does not; the cases leave the exact limit between them open.
    /// </summary>
    [Theory]
    [InlineData(3, null)]
    [InlineData(-10, StallTexts.Expired)]
    [InlineData(-40, StallTexts.NoSubscription)]
    public void A_subscription_shows_its_end_while_it_runs_and_after_it_whether_it_lapsed_lately(int days, int? text) =>
        Assert.Equal(text, PlayerShopPanel.LapsedText(TimeSpan.FromDays(days)));

    [Fact]
    public void Only_an_open_stall_carries_a_name_and_a_time_and_a_second_message_updates_the_same_record()
    {
        // The body is the uid as four bytes, lowest first, and then one byte for the state.
        Receive(TCPCommand.PLAYERSHOP_CHANGE_STATE, "07000000 01");
        var record = PlayerShopPanel.GetCurrentShopState(7)!;
        Assert.Equal((PlayerShopPanel.State.CLOSE, ""), (record.shopState, record.shopName));

        // "Mali" and ten minutes.
        Receive(TCPCommand.PLAYERSHOP_CHANGE_STATE, "07000000 02 0400 4D616C69 C027090000000000");
        Assert.Same(record, PlayerShopPanel.GetCurrentShopState(7));
        Assert.Equal((PlayerShopPanel.State.OPEN, "Mali"), (record.shopState, record.shopName));
        // The message carries the time left, 600000 milliseconds, and the record keeps an end date
        // counted from the local clock. The range allows for the time the test itself takes.
        Assert.InRange((record.shopEndDate - Clock.Now).TotalMinutes, 9.9, 10.1);
        // No decoration with this uid stands in the scene, which is logged but does not keep the
        // record from being updated.
        Assert.Contains(host.Logged, entry => entry.Message == "decoUid 7 is null something went wrong for sure");

        // A state the client does not know is kept and announced, and shows nothing.
        Receive(TCPCommand.PLAYERSHOP_CHANGE_STATE, "07000000 05");
        Assert.Equal((PlayerShopPanel.State)5, record.shopState);
        Assert.Equal(3, announced.Count);
        Assert.All(announced, each => Assert.Same(record, each));
    }

    [Fact]
    public void The_map_going_forgets_every_stall()
    {
        Receive(TCPCommand.PLAYERSHOP_CHANGE_STATE, "07000000 01");
        Receive(TCPCommand.PLAYERSHOP_CHANGE_STATE, "08000000 00");
        PlayerShopPanel.DestroyAll();
        Assert.Empty(PlayerShopPanel.currentShopStateDict);
    }

    /// <summary>
    /// The division by 100 drops the remainder, so 1250 becomes 12 and 99 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(1250, 12)]
    [InlineData(99, 0)]
    [InlineData(500, 5)]
    public void A_plan_s_tax_arrives_in_hundredths_and_is_kept_in_whole_percent(int wire, int percent) =>
        Assert.Equal(percent, new SubscriptionData(1, PaymentType.COIN, 10, 0, 8, 3, 0, wire).taxRate);

    [Fact]
    public void A_log_or_a_plan_list_that_claims_more_than_it_carries_is_refused()
    {
        // Both lists claim 32767 entries (FF7F, lowest byte first) with far too few bytes behind
        // the count. Any exception will do, as its type is not part of the rule.
        Assert.ThrowsAny<Exception>(() => Receive(TCPCommand.PLAYERSHOP_LOG, "FF7F 01000000"));
        Assert.ThrowsAny<Exception>(() => Receive(TCPCommand.PLAYERSHOP_PRICING_REQUEST, "0000000000000000 FF7F"));
    }

    private static void Receive(TCPCommand command, string hex) =>
        TCPReceive.methodReceive[command](new Packet(System.Convert.FromHexString(hex.Replace(" ", ""))));

    /// <summary>
    /// The event passes its values as an object array with the record first.
    /// </summary>
    private void Note(object[] args) => announced.Add((PlayerShopPanel.PlayerShopStateData)args[0]);
}

/*
 * Tests two readouts of the HUD: the ping text, with its colour, warning and skipped rewrites, and
 * the item notices, with their merging and pace. Reported items wait in a static queue that
 * GetCombineSameItemId empties from the head, and the panel takes from it over time. Since the
 * queue and the item table are both static, the constructor adds two rows and Dispose drains the
 * one and clears the other.
 */
using Tessu.Client.Tests.Items;
using Tessu.Core;
using Tessu.Engine.UI;
using Tessu.Items;
using Tessu.UI;

namespace Tessu.Client.Tests.UI;

/// <summary>The ping in the status line and the notices of items that came or went.</summary>
public sealed class HudReadoutTests : HubRig
{
    private const int Bread = 990301;
    private const int Apple = 990302;

    public HudReadoutTests()
    {
        ItemData.itemData[Bread] = UsableRows.Make(Bread, "Bread");
        ItemData.itemData[Apple] = UsableRows.Make(Apple, "Apple");
    }

    public override void Dispose()
    {
        // The call in the condition does the work: it takes a run of items off the queue and gives
        // null when nothing is left, so no notice leaks into the next test.
        while (DropItemPanelR.GetCombineSameItemId() is not null)
        {
        }

        ItemData.itemData.Remove(Bread);
        ItemData.itemData.Remove(Apple);
        base.Dispose();
    }

    [Theory]
    [InlineData(1, 0, 255, 0, false)]
    [InlineData(99, 0, 255, 0, false)]
    [InlineData(100, 255, 235, 4, true)]
    [InlineData(249, 255, 235, 4, true)]
    [InlineData(250, 255, 0, 0, true)]
    [InlineData(3000, 255, 0, 0, true)]
    public void A_ping_shows_in_its_traffic_light_colour_and_a_slow_one_says_so(int ping, byte red, byte green, byte blue, bool warned)
    {
        var readout = Template.Create<DebugPing>(Canvas.Create("Status"));
        readout.SetPingText(ping);

        string warning = Language.GetText(UITexts.UnstableNetwork);
        Assert.Equal($"{ping} ms {(warned ? warning : "")}", readout.pingText.Text);
        Assert.Equal(new Color32(red, green, blue), (Color32)readout.pingText.Color);
        Assert.True(readout.pingText.Rect.IsActiveSelf);
    }

    [Fact]
    public void The_same_ping_is_not_written_again_until_the_readout_was_hidden()
    {
        var readout = Template.Create<DebugPing>(Canvas.Create("Status"));
        readout.SetPingText(40);
        // A marker that SetPingText would overwrite if it wrote again. Hiding the readout makes it
        // forget the 40, so the same value is then written and shown.
        readout.pingText.Text = "kept";
        readout.SetPingText(40);
        Assert.Equal("kept", readout.pingText.Text);

        readout.ShowPing(false);
        Assert.False(readout.pingText.Rect.IsActiveSelf);
        readout.SetPingText(40);
        Assert.Equal(("40 ms ", true), (readout.pingText.Text, readout.pingText.Rect.IsActiveSelf));
    }

    [Fact]
    public void Only_a_run_of_the_same_item_at_the_head_of_the_queue_becomes_one_notice()
    {
        foreach (var (id, amount) in new[] { (Bread, 2), (Bread, 3), (Apple, 1), (Bread, -4) })
        {
            DropItemPanelR.ReceiveItemdropRequestStatic(new ItemUsable(id, amount, 0));
        }

        var notices = new List<(int, int)>();
        while (DropItemPanelR.GetCombineSameItemId() is { } item)
        {
            notices.Add((item.itemId, item.amount));
        }

        // Bread 2 and 3 merge into 5. The -4 is bread as well, but the apple stands between, so it
        // stays a notice of its own.
        Assert.Equal([(Bread, 5), (Apple, 1), (Bread, -4)], notices);
    }

    [Fact]
    public void Notices_come_a_tenth_of_a_second_after_the_first_report_and_then_one_every_two_seconds()
    {
        DropItemPanelR.ReceiveItemdropRequestStatic(new ItemUsable(Bread, 1, 0));
        DropItemPanelR.ReceiveItemdropRequestStatic(new ItemUsable(Apple, 1, 0));
        // Nothing here makes the panel, so it exists because of the reports above and can be read
        // only after them.
        var panel = DropItemPanelR.instance!;
        int Shown() => panel.Rect.GetComponentsInChildren<DropItemSlotR>().Count;

        host.Run(0.05);
        Assert.Equal(0, Shown());
        host.Run(0.1);
        Assert.Equal(1, Shown());
        // The clock is now at 1.85 seconds, before the second notice is due at about 2.1; the next
        // run takes it to 2.25.
        host.Run(1.7);
        Assert.Equal(1, Shown());
        host.Run(0.4);
        Assert.Equal(2, Shown());

        // Each notice goes five seconds after it came; the queue is empty, so the next report starts the pace anew.
        host.Run(6);
        Assert.Equal((0, false), (Shown(), panel.invoking));
        DropItemPanelR.ReceiveItemdropRequestStatic(new ItemUsable(Bread, 1, 0));
        host.Run(0.15);
        Assert.Equal(1, Shown());
    }
}

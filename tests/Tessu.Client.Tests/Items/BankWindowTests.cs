using Tessu.Client.Tests.UI;
using Tessu.Items;
using Tessu.Net;
using Tessu.UI;
using Tessu.Units;

namespace Tessu.Client.Tests.Items;

/// <summary>The bank window over a bank as large as the server's 16-bit count of slots can make it.</summary>
public sealed class BankWindowTests : HubRig
{
    /// <summary>A few pictures the size of the screen: what a window may cost as it opens, whatever the size of the bank.</summary>
    private const long MostForOneOpen = 32L << 20;

    private readonly Player self = new(7, isSelf: true);

    public BankWindowTests() => TCPReceive.Init();

    public override void Dispose()
    {
        UIMainManager.Instance.BankInventoryPanel?.Rect.Destroy();
        host.Run(1);
        self.Destroy();
        base.Dispose();
    }

    [Theory]
    [InlineData("2800", 40)]
    [InlineData("0000", 0)]
    [InlineData("FFFF", 0)]
    [InlineData("0080", 0)]
    [InlineData("FF7F", short.MaxValue)]
    public void The_server_s_count_of_bank_slots_opens_that_many_and_a_negative_one_none(string fields, int slots)
    {
        TCPReceive.methodReceive[TCPCommand.BANK_INVENTORY_OPEN](new Packet(Convert.FromHexString(fields)));

        BankInventory.GetSpaceCount(BankInventoryType.BANK_TYPE, out int used, out int max);
        Assert.Equal((0, slots), (used, max));
        Assert.NotNull(UIMainManager.Instance.BankInventoryPanel);
    }

    [Fact]
    public void A_count_cut_short_opens_nothing()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => TCPReceive.methodReceive[TCPCommand.BANK_INVENTORY_OPEN](new Packet([0x28])));
        Assert.Null(UIMainManager.Instance.BankInventoryPanel);
    }

    [Fact]
    public void The_largest_bank_opens_at_the_cost_of_a_small_one_and_its_window_fills_a_batch_each_frame_in_display_order()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        BankInventory.BankOpen(short.MaxValue);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, MostForOneOpen);
        UIMainManager.Instance.BankInventoryPanel!.Rect.Destroy();
        host.Run(1);

        const int Slots = (2 * BankInventoryManager.IconsAtOnce) + 7;
        BankInventory.BankOpen(Slots);
        var view = UIMainManager.Instance.BankInventoryPanel!.bankInventoryManager;
        Assert.Equal(BankInventoryManager.IconsAtOnce, view.sharedSlotHandler.GetAllExistingSlot().Count);
        host.Run(0.5);

        Assert.False(view.IsFilling);
        var icons = view.sharedSlotHandler.GetAllExistingSlot();
        Assert.Equal(Slots, icons.Count);
        Assert.Equal(Enumerable.Range(0, Slots), icons.Values.OrderBy(icon => icon.SceneObject.SiblingIndex).Select(icon => icon.Index!.client_index));
    }
}

/*
 * Opens the bank window through the packet handler or BankInventory.BankOpen, then runs host
 * frames and compares the icons with the slots behind them. Opening makes a first batch of
 * IconsAtOnce icons and later frames add the rest, so the tests look both before and after
 * host.Run. The last test applies the same checks to the player's bag, whose tabs share one
 * container. The window and inventories are reached through static members, so Dispose has to take
 * the window down.
 */
using Tessu.Client.Tests.UI;
using Tessu.Engine.UI;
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

    /// <summary>
    /// Fills the table of packet handlers that the tests call directly by command.
    /// </summary>
    public BankWindowTests() => TCPReceive.Init();

    public override void Dispose()
    {
        // The window may be absent, as after the packet that is cut short. The host runs on after
        // the destroy, and the base is disposed last because it owns that host.
        UIMainManager.Instance.BankInventory?.Rect.Destroy();
        host.Run(1);
        self.Destroy();
        base.Dispose();
    }

    /// <summary>
    /// The fields are a little-endian signed 16-bit count: 2800 is 0x0028, or 40, and FF7F is
    /// 32767. FFFF is -1 and 0080 is -32768, and both open a window with no slots.
    /// </summary>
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
        Assert.NotNull(UIMainManager.Instance.BankInventory);
    }

    [Fact]
    public void A_count_cut_short_opens_nothing()
    {
        // One byte cannot fill the 16-bit count, so reading throws before a window is made.
        Assert.Throws<ArgumentOutOfRangeException>(() => TCPReceive.methodReceive[TCPCommand.BANK_INVENTORY_OPEN](new Packet([0x28])));
        Assert.Null(UIMainManager.Instance.BankInventory);
    }

    [Fact]
    public void The_largest_bank_opens_at_the_cost_of_a_small_one_and_its_window_fills_a_batch_each_frame_in_display_order()
    {
        // The counter covers this thread alone and includes memory already freed, so it measures
        // all that the opening allocates here, not what it keeps.
        var before = GC.GetAllocatedBytesForCurrentThread();
        BankInventory.BankOpen(short.MaxValue);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, MostForOneOpen);
        UIMainManager.Instance.BankInventory!.Rect.Destroy();
        host.Run(1);

        // Two full batches and a remainder of seven, so the fill needs several rounds and ends on
        // a partial one.
        const int Slots = (2 * BankInventoryManager.IconsAtOnce) + 7;
        BankInventory.BankOpen(Slots);
        var view = UIMainManager.Instance.BankInventory!.bankInventoryManager;
        // The first batch is there as soon as BankOpen returns, before a frame has run.
        Assert.Equal(BankInventoryManager.IconsAtOnce, view.sharedSlotHandler.GetAllExistingSlot().Count);
        host.Run(0.5);

        Assert.False(view.IsFilling);
        var icons = view.sharedSlotHandler.GetAllExistingSlot();
        Assert.Equal(Slots, icons.Count);
        // Sibling order is the order on screen, so icons added in later batches must still stand
        // by client_index.
        Assert.Equal(Enumerable.Range(0, Slots), icons.Values.OrderBy(icon => icon.SceneObject.SiblingIndex).Select(icon => icon.Index!.client_index));
    }

    [Fact]
    public void Slots_that_trade_places_while_the_bank_fills_each_keep_an_icon_in_their_new_place()
    {
        const int Slots = (2 * BankInventoryManager.IconsAtOnce) + 7;
        BankInventory.BankOpen(Slots);
        var view = UIMainManager.Instance.BankInventory!.bankInventoryManager;
        // The swap comes while icons are still being made, so it must hold for icons that exist
        // and for those yet to come.
        BankInventory.ReceiveInventoryDragOn(5, 300, DragOnType.SWAP);
        host.Run(0.5);

        var icons = view.sharedSlotHandler.GetAllExistingSlot();
        Assert.Equal(Enumerable.Range(0, Slots), icons.Keys.Order());
        Assert.All(icons, pair => Assert.Equal(pair.Key, pair.Value.Index!.client_index));
        // Position 5 now shows server slot 300 and position 300 shows server slot 5. The keys stay
        // display positions.
        Assert.Equal((300, 5), (icons[5].Index!.server_index, icons[300].Index!.server_index));
    }

    // A bag of two long tabs and a short one, in a container that runs its own frames.
    [Fact]
    public void A_tab_of_the_bag_shows_none_of_the_last_tab_s_items_and_keeps_its_order_in_the_frame_it_opens()
    {
        const int Long = (2 * BankInventoryManager.IconsAtOnce) + 50;
        Inventory.Init(0, Long, Long, 0, 10, 0, 0);
        var holder = Widget.Create<Widget>(new RectObject("Bag"));
        var view = new PlayerInventoryManager<InventorySlot> { shared_container = holder.Rect };
        view.Init();
        view.AddInventoryListenner();
        try
        {
            view.ShowInventory(true, ItemType.USABLE);
            Inventory.SetInventory(ItemType.USABLE, 300, new ItemUsable(1, 2, 0));
            host.Run(0.5);
            Assert.Equal(Long, Shown().Count);

            view.ShowInventory(true, ItemType.MATERIAL);
            // Checked without running a frame: the item set in slot 300 of the USABLE tab must not
            // linger on icons used again for MATERIAL.
            Assert.All(Shown(), icon => Assert.Null(icon.item));

            // Going through the short tab hides most icons, and coming back must show them in
            // order within the same frame.
            view.ShowInventory(true, ItemType.KEY);
            view.ShowInventory(true, ItemType.MATERIAL);
            Assert.Equal(Enumerable.Range(0, Long), Shown().Select(icon => icon.Index!.client_index));
        }
        finally
        {
            view.Destroy();
            holder.Rect.Destroy();
        }

        // The icons of the shared container that show, as they stand in it.
        List<InventorySlot> Shown() => [.. holder.Rect.Children.Where(child => child.IsActiveSelf).Select(child => child.GetComponent<InventorySlot>()!)];
    }
}

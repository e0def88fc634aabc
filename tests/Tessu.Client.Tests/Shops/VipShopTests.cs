/*
 * Opens the VIP shop by message, feeds it lines and updates, and checks the tiers, refill groups,
 * locks and basket that follow. Open must come first, since lines are added to the window that it
 * creates; LineBytes and Update write their fields in the order the handlers read them. The window
 * is reached through its static instance and refusals through the static toast queue.
 */
using Tessu.Client.Tests.UI;
using Tessu.Core;
using Tessu.Items;
using Tessu.Net;
using Tessu.Sandbox.Content;
using Tessu.Shops;
using Tessu.Social;
using Tessu.UI;

namespace Tessu.Client.Tests.Shops;

/// <summary>The VIP shop's lines as the server sends them: which tier each joins, in which refill group, and what may be bought.</summary>
public sealed class VipShopTests : HubRig
{
    private const int Bread = 200001;
    private const int RedTonic = 200003;
    private const int Ruby = 300103;

    public VipShopTests()
    {
        SampleCache.Install(host.Device.DataFolder);
        ItemEffectData.Init();
        ItemData.InitItemData();
        ShopData.Init();
        VIPData.Init();
        TCPReceive.Init();
        // The queue is static and one test compares it whole, so toasts left by earlier tests have
        // to go first.
        ChatManager.toastMessageQueue.Clear();
    }

    /// <summary>
    /// Read anew at each use, because the instance exists only once Open has run.
    /// </summary>
    private static VIPShopPanel Shop => VIPShopPanel.instance!;

    [Fact]
    public void Lines_share_the_tier_of_their_rank_and_the_group_of_their_refill_and_groups_go_in_refill_order()
    {
        Open();
        // The refills arrive as weekly, daily, monthly, so the sorted order checked at the end
        // cannot come from the order of arrival.
        Line(0, Bread, 1, 5, ResetType.WEEKLY);
        Line(1, RedTonic, 1, 0, ResetType.DAILY);
        Line(2, Ruby, 1, 2, ResetType.MONTHLY);
        Line(3, 424242, 1, 1, ResetType.DAILY);
        Line(4, Bread, 7, 1, ResetType.NONE);

        var bronze = Assert.Single(Shop.tierList, tier => tier.vip == 1);
        // Four lines have rank 1 but only three get a slot, as 424242 is no known item and is
        // logged.
        Assert.Equal(("Bronze", 3), (bronze.headerText.Text, bronze.itemList.Count));
        Assert.Contains(host.Logged, entry => entry.Message.StartsWith("itemData id ", StringComparison.Ordinal) && entry.Message.EndsWith(" not found", StringComparison.Ordinal));
        // The daily group counts two because the line of the unknown item is counted in it as
        // well. Sorting the counts keeps the check free of the order of the groups.
        Assert.Equal([2, 1, 1], bronze.timeGroups.Select(group => group.child_count).Order().Reverse());
        // The chosen amount starts at 1 while anything is left and at 0 otherwise: 5, 0 and 2 left
        // give 1, 0 and 1.
        Assert.Equal([1, 0, 1], bronze.itemList.Select(slot => slot.item.amount));

        // A rank that the table lacks still gets its tier, without a name and in white.
        var unknown = Assert.Single(Shop.tierList, tier => tier.vip == 7);
        Assert.Equal(("", Color.White), (unknown.headerText.Text, unknown.borderImage.Color));
        Assert.Contains(host.Logged, entry => entry.Message == VIPShopPanel.RankNameMissing);

        bronze.SortTimeGroup();
        Assert.Equal([ResetType.DAILY, ResetType.WEEKLY, ResetType.MONTHLY],
            bronze.timeGroups.OrderBy(group => group.SceneObject.SiblingIndex).Select(group => group.resetType));
    }

    [Fact]
    public void The_end_of_the_stock_locks_the_tiers_above_the_rank_and_orders_them_after_the_open_ones()
    {
        Open();
        // The ranks come unsorted, so the order on screen must be made when the stock ends.
        foreach (int rank in new[] { 2, 0, 3, 1 })
        {
            Line((short)rank, Bread, rank, 1, ResetType.DAILY);
        }

        TCPReceive.methodReceive[TCPCommand.SHOP_INVENTORY_FINISHED](new Packet([]));
        Assert.Equal([0, 1, 2, 3], Shop.tierList.OrderBy(tier => tier.SceneObject.SiblingIndex).Select(tier => tier.vip));
        // An open tier has its toggle on and a locked one has it off. Only tier 0 is open here.
        Assert.Equal([true, false, false, false], Shop.tierList.OrderBy(tier => tier.vip).Select(tier => tier.lockToggle.IsOn));
    }

    [Theory]
    // a good above the rank says so; one that is also gone says that after it
    [InlineData(5, new[] { VipTexts.RankTooLow })]
    [InlineData(0, new[] { VipTexts.RankTooLow, VipTexts.NoneLeft })]
    public void A_good_that_cannot_be_bought_stays_out_of_the_basket_and_says_why(int left, int[] toasts)
    {
        Open();
        Line(0, Ruby, 1, left, ResetType.WEEKLY);
        var good = Shop.tierList.Single().itemList.Single();
        // AddToBasket works on the goods that are switched on, so the good is chosen first.
        good.toggle.IsOn = true;
        Shop.AddToBasket(Shop.shopBasket);

        Assert.Equal(0, Shop.shopBasket.GetItemCount());
        // The toasts are compared as a whole, so an extra one or another order fails too.
        Assert.Equal(toasts.Select(Language.GetText), ChatManager.toastMessageQueue.Select(toast => toast.message));
    }

    [Fact]
    public void An_update_sets_stock_and_payment_and_one_for_no_listed_line_or_window_is_only_logged()
    {
        // The line comes before any window is open: it is logged and throws nothing.
        TCPReceive.methodReceive[TCPCommand.SHOP_VIP_INVENTORY](new Packet(LineBytes(0, Bread, 0, 1, ResetType.DAILY)));
        Assert.Contains(host.Logged, entry => entry.Message == VIPShopPanel.InstanceMissing);

        Open();
        Line(0, Bread, 0, 1, ResetType.DAILY);
        // An update names the item, not the index of the line. With nothing left, the chosen
        // amount also falls from 1 to 0 and the slot is covered.
        Update(Bread, 0, PaymentType.CASH);
        var line = Shop.packetShopVIPList.Single();
        Assert.Equal((0, PaymentType.CASH, 0), (line.stockLeft, line.paymentType, line.amount));
        Assert.True(Shop.tierList.Single().itemList.Single().shopSlot is ShopVipSlot { blockPanel.Rect.IsActiveSelf: true });

        Update(RedTonic, 3, PaymentType.COIN);
        Assert.Contains(host.Logged, entry => entry.Message == VIPShopPanel.ItemNotFound);
    }

    private static void Open() => TCPReceive.methodReceive[TCPCommand.SHOP_OPEN](new Packet(new Packet().Write((byte)ShopType.VIP).Write((byte)1)
        .Write(10071).Write("vip_lounge").Write((short)ShopUIType.VIP_SHOP).GetByteArray()));

    private static void Line(short index, int itemId, int rank, int left, ResetType refill) =>
        TCPReceive.methodReceive[TCPCommand.SHOP_VIP_INVENTORY](new Packet(LineBytes(index, itemId, rank, left, refill)));

    /// <summary>
    /// Rank, stock and refill stand between the item id and the payment, which sets this line apart
    /// from that of an ordinary shop.
    /// </summary>
    private static byte[] LineBytes(short index, int itemId, int rank, int left, ResetType refill) => new Packet().Write(index)
        .Write(itemId).Write(rank).Write(left).Write((int)refill).Write((byte)PaymentType.COIN).Write(-1).Write(10).Write(0L).Write((byte)0)
        .GetByteArray();

    /// <summary>
    /// The payment takes four bytes here but one byte in a stock line, so the two casts must not be
    /// made alike.
    /// </summary>
    private static void Update(int itemId, int left, PaymentType payment) =>
        TCPReceive.methodReceive[TCPCommand.SHOP_VIP_UPDATE](new Packet(new Packet().Write(itemId).Write(left).Write((int)payment).GetByteArray()));
}

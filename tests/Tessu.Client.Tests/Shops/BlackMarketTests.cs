/*
 * Covers the black market from the bytes of a stock record up to its window. Record builds the
 * bytes of one line, Open sends the shop's opening message and returns its panel, and Receive
 * hands messages to the registered handlers. Stock lines are held back until
 * SHOP_INVENTORY_FINISHED, and the tests then run the host for a while before reading the slots.
 * After that, updates find their line by server index, because two lines may sell the same item.
 */
using Tessu.Client.Tests.UI;
using Tessu.Engine.Scenes;
using Tessu.Engine.UI;
using Tessu.Items;
using Tessu.Net;
using Tessu.Sandbox.Content;
using Tessu.Shops;
using Tessu.UI;

namespace Tessu.Client.Tests.Shops;

/// <summary>The black market's stock records, and its window's stock, basket and refresh button.</summary>
public sealed class BlackMarketTests : HubRig
{
    private const int RedGem = 300103;
    private const int Cake = 200005;

    /// <summary>
    /// The item tables and the sample files they are set up with come first; TCPReceive.Init must
    /// have run before Receive can find a handler.
    /// </summary>
    public BlackMarketTests()
    {
        SampleCache.Install(host.Device.DataFolder);
        ItemEffectData.Init();
        ItemData.InitItemData();
        ShopData.Init();
        TCPReceive.Init();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_records_first_way_to_pay_is_the_lines_own_and_the_rest_are_its_options(int options)
    {
        var line = BlackMarketShop_ShopItem.Read(new Packet(Record(4, RedGem, 7, options)));
        // Two amounts are told apart here: item.amount is the stock of 7 from the record, while
        // the line's own amount starts at 1.
        Assert.Equal((4, RedGem, PaymentType.COIN, 100, PromotionType.HOT, 7, 1), (line.server_index, line.itemId, line.paymentType, line.price,
            line.promotion, line.item!.amount, line.amount));
        Assert.Equal(1234L, line.expire);
        // With 3 ways to pay the options are the trades priced 1 and 2; with 1 the range is empty
        // and so is the list.
        Assert.Equal(Enumerable.Range(1, options - 1).Select(option => (PaymentType.TRADE, 300102, option)),
            line.GetOptionalPaymentOptions().Select(option => (option.payment_type, option.trade_id, option.price)));

        var copy = (BlackMarketShop_ShopItem)line.Clone();
        Assert.Equal((line.expire, options - 1, 7), (copy.expire, copy.GetOptionalPaymentOptions().Count, copy.item!.amount));
        // The clone shares the item object, so changing that object's amount through one line
        // shows in the other.
        Assert.Same(line.item, copy.item);
    }

    [Fact]
    public void A_record_without_a_way_to_pay_is_bad_data() =>
        Assert.Throws<InvalidDataException>(() => BlackMarketShop_ShopItem.Read(new Packet(Record(0, RedGem, 1, 0))));

    [Fact]
    public void The_stock_is_built_in_item_order_two_lines_of_one_item_both_fit_the_basket_and_an_update_keeps_its_slot()
    {
        var panel = Open(freeLeft: 0);
        // The last four characters are the free refreshes left out of the total of 10 that Open
        // sends.
        Assert.Equal("0/10", Named<Tessu.Engine.Text.Label>(panel, "FreeRefreshes").Text[^4..]);
        foreach (var (index, item, stock) in new[] { (0, Cake, 5), (1, RedGem, 3), (2, RedGem, 1) })
        {
            Receive(TCPCommand.SHOP_BLACK_MARKET_INVENTORY, Record(index, item, stock, 1));
        }

        // Lines received so far have no slots yet; the finishing message is what starts building
        // them.
        Assert.Empty(Slots(panel));
        Receive(TCPCommand.SHOP_INVENTORY_FINISHED, []);
        host.Run(0.5f);
        var slots = Slots(panel);
        Assert.Equal([Cake, RedGem, RedGem], slots.OrderBy(slot => slot.SceneObject.SiblingIndex).Select(slot => slot.item.itemId));
        Assert.Equal([0, 1, 2], slots.Select(slot => slot.item.server_index).Order());

        // Both red gem lines go in and count as 2, so the basket tells lines apart by more than
        // their item id.
        foreach (var slot in slots.Where(slot => slot.item.itemId == RedGem))
        {
            panel.shopBasket.AddToBasket(slot.item);
        }

        Assert.Equal(2, panel.shopBasket.GetItemCount());

        int place = slots.Single(slot => slot.item.server_index == 2).SceneObject.SiblingIndex;
        // The fields are the server index, the item id, the new stock and one more byte. Stock 0
        // leaves the slot in its place but makes CheckCanBuy refuse it, while the other red gem
        // line can still be bought.
        Receive(TCPCommand.SHOP_BLACK_MARKET_UPDATE, new Packet().Write((short)2).Write(RedGem).Write(0).Write((byte)0).GetByteArray());
        var sold = Slots(panel).Single(slot => slot.item.server_index == 2);
        Assert.Equal((place, 0), (sold.SceneObject.SiblingIndex, ((ShopActualItem)sold.item).item!.amount));
        Assert.False(panel.CheckCanBuy(sold.item));
        Assert.True(panel.CheckCanBuy(Slots(panel).Single(slot => slot.item.server_index == 1).item));

        // An update for an index that has no slot changes nothing.
        Receive(TCPCommand.SHOP_BLACK_MARKET_UPDATE, new Packet().Write((short)9).Write(RedGem).Write(5).Write((byte)0).GetByteArray());
        Assert.Equal(3, Slots(panel).Count);

        // A refresh clears the stock and the basket; the new lines follow.
        Receive(TCPCommand.SHOP_BLACK_MARKET_REFRESH_RESULT, new Packet().Write(0).GetByteArray());
        // The refresh takes effect on the slots by the next step, so they are read after it.
        host.Step();
        Assert.Empty(Slots(panel));
        Assert.Equal(0, panel.shopBasket.GetItemCount());
    }

    [Fact]
    public void A_line_s_basket_mark_follows_it_in_and_out_of_the_basket_across_a_change_of_its_stock()
    {
        var panel = Open(freeLeft: 1);
        Receive(TCPCommand.SHOP_BLACK_MARKET_INVENTORY, Record(1, RedGem, 3, 1));
        Receive(TCPCommand.SHOP_INVENTORY_FINISHED, []);
        host.Run(0.5f);
        var slot = Slots(panel).Single();
        // The line is kept from before the stock update, so the later basket calls test that a
        // line picked earlier is still matched to its slot.
        var picked = slot.item;
        panel.shopBasket.AddToBasket(picked);
        Assert.True(slot.shopSlot.IsObtained);

        // Someone else buys one while it is in the basket; the slot shows the stock left and is still marked.
        Receive(TCPCommand.SHOP_BLACK_MARKET_UPDATE, new Packet().Write((short)1).Write(RedGem).Write(2).Write((byte)0).GetByteArray());
        Assert.Equal(2, ((ShopActualItem)slot.item).item!.amount);
        Assert.True(slot.shopSlot.IsObtained);

        // Taken out again, the line leaves no mark behind; put back, it has one.
        panel.shopBasket.AddToBasket(picked);
        // AddToBasket works as a switch: given a line that is already in the basket it takes it
        // out, so the count goes from 1 to 0.
        Assert.Equal(0, panel.shopBasket.GetItemCount());
        Assert.False(slot.shopSlot.IsObtained);
        panel.shopBasket.AddToBasket(picked);
        Assert.True(slot.shopSlot.IsObtained);
    }

    [Fact]
    public void With_no_free_refresh_left_the_refresh_button_opens_the_paid_popup_with_each_way_to_pay()
    {
        var panel = Open(freeLeft: 0);
        host.Step();
        Assert.False(Named<Widget>(panel, "BuyRefresh").Rect.IsActive);
        Named<Button>(panel, "Refresh").Clicked.Invoke();
        Assert.True(Named<Widget>(panel, "BuyRefresh").Rect.IsActive);
        // Open offers two ways to pay for a refresh, coins and a trade item. They show the gold
        // and ticket buttons, and the diamond button stays hidden for want of a matching offer.
        Assert.Equal((true, false, true), (Named<Button>(panel, "GoldRefresh").Rect.IsActiveSelf, Named<Button>(panel, "DiamondRefresh").Rect.IsActiveSelf,
            Named<Button>(panel, "TicketRefresh").Rect.IsActiveSelf));
    }

    private static T Named<T>(Component panel, string name) where T : Component =>
        panel.SceneObject.GetComponentsInChildren<T>(includeInactive: true).First(found => found.SceneObject.Name == name);

    /// <summary>
    /// Destroyed toggles are left out because they can still be in the list. The result follows the
    /// list, not the screen, so tests that care about position sort by sibling index. Call it again
    /// after an update.
    /// </summary>
    private static List<ShopToggleReborn> Slots(BlackMarketItemShopPanel panel) => panel.inventoryManagerBuy.GetInventoryStructure()
        .inventoryToggleList.OfType<ShopToggleReborn>().Where(slot => !slot.IsDestroyed).ToList();

    private BlackMarketItemShopPanel Open(int freeLeft)
    {
        // After the shop's header come the free refreshes left, their total of 10 and two long
        // values. The short 2 then announces the ways to pay for a refresh, each a payment type, a
        // trade id and a price: 50 coins, or one of item 300102.
        var packet = new Packet().Write((byte)ShopType.BLACK_MARKET_ITEM).Write((byte)1).Write(10030).Write("black_market")
            .Write((short)ShopUIType.BLACK_MARKET_ITEM_SHOP).Write(freeLeft).Write(10).Write(long.MaxValue / 4).Write(long.MaxValue / 4)
            .Write((short)2).Write((byte)PaymentType.COIN).Write(-1).Write(50).Write((byte)PaymentType.TRADE).Write(300102).Write(1);
        Receive(TCPCommand.SHOP_OPEN, packet.GetByteArray());
        host.Step();
        var panel = UIMainManager.Instance.RandomItemShopPanel!;
        Assert.Same(panel, BlackMarketItemShopPanel.instance);
        return panel;
    }

    private static void Receive(TCPCommand command, byte[] bytes) => TCPReceive.methodReceive[command](new Packet(bytes));

    /// <summary>A stock record: gold 100 and HOT first, then trade options priced 1, 2 and so on.</summary>
    private static byte[] Record(int index, int itemId, int stock, int options)
    {
        var packet = new Packet().Write((short)index).Write(itemId).Write((byte)options);
        for (int option = 0; option < options; option++)
        {
            packet = option == 0 ? packet.Write((byte)PaymentType.COIN).Write(-1).Write(100).Write((byte)PromotionType.HOT)
                : packet.Write((byte)PaymentType.TRADE).Write(300102).Write(option).Write((byte)PromotionType.NEW);
        }

        return packet.Write(1234L).Write((short)stock).GetByteArray();
    }
}

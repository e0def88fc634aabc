/*
 * Feeds hand-built packets to the registered TCP handlers and checks the shops, windows and stock
 * lines that result. Open and Line write the bytes in the order the handlers read them, and
 * Receive passes them to the handler without a connection. The current shop, the open panel and
 * the stock listeners are static or hang on a shared manager, so the tests read them from there
 * after each message. Stock lines also reach the stock list through a listener that lives as long
 * as the test.
 */
using Tessu.Client.Tests.UI;
using Tessu.Core;
using Tessu.Engine.Scenes;
using Tessu.Items;
using Tessu.Net;
using Tessu.Sandbox.Content;
using Tessu.Shops;
using Tessu.UI;

namespace Tessu.Client.Tests.Shops;

/// <summary>The server's shop lists, shop openings and stock lines, read as the shop windows need them.</summary>
public sealed class ShopMessageTests : HubRig
{
    private const int Bread = 200001;
    private const int StrawHat = 110001;
    private const int BobbleHat = 110002;
    private const int Sword = 110015;

    private readonly List<ShopItem> stock = [];
    private readonly Action<ShopItem> note;

    public ShopMessageTests()
    {
        // The sample tables must be in the data folder before the Init calls read them, and
        // TCPReceive.Init must run before Receive can find a handler.
        SampleCache.Install(host.Device.DataFolder);
        ItemEffectData.Init();
        ItemData.InitItemData();
        ShopData.Init();
        TCPReceive.Init();
        // The delegate is kept in a field so that Dispose removes the very one that was added. The
        // listener list is static, so one left behind would change the counts in later tests.
        note = stock.Add;
        ItemShop.onAddInventory.Add(note);
    }

    public override void Dispose()
    {
        ItemShop.onAddInventory.Remove(note);
        base.Dispose();
    }

    [Fact]
    public void An_item_shop_opens_only_with_its_flag_and_the_newest_becomes_the_current_one()
    {
        // With the flag at 0 the message is read but no panel appears; the same message with 1
        // opens it.
        Receive(TCPCommand.SHOP_OPEN, Open(ShopType.ITEM, 0, "general_store", ShopUIType.ITEM_SHOP));
        Assert.Null(UIMainManager.Instance.ShopPanel);

        Receive(TCPCommand.SHOP_OPEN, Open(ShopType.ITEM, 1, "general_store", ShopUIType.ITEM_SHOP));
        var first = ItemShop.Instance;
        Assert.Equal("general_store", first?.shopName);
        // No window is written for the COMPANY kind, which is logged as an error, yet the VIP shop
        // still becomes the current one and the panel holds it.
        Receive(TCPCommand.SHOP_OPEN, Open(ShopType.VIP, 1, "bakery", ShopUIType.COMPANY));
        Assert.NotSame(first, ItemShop.Instance);
        Assert.Equal(ShopType.VIP, ItemShop.Instance?.shopType);
        Assert.Same(ItemShop.Instance, UIMainManager.Instance.ShopPanel?.npcShop);
        Assert.Contains(host.Logged, entry => entry.Level == LogLevel.Error && entry.Message.Contains("New COMPANY need to be implement", StringComparison.Ordinal));
    }

    [Theory]
    // a company shop opens through its own messages; a draw cut before its time left cannot be read
    [InlineData(ShopType.COMPANY, "", "ShopOpen with type COMPANY")]
    [InlineData(ShopType.GACHA_ITEM, "00 0A000000 FFFFFFFF FFFFFFFF", nameof(ArgumentOutOfRangeException))]
    [InlineData(ShopType.BLACK_MARKET_ITEM, "01000000 03000000", nameof(ArgumentOutOfRangeException))]
    public void A_shop_that_cannot_be_read_or_opened_is_logged_and_the_frames_other_messages_go_on(ShopType type, string fields, string why)
    {
        // Receive catches nothing, so getting past this call already shows that the handler kept
        // the failure to itself. The name, type and reason are then looked for in the error log.
        Receive(TCPCommand.SHOP_OPEN, Open(type, 1, "odd", ShopUIType.ITEM_SHOP, Hex(fields)));

        Assert.Null(UIMainManager.Instance.ShopPanel);
        var errors = host.Logged.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message).ToList();
        Assert.Contains(errors, message => message.StartsWith($"Unable to open shop with name odd type {type} displayName ", StringComparison.Ordinal));
        Assert.Contains(errors, message => message.Contains(why, StringComparison.Ordinal));
    }

    [Fact]
    public void A_draw_without_a_ticket_field_or_with_minus_one_takes_no_tickets()
    {
        // The three bodies cover the ways to have no ticket: the field is missing, it holds -1
        // (FFFFFFFF), or, in the colour shop below, only three bytes are left where a four-byte
        // number would need one more.
        Receive(TCPCommand.SHOP_OPEN, Open(ShopType.GACHA_APPEARANCE, 0, "capsules", ShopUIType.GACHA, Hex("01 0A000000 00000000")));
        Assert.Empty(GachaShop.instance!._ticket.tickets);
        Receive(TCPCommand.SHOP_OPEN, Open(ShopType.GACHA_APPEARANCE, 0, "capsules", ShopUIType.GACHA, Hex("01 0A000000 00000000 FFFFFFFF")));
        Assert.Empty(GachaShop.instance!._ticket.tickets);
        Receive(TCPCommand.SHOP_OPEN, Open(ShopType.APPEARANCE_CUSTOM_COLOR, 1, "colours", ShopUIType.ITEM_SHOP, Hex("FFFFFF")));
        Assert.Empty(UIMainManager.Instance.CustomColorShopPanel!.npcShop!.shopTicket.tickets);
        // Each ticket field read is noted, an absent one as -1.
        Assert.Equal(3, host.Logged.Count(entry => entry is { Level: LogLevel.Warning, Message: "-1" }));
        Assert.Null(UIMainManager.Instance.ShopPanel);
    }

    [Fact]
    public void A_stock_line_shows_the_items_whole_stack_and_an_unknown_item_has_none()
    {
        Receive(TCPCommand.SHOP_ITEM_INVENTORY, Line(3, Bread, PaymentType.COIN, 20, PromotionType.HOT));
        Receive(TCPCommand.SHOP_ITEM_INVENTORY, Line(4, 424242, PaymentType.CASH, 5, PromotionType.NONE));

        // The message carries no stack size, so the 99 comes from the item's own data. The 1 is
        // the amount chosen on the line, which is separate from the stack on item.amount.
        var bread = Assert.IsType<ShopActualItem>(stock[0]);
        Assert.Equal((Bread, 3, 20, PromotionType.HOT, 99, 1), (bread.itemId, bread.server_index, bread.price, bread.promotion, bread.item!.amount, bread.amount));
        Assert.Null(((ShopActualItem)stock[1]).item);
    }

    [Fact]
    public void The_first_line_picks_the_tab_and_at_the_end_promoted_lines_come_first_then_weapons_before_hats()
    {
        Receive(TCPCommand.SHOP_OPEN, Open(ShopType.ITEM, 1, "general_store", ShopUIType.ITEM_SHOP));
        var panel = UIMainManager.Instance.ShopPanel!;
        // The lines arrive in an order that differs from the sorted one. The straw hat comes
        // first, so the equipment tab is active until the stock ends, when the usable tab takes
        // over.
        foreach (var (index, item, promotion) in new[]
            { (0, StrawHat, PromotionType.NONE), (1, Sword, PromotionType.SALE), (2, BobbleHat, PromotionType.NEW), (3, Bread, PromotionType.NONE) })
        {
            Receive(TCPCommand.SHOP_ITEM_INVENTORY, Line(index, item, PaymentType.COIN, 10, promotion));
        }

        Assert.Equal(ItemType.EQUIPMENT, panel.inventoryManagerBuy.ActiveItemType);
        Receive(TCPCommand.SHOP_INVENTORY_FINISHED, []);
        // The order is read from the sibling index, which is the place on screen, not from the
        // list. The bobble hat is NEW and precedes the sword on SALE although weapons go before
        // hats, so the promotion is weighed before the kind of item. The straw hat has no
        // promotion and comes last.
        var equipment = panel.inventoryManagerBuy.GetInventoryStructure(ItemType.EQUIPMENT)!.inventoryToggleList
            .OrderBy(slot => slot.SceneObject.SiblingIndex).Select(slot => slot.item?.itemId);
        Assert.Equal([BobbleHat, Sword, StrawHat], equipment);
        Assert.Equal(ItemType.USABLE, panel.inventoryManagerBuy.ActiveItemType);
    }

    [Fact]
    public void A_panel_that_closes_stops_taking_stock()
    {
        Receive(TCPCommand.SHOP_OPEN, Open(ShopType.ITEM, 1, "bakery", ShopUIType.ITEM_SHOP));
        // Two listeners take stock here, this test's own and the panel's, and only the panel waits
        // for the end of it. After the panel goes, only the test's own is left.
        Assert.Equal((2, 1), (ItemShop.onAddInventory.Count, NPCShop.onAddInventoryFinish.Count));
        // DestroyNow is used so that the counts can be read at once, without stepping a frame.
        UIMainManager.Instance.ShopPanel!.Rect.DestroyNow();
        Assert.Equal((1, 0), (ItemShop.onAddInventory.Count, NPCShop.onAddInventoryFinish.Count));
    }

    private static void Receive(TCPCommand command, byte[] bytes) => TCPReceive.methodReceive[command](new Packet(bytes));

    private static byte[] Open(ShopType type, byte open, string name, ShopUIType window, byte[]? fields = null)
    {
        // A name that the town table does not list gets the id 1, so a test can open a shop of any
        // name.
        int id = Tessu.Sandbox.Shops.TownShops.Find(name)?.Id ?? 1;
        // The casts set the width of each field: one byte for the type and the flag, two for the
        // window. Extra fields of a shop type follow the common ones, so a test can cut them
        // short.
        var packet = new Packet().Write((byte)type).Write(open).Write(id).Write(name).Write((short)window);
        foreach (byte value in fields ?? [])
        {
            packet.Write(value);
        }

        return packet.GetByteArray();
    }

    /// <summary>
    /// An index of 3 goes out as two bytes and the item id as four. Changing the type of a value
    /// here shifts all fields after it.
    /// </summary>
    private static byte[] Line(int index, int itemId, PaymentType payment, int price, PromotionType promotion) =>
        new Packet().Write((short)index).Write(itemId).Write((byte)payment).Write(-1).Write(price).Write(0L).Write((byte)promotion).GetByteArray();

    /// <summary>
    /// The spaces only set the fields apart for the reader; FromHexString would refuse them.
    /// </summary>
    private static byte[] Hex(string text) => System.Convert.FromHexString(text.Replace(" ", "", StringComparison.Ordinal));
}

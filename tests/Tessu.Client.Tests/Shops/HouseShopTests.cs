/*
 * Feeds hand-built packets to the handlers in TCPReceive.methodReceive and checks the house shop
 * window that comes out. A test first opens the shop with OpenShop, then sends offers with Add or
 * a packet of its own, and reads the result through Panel, BuyButton and Slots. Those helpers look
 * at whatever window UIMainManager holds at that moment, so they work only once a shop is open.
 * Open and Offer write the fields in the order the handlers read them, and must change together
 * with the handlers.
 */
using Tessu.Client.Tests.UI;
using Tessu.Core;
using Tessu.Engine.Scenes;
using Tessu.Engine.Text;
using Tessu.Engine.UI;
using Tessu.Net;
using Tessu.Sandbox.Content;
using Tessu.Shops;
using Tessu.UI;
using Tessu.Units;
using Tessu.WorldMaps;

namespace Tessu.Client.Tests.Shops;

/// <summary>The house shop's offers as the server sends them, and which of them the window lets the player buy.</summary>
public sealed class HouseShopTests : HubRig
{
    /// <summary>
    /// The sample content is installed in the data folder before the loaders run, and
    /// TCPReceive.Init comes before any lookup in methodReceive.
    /// </summary>
    public HouseShopTests()
    {
        SampleCache.Install(host.Device.DataFolder);
        ShopData.Init();
        MapDataDisplay.LoadMapData();
        TCPReceive.Init();
    }

    /// <summary>
    /// Looked up afresh at each use, so after a second opening it gives the new window. Before
    /// OpenShop there is no window to use.
    /// </summary>
    private static HouseShopPanelR Panel => UIMainManager.Instance.HouseShopPanel!;

    /// <summary>
    /// Single makes the lookup fail unless exactly one button in the window carries this name.
    /// </summary>
    private static Button BuyButton => Panel.Rect.GetComponentsInChildren<Button>().Single(button => button.SceneObject.Name == "BuyHouse");

    [Theory]
    // an offer that is not auctioned ends at its flag; an auction carries its count, the fall of its price and tomorrow's price
    [InlineData(false, 0, 0, 0)]
    [InlineData(true, 2, 20, 280)]
    [InlineData(true, 0, 10, 170)]
    public void An_offer_is_read_to_its_last_field(bool auction, int left, int rate, int tomorrow)
    {
        OpenShop();
        var packet = new Packet(Offer(7, "vtq_house_002", PaymentType.CASH, 300, auction, left, rate, tomorrow));
        TCPReceive.methodReceive[TCPCommand.SHOP_HOUSE_INVENTORY](packet);
        // Nothing may be left over: a handler that skipped the three auction fields would leave
        // bytes behind, and one that read them from a plain offer would run past the end.
        Assert.Equal(0, packet.GetBytesRemaining());

        var slot = Assert.Single(Slots());
        var offer = slot.houseShopData!;
        // The display name is not in the packet, so it must have been found through the map name.
        Assert.Equal((7, "vtq_house_002", PaymentType.CASH, 300, auction, left, rate, tomorrow, "Lakeside Plot"),
            (offer.houseIndex, offer.mapName, offer.paymentType, offer.price, offer.isAuction, offer.availableCount, offer.auctionPriceDecreaseRate,
                offer.tomorrowPrice, offer.displayName));
        Assert.Equal(auction ? $"{left}" : Language.GetText(HouseShopTexts.NotAuctioned), slot.availableCount.Text);
        // Only an auction with nothing left gets the eighth palette colour. The plain offer also
        // has a count of 0, yet keeps the colour of the map name.
        Assert.Equal(auction && left < 1 ? UIResource.instance.colorPalettes[8].color : slot.mapName.Color, slot.availableCount.Color);
        Assert.Equal(UIResource.instance.colorPalettes[2].color, slot.price.Color);
        // Tomorrow's price stands inside a colour tag, so the second row looks for "280</color>".
        // A plain offer must have no such ending for its 0.
        Assert.Equal(auction, slot.price.Text.Contains($"{tomorrow}</color>", StringComparison.Ordinal));
        Assert.Same(UIResource.instance.diamondSprite, slot.currency.Sprite);
    }

    [Fact]
    public void Only_a_chosen_offer_with_a_house_left_can_be_bought_and_an_unknown_map_keeps_its_row()
    {
        OpenShop();
        Add(Offer(1, "vtq_house_002", PaymentType.COIN, 1200, false));
        // An auction with a count of 0 is sold out. The plain offer above sends no count at all
        // and stays for sale.
        Add(Offer(2, "vtq_house_003", PaymentType.CASH, 300, true, 0, 10, 290));
        Add(Offer(3, "no_such_house", PaymentType.CASH, 300, true, 1, 10, 290));
        var (plot, soldOut, unknown) = (Slots()[0], Slots()[1], Slots()[2]);
        Assert.Equal("Map Name Not Found", unknown.mapName.Text);
        Assert.False(BuyButton.Interactable);

        soldOut.toggle.IsOn = true;
        Assert.False(BuyButton.Interactable);
        plot.toggle.IsOn = true;
        Assert.True(BuyButton.Interactable);
        Assert.Same(plot.houseShopData, Panel.Selected);
        // Going straight from a buyable row to the sold-out one must switch the button off again,
        // not only leave it off as at the start.
        soldOut.toggle.IsOn = true;
        Assert.False(BuyButton.Interactable);
        unknown.toggle.IsOn = true;
        Assert.True(BuyButton.Interactable);

        // Switching off the chosen row leaves no row chosen, so the selection must become null
        // too.
        unknown.toggle.IsOn = false;
        Assert.False(BuyButton.Interactable);
        Assert.Null(Panel.Selected);
    }

    [Theory]
    [InlineData(PaymentType.COIN, 0, 12)]
    [InlineData(PaymentType.COIN, 1, 8)]
    [InlineData(PaymentType.CASH, 0, 2)]
    [InlineData(PaymentType.CASH, 1, 8)]
    public void The_chosen_price_warns_only_when_the_wallet_holds_less_than_it(PaymentType payment, int price, int palette)
    {
        // With nobody signed in, both wallets hold 0: a price of 0 is just affordable.
        OpenShop();
        // Guards the premise of the table: with 0 gold, a price of 1 is too much and takes palette
        // 8, while a price of 0 keeps the colour of its currency, 12 for coins and 2 for cash.
        Assert.Equal(0, Player.SelfPlayer?.Status.Gold ?? 0);
        Panel.UpdatePrice(price, payment);
        var shown = Panel.Rect.GetComponentsInChildren<Label>().Single(label => label.SceneObject.Name == "HousePrice");
        Assert.Equal(($"{price}", UIResource.instance.colorPalettes[palette].color), (shown.Text, shown.Color));
        // A payment type without a case throws instead of borrowing another currency's look.
        Assert.Throws<NotImplementedException>(() => Panel.UpdatePrice(price, (PaymentType)7));
    }

    [Fact]
    public void A_shop_that_stays_shut_makes_no_window_and_a_new_one_replaces_the_last()
    {
        TCPReceive.methodReceive[TCPCommand.SHOP_OPEN](new Packet(Open(0)));
        // Passes both when no shop exists and when one exists without a window.
        Assert.Null(HouseShop.Instance?.houseShopPanel);

        OpenShop();
        var first = HouseShop.Instance!;
        OpenShop();
        Assert.NotSame(first, HouseShop.Instance);
        Assert.Null(first.shopOwner);
        // The replaced shop loses its owner at once, but its window is checked only after the host
        // has taken a step.
        host.Step();
        Assert.True(first.houseShopPanel is null);
        Assert.NotNull(HouseShop.Instance!.houseShopPanel);
    }

    [Fact]
    public void The_demolition_list_is_read_whole_and_clears_the_flag()
    {
        OpenShop();
        // A count byte comes first, then for each house an index, the map name and a second text.
        var list = new Packet().Write((byte)2).Write(5).Write("vtq_house_001").Write("Mali's").Write(6).Write("vtq_house_002").Write("Lake").GetByteArray();
        TCPReceive.methodReceive[TCPCommand.SHOP_HOUSE_DEMOLISH_INVENTORY](new Packet(list));
        Assert.False(HouseShop.Instance!.createSellSlot);
        // Dropping the last three bytes cuts into the final text, so the handler must throw rather
        // than accept a shortened list.
        Assert.ThrowsAny<Exception>(() => TCPReceive.methodReceive[TCPCommand.SHOP_HOUSE_DEMOLISH_INVENTORY](new Packet(list[..^3])));
    }

    private static void OpenShop() => TCPReceive.methodReceive[TCPCommand.SHOP_OPEN](new Packet(Open(1)));

    private static void Add(byte[] offer) => TCPReceive.methodReceive[TCPCommand.SHOP_HOUSE_INVENTORY](new Packet(offer));

    private static List<HouseShopSlot> Slots() => [.. Panel.Rect.GetComponentsInChildren<HouseShopSlot>()];

    /// <summary>
    /// The casts choose the Write overload and with it the width of each field: one byte for the
    /// shop type, two for the UI type.
    /// </summary>
    private static byte[] Open(byte open) => new Packet().Write((byte)ShopType.HOUSING).Write(open).Write(10070).Write("pim_homes")
        .Write((short)ShopUIType.HOUSE_SHOP).GetByteArray();

    /// <summary>
    /// The count, rate and tomorrow's price are written only for an auction. For a plain offer
    /// these arguments are ignored.
    /// </summary>
    private static byte[] Offer(int index, string map, PaymentType payment, int price, bool auction, int left = 0, int rate = 0, int tomorrow = 0)
    {
        var packet = new Packet().Write(index).Write(map).Write((byte)payment).Write(-1).Write(price).Write(0L).Write((byte)(auction ? 1 : 0));
        return (auction ? packet.Write(left).Write(rate).Write(tomorrow) : packet).GetByteArray();
    }
}

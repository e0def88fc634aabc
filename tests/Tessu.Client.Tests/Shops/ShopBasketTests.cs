/*
 * Follows a ShopBasket from adding lines to sending the payment requests, together with
 * ShopBasketDisplay, ShopBasketItem and PaymentHandler. Adding or removing a line raises the
 * basket's signals, which Basket writes to the events list. For a purchase, Group gathers the line
 * views by how they are paid, Shortage compares the totals with what the player holds, and BuyLoop
 * lets each handler send its request. Baskets listen to the player's signals, so each is
 * registered through Owned and destroyed before the player.
 */
using Tessu.Avatars;
using Tessu.Client.Tests.UI;
using Tessu.Core;
using Tessu.Engine.Routines;
using Tessu.Engine.Text;
using Tessu.Engine.UI;
using Tessu.Items;
using Tessu.Sandbox.Content;
using Tessu.Shops;
using Tessu.UI;
using Tessu.Units;

namespace Tessu.Client.Tests.Shops;

public sealed class ShopBasketTests : HubRig
{
    private readonly List<ShopBasket> baskets = [];

    private const int Bread = 200001;
    private const int Apple = 200002;
    private const int StrawHat = 110001;
    private const int BobbleHat = 110002;
    private const int Ticket = 200008;

    /// <summary>
    /// The test framework makes a new instance of this class for each test, so player, bag and
    /// events start fresh each time.
    /// </summary>
    private readonly Player self = new(7, isSelf: true);
    /// <summary>
    /// Signals in the order they were raised. Baskets made by the same test share this list.
    /// </summary>
    private readonly List<string> events = [];

    public ShopBasketTests()
    {
        SampleCache.Install(host.Device.DataFolder);
        ItemEffectData.Init();
        ItemData.InitItemData();
        self.Init();
        Inventory.Init(0, 0, 4, 0, 0, 0, 0);
    }

    public override void Dispose()
    {
        // The baskets are this test's own: each lets go of the player's signals as a shop window's would.
        baskets.ForEach(basket => basket.Destroy());
        // The player goes only after the baskets, which still have to let go of its signals.
        self.Destroy();
        base.Dispose();
    }

    [Fact]
    public void A_second_add_of_the_same_item_takes_it_out_and_each_change_is_told()
    {
        var basket = Basket(new(false, false));
        var bread = Line(Bread, 0);
        basket.AddToBasket(bread);
        Assert.Equal(1, basket.GetItemCount());
        basket.AddToBasket(bread);
        Assert.Equal(0, basket.GetItemCount());
        // Each change is told as the line first and the new count after it. The second add is
        // reported exactly like a removal.
        Assert.Equal(["add 200001", "count 1", "remove 200001", "count 0"], events);
        Assert.Contains(Warnings(), warning => warning.Contains(ShopBasket.AddBecameRemove, StringComparison.Ordinal));

        basket.AddToBasket(null);
        // The bread already left with the second add, so this removal finds nothing and only
        // warns.
        basket.RemoveFromBasket(bread);
        Assert.Contains(Warnings(), warning => warning.Contains(ShopBasket.NullAdded, StringComparison.Ordinal));
        Assert.Contains(Warnings(), warning => warning.Contains(ShopBasket.NothingRemoved, StringComparison.Ordinal));
    }

    [Fact]
    public void One_hat_at_a_time_by_type_and_lines_of_one_item_by_stock_position_in_a_black_market()
    {
        // With the second setting on, the basket keeps one piece of equipment of each type.
        var byType = Basket(new(false, true));
        byType.AddToBasket(Line(StrawHat, 0));
        byType.AddToBasket(Line(BobbleHat, 1));
        Assert.Equal(BobbleHat, Assert.Single(byType.GetEquipmentBasket()).Value.itemId);
        // The old hat is taken out completely, with its own count of 0, before the new one is
        // added. A listener therefore never sees two hats at once.
        Assert.Equal(["add 110001", "count 1", "remove 110001", "count 0", "add 110002", "count 1"], events);

        var market = new NPCShop(null, "market", ShopType.BLACK_MARKET_ITEM, ShopUIType.BLACK_MARKET_ITEM_SHOP, ShopTicket.None);
        var basket = Basket(new(false, false), market);
        basket.AddToBasket(Line(Bread, 3));
        basket.AddToBasket(Line(Bread, 4));
        // The keys are the stock positions, 3 and 4. Keyed by item, the second bread would meet
        // the first and take it out.
        Assert.Equal([3, 4], basket.GetItemBasket().Keys.Order());
    }

    [Fact]
    public void A_sell_basket_takes_only_real_items_and_a_second_add_takes_them_out()
    {
        var basket = Basket(new(true, false));
        var owned = Line(Bread, 0);
        basket.AddToBasket(owned);
        // Neither this line nor the next may enter: this one is a ShopItem and not a
        // ShopActualItem, and the next has a bag slot with no item in it.
        basket.AddToBasket(new ShopItem(Bread, PaymentType.COIN, -1, 10, 0, PromotionType.NONE, ShopItemType.ITEM, 0));
        basket.AddToBasket(new ShopActualItem(new InventoryMapperSlot(1, null), PaymentType.COIN, -1, 10, 0, PromotionType.NONE, ShopItemType.ITEM));
        Assert.Same(owned, Assert.Single(basket.GetItemBasketList()));
        basket.AddToBasket(owned);
        Assert.Empty(basket.GetAllItem());

        basket.AddToBasket(owned);
        events.Clear();
        basket.ClearAll();
        // Clearing tells only the final count. There is no remove signal for each line, so a
        // listener must not rely on one.
        Assert.Equal(["count 0"], events);
    }

    /// <summary>
    /// A line costs price times amount, and lines paid the same way are added up: 20 x 2 + 30 x 2 =
    /// 100, which 100 gold covers and 99 does not. The bag holds two tickets, so 1 + 1 passes,
    /// while 2 + 1 = 3 falls short, and so does the trade that asks for 3.
    /// </summary>
    [Theory]
    // gold held, lines (currency, price, amount)  ->  the text of what is short, or 0
    [InlineData(100, "COIN 20 5", 0)]
    [InlineData(99, "COIN 20 5", ShopTexts.NotEnoughGold)]
    [InlineData(100, "COIN 20 2;COIN 30 2", 0)]
    [InlineData(99, "COIN 20 2;COIN 30 2", ShopTexts.NotEnoughGold)]
    [InlineData(0, "CASH 1 1", ShopTexts.NotEnoughDiamonds)]
    [InlineData(1000, "FREE_TICKET 1 1;FREE_TICKET 1 1", 0)]
    [InlineData(1000, "FREE_TICKET 1 2;FREE_TICKET 1 1", ShopTexts.NotEnoughTickets)]
    [InlineData(1000, "TRADE 3 1", ShopTexts.NotEnoughTradeItems)]
    public void Every_payment_group_is_checked_against_what_the_player_holds(int gold, string lines, int shortage)
    {
        self.Status.Gold = gold;
        Inventory.SetInventory(ItemType.USABLE, 0, Item.CreateItem(Ticket, 2));
        var basket = Basket(new(false, false));
        var views = lines.Split(';').Select(text => text.Split(' ')).Select(parts =>
        {
            var type = Enum.Parse<PaymentType>(parts[0]);
            // Coins and cash hand over no item, so their trade id is -1. Tickets and trades both
            // name the ticket here, so one stack in the bag serves both kinds of row.
            var line = new ShopActualItem(new InventoryMapperSlot(0, Item.CreateItem(Bread, 20)), type,
                type is PaymentType.COIN or PaymentType.CASH ? -1 : Ticket, int.Parse(parts[1]), 0, PromotionType.NONE, ShopItemType.ITEM)
            {
                amount = int.Parse(parts[2]),
            };
            var view = Template.Create<ShopBasketItem>(UIMainManager.Instance.uiRebornPopUp);
            view.Init(line, basket);
            return view;
        }).ToList();

        // Shortage returns null when nothing is missing, which the table writes as 0.
        Assert.Equal(shortage == 0 ? null : shortage, ShopBasket.Shortage(ShopBasketDisplay.Group(views)));
    }

    [Fact]
    public void A_total_costs_the_way_to_pay_that_was_chosen_when_a_line_has_two_of_one_kind()
    {
        var basket = Basket(new(false, false));
        var line = new ShopActualItem(new InventoryMapperSlot(0, Item.CreateItem(Bread, 20)), PaymentType.TRADE, Apple, 3, 0, PromotionType.NONE,
            ShopItemType.ITEM)
        {
            amount = 2,
        };
        // Both ways to pay are of type TRADE, so the type alone cannot tell them apart. The total
        // must follow the chosen option: 3 apples x 2 = 6, or 1 ticket x 2 = 2.
        line.AddOptionalPaymentOption(new PaymentOption(PaymentType.TRADE, Ticket, 1));
        var view = Template.Create<ShopBasketItem>(UIMainManager.Instance.uiRebornPopUp);
        view.Init(line, basket);

        // Groups the view again at each call, so that it picks up the option chosen by then.
        int Total() => ShopBasketDisplay.Group([view]).Single().groupedPaymentDatas.Single().total_price;
        Assert.Equal(6, Total());
        // An option is chosen by its own index, which is not its place in the list of optional
        // payments.
        view.paymentHandler.SelectOption(line.GetOptionalPaymentOptions()[0].index);
        Assert.Equal(2, Total());
    }

    [Fact]
    public void Lines_of_two_currencies_have_no_total()
    {
        // int.MaxValue marks a total that cannot be given, so mixed currencies are not mistaken
        // for a cheap purchase.
        Assert.Equal(int.MaxValue, GroupedByTradeIdData.Total([(PaymentType.COIN, Priced(1, 1)), (PaymentType.CASH, Priced(1, 1))]));
        Assert.Contains(GroupedByTradeIdData.MixedTypes, host.Errors);
        // Three times int.MaxValue does not fit an int. Wrapped arithmetic would give 2147483645,
        // so the result must be held at the limit.
        Assert.Equal(int.MaxValue, GroupedByTradeIdData.Total([(PaymentType.COIN, Priced(int.MaxValue, 3))]));
    }

    [Fact]
    public void After_consent_the_requests_leave_a_tenth_of_a_second_apart_starting_at_two_tenths()
    {
        var sent = new List<(double, int)>();
        var handlers = Enumerable.Range(0, 3).Select(index =>
        {
            // Records the moment and the handler's position instead of sending anything, which
            // lets the order and the spacing be checked.
            var handler = new Recorder(() => sent.Add((Clock.RealTime, index)));
            handler.Init("store", 1, Priced(10, 1));
            return (PaymentHandler)handler;
        }).ToList();
        var basket = Basket(new(false, false));
        bool? done = null;
        double start = Clock.RealTime;
        // The payment info is taken from each handler before the loop starts, and travels with it.
        UIMainManager.Instance.StartRoutine(basket.BuyLoop([.. handlers.Select(handler => (handler, handler.GetChosenPaymentInfo()))],
            result => done = result));
        // One second is enough, as the last of the three requests is due after 0.4 seconds.
        host.Run(1f);

        Assert.Equal([0, 1, 2], sent.Select(entry => entry.Item2));
        // Rounding to a tenth absorbs the small delay until the step in which a request really
        // leaves.
        Assert.Equal([0.2f, 0.3f, 0.4f], sent.Select(entry => (float)Math.Round(entry.Item1 - start, 1)));
        Assert.True(done);
    }

    [Fact]
    public void The_requests_carry_what_the_player_agreed_to_though_the_line_views_are_reused_before_they_leave()
    {
        // The two lines cost 3 x 6 + 2 x 6 = 30, so the purchase is not stopped for lack of gold.
        self.Status.Gold = 1000;
        Action<bool>? consent = null;
        var basket = Owned(new ShopBasket());
        // The answer callback is kept instead of called, which holds the purchase at the question
        // until the test agrees.
        basket.Init(answer => consent = answer, self, null, true, "Buy", new(false, false), null);
        var views = new[] { (Bread, 3), (Apple, 2) }.Select(order =>
        {
            var line = new ShopActualItem(new InventoryMapperSlot(0, Item.CreateItem(order.Item1, 20)), PaymentType.COIN, -1, 6, 0,
                PromotionType.NONE, ShopItemType.ITEM)
            { amount = order.Item2 };
            var view = Template.Create<ShopBasketItem>(UIMainManager.Instance.uiRebornPopUp);
            view.Init(line, basket);
            return view;
        }).ToArray();
        basket.Buy(ShopBasketDisplay.Group(views), _ => { });

        // Agreeing starts the requests, but the first leaves only after a delay. The views are
        // changed in that gap, before the host runs.
        consent!(true);
        // The display closes and its pooled views are handed to the next shop's lines.
        views[0].Init(new ShopActualItem(new InventoryMapperSlot(1, Item.CreateItem(StrawHat, 1)), PaymentType.COIN, -1, 1, 0,
            PromotionType.NONE, ShopItemType.ITEM), null);
        views[1].amountSlider.SetValueSilently(9);
        host.Run(1);

        // The requests are seen through the warnings they log, whose first three words are payment
        // type, item id and amount. Reading the views too late would show the straw hat, or 9
        // apples instead of 2.
        Assert.Equal([$"COIN {Bread} 3", $"COIN {Apple} 2"], host.Logged.Where(entry => entry.Level == LogLevel.Warning)
            .Select(entry => string.Join(' ', entry.Message.Split(' ').Take(3))).Where(text => text.StartsWith("COIN ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_part_in_the_basket_shows_its_own_icon()
    {
        var view = Template.Create<ShopBasketItem>(UIMainManager.Instance.uiRebornPopUp);
        view.Init(new ShopAppearance(1101, PaymentType.COIN, -1, 10, 0, PromotionType.NONE, 0), Basket(new(false, true)));

        // The icon arrives some steps after Init, with the background sprite in its place until
        // then, so the test has to wait for the change.
        host.RunUntil(() => view.borderImage.Sprite != UIResource.instance.shopAppearanceBG, 5);
        Assert.NotSame(UIResource.instance.tessuLogo, view.borderImage.Sprite);
    }

    [Fact]
    public void A_refusal_sends_nothing_and_a_shortage_shows_what_is_missing()
    {
        bool? result = null;
        var basket = Owned(new ShopBasket());
        // The answer is no, at once. Buy must still call its callback, with false, or the caller
        // would wait for ever.
        basket.Init(answer => answer(false), self, null, true, "Buy", new(false, false), null);
        basket.Buy([], done => result = done);
        Assert.False(result);

        // One gold short of the line's price of 6.
        self.Status.Gold = 5;
        // The same basket is set up again, this time without a consent callback, so the purchase
        // gets as far as the shortage.
        basket.Init(null, self, null, true, "Buy", new(false, false), null);
        var line = new ShopActualItem(new InventoryMapperSlot(0, Item.CreateItem(Bread, 20)), PaymentType.COIN, -1, 6, 0, PromotionType.NONE,
            ShopItemType.ITEM);
        var view = Template.Create<ShopBasketItem>(UIMainManager.Instance.uiRebornPopUp);
        view.Init(line, basket);
        basket.Buy(ShopBasketDisplay.Group([view]), done => result = done);
        Assert.False(result);
        Assert.True(UIMainManager.Instance.uiRebornPopUp.GetComponentsInChildren<PopupActionsPanel>().Any());
    }

    [Fact]
    public void A_line_s_own_price_comes_first_then_each_ticket_then_its_other_prices_and_a_list_without_tickets_keeps_the_tickets()
    {
        const int OtherTicket = 200009;
        var line = Priced(10, 1);
        line.AddOptionalPaymentOption(new(PaymentType.TRADE, Apple, 3));
        var handler = new Recorder(() => { });
        handler.Init("store", 1, line);
        // Builds the choices in a fixed order: own price at 0, tickets at 1 and 2, then the line's
        // other price at 3.
        handler.UpdateValue(new([Ticket, OtherTicket]), line, () => 1);

        Assert.Equal(["COIN 0", $"FREE_TICKET {Ticket} 1", $"FREE_TICKET {OtherTicket} 2", $"TRADE {Apple} 3"],
            handler.paymentOptions.Select(option => option.payment_type == PaymentType.COIN
                ? $"{option.payment_type} {option.index}"
                : $"{option.payment_type} {option.trade_id} {option.index}"));
        // Copied into a new list, so that the comparison after the next update does not compare
        // the handler's list with itself.
        var tickets = handler.paymentOptionsTicketOnly.ToList();
        Assert.Equal(handler.paymentOptions[1..3], tickets);

        handler.SelectOption(2);
        Assert.Equal((PaymentType.FREE_TICKET, OtherTicket), (handler.GetCurrentPaymentInfo().payment_type, handler.GetCurrentPaymentInfo().trade_id));

        // Without tickets the choices shrink from four to two. The chosen ticket is gone, so the
        // choice must fall back to the line's own price, while the ticket-only list stays as it
        // was.
        handler.UpdateValue(ShopTicket.None, line, () => 1);
        Assert.Equal(2, handler.paymentOptions.Count);
        Assert.Same(handler.defaultPaymentOption, handler.currentPaymentOption);
        Assert.Equal(tickets, handler.paymentOptionsTicketOnly);

        // A capsule machine's handler has no drop-down, and an unknown way to pay still fails while the choices are made.
        line.AddOptionalPaymentOption(new((PaymentType)7, Apple, 1));
        Assert.Throws<NotImplementedException>(() => handler.UpdateValue(ShopTicket.None, line, () => 1));
    }

    [Fact]
    public void The_drop_down_waits_for_every_icon_shows_the_line_s_own_price_first_and_a_pick_tells_the_new_choice()
    {
        var line = Priced(10, 1);
        line.AddOptionalPaymentOption(new(PaymentType.TRADE, Apple, 3));
        var control = new SceneObject().AddComponent<Dropdown>();
        var handler = new Recorder(() => { }) { ticketSelectDropddown = control };
        List<PaymentInfo> changes = [];
        handler.onPaymentOptionChange.Add(changes.Add);
        handler.Init("store", 1, line);
        handler.UpdateValue(new([Ticket]), line, () => 1);
        // A second update before the icons have arrived must not fill the control twice: three
        // entries are expected, not six.
        handler.UpdateValue(new([Ticket]), line, () => 1);
        host.RunUntil(() => control.Options.Count == 3 && handler.initilized, 5);

        // The line's own price is a bare number, while the others show a name with a number in
        // brackets. That number is not the price, which is 3 for the apple; the bag is empty here.
        Assert.Equal(["10", $"{Extension.GetItemName(Ticket)} (0)", $"{Extension.GetItemName(Apple)} (0)"],
            control.Options.Select(option => option.Text));
        Assert.Equal(0, control.Value);
        // Filling the control and putting it on the first entry is not a pick, so listeners hear
        // nothing until the value is set below.
        Assert.Empty(changes);

        control.Value = 1;
        Assert.Equal((PaymentType.FREE_TICKET, Ticket), (changes.Single().payment_type, changes.Single().trade_id));
    }

    [Theory]
    // tickets in the bag, lines that take the ticket  ->  which lines are paid with it
    [InlineData(2, 3, "ticket ticket own")]
    [InlineData(1, 2, "ticket own")]
    [InlineData(0, 2, "own own")]
    public void Preferring_tickets_pays_one_line_with_each_ticket_the_bag_holds(int tickets, int lines, string expected)
    {
        // Without tickets the slot is left empty, rather than given a stack of 0.
        if (tickets > 0)
        {
            Inventory.SetInventory(ItemType.USABLE, 0, Item.CreateItem(Ticket, tickets));
        }

        var shop = new NPCShop(null, "store", ShopType.ITEM, ShopUIType.ITEM_SHOP, new([Ticket]));
        var basket = Basket(new(false, false), shop);
        var display = UIMainManager.Instance.CreateShopBasketDisplay(basket);
        for (int i = 0; i < lines; i++)
        {
            // Bread + i gives each line another item. Lines of the same item would take each other
            // out of the basket.
            var line = new ShopActualItem(new InventoryMapperSlot(i, Item.CreateItem(Bread + i, 20)), PaymentType.COIN, -1, 20, 0,
                PromotionType.NONE, ShopItemType.ITEM)
            { amount = 5 };
            basket.AddToBasket(line);
        }

        // Tickets go to the lines in order. With 2 tickets and 3 lines the first two get one each,
        // whatever their amount of 5, and the third keeps its own price.
        var paid = display.shopBasketItems.Select(view => view.paymentHandler.currentPaymentOption!.payment_type == PaymentType.FREE_TICKET ? "ticket" : "own");
        Assert.Equal(expected, string.Join(' ', paid));

        // Giving up the preference must move the lines already on a ticket back to another way to
        // pay.
        display.PreferTicketChange(false);
        Assert.All(display.shopBasketItems, view => Assert.NotEqual(PaymentType.FREE_TICKET, view.paymentHandler.currentPaymentOption!.payment_type));
    }

    [Fact]
    public void The_basket_s_buy_button_goes_unclickable_from_its_press_until_the_buy_is_done_and_totals_write_their_plain_digits()
    {
        var basket = Basket(new(false, false), new NPCShop(null, "store", ShopType.ITEM, ShopUIType.ITEM_SHOP, new([])));
        var display = UIMainManager.Instance.CreateShopBasketDisplay(basket);
        var pay = display.Rect.GetComponentsInChildren<Button>().Single(button => button.Rect.Name == "Pay");
        var line = Line(Bread, 0);
        line.price = 1350;
        basket.AddToBasket(line);
        Assert.True(pay.Interactable);
        // The digits are looked for between two tags, so a separator, as in 1,350, would fail the
        // check.
        Assert.Contains(display.Rect.GetComponentsInChildren<RowLayout>().Single(row => row.Rect.Name == "Totals").Rect.GetComponentsInChildren<Label>(), label => label.Text.Contains(">1350<"));

        basket.RemoveFromBasket(line);
        Assert.True(pay.Interactable, "an emptied basket still offers its buy, which asks and then pays for nothing");
        pay.Clicked.Invoke();
        // Checked right after the press, with no step of the host in between, so a second press
        // cannot start another purchase.
        Assert.False(pay.Interactable);
    }

    [Fact]
    public void A_colour_that_becomes_worn_leaves_the_basket_and_the_preview_keeps_the_colours_still_tried()
    {
        // A separate avatar for trying things on. Dispose does not know of it, so the finally
        // block destroys it even when a check fails.
        var preview = new PlayerAvatar(99, isDummy: true);
        try
        {
            var basket = Owned(new ShopBasket());
            basket.Init(null, self, preview, true, "Buy", new(false, true), () => null);
            var hair = new ShopAppearanceColor(AppearanceColorType.COLOR_HAIR_MAIN, PaymentType.COIN, 0xFF0000FFL, -1, 10, -1);
            var iris = new ShopAppearanceColor(AppearanceColorType.COLOR_EYE_IRIS, PaymentType.COIN, 0x00FF00FFL, -1, 10, -1);
            basket.AddToBasket(hair);
            basket.AddToBasket(iris);

            // The hair colour was bought: the server's record now has it, and the iris is still only being tried.
            var worn = new NewPlayerAppearance();
            worn.SetColor(AppearanceColorType.COLOR_HAIR_MAIN, 0xFF0000FFu);
            // Raised by hand, with the player's own id, to stand for the server's news about this
            // player.
            Player.onAppearanceColorChange.Invoke(new(self.uId, worn));

            // The worn hair colour has left the basket by itself. Taking it out must not reset the
            // whole preview, so the iris colour is checked there as well.
            Assert.Equal([iris], basket.GetAllItem());
            Assert.Equal(0x00FF00FFu, preview.GetAppearance().GetColor(AppearanceColorType.COLOR_EYE_IRIS));
        }
        finally
        {
            preview.Destroy();
        }
    }

    /// <summary>
    /// Reads the log anew at each call, so it includes warnings from earlier steps of the same
    /// test.
    /// </summary>
    private string[] Warnings() => [.. host.Logged.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message)];

    private static ShopItem Priced(int price, int amount) =>
        new(Bread, PaymentType.COIN, -1, price, 0, PromotionType.NONE, ShopItemType.ITEM, 0) { amount = amount };

    /// <summary>
    /// The server index is the line's stock position, which a black market basket uses as its key.
    /// </summary>
    private static ShopActualItem Line(int itemId, int serverIndex) => new(new InventoryMapperSlot(serverIndex, Item.CreateItem(itemId, 1)),
        PaymentType.COIN, -1, 10, 0, PromotionType.NONE, ShopItemType.ITEM);

    /// <summary>
    /// Listens only after Init and then empties the list, so a test sees just its own changes. This
    /// also wipes what an earlier basket of the same test recorded, so check those events before
    /// making another.
    /// </summary>
    private ShopBasket Basket(ShopBasketSetting setting, NPCShop? shop = null)
    {
        var basket = Owned(new ShopBasket());
        basket.Init(null, self, null, true, "Buy", setting, () => shop);
        basket.onBasketAdd.Add(line => events.Add($"add {line.itemId}"));
        basket.onBasketRemove.Add(line => events.Add($"remove {line.itemId}"));
        basket.onBasketUpdate.Add(count => events.Add($"count {count}"));
        events.Clear();
        return basket;
    }

    /// <summary>
    /// Replaces only the sending step. Building and choosing the payment options still runs the
    /// real PaymentHandler code.
    /// </summary>
    private sealed class Recorder(Action onPay) : PaymentHandler
    {
        public override void DoPayment(PaymentInfo info, bool buying) => onPay();
    }

    /// <summary>
    /// Registers a basket for Dispose and hands it back. Tests that call Init themselves need it
    /// too, or their basket would keep listening to a destroyed player.
    /// </summary>
    private ShopBasket Owned(ShopBasket basket)
    {
        baskets.Add(basket);
        return basket;
    }
}

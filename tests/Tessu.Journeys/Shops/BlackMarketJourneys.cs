/*
 * Plays a market whose window shows a draw from a larger range of goods, and compares gold, items
 * held and stock before and after each deal. The journeys ask the trader for her shop, pick the
 * market and wait until the slots number LinesShown before touching one. The first then runs as a
 * chain, with a purchase for gold, one for a charm, the free refreshes, a paid one and the full
 * list, so its order matters. The second sends the window a due time and counts its requests, and
 * the third opens the same windows in other languages. The market window is held in a local
 * throughout, while the basket is looked up through its instance because it is closed after each
 * purchase.
 */
using Tessu.Sandbox.Shops.BlackMarket;

namespace Tessu.Journeys;

public sealed class BlackMarketJourneys
{
    [Fact]
    public Task The_trader_sells_from_her_cart_and_draws_again_for_free_then_for_gold() => Journey.InTown(game =>
    {
        // The amounts held are read from the client's bag further down, so the bag has to be
        // filled before they can serve as a starting point.
        game.UntilBagFilled();
        game.AskForShop(MarketPeople.Trader, () => game.Has<SelectShopPanel>())
            .Click(MarketPeople.Market.Name.In(Journey.Language)).Until(() => BlackMarketItemShopPanel.instance is not null);
        var market = BlackMarketItemShopPanel.instance!;
        game.Until(() => game.MarketSlots(market).Count == BlackMarketModule.LinesShown, what: "the whole draw");
        game.UntilSeen($"{BlackMarketModule.FreeRefreshes}/{BlackMarketModule.FreeRefreshes}").Screenshot("black-market");

        // The cheapest line goes into the basket with a right click and is paid for.
        var slot = game.MarketSlots(market).MinBy(candidate => candidate.item.price)!;
        // Copied out before the purchase, because the slots are looked up again afterwards and the
        // line is then recognised by its server_index.
        var (itemId, index, price) = (slot.item.itemId, slot.item.server_index, slot.item.price);
        int stock = ((ShopActualItem)slot.item).item!.amount;
        int gold = Player.SelfPlayer!.Status.Gold;
        int held = Inventory.GetAmountOfItem(itemId);
        game.RightClick(slot).Until(() => market.shopBasket.GetItemCount() == 1);
        // The pattern needs an open basket with exactly one row, and that row active. A null
        // instance simply does not match, so the wait goes on.
        game.Click(market.Named<Button>("BuyBasket")).Until(() => ShopBasketDisplay.instance is { shopBasketItems: [{ Rect.IsActive: true }] });
        game.Click(ShopBasketDisplay.instance!.Named<Button>("Pay")).AgreeInPopup();
        // Bag and gold are awaited together, as the two may change at different moments. With 2
        // held, 100 gold and a price of 30, it waits for 3 and 70.
        game.Until(() => Inventory.GetAmountOfItem(itemId) == held + 1 && Player.SelfPlayer.Status.Gold == gold - price);
        game.Until(() => game.MarketSlots(market).Any(line => line.item.server_index == index && ((ShopActualItem)line.item).item!.amount == stock - 1),
            what: "the stock left drops in its slot");
        game.Click(ShopBasketDisplay.instance!.Named<Button>("CloseBasket")).UntilGone<ShopBasketDisplay>();

        // The line's other way to pay, a smith's charm, is chosen in the basket and paid with; the gold stays.
        var second = game.MarketSlots(market).First(candidate => ((ShopActualItem)candidate.item).item!.amount > 0);
        // The first line with stock left may be the very one just bought, so the amount held is
        // read anew, and so is the gold.
        int secondHeld = Inventory.GetAmountOfItem(second.item.itemId);
        int charms = Inventory.GetAmountOfItem(MarketPeople.SmithsCharm);
        gold = Player.SelfPlayer.Status.Gold;
        game.RightClick(second).Until(() => market.shopBasket.GetItemCount() == 1);
        game.Click(market.Named<Button>("BuyBasket")).Until(() => ShopBasketDisplay.instance is { shopBasketItems: [{ Rect.IsActive: true }] });
        // Two options mean that the line can be paid for in two ways. Null is returned until the
        // dropdown is there and active, which keeps WaitFor trying.
        var choice = game.WaitFor(() => ShopBasketDisplay.instance!.shopBasketItems[0].paymentHandler.ticketSelectDropddown is { Options.Count: 2 } control
            && control.Rect.IsActive ? control : null);
        string charm = Extension.GetItemName(MarketPeople.SmithsCharm);
        // The option is matched by how it begins, so whatever follows the charm's name does not
        // matter. The dropdown is clicked open before the visible texts are searched.
        game.Click(choice).Click(game.WaitFor(() => game.VisibleTexts.FirstOrDefault(text => text.StartsWith(charm, StringComparison.Ordinal))))
            .Until(() => ShopBasketDisplay.instance!.shopBasketItems[0].paymentHandler.currentPaymentOption?.payment_type == PaymentType.TRADE)
            .Screenshot("black-market-pay-with-charm");
        Assert.DoesNotContain(choice.SceneObject.GetComponentsInChildren<Label>(), label => label.Rect.IsActive && label.WasCut);
        game.Click(ShopBasketDisplay.instance!.Named<Button>("Pay")).AgreeInPopup();
        game.Until(() => Inventory.GetAmountOfItem(second.item.itemId) == secondHeld + 1 && Inventory.GetAmountOfItem(MarketPeople.SmithsCharm) == charms - 1,
            what: "the good bought with the charm");
        // Looked at only after the charm has gone and the good has come, when a charge in gold
        // would have shown.
        Assert.Equal(gold, Player.SelfPlayer.Status.Gold);
        game.Click(ShopBasketDisplay.instance!.Named<Button>("CloseBasket")).UntilGone<ShopBasketDisplay>();

        // Three free refreshes, each a new draw; then the refresh asks for gold or a charm.
        for (int left = BlackMarketModule.FreeRefreshes - 1; left >= 0; left--)
        {
            // A for loop has one variable shared by its lambdas, so the copy gives each wait a
            // value of its own. With three free refreshes the waits are for 2, 1 and 0.
            int expected = left;
            game.Click(market.Named<Button>("Refresh")).Until(() => market.currentFreeRefresh == expected)
                .Until(() => game.MarketSlots(market).Count == BlackMarketModule.LinesShown);
        }

        // Checked before the paid refresh, whose request would land in the same list. The three
        // reads run from left to right and must follow the order in which the packet was written.
        Assert.All(game.Server.Received(TCPCommand.SHOP_BLACK_MARKET_USE_REFRESH), request =>
            Assert.Equal((MarketPeople.Market.File, true, PaymentType.FREE_TICKET), (request.ReadString(), request.ReadBool(), (PaymentType)request.ReadByte())));
        game.UntilSeen($"0/{BlackMarketModule.FreeRefreshes}");
        // With none left free, the same button opens the popup and draws nothing by itself.
        game.Click(market.Named<Button>("Refresh")).Until(() => market.Named<Widget>("BuyRefresh").Rect.IsActive);
        // The popup grows from four fifths of its size with a bounce as it fades in, over a quarter of a second.
        var (early, late) = game.DrawnOpening(Window(market.Named<Widget>("BuyRefresh")));
        // Both parts of the opening must show a change of at least 6, so a popup that moves in
        // only one of them fails.
        Assert.True(early >= 6 && late >= 6, $"The paid refresh does not open over the drawn frames: {early}, then {late}");
        game.Screenshot("black-market-paid-refresh");
        gold = Player.SelfPlayer.Status.Gold;
        // The refresh costs 50 gold, measured from the amount read just before, since the earlier
        // purchase for gold has already lowered it.
        game.Click(market.Named<Button>("GoldRefresh")).Until(() => Player.SelfPlayer.Status.Gold == gold - 50);
        game.Until(() => !market.Named<Widget>("BuyRefresh").Rect.IsActive && game.MarketSlots(market).Count == BlackMarketModule.LinesShown);

        // The full list covers the fitting room while it is open. It opens as the popup does, and fades out whole in an eighth of a
        // second as it closes.
        game.Click(market.Named<Button>("AllItems")).Until(() => BlackMarketItemShopInventoryList.Instance is not null);
        var list = Window(BlackMarketItemShopInventoryList.Instance!);
        (early, late) = game.DrawnOpening(list);
        Assert.True(early >= 6 && late >= 6, $"The full list does not open over the drawn frames: {early}, then {late}");
        // Counts the whole range of goods, not just the lines of the present draw.
        game.Until(() => BlackMarketItemShopInventoryList.Instance!.Rect.GetComponentsInChildren<ShopToggleReborn>()
            .Count(line => line.Rect.IsActive) == MarketPeople.Goods.Count);
        Assert.False(market.Named<Widget>("Preview").Rect.IsActive);
        game.Screenshot("black-market-all-items");
        // The area is kept while the list exists, so the three captures cover the same pixels and
        // can be compared even after the list has gone.
        var box = list.ScreenRect;
        var open = game.DrawnPixels(box);
        var fading = game.ClickNamed("CloseAllItems").DrawnPixels(box);
        var gone = game.UntilGone<BlackMarketItemShopInventoryList>().DrawnPixels(box);
        // Needs a visible change from open to fading and again from fading to gone. A list that
        // vanished at once would show no difference in the second comparison.
        Assert.True(Game.Change(open, fading) >= 6 && Game.Change(fading, gone) >= 6, "The full list does not fade out over the drawn frames");
        Assert.True(market.Named<Widget>("Preview").Rect.IsActive);
        game.Click(market.Named<Button>("CloseShop")).UntilGone<BlackMarketItemShopPanel>();
    });

    /// <summary>
    /// Finds the part of a panel that grows as it opens, which is the first with a hidden scale
    /// below 1, such as 0.8 for four fifths. Parts that keep their size are passed over, and First
    /// throws if there is no such part.
    /// </summary>
    private static RectObject Window(Widget panel) => panel.Rect.GetComponentsInChildren<Appearance>().First(part => part.HiddenScale < 1).Rect;

    /// <summary>
    /// Sends a stock time just ahead, lets the countdown run out, and checks that one request goes
    /// out and that the server's answer replaces what was sent.
    /// </summary>
    [Fact]
    public Task When_the_stock_is_due_the_window_asks_once_for_the_new_state() => Journey.InTown(game =>
    {
        game.AskForShop(MarketPeople.Trader, () => game.Has<SelectShopPanel>())
            .Click(MarketPeople.Market.Name.In(Journey.Language)).Until(() => BlackMarketItemShopPanel.instance is not null);
        var market = BlackMarketItemShopPanel.instance!;
        game.Until(() => game.MarketSlots(market).Count == BlackMarketModule.LinesShown);

        // The server says that the stock turns over in a moment; the countdown runs out, and one request goes.
        long soon = new DateTimeOffset(DateTime.SpecifyKind(game.Server.Now, DateTimeKind.Utc)).ToUnixTimeMilliseconds() + 1500;
        // Of the two times, the first lies a day (86,400,000 ms) after the second, so only the
        // second falls due during the test.
        game.OnServer.Send(TCPCommand.SHOP_BLACK_MARKET_UPDATE_REFRESH, m => m.Int(1).Long(soon + 86_400_000).Long(soon));
        // The extra second after the first request gives a repeated one time to arrive, without
        // which the check for a single request would prove little.
        game.Until(() => game.Server.Received(TCPCommand.SHOP_BLACK_MARKET_UPDATE_REFRESH).Any()).Pass(1);
        Assert.Single(game.Server.Received(TCPCommand.SHOP_BLACK_MARKET_UPDATE_REFRESH));
        game.Until(() => market.currentFreeRefresh == BlackMarketModule.FreeRefreshes && !market.updateFreeRefresh, what: "the server's own state");
        game.Until(() => game.MarketSlots(market).Count == BlackMarketModule.LinesShown).Screenshot("black-market-renewed");
    });

    [Theory]
    [InlineData("thai")]
    [InlineData("japanese")]
    public Task The_cart_reads_in_every_language(string language) => Journey.BeforeLaunch(game =>
    {
        game.ToTitle(language).EnterWorld();
        game.AskForShop(MarketPeople.Trader, () => game.Has<SelectShopPanel>())
            .Click(MarketPeople.Market.Name.In(language)).Until(() => BlackMarketItemShopPanel.instance is not null);
        var market = BlackMarketItemShopPanel.instance!;
        game.Until(() => game.MarketSlots(market).Count == BlackMarketModule.LinesShown).Screenshot($"black-market-{language}");
        // The list is matched and its lines counted in one condition, so it holds only when the
        // window is open and the goods are all in.
        game.Click(market.Named<Button>("AllItems")).Until(() => BlackMarketItemShopInventoryList.Instance is { } list
            && list.Rect.GetComponentsInChildren<ShopToggleReborn>().Count(line => line.Rect.IsActive) == MarketPeople.Goods.Count);
        game.Screenshot($"black-market-all-items-{language}");
        game.ClickNamed("CloseAllItems").UntilGone<BlackMarketItemShopInventoryList>();
        // Opened directly, because the free refreshes are still unused here and the button would
        // spend one of them instead of showing the popup.
        market.OnBuyRefreshOpenClose(true);
        // Half a second outlasts the popup's opening of a quarter of a second, so the screenshot
        // shows it at full size.
        game.Pass(0.5).Screenshot($"black-market-paid-refresh-{language}");
    });
}

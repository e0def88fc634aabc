/*
 * Plays shopping from the customer's side in town: buying and selling through a shop's basket,
 * selling stacks at the banker's, meeting a shut shop, and reading a shop in other languages. The
 * two trading journeys work the windows by clicks and keys, then wait until the client's bag and
 * gold show the outcome. They reckon it from amounts read beforehand, so gold and stacks have to
 * be read before anything is traded. What must reach the server, or must not, is checked through
 * the packets it received.
 */
using Tessu.Sandbox.NPCs;
using Tessu.Sandbox.Shops;
using Tessu.Sandbox.Shops.Appearance;

namespace Tessu.Journeys;

public sealed class ShopJourneys
{
    private const int RedTonic = 200003;
    private const int GreenTonic = 200004;
    private const int Bread = 200001;
    /// <summary>
    /// Gold for one tonic, red or green: the total of a mixed purchase is reckoned with this one
    /// price.
    /// </summary>
    private const int TonicPrice = 60;
    private const int StrawHat = 110001;

    [Fact]
    public Task The_grocer_sells_tonics_for_gold_and_buys_bread_back() => Journey.InTown(game =>
    {
        game.UntilBagFilled();
        int gold = Player.SelfPlayer!.Status.Gold;
        int tonics = Inventory.GetAmountOfItem(RedTonic);
        game.AskForShop(Townspeople.Grocer, () => game.Has<SelectShopPanel>()).UntilSeen(TownShops.ToolShop.Name.In(Journey.Language)).Screenshot("shop-select");

        // The list stands over the choices it came from, its right edge on theirs and its foot above the grocer's lines.
        var list = game.Find<SelectShopPanel>().Rect.GetComponentsInChildren<WindowStacking>().First().Rect.ScreenRect;
        var lines = game.Find<NPCTalkPanel>().talkZone.Rect.ScreenRect;
        // Screen heights grow upwards here, so a bottom greater than the other's top means the
        // list stands clear above the lines. The right edges may differ by less than one pixel.
        Assert.True(Math.Abs(list.Right - lines.Right) < 1 && list.Bottom > lines.Top, $"The list stands at {list}, the lines at {lines}.");
        game.Click(TownShops.GeneralStore.Name.In(Journey.Language)).Until(() => game.Has<ItemShopPanel>());
        var shop = game.Find<ItemShopPanel>();
        game.Until(() => game.ShopSlot(shop, RedTonic) is not null && game.ShopSlot(shop, GreenTonic) is not null);
        // Being shown and standing first are waited for separately, because a slot that is there
        // need not be in its place yet.
        game.Until(() => game.ShopSlot(shop, RedTonic)!.SceneObject.SiblingIndex == 0, what: "the hot tonic first");
        game.Screenshot("shop");

        game.Click(shop.Named<Toggle>("StockEQUIPMENT")).Until(() => game.ShopSlot(shop, StrawHat) is not null);
        // Picking the hat puts it in the basket of things tried on, which the count of two further
        // down does not include.
        game.Click(game.ShopSlot(shop, StrawHat)!).Until(() => shop.shopBasket.GetTryEquipmentBasket().ContainsKey(EquipmentType.HAT));
        game.Screenshot("shop-try-hat");
        game.Click(shop.Named<Toggle>("StockUSABLE")).Until(() => game.ShopSlot(shop, RedTonic) is not null);
        game.Click(game.ShopSlot(shop, RedTonic)!).Click(shop.Named<Button>("AddToBuyBasket"));
        // A right click puts the green tonic in the basket by itself, where the red one took a
        // click and the button.
        game.RightClick(game.ShopSlot(shop, GreenTonic)!);
        game.Until(() => shop.shopBasket.GetItemCount() == 2).Screenshot("shop-picked");

        // A display that is not there yet does not match the pattern, so the wait simply goes on;
        // no null check is needed.
        game.Click(shop.Named<Button>("BuyBasket")).Until(() => ShopBasketDisplay.instance is { shopBasketItems.Count: 2 } display
            && display.shopBasketItems.All(line => line.Rect.IsActive));
        var display = ShopBasketDisplay.instance!;
        var red = display.shopBasketItems.First(line => line.item.itemId == RedTonic);
        // The wait reads the basket line's item and not the field's text, so paying does not start
        // before the typed 3 has been taken over.
        game.Fill(red.amountInputField, "3").Press(KeyCode.Return).Until(() => red.item.amount == 3).Screenshot("shop-basket");
        game.Click(display.Named<Button>("Pay")).AgreeInPopup();
        // Three red and one green make four tonics, so 4 × 60 = 240 gold leaves the purse. Bag and
        // purse are waited for together, as the popup can be gone before the purchase shows on the
        // client.
        game.Until(() => Inventory.GetAmountOfItem(RedTonic) == tonics + 3 && Player.SelfPlayer.Status.Gold == gold - (4 * TonicPrice));
        // One buy packet goes out for each line of the basket, not for each tonic: two lines, two
        // packets.
        Assert.Equal(2, game.Server.Received(TCPCommand.SHOP_BUY).Count());
        game.Until(() => shop.shopBasket.GetItemCount() == 0, what: "the bought lines leave the basket");
        game.Click(display.Named<Button>("CloseBasket")).UntilGone<ShopBasketDisplay>().Screenshot("shop-bought");

        // Gold is read anew because the tonics have been paid for since; the sale is reckoned from
        // here.
        gold = Player.SelfPlayer.Status.Gold;
        int bread = Inventory.GetAmountOfItem(Bread);
        game.Click(shop.Named<Toggle>("SellTab")).Until(() => game.ShopSlot(shop, Bread) is not null).Screenshot("shop-sell");
        game.Click(game.ShopSlot(shop, Bread)!).Click(shop.Named<Button>("AddToSellBasket"));
        game.Click(shop.Named<Button>("SellBasket")).Until(() => ShopBasketDisplay.instance is { shopBasketItems: [{ Rect.IsActive: true }] });
        game.Pass(0.2).Screenshot("shop-sell-basket");

        // The notices of what she bought stand over the basket's free list rather than over its totals, and the shop's goods
        // hidden under the basket leave them that room.
        var totals = (RectObject)ShopBasketDisplay.instance!.Named<RowLayout>("Totals").Rect.Parent!;
        Assert.DoesNotContain(Notices(), notice => notice.Overlaps(totals.ScreenRect));
        game.Click(ShopBasketDisplay.instance!.Named<Button>("Pay")).AgreeInPopup();
        // No amount was typed this time, so the whole stack goes, at 10 gold a piece: a stack of
        // 15 would bring 150.
        game.Until(() => Inventory.GetAmountOfItem(Bread) == 0 && Player.SelfPlayer.Status.Gold == gold + (bread * 10));
        game.Click(ShopBasketDisplay.instance!.Named<Button>("CloseBasket")).UntilGone<ShopBasketDisplay>().Pass(0.2).Screenshot("shop-sold");
        var help = shop.Rect.GetComponentsInChildren<Label>().First(label => label.Text == Language.GetText(ShopTexts.Help)).Rect.ScreenRect;
        Assert.DoesNotContain(Notices(), notice => notice.Overlaps(help));

        game.Click(shop.Named<Button>("CloseShop")).UntilGone<ItemShopPanel>();
        // The window closing shows only the client's side, so the leave packet is waited for on
        // its own.
        game.Until(() => game.Server.Received(TCPCommand.SHOP_LEAVE).Any());
    });

    /// <summary>
    /// Sells bread twice at the banker's, first from the bag and then from the bank, with a deposit
    /// in between that gives the bank a stack to sell from. The order matters, because both gold
    /// checks are running totals from one starting figure: 40 more, then 50 more.
    /// </summary>
    [Fact]
    public Task Stacks_sell_from_the_bag_and_from_the_bank_at_the_bankers() => Journey.InTown(game =>
    {
        game.UntilBagFilled();
        int gold = Player.SelfPlayer!.Status.Gold;
        int bread = Inventory.GetAmountOfItem(Bread);
        game.TalkTo(Townspeople.Banker).Click(NPCTexts.BankOpen).Until(() => BankInventoryPanel.instance is not null);
        var bank = BankInventoryPanel.instance!;
        game.Click(bank.Named<Toggle>("PlayerSide"));
        game.Click(game.WaitFor(() => game.SlotHolding(bank, Bread))).Click(bank.Named<Button>("SellFromBag"));
        var popup = game.WaitFor(() => game.Has<ItemAmountPopup>() ? game.Find<ItemAmountPopup>() : null);
        game.Fill(popup.shopBasketItem.amountInputField, "4").Press(KeyCode.Return).Until(() => popup.Amount == 4).Screenshot("sell-from-bag");
        game.Click(popup.confirmButton).UntilGone<ItemAmountPopup>();
        game.Until(() => Inventory.GetAmountOfItem(Bread) == bread - 4 && Player.SelfPlayer.Status.Gold == gold + 40);

        game.DoubleClick(game.WaitFor(() => game.SlotHolding(bank, Bread))).ConfirmAmount();
        game.Click(bank.Named<Toggle>("BankSide"));
        // The wait hands back the slot itself once it holds bread; null, for an empty slot or
        // another item, keeps it waiting.
        var banked = game.WaitFor(() => game.BankSlot(bank, 0) is { item.itemId: Bread } slot ? slot : null);
        int stored = banked.item!.amount;
        game.Click(banked).Click(bank.Named<Button>("SellFromBank"));
        popup = game.WaitFor(() => game.Has<ItemAmountPopup>() ? game.Find<ItemAmountPopup>() : null);
        game.Screenshot("sell-from-bank");
        game.Click(popup.confirmButton).UntilGone<ItemAmountPopup>();
        // The popup is confirmed as it opened, and one piece goes: 40 + 10 = 50. The deposit has
        // to leave more than one in the slot, since an emptied slot has no amount that could equal
        // stored - 1.
        game.Until(() => Player.SelfPlayer.Status.Gold == gold + 50 && game.BankSlot(bank, 0)?.item?.amount == stored - 1);
        // The earlier sale from the bag does not count here: the one packet of this kind is the
        // sale from the bank.
        Assert.Single(game.Server.Received(TCPCommand.BANK_SELL_ITEM));
    });

    [Fact]
    public Task A_shut_shop_is_grey_and_picking_it_opens_nothing() => Journey.InTown(game =>
    {
        game.AskForShop(SalonPeople.Stylist, () => game.Has<SelectShopPanel>());
        var shut = game.WaitFor(() => game.Find<SelectShopPanel>().Rect.GetComponentsInChildren<SelectShopSlotR>().FirstOrDefault(slot => !slot.allowOpen));
        Assert.Equal(SelectShopSlotR.Closed, shut.displayName.Color);

        // The stylist finishes her question before she says why, and the next press after that ends the talk.
        string why = SalonPeople.Stylist.Shop!.Shut.Text.In(Journey.Language);
        var talk = NPCTalkPanel.instance!;
        game.Click(shut).UntilGone<SelectShopPanel>().Until(() => talk.npcTalkTextEffect.IsFinish());
        // The reason may already be on show. Pressing then would end the talk, and the checks
        // below need it still going.
        if (talk.textNPCSpeechText.Text != why)
        {
            game.Click(talk.buttonNext);
        }

        game.UntilSeen(why).Until(() => talk.npcTalkTextEffect.IsFinish()).Pass(1).Screenshot("shop-shut-line");
        Assert.Empty(game.Server.Received(TCPCommand.SHOP_OPEN));
        Assert.False(game.Has<ItemShopPanel>());
        Assert.NotNull(NPCInteraction.Instance);
        game.Click(talk.buttonNext).Until(() => NPCInteraction.Instance is null);
    });

    /// <summary>
    /// The baker's shop opens straight away, with no list of shops to choose from as at the
    /// grocer's. One piece of bread is put in the basket so that its window has a line to show in
    /// the language asked for.
    /// </summary>
    [Theory]
    [InlineData("thai")]
    [InlineData("japanese")]
    public Task The_shop_reads_in_every_language(string language) => Journey.BeforeLaunch(game =>
    {
        game.ToTitle(language).EnterWorld().UntilBagFilled();
        game.AskForShop(Townspeople.Baker, () => game.Has<ItemShopPanel>());
        var shop = game.Find<ItemShopPanel>();
        game.Until(() => game.ShopSlot(shop, Bread) is not null).RightClick(game.ShopSlot(shop, Bread)!).Screenshot($"shop-{language}");
        game.Click(shop.Named<Button>("BuyBasket")).Until(() => ShopBasketDisplay.instance is { shopBasketItems: [{ Rect.IsActive: true }] });
        game.Screenshot($"shop-basket-{language}");
    });

    /// <summary>Where the notices of items on show stand, in screen pixels.</summary>
    private static Engine.Maths.Rect[] Notices() =>
        [.. DropItemPanelR.instance?.Rect.Children.OfType<RectObject>().Where(notice => notice.IsActive).Select(notice => notice.ScreenRect) ?? []];
}

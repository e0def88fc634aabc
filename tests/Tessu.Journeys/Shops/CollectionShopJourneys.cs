/*
 * Walks the curios cart end to end in English, Thai and Japanese: the stock and the collection
 * strip load, a stocked line enters the basket, a sold-out line is refused, and a trade without
 * fragments is confirmed to no effect. Each step acts through the interface and then waits on
 * panel state. Two lines are pushed from the server by hand, so the counts checked later build on
 * the stock drawn at the start.
 */
using Tessu.Sandbox.Shops.BlackMarket;

namespace Tessu.Journeys;

public sealed class CollectionShopJourneys
{
    private const int Apple = 200002;

    [Theory]
    [InlineData("english")]
    [InlineData("thai")]
    [InlineData("japanese")]
    public Task The_curios_cart_keeps_a_collection_beside_its_stock(string language) => Journey.BeforeLaunch(game =>
    {
        game.ToTitle(language).EnterWorld();
        game.AskForShop(MarketPeople.Trader, () => game.Has<SelectShopPanel>())
            .Click(MarketPeople.Curios.Name.In(language)).Until(() => UIMainManager.Instance.CollectionItemShopPanel is not null);
        var shop = UIMainManager.Instance.CollectionItemShopPanel!;
        // Reads the slots afresh on each call, leaving out destroyed and inactive ones, so a slot
        // list held from before an update is not used.
        List<ShopToggleReborn> Stock() => shop.inventoryManagerBuy.GetInventoryStructure().inventoryToggleList
            .OfType<ShopToggleReborn>().Where(slot => !slot.IsDestroyed && slot.Rect.IsActive).ToList();
        game.Until(() => Stock().Count == BlackMarketModule.LinesShown && shop.collectionItems.Count == CollectionItemShopPanel.CollectionSize,
            what: "the draw and the collection");

        // The strip holds the eight curios, none of them begun.
        Assert.Equal(MarketPeople.Collection, shop.collectionItems.Select(curio => curio.inventorySlot.Index!.item!.itemId));
        Assert.All(shop.collectionItems, curio => Assert.Equal("0/99", curio.fragmentText.Text));
        Assert.Null(UIMainManager.Instance.RandomItemShopPanel);
        game.Screenshot($"collection-shop-{language}");

        // A line with stock goes into the basket with a right click; one sold out does not, and a plain shop line has no place here.
        var stocked = Stock().First();
        game.RightClick(stocked).Until(() => shop.shopBasket.GetItemCount() == 1);
        // Index 40 marks this line so it can be found again; its closing zero leaves nothing to
        // buy.
        game.OnServer.Send(TCPCommand.SHOP_BLACK_MARKET_INVENTORY, m => m.Short(40).Int(Apple).Byte(1)
            .Byte(PaymentType.COIN).Int(-1).Int(10).Byte(PromotionType.NONE).Long(0).Short(0));
        game.OnServer.Send(TCPCommand.SHOP_ITEM_INVENTORY, m => m.Short(41).Int(Apple).Byte(PaymentType.COIN).Int(-1).Int(10).Long(0)
            .Byte(PromotionType.NONE));
        // Waiting for exactly one more line also shows that only one of the two messages was taken
        // into the stock.
        game.Until(() => Stock().Count == BlackMarketModule.LinesShown + 1, what: "the sold-out line");
        var soldOut = Stock().Single(slot => slot.item.server_index == 40);
        Assert.DoesNotContain(Stock(), slot => slot.item.server_index == 41);
        Assert.False(shop.CheckCanBuy(soldOut.item));
        // A refused click changes nothing that could be waited for, so half a second passes before
        // the basket is counted again.
        game.RightClick(soldOut).Pass(0.5);
        Assert.Equal(1, shop.shopBasket.GetItemCount());

        // The trade asks first; the fragments are not there to give, so nothing goes to the server.
        var first = shop.collectionItems[0];
        game.Click(first.tradeButton).Until(() => game.Has<PopupActionsPanel>()).Screenshot($"collection-trade-{language}", 1);
        Assert.True(game.Sees(Language.Format(CollectionTexts.TradeQuestion, "99x", Extension.GetItemName(MarketPeople.Collection[0]))));
        game.Click(game.Find<PopupActionsPanel>().confirmButton).UntilGone<PopupActionsPanel>();
        game.Click(shop.Named<Button>("CloseShop")).UntilGone<CollectionItemShopPanel>();
    });
}

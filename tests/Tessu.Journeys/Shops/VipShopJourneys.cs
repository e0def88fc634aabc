/*
 * Plays the VIP shop through its panel in a running game: the order and locks of the shelves, a
 * purchase, the refusals for a locked shelf, and the look of the shop in two further languages.
 * Each journey enters by OpenLounge, which hands over the panel only when shelves and goods match
 * VipPeople.Goods, the sandbox's own list. TierOrder and Good then read that panel, so the checks
 * rest on what it holds at that moment. The helpers extend Game and chain with its clicks and
 * waits.
 */
using Tessu.Sandbox.Shops.Vip;
using Tessu.Sandbox.World;

namespace Tessu.Journeys;

public sealed class VipShopJourneys
{
    private const int RedTonic = 200003;
    private const int Ruby = 300103;

    [Fact]
    public Task The_lounge_opens_the_shelves_of_the_player_s_rank_first_and_sells_from_them_until_they_refill() => Journey.InTown(game =>
    {
        game.UntilBagFilled();
        var shop = game.OpenLounge();
        // With no VIP points the rank is 0: the open shelf comes first and the locked ones follow
        // in rising order.
        Assert.Equal([0, 1, 2, 3], game.TierOrder(shop));
        Assert.Equal([true, false, false, false], shop.tierList.OrderBy(tier => tier.vip).Select(tier => tier.lockToggle.IsOn));
        game.Screenshot("vip-shop");

        // A tonic of the open shelf goes into the basket and is paid for; what is left of it falls.
        int gold = Player.SelfPlayer!.Status.Gold;
        // Gold and tonics held are noted before paying, because the check below compares
        // differences and not fixed amounts.
        int held = Inventory.GetAmountOfItem(RedTonic);
        game.Click(game.Good(shop, RedTonic)).Click(shop.Named<Button>("AddToBuyBasket")).Until(() => shop.shopBasket.GetItemCount() == 1);
        game.Click(shop.Named<Button>("BuyBasket")).Until(() => ShopBasketDisplay.instance is { shopBasketItems: [{ Rect.IsActive: true }] });
        game.Click(ShopBasketDisplay.instance!.Named<Button>("Pay")).AgreeInPopup();
        var tonic = shop.packetShopVIPList.Single(line => line.itemId == RedTonic);
        int stock = VipPeople.Goods.Single(good => good.ItemId == RedTonic).Stock;
        // Bag, gold and stock are awaited in one condition, so the step passes only at a moment
        // when all three agree.
        game.Until(() => Inventory.GetAmountOfItem(RedTonic) == held + 1 && Player.SelfPlayer.Status.Gold == gold - tonic.price && tonic.stockLeft == stock - 1,
            what: "the tonic bought and one fewer left");
        game.Click(ShopBasketDisplay.instance!.Named<Button>("CloseBasket")).UntilGone<ShopBasketDisplay>();

        // A good of a locked shelf says why it cannot be had, and so does the shelf's lock.
        game.Hover(game.Good(shop, RedTonic)).Wheel(-4).Pass(0.5);
        game.Click(game.Good(shop, Ruby)).Click(shop.Named<Button>("AddToBuyBasket")).UntilSeen(VipTexts.RankTooLow);
        Assert.Equal(0, shop.shopBasket.GetItemCount());
        var bronze = shop.tierList.Single(tier => tier.vip == 1);
        game.Click(bronze.lockToggleButton).UntilSeen(Language.Format(VipTexts.TierLocked, 100)).Screenshot("vip-shop-locked");

        // The own VIP button opens the VIP window on her points.
        game.ClickNamed("OwnVip").Until(() => shop.vipPanel is { vip_value: 0 });
        game.Screenshot("vip-shop-ranks");
        game.ClickNamed("CloseVip").Until(() => shop.vipPanel is null);
        game.ClickNamed("CloseShop").Until(() => VIPShopPanel.instance is null);
    });

    [Fact]
    public Task A_silver_patron_sees_her_shelves_highest_first_and_the_gold_one_locked_after_them() => Journey.InTown(game =>
    {
        game.OnServer.Character.Vip = 1000;
        // The server's record is set and the stat sent to the client; the shop is opened only
        // after the client knows its points.
        game.OnServer.SendStat(StatID.VIP, 1000);
        game.Until(() => Player.SelfPlayer!.Status.VIP == 1000);
        var shop = game.OpenLounge();
        // 1000 points give rank 2: the open shelves run down as 2, 1, 0, then the locked 3
        // follows.
        Assert.Equal([2, 1, 0, 3], game.TierOrder(shop));
        Assert.Equal([true, true, true, false], shop.tierList.OrderBy(tier => tier.vip).Select(tier => tier.lockToggle.IsOn));
        game.Screenshot("vip-shop-silver");
    });

    [Theory]
    [InlineData("thai")]
    [InlineData("japanese")]
    public Task The_lounge_reads_in_every_language(string language) => Journey.BeforeLaunch(game =>
    {
        game.ToTitle(language).EnterWorld();
        game.OpenLounge();
        game.Screenshot($"vip-shop-{language}");
    });
}

public static class VipShopActions
{
    extension(Game game)
    {
        /// <summary>Asks the concierge for the lounge and waits until every shelf is in its place.</summary>
        public VIPShopPanel OpenLounge()
        {
            game.AskForShop(VipPeople.Concierge, () => VIPShopPanel.instance is not null);
            var shop = VIPShopPanel.instance!;
            // One shelf stands for each distinct minimum rank, so goods of ranks 0, 0 and 1 would
            // make two shelves.
            int shelves = VipPeople.Goods.Select(good => good.MinimumRank).Distinct().Count();
            // A shelf can be listed before it is laid out; waiting for a width above zero keeps
            // later clicks from aiming at a slot without a place.
            return game.Until(() => shop.tierList.Count == shelves && shop.packetShopVIPList.Count == VipPeople.Goods.Count
                && shop.tierList.All(tier => tier.scrollRect.Rect.Size.X > 0)).Pass(0.5).WaitFor(() => shop);
        }

        /// <summary>The ranks of the shelves from the top of the window down.</summary>
        public int[] TierOrder(VIPShopPanel shop) => [.. shop.tierList.OrderBy(tier => tier.SceneObject.SiblingIndex).Select(tier => tier.vip)];

        // Single makes the lookup fail if the good is on no shelf or on more than one.
        public ShopToggleReborn Good(VIPShopPanel shop, int itemId) =>
            shop.tierList.SelectMany(tier => tier.itemList).Single(slot => slot.item.itemId == itemId);
    }
}

using Tessu.Sandbox.Shops.Houses;

namespace Tessu.Journeys;

public sealed class HouseShopJourneys
{
    private static readonly int[] OfferIndexes = [.. EstatePeople.Offers.Select(offer => offer.Index)];

    [Fact]
    public Task The_estate_agent_sells_a_house_and_keeps_a_sold_out_auction_shut() => Journey.InTown(game =>
    {
        game.AskForShop(EstatePeople.Agent, () => UIMainManager.Instance.HouseShopPanel is not null);
        var shop = UIMainManager.Instance.HouseShopPanel!;
        game.Until(() => OfferIndexes.All(index => shop.NamedOnceThere<Toggle>($"House{index}") is { Rect.IsActive: true }), what: "every house listed");
        var buy = shop.Named<Button>("BuyHouse");
        var price = shop.Named<Label>("HousePrice");
        var palette = UIResource.instance.colorPalettes;
        Assert.False(buy.Interactable);
        Assert.Contains(InputManager.instance!.currentLockDisplay, key => key.Equals(HouseShopPanelR.LockKey, StringComparison.OrdinalIgnoreCase));

        // The auction with none left shows its count in the warning colour and cannot be bought; its picture still shows.
        var (plot, villa, row) = (EstatePeople.Offers[0], EstatePeople.Offers[1], EstatePeople.Offers[2]);
        game.Click(shop.Named<Toggle>($"House{row.Index}")).Until(() => shop.Selected?.houseIndex == row.Index);
        Assert.False(buy.Interactable);
        game.Until(() => shop.Named<Image>("HousePreview") is { Rect.IsActive: true, Sprite: not null }).Screenshot("house-shop-sold-out");

        // An auction with houses left can be chosen, and its price is in the warning colour while the player has no diamonds.
        game.Click(shop.Named<Toggle>($"House{villa.Index}")).Until(() => buy.Interactable);
        Assert.Equal((palette[8].color, Extension.Money(villa.Price)), (price.Color, price.Text));

        // The plot is paid in gold, which she has: the currency's colour, then one purchase of it after the question.
        int gold = Player.SelfPlayer!.Status.Gold;
        game.Click(shop.Named<Toggle>($"House{plot.Index}")).Until(() => price.Text == Extension.Money(plot.Price));
        Assert.Equal(palette[12].color, price.Color);
        game.Screenshot("house-shop");
        game.Click(buy).UntilSeen(HouseShopTexts.BuyQuestion).Screenshot("house-shop-confirm").AgreeInPopup();
        game.Until(() => Player.SelfPlayer.Status.Gold == gold - plot.Price).UntilSeen(HouseShopModule.BoughtText);
        var request = Assert.Single(game.Server.Received(TCPCommand.SHOP_BUY));
        Assert.Equal((NpcModuleUid(), EstatePeople.Homes.File, PaymentType.COIN, plot.Index, (short)1),
            (request.ReadInt(), request.ReadString(), (PaymentType)request.ReadByte(), request.ReadInt(), request.ReadShort()));

        // Tapping the chosen house again lets it go, and the buy button with it.
        game.Click(shop.Named<Toggle>($"House{plot.Index}")).Until(() => shop.Selected is null);
        Assert.False(buy.Interactable);
        game.ClickNamed("CloseHouseShop").Until(() => UIMainManager.Instance.HouseShopPanel is null);
        Assert.DoesNotContain(InputManager.instance!.currentLockDisplay, key => key.Equals(HouseShopPanelR.LockKey, StringComparison.OrdinalIgnoreCase));
    });

    [Theory]
    [InlineData("thai")]
    [InlineData("japanese")]
    public Task The_house_shop_reads_in_every_language(string language) => Journey.BeforeLaunch(game =>
    {
        game.ToTitle(language).EnterWorld();
        game.AskForShop(EstatePeople.Agent, () => UIMainManager.Instance.HouseShopPanel is not null);
        var shop = UIMainManager.Instance.HouseShopPanel!;
        var villa = EstatePeople.Offers[1];
        game.Until(() => shop.NamedOnceThere<Toggle>($"House{villa.Index}") is { Rect.IsActive: true }, what: "the villa listed");
        game.Click(shop.Named<Toggle>($"House{villa.Index}")).Until(() => shop.Named<Image>("HousePreview").Sprite is not null);
        game.Screenshot($"house-shop-{language}");
    });

    private static int NpcModuleUid() => Tessu.Sandbox.NPCs.NpcModule.UidOf(EstatePeople.Agent);
}

/*
 * Follows company money through a purchase and a sale: a member founds a company, opens its shop
 * through the clerk, overreaches, buys two lamps and sells one back. The company's gold is the
 * thread, going from 1,000 to 760 and then to 820, while the member's own purse must stay still.
 * Each step waits for the state left by the one before, so the steps cannot be reordered. A
 * shorter walk opens the same shop and its buy question in Thai and Japanese.
 */
using Tessu.Sandbox.Content;
using Tessu.Sandbox.NPCs;
using Tessu.Sandbox.Shops.Company;

namespace Tessu.Journeys;

public sealed class CompanyShopJourneys
{
    private static readonly Words Lamplighters = new("Lamplighters", "คนจุดโคมไฟ", "ランプ灯し隊");
    private static readonly Words LightTheSquare = new("We light the square.", "เราจุดไฟให้ลานเมืองสว่าง", "広場に明かりをともします。");
    private const int FloorLamp = 500004;
    private const int LampPrice = 120;
    private const int StartingGold = 1000;

    [Fact]
    public Task A_member_buys_lamps_into_the_company_store_with_its_gold_and_sells_one_back() => Journey.InTown(game =>
    {
        game.FoundCompany(Lamplighters.In(Journey.Language), LightTheSquare.In(Journey.Language));
        // The company exists only once it is founded, so its id is read here, and the purse too,
        // leaving anything the founding changes out of the later comparison.
        int company = Player.SelfPlayer!.Status.CompanyUid;
        int own = Player.SelfPlayer.Status.Gold;
        game.TalkTo(Townspeople.Clerk).Click(CompanyShops.ServiceText).Until(() => game.Has<SelectShopPanel>())
            .UntilSeen(CompanyShops.Boutique.Name.In(Journey.Language)).Screenshot("company-shops");
        game.Click(CompanyShops.Supplies.Name.In(Journey.Language)).Until(() => UIMainManager.Instance.CompanyShopPanel is { itemCount: 6 });
        var shop = UIMainManager.Instance.CompanyShopPanel!;
        // The company's details may arrive after the panel opens, so the lookup's own success is
        // part of the condition.
        game.Until(() => CompanyInfo.GetCompanyInfo(company, out var info) && info.companyGold == StartingGold).UntilSeen("1,000");
        Assert.Equal(CompanyShops.Supplies.File, CompanyInfo.companyShopName);

        game.Click(shop.Named<Toggle>("StockFURNITURE"));
        // Slots of the other stock tabs can exist while hidden, so the lamp must also be active
        // before it is clicked.
        var lamp = game.WaitFor(() => shop.Rect.GetComponentsInChildren<ShopToggleReborn>().FirstOrDefault(slot => slot.item?.itemId == FloorLamp
            && slot.Rect.IsActive));
        game.Click(lamp).Until(() => shop.GetSelected == lamp && shop.AmountSelected == 1);

        // More than the company can pay for is not bought, and the buyer is told why.
        game.Fill(shop.Named<InputField>("Amount"), "20").Press(KeyCode.Return).Until(() => shop.ItemPrice > StartingGold, what: "a price beyond the company's gold");
        // Twenty lamps at 120 come to 2,400 against 1,000 in the company's gold. The question
        // still appears and is agreed to; the refusal comes after it.
        game.Click(shop.Named<Button>("Buy")).UntilSeen(OldShopTexts.BuyHeader).AgreeInPopup().UntilSeen(CompanyShopModule.CompanyCannotAfford);
        // The gold already equals this amount, so the half second comes first to give a wrong
        // deduction time to show.
        game.Pass(0.5).Until(() => CompanyInfo.GetCompanyInfo(company, out var info) && info.companyGold == StartingGold, what: "the company's gold untouched");

        // What is no whole number is an amount of none.
        game.Fill(shop.Named<InputField>("Amount"), "2x").Press(KeyCode.Return)
            .Until(() => shop.AmountSelected == 0 && shop.Named<InputField>("Amount").Text == "0", what: "letters read as no amount");
        // Two lamps at 120 make 240, within the company's gold.
        game.Fill(shop.Named<InputField>("Amount"), "2").Press(KeyCode.Return).Until(() => shop.ItemPrice == 2 * LampPrice).Screenshot("company-shop");
        game.Click(shop.Named<Button>("Buy")).UntilSeen(OldShopTexts.BuyHeader).Screenshot("company-shop-confirm").AgreeInPopup();
        // 1,000 less 240 leaves 760, which the panel must then show as well.
        game.Until(() => CompanyInfo.GetCompanyInfo(company, out var info) && info.companyGold == StartingGold - (2 * LampPrice));
        game.UntilSeen($"{StartingGold - (2 * LampPrice):n0}");
        Assert.Equal(own, Player.SelfPlayer.Status.Gold);
        // Takes the latest request, as the refused attempt may have sent one too. The reads
        // consume the message in order, and a tuple evaluates left to right, so its parts must
        // keep the order in which they were written.
        var bought = game.Server.Received(TCPCommand.SHOP_COMPANY_BUY).Last();
        Assert.Equal((CompanyShops.Supplies.File, PaymentType.COIN, FloorLamp, (short)2),
            (bought.ReadString(), (PaymentType)bought.ReadByte(), bought.ReadInt(), bought.ReadShort()));

        // The store holds the lamps now; one goes back for half its price.
        game.Click(shop.Named<Toggle>("SellTab"));
        var sell = shop.shopPanelRebornSell;
        // Asking for an amount of 2 waits until the whole purchase has reached the store, not just
        // a slot for the lamp.
        var stored = game.WaitFor(() => sell.Rect.GetComponentsInChildren<InventoryToggleReborn>()
            .FirstOrDefault(slot => slot.Index?.item is { itemId: FloorLamp, amount: 2 } && slot.Rect.IsActive));
        game.Click(stored).Until(() => sell.AmountSelected == 1).Screenshot("company-shop-sell");
        game.Click(sell.buttonSell).UntilSeen(OldShopTexts.SellHeader).AgreeInPopup();
        // Half of 120 comes back, so 760 becomes 820.
        game.Until(() => CompanyInfo.GetCompanyInfo(company, out var info) && info.companyGold == StartingGold - (2 * LampPrice) + (LampPrice / 2));
        game.Until(() => stored.Index?.item?.amount == 1, what: "one lamp left in the store");
        game.Click(shop.Named<Button>("CloseShop")).Until(() => UIMainManager.Instance.CompanyShopPanel is null);
        // The open shop listens to the company's inventory under this key, and closing it must end
        // that subscription.
        Assert.DoesNotContain(CompanyManager.CompanyShopKey, CompanyManager.inventorySubscribeList);
    });

    [Theory]
    [InlineData("thai")]
    [InlineData("japanese")]
    public Task The_company_shop_reads_in_every_language(string language) => Journey.BeforeLaunch(game =>
    {
        // The language is chosen on the title screen, which is why this journey starts before
        // launch instead of in town.
        game.ToTitle(language).EnterWorld();
        game.FoundCompany(Lamplighters.In(language), LightTheSquare.In(language));
        game.TalkTo(Townspeople.Clerk).Click(CompanyShops.ServiceText).Until(() => game.Has<SelectShopPanel>());
        game.Click(CompanyShops.Supplies.Name.In(language)).Until(() => UIMainManager.Instance.CompanyShopPanel is { itemCount: 6 });
        var shop = UIMainManager.Instance.CompanyShopPanel!;
        game.Click(shop.Named<Toggle>("StockFURNITURE"));
        var lamp = game.WaitFor(() => shop.Rect.GetComponentsInChildren<ShopToggleReborn>().FirstOrDefault(slot => slot.item?.itemId == FloorLamp
            && slot.Rect.IsActive));
        game.Click(lamp).Until(() => shop.AmountSelected == 1).Pass(0.5).Screenshot($"company-shop-{language}");
        game.Click(shop.Named<Button>("Buy")).UntilSeen(OldShopTexts.BuyHeader).Screenshot($"company-shop-confirm-{language}");
    });
}

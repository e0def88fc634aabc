/*
 * Plays the capsule machines from the choice of shop to the closed panel: the grocer's item
 * capsules, the stylist's looks and the lucky draw with its last prize. Each journey opens a
 * machine through the shopkeeper's SelectShopPanel, waits for GachaShop.instance to be filled,
 * draws, and compares what the panel shows with the player's gold, tickets, bag or looks and with
 * the server's CapsuleModule. Counts are taken before the draw, because the later checks are
 * differences from them. The prize is read back from shownReward instead of being assumed, except
 * in the lucky draw, where the pool is set up beforehand.
 */
using Tessu.Net;
using Tessu.Sandbox.Avatars;
using Tessu.Sandbox.NPCs;
using Tessu.Sandbox.Shops;
using Tessu.Sandbox.Shops.Appearance;
using Tessu.Sandbox.Store;

namespace Tessu.Journeys;

public sealed class CapsuleJourneys
{
    /// <summary>
    /// Both ids must be among the grocer's prizes, since the journey looks them up in gachaItemDict
    /// by key.
    /// </summary>
    private const int LittleWings = 110012;
    private const int BerryCake = 200005;

    [Fact]
    public Task A_capsule_drawn_at_the_grocers_opens_and_its_prize_arrives_in_the_bag_and_sells_back() => Journey.InTown(game =>
    {
        game.UntilBagFilled();
        var status = Player.SelfPlayer!.Status;
        int gold = status.Gold;
        // The journey spends two tickets further down, so the bag has to start with at least two.
        int tickets = Inventory.GetAmountOfItem(CapsuleItems.Ticket);
        game.AskForShop(Townspeople.Grocer, () => game.Has<SelectShopPanel>()).Click(TownShops.Capsules.Name.In(Journey.Language));
        game.Until(() => GachaShop.instance is { gachaItemDict.Count: 7 });
        var panel = GachaShop.instance!;
        // The order is waited for, not asserted, because the entries may be in the dictionary
        // before they stand in their final places.
        game.Until(() => panel.gachaItemDict[LittleWings].SceneObject.SiblingIndex == 0 && panel.gachaItemDict[BerryCake].SceneObject.SiblingIndex == 1,
            what: "the new prize first and the hot one next");
        game.UntilSeen($"x {tickets}").Until(() => panel.coverImage.Sprite is not null).Screenshot("capsule-machine");
        game.Click(panel.gachaItemDict[LittleWings]).UntilSeen(ItemData.Get(LittleWings)!.itemName).Until(() => panel.previewObject.Rect.IsActive)
            .Until(() => panel.characterPreviewContainer.Rect.IsActive, what: "the fitting room the wings are tried in").Screenshot("capsule-try-on");
        // One unit of slack keeps a button that touches the room's edge from failing. Two opposite
        // corners inside are enough to place the whole rectangle inside.
        var room = panel.characterPreviewContainer.Rect.ScreenRect.Inflate(1);
        var turn = panel.characterPreviewContainer.Rect.GetComponentInChildren<Button>()!.Rect.ScreenRect;
        Assert.True(room.Contains(turn.Min) && room.Contains(turn.Max), $"the fitting room's turn button {turn} lies whole inside the room {room}");

        game.ClickNamed("Draw").UntilSeen(DrawTexts.DrawQuestion).Click(UITexts.Confirm);
        game.Until(() => panel.rewardAnim.Rect.IsActive && panel.rewardAnim.Rect.Children.Any()).Pass(1.4).Screenshot("capsule-opening");
        game.Until(() => panel.rewardPanel.Rect.IsActive && !panel.rewardAnim.Rect.IsActive).Screenshot("capsule-prize");
        // This is a copy of the nullable's value, so the draws made later do not change which
        // prize the checks below speak of.
        var prize = panel.shownReward!.Value;
        game.Until(() => status.Gold == gold - CapsuleMachine.Grocers.Price);
        int held = Inventory.GetAmountOfItem(prize.itemId);
        // The bag may have held some of this item before the draw, so the amount won is only a
        // lower bound.
        Assert.True(held >= prize.amount);
        Assert.Equal(CapsuleMachine.Grocers.Prizes.Single(line => line.ItemId == prize.itemId).Color, prize.color_code);
        // The panel's count has to come down to what the server has left after this draw, so it is
        // read from the server and not worked out here.
        game.Until(() => panel.gachaItemDict[prize.itemId].Amount == game.Server.Module<CapsuleModule>().Left(CapsuleMachine.Grocers)[prize.itemId]);

        // The prize sells back on the spot, unless its capsule was gold.
        gold = status.Gold;
        game.ClickNamed("SellPrize");
        // The journey does not fix which capsule comes out, so it follows the colour drawn: gold
        // ends in a refusal, any other colour in a sale.
        if (prize.color_code == GachaShop.GachaBallColor.GOLD)
        {
            game.UntilSeen(DrawTexts.TooRareToSell).Click(UITexts.Ok);
        }
        else
        {
            // The button must go dead along with the gold coming in, so that the same prize cannot
            // be pressed for sale again.
            game.UntilSeen(DrawTexts.SellHeader).Click(DrawTexts.Sell).Until(() => status.Gold > gold && !panel.sellButton.Interactable);
            Assert.Single(game.Server.Received(TCPCommand.SHOP_SELL));
        }

        // A ticket pays for the next draw, whose capsule is skipped.
        game.ClickNamed("DrawBack").Click(panel.skipGachaAnimation).Click(panel.reRollNoAsk);
        // With reRollNoAsk pressed there is no question to confirm: the ticket button draws at
        // once.
        game.ClickNamed($"Ticket{CapsuleItems.Ticket}").Until(() => Inventory.GetAmountOfItem(CapsuleItems.Ticket) == tickets - 1);
        game.Until(() => panel.rewardPanel.Rect.IsActive, what: "the second prize at once").Screenshot("capsule-ticket-prize");
        game.ClickNamed("DrawAgain").Until(() => Inventory.GetAmountOfItem(CapsuleItems.Ticket) == tickets - 2, what: "a draw again pays the same way");
        // One draw paid in gold and two paid with tickets make three requests.
        Assert.Equal(3, game.Server.Received(TCPCommand.SHOP_GACHA_BUY).Count());

        game.ClickNamed("CloseDraw").Until(() => GachaShop.instance is null && !game.Has<GachaShop>());
        game.Until(() => game.Server.Received(TCPCommand.SHOP_LEAVE).Any());
        // Closing the shop has to give the player the use of the movement keys again.
        Assert.False(InputManager.instance!.IsLocked(InputType.MOVEMENT));
    });

    [Fact]
    public Task A_capsule_of_looks_at_the_stylists_puts_its_part_on_the_player_at_once_with_nothing_to_sell() => Journey.InTown(game =>
    {
        var status = Player.SelfPlayer!.Status;
        int gold = status.Gold;
        game.AskForShop(SalonPeople.Stylist, () => game.Has<SelectShopPanel>()).Click(TownShops.LookCapsules.Name.In(Journey.Language));
        game.Until(() => GachaShop.instance is { gachaAppearanceDict.Count: 7 });
        var panel = GachaShop.instance!;
        // Looks are kept in gachaAppearanceDict, so the item dictionary stays empty for this
        // machine.
        Assert.Empty(panel.gachaItemDict);
        game.Until(() => panel.coverImage.Sprite is not null).Screenshot("look-capsules");

        // The skip is pressed before the draw, so the journey can wait for the prize panel without
        // following the opening.
        game.Click(panel.skipGachaAnimation).ClickNamed("Draw").UntilSeen(DrawTexts.DrawQuestion).Click(UITexts.Confirm);
        game.Until(() => panel.rewardPanel.Rect.IsActive && panel.shownReward is not null, what: "the look drawn");
        var prize = panel.shownReward!.Value;
        Assert.Equal(ShopType.GACHA_APPEARANCE, prize.shopType);
        // IsActiveSelf looks at the button's own switch, so a hidden parent could not make this
        // pass.
        Assert.False(panel.sellButton.Rect.IsActiveSelf);
        game.Until(() => status.Gold == gold - CapsuleMachine.Looks.Price);
        // The prize carries only the part's id, while an avatar is asked by type, so the type is
        // looked up in the sample parts first.
        var type = SampleLooks.Parts.Single(part => part.Id == prize.itemId).Type;
        game.Until(() => Player.SelfPlayer!.PlayerAvatar!.GetAppearance().GetAppearance(type) == prize.itemId, what: "the look on her");
        // The client already wears the part, so the server's character is checked without another
        // wait.
        Assert.Equal(prize.itemId, game.OnServer.Character.Appearance.GetAppearance(type));
        game.Until(() => panel.gachaAppearanceDict[prize.itemId].Amount == game.Server.Module<CapsuleModule>().Left(CapsuleMachine.Looks)[prize.itemId]);
        game.Screenshot("look-capsule-prize").ClickNamed("CloseDraw").Until(() => GachaShop.instance is null);
    });

    [Fact]
    public Task The_last_capsule_of_the_lucky_draw_wins_the_last_prize_after_its_own_and_an_empty_pool_draws_nothing() => Journey.InTown(game =>
    {
        const int Wings = 110012;
        game.UntilBagFilled();
        // The dictionary is the module's own stock, and writing to it decides what can be drawn.
        // It is changed before the shop is opened, so that the panel is filled from the reduced
        // pool.
        var pool = game.Server.Module<CapsuleModule>().Left(CapsuleMachine.Lucky);
        // The keys are copied to a list, as the loop writes to the dictionary it takes them from.
        foreach (var prize in pool.Keys.ToList())
        {
            pool[prize] = prize == 300002 ? 1 : 0;
        }

        int tickets = Inventory.GetAmountOfItem(CapsuleItems.Ticket);
        int wings = Inventory.GetAmountOfItem(Wings);
        game.AskForShop(Townspeople.Grocer, () => game.Has<SelectShopPanel>()).Click(TownShops.LuckyDraw.Name.In(Journey.Language));
        // One prize with one left and the others at zero give a ticketCount of 1.
        game.Until(() => GachaShop.instance is GachaShopLimited { gachaItemDict.Count: 8, ticketCount: 1, gachaLastItem: [Wings] });
        var panel = (GachaShopLimited)GachaShop.instance!;
        Assert.Same(panel.rankF.container.Rect, panel.gachaItemDict[300002].Rect.Parent);
        Assert.Same(panel.rankS.container.Rect, panel.gachaItemDict[Wings].Rect.Parent);
        game.UntilSeen(Language.Format(GachaShopLimited.PoolText, 1)).Screenshot("lucky-draw");

        // A prize none are left of carries the machines' own short stamp in every language.
        var stamp = GachaItem.SoldOutWord;
        var stamps = panel.gachaItemDict.Values.Where(prize => prize.Amount == 0).Select(prize => prize.soldOutText).ToList();
        Assert.NotEmpty(stamps);
        // Text and visibility are compared as a pair, so a right word on a hidden label fails as
        // well.
        Assert.All(stamps, label => Assert.Equal((stamp, true), (label.Text, label.SceneObject.IsActiveSelf)));

        game.Click(panel.skipGachaAnimation).Click(panel.reRollNoAsk).ClickNamed($"Ticket{CapsuleItems.Ticket}");
        // The drawn prize is shown while the last prize waits in QueuedRewards, and the panel
        // takes no presses until that one has been shown too.
        game.Until(() => panel.shownReward is { itemId: 300002 } && panel.QueuedRewards.Count == 1 && !panel.canvasGroup.Interactable);
        game.Until(() => panel.shownReward is { itemId: Wings } && panel.canvasGroup.Interactable, what: "the last prize a few seconds later");
        // One ticket pays for both prizes: the wings go up by one and the tickets down by one.
        game.Until(() => Inventory.GetAmountOfItem(Wings) == wings + 1 && Inventory.GetAmountOfItem(CapsuleItems.Ticket) == tickets - 1)
            .Screenshot("lucky-draw-last-prize");

        game.ClickNamed("DrawBack").UntilSeen(GachaShopLimited.EmptyPoolText).Screenshot("lucky-draw-empty");
        game.ClickNamed("Draw").UntilSeen(GachaShopLimited.EmptyPoolRefusal).Click(UITexts.Ok);
        // Still one request after the second press on Draw, so the empty pool was refused by the
        // client without asking the server.
        Assert.Single(game.Server.Received(TCPCommand.SHOP_GACHA_BUY));
        game.ClickNamed("CloseDraw").Until(() => GachaShop.instance is null);
    });
}

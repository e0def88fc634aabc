/*
 * Takes one lesson through its whole life: listed in the keeper's shop, tried on, bought, used
 * from the bag, marked as owned on a second visit and finally played from the emote picker. The
 * sigh is the lesson bought; the shrug is only tried on, and the others stay untouched for
 * comparison. Each stage depends on the one before. A second journey checks the list in Thai and
 * Japanese.
 */
using Tessu.Sandbox.Minigames2;
using Tessu.Sandbox.Shops.Moves;

namespace Tessu.Journeys;

public sealed class MoveShopJourneys
{
    [Fact]
    public Task The_festival_keeper_lists_her_lessons_newest_first_and_a_lesson_used_teaches_its_move() => Journey.InTown(game =>
    {
        // The bag must be loaded first, because the amounts checked later are read from the
        // inventory.
        game.UntilBagFilled();
        game.AskForShop(FestivalPeople.Keeper, () => game.Has<ItemShopPanel>());
        var shop = game.Find<ItemShopPanel>();

        // The promoted lessons first, then from the newest down: by name the shrug would come before the sigh.
        int[] order = [MoveLessons.FestivalDance, MoveLessons.Gasp, MoveLessons.Sigh, MoveLessons.Shrug];
        // Every lesson must have its slot before the positions are compared; the null check comes
        // first so that the comparison never reads a missing slot.
        game.Until(() => order.All(lesson => game.ShopSlot(shop, lesson) is not null)
            && order.Select(lesson => game.ShopSlot(shop, lesson)!.SceneObject.SiblingIndex).SequenceEqual([0, 1, 2, 3]), what: "the lessons in order");
        game.Screenshot("move-shop");

        // A lesson picked is tried on the picture of the player, who makes its move.
        game.Click(game.ShopSlot(shop, MoveLessons.Shrug)!)
            .Until(() => shop.shopBasket.cloned_avatar?.playMotionEmote == $"{MoveLessons.Shrug}", what: "the shrug tried on");
        // Only the sigh is added; the shrug picked before was tried on without entering the
        // basket, so the basket's list must hold exactly one line.
        game.Click(game.ShopSlot(shop, MoveLessons.Sigh)!).Click(shop.Named<Button>("AddToBuyBasket"));
        game.Click(shop.Named<Button>("BuyBasket")).Until(() => ShopBasketDisplay.instance is { shopBasketItems: [{ Rect.IsActive: true }] });
        game.Click(ShopBasketDisplay.instance!.Named<Button>("Pay")).AgreeInPopup();
        // The purchase puts one lesson in the bag; the move itself is learnt only when that lesson
        // is used.
        game.Until(() => Inventory.GetAmountOfItem(MoveLessons.Sigh) == 1);
        game.Click(ShopBasketDisplay.instance!.Named<Button>("CloseBasket")).UntilGone<ShopBasketDisplay>();
        game.Click(shop.Named<Button>("CloseShop")).UntilGone<ItemShopPanel>();

        game.OpenMenu().Until(() => game.Has<InventoryPanelReborn>());
        var bag = game.Find<InventoryPanelReborn>();
        game.Click(game.WaitFor(() => game.SlotHolding(bag, MoveLessons.Sigh))).Click(bag.buttonUseItem);
        // Using the lesson must do both: add the move to the known emotes and take the item from
        // the bag, from 1 to 0.
        game.Until(() => Emote.emoteId.Contains(MoveLessons.Sigh) && Inventory.GetAmountOfItem(MoveLessons.Sigh) == 0, what: "the sigh learnt");
        game.CloseMenu();

        // Back at the counter the sigh is marked as known, and the lessons not taken are not.
        game.AskForShop(FestivalPeople.Keeper, () => game.Has<ItemShopPanel>());
        // The first panel went away when the shop was closed, so the new one has to be looked up
        // before its slots are read.
        shop = game.Find<ItemShopPanel>();
        game.Until(() => game.ShopSlot(shop, MoveLessons.Sigh) is { levelText: { Rect.IsActive: true, Text: "Owned" } }, what: "the sigh owned");
        Assert.All([MoveLessons.Shrug, MoveLessons.Gasp, MoveLessons.FestivalDance],
            lesson => Assert.False(game.ShopSlot(shop, lesson)!.levelText.Rect.IsActive, $"The lesson {lesson} is marked."));
        game.Screenshot("move-shop-owned");
        game.Click(shop.Named<Button>("CloseShop")).UntilGone<ItemShopPanel>();

        game.ClickNamed("Emote");
        var picker = game.WaitFor(() => UIMainManager.Instance.NewEmotePanel);
        // The key is checked before the lookup, because indexing a dictionary with a missing key
        // throws.
        game.Until(() => picker.emoteSlotDict.ContainsKey(MoveLessons.Sigh) && picker.emoteSlotDict[MoveLessons.Sigh].Rect.IsActive);

        // A second row of actions shows the new move among the others.
        game.Click(picker.addActionRow).Until(() => picker._actionRowCount == 2);
        game.Click(picker.emoteSlotDict[MoveLessons.Sigh].toggle).Until(() => Player.SelfPlayer!.PlayerAvatar.playMotionEmote == $"{MoveLessons.Sigh}");
        game.Screenshot("move-learnt");
    });

    [Theory]
    [InlineData("thai")]
    [InlineData("japanese")]
    public Task The_keepers_lessons_read_in_every_language(string language) => Journey.BeforeLaunch(game =>
    {
        game.ToTitle(language).EnterWorld().UntilBagFilled();
        game.AskForShop(FestivalPeople.Keeper, () => game.Has<ItemShopPanel>());
        var shop = game.Find<ItemShopPanel>();
        // Position 3 is the last of the four lessons, so the picture waits until the shrug has
        // reached its place.
        game.Until(() => game.ShopSlot(shop, MoveLessons.Shrug) is { SceneObject.SiblingIndex: 3 }).Pass(0.5).Screenshot($"move-shop-{language}");
    });
}

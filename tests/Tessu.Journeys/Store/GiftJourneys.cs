/*
 * Takes a gift from the giver's card to the receiver's answer, with one client for each of them.
 * The giver picks a bouquet in HandoutGiftPanel and sends it, the receiver accepts the
 * notification, and a scene locks the movement of the giver until it ends. The bouquet is counted
 * as spent only after an exchange that goes through: the second one, accepted with a full bag,
 * must leave the giver's count as it was. The giver therefore needs two bouquets at the start.
 */
using Tessu.Sandbox.Items;
using Tessu.Sandbox.Store;

namespace Tessu.Journeys;

public sealed class GiftJourneys
{
    [Fact]
    public Task A_bouquet_handed_from_the_card_to_a_player_beside_is_taken_with_a_scene_that_holds_both_still() => Journey.InTown(game =>
    {
        // Walking away for 0.8 seconds puts the receiver out of reach; the 0.6 seconds back
        // further down leave a gap of about 0.2 seconds' walk.
        var niran = game.AddClient().Do(other => other.ToTitle().EnterWorld("Niran").Hold(KeyCode.A, 0.8));
        var niranId = niran.Ask(_ => Player.SelfPlayerUid);
        game.UntilBagFilled();
        int bouquets = Inventory.GetAmountOfItem(GiftItems.Bouquet);

        // Too far away, the card closes and says to come closer; once the other has come back, her card hands the gift over.
        game.OpenCardOf(niranId).ClickNamed("Gift").UntilSeen(GiftTexts.TooFar).UntilGone<PlayerCardPanelR>();
        Assert.False(game.Has<HandoutGiftPanel>());
        niran.Do(other => other.Hold(KeyCode.D, 0.6));
        // The distance is polled on the giver's client, which learns of the other's steps only
        // after they are made.
        game.Until(() => HandoutGiveManager.CheckDistance(niranId)).OpenCardOf(niranId).ClickNamed("Gift").Until(() => game.Has<HandoutGiftPanel>());
        var panel = game.Find<HandoutGiftPanel>();
        // An empty list is turned into null, so the wait goes on until there is at least one icon
        // to check; Assert.All would pass on none.
        var icons = game.WaitFor(() => panel.inventoryManager.GetInventoryStructure(ItemType.USABLE)?.inventoryToggleList is { Count: > 0 } list ? list : null);
        Assert.All(icons, icon => Assert.Equal(GiftItems.Bouquet, icon.item?.itemId));
        game.UntilSeen(GiftTexts.ChooseGift).Screenshot("gift-pick");
        game.Click(icons[0]).Until(() => panel.handoutID == HandoutGifts.BouquetGift).ClickNamed("SendGift").UntilGone<HandoutGiftPanel>();

        niran.Do(other => other.Until(other.Has<HandOutGiftRequestNotification>).UntilSeen("Mali").Screenshot("gift-offered")
            .ClickNamed("AcceptGift").UntilGone<HandOutGiftRequestNotification>());
        game.Until(() => InputManager.instance!.IsLocked(InputType.MOVEMENT), what: "the giver stands still for the scene").Screenshot("gift-handed");
        game.Until(() => !InputManager.instance!.IsLocked(InputType.MOVEMENT) && Inventory.GetAmountOfItem(GiftItems.Bouquet) == bouquets - 1);
        niran.Do(other => other.Until(() => Inventory.GetAmountOfItem(GiftItems.PressedFlower) == 1 && !InputManager.instance!.IsLocked(InputType.JUMP)));

        // With no room left for what the gift ends with, the receiver is told so, and the giver keeps her second bouquet.
        game.Server.Run(() => game.Server.Module<InventoryModule>().Give(game.Server.FindPlayer(niranId)!, GiftItems.PressedFlower, 100000, notify: false));
        game.OpenCardOf(niranId).ClickNamed("Gift").Until(() => game.Has<HandoutGiftPanel>());
        var again = game.Find<HandoutGiftPanel>();
        // Toggles without an item are passed over, so the click lands on a real gift.
        var second = game.WaitFor(() => again.inventoryManager.GetInventoryStructure(ItemType.USABLE)?.inventoryToggleList.FirstOrDefault(icon => icon.item is not null));
        game.Click(second).Until(() => again.handoutID == HandoutGifts.BouquetGift).ClickNamed("SendGift").UntilGone<HandoutGiftPanel>();
        niran.Do(other => other.Until(other.Has<HandOutGiftRequestNotification>).ClickNamed("AcceptGift").UntilGone<HandOutGiftRequestNotification>()
            .UntilSeen(HandoutModule.BagFullText));
        game.Pass(1);
        // The second is let pass first, so that a bouquet wrongly taken would have shown by now.
        // The one missing is from the first gift.
        Assert.Equal(bouquets - 1, Inventory.GetAmountOfItem(GiftItems.Bouquet));
        Assert.False(InputManager.instance!.IsLocked(InputType.MOVEMENT));
    });
}

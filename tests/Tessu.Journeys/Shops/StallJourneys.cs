/*
 * Follows one market stall through its whole life with two clients on one server: the owner rents
 * a plan, stocks the stall, opens it, takes the gold, closes it and takes it down, while a friend
 * visits in between. Steps inside friend.Do run against the friend's client, where static
 * instances such as PlayerShopPanel.instance are the friend's own; the steps outside are the
 * owner's. The journey is one chain, so later counts lean on the stock and gold that earlier steps
 * left. Full slots and a thin purse are set directly on the server and undone before the journey
 * goes on.
 */
using System.Globalization;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.NPCs;
using Tessu.Sandbox.Shops;

namespace Tessu.Journeys;

/// <summary>A player rents a plan, sets up a stall with apples and opens it; another player chats in it and buys.</summary>
public sealed class StallJourneys
{
    /// <summary>
    /// The visitor types this and both clients look for it, so typing and searching have to take
    /// the same wording, that of the journey's language.
    /// </summary>
    private static readonly Words FreshApples = new("Are these apples fresh?", "แอปเปิลสดไหมคะ", "このりんご、新鮮ですか？");

    private const int Apple = 200002;
    /// <summary>
    /// The reference name by which each client finds its own object for the same stand. The
    /// friend's steps look it up again rather than use the owner's object.
    /// </summary>
    private const string Stand = "market_stall_west";

    [Fact]
    public Task A_stall_is_set_up_and_opened_and_another_player_buys_from_it() => Journey.InTown(game =>
    {
        var friend = game.AddClient().Do(other => other.ToTitle().EnterWorld("Niran").UntilBagFilled());
        int friendId = friend.Ask(_ => Player.SelfPlayerUid);
        // The friend being in the world on their own client does not mean they are loaded on this
        // one, so that is waited for separately.
        game.UntilBagFilled().Until(() => Player.GetPlayer(friendId) is { isLoadCompleted: true });

        game.TalkTo(Townspeople.Banker).Click(NPCTexts.PlayerShopSubscription).Until(() => PlayerShopSubscriptionPanel.instance is not null);
        var plans = PlayerShopSubscriptionPanel.instance!;
        // The number shown is compared with the module's own list of plans, so adding a plan there
        // needs no new number here.
        game.UntilSeen(StallTexts.NoSubscription).Until(() => plans.playerShopSubscriptionPlanObjects.Count == StallModule.Plans.Count);
        game.Click(plans.playerShopSubscriptionPlanObjects[0].toggle).Screenshot("stall-plans");
        game.Click(plans.Named<Button>("RentStall")).Click(UITexts.Confirm).UntilSeen(StallTexts.Until);
        game.Click(plans.Named<Button>("ClosePlans")).UntilGone<PlayerShopSubscriptionPanel>();

        var stand = game.WaitFor(() => Decoration.FindDecorationRefName(Stand)?.FirstOrDefault(deco => deco.interactable));
        // The key is pressed only once the soft target is this very stand, so that E does not go
        // to something else nearby.
        game.WalkUpTo(stand).Until(() => Targetting.SoftTargetUnit == stand).Press(KeyCode.E)
            .Until(() => PlayerShopPanel.instance is { ShopState: PlayerShopPanel.State.IDLE });
        var window = PlayerShopPanel.instance!;
        game.UntilSeen(StallTexts.Cover).Screenshot("stall-create-menu");
        // Building the stall does not open it: the stand goes from IDLE to CLOSE with its owner
        // set, and stays there until OpenStall succeeds.
        game.Click(window.Named<Button>("CreateStall")).Click(UITexts.Confirm)
            .Until(() => window.ShopState == PlayerShopPanel.State.CLOSE && window.Is_owner, what: "the management view");

        // Another player finds the stall closed while it is being set up.
        friend.Do(other =>
        {
            var theirStand = other.WaitFor(() => Decoration.FindDecorationRefName(Stand)?.FirstOrDefault(deco => deco.interactable));
            other.WalkUpTo(theirStand).Until(() => Targetting.SoftTargetUnit == theirStand).Press(KeyCode.E).UntilSeen(StallModule.StallClosed);
            // The owner's window is open on the other client at this moment; null here means that
            // the friend was given none.
            Assert.Null(PlayerShopPanel.instance);
        });

        // An empty stall does not open, and its owner is told why.
        game.Click(window.Named<Button>("OpenStall")).UntilSeen(StallModule.NothingToSell);
        Assert.Equal(PlayerShopPanel.State.CLOSE, window.ShopState);

        game.Click(window.Named<Button>("AddGoods")).Until(game.Has<ItemSelector>);
        var picker = game.Find<ItemSelector>();
        // The goods are picked by their place, server index 1 among the usable items. The slot
        // check after adding them confirms that these are the apples.
        var firstGoods = game.WaitFor(() => picker.inventoryManager.GetSlotByServerIndex(1, ItemType.USABLE));
        game.Pass(0.3).Screenshot("stall-add-goods");
        // Each typed number is committed with Return and waited for on the picker before the next
        // step, so the button puts up 5 at 30 and not what the fields held before.
        game.Click(firstGoods)
            .Fill(picker.addItemAmountInputField, "5").Press(KeyCode.Return).Until(() => picker.AmountSelected == 5)
            .Fill(picker.priceInputField, "30").Press(KeyCode.Return).Until(() => picker.price == 30)
            .Click(picker.additemButton).UntilGone<ItemSelector>();
        game.Until(() => window.ManagementSlots.Any(slot => slot.item?.itemId == Apple && slot.Rect.IsActive), what: "the apples on the stall");
        // The bag held 15 apples, and 5 of them now lie on the stall.
        Assert.Equal(10, Inventory.GetAmountOfItem(Apple));
        game.Screenshot("stall-manage");

        // With every slot taken, nothing more goes on, and the owner is told why.
        var free = game.Server.Run(() => game.OnServer.Character.Stall!.Slots.Select((goods, index) => (goods, index))
            .Where(entry => entry.goods is null).Select(entry => entry.index).ToList());
        // Only the slots noted as free are filled, each with a single apple. The goods already on
        // the stall stay untouched, and the same list serves to empty the others again.
        game.Server.Run(() => free.ForEach(index => game.OnServer.Character.Stall!.Slots[index] = new PlacedStall.Goods(new OwnedItem(Apple, 1), 1)));
        game.Click(window.Named<Button>("AddGoods")).Until(game.Has<ItemSelector>);
        var full = game.Find<ItemSelector>();
        game.Click(game.WaitFor(() => full.inventoryManager.GetSlotByServerIndex(1, ItemType.USABLE)))
            .Fill(full.addItemAmountInputField, "1").Press(KeyCode.Return).Until(() => full.AmountSelected == 1)
            .Fill(full.priceInputField, "30").Press(KeyCode.Return).Until(() => full.price == 30)
            .Click(full.additemButton).UntilGone<ItemSelector>().UntilSeen(StallModule.StallFull);
        // The refused apple has not left the bag: still 10.
        Assert.Equal(10, Inventory.GetAmountOfItem(Apple));
        // The filler has to go before the stall opens; left there, it would stand among the goods
        // for sale, and the later checks that the stall is cleared would not hold.
        game.Server.Run(() => free.ForEach(index => game.OnServer.Character.Stall!.Slots[index] = null));

        game.Click(window.Named<Button>("OpenStall")).Until(() => window.ShopState == PlayerShopPanel.State.OPEN, what: "the stall to open");
        game.Until(() => PlayerShopInfoBalloon.Live.Count == 1, what: "the stall's balloon");
        // A balloon without a canvas fails as well, since comparing null with a number gives
        // false.
        Assert.True(PlayerShopInfoBalloon.Live[0].Rect.Canvas?.SortingOrder < UIMainManager.OrderOf(UIMainManager.Layer.Hud), "the balloon draws under the HUD");

        // Short of gold, the visitor is told so, and nothing changes hands.
        int friendGold = game.Server.Run(() => game.Server.FindPlayer(friendId)!.Character.Gold);
        // Two apples at 30 cost 60, so 10 gold is too little. The old sum is kept in friendGold
        // and put back before the second try.
        game.Server.Run(() => game.Server.FindPlayer(friendId)!.Character.Gold = 10);
        friend.Do(other =>
        {
            var theirStand = other.WaitFor(() => Decoration.FindDecorationRefName(Stand)?.FirstOrDefault(deco => deco.interactable));
            other.Until(() => PlayerShopInfoBalloon.Live.Count == 1, what: "the balloon over the open stall");
            other.WalkUpTo(theirStand).Until(() => Targetting.SoftTargetUnit == theirStand).Screenshot("stall-balloon").Press(KeyCode.E)
                .Until(() => PlayerShopPanel.instance is { ShopState: PlayerShopPanel.State.OPEN }, what: "the visitor's window");
            var shop = PlayerShopPanel.instance!;
            var apples = other.WaitFor(() => shop.SellingSlots.FirstOrDefault(slot => slot.item?.itemId == Apple && slot.Rect.IsActive));
            other.Click(shop.Named<InputField>("ChatField")).Type(FreshApples.In(Journey.Language)).Press(KeyCode.Return)
                .UntilSeen(FreshApples.In(Journey.Language));
            other.Click(apples.showDetail).Until(() => shop.Named<Button>("BuyGoods").Rect.IsActive).Step(5)
                .Screenshot("stall-visitor");
            other.Click(shop.Named<Button>("BuyGoods")).ConfirmAmount(2).Click(StallTexts.Buy).UntilSeen(StallModule.CannotAfford);
            // These are the friend's own apples, the same 15 as before the refused purchase.
            Assert.Equal(15, Inventory.GetAmountOfItem(Apple));
        });
        game.Server.Run(() => game.Server.FindPlayer(friendId)!.Character.Gold = friendGold);
        friend.Do(other =>
        {
            var shop = PlayerShopPanel.instance!;
            // The window and the chosen apples are still there from the first try, so buying
            // starts at the button. This time 15 + 2 = 17.
            other.Click(shop.Named<Button>("BuyGoods")).ConfirmAmount(2).Click(StallTexts.Buy)
                .Until(() => Inventory.GetAmountOfItem(Apple) == 17, what: "the bought apples");
        });

        game.UntilSeen(FreshApples.In(Journey.Language)).Until(() => window.customersFaceList.Count == 1, what: "the visitor's portrait");
        // Two apples at 30 make 60, and 3 of that goes in tax, which leaves 57.
        game.Until(() => window.Named<Label>("StallGold").Text.Contains("57"), what: "the takings less the tax");
        // Of the 5 put up, 2 are sold.
        game.Until(() => window.SellingSlots.Any(slot => slot.item is { itemId: Apple, amount: 3 }), what: "the apples left");
        game.Screenshot("stall-owner");
        // Two apples bought at once are one sale, so the log holds one line.
        game.Click(window.Named<Button>("ViewLog")).Until(() => window.shopLog.shopLogMessages.Count == 1).UntilSeen(StallTexts.BoughtBy)
            .Screenshot("stall-log");
        // The sale's time reads year first, as a stall slot's sale time does, in every language.
        var soldAt = window.shopLog.shopLogMessages[0].Named<Label>("SoldAt").Text;
        // The exact format fails on any other order or separator, whatever culture the machine
        // has. The label's text is passed along as the message for that case.
        Assert.True(DateTime.TryParseExact(soldAt, PlayerShopToggle.SaleTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out _), soldAt);
        game.Click(window.Named<Button>("CloseLog")).Until(() => window.shopLog.shopLogMessages.Count == 0);

        // Read after the rent is paid and just before the takings are collected, so the difference
        // is the 57 alone.
        int gold = Player.SelfPlayer!.Status.Gold;
        game.Click(window.Named<Button>("TakeGold")).Until(() => Player.SelfPlayer!.Status.Gold == gold + 57, what: "the takings in the purse");

        // Closing the stall sends the visitor out, and her portrait goes from the owner's window.
        game.Click(window.Named<Button>("CloseShop")).Until(() => window.ShopState == PlayerShopPanel.State.CLOSE, what: "the stall closed");
        friend.Do(other => other.UntilGone<PlayerShopPanel>());
        game.Until(() => window.customersFaceList.Count == 0 && window.customers.Count == 0, what: "the visitor's portrait gone");

        // The apples left are taken back off the stall, which is then taken down; they wait in the stall's storage at the bank.
        var left = game.WaitFor(() => window.ManagementSlots.FirstOrDefault(slot => slot.item is { itemId: Apple, amount: 3 } && slot.Rect.IsActive));
        // The remove button is waited for after the mode is switched on, as it has to be showing
        // before it can be clicked.
        game.Click(window.Named<Toggle>("TakeBackMode")).Until(() => left.removeButton.Rect.IsActive)
            .Click(left.removeButton).Until(() => !window.ManagementSlots.Any(slot => slot.item is not null && slot.Rect.IsActive), what: "the goods off the stall");
        game.Click(window.Named<Button>("Demolish")).Click(UITexts.Confirm)
            .Until(() => window.ShopState == PlayerShopPanel.State.IDLE, what: "the stand free again").UntilSeen(StallTexts.Cover);
        game.Click(window.Named<Button>("CloseStall")).UntilGone<PlayerShopPanel>();
        // The number read from the packet is matched with the stand's uId, so a leave sent for
        // another stand does not count.
        game.Until(() => game.Server.Received(TCPCommand.PLAYERSHOP_LEAVE).Any(packet => packet.ReadInt() == stand.uId), what: "the leave");

        game.TalkTo(Townspeople.Banker).Click(NPCTexts.PlayerShopInventory).Until(() => PlayerShopStorage.instance is not null);
        var storage = PlayerShopStorage.instance!;
        game.Until(() => storage.Icons.Any(icon => icon.item is { itemId: Apple, amount: 3 } && icon.Rect.IsActive), what: "the apples in storage")
            .UntilSeen(StallTexts.StorageTips).UntilSeen(StallTexts.Takings).Screenshot("stall-storage");
        // The bag kept 10 and the 3 unsold come back to it: 13.
        game.Click(storage.Named<Button>("TakeAll")).Until(() => Inventory.GetAmountOfItem(Apple) == 13, what: "the apples back in the bag")
            .Until(() => !storage.Icons.Any(icon => icon.Rect.IsActive), what: "the storage empty");
        game.Click(storage.Named<Button>("CloseStorage")).UntilGone<PlayerShopStorage>();
        game.Until(() => game.Server.Received(TCPCommand.PLAYERSHOP_STORAGE_CLOSE).Count == 1, what: "the storage closed");
    });
}

/*
 * Works the player's bag, the shortcut bar, the locked chest, the item picker and the bank by
 * mouse and key, and checks the client's inventory and the packets sent. A slot has two numbers:
 * server_index, where the server keeps the item, and client_index, where the window shows it.
 * Dragging within a window and sorting change the second, so icons are looked up by server slot or
 * by item, not by place. Each test waits for the starting bag before it touches anything, since
 * the amounts it expects are counted from there.
 */
using Tessu.Sandbox.Items;
using Tessu.Sandbox.NPCs;

namespace Tessu.Journeys;

public sealed class InventoryJourneys
{
    [Fact]
    public Task Bread_on_the_shortcut_bar_is_eaten_with_its_key_and_stays_there_after_a_restart() => Journey.InTown(game =>
    {
        game.UntilBagFilled().OpenMenu().Until(() => game.Has<InventoryPanelReborn>());
        var bag = game.Find<InventoryPanelReborn>();
        var bread = game.WaitFor(() => game.BagSlot(bag, ItemType.USABLE, 0));
        game.Drag(bread, bag.Rect.GetComponentsInChildren<ShortcutSlot>()[0], holdSeconds: 1);
        var slot = game.ShortcutSlot(0);
        // The shortcut shows the amount of the whole bread stack, 10; eating one must bring bag
        // and bar to 9 together.
        game.Until(() => slot.Amount == 10).Screenshot("shortcut-bar");

        game.Drag(bread, game.WaitFor(() => game.BagSlot(bag, ItemType.USABLE, 3)), holdSeconds: 1);
        // Looked up by server slot 0, which still holds the bread after the move; its place in the
        // window is what becomes 3.
        Assert.True(Inventory.GetInventoryMapped(ItemType.USABLE, 0, out var breadSlot));
        game.Until(() => breadSlot.client_index == 3);
        var order = game.DisplayOrder(ItemType.USABLE);
        // The two places are swapped: 0, 1, 2, 3 becomes 3, 1, 2, 0. The rest of the slots are
        // left out of the comparison.
        Assert.Equal([3, 1, 2, 0], order[..4]);
        game.Screenshot("bag-moved").CloseMenu();

        game.Press(KeyCode.F1).Until(() => Inventory.GetAmountOfItem(InventoryActions.Bread) == 9 && slot.Amount == 9);
        // The order was copied into an array of its own before the restart, so it can be compared
        // with what the new game loads.
        var again = game.Restart().Do(next => next.ToTitle().EnterWorld().UntilBagFilled());
        Assert.Equal(order, again.Ask(next => next.DisplayOrder(ItemType.USABLE)));
        Assert.Equal(9, again.Ask(next => next.ShortcutSlot(0).Amount));
    });

    [Fact]
    public Task Sorting_puts_a_moved_stack_back_and_apples_are_dropped_from_the_button_and_from_the_narrow_bag() => Journey.InTown(game =>
    {
        const int Apple = 200002;
        game.UntilBagFilled().OpenMenu().Until(() => game.Has<InventoryPanelReborn>());
        var bag = game.Find<InventoryPanelReborn>();
        game.Drag(game.WaitFor(() => game.BagSlot(bag, ItemType.USABLE, 0)), game.WaitFor(() => game.BagSlot(bag, ItemType.USABLE, 3)), holdSeconds: 1);
        game.Until(() => game.DisplayOrder(ItemType.USABLE)[0] == 3);

        // The bread, chosen where it was dropped, is sorted back to the front: the details follow what the chosen slot holds now.
        var chosen = game.WaitFor(() => game.BagSlot(bag, ItemType.USABLE, 0));
        Assert.Equal(InventoryActions.Bread, chosen.item!.itemId);
        // Another slot is clicked first, so that the click on the bread is a fresh choice. The
        // wait ends when the active toggle and the details both agree on it.
        game.Click(game.WaitFor(() => game.BagSlot(bag, ItemType.USABLE, 1))).Click(chosen).Until(() => bag.ToggleGroup.Active == chosen.toggle && bag.itemDetail.data.itemName == Extension.GetItemName(chosen.item, color: true));
        game.Click(bag.Named<Button>("Sort")).Until(() => game.DisplayOrder(ItemType.USABLE)[..4] is [0, 1, 2, 3]);
        // The toggle stays active in its place while the sort puts another item under it.
        Assert.Equal(chosen.toggle, bag.ToggleGroup.Active);
        game.Until(() => bag.itemDetail.data.itemName == Extension.GetItemName(chosen.item!, color: true), what: "the details of the chosen item")
            .Screenshot("bag-sorted");
        // Without this check the details could still name the bread and the wait above would pass
        // all the same.
        Assert.NotEqual(InventoryActions.Bread, chosen.item!.itemId);

        // Over the equipment the use button fades away and the enhance button fades in, and back over the usable items.
        Func<(float Use, float Enhance)> buttons = () => (bag.buttonUseItem.Rect.InheritedAlpha, bag.Named<Button>("Enhance").Rect.InheritedAlpha);
        game.Click(bag.Named<Toggle>(nameof(ItemType.EQUIPMENT)));
        // One sample right after the click and one 0.05 seconds later. The second must lie
        // strictly between the ends, which tells a fade from a sudden switch.
        var (early, mid) = (game.AsDrawn(buttons), game.Pass(0.05).AsDrawn(buttons));
        Assert.True(early.Use > mid.Use && mid.Use is > 0.05f and < 0.95f && early.Enhance < mid.Enhance && mid.Enhance is > 0.05f and < 0.95f,
            $"The tab's buttons do not fade: {early} then {mid}");
        game.Pass(0.2);
        // Once faded out, the button is inactive altogether and not merely transparent.
        Assert.False(bag.buttonUseItem.Rect.IsActive);
        game.Click(bag.Named<Toggle>(nameof(ItemType.USABLE))).Pass(0.3);
        Assert.True(bag.buttonUseItem.Rect.IsActive && bag.buttonUseItem.Rect.InheritedAlpha > 0.99f);

        var apples = game.WaitFor(() => game.SlotHolding(bag, Apple));
        // Kept as text before anything is dropped, to be compared with the input field.
        string stack = $"{apples.item!.amount}";
        game.Click(apples).Click(bag.Named<Button>("Drop"));

        // Typed past the stack, the amount stops at it; a typed 0 stays, and the buttons go round between one and the stack.
        var amounts = game.WaitFor(() => UIMainManager.Instance.AmountPanel);
        var typed = amounts.Rect.GetComponentsInChildren<InputField>().Single();
        Assert.Equal("1", typed.Text);
        // Return commits the typed text, and that is when 999 is cut down to the stack.
        game.Fill(typed, "999").Press(KeyCode.Return);
        Assert.Equal(stack, typed.Text);
        game.Click(amounts.Named<Button>("Increase"));
        // One more than the full stack wraps to 1, and one less than 1 wraps back to the stack.
        Assert.Equal("1", typed.Text);
        game.Click(amounts.Named<Button>("Decrease"));
        Assert.Equal(stack, typed.Text);
        game.Fill(typed, "0").Press(KeyCode.Return);
        Assert.Equal("0", typed.Text);
        // The 5 replaces the 0 that was left in the field; 15 apples less 5 make the 10 awaited
        // next.
        game.Screenshot("bag-drop-amount").ConfirmAmount(5);
        game.Until(() => Inventory.GetAmountOfItem(Apple) == 10);
        var drop = game.WaitFor(() => game.Server.Received(TCPCommand.INVENTORY_DROP).FirstOrDefault());
        // The fields come as type, server slot and amount, and must be read in that order: apples
        // lie in usable slot 1, and 5 were dropped.
        Assert.Equal((ItemType.USABLE, 1, 5), ((ItemType)drop.ReadByte(), (int)drop.ReadShort(), (int)drop.ReadShort()));

        // Folded to a strip, the bag leaves the map free to drop onto.
        game.Click(bag.collapseInventoryToggle).Until(() => bag.isCollapsing).Step(30).Screenshot("bag-narrow");
        // The strip stands between the HUD's buttons at the top and its skills, so that neither shows over or through its ends.
        var (strip, hud) = (MenuReborn.instance!.Named<ColumnLayout>("Window").Rect.ScreenRect, UIMainManager.Instance.mainUI!);
        // Y is a rectangle's lower edge and Top its upper one, so the strip's Top must stay below
        // the buttons' Y, and its Y above the skills' Top.
        Assert.True(strip.Top < hud.UpperRightButtons.Rect.ScreenRect.Y, $"the strip {strip} should stay under the HUD's buttons");
        Assert.True(strip.Y > hud.skillPanelReborn.Rect.ScreenRect.Top, $"the strip {strip} should stay over the skills");
        // Swiped out over the map, the strip fades away, and fades back once the apples are let go.
        var (from, onto) = (game.PointOn(game.WaitFor(() => game.SlotHolding(bag, Apple))), MenuReborn.instance!.Named<DropAbleSpot>("DropOntoMap").Rect.ScreenRect.Center);
        game.MoveMouse(from).KeyDown(KeyCode.Mouse0);
        // Moves an eighth of the way at a time and stops as soon as the bag counts as hidden, so
        // that the first opacity sample falls at the start of the fade.
        for (var step = 1; step <= 8 && !bag.isHidden; step++)
        {
            game.MoveMouse(Vector2.Lerp(from, onto, step / 8f));
        }

        Func<float> opacity = () => bag.collapseInventoryToggle.Rect.InheritedAlpha;
        // Samples at the start, after 0.08 seconds and after 0.28 in all: the first must be the
        // highest, the second in between and the last close to zero.
        float[] leaving = [game.AsDrawn(opacity), game.Pass(0.08).AsDrawn(opacity), game.Pass(0.2).AsDrawn(opacity)];
        // The loop may have stopped short of the map's centre, so the mouse is brought there
        // before the button is let go.
        game.MoveMouse(onto).KeyUp(KeyCode.Mouse0);
        float[] back = [game.AsDrawn(opacity), game.Pass(0.08).AsDrawn(opacity), game.Pass(0.2).AsDrawn(opacity)];
        Assert.True(leaving[0] > leaving[1] && leaving[1] is > 0.05f and < 0.95f && leaving[2] < 0.01f, $"The strip does not fade away: {string.Join(", ", leaving)}");
        Assert.True(back[0] < back[1] && back[1] is > 0.05f and < 0.95f && back[2] > 0.99f, $"The strip does not fade back: {string.Join(", ", back)}");
        game.ConfirmAmount(3);
        // 10 apples less 3 make 7. The strip must also be showing again, because its toggle is
        // clicked next.
        game.Until(() => Inventory.GetAmountOfItem(Apple) == 7 && !bag.isHidden);
        game.Click(bag.collapseInventoryToggle).Until(() => !bag.isCollapsing);
    });

    [Fact]
    public Task A_locked_chest_opens_with_a_key_that_the_player_holds_and_its_contents_are_announced() => Journey.InTown(game =>
    {
        game.UntilBagFilled().OpenMenu().Until(() => game.Has<InventoryPanelReborn>());
        var bag = game.Find<InventoryPanelReborn>();
        // The shortcut bar's icons are slots too and could show the same item, so they are passed
        // over.
        game.Click(game.WaitFor(() => bag.Rect.GetComponentsInChildren<InventorySlot>()
            .FirstOrDefault(slot => slot is not ShortcutSlot && slot.item?.itemId == InventoryActions.LockedChest)));
        game.Click(bag.buttonUseItem);
        var chest = game.Find<LockedChestPanel>();
        game.Until(() => chest.inventorySlots.Count == 2).Screenshot("locked-chest");

        // Opening without a chosen key only brings a notice, which has to be closed before the
        // keys can be clicked.
        game.Click(ItemTexts.ChestOpen).UntilSeen(ItemTexts.ChooseKey).Click(UITexts.Ok);
        game.Click(chest.inventorySlots[0]).Click(ItemTexts.ChestOpen).UntilGone<LockedChestPanel>();
        // Waits for both sides of the exchange: the chest is used up, with one left over, and its
        // contents are in the bag.
        game.Until(() => Inventory.GetAmountOfItem(InventoryActions.LockedChest) == 1 && Inventory.GetAmountOfItem(300103) == 3);
        game.Until(() => game.Find<DropItemPanelR>().Rect.GetComponentsInChildren<DropItemSlotR>().Count > 0).Screenshot("item-received");
    });

    [Fact]
    public Task The_item_picker_hands_over_the_chosen_stack_and_the_whole_stack_when_asked() => Journey.InTown(game =>
    {
        game.UntilBagFilled();
        (Item? Item, int Amount)? picked = null;
        var picker = UIMainManager.Instance!.ItemSelectorCreate();
        // The callback stores the answer in a local that stays null until the picker is confirmed,
        // so the last checks also prove that it was called.
        picker.Init((item, amount, _) => picked = (item, amount), "", "");
        picker.PullFromPlayerInventory(ItemType.USABLE, includeNull: false);
        game.Step(2);

        game.Click(picker.additemButton).UntilSeen(ItemTexts.ChooseItemFirst).Click(UITexts.Ok);
        // Server slot 1 holds the 15 apples.
        var apples = picker.inventoryManager.GetSlotByServerIndex(1, ItemType.USABLE)!;

        // Its icons only choose: a double click uses nothing.
        game.DoubleClick(apples).Step(10);
        Assert.Empty(game.Server.Received(TCPCommand.INVENTORY_USE));
        Assert.Equal(15, Inventory.GetAmountOfItem(200002));
        game.Click(apples).Click(picker.Named<Button>("Max")).Until(() => picker.AmountSelected == 15);
        game.Click(picker.Named<Button>("Reset")).Until(() => picker.AmountSelected == 0);
        // From 0 the increase button alone would give 1; switching on the automatic maximum lifts
        // the amount to the full 15.
        game.Click(picker.increaseAmount).Click(picker.autoMaxValue).Screenshot("item-selector");
        Assert.Equal(15, picker.AmountSelected);

        game.Click(picker.additemButton).UntilGone<ItemSelector>();
        Assert.Equal((200002, 15), (picked?.Item?.itemId, picked?.Amount));
        // The setting is static, so it can still be read after the picker has gone.
        Assert.True(ItemSelector.isAutoMaxValue);
    });

    [Fact]
    public Task The_banker_keeps_items_and_gold_in_their_own_order_until_the_next_visit() => Journey.InTown(game =>
    {
        game.UntilBagFilled().TalkTo(Townspeople.Banker).Click(NPCTexts.BankOpen).Until(() => BankInventoryPanel.instance is not null);
        var bank = BankInventoryPanel.instance!;
        // The list covers the empty slots as well, so its length is the size of the bank even
        // before anything is stored.
        Assert.True(BankInventory.GetInventoryClientMapped(BankInventoryType.BANK_TYPE, out var slots));
        Assert.Equal(StartingBag.BankSize, slots.Length);
        // Read before the deposit, so that the purse can be compared without knowing the starting
        // amount.
        var gold = Player.SelfPlayer!.Status.Gold;

        game.Click(bank.Named<Toggle>("PlayerSide")).Click(bank.Named<Toggle>("MATERIAL"));
        game.DoubleClick(game.WaitFor(() => game.SlotHolding(bank, 300001))).ConfirmAmount(20);
        game.Click(bank.Named<Button>("Gold")).Click(bank.Named<Button>("Deposit"));
        var field = game.WaitFor(() => game.Has<PopupActionInputPanel>() ? game.Find<PopupActionInputPanel>().inputField : null);
        game.Fill(field, "500").Click(UITexts.Confirm).Click(bank.Named<Button>("CloseGold"));
        // 20 of the item go in and 5 stay in the bag. Items and gold travel in separate requests,
        // so both are awaited.
        game.Until(() => Inventory.GetAmountOfItem(300001) == 5 && Player.SelfPlayer.Status.Gold == gold - 500);

        game.Click(bank.Named<Toggle>("BankSide"));
        // The first thing stored lands in server slot 0. The slot object is kept, and its
        // client_index is watched as the icon is dragged to place 5.
        Assert.True(BankInventory.inventoryMapper.GetInventoryMapped(BankInventoryType.BANK_TYPE, 0, out var stored));
        Assert.Equal((300001, 20), (stored.item?.itemId, stored.item?.amount));
        game.Drag(game.WaitFor(() => game.SlotHolding(bank, 300001)), game.WaitFor(() => game.BankSlot(bank, 5)), holdSeconds: 1);
        game.Until(() => stored.client_index == 5).Screenshot("bank-moved");
        game.Click(bank.Named<Button>("CloseBank")).Until(() => BankInventoryPanel.instance is null);

        // The pattern also covers a panel that is not there yet, since null does not match it.
        game.TalkTo(Townspeople.Banker).Click(NPCTexts.BankOpen).Until(() => BankInventoryPanel.instance is { bankGoldValue: 500 });
        // On the second visit the stack is still in server slot 0 and still shown at place 5, so
        // the order outlasts the closed window.
        game.Until(() => BankInventory.inventoryMapper.GetInventoryMapped(BankInventoryType.BANK_TYPE, 0, out var again)
            && again.client_index == 5 && again.item?.amount == 20);
    });
}

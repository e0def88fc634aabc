/*
 * Visits the banker as a player would and checks what the bank does with items, gold and extra
 * slots. Each test gets its own game from Journey.InTown, talks to the banker, waits for
 * BankInventoryPanel.instance and then works the panel through its named controls. Input goes in
 * through the client, while outcomes are read from the panel, from the packets that the server
 * received, or from the character on the server. Server state is read and set inside
 * game.Server.Run. Closing the bank clears the static instance, so a test that opens it again has
 * to fetch the panel anew.
 */
using Tessu.Sandbox.Items;
using Tessu.Sandbox.NPCs;
using Tessu.Sandbox.Work;

namespace Tessu.Journeys;

public sealed class BankJourneys
{
    [Fact]
    public Task Items_and_gold_go_into_the_bank_and_come_out_again() => Journey.InTown(game =>
    {
        game.TalkTo(Townspeople.Banker).Click(NPCTexts.BankOpen).Until(() => BankInventoryPanel.instance is not null);
        var bank = BankInventoryPanel.instance!;
        game.Screenshot("bank");
        // With nothing chosen, selling does nothing.
        game.Click(bank.Named<Button>("SellFromBank")).Pass(0.3);
        Assert.False(game.Has<ItemAmountPopup>());

        game.Click(bank.Named<Toggle>("PlayerSide"));
        // Polled, because the icons of the player's side may not be bound yet when the toggle has
        // just been clicked; empty slots have no item and are passed over by the null check.
        var bread = game.WaitFor(() => bank.Rect.GetComponentsInChildren<InventorySlot>().FirstOrDefault(slot => slot.item?.itemId == 200001));
        game.DoubleClick(bread).ConfirmAmount();
        game.Click(bank.Named<Toggle>("BankSide"))
            .Until(() => bank.Rect.GetComponentsInChildren<InventorySlot>().Any(slot => slot.item?.itemId == 200001))
            .Screenshot("bank-stored");

        game.Click(bank.Named<Button>("Gold")).Click(bank.Named<Button>("Deposit"));
        var field = game.WaitFor(() => game.Has<PopupActionInputPanel>() ? game.Find<PopupActionInputPanel>().inputField : null);
        // 99999999999 is more than an int can hold (2147483647), and the client answers it with
        // the notice about whole numbers. The empty list below shows that no request left the
        // client.
        game.Fill(field, "99999999999").Click(UITexts.Confirm).UntilSeen(BankTexts.NotAWholeNumber);
        Assert.Empty(game.Server.Received(TCPCommand.BANK_INVENTORY_SET_GOLD));
        game.Click(UITexts.Ok).UntilGone<PopupActionInputPanel>();

        game.Click(bank.Named<Button>("Deposit"));
        // The first popup is gone by now, so the field has to be fetched again from the new one.
        field = game.WaitFor(() => game.Has<PopupActionInputPanel>() ? game.Find<PopupActionInputPanel>().inputField : null);
        game.Fill(field, "500").Click(UITexts.Confirm).Until(() => bank.bankGoldValue == 500).Screenshot("bank-gold");

        game.Click(bank.Named<Button>("CloseGold")).Click(bank.Named<Button>("CloseBank")).Until(() => BankInventoryPanel.instance is null);
        // The panel goes away on the client, which does not show that the server has heard of it;
        // the close packet is awaited by itself.
        game.Until(() => game.Server.Received(TCPCommand.BANK_INVENTORY_CLOSE).Any());
    });

    [Fact]
    public Task Gold_that_the_purse_could_not_hold_stays_in_the_bank() => Journey.InTown(game =>
    {
        // Set before the bank is opened, so that the panel starts from these amounts. The purse
        // has room for 10 more: 500 would pass int.MaxValue, while 5 fits.
        game.Server.Run(() => (game.OnServer.Character.Gold, game.OnServer.Character.BankGold) = (int.MaxValue - 10, 500));
        game.TalkTo(Townspeople.Banker).Click(NPCTexts.BankOpen).Until(() => BankInventoryPanel.instance?.bankGoldValue == 500);
        var bank = BankInventoryPanel.instance!;
        game.Click(bank.Named<Button>("Gold"));
        foreach (var typed in new[] { "500", "5" })
        {
            game.Click(bank.Named<Button>("Withdraw"));
            var field = game.WaitFor(() => game.Has<PopupActionInputPanel>() ? game.Find<PopupActionInputPanel>().inputField : null);
            // Waiting for the popup to go keeps the second round from picking up the first round's
            // input field.
            game.Fill(field, typed).Click(UITexts.Confirm).UntilGone<PopupActionInputPanel>();
        }

        // The server answers in order: once the small withdrawal is in, the large one was turned down.
        game.Until(() => bank.bankGoldValue == 495);
        // Had the 500 been paid out, nothing would be left for the 5. So the purse gains 5, from
        // int.MaxValue - 10 to int.MaxValue - 5, and the bank goes from 500 to 495.
        Assert.Equal((int.MaxValue - 5, 495), game.Server.Run(() => (game.OnServer.Character.Gold, game.OnServer.Character.BankGold)));
    });

    [Fact]
    public Task A_full_bank_offers_more_slots_for_diamonds_and_opens_with_them() => Journey.InTown(game =>
    {
        game.Server.Run(() =>
        {
            var character = game.OnServer.Character;
            // A herb in every slot leaves the bread neither a free slot nor a stack of its own
            // kind to join.
            character.BankSlots = [.. Enumerable.Range(0, StartingBag.BankSize).Select(_ => (OwnedItem?)new OwnedItem(SampleWork.Herb))];
            // Five more than the price, so that the 5 left over further down prove that exactly
            // the price was taken.
            character.Diamonds = InventoryModule.BankExpansionDiamonds + 5;
        });
        game.TalkTo(Townspeople.Banker).Click(NPCTexts.BankOpen).Until(() => BankInventoryPanel.instance is not null);
        var bank = BankInventoryPanel.instance!;
        game.Click(bank.Named<Toggle>("PlayerSide"));
        var bread = game.WaitFor(() => bank.Rect.GetComponentsInChildren<InventorySlot>().FirstOrDefault(slot => slot.item?.itemId == 200001));
        game.DoubleClick(bread).ConfirmAmount();

        // The offer names the old and the new size, and the same sum is later compared with the
        // server's slot count and with the client's.
        int grown = StartingBag.BankSize + InventoryModule.BankExpansionSlots;
        game.UntilSeen(Language.Format(7001, StartingBag.BankSize, grown)).Screenshot("bank-expansion");
        game.Click(601).Until(() => Player.SelfPlayer!.Status.Cash == 5);
        Assert.Equal(grown, game.Server.Run(() => game.OnServer.Character.BankSlots.Count));

        game.Click(bank.Named<Button>("CloseBank")).Until(() => BankInventoryPanel.instance is null);
        // Waits for the size in the client's mapper and not just for the panel, since the larger
        // size is what the second visit has to bring.
        game.TalkTo(Townspeople.Banker).Click(NPCTexts.BankOpen).Until(() => BankInventory.inventoryMapper.bankInventorySize == grown);
        bank = BankInventoryPanel.instance!;
        game.Screenshot("bank-expanded").Click(bank.Named<Toggle>("PlayerSide"));
        game.DoubleClick(game.WaitFor(() => bank.Rect.GetComponentsInChildren<InventorySlot>().FirstOrDefault(slot => slot.item?.itemId == 200001)))
            .ConfirmAmount();
        // The herbs fill indexes 0 to BankSize - 1, so the first free slot, and the bread's place,
        // is index BankSize. The slot is null until the bread arrives.
        game.Until(() => game.Server.Run(() => game.OnServer.Character.BankSlots[StartingBag.BankSize]?.ItemId == 200001));
    });
}

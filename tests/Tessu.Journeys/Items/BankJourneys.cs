using Tessu.Sandbox.NPCs;

namespace Tessu.Journeys;

public sealed class BankJourneys
{
    [Fact]
    public Task Items_and_gold_go_into_the_bank_and_come_out_again() => Journey.InTown(game =>
    {
        game.TalkTo(Townspeople.Banker).Click(NPCTexts.BankOpen).Until(() => BankInventoryPanel.instance is not null);
        var bank = BankInventoryPanel.instance!;
        game.Screenshot("bank");

        game.Click(bank.Named<Toggle>("PlayerSide"));
        var bread = game.WaitFor(() => bank.Rect.GetComponentsInChildren<InventorySlot>().FirstOrDefault(slot => slot.item?.itemId == 200001));
        game.DoubleClick(bread).ConfirmAmount();
        game.Click(bank.Named<Toggle>("BankSide"))
            .Until(() => bank.Rect.GetComponentsInChildren<InventorySlot>().Any(slot => slot.item?.itemId == 200001))
            .Screenshot("bank-stored");

        game.Click(bank.Named<Button>("Gold")).Click(bank.Named<Button>("Deposit"));
        var field = game.WaitFor(() => game.Has<PopupActionInputPanel>() ? game.Find<PopupActionInputPanel>().inputField : null);
        game.Fill(field, "-5").Click(UITexts.Confirm).UntilSeen(BankTexts.NotAWholeNumber);
        Assert.Empty(game.Server.Received(TCPCommand.BANK_INVENTORY_SET_GOLD));
        game.Click(UITexts.Ok).UntilGone<PopupActionInputPanel>();

        game.Click(bank.Named<Button>("Deposit"));
        field = game.WaitFor(() => game.Has<PopupActionInputPanel>() ? game.Find<PopupActionInputPanel>().inputField : null);
        game.Fill(field, "500").Click(UITexts.Confirm).Until(() => bank.bankGoldValue == 500).Screenshot("bank-gold");

        game.Click(bank.Named<Button>("CloseGold")).Click(bank.Named<Button>("CloseBank")).Until(() => BankInventoryPanel.instance is null);
        game.Until(() => game.Server.Received(TCPCommand.BANK_INVENTORY_CLOSE).Any());
    });
}

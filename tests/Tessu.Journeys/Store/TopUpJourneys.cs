/*
 * Buys a diamond pack through the store and follows the receipt to the player's balance, VIP value
 * and saved character. The panel is reached from the own card by way of the promotions, and the
 * purchase is then looked up in the server's StoreModule, which supplies the genuine receipt that
 * is sent again. A transaction id kept with the character marks a receipt as credited, so a repeat
 * changes nothing.
 */
using Tessu.Net;
using Tessu.Sandbox.Store;

namespace Tessu.Journeys;

public sealed class TopUpJourneys
{
    private const string MiddlePack = "tessu.diamond.300";

    [Fact]
    public Task Diamonds_bought_in_the_store_arrive_raise_the_VIP_rank_and_a_receipt_pays_only_once() => Journey.InTown(game =>
    {
        var status = Player.SelfPlayer!.Status;
        Assert.Equal(0, status.VIP);
        game.Until(() => IAPManager.Instance?.IsInitialized == true);
        game.ClickNamed("OwnCard").Until(() => PlayerCardPanelR.instance is not null).ClickNamed("TopUp")
            .Until(() => game.Has<PromotionPanelReborn>()).ClickNamed("PromotionTopUp").Until(() => game.Has<TopUpPanel>());
        Assert.False(game.Has<PromotionPanelReborn>());
        var panel = game.Find<TopUpPanel>();
        // Slots are looked up afresh at each poll, since they and their icons appear over time.
        game.Until(() => Slots(panel).Count == StoreProducts.All.Count && Slots(panel).All(slot => slot.icon.Sprite is not null));
        Assert.Equal(StoreProducts.All.Select(pack => pack.Id), Slots(panel).Select(slot => slot.productID));
        // The store names and prices the packs in the player's language: baht for a Thai player, dollars for the others.
        var middle = StoreProducts.Find(MiddlePack)!;
        game.UntilSeen(middle.Name.In(Journey.Language)).UntilSeen(Journey.Language == "thai" ? $"{middle.Baht} THB" : $"{middle.Dollars} USD").Screenshot("topup");

        // A double click buys one pack: the store takes one purchase at a time.
        game.DoubleClick(Slots(panel).First(slot => slot.productID == MiddlePack));
        // The pack adds 300 to both cash and VIP, so a second purchase from the double click would
        // lead to 600.
        game.Until(() => status.Cash == 300 && status.VIP == 300).UntilSeen(StoreTexts.PurchaseDone).Screenshot("topup-bought");
        Assert.Equal(1, VIPData.GetRank(status.VIP).id);
        Assert.Empty(IAPManager.Instance!.pendingTransaction);
        // Single throws if the store issued more than one purchase, which checks the double click
        // on the store's side too.
        var purchase = game.Server.Module<StoreModule>().Issued.Values.Single();
        game.Until(() => purchase.Confirmed, what: "the store is told that the purchase was credited");
        // The popup is closed here so that the Find after the refusals meets theirs and not this
        // one.
        game.Click(game.Find<PopupActionsPanel>().confirmButton).UntilGone<PopupActionsPanel>();

        // The same receipt again is answered as credited before, and pays nothing; one the store never issued is refused.
        TCPSend.IAPReceipt(MiddlePack, IAPManager.StoreName, purchase.TransactionId, purchase.Receipt);
        TCPSend.IAPReceipt(MiddlePack, IAPManager.StoreName, "TV-forged", "not a receipt");
        game.UntilSeen(StoreTexts.DidNotWork).UntilSeen(StoreTexts.ReceiptRefused).Screenshot("topup-refused");
        Assert.Equal((300, 300), (status.Cash, status.VIP));
        // The purchase itself, its repeat and the forged receipt make three.
        Assert.Equal(3, game.Server.Received(TCPCommand.IAP_RECEIPT).Count());

        game.Click(game.Find<PopupActionsPanel>().confirmButton).UntilGone<PopupActionsPanel>();
        game.ClickNamed("CloseTopUp").UntilGone<TopUpPanel>();
        // The character is read from the server's data, so the balance and the transaction id are
        // shown to be kept there and not just displayed.
        var kept = game.Server.Data.FindCharacter(Player.SelfPlayerUid)!;
        Assert.Equal((300, 300), (kept.Diamonds, kept.Vip));
        Assert.Equal([purchase.TransactionId], kept.CreditedTransactions);
    });

    private static List<TopupSlot> Slots(TopUpPanel panel) => panel.Rect.GetComponentsInChildren<TopupSlot>();
}

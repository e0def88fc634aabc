/*
 * Takes one trade between two clients on one server from the first request to the finished
 * exchange, with refusals on the way: a repeated request, a declined one, a word for an amount and
 * a sum beyond the purse. The journey's own client offers apples and some gold, the friend gold
 * alone. Both get ready before they confirm, and a changed offer undoes the other side's
 * readiness, so the order of these steps carries the checks. Apples and gold are read before the
 * first request, and the outcome is reckoned from them.
 */
using Tessu.Sandbox.Shops;

namespace Tessu.Journeys;

/// <summary>Two players trade apples for gold, each in the window of their own client.</summary>
public sealed class TradeJourneys
{
    private const int Apple = 200002;

    [Fact]
    public Task Two_players_trade_apples_for_gold_and_each_sees_the_other_s_offer() => Journey.InTown(game =>
    {
        var friend = game.AddClient().Do(other => other.ToTitle().EnterWorld("Niran").UntilBagFilled().Hold(KeyCode.A, 0.6));
        int friendId = friend.Ask(_ => Player.SelfPlayerUid);
        game.UntilBagFilled().Until(() => Player.GetPlayer(friendId) is { isLoadCompleted: true });
        int apples = Inventory.GetAmountOfItem(Apple);
        int gold = Player.SelfPlayer!.Status.Gold;

        // The card's trade button asks; a second request within half a minute is refused with how long to wait.
        game.OpenCardOf(friendId).ClickNamed("Trade").UntilGone<PlayerCardPanelR>();
        game.Until(() => game.Server.Received(TCPCommand.TRADE_REQUEST).Count == 1, what: "the request");
        // This asks again at once, without going through the card. The server's count stays at one
        // afterwards, so the refusal falls before a packet is sent.
        GameScene.Instance!.SendTradeRequest(friendId);
        // The time left varies, so only the fixed words before the text's placeholder are looked
        // for.
        game.UntilSeen(Language.GetText(TradeTexts.WaitToAsk).Split('{')[0].Trim()).Click(UITexts.Ok);
        Assert.Single(game.Server.Received(TCPCommand.TRADE_REQUEST));

        // Turned down, the one who asked is told so; half a minute later she asks again.
        friend.Do(other => other.Until(other.Has<TradeRequestNotificationR>).ClickNamed("DeclineTrade").UntilGone<TradeRequestNotificationR>());
        // These 30 seconds let the wait run out; asked sooner, the second request would be refused
        // like the repeated one above.
        game.UntilSeen(Language.Format(TradeModule.DeclinedText, "Niran")).Pass(30);
        game.OpenCardOf(friendId).ClickNamed("Trade").UntilGone<PlayerCardPanelR>();
        // The count runs over the whole journey, so the second request makes it two.
        game.Until(() => game.Server.Received(TCPCommand.TRADE_REQUEST).Count == 2, what: "the second request");

        friend.Do(other => other.Until(other.Has<TradeRequestNotificationR>).UntilSeen(TradeTexts.WantsToTrade)
            .Screenshot("trade-request").ClickNamed("AcceptTrade").Until(() => TradePanelR.instance is not null));
        game.Until(() => TradePanelR.instance is not null);
        var window = TradePanelR.instance!;
        game.UntilSeen(Language.Format(TradeTexts.Tax, 5));

        game.Click(window.Named<TradeToggleR>("Offer0")).Until(game.Has<ItemSelector>);
        var picker = game.Find<ItemSelector>();
        game.Click(game.WaitFor(() => picker.inventoryManager.GetSlotByServerIndex(1, ItemType.USABLE)))
            .Fill(picker.addItemAmountInputField, "5").Press(KeyCode.Return).Until(() => picker.AmountSelected == 5)
            .Click(picker.additemButton).UntilGone<ItemSelector>();
        game.Until(() => window.Named<TradeToggleR>("Offer0").item?.itemId == Apple, what: "the own offer's echo");

        friend.Do(other =>
        {
            var theirs = TradePanelR.instance!;
            other.Until(() => theirs.Named<TradeToggleR>("Partner0").item?.itemId == Apple, what: "the partner's apples")
                .Fill(theirs.Named<InputField>("OfferGold"), "300").Press(KeyCode.Return)
                .Click(theirs.Named<Button>("Ready"));
        });
        game.Until(() => window.Named<Label>("PartnerGold").Text == "300", what: "the partner's gold");

        // A word is no amount: the field goes back to nothing and sends nothing.
        int goldOffers = game.Server.Received(TCPCommand.TRADE_ADD_GOLD).Count;
        // Nothing being sent gives no event to wait for, so five steps leave time for an unwanted
        // packet to turn up.
        game.Fill(window.Named<InputField>("OfferGold"), "abc").Press(KeyCode.Return).Step(5);
        Assert.Equal(goldOffers, game.Server.Received(TCPCommand.TRADE_ADD_GOLD).Count);
        Assert.Equal("0", window.Named<InputField>("OfferGold").Text);

        // An offer that changes after the partner is ready takes the partner's readiness back, to be given again on what it shows.
        friend.Do(other => other.Until(() => TradePanelR.instance!.tradeReady, what: "the partner ready"));
        // The friend is already ready when this goes out; sent sooner, it would find no readiness
        // to take back. The friend's own 300 has to stand through the change.
        game.Fill(window.Named<InputField>("OfferGold"), "40").Press(KeyCode.Return).Until(() => window.Named<Label>("PartnerGold").Text == "300");
        friend.Do(other =>
        {
            var theirs = TradePanelR.instance!;
            other.Until(() => !theirs.tradeReady && theirs.Named<Button>("Ready").Interactable, what: "the partner's readiness taken back")
                .Until(() => theirs.Named<Label>("PartnerGold").Text == "40", what: "the changed offer")
                .Click(theirs.Named<Button>("Ready")).Until(() => theirs.tradeReady, what: "the partner ready again");
        });

        // More than the purse holds is refused with a word, and the field goes back to the offer that stands.
        game.Fill(window.Named<InputField>("OfferGold"), "99999999").Press(KeyCode.Return).UntilSeen(TradeModule.CannotAfford)
            .Until(() => window.Named<InputField>("OfferGold").Text == "40", what: "the standing offer shown again");
        // A refused sum is no change of offer, so the friend's readiness has to outlast it. The
        // steps come first so that a reset would have time to show.
        friend.Do(other => other.Step(5).Until(() => TradePanelR.instance!.tradeReady, what: "the partner still ready"));

        game.Click(window.Named<Button>("Ready")).Until(() => window.tradeReady, what: "the own readiness");
        // Being ready locks the own side: even the next slot, still empty, takes no click.
        Assert.False(window.Named<TradeToggleR>("Offer1").button.Interactable);
        game.Screenshot("trade-window");
        // Both sides are ready by now, and each confirms in its own window.
        friend.Do(other => other.Screenshot("trade-window-partner").Click(TradePanelR.instance!.Named<Button>("ConfirmTrade")));
        game.Click(window.Named<Button>("ConfirmTrade")).UntilSeen(TradeTexts.Done).Screenshot("trade-done");
        game.UntilGone<TradePanelR>();

        Assert.Equal(apples - 5, Inventory.GetAmountOfItem(Apple));
        // Of the friend's 300, 5 in the hundred goes in tax, which is 15, so 285 comes in. The 40
        // given goes out, which leaves 245 more than at the start.
        game.Until(() => Player.SelfPlayer!.Status.Gold == gold + 285 - 40, what: "the gold less the tax, and less the gold given");
        // The 5 traded apples join the friend's own 15.
        friend.Do(other => other.UntilSeen(TradeTexts.Done).UntilGone<TradePanelR>()
            .Until(() => Inventory.GetAmountOfItem(Apple) == 20, what: "the apples in the partner's bag"));
    });
}

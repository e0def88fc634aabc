using Tessu.Sandbox.Items;
using Tessu.Sandbox.Minigames;

namespace Tessu.Journeys;

public sealed class TempleJourneys
{
    [Fact]
    public Task An_offering_is_described_as_it_is_typed_and_a_large_one_is_confirmed_first() => Journey.InTown(game =>
    {
        var status = (PlayerStatus)Player.SelfPlayer!.Status;
        Assert.Equal(StartingBag.Gold, status.Gold);
        game.TalkTo(GamePeople.Monk).Click(GamePeople.MakeOffering);
        var popup = game.WaitFor(() => TemplePreyPopup.instance);
        var amount = popup.Named<InputField>("Amount");

        // The description asks for no more than the purse holds, and an emptied field reads 0.
        game.Fill(amount, "5000").UntilSeen("An offering of 1500 gold.");
        game.UntilSeen(TempleTexts.NoRecord);
        game.Fill(amount, "").Until(() => amount.Text == "0").UntilSeen("An offering of 0 gold.");

        // A fifth of the purse goes at once.
        game.Fill(amount, "300").UntilSeen("An offering of 300 gold.").Screenshot("temple-offering");
        game.Click(TempleModule.OfferLabel).Until(() => status.Gold == StartingBag.Gold - 300, what: "the offering taken");
        Assert.Null(TemplePreyPopup.instance);

        // A larger share asks first, and the confirmation outlives the popup.
        game.Pass(NPCInteraction.REOPEN_WINDOW_DELAY).TalkTo(GamePeople.Monk).Click(GamePeople.MakeOffering);
        popup = game.WaitFor(() => TemplePreyPopup.instance);
        game.Fill(popup.Named<InputField>("Amount"), "600").UntilSeen("An offering of 600 gold. The largest so far: 300 (Mali).");
        game.Click(TempleModule.OfferLabel);
        game.UntilSeen("600 gold is 50% of all you carry. Offer it all the same?").Screenshot("temple-warning");
        game.Click(TempleTexts.OfferAnyway).Until(() => status.Gold == StartingBag.Gold - 900, what: "the second offering");
        Assert.Equal((600, "Mali"), game.Server.Module<TempleModule>().Record);
    });
}

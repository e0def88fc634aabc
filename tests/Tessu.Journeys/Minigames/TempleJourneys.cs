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
        game.Fill(amount, "5000").UntilSeen(Offering(1500, Language.GetText(TempleTexts.NoRecord)));
        game.UntilSeen(TempleTexts.NoRecord);
        game.Fill(amount, "").Until(() => amount.Text == "0").UntilSeen(Offering(0, Language.GetText(TempleTexts.NoRecord)));

        // A fifth of the purse goes at once; the digits typed after the 0 take its place.
        game.Fill(amount, "300").Until(() => amount.Text == "300", what: "the 0 replaced").UntilSeen(Offering(300, Language.GetText(TempleTexts.NoRecord))).Screenshot("temple-offering");
        game.Click(TempleModule.OfferLabel).Until(() => status.Gold == StartingBag.Gold - 300, what: "the offering taken");
        Assert.Null(TemplePreyPopup.instance);

        // A larger share asks first, and the confirmation outlives the popup.
        game.Pass(NPCInteraction.REOPEN_WINDOW_DELAY).TalkTo(GamePeople.Monk).Click(GamePeople.MakeOffering);
        popup = game.WaitFor(() => TemplePreyPopup.instance);
        game.Fill(popup.Named<InputField>("Amount"), "600").UntilSeen(Offering(600, "300 (Mali)"));
        game.Click(TempleModule.OfferLabel);
        game.UntilSeen(Language.Format(TempleTexts.Warning, 600, 50)).Screenshot("temple-warning");
        game.Click(TempleTexts.OfferAnyway).Until(() => status.Gold == StartingBag.Gold - 900, what: "the second offering");

        // The server takes the gold and tells of it before it writes the new record down.
        var temple = game.Server.Module<TempleModule>();
        game.Until(() => game.Server.Run(() => temple.Record) == (600, "Mali"), what: "the second offering kept as the record");
    });

    private static string Offering(int amount, string record) => Language.Format(TempleModule.Description, amount, record);
}

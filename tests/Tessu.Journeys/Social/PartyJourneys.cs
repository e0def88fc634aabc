/*
 * Takes a party of two from invite to break-up and checks it on both screens; inside niran.Do and
 * niran.Ask the statics answer for Niran's client, outside them for Mali's.
 */
using Tessu.Net;
using Tessu.Social;
using ColorType = Tessu.UI.PlayerNameText.PlayerNameData.ColorType;

namespace Tessu.Journeys;

public sealed class PartyJourneys
{
    [Fact]
    public Task An_invite_accepted_on_the_other_screen_makes_a_party_that_both_see_and_leaving_ends_it() => Journey.InTown(game =>
    {
        var niran = game.AddClient().Do(other => other.ToTitle().EnterWorld("Niran"));
        var niranId = niran.Ask(_ => Player.SelfPlayerUid);
        // Kept in a local because Player.SelfPlayerUid would give Niran's own id inside her steps.
        var maliId = Player.SelfPlayerUid;

        PartyManager.SendPartyInvite(niranId, "Niran");
        niran.Do(other => other.Until(other.Has<PartyRequestNotificationR>).UntilSeen("Mali").Screenshot("party-invite-notice")
            .Click(UITexts.Accept).UntilGone<PartyRequestNotificationR>()
            .Until(() => PartyManager.IsPlayerLeaderParty(maliId)));

        game.Until(() => PartyManager.GetParty()?.partyMembers.Count == 2);
        Assert.True(PartyManager.IsPlayerLeaderParty(maliId));
        game.Until(() => Player.GetPlayer(niranId)?.playerNameData.CurrentColorType == ColorType.PARTY);
        var bar = UIMainManager.Instance.mainUI!.partyStatusBarPanelR;
        game.Until(() => bar.GetSlot(niranId) is { HpShown: "400 / 400", LevelShown: "1", HpFill: 1 }).Screenshot("party-bar");
        Assert.True(bar.AddButtonShown);
        niran.Do(other => other.Until(() => UIMainManager.Instance.mainUI!.partyStatusBarPanelR.GetSlot(maliId) is { HpShown: "400 / 400" })
            .Screenshot("party-bar-other-side"));

        // The bar's button opens the invite panel, which lists the players on the map.
        game.ClickNamed("AddParty").Until(() => PartyInviteR.instance is not null).UntilSeen("Niran").Screenshot("party-invite-panel");
        // Picks the input field that sits inside the invite panel, as the scene can hold others.
        var field = game.Find<InputField>(input => input.SceneObject.GetComponentInParent<PartyInviteR>() is not null);
        // Requests are counted over the whole journey: the invite at the start was the first, so
        // the search by id adds the second.
        game.Fill(field, $"{niranId}").Click(FriendTexts.SearchPlayer).Until(() => game.Server.Received(TCPCommand.PARTY_INVITE).Count == 2);
        game.Click(UITexts.Cancel).Until(() => !PartyInviteR.instance!.Rect.IsActive);

        niran.Do(_ => TCPSend.SendPartyLeave());
        // Niran's leaving dissolves the party of two, so Mali loses both party and slot without
        // doing anything.
        game.Until(() => PartyManager.GetParty() is null && bar.GetSlot(niranId) is null);
        Assert.Null(niran.Ask(_ => PartyManager.GetParty()?.partyId));
        // The name's colour must fall back from PARTY once the party is gone.
        Assert.Equal(ColorType.DEFAULT, Player.GetPlayer(niranId)!.playerNameData.CurrentColorType);
    });
}

/*
 * Plays a private wedding with three clients: the outer game and niran are the couple, and sakura
 * is the guest. The couple must be married by proposal before the planner is asked for a ceremony,
 * and the guest must be in the world before it is announced. Each client's steps run inside its
 * own Do, and waits on the ceremony, the chat or the server's received commands keep the three in
 * order.
 */
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Marriage;

namespace Tessu.Journeys;

public sealed class CeremonyJourneys
{
    // Each holds the vow that the ceremony listens for, in its language.
    private static readonly Words YesIDo = new("Yes, I do!", "ค่ะ ข้าพเจ้ายินดี!", "はい、誓います！");
    private static readonly Words IWillAlways = new("I will, always", "ข้าพเจ้าจะรักตลอดไป", "いつまでも愛します");

    [Fact]
    public Task A_couple_announce_a_private_wedding_a_guest_joins_with_its_password_and_the_vows_are_heard() => Journey.InTown(game =>
    {
        var (niran, uid) = game.Beloved();
        var sakura = game.AddClient().Do(guest => guest.ToTitle().EnterWorld("Sakura"));
        game.ProposeTo(niran, uid, MarriageActions.MarryMe.In(Journey.Language), accept: true).UntilGone<MarriageProposal>();

        game.TalkToPlanner().Screenshot("wedding-planner").Click(NPCTexts.WeddingStart);
        var announce = game.Find<MarriageAnnouncePopup>();
        Assert.False(announce.passwordInputField.Interactable);
        // Confirming before anything is chosen must only bring the message. The popup has to stay
        // open, since the next line fills it in.
        game.Click(announce.confirmButton).UntilSeen(MarriageTexts.CeremonyChoose);
        game.Click(announce.isPrivateToggle).Fill(announce.passwordInputField, "rings").Screenshot("wedding-announce")
            .Click(announce.confirmButton);

        // Both partners are brought to the wedding, whose end is counted down from the start.
        game.Until(() => WeddingCeremony.instance is not null && MarriageTimer.instance is not null).UntilArrived()
            .UntilSeen(Language.Format(MarriageTexts.CeremonyEnds, 10)).Screenshot("wedding-countdown").Click(UITexts.Ok);
        niran.Do(them => them.Until(() => WeddingCeremony.instance is not null).UntilArrived()
            .UntilSeen(Language.Format(MarriageTexts.CeremonyEnds, 10)).Click(UITexts.Ok));

        sakura.Do(guest =>
        {
            guest.UntilChat(Language.Format(MarriageContent.AnnouncedText, "Mali", "Niran")).Screenshot("wedding-announcement");
            guest.TalkTo(WeddingPeople.Planner).Click(NPCTexts.WeddingInstanceList);
            var list = guest.Find<MarriageCeremonyView>();
            guest.UntilSeen(Language.Format(MarriageTexts.CeremonyName, "Mali", "Niran")).Screenshot("wedding-list");
            // The first click on join comes with no wedding chosen and must leave the list open
            // for the choice that follows. Single also fails the journey if more than one wedding
            // is listed.
            guest.Click(list.joinLobby).Click(list.toggles.Single()).Click(list.joinLobby);
            var password = guest.Find<PopupActionInputPanel>();
            guest.Fill(password.inputField, "rings").Click(password.confirmButton).UntilGone<MarriageCeremonyView>();
            guest.Until(() => WeddingCeremony.instance is not null).UntilArrived();
        });

        // The server must have the first vow before the partner speaks, which keeps the two in a
        // known order. The second isn't counted here; the wedded text in the guest's chat shows
        // that it was heard.
        game.Say(YesIDo.In(Journey.Language)).Until(() => game.Server.Received(TCPCommand.WEDDING_CEREMONY_CONFIRMATION).Count == 1);
        niran.Do(them => them.Say(IWillAlways.In(Journey.Language)));
        sakura.Do(guest => guest.UntilChat(Language.Format(MarriageContent.WeddedText, "Mali", "Niran")).Screenshot("wedding-vows"));

        // Leaving the wedding leaves nothing of it behind.
        game.WalkThroughWarp(SampleMaps.Town);
        Assert.Null(WeddingCeremony.instance);
        Assert.Null(MarriageTimer.instance);
    });
}

using Tessu.Sandbox.Content;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Marriage;

namespace Tessu.Journeys;

public sealed class ProposalJourneys
{
    private static readonly Words Asking = new(
        "Will you share every sunrise with me?", "มาดูพระอาทิตย์ขึ้นด้วยกันทุกเช้าไหม", "これからの朝日を、ずっといっしょに見てくれませんか？");

    [Fact]
    public Task A_proposal_that_is_accepted_marries_the_two_and_their_hearts_show_until_they_part_ways() => Journey.InTown(game =>
    {
        var (niran, uid) = game.Beloved();

        // The planner sells the ring that a proposal needs, one to a player.
        game.AskForShop(WeddingPeople.Planner, () => game.Has<WeddingRingShop>());
        var shop = game.Find<WeddingRingShop>();
        game.Until(() => shop.wedding_ring is not null && shop.wedding_box.Sprite is not null).Screenshot("wedding-ring-shop");
        int gold = game.Server.Run(() => game.OnServer.Character.Gold);
        game.Click(shop.buyButton).Until(() => UIMainManager.Instance.GetPopupActionsPanel() is not null).Screenshot("wedding-ring-confirm")
            .Click(WeddingRingTexts.Buy)
            .UntilSeen(WeddingRingTexts.Bought).UntilGone<WeddingRingShop>().Click(UITexts.Ok);
        // The shop hands over the ring before it takes the price, and she reads the ring as bought when it comes into her bag.
        game.Until(() => game.Server.Run(() => game.OnServer.Character.Gold) == gold - 500, what: "the ring's price paid");
        game.AskForShop(WeddingPeople.Planner, () => game.Has<WeddingRingShop>());
        shop = game.Find<WeddingRingShop>();
        game.Until(() => shop.wedding_ring is not null).Click(shop.buyButton).UntilSeen(WeddingRingTexts.AlreadyOwned).Click(UITexts.Ok)
            .Click(shop.cancelButton).UntilGone<WeddingRingShop>();

        // Back across the square, with her in sight, the proposal opens from her card.
        game.WalkTo(SampleMaps.Town.Spawn + new Vector2(2, 0));
        var proposal = game.OpenProposal(uid);
        game.UntilSeen("Niran").Screenshot("marriage-proposal");

        // Nothing said, nothing sent.
        game.Click(proposal.confirmButton).UntilSeen(MarriageTexts.ProposalEmpty).Click(UITexts.Ok);
        Assert.Empty(game.Server.Received(TCPCommand.MARRIAGE_PROPOSAL));

        game.Fill(proposal.inputField, Asking.In(Journey.Language)).Click(proposal.confirmButton);
        // The proposer walks up to the partner, and the scene begins once they are near.
        game.WalkTo(Player.GetPlayer(uid)!.IsometricPosition.XY, () => proposal.started_proposal)
            .Until(() => game.Server.Received(TCPCommand.MARRIAGE_PROPOSAL).Count == 1);
        game.Until(() => Player.SelfPlayer!.PlayerAvatar.playMotionEmote == "a_act_marriage_1");
        game.Screenshot("marriage-kneeling");

        niran.Do(them =>
        {
            var notice = them.WaitFor(() => UIMainManager.Instance.ProposalRequestNotificationPanel);
            them.UntilSeen("Mali").Screenshot("marriage-proposal-notice");
            them.Click(notice.acceptbutton).UntilGone<ProposalRequestNotification>();
        });

        game.Until(() => game.Has<MarriageProposalComplete>()).UntilSeen(Language.Format(MarriageTexts.ProposalAccepted, "Niran"))
            .Screenshot("marriage-accepted");
        game.UntilGone<MarriageProposal>();
        Assert.Equal(uid, game.OnServer.Character.PartnerId);

        // Close together, the couple's hearts rise between them; apart, they go.
        game.WalkTo(Player.GetPlayer(uid)!.IsometricPosition.XY, () => MarriageEffectManager.listCoupleData is [{ isPlaying: true }])
            .Until(() => MarriageEffectManager.listCoupleData is [{ isPlaying: true, effectObject.instanceTransform: not null }])
            .Screenshot("marriage-couple-hearts", 1.2);
        game.WalkTo(game.Position + new Vector2(0, 4)).Until(() => MarriageEffectManager.listCoupleData is [{ isPlaying: false }]);

        game.Server.Run(() => game.OnServer.Character.Diamonds = MarriageModule.DivorceCost + 30);
        game.DismissPlayerMenu().TalkToPlanner().Click(NPCTexts.MarriageDivorce);
        var divorce = game.Find<PopupDivorcePanel>();
        Assert.False(divorce.confirmButton.Interactable);
        game.Screenshot("marriage-divorce");
        game.Click(divorce.confirmToggle).Click(divorce.confirmButton);
        var word = game.Find<PopupActionInputPanel>();
        game.Fill(word.inputField, $"  {Language.GetText(MarriageTexts.DivorceWord)} ").Screenshot("marriage-divorce-word").Click(word.confirmButton);
        game.Until(() => game.OnServer.Character.PartnerId == 0);
        Assert.Equal(30, game.Server.Run(() => game.OnServer.Character.Diamonds));
        niran.Do(them => them.Until(() => MarriageEffectManager.listCoupleData is [{ effectID: 0 }]));
    });

    [Fact]
    public Task A_proposal_refused_one_taken_back_and_one_whose_partner_walks_off_leave_the_two_unmarried() => Journey.InTown(game =>
    {
        var (niran, uid) = game.Beloved();

        // Without a ring the card says what a proposal needs, and opens nothing.
        game.OpenCardOf(uid).ClickNamed("Propose").UntilSeen(MarriageContent.NoRingText).Screenshot("marriage-no-ring");
        Assert.Null(MarriageProposal.instance);
        PlayerCardPanelR.Destroy();
        game.UntilGone<PlayerCardPanelR>();

        // A no: the answer says so without a name, which the server does not send with it.
        game.ProposeTo(niran, uid, MarriageActions.MarryMe.In(Journey.Language), accept: false)
            .UntilSeen(MarriageTexts.ProposalRefused).Screenshot("marriage-refused").UntilGone<MarriageProposal>();

        // Taken back once sent: the partner's notice goes without an answer.
        var proposal = game.OpenProposal(uid);
        game.Fill(proposal.inputField, Asking.In(Journey.Language)).Click(proposal.confirmButton)
            .WalkTo(Player.GetPlayer(uid)!.IsometricPosition.XY, () => proposal.started_proposal)
            .Until(() => game.Server.Received(TCPCommand.MARRIAGE_PROPOSAL).Count == 2);
        niran.Do(them => them.WaitFor(() => UIMainManager.Instance.ProposalRequestNotificationPanel));
        game.ClickNamed("WithdrawProposal").UntilSeen(MarriageTexts.WithdrawQuestion).Screenshot("marriage-withdraw").Click(UITexts.Cancel);
        game.UntilGone<MarriageProposal>().Until(() => game.Server.Received(TCPCommand.MARRIAGE_PROPOSAL_CANCEL).Count == 1);
        niran.Do(them => them.UntilGone<ProposalRequestNotification>());
        Assert.Single(game.Server.Received(TCPCommand.MARRIAGE_PROPOSAL_REPLY));

        // The partner leaves the map during the walk: the proposal ends there, and nothing was sent.
        game.WalkTo(game.Position + new Vector2(3, 0));
        proposal = game.OpenProposal(uid);
        game.Fill(proposal.inputField, Asking.In(Journey.Language)).Click(proposal.confirmButton).Until(() => proposal.comit_proposal);
        game.Server.Run(() => game.Server.Module<Sandbox.World.WorldModule>().Warp(game.Server.FindPlayer(uid)!, SampleMaps.Field));
        game.UntilSeen(MarriageTexts.PartnerLeft).UntilGone<MarriageProposal>();
        Assert.True(proposal.IsDismissed, "the panel closes as a plain close does");
        Assert.Equal(2, game.Server.Received(TCPCommand.MARRIAGE_PROPOSAL).Count);
        Assert.Equal(0, game.OnServer.Character.PartnerId);
    });
}

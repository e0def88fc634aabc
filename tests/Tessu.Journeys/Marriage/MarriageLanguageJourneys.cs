/*
 * Takes one player through the ring shop, a proposal, the couple's achievements, the card editor
 * and the wedding announcement, once in Thai and once in Japanese, with a screenshot named by
 * language at each stop. The steps form one chain on one running game, so their order matters: the
 * partner's card opens a proposal only to a player who carries a ring, and the later windows
 * follow an accepted proposal.
 */
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Marriage;

namespace Tessu.Journeys;

public sealed class MarriageLanguageJourneys
{
    [Theory]
    [InlineData("thai")]
    [InlineData("japanese")]
    public Task The_marriage_windows_read_in_every_language(string language) => Journey.BeforeLaunch(game =>
    {
        game.ToTitle(language).EnterWorld();
        game.AskForShop(WeddingPeople.Planner, () => game.Has<WeddingRingShop>());
        var shop = game.Find<WeddingRingShop>();
        game.Until(() => shop.wedding_ring is not null && shop.wedding_box.Sprite is not null).Screenshot($"wedding-ring-shop-{language}");
        game.Click(shop.cancelButton).UntilGone<WeddingRingShop>();

        // The shop was closed without buying, so the ring comes from the server instead; without
        // it the card would open no proposal.
        game.Server.Run(() => game.Server.Module<Sandbox.Items.InventoryModule>().Give(game.OnServer, MarriageItems.WeddingRing, 1));
        game.WalkTo(SampleMaps.Town.Spawn + new Vector2(2, 0));
        var (niran, uid) = game.Beloved();
        var proposal = game.OpenProposal(uid);
        game.Screenshot($"marriage-proposal-{language}");
        // Confirming sends nothing yet: the walk towards the partner ends once the proposal has
        // started, and only then can her notice appear.
        game.Fill(proposal.inputField, MarriageActions.MarryMe.In(language)).Click(proposal.confirmButton)
            .WalkTo(Player.GetPlayer(uid)!.IsometricPosition.XY, () => proposal.started_proposal);
        niran.Do(them => them.WaitFor(() => UIMainManager.Instance.ProposalRequestNotificationPanel).acceptbutton.OnSubmit());
        game.Until(() => game.Has<MarriageProposalComplete>()).Screenshot($"marriage-accepted-{language}");

        // The couple's goals now have their tab.
        var love = Sandbox.Achievements.SampleAchievements.Sweethearts;
        game.UntilGone<MarriageProposalComplete>().DismissPlayerMenu().Click(game.WaitFor(() => AchievementNotification.instance).button);
        // Both names are looked up in the journey's language, so a tab or goal shown in another
        // one fails here.
        game.Click(love.Name.In(language)).UntilSeen(love.Achievements[0].Name.In(language)).Screenshot($"achievement-love-{language}");
        game.Click(AchievementViewPanel.instance!.leaveButton).UntilGone<AchievementViewPanel>();

        game.TalkToPlanner().Click(NPCTexts.WeddingSendMail);
        var card = game.WaitFor(() => MarriageCard.instance);
        game.Until(() => card.zoneFormatters.Count == 3 && !card.applying_data).Screenshot($"marriage-card-editor-{language}", 1).Click(card.closeButton);
        game.UntilGone<MarriageCard>();
        game.TalkToPlanner().Click(NPCTexts.WeddingStart);
        game.Find<MarriageAnnouncePopup>();
        game.Screenshot($"wedding-announce-{language}");
    });
}

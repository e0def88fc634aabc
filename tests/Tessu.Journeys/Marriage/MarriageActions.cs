using Tessu.Sandbox.Content;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.Marriage;

namespace Tessu.Journeys;

public static class MarriageActions
{
    /// <summary>The few words of a proposal that is not itself what a journey looks at.</summary>
    public static readonly Words MarryMe = new("Marry me?", "แต่งงานกันนะ", "結婚してください");

    extension(Game game)
    {
        /// <summary>A second player who has entered the town; the journey gets their character id.</summary>
        public (OtherGame Other, int Uid) Beloved(string name = "Niran")
        {
            // A step aside from the spawn, where the townspeople stand, so that a click finds her.
            var other = game.AddClient().Do(them => them.ToTitle().EnterWorld(name).Hold(KeyCode.A, 0.6));
            int uid = other.Ask(_ => Player.SelfPlayerUid);
            game.Until(() => Player.GetPlayer(uid) is { isLoadCompleted: true });
            return (other, uid);
        }

        /// <summary>Opens the proposal to a player from their card, which the server allows to one who carries a ring.</summary>
        public MarriageProposal OpenProposal(int uid)
        {
            game.OpenCardOf(uid).ClickNamed("Propose");
            return game.WaitFor(() => MarriageProposal.instance);
        }

        /// <summary>Puts a wedding ring in the bag, as the planner's shop would.</summary>
        public Game WithRing()
        {
            // Under the server's lock, as its own handlers change the bag: this runs on the journey's thread.
            game.Server.Run(() => game.Server.Module<InventoryModule>().Give(game.OnServer, MarriageItems.WeddingRing, 1));
            return game.Until(() => Inventory.GetAmountOfItem(MarriageItems.WeddingRing) == 1);
        }

        /// <summary>Proposes to the other player with these words from a few steps away, walks up, and has them answer.</summary>
        public Game ProposeTo(OtherGame other, int uid, string words, bool accept)
        {
            game.WithRing().WalkTo(game.Position + new Vector2(3, 0));
            var proposal = game.OpenProposal(uid);
            game.Fill(proposal.inputField, words).Click(proposal.confirmButton)
                .WalkTo(Player.GetPlayer(uid)!.IsometricPosition.XY, () => proposal.started_proposal);
            other.Do(them =>
            {
                var notice = them.WaitFor(() => UIMainManager.Instance.ProposalRequestNotificationPanel);
                them.Until(() => notice.acceptbutton.Interactable).Click(accept ? notice.acceptbutton : notice.refusebutton);
            });
            return game.Until(() => game.Has<MarriageProposalComplete>());
        }

        public Game TalkToPlanner() => game.TalkTo(WeddingPeople.Planner);
    }
}

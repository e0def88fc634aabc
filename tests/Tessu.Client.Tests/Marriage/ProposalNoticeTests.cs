/*
 * Checks that a new proposal is not handed the notice that is just closing. The first notice is
 * answered and the second created before the host runs again, so both exist at once; running the
 * host then finishes the first.
 */
using Tessu.Client.Tests.UI;
using Tessu.Social;
using Tessu.UI;

namespace Tessu.Client.Tests.Marriage;

/// <summary>The partner's notice of a proposal, when proposals come close together.</summary>
public sealed class ProposalNoticeTests : HubRig
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_proposal_that_comes_while_the_last_notice_fades_gets_a_notice_of_its_own(bool accepted)
    {
        var first = UIMainManager.Instance.ProposalRequestNotificationCreate();
        first.Init(1, 21, "Mali", "Marry me?");
        if (accepted)
        {
            first.Accept();
        }
        else
        {
            first.Refuse();
        }

        var second = UIMainManager.Instance.ProposalRequestNotificationCreate();
        second.Init(2, 22, "Pim", "Marry me?");
        host.Run(1);

        Assert.True(first.IsDestroyed);
        Assert.Same(second, UIMainManager.Instance.ProposalRequestNotificationPanel);
        // The second notice must keep its own request and a usable accept button, untouched by the
        // first one's closing.
        Assert.Equal((false, 2, true), (second.IsDestroyed, second.requestID, second.acceptbutton.Interactable));
        second.Refuse();
    }
}

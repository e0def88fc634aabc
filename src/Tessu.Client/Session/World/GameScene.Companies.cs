namespace Tessu.Session;

public sealed partial class GameScene
{
    /// <summary>One row of a member list: the member map takes the member's rank, then the panels hear of the row.</summary>
    public static void CompanyMember(int charId, int rankId, string rankName, string charName, int monthlyPerformance)
    {
        CompanyPermission.SetMemberRank(charId, rankId);
        InvokeGameSceneEvent(GameSceneEvent.EVENT_CREATE_COMPANY_MEMBER_LIST, charId, rankId, rankName, charName, monthlyPerformance);
    }
}

namespace Tessu.Session;

public sealed partial class GameScene
{
    /// <summary>One row of a member list: the member map takes the member's rank, then the panels hear of the row.</summary>
    public static void CompanyMamberList(int charId, int rankId, string rankName, string charName, int monthlyPerformance)
    {
        CompanyPermission.SetMemberRank(charId, rankId);
        InvokeGameSceneEvent(GameSceneEvent.EVENT_CREATE_COMPANY_MEMBER_LIST, charId, rankId, rankName, charName, monthlyPerformance);
    }

    /// <summary>Opens the company finder; a new one asks for its first page.</summary>
    public static void CreateGetCompany()
    {
        if (UIMainManager.Instance.GetCompany is null)
        {
            UIMainManager.Instance.GetCompanyCreate().ChangePage();
        }
    }

    /// <summary>One company of a page of the board, for the finder to list.</summary>
    public static void GetCompanyCreateSlot(int uid, string name, string info, int memberCount, int monthlyRevenue, int maxMembers) =>
        InvokeGameSceneEvent(GameSceneEvent.EVENT_GET_COMPANY_CREATE_SLOT, uid, name, info, memberCount, monthlyRevenue, maxMembers);

    /// <summary>The elevator's floors: the panel, made when none is open, adds a stop for each.</summary>
    public static void CompanyElevator(int[] floors, int currentFloor)
    {
        UIMainManager.Instance.CompanyElevatorPanelCreate();
        InvokeGameSceneEvent(GameSceneEvent.EVENT_COMPANY_ELEVATOR, floors.Length, floors, currentFloor);
    }
}

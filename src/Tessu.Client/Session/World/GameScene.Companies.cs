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

    /// <summary>A page of the board: the finder, made when none is open, takes the page and then each company.</summary>
    public static void GetCompanyPage(int pageCount, int page, IReadOnlyList<(int Id, string Name, string Description, int Members, int Revenue, int Max)> companies)
    {
        UIMainManager.Instance.GetCompanyCreate().SetPage(page, pageCount);
        foreach (var company in companies)
        {
            InvokeGameSceneEvent(GameSceneEvent.EVENT_GET_COMPANY_CREATE_SLOT, company.Id, company.Name, company.Description, company.Members,
                company.Revenue, company.Max);
        }
    }

    /// <summary>The elevator's floors: the panel, made when none is open, adds a stop for each.</summary>
    public static void CompanyElevator(int[] floors, int currentFloor)
    {
        UIMainManager.Instance.CompanyElevatorPanelCreate();
        InvokeGameSceneEvent(GameSceneEvent.EVENT_COMPANY_ELEVATOR, floors.Length, floors, currentFloor);
    }
}

namespace Tessu.Session;

// The houses a player may visit, and the rights in the current one.
public sealed partial class GameScene
{
    /// <summary>An entry is dropped while a player's card is open without a house panel; the card's button opens one.</summary>
    public static void HousingInfo(GetHomePanelR.HouseInfo houseInfo)
    {
        var panel = UIMainManager.Instance.GetHomePanel;
        if (panel is null && PlayerCardPanelR.instance is not null)
        {
            return;
        }

        (panel ?? UIMainManager.Instance.GetHomePanelCreate()).AddHousing(houseInfo);
    }

    public static void HousingPermission(PlayerPermission row, int houseUid, int ownerId)
    {
        PlayerPermissionManager.Set(houseUid, ownerId, row);
        InvokeGameSceneEvent(GameSceneEvent.EVENT_HOUSING_PERMISSION, row.charId);
    }
}

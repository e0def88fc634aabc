namespace Tessu.UI;

// The haunted schools' HUDs and screens, and the puzzle stations' windows.
public sealed partial class UIMainManager
{
    public SchoolHorror SurvivalHorrorMiniGameCreate() => OnHud<SchoolHorror>();

    public SchoolHorror2 SurvivalHorror2MiniGameCreate() => OnHud<SchoolHorror2>();

    public DocumentScreen DocumentScreenCreate() => OnPopup<DocumentScreen>();
}

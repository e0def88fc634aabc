namespace Tessu.Core;

public static partial class DeveloperMenu
{
    /// <summary>The rights rows of a list-style rights panel, over the house's rows or the players on the map.</summary>
    [DeveloperEntry(DeveloperTexts.PermissionSlots)]
    private static void OpenPermissionSlots() => UIMainManager.Instance.PermissionSlotPanelCreate().Init(PermissionSlotPanel.Sample());
}

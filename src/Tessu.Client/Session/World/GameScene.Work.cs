namespace Tessu.Session;

// Work at machines.
public sealed partial class GameScene
{
    /// <summary>A craft machine has opened to the player: its recipes that her recipe books allow.</summary>
    public static void CraftWorkOpen(int machineUid, string machineName, HashSet<int> allowedRecipeBookId) =>
        UIMainManager.Instance?.CraftRecipeSelectPanelCreate().Init(machineUid, machineName, allowedRecipeBookId);
}

namespace Tessu.UI;

// Work machines: crafting, automatic work and the time panels over machines.
public sealed partial class UIMainManager
{
    public CraftRecipeSelectPanel? CraftRecipeSelectPanel { get => field.OrNull(); private set; }

    public CraftPanel? CraftPanel { get => field.OrNull(); private set; }

    public AutoWorkTimePanel AutoWorkTimePanelCreate(SceneObject layer) => Template.Create<AutoWorkTimePanel>(layer);

    public CraftRecipeSelectPanel CraftRecipeSelectPanelCreate() => CraftRecipeSelectPanel = OnPopup<CraftRecipeSelectPanel>();

    public CraftPanel CraftPanelCreate() => CraftPanel = OnPopup<CraftPanel>();

    /// <summary>Tells the worker that the run succeeded; a failure needs no word, as the bars have shown it.</summary>
    public void ShowCraftResult(int workerUid, int machineUid, bool isSuccess)
    {
        if (isSuccess)
        {
            PopupActionsPanelCreate(CraftTexts.ResultHeader, CraftTexts.ResultText);
        }
    }
}

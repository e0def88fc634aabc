namespace Tessu.UI;

// Work machines: crafting, automatic work and the time panels over machines.
public sealed partial class UIMainManager
{
    public CraftRecipeSelectPanel? CraftRecipeSelectPanel { get => field.OrNull(); private set; }

    public CraftPanel? CraftingPanel { get => field.OrNull(); private set; }

    /// <summary>The recipe panel of the machine the player has open; each open message goes to it while it lasts.</summary>
    public AutoWorkRecipeSelectPanel? recipeSelectPanel { get => field.OrNull(); private set; }

    public AutoWorkTimePanel AutoWorkTimePanelCreate(SceneObject layer) => Template.Create<AutoWorkTimePanel>(layer);

    public AutoWorkRecipeSelectPanel AutoWorkRecipeSelectPanelCreate(AutoWorkManager.AutoWorkOpenPacket openPacket)
    {
        recipeSelectPanel = Open(recipeSelectPanel) ?? (GameEventSettings.GetData().use_new_auto_work_ui
            ? OnPopup<AutoWorkRecipeSelectPanelNewDesign>()
            : OnPopup<AutoWorkRecipeSelectPanel>());
        recipeSelectPanel.Init(openPacket);
        return recipeSelectPanel;
    }

    public AutoWorkRecordView AutoWorkRecordViewCreate() => OnPopup<AutoWorkRecordView>();

    public WorkMaterialFillerPanel? WorkMaterialFillerPanel { get => field.OrNull(); private set; }

    public WorkMaterialFillerPanel WorkMaterialFillerPanelCreate() => WorkMaterialFillerPanel = Replace(WorkMaterialFillerPanel, OnPopup<WorkMaterialFillerPanel>);

    public CraftRecipeSelectPanel CraftRecipeSelectPanelCreate() => CraftRecipeSelectPanel = OnPopup<CraftRecipeSelectPanel>();

    public CraftPanel CraftPanelCreate() => CraftingPanel = OnPopup<CraftPanel>();

    /// <summary>Tells the worker that the run made something; a failure needs no word, as the bars have shown it.</summary>
    public void ShowCraftResult(int workerUid, int machineUid, bool isSuccess)
    {
        if (isSuccess)
        {
            PopupActionsPanelCreate(CraftTexts.ResultHeader, CraftTexts.Made);
        }
    }
}

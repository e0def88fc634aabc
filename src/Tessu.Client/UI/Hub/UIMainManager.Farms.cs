/*
 * Keeps one of each farm window on the popup canvas. Open hands back the kept window unless it is
 * dismissed, so a call during its fade-out makes a new one, which takes over the reference.
 */
namespace Tessu.UI;

public sealed partial class UIMainManager
{
    public FarmManagePanel? FarmManagePanel { get => field.OrNull(); private set; }

    public FarmRecipeSelectPanel? FarmRecipeSelectPanel { get => field.OrNull(); private set; }

    public FarmPresetView? FarmPresetView { get => field.OrNull(); private set; }

    public FarmManagePanel FarmManagePanelCreate() => FarmManagePanel = Open(FarmManagePanel) ?? OnPopup<FarmManagePanel>();

    public FarmRecipeSelectPanel FarmRecipeSelectPanelCreate() => FarmRecipeSelectPanel = Open(FarmRecipeSelectPanel) ?? OnPopup<FarmRecipeSelectPanel>();

    public FarmPresetView FarmPresetViewPanelCreate() => FarmPresetView = Open(FarmPresetView) ?? OnPopup<FarmPresetView>();
}

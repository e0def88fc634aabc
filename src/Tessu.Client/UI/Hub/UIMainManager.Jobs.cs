namespace Tessu.UI;

public sealed partial class UIMainManager
{
    public SwitchJobPanel? SwitchJobPanel { get => field.OrNull(); private set; }

    public SwitchJobPanel SwitchJobPanelCreate() => SwitchJobPanel = Replace(SwitchJobPanel, OnPopup<SwitchJobPanel>);

    // PENDING GameScene.JobChange: ChangeClassPanelCreate, the three-second banner of text 1800

    // PENDING GameScene.SortLoading: LoadProcessPanelCreate, the panel shown while the server sorts
}

namespace Tessu.UI;

public sealed partial class UIMainManager
{
    public SwitchJobPanel? switchJobPanel { get => field.OrNull(); private set; }

    public SwitchJobPanel SwitchJobPanelCreate() => switchJobPanel = Replace(switchJobPanel, OnPopup<SwitchJobPanel>);
}

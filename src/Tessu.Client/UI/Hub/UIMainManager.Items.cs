namespace Tessu.UI;

public sealed partial class UIMainManager
{
    public DropItemPanelR DropItemPanelCreate() => OnPopup<DropItemPanelR>();

    /// <summary>A new one for every chest, also while another is open.</summary>
    public LockedChestPanel CreateLockedChestPanel() => OnPopup<LockedChestPanel>();
}

namespace Tessu.UI;

public sealed partial class UIMainManager
{
    public DropItemPanelR DropItemPanelCreate() => OnPopup<DropItemPanelR>();

    public ItemSelector ItemSelectorCreate() => OnPopup<ItemSelector>();

    public GemSelector GemSelectorCreate() => OnPopup<GemSelector>();

    /// <summary>A new one for every chest, also while another is open.</summary>
    public LockedChestPanel CreateLockedChestPanel() => OnPopup<LockedChestPanel>();
}

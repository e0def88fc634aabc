namespace Tessu.UI;

public sealed partial class UIMainManager
{
    /// <summary>The latest notices of items, over the popups.</summary>
    public DropItemPanelR? DropItemPanel { get => field.OrNull(); private set; }

    public DropItemPanelR DropItemPanelCreate() => DropItemPanel = PutOn(OnPopup<DropItemPanelR>(), Layer.Toast);

    public ItemSelector ItemSelectorCreate() => OnPopup<ItemSelector>();

    public GemSelector GemSelectorCreate() => OnPopup<GemSelector>();

    /// <summary>A new one for every chest, also while another is open.</summary>
    public LockedChestPanel CreateLockedChestPanel() => OnPopup<LockedChestPanel>();

    /// <summary>An instance's bag on the HUD.</summary>
    public InstanceInventoryPanel InstanceInventoryCreate() => OnHud<InstanceInventoryPanel>();

    /// <summary>A bare small inventory on the HUD, which the caller fills.</summary>
    public MiniInventory MiniInventoryCreate() => OnHud<MiniInventory>();

    /// <summary>An instance's bag in the lower pane of the HUD; none without a main HUD to hold it.</summary>
    public InstanceInventoryPanel? SongKranInstanceInventoryCreate() =>
        mainUI is { } hud ? Template.Create<InstanceInventoryPanel>(hud.lowerPanel_transform) : null;
}

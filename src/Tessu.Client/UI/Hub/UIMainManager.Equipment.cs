namespace Tessu.UI;

public sealed partial class UIMainManager
{
    public BankInventoryPanel? BankInventory { get => field.OrNull(); private set; }

    /// <summary>A new bank window, kept as the latest; the bank's own opening passes one over while another is open.</summary>
    public BankInventoryPanel BankInventoryCreate() => BankInventory = OnPopup<BankInventoryPanel>();

    public void CreateEquipmentPresetPanel() => OnPopup<EquipmentPresetPanel>();

    /// <summary>The one enhancement window, made when none is open.</summary>
    public EnhancementPanel CreateEnhancePanel() => EnhancementPanel.instance ?? OnPopup<EnhancementPanel>();

}

namespace Tessu.UI;

public sealed partial class UIMainManager
{
    public BankInventoryPanel? BankInventoryPanel { get => field.OrNull(); private set; }

    public BankInventoryPanel BankInventoryCreate() => BankInventoryPanel ??= OnPopup<BankInventoryPanel>();

    public EquipmentPresetPanel CreateEquipmentPresetPanel() => OnPopup<EquipmentPresetPanel>();

    /// <summary>The one enhancement window, made when none is open.</summary>
    public EnhancementPanel CreateEnhancePanel() => EnhancementPanel.instance ?? OnPopup<EnhancementPanel>();

}

namespace Tessu.UI;

public sealed partial class UIMainManager
{
    public EquipmentPresetPanel CreateEquipmentPresetPanel() => OnPopup<EquipmentPresetPanel>();
}

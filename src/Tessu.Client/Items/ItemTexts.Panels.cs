namespace Tessu.Items;

// The text ids of the inventory, bank, equipment, preset and enhancement windows.
public static partial class ItemTexts
{
    public const int MainSet = 943;
    public const int FashionSet = 944;
    public const int EquipmentPresets = 960;
    public const int DeletePresetQuestion = 961;
    public const int UsePreset = 962;
    public const int MainPresets = 963;
    public const int FashionPresets = 964;
}

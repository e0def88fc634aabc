/*
 * Names the numbers by which window texts are looked up; as constants they are copied into the
 * calling code when it is compiled, so callers must be rebuilt after a change.
 */
namespace Tessu.Items;

// The text ids of the inventory, bank, equipment, preset and enhancement windows.
public static partial class ItemTexts
{
    public const int Inventory = 500;
    public const int EquipmentTitle = 501;
    public const int Usable = 510;
    public const int Material = 511;
    public const int Key = 512;
    /// <summary>
    /// Within this class the name hides the enum EquipmentType in expressions, so a member of the
    /// enum needs its namespace in front there.
    /// </summary>
    public const int EquipmentType = 514;
    public const int Use = 518;
    public const int DropTitle = 531;
    public const int DropHowMany = 540;
    public const int DropForGood = 566;
    public const int Shortcuts = 574;
    public const int Collapse = 580;
    public const int CannotDropHere = 581;
    public const int EnhanceTitle = 5700;
    public const int OnlyEquipmentEnhances = 5707;
    public const int Enhance = 5719;
    public const int Sort = 909540;
    public const int MainSet = 943;
    public const int FashionSet = 944;
    public const int EquipmentPresets = 960;
    public const int DeletePresetQuestion = 961;
    public const int UsePreset = 962;
    public const int MainPresets = 963;
    public const int FashionPresets = 964;
}

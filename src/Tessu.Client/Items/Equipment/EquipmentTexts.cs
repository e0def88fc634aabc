/*
 * Numbers the texts of the equipment window, so that its code can name a text when it asks the
 * language lookup for one.
 */
namespace Tessu.Items;

/// <summary>The text ids of the equipment window.</summary>
public static class EquipmentTexts
{
    public const int Confirm = 3;
    public const int Main = 943;
    public const int Fashion = 944;
    public const int Tools = 945;
    public const int GeneralPage = 946;
    public const int Hint = 947;
    public const int AttributesPage = 948;
    public const int CombatPage = 949;
    public const int WorkPage = 950;
    public const int Presets = 960;
    /// <summary>
    /// A pattern: EquipmentPanelReborn.SelectEquipmentType formats it with the slot's display text.
    /// </summary>
    public const int FillSlot = 970;
    public const int LeaveEmpty = 971;
    public const int Job = 1801;
    public const int NextPage = 7310;
    public const int Gathering = 7324;
    public const int Precision = 7325;
}

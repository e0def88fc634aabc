/*
 * Holds the numeric text keys that farm code passes to Language and to popups, so that callers
 * such as FarmRecipeSlot and FarmRecipeSelectPanel need no bare numbers.
 */
namespace Tessu.Work;

/// <summary>The texts of farming by name.</summary>
public static class FarmTexts
{
    public const int Ok = 1;
    public const int Notice = 100;
    public const int PleaseNote = 531;
    public const int HarvestOfOther = 543;
    public const int GiftTitle = 2712;
    public const int GiftBagFull = 2713;
    public const int ReturnToOwner = 2715;
    public const int HarvestOthersQuestion = 2740;
    public const int GoOn = 2741;
    public const int Stop = 2742;
    public const int JobRequired = 2745;
    /// <summary>
    /// GrowthTime and WaterTime are formatted with one argument, the recipe's time as its plain
    /// number.
    /// </summary>
    public const int GrowthTime = 10002;
    public const int WaterTime = 10003;
    /// <summary>
    /// Fetched without arguments; FarmRecipeSlot puts the indent in front itself.
    /// </summary>
    public const int Materials = 10004;
    public const int EmptyPlot = 10005;
    public const int Preparing = 10006;
    public const int MissingMaterials = 10007;
    public const int Spoiled = 10008;
    public const int Water = 10010;
    public const int Plant = 10011;
    public const int Remove = 10012;
    public const int Harvest = 10013;
    public const int Seeds = 10014;
    public const int PresetWithoutPlot = 10015;
    /// <summary>
    /// Shown as a popup when the player confirms while no recipe slot is switched on.
    /// </summary>
    public const int ChooseARecipe = 10016;
    public const int Choose = 10017;
    public const int Preset = 10018;
    public const int Nothing = 10019;
    public const int Close = 10020;
    public const int Change = 10021;
    public const int NoPreset = 10022;
    public const int CancelQuestion = 10023;
    public const int PickUpQuestion = 10024;
    public const int Farm = 10098;
}

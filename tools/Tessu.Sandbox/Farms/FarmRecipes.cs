/*
 * Lists the farm's recipes once, for both the content build and the server.
 */
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Farms;

/// <summary>What the farm bed grows: a recipe of seeds, its times in minutes, and what it yields.</summary>
public sealed record FarmRecipe(int Id, Words Title, int Seed, int SeedAmount, int Crop, int CropAmount, int GrowthMinutes, int WaterMinutes)
{
    public const int Book = 1;
    public const string BedKind = "farm_bed";
    public const int BedKindId = 1;

    public static FarmRecipe Turnips { get; } = new(1001, new("Turnips", "หัวผักกาด", "カブ"), FarmItems.TurnipSeeds, 2, FarmItems.Turnip, 3, 1, 30);

    /// <summary>
    /// Ripens after 30 minutes on water that lasts 60.
    /// </summary>
    public static FarmRecipe Carrots { get; } = new(1002, new("Carrots", "แครอท", "ニンジン"), FarmItems.CarrotSeeds, 3, FarmItems.Carrot, 4, 30, 60);

    /// <summary>
    /// Must stay below the recipes it lists, as static initializers run in order and it would
    /// otherwise hold nulls.
    /// </summary>
    public static IReadOnlyList<FarmRecipe> All { get; } = [Turnips, Carrots];

    /// <summary>
    /// The id as text, such as "1001".
    /// </summary>
    public string Name => $"{Id}";

    public static FarmRecipe? Find(string name) => All.FirstOrDefault(recipe => recipe.Name == name);
}

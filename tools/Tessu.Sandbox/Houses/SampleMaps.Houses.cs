using Tessu.Minigames;
using static Tessu.Sandbox.Maps.SampleDecorations;

namespace Tessu.Sandbox.Maps;

public static partial class SampleMaps
{
    public const string HouseFile = "vtq_house_001";
    public const string LoftFile = "vtq_house_loft_001";

    /// <summary>Where the stairs up to the loft stand on a garden plot, beside the path.</summary>
    public static readonly (int X, int Y) PlotStairs = (15, 13);

    /// <summary>A garden plot that every player has a copy of; her cottage stands on it, and she furnishes both.</summary>
    public static SampleMap House { get; } =
        new SampleMap(907020, HouseFile, 18, 18) { Spawn = new(12, 14), MaxZoom = 420, Instance = InstanceType.PRIVATE_HOUSING }
            .Cover(Ground.Path, 10, 10, 17, 11).Cover(Ground.Path, 12, 11, 13, 17).Oval(Ground.Soil, 14.5f, 4.5f, 2, 1.5f)
            .Place(BlossomTree, 16, 16).Place(Pine, 2, 16).Place(Bush, 16, 2).Place(Daisies, (4, 14), (15, 7))
            .Place(Staircase, PlotStairs.X, PlotStairs.Y, name: "plot_stairs");

    /// <summary>
    /// The cottage's loft, the second floor of every house on a garden plot, up the stairs beside it. Like the plot, each owner has
    /// a copy of her own, which her visitors share.
    /// </summary>
    public static SampleMap HouseLoft { get; } =
        new SampleMap(907110, LoftFile, 10, 9) { Spawn = new(7, 6), IsIndoors = true, MaxZoom = 420 }
            .Cover(Ground.None, 0, 0, 9, 8).Cover(Ground.Planks, 1, 1, 9, 8).Cover(Ground.Carpet, 2, 4, 5, 7)
            .AlongX(Wall, 1, 4, 0).AlongX(WindowWall, 5, 8, 0).AlongY(Wall, 0, 1, 4).AlongY(WindowWall, 0, 5, 8)
            .Place(Bed, 1, 1).Place(Shelf, 5, 1).Place(PottedPlant, (9, 1), (1, 8)).Place(Stool, 4, 6)
            .Place(Staircase, 7, 8, name: "loft_stairs");

    /// <summary>A plot by the water that the estate agent sells.</summary>
    public static SampleMap LakesidePlot { get; } =
        new SampleMap(907021, "vtq_house_002", 18, 18) { Spawn = new(12, 14), MaxZoom = 420, Instance = InstanceType.PRIVATE_HOUSING }
            .Cover(Ground.Path, 10, 10, 17, 11).Pond(4.5f, 13.5f, 3.5f, 3).Place(Reeds, (2, 9), (8, 16)).Place(Tree, 16, 16).Place(Bush, 16, 2);

    /// <summary>A villa up on a rise, which the estate agent sells at auction.</summary>
    public static SampleMap HilltopVilla { get; } =
        new SampleMap(907022, "vtq_house_003", 18, 18) { Spawn = new(12, 14), MaxZoom = 420, Instance = InstanceType.PRIVATE_HOUSING }
            .Raise(1, 0, 0, 9, 9).Cover(Ground.Paving, 10, 10, 17, 11).Place(Pine, (2, 16), (16, 16)).Place(Tulips, (4, 14), (15, 7));

    /// <summary>A narrow house among its neighbours, at auction too.</summary>
    public static SampleMap RowHouse { get; } =
        new SampleMap(907023, "vtq_house_004", 18, 18) { Spawn = new(12, 14), MaxZoom = 420, Instance = InstanceType.PRIVATE_HOUSING }
            .Cover(Ground.Paving, 10, 0, 11, 17).Place(Lamp, 12, 16).Place(Planter, (9, 4), (9, 12));
}

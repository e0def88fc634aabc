using Tessu.Minigames;
using static Tessu.Sandbox.Maps.SampleDecorations;

namespace Tessu.Sandbox.Maps;

public static partial class SampleMaps
{
    public const string HouseFile = "vtq_house_001";

    /// <summary>A garden plot that every player has a copy of; her cottage stands on it, and she furnishes both.</summary>
    public static SampleMap House { get; } =
        new SampleMap(907020, HouseFile, 18, 18) { Spawn = new(12, 14), MaxZoom = 420, Instance = InstanceType.PRIVATE_HOUSING }
            .Cover(Ground.Path, 10, 10, 17, 11).Cover(Ground.Path, 12, 11, 13, 17).Oval(Ground.Soil, 14.5f, 4.5f, 2, 1.5f)
            .Place(BlossomTree, 16, 16).Place(Pine, 2, 16).Place(Bush, 16, 2).Place(Daisies, (4, 14), (15, 7));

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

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
}

using static Tessu.Sandbox.Maps.SampleDecorations;
using static Tessu.Sandbox.Maps.SampleMap;

namespace Tessu.Sandbox.Maps;

// Sunset Cove, up the coast from the camp: a sandy bay with a fishing pier, which the taxi reaches and a path leaves for the camp.
public static partial class SampleMaps
{
    public const string CoveFile = "vtq_etc_cove001";

    public static SampleMap Cove { get; } = BuildCove();

    private static SampleMap BuildCove() =>
        new SampleMap(907200, CoveFile, 36, 32) { Spawn = new(9, 16), Music = MapAtmosphere.FieldMusic }
            .Oval(Ground.Sand, 17, 16, 15, 13).Pond(28, 16, 6.5f, 11).Cover(Ground.Path, 0, 15, 7, 17)
            .Cover(Ground.Planks, 19, 15, 25, 16).Exit(CampFile, (1, 16), (5, 16))
            .Place(Signpost, 4, 14).Place(Lamp, (8, 13), (18, 14)).Place(Crate, (17, 12), (18, 18)).Place(Barrel, 16, 18)
            .Place(Rock, (12, 5), (11, 27), (21, 4), (22, 28)).Bench("cove_bench", 12, 19)
            .Mark(SpotKind.Fishing, "pier", 25, 15, Left).Mark(SpotKind.Clearing, "strand", 14, 10)
            .Scatter(16, Pine, Tree).Scatter(12, Bush, Rock).Scatter(24, Tuft, Daisies);
}

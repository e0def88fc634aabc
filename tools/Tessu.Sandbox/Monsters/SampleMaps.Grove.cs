using Tessu.Minigames;
using static Tessu.Sandbox.Maps.SampleDecorations;

namespace Tessu.Sandbox.Maps;

// The wild grove of the games host's dungeon list: a trodden glade ringed by old trees, with a muddy pond where the crocodiles lie.
public static partial class SampleMaps
{
    public static SampleMap Grove { get; } = BuildGrove();

    private static SampleMap BuildGrove() =>
        new SampleMap(Monsters.WildGrove.GroveMapId, Monsters.WildGrove.GroveFile, 30, 30) { Spawn = new(15, 17), Instance = InstanceType.DUNGEON, Music = MapAtmosphere.FieldMusic }
            .Oval(Ground.Path, 15, 16, 8.5f, 8.5f).Cover(Ground.Path, 14, 24, 16, 29).Pond(4, 16, 2.5f, 4)
            .Exit(TownFile, (15, 29), (15, 25)).Place(Signpost, 17, 26).Place(Stump, (6, 10), (24, 11), (23, 24))
            .Place(Reeds, (2, 12), (6, 20)).Place(LilyPads, 4, 17).Place(Rock, (9, 9), (21, 9))
            .Scatter(40, Tree, Tree, Pine).Scatter(24, Bush, BerryBush, Rock, Stump).Scatter(40, Tuft, Tuft, Daisies);
}

using Tessu.Minigames;
using static Tessu.Sandbox.Maps.SampleDecorations;
using static Tessu.Sandbox.Maps.SampleMap;

namespace Tessu.Sandbox.Maps;

// The basement under the old annex: one long room of bare boards, with old desks, lockers and shelves pushed to the walls.
public static partial class SampleMaps
{
    public static SampleMap Basement { get; } = BuildBasement();

    private static SampleMap BuildBasement() =>
        new SampleMap(Monsters.AnnexBasement.BasementMapId, Monsters.AnnexBasement.BasementFile, 18, 17) { Spawn = new(9, 9), Instance = InstanceType.DUNGEON, IsIndoors = true, MaxZoom = 420, Music = MapAtmosphere.NightMusic }
            .Cover(Ground.None, 0, 0, 17, 16).Cover(Ground.Planks, 1, 1, 17, 16).Cover(Ground.Carpet, 7, 7, 11, 11)
            .AlongX(Wall, 1, 17, 0).AlongY(Wall, 0, 1, 16)
            .Place(Locker, (3, 1), (5, 1), (14, 1)).Place(Shelf, (16, 1), (1, 15)).Place(SchoolDesk, (16, 6), (16, 13))
            .Place(Crate, (1, 2), (2, 14)).Place(Barrel, (16, 3)).Place(PottedPlant, 1, 10)
            .Exit(TownFile, (9, 16), (9, 13));
}

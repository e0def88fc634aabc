using Tessu.Story;
using static Tessu.Sandbox.Maps.SampleDecorations;
using static Tessu.Sandbox.Maps.SampleMap;

namespace Tessu.Sandbox.Maps;

public static partial class SampleMaps
{
    public const string OrangeLobbyFile = TutorialInfo.ORANGE_MANSION_MAP;

    /// <summary>
    /// The hall of Orange's mansion, where a newcomer first meets her; its door opens on the town. She waits halfway up the hall,
    /// between the tables: a step beyond the reach at which the walk back to her hands over to her talk, and near enough that one
    /// who comes in at the door sees her ahead, below the top of the screen and clear of the status panel.
    /// </summary>
    public static SampleMap OrangeLobby { get; } = BuildOrangeLobby();

    private static SampleMap BuildOrangeLobby() =>
        new SampleMap(907005, OrangeLobbyFile, 18, 28) { Spawn = new(9, 24), IsIndoors = true, MaxZoom = 420, Music = MapAtmosphere.TownMusic }
            .Cover(Ground.None, 0, 0, 17, 27).Cover(Ground.Planks, 1, 1, 17, 27).Cover(Ground.Carpet, 8, 4, 10, 27)
            .AlongX(Wall, 1, 6, 0).AlongX(WindowWall, 7, 11, 0).AlongX(Wall, 12, 17, 0)
            .AlongY(Wall, 0, 1, 8).AlongY(WindowWall, 0, 9, 19).AlongY(Wall, 0, 20, 27)
            .Place(Shelf, (3, 1), (14, 1)).Place(Hearth, 1, 5, Left).Place(Table, (4, 12), (13, 12)).Place(Stool, (4, 14), (13, 14))
            .Place(PottedPlant, (1, 1), (17, 1), (1, 26), (17, 26), (6, 4), (12, 4)).Place(Counter, (8, 2))
            .Exit(TownFile, (9, 27), (9, 24))
            .Mark(SpotKind.Npc, "orange", 7, 13);
}

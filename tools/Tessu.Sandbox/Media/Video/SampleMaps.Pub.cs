using static Tessu.Sandbox.Maps.SampleDecorations;
using static Tessu.Sandbox.Maps.SampleMap;

namespace Tessu.Sandbox.Maps;

// The Mermaid, a pub behind the inn whose screen shows the video that a guest asks for, to everyone there at the same moment.
public static partial class SampleMaps
{
    public const string PubFile = Tessu.Media.YoutubeManager.MAP_PUB_MERMAID_NAME;

    public static SampleMap Pub { get; } = BuildPub();

    /// <summary>The screen's tile, from whose side the guests ask for a video.</summary>
    public static (int X, int Y) PubScreen => (10, 1);

    private static SampleMap BuildPub() =>
        new SampleMap(907030, PubFile, 18, 14) { Spawn = new(9, 11), IsIndoors = true, MaxZoom = 420, Music = MapAtmosphere.NightMusic }
            .Cover(Ground.None, 0, 0, 17, 13).Cover(Ground.Planks, 1, 1, 17, 13).Cover(Ground.Carpet, 5, 2, 12, 6)
            .AlongX(Wall, 1, 16, 0).AlongY(Wall, 0, 1, 12)
            .Place(VideoScreen, PubScreen.X, PubScreen.Y, name: "pub_screen")
            .Place(Counter, (15, 4), (15, 8)).Place(Shelf, (14, 1)).Place(Barrel, (16, 1), (16, 2))
            .Place(Table, (4, 9), (12, 9)).Place(Stool, (3, 11), (5, 11), (11, 11), (13, 11), (6, 8), (10, 8))
            .Place(PottedPlant, (1, 1), (1, 12), (3, 1)).Bench("pub_bench", 1, 6, Left)
            .Exit(InnFile, (9, 13), (9, 10));
}

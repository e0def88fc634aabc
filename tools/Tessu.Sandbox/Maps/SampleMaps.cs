/*
 * Lays out the sample world's town, field, inn and camp as code and offers a lookup over the
 * world's maps. The static properties run the builders once, and a builder chains calls that alter
 * and return one and the same SampleMap. Later calls overwrite the ground or height that earlier
 * ones set, so their order is part of the design: broad ground first, then what lies on it, then
 * Scatter, which fills grass that is still free. All collects the maps by reflection, so a new
 * public property of type SampleMap is found without being registered, and Find searches that list
 * by file name.
 */
using System.Reflection;
using Tessu.WorldMaps;
using static Tessu.Sandbox.Maps.SampleDecorations;
using static Tessu.Sandbox.Maps.SampleMap;

namespace Tessu.Sandbox.Maps;

/// <summary>The sample world. A feature adds a map as one more public property, in a part of this class beside its own code.</summary>
public static partial class SampleMaps
{
    /// <summary>
    /// The maps refer to each other by these constants and not through the properties: the town is
    /// built before Field has a value, so reading Field.File in BuildTown would meet null, and the
    /// exits run both ways.
    /// </summary>
    public const string TownFile = WorldData.FallbackMap;
    public const string FieldFile = "vtq_field_001";
    public const string InnFile = "vtq_inn_001";
    public const string CampFile = "vtq_etc_camp001";

    public static SampleMap Town { get; } = BuildTown();

    public static SampleMap Field { get; } = BuildField();

    public static SampleMap Inn { get; } = BuildInn();

    public static SampleMap Camp { get; } = BuildCamp();

    /// <summary>
    /// Filled on first use, because the order in which static initializers run across the parts of
    /// a partial class is not defined. A builder must not read it: a map not yet built would be
    /// null and break the sort by id. Listed compares the property type exactly, so this list does
    /// not pick up itself.
    /// </summary>
    public static IReadOnlyList<SampleMap> All => field ??= [.. Listed<SampleMap>(typeof(SampleMaps)).OrderBy(map => map.Id)];

    /// <summary>
    /// Compares file names exactly, case included, and gives null when no map matches. If two maps
    /// shared a file name, the one with the lower id would win.
    /// </summary>
    public static SampleMap? Find(string file) => All.FirstOrDefault(map => map.File == file);

    /// <summary>The values of a catalogue's public properties of one type.</summary>
    internal static IEnumerable<T> Listed<T>(Type catalogue) => catalogue.GetProperties(BindingFlags.Public | BindingFlags.Static)
        .Where(property => property.PropertyType == typeof(T)).Select(property => (T)property.GetValue(null)!);

    private static SampleMap BuildTown()
    {
        // The id does double duty: Name needs exactly one row with it in the texts table, and
        // Scatter seeds its dice from it, so a new id also moves the strewn plants.
        var town = new SampleMap(907001, TownFile, 72, 72) { Spawn = new(41, 41), Weather = MapAtmosphere.Petals };
        // The roads run to the edge tiles 0 and 71, which lets GroundAt continue them outside the
        // map. An exit's second pair is a tile on this map, used by ArrivalFrom for players coming
        // back from there: someone from the field appears at (36, 66), four tiles short of the
        // warp at (36, 70).
        town.Cover(Ground.Path, 34, 0, 37, 71).Cover(Ground.Path, 0, 34, 71, 37)
            .Exit(FieldFile, (36, 70), (36, 66)).Exit(CampFile, (70, 36), (66, 36));
        // Comes after the roads, since its paving has to replace the path where they cross.
        AddSquare(town);
        AddStreets(town);
        AddTerrace(town);
        AddGardens(town);
        // Larger things need a wider clear patch, so the trees are strewn before the small plants
        // take the room. A choice listed twice is drawn twice as often: Tree has two chances in
        // four. The counts are upper limits, as Scatter gives up after 40 tries per piece. The
        // named pieces follow because the seed includes the number of decorations, so one more
        // placed earlier would reshuffle the plants. Place does not check for free tiles; put new
        // ones on paving, soil or sand, where nothing is strewn.
        return town.Scatter(34, Tree, Tree, BlossomTree, Pine).Scatter(26, Bush, BerryBush, Rock).Scatter(70, Daisies, Tulips, Tuft)
            .Place(MarketStall, 28, 28, name: "market_stall_west").Place(MarketStall, 26, 26, name: "market_stall_corner")
            .Place(RankingBoard, 29, 36, name: "ranking_board").Place(FarmBed, 51, 17, name: "farm_bed")
            .Place(Workbench, 27, 43, name: "workbench").Place(Oven, 30, 44, name: "oven")
            .Place(LogBook, 33, 44, name: "oven_log").Place(GameTable, 35, 31, name: "game_table")
            .Place(LadderTable, 39, 32, name: "ladder_table").Place(PairsTable, 31, 33, name: "pairs_table")
            .Place(BrochureStand, 44, 28, Left, name: "brochure_stand")
            .Place(Bonfire, 11, 53, name: "bonfire").Place(WaterPump, 16, 56, name: "water_pump").Place(FestivalDrum, 10, 59, name: "festival_drum");
    }

    /// <summary>
    /// Spot names are keys: SampleMap.Spot throws unless exactly one spot on the map bears the
    /// name. Bench and Exit add spots too, under the bench's name and the target's file name, so
    /// these count as taken.
    /// </summary>
    private static void AddSquare(SampleMap town) => town
        .Cover(Ground.Paving, 26, 26, 45, 45).Place(Fountain, 37, 37, name: "fountain")
        .Place(FruitStall, 32, 27).Place(FlowerStall, 27, 32, Left).Place(NoticeBoard, 26, 40, Left, name: "notice_board")
        .Place(Lamp, (40, 30), (30, 40), (45, 40), (25, 19), (19, 25)).Place(Crate, (33, 26), (26, 33))
        .AlongX(Planter, 39, 40, 26).AlongX(Planter, 28, 31, 45).AlongY(Planter, 45, 28, 31)
        .Bench("square_bench", 32, 36, Left).Bench("fountain_bench", 43, 45).Place(VanityMirror, 42, 33, name: "vanity_mirror")
        .Place(Wardrobe, 42, 30, name: "wardrobe")
        .Mark(SpotKind.Npc, "grocer", 31, 29).Mark(SpotKind.Npc, "florist", 29, 32, Left).Mark(SpotKind.Npc, "guide", 40, 35)
        .Mark(SpotKind.Npc, "crier", 39, 28).Mark(SpotKind.Npc, "musician", 32, 41, Left).Mark(SpotKind.Npc, "traveller", 35, 43);

    /// <summary>
    /// Houses on the road along x have their front row at y 31, and the path on rows 32 and 33
    /// joins them to the road at 34; the Left ones do the same with x. Move a house and its path
    /// together. Fence runs hold whole pieces only, so a remainder shorter than a piece stays open.
    /// </summary>
    private static void AddStreets(SampleMap town) => town
        .Place(RedHouse, 7, 31).Place(Bakery, 17, 31).Place(InnHouse, 56, 31).Place(GreenHouse, 67, 31)
        .Place(BlueHouse, 31, 7, Left).Place(Bank, 31, 17, Left).Place(Tailor, 31, 55, Left).Place(Smithy, 31, 66, Left)
        .Cover(Ground.Path, 5, 32, 6, 33).Cover(Ground.Path, 11, 32, 17, 33).Cover(Ground.Path, 49, 32, 56, 33)
        .Cover(Ground.Path, 65, 32, 66, 33).Cover(Ground.Path, 32, 5, 33, 6).Cover(Ground.Path, 32, 11, 33, 17)
        .Cover(Ground.Path, 32, 49, 33, 55).Cover(Ground.Path, 32, 60, 33, 66)
        .Place(Lamp, (9, 33), (33, 9), (58, 33), (33, 58), (19, 38), (38, 21), (51, 38), (38, 51), (66, 38), (38, 66))
        .AlongX(Fence, 1, 4, 33).AlongY(Fence, 33, 1, 4).AlongX(Fence, 60, 63, 33).AlongX(Fence, 6, 17, 39).AlongY(Fence, 39, 6, 17)
        .Place(Barrel, (57, 31), (32, 67)).Place(Crate, (18, 31), (31, 67)).Place(Signpost, (33, 69), (69, 33)).Place(Mailbox, 47, 32)
        .Exit(InnFile, (55, 32), (55, 35))
        .Mark(SpotKind.Npc, "baker", 13, 33).Mark(SpotKind.Npc, "banker", 33, 13, Left).Mark(SpotKind.Npc, "tailor", 33, 51, Left)
        .Mark(SpotKind.Npc, "smith", 33, 62, Left).Mark(SpotKind.Npc, "postman", 49, 33).Mark(SpotKind.Npc, "estate_agent", 66, 33);

    private static void AddTerrace(SampleMap town)
    {
        // Builds stairs from nested squares, largest first, as Raise sets a height and does not
        // add to it. Step 1 covers tiles 15 to 22, step 2 up to 21 and step 3 up to 20, so (21,
        // 17) gets 1, then 2, and keeps 2.
        for (var step = 1; step <= 3; step++)
        {
            town.Raise(step, 15, 15, 23 - step, 23 - step);
        }

        // Has to follow the loop: it lifts everything up to tile 19 to 4, including the corner
        // that the steps had set to 3. Going outward, the heights then fall 4, 3, 2, 1, 0. The
        // three overlapping pavings form one way from the hall down to the square.
        town.Raise(4, 0, 0, 19, 19).Cover(Ground.Paving, 9, 9, 18, 18).Cover(Ground.Paving, 15, 15, 22, 22)
            .Cover(Ground.Paving, 20, 20, 27, 27);
        // The town hall is Orange's mansion: its door leads back into her hall, where a newcomer who stepped out early finds her.
        town.Place(TownHall, 16, 8).Exit(OrangeLobbyFile, (15, 9), (15, 12)).Place(BlossomTree, (5, 12), (5, 17)).Place(Lamp, (13, 18), (18, 13))
            .AlongX(Fence, 1, 14, 19).AlongY(Fence, 19, 1, 14)
            .Bench("terrace_bench", 9, 15, Left).Mark(SpotKind.Npc, "mayor", 13, 11).Mark(SpotKind.Npc, "registrar", 12, 15, Left);
    }

    /// <summary>
    /// The planks are laid after the pond because they replace its water and so make a dry pier.
    /// Its end at (52, 56), the fishing spot, would otherwise be deep water.
    /// </summary>
    private static void AddGardens(SampleMap town) => town
        .Pond(56, 56, 7.5f, 8.5f).Cover(Ground.Path, 38, 55, 47, 57).Cover(Ground.Planks, 47, 55, 52, 57)
        .Place(Reeds, (52, 49), (53, 48), (63, 53), (59, 64), (50, 62)).Place(LilyPads, (58, 50), (61, 60), (53, 62)).Place(Lamp, 46, 54)
        .Bench("pond_bench", 56, 45).Mark(SpotKind.Fishing, "pier", 52, 56, Left).Mark(SpotKind.Npc, "angler", 45, 58)
        .Cover(Ground.Soil, 46, 8, 51, 11).Cover(Ground.Soil, 46, 14, 51, 17).Cover(Ground.Path, 38, 18, 53, 19)
        .AlongX(Cabbages, 46, 51, 9).AlongX(Cabbages, 46, 51, 11).AlongX(Fence, 44, 53, 6).Place(Haystack, 55, 9)
        .Place(FruitTree, (60, 8), (66, 8), (60, 14), (66, 14))
        .Mark(SpotKind.Npc, "farmer", 44, 16).Mark(SpotKind.Gathering, "orchard", 63, 18).Mark(SpotKind.Clearing, "allotment", 49, 15)
        .Oval(Ground.Sand, 13, 55, 6, 6).Cover(Ground.Path, 22, 38, 23, 56).Cover(Ground.Path, 19, 55, 21, 56)
        .AlongX(Fence, 16, 21, 47).Place(Gate, 23, 47, name: "park_gate").AlongX(Fence, 24, 29, 47)
        .Place(BlossomTree, (5, 50), (5, 60), (10, 46), (14, 66)).Bench("park_bench", 6, 56, Left).Place(Lamp, 9, 49)
        .Mark(SpotKind.Clearing, "fairground", 13, 55).Mark(SpotKind.Npc, "showman", 17, 49);

    /// <summary>
    /// The hill's upper level is raised after the lower one, which would flatten it otherwise. The
    /// clearings are marked before Scatter, which then keeps off the 7 by 7 tiles around them:
    /// near_meadow at (38, 20) reserves x 35 to 41 and y 17 to 23. The fishing spot at (16, 39) is
    /// on the sand, since the shallows reach only 6.5 tiles up from y 46.
    /// </summary>
    private static SampleMap BuildField() =>
        new SampleMap(907002, FieldFile, 60, 60) { Spawn = new(30, 6), Music = MapAtmosphere.FieldMusic }
            .Cover(Ground.Path, 29, 0, 31, 30).Cover(Ground.Path, 14, 28, 45, 30).Cover(Ground.Path, 43, 31, 45, 40)
            .Exit(TownFile, (30, 1), (30, 5)).Place(Signpost, 28, 5).Place(Lamp, (32, 4), (28, 27))
            .Raise(2, 0, 0, 13, 15).Raise(4, 0, 0, 8, 9).Place(Pine, (4, 4), (7, 7), (3, 13))
            .Pond(16, 46, 5.5f, 6.5f).Place(Reeds, (12, 41), (21, 44), (14, 52)).Place(LilyPads, 18, 49)
            .Cover(Ground.Soil, 38, 8, 47, 13).AlongX(Cabbages, 38, 47, 9).AlongX(Cabbages, 38, 47, 12).AlongX(Fence, 36, 49, 6)
            .Place(Haystack, (51, 10), (53, 14)).AlongY(Fence, 27, 10, 21).Bench("wayside_bench", 35, 27)
            .Mark(SpotKind.Npc, "ranger", 33, 10, Left).Mark(SpotKind.Npc, "herder", 25, 26).Mark(SpotKind.Fishing, "shore", 16, 39)
            .Mark(SpotKind.Clearing, "near_meadow", 38, 20).Mark(SpotKind.Clearing, "middle_meadow", 32, 40)
            .Mark(SpotKind.Clearing, "far_meadow", 47, 47).Mark(SpotKind.Clearing, "hill_meadow", 20, 19)
            .Mark(SpotKind.Gathering, "herbs", 23, 9).Mark(SpotKind.Gathering, "ore", 11, 18).Mark(SpotKind.Gathering, "timber", 52, 26)
            .Mark(SpotKind.Gathering, "berries", 25, 34).Mark(SpotKind.Gathering, "mushrooms", 30, 52)
            .Scatter(26, Tree, Tree, Pine, FruitTree).Scatter(30, Bush, BerryBush, Rock, Stump).Scatter(90, Daisies, Tulips, Tuft, Tuft)
            .Place(RedBucket, 27, 9, name: "red_bucket").Place(BlueBucket, 34, 8, name: "blue_bucket");

    /// <summary>
    /// Clears the ground first, then lays planks from tile 1 on, so row 0 and column 0 stay without
    /// a floor and carry the back walls. The partitions along x 15 leave y 7 and 8 open, and
    /// another gap after 16, as doorways to the two rooms. Those rooms are groups 2 and 3; the main
    /// hall keeps 0. There is no grass here, so Scatter would place nothing.
    /// </summary>
    private static SampleMap BuildInn() =>
        new SampleMap(907003, InnFile, 24, 21) { Spawn = new(7, 16), IsIndoors = true, MaxZoom = 420, Music = MapAtmosphere.NightMusic }
            .Cover(Ground.None, 0, 0, 23, 20).Cover(Ground.Planks, 1, 1, 23, 20).Cover(Ground.Carpet, 6, 8, 9, 20)
            .Cover(Ground.Carpet, 19, 5, 22, 8).Cover(Ground.Carpet, 19, 16, 22, 19).Room(2, 15, 0, 23, 10).Room(3, 15, 11, 23, 20)
            .AlongX(Wall, 1, 10, 0).AlongX(WindowWall, 11, 14, 0)
            .AlongY(Wall, 0, 1, 10).AlongY(WindowWall, 0, 11, 14).AlongY(Wall, 0, 15, 16)
            .AlongY(WindowWall, 0, 17, 20).AlongX(Partition, 16, 23, 0).AlongX(Partition, 16, 23, 11)
            .AlongY(Partition, 15, 1, 6).AlongY(Partition, 15, 9, 16).Place(Partition, 15, 20, Left)
            .Place(Shelf, (4, 1), (7, 1)).Place(Counter, (5, 5), (8, 5)).Place(Barrel, (1, 1), (1, 2)).Place(Hearth, 1, 9, Left)
            .Place(Table, (3, 14), (13, 4), (13, 13)).Place(Stool, (3, 16), (5, 13), (13, 6), (11, 3), (13, 15), (11, 12))
            .Place(PottedPlant, (1, 20), (9, 1), (23, 1), (23, 12)).Place(Bed, (18, 4), (18, 15)).Place(Shelf, (22, 1), (22, 12))
            .Bench("inn_bench", 1, 18, Left).Exit(TownFile, (8, 20), (8, 17)).Exit(PubFile, (10, 1), (10, 3))
            .Mark(SpotKind.Npc, "innkeeper", 10, 6).Mark(SpotKind.Npc, "regular", 4, 11, Left)
            .Mark(SpotKind.Npc, "lodger", 21, 6).Mark(SpotKind.Npc, "scholar", 21, 17);

    /// <summary>
    /// The path is laid over the western rim of the sand and runs to x 0, so it continues beyond
    /// the edge like the town's road. The spots are marked ahead of Scatter to keep trees off them.
    /// </summary>
    private static SampleMap BuildCamp() =>
        new SampleMap(907004, CampFile, 40, 40) { Spawn = new(6, 20), Music = MapAtmosphere.NightMusic }
            .Oval(Ground.Sand, 21, 20, 7, 7).Cover(Ground.Path, 0, 19, 14, 21).Exit(TownFile, (1, 20), (5, 20))
            .Place(Campfire, 21, 20, name: "campfire").Place(OrangeTent, 22, 12).Place(TealTent, 13, 16, Left).Place(TealTent, 29, 14)
            .Place(Stump, (18, 23), (24, 17)).Place(Crate, 17, 12).Place(Barrel, 24, 11).Place(Lamp, 8, 18).Place(Signpost, 4, 18)
            .Pond(31, 31, 4, 4.5f).Place(Reeds, (28, 28), (34, 29)).Bench("fireside_bench", 21, 16)
            .Mark(SpotKind.Npc, "camper", 24, 20, Left).Mark(SpotKind.Fishing, "shore", 31, 26).Mark(SpotKind.Gathering, "timber", 12, 29)
            .Mark(SpotKind.Clearing, "glade", 19, 32).Scatter(24, Pine).Scatter(12, Bush, Rock, Stump).Scatter(30, Daisies, Tuft);
}

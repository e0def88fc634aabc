/*
 * Lays out the haunted school as one indoor map of 28 by 22 cells, built in a single chain:
 * ground, rooms, walls, placed decorations, then the exit to the town. The names given to Place
 * tie the map to play, since SchoolStations holds its stations under the same names, such as
 * fuse_board, and looks them up by them.
 */
using Tessu.Minigames;
using static Tessu.Sandbox.Maps.SampleDecorations;
using static Tessu.Sandbox.Maps.SampleMap;

namespace Tessu.Sandbox.Maps;

// The haunted school, where both of the games host's school nights are played.
public static partial class SampleMaps
{
    /// <summary>
    /// SchoolRadioModule compares the entered map's name with this constant to tell that a player
    /// is in the school.
    /// </summary>
    public const string SchoolFile = "vtq_sh_school001";

    public static SampleMap School { get; } = BuildSchool();

    /// <summary>
    /// The covers overlap and go from the widest to the narrowest: none over the whole map, planks
    /// from (1, 1), then carpet on rows 10 to 12. The partitions on row 9 leave out columns 4 to 5,
    /// 13 to 14 and 22 to 23, one gap for each of the three rooms above the hall.
    /// </summary>
    private static SampleMap BuildSchool() =>
        new SampleMap(907019, SchoolFile, 28, 22) { Spawn = new(14, 19), Instance = InstanceType.SURVIVAL_HORROR, IsIndoors = true, MaxZoom = 420, Music = MapAtmosphere.NightMusic }
            .Cover(Ground.None, 0, 0, 27, 21).Cover(Ground.Planks, 1, 1, 27, 21).Cover(Ground.Carpet, 1, 10, 27, 12)
            .Room(2, 1, 0, 9, 8).Room(3, 10, 0, 18, 8).Room(4, 19, 0, 27, 8)
            .AlongX(Wall, 1, 27, 0).AlongY(Wall, 0, 1, 21)
            .AlongX(Partition, 1, 3, 9).AlongX(Partition, 6, 12, 9).AlongX(Partition, 15, 21, 9).AlongX(Partition, 24, 27, 9)
            .AlongY(Partition, 9, 1, 8).AlongY(Partition, 18, 1, 8)
            .Place(Blackboard, 6, 1, name: "lab_blackboard").Place(ChemistryBench, 4, 5, name: "chemistry_bench")
            .Place(SchoolDesk, 2, 3).Place(PaperDesk, 8, 6, name: "lab_desk").Place(Shelf, 8, 1)
            .Place(Terminal, 13, 3, name: "terminal").Place(SafeBoxKeypad, 17, 1, name: "keypad_safe").Place(SchoolDesk, 11, 6).Place(PaperDesk, 16, 6, name: "computer_desk")
            .Place(SafeBoxDial, 26, 1, name: "dial_safe").Place(PaperDesk, 26, 5, name: "paper_desk").Place(FuseBox, 20, 1, name: "fuse_box")
            .Place(Locker, 5, 13, name: "locker_west").Place(Locker, 17, 13, name: "locker_middle").Place(Locker, 23, 13, name: "locker_east")
            .Place(Locker, 11, 13, name: "hall_locker").Place(PottedPlant, 27, 13)
            .Place(SlidingBoard, 8, 17, name: "sliding_board").Place(SchoolDesk, (4, 16), (4, 19), (11, 16), (11, 19), (20, 16), (23, 16))
            .Place(SchoolGate, 26, 19, Left, name: "school_gate").Place(Counter, 22, 20)
            .Place(FuseBoard, 12, 16, name: "fuse_board").Place(Switchboard, 16, 16, name: "switchboard")
            .Place(LockedCabinet, 20, 19, name: "locked_cabinet").Place(Piano, 24, 16, name: "music_piano")
            .Place(VentGrille, 20, 13, name: "hall_vent")
            .Place(Televisions, 20, 5, name: "staff_televisions").Place(Candles, 19, 17, name: "altar_candles").Place(Shrine, 2, 7, name: "shrine_talismans")
            .Place(ChemistryShelf, 10, 7, name: "chemistry_shelf").Place(Portrait, 23, 1, name: "staff_portrait")
            .Place(KickBooth, 8, 20, name: "fair_kick").Place(DartsBooth, 17, 21, name: "fair_darts").Place(CansBooth, 15, 7, name: "fair_cans")
            .Exit(TownFile, (14, 21), (14, 18));
}

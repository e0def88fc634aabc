/*
 * Holds the fixed list of gathering node kinds and the drawing of each. GatheringContent goes
 * through All to write the table and pictures, calling each kind's Draw, while GatheringModule
 * uses Find to turn a map's spot name into the kind that grows there. The list is built once and
 * keeps no state of play: the uses left in a node are counted by GatheringModule.
 */
using Tessu.Avatars;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Maps;
using Tessu.Units;
using static Tessu.Sandbox.Maps.Palette;

namespace Tessu.Sandbox.Objects;

/// <summary>A kind of gathering node: where it grows, what it gives, the tool it asks for and the game that harvests it.</summary>
/// <param name="Spot">The name of the gathering spots where it stands.</param>
public sealed record GatheringNodeKind(
    int Id, string Spot, Words Name, int Level, int ItemId, EquipmentType? Tool, Gathering.MinigameType Game, Action<Sketch> Draw)
{
    /// <summary>
    /// Hp of a fresh node. Each finished harvest takes one, so it goes 3, 2, 1, 0; at 0 the node is
    /// despawned, and it regrows with 3 again.
    /// </summary>
    public const int Uses = 3;
}

/// <summary>The sample world's nodes. Each gathering spot of a map names the kind that grows there.</summary>
public static class GatheringNodes
{
    /// <summary>
    /// Ids of the items that a harvest drops, not of the nodes, which count from 810001.
    /// </summary>
    public const int Herb = 300004;
    public const int Apple = 200002;
    public const int Berries = 300009;
    public const int Mushroom = 300010;
    public const int CopperOre = 300003;
    public const int Log = 300001;

    /// <summary>
    /// Spot and Id should stay unique, since both lookups return the first match. A new kind also
    /// needs map spots that bear its Spot name, or it grows nowhere.
    /// </summary>
    public static IReadOnlyList<GatheringNodeKind> All { get; } =
    [
        new(810001, "herbs", new("Herb Patch", "แปลงสมุนไพร", "薬草の茂み"), 1, Herb, null, Gathering.MinigameType.NONE, HerbPatch),
        new(810002, "berries", new("Berry Bush", "พุ่มเบอร์รี่", "ベリーの茂み"), 2, Berries, null, Gathering.MinigameType.SLIDER, BerryBush),
        new(810003, "ore", new("Copper Vein", "สายแร่ทองแดง", "銅の鉱脈"), 5, CopperOre, EquipmentType.PICKAXE,
            Gathering.MinigameType.SLIDER, CopperVein),
        new(810004, "timber", new("Fallen Oak", "ต้นโอ๊กล้ม", "倒れた樫の木"), 4, Log, EquipmentType.WOOD_CUTTING_AXE,
            Gathering.MinigameType.SLIDER, FallenOak),
        new(810005, "mushrooms", new("Mushroom Ring", "วงเห็ด", "きのこの輪"), 3, Mushroom, null, Gathering.MinigameType.SLIDER, Mushrooms),
        new(810006, "orchard", new("Apple Tree", "ต้นแอปเปิล", "りんごの木"), 1, Apple, null, Gathering.MinigameType.SLIDER, AppleTree),
    ];

    /// <summary>
    /// Gives null for a name that no kind has; GatheringModule then leaves the spot empty and
    /// spends no uid on it.
    /// </summary>
    public static GatheringNodeKind? Find(string spot) => All.FirstOrDefault(kind => kind.Spot == spot);

    public static GatheringNodeKind? Get(int id) => All.FirstOrDefault(kind => kind.Id == id);

    /// <summary>
    /// The gold dots share their centres with the white ones and are smaller (1.2 against 3), so
    /// they come last to show as the hearts of the flowers.
    /// </summary>
    private static void HerbPatch(Sketch s) => s.Shadow(60)
        .Cloud(Needle, (-16, 6, 9), (14, 6, 9), (0, 12, 11)).Dots(Leaf, (-9, 16, 6), (9, 15, 6), (0, 22, 7))
        .Dots(Color.White, (-12, 22, 3), (6, 27, 3), (14, 18, 3)).Dots(Gold, (-12, 22, 1.2f), (6, 27, 1.2f), (14, 18, 1.2f));

    /// <summary>
    /// Each white glint sits one unit left of and above a berry's centre: (-14, 12) gives (-15,
    /// 13), and (5, 27) gives (4, 28).
    /// </summary>
    private static void BerryBush(Sketch s) => s.Shadow(64)
        .Cloud(Leaf, (-14, 10, 13), (14, 10, 13), (0, 19, 16)).Dots(Sketch.Lighter(Leaf), (-5, 25, 6))
        .Dots(Violet, (-14, 12, 4), (5, 27, 4), (15, 13, 4), (0, 10, 4), (-4, 18, 4)).Dots(Color.White, (-15, 13, 1.2f), (4, 28, 1.2f));

    /// <summary>
    /// The Sketch calls come before Paint, because the Path calls after it go to another object.
    /// The orange veins are three open lines inside the stone's outline.
    /// </summary>
    private static void CopperVein(Sketch s) => s.Shadow(70)
        .Shape(Stone, "M -28 2 L -22 26 L -4 36 L 18 28 L 28 4 Q 0 -14 -28 2 Z")
        .Paint.Path("M 6 -3 L 9 16 L 18 25 L 26 5 Z", Sketch.Darker(Stone))
        .Path("M -16 10 l 6 6 l -2 6 M -2 22 l 7 -4 l 3 5 M 10 8 l 4 6", Tessu.Engine.Rendering.Brush.Stroke(Orange, 3.5f));

    /// <summary>
    /// The ring's Rect takes a corner and a size, so x = -9 with a width of 18 centres it on 0,
    /// like the log's end.
    /// </summary>
    private static void FallenOak(Sketch s) => s.Shadow(90)
        .Drum(Bark, 18, 0, 20, Sketch.Lighter(Wood)).Shape(Bark, "M 14 6 L 44 -6 L 50 8 L 20 20 Z")
        .Dots(Leaf, (-14, 26, 7), (48, 4, 6)).Paint.Oval(new Rect(-9, 15, 18, 9), Tessu.Engine.Rendering.Brush.Stroke(Bark, 1.5f));

    /// <summary>
    /// Each stem is drawn before the cap that hides its top. The three go from back to front, their
    /// feet at y 0, -4 and -10.
    /// </summary>
    private static void Mushrooms(Sketch s) => s.Shadow(60)
        .Shape(Cream, "M -14 0 h 6 v 12 h -6 Z").Oval(Red, new(-11, 14), 24, 14).Dots(Color.White, (-15, 16, 2.4f), (-7, 18, 2))
        .Shape(Cream, "M 8 -4 h 5 v 9 h -5 Z").Oval(Orange, new(10, 6), 18, 10).Dots(Color.White, (8, 8, 1.8f))
        .Shape(Cream, "M -2 -10 h 4 v 7 h -4 Z").Oval(Red, new(0, -3), 14, 8);

    /// <summary>
    /// The lighter leaves have smaller radii than the dark cloud beneath (22 against 26, 34 against
    /// 36), which leaves a dark rim. The crown reaches down to y 40 and so covers the top of the
    /// trunk at 52.
    /// </summary>
    private static void AppleTree(Sketch s) => s.Shadow(90)
        .Shape(Bark, "M -9 0 q 9 -6 18 0 q -3 18 -2 52 H -7 q 1 -36 -2 -52 Z")
        .Cloud(Sketch.Darker(Leaf), (-26, 66, 26), (26, 66, 26), (0, 96, 36)).Dots(Leaf, (-27, 71, 22), (25, 72, 22), (0, 96, 34))
        .Dots(Red, (-24, 62, 5), (16, 104, 5), (30, 72, 5), (3, 78, 5), (-18, 92, 5), (10, 60, 4));
}

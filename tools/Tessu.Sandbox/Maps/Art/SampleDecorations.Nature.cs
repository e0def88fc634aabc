/*
 * Defines the plants, rocks and other outdoor scenery as shared decorations. Broadleaf and Shrub
 * hold the drawing that several of them have in common, and the rest draw themselves in their own
 * callbacks. Path strings and triples of x, y and size are in picture units with y pointing up,
 * and later shapes cover earlier ones. Pieces with IsSolid set to false are left out of the
 * minimap pictures.
 */
using static Tessu.Sandbox.Maps.Palette;

namespace Tessu.Sandbox.Maps;

public static partial class SampleDecorations
{
    public static SampleDecoration Tree { get; } = Broadleaf(700040, Leaf, null);

    public static SampleDecoration BlossomTree { get; } = Broadleaf(700041, Blossom, Color.White);

    public static SampleDecoration FruitTree { get; } = Broadleaf(700042, Color.Hex(0x6DBB5E), Red);

    /// <summary>
    /// Three tiers from the bottom up, each overlapping the tip of the one below: the first ends at
    /// 108 and the second begins at 84. Each is mixed further towards Leaf, so the tree lightens to
    /// its top.
    /// </summary>
    public static SampleDecoration Pine { get; } = new(700043, new(2, 2, 11), s => s
        .Shadow(96).Shape(Bark, "M -8 0 q 8 -6 16 0 V 40 H -8 Z")
        .Shape(Needle, "M -58 40 Q 0 14 58 40 Q 28 72 14 108 H -14 Q -28 72 -58 40 Z")
        .Shape(Color.Lerp(Needle, Leaf, 0.4f), "M -46 84 Q 0 62 46 84 Q 22 112 10 144 H -10 Q -22 112 -46 84 Z")
        .Shape(Color.Lerp(Needle, Leaf, 0.8f), "M -33 126 Q 0 108 33 126 Q 12 154 0 184 Q -12 154 -33 126 Z"));

    public static SampleDecoration Bush { get; } = new(700044, new(1, 1, 2), s => Shrub(s));

    public static SampleDecoration BerryBush { get; } =
        new(700045, new(1, 1, 2), s => Shrub(s).Dots(Pink, (-14, 12, 3.4f), (5, 27, 3.4f), (15, 13, 3.4f), (0, 10, 3.4f)));

    public static SampleDecoration Rock { get; } = new(700046, new(1, 1, 2), s => s
        .Shadow(60).Shape(Stone, "M -25 2 L -19 22 L -2 31 L 17 24 L 26 3 Q 0 -12 -25 2 Z")
        .Paint.Path("M 6 -3 L 8 14 L 16 22 L 23 4 Z", Sketch.Darker(Stone)));

    /// <summary>
    /// The ring's rectangle is centred on (0, 15), the height at which the drum ends, so it lies on
    /// the cut face.
    /// </summary>
    public static SampleDecoration Stump { get; } = new(700047, new(1, 1, 1), s => s
        .Shadow(50).Drum(Bark, 17, 0, 15, Lighter(Wood)).Paint.Oval(new Rect(-8, 11, 16, 8), Stroke(Bark, 1.5f)));

    public static SampleDecoration Haystack { get; } = new(700048, new(2, 2, 4), s => s
        .Shadow(110).Shape(Lighter(Gold), "M -46 0 C -50 96 50 96 46 0 Q 0 -26 -46 0 Z")
        .Paint.Path("M -26 8 l 3 18 M -2 0 v 18 M 24 8 l -3 18 M -12 38 l 3 14 M 12 36 l -3 14", Stroke(Orange, 2.4f)));

    public static SampleDecoration Daisies { get; } =
        new(700049, new(1, 1, 1), s => s.Flowers(Color.White, new(2, 5), new(-14, -2), new(14, -5))) { IsSolid = false };

    public static SampleDecoration Tulips { get; } =
        new(700050, new(1, 1, 1), s => s.Flowers(Violet, new Vector2(-4, 5)).Flowers(Pink, new(13, 0), new(-13, -6))) { IsSolid = false };

    public static SampleDecoration Tuft { get; } = new(700051, new(1, 1, 1), s =>
        s.Paint.Path("M -6 0 q -1 8 -7 13 M 0 0 q 0 10 -1 18 M 6 0 q 1 8 7 13", Stroke(Leaf, 3)))
    { IsSolid = false };

    /// <summary>
    /// The stalks come before the heads, which sit just above their tips: the first stalk ends at
    /// (-13, 34) and its head is centred on (-13, 36). Moving a stalk means moving its head.
    /// </summary>
    public static SampleDecoration Reeds { get; } = new(700052, new(1, 1, 3), s =>
    {
        s.Paint.Path("M -8 0 q 0 20 -5 34 M 1 -3 v 46 M 9 0 q 0 16 6 28 M -3 -2 q -8 14 -19 17 M 5 -2 q 6 10 18 13", Stroke(Needle, 3));
        s.Oval(Bark, new(-13, 36), 7, 17).Oval(Bark, new(1, 46), 7, 18).Oval(Bark, new(15, 31), 7, 15);
    })
    { IsSolid = false };

    /// <summary>
    /// The size has height 0, as the pads lie flat. The blossom's path starts at the centre of the
    /// larger pad.
    /// </summary>
    public static SampleDecoration LilyPads { get; } = new(700053, new(1, 1, 0), s => s
        .Oval(Leaf, new(-12, 2), 34, 17).Oval(Lighter(Leaf), new(19, -5), 24, 12)
        .Shape(Blossom, "M -12 2 l -9 9 l 6 -1 l 3 7 l 3 -7 l 6 1 Z"))
    { IsSolid = false };

    /// <summary>
    /// One cabbage at the middle of each of the two tiles, with the pale heart drawn over the outer
    /// leaves.
    /// </summary>
    public static SampleDecoration Cabbages { get; } = new(700054, new(2, 1, 1), s =>
        Array.ForEach([s.At(0.5f, 0.5f, 0), s.At(1.5f, 0.5f, 0)], at => s
            .Cloud(Leaf, (at.X - 9, at.Y + 3, 7), (at.X + 9, at.Y + 3, 7)).Cloud(Color.Hex(0xB6E08A), (at.X, at.Y + 7, 9))))
    { IsSolid = false };

    private static Color Lighter(Color color) => Sketch.Lighter(color);

    /// <summary>
    /// Returns the sketch so that BerryBush can add its berries on top.
    /// </summary>
    private static Sketch Shrub(Sketch s) =>
        s.Shadow(64).Cloud(Leaf, (-14, 10, 13), (14, 10, 13), (0, 19, 16)).Dots(Lighter(Leaf), (-5, 25, 6));

    /// <summary>
    /// The crown is laid twice: dark circles first, then the leaf colour, with the lower circles
    /// raised and the outer ones smaller, so that a dark edge shows beneath. Its lowest circle
    /// reaches down to 48 and hides the trunk's end at 66.
    /// </summary>
    private static SampleDecoration Broadleaf(int id, Color leaves, Color? fruit) => new(id, new(2, 2, 10), s =>
    {
        s.Shadow(104).Shape(Bark, "M -11 0 q 11 -7 22 0 q -4 20 -3 66 H -8 q 1 -46 -3 -66 Z")
            .Cloud(Sketch.Darker(leaves), (-31, 82, 32), (31, 82, 32), (0, 76, 28), (0, 118, 44))
            .Dots(leaves, (-33, 87, 28), (30, 88, 28), (0, 88, 28), (0, 118, 44)).Dots(Lighter(leaves), (-12, 132, 19), (-41, 94, 9));
        // A null fruit leaves the crown plain, as for Tree.
        if (fruit is { } color)
        {
            s.Dots(color, (-30, 78, 5), (20, 128, 5), (38, 88, 5), (4, 94, 5), (-22, 110, 5));
        }
    });
}

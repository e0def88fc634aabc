/*
 * Defines the furniture and walls of rooms as shared decorations, each an id, a size and a
 * callback that draws it on a Sketch. Shapes are painted in call order, so parts further back or
 * lower down come first. Box, Front and s.At take tile coordinates, while Drum, Cloud and bare
 * vectors are in the picture's own units. No initializer reads another decoration, so their order
 * is free.
 */
using static Tessu.Sandbox.Maps.Palette;

namespace Tessu.Sandbox.Maps;

public static partial class SampleDecorations
{
    /// <summary>
    /// This matches the height in the sizes of the three wall pieces; change them together.
    /// </summary>
    private const float WallHeight = 10;

    public static SampleDecoration Wall { get; } = new(700060, new(2, 1, 10), s => Panelling(s, WallHeight));

    public static SampleDecoration WindowWall { get; } = new(700061, new(2, 1, 10), s => Panelling(s, WallHeight)
        .Front(Wood, 1, 0.3f, 1.7f, 3.8f, 8.4f).Front(Glass, 1, 0.45f, 1.55f, 4.2f, 8)
        .Line(Sketch.Ink, 1.5f, new(1, 1, 4.2f), new(1, 1, 8)));

    /// <summary>A room's own wall, which is cut down for those outside the room.</summary>
    public static SampleDecoration Partition { get; } =
        new(700062, new(2, 1, 10), s => Panelling(s, WallHeight)) { DrawBack = s => Panelling(s, 2) };

    public static SampleDecoration Counter { get; } = new(700063, new(3, 1, 3), s => s
        .Box(Bark, new(0, 0.1f, 0), new(3, 0.9f, 2.7f)).Box(Wood, new(0, 0, 2.7f), new(3, 1, 3.1f))
        .Front(Wood, 0.9f, 0.3f, 2.7f, 0.6f, 2).Oval(Cream, s.At(1, 0.5f, 3.2f), 24, 12));

    public static SampleDecoration Shelf { get; } = new(700064, new(2, 1, 7), s =>
    {
        // Each row starts two colours further on: Red, then Gold, then Pink. Books alternate
        // between 1.1 and 1.4 high, which stays within the 1.7 of the recess.
        Color[] spines = [Red, Teal, Gold, Blue, Pink];
        s.Box(Bark, new(0, 0.1f, 0), new(2, 0.8f, 7));
        for (var row = 0; row < 3; row++)
        {
            var z = 0.6f + row * 2.1f;
            s.Front(Iron, 0.8f, 0.15f, 1.85f, z, z + 1.7f);
            for (var i = 0; i < spines.Length; i++)
            {
                s.Front(spines[(i + row * 2) % spines.Length], 0.8f, 0.25f + i * 0.3f, 0.55f + i * 0.3f, z, z + 1.1f + i % 2 * 0.3f);
            }
        }
    });

    public static SampleDecoration Hearth { get; } = new(700065, new(3, 1, 6), s => s
        .Box(Stone, new(0.1f, 0, 0), new(2.9f, 0.9f, 5)).Box(Wood, new(0, 0, 5), new(3, 1, 5.5f)).Front(Iron, 0.9f, 0.7f, 2.3f, 0, 3.4f)
        .Flame(s.At(1.5f, 0.9f, 0.2f), 14).Glow(Lamplight, s.At(1.5f, 1.5f, 1), 240, 0.8f));

    /// <summary>
    /// The drums stack, each starting where the last one ended: foot to 4, stem to 34, top to 40.
    /// The candle spans 42 to 58, and its flame sits at 58.
    /// </summary>
    public static SampleDecoration Table { get; } = new(700066, new(2, 2, 3), s => s
        .Shadow(96).Drum(Bark, 16, 0, 4).Drum(Bark, 6, 4, 34).Drum(Wood, 46, 34, 40).Oval(Cream, new(-20, 38), 26, 13)
        .Shape(Cream, "M 6 42 h 8 v 16 h -8 Z").Flame(new(10, 58), 4).Glow(Lamplight.WithAlpha(0.7f), new(0, 40), 170, 0.8f));

    public static SampleDecoration Stool { get; } =
        new(700067, new(1, 1, 1), s => s.Shadow(40).Drum(Bark, 11, 0, 14).Drum(Red, 16, 14, 19));

    public static SampleDecoration PottedPlant { get; } = new(700068, new(1, 1, 4), s => s
        .Shadow(44).Drum(Orange, 14, 0, 20, Earth).Cloud(Leaf, (-11, 36, 12), (11, 38, 12), (0, 52, 14)).Dots(Lighter(Leaf), (-4, 56, 5)));

    /// <summary>
    /// Painted from the headboard forward. The blanket starts at 1.4, past the pillow's end at 1.1,
    /// and is slightly wider and higher than the mattress so that it covers it.
    /// </summary>
    public static SampleDecoration Bed { get; } = new(700069, new(2, 4, 2), s => s
        .Box(Bark, new(0, 0, 0), new(2, 0.2f, 3.4f)).Box(Wood, new(0, 0.2f, 0), new(2, 4, 1))
        .Box(Cream, new(0.05f, 0.2f, 1), new(1.95f, 3.9f, 1.7f)).Box(Color.White, new(0.4f, 0.4f, 1.7f), new(1.6f, 1.1f, 2.1f))
        .Box(Blue, new(0, 1.4f, 0.8f), new(2, 3.95f, 1.9f)));

    /// <summary>
    /// The wainscot is capped at the wall's height, so the Partition cut down to 2 gets 2 and not
    /// 2.6.
    /// </summary>
    private static Sketch Panelling(Sketch s, float height) =>
        s.Box(Cream, new(0, 0.6f, 0), new(2, 1, height), Bark).Front(Wood, 1, 0, 2, 0, MathF.Min(height, 2.6f));
}

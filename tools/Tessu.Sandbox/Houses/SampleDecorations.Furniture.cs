/*
 * Builds each piece of furniture once, from an id, a size and a function that draws it with
 * chained shapes. Boxes and fronts are measured in the same units as the size, while shadows,
 * drums and ovals use a finer scale. Calls run in the order written, which matters where shapes
 * overlap, as in the rings of the rug. Ids 500007 to 500012 must stay equal to the constants in
 * HouseItems.
 */
using static Tessu.Sandbox.Maps.Palette;

namespace Tessu.Sandbox.Maps;

// The furniture that a player places in her house; each piece's id is its item's.
public static partial class SampleDecorations
{
    /// <summary>
    /// Base, seat and back meet at heights 1 and 1.6, so raising one means moving the next; the
    /// back ends at 3, the height in the size.
    /// </summary>
    public static SampleDecoration CosyChair { get; } = new(500001, new(1, 1, 3), s => s
        .Shadow(40).Box(Bark, new(0.15f, 0.15f, 0), new(0.85f, 0.85f, 1)).Box(Pink, new(0.1f, 0.1f, 1), new(0.9f, 0.9f, 1.6f))
        .Box(Pink, new(0.1f, 0.1f, 1.6f), new(0.9f, 0.3f, 3)));

    /// <summary>
    /// The clasp lies at depth 0.8, the front face of the chest, and ends at 1.4, below the lid
    /// that starts at 1.6.
    /// </summary>
    public static SampleDecoration WoodenChest { get; } = new(500002, new(1, 1, 2), s => s
        .Shadow(44).Box(Bark, new(0.1f, 0.2f, 0), new(0.9f, 0.8f, 1.6f)).Box(Wood, new(0.05f, 0.15f, 1.6f), new(0.95f, 0.85f, 2))
        .Front(Gold, 0.8f, 0.4f, 0.6f, 0.9f, 1.4f));

    public static SampleDecoration PottedFern { get; } = new(500003, new(1, 1, 3), s => s
        .Shadow(40).Drum(Orange, 12, 0, 16, Earth).Cloud(Leaf, (-10, 30, 11), (10, 32, 11), (0, 44, 12)));

    /// <summary>
    /// The shade spans 62 to 78 on the drum's scale and the glow sits at height 4.4; sixteen to one
    /// gives 70.4, about the middle of the shade, so move them together.
    /// </summary>
    public static SampleDecoration FloorLamp { get; } = new(500004, new(1, 1, 5), s => s
        .Shadow(34).Drum(Iron, 10, 0, 3).Drum(Iron, 2, 3, 62).Drum(Gold, 16, 62, 78, Cream)
        .Glow(Lamplight, s.At(0.5f, 0.5f, 4.4f), 180, 0.8f));

    /// <summary>Flat: anything may stand on it.</summary>
    public static SampleDecoration RoundRug { get; } = new(500005, new(2, 2, 0), s => s
        .Oval(Red, new(0, 0), 108, 54).Oval(Cream, new(0, 0), 70, 35).Oval(Red, new(0, 0), 34, 17))
    { IsSolid = false };

    /// <summary>Low and wide, so that a vase stands on its top.</summary>
    public static SampleDecoration TeaTable { get; } = new(500006, new(2, 1, 2), s => s
        .Shadow(80).Box(Bark, new(0.15f, 0.2f, 0), new(1.85f, 0.8f, 1.5f)).Box(Wood, new(0, 0.05f, 1.5f), new(2, 0.95f, 2)));

    /// <summary>
    /// The cushion starts at depth 0.35, where the back ends, and rests on the seat at 1.4.
    /// </summary>
    public static SampleDecoration Sofa { get; } = new(500007, new(2, 1, 3), s => s
        .Shadow(90).Box(Teal, new(0, 0.1f, 0), new(2, 0.9f, 1.4f)).Box(Teal, new(0, 0.1f, 1.4f), new(2, 0.35f, 3))
        .Box(Lighter(Teal), new(0.05f, 0.35f, 1.4f), new(1.95f, 0.85f, 1.7f)));

    public static SampleDecoration Bookcase { get; } = new(500008, new(2, 1, 7), s =>
    {
        // The count sets the books in a row: the fifth ends at 1.75, inside the recess that ends
        // at 1.85, and a sixth would reach 2.05, past the case.
        Color[] spines = [Blue, Gold, Red, Teal, Violet];
        s.Box(Bark, new(0, 0.1f, 0), new(2, 0.8f, 7));
        for (var row = 0; row < 3; row++)
        {
            // Shelves start at 0.6, 2.7 and 4.8; each recess is 1.7 high, which leaves 0.4 of
            // board between them and ends the top one at 6.5, under 7.
            var z = 0.6f + row * 2.1f;
            s.Front(Iron, 0.8f, 0.15f, 1.85f, z, z + 1.7f);
            for (var i = 0; i < spines.Length; i++)
            {
                // Adding the row shifts the colours by one, so the second shelf starts with Gold.
                // Heights alternate between 1.1 and 1.4, both below the recess's 1.7.
                s.Front(spines[(i + row) % spines.Length], 0.8f, 0.25f + i * 0.3f, 0.55f + i * 0.3f, z, z + 1.1f + i % 2 * 0.3f);
            }
        }
    });

    /// <summary>
    /// The headboard rises to 3.4, above the size's height of 2. The pillow ends at depth 1.1,
    /// before the blanket starts at 1.3, and the blanket is wider and higher than the mattress so
    /// that it wraps it.
    /// </summary>
    public static SampleDecoration SnugBed { get; } = new(500009, new(2, 3, 2), s => s
        .Box(Bark, new(0, 0, 0), new(2, 0.2f, 3.4f)).Box(Wood, new(0, 0.2f, 0), new(2, 3, 1))
        .Box(Cream, new(0.05f, 0.2f, 1), new(1.95f, 2.9f, 1.7f)).Box(Color.White, new(0.4f, 0.4f, 1.7f), new(1.6f, 1.1f, 2.1f))
        .Box(Violet, new(0, 1.3f, 0.8f), new(2, 2.95f, 1.9f)));

    /// <summary>Small enough to stand on a table.</summary>
    public static SampleDecoration FlowerVase { get; } = new(500010, new(1, 1, 2), s => s
        .Drum(Blue, 7, 0, 16, Lighter(Blue)).Flowers(Pink, s.At(0.4f, 0.5f, 1.4f), s.At(0.6f, 0.4f, 1.6f))
        .Flowers(Gold, s.At(0.5f, 0.6f, 1.8f)));

    public static SampleDecoration FootStool { get; } = new(500011, new(1, 1, 1), s => s
        .Shadow(38).Drum(Bark, 11, 0, 10).Drum(Gold, 15, 10, 16));

    /// <summary>
    /// The two sides leave a gap of 1.4 between them and carry the top at 2.6; the cream front
    /// stands on the top, from 3 to 3.2.
    /// </summary>
    public static SampleDecoration WritingDesk { get; } = new(500012, new(2, 1, 3), s => s
        .Shadow(80).Box(Bark, new(0, 0.2f, 0), new(0.3f, 0.8f, 2.6f)).Box(Bark, new(1.7f, 0.2f, 0), new(2, 0.8f, 2.6f))
        .Box(Wood, new(0, 0.1f, 2.6f), new(2, 0.9f, 3)).Front(Cream, 0.9f, 0.5f, 0.9f, 3, 3.2f));
}

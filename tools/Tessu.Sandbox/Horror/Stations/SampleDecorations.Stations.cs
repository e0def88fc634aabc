/*
 * Draws the decorations that stand for the school's puzzle stations and fair booths. Each one
 * joins an id and a size to a lambda that builds its sketch from chained shapes, and Booth makes
 * the three fair booths from one shape in different colours. SchoolStations pairs these
 * decorations with their puzzles, and the school map places them. Details lie at a depth slightly
 * past the face they belong to, such as 0.96 over a box that ends at 0.95.
 */
using static Tessu.Sandbox.Maps.Palette;

namespace Tessu.Sandbox.Maps;

// The school's wiring, music, lock and ritual stations.
public static partial class SampleDecorations
{
    /// <summary>
    /// Stands above FuseBoard because static initialisers run in the order of the text, so the
    /// colour is set before FuseBoard's lambda can read it.
    /// </summary>
    private static readonly Color Panel = Color.Hex(0x55606B);

    /// <summary>
    /// The three gold lines join into one wire: right at height 2.0 to the middle, up to 3.6, then
    /// right again to 0.75.
    /// </summary>
    public static SampleDecoration FuseBoard { get; } = new(701950, new(1, 1, 6), s => s
        .Shadow(50).Box(Panel, new(0.1f, 0.55f, 1.2f), new(0.9f, 0.95f, 5.2f)).Front(Sketch.Darker(Panel), 0.96f, 0.18f, 0.82f, 1.5f, 4.9f)
        .Line(Gold, 2.5f, new(0.25f, 0.97f, 2.0f), new(0.5f, 0.97f, 2.0f)).Line(Gold, 2.5f, new(0.5f, 0.97f, 2.0f), new(0.5f, 0.97f, 3.6f))
        .Line(Gold, 2.5f, new(0.5f, 0.97f, 3.6f), new(0.75f, 0.97f, 3.6f)).Post(Iron, 0.5f, 0.75f, 1.2f)
        .Glow(Teal.WithAlpha(0.7f), s.At(0.75f, 1, 4.4f), 40, 0.8f));

    /// <summary>
    /// The three ink sockets are 0.3 wide and start 0.45 apart, at 0.4, 0.85 and 1.3; the puzzle's
    /// own panel has three sockets too.
    /// </summary>
    public static SampleDecoration Switchboard { get; } = new(701951, new(2, 1, 6), s => s
        .Shadow(90).Box(Iron, new(0.1f, 0.5f, 0), new(1.9f, 0.95f, 5)).Front(Sketch.Darker(Iron), 0.96f, 0.2f, 1.8f, 0.4f, 4.7f)
        .Front(Sketch.Ink, 0.97f, 0.4f, 0.7f, 2.6f, 3.4f).Front(Sketch.Ink, 0.97f, 0.85f, 1.15f, 2.6f, 3.4f).Front(Sketch.Ink, 0.97f, 1.3f, 1.6f, 2.6f, 3.4f)
        .Front(Gold, 0.97f, 0.4f, 1.6f, 3.9f, 4.3f).Line(Red, 3, new(0.3f, 0.98f, 1.2f), new(0.6f, 0.98f, 2.4f)));

    /// <summary>
    /// The ink oval is the keyhole, at the centre of the gold plate: 0.5 lies midway between 0.42
    /// and 0.58, and 1.85 between 1.6 and 2.1.
    /// </summary>
    public static SampleDecoration LockedCabinet { get; } = new(701952, new(1, 1, 5), s => s
        .Shadow(60).Box(Wood, new(0.05f, 0.2f, 0), new(0.95f, 0.95f, 4.6f)).Front(Sketch.Darker(Wood), 0.96f, 0.12f, 0.88f, 0.3f, 4.3f)
        .Front(Glass, 0.97f, 0.2f, 0.8f, 2.4f, 4.1f).Front(Gold, 0.97f, 0.42f, 0.58f, 1.6f, 2.1f).Oval(Sketch.Ink, s.At(0.5f, 0.98f, 1.85f), 4, 6));

    /// <summary>
    /// Four ink lines at height 2.31, just above the keyboard's top at 2.3, part it into five keys.
    /// </summary>
    public static SampleDecoration Piano { get; } = new(701953, new(2, 1, 4), s => s
        .Shadow(90).Box(Sketch.Ink, new(0, 0.3f, 0.4f), new(2, 0.95f, 3.6f)).Post(Sketch.Ink, 0.15f, 0.4f, 0.4f).Post(Sketch.Ink, 1.85f, 0.4f, 0.4f)
        .Box(Cream, new(0.1f, 0.05f, 2.0f), new(1.9f, 0.3f, 2.3f)).Line(Sketch.Ink, 1.5f, new(0.4f, 0.05f, 2.31f), new(0.4f, 0.3f, 2.31f))
        .Line(Sketch.Ink, 1.5f, new(0.8f, 0.05f, 2.31f), new(0.8f, 0.3f, 2.31f)).Line(Sketch.Ink, 1.5f, new(1.2f, 0.05f, 2.31f), new(1.2f, 0.3f, 2.31f))
        .Line(Sketch.Ink, 1.5f, new(1.6f, 0.05f, 2.31f), new(1.6f, 0.3f, 2.31f)).Front(Gold, 0.96f, 0.8f, 1.2f, 3.0f, 3.3f));

    /// <summary>
    /// The second set and its screen repeat the first, moved 0.95 to the right.
    /// </summary>
    public static SampleDecoration Televisions { get; } = new(701954, new(2, 1, 4), s => s
        .Shadow(90).Box(Wood, new(0, 0.3f, 0), new(2, 0.95f, 1.4f)).Box(Sketch.Ink, new(0.1f, 0.4f, 1.4f), new(0.95f, 0.9f, 3.2f))
        .Box(Sketch.Ink, new(1.05f, 0.4f, 1.4f), new(1.9f, 0.9f, 3.2f)).Front(Color.Hex(0x6F8A9A), 0.91f, 0.2f, 0.85f, 1.6f, 3.0f)
        .Front(Color.Hex(0x6F8A9A), 0.91f, 1.15f, 1.8f, 1.6f, 3.0f).Glow(Color.Hex(0xBFE6FF).WithAlpha(0.6f), s.At(1, 1, 2.3f), 80, 0.8f));

    /// <summary>
    /// Five candles stand 0.35 apart, from 0.3 to 1.7, as many as the puzzle file has entries in
    /// light.
    /// </summary>
    public static SampleDecoration Candles { get; } = new(701955, new(2, 1, 3), s => s
        .Shadow(90).Box(Bark, new(0, 0.2f, 0), new(2, 0.9f, 1.6f)).Post(Cream, 0.3f, 0.55f, 2.2f).Post(Cream, 0.65f, 0.55f, 2.0f)
        .Post(Cream, 1.0f, 0.55f, 2.3f).Post(Cream, 1.35f, 0.55f, 2.0f).Post(Cream, 1.7f, 0.55f, 2.2f)
        .Glow(Lamplight.WithAlpha(0.5f), s.At(1, 0.6f, 2.4f), 70, 0.7f));

    /// <summary>
    /// The cream paper at 0.92 lies over the ink opening at 0.91, which lies over the shrine's face
    /// at 0.9.
    /// </summary>
    public static SampleDecoration Shrine { get; } = new(701956, new(1, 1, 5), s => s
        .Shadow(60).Box(Red, new(0.1f, 0.3f, 0), new(0.9f, 0.9f, 3.2f)).Box(Sketch.Darker(Red), new(0, 0.2f, 3.2f), new(1, 1, 3.6f))
        .Front(Sketch.Ink, 0.91f, 0.3f, 0.7f, 0.6f, 2.6f).Front(Cream, 0.92f, 0.38f, 0.62f, 1.2f, 2.4f));

    public static SampleDecoration ChemistryShelf { get; } = new(701957, new(1, 1, 5), s => s
        .Shadow(60).Box(Wood, new(0.05f, 0.5f, 0), new(0.95f, 0.95f, 4.6f)).Box(Bark, new(0.05f, 0.3f, 2.2f), new(0.95f, 0.95f, 2.4f))
        .Drum(Red.WithAlpha(0.8f), 4, 20, 30).Drum(Gold.WithAlpha(0.8f), 4, 16, 26).Drum(Blue.WithAlpha(0.8f), 4, 18, 28)
        .Glow(Violet.WithAlpha(0.5f), s.At(0.5f, 0.7f, 3.2f), 50, 0.7f));

    /// <summary>
    /// It hangs from height 2.6 up, so it has no shadow on the floor. The face and the dress share
    /// depth 0.97, over the canvas at 0.96.
    /// </summary>
    public static SampleDecoration Portrait { get; } = new(701958, new(1, 1, 7), s => s
        .Box(Gold, new(0.1f, 0.85f, 2.6f), new(0.9f, 0.95f, 6.6f)).Front(Color.Hex(0x5A4A3A), 0.96f, 0.2f, 0.8f, 2.8f, 6.4f)
        .Oval(Cream, s.At(0.5f, 0.97f, 5.2f), 10, 13).Front(Color.Hex(0x2A2A3A), 0.97f, 0.3f, 0.7f, 3.0f, 4.4f));

    /// <summary>
    /// Booth draws the shared shape. Its cream stripes lie at 1.01, past the awning's edge at 1, so
    /// they show on any colour.
    /// </summary>
    public static SampleDecoration KickBooth { get; } = Booth(701959, Color.Hex(0x4FAE6B));

    public static SampleDecoration DartsBooth { get; } = Booth(701960, Violet);

    public static SampleDecoration CansBooth { get; } = Booth(701961, Red);

    /// <summary>A fair booth under a striped awning, in the colour of its game.</summary>
    private static SampleDecoration Booth(int id, Color color) => new(id, new(1, 1, 6), s => s
        .Shadow(60).Box(Wood, new(0.05f, 0.2f, 0), new(0.95f, 0.95f, 2.4f)).Post(Bark, 0.1f, 0.3f, 5).Post(Bark, 0.9f, 0.3f, 5)
        .Box(color, new(0, 0.1f, 5), new(1, 1, 5.6f)).Front(Cream, 1.01f, 0.25f, 0.4f, 5, 5.6f).Front(Cream, 1.01f, 0.6f, 0.75f, 5, 5.6f)
        .Glow(Lamplight.WithAlpha(0.5f), s.At(0.5f, 0.9f, 4), 50, 0.7f));
}

/*
 * Draws the school's furniture, each piece an id, a size and a chain of drawing calls on a sketch.
 * Points are x across, y towards the viewer and z up, in the same units as the size. Front paints
 * an upright panel at a given y and Top a flat one at a given z; steps of 0.01 set details just
 * off the surface behind them. HorrorStations uses the safes, terminal, bench, blackboard and
 * sliding board for its puzzles.
 */
using static Tessu.Sandbox.Maps.Palette;

namespace Tessu.Sandbox.Maps;

// The haunted school's furniture: lockers to hide in, the fuse box, and the puzzle stations of its classrooms.
public static partial class SampleDecorations
{
    /// <summary>
    /// The colours stand above the pieces so that they are set before any piece is built.
    /// </summary>
    private static readonly Color Rust = Color.Hex(0x7A4B3A);
    private static readonly Color Chalk = Color.Hex(0x2F4A3C);
    private static readonly Color Steel = Color.Hex(0x6F7C8A);

    /// <summary>
    /// The door lies on the box's front face at y 0.95, with three slits 0.4 apart near the top;
    /// the handle sits at 0.96, just proud of it.
    /// </summary>
    public static SampleDecoration Locker { get; } = new(701900, new(1, 1, 8), s => s
        .Shadow(50).Box(Steel, new(0.05f, 0.2f, 0), new(0.95f, 0.95f, 7.6f))
        .Front(Sketch.Darker(Steel), 0.95f, 0.15f, 0.85f, 0.4f, 7.2f)
        .Line(Sketch.Ink, 1.5f, new(0.3f, 0.95f, 6.6f), new(0.7f, 0.95f, 6.6f)).Line(Sketch.Ink, 1.5f, new(0.3f, 0.95f, 6.2f), new(0.7f, 0.95f, 6.2f))
        .Line(Sketch.Ink, 1.5f, new(0.3f, 0.95f, 5.8f), new(0.7f, 0.95f, 5.8f)).Front(Iron, 0.96f, 0.72f, 0.8f, 3.4f, 4.2f));

    /// <summary>
    /// Nothing is drawn below z 3 and there is no shadow, so it hangs on the wall.
    /// </summary>
    public static SampleDecoration FuseBox { get; } = new(701901, new(1, 1, 6), s => s
        .Box(Iron, new(0.2f, 0.6f, 3), new(0.8f, 0.95f, 5.4f)).Front(Gold, 0.96f, 0.3f, 0.7f, 4.6f, 5.1f)
        .Front(Red, 0.96f, 0.35f, 0.45f, 3.4f, 4.2f).Front(Teal, 0.96f, 0.55f, 0.65f, 3.4f, 4.2f)
        .Glow(Lamplight.WithAlpha(0.6f), s.At(0.5f, 1, 4.8f), 60, 0.8f));

    /// <summary>
    /// Both ovals share a centre, so the larger gold one must come first to show as a ring round
    /// the iron one.
    /// </summary>
    public static SampleDecoration SafeBoxDial { get; } = new(701902, new(1, 1, 3), s => s
        .Shadow(60).Box(Iron, new(0.05f, 0.1f, 0), new(0.95f, 0.95f, 2.8f)).Front(Sketch.Darker(Iron), 0.95f, 0.15f, 0.85f, 0.2f, 2.6f)
        .Oval(Gold, s.At(0.5f, 0.95f, 1.5f), 22, 22).Oval(Iron, s.At(0.5f, 0.95f, 1.5f), 10, 10));

    /// <summary>
    /// Three layers: door at 0.95, pad at 0.96, display at 0.97.
    /// </summary>
    public static SampleDecoration SafeBoxKeypad { get; } = new(701903, new(1, 1, 3), s => s
        .Shadow(60).Box(Steel, new(0.05f, 0.1f, 0), new(0.95f, 0.95f, 2.8f)).Front(Sketch.Darker(Steel), 0.95f, 0.15f, 0.85f, 0.2f, 2.6f)
        .Front(Sketch.Ink, 0.96f, 0.3f, 0.7f, 1.2f, 2.3f).Front(Teal, 0.97f, 0.35f, 0.65f, 1.9f, 2.2f));

    /// <summary>
    /// The glow's x 1 and z 3.6 are the middle of the screen, which spans 0.5 to 1.5 and 2.8 to
    /// 4.4; move them together.
    /// </summary>
    public static SampleDecoration Terminal { get; } = new(701904, new(2, 1, 5), s => s
        .Shadow(90).Box(Wood, new(0, 0.1f, 2.2f), new(2, 0.95f, 2.6f)).Post(Bark, 0.2f, 0.5f, 2.2f).Post(Bark, 1.8f, 0.5f, 2.2f)
        .Box(Iron, new(0.4f, 0.3f, 2.6f), new(1.6f, 0.6f, 4.6f)).Front(Color.Hex(0x1B3B2E), 0.61f, 0.5f, 1.5f, 2.8f, 4.4f)
        .Glow(Teal.WithAlpha(0.8f), s.At(1, 0.8f, 3.6f), 90, 0.7f));

    public static SampleDecoration ChemistryBench { get; } = new(701905, new(2, 1, 4), s => s
        .Shadow(90).Box(Bark, new(0, 0.1f, 0), new(2, 0.95f, 2.6f)).Box(Stone, new(0, 0.05f, 2.6f), new(2, 1, 2.9f))
        .Drum(Red.WithAlpha(0.8f), 6, 52, 74).Drum(Teal.WithAlpha(0.8f), 6, 48, 70).Drum(Gold.WithAlpha(0.8f), 5, 56, 72)
        .Glow(Teal.WithAlpha(0.5f), s.At(1, 0.6f, 3.4f), 70, 0.8f));

    /// <summary>
    /// The sheets overlap between x 1.0 and 1.1, so the white one lies 0.01 higher.
    /// </summary>
    public static SampleDecoration PaperDesk { get; } = new(701906, new(2, 1, 3), s => s
        .Shadow(90).Post(Bark, 0.2f, 0.25f, 2.2f).Post(Bark, 1.8f, 0.25f, 2.2f).Post(Bark, 0.2f, 0.8f, 2.2f).Post(Bark, 1.8f, 0.8f, 2.2f)
        .Box(Wood, new(0, 0.1f, 2.2f), new(2, 0.95f, 2.6f)).Top(Cream, 2.61f, 0.4f, 0.3f, 1.1f, 0.8f).Top(Color.White, 2.62f, 1.0f, 0.25f, 1.6f, 0.7f));

    public static SampleDecoration Blackboard { get; } = new(701907, new(3, 1, 8), s => s
        .Box(Bark, new(0, 0.7f, 2.5f), new(3, 0.95f, 7.5f)).Front(Chalk, 0.96f, 0.15f, 2.85f, 2.7f, 7.3f)
        .Line(Cream, 2, new(0.5f, 0.97f, 6.2f), new(1.6f, 0.97f, 6.2f)).Line(Cream, 2, new(0.5f, 0.97f, 5.4f), new(2.3f, 0.97f, 5.4f))
        .Line(Cream, 2, new(0.5f, 0.97f, 4.6f), new(1.9f, 0.97f, 4.6f)));

    public static SampleDecoration SchoolDesk { get; } = new(701908, new(1, 1, 3), s => s
        .Shadow(50).Post(Iron, 0.2f, 0.3f, 2).Post(Iron, 0.8f, 0.3f, 2).Post(Iron, 0.2f, 0.8f, 2).Post(Iron, 0.8f, 0.8f, 2)
        .Box(Wood, new(0.05f, 0.15f, 2), new(0.95f, 0.9f, 2.3f)));

    /// <summary>
    /// The rail runs from 0.2 to 1.8, the inner edges of the two posts.
    /// </summary>
    public static SampleDecoration SchoolGate { get; } = new(701909, new(2, 1, 8), s => s
        .Box(Rust, new(0, 0.4f, 0), new(0.2f, 0.7f, 7.8f)).Box(Rust, new(1.8f, 0.4f, 0), new(2, 0.7f, 7.8f))
        .Line(Iron, 3, new(0.5f, 0.55f, 0), new(0.5f, 0.55f, 7.4f)).Line(Iron, 3, new(1f, 0.55f, 0), new(1f, 0.55f, 7.4f))
        .Line(Iron, 3, new(1.5f, 0.55f, 0), new(1.5f, 0.55f, 7.4f)).Line(Iron, 3, new(0.2f, 0.55f, 6.8f), new(1.8f, 0.55f, 6.8f)));

    /// <summary>
    /// These blocks are only painted; the puzzle's own layout is in HorrorStations.SlidingBoard and
    /// does not follow them.
    /// </summary>
    public static SampleDecoration SlidingBoard { get; } = new(701910, new(2, 1, 4), s => s
        .Shadow(90).Box(Wood, new(0, 0.1f, 0), new(2, 0.95f, 2.4f)).Top(Iron, 2.41f, 0.2f, 0.2f, 1.8f, 0.85f)
        .Top(Gold, 2.42f, 0.3f, 0.3f, 0.9f, 0.55f).Top(Red, 2.42f, 1.0f, 0.3f, 1.3f, 0.75f).Top(Teal, 2.42f, 1.4f, 0.5f, 1.7f, 0.8f));
}

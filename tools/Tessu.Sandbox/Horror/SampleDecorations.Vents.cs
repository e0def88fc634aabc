/*
 * Draws the wall grille that the school map places as hall_vent: a shallow iron box, a darker
 * front just past it, and four ink slats.
 */
using static Tessu.Sandbox.Maps.Palette;

namespace Tessu.Sandbox.Maps;

// The grilles in the school's walls, where the air vents begin.
public static partial class SampleDecorations
{
    /// <summary>
    /// The slats lie 0.35 apart, from 1.8 down to 0.75, at depth 0.97 so that they sit past the
    /// front at 0.96.
    /// </summary>
    public static SampleDecoration VentGrille { get; } = new(701990, new(1, 1, 4), s => s
        .Box(Iron, new(0.1f, 0.8f, 0.4f), new(0.9f, 0.95f, 2.2f)).Front(Sketch.Darker(Iron), 0.96f, 0.16f, 0.84f, 0.5f, 2.1f)
        .Line(Sketch.Ink, 2, new(0.2f, 0.97f, 1.8f), new(0.8f, 0.97f, 1.8f)).Line(Sketch.Ink, 2, new(0.2f, 0.97f, 1.45f), new(0.8f, 0.97f, 1.45f))
        .Line(Sketch.Ink, 2, new(0.2f, 0.97f, 1.1f), new(0.8f, 0.97f, 1.1f)).Line(Sketch.Ink, 2, new(0.2f, 0.97f, 0.75f), new(0.8f, 0.97f, 0.75f)));
}

/*
 * Defines the decorations that CommunityActivityModule ties its activities to. A private method
 * sketches each body, and DrawOpen calls the same method before it adds the finished effects, so a
 * change to a body shows in both looks. The module finds an activity by comparing the placed
 * decoration with these properties.
 */
using static Tessu.Sandbox.Maps.Palette;

namespace Tessu.Sandbox.Maps;

// The park's shared tasks: a bonfire to build and light, a pump that fills its trough, and the festival drum. Each shows the
// finished task while it holds its open animation.
public static partial class SampleDecorations
{
    public static SampleDecoration Bonfire { get; } = new(700160, new(2, 2, 2), s => BonfireLogs(s))
    {
        DrawOpen = s => BonfireLogs(s).Flame(s.At(1, 1, 0.4f), 30).Glow(Lamplight, s.At(1, 1, 1), 220, 0.7f),
    };

    /// <summary>
    /// Only the trough's colour and the falling line of water differ between the two looks: Earth
    /// stands for empty, Water for full.
    /// </summary>
    public static SampleDecoration WaterPump { get; } = new(700161, new(2, 1, 5), s => Pump(s, Earth))
    {
        DrawOpen = s => Pump(s, Water).Line(Water, 4, new(1.4f, 0.5f, 3), new(1.4f, 0.5f, 1.2f)),
    };

    public static SampleDecoration FestivalDrum { get; } = new(700162, new(2, 2, 4), s => Drum(s))
    {
        DrawOpen = s => Drum(s).Oval(Gold, s.At(0.2f, 1, 3.4f), 12, 12).Oval(Gold, s.At(1.8f, 1, 3.4f), 12, 12)
            .Glow(Lamplight, s.At(1, 1, 3.4f), 160, 0.7f),
    };

    private static Sketch BonfireLogs(Sketch s) => s.Shadow(110).Drum(Stone, 40, 0, 8, Earth)
        .Line(Bark, 7, new(0.4f, 0.6f, 0.5f), new(1.6f, 1.4f, 0.9f)).Line(Wood, 7, new(0.4f, 1.4f, 0.5f), new(1.6f, 0.6f, 0.9f));

    /// <summary>
    /// The trough colour fills only the inset top of the wooden box; the iron parts stay the same
    /// in both looks.
    /// </summary>
    private static Sketch Pump(Sketch s, Color trough) => s.Shadow(120)
        .Box(Wood, new(0, 0.1f, 0), new(1.3f, 0.9f, 1.2f)).Top(trough, 1.15f, 0.12f, 0.22f, 1.18f, 0.78f)
        .Box(Iron, new(1.45f, 0.3f, 0), new(1.85f, 0.7f, 4)).Box(Iron, new(1.2f, 0.4f, 3), new(1.5f, 0.6f, 3.3f))
        .Line(Iron, 3, new(1.65f, 0.5f, 4), new(1.05f, 0.5f, 4.6f));

    private static Sketch Drum(Sketch s) => s.Shadow(110)
        .Post(Bark, 0.4f, 0.4f, 1.6f).Post(Bark, 1.6f, 0.4f, 1.6f).Post(Bark, 0.4f, 1.6f, 1.6f).Post(Bark, 1.6f, 1.6f, 1.6f)
        .Drum(Red, 34, 26, 60, Cream).Line(Gold, 3, new(0.3f, 1, 2.4f), new(1.7f, 1, 2.4f));
}

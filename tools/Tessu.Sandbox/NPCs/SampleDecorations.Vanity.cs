using static Tessu.Sandbox.Maps.Palette;

namespace Tessu.Sandbox.Maps;

public static partial class SampleDecorations
{
    /// <summary>A standing mirror on a dresser: the vanity desk, which opens to a player who steps up to it.</summary>
    public static SampleDecoration VanityMirror { get; } = new(700090, new(1, 1, 7), s => s
        .Shadow(52).Box(Wood, new(0.1f, 0.2f, 0), new(0.9f, 0.8f, 2.4f)).Front(Sketch.Darker(Wood), 0.8f, 0.2f, 0.8f, 1.2f, 1.3f)
        .Post(Bark, 0.2f, 0.5f, 6.6f).Post(Bark, 0.8f, 0.5f, 6.6f)
        .Oval(Gold, s.At(0.5f, 0.5f, 4.6f), 34, 52).Oval(Glass, s.At(0.5f, 0.5f, 4.6f), 27, 44)
        .Shape(Color.White, "M -10 70 Q -4 88 6 96 L 2 100 Q -12 90 -14 72 Z")
        .Oval(Pink, s.At(0.3f, 0.45f, 2.5f), 7, 5).Oval(Violet, s.At(0.65f, 0.5f, 2.5f), 5, 8));
}

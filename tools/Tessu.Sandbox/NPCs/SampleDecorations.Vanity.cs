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

    /// <summary>A tall painted wardrobe with its doors ajar: it opens to a player who steps up to it.</summary>
    public static SampleDecoration Wardrobe { get; } = new(700091, new(1, 1, 8), s => s
        .Shadow(56).Box(Violet, new(0.05f, 0.2f, 0), new(0.95f, 0.85f, 7.4f), top: Sketch.Lighter(Violet))
        .Front(Sketch.Lighter(Violet), 0.85f, 0.12f, 0.48f, 0.6f, 7).Front(Sketch.Lighter(Violet), 0.85f, 0.52f, 0.88f, 0.6f, 7)
        .Front(Gold, 0.85f, 0.42f, 0.46f, 3.6f, 4.4f).Front(Gold, 0.85f, 0.54f, 0.58f, 3.6f, 4.4f)
        .Front(Pink, 0.86f, 0.2f, 0.4f, 5.6f, 6.4f).Front(Teal, 0.86f, 0.6f, 0.8f, 5.6f, 6.4f));
}

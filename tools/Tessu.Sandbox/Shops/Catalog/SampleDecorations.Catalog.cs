using static Tessu.Sandbox.Maps.Palette;

namespace Tessu.Sandbox.Maps;

// The brochure stand by the bank, which opens the makers' catalogue.
public static partial class SampleDecorations
{
    public static SampleDecoration BrochureStand { get; } = new(700130, new(1, 1, 5), s => s
        .Shadow(50).Post(Iron, 0.5f, 0.5f, 3.6f)
        .Box(Wood, new(0.15f, 0.35f, 3.6f), new(0.85f, 0.65f, 4.8f))
        .Front(Cream, 0.65f, 0.22f, 0.48f, 3.8f, 4.6f).Front(Teal, 0.65f, 0.52f, 0.78f, 3.8f, 4.6f)
        .Front(Pink, 0.65f, 0.22f, 0.48f, 3.75f, 3.9f));
}

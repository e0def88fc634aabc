using static Tessu.Sandbox.Maps.Palette;

namespace Tessu.Sandbox.Maps;

// The stairs between a cottage's garden and its loft: whoever uses them is offered the floors of the house.
public static partial class SampleDecorations
{
    /// <summary>Four wooden steps that climb from its left end to its right, with a rail along them.</summary>
    public static SampleDecoration Staircase { get; } = new(700170, new(2, 1, 6), s => s
        .Shadow(80).Box(Bark, new(0, 0.1f, 0), new(0.5f, 0.9f, 1.5f), top: Wood).Box(Bark, new(0.5f, 0.1f, 0), new(1, 0.9f, 3), top: Wood)
        .Box(Bark, new(1, 0.1f, 0), new(1.5f, 0.9f, 4.5f), top: Wood).Box(Bark, new(1.5f, 0.1f, 0), new(2, 0.9f, 6), top: Wood)
        .Line(Iron, 2, new(0.1f, 0.9f, 3), new(1.9f, 0.9f, 7.5f)));
}

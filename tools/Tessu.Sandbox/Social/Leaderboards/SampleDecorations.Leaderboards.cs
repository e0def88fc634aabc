using static Tessu.Sandbox.Maps.Palette;

namespace Tessu.Sandbox.Maps;

public static partial class SampleDecorations
{
    /// <summary>A tall frame on two posts, over which the town's rankings are shown.</summary>
    public static SampleDecoration RankingBoard { get; } = new(700081, new(2, 1, 8), s => s
        .Post(Bark, 0.15f, 0.5f, 7.5f).Post(Bark, 1.85f, 0.5f, 7.5f).Box(Wood, new(0.2f, 0.45f, 2.4f), new(1.8f, 0.55f, 7))
        .Front(Cream, 0.55f, 0.4f, 1.6f, 3.0f, 6.2f).Box(Gold, new(-0.05f, 0.25f, 7), new(2.05f, 0.8f, 7.5f)));
}

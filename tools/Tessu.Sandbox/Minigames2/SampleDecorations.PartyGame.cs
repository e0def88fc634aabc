using static Tessu.Sandbox.Maps.Palette;

namespace Tessu.Sandbox.Maps;

public static partial class SampleDecorations
{
    /// <summary>A pane of the party game's glass bridge, laid flat on the path; it holds, or it breaks.</summary>
    public static SampleDecoration GlassPanel { get; } = new(701970, new(1, 1, 0), s => s
        .Top(Glass, 0, 0.06f, 0.06f, 0.94f, 0.94f)
        .Line(Color.White, 3, new(0.25f, 0.3f, 0), new(0.45f, 0.15f, 0)).Line(Color.White, 3, new(0.5f, 0.75f, 0), new(0.8f, 0.45f, 0)))
    { IsSolid = false };

    /// <summary>The frame of a pane that broke underfoot, with its shards.</summary>
    public static SampleDecoration BrokenPanel { get; } = new(701971, new(1, 1, 0), s => s
        .Top(Iron, 0, 0.06f, 0.06f, 0.94f, 0.94f).Top(Color.Hex(0x3B3049), 0, 0.16f, 0.16f, 0.84f, 0.84f)
        .Face(Glass, new Vector3(0.06f, 0.06f, 0), new(0.35f, 0.06f, 0), new(0.06f, 0.3f, 0))
        .Face(Glass, new Vector3(0.94f, 0.94f, 0), new(0.62f, 0.94f, 0), new(0.94f, 0.7f, 0)))
    { IsSolid = false };
}

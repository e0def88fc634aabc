using static Tessu.Sandbox.Maps.Palette;

namespace Tessu.Sandbox.Maps;

// The machines of the town's work: a workbench to craft at, and an oven that bakes by itself.
public static partial class SampleDecorations
{
    public static SampleDecoration Workbench { get; } = new(700120, new(2, 1, 4), s => s
        .Shadow(90).Post(Bark, 0.2f, 0.25f, 2.4f).Post(Bark, 1.8f, 0.25f, 2.4f).Post(Bark, 0.2f, 0.8f, 2.4f).Post(Bark, 1.8f, 0.8f, 2.4f)
        .Box(Wood, new(0, 0.1f, 2.4f), new(2, 0.95f, 2.9f))
        .Box(Iron, new(0.3f, 0.3f, 2.9f), new(0.9f, 0.6f, 3.4f))
        .Box(Bark, new(1.2f, 0.45f, 2.9f), new(1.3f, 0.55f, 4)).Box(Stone, new(1.05f, 0.4f, 3.6f), new(1.45f, 0.6f, 4)));

    public static SampleDecoration Oven { get; } = new(Work.SampleWork.OvenMachineId, new(2, 2, 6), s => s
        .Shadow(150).Drum(Red, 50, 0, 44, Color.Hex(0xC85A4A)).Drum(Color.Hex(0xC85A4A), 40, 44, 70).Drum(Red, 24, 70, 84)
        .Drum(Iron, 8, 84, 110).Oval(Color.Hex(0x3B3049), new(0, 22), 46, 34).Oval(Lamplight, new(0, 18), 30, 16)
        .Glow(Lamplight.WithAlpha(0.9f), new(0, 20), 120, 0.6f));

    /// <summary>The oven's log book on its stand: whoever reads it sees the oven's last works.</summary>
    public static SampleDecoration LogBook { get; } = new(700122, new(1, 1, 4), s => s
        .Shadow(40).Post(Bark, 0.5f, 0.5f, 3).Box(Wood, new(0.15f, 0.2f, 3), new(0.85f, 0.8f, 3.3f))
        .Top(Cream, 3.3f, 0.2f, 0.25f, 0.8f, 0.75f).Box(Red, new(0.45f, 0.25f, 3.3f), new(0.55f, 0.75f, 3.4f)));
}

using static Tessu.Sandbox.Maps.Palette;

namespace Tessu.Sandbox.Maps;

// The square's game table, where whoever sits down is offered a seat at the property game.
public static partial class SampleDecorations
{
    public static SampleDecoration GameTable { get; } = new(700140, new(2, 2, 3), s => s
        .Shadow(120).Post(Bark, 0.3f, 0.3f, 2.2f).Post(Bark, 1.7f, 0.3f, 2.2f).Post(Bark, 0.3f, 1.7f, 2.2f).Post(Bark, 1.7f, 1.7f, 2.2f)
        .Box(Wood, new(0, 0, 2.2f), new(2, 2, 2.6f)).Top(Cream, 2.6f, 0.25f, 0.25f, 1.75f, 1.75f)
        .Top(Teal, 2.62f, 0.55f, 0.55f, 1.45f, 1.45f).Box(Red, new(0.35f, 0.35f, 2.6f), new(0.55f, 0.55f, 2.8f))
        .Box(Gold, new(1.45f, 1.45f, 2.6f), new(1.65f, 1.65f, 2.8f)));
}

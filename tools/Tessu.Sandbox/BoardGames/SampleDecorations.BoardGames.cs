using static Tessu.Sandbox.Maps.Palette;

namespace Tessu.Sandbox.Maps;

// The square's game tables: whoever sits down at one is offered a seat at its game.
public static partial class SampleDecorations
{
    public static SampleDecoration GameTable { get; } = new(700140, new(2, 2, 3), s => s
        .Shadow(120).Post(Bark, 0.3f, 0.3f, 2.2f).Post(Bark, 1.7f, 0.3f, 2.2f).Post(Bark, 0.3f, 1.7f, 2.2f).Post(Bark, 1.7f, 1.7f, 2.2f)
        .Box(Wood, new(0, 0, 2.2f), new(2, 2, 2.6f)).Top(Cream, 2.6f, 0.25f, 0.25f, 1.75f, 1.75f)
        .Top(Teal, 2.62f, 0.55f, 0.55f, 1.45f, 1.45f).Box(Red, new(0.35f, 0.35f, 2.6f), new(0.55f, 0.55f, 2.8f))
        .Box(Gold, new(1.45f, 1.45f, 2.6f), new(1.65f, 1.65f, 2.8f)));

    /// <summary>The snakes-and-ladders table: a green board with a ladder laid across it.</summary>
    public static SampleDecoration LadderTable { get; } = new(700141, new(2, 2, 3), s => s
        .Shadow(120).Post(Bark, 0.3f, 0.3f, 2.2f).Post(Bark, 1.7f, 0.3f, 2.2f).Post(Bark, 0.3f, 1.7f, 2.2f).Post(Bark, 1.7f, 1.7f, 2.2f)
        .Box(Wood, new(0, 0, 2.2f), new(2, 2, 2.6f)).Top(Cream, 2.6f, 0.25f, 0.25f, 1.75f, 1.75f)
        .Top(Leaf, 2.62f, 0.45f, 0.45f, 1.55f, 1.55f).Box(Bark, new(0.5f, 0.9f, 2.6f), new(1.5f, 1.1f, 2.68f))
        .Box(Gold, new(1.45f, 0.35f, 2.6f), new(1.65f, 0.55f, 2.8f)));

    /// <summary>The picture-pairs table: cards laid out in rows on a blue cloth.</summary>
    public static SampleDecoration PairsTable { get; } = new(700142, new(2, 2, 3), s => s
        .Shadow(120).Post(Bark, 0.3f, 0.3f, 2.2f).Post(Bark, 1.7f, 0.3f, 2.2f).Post(Bark, 0.3f, 1.7f, 2.2f).Post(Bark, 1.7f, 1.7f, 2.2f)
        .Box(Wood, new(0, 0, 2.2f), new(2, 2, 2.6f)).Top(Blue, 2.6f, 0.25f, 0.25f, 1.75f, 1.75f)
        .Box(Cream, new(0.45f, 0.45f, 2.6f), new(0.85f, 0.85f, 2.66f)).Box(Cream, new(1.15f, 0.45f, 2.6f), new(1.55f, 0.85f, 2.66f))
        .Box(Red, new(0.45f, 1.15f, 2.6f), new(0.85f, 1.55f, 2.66f)).Box(Cream, new(1.15f, 1.15f, 2.6f), new(1.55f, 1.55f, 2.66f)));
}

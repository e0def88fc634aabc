using static Tessu.Sandbox.Maps.Palette;

namespace Tessu.Sandbox.Maps;

// The pub's video screen on the back wall, which plays what a guest asks for to everyone in the room.
public static partial class SampleDecorations
{
    /// <summary>The screen's face on its front, in the sketch's points: across from x0 to x1, up from z0 to z1.</summary>
    public const float ScreenFront = 0.92f;
    public const float ScreenX0 = 0.35f;
    public const float ScreenX1 = 3.65f;
    public const float ScreenZ0 = 4.6f;
    public const float ScreenZ1 = 8.2f;

    public static SampleDecoration VideoScreen { get; } = new(700150, new(4, 1, 9), s => s
        .Box(Iron, new(0.1f, 0.55f, 4.1f), new(3.9f, 0.9f, 8.7f), Sketch.Darker(Iron))
        .Front(Sketch.Ink, ScreenFront, ScreenX0, ScreenX1, ScreenZ0, ScreenZ1)
        .Box(Bark, new(1.7f, 0.6f, 0), new(2.3f, 0.8f, 4.1f)).Box(Wood, new(1.2f, 0.5f, 0), new(2.8f, 0.95f, 0.4f))
        .Front(Teal, 0.93f, 3.2f, 3.45f, 4.25f, 4.4f));
}

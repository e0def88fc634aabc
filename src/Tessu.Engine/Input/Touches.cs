/*
 * Holds the list of fingers on the screen, which InputFeed drives once a frame. BeginFrame must
 * run first, to drop touches that ended last frame and mark the rest stationary; Report then
 * applies the new events. InputFeed asks BeganOrEnded before it applies a beginning or an end, so
 * that both stay visible for a frame.
 */
namespace Tessu.Engine.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}

/// <summary>A finger on the screen. <paramref name="TapCount"/> is 2 on the second of two quick taps, and so on.</summary>
public readonly record struct Touch(int Id, TouchPhase Phase, Vector2 Position, Vector2 Delta, int TapCount);

/// <summary>The fingers down this frame. The mouse with its left button held is the first of them.</summary>
public static class Touches
{
    public const int MouseId = 0;
    private const double TapWindow = 0.4;
    private const float TapRadius = 16;

    private static readonly List<Touch> Current = [];
    private static (double Time, Vector2 Position, int Count) lastTap;

    public static IReadOnlyList<Touch> All => Current;

    public static int Count => Current.Count;

    internal static void BeginFrame()
    {
        Current.RemoveAll(static touch => touch.Phase == TouchPhase.Ended);
        for (var i = 0; i < Current.Count; i++)
        {
            Current[i] = Current[i] with { Phase = TouchPhase.Stationary, Delta = default };
        }
    }

    internal static bool BeganOrEnded(int id) =>
        Current.Exists(touch => touch.Id == id && touch.Phase is TouchPhase.Began or TouchPhase.Ended);

    internal static void Report(int id, TouchPhase phase, Vector2 position)
    {
        for (var i = 0; i < Current.Count; i++)
        {
            if (Current[i] is var touch && touch.Id == id)
            {
                // A move in the frame a touch began must not hide the beginning; an end still
                // replaces it.
                var keepsPhase = phase != TouchPhase.Ended && touch.Phase is TouchPhase.Began or TouchPhase.Ended;
                // Adds up over the frame: moves of 3 and then 2 pixels give 5.
                var delta = touch.Delta + position - touch.Position;
                Current[i] = touch with { Phase = keepsPhase ? touch.Phase : phase, Position = position, Delta = delta };
                return;
            }
        }

        // A move or end for an unknown finger is dropped, as when ReleaseAll lets go of a button.
        if (phase == TouchPhase.Began)
        {
            // Measured from the start of the previous tap, so taps at 1.0, 1.3 and 1.6 seconds on
            // one spot count 1, 2, 3.
            var followsOn = Clock.RealTime - lastTap.Time <= TapWindow && Vector2.Distance(position, lastTap.Position) <= TapRadius;
            lastTap = (Clock.RealTime, position, followsOn ? lastTap.Count + 1 : 1);
            Current.Insert(id == MouseId ? 0 : Current.Count, new Touch(id, phase, position, default, lastTap.Count));
        }
    }

    internal static void Reset()
    {
        Current.Clear();
        lastTap = default;
    }
}

namespace Tessu.Engine.Input;

/// <summary>
/// Where a host reports input, on the main thread. Events are applied at the start of a frame; those that would hide
/// one another (a press and its release, a press and a move) are spread over several frames.
/// </summary>
public static class InputFeed
{
    private static readonly Queue<Event> Waiting = [];

    private enum Kind
    {
        KeyDown,
        KeyUp,
        Text,
        Composition,
        MouseMove,
        Wheel,
        Touch,
    }

    public static bool IsEmpty => Waiting.Count == 0;

    /// <summary>A key or mouse button went down; for a key already held, it repeated.</summary>
    public static void KeyDown(KeyCode key) => Waiting.Enqueue(new Event(Kind.KeyDown, key));

    public static void KeyUp(KeyCode key) => Waiting.Enqueue(new Event(Kind.KeyUp, key));

    public static void Text(string text) => Waiting.Enqueue(new Event(Kind.Text, Text: text));

    public static void Composition(string text) => Waiting.Enqueue(new Event(Kind.Composition, Text: text));

    /// <summary>In screen pixels from the bottom left.</summary>
    public static void MouseMove(Vector2 position) => Waiting.Enqueue(new Event(Kind.MouseMove, Point: position));

    public static void Wheel(Vector2 notches) => Waiting.Enqueue(new Event(Kind.Wheel, Point: notches));

    /// <summary>A finger other than the one that drives the mouse; ids start at 1.</summary>
    public static void Touch(int id, TouchPhase phase, Vector2 position) =>
        Waiting.Enqueue(new Event(Kind.Touch, Point: position, Id: id, Phase: phase));

    /// <summary>Lets go of everything, as when the window loses the focus.</summary>
    public static void ReleaseAll()
    {
        foreach (var key in Enum.GetValues<KeyCode>())
        {
            KeyUp(key);
        }
    }

    internal static void BeginFrame()
    {
        Keyboard.BeginFrame();
        Touches.BeginFrame();
        Mouse.Delta = Mouse.Wheel = default;
        while (Waiting.TryPeek(out var next) && !MustWait(next))
        {
            Apply(Waiting.Dequeue());
        }
    }

    internal static void Reset()
    {
        Waiting.Clear();
        Keyboard.Reset();
        Touches.Reset();
        Mouse.Position = Mouse.Delta = Mouse.Wheel = default;
    }

    private static bool MustWait(Event next) => next.Kind switch
    {
        Kind.KeyDown => Keyboard.WasReleased(next.Key),
        Kind.KeyUp => Keyboard.WasPressed(next.Key),
        Kind.MouseMove => Mouse.WasPressed(0) || Mouse.WasReleased(0) || Mouse.WasPressed(1) || Mouse.WasReleased(1),
        Kind.Touch => next.Phase != TouchPhase.Moved && Touches.BeganOrEnded(next.Id),
        _ => false,
    };

    private static void Apply(Event input)
    {
        switch (input.Kind)
        {
            case Kind.KeyDown:
                Keyboard.Press(input.Key);
                MirrorAsTouch(input.Key, TouchPhase.Began);
                break;
            case Kind.KeyUp:
                Keyboard.Release(input.Key);
                MirrorAsTouch(input.Key, TouchPhase.Ended);
                break;
            case Kind.Text:
                Keyboard.Composition = "";
                Keyboard.Type(input.Text);
                break;
            case Kind.Composition:
                Keyboard.Composition = input.Text;
                break;
            case Kind.MouseMove:
                Mouse.Delta += input.Point - Mouse.Position;
                Mouse.Position = input.Point;
                MirrorAsTouch(KeyCode.Mouse0, TouchPhase.Moved);
                break;
            case Kind.Wheel:
                Mouse.Wheel += input.Point;
                break;
            case Kind.Touch:
                Touches.Report(input.Id, input.Phase, input.Point);
                break;
        }
    }

    private static void MirrorAsTouch(KeyCode key, TouchPhase phase)
    {
        if (key == KeyCode.Mouse0)
        {
            Touches.Report(Touches.MouseId, phase, Mouse.Position);
        }
    }

    private readonly record struct Event(
        Kind Kind, KeyCode Key = KeyCode.None, string Text = "", Vector2 Point = default, int Id = 0, TouchPhase Phase = default);
}

namespace Tessu.Engine.UI;

public enum PointerButton
{
    Left,
    Right,
    Middle,
}

/// <summary>The state of one mouse button's gesture. Every handler gets the same object, which changes as the gesture goes on.</summary>
public sealed class PointerEvent
{
    public PointerButton Button { get; init; }

    /// <summary>In screen pixels from the bottom left.</summary>
    public Vector2 Position { get; set; }

    /// <summary>How far the pointer moved this frame, in screen pixels.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>Notches of the wheel; y is positive away from the player.</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>1 for a single click, 2 for the second of a double click, and so on.</summary>
    public int ClickCount { get; set; }

    /// <summary>The topmost graphic's object under the pointer.</summary>
    public SceneObject? Hovered { get => field.OrNull(); set; }

    /// <summary>The object that took the press, and will hear of the release.</summary>
    public SceneObject? Pressed { get => field.OrNull(); set; }

    /// <summary>The object that gets the drag events. A handler may hand the gesture to another object, or to none.</summary>
    public SceneObject? Dragged { get => field.OrNull(); set; }

    public bool IsDragging { get; set; }

    /// <summary>A potential-drag handler clears this to have the drag begin with the first movement.</summary>
    public bool UsesDragThreshold { get; set; } = true;

    internal SceneObject? ClickTarget { get; set; }

    internal bool HasBegunDrag { get; set; }

    internal (SceneObject? Target, double Time) LastPress { get; set; }
}

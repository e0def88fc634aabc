using Tessu.Engine.Input;

namespace Tessu.Engine.UI;

/// <summary>
/// The selected object, and moving the selection with the keyboard. Arrows, Enter and Space belong to the interface only
/// from a press of Tab until the next click or Escape, so walking never works a button that was clicked earlier.
/// </summary>
public static class Focus
{
    /// <summary>How much more a step sideways counts than a step in the direction of the arrow.</summary>
    private const float SidewaysCost = 3;

    private static SceneObject? selected;

    public static SceneObject? Selected => selected.OrNull();

    /// <summary>Whether the keyboard is steering the interface; the game leaves the arrows, Enter and Space alone meanwhile.</summary>
    public static bool IsNavigating { get => field && Selected is not null; private set; }

    /// <summary>Whether a text field has the keyboard.</summary>
    public static bool IsTyping => Control is { TakesTyping: true };

    /// <summary>The colour of the ring around the control that the keyboard has selected.</summary>
    public static Color RingColor { get; set; } = Color.White;

    private static Selectable? Control => Selected?.GetComponent<Selectable>();

    public static void Select(SceneObject? target)
    {
        var former = Selected;
        if (former == target)
        {
            return;
        }

        selected = target;
        IsNavigating &= target is not null;
        EventDispatch.Send<IDeselectHandler>(former, static handler => handler.OnDeselect());
        if (selected == target)
        {
            EventDispatch.Send<ISelectHandler>(target, static handler => handler.OnSelect());
        }
    }

    /// <summary>A press anywhere but on the selected object ends its selection.</summary>
    internal static void NotePress(SceneObject? hit)
    {
        IsNavigating = false;
        if (EventDispatch.Find<ISelectHandler>(hit) != Selected)
        {
            Select(null);
        }
    }

    internal static void Update()
    {
        if (Selected is { IsActive: false })
        {
            Select(null);
        }

        for (var i = 0; i < Keyboard.Keystrokes.Count; i++)
        {
            // While the input method composes, keys are its own; only what it commits comes through.
            if (Keyboard.Composition.Length == 0 || Keyboard.Keystrokes[i].Text is not null)
            {
                Handle(Keyboard.Keystrokes[i]);
            }
        }
    }

    internal static void Reset() => (selected, IsNavigating) = (null, false);

    private static void Handle(Keystroke stroke)
    {
        if (stroke is { Key: KeyCode.Tab, Shortcut: false } && !Keyboard.Alt)
        {
            Step(stroke.Shift ? -1 : 1);
            return;
        }

        if (IsTyping)
        {
            EventDispatch.Send<Selectable, Keystroke>(Selected, stroke, static (control, typed) => control.Type(typed));
            return;
        }

        if (!IsNavigating)
        {
            return;
        }

        switch (stroke.Key)
        {
            case KeyCode.LeftArrow: Move(-Vector2.UnitX); break;
            case KeyCode.RightArrow: Move(Vector2.UnitX); break;
            case KeyCode.UpArrow: Move(Vector2.UnitY); break;
            case KeyCode.DownArrow: Move(-Vector2.UnitY); break;
            case KeyCode.Escape: Select(null); break;
            case KeyCode.Return or KeyCode.KeypadEnter or KeyCode.Space when Keyboard.WasPressed(stroke.Key) && IsReachable(Control):
                EventDispatch.Send<ISubmitHandler>(Selected, static handler => handler.OnSubmit());
                break;
        }
    }

    private static void Step(int direction)
    {
        var controls = Reachable();
        if (controls.Count > 0)
        {
            var index = Control is { } current ? controls.IndexOf(current) : -1;
            GoTo(index < 0 ? controls[direction > 0 ? 0 : ^1] : controls[(index + direction + controls.Count) % controls.Count]);
        }
    }

    private static void Move(Vector2 direction)
    {
        if (Control is not { } current || (IsReachable(current) && current.Nudge(direction)))
        {
            return;
        }

        var from = current.Rect.ScreenRect.Center;
        var toEdge = Vector2.Dot(current.Rect.ScreenRect.Size, Vector2.Abs(direction)) / 2;
        GoTo(Reachable().Where(control => Vector2.Dot(Offset(control), direction) > toEdge).MinBy(control => Cost(Offset(control))));

        Vector2 Offset(Selectable control) => control.Rect.ScreenRect.Center - from;

        float Cost(Vector2 offset) =>
            Vector2.Dot(offset, direction) + (SidewaysCost * MathF.Abs((offset.X * direction.Y) - (offset.Y * direction.X)));
    }

    private static void GoTo(Selectable? control)
    {
        if (control is not null)
        {
            control.Rect.Parent?.GetComponentInParent<ScrollView>()?.ScrollIntoView(control.Rect);
            Select(control.SceneObject);
            IsNavigating = true;
        }
    }

    /// <summary>
    /// The controls that a click could reach now, the frontmost first: a control is drawn with the nearest canvas above it, and
    /// in a canvas the later one in the tree is drawn over the earlier.
    /// </summary>
    public static IEnumerable<Selectable> ReachableFrontToBack()
    {
        var canvases = Canvas.BackToFront.ToArray();
        for (var i = canvases.Length - 1; i >= 0; i--)
        {
            var controls = canvases[i].Rect.GetComponentsInChildren<Selectable>();
            for (var j = controls.Count - 1; j >= 0; j--)
            {
                var control = controls[j];
                if (control.SceneObject.GetComponentInParent<Canvas>() == canvases[i] && IsReachable(control))
                {
                    yield return control;
                }
            }
        }
    }

    /// <summary>The controls that could be clicked now, in drawing order.</summary>
    private static List<Selectable> Reachable() =>
        Canvas.BackToFront.SelectMany(canvas => canvas.Rect.GetComponentsInChildren<Selectable>()).Distinct().ToList().FindAll(IsReachable);

    /// <summary>A control under a popup is out of reach; one that is only scrolled out of sight is not.</summary>
    private static bool IsReachable(Selectable? control)
    {
        if (control is not { IsNavigable: true, IsInteractable: true, IsActiveAndEnabled: true } || control.Rect.InheritedAlpha == 0)
        {
            return false;
        }

        var area = control.Rect.Parent?.GetComponentInParent<ScrollView>()?.Rect ?? control.Rect;
        return HitsInside(control.Rect) || (CanvasGroup.AllowsInput(control.Rect) && HitsInside(area));

        static bool HitsInside(RectObject rect) => PointerRouter.HitTest(rect.ScreenRect.Center)?.SceneObject.IsWithin(rect) ?? false;
    }
}

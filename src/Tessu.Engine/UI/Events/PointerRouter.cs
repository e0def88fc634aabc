/*
 * Once a frame, Update hit-tests the mouse, copies its state into one PointerEvent per button and
 * turns the changes into handler calls. Hover events come first, then each button's press or drag
 * and its release, then the wheel, and last the keyboard through Focus. Press picks the objects
 * that will take part in a gesture; Drag and Release work from that choice until Release clears
 * it. Between frames the gestures live in pointers, and the objects the mouse is over in Entered.
 */
using Tessu.Engine.Input;

namespace Tessu.Engine.UI;

/// <summary>Turns the mouse into events for the widgets under it.</summary>
public static class PointerRouter
{
    /// <summary>How many screen pixels a press must move to become a drag.</summary>
    public const float DragThreshold = 10;
    private const double DoubleClickSeconds = 0.4;

    private static readonly List<SceneObject> Entered = [];
    private static PointerEvent[] pointers = NewPointers();

    /// <summary>The topmost graphic's object under the mouse.</summary>
    public static SceneObject? Hovered => pointers[0].Hovered;

    /// <summary>Whether the interface, and not the world, is under the mouse.</summary>
    public static bool IsOverInterface => Hovered is not null;

    /// <summary>The topmost graphic at a screen point.</summary>
    public static Graphic? HitTest(Vector2 screenPoint)
    {
        using var hits = ScratchList<Graphic>.Rent();
        Canvas.Raycast(screenPoint, hits.Items, limit: 1);
        return hits.Items.Count > 0 ? hits.Items[0] : null;
    }

    /// <summary>Every graphic at a screen point, the topmost first.</summary>
    public static List<Graphic> RaycastAll(Vector2 screenPoint)
    {
        List<Graphic> hits = [];
        Canvas.Raycast(screenPoint, hits, int.MaxValue);
        return hits;
    }

    internal static void Update()
    {
        var hovered = HitTest(Mouse.Position)?.SceneObject;
        foreach (var pointer in pointers)
        {
            (pointer.Position, pointer.Delta, pointer.ScrollDelta, pointer.Hovered) = (Mouse.Position, Mouse.Delta, Mouse.Wheel, hovered);
        }

        Hover(pointers[0]);
        foreach (var pointer in pointers)
        {
            // A press and a release in one frame are both handled, which still makes a click.
            // Movement in the frame of a press drags nothing, while movement in the frame of a
            // release is dragged before the release.
            if (Mouse.WasPressed((int)pointer.Button))
            {
                Press(pointer);
            }
            else if (pointer.Delta != Vector2.Zero)
            {
                Drag(pointer);
            }

            if (Mouse.WasReleased((int)pointer.Button))
            {
                Release(pointer);
            }
        }

        if (Mouse.Wheel != Vector2.Zero)
        {
            Send<IScrollHandler>(EventDispatch.Find<IScrollHandler>(hovered), pointers[0], static (h, p) => h.OnScroll(p));
        }

        // Runs after the presses, so that keystrokes act on the selection as this frame's clicks
        // left it.
        Focus.Update();
    }

    /// <summary>
    /// Forgets the gestures and the hovered objects without sending exit, release or end-of-drag
    /// events.
    /// </summary>
    internal static void Reset()
    {
        Entered.Clear();
        pointers = NewPointers();
        Focus.Reset();
    }

    /// <summary>
    /// One event per button in the order of the enum, so index 0 is the left button, which also
    /// carries hovering and scrolling.
    /// </summary>
    private static PointerEvent[] NewPointers() =>
        [.. Enum.GetValues<PointerButton>().Select(button => new PointerEvent { Button = button })];

    private static void Send<THandler>(SceneObject? target, PointerEvent pointer, Action<THandler, PointerEvent> call)
        where THandler : class => EventDispatch.Send(target, pointer, call);

    private static void Hover(PointerEvent pointer)
    {
        var hovered = pointer.Hovered;
        for (var i = Entered.Count - 1; i >= 0; i--)
        {
            var left = Entered[i];
            if (hovered is null || !hovered.IsWithin(left))
            {
                Entered.RemoveAt(i);
                Send<IPointerExitHandler>(left, pointer, static (h, p) => h.OnPointerExit(p));
            }
        }

        // Kept outermost first, so that the innermost is left first.
        var known = Entered.Count;
        for (var target = hovered; target is not null; target = target.Parent)
        {
            if (!Entered.Contains(target))
            {
                // Inserting at a fixed index while walking upwards puts each parent before its
                // child: with [root] known, a button in a panel gives [root, button], then [root,
                // panel, button].
                Entered.Insert(known, target);
                Send<IPointerEnterHandler>(target, pointer, static (h, p) => h.OnPointerEnter(p));
            }
        }
    }

    private static void Press(PointerEvent pointer)
    {
        var hit = pointer.Hovered;
        // The three targets are sought separately and may differ: on a button in a draggable list,
        // the button takes the press and the click, the list the drag.
        pointer.ClickTarget = EventDispatch.Find<IPointerClickHandler>(hit);
        pointer.Pressed = EventDispatch.Find<IPointerDownHandler>(hit) ?? pointer.ClickTarget;
        pointer.Dragged = EventDispatch.Find<IDragHandler>(hit);

        // Reads the previous press, so it must come before the fields below are overwritten. Each
        // press is measured against the one before it: on one spot, presses at 0, 0.3 and 0.6
        // seconds count 1, 2 and 3, and one at 1.1 starts again at 1.
        var followsOn = pointer.LastPress.Target == pointer.Pressed
            && Clock.RealTime - pointer.LastPress.Time <= DoubleClickSeconds
            && Vector2.Distance(pointer.Position, pointer.PressPosition) <= DragThreshold;
        pointer.ClickCount = followsOn ? pointer.ClickCount + 1 : 1;
        pointer.LastPress = (pointer.Pressed, Clock.RealTime);
        pointer.PressPosition = pointer.Position;
        (pointer.IsDragging, pointer.HasBegunDrag, pointer.UsesDragThreshold) = (false, false, true);

        // Comes before the handlers, so that a selection made in OnPointerDown is not undone by
        // this press.
        Focus.NotePress(hit);
        Send<IPointerDownHandler>(pointer.Pressed, pointer, static (h, p) => h.OnPointerDown(p));
        Send<IPotentialDragHandler>(pointer.Dragged, pointer, static (h, p) => h.OnPotentialDrag(p));
    }

    private static void Drag(PointerEvent pointer)
    {
        if (pointer.Dragged is null)
        {
            return;
        }

        if (!pointer.HasBegunDrag)
        {
            // After a press at (100, 100), a pointer at (106, 107) has moved about 9.2 pixels and
            // waits; at (106, 108) it has moved 10 and the drag begins.
            if (pointer.UsesDragThreshold && Vector2.Distance(pointer.Position, pointer.PressPosition) < DragThreshold)
            {
                return;
            }

            // Set before the handler runs and kept even if it hands the gesture to no one, so the
            // release will not count as a click. IsDragging is still false during OnBeginDrag.
            pointer.HasBegunDrag = true;
            Send<IBeginDragHandler>(pointer.Dragged, pointer, static (h, p) => h.OnBeginDrag(p));
            pointer.IsDragging = true;

            // A button in a list lets go as soon as the list starts to move.
            if (pointer.Pressed != pointer.Dragged)
            {
                Send<IPointerUpHandler>(pointer.Pressed, pointer, static (h, p) => h.OnPointerUp(p));
                // Cleared so that Release does not send a second OnPointerUp.
                pointer.Pressed = null;
            }
        }

        Send<IDragHandler>(pointer.Dragged, pointer, static (h, p) => h.OnDrag(p));
    }

    private static void Release(PointerEvent pointer)
    {
        Send<IPointerUpHandler>(pointer.Pressed, pointer, static (h, p) => h.OnPointerUp(p));
        if (pointer.HasBegunDrag)
        {
            // No drop is sent if a handler has cleared IsDragging or Dragged in the meantime.
            if (pointer.IsDragging && pointer.Dragged is not null)
            {
                Send<IDropHandler>(EventDispatch.Find<IDropHandler>(pointer.Hovered), pointer, static (h, p) => h.OnDrop(p));
            }

            Send<IEndDragHandler>(pointer.Dragged, pointer, static (h, p) => h.OnEndDrag(p));
        }
        else if (pointer.ClickTarget == EventDispatch.Find<IPointerClickHandler>(pointer.Hovered))
        {
            // Reached only when no drag began and the pointer is released over the object that
            // would have taken the click at the press; with no such object, Send does nothing.
            Send<IPointerClickHandler>(pointer.ClickTarget, pointer, static (h, p) => h.OnPointerClick(p));
        }

        (pointer.Pressed, pointer.Dragged, pointer.ClickTarget) = (null, null, null);
        (pointer.IsDragging, pointer.HasBegunDrag) = (false, false);
    }
}

namespace Tessu.Minigames;

/// <summary>Lets the pointer drag its element sideways: while dragged, the element's x follows the pointer and its y stays.</summary>
public sealed class BallDragAndDrop : Component, IDragHandler
{
    public void OnDrag(PointerEvent pointer)
    {
        var rect = (RectObject)SceneObject;
        if (rect.Parent is RectObject parent)
        {
            var at = parent.ScreenToLocal(pointer.Position) - parent.LocalRect.Min;
            rect.AnchoredPosition = rect.AnchoredPosition with { X = at.X - (rect.Size.X * rect.Pivot.X) };
        }
    }
}

namespace Tessu.UI;

/// <summary>A handle that raises a window and drags it about, for as long as the pointer stays inside a border.</summary>
public sealed class UIDragPanel : Widget, IPointerDownHandler, IDragHandler
{
    /// <summary>The window; the handle's parent unless set.</summary>
    public RectObject? target { get => field.OrNull() ?? Rect.Parent as RectObject; set; }

    /// <summary>The canvas unless set.</summary>
    public RectObject? border { get => field.OrNull() ?? Rect.Canvas?.Rect; set; }

    /// <summary>Whether the window keeps to whole units.</summary>
    public bool wholeValue { get; set; } = true;

    public bool inside { get; private set; }

    public void OnPointerDown(PointerEvent pointer) => target?.SetAsLastSibling();

    public void OnDrag(PointerEvent pointer)
    {
        if (target is not { } window)
        {
            return;
        }

        inside = border?.ContainsScreenPoint(pointer.Position) ?? false;
        if (inside)
        {
            var moved = window.AnchoredPosition + (pointer.Delta / Rect.Canvas!.ScaleFactor);
            window.AnchoredPosition = wholeValue ? Vector2.Round(moved) : moved;
        }
    }
}

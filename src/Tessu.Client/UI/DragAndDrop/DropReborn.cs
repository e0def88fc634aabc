namespace Tessu.UI;

/// <summary>Takes the drops on its rectangle, and only logs them.</summary>
public sealed class DropReborn : Widget, IDropHandler
{
    public void OnDrop(PointerEvent pointer)
    {
        if (Rect.ContainsScreenPoint(pointer.Position))
        {
            GameManager.DebugLog($"Dropped on {Rect.Name}");
        }
    }
}

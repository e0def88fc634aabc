namespace Tessu.UI;

/// <summary>The player's choice of how long-press and swipe work in scroll lists.</summary>
public sealed partial class DynamicScrollSetting
{
    public DragType dragType = DragType.HoldActionSwipeScroll;

    /// <summary>Seconds after which a press counts as held.</summary>
    public float waitTime = 0.25f;
}

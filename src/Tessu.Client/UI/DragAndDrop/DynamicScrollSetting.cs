using PerformMode = Tessu.UI.DynamicScrollRectHandler.PerformMode;

namespace Tessu.UI;

/// <summary>The player's choice of how long-press and swipe work in scroll lists.</summary>
public sealed class DynamicScrollSetting
{
    public DragType dragType = DragType.HoldActionSwipeScroll;

    /// <summary>Seconds after which a press counts as held.</summary>
    public float waitTime = 0.25f;

    /// <summary>What a swipe does straight after the press.</summary>
    public PerformMode GetDefaultState() => ModeWhen(scrollingType: DragType.HoldActionSwipeScroll);

    /// <summary>What a swipe does once the press has been held.</summary>
    public PerformMode GetHoldState() => ModeWhen(scrollingType: DragType.HoldScrollSwipeAction);

    private PerformMode ModeWhen(DragType scrollingType)
    {
        if (!Enum.IsDefined(dragType))
        {
            GameManager.DebugLogError($"Drag type {dragType} is not implemented");
            return PerformMode.Scroll;
        }

        return dragType == scrollingType ? PerformMode.Scroll : PerformMode.PerformAction;
    }
}

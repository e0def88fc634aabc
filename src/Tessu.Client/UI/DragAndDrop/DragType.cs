namespace Tessu.UI;

/// <summary>How holding and swiping share out scrolling a list and dragging its entries.</summary>
public enum DragType
{
    EmptyScrollSwipeDrag,
    HoldActionSwipeScroll,
    HoldScrollSwipeAction,
}

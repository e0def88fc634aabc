namespace Tessu.Engine.UI;

/// <summary>The nine places of a rectangle, row by row from the top.</summary>
public enum Anchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

public static class AnchorExtensions
{
    /// <summary>From (0, 0) at the lower left to (1, 1) at the upper right.</summary>
    public static Vector2 ToPoint(this Anchor anchor) => new((int)anchor % 3 / 2f, 1 - ((int)anchor / 3 / 2f));

    /// <summary>Where a layout gathers its children for this anchor, across and down: the left and the top are the start.</summary>
    public static (Align Horizontal, Align Vertical) ToAlign(this Anchor anchor) => ((Align)((int)anchor % 3), (Align)((int)anchor / 3));
}

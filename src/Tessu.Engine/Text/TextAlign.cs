namespace Tessu.Engine.Text;

/// <summary>Where a text sits in its box, row by row from the top left.</summary>
public enum TextAlign
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

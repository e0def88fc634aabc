namespace Tessu.Engine.UI;

/// <summary>A distance for each side of a rectangle.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Edges(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical)
    {
    }

    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;

    public static implicit operator Edges(float all) => new(all, all);

    /// <summary>What is left of a rectangle inside these edges; negative edges enlarge it.</summary>
    public Rect Shrink(Rect rect) => new(rect.X + Left, rect.Y + Bottom, rect.Width - Horizontal, rect.Height - Vertical);
}

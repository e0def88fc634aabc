namespace Tessu.Engine.Text;

/// <summary>Room kept free inside a text's box.</summary>
public readonly record struct TextMargin(float Left, float Top, float Right, float Bottom)
{
    public TextMargin(float all)
        : this(all, all, all, all)
    {
    }

    public Vector2 Total => new(Left + Right, Top + Bottom);
}

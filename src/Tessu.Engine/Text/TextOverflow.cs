namespace Tessu.Engine.Text;

/// <summary>What becomes of text that does not fit its box.</summary>
public enum TextOverflow
{
    Overflow,
    Ellipsis,
    Truncate,
}

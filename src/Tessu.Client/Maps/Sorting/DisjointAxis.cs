namespace Tessu.Maps;

/// <summary>The first axis on which two boxes are apart.</summary>
public enum DisjointAxis
{
    NONE = 0,
    X = 1,
    Y = 2,
    Z = 3,
}

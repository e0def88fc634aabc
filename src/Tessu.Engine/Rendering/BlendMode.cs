namespace Tessu.Engine.Rendering;

/// <summary>How what is drawn combines with what is already there.</summary>
public enum BlendMode
{
    Normal,
    Additive,
    Multiply,
    Screen,
}

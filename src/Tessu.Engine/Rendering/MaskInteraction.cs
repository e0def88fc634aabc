namespace Tessu.Engine.Rendering;

/// <summary>What the sprite masks whose range holds a renderer do to it.</summary>
public enum MaskInteraction
{
    None,
    VisibleInside,
    VisibleOutside,
}

using Tessu.Engine.Rendering;

namespace Tessu.Engine.UI;

/// <summary>A widget that is drawn by its canvas, before its children, and that the pointer can hit.</summary>
public abstract class Graphic : Widget
{
    public Color Color { get; set; } = Color.White;

    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>Multiplies the colour without changing it: a pulse, a flash or a darkening that game code gives the graphic.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The colour of the state of the control whose face this is; it multiplies <see cref="Tint"/> when drawn.</summary>
    public Color StateTint { get; internal set; } = Color.White;

    public Material? Material { get; set; }

    /// <summary>Whether the pointer stops here, however transparent the graphic is.</summary>
    public bool CatchesPointer { get; set; } = true;

    /// <summary>Narrows the area that the pointer hits; negative edges widen it.</summary>
    public Edges HitPadding { get; set; }

    /// <summary>Where the graphic draws, in the rectangle's own space: the rectangle, unless what it draws runs out of it.</summary>
    protected internal virtual Rect DrawnArea => Rect.LocalRect;

    /// <summary>Whether a point in the rectangle's own space hits the graphic.</summary>
    public virtual bool IsHit(Vector2 localPoint) => HitPadding.Shrink(Rect.LocalRect).Contains(localPoint);

    /// <summary>
    /// Draws in the rectangle's own space; the list's transform is set. Every colour drawn is to be multiplied by
    /// <paramref name="tint"/>, which holds <see cref="Tint"/>, <see cref="StateTint"/> and the inherited alpha but not
    /// <see cref="Color"/>.
    /// </summary>
    protected internal abstract void Draw(DrawList list, Color tint);
}

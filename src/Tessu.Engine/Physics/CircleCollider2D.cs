/*
 * Scales one unit circle by its radius whenever the base class places it.
 */
namespace Tessu.Engine.Physics;

/// <summary>A circle around the collider's offset.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius
    {
        get;
        set
        {
            field = value;
            // The built circle is kept; only its placing is redone.
            Invalidate();
        }
    } = 0.5f;

    private protected override Vector2 ShapeScale => new(Radius);

    private protected override ConvexShape[] BuildShapes() => [ConvexShape.UnitCircle()];
}

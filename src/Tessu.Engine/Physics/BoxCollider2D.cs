namespace Tessu.Engine.Physics;

/// <summary>A rectangle around the collider's offset, which turns with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = Vector2.One;

    private protected override Vector2 ShapeScale => Size;

    private protected override ConvexShape[] BuildShapes() => [ConvexShape.UnitSquare()];
}

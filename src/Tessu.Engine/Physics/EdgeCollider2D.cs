namespace Tessu.Engine.Physics;

/// <summary>A line of segments with no thickness and no inside. Repeat the first point to close it into a loop.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] points = [];

    public IReadOnlyList<Vector2> Points
    {
        get => points;
        set
        {
            points = [.. value];
            DropShapes();
        }
    }

    private protected override ConvexShape[] BuildShapes() => [.. points.Zip(points.Skip(1), (from, to) => new ConvexShape([from, to]))];
}

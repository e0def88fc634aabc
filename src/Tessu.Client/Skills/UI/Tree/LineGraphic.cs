namespace Tessu.Skills;

/// <summary>A straight line between two points of its own rectangle's space, drawn over the rest of its parent.</summary>
public sealed class LineGraphic : Graphic
{
    private readonly Vector2[] points = new Vector2[2];

    public Vector2 From { get => points[0]; set => points[0] = value; }

    public Vector2 To { get => points[1]; set => points[1] = value; }

    public float Width { get; set; } = 8;

    /// <summary>Raising the order draws the line after its siblings.</summary>
    public int Order
    {
        get;
        set
        {
            field = value;
            if (value > 0)
            {
                Rect.SetAsLastSibling();
            }
            else
            {
                Rect.SetAsFirstSibling();
            }
        }
    }

    public override bool IsHit(Vector2 localPoint) => false;

    protected override void Draw(DrawList list, Color tint)
    {
        // One solid stroke: a rim of another colour round it would read as two lines.
        if (From != To)
        {
            list.AddLine(points, Width, Color * tint);
        }
    }
}

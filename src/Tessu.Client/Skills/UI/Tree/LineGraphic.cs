namespace Tessu.Skills;

/// <summary>A straight line between two points of its own rectangle's space, drawn over the rest of its parent.</summary>
public sealed class LineGraphic : Graphic
{
    private readonly Vector2[] points = new Vector2[2];

    public Vector2 From { get => points[0]; set => points[0] = value; }

    public Vector2 To { get => points[1]; set => points[1] = value; }

    public float Width { get; set; } = 8;

    /// <summary>
    /// A rim drawn round the line, so that a dark line still shows on a dark panel: a line still to be reached reads as an empty
    /// groove, and one reached as a filled one.
    /// </summary>
    public Color Edge { get; set; } = Theme.SoftText;

    public float EdgeWidth { get; set; } = 3;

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
        if (From != To)
        {
            if (EdgeWidth > 0)
            {
                list.AddLine(points, Width + (2 * EdgeWidth), Edge * tint);
            }

            list.AddLine(points, Width, Color * tint);
        }
    }
}

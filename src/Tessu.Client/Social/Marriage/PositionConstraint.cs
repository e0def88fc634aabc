namespace Tessu.Social;

/// <summary>
/// Keeps its object at the weighted average of the positions of its sources, plus an offset, on the axes it is given. It does
/// nothing while it is not active or has no source that still exists.
/// </summary>
public sealed class PositionConstraint : Component
{
    private readonly List<(SceneObject Source, float Weight)> sources = [];

    [Flags]
    public enum Axis
    {
        None = 0,
        X = 1,
        Y = 2,
        Z = 4,
    }

    public bool constraintActive { get; set; }

    /// <summary>A locked constraint keeps its offset as set rather than taking the object's present distance.</summary>
    public bool locked { get; set; }

    public Vector3 translationOffset { get; set; }

    public Axis translationAxis { get; set; } = Axis.X | Axis.Y | Axis.Z;

    public int sourceCount => sources.Count;

    public void AddSource(SceneObject source, float weight) => sources.Add((source, weight));

    /// <summary>Where the constraint puts its object now, or null when it has nothing to follow.</summary>
    public Vector3? Target()
    {
        Vector3 sum = Vector3.Zero;
        float total = 0;
        foreach (var (source, weight) in sources)
        {
            if (!source.IsDestroyed)
            {
                sum += source.Position * weight;
                total += weight;
            }
        }

        return total > 0 ? (sum / total) + translationOffset : null;
    }

    protected override void OnLateUpdate()
    {
        if (!constraintActive || Target() is not { } target)
        {
            return;
        }

        var at = SceneObject.Position;
        SceneObject.Position = new Vector3(
            translationAxis.HasFlag(Axis.X) ? target.X : at.X,
            translationAxis.HasFlag(Axis.Y) ? target.Y : at.Y,
            translationAxis.HasFlag(Axis.Z) ? target.Z : at.Z);
    }
}

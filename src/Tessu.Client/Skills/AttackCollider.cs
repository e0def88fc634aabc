namespace Tessu.Skills;

/// <summary>A box that notes, when it is made, the colliders that overlap it: at most <see cref="numColliders"/> of them.</summary>
public sealed class AttackCollider : Component
{
    public const int numColliders = 10;

    private readonly List<Collider2D> found = [];

    public BoxCollider2D box { get; private set; } = null!;

    /// <summary>What overlapped the box when it was made, in the order the query gave; empty entries after the last.</summary>
    public Collider2D?[] colliders { get; } = new Collider2D?[numColliders];

    protected override void OnCreated()
    {
        box = SceneObject.GetComponent<BoxCollider2D>() ?? SceneObject.AddComponent<BoxCollider2D>();
        var centre = SceneObject.Position.XY + box.Offset;
        Physics2D.OverlapBoxAll(centre, box.Size, SceneObject.Angle, QueryFilter.Everything, found);
        int count = 0;
        foreach (var collider in found.Where(collider => collider != box).Take(numColliders))
        {
            colliders[count++] = collider;
        }
    }
}

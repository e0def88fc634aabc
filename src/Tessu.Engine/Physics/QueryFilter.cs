namespace Tessu.Engine.Physics;

/// <summary>Which colliders a query sees: those on a layer of the mask whose object's world z is within the range, ends included.</summary>
public readonly record struct QueryFilter(int LayerMask, float MinZ = float.NegativeInfinity, float MaxZ = float.PositiveInfinity)
{
    public static QueryFilter Everything => new(~0);

    internal bool Accepts(Collider2D collider) =>
        (LayerMask & (1 << collider.SceneObject.Layer)) != 0 && collider.SceneObject.Position.Z is var z && z >= MinZ && z <= MaxZ;
}

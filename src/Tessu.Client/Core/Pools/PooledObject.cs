namespace Tessu.Core;

/// <summary>Marks an object as a pool's. Deactivating the object puts it back.</summary>
public sealed class PooledObject : Component
{
    public ObjectPooler.Pool? originatePool { get; private set; }

    /// <summary>True while the object waits in its pool.</summary>
    public bool isInMainPool { get; internal set; }

    internal IPooledObject? ipooledObject => GetComponent<IPooledObject>();

    /// <summary>Destroyed, or about to be at the end of the frame.</summary>
    internal bool IsGone => IsDestroyed || SceneObject.IsDoomed;

    public void Init(ObjectPooler.Pool pool) => originatePool = pool;

    public void Return()
    {
        if (!isInMainPool)
        {
            originatePool?.Return(this);
        }
    }

    public void Destroy() => SceneObject.Destroy();

    protected override void OnDisabled() => Return();
}

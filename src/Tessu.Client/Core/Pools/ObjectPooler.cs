namespace Tessu.Core;

/// <summary>Pools of reusable objects by tag, for lists that show and hide many entries of one kind.</summary>
public static partial class ObjectPooler
{
    private static readonly Dictionary<PoolType, Pool> pools = [];

    /// <summary>Registers a pool. When its tag is taken, the first pool stays, and that is an error unless told otherwise.</summary>
    public static void AddPool(Pool pool, bool ignoreWarning = false)
    {
        if (!pools.TryAdd(pool.poolTag, pool) && !ignoreWarning)
        {
            throw new InvalidOperationException($"tag {pool.poolTag} is already in use in object pooler");
        }

        GameLoop.Quitting.Remove(DestroyAllPool);
        GameLoop.Quitting.Add(DestroyAllPool);
    }

    public static bool HasPool(PoolType tag) => pools.ContainsKey(tag);

    /// <summary>An idle object or a new one, under the pool's parent; the caller shows it. Null when the tag has no pool.</summary>
    public static SceneObject? Get(PoolType tag)
    {
        if (!pools.TryGetValue(tag, out var pool))
        {
            GameManager.DebugLogError($"{tag} is not exist");
            return null;
        }

        var pooled = TakeLiving(pool.idle) ?? ReuseOldest(pool) ?? Create(pool);
        pooled.isInMainPool = false;
        if (pooled.SceneObject.Parent != pool.transform)
        {
            pooled.SceneObject.SetParent(pool.transform);
        }

        pooled.ipooledObject?.OnObjectSpawn();
        return pooled.SceneObject;
    }

    public static PooledObject Create(Pool pool)
    {
        var pooled = pool.template(pool.transform).GetOrAddComponent<PooledObject>();
        pooled.Init(pool);
        pool.allObject.Enqueue(pooled);
        return pooled;
    }

    /// <summary>Hides the object and lets it wait in its pool; when that pool has been removed, destroys it.</summary>
    public static void ObjectReturn(PooledObject? pooled, Pool pool)
    {
        if (!pooled.IsAlive())
        {
            GameManager.DebugLogWarning("returned null");
            return;
        }

        if (pooled.isInMainPool)
        {
            Log.Warning("object is returned already check for duplicate return");
        }
        // Only into its own pool: a later pool of the same tag would hand out an object of another template and parent.
        else if (pools.GetValueOrDefault(pool.poolTag) == pool)
        {
            // Marked first, because deactivating it asks for a return once more.
            pooled.isInMainPool = true;
            pooled.SceneObject.SetActive(false);
            pool.idle.Enqueue(pooled);
        }
        else
        {
            pooled.Destroy();
        }

        pooled.ipooledObject?.OnObjectDeSpawn();
    }

    /// <summary>Destroys the pool's idle objects and forgets it. Those in use are destroyed when they are next hidden.</summary>
    public static void RemovePool(PoolType tag)
    {
        if (pools.Remove(tag, out var pool))
        {
            DestroyAll(pool.idle);
            if (pool.destroyWithPool)
            {
                DestroyAll(pool.allObject);
            }
        }
    }

    /// <summary>Destroys every object of the pool, in use or idle; the pool stays.</summary>
    public static void DestroyObjectInPool(PoolType tag)
    {
        if (pools.TryGetValue(tag, out var pool))
        {
            DestroyAll(pool.allObject);
        }
    }

    public static void DestroyAllPool() => pools.Keys.ToList().ForEach(RemovePool);

    private static PooledObject? ReuseOldest(Pool pool)
    {
        if (pool.poolingMethod != Pool.PoolingMethod.FIXED_SIZE || pool.allObject.Count <= pool.size)
        {
            return null;
        }

        var oldest = TakeLiving(pool.allObject);
        if (oldest is not null)
        {
            pool.allObject.Enqueue(oldest);
        }

        return oldest;
    }

    private static PooledObject? TakeLiving(Queue<PooledObject> queue)
    {
        while (queue.TryDequeue(out var pooled))
        {
            if (!pooled.IsGone)
            {
                return pooled;
            }
        }

        return null;
    }

    private static void DestroyAll(Queue<PooledObject> queue)
    {
        while (TakeLiving(queue) is { } pooled)
        {
            pooled.Destroy();
        }
    }
}

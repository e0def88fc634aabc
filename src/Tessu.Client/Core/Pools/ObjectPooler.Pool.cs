namespace Tessu.Core;

public static partial class ObjectPooler
{
    /// <summary>The objects of one template under one parent.</summary>
    /// <param name="template">Builds one object under the parent that it is given; an object's <c>Clone</c> will do.</param>
    /// <param name="size">With a size, the pool makes one object more than that and then reuses the oldest, even one in use.</param>
    public sealed class Pool(PoolType poolTag, Func<SceneObject, SceneObject> template, SceneObject parent, int? size = null)
    {
        public readonly PoolType poolTag = poolTag;
        public readonly Func<SceneObject, SceneObject> template = template;
        public readonly SceneObject transform = parent;
        public readonly PoolingMethod poolingMethod = size is null ? PoolingMethod.DYNAMIC_SIZE : PoolingMethod.FIXED_SIZE;
        public readonly int size = size ?? 0;

        /// <summary>Every object that the pool has made, oldest first.</summary>
        public readonly Queue<PooledObject> allObject = new();

        /// <summary>Removing the pool also destroys the objects in use.</summary>
        public bool destroyWithPool;

        internal readonly Queue<PooledObject> idle = new();

        public enum PoolingMethod
        {
            DYNAMIC_SIZE,
            FIXED_SIZE,
        }

        public void Return(PooledObject pooled) => ObjectReturn(pooled, this);
    }
}

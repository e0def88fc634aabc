namespace Tessu.Maps;

public static partial class Constant
{
    /// <summary>The lowest z that the map's queries look at, unless told otherwise.</summary>
    internal const float QueryOrigin = short.MinValue;

    /// <summary>The map's floors and walls, as <see cref="GetIsometricFloor(Vector2)"/> asks for them.</summary>
    internal static readonly QueryFilter StaticFloors = new(LAYER_COLLISION_MASK_STATIC, QueryOrigin);

    /// <summary>The width of the seam between two merged floors that meet: a point in it lies on neither.</summary>
    internal const float FloorSeam = 2 * EditMap.FloorGap;

    public static bool CompareWithTag(SceneObject target, string tag) => target.Tag == tag;

    public static bool CompareWithTag(Component target, string tag) => CompareWithTag(target.SceneObject, tag);

    public static bool CompareWithName(SceneObject target, string name) => target.Name == name;

    public static bool CompareWithName(Component target, string name) => CompareWithName(target.SceneObject, name);

    /// <summary>Whether the two are the same object, or the same component.</summary>
    public static bool CompareWithObject(IDestroyable a, IDestroyable b) => ReferenceEquals(a, b);

    public static bool CompareWithInstanceID(SceneObject target, int id) => target.InstanceId == id;

    public static bool CompareWithInstanceID(Component target, int id) => target.InstanceId == id;

    public static SceneObject? FindWithTag(string tag) => Scene.FindWithTag(tag);

    public static SceneObject? FindWithName(string name) => Scene.Find(name);

    /// <summary>The child at a name or a path of names, active or not.</summary>
    public static SceneObject? FindWithName(SceneObject? parent, string name) => parent?.Find(name);

    public static T? FindComponentWithTag<T>(string tag) where T : class => FindWithTag(tag)?.GetComponent<T>();

    public static T? FindComponentWithName<T>(string name) where T : class => FindWithName(name)?.GetComponent<T>();

    public static T? FindComponentWithName<T>(SceneObject? parent, string name) where T : class =>
        FindWithName(parent, name)?.GetComponent<T>();

    /// <summary>The highest of the map's floors and walls at a point of simulation space; in a seam, the higher of the two.</summary>
    internal static Collider2D? FindFloorAt(Vector2 position, KeptPointQuery? kept = null) =>
        (kept is null ? Physics2D.OverlapPoint(position, StaticFloors) : kept.Ask(position, StaticFloors))
        ?? Physics2D.OverlapCircle(position, FloorSeam, StaticFloors);

    /// <summary>The highest collider of a layer mask at a point of simulation space.</summary>
    public static Collider2D? FindWithRaycastPoint(Vector2 position, int layer) => FindWithRaycastPoint(position, QueryOrigin, layer);

    public static Collider2D? FindWithRaycastPoint(Vector2 position, float origin, int layer) =>
        Physics2D.OverlapPoint(position, new QueryFilter(layer, origin));

    public static Collider2D? FindWithRaycastCircle(Vector2 position, float radius, int layer) =>
        FindWithRaycastCircle(position, radius, QueryOrigin, layer);

    public static Collider2D? FindWithRaycastCircle(Vector2 position, float radius, float origin, int layer) =>
        Physics2D.OverlapCircle(position, radius, new QueryFilter(layer, origin));

    public static Collider2D? FindWithRaycastBox(Vector2 position, Vector2 size, float angle, int layer) =>
        FindWithRaycastBox(position, size, angle, QueryOrigin, layer);

    public static Collider2D? FindWithRaycastBox(Vector2 position, Vector2 size, float angle, float origin, int layer) =>
        Physics2D.OverlapBox(position, size, angle, new QueryFilter(layer, origin));
}

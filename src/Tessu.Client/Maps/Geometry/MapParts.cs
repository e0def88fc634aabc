namespace Tessu.Maps;

/// <summary>The steps that the parts of map objects share when they are put together.</summary>
internal static class MapParts
{
    /// <summary>Names and parents an object, and activates it once it carries the component.</summary>
    public static T Install<T>(T component, string name, SceneObject go, SceneObject? parent) where T : Component
    {
        go.SetActive(false);
        go.Name = name;
        go.SetParent(parent);
        return Install(component, go);
    }

    /// <summary>Adds a component with its object deactivated meanwhile.</summary>
    public static T Install<T>(T component, SceneObject go) where T : Component
    {
        go.SetActive(false);
        go.AddComponent(component);
        go.SetActive(true);
        return component;
    }

    /// <summary>A new child with its parent's tag.</summary>
    public static SceneObject AddChild(SceneObject parent, string name) => new(name, parent) { Tag = parent.Tag };

    public static void ResetLocalPlacement(SceneObject target) =>
        (target.LocalPosition, target.LocalAngles, target.LocalScale) = (Vector3.Zero, Vector3.Zero, Vector3.One);
}

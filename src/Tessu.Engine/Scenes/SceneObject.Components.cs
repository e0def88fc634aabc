namespace Tessu.Engine.Scenes;

public partial class SceneObject
{
    // Replaced on every change, so a loop over it is a loop over a snapshot.
    private Component[] components = [];

    public ReadOnlySpan<Component> Components => components;

    /// <summary>The components as they stand, in an array that is never written to: a change makes a new one.</summary>
    internal Component[] ComponentArray => components;

    /// <summary>Makes a new object that carries one component, and is named after it unless a name is given.</summary>
    public static T Create<T>(string? name = null, SceneObject? parent = null) where T : Component, new() =>
        new SceneObject(name ?? typeof(T).Name, parent).AddComponent<T>();

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component that was set up beforehand, so that its first hooks see its values.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        Attach(component);
        component.NotifyAttached();
        component.Refresh();
        return component;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The first live component of a type that is known only when the game runs.</summary>
    internal Component? GetComponent(Type type)
    {
        foreach (var component in components)
        {
            if (type.IsInstanceOfType(component) && !component.IsDestroyed)
            {
                return component;
            }
        }

        return null;
    }

    public List<T> GetComponents<T>() where T : class => [.. components.Where(component => !component.IsDestroyed).OfType<T>()];

    /// <summary>The first match on this object or below it, depth first. Switched-off children are passed over unless asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = GetComponent<T>();
        for (var i = 0; found is null && i < children.Count; i++)
        {
            found = includeInactive || children[i].IsActiveSelf ? children[i].GetComponentInChildren<T>(includeInactive) : null;
        }

        return found;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        CollectComponents(found, includeInactive);
        return found;
    }

    /// <summary>Appends every match on this object and below it, depth first.</summary>
    public void CollectComponents<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                found.Add(match);
            }
        }

        foreach (var child in children)
        {
            if (includeInactive || child.IsActiveSelf)
            {
                child.CollectComponents(found, includeInactive);
            }
        }
    }

    /// <summary>The nearest match on this object or above it.</summary>
    public T? GetComponentInParent<T>() where T : class => GetComponent<T>() ?? Parent?.GetComponentInParent<T>();

    internal void Attach(Component component)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        component.Bind(this);
        components = [.. components, component];
    }

    internal void Detach(Component component) => components = Array.FindAll(components, other => other != component);
}

namespace Tessu.Engine.Scenes;

/// <summary>A node of the scene: a name, a transform, ordered children and the components that give it behaviour.</summary>
public partial class SceneObject : IDestroyable
{
    private readonly List<SceneObject> children = [];
    private bool isTearingDown;

    public SceneObject(string name = "Object", SceneObject? parent = null, bool active = true)
    {
        ObjectDisposedException.ThrowIf(parent is { IsDestroyed: true }, parent!);
        Name = name;
        Parent = parent;
        IsActiveSelf = active;
        IsActive = active && (parent?.IsActive ?? true);
        Siblings.Add(this);
        LiveCount++;
        parent?.NotifyChildrenChanged();
    }

    /// <summary>How many objects exist, for leak checks.</summary>
    public static int LiveCount { get; private set; }

    /// <summary>A number that no other object or component has.</summary>
    public int InstanceId { get; } = Lifecycle.NextInstanceId();

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>0 to 31; cameras and physics queries filter by it.</summary>
    public int Layer
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;

                // The broad phase files shapes by layer, and cameras pick renderers by it.
                foreach (var component in components)
                {
                    (component as Physics.Collider2D)?.RefileLayer();
                    (component as Rendering.Renderer)?.Remeasure();
                }
            }
        }
    }

    /// <summary>A root object with this set survives the loading of another scene.</summary>
    public bool OutlivesScene { get; set; }

    public SceneObject? Parent { get; private set; }

    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>The live list: copy it before a loop that adds, moves or at once destroys children.</summary>
    public IReadOnlyList<SceneObject> Children => children;

    /// <summary>The object's own switch, whatever its parents'.</summary>
    public bool IsActiveSelf { get; private set; }

    /// <summary>Whether this object and all its parents are switched on.</summary>
    public bool IsActive { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>True from <see cref="Destroy"/> without a delay until the end of that frame, and after it.</summary>
    public bool IsDoomed { get; private set; }

    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            var siblings = Siblings;
            var index = Math.Clamp(value, 0, Math.Max(siblings.Count - 1, 0));
            if (IsDestroyed || siblings[index] == this)
            {
                return;
            }

            siblings.Remove(this);
            siblings.Insert(index, this);
            Parent?.NotifyChildrenChanged();
        }
    }

    /// <summary>The names from the root down to this object, joined by slashes.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    private List<SceneObject> Siblings => Parent?.children ?? Scene.RootList;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetActive(bool active)
    {
        if (IsActiveSelf != active && !isTearingDown)
        {
            IsActiveSelf = active;
            OnActiveSelfChanged();
            RefreshActive();
        }
    }

    /// <summary>Makes this the last child of <paramref name="parent"/>, keeping its local or else its world placement.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = false)
    {
        if (parent == Parent || isTearingDown)
        {
            return;
        }

        ObjectDisposedException.ThrowIf(parent is { IsDestroyed: true }, parent!);
        if (parent is not null && parent.IsWithin(this))
        {
            throw new InvalidOperationException($"{Path} cannot be put inside itself.");
        }

        var placement = keepWorldPlacement ? (Position, Angle, WorldScale) : default;
        var former = Parent;
        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        InvalidateTransform();
        NotifyParentChanged();
        if (keepWorldPlacement)
        {
            (Position, Angle, WorldScale) = placement;
        }

        former?.NotifyChildrenChanged();
        parent?.NotifyChildrenChanged();
        RefreshActive();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies somewhere under it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The descendant at a path of names such as "Body/Head", active or not.</summary>
    public SceneObject? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public void SetLayerOfTree(int layer)
    {
        Layer = layer;
        foreach (var child in children)
        {
            child.SetLayerOfTree(layer);
        }
    }

    /// <summary>Destroys the object and its children at the end of the frame in which the delay, in game seconds, has passed.</summary>
    public void Destroy(float delay = 0)
    {
        if (!IsDoomed)
        {
            IsDoomed = delay <= 0;
            Lifecycle.DestroyLater(this, delay);
            if (IsDoomed)
            {
                OnDoomed();
            }
        }
    }

    /// <summary>Destroys every child at the end of the frame.</summary>
    public void DestroyChildren()
    {
        foreach (var child in children)
        {
            child.Destroy();
        }
    }

    /// <summary>Destroys the object and its children inside this call.</summary>
    public void DestroyNow()
    {
        if (isTearingDown)
        {
            return;
        }

        isTearingDown = IsDoomed = true;
        RefreshActive();
        for (var i = 0; i < components.Length; i++)
        {
            components[i].NotifyDestroyed();
        }

        DestroyChildrenNow();

        foreach (var component in components)
        {
            component.MarkDestroyed();
        }

        var siblings = Siblings;
        siblings.RemoveAt(siblings.LastIndexOf(this));
        IsDestroyed = true;
        LiveCount--;
        if (Parent is { isTearingDown: false })
        {
            Parent.NotifyChildrenChanged();
        }
    }

    /// <summary>A deep copy named "...(Clone)", with references inside the tree pointing at the copies.</summary>
    public SceneObject Clone(SceneObject? parent = null) => TreeCopier.Copy(this, parent);

    public override string ToString() => Path;

    /// <summary>An empty object of the same kind; a subclass carries over its own placement.</summary>
    protected internal virtual SceneObject CreateCopy(SceneObject? parent, bool active) => new(Name, parent, active);

    /// <summary>This object or one of its ancestors has a new parent.</summary>
    protected virtual void OnParentChanged()
    {
    }

    /// <summary>A child was added, removed or moved. May run before the child's constructor has finished.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    /// <summary>The object is to be destroyed at the end of this frame.</summary>
    protected virtual void OnDoomed()
    {
    }

    /// <summary><see cref="IsActiveSelf"/> changed, even if a parent keeps the object switched off.</summary>
    protected virtual void OnActiveSelfChanged()
    {
    }

    /// <summary><see cref="IsActive"/> changed; runs before the components hear of it.</summary>
    protected virtual void OnActiveChanged()
    {
    }

    /// <summary>A teardown hook may move a child out or add one, or be the very call that is destroying a child.</summary>
    private void DestroyChildrenNow()
    {
        while (children.Exists(static child => !child.isTearingDown))
        {
            foreach (var child in children.ToArray())
            {
                if (child.Parent == this)
                {
                    child.DestroyNow();
                }
            }
        }
    }

    private void NotifyParentChanged()
    {
        OnParentChanged();
        foreach (var component in components)
        {
            component.Run(Hook.ParentChanged);
        }

        for (var i = 0; i < children.Count; i++)
        {
            children[i].NotifyParentChanged();
        }
    }

    private void NotifyChildrenChanged()
    {
        OnChildrenChanged();
        foreach (var component in components)
        {
            component.Run(Hook.ChildrenChanged);
        }
    }

    /// <summary>The whole tree takes its new state first, so that a component's hook sees its children as they will be.</summary>
    private void RefreshActive()
    {
        if (IsActive == ShouldBeActive())
        {
            return;
        }

        using var affected = ScratchList<Component>.Rent();
        SpreadActive(affected.Items);
        foreach (var component in affected.Items)
        {
            component.Refresh();
        }
    }

    private bool ShouldBeActive() => IsActiveSelf && !isTearingDown && (Parent?.IsActive ?? true);

    private void SpreadActive(List<Component> affected)
    {
        if (IsActive == ShouldBeActive())
        {
            return;
        }

        IsActive = !IsActive;
        OnActiveChanged();
        affected.AddRange(components.AsSpan());
        foreach (var child in children)
        {
            child.SpreadActive(affected);
        }
    }
}

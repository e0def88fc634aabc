namespace Tessu.Engine.Physics;

/// <summary>A shape that follows its object. It belongs to the nearest <see cref="Body2D"/> on or above the object, if any.</summary>
public abstract class Collider2D : Component
{
    private static readonly ConvexShape Probe = new([Vector2.Zero]);
    private static long madeSoFar;

    [NotCopied]
    private ConvexShape[]? shapes;

    /// <summary>A trigger reports what overlaps it and stops nothing.</summary>
    public bool IsTrigger
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                if (Body is { } body)
                {
                    body.SolidColliders += value ? -1 : 1;
                }

                Invalidate();
            }
        }
    }

    /// <summary>Moves the shape within its object.</summary>
    public Vector2 Offset
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Invalidate();
            }
        }
    }

    /// <summary>The body that carries this collider while it is enabled.</summary>
    [field: NotCopied]
    public Body2D? Body { get; private set; }

    /// <summary>Settles ties, so that results do not depend on how the broad phase happens to be arranged.</summary>
    [field: NotCopied]
    internal long Serial { get; } = madeSoFar++;

    [field: NotCopied]
    internal List<ContactPair> Contacts { get; } = [];

    /// <summary>Waiting for its shapes to be placed again.</summary>
    [field: NotCopied]
    internal bool IsStale { get; set; }

    /// <summary>Waiting for its contacts to be looked at again.</summary>
    [field: NotCopied]
    internal bool IsUnsettled { get; set; }

    internal ReadOnlySpan<ConvexShape> Shapes => shapes;

    /// <summary>The components of the collider's object that hear its contacts, found in the components they were last read from.</summary>
    [NotCopied]
    private Component[] listeners = [];

    [NotCopied]
    private Component[]? listenersFoundIn;

    /// <summary>Applied to the shapes before <see cref="Offset"/>.</summary>
    private protected virtual Vector2 ShapeScale => Vector2.One;

    /// <summary>
    /// The components of the collider's object that hear its contacts, in their order, as of its components now. They are read
    /// again only once the object's components have changed, which gives it a new array; a listener destroyed since is still
    /// among them, to be passed over.
    /// </summary>
    internal ReadOnlySpan<Component> ContactListeners()
    {
        var components = SceneObject.ComponentArray;
        if (components != listenersFoundIn)
        {
            // A new array each time, as a report may still be going through the one before.
            var count = 0;
            foreach (var component in components)
            {
                count += component is IContactListener ? 1 : 0;
            }

            (listeners, listenersFoundIn) = (count == 0 ? [] : new Component[count], components);
            count = 0;
            foreach (var component in components)
            {
                if (component is IContactListener)
                {
                    listeners[count++] = component;
                }
            }
        }

        return listeners;
    }

    /// <summary>Whether a world point lies in the collider or on its edge. False while it is disabled.</summary>
    public bool Contains(Vector2 point)
    {
        Physics2D.PlaceStaleColliders();
        Probe.Place(Matrix3x2.CreateTranslation(point));
        foreach (var shape in Shapes)
        {
            if (shape.Touches(Probe))
            {
                return true;
            }
        }

        return false;
    }

    internal void Place(BroadPhase broadPhase)
    {
        var toWorld = Matrix3x2.CreateScale(ShapeScale) * Matrix3x2.CreateTranslation(Offset) * SceneObject.LocalToWorld2D;
        foreach (var shape in shapes ??= BuildShapes())
        {
            shape.Owner = this;
            broadPhase.Place(shape, toWorld);
        }
    }

    /// <summary>Joins the nearest enabled body, or leaves the present one if the collider is disabled.</summary>
    internal void FindBody()
    {
        Body2D? nearest = null;
        for (var owner = IsActiveAndEnabled ? SceneObject : null; owner is not null && nearest is null; owner = owner.Parent)
        {
            nearest = owner.GetComponent<Body2D>() is { IsActiveAndEnabled: true } body ? body : null;
        }

        if (nearest != Body)
        {
            if (Body is { } left)
            {
                left.Colliders.Remove(this);
                left.SolidColliders -= IsTrigger ? 0 : 1;
            }

            Body = nearest;
            if (nearest is not null)
            {
                nearest.Colliders.Add(this);
                nearest.SolidColliders += IsTrigger ? 0 : 1;
            }

            Invalidate();
        }
    }

    protected override void OnEnabled()
    {
        FindBody();
        Invalidate();
    }

    protected override void OnDisabled()
    {
        FindBody();
        DropShapes();
        Physics2D.Contacts.EndAllOf(this);
    }

    protected override void OnMoved() => Invalidate();

    /// <summary>Moves the shapes, where they stand, to the broad phase's tree of the object's new layer.</summary>
    internal void RefileLayer()
    {
        foreach (var shape in Shapes)
        {
            Physics2D.BroadPhase.Refile(shape);
        }
    }

    protected override void OnParentChanged() => FindBody();

    private protected abstract ConvexShape[] BuildShapes();

    private protected void Invalidate()
    {
        if (IsActiveAndEnabled)
        {
            Physics2D.MarkStale(this);
        }
    }

    /// <summary>Has the shapes built again when they are next needed.</summary>
    private protected void DropShapes()
    {
        foreach (var shape in Shapes)
        {
            Physics2D.BroadPhase.Remove(shape);
        }

        shapes = null;
        Invalidate();
    }
}

namespace Tessu.Engine.Physics;

/// <summary>
/// The world of colliders and bodies. Two colliders are in contact only if at least one has a body, and not the same one.
/// </summary>
public static partial class Physics2D
{
    private static readonly List<Collider2D> Stale = [];

    public static LayerMatrix Layers { get; set; } = LayerMatrix.All;

    internal static BroadPhase BroadPhase { get; private set; } = new();

    internal static ContactTracker Contacts { get; private set; } = new();

    internal static List<Body2D> Bodies { get; } = [];

    /// <summary>Moves the bodies, then reports contacts.</summary>
    internal static void Step(float seconds)
    {
        foreach (var body in Bodies)
        {
            body.Step(seconds);
        }

        PlaceStaleColliders();
        Contacts.Step();
    }

    internal static void Reset()
    {
        Stale.Clear();
        Bodies.Clear();
        BroadPhase = new BroadPhase();
        Contacts = new ContactTracker();
        Layers = LayerMatrix.All;
    }

    /// <summary>
    /// A count that changes whenever a collider on one of the layers is added, removed, moved, reshaped or raised: while it stays
    /// the same, a query on those layers gives what it gave before.
    /// </summary>
    public static long ChangesOn(int layerMask)
    {
        PlaceStaleColliders();
        return BroadPhase.ChangesOn(layerMask);
    }

    internal static bool CanMeet(Collider2D a, Collider2D b) => a.Body != b.Body && Layers.Meets(a.SceneObject.Layer, b.SceneObject.Layer);

    internal static void MarkStale(Collider2D collider)
    {
        if (!collider.IsStale)
        {
            collider.IsStale = true;
            Stale.Add(collider);
        }
    }

    /// <summary>Brings every new, moved or changed collider up to date.</summary>
    internal static void PlaceStaleColliders()
    {
        foreach (var collider in Stale)
        {
            collider.IsStale = false;
            if (collider.IsActiveAndEnabled)
            {
                TryPlace(collider);
            }
        }

        Stale.Clear();
    }

    private static void TryPlace(Collider2D collider)
    {
        try
        {
            collider.Place(BroadPhase);
            Contacts.Unsettle(collider);
        }
        catch (Exception failure)
        {
            Log.Error($"{collider} has a shape that cannot be built: {failure}");
        }
    }
}

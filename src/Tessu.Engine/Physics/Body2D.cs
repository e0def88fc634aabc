namespace Tessu.Engine.Physics;

/// <summary>
/// Moves its object in x and y, with the colliders on and below it. There is no gravity, spin or bounce, and bodies do not push each other.
/// </summary>
public sealed class Body2D : Component
{
    /// <summary>The gap that a solid body keeps from a wall.</summary>
    internal const float Skin = 0.002f;

    private const int MaxSlides = 4;
    private const float MaxPushPerStep = 0.2f;
    private const float RestingSpeed = 1e-4f;

    [NotCopied]
    private Vector2 force;

    /// <summary>A kinematic body keeps its velocity and goes through everything. It serves to make its colliders report contacts.</summary>
    public bool IsKinematic { get; set; }

    public float Mass { get; set; } = 1;

    /// <summary>Each step divides the velocity by one plus this times the step's length.</summary>
    public float Drag { get; set; }

    public CollisionMode Mode { get; set; }

    public Vector2 Velocity { get; set; }

    [field: NotCopied]
    internal List<Collider2D> Colliders { get; } = [];

    /// <summary>How many of <see cref="Colliders"/> are not triggers, kept as they join, leave and change, since every step asks.</summary>
    [field: NotCopied]
    internal int SolidColliders { get; set; }

    /// <summary>Pushes the body for the length of the next step.</summary>
    public void AddForce(Vector2 amount) => force += amount;

    internal void Step(float seconds)
    {
        if (!IsKinematic)
        {
            var velocity = (Velocity + force * (seconds / Mass)) / (1 + Drag * seconds);
            Velocity = velocity.Length() > RestingSpeed ? velocity : Vector2.Zero;
        }

        force = Vector2.Zero;
        if (IsKinematic || SolidColliders == 0)
        {
            Move(Velocity * seconds);
            return;
        }

        if (Mode == CollisionMode.Continuous)
        {
            SweepAndSlide(Velocity * seconds);
        }
        else
        {
            Move(Velocity * seconds);
        }

        PushOut();
    }

    protected override void OnEnabled()
    {
        Physics2D.Bodies.Add(this);
        SceneObject.GetComponentsInChildren<Collider2D>().ForEach(collider => collider.FindBody());
    }

    protected override void OnDisabled()
    {
        Physics2D.Bodies.RemoveAt(Physics2D.Bodies.LastIndexOf(this));
        Array.ForEach([.. Colliders], collider => collider.FindBody());
    }

    private void SweepAndSlide(Vector2 move)
    {
        for (var slide = 0; slide < MaxSlides && move != Vector2.Zero; slide++)
        {
            var first = (Fraction: 1f, Normal: Vector2.Zero);
            using (var obstacles = Obstacles(move))
            {
                foreach (var (own, other) in obstacles.Items)
                {
                    first = own.Sweep(other, move, Skin) is { } hit && hit.Fraction < first.Fraction ? hit : first;
                }
            }

            Move(move * first.Fraction);
            move = Along(first.Normal, move * (1 - first.Fraction));
            Velocity = Along(first.Normal, Velocity);
        }
    }

    /// <summary>Leaves what the body was put inside of, or what turned solid around it, deepest first and a little each step.</summary>
    private void PushOut()
    {
        var deepest = new ConvexShape.Gap(0, Vector2.Zero);
        using (var obstacles = Obstacles(Vector2.Zero))
        {
            foreach (var (own, other) in obstacles.Items)
            {
                deepest = own.GapTo(other) is var gap && gap.Width < deepest.Width ? gap : deepest;
            }
        }

        Move(deepest.Normal * MathF.Min(Skin - deepest.Width, MaxPushPerStep));
        Velocity = Along(deepest.Normal, Velocity);
    }

    /// <summary>Each solid shape of the body, paired with each solid shape that it might meet on a move.</summary>
    private ScratchList<(ConvexShape Own, ConvexShape Other)> Obstacles(Vector2 move)
    {
        Physics2D.PlaceStaleColliders();
        var pairs = ScratchList<(ConvexShape, ConvexShape)>.Rent();
        foreach (var collider in Colliders)
        {
            var meeting = Physics2D.Layers.MaskOf(collider.SceneObject.Layer);
            foreach (var own in collider.IsTrigger || meeting == 0 ? [] : collider.Shapes)
            {
                foreach (var other in Physics2D.BroadPhase.Near(own, move, Skin, meeting))
                {
                    if (!other.Owner!.IsTrigger && Physics2D.CanMeet(collider, other.Owner))
                    {
                        pairs.Items.Add((own, other));
                    }
                }
            }
        }

        return pairs;
    }

    /// <summary>The vector without the part that points into a surface.</summary>
    private static Vector2 Along(Vector2 normal, Vector2 vector) => vector - normal * MathF.Min(Vector2.Dot(vector, normal), 0);

    private void Move(Vector2 distance)
    {
        if (distance != Vector2.Zero)
        {
            SceneObject.Position += distance.WithZ(0);
        }
    }
}

namespace Tessu.Maps;

/// <summary>
/// Moves a map object over the floors: a body carries it in x and y, an arc in height. A solid body opens the floors that it
/// can step onto and closes the others into walls; a trigger body only follows the floor under it.
/// </summary>
public sealed partial class MyPhysicsController : MapPart
{
    public const string DefaultName = "Physics Controller";

    private const float TriggerFloorPeriod = 0.0625f;
    private const float UnlimitedStep = short.MaxValue;

    private static readonly QueryFilter Floors = new(Constant.LAYER_COLLISION_MASK_STATIC, Constant.QueryOrigin);

    public Body2D? rigidbody;
    public BoxCollider2D collider = null!;
    public float mass = 1;
    public float gravityScale = 1;
    public CollisionMode collisionMode;

    /// <summary>When off, the body has no floor.</summary>
    public bool isEnablePhysicsFalling = true;

    /// <summary>When off, the body steps onto floors of any height.</summary>
    public bool isEnablePhysicsThreshold = true;

    [NotCopied]
    private FallingData? fallingData;

    [NotCopied]
    private PhysicsData? physicsData;

    /// <summary>The floor under a trigger body, asked again only once it or a floor has moved.</summary>
    [NotCopied]
    private KeptPointQuery? floorUnder;

    /// <summary>The floors about a solid body, asked again only once it or a floor has moved.</summary>
    [NotCopied]
    private KeptBoxQuery? floorsAround;

    private MyIsometricTransform Owner => myIsometricTransform!;

    private float Gravity => Constant.GetFallingCoefficient(gravityScale);

    public static Body2D InitRigidbody(SceneObject go, float mass, CollisionMode collisionMode) =>
        MapParts.Install(Configure(new Body2D(), mass, collisionMode), go);

    public static MyPhysicsController InitPhysicsController(
        string? name, SceneObject go, SceneObject? parent, MyIsometricTransform myIsometricTransform, Body2D? rigidbody,
        BoxCollider2D collider,
        float mass, float gravityScale, CollisionMode collisionMode)
    {
        var controller = new MyPhysicsController
        {
            myIsometricTransform = myIsometricTransform,
            rigidbody = rigidbody,
            collider = collider,
            mass = mass,
            gravityScale = gravityScale,
            collisionMode = collisionMode,
        };
        return Build(controller, name ?? DefaultName, go, parent);
    }

    public static void DestoryPhysicsController(SceneObject go, MyIsometricTransform? myIsometricTransform)
    {
        if (go.GetComponent<MyPhysicsController>() is { } controller)
        {
            myIsometricTransform?.RemoveRefreshObjectEvent(controller.OnRefreshObjectEvent);
            controller.DestroyComponentNow();
        }
    }

    public static void DestoryRigidbody(SceneObject go, MyPhysicsController? controller)
    {
        if (go.GetComponent<Body2D>() is { } body)
        {
            controller?.rigidbody = null;
            body.DestroyComponentNow();
        }
    }

    public bool GetPhysicsFloor() => physicsData?.collider.IsAlive() == true;

    /// <summary>Whether the body is in the air or about to leave the floor.</summary>
    public bool GetPhysicsFalling() => fallingData is { height: > 0 } or { velocity: > 0 };

    public float GetPhysicsHeight() => fallingData?.height ?? 0;

    /// <summary>In simulation space.</summary>
    public Vector3 GetPhysicsPosition() => Owner.simulationGroup.Position;

    /// <summary>Along the tile axes, in the units of <see cref="AddMovingForce"/>.</summary>
    public Vector2 GetPhysicsVelocity()
    {
        var velocity = rigidbody.OrNull()?.Velocity ?? Vector2.Zero;
        var facing = Convert.Transform.Degrees.SimulationToIsometric(Convert.Angular.VectorToDegrees(velocity));
        return velocity.LengthSquared() < Constant.NegligibleSquared ? Vector2.Zero : velocity / Constant.GetMovingCoefficient(facing, 1);
    }

    public bool GetEnablePhysicsFalling() => isEnablePhysicsFalling;

    public void SetEnablePhysicsFalling(bool flag) => isEnablePhysicsFalling = flag;

    public bool GetEnablePhysicsThreshold() => isEnablePhysicsThreshold;

    public void SetEnablePhysicsThreshold(bool flag) => isEnablePhysicsThreshold = flag;

    public override void RefreshObject()
    {
        base.RefreshObject();
        if (rigidbody.IsAlive())
        {
            Configure(rigidbody, mass, collisionMode);
        }
    }

    /// <summary>Pushes toward a facing for one fixed step. It brings the body up to speed and never slows it.</summary>
    public void AddMovingForce(float force, float rotation, bool turning)
    {
        if (turning)
        {
            Owner.TurnSimulationGroup(rotation);
            Owner.CalcPhysicsRotation(rotation);
        }

        var direction = Approximate.Vector(Convert.Transform.Degrees.IsometricToSimulation(rotation));
        var target = direction * force * Constant.GetMovingCoefficient(rotation, 1);
        if (rigidbody.IsAlive() && target.LengthSquared() >= Constant.NegligibleSquared)
        {
            var missing = Vector2.Clamp(target - rigidbody.Velocity, Vector2.Min(target, Vector2.Zero), Vector2.Max(target, Vector2.Zero));
            rigidbody.AddForce(missing / Clock.FixedDelta);
        }

        onMovingForceEvent?.Invoke(this, force, rotation, turning);
    }

    public void StopMovingForce() => rigidbody?.Velocity = Vector2.Zero;

    /// <summary>An upward impulse, added to the speed that the body has on its arc.</summary>
    public void AddFallingForce(float force)
    {
        fallingData?.Restart(Clock.FixedTime, fallingData.velocity - (Clock.FixedTime - fallingData.begin) * Gravity + force / mass);
        onFallingForceEvent?.Invoke(this, force);
    }

    public void StopFallingForce() => fallingData?.Restart(Clock.FixedTime, 0);

    protected override void OnCreated()
    {
        base.OnCreated();
        fallingData = new FallingData(Clock.FixedTime, Owner.simulationGroup);
        physicsData = new PhysicsData(Owner, FindFloor());
    }

    protected override void OnFixedUpdate()
    {
        var (falling, physics) = (fallingData!, physicsData!);
        if (!collider.IsTrigger || Clock.Time - physics.lastUpdateTime >= TriggerFloorPeriod)
        {
            if (!physics.isWaitUpdate)
            {
                (physics.isWaitUpdate, physics.lastUpdateTime) = (true, Clock.Time);
                physics.collider = FindFloor();
                physics.position = Constant.CalcIsometricHeight(physics.collider);
                falling.position = Constant.CalcIsometricHeight(falling.rigidbody);
            }

            falling.Advance(Clock.FixedTime, Gravity, physics.position);
        }

        onFixedUpdateEvent?.Invoke(this, Clock.Time, Clock.Delta);
    }

    protected override void OnUpdate()
    {
        if (physicsData is { isWaitUpdate: true })
        {
            physicsData.isWaitUpdate = false;
            physicsData.main.CalcPhysicsPosition(Convert.Transform.Position.SimulationToIsometric(GetPhysicsPosition()),
                GetPhysicsHeight());
        }

        onUpdateEvent?.Invoke(this, Clock.Time, Clock.Delta);
    }

    private static Body2D Configure(Body2D body, float mass, CollisionMode collisionMode)
    {
        (body.Mass, body.Drag, body.Mode) = (mass, Constant.PHYSICS_LINEAR_DRAG_COEFFICIENT, collisionMode);
        return body;
    }

    private static bool IsWalkable(Collider2D floor) =>
        floor.SceneObject.Tag is not (Constant.TAG_NAME_FLOOR_BLOCK or Constant.TAG_NAME_MAP);

    private SceneObject? FindFloor()
    {
        if (!isEnablePhysicsFalling)
        {
            return null;
        }

        var point = collider.SceneObject.Position.XY;
        var floor = collider.IsTrigger ? Constant.FindFloorAt(point, floorUnder ??= new()) : OpenFloorsAround(point);
        return floor is not null && IsWalkable(floor) ? floor.SceneObject : null;
    }

    /// <summary>Makes the floors within a step walk-through and the higher ones walls, and gives the highest under the point.</summary>
    private Collider2D? OpenFloorsAround(Vector2 point)
    {
        var allowance = fallingData!.displacement > 0 ? 0 : isEnablePhysicsThreshold ? Constant.PHYSICS_THRESHOLD_HEIGHT : UnlimitedStep;
        var limit = collider.SceneObject.LocalPosition.Z - collider.SceneObject.Position.Z + allowance;
        var reach = collider.Size + new Vector2(Constant.PHYSICS_THRESHOLD_LENGTH);

        Collider2D? highest = null;
        foreach (var floor in (floorsAround ??= new()).Ask(point + collider.Offset, reach, 0, Floors))
        {
            if (IsWalkable(floor))
            {
                // They come highest first.
                highest ??= floor.Contains(point) ? floor : null;
                floor.IsTrigger = limit >= Constant.CalcIsometricHeight(floor);
            }
        }

        // A point in the seam between two floors lies on neither; it stands on the higher, unless that is a wall.
        return highest
            ?? (Physics2D.OverlapCircle(point, Constant.FloorSeam, Floors) is { IsTrigger: true } near && IsWalkable(near) ? near : null);
    }
}

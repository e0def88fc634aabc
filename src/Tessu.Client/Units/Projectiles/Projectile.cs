/*
 * Takes a skill's projectile from its spawn packet to its removal. Init asks for the picture and
 * starts the flight without waiting for it, so rotation and action animation are kept as data and
 * applied again when the object has loaded. MoveData sets the position on each update and calls
 * OnHitDestory when the flight is over; OnHit calls it after the last hit allowed. That reports
 * the place if the projectile is the own player's, plays the effect and ends in Destroy, whose
 * flag turns away late loads and animation calls.
 */
using Tessu.Engine.Physics;
using static Tessu.Maps.MotionController;

namespace Tessu.Units;

/// <summary>A missile of a skill. It flies by itself; the units it touches report the hits, and the server counts them.</summary>
public sealed partial class Projectile : Unit
{
    private const string VerticalParameter = "base_vertical";
    private const float SpeedScale = 100;
    private const float MillisecondsPerSecond = 1000;

    private static readonly UnitRegistry<Projectile> projectileDictionary = new();

    /// <summary>
    /// The offset as loaded, before any turning. Each new rotation starts from it, so that turns do
    /// not add up.
    /// </summary>
    private Vector2 colliderOffset;

    public Projectile(PacketSpawnProjectile packetData) : base(packetData.id, packetData.uId)
    {
        this.packetData = packetData;
        // Decided once at creation, so it stays the same if the own player is destroyed while the
        // projectile flies.
        isSelfOwned = packetData.ownerUnitType == UnitType.PLAYER && packetData.ownerUid == Player.SelfPlayerUid;
        projectileDictionary.Add(this);
    }

    /// <summary>Set by the own player once it has been hit.</summary>
    public bool hasHitSelf { get; set; }

    public int hitCount { get; private set; }

    public bool isSelfOwned { get; }

    public PacketSpawnProjectile packetData { get; }

    public MoveData? moveData { get; private set; }

    public MyDisplaySkeletonObject? DisplaySkeleton { get => field.OrNull(); private set; }

    public Collider2D? colliderObject { get => field.OrNull(); private set; }

    public AnimationData? animationData { get; private set; }

    public bool isDestroyObject { get; private set; }

    public static Projectile? GetProjectile(int uid) => projectileDictionary.Get(uid);

    public static Projectile[] GetAllProjectiles() => projectileDictionary.ToArray();

    public static void DestroyAll() => projectileDictionary.DestroyAll();

    public override UnitType GetUnitType() => UnitType.PROJECTILE;

    /// <summary>
    /// Gives out a copy, so that setting a member on it leaves the packet held here as it is.
    /// </summary>
    public PacketSpawnProjectile GetPacketProjectile() => packetData with { };

    /// <summary>Loads the picture and sets off; a projectile without a picture flies all the same.</summary>
    public override void Init()
    {
        ResourceManager.LoadBundleLambda($"{Constant.PackageFolder.Resource.UNIT_PROJECTILE}/{id}", package =>
        {
            // The load can finish after the projectile is gone; an object made then would have
            // nobody to remove it.
            if (!isDestroyObject && package.GetBundle<ObjectTemplate>($"[projectile][{id}]") is { } template)
            {
                LoadGameObjectComplete(template.Instantiate());
            }
        });
        // If the load calls back at once, a listener to it may already have destroyed the
        // projectile. A flight started after that would stay registered for updates.
        if (isDestroyObject)
        {
            return;
        }

        var start = new Vector2(packetData.posX, packetData.posY);
        // An angle takes the place of the packet's destination and gives a heading only: the goal
        // lies just ahead of the start, and a timed flight passes through it.
        var goal = packetData.degree == PacketSpawnProjectile.NoAngle
            ? new Vector2(packetData.destinationX, packetData.destinationY)
            : start + Convert.Angular.DegreesToVector(Convert.Transform.Degrees.IsometricToSimulation(packetData.degree));
        // A projectile that follows the terrain ignores this height, hence the 0. Any other flies
        // level at the floor height of its start.
        float height = packetData.adjustTerrain ? 0 : Constant.GetIsometricFloor(start);
        // A packet speed of 150 becomes 1.5, which MoveData turns into 48 units a second, and a
        // duration of 2000 becomes 2 seconds. A negative duration stays negative and so means a
        // flight to the goal.
        Move(
            start.X, start.Y, goal.X, goal.Y, packetData.speed / SpeedScale, packetData.duration / MillisecondsPerSecond,
            !packetData.adjustTerrain, height, packetData.zForce, packetData.terrainObstruct);
    }

    /// <summary>Starts a new flight in place of the present one.</summary>
    public void Move(
        float beginX, float beginY, float goalX, float goalY, float moveSpeed, float duration, bool isSpawnHeight, float spawnHeight,
        float jumpForce, bool isTerrainObstruct)
    {
        // The old flight's update has to go first, or two flights would place the projectile in
        // turn.
        moveData?.Destroy();
        moveData = new MoveData(
            this, new Vector2(beginX, beginY), new Vector2(goalX, goalY), moveSpeed, duration, isSpawnHeight, spawnHeight, jumpForce,
            isTerrainObstruct);
        ReloadRotationData(moveData);
    }

    /// <summary>A hit that the server counted; the last one allowed ends the flight.</summary>
    public void OnHit()
    {
        // With a maxTarget of 3 the third hit ends the flight; with 1 or 0 the first does.
        if (++hitCount >= packetData.maxTarget)
        {
            OnHitDestory();
        }
    }

    /// <summary>Ends the flight where it is, with the hit effect. The own player's projectile tells the server where.</summary>
    public void OnHitDestory()
    {
        // The report and the effect need the projectile while it still exists, so Destroy comes
        // last. It runs even if one of them throws; otherwise the flight would stay registered and
        // reach its end again at the next update.
        try
        {
            if (isSelfOwned)
            {
                var here = IsometricPosition;
                TCPSend.ProjectileHitPosition(uId, packetData.ownerUnitType, packetData.ownerUid, packetData.skillId, here.X, here.Y);
            }

            ProjectileEffect.PlayEffect($"Hit_{id}", this);
        }
        finally
        {
            Destroy();
        }
    }

    public void PlayAnimationAction(
        string? name, int repeat = DEFAULT_REPEAT_ENDLESS, float startTimeNormalize = 0, bool isExitStateWhenEnd = true,
        float defaultTimeScale = 1, float defaultLayerWeight = 1)
    {
        if (isDestroyObject)
        {
            return;
        }

        if (name is null)
        {
            ClearAnimationAction();
            return;
        }

        // Stored before playing, because without a loaded skeleton the call below has no effect
        // and the animation has to wait for LoadGameObjectComplete.
        animationData = new AnimationData(name, repeat, startTimeNormalize, isExitStateWhenEnd, defaultTimeScale, defaultLayerWeight);
        PlayStoredAnimation();
    }

    public void ClearAnimationAction()
    {
        if (!isDestroyObject)
        {
            animationData = null;
            DisplaySkeleton?.GetMotionController()?.Stop(MotionLayer.ACTION);
        }
    }

    public override void LoadGameObjectComplete(SceneObject sceneObject)
    {
        ReloadController(sceneObject);
        DisplayController?.SetSortingLayer(Constant.LAYER_SORTING_INDEX_EDITOR);
        DisplayController?.SetSortingOrder(Constant.LAYER_SORTING_ORDER_MAXIMUM);
        Map.AddUnitToMap(this);
        var falling = Main!.GetFallingGroup();
        DisplaySkeleton = Constant.FindComponentWithName<MyDisplaySkeletonObject>(falling, "Image 0");
        colliderObject = Constant.FindComponentWithName<Collider2D>(falling, ProjectileListener.ColliderName);
        // Must be read before the rotation below, which overwrites the collider's own offset.
        colliderOffset = colliderObject?.Offset ?? Vector2.Zero;
        // A flight begun before the object loaded found no skeleton or collider to turn, so its
        // rotation is applied again. If there is no flight yet, Move will do it.
        if (moveData is { } flight)
        {
            ReloadRotationData(flight);
        }

        PlayStoredAnimation();
        DispatchLoadUnitComplete();
    }

    public override void Destroy()
    {
        base.Destroy();
        moveData?.Destroy();
        (moveData, animationData) = (null, null);
        if (isDestroyObject)
        {
            return;
        }

        // Set before the object is torn down, so that a Destroy called from there stops at the
        // check above.
        isDestroyObject = true;
        Main?.SceneObject.Destroy();
        projectileDictionary.Remove(this);
        (DisplaySkeleton, colliderObject) = (null, null);
    }

    private void PlayStoredAnimation()
    {
        var motion = DisplaySkeleton?.GetMotionController();
        if (animationData is { } play)
        {
            motion?.Play(
                MotionLayer.ACTION, play.name, play.repeat, play.startTimeNormalize, play.isExitStateWhenEnd, play.defaultTimeScale,
                play.defaultLayerWeight);
        }
        else
        {
            // With no action stored, the action layer is stopped, so a freshly loaded skeleton
            // matches a cleared animation.
            motion?.Stop(MotionLayer.ACTION);
        }
    }

    /// <summary>Faces the diagonal of the quadrant that the flight points into, and leans the picture and collider along it.</summary>
    private void ReloadRotationData(MoveData flight)
    {
        var (begin, goal) = (flight.GetPositionBegin(), flight.GetPositionGoal());
        float facing = Equation.Repeat(Constant.CalcIsometricRotation(new Vector3(begin, 0), new Vector3(goal, 0)), 360);
        // A facing of 200 lies in the quadrant from 180 to 270 and becomes 2 * 90 + 45 = 225. The
        // wrap to 0 to 360 above turns -30 into 330, which gives 315.
        IsometricRotation = (90 * MathF.Floor(facing / 90)) + 45;

        var line = Convert.Transform.Position.IsometricToWorld(new Vector3(goal, 0)) - Convert.Transform.Position.IsometricToWorld(new Vector3(begin, 0));
        float worldAngle = Convert.Angular.VectorToDegrees(line.XY);
        if (DisplaySkeleton?.GetMotionController() is { } motion)
        {
            float r = Equation.Repeat(Convert.Transform.Degrees.WorldToIsometric(worldAngle), 360);
            // The lean runs from 0 down to -1 at 90, back to 0 at 180, up to 1 at 270 and back to
            // 0 at 360, without a jump. So 45 and 135 both give -0.5, and 225 and 315 both give
            // 0.5.
            motion.SetParameterNumber(VerticalParameter, r switch
            {
                < 90 => -r / 90,
                < 180 => -(180 - r) / 90,
                < 270 => (r - 180) / 90,
                _ => (360 - r) / 90,
            });
        }

        if (colliderObject is { } collider)
        {
            // The offset is turned against the collider object's own angle, so the two cancel out:
            // the shape leans with the flight while its centre stays where it was loaded. At 90
            // degrees an offset of (0, 10) becomes (10, 0), which the turned object brings back to
            // (0, 10).
            float radians = Convert.Angular.DegreesToRadians(-worldAngle);
            collider.Offset = Vector2.Transform(colliderOffset, Matrix3x2.CreateRotation(radians));
            collider.SceneObject.LocalAngles = new Vector3(0, 0, worldAngle);
        }
    }

    /// <summary>An action animation asked for, kept for when the picture loads.</summary>
    public sealed record AnimationData(
        string name, int repeat, float startTimeNormalize, bool isExitStateWhenEnd, float defaultTimeScale, float defaultLayerWeight);
}

/*
 * Runs a summon that the server steers, from registration by uid to Destroy. The constructor
 * starts listening to the summon's own status, Init loads the picture, and LoadGameObjectComplete
 * gives it the stored place, size and action before it joins the map and starts moving. Position
 * reports go into ServerMotion, and OnMovementUpdate takes one spring step from there per update.
 * Projectile contacts pass from the ProjectileListener box through the trigger event to
 * OnProjectileHit, which reports them to the server under one cooldown shared by all summons.
 */
using Tessu.Engine.Physics;
using static Tessu.Maps.MotionController;

namespace Tessu.Units;

/// <summary>
/// A creature or device that a player or monster calls up. It keeps its place and facing, and its last action, until its picture
/// has loaded.
/// </summary>
public sealed class Summon : Unit
{
    public const float SERVER_VELOCITY_TO_ANIM_SPEED = ServerMotion.SERVER_VELOCITY_TO_ANIM_SPEED;
    public const float SERVER_UPDATE_PERIOD = 0.1f;
    public const float MONSTER_POSITION_EXTRAPOLATION_MUL = ServerMotion.MONSTER_POSITION_EXTRAPOLATION_MUL;
    public const float PROJECTILE_COOLDOWN = 0.5f;

    /// <summary>The one summon that lies on the floor.</summary>
    public const int FloorSummonId = 1020;

    /// <summary>
    /// The uid fills the placeholder, giving each summon's update its own name. Adding and removing
    /// must build the same string.
    /// </summary>
    private const string MovementCaller = "SummonOnMovementUpdate{0}";

    private static readonly UnitRegistry<Summon> summonDictionary = new();

    private readonly ServerMotion motion = new();

    /// <summary>A size the server gave before the picture loaded, in percent: the picture takes it when it comes.</summary>
    private int? sizeScaleBeforeLoad;

    /// <summary>An unknown id is refused by the spawn handler, which checks <see cref="SummonJSON.Get"/> first.</summary>
    public Summon(int id, int uid) : base(id, uid)
    {
        // Throws before the line below registers the summon, so an unknown id never enters the
        // dictionary.
        data = SummonJSON.Get(id) ?? throw new ArgumentException($"There is no summon {id}.", nameof(id));
        summonDictionary.Add(this);
        _status = new SummonStatus();
        // Listening starts here, not at loading, so a size or a death reported before the picture
        // is kept for it.
        _status.AddStatListener(OnStatChanged);
        AIStatus = new AIStatus(this);
    }

    private event Monster.ProjectileTriggerEvent? OnProjectileTriggerEvent;

    /// <summary>Separate from the monsters' cooldown.</summary>
    public static double lastProjectileHit { get; private set; } = double.NegativeInfinity;

    public SummonStatus _status { get; }

    public AIStatus AIStatus { get; }

    public SummonData data { get; }

    /// <summary>
    /// Once true it stays true, also after Destroy, which uses it to decide whether there is a
    /// scene object to take down.
    /// </summary>
    public bool isLoadComplete { get; private set; }

    public bool isDestroyObject { get; private set; }

    public MyDisplaySkeletonObject? DisplaySkeleton { get => field.OrNull(); private set; }

    /// <summary>
    /// The last action asked for; null means none.
    /// </summary>
    public Animation? animation { get; private set; }

    public HpBar? HPBar { get => field.OrNull(); private set; }

    /// <summary>
    /// Equals ServerMotion.Unset until the first position arrives.
    /// </summary>
    public Vector2 ServerPosition => motion.serverPosition;

    public static Summon? GetSummon(int uid) => summonDictionary.Get(uid);

    public static Summon[] GetAllSummons() => summonDictionary.ToArray();

    public static Summon[] GetAllSummons(UnitType summonerType) =>
        [.. summonDictionary.Values.Where(summon => summon._status.SummonerUnitType == summonerType)];

    /// <summary>Every summon goes, and with them the cooldown of the hits reported on them.</summary>
    public static void DestroyAll()
    {
        summonDictionary.DestroyAll();
        // Negative infinity plus the cooldown is still negative infinity, so the next hit is not
        // held back.
        lastProjectileHit = double.NegativeInfinity;
    }

    public override UnitType GetUnitType() => UnitType.SUMMON;

    public override UnitStatus GetStatus() => _status;

    public override AIStatus GetAIStatus() => AIStatus;

    /// <summary>A missing picture leaves the summon unseen; it still takes its positions.</summary>
    public override void Init() => ResourceManager.LoadBundleLambda($"{Constant.PackageFolder.Resource.UNIT_SUMMON}/{data.imageId}", package =>
    {
        // The load can finish after Destroy; without this check a summon already gone would be put
        // on the map.
        if (isDestroyObject || package.GetBundle<ObjectTemplate>($"[summon][{data.imageId}]") is not { } template)
        {
            return;
        }

        isLoadComplete = true;
        LoadGameObjectComplete(template.Instantiate(Map.Container));
    });

    public override void LoadGameObjectComplete(SceneObject sceneObject)
    {
        // Read before ReloadController takes the new scene object and written back afterwards, so
        // that the picture appears where the reports have put the summon.
        var (position, rotation) = (IsometricPosition, IsometricRotation);
        ReloadController(sceneObject);
        var main = Main!;
        DisplaySkeleton = main.GetFallingGroup().Find("Image 0")?.GetComponent<MyDisplaySkeletonObject>();
        DisplayController?.SetSortingLayer(id == FloorSummonId ? Constant.LAYER_SORTING_INDEX_FLOOR_AREA : Constant.LAYER_SORTING_INDEX_EDITOR);
        DisplayController?.SetSortingOrder(Constant.LAYER_SORTING_ORDER_MAXIMUM);
        (IsometricPosition, IsometricRotation) = (position, rotation);
        // A stored 150 becomes scale 1.5. The value is then cleared, since later sizes go straight
        // to the display in OnStatChanged.
        if (sizeScaleBeforeLoad is { } percent)
        {
            DisplayController?.SetDisplayScale(percent / 100f);
            sizeScaleBeforeLoad = null;
        }

        // Needs DisplaySkeleton, found above; it starts the action kept during loading.
        PlayStoredAnimation();
        Map.AddUnitToMap(this);
        // Spring steps begin only now. Until then PositionUpdate just records the target and turns
        // the summon, while ServerSetPosition moves it at once.
        TimeUpdateDispatcher.AddUpdateEvent(OnMovementUpdate, string.Format(MovementCaller, uId));
        if (data.showHpBar)
        {
            HPBar = UIMainManager.Instance.HpBarCreate(this);
        }

        // The box only resolves colliders to projectiles and raises the event; the line below
        // makes OnProjectileHit one of its listeners.
        ProjectileListener.CreateReceiver(main, DispatchProjectileTriggerEvent);
        AddProjectileTriggerEvent(OnProjectileHit);

        // The HP bar and any buff reaction wait for this.
        DispatchLoadUnitComplete();
    }

    public void PlayAnimationAction(
        string? name, int repeat = DEFAULT_REPEAT_ENDLESS, float startTimeNormalize = 0, bool isExitStateWhenEnd = true,
        float defaultTimeScale = 1, float defaultLayerWeight = 1)
    {
        if (name is null)
        {
            ClearAnimationAction();
            return;
        }

        // Stored whether or not the picture is there. Of several actions asked for before loading,
        // only the last is played.
        animation = new Animation(name, repeat, startTimeNormalize, isExitStateWhenEnd, defaultTimeScale, defaultLayerWeight);
        if (isLoadComplete)
        {
            PlayStoredAnimation();
        }
    }

    public void ClearAnimationAction()
    {
        // Forgetting the action also keeps a picture that is still loading from starting it.
        animation = null;
        if (isLoadComplete)
        {
            DisplaySkeleton?.GetMotionController()?.Stop(MotionLayer.ACTION);
        }
    }

    /// <summary>As a monster's: toward the report pushed on along its velocity, unless the summon is nearer the report.</summary>
    public void PositionUpdate(float x, float y, float velocityX, float velocityY, float degree) =>
        motion.Follow(this, new Vector2(x, y), new Vector2(velocityX, velocityY), _status.MoveSpeed, degree);

    public void ServerSetPosition(float x, float y, float degree) => motion.Put(this, new Vector2(x, y), degree);

    public void AddProjectileTriggerEvent(Monster.ProjectileTriggerEvent listener) =>
        OnProjectileTriggerEvent = OnProjectileTriggerEvent - listener + listener;

    public void RemoveProjectileTriggerEvent(Monster.ProjectileTriggerEvent listener) => OnProjectileTriggerEvent -= listener;

    public void ClearProjectileTriggerEvent() => OnProjectileTriggerEvent = null;

    /// <summary>The status outlives the summon; a skill that it was playing stops with it.</summary>
    public override void Destroy()
    {
        base.Destroy();
        SummonSkillManager.Instance?.StopSkill(uId);
        ClearProjectileTriggerEvent();
        // Without this the dispatcher would go on moving a summon that is gone.
        TimeUpdateDispatcher.RemoveUpdateEvent(OnMovementUpdate, string.Format(MovementCaller, uId));
        summonDictionary.Remove(this);
        // A second call ends here, so the AI status, scene object and HP bar are taken down once;
        // the steps above run on every call.
        if (isDestroyObject)
        {
            return;
        }

        // Also tells a load still under way to give up, through the check in Init.
        isDestroyObject = true;
        AIStatus.Destroy();
        if (isLoadComplete)
        {
            Main?.SceneObject.Destroy();
        }

        HPBar?.Destroy();
    }

    private void PlayStoredAnimation()
    {
        // This local is the skeleton's motion controller and hides the ServerMotion field of the
        // same name.
        var motion = DisplaySkeleton?.GetMotionController();
        if (animation is { } play)
        {
            motion?.Play(
                MotionLayer.ACTION, play.name, play.repeat, play.startTimeNormalize, play.isExitStateWhenEnd, play.defaultTimeScale,
                play.defaultLayerWeight);
        }
        else
        {
            motion?.Stop(MotionLayer.ACTION);
        }
    }

    private void OnMovementUpdate(float time, float deltaTime)
    {
        // A dead summon stays where it fell, although reports are still recorded.
        if (_status.IsDead())
        {
            return;
        }

        // Expects a position to have been reported already; otherwise the spring would head for
        // Unset.
        var next = motion.Step(IsometricPosition.XY);
        IsometricPosition = new Vector3(next, Constant.GetIsometricFloor(next));
    }

    private void OnStatChanged(StatID stat, object value)
    {
        if (stat == StatID.SIZE_SCALE)
        {
            if (DisplayController is { } display)
            {
                // Dividing by a float keeps the fraction: 150 gives 1.5, where whole numbers would
                // give 1.
                display.SetDisplayScale((int)value / 100f);
            }
            else
            {
                // Kept for LoadGameObjectComplete; a newer size replaces an older one.
                sizeScaleBeforeLoad = (int)value;
            }
        }
        else if (stat == StatID.HP && _status.IsDead())
        {
            // Asked for once through, without leaving the state at the end. HP raises its event on
            // every write, so each further report of 0 or less asks for it again.
            PlayAnimationAction(Monster.anim_ko, 1, 0, false, 1, 1);
        }
    }

    private void DispatchProjectileTriggerEvent(Collider2D collider)
    {
        // A collider that does not lead to a projectile is ignored.
        if (ProjectileListener.ProjectileOf(collider) is { } projectile)
        {
            OnProjectileTriggerEvent?.Invoke(this, projectile);
        }
    }

    private void OnProjectileHit(Unit unit, Projectile projectile)
    {
        var spawn = projectile.packetData;
        // Only a projectile of the self player that is aimed at summons is reported, and not
        // within the cooldown. After a hit at 10.0, one at 10.3 is dropped and one at 10.5 goes
        // out.
        if (!spawn.targetType.Contains(UnitType.SUMMON) || !projectile.isSelfOwned || Clock.Monotonic < lastProjectileHit + PROJECTILE_COOLDOWN)
        {
            return;
        }

        TCPSend.ProjectileHit(spawn.uId, spawn.ownerUnitType, spawn.ownerUid, spawn.skillId, this);
        // The time is static, so a hit on one summon holds back reports for the others too.
        lastProjectileHit = Clock.Monotonic;
    }

    /// <summary>An action asked for, kept for when the picture loads.</summary>
    public sealed record Animation(
        string name, int repeat, float startTimeNormalize, bool isExitStateWhenEnd, float defaultTimeScale, float defaultLayerWeight);
}

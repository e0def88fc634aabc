/*
 * Carries a monster from spawn to removal. The constructor enters it in the lookup and listens to
 * its stats; Init then requests the picture and starts the movement updates, which run whether or
 * not the picture has come. LoadGameObjectComplete wires up the skeleton, health bar, sound and
 * projectile receiver, and replays what was kept until then. The end is either Destroy, at once,
 * or DestroyFadeOut, which leaves the rest to OnUpdateDestroyEvent; isDestroying lets only the
 * first of them act and also stops a picture that arrives late.
 */
namespace Tessu.Units;

/// <summary>
/// A creature that the server moves. It exists before its picture has loaded: movement, stats and animator values wait for it.
/// </summary>
public sealed partial class Monster : Unit, IServerWalked
{
    public const string anim_attack = "attack";
    public const string anim_hit = "hit";
    public const string anim_idle = "idle";
    public const string anim_ko = "ko";
    public const string anim_run = "run";
    public const string anim_walk = "walk";

    public const float SERVER_VELOCITY_TO_ANIM_SPEED = ServerMotion.SERVER_VELOCITY_TO_ANIM_SPEED;
    public const float SERVER_UPDATE_PERIOD = 0.1f;
    public const float MONSTER_POSITION_EXTRAPOLATION_MUL = ServerMotion.MONSTER_POSITION_EXTRAPOLATION_MUL;
    public const float PROJECTILE_COOLDOWN = 0.5f;

    public const int DefaultImageId = 51;

    /// <summary>
    /// Filled with the uId, as in "MonsterMovementUpdate7". Adding and removing an update must
    /// build the same name.
    /// </summary>
    private const string MovementCaller = "MonsterMovementUpdate{0}";
    private const string DestroyCaller = "OnUpdateDestroyEvent{0}";
    private const string ImageName = "Image 0";
    private const string PhysicsColliderName = "Physics Collider";

    private static readonly UnitRegistry<Monster> monsterDictionary = new();

    /// <summary>
    /// Both spans count from destroyTime: the fade begins after the first and may last as long as
    /// the second.
    /// </summary>
    private readonly float destroyPersistTime = 2;
    private readonly float fadeOutTime = 2;

    private float destroyTime;
    private TessuAudio? footstepAudio;

    /// <summary>The monster's own copy of its material while it fades, so that others of its kind that share it stay whole.</summary>
    private Material? fadingMaterial;

    /// <summary>A size the server gave before the picture loaded, in percent: the picture takes it when it comes.</summary>
    private int? sizeScaleBeforeLoad;

    /// <summary>An unknown id is refused by the spawn handlers, which check <see cref="MonsterData.Get"/> first.</summary>
    public Monster(int id, int uid) : base(id, uid)
    {
        // Throws before the monster is registered, so a refused id leaves nothing in the lookup.
        data = MonsterData.Get(id) ?? throw new ArgumentException($"There is no monster {id}.", nameof(id));
        monsterDictionary.Add(this);
        Status = new MonsterStatus();
        // Listens from the start, so that a size sent before the picture is caught and kept.
        Status.AddStatListener(OnStatChanged);
        AIStatus = new AIStatus(this);
    }

    public delegate void ProjectileTriggerEvent(Unit unit, Projectile projectile);

    private event ProjectileTriggerEvent? OnProjectileTriggerEvent;

    /// <summary>When the last hit of one of the own player's projectiles on any monster was reported, on the monotonic clock.</summary>
    public static double lastProjectileHit { get; private set; } = double.NegativeInfinity;

    public MonsterStatus Status { get; }

    public AIStatus AIStatus { get; }

    public HpBar? HPBar { get => field.OrNull(); internal set; }

    public MonsterData data { get; }

    /// <summary>The skeletal picture; null until it has loaded.</summary>
    public MyDisplaySkeletonObject? DisplaySkeleton { get => field.OrNull(); private set; }

    /// <summary>Set by the first <see cref="Destroy"/> or <see cref="DestroyFadeOut"/>; the monster is gone from the lookup by then.</summary>
    public bool isDestroying { get; private set; }

    public static Monster? GetMonster(int uid) => monsterDictionary.Get(uid);

    /// <summary>
    /// A new list, so a caller may destroy monsters while walking through it.
    /// </summary>
    public static List<Monster> GetAllMonster() => [.. monsterDictionary.Values];

    /// <summary>Every monster goes, and with them the cooldown of the hits reported on them.</summary>
    public static void DestroyAll()
    {
        monsterDictionary.DestroyAll();
        // Negative infinity plus the cooldown is still negative infinity, so the next hit passes
        // the check in OnProjectileHit whatever the clock shows.
        lastProjectileHit = double.NegativeInfinity;
    }

    public override UnitType GetUnitType() => UnitType.MONSTER;

    public override UnitStatus GetStatus() => Status;

    public override AIStatus GetAIStatus() => AIStatus;

    /// <summary>
    /// The table's height grows with the picture: height 50 at scale 2 gives 100. Before there is a
    /// display the scale counts as 1, and a height of 0 or less falls back to the base offset.
    /// </summary>
    public override Vector3 GetHeadPositionOffset() => data.body_height > 0
        ? new Vector3(0, data.body_height * (DisplayController?.displayScale ?? 1), 0)
        : base.GetHeadPositionOffset();

    /// <summary>Loads the picture, and starts following the server at once.</summary>
    public override void Init()
    {
        Load(data.image_id, fallback: true);
        // Until Main exists, OnMovementUpdate takes the server position as it is instead of
        // stepping the spring.
        TimeUpdateDispatcher.AddUpdateEvent(OnMovementUpdate, string.Format(MovementCaller, uId));
    }

    public override void LoadGameObjectComplete(SceneObject sceneObject)
    {
        // Comes first, because the steps below rely on Main and DisplayController.
        ReloadController(sceneObject);
        sceneObject.Name = $"[MONSTER][{id}][{uId}]";
        DisplayController?.SetSortingLayer(Constant.LAYER_SORTING_INDEX_FLOOR_AREA);
        var main = Main!;
        // Must be set before the stored animator values are applied, since Motion is reached
        // through it.
        DisplaySkeleton = main.GetFallingGroup().Find(ImageName)?.GetComponent<MyDisplaySkeletonObject>();
        // A percentage that came before the picture wins over the plain table scale.
        DisplayController?.SetDisplayScale(sizeScaleBeforeLoad is { } percent ? DisplayScale(percent) : data.size_scale);
        sizeScaleBeforeLoad = null;
        main.GetSimulationGroup().Find(PhysicsColliderName)?.GetComponent<MyColliderObject>()?.SetColliderTrigger(true);
        Map.AddUnitToMap(this);
        HPBar = UIMainManager.Instance.HpBarCreate(this);
        RemovePhysics(main);
        SetFootstepAudio(data.walk_sound);
        // Added only now because footsteps need Main as their source. The walk sound set above
        // stands until a speed change arrives.
        Status.AddStatListener(OnStatusChange);
        // A collider that belongs to a projectile travels from here through
        // DispatchProjectileTriggerEvent to the listeners, OnProjectileHit among them.
        ProjectileListener.CreateReceiver(main, DispatchProjectileTriggerEvent);
        AddProjectileTriggerEvent(OnProjectileHit);
        ApplyStoredAnimatorParameters();
        DispatchLoadUnitComplete();
    }

    /// <summary>
    /// Removing before adding keeps a listener from being registered twice, which would run it
    /// twice for one hit.
    /// </summary>
    public void AddProjectileTriggerEvent(ProjectileTriggerEvent listener) =>
        OnProjectileTriggerEvent = OnProjectileTriggerEvent - listener + listener;

    public void RemoveProjectileTriggerEvent(ProjectileTriggerEvent listener) => OnProjectileTriggerEvent -= listener;

    public void ClearProjectileTriggerEvent() => OnProjectileTriggerEvent = null;

    /// <summary>A blank name keeps the sound there is.</summary>
    public void SetFootstepAudio(string? soundName)
    {
        if (string.IsNullOrWhiteSpace(soundName))
        {
            return;
        }

        // The old sound is destroyed before the new one starts, so the two never overlap. Without
        // Main the field ends up null.
        footstepAudio?.SceneObject.Destroy();
        footstepAudio = Main is { } main ? AudioManager.Instance?.PlayAudio(soundName, source: main.GetFallingGroup()) : null;
    }

    public void RemoveFootstepAudio()
    {
        footstepAudio?.SceneObject.Destroy();
        footstepAudio = null;
    }

    /// <summary>The despawn: the monster stays for a moment, fades, and then goes.</summary>
    public void DestroyFadeOut()
    {
        // A second call must not restart the clock or register the fade again.
        if (isDestroying)
        {
            return;
        }

        (isDestroying, destroyTime) = (true, Clock.Time);
        // From here the monster stands where it is, because server motion no longer reaches it.
        TimeUpdateDispatcher.RemoveUpdateEvent(OnMovementUpdate, string.Format(MovementCaller, uId));
        MonsterSkillManager.Instance?.StopSkill(uId);
        monsterDictionary.Remove(this);
        Main?.SceneObject.Name = $"Destroying_{GetUnitType()}_{uId}";
        TimeUpdateDispatcher.AddUpdateEvent(OnUpdateDestroyEvent, string.Format(DestroyCaller, uId));
        HPBar?.Destroy();
    }

    /// <summary>At once, without fading; nothing once a fade-out has begun.</summary>
    public override void Destroy()
    {
        if (isDestroying)
        {
            return;
        }

        (isDestroying, destroyTime) = (true, Clock.Time);
        // Killed here because a scripted move runs on its own and not through the movement update
        // removed next.
        current_movementSequence?.Kill();
        TimeUpdateDispatcher.RemoveUpdateEvent(OnMovementUpdate, string.Format(MovementCaller, uId));
        Status.Destroy();
        AIStatus.Destroy();
        ClearProjectileTriggerEvent();
        MonsterSkillManager.Instance?.StopSkill(uId);
        monsterDictionary.Remove(this);
        RemoveFootstepAudio();
        storedAnimatorParameters.Clear();
        balloonRoutine?.Stop();
        HPBar?.Destroy();
        // Comes last, after the sound, balloon lines and health bar tied to this monster have been
        // let go.
        base.Destroy();
    }

    /// <summary>
    /// OnMovementUpdate sets the position itself, so the picture's rigid body and physics
    /// controller are taken away. The controller is detached and the object refreshed before its
    /// scene object is destroyed.
    /// </summary>
    private static void RemovePhysics(MyIsometricTransform main)
    {
        var physics = main.GetControllerGroup().Find(MyPhysicsController.DefaultName)?.GetComponent<MyPhysicsController>();
        MyPhysicsController.DestoryRigidbody(main.GetSimulationGroup(), physics);
        if (physics is not null)
        {
            MyPhysicsController.DestoryPhysicsController(physics.SceneObject, main);
            main.OnRefreshObjectEvent(main);
            physics.SceneObject.Destroy();
        }
    }

    /// <summary>
    /// The fallback is tried once: if image 80 is missing, image 51 is loaded with fallback off,
    /// and if that fails too the monster stays without a picture instead of asking forever.
    /// </summary>
    private void Load(int imageId, bool fallback)
    {
        ResourceManager.LoadBundleLambda($"{Constant.PackageFolder.Resource.UNIT_MONSTER}/{imageId}", package =>
        {
            // The bundle can arrive after the monster was destroyed, and a picture made then would
            // have no owner to remove it.
            if (isDestroying)
            {
                return;
            }

            // Only the first child of the template is instantiated; a template without children
            // counts as missing.
            if (package.GetBundle<ObjectTemplate>($"[monster][{imageId}]") is { Children: [var body, ..] })
            {
                LoadGameObjectComplete(body.Instantiate(Map.Container));
            }
            else if (fallback)
            {
                GameManager.DebugLogError($"Can't load Monster {imageId} loading Monster ID {DefaultImageId}");
                Load(DefaultImageId, fallback: false);
            }
            else
            {
                GameManager.DebugLogError($"Can't load deafult Monster ID {DefaultImageId}");
            }
        });
    }

    /// <summary>
    /// With destroyTime 10 the monster is untouched until 12, fades until 14, and is removed on the
    /// first update after that.
    /// </summary>
    private void OnUpdateDestroyEvent(float time, float deltaTime)
    {
        if (time < destroyTime + destroyPersistTime)
        {
            return;
        }

        // A monster whose picture never loaded has no skeleton and throws here. The catch lets it
        // fall through to the removal below instead of failing again on every update.
        try
        {
            if (time <= destroyTime + destroyPersistTime + fadeOutTime)
            {
                var renderer = DisplaySkeleton!.meshRenderer;
                // The first pass copies the material and gives the copy to the renderer; later
                // passes reuse it.
                var material = fadingMaterial ??= renderer.Material = renderer.Material?.Copy() ?? new Material();
                // Alpha drops by the elapsed time, so a full 1 reaches 0 after 1 unit of time and
                // stays there until the window closes.
                material.Color = material.Color with { A = MathF.Max(material.Color.A - deltaTime, 0) };
                return;
            }
        }
        catch (Exception failure)
        {
            GameManager.DebugLogWarning($"The monster {uId} could not fade: {failure.Message}");
        }

        TimeUpdateDispatcher.RemoveUpdateEvent(OnUpdateDestroyEvent, string.Format(DestroyCaller, uId));
        // Calls the base directly, because this class's own Destroy returns at once when
        // isDestroying is set.
        base.Destroy();
    }

    private void OnStatChanged(StatID stat, object value)
    {
        switch (stat)
        {
            case StatID.SIZE_SCALE when DisplayController is { } display:
                // The cast unboxes, so the stat must arrive as an int; a boxed float would throw.
                display.SetDisplayScale(DisplayScale((int)value));
                break;
            case StatID.SIZE_SCALE:
                sizeScaleBeforeLoad = (int)value;
                break;
            case StatID.HP when Status.IsDead():
                // Played once and told not to leave its state at the end, so the monster does not
                // get up again.
                PlayAnimationAction(anim_ko, 1, 0, false, 1, 1);
                footstepAudio?.Pause();
                if (!string.IsNullOrWhiteSpace(data.ko_sound))
                {
                    AudioManager.Instance?.PlayAudio(data.ko_sound, source: Main?.GetFallingGroup());
                }

                RemoveCastBar();
                break;
        }
    }

    /// <summary>The table's scale times the server's percentage.</summary>
    private float DisplayScale(int percent) => data.size_scale * percent / 100;

    private void OnStatusChange(StatID stat, object value)
    {
        if (stat != StatID.MOVE_SPEED)
        {
            return;
        }

        float speed = (float)value;
        if (speed <= 0)
        {
            RemoveFootstepAudio();
        }
        else
        {
            // A walk speed of 2 gives the walk sound at 2 and the run sound at 2.5. If the chosen
            // name is blank, the current sound goes on.
            SetFootstepAudio(speed <= data.walk_speed ? data.walk_sound : data.run_sound);
        }
    }
}

namespace Tessu.Avatars;

/// <summary>
/// The drawn character of a player, or a dummy copy for a preview. It keeps its look apart from its display, so every setter works
/// before the rig has loaded.
/// </summary>
public sealed partial class PlayerAvatar
{
    public const string RigPath = Constant.PackageFolder.Resource.UNIT_CHARACTER + "/basic";

    private const string RigAsset = "[character][basic]";
    private const string ContainerName = "MapContainer";

    private readonly int skeletonBundleResourceKey = Skeleton.GenerateKey();
    private readonly Skeleton.BundleResource[] skeletonBundleResourceEquipment = Skeleton.BundleResource.NoneFor<EquipmentType>();
    private readonly Skeleton.BundleResource[] skeletonBundleResourceAppearance = Skeleton.BundleResource.NoneFor<AppearanceType>();

    private Vector2 position;
    private float rotation = (float)RotationAngle.BOTTOM_RIGHT;
    private Camera? display;
    private bool isDestroyed;

    public PlayerAvatar(int charId, bool isDummy)
    {
        this.charId = charId;
        this.isDummy = isDummy;
        Skeleton.Register(this);
    }

    public delegate void LoadComplete(PlayerAvatar avatar);

    private event LoadComplete? OnLoadComplete;

    private event Action? OnLoadFailed;

    public enum RotationAngle
    {
        TOP_RIGHT = 315,
        TOP_LEFT = 225,
        BOTTOM_LEFT = 135,
        BOTTOM_RIGHT = 45,
    }

    public MyIsometricTransform? Main { get => field.OrNull(); private set; }

    public MyColliderController? ColliderController { get => field.OrNull(); private set; }

    public MyDisplayController? DisplayController { get => field.OrNull(); private set; }

    public MyPhysicsController? PhysicsController { get => field.OrNull(); private set; }

    /// <summary>Null until the rig has loaded, and again once it is gone.</summary>
    public MyDisplaySkeletonObject? DisplaySkeletonMain { get => field.OrNull(); private set; }

    public MyDisplaySpriteObject? DisplaySkeletonShadow { get => field.OrNull(); private set; }

    /// <summary>A hidden avatar holds no textures.</summary>
    public bool IsShowAvatar { get; private set; }

    /// <summary>
    /// Counted as shown, but still in the rig's own pictures: the limit let the avatar in while it stood out of view, and it is
    /// dressed once it comes into view or its turn comes.
    /// </summary>
    public bool IsDressWaiting { get; private set; }

    public int charId { get; }

    public bool isDummy { get; }

    public Gender gender { get; set; }

    public bool isLoadCompleted { get; private set; }

    /// <summary>The rig's package could not be opened, so the avatar will never load.</summary>
    public bool isLoadFailed { get; private set; }

    public string? SortingLayerName
    {
        get;
        set
        {
            field = value;
            DisplayController?.SetSortingLayer(SortingLayerOf(value));
        }
    }

    public int SortingOrder
    {
        get;
        set
        {
            field = value;
            DisplayController?.SetSortingOrder(value);
        }
    }

    private bool IsSelf => !isDummy && charId == Player.SelfPlayerUid;

    /// <summary>The player whom this avatar draws; a dummy has none, nor has the avatar of a player who was replaced.</summary>
    private Player? Owner => Player.GetPlayer(charId) is { } player && player.PlayerAvatar == this ? player : null;

    /// <summary>Starts loading the rig.</summary>
    public void Init() => ResourceManager.LoadBundleLambda(RigPath, Compose);

    /// <summary>Chooses the default clothes from the next redraw on.</summary>
    public void SetGender(Gender gender) => this.gender = gender;

    /// <summary>Runs the listener once: when the rig has loaded, or now if it has.</summary>
    public void AddLoadComplete(LoadComplete? listener)
    {
        if (isLoadCompleted)
        {
            listener?.Invoke(this);
            return;
        }

        OnLoadComplete -= listener;
        OnLoadComplete += listener;
    }

    public void RemoveLoadComplete(LoadComplete? listener) => OnLoadComplete -= listener;

    /// <summary>Runs the listener once: when the rig cannot be loaded, or now if it could not.</summary>
    public void AddLoadFailed(Action? listener)
    {
        if (isLoadFailed)
        {
            listener?.Invoke();
            return;
        }

        OnLoadFailed -= listener;
        OnLoadFailed += listener;
    }

    public void Destroy()
    {
        isDestroyed = true;
        IsShowAvatar = IsDressWaiting = false;
        Undress();
        Skeleton.Unregister(this);
        slotRequests.Clear();
        (equipmentMain, equipmentFashion, appearance) = (new(), new(), new());
        RemoveFootstepAudio();
        display.OrNull()?.SceneObject.Destroy();
        Main?.SceneObject.Destroy();
        (Main, DisplaySkeletonMain, display, OnLoadComplete, OnLoadFailed) = (null, null, null, null, null);
    }

    /// <summary>A dummy with the same look, already loading.</summary>
    public PlayerAvatar Clone()
    {
        var copy = new PlayerAvatar(charId, isDummy: true) { gender = gender };
        copy.Init();
        copy.SetEquipment(equipmentMain, isFashion: false);
        copy.SetEquipment(equipmentFashion, isFashion: true);
        copy.SetAppearance(appearance);
        copy.SetAppearanceColor(appearance);
        return copy;
    }

    /// <returns>Whether anything changed.</returns>
    public bool ShowAvatar(bool isForceUpdate = false) => SetShown(true, isForceUpdate);

    /// <summary>Counts the avatar as shown now and leaves its dressing for <see cref="DressIfWaiting"/>.</summary>
    /// <inheritdoc cref="ShowAvatar"/>
    public bool ShowAvatarLater()
    {
        if (IsShowAvatar)
        {
            return false;
        }

        if (Main is null)
        {
            // Dressed with its rig when that arrives.
            return SetShown(true, isForceUpdate: false);
        }

        IsShowAvatar = IsDressWaiting = true;
        return true;
    }

    /// <summary>Dresses an avatar that was shown without its clothes.</summary>
    public void DressIfWaiting()
    {
        if (IsDressWaiting)
        {
            SetShown(true, isForceUpdate: true);
        }
    }

    /// <inheritdoc cref="ShowAvatar"/>
    public bool HideAvatar(bool isForceUpdate = false) => SetShown(false, isForceUpdate);

    public Vector2 GetWorldPosition() => position;

    public float GetIsometricRotation() => rotation;

    public void SetWorldPosition(float x, float y)
    {
        position = new Vector2(x, y);
        Main?.SetPosition(Convert.Transform.Position.WorldToIsometric(new Vector3(position, 0)));
    }

    public void SetIsometricRotation(float degrees)
    {
        rotation = degrees;
        Main?.SetRotation(degrees);
    }

    /// <summary>The camera moves and dies with the avatar; its local position counts from the feet.</summary>
    public void SetDisplayCamera(Camera? camera)
    {
        display = Main is null ? camera : null;
        if (Main is not null)
        {
            camera.OrNull()?.SceneObject.SetParent(Main.groundGroup);
        }
    }

    public void SetUpdatePeriod(short period) => AddLoadComplete(_ => DisplaySkeletonMain?.SetUpdatePeriod(period));

    private static int SortingLayerOf(string? name) => name switch
    {
        Constant.LAYER_SORTING_NAME_BACKGROUND => Constant.LAYER_SORTING_INDEX_BACKGROUND,
        Constant.LAYER_SORTING_NAME_FLOOR_FLAT => Constant.LAYER_SORTING_INDEX_FLOOR_FLAT,
        Constant.LAYER_SORTING_NAME_FLOOR_AREA => Constant.LAYER_SORTING_INDEX_FLOOR_AREA,
        Constant.LAYER_SORTING_NAME_FOREGROUND => Constant.LAYER_SORTING_INDEX_FOREGROUND,
        Constant.LAYER_SORTING_NAME_LIGHT => Constant.LAYER_SORTING_INDEX_LIGHT,
        Constant.LAYER_SORTING_NAME_EDITOR => Constant.LAYER_SORTING_INDEX_EDITOR,
        _ => Constant.LAYER_SORTING_INDEX_DEFAULT,
    };

    private bool SetShown(bool show, bool isForceUpdate)
    {
        if (IsShowAvatar == show && !isForceUpdate && !(show && IsDressWaiting))
        {
            return false;
        }

        (IsShowAvatar, IsDressWaiting) = (show, false);
        if (show)
        {
            DisplaySkeletonMain?.EnableRenderCharacterLimit();
            Dress();
        }
        else
        {
            DisplaySkeletonMain?.DisableRenderCharacterLimit();
            Undress();
        }

        if (ResourceManager.UPDATE_AVATAR_AFTER_DRAW == UpdateAvatarAfterDraw.ENABLE)
        {
            DisplaySkeletonMain?.OnSkeletonUpdate();
            DisplaySkeletonMain?.OnSkeletonRender();
        }

        return true;
    }

    private void Compose(BundleData package)
    {
        if (isDestroyed)
        {
            return;
        }

        if (package.GetBundle<ObjectTemplate>(RigAsset) is not { Children: [var template, ..] })
        {
            GameManager.DebugLogError($"{RigPath} has no {RigAsset}.");
            isLoadFailed = true;
            var failed = OnLoadFailed;
            (OnLoadComplete, OnLoadFailed) = (null, null);
            failed?.Invoke();
            return;
        }

        var body = template.Instantiate(Scene.Find(ContainerName));
        body.Name = $"[{(isDummy ? "dummy" : "character")}][basic][{charId}]";
        var main = ReloadController(body);
        SetDisplayCamera(display);
        SetWorldPosition(position.X, position.Y);
        SetIsometricRotation(rotation);
        SetShown(isDummy || IsSelf || IsShowAvatar, isForceUpdate: true);
        if (!IsShowAvatar)
        {
            // Loads nothing, but keeps the packages that the avatar wants from being released.
            Dress();
        }

        ReplayEmotes();
        StartWaterClipping(main);
        TakeRole(main);
        if (isDestroyed)
        {
            return;
        }

        isLoadCompleted = true;
        var listeners = OnLoadComplete;
        OnLoadComplete = null;
        listeners?.Invoke(this);
    }

    private MyIsometricTransform ReloadController(SceneObject body)
    {
        var main = Main = body.GetComponent<MyIsometricTransform>()!;
        ColliderController = Constant.FindComponentWithName<MyColliderController>(main.controllerGroup, MyColliderController.DefaultName);
        DisplayController = Constant.FindComponentWithName<MyDisplayController>(main.controllerGroup, MyDisplayController.DefaultName);
        PhysicsController = Constant.FindComponentWithName<MyPhysicsController>(main.controllerGroup, MyPhysicsController.DefaultName);
        main.SetBindingUID(charId);
        Owner?.ReloadController(body);

        DisplayController?.SetSortingLayer(Constant.LAYER_SORTING_INDEX_FLOOR_AREA);
        DisplaySkeletonMain = Constant.FindComponentWithName<MyDisplaySkeletonObject>(main.fallingGroup, "Image 0");
        DisplaySkeletonShadow = Constant.FindComponentWithName<MyDisplaySpriteObject>(main.groundGroup, "Shadow");
        Constant.FindComponentWithName<MyColliderObject>(main.simulationGroup, "Physics Collider")?.SetColliderTrigger(isDummy || !IsSelf);
        PhysicsController?.SetEnablePhysicsFalling(!isDummy);
        return main;
    }

    /// <summary>A dummy leaves the map's physics and sorting; any other avatar goes to its player.</summary>
    private void TakeRole(MyIsometricTransform main)
    {
        main.SetEnableSortingWhenStart(!isDummy);
        if (isDummy || IsSelf)
        {
            MyIsometricTransform.SelectionManager.Destroy(main);
        }

        if (isDummy)
        {
            MyPhysicsController.DestoryRigidbody(main.simulationGroup, PhysicsController);

            // Nothing sorts a dummy, so its shadow has to be put behind it here.
            DisplayController?.SetSortingOrder(SortingOrder);
        }
        else if (Owner is { } player)
        {
            if (player.Status.IsDead())
            {
                PlayAnimationKnock();
            }

            player.LoadGameObjectComplete(main.SceneObject);
        }
        else
        {
            Destroy();
        }
    }
}

namespace Tessu.Units;

/// <summary>
/// Anything that lives on the map. A unit exists, and can be looked up, before its object has loaded: its placement is held
/// until then, and <see cref="AddLoadUnitComplete"/> waits for the object.
/// </summary>
public abstract partial class Unit : IBindingData, FindArea.ITarget, IDestroyable
{
    private const float DestroyDelay = 0.1f;
    private const float PixelsPerHeight = 16;

    private LoadUnitComplete? OnLoadUnitComplete;

    protected Unit(int id, int uId, bool autoInit = false)
    {
        (this.id, this.uId) = (id, uId);
        if (autoInit)
        {
            Init();
        }
    }

    public delegate void LoadUnitComplete(Unit unit);

    /// <summary>The content id: a character, monster, NPC, item or decoration.</summary>
    public int id { get; }

    /// <summary>The server's id, unique within one <see cref="UnitType"/>.</summary>
    public int uId { get; }

    /// <summary>The transform of the unit's object; null while there is none.</summary>
    public MyIsometricTransform? Main { get => field.OrNull(); private set; }

    public MyColliderController? ColliderController { get => field.OrNull(); private set; }

    public MyDisplayController? DisplayController { get => field.OrNull(); private set; }

    public MyPhysicsController? PhysicsController { get => field.OrNull(); private set; }

    public bool isLoadCompleted { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Null for an unknown uid, and for teleport points, projectiles and fishing spots, which are not found this way.</summary>
    public static Unit? GetUnit(UnitType unitType, int uid) => unitType switch
    {
        UnitType.DECORATION => Decoration.GetDecoration(uid),
        UnitType.PLAYER => Player.GetPlayer(uid),
        UnitType.MONSTER => Monster.GetMonster(uid),

        UnitType.NPC => NPC.GetNPC(uid),

        UnitType.WARP => Warp.GetWarp(uid),

        UnitType.ITEM => ItemDrop.GetItemDrop(uid),
        UnitType.GATHERING_NODE => GatheringNode.GetGatheringNode(uid),

        UnitType.SUMMON => Summon.GetSummon(uid),
        _ => null,
    };

    public static Unit[]? GetAllUnit(UnitType unitType) => GetAllUnit().GetValueOrDefault(unitType);

    public static Dictionary<UnitType, Unit[]> GetAllUnit() => new()
    {
        [UnitType.DECORATION] = Decoration.GetAllDecoration(),

        [UnitType.MONSTER] = [.. Monster.GetAllMonster()],
        [UnitType.PLAYER] = Player.GetAllPlayers(),
        [UnitType.WARP] = Warp.GetAllWarp(),

        [UnitType.NPC] = NPC.GetAllNPC(),

        [UnitType.GATHERING_NODE] = GatheringNode.GetAllGatheringNode(),
        [UnitType.ITEM] = ItemDrop.GetAllItemDrop(),

        [UnitType.SUMMON] = Summon.GetAllSummons(),
    };

    public abstract UnitType GetUnitType();

    public int GetID() => id;

    public int GetUID() => uId;

    int IBindingData.GetType() => (int)GetUnitType();

    /// <summary>The status of a player, monster or summon; null for the other kinds.</summary>
    public virtual UnitStatus? GetStatus() => null;

    /// <exception cref="NotImplementedException">The unit is neither a monster nor a summon.</exception>
    public virtual AIStatus GetAIStatus() => throw new NotImplementedException($"{GetUnitType()} has no AIStatus");

    /// <summary>Where things over the head are drawn, relative to the object.</summary>
    public virtual Vector3 GetHeadPositionOffset() =>
        new(0, (DisplayController?.displayScale ?? 1) * IsometricLength.Z * PixelsPerHeight, 0);

    public virtual bool IsHousingWall() => false;

    public virtual bool IsHousingFloor() => false;

    public virtual bool IsHousingCover() => false;

    /// <summary>Starts loading the unit's object, for the kinds that have one.</summary>
    public virtual void Init()
    {
    }

    /// <summary>The unit's object exists: bind it, hand it to the map and call <see cref="DispatchLoadUnitComplete"/>.</summary>
    public abstract void LoadGameObjectComplete(SceneObject sceneObject);

    /// <summary>Runs once when the object has loaded, or now if it has.</summary>
    public void AddLoadUnitComplete(LoadUnitComplete? listener)
    {
        if (isLoadCompleted)
        {
            listener?.Invoke(this);
        }
        else
        {
            OnLoadUnitComplete = OnLoadUnitComplete - listener + listener;
        }
    }

    public void RemoveLoadUnitComplete(LoadUnitComplete? listener) => OnLoadUnitComplete -= listener;

    public void DispatchLoadUnitComplete()
    {
        isLoadCompleted = true;
        var listeners = OnLoadUnitComplete;
        OnLoadUnitComplete = null;
        listeners?.Invoke(this);
    }

    /// <summary>Binds a freshly made object and its controllers to this unit.</summary>
    public void ReloadController(SceneObject sceneObject)
    {
        var main = Main = sceneObject.GetComponent<MyIsometricTransform>()
            ?? throw new InvalidDataException($"{sceneObject} is not a map object.");
        ColliderController = Controller<MyColliderController>(MyColliderController.DefaultName) ?? ColliderController;
        DisplayController = Controller<MyDisplayController>(MyDisplayController.DefaultName) ?? DisplayController;
        PhysicsController = Controller<MyPhysicsController>(MyPhysicsController.DefaultName) ?? PhysicsController;
        main.SetBindingUID(uId);
        main.SetBindingData(this);
        Map.ShowRoomFromUnit(this);

        T? Controller<T>(string name) where T : class => main.GetControllerGroup().Find(name)?.GetComponent<T>();
    }

    /// <summary>A subclass leaves its registry and releases its own parts first. The object goes a moment later.</summary>
    public virtual void Destroy()
    {
        IsDestroyed = true;
        Interaction.RemoveSelfInteractable(this);
        if (Main is not { } main)
        {
            return;
        }

        main.SceneObject.GetComponentsInChildren<CameraController>().ForEach(camera => camera.SceneObject.SetParent(null, true));
        main.SceneObject.Destroy(DestroyDelay);
    }
}

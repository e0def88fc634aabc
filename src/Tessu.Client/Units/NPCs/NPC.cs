namespace Tessu.Units;

/// <summary>A character of the server's that players talk to. All it shows beyond its place comes from its table record.</summary>
public sealed partial class NPC : Unit, IBalloonDialogue, IServerWalked
{
    public const float SERVER_UPDATE_PERIOD = 0.1f;
    public const float NPC_POSITION_EXTRAPOLATION_MUL = 0.2f;
    public const float SERVER_VELOCITY_TO_ANIM_SPEED = 0.1f;
    public const int DefaultImageId = 100;

    private const float SmoothTime = 0.1f;
    private const float DefaultVelocityFactor = 5;
    private const float Unset = 9999999;
    private const float Height = 12;
    private const string ImageName = "Image 0";
    private const string ColliderName = "Physics Collider";

    private static readonly UnitRegistry<NPC> npcUIDDictionary = new();
    private static readonly Dictionary<int, NPC> npcIDDictionary = [];

    private Vector2 serverPosition = new(Unset);
    private Vector2 targetPosition = new(Unset);
    private Vector2 serverVelocity;
    private Vector2 currentVel;
    private Routine? balloonTextRoutine;
    private int actionKey;

    public NPC(int id, int uid) : base(id, uid)
    {
        AllowInteraction = true;
        npcUIDDictionary.Add(this);
        npcIDDictionary[id] = this;
        GameLoop.ForgetAtStop(npcIDDictionary.Clear);
    }

    private NPC(int id) : base(id, id) => isPreview = true;

    public NPCData npcData { get; private set; } = new();

    public NPCNameText? NPCName { get => field.OrNull(); private set; }

    public bool AllowInteraction { get; set; }

    public MyDisplaySkeletonObject? DisplaySkeletonMain { get => field.OrNull(); private set; }

    /// <summary>Stands alone for a picture: no map, list, name plate or talk knows it.</summary>
    public bool isPreview { get; }

    /// <summary>Where the NPC is heading: the server's last report, pushed on along its velocity.</summary>
    public Vector2 TargetPosition => targetPosition;

    /// <summary>The action animation last asked for, played or not.</summary>
    public int ActionKey => actionKey;

    private string MovementCaller => $"NPCOnMovementUpdate{uId}";

    public static NPC? GetNPC(int uid) => npcUIDDictionary.Get(uid);

    /// <summary>An NPC of that id for a picture, which a change of map leaves alone; its id is its uid.</summary>
    public static NPC CreatePreview(int id) => new(id);

    public static NPC? GetNPCByID(int id) => npcIDDictionary.GetValueOrDefault(id);

    public static NPC[] GetAllNPC() => npcUIDDictionary.ToArray();

    public static void DestroyAll()
    {
        npcUIDDictionary.DestroyAll();
        npcIDDictionary.Clear();
    }

    public override UnitType GetUnitType() => UnitType.NPC;

    public override void Init()
    {
        npcData = NPCData.GetNpcData(id) ?? npcData;
        AllowInteraction = npcData.allow_interaction && !isPreview;
        IsometricLength = new Vector3(1, 1, Height);
        LoadBody(npcData.image_id, () =>
        {
            GameManager.DebugLogWarning($"Can't load NPC {npcData.image_id} loading NPC Image ID {DefaultImageId}");
            LoadBody(DefaultImageId, () => GameManager.DebugLogError($"Can't load deafult NPC Image ID {DefaultImageId}"));
        });
        TimeUpdateDispatcher.AddUpdateEvent(OnMovementUpdate, MovementCaller);
        base.Init();
    }

    public override void LoadGameObjectComplete(SceneObject sceneObject)
    {
        try
        {
            ReloadController(sceneObject);
            sceneObject.Name = $"[NPC][{id}][{uId}]";
            DisplayController?.SetSortingLayer(Constant.LAYER_SORTING_INDEX_FLOOR_AREA);
            DisplaySkeletonMain = Main!.GetFallingGroup().Find(ImageName)?.GetComponent<MyDisplaySkeletonObject>();
            if (Main.GetSimulationGroup().Find(ColliderName)?.GetComponent<Collider2D>() is { } collider)
            {
                collider.IsTrigger = true;
            }
        }
        catch (Exception failure)
        {
            GameManager.DebugLogError($"NPC ID {id} {failure}");
        }

        if (isPreview)
        {
            DispatchLoadUnitComplete();
            return;
        }

        Map.AddUnitToMap(this);
        DispatchLoadUnitComplete();
        CreatePlainIconUnlessQuest();

        var at = IsometricPosition.XY;
        IsometricPosition = new Vector3(at, Constant.GetIsometricFloor(at));
        if (Main is { } main)
        {
            NPCName = UIMainManager.Instance?.NPCNameTextCreate(this, npcData.name, UnitNameText.FrontOrder, main.GetFallingGroup());
            DisplayController?.AddSortingLayerEvent(OnSortingLayer, trigger: true);
        }

        LoadManager.LoadCountNotify(UnitType.NPC);
    }

    public override void Destroy()
    {
        TimeUpdateDispatcher.RemoveUpdateEvent(OnMovementUpdate, MovementCaller);
        DisplayController?.RemoveSortingLayerEvent(OnSortingLayer);
        MapPanelR.instance?.RemoveMiniMapIcon(this);
        npcUIDDictionary.Remove(this);

        // A newer NPC of the same data id keeps its entry.
        if (npcIDDictionary.GetValueOrDefault(id) == this)
        {
            npcIDDictionary.Remove(id);
        }

        base.Destroy();
    }

    public void PositionUpdate(float x, float y, float velocityX, float velocityY, float degree)
    {
        serverPosition = new Vector2(x, y);
        serverVelocity = new Vector2(velocityX, velocityY);
        targetPosition = serverPosition + (serverVelocity * SERVER_UPDATE_PERIOD * npcData.move_speed * NPC_POSITION_EXTRAPOLATION_MUL);
        var here = IsometricPosition.XY;
        if (Vector2.Distance(here, serverPosition) < Vector2.Distance(here, targetPosition))
        {
            targetPosition = serverPosition;
        }

        Turn(degree);
    }

    /// <summary>The velocity that a report without one stands for: on from here toward the reported place.</summary>
    public Vector2 CalculateDefaultVelocity(float targetX, float targetY) =>
        (new Vector2(targetX, targetY) - IsometricPosition.XY) * DefaultVelocityFactor;

    public void ServerSetPosition(float x, float y, float degree)
    {
        serverPosition = targetPosition = new Vector2(x, y);
        serverVelocity = Vector2.Zero;
        IsometricPosition = new Vector3(serverPosition, Constant.GetIsometricFloor(serverPosition));
        Turn(degree);
    }

    /// <summary>Only whether the NPC can be talked to changes; every other stat is ignored.</summary>
    public void SetStatus(StatID statId, int value)
    {
        if (statId == StatID.ALLOW_INTERACTION)
        {
            AllowInteraction = value == 1;
        }
    }

    private void LoadBody(int imageId, Action whenMissing) =>
        ResourceManager.LoadBundleLambda($"{Constant.PackageFolder.Resource.UNIT_NPC}/{imageId}", package =>
        {
            // A package that arrives after the NPC has gone builds nothing.
            if (IsDestroyed)
            {
                return;
            }

            if (package.GetBundle<ObjectTemplate>($"[npc][{imageId}]") is not { Children: [var body, ..] })
            {
                whenMissing();
                return;
            }

            LoadGameObjectComplete(body.Instantiate(isPreview ? null : Map.Container));
        });

    private void OnMovementUpdate(float time, float deltaTime)
    {
        // Not placed by the server yet, as a preview never is: it stays where it stands rather than going to the unset mark.
        if (serverPosition.X >= Unset)
        {
            return;
        }

        var position = serverPosition;
        if (Main is not null)
        {
            position = Extension.SmoothDamp(IsometricPosition.XY, targetPosition, ref currentVel, SmoothTime);
        }

        IsometricPosition = new Vector3(position, Constant.GetIsometricFloor(position));
        PlayAnimationMove(currentVel.LengthSquared() < 1e-10f ? 0 : currentVel.Length() * SERVER_VELOCITY_TO_ANIM_SPEED);
    }

    private void OnSortingLayer(MyDisplayController controller, int layer, MyDisplayController.HideDisplayCondition mask) =>
        NPCName?.SceneObject.SetActive(mask == 0);
}

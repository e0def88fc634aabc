namespace Tessu.Units;

/// <summary>A plant, rock or tree that players harvest. A despawned node stays a moment, then fades.</summary>
public sealed class GatheringNode : Unit
{
    private const string FadeCaller = "GatheringNodeFadeDestroy{0}";
    private const string DestroyingName = "Destroying_{0}_{1}";

    private static readonly UnitRegistry<GatheringNode> gatheringNodeDictionary = new();
    private static readonly System.Threading.Lock dictLock = new();

    public int hp;
    public int maxHp;

    private readonly float spawnX;
    private readonly float spawnY;
    private float spawnZ;
    private bool isZInit;
    private float destroyTime;
    private Material? fadingMaterial;

    public GatheringNode(int id, int uId, float x, float y) : base(id, uId)
    {
        (spawnX, spawnY) = (x, y);
        lock (dictLock)
        {
            gatheringNodeDictionary.Add(this);
        }
    }

    public float destroyPersistTime { get; } = 2;

    public bool isDestroying { get; private set; }

    public static GatheringNode? GetGatheringNode(int uid)
    {
        lock (dictLock)
        {
            return gatheringNodeDictionary.Get(uid);
        }
    }

    public static GatheringNode[] GetAllGatheringNode()
    {
        lock (dictLock)
        {
            return gatheringNodeDictionary.ToArray();
        }
    }

    public static void DestroyAll()
    {
        foreach (var node in GetAllGatheringNode())
        {
            Log.Guard(node.Destroy);
        }
    }

    public override UnitType GetUnitType() => UnitType.GATHERING_NODE;

    /// <summary>Each blow that the server reports wears the node down.</summary>
    public override void OnDamageTaken(DamageInfo damage) => hp -= damage.value;

    public override void Init()
    {
        string path = $"{Constant.PackageFolder.Resource.UNIT_GATHERING}/{id}";
        ResourceManager.LoadBundleLambda(path, package =>
        {
            // A node that went while its package loaded builds nothing.
            if (IsDestroyed || isDestroying)
            {
                return;
            }

            if (package.GetBundle<ObjectTemplate>($"[gathering][{id}]") is not { Children: [var body, ..] })
            {
                GameManager.DebugLogWarning($"The gathering node {id} has no object in {path}.");
                return;
            }

            LoadGameObjectComplete(body.Instantiate(Map.Container));
        });
    }

    public override void LoadGameObjectComplete(SceneObject sceneObject)
    {
        ReloadController(sceneObject);
        sceneObject.Name = $"[GATHERINGNODE][{id}][{uId}]";
        DisplayController?.SetSortingLayer(Constant.LAYER_SORTING_INDEX_FLOOR_AREA);
        Map.AddUnitToMap(this);
        if (!isZInit)
        {
            (spawnZ, isZInit) = (Constant.GetIsometricFloor(new Vector2(spawnX, spawnY)), true);
        }

        IsometricPosition = new Vector3(spawnX, spawnY, spawnZ);
        MapPanelR.instance?.AddIconToMiniMap(MapPanelR.IconType.GATHERING_NODE, this);
        DispatchLoadUnitComplete();
    }

    /// <summary>The node can no longer be found or gathered at once, stays in sight for two seconds, and then fades within one.</summary>
    public void DestroyFadeOut()
    {
        if (isDestroying)
        {
            return;
        }

        (isDestroying, destroyTime) = (true, Clock.Time);
        lock (dictLock)
        {
            gatheringNodeDictionary.Remove(this);
        }

        // The server has taken it away: while it fades it is no longer within the own player's reach to gather.
        Interaction.RemoveSelfInteractable(this);
        Main?.SceneObject.Name = string.Format(DestroyingName, GetUnitType(), uId);
        TimeUpdateDispatcher.AddUpdateEvent(FadeUpdate, string.Format(FadeCaller, uId));
    }

    public override void Destroy()
    {
        isDestroying = true;
        TimeUpdateDispatcher.RemoveUpdateEvent(FadeUpdate, string.Format(FadeCaller, uId));
        MapPanelR.instance?.RemoveMiniMapIcon(this);
        lock (dictLock)
        {
            gatheringNodeDictionary.Remove(this);
        }

        base.Destroy();
    }

    private void FadeUpdate(float time, float delta)
    {
        if (time < destroyTime + destroyPersistTime)
        {
            return;
        }

        bool isGone;
        try
        {
            // The node's own copy of the material, so that others that share it keep their colour.
            var renderer = Main!.fallingGroup.GetComponentsInChildren<SpriteRenderer>()[0];
            var material = fadingMaterial ??= renderer.Material = renderer.Material?.Copy() ?? new Material();
            material.Color = material.Color.WithAlpha(material.Color.A - delta);
            isGone = material.Color.A <= 0;
        }
        catch (Exception)
        {
            isGone = true;
        }

        if (isGone)
        {
            TimeUpdateDispatcher.RemoveUpdateEvent(FadeUpdate, string.Format(FadeCaller, uId));
            Destroy();
        }
    }
}

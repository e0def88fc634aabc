namespace Tessu.Units;

/// <summary>An item lying on the map. It flies in an arc to where it lands, and only then can be picked up.</summary>
public sealed class ItemDrop : Unit
{
    public const float FlightSecondsPerTile = 0.025f;
    public const float ShortestFlight = 0.75f;
    public const float TurnsPerSecond = 2.5f;

    private const string UpdateCaller = "ItemDropUpdateAnimation{0}";
    private const string SpriteName = "Sprite 0";
    private const float ActiveDistance = 6;
    private const float PickUpSmoothTime = 0.25f;
    private const float PickUpShrink = 0.5f;
    private const float ArrivalDistance = 0.25f;
    private const float FullTurn = 360;

    private static readonly UnitRegistry<ItemDrop> itemDropDictionary = new();
    /// <summary>The drop's scale counts this many of the icon's pixels to a unit, as the map's art does; icons have one.</summary>
    private const float DropPixelsPerUnit = 100;

    private static readonly Vector3 DropScale = new(50, 50, 1);

    public readonly PacketSpawnItemDrop packet;
    public bool isPickUpItem;

    private AnimationData? animationData;
    private Vector3 playerPickUpVelocity;
    private float playerPickUpSmoothTime;

    /// <summary>An older drop of the same uid is destroyed.</summary>
    public ItemDrop(PacketSpawnItemDrop packet) : base(packet.itemId, packet.uId)
    {
        this.packet = packet;
        itemDropDictionary.Add(this);
    }

    public Unit? playerPickUpItem { get; private set; }

    public bool IsFlying => animationData is not null;

    public static float Gravity => Constant.PHYSICS_GRAVITY_ACCELERATION;

    public static ItemDrop? GetItemDrop(int uid) => itemDropDictionary.Get(uid);

    public static ItemDrop[] GetAllItemDrop() => itemDropDictionary.ToArray();

    public static void DestroyAll() => itemDropDictionary.DestroyAll();

    /// <summary>The upward speed that lands a throw at the goal's height after the duration.</summary>
    public static float GetProjectileForce(float start, float goal, float duration) =>
        (goal - start + (duration * duration * Gravity * 0.5f)) / duration;

    /// <summary>The height at a fraction of the flight.</summary>
    public static float GetProjectileHeight(float norm, float start, float force, float duration) =>
        start + (force * duration * norm) - (Gravity * 0.5f * norm * norm * duration * duration);

    public static float GetFlightDuration(Vector2 origin, Vector2 landing) => (Vector2.Distance(origin, landing) * FlightSecondsPerTile) + ShortestFlight;

    public override UnitType GetUnitType() => UnitType.ITEM;

    public void OnDamageTaken(int damage)
    {
    }

    public bool CheckPickUpItem() => isPickUpItem;

    /// <summary>An item that the tables do not know lies on the ground as a question mark, and can still be picked up.</summary>
    public override void Init()
    {
        if (ItemData.Get(id) is null)
        {
            GameManager.DebugLogWarning($"ItemData Id {id} not Found");
            Build(UIResource.instance.interactQuestionMark);
            return;
        }

        LoadIconItemReborn.LoadIconUsingIDSprite(id, sprite => Build(sprite ?? UIResource.instance.interactQuestionMark));

        // At the icon's own one pixel to the unit, the scale would spread a drop over the whole view.
        void Build(Sprite icon)
        {
            var sprite = new Sprite(icon.Texture, icon.Rect, icon.Pivot, DropPixelsPerUnit) { Name = icon.Name };
            LoadGameObjectComplete(MapObjectBuilder.CreateItemDropObject(sprite, null, DropScale, ActiveDistance).SceneObject);
        }
    }

    public override void LoadGameObjectComplete(SceneObject sceneObject)
    {
        ReloadController(sceneObject);
        sceneObject.Name = $"[ITEM][{id}][{uId}]";
        DisplayController?.SetSortingLayer(Constant.LAYER_SORTING_INDEX_FLOOR_AREA);
        Map.AddUnitToMap(this);

        // A drop that went while its icon loaded leaves no object behind.
        if (GetItemDrop(uId) == this && !IsDestroyed)
        {
            PlayAnimation(isSpawn: true);
        }
        else
        {
            Destroy();
        }

        DispatchLoadUnitComplete();
    }

    /// <summary>The drop glides to the player who took it, and vanishes.</summary>
    public void ItemPickUpAnimation(int playerUid)
    {
        (playerPickUpItem, playerPickUpSmoothTime, isPickUpItem) = (Player.GetPlayer(playerUid), PickUpSmoothTime, false);
        if (Main is null)
        {
            Destroy();
            return;
        }

        PlayAnimation(isSpawn: false);
    }

    public override void Destroy()
    {
        StopAnimation(snapToGoal: true);
        isPickUpItem = false;
        itemDropDictionary.Remove(this);
        base.Destroy();
    }

    private void PlayAnimation(bool isSpawn)
    {
        StopAnimation(snapToGoal: false);
        if (isSpawn)
        {
            var (origin, landing) = (new Vector2(packet.originX, packet.originY), new Vector2(packet.posX, packet.posY));
            var start = new Vector3(origin, Constant.GetIsometricFloor(origin));
            var goal = new Vector3(landing, Constant.GetIsometricFloor(landing));
            float duration = GetFlightDuration(origin, landing);
            var sprite = Main?.fallingGroup.Find(SpriteName);
            animationData = new AnimationData(start, goal, Clock.Time, duration, GetProjectileForce(start.Z, goal.Z, duration), sprite);
            IsometricPosition = start;
            sprite?.LocalAngles = Vector3.Zero;
        }

        TimeUpdateDispatcher.AddUpdateEvent(UpdateAnimation, string.Format(UpdateCaller, uId));
    }

    private void StopAnimation(bool snapToGoal)
    {
        TimeUpdateDispatcher.RemoveUpdateEvent(UpdateAnimation, string.Format(UpdateCaller, uId));
        if (animationData is { } flight && snapToGoal && Main is not null)
        {
            IsometricPosition = flight.positionGoal;
            flight.transformSprite?.LocalAngles = Vector3.Zero;
        }

        animationData = null;
    }

    private void UpdateAnimation(float time, float delta)
    {
        if (animationData is { } flight)
        {
            Fly(flight, time, delta);
        }
        else
        {
            Glide(delta);
        }
    }

    private void Fly(AnimationData flight, float time, float delta)
    {
        float t = (time - flight.timeStart) / flight.timeDuration;
        if (t >= 1)
        {
            StopAnimation(snapToGoal: true);
            Targetting.SoftTargetUpdate();
            isPickUpItem = true;
            return;
        }

        var (from, to) = (flight.positionStart, flight.positionGoal);
        IsometricPosition = new Vector3(
            from.X + ((to.X - from.X) * t), from.Y + ((to.Y - from.Y) * t),
            GetProjectileHeight(t, from.Z, flight.projectileForce, flight.timeDuration));
        flight.transformSprite?.LocalAngles += new Vector3(0, 0, delta * FullTurn * TurnsPerSecond);
    }

    private void Glide(float delta)
    {
        if (playerPickUpItem is { Main: not null, IsDestroyed: false } player
            && Vector3.Distance(IsometricPosition, player.IsometricPosition) >= ArrivalDistance)
        {
            playerPickUpSmoothTime = MathF.Max(0, playerPickUpSmoothTime - (PickUpShrink * delta));
            IsometricPosition = MathUtil.SmoothDamp(
                IsometricPosition, player.IsometricPosition, ref playerPickUpVelocity, playerPickUpSmoothTime, Clock.Delta);
            return;
        }

        Destroy();
    }

    /// <summary>A running flight.</summary>
    private sealed record AnimationData(
        Vector3 positionStart, Vector3 positionGoal, float timeStart, float timeDuration, float projectileForce, SceneObject? transformSprite);
}

namespace Tessu.Units;

/// <summary>A character on the map: the own one, or any other player of the channel.</summary>
public sealed partial class Player : Unit
{
    private const int NoSelf = -1;
    private const float HeadPixelsPerHeight = 14;

    private static readonly UnitRegistry<Player> playerDictionary = new();

    public Player(int charId, bool isSelf) : base(charId, charId)
    {
        this.isSelf = isSelf;
        playerDictionary.Add(this);
        if (isSelf)
        {
            (SelfPlayer, SelfPlayerUid) = (this, charId);
            GameLoop.ForgetAtStop(ForgetSelf);
        }
    }

    public static Player? SelfPlayer { get; private set; }

    /// <summary>0 before the first own player, and -1 after it is destroyed.</summary>
    public static int SelfPlayerUid { get; private set; }

    /// <summary>Raised by the message handlers before the change is applied; the item is null when the slot is emptied.</summary>
    public static Signal<PlayerEquipmentChangeEvent> onEquipmentChange { get; } = new();

    public static Signal<PlayerAppearanceChangeEvent> onAppearanceChange { get; } = new();

    public static Signal<PlayerAppearanceColorChangeEvent> onAppearanceColorChange { get; } = new();

    public bool isSelf { get; }

    /// <summary>Where the player is put when its object has loaded.</summary>
    public Vector3 spawnPosition { get; set; }

    /// <summary>Made by <see cref="Init"/>.</summary>
    public PlayerAvatar PlayerAvatar { get; private set; } = null!;

    /// <summary>Made by <see cref="Init"/>.</summary>
    public PlayerStatus Status { get; private set; } = null!;

    public Gender Gender
    {
        get;
        set
        {
            field = value;
            PlayerAvatar?.gender = value;
        }
    }

    /// <summary>The speech balloon over the player, which the hub makes and reuses.</summary>
    public BalloonTextR? balloonText { get => field.OrNull(); set; }

    /// <summary>Where the voice engine places the player's voice; none until voice chat gives him one.</summary>
    public VoicePlayer? VoicePlayer { get => field.OrNull(); set; }

    /// <summary>The furniture whose seat, shower or bath regenerates whoever stands on it, under the player; none elsewhere.</summary>
    public Furniture? CheckStandOnAreaDecorationRegenBuff() =>
        Constant.FindWithRaycastPoint(IsometricPosition.XY, Constant.LAYER_EVENT_MASK_THRESHOLD)?.GetComponent<MyColliderObject>() is { } spot
        && spot.GetListTriggerType().Any(type => type is UnitEvent.TriggerType.SIT_SPOT_REGEN_BUFF or UnitEvent.TriggerType.SHOWER_SPOT_REGEN_BUFF
            or UnitEvent.TriggerType.BATH_SPOT_REGEN_BUFF)
        && UnitTriggerEvent.GetUnitBindingData<Unit>(spot) is Furniture furniture
            ? furniture
            : null;

    public static Player? GetPlayer(int charId) => playerDictionary.Get(charId);

    public static Player[] GetAllPlayers() => playerDictionary.ToArray();

    public static List<Player> GetAllPlayersList() => [.. playerDictionary.Values];

    /// <summary>Destroys every player but the own one, who outlives the map.</summary>
    public static void DestroyAll() => playerDictionary.DestroyAll(except: SelfPlayer);

    public override UnitType GetUnitType() => UnitType.PLAYER;

    public override UnitStatus GetStatus() => Status;

    public override Vector3 GetHeadPositionOffset() => new(0, IsometricLength.Z * HeadPixelsPerHeight, 0);

    public override void Init()
    {
        Status = new PlayerStatus(this);
        PlayerAvatar = new PlayerAvatar(uId, false) { gender = Gender };
        if (isSelf || AvatarDrawManager.Instance is not { } limit)
        {
            PlayerAvatar.Init();
        }
        else
        {
            limit.MakeInTurn(this);
        }

        AvatarDrawManager.Instance?.Add(this);
    }

    public override void LoadGameObjectComplete(SceneObject sceneObject)
    {
        Map.AddUnitToMap(this);
        if (this == SelfPlayer)
        {
            EnableMovementController();
            sceneObject.AddComponent<PlayerPositionSync>();
            PhysicsController?.AddPhysicsMovingForceEvent(Targetting.SoftTargetUpdate, trigger: true);
            PlayerAvatar.SetUpdatePeriod(1);
        }

        PhysicsController?.AddPhysicsUpdateEvent(OnFallingUpdate, trigger: true);
        IsometricPosition = spawnPosition;
        InterruptAnimation();
        if (playerNameText is null)
        {
            CreatePlayerNameText();
        }

        DispatchLoadUnitComplete();
    }

    public void SetEquipment(EquipmentType equipmentType, bool isFashion, ItemEquipment? item) =>
        PlayerAvatar.SetEquipment(equipmentType, isFashion, item);

    public void SetEquipment(NewPlayerEquipment equipment, bool isFashion) => PlayerAvatar.SetEquipment(equipment, isFashion);

    public void SetEquipmentInstance(int slot, ItemInstance? item) => PlayerAvatar.SetEquipmentInstance(slot, item);

    public void SetAppearance(NewPlayerAppearance appearance) => PlayerAvatar.SetAppearance(appearance);

    public void SetAppearanceColor(NewPlayerAppearance appearance) => PlayerAvatar.SetAppearanceColor(appearance);

    public NewPlayerEquipment GetEquipment() => PlayerAvatar.equipmentMain;

    public NewPlayerEquipment GetFashion() => PlayerAvatar.equipmentFashion;

    public void OnDead()
    {
        PlayerAvatar.PlayAnimationKnock();
        if (this == SelfPlayer)
        {
            InputManager.instance?.LockGameInput(DeadLock);
        }
    }

    public void OnResurrect()
    {
        PlayerAvatar.PlayAnimationWaken();
        if (this == SelfPlayer)
        {
            InputManager.instance?.UnlockInput(DeadLock);
            InputManager.instance?.UnlockInput(StaggerLock);
            UIMainManager.Instance.DeathPanel?.SceneObject.Destroy();
        }
    }

    /// <summary>A new run has had no own player yet.</summary>
    private static void ForgetSelf() => SelfPlayerUid = 0;

    public override void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (this == SelfPlayer)
        {
            (SelfPlayer, SelfPlayerUid) = (null, NoSelf);
            GameLoop.ForgetAtStop(ForgetSelf);
        }

        DestroyDisplayImageIconObject();
        DestroyDisplayTextOnTheHead();
        StopTimer();
        ClearProjectileTriggerEvent();
        DisableMovementController();
        PhysicsController?.RemovePhysicsUpdateEvent(OnFallingUpdate);
        otherPlayerPositionSmoothingRoutine?.Stop();
        playerDictionary.Remove(this);
        AvatarDrawManager.Instance?.Remove(this);
        Main?.SceneObject.Name = $"Destroying_{GetUnitType()}_{uId}";
        Status?.Destroy();
        PlayerAvatar?.Destroy();
        base.Destroy();
    }
}

namespace Tessu.Horror;

/// <summary>
/// The first haunted school's HUD for as long as the player is inside: the instance bag, the power of each floor, horror
/// footsteps for every player, and see-through walls over the own player. It hands the hide, vent and power messages on.
/// </summary>
public sealed partial class SchoolHorror : Panel
{
    public const string footstepAudio = "sfx_sh_hanako_walk_1";
    public const string uiHideKey = "SurvivalHorror";
    public const string BundlePath = "resource/image/sh_main_ui";
    public const string InventoryIn = "inventory_in";
    public const string DetailOn = "detail_on";

    /// <summary>The school's own status bar stands in for the normal one.</summary>
    internal static readonly UIType[] KeptHud =
    [
        UIType.CHAT_PANEL, UIType.EMOTE, UIType.SKILL_PANEL, UIType.INTERACTION_BUTTON, UIType.JOYSTICK,
    ];

    private readonly SchoolSeeThrough seeThrough = new();
    private TimeUpdateDispatcher.Timer? seeThroughTimer;

    public static SchoolHorror? instance { get => field.OrNull(); private set; }

    /// <summary>The bag button's looks by state, of which only the pressed one is set.</summary>
    public sealed record SpriteState(Sprite? highlightedSprite, Sprite? pressedSprite, Sprite? selectedSprite, Sprite? disabledSprite);

    public bool inventory_isShow { get; private set; }

    public Dictionary<string, Sprite> bundle_data { get; } = [];

    public List<(float Alpha, SpriteRenderer Sprite)> lastAlphaChangeSprite => seeThrough.lastAlphaChangeSprite;

    /// <summary>Opens the HUD, or a new one when the open one goes at the end of this frame, as when the player warps out and in at once.</summary>
    public static void Create() => instance = PuzzleManager.Live(instance, UIMainManager.Instance.SurvivalHorrorMiniGameCreate);

    public static void DestroyAll() => instance?.Destroy();

    public void Destroy() => TearDown(SceneObject);

    /// <summary>Takes a school's HUD away and stops the own footsteps; the second is tried even when the first fails.</summary>
    internal static void TearDown(SceneObject hud)
    {
        try
        {
            hud.Destroy();
        }
        catch (Exception error)
        {
            GameManager.DebugLogError(error.ToString());
        }

        try
        {
            Player.SelfPlayer?.PlayerAvatar.RemoveFootstepAudio();
        }
        catch (Exception error)
        {
            GameManager.DebugLogError(error.ToString());
        }
    }

    public static void ReceivePlayerHide(int decoUid, int playerUid, bool isHiding, string bg_name)
    {
        if (isHiding)
        {
            HideScreen.AddPlayerHide(decoUid, playerUid, bg_name);
        }
        else
        {
            HideScreen.RemovePlayerHide(decoUid);
        }
    }

    /// <summary>Serves both schools: the own player goes into the air vents or comes out of them.</summary>
    public static void SH_VentEnter(int playerUid, string ventName, Vector2Int position, int decoUid, bool isEnter)
    {
        if (playerUid != Player.SelfPlayerUid)
        {
            return;
        }

        if (isEnter)
        {
            AirVent.Init(ventName, position, decoUid);
        }
        else
        {
            AirVent.ExitVent();
        }
    }

    /// <summary>Serves both schools: the own player peeks out of a vent, through the hiding screen's view.</summary>
    public static void SH_VentView(int playerUid, string peekName, List<string> param)
    {
        if (playerUid != Player.SelfPlayerUid)
        {
            return;
        }

        var screen = HideScreen.SH_VentView();
        switch (peekName)
        {
            case "peek_com001":
                UIMainManager.Instance.ComputerRoomPeekCreate(screen.bgContainer).Init(playerUid, peekName, param);
                break;
            case "peek_2b001":
                UIMainManager.Instance.AirventPeekCreate(screen.bgContainer).Init(playerUid, peekName, param);
                break;
            default:
                GameManager.DebugLogError(peekName);
                break;
        }
    }

    public static void SH_SchoolElectricityStatus(int floor, bool hasPower)
    {
        if (instance is not { } school)
        {
            return;
        }

        switch (floor)
        {
            case >= 0 and <= 4:
                school.Floors[floor].SetIsOnSilently(hasPower);
                break;
            case >= 5 and <= 9:
                break;
            default:
                throw new InvalidDataException($"SH_SchoolElectricityStatus {floor} hasPower {(hasPower ? "True" : "False")}");
        }
    }

    /// <summary>Leaves only the parts of the normal HUD that the school keeps; a cutscene closes them all until it ends.</summary>
    public void SetupUI(bool isOpen)
    {
        SchoolHud.Setup(isOpen, KeptHud);
        isUiOpen = isOpen;
        ShowBagParts();
        inventory_showPanel.Rect.SetActive(isOpen);
        floorPanel.Rect.SetActive(isOpen);
        statusBar.Rect.SetActive(isOpen);
    }

    public void InventoryShowPanelGraphicUpdate(bool open)
    {
        bagButton.ShowLook(inventory_showPanel_image, open);
        animator.SetBool(InventoryIn, open);
    }

    public Sprite? GetResource(string name) => bundle_data.GetValueOrDefault(name);

    /// <summary>The bag button's looks.</summary>
    public SchoolBagButton bagButton { get; } = new();

    public void OnInventoryButton()
    {
        inventory_isShow = !inventory_isShow;
        if (!inventory_isShow)
        {
            inventory_showDetail.IsOn = false;
        }

        InventoryShowPanelGraphicUpdate(inventory_isShow);
    }

    protected override void OnCreated()
    {
        animator.Machine = SchoolHud.BagMachine(nameof(SchoolHorror));
        inventory_showDetail.Changed.Add(value => animator.SetBool(DetailOn, value));
    }

    protected override void OnStart()
    {
        bagButton.Load(this, bundle_data, () => InventoryShowPanelGraphicUpdate(inventory_isShow));
        instanceInventoryPanel.inventory.PullFromInstanceInventory();
        SetupUI(true);
        seeThroughTimer = seeThrough.Start(nameof(SchoolHorror));
        Player.SelfPlayer?.PlayerAvatar.SetFootstepAudio(footstepAudio);
        Listen(() => GameScene.AddEventListener(OnGameSceneEvent), () => GameScene.RemoveEventListener(OnGameSceneEvent));
    }

    protected override void OnDestroyed()
    {
        // A HUD that took this one's place, as when the player warps out and in at once, keeps the hub hidden.
        bool replaced = PuzzleManager.IsReplaced(instance, this);

        // At a sign-out the player goes before the HUD, and has no movement left to be given back.
        if (Player.SelfPlayer is not null)
        {
            Player.MovementControllerSelfPlayer(true);
        }

        HideScreen.DestroyAll();
        AirVent.ClearAllAirventDiscoveredData();
        AirVent.DestroyUI();
        PuzzleManager.CloseStationWindows();
        if (!replaced)
        {
            UIMainManager.Instance?.ShowAllUI(true, uiHideKey);
        }

        instanceInventoryPanel.OrNull()?.Destroy();
        seeThroughTimer?.Destroy();
        seeThroughTimer = null;
        if (instance == this)
        {
            instance = null;
        }
    }

    private static void OnGameSceneEvent(GameSceneEvent id, object?[] args)
    {
        if (id == GameSceneEvent.EVENT_PLAYER_SPAWN && args is [int uid] && Player.GetPlayer(uid) is { } player)
        {
            player.PlayerAvatar.SetFootstepAudio(footstepAudio);
        }
    }
}

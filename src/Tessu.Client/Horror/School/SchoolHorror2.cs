/*
 * Runs the second school's HUD from its settings file to its teardown. On start it notes where the
 * objective button rests, reads the settings, and only then opens the HUD and lists the documents,
 * because both use loaded values. A press on the bag button drives the bag's state machine and
 * slides the objective button aside. Each frame refreshes the details card and the button's look
 * and, if the radio is enabled, looks for monsters. The static entry points reach the HUD through
 * the current instance, which a replacement may already have taken over when the old HUD is
 * destroyed.
 */
namespace Tessu.Horror;

/// <summary>
/// The second haunted school's HUD: the first school's bag and see-through walls, with the objectives and documents, the fuel
/// gauge and the countdown, a radio that crackles when a monster is near or after the player, and the icons that tell what each
/// of the school's decorations is for.
/// </summary>
public sealed partial class SchoolHorror2 : Panel
{
    public const string SettingsPath = "file/settings/survival_horror/school2";
    /// <summary>
    /// A gap in seconds rather than a rate: 2 would make the checks half as frequent.
    /// </summary>
    public const float RadioUpdateFrequency = 1;
    /// <summary>
    /// How far left the objective button moves: resting at x = -100, it would go to -575 while the
    /// bag is open.
    /// </summary>
    public const float ObjectiveSlide = 475;
    /// <summary>
    /// OnDestroyed frees this path and the four picture paths after it by name, so a path added
    /// here has to be added to that list too.
    /// </summary>
    public const string TALISMAN_RESOURCE_PATH = "resource/image/talisman";
    public const string TV_RESOURCE_PATH = "resource/image/horror_tv";
    public const string CANDLE_RESOURCE_PATH = "resource/image/candle_light";
    public const string CHEMICAL_RESOURCE_PATH = "resource/image/chemical";
    public const string DOCUMENT_2_PATH = "resource/image/sh2_doc";

    private static readonly UIType[] KeptHud = [.. SchoolHorror.KeptHud, UIType.HP_BOSS];

    private readonly SchoolSeeThrough seeThrough = new();
    private TimeUpdateDispatcher.Timer? seeThroughTimer;
    /// <summary>
    /// The running slide of the objective button, kept so that the next press can stop it.
    /// </summary>
    private Routine? slide;

    public static SchoolHorror2? instance { get => field.OrNull(); private set; }

    /// <summary>The names under which the gates are registered; they outlast the school until the next one loads.</summary>
    public static string[] GateRefNames { get; private set; } = [];

    public bool inventory_isShow { get; private set; }

    public Dictionary<string, Sprite> bundle_data { get; } = [];

    public List<(float Alpha, SpriteRenderer Sprite)> lastAlphaChangeSprite => seeThrough.lastAlphaChangeSprite;

    public string footstepAudio { get; private set; } = "";

    public string jumpAudio { get; private set; } = "";

    public bool enableRadioDetection { get; set; }

    public string SoundRadioMonsterNear { get; private set; } = "";

    public string SoundRadioMonsterDetected { get; private set; } = "";

    public string SoundRadioGateFar { get; private set; } = "";

    public string SoundRadioGateNear { get; private set; } = "";

    /// <summary>
    /// When this reads as null, RadioCheck finds no matching name and may start the sound again.
    /// </summary>
    public TessuAudio? playingRadioMonster { get => field.OrNull(); private set; }

    /// <summary>
    /// Compared with the distance between isometric positions; a monster at exactly this range does
    /// not count as near.
    /// </summary>
    public int monsterDetectRange { get; private set; }

    public int[] activeObject { get; private set; } = [];

    public int[] closeupObject { get; private set; } = [];

    public int[] documentObject { get; private set; } = [];

    public string[] allDocument { get; private set; } = [];

    public Vector2 closedPosition { get; private set; }

    public Vector2 openPosition { get; private set; }

    /// <summary>
    /// Length of the objective button's slide in seconds; at zero or less the button jumps straight
    /// to its target.
    /// </summary>
    public float smoothTime { get; set; } = 0.1f;

    /// <summary>
    /// Negative infinity makes the time since the last check infinite, so the first check need not
    /// wait.
    /// </summary>
    public float lastRadioUpdate { get; private set; } = float.NegativeInfinity;

    /// <summary>Opens the HUD, or a new one when the open one goes at the end of this frame, as when the player warps out and in at once.</summary>
    public static void Create() => instance = PuzzleManager.Live(instance, UIMainManager.Instance.SurvivalHorror2MiniGameCreate);

    public static void DestroyAll() => instance?.Destroy();

    public void Destroy() => SchoolHorror.TearDown(SceneObject);

    public static void ReceivePlayerHide(int decoUid, int playerUid, bool isHiding, string bg_name) =>
        SchoolHorror.ReceivePlayerHide(decoUid, playerUid, isHiding, bg_name);

    public void SetText(bool questComplete, int questStep, int textId) => taskList.SetText(questComplete, questStep, textId);

    /// <summary>1 an active spot, 2 a close-up, 3 a document, 0 an ordinary decoration; the first list that holds the id wins.</summary>
    public static int SH2GetDecorationType(int unitId) => instance switch
    {
        { } school when school.activeObject.Contains(unitId) => 1,
        { } school when school.closeupObject.Contains(unitId) => 2,
        { } school when school.documentObject.Contains(unitId) => 3,
        _ => 0,
    };

    /// <summary>The gates hiss with radio static while the own player carries the radio.</summary>
    public static void AddGateRadioStatic()
    {
        // The sound's name lives on the instance, so without a HUD there is nothing to play.
        if (instance is not { } school)
        {
            return;
        }

        foreach (var gate in GateDisplays())
        {
            // Caught per gate, so that one failing gate does not keep the rest silent.
            try
            {
                AudioManager.Instance?.PlayAudio(school.SoundRadioGateNear, source: gate);
            }
            catch (Exception error)
            {
                GameManager.DebugLogError(error.ToString());
            }
        }
    }

    /// <summary>
    /// Needs no open HUD, because the gates are found through the static GateRefNames.
    /// </summary>
    public static void RemoveGateRadioStatic()
    {
        foreach (var gate in GateDisplays())
        {
            try
            {
                // The filter accepts everything, so this stops whatever sounds play at the gate,
                // not just the static.
                AudioManager.Instance?.StopAudioInTransform(gate, _ => true);
            }
            catch (Exception error)
            {
                GameManager.DebugLogError(error.ToString());
            }
        }
    }

    /// <summary>A developer command: every document of the school becomes readable in the list.</summary>
    public void ExportToFile()
    {
        foreach (var name in allDocument)
        {
            GameManager.DebugLog("Unlock : " + name);
            TaskList.UnlockDocument(name);
        }
    }

    /// <summary>
    /// Called with true on start. The flag must be set before ShowBagParts reads it, and
    /// footstepAudio must be loaded before the own player is given it.
    /// </summary>
    public void SetupUI(bool isOpen)
    {
        SchoolHud.Setup(isOpen, KeptHud);
        isUiOpen = isOpen;
        ShowBagParts();
        inventory_showPanel.Rect.SetActive(isOpen);
        if (isOpen)
        {
            Player.SelfPlayer?.PlayerAvatar.SetFootstepAudio(footstepAudio);
        }
        else
        {
            Player.SelfPlayer?.PlayerAvatar.RemoveFootstepAudio();
        }

        timerPanel.Rect.SetActive(isOpen);
        fuelLevel.Rect.SetActive(isOpen);
        taskList.Rect.SetActive(isOpen);
        edgeStatus.Rect.SetActive(isOpen);
        statusBar.Rect.SetActive(isOpen);
        skillPanel.Rect.SetActive(isOpen);
        // Off whether the HUD opens or closes, so the main UI's timer does not stand beside the
        // school's own.
        UIMainManager.Instance.mainUI?.timerPanel.Rect.SetActive(false);
    }

    public void InventoryShowPanelGraphicUpdate(bool open)
    {
        bagButton.ShowLook(inventory_showPanel_image, open);
        animator.SetBool(SchoolHorror.InventoryIn, open);
    }

    public Sprite? GetResource(string name) => bundle_data.GetValueOrDefault(name);

    /// <summary>The bag button's looks.</summary>
    public SchoolBagButton bagButton { get; } = new();

    public void OnInventoryButton()
    {
        inventory_isShow = !inventory_isShow;
        if (!inventory_isShow)
        {
            // Switching the toggle off also clears the machine's detail flag through the handler
            // added in OnCreated. Otherwise the next opening would go from closed to open and on
            // to detail.
            inventory_showDetail.IsOn = false;
        }

        InventoryShowPanelGraphicUpdate(inventory_isShow);
        // Two slides at once would both write the button's position, so the old one is stopped
        // first. The new one starts from wherever the button is.
        slide?.Stop();
        slide = StartRoutine(MoveObjectiveButton(inventory_isShow ? openPosition : closedPosition));
    }

    /// <summary>The settings of the second school, as its file has them.</summary>
    public sealed class School2Data
    {
        /// <summary>
        /// The field names follow the keys of the settings file, uneven capitals included, so a
        /// rename here has to be matched there.
        /// </summary>
        public string footstep_audio = "";
        public string jump_audio = "";
        public int monster_radio_detect_range;
        public string sound_radio_monster_near = "";
        public string sound_radio_monster_detected = "";
        public string sound_radio_gate_far = "";
        public string Sound_radio_gate_near = "";
        public int[] active_object = [];
        public int[] closeup_object = [];
        public int[] document_object = [];
        public string[] school2_all_document = [];
        public string[] gate_ref_names = [];
    }

    protected override void OnCreated()
    {
        animator.Machine = SchoolHud.BagMachine(nameof(SchoolHorror2));
        // The toggle does not show the card itself: it sets the machine's flag, and the state
        // entered then calls ShowBag.
        inventory_showDetail.Changed.Add(value => animator.SetBool(SchoolHorror.DetailOn, value));
    }

    protected override void OnStart()
    {
        // Must be read before any slide moves the button, since both end positions are derived
        // from it.
        closedPosition = objective_showPanel.Rect.AnchoredPosition;
        openPosition = closedPosition - new Vector2(ObjectiveSlide, 0);
        // The callback reads inventory_isShow when the pictures are in, so a press made while they
        // load is respected.
        bagButton.Load(this, bundle_data, () => InventoryShowPanelGraphicUpdate(inventory_isShow));
        // Has to come before SetupUI, which uses footstepAudio, and before the loop over
        // allDocument, which would otherwise be empty.
        LoadSettings();
        instanceInventoryPanel.inventory.PullFromInstanceInventory();
        SetupUI(true);
        seeThroughTimer = seeThrough.Start(nameof(SchoolHorror2));
        foreach (var name in allDocument)
        {
            TaskList.AddDocument(name);
        }

        Listen(() => GameScene.AddEventListener(OnGameSceneEvent), () => GameScene.RemoveEventListener(OnGameSceneEvent));
    }

    protected override void OnUpdate()
    {
        if (bagDetail.Rect.IsActiveSelf)
        {
            var (name, text) = SchoolHud.ChosenItem(instanceInventoryPanel) ?? (Language.GetText(HorrorTexts.NoItemChosen), "");
            (detailName.Text, detailText.Text) = (name, text);
        }

        bagButton.Follow(inventory_showPanel, inventory_showPanel_image, inventory_isShow);

        if (enableRadioDetection)
        {
            RadioCheck();
        }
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
            UIMainManager.Instance?.ShowAllUI(true, SchoolHorror.uiHideKey);
        }

        // The panel may already be gone by the time the HUD is destroyed.
        instanceInventoryPanel.OrNull()?.Destroy();
        seeThroughTimer?.Destroy();
        seeThroughTimer = null;
        foreach (var path in (string[])[TALISMAN_RESOURCE_PATH, TV_RESOURCE_PATH, CANDLE_RESOURCE_PATH, CHEMICAL_RESOURCE_PATH, DOCUMENT_2_PATH])
        {
            ResourceManager.FreeMemoryByFilePath(true, path);
        }
        // A replacement has already put itself here, and clearing it would cut the static entry
        // points off from the new HUD.
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>
    /// Looks the gates up anew on each enumeration. Names without a decoration, and gates without a
    /// display or falling group, drop out instead of failing.
    /// </summary>
    private static IEnumerable<SceneObject> GateDisplays() =>
        GateRefNames.SelectMany(name => Decoration.FindDecorationRefName(name) ?? [])
            .Select(gate => gate.Main?.fallingGroup).OfType<SceneObject>();

    /// <summary>
    /// Missing text throws before anything is assigned. GateRefNames is static, so the loaded list
    /// replaces the one from an earlier school.
    /// </summary>
    private void LoadSettings()
    {
        string text = ResourceManager.LoadByteArray(SettingsPath).GetTextUTF8()
            ?? throw new InvalidDataException($"The second school has no settings at {SettingsPath}.");
        var data = Json.Read<School2Data>(text);
        footstepAudio = data.footstep_audio;
        jumpAudio = data.jump_audio;
        monsterDetectRange = data.monster_radio_detect_range;
        SoundRadioMonsterNear = data.sound_radio_monster_near;
        SoundRadioMonsterDetected = data.sound_radio_monster_detected;
        SoundRadioGateFar = data.sound_radio_gate_far;
        SoundRadioGateNear = data.Sound_radio_gate_near;
        activeObject = data.active_object;
        closeupObject = data.closeup_object;
        documentObject = data.document_object;
        allDocument = data.school2_all_document;
        GateRefNames = data.gate_ref_names;
    }

    /// <summary>Once a second: the detected sound when a monster is after the own player, else the near one when one is close.</summary>
    private void RadioCheck()
    {
        float now = Clock.Time;
        // With the last check at 9.0, a call at 10.0 still returns and one at 10.1 goes on.
        // Without an own player the time is not noted, so the check runs as soon as there is one.
        if (now - lastRadioUpdate <= RadioUpdateFrequency || Player.SelfPlayer is not { } self)
        {
            return;
        }

        lastRadioUpdate = now;
        var monsters = Monster.GetAllMonster();
        string? sound = null;
        // Being hunted is tested first, so it wins over nearness: a hunter at any distance gives
        // the detected sound.
        if (monsters.Any(monster => monster.AIStatus.UnitTarget == self))
        {
            sound = SoundRadioMonsterDetected;
        }
        else if (monsters.Any(monster => Vector3.Distance(monster.IsometricPosition, self.IsometricPosition) < monsterDetectRange))
        {
            sound = SoundRadioMonsterNear;
        }

        // The name comparison keeps a sound from restarting every second, yet lets near change to
        // detected. With no monster in question sound is null and nothing is started.
        if (!string.IsNullOrEmpty(sound) && playingRadioMonster?.GetAudioName() != sound && self.Main is { } display)
        {
            playingRadioMonster = AudioManager.Instance?.PlayAudio(sound, source: display.fallingGroup);
        }
    }

    private IEnumerator<Wait> MoveObjectiveButton(Vector2 target)
    {
        var start = objective_showPanel.Rect.AnchoredPosition;
        float elapsed = 0;
        while (elapsed < smoothTime)
        {
            // With smoothTime 0.1 and frames of 0.02 seconds, the fractions run 0, 0.2, 0.4 and so
            // on, each below 1.
            objective_showPanel.Rect.AnchoredPosition = Vector2.Lerp(start, target, Math.Clamp(elapsed / smoothTime, 0, 1));
            elapsed += Clock.Delta;
            yield return Wait.NextFrame;
        }

        // The loop ends short of the full way, so the exact target is set here.
        objective_showPanel.Rect.AnchoredPosition = target;
    }

    /// <summary>
    /// Covers players who spawn after the HUD has started; events whose arguments are not exactly
    /// one int are ignored.
    /// </summary>
    private void OnGameSceneEvent(GameSceneEvent id, object?[] args)
    {
        if (id == GameSceneEvent.EVENT_PLAYER_SPAWN && args is [int uid] && Player.GetPlayer(uid) is { } player)
        {
            player.PlayerAvatar.SetFootstepAudio(footstepAudio);
        }
    }
}

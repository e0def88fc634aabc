using Newtonsoft.Json.Linq;

namespace Tessu.Story;

/// <summary>
/// Plays one scripted cutscene that the server has started: it takes the camera, the HUD and the game input over, runs the script's
/// commands one after another, and gives the game view back when the script runs out or the player skips.
/// </summary>
public sealed partial class Cutscene : Template
{
    public const string LockKey = "Cutscene";
    public const string CutsceneFolder = "/json/cutscene/";

    private const float CameraSize = 260;
    private const int FreeMapSize = 10000;

    /// <summary>The shortest wait that the page-skip button may cut short.</summary>
    private const float SkippableWait = 1;

    private readonly Queue<CutsceneEvent.Command> cutSceneEvent = new();
    private readonly Dictionary<int, Routine> unitRoutines = [];
    private readonly Dictionary<int, PlayerAvatar> partyAvatarDict = [];
    private readonly Dictionary<string, TessuAudio?> playingAudio = [];
    private Routine? loadMapRoutine;
    private CameraController? cutsceneCamera;
    private Camera? cutsceneCameraView;
    private int partyLoadCompleteCount;
    private bool isPartyCutscene;
    private bool isPageSkipable;

    /// <summary>This one took the game over and has not given it back; a start that was ignored never does.</summary>
    private bool isPlaying;

    public static Cutscene? Instance { get => field.OrNull(); private set; }

    /// <summary>True from the moment a cutscene takes the game over until it gives it back.</summary>
    public static bool isPlayCutscene { get; private set; }

    /// <summary>A cutscene that the server has started, which waits for the map in loading before it takes the game over.</summary>
    private static Cutscene? Due { get => field.OrNull(); set; }

    /// <summary>
    /// Whether a cutscene plays or is about to, so that the windows that would cover it, the news and the page tutorials, wait for
    /// their next occasion; those already up as it begins the hub puts away (<see cref="UIMainManager.PutAwayForScene"/>).
    /// </summary>
    public static bool IsPlayingOrDue => isPlayCutscene || Due is not null;

    /// <summary>The actors of the playing cutscene by the names its script gives them.</summary>
    public static Dictionary<string, CutsceneActor> cutsceneUnit { get; } = [];

    public UIMainManager uiMainManager { get; private set; } = null!;

    public string cutsceneName { get; private set; } = "";

    public SceneObject? cutsceneCameraTransform => cutsceneCamera.OrNull()?.SceneObject;

    /// <summary>The whole script file, for the values that stand beside the commands.</summary>
    public JObject? cutsceneJson { get; private set; }

    public SkipCutScene? skipCutsceneButton { get => field.OrNull(); private set; }

    /// <summary>The question whether to skip, while it is asked.</summary>
    private PopupActionsPanel? skipConfirmation { get => field.OrNull(); set; }

    /// <summary>The comics that a script shows, until the next ones or the end.</summary>
    public ComicsManager? comicsManager { get => field.OrNull(); private set; }

    /// <summary>The school's falling scene while it plays.</summary>
    public CamyFalling? camyFalling { get => field.OrNull(); private set; }

    /// <summary>How long the falling scene stays on screen after its end, while the script goes on.</summary>
    public const float CamyFallingLinger = 2;

    public bool IsPageSkipable => isPageSkipable;

    /// <summary>The commands that have not run yet.</summary>
    public int PendingCommandCount => cutSceneEvent.Count;

    /// <summary>The content path of a cutscene's script in the player's language.</summary>
    public static string ScriptPath(string name) => "file/" + Config.Language + CutsceneFolder + name;

    /// <summary>Plays the cutscene now, or once the map change in progress has finished.</summary>
    public void StartCutscene(string name)
    {
        cutsceneName = name;
        if (LoadManager.Instance is { } load)
        {
            load.AddEventListener(OnLoadManagerEvent);
            Due = this;
            return;
        }

        Play(name);
    }

    /// <summary>Runs the next command; with none left, the cutscene ends.</summary>
    public void RunScript()
    {
        isPageSkipable = false;
        if (!isPlayCutscene || Instance != this)
        {
            return;
        }

        if (!cutSceneEvent.TryDequeue(out var command))
        {
            End();
            return;
        }

        if (!Commands.TryGetValue(command.method ?? "", out var handler))
        {
            GameManager.DebugLogError($"RunScript {command.method}\nThere is no command of that name.");
            return;
        }

        try
        {
            handler(this, command.param ?? []);
        }
        catch (Exception failure)
        {
            GameManager.DebugLogError($"RunScript {command.method}\n{failure}");
        }
    }

    /// <summary>The skip button: the player confirms, and the cutscene ends.</summary>
    public void Skip()
    {
        skipConfirmation = uiMainManager.PopupActionsPanelCreate("", CutsceneTexts.SkipConfirm, UITexts.Confirm, End, UITexts.Cancel, ShowTalkPanel);
        NPCTalkPanel.instance?.Rect.SetActive(false);
    }

    /// <summary>The story teller's page button: cuts a wait of at least a second short.</summary>
    public void SkipPage()
    {
        if (!isPageSkipable)
        {
            return;
        }

        GameManager.DebugLogWarning("Skipped page");
        CancelCalls();
        RunScript();
    }

    /// <summary>Gives the game view back and tells the server. Refused while the cutscene's own map is still loading.</summary>
    public void End()
    {
        if (!isPlayCutscene || Instance != this || CutsceneMap.Instance is { mapLoadComplete: false })
        {
            return;
        }

        Log.Guard(() => CutsceneMap.Instance?.Destroy());
        isPlayCutscene = false;
        isPlaying = false;

        // A scene that ran out while the player was asked whether to skip it leaves no question over the world.
        skipConfirmation?.Close();
        StopAllRoutines();
        CancelCalls();
        unitRoutines.Clear();
        if (skipCutsceneButton is { } skip)
        {
            skip.Rect.Destroy();
        }
        else
        {
            GameManager.DebugLogError("Skip cutscene button missing ?");
        }

        cutSceneEvent.Clear();
        uiMainManager.ShowAllUI(onlyHideObject: true);
        uiMainManager.BringBackAfterScene();
        Log.Guard(GiveCameraBack);
        InputManager.instance?.UnlockInput(LockKey);
        if (!SchoolSetupUI(true))
        {
            uiMainManager.ShowAllUI(onlyHideObject: true);
            uiMainManager.ShowUnitNotice();
        }

        if (conversation is { } talk)
        {
            conversation = null;
            Log.Guard(talk.Destroy);
        }

        Log.Guard(DestroyActors);
        Player.SelfPlayer?.Main?.SceneObject.SetActive(true);
        CloseStoryTeller();
        comicsManager?.Rect.Destroy();
        comicsManager = null;
        TCPSend.CutsceneEnd();
        LoadManager.Instance?.RemoveEventListener(OnLoadManagerEvent);
        camyFalling?.SceneObject.Destroy();
        camyFalling = null;
        cutsceneJson = null;
        FadeObject?.Rect.Destroy();
        FadeObject = null;
        SceneObject.Destroy();
    }

    /// <summary>In a haunted school its own HUD shows and hides the HUD's parts; false elsewhere.</summary>
    private static bool SchoolSetupUI(bool isOpen)
    {
        if (SchoolHorror.instance is { } school)
        {
            school.SetupUI(isOpen);
            return true;
        }

        if (SchoolHorror2.instance is { } school2)
        {
            school2.SetupUI(isOpen);
            return true;
        }

        return false;
    }

    /// <summary>The first step of playing: the game's own view and input are put away.</summary>
    public void ClearGameScene()
    {
        isPlayCutscene = true;
        cutSceneEvent.Clear();

        // An interactive tutorial under way goes, so that its dimming and balloon do not stand over the scene and catch its taps.
        TutorialInteractiveManager.TutorialCleanUp();
        NPCInteraction.Instance?.Destroy();
        TakeCamera();
        // A haunted school keeps its own HUD, the marks over heads among it.
        if (!SchoolSetupUI(false))
        {
            uiMainManager.HideAllUI(onlyHideObject: true);
            uiMainManager.HideUnitNotice();
        }

        InputManager.instance?.LockGameInput(LockKey);
        if (AudioManager.Instance?.activeBGM is { } music)
        {
            AudioManager.Instance.StopAudio(music.SceneObject.Name, 0);
        }
    }

    protected override Widget Layout() => Area().Fill();

    protected override void OnCreated() => uiMainManager = UIMainManager.Instance;

    /// <summary>The map's light follows the game camera; the cutscene's copy shows the same light.</summary>
    protected override void OnLateUpdate()
    {
        if (cutsceneCameraView?.LightCamera.OrNull() is { } copy && uiMainManager.mainCamera.LightCamera.OrNull() is { } light)
        {
            copy.BackgroundColor = light.BackgroundColor;
        }
    }

    /// <summary>
    /// Taken down without its end, as when the session closes mid-scene: what outlives this object is given back, so that the next
    /// session sees through the game camera, on the world's map, with no actors left over and no line of the scene still
    /// listening for the next key. The server is told nothing.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (!isPlaying)
        {
            return;
        }

        isPlaying = false;
        isPlayCutscene = false;
        if (conversation is { } talk)
        {
            conversation = null;
            Log.Guard(talk.Destroy);
        }

        Log.Guard(() => CutsceneMap.Instance?.Destroy());
        Log.Guard(GiveCameraBack);
        Log.Guard(DestroyActors);
        InputManager.instance?.UnlockInput(LockKey);
        FadeObject?.Rect.Destroy();
        FadeObject = null;
    }

    private void OnLoadManagerEvent(int eventCode, object[] args)
    {
        if (eventCode == LoadManager.EVENT_LOADING_FINISH && !isPlayCutscene && !IsDestroyed)
        {
            Log.Guard(() => Play(cutsceneName));
        }
    }

    private void Play(string name)
    {
        if (Due == this)
        {
            Due = null;
        }

        if (isPlayCutscene)
        {
            SceneObject.Destroy();
            return;
        }

        Instance = this;
        isPlaying = true;
        CopyPartyAvatars();
        LoadingPanel.instance?.Destroy();
        uiMainManager.PutAwayForScene();
        ClearGameScene();
        if (!ReadScript(name))
        {
            End();
            throw new InvalidDataException($"cutscene {name} not found");
        }

        uiMainManager.HideAllUI(onlyHideObject: true);
        skipCutsceneButton = uiMainManager.SkipCutsceneCreate();
        RunScript();

        // A script that ended at once has already given the game and the own player back.
        if (isPlaying)
        {
            loadMapRoutine = StartRoutine(LoadMapCutscene());
        }
    }

    /// <summary>Queues the script's commands. A file that is missing, empty or not a script counts as not found.</summary>
    private bool ReadScript(string name)
    {
        if (ResourceManager.LoadByteArray(ScriptPath(name)).GetTextUTF8() is not { Length: > 0 } text)
        {
            return false;
        }

        try
        {
            var script = Json.Read<CutsceneEvent>(text);
            cutsceneJson = Json.Parse(text) as JObject;
            foreach (var command in script.scripts ?? [])
            {
                cutSceneEvent.Enqueue(command ?? new());
            }

            return true;
        }
        catch (InvalidDataException failure)
        {
            GameManager.DebugLogError($"cutscene {name}: {failure.Message}");
            return false;
        }
    }

    private void CopyPartyAvatars()
    {
        foreach (var member in PartyManager.GetParty()?.partyMembers ?? [])
        {
            if (Player.GetPlayer(member.uId) is { } player && !partyAvatarDict.ContainsKey(member.uId))
            {
                partyAvatarDict[member.uId] = player.PlayerAvatar.Clone();
            }
        }
    }

    /// <summary>A copy of the game camera, practically free to move, takes over from it.</summary>
    private void TakeCamera()
    {
        var main = uiMainManager.mainCamera;
        var copy = main.SceneObject.Clone(main.SceneObject.Parent);
        copy.Name = "Cutscene Camera";
        main.Enabled = false;
        cutsceneCameraView = copy.GetComponent<Camera>()!;
        cutsceneCameraView.OrthographicSize = CameraSize;
        cutsceneCamera = copy.GetOrAddComponent<CameraController>();
        cutsceneCamera.SetCameraFocusNull();
        cutsceneCamera.MapSize = new Vector3Int(FreeMapSize, FreeMapSize, FreeMapSize);
    }

    /// <summary>The game camera takes over again, following the own player when there is one.</summary>
    private void GiveCameraBack()
    {
        cutsceneCameraTransform?.Destroy();
        (cutsceneCamera, cutsceneCameraView) = (null, null);
        uiMainManager.mainCamera.Enabled = true;
        if (Player.SelfPlayer is not null)
        {
            uiMainManager.cameraController.SetCameraFocusSelfPlayer();
        }
    }

    private void ShowTalkPanel() => NPCTalkPanel.instance?.Rect.SetActive(true);

    /// <summary>The loading panel stays up while the cutscene's own map loads; then the own player's body is put away.</summary>
    private IEnumerator<Wait> LoadMapCutscene()
    {
        var panel = uiMainManager.LoadingPanelCreate();
        yield return Wait.EndOfFrame;
        while (CutsceneMap.Instance is { mapLoadComplete: false })
        {
            yield return Wait.EndOfFrame;
        }

        panel.OrNull()?.Destroy();
        Player.SelfPlayer?.Main?.SceneObject.SetActive(false);
        loadMapRoutine = null;
    }
}

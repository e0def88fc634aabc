namespace Tessu.Story;

/// <summary>
/// Decides when an interactive tutorial runs: after each map load it cleans up and starts the first tutorial whose condition
/// holds. It keeps the tutorials' balloons with their words in the player's language, and the overlay that the mask and the
/// balloon are drawn on, above every popup.
/// </summary>
public sealed class TutorialInteractiveManager : Component
{
    private const int OverlayAbovePopups = 10;
    private const string OverlayName = "TutorialOverlay";
    private const string MaskName = "Dazuror.Tutorial.Interactive.FakeInvertedMask";

    private static readonly (TutorialType Type, string Routine, Func<bool> Condition)[] Priority =
    [
        (TutorialType.QUEST_ORANGE_KINDNESS_START, nameof(TutorialInfo.OrangeKindness), TutorialInfo.OrangeKindnessStartCondition),
        (TutorialType.ACHIEVEMENT_MENU_OPEN, nameof(TutorialInfo.AchievementTutorial), TutorialInfo.AchievementTutorialStartCondition),
        (TutorialType.QUEST_ORANGE_KINDNESS_WAYPOINT_REACH, nameof(TutorialInfo.OrangeKindnessWaypointReach),
            TutorialInfo.OrangeKindnessWaypointReachStartCondition),
        (TutorialType.QUEST_ORANGE_ACHIEVEMENT_REWARD_TAKE, nameof(TutorialInfo.OrangeKindnessAchievementRewardTake),
            TutorialInfo.OrangeKindnessAchievementRewardTakeStartCondition),
        (TutorialType.WAYPOINT_GUIDE, nameof(TutorialInfo.WaypointTutorial), TutorialInfo.WaypointTutorialStartCondition),
    ];

    private readonly List<TutorialBinding> tutorialBindings = [];
    private Routine? checkRoutine;

    public static event Action<string>? onCutsceneStart;

    public static TutorialInteractiveManager? Instance
    {
        get
        {
            if (field.OrNull() is null)
            {
                field = Scene.Objects().Select(thing => thing.GetComponent<TutorialInteractiveManager>()).FirstOrDefault(found => found is not null);
                if (field is null)
                {
                    GameManager.DebugLogError(new NullReferenceException("TutorialInteractiveManager instance not exist"));
                }
            }

            return field.OrNull();
        }

        private set;
    }

    /// <summary>The canvas above every popup; made on first use and gone with each clean-up.</summary>
    public static Canvas OverlayCanvas => overlay.OrNull() ?? (overlay = CreateOverlay());

    public static FakeInvertedMask? InvertedMask { get => field.OrNull(); private set; }

    public static TutorialBalloonText? BalloonText { get => field.OrNull(); private set; }

    /// <summary>The map that was loaded last.</summary>
    public static string CurrentMapName { get; private set; } = "";

    /// <summary>Whether this character gets interactive tutorials at all; the server says so when it activates her.</summary>
    public static bool allowTutorial { get; set; }

    public IReadOnlyList<TutorialBinding> Bindings => tutorialBindings;

    public TutorialInfo tutorialInfo { get; private set; } = null!;

    private static Canvas? overlay { get; set; }

    /// <summary>Builds the bindings anew with their words in the player's language, so that each may start once again.</summary>
    public static void Init()
    {
        TutorialInteractiveDatas.Reset();
        if (Instance is { } manager)
        {
            manager.SetUpDataBinding();
        }
    }

    /// <summary>
    /// A session begins: whether this character plays the tutorials, and the map loads to check them on. What the last character
    /// started may start again for this one.
    /// </summary>
    public static void StartSession(bool playNewPlayerTutorial)
    {
        allowTutorial = playNewPlayerTutorial;
        GameLoop.ForgetAtStop(static () => allowTutorial = false);
        if (Instance is { } manager)
        {
            manager.SetUpDataBinding();
            GameScene.Events.onLoadMapComplete.Add(manager.OnLoadMapComplete);
        }
    }

    public static void OnCutsceneStart(string name) => onCutsceneStart?.Invoke(name);

    public static bool IsNotPlayingCutScene() => !Cutscene.isPlayCutscene;

    /// <summary>Takes everything of a tutorial off the screen and stops its routine.</summary>
    public static void TutorialCleanUp()
    {
        overlay.OrNull()?.SceneObject.Destroy();
        InvertedMask.OrNull()?.SceneObject.Destroy();
        BalloonText.OrNull()?.SceneObject.Destroy();
        (overlay, InvertedMask, BalloonText) = (null, null, null);
        TutorialInfo.Stop();
        InputManager.instance?.UnlockInput(TutorialInfo.LockKey);
    }

    /// <summary>After a tutorial has ended, the next one whose condition holds.</summary>
    public static void OnTutorialDone(TutorialInteractiveData? data)
    {
        GameManager.DebugLogWarning("OnTutorialDone");
        TutorialCleanUp();
        if (!IsNotPlayingCutScene())
        {
            GameManager.DebugLogWarning("Isplaying cutscene");
            return;
        }

        if (data?.tutorialType == TutorialType.ACHIEVEMENT_MENU_OPEN && Instance?.StartTutorial(TutorialType.WAYPOINT_GUIDE) == true)
        {
            return;
        }

        Instance?.StartCheck(CurrentMapName);
    }

    public static FakeInvertedMask CreateInvertedMask()
    {
        if (InvertedMask is { } existing)
        {
            return existing;
        }

        var root = OverlayCanvas.Rect;
        var rect = new RectObject(MaskName, root);
        rect.AnchoredPosition = Vector2.Zero;
        var mask = rect.AddComponent<FakeInvertedMask>();
        mask.root = root;
        mask.Initilize();
        return InvertedMask = mask;
    }

    public static TutorialBalloonText CreateBalloonText() =>
        BalloonText ??= UIMainManager.Instance.TutorialBalloonTextCreate(OverlayCanvas.Rect);

    /// <exception cref="NullReferenceException">No binding has that type.</exception>
    public bool StartTutorial(TutorialType type) => StartTutorial(tutorialBindings.Find(binding => binding.tutorialType == type)
        ?? throw new NullReferenceException(string.Format(
            System.Globalization.CultureInfo.InvariantCulture, "{0} of {1} {2} is missing", nameof(TutorialBinding), nameof(TutorialType), type)));

    public bool StartTutorial(TutorialBinding tutorialBinding) =>
        tutorialInfo.StartTutorial(tutorialBinding ?? throw new ArgumentNullException(nameof(tutorialBinding)));

    /// <summary>A random icon for the balloon.</summary>
    public Sprite? GetIconSprite() => UIResource.instance.orangeIconSprite is { Length: > 0 } icons ? icons[Rng.Range(0, icons.Length)] : null;

    protected override void OnCreated()
    {
        Instance = this;
        tutorialInfo = GetComponent<TutorialInfo>() ?? SceneObject.AddComponent<TutorialInfo>();
    }

    protected override void OnDestroyed()
    {
        TutorialCleanUp();
        GameScene.Events.onLoadMapComplete.Remove(OnLoadMapComplete);
    }

    private static Canvas CreateOverlay()
    {
        var popups = UIMainManager.Instance.uiRebornPopupCanvas;
        return Canvas.Create(OverlayName, popups.SortingOrder + OverlayAbovePopups, popups.Mode);
    }

    private void SetUpDataBinding()
    {
        tutorialBindings.Clear();
        foreach (var (type, routine, condition) in Priority)
        {
            var data = TutorialInteractiveDatas.All.FirstOrDefault(data => data.tutorialType == type);
            var binding = new TutorialBinding(type, routine, data, condition);
            tutorialBindings.Add(binding);
            if (data is null)
            {
                continue;
            }

            try
            {
                InteractiveTutorialTexts.Load(data);
            }
            catch (Exception failure)
            {
                GameManager.DebugLogError(failure);
                OnTutorialDone(data);
            }
        }
    }

    private void OnLoadMapComplete(string mapName)
    {
        if (!allowTutorial)
        {
            GameManager.DebugLogWarning("TutorialInteractiveManager is disabled");
            return;
        }

        StartCheck(mapName);
    }

    private void StartCheck(string mapName)
    {
        checkRoutine?.Stop();
        checkRoutine = StartRoutine(CheckTutorial(mapName));
    }

    private IEnumerator<Wait> CheckTutorial(string mapName)
    {
        CurrentMapName = mapName;
        yield return Wait.EndOfFrame;
        TutorialCleanUp();
        foreach (var binding in tutorialBindings)
        {
            try
            {
                if (binding.CheckCanStart())
                {
                    StartTutorial(binding);
                    break;
                }
            }
            catch (Exception failure)
            {
                GameManager.DebugLogError(failure);
                OnTutorialDone(binding.tutorialInteractiveData);
            }
        }
    }
}

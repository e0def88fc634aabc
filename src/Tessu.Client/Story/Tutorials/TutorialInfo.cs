namespace Tessu.Story;

/// <summary>
/// Runs one interactive tutorial at a time. Each step shows the next balloon, aims the mask at one target and waits for a tap,
/// or for what the player does through the hole. Nothing here asks the server for anything: the player's actions go through the
/// ordinary windows.
/// </summary>
public sealed partial class TutorialInfo : Component
{
    public const string LockKey = "Tutorial";
    public const float MinimumWaitTime = 0.5f;
    public const float NextStepWaitTime = 0.4f;

    private static readonly Queue<BalloonInfo> balloonQueue = new();
    private static TutorialInteractiveData? settingUp;
    private static Routine? tutorialRoutine;

    /// <summary>The mail icon that a tutorial put away, to be shown again however the tutorial ends.</summary>
    private static MailNotificationIcon? hiddenMail;

    /// <summary>What listens for the cutscene that ends a tutorial, to be let go however the tutorial ends.</summary>
    private static Action<string>? heardCutscene;

    private bool isSkiping;
    private bool allowSkip;

    public static TutorialInfo? Instance { get => field.OrNull(); private set; }

    /// <summary>True from the first start of any tutorial on: the news stays closed from then on.</summary>
    public static bool IsRunning => tutorialRoutine is not null;

    public static FakeInvertedMask? InvertedMask => TutorialInteractiveManager.InvertedMask;

    public static TutorialBalloonText? BalloonText => TutorialInteractiveManager.BalloonText;

    /// <summary>A tap that may end a tap step has come. Changes only while a tap step waits, and setting it ends the wait.</summary>
    public bool IsSkiping
    {
        get => isSkiping;
        set
        {
            if (value != isSkiping && allowSkip)
            {
                isSkiping = value;
                allowSkip &= !value;
            }
        }
    }

    public bool AllowSkip { get => allowSkip; set => allowSkip = value; }

    /// <summary>A routine stopped from outside runs no finally block, so what it holds is let go here.</summary>
    public static void Stop()
    {
        if (tutorialRoutine is { IsRunning: true } running)
        {
            running.Stop();
            NpcFocus.Instance?.Dispose();
            JoyPanelReborn.OverrideSorting = false;
        }

        hiddenMail.OrNull()?.SceneObject.SetActive(true);
        hiddenMail = null;
        TutorialInteractiveManager.onCutsceneStart -= heardCutscene;
        heardCutscene = null;
        balloonQueue.Clear();
        settingUp = null;

        InputManager.instance?.UnlockInput(LockKey);
    }

    public static void LockInput(bool value)
    {
        if (value)
        {
            InputManager.instance?.LockGameInput(LockKey);
        }
        else
        {
            InputManager.instance?.UnlockInput(LockKey);
        }
    }

    /// <summary>Aims the mask at a UI rect; anything else is refused, and the old target stays.</summary>
    public static void SetRectTarget(Component? target) => SetRectTarget(target?.SceneObject);

    public static void SetRectTarget(SceneObject? target)
    {
        if (target is RectObject rect && InvertedMask is { } mask)
        {
            mask.targetRect = rect;
            return;
        }

        GameManager.DebugLogError(new InvalidCastException($"{target?.Name ?? "nothing"} is no rect to aim the mask at."));
    }

    public static void AllowClickThrough(bool value) => InvertedMask?.AllowCenterClickThrough(value);

    public static void ShowBalloon(bool value) => BalloonText?.SetShowBalloon(value);

    /// <summary>The click of the mask and of the balloon.</summary>
    public static void OnMaskClick() => Instance?.IsSkiping = true;

    public static void SetUpQueue(TutorialInteractiveData data)
    {
        BalloonText?.SceneObject.SetAsLastSibling();
        balloonQueue.Clear();
        data.balloonInfos.ForEach(balloonQueue.Enqueue);
        settingUp = data;
    }

    /// <summary>Starts the binding's routine, unless a cutscene plays or its condition fails.</summary>
    public bool StartTutorial(TutorialBinding binding)
    {
        GameManager.DebugLogWarning("StartTutorial " + binding.methodName);
        Instance = this;
        if (Cutscene.isPlayCutscene)
        {
            return false;
        }

        if (!binding.CheckCanStart())
        {
            GameManager.DebugLogWarning("StartCondition Not met");
            return false;
        }

        GameManager.DebugLogWarning("Tutorial " + binding.methodName + " is starting");
        binding.SetStart();
        var data = binding.tutorialInteractiveData ?? new TutorialInteractiveData { tutorialType = binding.tutorialType };
        IEnumerator<Wait> routine = binding.methodName switch
        {
            nameof(OrangeKindness) => OrangeKindness(data),
            nameof(AchievementTutorial) => AchievementTutorial(data),
            nameof(OrangeKindnessWaypointReach) => OrangeKindnessWaypointReach(data),
            nameof(OrangeKindnessAchievementRewardTake) => OrangeKindnessAchievementRewardTake(data),
            nameof(WaypointTutorial) => WaypointTutorial(data),
            _ => throw new NotImplementedException($"There is no tutorial routine {binding.methodName}."),
        };
        tutorialRoutine = StartRoutine(routine);
        return true;
    }

    /// <summary>The first part of every routine: no popup stays under the tutorial, and the mask and balloon are made.</summary>
    public IEnumerator<Wait> SetUpTutorial(TutorialInteractiveData data)
    {
        yield return Wait.EndOfFrame;

        // A page tutorial that opened just before goes unseen again, to open at its next occasion.
        UIMainManager.Instance.PutAwayPageTutorials();
        foreach (var popup in UIMainManager.Instance.uiRebornPopUp.Children.ToArray())
        {
            GameManager.DebugLogWarning(new InvalidOperationException("Destroyed gameobject " + popup.Name + " in order to safely start tutorial"));
            popup.DestroyNow();
        }

        var mask = TutorialInteractiveManager.CreateInvertedMask();
        var balloon = TutorialInteractiveManager.CreateBalloonText();
        mask.SetCallBack(OnMaskClick);
        balloon.SetCallBack(OnMaskClick);
        SetUpQueue(data);
        ShowBalloon(false);
    }
}

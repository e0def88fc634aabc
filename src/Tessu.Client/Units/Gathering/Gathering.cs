namespace Tessu.Units;

/// <summary>
/// The short game that decides how well a harvest goes. This plain kind waits and reports an ordinary result; the slider
/// builds on it.
/// </summary>
public class Gathering : Component
{
    public const string ObjectName = "Gathering";
    public const float GATHERING_FINISH_DELAY = 1.4f;
    protected const string inputLockKey = "Gathering";

    private const string StartCaller = "GatheringStart";

    private static readonly System.Threading.Lock syncLock = new();
    private static double lastGather;

    protected float difficulty;
    private int securityKey;
    private TimeUpdateDispatcher.Timer? timer;
    private bool isFinished;

    public enum MinigameType
    {
        NONE = 0,
        SLIDER = 1,
    }

    public enum GatheringResult
    {
        BAD = 0,
        NORMAL = 1,
        PERFECT = 2,
    }

    public static Gathering? Instance { get => field.OrNull(); private set; }

    public GatheringNode? gatheringNode { get; private set; }

    /// <summary>Always when none runs; while one runs, only some time after the last request or start.</summary>
    public static bool CanStartGathering()
    {
        lock (syncLock)
        {
            return Instance is null || Clock.Monotonic >= lastGather + GATHERING_FINISH_DELAY;
        }
    }

    public static void SetLastGather() => lastGather = Clock.Monotonic;

    public static void SendStartGathering(int uId) => TCPSend.GatheringNodeStart(uId);

    /// <summary>
    /// Starts the game that the server chose; a kind the game does not know starts nothing. A game still running is ended first, so
    /// that only one ever runs.
    /// </summary>
    public static void StartGathering(Unit unit, int securityKey, int difficulty, MinigameType type)
    {
        lock (syncLock)
        {
            if (type is not (MinigameType.NONE or MinigameType.SLIDER))
            {
                return;
            }

            Instance?.Destroy();
            var host = new SceneObject(ObjectName);
            var game = type == MinigameType.SLIDER ? host.AddComponent<GatheringSlider>() : host.AddComponent<Gathering>();
            game.Init(unit, difficulty, securityKey);
            Instance = game;
        }
    }

    /// <summary>Ends a running game without a result, as when the session ends.</summary>
    public static void DestroyAll() => Instance?.Destroy();

    public virtual void Init(Unit unit, float difficulty, int securityKey) =>
        (gatheringNode, this.difficulty, this.securityKey) = (unit as GatheringNode, difficulty, securityKey);

    /// <summary>Sends the result once, then ends the game.</summary>
    public virtual void GatheringFinish() => Finish(GatheringResult.NORMAL);

    public virtual void OnUserInput(InputInstance input)
    {
    }

    /// <summary>Ends the game without a result: its timer, its listener and its lock go with it.</summary>
    public virtual void Destroy()
    {
        timer?.Destroy();
        timer = null;
        if (Instance == this)
        {
            Instance = null;
        }

        InputManager.instance?.RemoveInputListener(OnUserInput);
        InputManager.instance?.UnlockInput(inputLockKey);
        SceneObject.Destroy();
    }

    protected override void OnStart()
    {
        Instance = this;
        InputManager.instance?.LockGameInput(inputLockKey);
        timer = new TimeUpdateDispatcher.Timer(StartCaller, GATHERING_FINISH_DELAY, 1, GatheringFinish);
        SetLastGather();
    }

    protected void Finish(GatheringResult result)
    {
        lock (syncLock)
        {
            if (isFinished)
            {
                return;
            }

            isFinished = true;
            if (gatheringNode is { } node)
            {
                TCPSend.GatheringNodeFinish(node.uId, securityKey, (int)result);
            }
            else
            {
                GameManager.DebugLogWarning("The gathered node is gone; the result is not sent.");
            }
        }

        Destroy();
    }
}

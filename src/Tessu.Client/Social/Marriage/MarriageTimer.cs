namespace Tessu.Social;

/// <summary>Inside a wedding: warns ten, five and one minutes before it ends, each warning once.</summary>
public sealed class MarriageTimer : Component
{
    public const string ObjectName = "MarriageTime";
    private static readonly int[] Levels = [1, 5, 10];

    public static MarriageTimer? instance { get => field.OrNull(); private set; }

    public DateTime endDate { get; private set; }

    public TimeSpan timeSpan { get; private set; }

    public int lastWarn { get; private set; } = -1;

    public bool inited { get; private set; }

    /// <summary>Starts the countdown, or only moves its end when it runs already.</summary>
    public static void StartTimer(DateTime endDate)
    {
        if (instance is null)
        {
            var timer = SceneObject.Create<MarriageTimer>(ObjectName);
            timer.SceneObject.SetParent(UIMainManager.Instance?.uiReborn);
            instance = timer;
        }

        instance.endDate = endDate;
        instance.inited = true;
    }

    public static void Destroy()
    {
        instance?.SceneObject.Destroy();
        instance = null;
    }

    /// <summary>The warning that a time left calls for: the first of 1, 5 and 10 that its whole minutes are below, or none.</summary>
    public static int? LevelOf(TimeSpan left) => Levels.Cast<int?>().FirstOrDefault(level => left.TotalMinutes < level);

    protected override void OnLateUpdate()
    {
        if (!inited)
        {
            return;
        }

        timeSpan = endDate - Clock.Now;
        if (LevelOf(timeSpan) is { } level && level != lastWarn)
        {
            lastWarn = level;
            UIMainManager.Instance.PopupActionsPanelCreate("", Language.Format(MarriageTexts.CeremonyEnds, level));
        }
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}

namespace Tessu.Units;

/// <summary>A bar over a unit that fills during a timed action, and calls back when the time is up or the action ends early.</summary>
public sealed class UnitTimedAction : Template
{
    private const string TimerCaller = "UnitTimedAction";
    private const float WorldScale = 0.5f;
    private const float Margin = 4;

    // Keyed by uid alone: a timed action belongs to one unit of any kind at a time.
    private static readonly Dictionary<int, UnitTimedAction> dictionary = [];
    private static readonly Dictionary<int, TimeUpdateDispatcher.Timer> timer_dict = [];
    private static readonly Dictionary<int, Action<bool>> callback_dictionary = [];

    private Slider slider = null!;
    private Canvas? canvas;
    private bool isRunning;

    /// <summary>Starts a timed action; one of the same uid is cancelled first. A unit without an object runs it without a bar.</summary>
    public static void Create(int uid, Unit unit, float time, Action<bool> callback)
    {
        var kind = unit.GetUnitType();
        Stop(kind, uid, false, true);
        var timer = new TimeUpdateDispatcher.Timer(TimerCaller, time, 1, () => Stop(kind, uid, true, true));
        timer_dict[uid] = timer;
        callback_dictionary[uid] = callback;
        if (unit.Main is not { } main)
        {
            return;
        }

        dictionary.Remove(uid, out var former);
        former?.Destroy();
        var bar = dictionary[uid] = UIMainManager.Instance.UnitTimedActionCreate(main.fallingGroup);
        bar.canvas?.SceneObject.LocalPosition = new Vector3(0, unit.GetHeadPositionOffset().Y, 0);
        bar.Init(Clock.Time + time);
    }

    /// <summary>Ends the action of a uid: its callback hears the value, and its timer and bar go.</summary>
    public static void Stop(UnitType unitType, int uid, bool value, bool invokeCallBack)
    {
        if (callback_dictionary.Remove(uid, out var callback) && invokeCallBack)
        {
            callback(value);
        }

        if (timer_dict.Remove(uid, out var timer))
        {
            timer.Destroy();
        }

        if (dictionary.Remove(uid, out var bar))
        {
            bar.Destroy();
        }
    }

    /// <summary>
    /// Forgets everything without calling back. The timers go too: one left running would end an action that a later session starts
    /// for the same uid.
    /// </summary>
    public static void DestroyAll()
    {
        foreach (var timer in timer_dict.Values)
        {
            timer.Destroy();
        }

        dictionary.Clear();
        timer_dict.Clear();
        callback_dictionary.Clear();
    }

    public static Dictionary<int, UnitTimedAction> GetPanelDict(UnitType unitType) => dictionary;

    public static Dictionary<int, TimeUpdateDispatcher.Timer> GetTimerDict(UnitType unitType) => timer_dict;

    public static Dictionary<int, Action<bool>> GetCallBackDict(UnitType unitType) => callback_dictionary;

    public void AttachTo(SceneObject fallingGroup)
    {
        canvas = Canvas.Create("Timed Action", UnitNameText.FrontOrder, CanvasMode.World, fallingGroup);
        (canvas.SortingLayer, canvas.TakesInput) = (UnitNameText.GetSortingLayerID(), false);
        Rect.SetParent(canvas.Rect);
        Rect.LocalScale = new Vector3(WorldScale, WorldScale, 1);

        // Its foot on the head, as a cast bar's: from its middle it lay across the hair like a headband.
        Rect.Pivot = new Vector2(0.5f, 0);
        Rect.LocalPosition = new Vector3(0, Margin, 0);
    }

    /// <summary>Eases to empty and to the new range, then fills until the end time.</summary>
    public void Init(float endTime)
    {
        slider.Init(0, 0, Math.Max(endTime - Clock.Time, 0));
        isRunning = true;
    }

    public void Destroy() => (canvas.OrNull()?.SceneObject ?? SceneObject).Destroy();

    protected override Widget Layout() =>
        Stack(slider = Bar(Theme.Accent).Size(104, 14).Fill(3)).Background(Theme.Ink, Theme.Round).Size(110, 20).ClickThrough();

    protected override void OnUpdate()
    {
        if (isRunning)
        {
            slider.Value += Clock.Delta;
        }
    }
}

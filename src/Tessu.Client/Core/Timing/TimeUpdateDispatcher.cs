namespace Tessu.Core;

public delegate void UpdateEvent(float time, float deltaTime);

/// <summary>Calls its listeners once a frame. It exists only while it has any.</summary>
public sealed partial class TimeUpdateDispatcher : Component
{
    // The listeners in subscription order. A list rather than an event: timers come and go all the time, and each change of an
    // event makes a new list of its own.
    private readonly List<UpdateEvent> OnUpdateEvent = [];

    // The listeners as the frame began, called in turn: one that is removed meanwhile is still called this frame, one that is
    // added is not, as with an event.
    private UpdateEvent[] calling = [];

    private static TimeUpdateDispatcher? Instance { get => field.OrNull(); set; }

    /// <summary>Subscribes a listener; one that is already subscribed moves to the end of the order.</summary>
    public static void AddUpdateEvent(UpdateEvent? listener, string caller = "")
    {
        if (listener is null)
        {
            return;
        }

        var dispatcher = Instance ??= SceneObject.Create<TimeUpdateDispatcher>("Time Update Dispatcher");
        dispatcher.OnUpdateEvent.Remove(listener);
        dispatcher.OnUpdateEvent.Add(listener);
    }

    public static void RemoveUpdateEvent(UpdateEvent? listener, string caller = "")
    {
        if (listener is null || Instance is not { } dispatcher)
        {
            return;
        }

        dispatcher.OnUpdateEvent.Remove(listener);
        if (dispatcher.OnUpdateEvent.Count == 0)
        {
            Instance = null;
            dispatcher.SceneObject.Destroy();
        }
    }

    protected override void OnUpdate()
    {
        var count = OnUpdateEvent.Count;
        if (calling.Length < count)
        {
            calling = new UpdateEvent[Math.Max(count, calling.Length * 2)];
        }

        OnUpdateEvent.CopyTo(calling);
        var (time, delta) = (Clock.Time, Clock.Delta);
        try
        {
            for (var i = 0; i < count; i++)
            {
                calling[i](time, delta);
            }
        }
        finally
        {
            Array.Clear(calling, 0, count);
        }
    }
}

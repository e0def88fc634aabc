namespace Tessu.Core;

public delegate void UpdateEvent(float time, float deltaTime);

/// <summary>Calls its listeners once a frame. It exists only while it has any.</summary>
public sealed partial class TimeUpdateDispatcher : Component
{
    private UpdateEvent? OnUpdateEvent;

    private static TimeUpdateDispatcher? Instance { get => field.OrNull(); set; }

    /// <summary>Subscribes a listener; one that is already subscribed moves to the end of the order.</summary>
    public static void AddUpdateEvent(UpdateEvent? listener, string caller = "")
    {
        if (listener is null)
        {
            return;
        }

        var dispatcher = Instance ??= SceneObject.Create<TimeUpdateDispatcher>("Time Update Dispatcher");
        dispatcher.OnUpdateEvent -= listener;
        dispatcher.OnUpdateEvent += listener;
    }

    public static void RemoveUpdateEvent(UpdateEvent? listener, string caller = "")
    {
        if (listener is null || Instance is not { } dispatcher)
        {
            return;
        }

        dispatcher.OnUpdateEvent -= listener;
        if (dispatcher.OnUpdateEvent is null)
        {
            Instance = null;
            dispatcher.SceneObject.Destroy();
        }
    }

    protected override void OnUpdate() => OnUpdateEvent?.Invoke(Clock.Time, Clock.Delta);
}

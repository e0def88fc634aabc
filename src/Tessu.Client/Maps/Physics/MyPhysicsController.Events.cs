namespace Tessu.Maps;

// With trigger set, a new listener is first called once with the present values.
public sealed partial class MyPhysicsController
{
    private Action<MyPhysicsController, float, float>? onUpdateEvent;
    private Action<MyPhysicsController, float, float>? onFixedUpdateEvent;
    private Action<MyPhysicsController, float, float, bool>? onMovingForceEvent;
    private Action<MyPhysicsController, float>? onFallingForceEvent;

    public void AddUpdateEvent(Action<MyPhysicsController, float, float> listener, bool trigger = false) =>
        Listeners.Add(ref onUpdateEvent, listener, trigger, this, Clock.Time, Clock.Delta);

    public void RemoveUpdateEvent(Action<MyPhysicsController, float, float> listener) => onUpdateEvent -= listener;

    public void AddFixedUpdateEvent(Action<MyPhysicsController, float, float> listener, bool trigger = false) =>
        Listeners.Add(ref onFixedUpdateEvent, listener, trigger, this, Clock.Time, Clock.Delta);

    public void RemoveFixedUpdateEvent(Action<MyPhysicsController, float, float> listener) => onFixedUpdateEvent -= listener;

    public void AddMovingForceEvent(Action<MyPhysicsController, float, float, bool> listener, bool trigger = false) =>
        Listeners.Add(ref onMovingForceEvent, listener, trigger, this, 0f, Owner.rotation, false);

    public void RemoveMovingForceEvent(Action<MyPhysicsController, float, float, bool> listener) => onMovingForceEvent -= listener;

    public void AddFallingForceEvent(Action<MyPhysicsController, float> listener, bool trigger = false) =>
        Listeners.Add(ref onFallingForceEvent, listener, trigger, this, 0f);

    public void RemoveFallingForceEvent(Action<MyPhysicsController, float> listener) => onFallingForceEvent -= listener;
}

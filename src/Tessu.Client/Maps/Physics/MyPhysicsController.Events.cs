/*
 * Keeps the listeners for a body's frames, fixed steps and forces. OnUpdate and OnFixedUpdate call
 * theirs after their own work, so listeners see the state already advanced. AddMovingForce and
 * AddFallingForce do the same once the push is applied.
 */
namespace Tessu.Maps;

// With trigger set, a new listener is first called once with the present values.
public sealed partial class MyPhysicsController
{
    private Action<MyPhysicsController, float, float>? onUpdateEvent;
    /// <summary>
    /// Called on each fixed step, even when a trigger body skips its floor check, and given
    /// Clock.Time and Clock.Delta.
    /// </summary>
    private Action<MyPhysicsController, float, float>? onFixedUpdateEvent;
    private Action<MyPhysicsController, float, float, bool>? onMovingForceEvent;
    /// <summary>
    /// Gets the impulse before it is divided by mass: 10 on a mass of 2 reports 10 and adds a speed
    /// of 5.
    /// </summary>
    private Action<MyPhysicsController, float>? onFallingForceEvent;

    public void AddPhysicsUpdateEvent(Action<MyPhysicsController, float, float> listener, bool trigger = false) =>
        Listeners.Add(ref onUpdateEvent, listener, trigger, this, Clock.Time, Clock.Delta);

    public void RemovePhysicsUpdateEvent(Action<MyPhysicsController, float, float> listener) => onUpdateEvent -= listener;

    public void AddPhysicsFixedUpdateEvent(Action<MyPhysicsController, float, float> listener, bool trigger = false) =>
        Listeners.Add(ref onFixedUpdateEvent, listener, trigger, this, Clock.Time, Clock.Delta);

    public void RemovePhysicsFixedUpdateEvent(Action<MyPhysicsController, float, float> listener) => onFixedUpdateEvent -= listener;

    /// <summary>
    /// The owner's rotation is read even without trigger, so the isometric transform must be set by
    /// then.
    /// </summary>
    public void AddPhysicsMovingForceEvent(Action<MyPhysicsController, float, float, bool> listener, bool trigger = false) =>
        Listeners.Add(ref onMovingForceEvent, listener, trigger, this, 0f, Owner.rotation, false);

    public void RemovePhysicsMovingForceEvent(Action<MyPhysicsController, float, float, bool> listener) => onMovingForceEvent -= listener;

    public void AddPhysicsFallingForceEvent(Action<MyPhysicsController, float> listener, bool trigger = false) =>
        Listeners.Add(ref onFallingForceEvent, listener, trigger, this, 0f);

    public void RemovePhysicsFallingForceEvent(Action<MyPhysicsController, float> listener) => onFallingForceEvent -= listener;
}

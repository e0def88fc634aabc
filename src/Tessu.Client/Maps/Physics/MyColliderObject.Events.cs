/*
 * Keeps the listeners for a collider's contacts, one field for each phase of trigger contacts and
 * of solid ones. OnContact picks the field by the contact's IsTrigger and phase, and calls it with
 * this object and either the other collider or the whole contact. For a trigger's enter and exit,
 * UnitEvent is told after these listeners have run.
 */
namespace Tessu.Maps;

// With trigger set, a new listener is first called once with the present values.
public sealed partial class MyColliderObject
{
    private Action<MyColliderObject, Collider2D?>? onTriggerEnterEvent;
    /// <summary>
    /// Stay contacts end here: OnContact passes just enter and exit on to UnitEvent.
    /// </summary>
    private Action<MyColliderObject, Collider2D?>? onTriggerStayEvent;
    private Action<MyColliderObject, Collider2D?>? onTriggerExitEvent;
    private Action<MyColliderObject, Contact?>? onCollisionEnterEvent;
    private Action<MyColliderObject, Contact?>? onCollisionStayEvent;
    private Action<MyColliderObject, Contact?>? onCollisionExitEvent;

    /// <summary>
    /// The immediate call carries null, as no collider has touched yet, so a listener added with
    /// trigger must accept null.
    /// </summary>
    public void AddTriggerEnterEvent(Action<MyColliderObject, Collider2D?> listener, bool trigger = false) =>
        Listeners.Add(ref onTriggerEnterEvent, listener, trigger, this, null);

    /// <summary>
    /// Needs the same method and target that were added; a newly written lambda matches nothing and
    /// removes nothing.
    /// </summary>
    public void RemoveTriggerEnterEvent(Action<MyColliderObject, Collider2D?> listener) => onTriggerEnterEvent -= listener;

    public void AddTriggerStayEvent(Action<MyColliderObject, Collider2D?> listener, bool trigger = false) =>
        Listeners.Add(ref onTriggerStayEvent, listener, trigger, this, null);

    public void RemoveTriggerStayEvent(Action<MyColliderObject, Collider2D?> listener) => onTriggerStayEvent -= listener;

    public void AddTriggerExitEvent(Action<MyColliderObject, Collider2D?> listener, bool trigger = false) =>
        Listeners.Add(ref onTriggerExitEvent, listener, trigger, this, null);

    /// <summary>
    /// A listener removed while an exit is being reported can still get that call, because
    /// delegates are immutable.
    /// </summary>
    public void RemoveTriggerExitEvent(Action<MyColliderObject, Collider2D?> listener) => onTriggerExitEvent -= listener;

    /// <summary>
    /// As with triggers, the immediate call has a null contact; a real collision always brings one.
    /// </summary>
    public void AddCollisionEnterEvent(Action<MyColliderObject, Contact?> listener, bool trigger = false) =>
        Listeners.Add(ref onCollisionEnterEvent, listener, trigger, this, null);

    public void RemoveCollisionEnterEvent(Action<MyColliderObject, Contact?> listener) => onCollisionEnterEvent -= listener;

    public void AddCollisionStayEvent(Action<MyColliderObject, Contact?> listener, bool trigger = false) =>
        Listeners.Add(ref onCollisionStayEvent, listener, trigger, this, null);

    public void RemoveCollisionStayEvent(Action<MyColliderObject, Contact?> listener) => onCollisionStayEvent -= listener;

    public void AddCollisionExitEvent(Action<MyColliderObject, Contact?> listener, bool trigger = false) =>
        Listeners.Add(ref onCollisionExitEvent, listener, trigger, this, null);

    public void RemoveCollisionExitEvent(Action<MyColliderObject, Contact?> listener) => onCollisionExitEvent -= listener;
}

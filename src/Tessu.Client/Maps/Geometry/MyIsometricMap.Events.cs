/*
 * Lets other code follow the map's refreshes and its state changes through two delegate fields.
 * Listeners join through Listeners.Add and are called synchronously, in the order they joined. A
 * refresh dispatch also works on the map, while a state dispatch only passes the state on.
 */
namespace Tessu.Maps;

// With trigger set, a new listener is first called once with the present values.
public sealed partial class MyIsometricMap
{
    private Action<MyIsometricMap, StateObject>? onStateObjectEvent;
    private Action<MyIsometricMap>? onRefreshObjectEvent;

    /// <summary>
    /// A triggered first call passes NONE, not the last state dispatched, so a late listener cannot
    /// learn that START has passed.
    /// </summary>
    public void AddStateObjectEvent(Action<MyIsometricMap, StateObject> listener, bool trigger = false) =>
        Listeners.Add(ref onStateObjectEvent, listener, trigger, this, StateObject.NONE);

    public void RemoveStateObjectEvent(Action<MyIsometricMap, StateObject> listener) => onStateObjectEvent -= listener;

    public void AddRefreshObjectEvent(Action<MyIsometricMap> listener, bool trigger = false) =>
        Listeners.Add(ref onRefreshObjectEvent, listener, trigger, this);

    public void RemoveRefreshObjectEvent(Action<MyIsometricMap> listener) => onRefreshObjectEvent -= listener;

    public void DispatchStateObjectEvent(StateObject state) => onStateObjectEvent?.Invoke(this, state);

    /// <summary>Refreshes the map, and then its listeners.</summary>
    public void DispatchRefreshObjectEvent()
    {
        RefreshObject();
        onRefreshObjectEvent?.Invoke(this);
    }
}

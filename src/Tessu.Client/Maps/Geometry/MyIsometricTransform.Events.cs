/*
 * Keeps the listeners of a map object's transform and raises its flip, sort and refresh events. A
 * change of position or length reaches the sorting listeners directly, while a change of facing
 * goes through DispatchFlipping, which ends in sorting. DispatchRefreshObjectEvent first puts the
 * stored state through the setters, so the position, length, rotation, flipping and sorting
 * listeners have run before the refresh listeners do.
 */
namespace Tessu.Maps;

// With trigger set, a new listener is first called once with the present values.
public sealed partial class MyIsometricTransform
{
    private Action<MyIsometricTransform, StateObject>? onStateObjectEvent;
    private Action<MyIsometricTransform, Vector3, float>? onIsometricPositionEvent;
    private Action<MyIsometricTransform, Vector3>? onIsometricLengthEvent;
    private Action<MyIsometricTransform, float>? onIsometricRotationEvent;
    private Action<MyIsometricTransform, bool, bool, bool>? onIsometricFlippingEvent;
    private Action<MyIsometricTransform, Vector3, Vector3, bool>? onIsometricSortingEvent;
    private Action<MyIsometricTransform>? onRefreshObjectEvent;

    /// <summary>
    /// The last state sent is not stored, so a triggered listener gets NONE even after START has
    /// gone out. One that needs START must be added before OnStart runs.
    /// </summary>
    public void AddStateObjectEvent(Action<MyIsometricTransform, StateObject> listener, bool trigger = false) =>
        Listeners.Add(ref onStateObjectEvent, listener, trigger, this, StateObject.NONE);

    public void RemoveStateObjectEvent(Action<MyIsometricTransform, StateObject> listener) => onStateObjectEvent -= listener;

    public void AddIsometricPositionEvent(Action<MyIsometricTransform, Vector3, float> listener, bool trigger = false) =>
        Listeners.Add(ref onIsometricPositionEvent, listener, trigger, this, position, height);

    public void RemoveIsometricPositionEvent(Action<MyIsometricTransform, Vector3, float> listener) => onIsometricPositionEvent -= listener;

    public void AddIsometricLengthEvent(Action<MyIsometricTransform, Vector3> listener, bool trigger = false) =>
        Listeners.Add(ref onIsometricLengthEvent, listener, trigger, this, length);

    public void RemoveIsometricLengthEvent(Action<MyIsometricTransform, Vector3> listener) => onIsometricLengthEvent -= listener;

    public void AddIsometricRotationEvent(Action<MyIsometricTransform, float> listener, bool trigger = false) =>
        Listeners.Add(ref onIsometricRotationEvent, listener, trigger, this, rotation);

    public void RemoveIsometricRotationEvent(Action<MyIsometricTransform, float> listener) => onIsometricRotationEvent -= listener;

    /// <summary>
    /// The third flag is the exclusive or of the other two: with both flips set it is false, and
    /// the footprint's x and y are not swapped.
    /// </summary>
    public void AddIsometricFlippingEvent(Action<MyIsometricTransform, bool, bool, bool> listener, bool trigger = false) =>
        Listeners.Add(ref onIsometricFlippingEvent, listener, trigger, this, isFlipX, isFlipZ, GetFlipIsometric());

    public void RemoveIsometricFlippingEvent(Action<MyIsometricTransform, bool, bool, bool> listener) =>
        onIsometricFlippingEvent -= listener;

    public void AddIsometricSortingEvent(Action<MyIsometricTransform, Vector3, Vector3, bool> listener, bool trigger = false) =>
        Listeners.Add(ref onIsometricSortingEvent, listener, trigger, this, position, length, GetFlipIsometric());

    public void RemoveIsometricSortingEvent(Action<MyIsometricTransform, Vector3, Vector3, bool> listener) =>
        onIsometricSortingEvent -= listener;

    public void AddRefreshObjectEvent(Action<MyIsometricTransform> listener, bool trigger = false) =>
        Listeners.Add(ref onRefreshObjectEvent, listener, trigger, this);

    public void RemoveRefreshObjectEvent(Action<MyIsometricTransform> listener) => onRefreshObjectEvent -= listener;

    /// <summary>Applies the transform's state again, and asks each part of the object to do the same.</summary>
    public void DispatchRefreshObjectEvent()
    {
        // Sorting listeners are called three times here, once each through SetPosition, SetLength
        // and SetRotation. SetPosition also puts the height back to 0.
        OnRefreshObjectEvent(this);
        onRefreshObjectEvent?.Invoke(this);
    }

    /// <summary>
    /// The argument is not read: this transform is refreshed, whichever one is passed.
    /// </summary>
    public void OnRefreshObjectEvent(MyIsometricTransform transform) => RefreshObject(initial: false);

    private void DispatchFlipping()
    {
        // The outline is fitted before the event, so it already matches the new facing when the
        // listeners run.
        SelectionManager.Reset(this, length, isFlipZ, GetFlipIsometric());
        onIsometricFlippingEvent?.Invoke(this, isFlipX, isFlipZ, GetFlipIsometric());
        DispatchSorting();
    }

    /// <summary>
    /// Sorting depends on the box as well as the facing, so MoveTo and SetLength call this without
    /// a flip.
    /// </summary>
    private void DispatchSorting() => onIsometricSortingEvent?.Invoke(this, position, length, GetFlipIsometric());
}

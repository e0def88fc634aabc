/*
 * Lets other code follow an object's rotation, scale, flipping, sorting layer and sorting order.
 * Each kind has its own delegate field, which the Add and Remove methods change and which the
 * controller's setters and transform handlers invoke. Removal needs a delegate equal to the one
 * added, so a caller that passes a lambda must keep it.
 */
namespace Tessu.Maps;

// With trigger set, a new listener is first called once with the present values.
public sealed partial class MyDisplayController
{
    private Action<MyDisplayController, float>? onDisplayRotationEvent;
    private Action<MyDisplayController, float>? onDisplayScaleEvent;
    private Action<MyDisplayController, bool, bool, bool>? onDisplayFlippingEvent;
    private Action<MyDisplayController, int, HideDisplayCondition>? onSortingLayerEvent;
    private Action<MyDisplayController, int, SortingPosition>? onSortingOrderEvent;

    private bool IsFlipX => myIsometricTransform is { isFlipX: true };

    private bool IsFlipZ => myIsometricTransform is { isFlipZ: true };

    /// <summary>
    /// Without a transform the first call reports a rotation of 0.
    /// </summary>
    public void AddDisplayRotationEvent(Action<MyDisplayController, float> listener, bool trigger = false) =>
        Listeners.Add(ref onDisplayRotationEvent, listener, trigger, this, myIsometricTransform?.rotation ?? 0);

    public void RemoveDisplayRotationEvent(Action<MyDisplayController, float> listener) => onDisplayRotationEvent -= listener;

    public void AddDisplayScaleEvent(Action<MyDisplayController, float> listener, bool trigger = false) =>
        Listeners.Add(ref onDisplayScaleEvent, listener, trigger, this, displayScale);

    public void RemoveDisplayScaleEvent(Action<MyDisplayController, float> listener) => onDisplayScaleEvent -= listener;

    /// <summary>
    /// The third flag is true when exactly one axis is flipped; with both flipped it is false, as
    /// two mirrorings cancel out.
    /// </summary>
    public void AddDisplayFlippingEvent(Action<MyDisplayController, bool, bool, bool> listener, bool trigger = false) =>
        Listeners.Add(ref onDisplayFlippingEvent, listener, trigger, this, IsFlipX, IsFlipZ, IsFlipX ^ IsFlipZ);

    public void RemoveDisplayFlippingEvent(Action<MyDisplayController, bool, bool, bool> listener) => onDisplayFlippingEvent -= listener;

    /// <summary>
    /// The hide mask travels with the layer, so listeners learn of both through this one event.
    /// </summary>
    public void AddSortingLayerEvent(Action<MyDisplayController, int, HideDisplayCondition> listener, bool trigger = false) =>
        Listeners.Add(ref onSortingLayerEvent, listener, trigger, this, sortingLayerID, hideDisplayConditionMask);

    public void RemoveSortingLayerEvent(Action<MyDisplayController, int, HideDisplayCondition> listener) => onSortingLayerEvent -= listener;

    public void AddSortingOrderEvent(Action<MyDisplayController, int, SortingPosition> listener, bool trigger = false)
    {
        // One call for each enabled position, front first, so a listener may be called up to three
        // times, or not at all before the sort items exist.
        foreach (var entry in trigger ? Priorities : [])
        {
            listener(this, entry.order, entry.priority);
        }

        onSortingOrderEvent += listener;
    }

    public void RemoveSortingOrderEvent(Action<MyDisplayController, int, SortingPosition> listener) => onSortingOrderEvent -= listener;
}

/*
 * Works out where the centre of an object's footprint lies and passes it on to the colliders. The
 * isometric transform's length and rotation events both lead to OnRotationChanged, which stores
 * the new offset and calls the listeners. Each MyColliderObject given this controller listens and
 * shifts its collider accordingly. Objects can also be moved into or out of the simulation group
 * here.
 */
namespace Tessu.Maps;

/// <summary>Keeps an object's colliders over its footprint as its length and facing change.</summary>
public sealed class MyColliderController : MapPart
{
    public const string DefaultName = "Collider Controller";

    /// <summary>
    /// Kept so that a listener added later with trigger gets the latest offset; it is zero until
    /// the first calculation.
    /// </summary>
    private Vector2 colliderOffset;
    private Action<MyColliderController, float, Vector2>? onColliderOffsetEvent;

    public static MyColliderController InitColliderController(
        string? name, SceneObject go, SceneObject? parent, MyIsometricTransform? myIsometricTransform) =>
        Build(new MyColliderController { myIsometricTransform = myIsometricTransform }, name ?? DefaultName, go, parent);

    /// <summary>The listener is given the facing and the offset of the colliders' centre; with trigger, at once too.</summary>
    public void AddColliderOffsetEvent(Action<MyColliderController, float, Vector2> listener, bool trigger = false) =>
        Listeners.Add(ref onColliderOffsetEvent, listener, trigger, this, myIsometricTransform?.rotation ?? 0, colliderOffset);

    public void RemoveColliderOffsetEvent(Action<MyColliderController, float, Vector2> listener) => onColliderOffsetEvent -= listener;

    public void AddColliderChild(SceneObject child)
    {
        // Without an isometric transform there is no group to join, and the child stays where it
        // is.
        if (myIsometricTransform is not null)
        {
            child.SetParent(myIsometricTransform.simulationGroup);
        }
    }

    /// <summary>Detaches an object if it lies under the simulation group.</summary>
    public void RemoveColliderChild(SceneObject child)
    {
        if (myIsometricTransform is not null && child.IsWithin(myIsometricTransform.simulationGroup))
        {
            child.SetParent(null, keepWorldPlacement: true);
        }
    }

    protected override void Subscribe(bool trigger)
    {
        // Trigger goes to the rotation event alone: that one call already uses the length, and a
        // second would announce the same offset twice.
        myIsometricTransform?.AddIsometricLengthEvent(OnLengthChanged);
        myIsometricTransform?.AddIsometricRotationEvent(OnRotationChanged, trigger);
    }

    protected override void Unsubscribe()
    {
        myIsometricTransform?.RemoveIsometricLengthEvent(OnLengthChanged);
        myIsometricTransform?.RemoveIsometricRotationEvent(OnRotationChanged);
    }

    /// <summary>
    /// A new length moves the centre even when the facing stays the same.
    /// </summary>
    private void OnLengthChanged(MyIsometricTransform owner, Vector3 length) => OnRotationChanged(owner, owner.rotation);

    private void OnRotationChanged(MyIsometricTransform owner, float rotation)
    {
        // Stored before the listeners run, so that one added with trigger during the call gets the
        // new value.
        colliderOffset = Constant.CalcColliderOffset(rotation, owner.length);
        onColliderOffsetEvent?.Invoke(this, rotation, colliderOffset);
    }
}

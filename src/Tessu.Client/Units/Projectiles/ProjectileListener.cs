using Tessu.Engine.Physics;

namespace Tessu.Units;

/// <summary>Hands on the trigger colliders that begin to touch its object, such as a projectile meeting a unit.</summary>
public sealed class ProjectileListener : Component, IContactListener
{
    public const string ColliderName = "Projectile Collider";

    private static readonly Vector2 ReceiverOffset = new(0, 68);
    private static readonly Vector2 ReceiverSize = new(24, 136);

    private Action<Collider2D>? callbackTriggerEnter2D;

    /// <summary>Gives a monster or summon the box that projectiles touch, and calls back with each projectile's collider.</summary>
    public static ProjectileListener CreateReceiver(MyIsometricTransform main, Action<Collider2D> callback) =>
        CreateReceiver(main, callback, ReceiverOffset, ReceiverSize);

    public static ProjectileListener CreateReceiver(MyIsometricTransform main, Action<Collider2D> callback, Vector2 offset, Vector2 size)
    {
        var falling = main.GetFallingGroup();
        var receiver = new SceneObject(ColliderName, falling, active: false)
        {
            Tag = falling.Tag,
            Layer = Constant.LAYER_CAMERA_INDEX_COLLISION_RECEIVER,
            LocalPosition = Vector3.Zero,
            LocalScale = Vector3.One,
        };
        var box = receiver.AddComponent<BoxCollider2D>();
        (box.Offset, box.Size, box.IsTrigger) = (offset, size, true);
        receiver.AddComponent<Body2D>().IsKinematic = true;
        var listener = receiver.AddComponent<ProjectileListener>();
        listener.CallbackTriggerEnter2D(callback);
        receiver.SetActive(true);
        return listener;
    }

    /// <summary>The projectile whose collider this is: the unit bound to the map object three levels up.</summary>
    public static Projectile? ProjectileOf(Collider2D collider) =>
        collider.SceneObject.Parent?.Parent?.Parent?.GetComponent<MyIsometricTransform>()?.GetBindingData<Projectile>();

    public void CallbackTriggerEnter2D(Action<Collider2D>? callback) => callbackTriggerEnter2D = callback;

    void IContactListener.OnContact(in Contact contact)
    {
        if (contact is { Phase: ContactPhase.Enter, Other.IsTrigger: true })
        {
            callbackTriggerEnter2D?.Invoke(contact.Other);
        }
    }
}

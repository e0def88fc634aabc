namespace Tessu.Maps;

/// <summary>
/// One collider of a map object, in simulation space. With trigger types it is an area that reports to <see cref="UnitEvent"/>.
/// </summary>
public sealed partial class MyColliderObject : MapPart, IContactListener
{
    /// <summary>For this long a new collider stops nothing, so that whatever appears on top of it can get clear.</summary>
    private const float SpawnGraceSeconds = 0.5f;

    public MyColliderController? myColliderController;
    public Collider2D collider = null!;

    /// <summary>Tiles in x and y and height units in z, from the body.</summary>
    public Vector3 positionOffset;
    public Vector3 rotationOffset;
    public Vector3 scaleOffset = Vector3.One;

    /// <summary>Whether the collider lies at the body's own height instead of its offset, so that it can be walked over.</summary>
    public bool isThroughCollider;
    public UnitEvent.TriggerType[] listTriggerType = [];

    private bool isColliderTrigger;

    /// <summary>Copied with the object: a copy made during the grace must not take it for the collider's own setting.</summary>
    private bool isInGrace;

    private float LocalDepth => isThroughCollider ? 0 : -positionOffset.Z;

    /// <summary>Adds a box that spans the length along the tile axes at facing 45. It is solid only on a collision layer.</summary>
    public static BoxCollider2D InitColliderBox(SceneObject go, Vector2 length, int layer) =>
        InitCollider(new BoxCollider2D { Size = new Vector2(length.Y, length.X) }, go, layer);

    public static CircleCollider2D InitColliderCircle(SceneObject go, float radius, int layer) =>
        InitCollider(new CircleCollider2D { Radius = radius }, go, layer);

    /// <summary>Makes a collider part of a map object. It is placed by the object's next refresh, turn or change of length.</summary>
    public static MyColliderObject InitColliderObject(
        string? name, SceneObject go, SceneObject? parent, MyIsometricTransform? myIsometricTransform,
        MyColliderController? myColliderController,
        Collider2D collider, Vector3 positionOffset, Vector3 rotationOffset, Vector3 scaleOffset, UnitEvent.TriggerType[] listTriggerType)
    {
        var part = new MyColliderObject
        {
            myIsometricTransform = myIsometricTransform,
            myColliderController = myColliderController,
            collider = collider,
            positionOffset = positionOffset,
            rotationOffset = rotationOffset,
            scaleOffset = scaleOffset,
            listTriggerType = listTriggerType,
        };
        return Build(part, name ?? "Collider Object", go, myColliderController?.myIsometricTransform?.simulationGroup ?? parent);
    }

    /// <summary>Takes the part off an object, reporting the exits of its contacts. The collider stays.</summary>
    public static void DestoryColliderObject(
        SceneObject go, MyIsometricTransform? myIsometricTransform, MyColliderController? myColliderController)
    {
        if (go.GetComponent<MyColliderObject>() is { } part)
        {
            go.SetActive(false);
            myIsometricTransform?.RemoveRefreshObjectEvent(part.OnRefreshObjectEvent);
            myColliderController?.RemoveColliderOffsetEvent(part.OnColliderOffsetEvent);
            part.DestroyComponentNow();
            go.SetActive(true);
        }
    }

    public bool GetColliderTrigger() => isColliderTrigger;

    public bool GetThroughCollider() => isThroughCollider;

    public UnitEvent.TriggerType[] GetListTriggerType() => listTriggerType;

    public override void RefreshObject() => (SceneObject.LocalAngles, SceneObject.LocalScale) = (rotationOffset, scaleOffset);

    public void SetColliderOffset(float colliderRotation, Vector2 colliderOffset)
    {
        SceneObject.LocalPosition = Constant.CalcColliderPosition(colliderRotation, positionOffset) with { Z = LocalDepth };
        collider.Offset = colliderOffset;
    }

    public void SetColliderTrigger(bool flag) => collider.IsTrigger = isColliderTrigger = flag;

    public void SetThroughCollider(bool flag)
    {
        isThroughCollider = flag;
        SceneObject.LocalPosition = SceneObject.LocalPosition with { Z = LocalDepth };
    }

    void IContactListener.OnContact(in Contact contact)
    {
        if (!contact.IsTrigger)
        {
            ByPhase(contact.Phase, onCollisionEnterEvent, onCollisionStayEvent, onCollisionExitEvent)?.Invoke(this, contact);
            return;
        }

        ByPhase(contact.Phase, onTriggerEnterEvent, onTriggerStayEvent, onTriggerExitEvent)?.Invoke(this, contact.Other);
        if (contact.Phase != ContactPhase.Stay)
        {
            var action = contact.Phase == ContactPhase.Enter ? UnitEvent.ActionType.ENTER : UnitEvent.ActionType.EXIT;
            UnitEvent.Invoke(listTriggerType, action, this, contact.Other);
        }
    }

    protected override void OnCreated()
    {
        collider ??= GetComponent<Collider2D>()!;
        isColliderTrigger = isInGrace ? isColliderTrigger : collider.IsTrigger;
        collider.IsTrigger = isInGrace = true;
        base.OnCreated();
    }

    // A call and not a routine, which would die if the object were hidden meanwhile and leave it walk-through for good.
    protected override void OnStart() => CallAfter(SpawnGraceSeconds, () => (collider.IsTrigger, isInGrace) = (isColliderTrigger, false));

    protected override void Subscribe(bool trigger) => myColliderController?.AddColliderOffsetEvent(OnColliderOffsetEvent, trigger);

    protected override void Unsubscribe() => myColliderController?.RemoveColliderOffsetEvent(OnColliderOffsetEvent);

    private static T InitCollider<T>(T collider, SceneObject go, int layer) where T : Collider2D
    {
        go.Layer = layer;
        collider.IsTrigger = layer is not (Constant.LAYER_COLLISION_INDEX_STATIC or Constant.LAYER_COLLISION_INDEX_DYNAMIC);
        return MapParts.Install(collider, go);
    }

    private static T ByPhase<T>(ContactPhase phase, T enter, T stay, T exit) =>
        phase == ContactPhase.Enter ? enter : phase == ContactPhase.Stay ? stay : exit;

    private void OnColliderOffsetEvent(MyColliderController controller, float rotation, Vector2 offset) =>
        SetColliderOffset(rotation, offset);
}

/*
 * Relays changes of a map object's transform to what is drawn. Subscribe ties the handlers to the
 * transform: the position handler moves the falling and ground groups itself, rotation and
 * flipping go on to this controller's listeners, and sorting reports update the sort items. The
 * setters for scale, layer and hiding store the value first and then notify, so a listener that
 * reads the controller back sees the new state. OnCreated builds the sort items from the enable
 * flags, and OnDestroyed empties them.
 */
namespace Tessu.Maps;

/// <summary>
/// Stands between a map object's transform and what draws it: places its groups on screen and hands on facing, scale and order.
/// </summary>
public sealed partial class MyDisplayController : MapPart
{
    public const string DefaultName = "Display Controller";

    /// <summary>
    /// The three flags are read once, when OnCreated builds the sort items. A later change adds or
    /// removes no item, yet still alters which position SetSortingOrder takes as the rearmost.
    /// </summary>
    public bool enableSortingInfront;
    public bool enableSortingCenter;
    public bool enableSortingBehind;
    public int sortingLayerID = Constant.LAYER_SORTING_INDEX_DEFAULT;
    public HideDisplayCondition hideDisplayConditionMask;
    public float displayScale = 1;

    public enum MovingGroup
    {
        FALLING = 0,
        GROUND = 1,
    }

    /// <summary>Which face of the object a picture shows.</summary>
    public enum DrawingPosition
    {
        FRONT = 0,
        BACK = 1,
        BOTH = 2,
    }

    /// <summary>Whether a picture is for the object as drawn, or mirrored.</summary>
    public enum DrawingSide
    {
        ORIGINAL = 0,
        FLIPPED = 1,
        BOTH = 2,
    }

    /// <summary>Where a picture is drawn against something inside the object's box, such as a sitter on a chair.</summary>
    public enum SortingPosition
    {
        /// <summary>
        /// The numbers matter: they are added to the base order, so a base of 10 gives 10, 11 and
        /// 12 from back to front, and they are also the priority handed to the sort.
        /// </summary>
        BEHIND = 0,
        CENTER = 1,
        INFRONT = 2,
        /// <summary>
        /// No sort item is built for this one, so setting its order stores nothing and only
        /// notifies the order listeners.
        /// </summary>
        LIGHT = 3,
    }

    /// <summary>Reasons why the object is not drawn.</summary>
    [Flags]
    public enum HideDisplayCondition
    {
        /// <summary>
        /// Each reason needs a bit of its own, so that independent callers can set and clear theirs
        /// without disturbing the others.
        /// </summary>
        MAP_TILE_GROUP = 1,
        HIDE_MONSTER_IN_DECORATION = 2,
        EDIT_HOUSE = 4,
    }

    public static MyDisplayController InitDisplayController(
        string? name, SceneObject go, SceneObject? parent, MyIsometricTransform? transform,
        bool enableSortingInfront, bool enableSortingCenter, bool enableSortingBehind)
    {
        var controller = new MyDisplayController
        {
            myIsometricTransform = transform,
            enableSortingInfront = enableSortingInfront,
            enableSortingCenter = enableSortingCenter,
            enableSortingBehind = enableSortingBehind,
        };
        // The transform and the flags are filled in before this call, because OnCreated and
        // Subscribe read them.
        return Build(controller, name ?? DefaultName, go, parent);
    }

    public HideDisplayCondition GetHideDisplayCondition() => hideDisplayConditionMask;

    public int GetSortingLayer() => sortingLayerID;

    public float GetDisplayScale() => displayScale;

    public void SetDisplayScale(float scale)
    {
        displayScale = scale;
        onDisplayScaleEvent?.Invoke(this, scale);
    }

    public void AddHideDisplayCondition(HideDisplayCondition bits) => SetHideDisplayCondition(hideDisplayConditionMask | bits);

    /// <summary>
    /// Clears the given bits alone: from a mask of 5, removing MAP_TILE_GROUP leaves 4, and
    /// EDIT_HOUSE still applies.
    /// </summary>
    public void RemoveHideDisplayCondition(HideDisplayCondition bits) => SetHideDisplayCondition(hideDisplayConditionMask & ~bits);

    public void SetHideDisplayCondition(HideDisplayCondition mask)
    {
        hideDisplayConditionMask = mask;
        // Sends the unchanged layer again, because the layer event is what carries the mask;
        // without this, listeners would miss the change.
        SetSortingLayer(sortingLayerID);
    }

    public void SetSortingLayer(int layer)
    {
        sortingLayerID = layer;
        onSortingLayerEvent?.Invoke(this, layer, hideDisplayConditionMask);
    }

    /// <summary>Switches the renderers directly under both display groups.</summary>
    public void SetRendererEnable(bool enable)
    {
        // The switch is not remembered: a child added later keeps its own state, and the hide mask
        // is not touched. Without a transform the list is empty.
        foreach (var child in myIsometricTransform is { } owner ? owner.fallingGroup.Children.Concat(owner.groundGroup.Children) : [])
        {
            child.GetComponent<Renderer>()?.Enabled = enable;
        }
    }

    /// <summary>
    /// A null child is ignored, and without a transform or with an undefined group the child stays
    /// under its present parent.
    /// </summary>
    public void AddDisplayChild(SceneObject? child, MovingGroup group)
    {
        if (GroupOf(group) is { } parent)
        {
            child?.SetParent(parent);
        }
    }

    /// <summary>Detaches an object if it lies under one of the display groups.</summary>
    public void RemoveDisplayChild(SceneObject child)
    {
        if (myIsometricTransform is { } owner && (child.IsWithin(owner.fallingGroup) || child.IsWithin(owner.groundGroup)))
        {
            // Keeping the world placement stops the object from jumping when it loses its parent's
            // offset.
            child.SetParent(null, keepWorldPlacement: true);
        }
    }

    public void OnIsometricPositionEvent(MyIsometricTransform transform, Vector3 position, float height)
    {
        // The falling group takes the full position, while the ground group is lowered by the
        // height: at Z 5 with height 3 they go to Z 5 and Z 2.
        Place(transform.fallingGroup, position);
        Place(transform.groundGroup, position with { Z = position.Z - height });
    }

    public void OnIsometricRotationEvent(MyIsometricTransform transform, float rotation) => onDisplayRotationEvent?.Invoke(this, rotation);

    public void OnIsometricScaleEvent(MyIsometricTransform transform, float scale) => onDisplayScaleEvent?.Invoke(this, scale);

    public void OnIsometricFlippingEvent(MyIsometricTransform transform, bool flipX, bool flipZ, bool flipIsometric) =>
        onDisplayFlippingEvent?.Invoke(this, flipX, flipZ, flipIsometric);

    internal SceneObject? GroupOf(MovingGroup group) => group switch
    {
        MovingGroup.FALLING => myIsometricTransform?.fallingGroup,
        MovingGroup.GROUND => myIsometricTransform?.groundGroup,
        _ => null,
    };

    protected override void OnCreated()
    {
        // Comes before the base call, since OnIsometricSortingEvent drops a report that arrives
        // while sortingData is null.
        sortingData = new SortingData(this);
        base.OnCreated();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // Destroy also empties the item list, so later order changes find no item to write to.
        sortingData?.Destroy();
    }

    /// <summary>
    /// Every handler added here needs its match in Unsubscribe, or the transform would go on
    /// calling a destroyed controller.
    /// </summary>
    protected override void Subscribe(bool trigger)
    {
        myIsometricTransform?.AddIsometricPositionEvent(OnIsometricPositionEvent, trigger);
        myIsometricTransform?.AddIsometricRotationEvent(OnIsometricRotationEvent, trigger);
        myIsometricTransform?.AddIsometricFlippingEvent(OnIsometricFlippingEvent, trigger);
        myIsometricTransform?.AddIsometricSortingEvent(OnIsometricSortingEvent, trigger);
    }

    protected override void Unsubscribe()
    {
        myIsometricTransform?.RemoveIsometricPositionEvent(OnIsometricPositionEvent);
        myIsometricTransform?.RemoveIsometricRotationEvent(OnIsometricRotationEvent);
        myIsometricTransform?.RemoveIsometricFlippingEvent(OnIsometricFlippingEvent);
        myIsometricTransform?.RemoveIsometricSortingEvent(OnIsometricSortingEvent);
    }

    private static void Place(SceneObject group, Vector3 isometric)
    {
        // The Z of the screen point is flattened to 0, and the group is written to only when the
        // result differs from where it already stands.
        var target = Convert.Transform.Position.IsometricToScreen(isometric).WithZ(0);
        if (!Constant.CheckPositionEqual(group.Position, target))
        {
            group.Position = target;
        }
    }
}

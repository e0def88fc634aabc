/*
 * Keeps one picture in step with a display controller, which reports facing, scale, flipping,
 * sorting layer and sorting order as separate events. Subscribe attaches one handler to each event
 * and Unsubscribe detaches the same set; the handlers pass the reported values to the setters,
 * which write to the scene object or the renderer. A derived class supplies the renderer and
 * decides what a flip does to the picture.
 */
using static Tessu.Maps.MyDisplayController;

namespace Tessu.Maps;

/// <summary>One picture of a map object. It follows its display controller's facing, scale, layer, order and hiding.</summary>
public abstract class MyDisplayObject : MapPart
{
    public MyDisplayController? myDisplayController;
    public MotionController? motionController;

    /// <summary>In pixels; x mirrors with the facing.</summary>
    public Vector3 positionOffset;
    /// <summary>
    /// Reaches the scene object when RefreshObject runs, so a change to this field does not show
    /// before the next refresh.
    /// </summary>
    public Vector3 rotationOffset;
    public Vector3 scaleOffset = Vector3.One;
    public DrawingPosition drawingPosition = DrawingPosition.BOTH;
    /// <summary>
    /// Selects which order events this picture obeys; LIGHT also overrides both the sorting layer
    /// and the visible scene layer.
    /// </summary>
    public SortingPosition sortingPosition = SortingPosition.CENTER;

    protected abstract Renderer Renderer { get; }

    public MotionController? GetMotionController() => motionController;

    public DrawingPosition GetDrawingPosition() => drawingPosition;

    public SortingPosition GetSortingPosition() => sortingPosition;

    /// <summary>
    /// Applies the fixed angles and the current scale, with a scale of 1 when there is no
    /// controller. The position is not touched, because it depends on the facing and is worked out
    /// in SetDisplayRotation.
    /// </summary>
    public override void RefreshObject()
    {
        SceneObject.LocalAngles = rotationOffset;
        SetDisplayScale(myDisplayController?.GetDisplayScale() ?? 1);
    }

    public void SetDisplayRotation(float rotation) => SceneObject.LocalPosition = Constant.CalcDisplayPosition(rotation, positionOffset);

    /// <summary>
    /// Multiplies axis by axis and leaves depth unscaled: an offset of (2, 1, 1) at scale 1.5 gives
    /// (3, 1.5, 1).
    /// </summary>
    public void SetDisplayScale(float scale) => SceneObject.LocalScale = scaleOffset * new Vector3(scale, scale, 1);

    /// <summary>Hides by moving to a layer that no camera sees, which leaves the renderer's own switch to others.</summary>
    public virtual void SetHideDisplayCondition(HideDisplayCondition mask) =>
        SceneObject.Layer = mask != 0 ? Constant.INVISIBLE_LAYER_INDEX
            : sortingPosition == SortingPosition.LIGHT ? Constant.LAYER_CAMERA_INDEX_LIGHT
            : Constant.DEFAULT_LAYER_INDEX;

    /// <summary>A light stays on the light layer whatever it is given.</summary>
    public virtual void SetSortingLayer(int layer) =>
        Renderer.SortingLayer = sortingPosition == SortingPosition.LIGHT ? Constant.LAYER_SORTING_INDEX_LIGHT : layer;

    public virtual void SetSortingOrder(int order) => Renderer.SortingOrder = order;

    public void OnDisplayRotationEvent(MyDisplayController controller, float rotation) => SetDisplayRotation(rotation);

    public void OnDisplayScaleEvent(MyDisplayController controller, float scale) => SetDisplayScale(scale);

    public abstract void OnDisplayFlippingEvent(MyDisplayController controller, bool flipX, bool flipZ, bool flipIsometric);

    public void OnSortingLayerEvent(MyDisplayController controller, int layer, HideDisplayCondition mask)
    {
        SetSortingLayer(layer);
        SetHideDisplayCondition(mask);
    }

    /// <summary>
    /// The controller reports an order together with the sorting position it is meant for, so an
    /// order for another position must be ignored here or pictures of one object would overwrite
    /// each other's depth.
    /// </summary>
    public void OnSortingOrderEvent(MyDisplayController controller, int order, SortingPosition position)
    {
        if (position == sortingPosition)
        {
            SetSortingOrder(order);
        }
    }

    /// <summary>Whether this picture is of the face that the object shows.</summary>
    protected bool ShowsFace(bool flipZ) => drawingPosition != (flipZ ? DrawingPosition.FRONT : DrawingPosition.BACK);

    /// <summary>
    /// Keep this list matched with Unsubscribe, and do not replace myDisplayController between the
    /// two calls: the handlers would stay attached to the old controller.
    /// </summary>
    protected override void Subscribe(bool trigger)
    {
        myDisplayController?.AddDisplayRotationEvent(OnDisplayRotationEvent, trigger);
        myDisplayController?.AddDisplayScaleEvent(OnDisplayScaleEvent, trigger);
        myDisplayController?.AddDisplayFlippingEvent(OnDisplayFlippingEvent, trigger);
        myDisplayController?.AddSortingLayerEvent(OnSortingLayerEvent, trigger);
        myDisplayController?.AddSortingOrderEvent(OnSortingOrderEvent, trigger);
    }

    protected override void Unsubscribe()
    {
        myDisplayController?.RemoveDisplayRotationEvent(OnDisplayRotationEvent);
        myDisplayController?.RemoveDisplayScaleEvent(OnDisplayScaleEvent);
        myDisplayController?.RemoveDisplayFlippingEvent(OnDisplayFlippingEvent);
        myDisplayController?.RemoveSortingLayerEvent(OnSortingLayerEvent);
        myDisplayController?.RemoveSortingOrderEvent(OnSortingOrderEvent);
    }
}

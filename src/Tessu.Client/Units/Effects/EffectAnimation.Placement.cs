namespace Tessu.Units;

public partial class EffectAnimation
{
    private TransformData? transform;

    /// <summary>Behind or in front of the map's objects.</summary>
    public enum SortingLayer
    {
        BACKGROUND = 0,
        FOREGROUND = 1,
    }

    private MyDisplayController? FlipSource => transform?.myIsometricTransform.OrNull()?.GetControllerGroup()
        .Find(MyDisplayController.DefaultName)?.GetComponent<MyDisplayController>();

    /// <summary>Places the effect now, or when it has loaded. It is mirrored along with the map object, if one is given.</summary>
    public void SetTransform(
        SceneObject? parent, Vector3 localPosition, Vector3 localRotation, Vector3 localScale, MyIsometricTransform? myIsometricTransform,
        SortingLayer sortingLayer = SortingLayer.FOREGROUND)
    {
        if (!destroyed)
        {
            ReloadTransformParent(new TransformData
            {
                parent = parent,
                localPosition = localPosition,
                localRotation = localRotation,
                localScale = localScale,
                myIsometricTransform = myIsometricTransform,
                sortingLayer = sortingLayer,
            });
        }
    }

    /// <summary>The object that the effect is placed under.</summary>
    public SceneObject? GetTramsform() => transform?.parent;

    private void ReloadTransformParent(TransformData placement)
    {
        FlipSource?.RemoveDisplayFlippingEvent(OnDisplayFlipping);
        transform = placement;
        if (instanceTransform is not { } instance)
        {
            return;
        }

        instance.SetParent(placement.parent);
        instance.LocalPosition = placement.localPosition;
        instance.LocalAngles = placement.localRotation;
        instance.LocalScale = placement.localScale;
        FlipSource?.AddDisplayFlippingEvent(OnDisplayFlipping, trigger: true);

        // Either way the effect lies next to the map's objects: first of the foreground, or last of the background.
        foreach (var renderer in new Renderer?[] { meshRenderer, spriteRenderer, particleRenderer }.OfType<Renderer>())
        {
            (renderer.SortingLayer, renderer.SortingOrder) = placement.sortingLayer == SortingLayer.FOREGROUND
                ? (Constant.LAYER_SORTING_INDEX_FOREGROUND, short.MinValue)
                : (Constant.LAYER_SORTING_INDEX_BACKGROUND, short.MaxValue);
        }
    }

    private void OnDisplayFlipping(MyDisplayController display, bool isFlipX, bool isFlipZ, bool isFlipIsometric) =>
        instanceTransform?.LocalScale = transform!.localScale * new Vector3(isFlipX ? -1 : 1, 1, 1);

    /// <summary>Where an effect is placed.</summary>
    public sealed class TransformData
    {
        public SceneObject? parent;
        public Vector3 localPosition;
        public Vector3 localRotation;
        public Vector3 localScale = Vector3.One;
        public MyIsometricTransform? myIsometricTransform;
        public SortingLayer sortingLayer;
    }
}

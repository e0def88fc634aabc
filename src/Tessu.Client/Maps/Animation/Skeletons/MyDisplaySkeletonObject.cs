using static Tessu.Maps.MyDisplayController;

namespace Tessu.Maps;

/// <summary>
/// Draws one skeleton for a map object. It is posed and redrawn by its <see cref="DisplaySkeletonPool"/>, not by the engine.
/// </summary>
public sealed partial class MyDisplaySkeletonObject : MyDisplayObject
{
    /// <summary>The float parameter that is 1 while the object shows its back.</summary>
    public const string BacksideParameter = "backside";

    private const string DefaultName = "Display Skeleton Object";

    public SkeletonRenderer meshRenderer = null!;
    public SkeletonPlayer? skeletonMotion;

    [NotCopied]
    private int keyDisplaySkeletonPool = int.MinValue;

    [NotCopied]
    private int indexDisplaySkeletonPool = int.MinValue;

    public short updatePeriod { get; private set; } = 1;

    /// <summary>Set by the pool's step when the skeleton was left unposed, so that its redraw keeps the last mesh too.</summary>
    [NotCopied]
    private bool isPoseWaiting;

    protected override Renderer Renderer => meshRenderer;

    private Skeleton? Skeleton => skeletonMotion?.Data is null ? null : skeletonMotion.Skeleton;

    /// <summary>Gives an object a skeleton and a renderer for it.</summary>
    public static SkeletonPlayer InitSkeletonMotion(SceneObject go, SkeletonData data)
    {
        var renderer = go.AddComponent<SkeletonRenderer>();
        (renderer.SortingLayer, renderer.SortingOrder) = (Constant.LAYER_SORTING_INDEX_EDITOR, Constant.LAYER_SORTING_ORDER_MAXIMUM);
        return go.AddComponent(new SkeletonPlayer { Data = data });
    }

    public static MyDisplaySkeletonObject InitDisplaySkeletonObject(
        string? name, SceneObject go, SceneObject? parent, MyIsometricTransform? transform, MyDisplayController? controller,
        SkeletonRenderer meshRenderer, MotionController? motionController, SkeletonPlayer? skeletonMotion,
        Vector3 positionOffset, Vector3 rotationOffset, Vector3 scaleOffset,
        MovingGroup movingGroup, DrawingPosition drawingPosition, SortingPosition sortingPosition)
    {
        var display = new MyDisplaySkeletonObject
        {
            myIsometricTransform = transform,
            myDisplayController = controller,
            meshRenderer = meshRenderer,
            motionController = motionController,
            skeletonMotion = skeletonMotion,
            positionOffset = positionOffset,
            rotationOffset = rotationOffset,
            scaleOffset = scaleOffset,
            drawingPosition = drawingPosition,
            sortingPosition = sortingPosition,
        };
        return Build(display, name ?? DefaultName, go, controller?.GroupOf(movingGroup) ?? parent);
    }

    public void SetUpdatePeriod(short period) => updatePeriod = period;

    /// <summary>Poses the skeleton for the current animation time and advances its sprite sheets.</summary>
    public void OnSkeletonUpdate()
    {
        if (Skeleton is not null)
        {
            skeletonMotion!.Pose();
            animationTextureData?.Update();
        }
    }

    public void OnSkeletonRender()
    {
        if (Skeleton is not null)
        {
            skeletonMotion!.RebuildMesh();
        }
    }

    /// <summary>A pool's turn: poses the skeleton unless it is drawn and far from every view, where its pose can wait.</summary>
    private void StepInPool()
    {
        isPoseWaiting = meshRenderer.IsActiveAndEnabled && !meshRenderer.IsNearAnyView;
        if (!isPoseWaiting)
        {
            OnSkeletonUpdate();
        }
        else if (Skeleton is not null)
        {
            animationTextureData?.Update();
        }
    }

    private void RedrawInPool()
    {
        if (!isPoseWaiting)
        {
            OnSkeletonRender();
        }
    }

    /// <summary>
    /// Mirrors the skeleton and shows its front or, with <paramref name="flipZ"/>, its back. A face it lacks is not drawn.
    /// </summary>
    public void SetDisplayFlipping(bool flipX, bool flipZ)
    {
        if (Skeleton is { } skeleton)
        {
            bool isShown = ShowsFace(flipZ);
            skeleton.Color = isShown ? Color.White : Color.Clear;
            if (isShown)
            {
                Face(skeleton, flipX, flipZ);
            }
        }

        motionController?.SetParameterNumber(BacksideParameter, flipZ ? 1 : 0);
    }

    public override void OnDisplayFlippingEvent(MyDisplayController controller, bool flipX, bool flipZ, bool flipIsometric) =>
        SetDisplayFlipping(flipX, flipZ);

    /// <summary>What a template leaves unset is taken from the object itself.</summary>
    protected override void OnCreated()
    {
        meshRenderer ??= SceneObject.GetOrAddComponent<SkeletonRenderer>();
        motionController ??= GetComponent<MotionController>();
        skeletonMotion ??= GetComponent<SkeletonPlayer>();
        base.OnCreated();
    }

    protected override void OnStart()
    {
        skeletonMotion?.Enabled = false;
        OnSkeletonUpdate();
        OnSkeletonRender();
        DisplaySkeletonPool.AddDisplaySkeleton(this);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        ForgetSlots();
        DisplaySkeletonPool.RemoveDisplaySkeleton(this);
    }

    private static void Face(Skeleton skeleton, bool flipX, bool flipZ)
    {
        var scale = new Vector2(flipX ? -1 : 1, 1);
        if (skeleton.Scale != scale)
        {
            skeleton.Scale = scale;
            skeleton.UpdateWorldTransform();
        }

        var (wanted, other) = flipZ
            ? (Constant.SKELETON_SKIN_NAME_BACK, Constant.SKELETON_SKIN_NAME_FRONT)
            : (Constant.SKELETON_SKIN_NAME_FRONT, Constant.SKELETON_SKIN_NAME_BACK);
        if (skeleton.Skin?.Name is { } skin && skin.EndsWith(other, StringComparison.Ordinal))
        {
            skeleton.SetSkin(skin[..^other.Length] + wanted);
        }
    }
}

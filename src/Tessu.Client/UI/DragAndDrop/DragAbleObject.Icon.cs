/*
 * Shows, moves and removes the icon that follows the pointer while an object is held or dragged.
 * CreateDragIcon picks what to move by dragMode, OnDragIcon places it as the pointer moves, and
 * DestroyDragIcon ends it. A hold and the drag that follows it both ask for the icon, and a
 * release and the end of a drag can both remove it, so a repeated call must do nothing. The flag
 * dragIconCreated and dragIconTemp carry that state, while the saved pivot and anchors undo what
 * moving the icon itself has changed.
 */
namespace Tessu.UI;

public sealed partial class DragAbleObject
{
    private const float GrowSeconds = 0.1f;
    private const float ShrinkSeconds = 0.2f;
    private const float CopyLingerSeconds = 1;

    private static readonly Vector2 Middle = new(0.5f);

    /// <summary>
    /// Kept apart from dragIconTemp because in EMPTY mode the icon counts as created while
    /// dragIconTemp stays null.
    /// </summary>
    [NotCopied] private bool dragIconCreated;
    private Vector2 savedPivot;
    private Vector2 savedAnchorMin;
    private Vector2 savedAnchorMax;

    /// <summary>What follows the pointer: a copy of the icon, the icon itself, or nothing.</summary>
    public enum DragMode
    {
        INSTANTIATE,
        MOVE,
        EMPTY,
    }

    /// <summary>Where the pointer holds the moving icon.</summary>
    public enum DragPivotMode
    {
        CENTER,
        DYNAMIC_ON_INPUT,
        NO_CHANGE,
    }

    /// <summary>
    /// Must not change while an icon is out: CreateDragIcon reads it to choose the icon, and
    /// DestroyDragIcon reads it again to choose between restoring and destroying.
    /// </summary>
    public DragMode dragMode { get; set; }

    public DragPivotMode dragPivotMode { get; set; }

    /// <summary>Moves the icon by its anchored position in place of its world position.</summary>
    public bool useAnchorPoint { get; set; }

    public RectObject? dragIcon { get => field.OrNull(); private set; }

    public Image? dragImage { get => field.OrNull(); private set; }

    /// <summary>The icon that follows the pointer, while one does.</summary>
    [field: NotCopied]
    public RectObject? dragIconTemp { get => field.OrNull(); private set; }

    private static ParticleGraphic? mouseHoldParticle { get => field.OrNull(); set; }

    private static void BurstStars(Vector2 position)
    {
        mouseHoldParticle ??= UIResource.instance.randomStarBurst(UIMainManager.Instance.uiRebornPopUp);
        mouseHoldParticle.Rect.SetAsLastSibling();
        mouseHoldParticle.Rect.Position = position.WithZ(0);
        mouseHoldParticle.Play();
    }

    private static RectObject CopyOf(RectObject icon)
    {
        var copy = (RectObject)icon.Clone(UIMainManager.Instance.uiRebornPopUp);
        copy.Size = icon.Size;
        // The copy lies under the pointer, so it must let input through to the drop target beneath
        // it.
        copy.GetOrAddComponent<CanvasGroup>().BlocksInput = false;

        // An icon may be the draggable object itself, and its copy must not start taking drops.
        copy.GetComponent<DragAbleObject>()?.DestroyComponentNow();
        copy.LocalScale = Vector3.Zero;
        copy.TweenScale(1, GrowSeconds);
        return copy;
    }

    /// <summary>
    /// Turns a screen point into a pivot. In a rectangle that starts at (100, 50) with size (60,
    /// 40), a press at (130, 60) gives (0.5, 0.25). A point outside is clamped to the edge, and an
    /// axis of zero size gives 0 instead of dividing by zero.
    /// </summary>
    private static Vector2 PlaceWithin(RectObject rect, Vector2 screenPoint)
    {
        var area = rect.ScreenRect;
        var (offset, size) = (screenPoint - area.Min, area.Size);
        return new Vector2(Share(offset.X, size.X), Share(offset.Y, size.Y));

        static float Share(float part, float whole) => whole == 0 ? 0 : MathUtil.Clamp01(part / whole);
    }

    private void CreateDragIcon(PointerEvent pointer)
    {
        if (dragIconCreated || dragIcon is not { } icon)
        {
            return;
        }

        dragIconCreated = true;
        BurstStars(pointer.Position);
        (savedPivot, savedAnchorMin, savedAnchorMax) = (icon.Pivot, icon.AnchorMin, icon.AnchorMax);
        dragIconTemp = dragMode switch
        {
            DragMode.INSTANTIATE => CopyOf(icon),
            DragMode.MOVE => icon,
            DragMode.EMPTY => null,
            _ => throw new NotImplementedException($"Drag mode {dragMode}"),
        };
        dragIconTemp?.Pivot = dragPivotMode switch
        {
            DragPivotMode.CENTER => Middle,
            DragPivotMode.DYNAMIC_ON_INPUT => PlaceWithin(icon, pointer.PressPosition),
            DragPivotMode.NO_CHANGE => savedPivot,
            _ => throw new NotImplementedException($"Pivot mode {dragPivotMode}"),
        };
        // Places the icon at once, since after a hold the pointer may rest for a while before any
        // drag event comes.
        OnDragIcon(pointer);
        AudioPanelManager.PlayOpenAudio();
    }

    private void OnDragIcon(PointerEvent pointer)
    {
        if (dragIconTemp is not { } icon)
        {
            return;
        }

        var point = callbacks?.onDragCustomPosition?.Invoke(pointer.Position) ?? pointer.Position;
        if (useAnchorPoint)
        {
            icon.AnchoredPosition = point;
        }
        else
        {
            icon.Position = point.WithZ(0);
        }
    }

    private void DestroyDragIcon()
    {
        var icon = dragIconTemp;
        (dragIconCreated, dragIconTemp) = (false, null);
        if (icon is null)
        {
            return;
        }

        if (dragMode == DragMode.MOVE)
        {
            // It stays where it was let go: putting it back is the owner's business.
            icon.SetPivot(savedPivot);
            // Read before the anchors change and written back after, so that restoring them does
            // not shift the icon.
            var position = icon.LocalPosition;
            (icon.AnchorMin, icon.AnchorMax) = (savedAnchorMin, savedAnchorMax);
            icon.LocalPosition = position;
        }
        else
        {
            // A copy let go within its first 0.1 seconds is still growing, and that tween would
            // work against the shrinking one.
            icon.KillTweens();
            icon.TweenScale(0, ShrinkSeconds);
            icon.Destroy(CopyLingerSeconds);
        }
    }
}

/*
 * Turns pointer events on one object into the owner's callbacks and into drags between objects.
 * Init supplies the callbacks; until then presses and swipes can at most scroll. Press, release
 * and drag events go through scrollRect, which is handed a condition and an action each time and
 * runs the action or scrolls a surrounding list. An accepted drag sets IsDraging, shows the icon
 * and signals all listening objects to take the pointer, and FinishDrag reverses this. A drop is
 * handled by the target, which reads IsDraging and data from the source, so it has to arrive
 * before the source's drag is finished.
 */
namespace Tessu.UI;

/// <summary>Makes its object a drag source and a drop target, and tells its owner of drags, drops and clicks of the left button.</summary>
public sealed partial class DragAbleObject : Widget,
    IPotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler,
    IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>
    /// Raised with true when a drag starts, so that objects which otherwise refuse the pointer can
    /// still be dropped on. The signal below returns each one to its own saved choice.
    /// </summary>
    private static readonly Signal<bool> onSetDragReceive = new();
    private static readonly Signal onDragReceiveRestore = new();

    [NotCopied] private DataWrapper? callbacks;
    [NotCopied] private bool isPressed;
    private CanvasGroup? canvasGroup;
    private Selectable? selectable;
    private bool receiveDrag = true;

    /// <summary>The owner's component, which every callback receives.</summary>
    public Component data { get; private set; } = null!;

    public DynamicScrollRectHandler scrollRect { get; } = new();

    /// <summary>
    /// Set once a drag has been accepted, and cleared by FinishDrag. A hold that merely shows the
    /// icon, or a swipe that scrolls, leaves it false.
    /// </summary>
    [field: NotCopied]
    public bool IsDraging { get; set; }

    private bool initilized => callbacks is not null;

    /// <summary>Forgets every draggable object, as the world session ends.</summary>
    public static void DestroyAll()
    {
        onSetDragReceive.Clear();
        onDragReceiveRestore.Clear();
    }

    public void Init(Component data, Image dragIcon, DataWrapper callbacks)
    {
        Init(data, dragIcon.Rect, callbacks);
        // Comes after the other overload, which sets dragImage to the Image found on the icon's
        // own object.
        dragImage = dragIcon;
    }

    public void Init(Component data, RectObject? dragIcon, DataWrapper callbacks) =>
        (this.data, this.dragIcon, dragImage, this.callbacks) = (data, dragIcon, dragIcon?.GetComponent<Image>(), callbacks);

    public bool CheckInitilized() => initilized;

    public void EnableReceiveDrag() => SetReceiveDrag(true, saveValue: true);

    public void DisableReceiveDrag() => SetReceiveDrag(false, saveValue: true);

    /// <summary>Takes or refuses the pointer. The saved choice is the one that comes back after each drag.</summary>
    public void SetReceiveDrag(bool value, bool saveValue)
    {
        receiveDrag = saveValue ? value : receiveDrag;
        // Before OnCreated there is no canvas group yet; a saved choice is then kept in
        // receiveDrag, and OnCreated applies it.
        canvasGroup?.BlocksInput = value;
        canvasGroup?.Interactable = value;
    }

    public void OnDoubleClickForceInvoke() => callbacks?.onDoubleClick?.Invoke(data);

    public void OnPointerEnter(PointerEvent pointer) => callbacks?.onPointerEnter?.Invoke(data);

    public void OnPointerExit(PointerEvent pointer) => callbacks?.onPointerExit?.Invoke(data);

    public void OnPointerDown(PointerEvent pointer)
    {
        if (IsLeft(pointer))
        {
            isPressed = true;
            callbacks?.onPointerDown?.Invoke(data);
            // The hold's condition tests isPressed again because the owner's callback has just
            // run: if OnDisabled has cleared the flag meanwhile, no hold starts.
            scrollRect.OnPointerDown(pointer, () => isPressed && callbacks?.checkCanDrag(data) == true, CreateDragIcon);
        }
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (IsLeft(pointer))
        {
            isPressed = false;
            callbacks?.onPointerUp?.Invoke(data);
            // Removes an icon that a hold has created, for a release with no drag would otherwise
            // leave it on screen.
            scrollRect.OnPointerUp(pointer, CheckInitilized, DestroyDragIcon);
        }
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        var callback = pointer.ClickCount switch
        {
            1 => callbacks?.onClick,
            2 => callbacks?.onDoubleClick,
            _ => null,
        };
        if (IsLeft(pointer))
        {
            callback?.Invoke(data);
        }
    }

    public void OnPotentialDrag(PointerEvent pointer)
    {
        if (IsLeft(pointer))
        {
            scrollRect.OnInitializePotentialDrag(pointer);
        }
        else
        {
            // The later drag handlers do not test the button, so a press of another button is kept
            // from becoming a drag here.
            pointer.Dragged = null;
        }
    }

    /// <summary>
    /// AcceptsDrag is asked just when the swipe is due to perform the action, so the owner's
    /// onBeginDrag does not hear of swipes that scroll from the start. After a hold the icon
    /// already exists, and CreateDragIcon returns at once.
    /// </summary>
    public void OnBeginDrag(PointerEvent pointer) => scrollRect.OnBeginDrag(pointer, () => AcceptsDrag(pointer), () =>
    {
        IsDraging = true;
        CreateDragIcon(pointer);
        onSetDragReceive.Invoke(true);
    });

    public void OnDrag(PointerEvent pointer) => scrollRect.OnDrag(pointer, CheckInitilized, () =>
    {
        if (pointer is { Dragged: not null, IsDragging: true } && IsDraging)
        {
            callbacks?.onDrag?.Invoke(pointer);
            OnDragIcon(pointer);
        }
    });

    public void OnEndDrag(PointerEvent pointer) => scrollRect.OnEndDrag(pointer, CheckInitilized, () =>
    {
        Log.Guard(() => callbacks?.onEndDrag?.Invoke(data, pointer));
        FinishDrag();
    });

    public void OnDrop(PointerEvent pointer)
    {
        if (callbacks?.onDrop is not { } onDrop || pointer.Dragged?.GetComponent<DragAbleObject>() is not { } source)
        {
            return;
        }

        selectable.OrNull()?.Select();
        (selectable.OrNull() as Toggle)?.OnPointerClick(pointer);
        // A source whose swipe scrolled a list also arrives here as the dragged object, but with
        // IsDraging false, and then nothing is handed over.
        if (source.IsDraging)
        {
            onDrop(source.data, data);
        }
    }

    protected override void OnCreated()
    {
        // The canvas group must exist before RestoreReceiveDrag, which has no effect without it.
        canvasGroup = Rect.GetOrAddComponent<CanvasGroup>();
        RestoreReceiveDrag();
        Listen(onSetDragReceive, ReceiveDragForNow);
        Listen(onDragReceiveRestore, RestoreReceiveDrag);
        FindSurroundings();
    }

    // By now the panel that was being built around the object is whole.
    protected override void OnStart() => FindSurroundings();

    protected override void OnParentChanged() => FindSurroundings();

    // An object that goes away in mid-gesture hears no release.
    protected override void OnDisabled()
    {
        // The ring is shared by all objects, so it is cancelled only if this one was pressed;
        // otherwise another object's hold would be lost.
        if (isPressed)
        {
            isPressed = false;
            HoldPressIndicator.Cancel();
        }

        if (IsDraging)
        {
            FinishDrag();
        }

        // Needed apart from FinishDrag because a hold can show the icon before any drag begins.
        // After FinishDrag it finds nothing left to remove.
        DestroyDragIcon();
    }

    private static bool IsLeft(PointerEvent pointer) => pointer.Button == PointerButton.Left;

    private bool AcceptsDrag(PointerEvent pointer)
    {
        // An Image without a sprite counts as no icon, but an icon with no Image at all is
        // accepted.
        var hasIcon = dragIcon is not null && dragImage is not { Sprite: null };
        if (hasIcon && callbacks?.onBeginDrag?.Invoke(data, pointer) == true)
        {
            return true;
        }

        // With an icon present but the drag refused, IsDragging becomes false. With no icon it
        // keeps its value. Either way the handler then tries to scroll.
        pointer.IsDragging &= !hasIcon;
        IsDraging = false;
        return false;
    }

    private void FinishDrag()
    {
        onDragReceiveRestore.Invoke();
        DestroyDragIcon();
        IsDraging = false;
    }

    private void ReceiveDragForNow(bool value) => SetReceiveDrag(value, saveValue: false);

    /// <summary>
    /// Applies the saved choice without saving, so that a value set for one drag cannot replace it.
    /// </summary>
    private void RestoreReceiveDrag() => ReceiveDragForNow(receiveDrag);

    private void FindSurroundings()
    {
        // Both results depend on the ancestors, so they are looked up again at creation, at start
        // and on each change of parent.
        scrollRect.UpdateComponent(Rect);
        selectable = Rect.GetComponentInParent<Selectable>();
    }

    /// <summary>The owner's callbacks. Each <see cref="Component"/> is a <see cref="data"/>.</summary>
    public sealed record DataWrapper
    {
        /// <summary>Accepts a drag, or refuses it so that the swipe scrolls. Without it nothing is dragged.</summary>
        public Func<Component, PointerEvent, bool>? onBeginDrag { get; init; }

        /// <summary>Gets the dragged object's data, then this object's.</summary>
        public Action<Component, Component>? onDrop { get; init; }

        /// <summary>Runs after the drop, and also when there was none.</summary>
        public Action<Component, PointerEvent>? onEndDrag { get; init; }

        public Action<Component>? onClick { get; init; }

        public Action<Component>? onDoubleClick { get; init; }

        /// <summary>
        /// Runs during an accepted drag, before the icon is moved to the pointer.
        /// </summary>
        public Action<PointerEvent>? onDrag { get; init; }

        /// <summary>Maps the pointer's position to the icon's.</summary>
        public Func<Vector2, Vector2>? onDragCustomPosition { get; init; }

        /// <summary>Whether a press may start a hold.</summary>
        public required Func<Component, bool> checkCanDrag { get; init; }

        public Action<Component>? onPointerDown { get; init; }

        public Action<Component>? onPointerUp { get; init; }

        public Action<Component>? onPointerEnter { get; init; }

        public Action<Component>? onPointerExit { get; init; }
    }
}

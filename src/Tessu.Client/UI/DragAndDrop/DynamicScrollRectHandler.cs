/*
 * Routes one object's press and swipe either to an action of its owner or to a surrounding scroll
 * list. OnPointerDown sets performMode from the setting, and a completed hold switches it.
 * OnBeginDrag then fixes the route in performModeBegin, and OnDrag and OnEndDrag follow that
 * route. UpdateComponent must have run for scrolling to find a list. The lists are cached in a
 * static table shared by all handlers, while the gesture state belongs to each handler.
 */
namespace Tessu.UI;

/// <summary>Decides whether a swipe on one object runs its owner's action or scrolls the lists around it.</summary>
public sealed class DynamicScrollRectHandler
{
    /// <summary>
    /// Keyed by the nearest list, so that the many entries of one list share a single search.
    /// </summary>
    private static readonly Dictionary<ScrollView, CachedScrollObject> cached_data = [];

    private CachedScrollObject? cachedScrollObject;
    /// <summary>
    /// None means that no list is being scrolled, and OnDrag and OnEndDrag then pass nothing on.
    /// </summary>
    private MovementType lastMovementType = MovementType.None;
    private PerformMode performMode;
    /// <summary>
    /// Kept apart from performMode, which a release or a completed hold may change while the swipe
    /// still has to end on the route it began.
    /// </summary>
    private PerformMode performModeBegin;
    private bool isMouseHold;

    public enum PerformMode
    {
        Scroll,
        PerformAction,
    }

    public enum MovementType
    {
        Horizontal,
        Vertical,
        None,
    }

    public bool overrideScrollSetting { get; set; }

    public DynamicScrollSetting overrideSetting { get; set; } = new();

    public DynamicScrollSetting Setting => overrideScrollSetting ? overrideSetting : Config.jSONConfig.dynamicScrollRect;

    public bool haveScrollRectAsRoot => cachedScrollObject is not null;

    private ScrollView? lastScrollRect { get => field.OrNull(); set; }

    /// <summary>
    /// A delta of (3, -5) is Vertical. A tie such as (4, 4), or no movement at all, is Horizontal.
    /// </summary>
    public static MovementType GetMovementType(Vector2 delta) =>
        MathF.Abs(delta.Y) > MathF.Abs(delta.X) ? MovementType.Vertical : MovementType.Horizontal;

    /// <summary>The first of the views that scrolls along each axis.</summary>
    public static (ScrollView? horizontal, ScrollView? vertical) FindScrollRectInParent(List<ScrollView> scrollRects) =>
        (scrollRects.Find(view => view.Horizontal), scrollRects.Find(view => view.Vertical));

    /// <summary>Finds the lists around the owner. Call it whenever the owner may have moved to another.</summary>
    public void UpdateComponent(RectObject rect)
    {
        cachedScrollObject = null;
        if (rect.GetComponentInParent<ScrollView>() is not { } root)
        {
            return;
        }

        // Panels are built from the inside out, so a list may have been put into another since its entry was made.
        if (cached_data.TryGetValue(root, out cachedScrollObject) && cachedScrollObject.scrollRects.SequenceEqual(ViewsFrom(root)))
        {
            return;
        }

        List<ScrollView> views = [.. ViewsFrom(root)];
        var (horizontal, vertical) = FindScrollRectInParent(views);
        // The entry records the object that caused it to be made, which need not be the one using
        // it later.
        cached_data[root] = cachedScrollObject = new CachedScrollObject(root, rect, views, horizontal, vertical);
        GameLoop.ForgetAtStop(cached_data.Clear);
        // Entries of destroyed lists are swept out whenever one is added, so the static table does
        // not hold on to them.
        foreach (var gone in cached_data.Keys.Where(view => view.IsDestroyed).ToList())
        {
            cached_data.Remove(gone);
        }
    }

    /// <summary>The list that scrolls along an axis, or else the one that scrolls along the other.</summary>
    public (bool found, ScrollView? scrollRect) GetScrollRect(MovementType movementType)
    {
        var (horizontal, vertical) = (cachedScrollObject?.horizontal.OrNull(), cachedScrollObject?.vertical.OrNull());
        var view = movementType switch
        {
            MovementType.Horizontal => horizontal ?? vertical,
            MovementType.Vertical => vertical ?? horizontal,
            _ => null,
        };
        return (view is not null, view);
    }

    /// <summary>
    /// Goes to all the lists, because the swipe has no direction yet and the one to scroll is not
    /// picked until OnBeginDrag.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEvent pointer) =>
        cachedScrollObject?.scrollRects.ForEach(view => view.OrNull()?.OnPotentialDrag(pointer));

    public void OnPointerDown(PointerEvent pointer, Func<bool> condition, Action<PointerEvent> mouseHoldAction)
    {
        var setting = Setting;
        var dragType = setting.dragType;
        isMouseHold = false;
        // With HoldActionSwipeScroll a swipe scrolls at first and performs the action after the
        // hold; with HoldScrollSwipeAction it is the other way round. EmptyScrollSwipeDrag
        // performs the action at once and starts no hold.
        performMode = setting.GetDefaultState();
        if (!UsesHold(dragType) || !condition())
        {
            return;
        }

        HoldPressIndicator.Create(setting.waitTime, pointer.Position.WithZ(0), () =>
        {
            isMouseHold = true;
            performMode = setting.GetHoldState();
            // In the other hold type a full ring changes what a swipe will do, but there is
            // nothing to show yet.
            if (dragType == DragType.HoldActionSwipeScroll)
            {
                mouseHoldAction(pointer);
            }
        });
    }

    public void OnPointerUp(PointerEvent pointer, Func<bool> condition, Action? endMouseHold)
    {
        // The type is not asked: it may have changed since the press, whose hold must end all the same.
        if (condition())
        {
            HoldPressIndicator.Cancel();
            if (isMouseHold)
            {
                endMouseHold?.Invoke();
            }

            performMode = Setting.GetDefaultState();
        }

        // Cleared even when the condition fails, so that this hold cannot count for a later
        // release.
        isMouseHold = false;
    }

    public void OnBeginDrag(PointerEvent pointer, Func<bool> condition, Action action)
    {
        // The condition is asked only in action mode, and a refusal falls through to scrolling, so
        // a swipe the owner declines still moves the list.
        if (performMode == PerformMode.PerformAction && condition())
        {
            performModeBegin = PerformMode.PerformAction;
            action();
            return;
        }

        performModeBegin = PerformMode.Scroll;
        // A ring that filled during the scroll would run the hold's action in the middle of the
        // swipe.
        HoldPressIndicator.Cancel();
        var movementType = GetMovementType(pointer.Delta);
        if (GetScrollRect(movementType).scrollRect is { } view)
        {
            (lastMovementType, lastScrollRect) = (movementType, view);
            view.OnBeginDrag(pointer);
        }
    }

    public void OnDrag(PointerEvent pointer, Func<bool> condition, Action action)
    {
        if (performModeBegin == PerformMode.PerformAction && condition())
        {
            action();
        }
        else if (lastMovementType != MovementType.None)
        {
            lastScrollRect?.OnDrag(pointer);
        }
    }

    public void OnEndDrag(PointerEvent pointer, Func<bool> condition, Action action)
    {
        if (performModeBegin == PerformMode.PerformAction && condition())
        {
            action();
        }
        else if (lastMovementType != MovementType.None)
        {
            // The list must hear the end before it is forgotten on the next line.
            lastScrollRect?.OnEndDrag(pointer);
            (lastMovementType, lastScrollRect) = (MovementType.None, null);
        }
    }

    /// <summary>Passes the wheel on to the list that its direction picks.</summary>
    public void OnScroll(PointerEvent pointer) => GetScrollRect(GetMovementType(pointer.ScrollDelta)).scrollRect?.OnScroll(pointer);

    private static bool UsesHold(DragType type) => type is DragType.HoldActionSwipeScroll or DragType.HoldScrollSwipeAction;

    private static IEnumerable<ScrollView> ViewsFrom(ScrollView nearest)
    {
        // Each further search starts at the parent, because one from the view's own object could
        // find the same view again.
        for (var view = nearest; view is not null; view = view.SceneObject.Parent?.GetComponentInParent<ScrollView>())
        {
            yield return view;
        }
    }

    /// <summary>The lists around every object of one list, nearest first.</summary>
    private sealed record CachedScrollObject(
        ScrollView rootObject, RectObject currentObject, List<ScrollView> scrollRects, ScrollView? horizontal, ScrollView? vertical);
}

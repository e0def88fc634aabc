/*
 * Drives drag and drop with simulated mouse input on a headless host: swipes against scrolling,
 * the hold ring, dropping, clicks and drop spots. Slot builds a draggable image whose callbacks
 * write to the heard list, and Press, MoveTo and Release feed the mouse and run frames, so a test
 * reads as a gesture followed by a check of what was heard and where things are. The constructor
 * creates the resources and the main manager that slots are built on. Dispose fails a test whose
 * host collected errors.
 */
using Tessu.Core;
using Tessu.Engine.Input;
using Tessu.Engine.Platform;
using Tessu.Engine.UI;
using Tessu.UI;

namespace Tessu.Client.Tests.UI;

public sealed class DragAndDropTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> heard = [];
    private readonly RectObject hud;

    public DragAndDropTests()
    {
        // Slot takes its sprite from UIResource.instance, so this object has to exist before any
        // slot is made.
        SceneObject.Create<UIResource>();
        hud = SceneObject.Create<UIMainManager>().uiReborn;
    }

    public void Dispose()
    {
        // The errors are taken before the host goes and checked after, so a failed check still
        // leaves the host disposed.
        var errors = host.Errors;
        host.Dispose();
        Assert.Empty(errors);
    }

    /// <summary>
    /// The types differ in what a plain swipe does. EmptyScrollSwipeDrag drags if the slot accepts
    /// and scrolls if not; HoldActionSwipeScroll scrolls unless held first; HoldScrollSwipeAction
    /// is the reverse, dragging at once and scrolling after a hold.
    /// </summary>
    [Theory]
    [InlineData(DragType.EmptyScrollSwipeDrag, false, true, true)]
    [InlineData(DragType.EmptyScrollSwipeDrag, false, false, false)]
    [InlineData(DragType.HoldActionSwipeScroll, false, true, false)]
    [InlineData(DragType.HoldActionSwipeScroll, true, true, true)]
    [InlineData(DragType.HoldScrollSwipeAction, false, true, true)]
    [InlineData(DragType.HoldScrollSwipeAction, true, true, false)]
    public void A_swipe_either_drags_or_scrolls(DragType type, bool hold, bool accepts, bool drags)
    {
        var list = Widget.Create<ScrollView>(hud).Size(400, 400).Anchor(Anchor.LowerLeft, 0, 0);
        // Content five times the height of the view leaves room to scroll, so an offset of zero
        // means that the list was held still.
        list.Content.PreferredHeight = 2000;
        var slot = Slot("a", 0, type, accepts);
        slot.Rect.SetParent(list.Content);
        slot.Rect.Stretch();
        Press(50, 100, hold);
        MoveTo(50, 150);
        MoveTo(50, 250);
        // Both values must equal drags: a dragging slot leaves the list unmoved, and a scrolled
        // list means that the slot is not dragging. Doing both or neither fails.
        Assert.Equal((drags, drags), (slot.IsDraging, list.Offset == Vector2.Zero));
        Release();
        Assert.Null(HoldPressIndicator.instance);
        Assert.Null(slot.dragIconTemp);
    }

    /// <summary>
    /// The ring fills in 0.5 seconds. Cancelled at 0.3 it never calls back; at 0.6 it has already
    /// done so once, and the late Cancel must not add a second call.
    /// </summary>
    [Theory]
    [InlineData(0.3, 0)]
    [InlineData(0.6, 1)]
    public void A_hold_ring_ends_in_its_own_time_and_calls_back_only_once_full(double held, int calls)
    {
        var finished = 0;
        HoldPressIndicator.Create(0.5f, Vector3.Zero, () => finished++);
        var ring = HoldPressIndicator.instance!;
        host.Run(held);
        HoldPressIndicator.Cancel();
        Assert.Null(HoldPressIndicator.instance);

        // The ring swells and fades for a moment before it goes.
        host.Step();
        Assert.False(ring.IsDestroyed);
        host.Run(HoldPressIndicator.EndSeconds);
        Assert.True(ring.IsDestroyed);
        Assert.Equal(calls, finished);
    }

    /// <summary>
    /// The larger distance wins whatever its sign: (1, -4) is vertical as 4 exceeds 1, (-5, 2) is
    /// horizontal, and the tie (3, 3) goes to horizontal.
    /// </summary>
    [Theory]
    [InlineData(3, 3, DynamicScrollRectHandler.MovementType.Horizontal)]
    [InlineData(1, -4, DynamicScrollRectHandler.MovementType.Vertical)]
    [InlineData(-5, 2, DynamicScrollRectHandler.MovementType.Horizontal)]
    public void The_first_movement_picks_the_axis_and_a_tie_goes_across(float x, float y, DynamicScrollRectHandler.MovementType expected) =>
        Assert.Equal(expected, DynamicScrollRectHandler.GetMovementType(new Vector2(x, y)));

    [Fact]
    public void A_held_copy_is_dropped_before_the_end_even_on_a_slot_that_otherwise_refuses_input()
    {
        var (a, b) = (Slot("a", 0), Slot("b", 200));
        // This slot normally lets the pointer through. It has to take part while a drag is under
        // way and go back to refusing input afterwards, which the BlocksInput check confirms.
        b.DisableReceiveDrag();
        Press(50, 50, hold: true);
        var copy = a.dragIconTemp!;
        MoveTo(100, 50);
        MoveTo(250, 50);
        Assert.Equal(250, copy.Position.X, 0.1f);
        Release();
        // The order matters: the drop is reported to the source's callbacks before the end of the
        // drag.
        Assert.Equal(["a on b", "a end"], heard);
        Assert.False(b.GetComponent<CanvasGroup>()!.BlocksInput);
        host.Run(1.1f);
        Assert.True(copy.IsDestroyed);
    }

    [Fact]
    public void Hiding_the_source_ends_its_drag()
    {
        var (a, b) = (Slot("a", 0), Slot("b", 200));
        b.DisableReceiveDrag();
        Press(50, 50, hold: true);
        MoveTo(250, 50);
        var copy = a.dragIconTemp!;
        // The button is never released, so hiding the source is all that can end the drag, remove
        // the copy and restore the other slot.
        a.SetActive(false);
        host.Run(1.1f);
        Assert.Equal((false, true, false), (a.IsDraging, copy.IsDestroyed, b.GetComponent<CanvasGroup>()!.BlocksInput));
    }

    [Fact]
    public void A_moved_icon_is_held_where_it_was_pressed_and_stays_where_it_is_released()
    {
        var a = Slot("a", 0, DragType.EmptyScrollSwipeDrag);
        (a.dragMode, a.dragPivotMode) = (DragAbleObject.DragMode.MOVE, DragAbleObject.DragPivotMode.DYNAMIC_ON_INPUT);
        // Pressed at (75, 25) and let go at (375, 225), the icon travels (300, 200) from its start
        // at the origin. The grip point must not shift it, and the pivot reads zero at the end.
        Press(75, 25);
        MoveTo(375, 225);
        Release();
        Assert.Equal((Vector2.Zero, new Vector2(300, 200)), (a.Rect.Pivot, Vector2.Round(a.Rect.ScreenRect.Min)));
    }

    [Fact]
    public void Quick_clicks_are_a_click_then_a_double_click_then_nothing()
    {
        Slot("a", 0);
        // The three clicks follow within a fraction of a second. The second counts only as a
        // double click, and the third is swallowed instead of starting a new pair.
        for (var i = 0; i < 3; i++)
        {
            Press(50, 50);
            Release();
        }

        Assert.Equal(["click", "double"], heard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_spot_shows_and_takes_drops_only_while_open(bool open)
    {
        Slot("a", 0);
        var spot = Widget.Create<DropAbleSpot>(hud).Size(100, 100).Anchor(Anchor.LowerLeft, 200, 0);
        spot.Init(_ => heard.Add("spot"));
        spot.SetReceiveDrop(open);
        Press(50, 50, hold: true);
        MoveTo(250, 50);
        Release();
        // A closed spot hears nothing and has an alpha of 0; an open one takes the drop and has 1.
        Assert.Equal((open, open ? 1f : 0f), (heard.Contains("spot"), spot.canvasGroup.Alpha));
    }

    /// <summary>
    /// Both the check before a drag and the one at its beginning answer with accepts, so false
    /// refuses the drag throughout. The scroll override is switched on together with the type,
    /// which makes the slot use the type given here.
    /// </summary>
    private DragAbleObject Slot(string name, float x, DragType type = DragType.HoldActionSwipeScroll, bool accepts = true)
    {
        var image = Widget.Create<Image>(hud, name).Size(100, 100).Anchor(Anchor.LowerLeft, x, 0);
        image.Sprite = UIResource.instance.tessuLogo;
        var slot = image.Rect.AddComponent<DragAbleObject>();
        (slot.scrollRect.overrideScrollSetting, slot.scrollRect.overrideSetting.dragType) = (true, type);
        slot.Init(image, image, new()
        {
            checkCanDrag = _ => accepts,
            onBeginDrag = (_, _) => accepts,
            onDrop = (from, to) => heard.Add($"{from.SceneObject.Name} on {to.SceneObject.Name}"),
            onEndDrag = (_, _) => heard.Add($"{name} end"),
            onClick = _ => heard.Add("click"),
            onDoubleClick = _ => heard.Add("double"),
        });
        return slot;
    }

    /// <summary>
    /// A frame runs after each move, so two calls in a row are seen as two separate movements.
    /// </summary>
    private void MoveTo(float x, float y)
    {
        InputFeed.MouseMove(new Vector2(x, y));
        host.Step();
    }

    private void Press(float x, float y, bool hold = false)
    {
        MoveTo(x, y);
        InputFeed.KeyDown(KeyCode.Mouse0);
        // 0.4 seconds is long enough to count as a hold and 0.04 short enough to remain a click or
        // the start of a swipe.
        host.Run(hold ? 0.4f : 0.04f);
    }

    private void Release()
    {
        InputFeed.KeyUp(KeyCode.Mouse0);
        host.Step();
    }
}

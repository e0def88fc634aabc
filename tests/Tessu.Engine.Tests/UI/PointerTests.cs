/*
 * Plays mouse and keyboard input to widgets and checks which of them hear it, and in what order.
 * Listener and Draggable write each event, with their widget's name, to the list that Listen
 * shares with the test, and buttons add to the same list from Clicked. AssertHeard empties the
 * list, so each check covers only what came after the one before.
 */
using Tessu.Engine.Input;
using Tessu.Engine.UI;

namespace Tessu.Engine.Tests.UI;

public class PointerTests : WidgetTest
{
    [Fact]
    public void The_release_goes_to_the_pressed_widget_and_is_a_click_only_over_it()
    {
        Listen<Listener>("a", 100);
        MoveTo(150, 150);
        Down();
        MoveTo(500, 500);
        Up();
        AssertHeard("a enter", "a down", "a exit", "a up");

        Host.Run(1);
        Click(150, 150);
        Click(150, 150);
        Click(150, 150, KeyCode.Mouse1);
        Host.Run(1);
        Click(150, 150);
        // Only the click notes end in a digit. The two mouse buttons count apart, and Run lets
        // time pass so that the count starts at 1 again.
        Assert.Equal(["a Left 1", "a Left 2", "a Right 1", "a Left 1"], Heard.Where(entry => char.IsDigit(entry[^1])));
    }

    [Fact]
    public void A_drag_starts_past_the_threshold_drops_before_it_ends_and_is_no_click()
    {
        Listen<Draggable>("a", 100);
        Listen<Listener>("b", 300);
        MoveTo(150, 150);
        Down();
        // Five units are within the threshold; the next move passes it and brings both begin and
        // drag.
        MoveTo(155, 150);
        AssertHeard("a enter", "a down");
        MoveTo(350, 150);
        Up();
        AssertHeard("a exit", "b enter", "a begin", "a drag", "a up", "b drop of a", "a end");
    }

    [Fact]
    public void Hits_come_in_depth_order_and_respect_groups_clips_and_padding()
    {
        // The tested point is (50, 50). The sorting order lifts top over the widgets made after
        // it, and an alpha of 0 does not prevent a hit. Padding of -20 widens padded from 60 down
        // to 40, while window starts at 60 and cuts its child off outside itself.
        var top = At<Image>(0, 0, name: "top");
        top.Rect.AddComponent<Canvas>().SortingOrder = 1;
        At<Image>(0, 0, name: "unseen").Rect.AddComponent<CanvasGroup>().Alpha = 0;
        At<Image>(0, 0, name: "through").ClickThrough();
        At<Image>(60, 60, name: "padded").HitPadding = -20;
        At<Image>(60, 60, name: "window").Clipped().Holding(At<Image>(-60, -60, name: "clipped"));
        At<Image>(0, 0, name: "parent").Holding(At<Image>(0, 0, name: "child"));

        var hits = PointerRouter.RaycastAll(new Vector2(50));
        Assert.Equal(["top", "child", "parent", "padded", "unseen"], hits.Select(hit => hit.Rect.Name));
    }

    [Fact]
    public void A_button_does_not_answer_in_a_locked_group_or_after_its_list_was_dragged()
    {
        var button = Make<Button>().Size(100, 400).Also(out Image _);
        button.Clicked.Add(() => Heard.Add("click"));
        var list = At<ScrollView>(0, 0).Also(out CanvasGroup group).Holding(button);
        list.Content.AddComponent<ColumnLayout>();
        Host.Step();

        group.Interactable = false;
        Click(50, 50);
        group.Interactable = true;
        Down();
        MoveTo(50, 80);
        // The list has taken the press over as a drag, so it has moved by 80 - 50 = 30 and the
        // button no longer counts as pressed.
        Assert.Equal((30, ControlState.Hovered), (list.Offset.Y, button.State));
        Up();
        AssertHeard();

        Click(50, 50);
        AssertHeard("click");
    }

    [Fact]
    public void Walking_keys_leave_a_clicked_button_alone_until_Tab_is_pressed()
    {
        var (left, right, above) = (Key("left", 100, 100), Key("right", 300, 100), Key("above", 310, 300));
        // This one lies between left and right, and covered lies under an image, so the walk must
        // pass over both.
        Key("off", 200, 100).Interactable = false;
        Key("covered", 500, 100);
        At<Image>(500, 100);

        Click(150, 150);
        Press(KeyCode.Space, KeyCode.Return, KeyCode.RightArrow);
        AssertHeard("left");
        Assert.True(left.IsSelected);

        Press(KeyCode.Tab);
        Assert.True(right.IsSelected);
        Press(KeyCode.UpArrow, KeyCode.Space);
        Assert.True(above.IsSelected);
        // Return clicks right, not covered. Escape then ends the walk, so the last Return is not
        // heard.
        Press(KeyCode.Tab, KeyCode.RightArrow, KeyCode.RightArrow, KeyCode.Return, KeyCode.Escape, KeyCode.Return);
        AssertHeard("above", "right");
        Assert.False(Focus.IsNavigating);

        Button Key(string name, float x, float y) => At<Button>(x, y).With(button => button.Clicked.Add(() => Heard.Add(name)));
    }

    private void Listen<T>(string name, float x) where T : Listener, new() => At<T>(x, 100, name: name).Heard = Heard;

    private class Listener : Widget,
        IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IDropHandler
    {
        public List<string> Heard { get; set; } = [];

        public void OnPointerEnter(PointerEvent pointer) => Note("enter");

        public void OnPointerExit(PointerEvent pointer) => Note("exit");

        public void OnPointerDown(PointerEvent pointer) => Note("down");

        public void OnPointerUp(PointerEvent pointer) => Note("up");

        public void OnPointerClick(PointerEvent pointer) => Note($"{pointer.Button} {pointer.ClickCount}");

        public void OnDrop(PointerEvent pointer) => Note($"drop of {pointer.Dragged?.Name}");

        protected void Note(string what) => Heard.Add($"{Rect.Name} {what}");
    }

    private sealed class Draggable : Listener, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public void OnBeginDrag(PointerEvent pointer) => Note("begin");

        public void OnDrag(PointerEvent pointer) => Note("drag");

        public void OnEndDrag(PointerEvent pointer) => Note("end");
    }
}

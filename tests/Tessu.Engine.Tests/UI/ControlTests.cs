/*
 * Checks toggles, sliders, scroll views, recycling lists, the colour picker and control tints
 * through pointer input and property changes. Helpers from WidgetTest place the controls and move
 * the pointer, and listeners write to Heard, so a test can compare which changes were reported and
 * in what order. Positions are worked out by hand from the places and sizes given.
 */
using Tessu.Engine.Input;
using Tessu.Engine.UI;

namespace Tessu.Engine.Tests.UI;

public class ControlTests : WidgetTest
{
    [Fact]
    public void A_group_reports_off_before_on_and_keeps_one_on_unless_none_is_allowed()
    {
        var group = Make<ToggleGroup>();
        var (a, b) = (Member("a", 0), Member("b", 100));
        a.SetIsOnSilently(true);
        a.IsOn = true;
        Click(50, 50);
        // Nothing is heard for three reasons: the first set is silent, the second changes nothing,
        // and the click would leave the group with none on.
        AssertHeard();

        Click(150, 50);
        AssertHeard("a False", "b True");

        group.AllowsNoneOn = true;
        b.IsOn = false;
        AssertHeard("b False");
        Assert.Null(group.Active);

        Toggle Member(string name, float x) => At<Toggle>(x, 0).With(toggle =>
        {
            toggle.Group = group;
            toggle.Changed.Add(isOn => Heard.Add($"{name} {isOn}"));
        });
    }

    [Fact]
    public void A_slider_rounds_clamps_and_can_be_set_from_its_own_listener()
    {
        var slider = At<Slider>(100, 0, 200).With(it => (it.MaxValue, it.WholeNumbers) = (10, true));
        slider.Changed.Add(value =>
        {
            Heard.Add($"{value}");
            slider.Value = MathF.Min(value, 8);
        });

        MoveTo(165, 50);
        Down();
        MoveTo(900, 500);
        Up();
        // 165 is 65 of 200 along, so 3.25 rounds to 3. The far point is clamped to 10, and the
        // listener's own change to 8 is reported after it.
        AssertHeard("3", "10", "8");

        slider.SetValueSilently(6);
        slider.MaxValue = 5;
        // The silent 6 is not heard, but lowering the maximum pulls it down to 5, and that is.
        AssertHeard("5");
    }

    [Fact]
    public void A_scroll_view_follows_the_wheel_its_bar_and_a_fling_and_stays_within_its_content()
    {
        var tall = Make<Widget>().Height(1100);
        var view = At<ScrollView>(0, 0).Holding(tall);
        view.Content.AddComponent<ColumnLayout>();
        var bar = view.VerticalBar = At<Scrollbar>(200, 0, 20, 400);
        MoveTo(50, 10);
        Assert.Equal(1, bar.Value);

        InputFeed.Wheel(new Vector2(0, -1));
        Host.Step();
        Assert.Equal(view.WheelStep, view.Offset.Y);

        bar.Value = 0.75f;
        // The bar is 1 at the top and 0 at the bottom. Content of 1100 in a view of 100 can move
        // by 1000, so 0.75 stands for 250.
        Assert.Equal(250, view.Offset.Y);

        Down();
        MoveTo(50, 40);
        MoveTo(50, 70);
        Up();
        Host.Run(3);
        // The pointer moves by 60, which alone would reach 310 at most. The rest has to come from
        // the fling, which must stop by 1000.
        Assert.InRange(view.Offset.Y, 360, 1000);
        Assert.Equal(Vector2.Zero, view.Velocity);

        tall.Height(300);
        Host.Step();
        // Content of 300 leaves 200 to scroll, so the old offset is pulled back to the new end.
        Assert.Equal((200, 0), (view.Offset.Y, view.VerticalPosition));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_recycling_list_keeps_only_the_cells_in_view(int columns)
    {
        var (made, inUse) = (0, 0);
        var list = At<RecyclingList>(0, 0, 300, 200).With(it => (it.Columns, it.Gap) = (columns, 10));
        // Makes a cell, fills it for an index, and takes it back. The two counters follow how many
        // cells exist and how many are in use.
        list.SetSource(
            () => Make<Widget>().Prefer(height: 40).With(_ => made++),
            (cell, index) => (cell.Rect.Name, inUse) = ($"{index}", inUse + 1),
            _ => inUse--);
        list.Refill(10_000 * columns);

        (int, int, int)[] views = [(0, 0, 4), (75, 1, 5), (250_000, 5000, 4), (249_990, 4999, 5), (900_000, 9995, 5)];
        // Rows are 50 apart, 40 plus a gap of 10. At 75, rows 1 to 5 touch the view of 200. The
        // offset 900,000 is beyond the end and is clamped to 499,790, which makes 9995 the first
        // row.
        foreach (var (offset, firstRow, rows) in views)
        {
            list.Offset = new Vector2(0, offset);
            Host.Step();
            Assert.Equal(Enumerable.Range(firstRow * columns, rows * columns), list.Cells.Select(cell => int.Parse(cell.Name)));
            Assert.Equal(200 + list.Offset.Y - (firstRow * 50), list.Cells[0].ScreenRect.Top);
        }

        list.Refill(2);
        // No more cells were made than the fullest view needed, five rows. The shorter list also
        // returns to its start.
        Assert.Equal((5 * columns, 2, 0), (made, inUse, list.Offset.Y));
    }

    [Fact]
    public void A_colour_picker_remembers_its_hue_through_black()
    {
        var picker = At<ColorPicker>(0, 0).Holding(Make<ColorPad>().Fill());
        picker.SetColorSilently(Color.Blue);
        picker.Changed.Add(color => Heard.Add(color.ToHex()));

        picker.Color = Color.Black;
        MoveTo(50, 50);
        Down();
        MoveTo(500, 500);
        // Black has no hue of its own. Dragging beyond the pad's corner picks the fullest colour,
        // and it comes out blue only if the hue was kept.
        Assert.Equal(("000000", "0000FF"), (Heard[0], Heard[^1]));
    }

    [Fact]
    public void A_tint_that_game_code_gives_a_control_face_is_drawn_and_its_state_colour_multiplies_it()
    {
        var button = At<Button>(100, 100);
        var face = button.GetComponent<Image>()!;
        (button.TargetGraphic, face.Color) = (face, new Color(0.5f, 0.5f, 0.5f));
        Assert.InRange(RedAt(150, 150), 126, 130);

        face.Tint = new Color(0.5f, 0.5f, 0.5f);
        Assert.InRange(RedAt(150, 150), 62, 66);

        MoveTo(150, 150);
        // The pointer over the button multiplies by 1.2: 255 × 0.5 × 0.5 × 1.2 is about 77. With a
        // white tint it is 153.
        Assert.InRange(RedAt(150, 150), 75, 79);

        face.Tint = Color.White;
        Assert.InRange(RedAt(150, 150), 151, 155);

        // A state colour fades in over the frames drawn after the state changes.
        int RedAt(int x, int y)
        {
            // The first capture draws a frame in the new state, which starts the fade, and ten
            // more steps let it finish before the pixel is read.
            Host.Step();
            Host.Capture().Destroy();
            Host.Step(10);
            var picture = Host.Capture();
            var red = picture.GetPixel(x, y).R;
            picture.Destroy();
            return red;
        }
    }
}

/*
 * Runs widgets and UI helpers on a headless host and checks the text, values, positions and pixels
 * they end up with. xUnit builds a new instance for each test, so host and canvas are not shared
 * between tests. A typical widget test puts its widget on the canvas, lets frames or seconds pass
 * with Step or Run, and only then reads the result. Dispose also fails a test whose host has
 * gathered errors.
 */
using Tessu.Engine.Rendering;
using Tessu.Engine.Input;
using Tessu.Engine.Platform;
using Tessu.Engine.UI;
using Tessu.Session;
using Tessu.UI;

namespace Tessu.Client.Tests.UI;

public sealed class WidgetTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order written, so the host is up before the canvas is created;
    /// keep these two in this order.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly Canvas canvas = Canvas.Create("Canvas");

    public void Dispose()
    {
        // The errors are read before the host goes down and asserted after it, so a failing
        // assertion can't leave the host undisposed.
        var errors = host.Errors;
        host.Dispose();
        Assert.Empty(errors);
    }

    [Fact]
    public void Text_formats_nest_their_tags_and_convert_line_breaks()
    {
        // The tags nest bold, underline, colour from the outside in, and the pair \r\n becomes a
        // single break rather than two.
        Assert.Equal("<b><u><color=#FFFFFFFF>a<br>b</color></u></b>", new TextFormat("a\r\nb", true, false, true).GetTextHTML());
        // Colours are packed as red, green, blue, alpha, so 0xFF is opaque black and 0xFF0000FF
        // opaque red.
        Assert.Equal("<color=#000000FF>a</color><br><color=#FF0000FF>b</color>",
            TextFormat.Join("\n", [new TextFormat("a", 0xFF), new("b", 0xFF0000FF)]));
        Assert.Null(TextFormat.Join(",", Array.Empty<TextFormat>()));
        Assert.Equal("<color=#000000FF>a</color><color=#000000FF>b</color>", TextFormat.Join(null, [new TextFormat("a", 0xFF), new("b", 0xFF)]));
        // A format with null text adds no tags. Alone it makes the whole join null, but with
        // another after it the separator stays, hence the leading comma below.
        Assert.Null(TextFormat.Join(",", [new TextFormat(null, 0xFF)]));
        Assert.Equal(",<color=#000000FF>b</color>", TextFormat.Join(",", [new TextFormat(null, 0xFF), new("b", 0xFF)]));
    }

    [Fact]
    public void Queued_actions_wait_for_those_before_them()
    {
        var (queue, ran) = (new QueueAction(), "");
        var (a, b, c) = (queue.Create(() => ran += "a"), queue.Create(() => ran += "b"), queue.Create(() => ran += "c"));
        // Triggering c only marks it ready, as a and b still stand before it. Unregistered b adds
        // nothing even when triggered, so a's trigger runs a and then the waiting c, giving "ac"
        // and an idle queue.
        c.Trigger();
        b.Unregister();
        b.Trigger();
        Assert.Equal("", ran);
        a.Trigger();
        Assert.Equal(("ac", false), (ran, queue.Running()));
    }

    [Fact]
    public void A_session_listener_is_held_once_and_a_raise_walks_the_list_as_it_stood()
    {
        var (bus, heard) = (new SessionEvent<int>(), "");
        Action<int> b = _ => heard += "b";
        Action<int> a = _ => heard += bus.Remove(b) ? "A" : "a";
        bus.Add(b);
        bus.Add(a);
        bus.Add(b);
        // In the first raise a runs before b, removes it and adds "A", yet b is still called and
        // adds "b". The second raise finds only a, whose Remove now returns false, so it adds "a".
        bus.Invoke(0);
        bus.Invoke(0);
        Assert.Equal("Aba", heard);
    }

    /// <summary>Only a whole number moves the slider, in a field of whole numbers or not; any other text puts the minimum back.</summary>
    [Theory]
    [InlineData("42", false, 42, "42")]
    [InlineData("42", true, 42, "42")]
    [InlineData("4.5", true, 100, "0")]
    [InlineData("4.5", false, 100, "0")]
    [InlineData("0.125", false, 100, "0")]
    [InlineData("900", true, 100, "100")]
    [InlineData(" -7", true, 0, "0")]
    [InlineData("99999999999", false, 100, "0")]
    [InlineData("lots", false, 100, "0")]
    public void A_slider_takes_a_typed_whole_number(string typed, bool wholeField, float value, string shown)
    {
        var slider = Template.Create<SliderTessu>(canvas);
        if (wholeField)
        {
            slider.inputField.Kind = InputKind.Integer;
        }

        // The starting value 150 lies over the maximum and is clamped, so each case begins at 100.
        slider.Init(150, 0, 100, null);
        host.Run(0.5);
        Assert.Equal("100", slider.inputField.Text);
        // The assignment puts the typed text in the field and passes the same string to the event,
        // as ending an edit would. "900" parses and is clamped to 100, and " -7" to 0. "4.5" and
        // the number too big for an int do not parse: the field shows 0 while value stays at 100.
        slider.inputField.EditEnded.Invoke(slider.inputField.Text = typed);
        Assert.Equal((value, shown), (slider.value, slider.inputField.Text));
    }

    [Theory]
    [InlineData(false, 0.125f, "0.12")]
    [InlineData(false, 0.126f, "0.13")]
    [InlineData(true, 4.7f, "4")]
    public void A_slid_value_shows_cut_to_a_whole_number_or_rounded_to_two_decimals(bool wholeField, float slid, string shown)
    {
        var slider = Template.Create<SliderTessu>(canvas);
        if (wholeField)
        {
            slider.inputField.Kind = InputKind.Integer;
        }

        List<float> heard = [];
        slider.Init(0, 0, 10, heard.Add);
        host.Run(0.5);
        slider.slider.Value = slid;
        // The listener hears the slid value unrounded; only the shown text is shortened. 0.125 is
        // exact in binary, so it is a true tie and goes to the even digit, 0.12, while 4.7 is cut
        // to 4 rather than rounded to 5.
        Assert.Equal((slid, shown), (heard[^1], slider.inputField.Text));
    }

    [Fact]
    public void Fields_follow_one_another_downwards_and_then_leftwards()
    {
        var (left, right, below) = (Kit.Field<InputFieldTessu>(), Kit.Field<InputFieldTessu>(), Kit.Field<InputFieldTessu>());
        canvas.Holding(Kit.Column(Kit.Row(left, right), below));
        host.Step(2);
        // The upper row comes first and is counted from its right end. With the last field
        // selected, the next one wraps round to the first.
        Assert.Equal([0, 1, 2], [right.index, left.index, below.index]);
        below.Select();
        Assert.Same(right, InputFieldTessu.GetNextInputFieldTessu());
    }

    [Fact]
    public void A_long_list_reuses_its_cells()
    {
        var list = Kit.LongList(50).Size(300, 200).Also(out ScrollRectTessu cells);
        canvas.Holding(list);
        // Counts calls of the factory, not rows shown. Row 500 must appear with at most 12 cells
        // made for 1000 items, which only refilling existing cells can achieve.
        int made = 0;
        cells.InitLoopableScroll(() => Kit.Text().With(_ => made++), 1000, (cell, index) => cell.Text = $"{index}");
        host.Step(2);
        list.ScrollTo(500);
        host.Step(2);
        Assert.Contains(list.Cells, cell => cell.GetComponent<Engine.Text.Label>()!.Text == "500");
        Assert.InRange(made, 4, 12);
    }

    [Fact]
    public void An_interrupted_animation_leaves_its_object_as_it_was()
    {
        var (box, animations, completed) = (Kit.Box(Color.White), new CustomAnimation(), 0);
        canvas.Holding(box);
        animations.PlayBounceSpawn(box.Rect, 1.2f, 0, 1, () => completed++);
        host.Run(0.1);
        // Starts again while the first bounce is under way. Taking the half-grown scale as the
        // resting one would leave the box at the wrong size, and the interrupted run must still
        // call its callback, hence two completions.
        animations.PlayBounceSpawn(box.Rect, 1.2f, 0, 1, () => completed++);
        host.Run(1.1);
        Assert.Equal((Vector3.One, 2), (box.Rect.LocalScale, completed));

        var position = box.Rect.AnchoredPosition;
        animations.PlayBounceLoop(box, 30, 0.5f, 0.1f, 0.4f, fading: true, () => completed++);
        host.Run(1.3);
        // Proves the box has really moved, so that finding it back in place after Clear means
        // something.
        Assert.NotEqual(position, box.Rect.AnchoredPosition);
        animations.Clear();
        Assert.Equal((position, Color.White, 3), (box.Rect.AnchoredPosition, box.Color, completed));
    }

    [Fact]
    public void A_sprite_sheet_and_an_image_swap_are_drawn_changing_and_settle_on_their_last_sprite()
    {
        Sprite Solid(byte r, byte g, byte b) =>
            new(new Texture(4, 4, Enumerable.Repeat(new Color32(r, g, b, 255), 16).ToArray()), new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f));
        Sprite[] sheet = [Solid(220, 40, 40), Solid(40, 220, 40), Solid(40, 40, 220)];
        var (flipbook, swapped) = (Kit.Box(Color.White, 0).Size(160, 160), Kit.Box(Color.White, 0).Size(160, 160));
        (flipbook.Sprite, swapped.Sprite) = (sheet[0], sheet[0]);
        canvas.Holding(Kit.Row(flipbook, swapped));
        var animations = new CustomAnimation();
        host.Step();
        // The resting boxes are noted before anything plays, because the swapped picture changes
        // size and the samples must keep hitting the same screen spots.
        var rest = new Dictionary<Image, Rect> { [flipbook] = flipbook.Rect.ScreenRect, [swapped] = swapped.Rect.ScreenRect };
        animations.PlaySpriteSheetCount(flipbook, sheet, 4, 0, 1, null);
        animations.PlayImageSwap(swapped, sheet[2], 0.5f, 0, 0.6f, fading: true, null);

        // Just after the start, then 0.3 s on twice: the sheet has moved on a frame, and the swapped picture has shrunk off its corner and come
        // back with its new sprite.
        var looks = new[] { 0.05, 0.3, 0.3 }.Select(seconds => { host.Run(seconds); return (At(flipbook, 0.5f), At(swapped, 0.1f)); }).ToArray();
        // The samples fall at 0.05, 0.35 and 0.65 s in all, since each run adds to the last.
        Assert.NotEqual(looks[0].Item1, looks[1].Item1);
        Assert.NotEqual(looks[1].Item1, looks[2].Item1);
        Assert.NotEqual(looks[0].Item2, looks[1].Item2);
        Assert.NotEqual(looks[1].Item2, looks[2].Item2);
        host.Run(1);
        Assert.Equal((sheet[2], sheet[2], Vector3.One), (flipbook.Sprite, swapped.Sprite, swapped.Rect.LocalScale));

        // The pixel drawn at a share of the way into the picture's box at rest.
        Color32 At(Image image, float share)
        {
            var picture = host.Capture();
            var box = rest[image];
            var pixel = picture.GetPixels((int)(box.X + (box.Width * share)), (int)(box.Y + (box.Height * share)), 1, 1)[0];
            picture.Destroy();
            return pixel;
        }
    }

    [Theory]
    [InlineData(10, 20.7f, 0.5f, 32)]
    [InlineData(10, 20.7f, 0.01f, 1)]
    [InlineData(400, 37.5f, 0.5f, 32)]
    [InlineData(5, 5, 0.5f, 32)]
    public void A_count_moves_one_way_from_its_start_and_ends_exactly_on_its_target(float from, float to, float seconds, int steps)
    {
        List<float> values = [];
        IAnimateValue.AnimateValue(from, to, seconds, values.Add);
        host.Run(1);
        Assert.Equal((steps, to), (values.Count, values[^1]));
        // A count too short for more than one step delivers just the target, so its first value is
        // already the last.
        Assert.Equal(steps > 1 ? from : to, values[0]);

        // No step goes back the way it came, so a falling count never rises on its way.
        Assert.DoesNotContain(values.Zip(values.Skip(1)), pair => Math.Sign(pair.Second - pair.First) == -Math.Sign(to - from) && from != to);
    }

    [Fact]
    public void Only_a_text_too_long_for_its_box_scrolls()
    {
        var line = Template.Create<AutoScrollText>(canvas).Size(300, 44);
        line.Text = "Short";
        host.Step(2);
        Assert.False(line.scroll);
        float start = line.textObject.Rect.ScreenRect.Min.X;
        line.Text = "A very long title that no box of this width can hold";
        host.Run(1);
        // The short text's left edge serves as the start. After one second the long text has moved
        // left by SCROLLSPEED, give or take 1.5.
        Assert.Equal(start - AutoScrollText.SCROLLSPEED, line.textObject.Rect.ScreenRect.Min.X, 1.5f);
    }

    [Fact]
    public void The_countdown_turns_red_in_its_last_minute_and_then_hides()
    {
        var timer = Template.Create<TimerPanel>(canvas);
        // The length is in milliseconds. Just under 61.5 s shows as 01:01, two seconds later less
        // than a minute is left, and the last run goes past zero.
        timer.SetTimerLength(61_500);
        timer.StartTimer();
        host.Step();
        Assert.Equal(("01:01", Color.White), (timer.timerText.Text, timer.timerText.Color));
        host.Run(2);
        Assert.Equal(Theme.Danger, timer.timerText.Color);
        host.Run(60);
        Assert.False(timer.timerText.Rect.IsActive);
    }

    [Fact]
    public void The_grip_steps_through_its_presets_and_a_drag_stops_at_the_limit()
    {
        var panel = Kit.Column().Size(630, 170).Anchor(Anchor.LowerLeft);
        canvas.Holding(panel);
        var grip = Template.Create(new UIresize { targetTranformHeight = panel }, panel.Rect);
        host.Step();
        grip.ToggleSize();
        host.Run(0.3);
        Assert.Equal((420, Glyphs.CaretDown), (panel.Rect.Height, grip.resizeButton.Icon.Text));

        // The pointer must be over the grip before the button goes down, and a step must pass
        // before it moves on, so that the press lands on the grip and the move counts as a drag.
        InputFeed.MouseMove(grip.Rect.ScreenRect.Center);
        InputFeed.KeyDown(KeyCode.Mouse0);
        host.Step();
        InputFeed.MouseMove(new Vector2(300, 1000));
        host.Step(2);
        Assert.Equal(grip.maxHeight, panel.Rect.Height);
    }
}

/*
 * Drives one InputField on a headless host and checks what it holds, shows, copies and reports.
 * The constructor builds the field, logs its callbacks in events and gives it focus, so a test
 * starts ready to type. Play turns a script into queued keys and text, and Drag queues mouse
 * input; both then step the host, which is when the field gets it. Dispose closes the host and
 * fails the test if errors were logged.
 */
using Tessu.Engine.Input;
using Tessu.Engine.Platform;
using Tessu.Engine.UI;

namespace Tessu.Engine.Tests.UI;

public sealed class InputFieldTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly InputField field;
    private readonly List<string> events = [];

    public InputFieldTests()
    {
        field = Widget.Create<InputField>(Canvas.Create("Canvas").Rect);
        field.Rect.Size = new Vector2(300, 80);
        field.Selected.Add(_ => events.Add("select"));
        field.Submitted.Add(text => events.Add($"submit {text}"));
        field.EditEnded.Add(_ => events.Add("end"));
        field.Deselected.Add(_ => events.Add("deselect"));
        field.Activate();
        host.Step();
    }

    public void Dispose()
    {
        // The errors are read while the host lives and asserted after it is gone, so a failure
        // still closes it.
        string[] errors = host.Errors;
        host.Dispose();
        Assert.Empty(errors);
    }

    // Words in braces are keys, with + for Shift and ^ for Control; the others are typed.
    [Theory]
    [InlineData("aที่b {LeftArrow} {LeftArrow} x", "axที่b")]
    [InlineData("aที่ {Backspace}", "aที")]
    [InlineData("a👩‍🌾 {Backspace}", "a")]
    [InlineData("ที่b {Home} {Delete}", "b")]
    [InlineData("abcd {+LeftArrow} {+LeftArrow} {^X} {Home} {^V} {^V}", "cdcdab")]
    [InlineData("one_two {^Backspace} six {^LeftArrow} {+End} ten", "one ten")]
    [InlineData("a {^A} a b {^A} {RightArrow} <b>", "ab<b>")]
    public void Editing_goes_by_whole_characters(string script, string expected)
    {
        // ที่ is one letter with two marks, three chars in all: an arrow or Delete passes it
        // whole, while Backspace takes just the last mark, yet removes the joined emoji whole. In
        // the last row RightArrow collapses the selection to its end, so <b> is added after "ab"
        // as plain text.
        Play(script);
        Assert.Equal(expected, field.Text);
    }

    /// <summary>
    /// Filtering comes before the limit: "-0a.2.5-" becomes "-0.25" and is then cut to four chars.
    /// After "ab", ที่ would need three more chars and pass the limit of 4, so it is dropped whole,
    /// and the c behind it is not taken either. A limit of 0 sets none.
    /// </summary>
    [Theory]
    [InlineData(InputKind.Integer, 0, "-1a2-.๓3", "-123")]
    [InlineData(InputKind.Decimal, 4, "-0a.2.5-", "-0.2")]
    [InlineData(InputKind.Text, 4, "abที่c", "ab")]
    [InlineData(InputKind.Text, 0, "one\r\ntwo\0\n", "one two")]
    public void Pasted_text_is_filtered_and_limited(InputKind kind, int limit, string pasted, string expected)
    {
        (field.Kind, field.CharacterLimit, host.TextEntry.Clipboard) = (kind, limit, pasted);
        Play("{^V}");
        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void A_password_is_neither_shown_nor_copied_and_read_only_text_is_only_copied()
    {
        field.Kind = InputKind.Password;
        // Three whole characters give three bullets, though the text has five chars. ^X leaves the
        // text as it is.
        Play("aที่b {^A} {^C} {^X}");
        Assert.Equal(("aที่b", "•••", ""), (field.Text, field.TextLabel.Text, host.TextEntry.Clipboard));

        (field.Kind, field.IsReadOnly) = (InputKind.Text, true);
        Play("{^A} {^X} z {Backspace}");
        Assert.Equal(("aที่b", "aที่b"), (field.Text, host.TextEntry.Clipboard));
    }

    [Fact]
    public void Enter_submits_and_ends_editing_unless_a_listener_goes_on()
    {
        // Return takes the focus away, so "lost" goes nowhere; the later "hi!" proves it.
        Play("hi {Return} lost");
        Assert.Equal(["select", "submit hi", "end", "deselect"], events);
        Assert.Null(host.TextEntry.CaretArea);

        // This listener runs during the submit, but its "select" comes after "end" and "deselect":
        // the old editing is finished before the new one starts. The ! then lands behind the kept
        // text.
        field.Submitted.Add(_ => field.Activate());
        field.Activate();
        events.Clear();
        Play("{Return} !");
        Assert.Equal(["submit hi", "end", "deselect", "select"], events);
        Assert.Equal("hi!", field.Text);
    }

    [Fact]
    public void A_listener_may_rewrite_the_text_while_it_changes()
    {
        // Assigning Text inside Changed must settle: at three chars or fewer the listener assigns
        // the same text again. "abcdef" becomes "abc", Backspace leaves "ab", and z makes "abz".
        field.Changed.Add(text => field.Text = text.Length > 3 ? text[..3] : text);
        Play("abcdef {Backspace} z");
        Assert.Equal("abz", field.Text);
        // All eight chars stay, so this call does not reach the listener, yet the label follows
        // without a step.
        field.SetTextSilently("too long");
        Assert.Equal("too long", field.TextLabel.Text);
    }

    [Fact]
    public void A_composition_is_shown_but_counts_only_once_committed()
    {
        Play("ab {LeftArrow}");
        float caretBefore = host.TextEntry.CaretArea!.Value.X;
        // The composition sits at the caret, between a and b. While it is open, Return neither
        // submits nor ends editing; the text typed next replaces it.
        InputFeed.Composition("さくら");
        Play("{Return}");
        Assert.Equal(("ab", "aさくらb", true), (field.Text, field.TextLabel.Text, field.IsFocused));
        Assert.True(host.TextEntry.CaretArea!.Value.X > caretBefore + 50);
        Play("桜");
        Assert.Equal(("a桜b", "a桜b"), (field.Text, field.TextLabel.Text));
    }

    [Fact]
    public void The_caret_moves_between_lines_and_stays_in_view()
    {
        field.IsMultiLine = true;
        // The third Return leaves the caret on an empty fourth line. Two moves up reach 22, and
        // two down come back to the empty line for y.
        Play("11 {Return} 22 {Return} 33 {Return} {UpArrow} {UpArrow} {End} x {DownArrow} {DownArrow} y");
        Assert.Equal("11\n22x\n33\ny", field.Text);
        Assert.True(field.Rect.ScreenRect.Contains(host.TextEntry.CaretArea!.Value.Center));

        (field.IsMultiLine, field.Text) = (false, new string('w', 100));
        host.Step();
        Assert.Equal(field.Rect.ScreenRect.Right, host.TextEntry.CaretArea!.Value.X, 1f);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(100)]
    public void A_line_longer_than_the_field_shows_its_end_where_the_caret_is(int length)
    {
        // Scrolled by more than its own width, the text's rectangle lies wholly left of the field, but its last letters are in it.
        (field.TextLabel.Color, field.Text) = (Color.Red, new string('w', length));
        host.Step();
        var end = field.Rect.ScreenRect;
        var picture = host.Capture();
        int ink = picture.GetPixels((int)end.Right - 60, (int)end.Y, 60, (int)end.Height).Count(pixel => pixel is { R: > 200, G: < 50 });
        picture.Destroy();
        Assert.True(ink > 50, $"{ink} red pixels at the field's right end");
    }

    [Theory]
    [InlineData(InputKind.Text, false)]
    [InlineData(InputKind.Text, true)]
    [InlineData(InputKind.Password, false)]
    [InlineData(InputKind.Integer, false)]
    [InlineData(InputKind.Decimal, false)]
    public void No_run_of_keys_breaks_the_field_or_its_limit(InputKind kind, bool multiLine)
    {
        (field.Kind, field.IsMultiLine, field.CharacterLimit) = (kind, multiLine, 40);
        string[] words = ("{LeftArrow} {+LeftArrow} {^LeftArrow} {+RightArrow} {^RightArrow} {UpArrow} {+DownArrow} {Home} {+End} {Return} "
            + "{Backspace} {^Backspace} {Delete} {^A} {^X} {^V} - 12 . a_b _ น้ำ \u0E48 เ 👩‍🌾 🇹🇭 さくらさくら <b>").Split(' ');
        // The fixed seed gives the same run of keys each time, so a failure can be repeated.
        var dice = new Random(5);
        for (int i = 0; i < 3000; i++)
        {
            // A Return may have ended editing in the last turn, and the next word would then be
            // lost.
            field.Activate();
            InputFeed.Composition(dice.Next(20) == 0 ? "か" : "");
            Play(words[dice.Next(words.Length)]);
            // One range checks two rules: the caret is not past the end, and the text is not over
            // 40 chars.
            Assert.InRange(field.Text.Length, field.CaretPosition, 40);
            // Half-typed numbers such as "-" or "." are allowed. The last pattern fails on half of
            // a surrogate pair, which a cut through an emoji would leave.
            Assert.Matches(kind switch
            {
                InputKind.Integer => "^-?[0-9]*$",
                InputKind.Decimal => @"^-?[0-9]*\.?[0-9]*$",
                _ => @"^(\P{Cs}|[\uD800-\uDBFF][\uDC00-\uDFFF])*$",
            }, field.Text);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_letter_of_a_quick_burst_reaches_the_field(bool composing)
    {
        // A quick typist's keys overlap, each going down with its letter before the last is up, and several letters come in one
        // frame. A Thai keyboard's keys carry the Latin letters beside their own; an input method may show each letter first.
        const string line = "สวัสดีค่ะ ไปไหม";
        KeyCode[] keys = [KeyCode.L, KeyCode.Semicolon, KeyCode.Y, KeyCode.L, KeyCode.F, KeyCode.B, KeyCode.Alpha8, KeyCode.J, KeyCode.T, KeyCode.Space,
            KeyCode.W, KeyCode.Z, KeyCode.W, KeyCode.E, KeyCode.S];
        for (int i = 0; i < line.Length; i++)
        {
            InputFeed.KeyDown(keys[i]);
            if (composing)
            {
                InputFeed.Composition($"{line[i]}");
            }

            InputFeed.Text($"{line[i]}");
            if (i > 0)
            {
                InputFeed.KeyUp(keys[i - 1]);
            }
        }

        InputFeed.KeyUp(keys[^1]);
        // The bound of 100 frames makes a queue that never empties fail at the assert instead of
        // hanging.
        for (int frame = 0; frame < 100 && !InputFeed.IsEmpty; frame++)
        {
            host.Step();
        }

        host.Step();
        Assert.Equal((line, line), (field.Text, field.TextLabel.Text));
    }

    [Fact]
    public void Dragging_selects_and_a_click_elsewhere_ends_editing()
    {
        field.Text = "fresh bread";
        // A point just inside a letter's lower left corner puts the caret before it, so 2 to 8
        // takes the letters 2 to 7, "esh br".
        Drag(ScreenPointOf(2), ScreenPointOf(8));
        Assert.Equal("esh br", field.SelectedText);
        Drag(Vector2.Zero, Vector2.Zero);
        Assert.Equal(["select", "end", "deselect"], events);

        Vector2 ScreenPointOf(int index) =>
            field.TextLabel.Info.Characters[index].Bounds.Transformed(field.TextLabel.Rect.LocalToScreen).Min + Vector2.One;
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        InputFeed.MouseMove(from);
        InputFeed.KeyDown(KeyCode.Mouse0);
        InputFeed.MouseMove(to);
        InputFeed.KeyUp(KeyCode.Mouse0);
        host.Step(4);
    }

    private void Play(string script)
    {
        // Words are split at spaces, so a typed space is written _, and two spaces in a row would
        // throw at word[0].
        foreach (string word in script.Split(' '))
        {
            if (word[0] == '{')
            {
                KeyCode[] modifiers = word[1] switch { '+' => [KeyCode.LeftShift], '^' => [KeyCode.LeftControl], _ => [] };
                KeyCode[] keys = [.. modifiers, Enum.Parse<KeyCode>(word.Trim('{', '}', '+', '^'))];
                Array.ForEach(keys, InputFeed.KeyDown);
                // All the keys are down before the first goes up, so a modifier is held when its
                // key is pressed.
                Array.ForEach(keys, InputFeed.KeyUp);
            }
            else
            {
                InputFeed.Text(word.Replace('_', ' '));
            }

            host.Step(2);
        }
    }
}

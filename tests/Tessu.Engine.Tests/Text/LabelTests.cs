/*
 * Checks that a label sizes itself to its text and does not shape it again without need. The
 * constructor puts one label, 200 wide and free to grow in height, on a canvas. The tests change
 * it, step the host so that layout runs, then read its height or count drawn pixels.
 */
using Tessu.Engine.Platform;
using Tessu.Engine.Text;
using Tessu.Engine.UI;

namespace Tessu.Engine.Tests.Text;

public sealed class LabelTests : IDisposable
{
    private readonly HeadlessHost host = new(1280, 720);
    private readonly Label label;

    public LabelTests()
    {
        label = Widget.Create<Label>(Canvas.Create("Canvas").Rect);
        label.Rect.Size = new Vector2(200, 0);
        label.Rect.FitsHeight = true;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_label_grows_with_its_text_and_a_copy_is_independent()
    {
        label.Text = "Fresh bread until noon!";
        var copy = label.Rect.Clone(label.Rect.Parent).GetComponent<Label>()!;
        label.Text = "Closed";
        host.Step();
        Assert.Equal(label.FontSize * Font.LineHeight, label.Rect.Height, 0.01f);
        // The copy keeps the longer text, which wraps to two lines at width 200, while "Closed"
        // takes one.
        Assert.Equal(2 * label.Rect.Height, copy.Rect.Height, 0.01f);
    }

    [Fact]
    public void Recolouring_and_revealing_text_shape_nothing()
    {
        label.Text = "<b>Hello</b> สวัสดี";
        host.Step();
        // Read after the first step, so the label's own first shaping is not counted.
        int shaped = TextBlock.ShapeCount;
        // No characters, a few, and more than the text has: the red area must grow from nothing.
        int[] ink = [.. new[] { 0, 3, 100 }.Select(InkOfFirst)];
        Assert.True(ink[0] == 0 && ink[1] > 0 && ink[2] > ink[1]);
        Assert.Equal(shaped, TextBlock.ShapeCount);

        // Sets the text to a new string with equal content, so a label that compares by reference
        // would shape again and fail the count.
        int InkOfFirst(int characters)
        {
            (label.Text, label.Color, label.MaxVisibleCharacters) = (new string(label.Text), Color.Red, characters);
            host.Step();
            return host.Capture().GetPixels().Count(pixel => pixel is { R: > 200, G: < 50 });
        }
    }
}

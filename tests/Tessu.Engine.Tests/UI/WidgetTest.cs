/*
 * Gives UI tests a host, a canvas and helpers for input. MoveTo, Down and Up each queue one input
 * and step one frame, and Press and Click are built from them, so an assert can follow at once.
 * Heard gathers what widgets report until AssertHeard compares and empties it.
 */
using Tessu.Engine.Input;
using Tessu.Engine.Platform;
using Tessu.Engine.UI;

namespace Tessu.Engine.Tests.UI;

/// <summary>A 1920x1080 screen with one canvas, and a player's hands. Any logged error fails the test.</summary>
public abstract class WidgetTest : IDisposable
{
    protected HeadlessHost Host { get; } = new();

    protected Canvas Canvas { get; }

    protected List<string> Heard { get; } = [];

    /// <summary>
    /// Property initializers run first, so Host exists before the canvas is made.
    /// </summary>
    protected WidgetTest() => Canvas = Canvas.Create("Canvas");

    public void Dispose()
    {
        // The errors are read before the host is disposed and asserted last, so a failure still
        // closes it.
        var errors = Host.Errors;
        Host.Dispose();
        Assert.Empty(errors);
    }

    /// <summary>
    /// The widget has no parent until a call such as Holding places it.
    /// </summary>
    protected static T Make<T>() where T : Widget, new() => Widget.Create<T>();

    /// <summary>A widget that the pointer can hit, at a box of the screen.</summary>
    protected T At<T>(float x, float y, float width = 100, float height = 100, string? name = null) where T : Widget, new()
    {
        var widget = Widget.Create<T>(Canvas.Rect, name).Size(width, height).Anchor(Anchor.LowerLeft, x, y);
        // The pointer hits a widget through its Image; At<Image> keeps the one it already is.
        widget.Rect.GetOrAddComponent<Image>();
        return widget;
    }

    protected void MoveTo(float x, float y)
    {
        InputFeed.MouseMove(new Vector2(x, y));
        Host.Step();
    }

    protected void Down(KeyCode key = KeyCode.Mouse0)
    {
        InputFeed.KeyDown(key);
        Host.Step();
    }

    protected void Up(KeyCode key = KeyCode.Mouse0)
    {
        InputFeed.KeyUp(key);
        Host.Step();
    }

    protected void Press(params KeyCode[] keys)
    {
        foreach (var key in keys)
        {
            Down(key);
            Up(key);
        }
    }

    protected void Click(float x, float y, KeyCode button = KeyCode.Mouse0)
    {
        MoveTo(x, y);
        Press(button);
    }

    protected void AssertHeard(params string[] expected)
    {
        Assert.Equal(expected, Heard);
        Heard.Clear();
    }
}

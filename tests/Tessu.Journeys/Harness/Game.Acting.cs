using Tessu.Engine.UI;

namespace Tessu.Journeys;

// The player's hands. Everything goes through the input path, so a covered or disabled control cannot be used.
public sealed partial class Game
{
    private const int DragSteps = 8;
    private const double DoubleClickGap = 0.5;

    private (double Time, Vector2 Point) lastClick = (double.MinValue, default);

    /// <summary>Clicks the control that carries exactly this caption, once it is in reach.</summary>
    public Game Click(string caption) =>
        ClickAt(Reach(() => VisibleLabels.Where(label => PlainText(label) == caption.Trim()).Select(label => label.Rect), $"\"{caption}\""));

    public Game Click(int textId) => Click(Markup().Replace(Language.GetText(textId), ""));

    public Game Click(Widget widget) => ClickAt(PointOn(widget));

    /// <summary>Clicks the active object of that name, for a control without a caption.</summary>
    public Game ClickNamed(string name) => ClickAt(Reach(() => Scene.Objects().OfType<RectObject>().Where(rect => rect.Name == name), name));

    public Game RightClick(Widget widget) => MoveMouse(PointOn(widget)).Press(KeyCode.Mouse1);

    public Game DoubleClick(Widget widget) => Click(widget).Press(KeyCode.Mouse0);

    public Game Hover(Widget widget) => MoveMouse(PointOn(widget));

    /// <summary>A single click at a screen point: it waits long enough after one in the same place not to make a double click.</summary>
    public Game ClickAt(Vector2 point)
    {
        Until(() => Vector2.Distance(point, lastClick.Point) > 20 || Clock.RealTime - lastClick.Time > DoubleClickGap);
        MoveMouse(point).Press(KeyCode.Mouse0);
        lastClick = (Clock.RealTime, point);
        return this;
    }

    public Game MoveMouse(Vector2 point)
    {
        InputFeed.MouseMove(point);
        return Step();
    }

    public Game Drag(Widget from, Widget to, double holdSeconds = 0) => Drag(PointOn(from), to.Rect.ScreenRect.Center, holdSeconds);

    /// <param name="holdSeconds">How long the button is held still before the pointer moves.</param>
    public Game Drag(Vector2 from, Vector2 to, double holdSeconds = 0)
    {
        MoveMouse(from).KeyDown(KeyCode.Mouse0).Pass(holdSeconds);
        for (var i = 1; i <= DragSteps; i++)
        {
            MoveMouse(Vector2.Lerp(from, to, (float)i / DragSteps));
        }

        return KeyUp(KeyCode.Mouse0);
    }

    /// <summary>Turns the wheel where the pointer is; positive is away from the player.</summary>
    public Game Wheel(float notches)
    {
        InputFeed.Wheel(new Vector2(0, notches));
        return Step();
    }

    public Game KeyDown(KeyCode key)
    {
        InputFeed.KeyDown(key);
        return Step();
    }

    public Game KeyUp(KeyCode key)
    {
        InputFeed.KeyUp(key);
        return Step();
    }

    public Game Press(KeyCode key) => KeyDown(key).KeyUp(key);

    public Game Hold(KeyCode key, double seconds) => KeyDown(key).Pass(seconds).KeyUp(key);

    /// <summary>Types into whatever has the keyboard.</summary>
    public Game Type(string text)
    {
        InputFeed.Text(text);
        return Step();
    }

    /// <summary>Clicks into a field and replaces what it holds.</summary>
    public Game Fill(Widget field, string text) =>
        Click(field).KeyDown(KeyCode.LeftControl).Press(KeyCode.A).KeyUp(KeyCode.LeftControl).Press(KeyCode.Backspace).Type(text);

    /// <summary>A screen point at which the widget takes the pointer, once it is in reach.</summary>
    public Vector2 PointOn(Widget widget) => Reach(() => [widget.Rect], widget.ToString());

    /// <summary>Whether a click now would reach the widget, without waiting for it.</summary>
    public bool InReach(Widget widget) => IsInReach(widget.Rect);

    private static bool IsInReach(RectObject target)
    {
        var control = target.GetComponentInParent<Selectable>();
        var owner = control?.SceneObject ?? (target.GetComponentInParent<IPointerClickHandler>() as Component)?.SceneObject ?? target;
        return target.IsActive && target.InheritedAlpha > 0.3f && control?.IsInteractable != false
            && PointerRouter.HitTest(target.ScreenRect.Center)?.SceneObject.IsWithin(owner) == true;
    }

    /// <summary>Waits until one of the candidates is uncovered, enabled and at rest, scrolling to it if a list hides it.</summary>
    private Vector2 Reach(Func<IEnumerable<RectObject>> candidates, string what)
    {
        Vector2? point = null;
        Until(IsSettled, what: $"{what} to be in reach");
        return point!.Value;

        bool IsSettled()
        {
            var (before, found) = (point, candidates().ToList());
            point = found.LastOrDefault(IsInReach)?.ScreenRect.Center;
            if (point is null && found.Count > 0)
            {
                ScrollTowards(found[^1]);
            }

            return point is { } now && before is { } then && Vector2.Distance(now, then) < 1;
        }
    }

    private static void ScrollTowards(RectObject target)
    {
        var centre = target.ScreenRect.Center;
        if (target.Parent?.GetComponentInParent<ScrollView>()?.Rect.ScreenRect is { } view && !view.Inflate(-view.Height / 8).Contains(centre))
        {
            var isSideways = centre.X < view.Left || centre.X > view.Right;
            InputFeed.MouseMove(view.Center);
            InputFeed.Wheel(new Vector2(0, MathF.CopySign(0.3f, isSideways ? view.Center.X - centre.X : centre.Y - view.Center.Y)));
        }
    }
}

using System.Text.RegularExpressions;
using Tessu.Engine.UI;

namespace Tessu.Journeys;

// What the player can see.
public sealed partial class Game
{
    /// <summary>Every text of the interface that is showing, without its markup.</summary>
    public IEnumerable<string> VisibleTexts => VisibleLabels.Select(PlainText).Where(text => text.Length > 0);

    private static IEnumerable<Label> VisibleLabels =>
        Scene.FindComponents<Label>().Where(label => label.IsActiveAndEnabled && label.Alpha * label.Rect.InheritedAlpha > 0.05f);

    /// <summary>Whether some text on the screen contains this.</summary>
    public bool Sees(string part) => VisibleTexts.Any(text => text.Contains(Markup().Replace(part, "")));

    public bool Sees(int textId) => Sees(Language.GetText(textId));

    public Game UntilSeen(string part) => Until(() => Sees(part), what: $"the text \"{part}\"");

    public Game UntilSeen(int textId) => UntilSeen(Language.GetText(textId));

    /// <summary>Waits for an active component, such as a panel.</summary>
    public T Find<T>(Func<T, bool>? matches = null) where T : Component =>
        WaitFor(() => Scene.FindComponents<T>().FirstOrDefault(found => !found.SceneObject.IsDoomed && (matches?.Invoke(found) ?? true)), typeof(T).Name);

    public bool Has<T>() where T : Component => Scene.FindComponent<T>() is not null;

    /// <summary>Waits until no such component is active.</summary>
    public Game UntilGone<T>() where T : Component => Until(() => !Has<T>(), what: $"{typeof(T).Name} to go");

    /// <summary>
    /// How far a widget's look moves over some frames drawn a tenth of a second apart, as the player sees it: the change in a
    /// colour channel, 0 to 255, that a fortieth of the widget's box on the screen reaches between the two frames that differ most.
    /// The box is where the widget stands at the first frame, so that a widget that moves away changes it too.
    /// </summary>
    public int DrawnChange(RectObject rect, int frames = 4, double apart = 0.1) => DrawnChange(rect.ScreenRect, frames, apart);

    /// <summary>How far the look of a box of the screen moves over some frames, as for a widget's box.</summary>
    public int DrawnChange(Rect box, int frames = 4, double apart = 0.1)
    {
        var looks = new List<Color32[]>();
        for (var i = 0; i < frames; i++)
        {
            looks.Add(i == 0 ? DrawnPixels(box) : Pass(apart).DrawnPixels(box));
        }

        return (from a in looks from b in looks select Change(a, b)).Max();
    }

    /// <summary>The change in a colour channel, 0 to 255, that a fortieth of the pixels of one box reaches between two frames.</summary>
    public static int Change(Color32[] a, Color32[] b)
    {
        var changes = a.Zip(b, (x, y) => Math.Max(Math.Abs(x.R - y.R), Math.Max(Math.Abs(x.G - y.G), Math.Abs(x.B - y.B))));
        return changes.OrderDescending().ElementAt(a.Length / 40);
    }

    /// <summary>
    /// How a window's opening is drawn: the change, as in <see cref="Change"/>, from the frame drawn now to the one a tenth of a second
    /// later, and from that one to the frame drawn once the window has settled, in the four corners of its box at rest, inside its
    /// padding, where nothing of its own content moves.
    /// </summary>
    public (int Early, int Late) DrawnOpening(RectObject window, double settle = 0.5) => Opening(DrawnScreens(settle), window.ScreenRect);

    /// <summary>The whole screen drawn now, a tenth of a second later and once things have settled.</summary>
    public Color32[][] DrawnScreens(double settle = 0.5)
    {
        var screen = new Rect(0, 0, Journey.ScreenWidth, Journey.ScreenHeight);
        return [DrawnPixels(screen), Pass(0.1).DrawnPixels(screen), Pass(settle).DrawnPixels(screen)];
    }

    /// <summary>The change of <see cref="DrawnOpening"/> in the corners of a box, over screens drawn by <see cref="DrawnScreens"/>.</summary>
    public static (int Early, int Late) Opening(Color32[][] frames, Rect box)
    {
        const int Inset = 6, Side = 12;
        var corners = (from x in new[] { box.X + Inset, box.X + box.Width - Inset - Side }
                       from y in new[] { box.Y + Inset, box.Y + box.Height - Inset - Side }
                       from dy in Enumerable.Range(0, Side)
                       from dx in Enumerable.Range(0, Side)
                       select (Math.Clamp((int)x + dx, 0, Journey.ScreenWidth - 1), Math.Clamp((int)y + dy, 0, Journey.ScreenHeight - 1))).ToList();
        var looks = frames.Select(frame => corners.Select(at => frame[(at.Item2 * Journey.ScreenWidth) + at.Item1]).ToArray()).ToArray();
        return (Change(looks[0], looks[1]), Change(looks[1], looks[2]));
    }

    /// <summary>The same change along a box's top and bottom edges, clear of its rounded corners, where a border is drawn.</summary>
    public static (int Early, int Late) Edges(Color32[][] frames, Rect box, int width = 2)
    {
        var edge = (from y in new[] { (int)MathF.Ceiling(box.Y), (int)(box.Y + box.Height) - width }
                    from dy in Enumerable.Range(0, width)
                    from x in Enumerable.Range((int)box.X + 16, Math.Max(1, (int)box.Width - 32))
                    select (Math.Clamp(x, 0, Journey.ScreenWidth - 1), Math.Clamp(y + dy, 0, Journey.ScreenHeight - 1))).ToList();
        var looks = frames.Select(frame => edge.Select(at => frame[(at.Item2 * Journey.ScreenWidth) + at.Item1]).ToArray()).ToArray();
        return (Change(looks[0], looks[1]), Change(looks[1], looks[2]));
    }

    /// <summary>The pixels of a box of the screen in a frame drawn now, row by row from the bottom.</summary>
    public Color32[] DrawnPixels(Rect box)
    {
        var picture = Host.Capture();
        var (x, y) = ((int)MathF.Max(0, MathF.Round(box.X)), (int)MathF.Max(0, MathF.Round(box.Y)));
        var width = Math.Clamp((int)(box.Width + 0.1f), 1, picture.Width - x);
        var height = Math.Clamp((int)(box.Height + 0.1f), 1, picture.Height - y);
        var pixels = picture.GetPixels(x, y, width, height);
        picture.Destroy();
        return pixels;
    }

    /// <summary>
    /// How far what stands in a box of one whole screen, drawn by <see cref="DrawnPixels"/>, has moved in another: the shift in
    /// pixels, up to the reach on each side, that lines the moved screen up best with the box of the first, as a shaken board or a
    /// jumping banner is found against itself at rest. A tie goes to no shift.
    /// </summary>
    public static (int X, int Y) Shift(Color32[] rest, Color32[] moved, Rect box, int reachX, int reachY)
    {
        const int Step = 4;
        var (width, height) = (Journey.ScreenWidth, Journey.ScreenHeight);
        var (left, right) = (Math.Max((int)box.X, reachX), Math.Min((int)(box.X + box.Width), width - reachX));
        var (bottom, top) = (Math.Max((int)box.Y, reachY), Math.Min((int)(box.Y + box.Height), height - reachY));
        long Apart(int dx, int dy)
        {
            long sum = 0;
            for (var y = bottom; y < top; y += Step)
            {
                for (var x = left; x < right; x += Step)
                {
                    var (a, b) = (rest[(y * width) + x], moved[((y + dy) * width) + x + dx]);
                    sum += Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
                }
            }

            return sum;
        }

        var (best, least) = ((X: 0, Y: 0), Apart(0, 0));
        for (var dy = -reachY; dy <= reachY; dy++)
        {
            for (var dx = -reachX; dx <= reachX; dx++)
            {
                if (Apart(dx, dy) is var apart && apart < least)
                {
                    (best, least) = ((dx, dy), apart);
                }
            }
        }

        return best;
    }

    private static string PlainText(Label label) => (label.RichText ? Markup().Replace(label.Text, "") : label.Text).Trim();

    [GeneratedRegex("<[^<>]*>")]
    private static partial Regex Markup();
}

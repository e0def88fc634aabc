using System.Globalization;

namespace Tessu.Core;

/// <summary>
/// A check of the screen layout on a device: it watches the resolution, the interface's scale and one rectangle, and on request
/// masks everything outside a fixed rectangle.
/// </summary>
public sealed class Dorv : Component
{
    private static readonly Rect CutOut = new(200, 500, 300, 100);

    public static Dorv? instance { get => field.OrNull(); private set; }

    /// <summary>The interface whose scale is watched.</summary>
    public Canvas? canvasScaler { get; set; }

    public float scaleFactor { get; private set; }

    /// <summary>The rectangle whose corners are watched.</summary>
    public RectObject? rectTransform { get; set; }

    public Vector3[] worldcorners { get; } = new Vector3[4];

    public Vector2Int currentResolution { get; private set; }

    public Vector2Int currentResolution2 { get; private set; }

    /// <summary>Masks the screen outside the test rectangle.</summary>
    public void sdfsadfadsf()
    {
        var size = Screen.Size;
        GameManager.DebugLogWarning(string.Format(CultureInfo.InvariantCulture, "Screen.width {0} Screen.height {1}", size.X, size.Y));
        Xxx(new Rect(0, 0, size.X, size.Y), CutOut);
    }

    /// <summary>Four strips under the HUD that cover the canvas rectangle outside the cut-out.</summary>
    public SceneObject? Xxx(Rect canvas, Rect cut)
    {
        if (Scene.Find(UIMainManager.HudCanvasName) is not { } hud)
        {
            return null;
        }

        var test = new RectObject("TEST", hud) { LocalPosition = Vector3.Zero, LocalScale = Vector3.One };
        Strip("LEFT", new Vector2(cut.X - canvas.X, canvas.Height), new Vector2(canvas.X, canvas.Y));
        Strip("RIGHT", new Vector2(canvas.X + canvas.Width - cut.X - cut.Width, canvas.Height), new Vector2(cut.X + cut.Width, canvas.Y));
        Strip("TOP", new Vector2(cut.Width, canvas.Y + canvas.Height - cut.Y - cut.Height), new Vector2(cut.X, cut.Y + cut.Height));
        Strip("BOTTOM", new Vector2(cut.Width, cut.Y - canvas.Y), new Vector2(cut.X, canvas.Y));
        return test;

        void Strip(string name, Vector2 size, Vector2 lowerLeft)
        {
            var strip = new RectObject(name, test) { Size = size, AnchoredPosition = lowerLeft - ((canvas.Size - size) / 2) };
            strip.AddComponent<Image>();
        }
    }

    protected override void OnCreated() => instance = this;

    protected override void OnUpdate()
    {
        if (canvasScaler is { } canvas)
        {
            scaleFactor = canvas.ScaleFactor;
        }

        if (rectTransform is { } rect)
        {
            rect.GetWorldCorners().CopyTo(worldcorners, 0);
        }

        currentResolution = Screen.Size;
        currentResolution2 = new Vector2Int(Screen.Width, Screen.Height);
    }
}

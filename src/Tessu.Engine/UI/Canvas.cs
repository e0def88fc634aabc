using Tessu.Engine.Platform;
using Tessu.Engine.Rendering;

namespace Tessu.Engine.UI;

public enum CanvasMode
{
    /// <summary>Covers the screen, over every camera; world positions in it are screen pixels.</summary>
    Overlay,

    /// <summary>Covers its camera's view, sorted among the world's renderers. Only that camera draws it, whatever layers it sees.</summary>
    Camera,

    /// <summary>Stands in the world like any other object.</summary>
    World,
}

/// <summary>
/// Draws the graphics on and under its object, in sibling order, and lets the pointer hit them. A canvas inside another
/// keeps that one's mode and scale, but is sorted on its own and escapes its clipping.
/// </summary>
public sealed class Canvas : Widget, IScreenOverlay
{
    private static readonly List<Canvas> Live = [];
    private static readonly List<Canvas> Sorted = [];

    [NotCopied] private bool isListedAsOverlay;

    public CanvasMode Mode { get => Outer?.Mode ?? field; set => Change(ref field, value); }

    /// <summary>The camera that shows a canvas that is not an overlay; the main one unless set.</summary>
    public Camera? Camera { get => field.OrNull() ?? Outer?.Camera ?? Camera.Main; set => Change(ref field, value); }

    /// <summary>The canvas is scaled so that at least this many units always fit the screen. Without it a unit is a pixel.</summary>
    public Vector2? ReferenceSize { get; set => Change(ref field, value); } = Screen.Reference;

    /// <summary>Enlarges everything further.</summary>
    public float Zoom { get; set => Change(ref field, value); } = 1;

    /// <summary>Orders it among the world's renderers; overlays have none.</summary>
    public int SortingLayer { get; set => Change(ref field, value); }

    public int SortingOrder { get; set => Change(ref field, value); }

    /// <summary>Whether the pointer can hit anything in it.</summary>
    public bool TakesInput { get; set; } = true;

    /// <summary>Screen pixels to one unit of a canvas that covers the screen; 1 in the world.</summary>
    public float ScaleFactor => Outer?.ScaleFactor ?? (Mode == CanvasMode.World ? 1 : ScaleFor(PixelSize));

    public Matrix3x2 WorldToScreen =>
        Mode != CanvasMode.Overlay && Camera is { } camera ? camera.WorldToPixels(camera.PixelSize) : Matrix3x2.Identity;

    /// <summary>The enabled canvases in drawing order. The list is reused by the next call.</summary>
    internal static List<Canvas> BackToFront
    {
        get
        {
            Sorted.Clear();
            foreach (var canvas in Live)
            {
                var index = canvas.TakesInput ? Sorted.Count : -1;
                while (index > 0 && Sorted[index - 1].Rank.CompareTo(canvas.Rank) > 0)
                {
                    index--;
                }

                if (index >= 0)
                {
                    Sorted.Insert(index, canvas);
                }
            }

            return Sorted;
        }
    }

    private Canvas? Outer => SceneObject?.Parent?.GetComponentInParent<Canvas>();

    private (bool IsOverlay, int Layer, int Order) Rank { get; set; }

    private Vector2 PixelSize => Mode == CanvasMode.Camera && Camera is { } camera ? camera.PixelSize : Screen.Size;

    /// <summary>Makes a canvas on a new rectangle.</summary>
    public static Canvas Create(string name, int sortingOrder = 0, CanvasMode mode = CanvasMode.Overlay, SceneObject? parent = null) =>
        new RectObject(name, parent).AddComponent(new Canvas { Mode = mode, SortingOrder = sortingOrder });

    /// <summary>Brings every canvas to the size of its screen and lays out whatever changed. Runs each frame before drawing.</summary>
    public static void UpdateLayout()
    {
        for (var i = 0; i < Live.Count; i++)
        {
            Live[i].CoverScreen();
        }

        LayoutQueue.Flush();
    }

    void IScreenOverlay.Draw(DrawList list) => CanvasPainter.Draw(Rect, list);

    internal static void Raycast(Vector2 screenPoint, List<Graphic> hits, int limit)
    {
        var canvases = BackToFront;
        for (var i = canvases.Count - 1; i >= 0 && hits.Count < limit; i--)
        {
            var canvas = canvases[i];
            var isOnScreen = canvas.Mode == CanvasMode.Overlay || (canvas.Camera is { Target: null, IsActiveAndEnabled: true } camera
                && (canvas.Mode == CanvasMode.Camera || camera.SeesLayer(canvas.Rect.Layer)));
            if (isOnScreen && CanvasGroup.AllowsInput(canvas.Rect) && Matrix3x2.Invert(canvas.WorldToScreen, out var toWorld))
            {
                CollectHits(canvas.Rect, Vector2.Transform(screenPoint, toWorld), hits, limit);
            }
        }
    }

    internal static void Reset()
    {
        Sorted.Clear();
        LayoutQueue.Reset();
        PointerRouter.Reset();
        Discs.Reset();
    }

    /// <summary>Whether a child is drawn and hit as part of its parent's canvas.</summary>
    internal static bool Includes(SceneObject child) =>
        child is { IsActiveSelf: true, IsDoomed: false } && child.GetComponent<Canvas>() is null;

    protected override void OnEnabled()
    {
        Live.Add(this);
        Register();
    }

    protected override void OnDisabled()
    {
        Live.Remove(this);
        Register();
    }

    protected override void OnParentChanged() => Register();

    private static void CollectHits(SceneObject target, Vector2 worldPoint, List<Graphic> hits, int limit)
    {
        if (CanvasGroup.On(target) is { BlocksInput: false } || !Matrix3x2.Invert(target.LocalToWorld2D, out var toLocal))
        {
            return;
        }

        var point = Vector2.Transform(worldPoint, toLocal);
        if (RectClip.On(target)?.Area.Contains(point) ?? true)
        {
            for (var i = target.Children.Count - 1; i >= 0 && hits.Count < limit; i--)
            {
                if (Includes(target.Children[i]))
                {
                    CollectHits(target.Children[i], worldPoint, hits, limit);
                }
            }
        }

        foreach (var component in target.Components)
        {
            if (component is Graphic { IsActiveAndEnabled: true, CatchesPointer: true } graphic
                && hits.Count < limit && graphic.IsHit(point))
            {
                hits.Add(graphic);
            }
        }
    }

    private float ScaleFor(Vector2 pixels) =>
        MathF.Max(Zoom * (ReferenceSize is { } size ? MathF.Min(pixels.X / size.X, pixels.Y / size.Y) : 1), 0.01f);

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        if (IsActiveAndEnabled)
        {
            Register();
            Live.FindAll(inner => inner != this && inner.Rect.IsWithin(Rect)).ForEach(inner => inner.Register());
        }
    }

    /// <summary>Hands the drawing to the overlays or to the cameras, whichever the mode calls for.</summary>
    private void Register()
    {
        var isOverlay = Mode == CanvasMode.Overlay;
        var wasListed = isListedAsOverlay;
        isListedAsOverlay = isOverlay && IsActiveAndEnabled;
        if (isListedAsOverlay != wasListed)
        {
            (wasListed ? (Action<IScreenOverlay>)RenderPipeline.RemoveOverlay : RenderPipeline.AddOverlay)(this);
        }

        var isInWorld = !isOverlay && IsActiveAndEnabled;
        if ((isInWorld ? Rect.GetOrAddComponent<CanvasRenderer>() : GetComponent<CanvasRenderer>()) is { } renderer)
        {
            (renderer.Enabled, renderer.SortingLayer, renderer.SortingOrder) = (isInWorld, SortingLayer, SortingOrder);
        }

        Rank = (isOverlay, isOverlay ? 0 : SortingLayer, SortingOrder);
        if (IsActiveAndEnabled)
        {
            CoverScreen();
        }
    }

    private void CoverScreen()
    {
        if (Mode == CanvasMode.World || Outer is not null)
        {
            return;
        }

        var (pixels, scale) = (PixelSize, ScaleFor(PixelSize));
        var camera = Mode == CanvasMode.Camera ? Camera : null;
        var unit = camera is null ? scale : scale * 2 * camera.OrthographicSize / pixels.Y;
        Rect.Size = pixels / scale;
        Rect.WorldScale = new Vector3(unit);
        Rect.Angle = camera?.SceneObject.Angle ?? 0;
        Rect.Position = (camera?.SceneObject.Position.XY ?? (pixels / 2)).WithZ(Rect.Position.Z);
    }
}

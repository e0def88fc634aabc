namespace Tessu.Story;

/// <summary>
/// Dims the screen everywhere but a hole around one target, and decides whether taps reach the target through the hole. Four
/// blockers tile the overlay around the hole; a fifth, invisible, lies over it.
/// </summary>
public sealed class FakeInvertedMask : Component
{
    private const float FadeSeconds = 0.2f;
    private const float FrameWidth = 6;
    private const float FrameRadius = 24;

    private readonly Vector2[] offsetRectWorldCorner = new Vector2[4];
    private readonly ClickBlocker[] rects = new ClickBlocker[4];
    private bool isInitilized;
    private bool isNewTarget;
    private Tween? fade;

    /// <summary>The target; none until the first step aims the mask.</summary>
    public RectObject? targetRect { get => field.OrNull(); set; }

    /// <summary>The overlay's rect, which the outer blockers tile.</summary>
    public RectObject? root { get; set; }

    /// <summary>The margin around the target, half on each side.</summary>
    public Vector2 sizePadding { get; private set; } = new(100, 100);

    public Camera? main => UIMainManager.Instance.mainCamera;

    public Canvas? rootCanvas { get; private set; }

    public bool convertTargetWorldToScreenPoint { get; private set; }

    public Color currentMaskColor { get; private set; }

    public static Color activeMaskColor { get; } = ColorOf(0, 0, 0, 200);

    public static Color inActiveMaskColor { get; } = ColorOf(0, 0, 0, 0);

    /// <summary>The mask's own rect: the frame drawn round the hole.</summary>
    public RectObject Rect => (RectObject)SceneObject;

    public ClickBlocker clickBlocker { get; private set; } = null!;

    public Image offsetRect { get; private set; } = null!;

    public IReadOnlyList<ClickBlocker> Blockers => rects;

    /// <summary>Each channel clamped to 0..1 and kept to the nearest of 256 steps, ties to even, as an 8-bit colour holds it.</summary>
    public static Color ColorOf(float r, float g, float b, float a) => new(Step(r / 255), Step(g / 255), Step(b / 255), Step(a / 255));

    public static float Step(float channel) => MathF.Round(MathUtil.Clamp01(channel) * 255, MidpointRounding.ToEven) / 255;

    public static float GetSizeDeltaX(IReadOnlyList<Vector2> corners) => corners[3].X - corners[0].X;

    public static float GetSizeDeltaY(IReadOnlyList<Vector2> corners) => corners[1].Y - corners[0].Y;

    /// <summary>Makes the outer blockers; later calls do nothing.</summary>
    public void Initilize()
    {
        if (isInitilized || root is null)
        {
            return;
        }

        isInitilized = true;
        for (var i = 0; i < rects.Length; i++)
        {
            rects[i] = new ClickBlocker(root, $"rect{i + 1}");
        }

        PaddingUpdate();
        SetMaskAlpha(activeMaskColor);
    }

    public void SetCallBack(Action? callback)
    {
        clickBlocker.SetCallBack(callback);
        Array.ForEach(rects, blocker => blocker?.SetCallBack(callback));
    }

    /// <summary>With true the target can be used through the hole and the rest is dimmed; with false every tap is caught.</summary>
    public void AllowCenterClickThrough(bool value)
    {
        clickBlocker.AllowClickThrough(value);
        FadeMaskAlpha(value ? activeMaskColor : inActiveMaskColor);
    }

    public void SetMaskAlpha(Color color)
    {
        currentMaskColor = new Color(Step(color.R), Step(color.G), Step(color.B), Step(color.A));
        foreach (var blocker in rects.Where(blocker => blocker is not null))
        {
            blocker.image.Color = currentMaskColor;
        }

        offsetRect.BorderColor = Theme.Highlight.WithAlpha(currentMaskColor.A > 0 ? 1 : 0);
    }

    public void FadeMaskAlpha(Color target)
    {
        fade?.Kill();
        var from = currentMaskColor;
        fade = Tween.Value(0, 1, FadeSeconds, t => SetMaskAlpha(Color.Lerp(from, target, t))).SetLink(this);
    }

    /// <summary>The outer blockers catch taps half the padding into the margin, so only the target itself stays open.</summary>
    public void PaddingUpdate()
    {
        var (px, py) = (sizePadding.X / 2, sizePadding.Y / 2);
        foreach (var blocker in rects.Where(blocker => blocker is not null))
        {
            blocker.image.HitPadding = new Edges(-px, -py, -px, -py);
        }
    }

    public void SetTarget(RectObject? rect) => targetRect = rect;

    public Canvas? canvas() => rootCanvas;

    /// <summary>Waits until the mask has been laid round its target at least once more.</summary>
    public IEnumerator<Wait> WaitForRectUpdate()
    {
        isNewTarget = true;
        yield return Wait.Until(() => !isNewTarget);
        yield return Wait.EndOfFrame;
    }

    /// <summary>Lays the frame and the four blockers round the target, in the overlay's own proportions.</summary>
    public void CreateRectAroundIt()
    {
        if (root is null || targetRect is not { } target || !UpdateAllPosition(target))
        {
            return;
        }

        var size = root.Size;
        var pad = new Vector2(sizePadding.X / 2 / MathF.Max(size.X, 1), sizePadding.Y / 2 / MathF.Max(size.Y, 1));
        // A target by the screen's edge, as the top buttons are, keeps its frame whole inside the screen rather than cut by it.
        var inset = new Vector2(FrameWidth / MathF.Max(size.X, 1), FrameWidth / MathF.Max(size.Y, 1));
        var low = Vector2.Max(root.ScreenToNormalized(offsetRectWorldCorner[0]) - pad, inset);
        var targetTop = root.ScreenToNormalized(offsetRectWorldCorner[2]).Y;
        var high = Vector2.Min(root.ScreenToNormalized(offsetRectWorldCorner[2]) + pad, Vector2.One - inset);

        // A target in a window keeps its frame under the window's title row, so that the frame runs through no title; the top
        // blocker then catches taps only as far down as the frame, leaving the whole target open.
        if (TitleRowBottom(target) is { } titleBottom && root.ScreenToNormalized(new Vector2(0, titleBottom)).Y is var under && under < high.Y)
        {
            high.Y = MathF.Max(under, targetTop);
        }

        var (px, py) = (sizePadding.X / 2, sizePadding.Y / 2);
        rects[2].image.HitPadding = new Edges(-px, -py, -px, -MathF.Min(py, MathF.Max(0, (high.Y - targetTop) * size.Y)));
        Rect.Span(low, high);
        rects[0].rectTransform.Span(Vector2.Zero, new Vector2(low.X, 1));
        rects[1].rectTransform.Span(new Vector2(high.X, 0), Vector2.One);
        rects[2].rectTransform.Span(new Vector2(low.X, high.Y), new Vector2(high.X, 1));
        rects[3].rectTransform.Span(new Vector2(low.X, 0), new Vector2(high.X, low.Y));
        isNewTarget = false;
    }

    protected override void OnCreated()
    {
        offsetRect = GetComponent<Image>() ?? SceneObject.AddComponent<Image>();
        (offsetRect.Color, offsetRect.CatchesPointer) = (Color.Clear, false);
        (offsetRect.BorderWidth, offsetRect.CornerRadius) = (FrameWidth, FrameRadius);
        (Rect.Pivot, Rect.AnchorMin, Rect.AnchorMax) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);
        clickBlocker = new ClickBlocker(Rect, "centerClickBlocker");
        clickBlocker.MakeHidden();
    }

    protected override void OnStart() => Initilize();

    protected override void OnLateUpdate() => CreateRectAroundIt();

    protected override void OnDestroyed()
    {
        fade?.Kill();
        foreach (var blocker in rects.Where(blocker => blocker is not null))
        {
            blocker.rectTransform.Destroy();
        }
    }

    /// <summary>Where the title row of the window that holds the target ends on the screen; none outside a window or within that row.</summary>
    private static float? TitleRowBottom(RectObject target)
    {
        for (var holder = target.Parent; holder is not null; holder = holder.Parent)
        {
            if (holder is RectObject window && window.GetComponent<WindowStacking>() is not null)
            {
                var title = window.Children.OfType<RectObject>().FirstOrDefault(child => child.Name == Kit.HeaderName && child.IsActive);
                return title is null || target.IsWithin(title) ? null : title.ScreenRect.Y;
            }
        }

        return null;
    }

    /// <summary>The target's corners on the screen, lower left, upper left, upper right, lower right; a target in the world through the game camera.</summary>
    private bool UpdateAllPosition(RectObject target)
    {
        rootCanvas = root?.Canvas;
        var targetCanvas = target.Canvas;
        convertTargetWorldToScreenPoint = targetCanvas is null || targetCanvas.Mode == CanvasMode.World;
        if (convertTargetWorldToScreenPoint)
        {
            if (main is not { } camera)
            {
                return false;
            }

            var world = target.GetWorldCorners();
            for (var i = 0; i < 4; i++)
            {
                offsetRectWorldCorner[i] = camera.WorldToScreen(world[i]);
            }

            var (min, max) = (Vector2.Min(offsetRectWorldCorner[0], offsetRectWorldCorner[2]), Vector2.Max(offsetRectWorldCorner[0], offsetRectWorldCorner[2]));
            (offsetRectWorldCorner[0], offsetRectWorldCorner[1], offsetRectWorldCorner[2], offsetRectWorldCorner[3]) =
                (min, new Vector2(min.X, max.Y), max, new Vector2(max.X, min.Y));
            return true;
        }

        var screen = target.ScreenRect;
        (offsetRectWorldCorner[0], offsetRectWorldCorner[1], offsetRectWorldCorner[2], offsetRectWorldCorner[3]) =
            (screen.Min, new Vector2(screen.Min.X, screen.Max.Y), screen.Max, new Vector2(screen.Max.X, screen.Min.Y));
        return true;
    }

    /// <summary>One part of the mask that catches taps: a rect with an image and a group, stretched over its parent.</summary>
    public sealed class ClickBlocker
    {
        public ClickBlocker(RectObject parent, string name)
        {
            rectTransform = new RectObject(name, parent);
            rectTransform.Stretch();
            image = rectTransform.AddComponent<Image>();
            canvasGroup = rectTransform.AddComponent<CanvasGroup>();
            button = rectTransform.AddComponent<TapCatcher>();
            button.Tapped = () => onClick?.Invoke();
        }

        public RectObject rectTransform { get; }

        public Image image { get; }

        public CanvasGroup canvasGroup { get; }

        public TapCatcher button { get; }

        public Action? onClick { get; private set; }

        public void MakeHidden() => canvasGroup.Alpha = 0;

        public void AllowClickThrough(bool value) => (canvasGroup.BlocksInput, canvasGroup.Interactable) = (!value, !value);

        public void SetCallBack(Action? callback) => onClick = callback;
    }
}

/// <summary>Hears a tap on its object, with no look of its own.</summary>
public sealed class TapCatcher : Component, IPointerClickHandler
{
    public Action? Tapped { get; set; }

    public void OnPointerClick(PointerEvent pointer) => Tapped?.Invoke();
}

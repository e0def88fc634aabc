namespace Tessu.Core;

/// <summary>Eases the camera's size between its bounds by wheel, pinch and two optional buttons. A larger level shows more.</summary>
public sealed class Zoom : Component
{
    public const float DEFAULT_MIN_ZOOM = 150;
    public const float DEFAULT_MAX_ZOOM = 500;
    public const float DEFAULT_ZOOM = 260;

    private const float SMOOTING_TIME = 0.1f;
    private const float PINCH_ZOOM_MULTIPLIER = 1;
    private const float SCROLL_MULTIPLER = 20;
    public const float defaultCamHeight = 420;

    /// <summary>Hears <see cref="scaled_text_size"/> at every step of a transition.</summary>
    public static readonly Signal<float> OnScaledValueChange = new();

    /// <summary>Hears the size at which each transition ends.</summary>
    public static readonly Signal<float> OnZoomLevelChange = new();

    public static bool zoomable = true;

    /// <summary>The camera's size over <see cref="DEFAULT_ZOOM"/>.</summary>
    public static float scaled_text_size;

    /// <summary>Where wheel and pinch count; the whole screen when there is none.</summary>
    public RectObject? zoomAbleArea;

    private Camera cam = null!;
    private Routine? routine;
    private bool inSide;

    public static Zoom? Instance { get => field.OrNull(); private set; }

    public float zoomLevel { get; private set; } = defaultCamHeight;

    public float minZoom { get; private set; } = DEFAULT_MIN_ZOOM;

    public float maxZoom { get; private set; } = DEFAULT_MAX_ZOOM;

    public RectObject? zoomButtonRect { get => field.OrNull(); private set; }

    public bool ShowZoomButton
    {
        get;
        set
        {
            field = value;
            if (!value)
            {
                zoomButtonRect?.Destroy();
                zoomButtonRect = null;
            }
            else if (zoomButtonRect is null && UIMainManager.Instance?.mainUI is { } hud)
            {
                CreateButtons(hud);
            }
        }
    }

    /// <summary>Ignored below the minimum.</summary>
    public void SetMaxZoom(int maximum) => SetBounds(minZoom, maximum, isAllowed: maximum >= minZoom);

    public void ResetMaxZoom() => SetBounds(minZoom, DEFAULT_MAX_ZOOM);

    /// <summary>Ignored above the maximum.</summary>
    public void SetMinZoom(int minimum) => SetBounds(minimum, maxZoom, isAllowed: minimum <= maxZoom);

    public void ResetMinZoom() => SetBounds(DEFAULT_MIN_ZOOM, maxZoom);

    /// <summary>The transition from the camera's size to the latest level.</summary>
    public IEnumerator<Wait> ChangeZoomLevel()
    {
        var start = cam.OrthographicSize;
        var elapsed = 0f;
        while (elapsed < SMOOTING_TIME)
        {
            elapsed += Clock.Delta;
            var t = MathUtil.Clamp01(elapsed / SMOOTING_TIME);
            cam.OrthographicSize = MathUtil.Lerp(start, zoomLevel, t * t * (3 - 2 * t));
            PublishScale();
            yield return Wait.EndOfFrame;
        }

        OnZoomLevelChange.Invoke(zoomLevel);
        cam.OrthographicSize = zoomLevel;
    }

    protected override void OnCreated() => Instance = this;

    /// <summary>Without a camera there is no scale to hear; the next zoom publishes its own.</summary>
    protected override void OnDestroyed() => scaled_text_size = 0;

    protected override void OnStart()
    {
        cam = Map.MainCamera!;
        PublishScale();
        cam.OrthographicSize = defaultCamHeight;
        Config.AddLoadCompleteEvent(() => ShowZoomButton = Config.ShowZoomButton);
    }

    protected override void OnLateUpdate()
    {
        ReadPinch();

        // A list under the pointer keeps the wheel to itself.
        if (Mouse.Wheel.Y != 0 && zoomable && IsInArea(Mouse.Position) && EventDispatch.Find<IScrollHandler>(PointerRouter.Hovered) is null)
        {
            ZoomBy(-SCROLL_MULTIPLER * Mouse.Wheel.Y);
        }
    }

    /// <summary>The two buttons stand side by side with the HUD's skills, over them, so that they stack with its other groups there.</summary>
    private void CreateButtons(MainUI hud)
    {
        var buttons = Row(
            Gap.Small,
            RoundButton(Glyphs.Plus, () => ZoomBy(-SCROLL_MULTIPLER), Theme.ControlHeight).Named("ZoomIn"),
            RoundButton(Glyphs.Minus, () => ZoomBy(SCROLL_MULTIPLER), Theme.ControlHeight).Named("ZoomOut")).Named("ZoomButtons");
        hud.HoldInLowerRight(buttons);
        zoomButtonRect = buttons.Rect;
    }

    private void ReadPinch()
    {
        if (Touches.All is not [var a, var b] || !zoomable)
        {
            inSide = false;
            return;
        }

        inSide |= IsInArea(a.Position) && IsInArea(b.Position);
        if (inSide)
        {
            var closedBy = Vector2.Distance(a.Position - a.Delta, b.Position - b.Delta) - Vector2.Distance(a.Position, b.Position);
            ZoomBy(closedBy * PINCH_ZOOM_MULTIPLIER);
        }
    }

    private bool IsInArea(Vector2 screenPoint) => zoomAbleArea.OrNull()?.ContainsScreenPoint(screenPoint) ?? true;

    private void SetBounds(float minimum, float maximum, bool isAllowed = true)
    {
        if (isAllowed)
        {
            (minZoom, maxZoom) = (minimum, maximum);
        }

        if (zoomLevel < minZoom || zoomLevel > maxZoom)
        {
            ZoomBy(0);
        }
    }

    private void ZoomBy(float change)
    {
        // New bounds stop a running transition too, lest its end snap the size ahead and the newer one pull it back.
        routine?.Stop();
        zoomLevel = MathUtil.Clamp(zoomLevel + change, minZoom, maxZoom);
        routine = StartRoutine(ChangeZoomLevel());
    }

    private void PublishScale() => OnScaledValueChange.Invoke(scaled_text_size = cam.OrthographicSize / DEFAULT_ZOOM);
}

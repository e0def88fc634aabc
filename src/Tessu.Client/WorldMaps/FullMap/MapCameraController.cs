namespace Tessu.WorldMaps;

/// <summary>
/// The base of the two map views, the full-screen map and the world map: a camera of its own that drags, zooms and glides, and
/// the rule that only one view is open at a time.
/// </summary>
public abstract class MapCameraController : Panel, IDragHandler, IEndDragHandler, IScrollHandler
{
    public const float SMOOTING_TIME = 0.2f;
    public const float SCROLL_MULTIPLER = 30;
    public const float ZOOM_VALUE_TICK = 3;
    public const float DEFAULT_ZOOM = 1024;

    private Routine? zoomRoutine;
    private Routine? moveRoutine;

    public enum MapDisplayType
    {
        FULL_SCREEN_MAP = 0,
        WORLD_MAP = 1,
    }

    public static MapCameraController? instance { get => field.OrNull(); private set; }

    /// <summary>Whether the wheel zooms.</summary>
    public static bool zoomable { get; set; } = true;

    public MapCamera mapCamera { get; } = new();

    public float scrollSensitivity { get; set; } = 3;

    public MapDisplayType mapDisplayType { get; protected set; }

    public float min_zoom { get; set; } = 540;

    public float max_zoom { get; set; }

    public Vector3Int mapSizeInTile { get; protected set; }

    public Camera? mainCamera { get => field.OrNull(); private set; }

    /// <summary>The target size; setting it glides there.</summary>
    public float ZoomLevel
    {
        get;
        set
        {
            field = value;
            zoomRoutine?.Stop();
            zoomRoutine = StartRoutine(ChangeZoomLevel());
        }
    } = DEFAULT_ZOOM;

    /// <summary>The area that catches the drag and shows the content.</summary>
    protected abstract RectObject Viewport { get; }

    /// <summary>What the camera looks at.</summary>
    protected abstract RectObject Content { get; }

    /// <summary>Marks that keep their size on the screen whatever the zoom.</summary>
    protected virtual IEnumerable<SceneObject> UprightMarks => [];

    public static void CloseAllMap() => instance?.Destroy();

    /// <summary>With none open, false and the first type: test the result, not the type.</summary>
    public static bool IsMapOpen(out MapDisplayType mapDisplayType)
    {
        mapDisplayType = instance?.mapDisplayType ?? default;
        return instance is not null;
    }

    public void Init(MapDisplayType mapDisplayType) => this.mapDisplayType = mapDisplayType;

    public void SetCameraPosition(float x, float y, float z, bool ignore)
    {
        var target = new Vector3(x, y, z);
        moveRoutine?.Stop();
        if (ignore)
        {
            mapCamera.Position = target;
            return;
        }

        moveRoutine = StartRoutine(ChangeCamPosition(target));
    }

    public virtual void OnPointerDrag(PointerEvent pointer)
    {
        var delta = LocalDelta(pointer);
        mapCamera.Position -= new Vector3(delta * scrollSensitivity, 0);
    }

    public virtual void OnPointerEnd(PointerEvent pointer)
    {
    }

    public void OnPointerScroll(PointerEvent pointer)
    {
        if (zoomable && pointer.ScrollDelta.Y != 0)
        {
            ZoomLevel = Clamp(ZoomLevel - (SCROLL_MULTIPLER * pointer.ScrollDelta.Y));
        }
    }

    public void ZoomButton(bool zoomIn) => ZoomLevel = Clamp(ZoomLevel + ((zoomIn ? -1 : 1) * ZOOM_VALUE_TICK * SCROLL_MULTIPLER));

    /// <summary>A view whose largest size is under the smallest has the largest for both, so that zooming in never zooms out.</summary>
    public float Clamp(float zoom) => Clamp(zoom, min_zoom, max_zoom);

    public static float Clamp(float zoom, float min, float max) => Math.Clamp(zoom, Math.Min(min, max), max);

    public virtual void Destroy()
    {
        if (instance == this)
        {
            instance = null;
        }

        SceneObject.Destroy();
    }

    void IDragHandler.OnDrag(PointerEvent pointer) => OnPointerDrag(pointer);

    void IEndDragHandler.OnEndDrag(PointerEvent pointer) => OnPointerEnd(pointer);

    void IScrollHandler.OnScroll(PointerEvent pointer) => OnPointerScroll(pointer);

    protected override void OnCreated()
    {
        mainCamera = GameManager.MainCamera;
        instance = this;
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    protected override void OnLateUpdate() => mapCamera.Apply(Viewport, Content, UprightMarks);

    /// <summary>Switches the game's camera and zoom off while the view is up, and back on after.</summary>
    protected void SetWorldCamera(bool mapShown)
    {
        Zoom.zoomable = !mapShown;
        mapCamera.Enabled = mapShown;
        mainCamera?.Enabled = !mapShown;
    }

    private Vector2 LocalDelta(PointerEvent pointer) =>
        Viewport.ScreenToLocal(pointer.Position) - Viewport.ScreenToLocal(pointer.Position - pointer.Delta);

    private IEnumerator<Wait> ChangeZoomLevel()
    {
        float from = mapCamera.OrthographicSize;
        for (float t = 0; t < SMOOTING_TIME;)
        {
            t += Clock.Delta;
            float u = Math.Clamp(t / SMOOTING_TIME, 0, 1);
            mapCamera.OrthographicSize = from + ((ZoomLevel - from) * ((3 * u * u) - (2 * u * u * u)));
            yield return Wait.EndOfFrame;
        }

        mapCamera.OrthographicSize = ZoomLevel;
    }

    private IEnumerator<Wait> ChangeCamPosition(Vector3 target)
    {
        var from = mapCamera.Position;
        for (float t = 0; t < SMOOTING_TIME;)
        {
            t += Clock.Delta;
            mapCamera.Position = Vector3.Lerp(from, target, Math.Clamp(t / SMOOTING_TIME, 0, 1));
            yield return Wait.EndOfFrame;
        }

        mapCamera.Position = target;
    }
}

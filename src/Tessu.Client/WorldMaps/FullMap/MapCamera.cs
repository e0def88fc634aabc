namespace Tessu.WorldMaps;

/// <summary>
/// The orthographic camera of a map view. It looks at the view's content, which holds a picture in its own pixels: the size is
/// half the height that fits in the viewport, and the position is the point of the content at the viewport's middle.
/// </summary>
public sealed class MapCamera
{
    public Vector3 Position { get; set; }

    public float OrthographicSize { get; set; } = MapCameraController.DEFAULT_ZOOM;

    public bool Enabled { get; set; }

    public Color BackgroundColor { get; set; } = Theme.Well;

    /// <summary>How many viewport units one content pixel takes.</summary>
    public float ScaleIn(RectObject viewport) => viewport.Size.Y / 2 / MathF.Max(1, OrthographicSize);

    /// <summary>Lays the content out as the camera sees it, with the icons kept at their own size.</summary>
    public void Apply(RectObject viewport, RectObject content, IEnumerable<SceneObject> upright)
    {
        float scale = ScaleIn(viewport);
        content.LocalScale = new Vector3(scale, scale, 1);
        content.AnchoredPosition = -new Vector2(Position.X, Position.Y) * scale;
        foreach (var icon in upright)
        {
            icon.LocalScale = new Vector3(1 / scale, 1 / scale, 1);
        }
    }

    /// <summary>The content point under a point of the viewport, measured from the viewport's middle.</summary>
    public Vector2 ContentPoint(RectObject viewport, Vector2 local) => new Vector2(Position.X, Position.Y) + (local / ScaleIn(viewport));
}

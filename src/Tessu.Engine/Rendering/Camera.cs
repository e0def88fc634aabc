using Tessu.Engine.Platform;

namespace Tessu.Engine.Rendering;

/// <summary>Looks at the world along z, without perspective. While enabled it is drawn every frame; its scale is ignored.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>The first enabled camera whose object is tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main => RenderPipeline.Cameras.Find(camera => camera.SceneObject.Tag == MainTag);

    /// <summary>Half the height of the view, in units. The <see cref="LightCamera"/> follows it.</summary>
    public float OrthographicSize
    {
        get;
        set
        {
            field = value;
            LightCamera?.OrthographicSize = value;
        }
    } = Screen.Reference.Y / 2f;

    /// <summary>One bit for each object layer that the camera sees.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>Whether the picture starts as <see cref="BackgroundColor"/>, or over what earlier cameras drew.</summary>
    public bool ClearsBackground { get; set; } = true;

    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>Cameras with a target are drawn first, then those of the screen; within each, the lower depth first.</summary>
    public float Depth { get; set; }

    /// <summary>The texture drawn into; the screen when there is none.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>A camera whose picture multiplies this one's, so that white leaves it unchanged. It is not drawn by itself.</summary>
    public Camera? LightCamera { get => field.OrNull(); set; }

    public Vector2 PixelSize => Target?.Size ?? new Vector2(Screen.Width, Screen.Height);

    public float Aspect => PixelSize.X / PixelSize.Y;

    /// <summary>The box around the part of the world in view.</summary>
    public Rect WorldBounds => ViewBounds(PixelSize);

    /// <summary>A world point in pixels from the bottom left of the picture.</summary>
    public Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, WorldToPixels(PixelSize));

    public Vector2 WorldToScreen(Vector3 world) => WorldToScreen(world.XY);

    public Vector2 ScreenToWorld(Vector2 screen) => Vector2.Transform(screen, PixelsToWorld(PixelSize));

    /// <summary>A world point as a share of the picture, from (0, 0) at the bottom left to (1, 1).</summary>
    public Vector2 WorldToViewport(Vector2 world) => WorldToScreen(world) / PixelSize;

    public Vector2 ViewportToWorld(Vector2 viewport) => ScreenToWorld(viewport * PixelSize);

    public bool SeesLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>Draws into <see cref="Target"/> now, even while disabled. Without a target it does nothing.</summary>
    public void Render() => RenderPipeline.DrawToTarget(this);

    internal Rect ViewBounds(Vector2 pixelSize) => new Rect(Vector2.Zero, pixelSize).Transformed(PixelsToWorld(pixelSize));

    internal Matrix3x2 WorldToPixels(Vector2 pixelSize) =>
        Matrix3x2.CreateTranslation(-SceneObject.Position.XY)
        * Matrix3x2.CreateRotation(-SceneObject.Angle * MathUtil.DegreesToRadians)
        * Matrix3x2.CreateScale(pixelSize.Y / (2 * OrthographicSize))
        * Matrix3x2.CreateTranslation(pixelSize / 2);

    protected override void OnEnabled() => RenderPipeline.Cameras.Add(this);

    protected override void OnDisabled() => RenderPipeline.Cameras.Remove(this);

    private Matrix3x2 PixelsToWorld(Vector2 pixelSize) => Matrix3x2.Invert(WorldToPixels(pixelSize), out var inverse) ? inverse : default;
}

namespace Tessu.Avatars;

/// <summary>The camera that films an avatar into a transparent, square texture.</summary>
public static class DisplayCamera
{
    public const int Resolution = 512;

    private const float Distance = -10;

    /// <summary>Whoever makes one destroys its <see cref="Camera.Target"/>.</summary>
    /// <param name="position">Where it looks, from the feet of the avatar that it is given to.</param>
    public static Camera Create(float size, Vector2 position)
    {
        var holder = new SceneObject(nameof(DisplayCamera)) { LocalPosition = new Vector3(position, Distance) };
        return holder.AddComponent(new Camera
        {
            OrthographicSize = size,
            BackgroundColor = Color.Clear,
            CullingMask = Constant.DEFAULT_LAYER_MASK,
            Target = new RenderTexture(Resolution, Resolution),
        });
    }
}

using Tessu.Engine.Video;

namespace Tessu.Media;

/// <summary>
/// Plays a prepared video, with its sound, into a picture of its own; given a target renderer, it draws onto that renderer by
/// overriding its material, until the target is taken away again.
/// </summary>
public sealed class VideoPlayer : Component
{
    private Material? overriding;

    /// <summary>The player of the picture and the sound; it is on the same object.</summary>
    public MediaPlayer Media => field ??= SceneObject.GetOrAddComponent<MediaPlayer>();

    public Renderer? TargetRenderer
    {
        get => field.OrNull();
        set
        {
            field = value;
            Draw();
        }
    }

    /// <summary>Its own picture; none until the first frame.</summary>
    public Texture? TargetTexture => Media.Picture;

    /// <summary>The video's length in seconds.</summary>
    public double Length => Media.Duration;

    /// <summary>Opens a stream and holds it at its first frame.</summary>
    public void Prepare(string address) => Media.Open(address, playWhenReady: false);

    protected override void OnLateUpdate() => Draw();

    private void Draw()
    {
        if (TargetRenderer is { } target && Media.Picture is { } picture)
        {
            overriding ??= new Material { Name = "video" };
            overriding.Texture = picture;
            target.Material = overriding;
        }
    }
}

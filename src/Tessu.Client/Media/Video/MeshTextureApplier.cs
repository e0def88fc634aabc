using Tessu.Engine.Video;

namespace Tessu.Media;

/// <summary>While enabled, shows a media player's picture on the renderer of its own object.</summary>
public sealed class MeshTextureApplier : Component
{
    private Material? showing;

    public MediaPlayer? mediaPlayer { get => field.OrNull(); set; }

    protected override void OnLateUpdate()
    {
        if (mediaPlayer?.Picture is { } picture && GetComponent<Renderer>() is { } renderer)
        {
            showing ??= new Material { Name = "video" };
            showing.Texture = picture;
            renderer.Material = showing;
        }
    }
}

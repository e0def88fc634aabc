using Tessu.Engine.Rendering;

namespace Tessu.Engine.Animation;

/// <summary>Draws the mesh of the <see cref="SkeletonPlayer"/> on the same object in the world.</summary>
public sealed class SkeletonRenderer : Renderer
{
    [NotCopied]
    private SkeletonPlayer? player;

    public override Rect LocalBounds => Mesh?.Bounds ?? default;

    private SkeletonMesh? Mesh => (player = player.OrNull() ?? GetComponent<SkeletonPlayer>())?.Mesh;

    public override void Draw(DrawList list) => Mesh?.Draw(list, Material?.Color ?? Color.White);
}

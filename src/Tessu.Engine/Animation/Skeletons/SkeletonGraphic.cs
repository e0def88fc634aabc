using Tessu.Engine.Rendering;
using Tessu.Engine.UI;

namespace Tessu.Engine.Animation;

/// <summary>Draws the mesh of the <see cref="SkeletonPlayer"/> on the same object in a canvas, with its origin on the pivot.</summary>
public sealed class SkeletonGraphic : Graphic
{
    public SkeletonGraphic() => CatchesPointer = false;

    protected internal override void Draw(DrawList list, Color tint) =>
        GetComponent<SkeletonPlayer>()?.Mesh.Draw(list, Color * tint * (Material?.Color ?? Color.White));
}

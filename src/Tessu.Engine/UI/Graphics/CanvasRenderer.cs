using Tessu.Engine.Rendering;

namespace Tessu.Engine.UI;

/// <summary>Stands for a canvas among the world's renderers. One that covers a camera's view is drawn by that camera alone.</summary>
internal sealed class CanvasRenderer : Renderer
{
    /// <summary>Room for shadows, outlines and text that runs over its box.</summary>
    private const float Overhang = 256;

    internal override Camera? OnlyCamera => GetComponent<Canvas>() is { Mode: CanvasMode.Camera } canvas ? canvas.Camera : null;

    public override Rect LocalBounds =>
        Matrix3x2.Invert(SceneObject.LocalToWorld2D, out var toLocal) ? Enclose(SceneObject, toLocal, default).Inflate(Overhang) : default;

    public override void Draw(DrawList list) => CanvasPainter.Draw((RectObject)SceneObject, list);

    private static Rect Enclose(SceneObject target, in Matrix3x2 toLocal, Rect bounds)
    {
        if (target is RectObject rect)
        {
            bounds = bounds.Union(rect.LocalRect.Transformed(rect.LocalToWorld2D * toLocal));
        }

        for (var i = 0; i < target.Children.Count && RectClip.On(target) is null; i++)
        {
            bounds = target.Children[i].IsActiveSelf ? Enclose(target.Children[i], toLocal, bounds) : bounds;
        }

        return bounds;
    }
}

namespace Tessu.Engine.Rendering;

/// <summary>Something drawn over all cameras, in screen pixels from the bottom left. See <see cref="RenderPipeline.AddOverlay"/>.</summary>
public interface IScreenOverlay
{
    /// <summary>Higher is drawn later; among equals, the one added later.</summary>
    int SortingOrder { get; }

    void Draw(DrawList list);
}

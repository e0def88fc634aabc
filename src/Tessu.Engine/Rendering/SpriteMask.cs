namespace Tessu.Engine.Rendering;

/// <summary>A shape that cuts the renderers that ask for it, from just above its back order up to and including its front order.</summary>
public sealed class SpriteMask : Component
{
    public Sprite? Sprite { get; set; }

    public int FrontSortingLayer { get; set; } = int.MaxValue;

    public int FrontSortingOrder { get; set; }

    public int BackSortingLayer { get; set; } = int.MinValue;

    public int BackSortingOrder { get; set; }

    internal bool Covers(Renderer renderer)
    {
        var place = (renderer.SortingLayer, renderer.SortingOrder);
        return place.CompareTo((BackSortingLayer, BackSortingOrder)) > 0 && place.CompareTo((FrontSortingLayer, FrontSortingOrder)) <= 0;
    }

    protected override void OnEnabled() => RenderPipeline.Masks.Add(this);

    protected override void OnDisabled() => RenderPipeline.Masks.Remove(this);
}

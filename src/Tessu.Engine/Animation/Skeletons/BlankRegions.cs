using Tessu.Engine.Rendering;

namespace Tessu.Engine.Animation;

/// <summary>Finds the regions of an atlas that are wholly transparent. A page is read once, and again when it has changed.</summary>
internal sealed class BlankRegions(SkeletonAtlas atlas)
{
    private readonly HashSet<AtlasRegion> blank = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, (Texture, int Version)> read = [];

    /// <summary>Whether the region shows nothing with this material, which is only known of its page's own.</summary>
    public bool ShowsNothing(AtlasRegion region, Material material)
    {
        if (material != atlas.PageAt(region.Page) || material is not { Shader: null, Texture: { IsDestroyed: false } texture }
            || texture is RenderTexture)
        {
            return false;
        }

        if (read.GetValueOrDefault(region.Page) != (texture, texture.Version))
        {
            Read(region.Page, texture);
        }

        return blank.Contains(region);
    }

    private static bool IsBlank(AtlasRegion region, ReadOnlySpan<Color32> pixels, Texture texture)
    {
        if (region.X + region.Width > texture.Width || region.Y + region.Height > texture.Height)
        {
            return false;
        }

        for (int row = region.Y; row < region.Y + region.Height; row++)
        {
            foreach (var pixel in pixels.Slice((texture.Height - 1 - row) * texture.Width + region.X, region.Width))
            {
                if (pixel.A > 0)
                {
                    return false;
                }
            }
        }

        return true;
    }

    private void Read(int page, Texture texture)
    {
        // Unpacked outside the managed heap, so that the page's pixels go as soon as they are read: an array of them would wait in
        // the large-object heap for a full collection, one for every kind of skeleton shown.
        using var pixels = PixelBlock.From(texture, 0);
        read[page] = (texture, texture.Version);
        blank.RemoveWhere(region => region.Page == page);
        foreach (var region in atlas.Regions)
        {
            if (region.Page == page && IsBlank(region, pixels.Pixels, texture))
            {
                blank.Add(region);
            }
        }
    }
}

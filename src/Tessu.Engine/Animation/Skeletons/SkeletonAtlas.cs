using Tessu.Engine.Rendering;

namespace Tessu.Engine.Animation;

/// <summary>The pictures of a rig: one material with a texture for each page, and the named regions on them.</summary>
public sealed class SkeletonAtlas
{
    private readonly Material[] pages;
    private readonly OrderedDictionary<string, AtlasRegion> regions;

    public SkeletonAtlas(IEnumerable<Material> pages, IEnumerable<AtlasRegion> regions)
    {
        this.pages = [.. pages];
        this.regions = new(regions.Select(region => KeyValuePair.Create(region.Name, region)));
        PageSizes = [.. this.pages.Select(page => page.Texture?.Size ?? throw new ArgumentException("An atlas page has no texture."))];

        // A rig draws each region on its own, so its pages may be held on the device as their regions alone.
        for (var page = 0; page < this.pages.Length; page++)
        {
            var size = PageSizes[page];
            this.pages[page].Texture!.AddPieces(Regions.Where(region => region.Page == page).Select(region => Rect.FromMinMax(
                new Vector2(region.X, size.Y - region.Y - region.Height) / size, new Vector2(region.X + region.Width, size.Y - region.Y) / size)));
        }
    }

    public IReadOnlyList<Material> Pages => pages;

    public IReadOnlyList<AtlasRegion> Regions => regions.Values;

    internal Vector2[] PageSizes { get; }

    internal BlankRegions Blanks => field ??= new BlankRegions(this);

    public AtlasRegion? FindRegion(string name) => regions.GetValueOrDefault(name);

    internal Material PageAt(int page) => pages[page];
}

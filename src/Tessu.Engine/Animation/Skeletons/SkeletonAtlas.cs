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
    }

    public IReadOnlyList<Material> Pages => pages;

    public IReadOnlyList<AtlasRegion> Regions => regions.Values;

    internal Vector2[] PageSizes { get; }

    internal BlankRegions Blanks => field ??= new BlankRegions(this);

    public AtlasRegion? FindRegion(string name) => regions.GetValueOrDefault(name);

    internal Material PageAt(int page) => pages[page];
}

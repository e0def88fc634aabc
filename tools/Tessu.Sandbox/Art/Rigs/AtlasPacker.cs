using Tessu.Engine.Animation;

namespace Tessu.Sandbox.Art;

/// <summary>Lays pictures out in rows on a roughly square page, the tallest first.</summary>
internal static class AtlasPacker
{
    /// <summary>Keeps neighbours from bleeding into each other when the page is drawn reduced.</summary>
    private const int Gap = 4;

    public static (Vector2Int Size, List<AtlasRegion> Regions) Pack(IEnumerable<(string Name, Vector2Int Size)> pictures)
    {
        var sorted = pictures.OrderByDescending(picture => picture.Size.Y).ToList();
        int area = sorted.Sum(picture => (picture.Size.X + Gap) * (picture.Size.Y + Gap));
        int width = sorted.Select(picture => picture.Size.X + Gap).Append((int)Math.Sqrt(area)).Max() + Gap;

        List<AtlasRegion> regions = [];
        int x = Gap, top = Gap, bottom = Gap;
        foreach (var (name, size) in sorted)
        {
            if (x + size.X + Gap > width)
            {
                (x, top) = (Gap, bottom);
            }

            regions.Add(new AtlasRegion(name, x, top, size.X, size.Y));
            x += size.X + Gap;
            bottom = Math.Max(bottom, top + size.Y + Gap);
        }

        return (new Vector2Int(width, bottom), regions);
    }
}

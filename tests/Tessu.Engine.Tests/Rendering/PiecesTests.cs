using Tessu.Engine.Animation;
using Tessu.Engine.Platform;
using Tessu.Engine.Rendering;

namespace Tessu.Engine.Tests.Rendering;

/// <summary>A large rig page that shows a few small parts is held on the device as those parts alone, and draws the same picture.</summary>
public sealed class PiecesTests : IDisposable
{
    private const int Width = 480;
    private const int Height = 320;
    private const int PageWidth = 1200;
    private const int PageHeight = 1000;

    // Counted from the page's top, as a rig's regions are. Two of them touch, one reaches the page's corner, one shows nothing.
    private static readonly AtlasRegion[] Regions =
    [
        new("noise", 40, 60, 90, 70), new("next", 130, 60, 50, 70), new("ring", 700, 100, 120, 120),
        new("corner", 1100, 900, 100, 100), new("odd", 333, 517, 61, 47), new("tall", 101, 401, 60, 300), new("blank", 500, 500, 80, 80),
    ];

    private readonly HeadlessHost host = new(Width, Height);
    private int order;

    public PiecesTests() =>
        new SceneObject { LocalPosition = new(Width / 2, Height / 2, 0) }.AddComponent(new Camera { OrthographicSize = Height / 2 });

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_large_page_drawn_by_its_regions_is_held_as_its_regions_alone_and_draws_the_same()
    {
        var page = Painted();
        var twin = page.Copy();
        _ = new SkeletonAtlas([new Material { Texture = page }], Regions);

        // Each region whole, at half size and smaller, turned, on places between pixels.
        var sprites = new List<SpriteRenderer>();
        foreach (var (region, index) in Regions.Select((region, index) => (region, index)))
        {
            foreach (var (scale, row) in new[] { (1f, 0), (0.45f, 1), (0.2f, 2) })
            {
                sprites.Add(Put(Sprite(page, region), new(30.3f + (index * 62), 40.6f + (row * 110), 0), index * 17, scale));
            }
        }

        var pieced = host.Capture();
        var held = Bytes(page);
        Show(sprites, twin);
        Same(host.Capture(), pieced);

        // The two sizes at which the page would stand alone are held as its parts, in a fifth of the whole copies' memory.
        Assert.Equal(2, page.Copies!.PieceCopies.Count);
        Assert.InRange(held, 1, Bytes(twin) / 5);

        // A shape that spans two regions is drawn from the whole page.
        var across = Rect.FromMinMax(Sprite(page, Regions[0]).Rect.Min, Sprite(page, Regions[1]).Rect.Max);
        sprites.Add(Put(new Sprite(page, across, new Vector2(0.5f)), new(240, 290, 0), 5, 0.6f));
        Show(sprites, page);
        pieced = host.Capture();
        Show(sprites, twin);
        Same(host.Capture(), pieced);
    }

    private static void Show(List<SpriteRenderer> sprites, Texture page) =>
        sprites.ForEach(shown => shown.Sprite = new Sprite(page, shown.Sprite!.Rect, new Vector2(0.5f)));

    private static Sprite Sprite(Texture page, AtlasRegion region) =>
        new(page, new Rect(region.X, PageHeight - region.Y - region.Height, region.Width, region.Height), new Vector2(0.5f));

    // Each in an order of its own, so that overlapping shapes are drawn in the same order whatever images they sample.
    private SpriteRenderer Put(Sprite sprite, Vector3 position, float degrees, float scale) =>
        new SceneObject { LocalPosition = position, LocalAngle = degrees, LocalScale = new Vector3(scale, scale, 1) }
            .AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = ++order });

    /// <summary>Every region but the blank one is painted in noise of every colour and opacity, and nothing else is.</summary>
    private static Texture Painted()
    {
        var random = new Random(7);
        var pixels = new Color32[PageWidth * PageHeight];
        foreach (var region in Regions.Where(region => region.Name != "blank"))
        {
            for (var y = region.Y; y < region.Y + region.Height; y++)
            {
                for (var x = region.X; x < region.X + region.Width; x++)
                {
                    pixels[((PageHeight - 1 - y) * PageWidth) + x] = new Color32((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256));
                }
            }
        }

        return new Texture(PageWidth, PageHeight, pixels);
    }

    private static long Bytes(Texture texture) =>
        texture.Copies!.Regions.Sum(region => 4L * (long)region.Size.X * (long)region.Size.Y);

    private static void Same(Texture expected, Texture actual)
    {
        var pairs = expected.GetPixels().Zip(actual.GetPixels());
        Assert.Contains(pairs, pair => pair.First.G > 100);
        Assert.All(pairs, pair => Assert.True(Distance(pair.First, pair.Second) <= 1, $"{pair.First} became {pair.Second}"));
        expected.Destroy();
        actual.Destroy();
    }

    private static int Distance(Color32 a, Color32 b) =>
        Math.Max(Math.Max(Math.Abs(a.R - b.R), Math.Abs(a.G - b.G)), Math.Max(Math.Abs(a.B - b.B), Math.Abs(a.A - b.A)));
}

using Tessu.Engine.Platform;
using Tessu.Engine.Rendering;

namespace Tessu.Engine.Tests.Rendering;

/// <summary>Quads are cut down to what their textures show, and the picture stays as it was.</summary>
public sealed class TrimmingTests : IDisposable
{
    private const int Width = 320;
    private const int Height = 160;

    private readonly HeadlessHost host = new(Width, Height);

    public TrimmingTests()
    {
        new SceneObject { LocalPosition = new(Width / 2, Height / 2, 0) }.AddComponent(new Camera { OrthographicSize = Height / 2 });
        RenderPipeline.CountsFill = true;
    }

    public void Dispose()
    {
        DrawList.TrimsQuads = true;
        RenderPipeline.CountsFill = false;
        host.Dispose();
    }

    [Fact]
    public void Trimmed_quads_draw_the_same_picture_as_whole_ones_and_fill_far_less()
    {
        // Two frames side by side, each a soft disc in a wide transparent margin, and a frame with nothing in it.
        var sheet = new Texture(192, 64, [.. Enumerable.Range(0, 192 * 64).Select(i => Disc(i % 192, i / 192))]);
        var blank = new Texture(64, 64);
        Put(new Sprite(sheet, new Rect(0, 0, 64, 64), new Vector2(0.5f)), new(40, 40, 0), 0, 1);
        Put(new Sprite(sheet, new Rect(64, 0, 64, 64), new Vector2(0.5f)), new(120, 50, 0), 30, 2.5f);
        Put(new Sprite(sheet, new Rect(0, 0, 64, 64), new Vector2(0.5f)), new(200, 30, 0), -70, 0.2f);
        Put(new Sprite(blank), new(260, 80, 0), 10, 1);
        var flipped = Put(new Sprite(sheet, new Rect(0, 0, 128, 64), new Vector2(0.5f)), new(250, 120, 0), 90, 0.6f);
        (flipped.FlipX, flipped.Material) = (true, new Material { Blend = BlendMode.Additive, Color = new Color(1, 0.5f, 0.5f) });

        // A material that picks the second frame of the sheet, as the clothes of an avatar do.
        var frame = Put(new Sprite(sheet, new Rect(0, 0, 64, 64), new Vector2(0.5f)), new(150, 120, 0), 45, 0.7f);
        frame.Material = new Material { Tiling = Vector2.One, Offset = new Vector2(64f / 192, 0) };

        // A tree, cut in bands that follow its crown and its trunk.
        var tree = new Texture(64, 128, [.. Enumerable.Range(0, 64 * 128).Select(i => Tree(i % 64, i / 64))]);
        Put(new Sprite(tree), new(60, 110, 0), 0, 1.3f);
        Put(new Sprite(tree), new(290, 40, 0), 25, 0.45f).FlipY = true;

        var (whole, wholeFill, trimmed, trimmedFill) = DrawWholeThenTrimmed();

        var pairs = whole.GetPixels().Zip(trimmed.GetPixels());
        Assert.All(pairs, pair => Assert.True(Distance(pair.First, pair.Second) <= 1, $"{pair.First} became {pair.Second}"));
        Assert.Contains(whole.GetPixels(), pixel => pixel.G > 200);
        Assert.InRange(trimmedFill, 1, wholeFill * 0.6);

        // The second drawing cuts each quad as the first worked it out.
        var again = host.Capture();
        Assert.Equal(trimmed.GetPixels(), again.GetPixels());
        Assert.Equal(trimmedFill, RenderPipeline.FilledPixels);
        whole.Destroy();
        trimmed.Destroy();
        again.Destroy();
    }

    [Theory]
    [InlineData(0, 3f)]
    [InlineData(30, 3f)]
    [InlineData(0, 0.4f)]
    public void A_frame_beside_a_shown_one_in_its_sheet_keeps_the_edge_that_smoothing_draws_from_its_neighbour(float degrees, float scale)
    {
        // The left frame is shown to its edge; the right one holds a small square in its middle, far from the edge they share.
        DrawFrameOfSheet(64, 32, Neighbours, new Rect(32, 0, 32, 32), degrees, scale);
    }

    [Theory]
    [InlineData(32, 3f, true)]
    [InlineData(32, 0.4f, true)]
    [InlineData(20, 3f, false)]
    [InlineData(20, 0.4f, false)]
    public void A_blank_frame_draws_the_rim_its_neighbour_smooths_into_it_and_is_dropped_when_the_neighbour_is_beyond_reach(
        int shownTo, float scale, bool rim)
    {
        var (whole, _, trimmedFill) =
            DrawFrameOfSheet(64, 32, (x, _) => x < shownTo ? Color32.White : default, new Rect(32, 0, 32, 32), 20, scale);

        Assert.Equal(rim, whole.Any(pixel => pixel.R > 8));
        Assert.Equal(rim, trimmedFill > 0);
    }

    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(30, 0.55f)]
    [InlineData(0, 0.05f)]
    public void A_tall_frame_below_a_shown_one_is_cut_in_bands_that_keep_the_rim_along_their_shared_edge(float degrees, float scale)
    {
        // The upper frame is shown to its edge; the lower one holds a block in its middle, far from the edge they share.
        var (_, wholeFill, trimmedFill) = DrawFrameOfSheet(64, 512, Stacked, new Rect(0, 0, 64, 256), degrees, scale);

        Assert.InRange(trimmedFill, 1, wholeFill * 0.9);
    }

    [Theory]
    [InlineData(100, 60, 50, 40, 2000)]
    [InlineData(-20, 60, 50, 40, 1200)]
    [InlineData(300, 140, 50, 40, 400)]
    [InlineData(-200, 60, 50, 40, 0)]
    public void The_fill_counts_the_pixels_that_quads_cover_on_the_screen(float x, float y, float width, float height, double pixels)
    {
        var white = new Texture(8, 8);
        white.Fill(Color32.White);
        Put(new Sprite(white, new Rect(0, 0, 8, 8), Vector2.Zero, 8 / width), new(x, y, 0), 0, 1).SceneObject.LocalScale =
            new Vector3(1, height / width, 1);
        host.Capture().Destroy();
        Assert.Equal(pixels, RenderPipeline.FilledPixels, 1);
    }

    [Fact]
    public void The_fill_is_counted_only_when_asked_for_and_the_picture_is_the_same_either_way()
    {
        var tree = new Texture(64, 128, [.. Enumerable.Range(0, 64 * 128).Select(i => Tree(i % 64, i / 64))]);
        Put(new Sprite(tree), new(60, 80, 0), 20, 1);
        var counted = host.Capture();
        var fill = RenderPipeline.FilledPixels;
        RenderPipeline.CountsFill = false;
        var uncounted = host.Capture();

        Assert.Equal(0, RenderPipeline.FilledPixels);
        Assert.InRange(fill, 1000, Width * Height);
        Assert.Equal(counted.GetPixels(), uncounted.GetPixels());
        counted.Destroy();
        uncounted.Destroy();
    }

    /// <summary>Draws the scene once with whole quads and once with trimmed ones, each with the pixels it filled.</summary>
    private (Texture Whole, double WholeFill, Texture Trimmed, double TrimmedFill) DrawWholeThenTrimmed()
    {
        DrawList.TrimsQuads = false;
        var (whole, wholeFill) = (host.Capture(), RenderPipeline.FilledPixels);
        DrawList.TrimsQuads = true;
        var (trimmed, trimmedFill) = (host.Capture(), RenderPipeline.FilledPixels);
        return (whole, wholeFill, trimmed, trimmedFill);
    }

    /// <summary>
    /// Puts one frame of a sheet made of the given texels in the middle of the screen, draws it whole and then trimmed, and checks
    /// that no pixel moved by more than one; gives the whole picture's pixels and both fills.
    /// </summary>
    private (Color32[] Whole, double WholeFill, double TrimmedFill) DrawFrameOfSheet(
        int width, int height, Func<int, int, Color32> texel, Rect frame, float degrees, float scale)
    {
        var sheet = new Texture(width, height, [.. Enumerable.Range(0, width * height).Select(i => texel(i % width, i / width))]);
        Put(new Sprite(sheet, frame, new Vector2(0.5f)), new(Width / 2, Height / 2, 0), degrees, scale);
        var (whole, wholeFill, trimmed, trimmedFill) = DrawWholeThenTrimmed();
        AssertWithinOne(whole, trimmed);
        var pixels = whole.GetPixels();
        whole.Destroy();
        trimmed.Destroy();
        return (pixels, wholeFill, trimmedFill);
    }

    private static void AssertWithinOne(Texture whole, Texture trimmed) =>
        Assert.All(whole.GetPixels().Zip(trimmed.GetPixels()), pair => Assert.True(Distance(pair.First, pair.Second) <= 1, $"{pair.First} became {pair.Second}"));

    private static SpriteRenderer Put(Sprite sprite, Vector3 position, float degrees, float scale) =>
        new SceneObject
        {
            LocalPosition = position,
            LocalAngle = degrees,
            LocalScale = new Vector3(scale, scale, 1),
        }.AddComponent(new SpriteRenderer { Sprite = sprite });

    /// <summary>
    /// A disc of radius 12 that fades over its last 3 texels and a lone texel at the far side of its cell, in each square of 64
    /// texels but the third.
    /// </summary>
    private static Color32 Disc(int x, int y)
    {
        if (x >= 128)
        {
            return default;
        }

        if (x % 64 == 45 && y == 13)
        {
            return Color32.White;
        }

        var distance = new Vector2(x % 64 - 20.5f, y - 40.5f).Length();
        var alpha = Math.Clamp((12 - distance) / 3, 0, 1);
        return new Color32((byte)(x % 64 * 4), 255, (byte)(y * 4), (byte)(alpha * 255));
    }

    private static Color32 Neighbours(int x, int y) =>
        x < 32 || (x is >= 44 and < 52 && y is >= 12 and < 20) ? new Color32((byte)(x * 4), 200, (byte)(y * 8), 255) : default;

    private static Color32 Stacked(int x, int y) =>
        y >= 256 || (x is >= 20 and < 44 && y is >= 100 and < 150) ? new Color32((byte)(x * 4), 200, (byte)(y / 2), 255) : default;

    private static Color32 Tree(int x, int y)
    {
        var crown = Math.Clamp((28 - new Vector2(x - 31.5f, y - 90.5f).Length()) / 2, 0, 1);
        var trunk = x is >= 29 and < 35 && y is >= 5 and < 70 ? 1 : 0;
        return new Color32((byte)(x * 4), (byte)(255 - y), 90, (byte)(Math.Max(crown, trunk) * 255));
    }

    private static int Distance(Color32 a, Color32 b) =>
        Math.Max(Math.Max(Math.Abs(a.R - b.R), Math.Abs(a.G - b.G)), Math.Max(Math.Abs(a.B - b.B), Math.Abs(a.A - b.A)));
}

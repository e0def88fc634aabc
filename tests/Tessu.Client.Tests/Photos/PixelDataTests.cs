/*
 * Checks the pixel buffer that photo layers are merged in: how two colours blend, where a layer
 * lands and what is cut off, and how a buffer is filled from a texture or turned into a
 * silhouette. Rows are stored from the bottom up while placements count from the top left, and the
 * expected indexes follow from that difference.
 */
using Tessu.Engine.Maths;
using Tessu.Engine.Rendering;
using Tessu.Media;
using PixelData = Tessu.Media.TakePhotoCanvas.PixelData;

namespace Tessu.Client.Tests.Photos;

public sealed class PixelDataTests
{
    /// <summary>
    /// Each row holds upper, lower and expected. In the last, the alpha is 0.25 + 0.5 x (1 - 0.25)
    /// = 0.625 and the red is (0.25 x 0.25 + 1 x 0.375) / 0.625 = 0.7; without that division
    /// half-seen colours would come out too dark.
    /// </summary>
    public static TheoryData<float[], float[], float[]> Blends => new()
    {
        { [1, 0, 0, 0.5f], [0, 0, 1, 1], [0.5f, 0, 0.5f, 1] },
        { [1, 1, 1, 0.5f], [0, 0, 0, 0.5f], [0.5f / 0.75f, 0.5f / 0.75f, 0.5f / 0.75f, 0.75f] },
        { [0.25f, 0.5f, 0.75f, 0.25f], [1, 0, 0, 0.5f], [0.7f, 0.2f, 0.3f, 0.625f] },
    };

    [Theory]
    [MemberData(nameof(Blends))]
    public void HalfSeenColoursMixByTheirAlphas(float[] upper, float[] lower, float[] expected)
    {
        var blended = PixelData.GetColorBlending(ColorOf(upper), ColorOf(lower));

        Assert.Equal(expected, [blended.R, blended.G, blended.B, blended.A], Close);
    }

    [Fact]
    public void ClearPixelsAreSkippedAndOpaqueOrLoneOnesCopied()
    {
        // The second pixel is white but clear; none of that white may bleed into the colour laid
        // over it, so the comparison below is exact.
        var into = Filled((2, 1), new Color(0, 0, 1, 1), new Color(1, 1, 1, 0));

        into.Merge(Filled((2, 1), new Color(1, 1, 1, 0), new Color(0.2f, 0.4f, 0.6f, 0.5f)), (0, 0));

        Assert.Equal(new Color(0, 0, 1, 1), into.pixels[0]);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), into.pixels[1]);
    }

    /// <summary>
    /// Each row holds x, y and the destination index of every source pixel, with -1 for one that is
    /// cut off. At (-1, -1) just the source's bottom right pixel, index 1, stays inside, in the
    /// destination's top left corner at index 12.
    /// </summary>
    public static TheoryData<int, int, int[]> Placements => new()
    {
        // Rows run from the bottom up in both: the source's top row is its indexes 2 and 3, the destination's is 12 to 15.
        { 0, 0, [8, 9, 12, 13] },
        { 3, 3, [-1, -1, 3, -1] },
        { 2, 1, [6, 7, 10, 11] },
        { -1, -1, [-1, 12, -1, -1] },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void ALayerLandsFromTheTopLeftAndIsClippedAtTheEdges(int x, int y, int[] landing)
    {
        var source = new PixelData((2, 2));
        for (var i = 0; i < 4; i++)
        {
            // Each pixel gets its own red, so a swapped or flipped one is noticed, and full alpha,
            // so that it can be counted.
            source.pixels[i] = new Color(i / 4f, 0, 0, 1);
        }

        var into = new PixelData((4, 4));
        into.Merge(source, (x, y));

        for (var i = 0; i < 4; i++)
        {
            if (landing[i] >= 0)
            {
                Assert.Equal(source.pixels[i], into.pixels[landing[i]]);
            }
        }

        // The count catches pixels written where none should land, such as a clipped column
        // wrapping into the next row.
        Assert.Equal(landing.Count(at => at >= 0), into.pixels.Count(pixel => pixel.A > 0));
    }

    [Fact]
    public void AChannelFillMakesASilhouetteOfTheSameAlpha()
    {
        var picture = Filled((3, 1), new Color(0.1f, 0.2f, 0.3f, 1), new Color(0.9f, 0.5f, 0, 0.25f), default);

        picture.PixelChannel(1, 1, 1);

        // The clear pixel takes the new colour as well; its alpha of 0 keeps it unseen.
        Assert.Equal([new(1, 1, 1, 1), new(1, 1, 1, 0.25f), new(1, 1, 1, 0)], picture.pixels);
    }

    [Fact]
    public void ABufferCopiesATexturesPixelsAndSize()
    {
        var texture = new Texture(2, 1, [new Color32(255, 0, 0, 255), new Color32(0, 0, 255, 51)]);

        var copy = new PixelData(texture);
        texture.Destroy();

        Assert.Equal((2, 1), copy.size);
        // An alpha byte of 51 becomes 51 / 255 = 0.2.
        Assert.Equal(new Color(0, 0, 1, 0.2f), copy.pixels[1]);
    }

    /// <summary>
    /// The blends divide, so their results are compared within a small margin.
    /// </summary>
    private static IEqualityComparer<float> Close { get; } = EqualityComparer<float>.Create((a, b) => Math.Abs(a - b) < 1e-5f);

    private static Color ColorOf(float[] rgba) => new(rgba[0], rgba[1], rgba[2], rgba[3]);

    private static PixelData Filled((int, int) size, params Color[] pixels)
    {
        var data = new PixelData(size);
        // Pixels beyond those given stay clear, and more than the size allows would throw.
        pixels.CopyTo(data.pixels, 0);
        return data;
    }
}

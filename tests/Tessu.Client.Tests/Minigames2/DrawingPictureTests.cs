/*
 * Checks the drawing game's picture handling: cutting a byte count into chunks, packing a texture
 * to one bit per pixel and back, and ranking scores. The texture tests open a headless host first
 * and hold it to their end, and paint known pixels so that the packed bytes can be worked out by
 * hand.
 */
using Tessu.Engine.Rendering;
using Tessu.Engine.Platform;
using Tessu.Minigames;

namespace Tessu.Client.Tests.Minigames2;

public sealed class DrawingPictureTests
{
    [Theory]
    [InlineData(27767, new[] { 0 }, new[] { 27767 })]
    [InlineData(27768, new[] { 1, -27766 }, new[] { 27767, 1 })]
    [InlineData(30000, new[] { 2233, -25534 }, new[] { 27767, 2233 })]
    [InlineData(60000, new[] { 32233, 4466, -23301 }, new[] { 27767, 27767, 4466 })]
    [InlineData(0, new int[0], new int[0])]
    public void A_picture_goes_in_chunks_that_tell_how_much_follows(int total, int[] bytesLeft, int[] lengths)
    {
        // What is left is the total less one full chunk size per chunk, so a short last chunk
        // takes it below zero: 30000 - 27767 = 2233, then 2233 - 27767 = -25534. Zero or less
        // therefore marks the end.
        var chunks = DrawingGuess.Chunks(total);
        Assert.Equal(bytesLeft, chunks.Select(chunk => chunk.BytesLeft));
        Assert.Equal(lengths, chunks.Select(chunk => chunk.Length));
        Assert.Equal(chunks.Select((chunk, i) => i * DrawingGuess.ChunkSize), chunks.Select(chunk => chunk.Offset));
    }

    [Fact]
    public void A_white_picture_packs_into_its_size_and_set_bits()
    {
        using var host = new HeadlessHost();
        var white = new Texture(512, 512);
        white.Fill(DrawingPaper.White);
        var packed = TextureConverter.ConvertTextureToGreyScaleByteArray(white);
        Assert.Equal(8 + 32768, packed.Length);
        // Width and height take four bytes each, low byte first: 0, 2, 0, 0 is 2 * 256 = 512.
        Assert.Equal([0, 2, 0, 0, 0, 2, 0, 0], packed[..8]);
        Assert.All(packed[8..], bits => Assert.Equal(0xFF, bits));
    }

    [Fact]
    public void Only_a_channel_above_half_lights_a_pixel_and_the_packing_reads_back()
    {
        using var host = new HeadlessHost();
        var picture = new Texture(3, 16);
        picture.Fill(DrawingPaper.Black);
        picture.SetPixel(0, 0, new Color32(153, 0, 0));
        picture.SetPixel(0, 9, new Color32(0, 0, 200));
        picture.SetPixel(1, 0, new Color32(127, 127, 127));
        picture.SetPixel(2, 15, new Color32(0, 255, 0));
        var packed = TextureConverter.ConvertTextureToGreyScaleByteArray(picture);
        // Bits run down each column from the high bit, two bytes per column of 16, so (0, 9) is
        // the second bit of byte 1 and (2, 15) the last bit of byte 5.
        Assert.Equal([0b1000_0000, 0b0100_0000, 0, 0, 0, 0b0000_0001], packed[8..]);

        var back = TextureConverter.ConvertGreyScaleByteArrayToTexture(packed);
        Assert.Equal((3, 16), (back.Width, back.Height));
        Assert.Equal(DrawingPaper.White, back.GetPixel(0, 0));
        Assert.Equal(DrawingPaper.White, back.GetPixel(0, 9));
        Assert.Equal(DrawingPaper.Black, back.GetPixel(1, 0));
        Assert.Equal(DrawingPaper.White, back.GetPixel(2, 15));
        Assert.Throws<InvalidDataException>(() => TextureConverter.ConvertGreyScaleByteArrayToTexture(packed[..10]));
    }

    [Fact]
    public void A_height_that_is_no_multiple_of_eight_writes_no_pixel_outside()
    {
        using var host = new HeadlessHost();
        var picture = new Texture(2, 5);
        picture.Fill(DrawingPaper.White);
        var packed = TextureConverter.ConvertTextureToGreyScaleByteArray(picture);
        // Five rows fill the five high bits of a column's byte, and the three spare bits stay
        // zero.
        Assert.Equal([0b1111_1000, 0b1111_1000], packed[8..]);
        Assert.All(TextureConverter.ConvertGreyScaleByteArrayToTexture(packed).GetPixels(), pixel => Assert.Equal(DrawingPaper.White, pixel));
    }

    [Fact]
    public void Scores_rank_highest_first_and_equal_scores_keep_their_order()
    {
        var ranked = DrawingGuess.Ranked([new(1, 3, 0), new(2, 5, 2), new(3, 3, 3), new(4, 0, 0)]);
        Assert.Equal([2, 1, 3, 4], ranked.Select(score => score.playerUID));
    }
}

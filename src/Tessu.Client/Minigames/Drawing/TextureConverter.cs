using System.Buffers.Binary;

namespace Tessu.Minigames;

/// <summary>
/// Packs a picture into one bit a pixel: its width and height as little-endian ints, then column by column one byte for each group
/// of eight rows from the bottom, the group's lowest row in bit 7. A pixel is set when any of its red, green or blue is above half.
/// </summary>
public static class TextureConverter
{
    private const int HeaderBytes = 8;

    public static byte[] ConvertTextureToGreyScaleByteArray(Texture texture)
    {
        int width = texture.Width, height = texture.Height;
        int groups = (height + 7) / 8;
        var packed = new byte[HeaderBytes + (width * groups)];
        BinaryPrimitives.WriteInt32LittleEndian(packed, width);
        BinaryPrimitives.WriteInt32LittleEndian(packed.AsSpan(4), height);
        var pixels = texture.GetPixels();
        int at = HeaderBytes;
        for (int x = 0; x < width; x++)
        {
            for (int y = 0; y < height; y += 8)
            {
                int bits = 0;
                for (int j = 0; j < 8; j++)
                {
                    bits = (bits << 1) + (y + j < height && IsLit(pixels[((y + j) * width) + x]) ? 1 : 0);
                }

                packed[at++] = (byte)bits;
            }
        }

        return packed;
    }

    /// <summary>A picture of the stored size, white where a bit is set and black elsewhere; throws on bytes that cannot hold it.</summary>
    public static Texture ConvertGreyScaleByteArrayToTexture(byte[] packed)
    {
        if (packed.Length < HeaderBytes)
        {
            throw new InvalidDataException("The packed picture has no size.");
        }

        int width = BinaryPrimitives.ReadInt32LittleEndian(packed);
        int height = BinaryPrimitives.ReadInt32LittleEndian(packed.AsSpan(4));
        if (width is < 1 or > Texture.MaxSize || height is < 1 or > Texture.MaxSize
            || packed.Length - HeaderBytes < (long)width * ((height + 7) / 8))
        {
            throw new InvalidDataException($"The packed picture of {width} by {height} pixels is cut short.");
        }

        var pixels = new Color32[width * height];
        int at = HeaderBytes;
        for (int x = 0; x < width; x++)
        {
            for (int y = 0; y < height; y += 8)
            {
                byte bits = packed[at++];
                for (int j = 0; j < 8 && y + j < height; j++)
                {
                    pixels[((y + j) * width) + x] = ((bits >> (7 - j)) & 1) == 1 ? DrawingPaper.White : DrawingPaper.Black;
                }
            }
        }

        return new Texture(width, height, pixels);
    }

    private static bool IsLit(Color32 pixel) => pixel.R / 255f > 0.5f || pixel.G / 255f > 0.5f || pixel.B / 255f > 0.5f;
}

namespace Tessu.Core;

/// <summary>Colours to and from the packed numbers of the tables and the protocol.</summary>
public static class ColorConvert
{
    private const float ChannelMax = 255;

    /// <summary>The colour of 0xRRGGBBAA.</summary>
    public static Color FromUint(uint value) => new(Unpack(value >> 24), Unpack(value >> 16), Unpack(value >> 8), Unpack(value));

    /// <summary>The colour of 0xRRGGBBAA.</summary>
    public static Color FromInt(int value) => FromUint((uint)value);

    /// <summary>The colour of 0xAARRGGBB.</summary>
    public static Color FromARGBInt(int value) => FromUint(uint.RotateLeft((uint)value, 8));

    /// <summary>The colour as 0xRRGGBBAA, each channel rounded up.</summary>
    public static int ToInt(Color color) => Pack(color.R) << 24 | Pack(color.G) << 16 | Pack(color.B) << 8 | Pack(color.A);

    private static float Unpack(uint bits) => (byte)bits / ChannelMax;

    private static int Pack(float channel) => (int)MathF.Ceiling(channel * ChannelMax) & 0xFF;
}

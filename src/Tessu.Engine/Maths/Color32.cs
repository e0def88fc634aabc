using System.Runtime.InteropServices;

namespace Tessu.Engine.Maths;

/// <summary>A colour as four bytes in the order red, green, blue, alpha.</summary>
[StructLayout(LayoutKind.Sequential)]
public record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static Color32 White => new(255, 255, 255);

    public static implicit operator Color(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    public static implicit operator Color32(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float channel) => (byte)((MathUtil.Clamp01(channel) * 255) + 0.5f);
}

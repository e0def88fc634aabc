/*
 * A colour value with its arithmetic and its conversions to and from hexadecimal text and hue,
 * saturation and value. The operators work on all four channels and do not clamp, so sums may pass
 * 1 and differences fall below 0, which Lerp relies on. Hex and ToHex go through Color32, whose
 * conversion from floats clamps and rounds to bytes.
 */
using System.Globalization;

namespace Tessu.Engine.Maths;

/// <summary>A colour with straight alpha and channels from 0 to 1.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => default;

    public static Color Gray => new(0.5f, 0.5f, 0.5f);

    public static Color Red => new(1, 0, 0);

    public static Color Green => new(0, 1, 0);

    public static Color Blue => new(0, 0, 1);

    public static Color Yellow => new(1, 1, 0);

    public static Color Cyan => new(0, 1, 1);

    public static Color Magenta => new(1, 0, 1);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Scales alpha too; follow with WithAlpha to keep the opacity.
    /// </summary>
    public static Color operator *(Color c, float factor) => new(c.R * factor, c.G * factor, c.B * factor, c.A * factor);

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) =>
        ((Color)new Color32((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb)).WithAlpha(alpha);

    /// <summary>Interpolates with <paramref name="t"/> held between 0 and 1.</summary>
    public static Color Lerp(Color from, Color to, float t) => from + ((to - from) * MathUtil.Clamp01(t));

    /// <summary>Reads RGB, RGBA, RRGGBB or RRGGBBAA in hexadecimal, with or without a leading '#'.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        var digits = text.StartsWith('#') ? text[1..] : text;
        // Set before the checks, so a failed parse hands back white.
        color = White;
        if (digits.Length is not (3 or 4 or 6 or 8) || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var bits))
        {
            return false;
        }

        // Short forms spend 4 bits on a channel, long ones 8. "F80" gives width 4 and 3 channels,
        // read from the top bits down as 15, 8 and 0.
        var (width, channels) = digits.Length < 6 ? (4, digits.Length) : (8, digits.Length / 2);
        // 15 or 255. Dividing by 15 equals doubling the digit: 8/15 is 0x88/255.
        var most = (1u << width) - 1;
        color = new Color(Channel(0), Channel(1), Channel(2), channels == 4 ? Channel(3) : 1);
        return true;

        float Channel(int index) => ((bits >> ((channels - 1 - index) * width)) & most) / (float)most;
    }

    /// <summary>From hue, saturation and value, each 0 to 1.</summary>
    public static Color FromHsv(float hue, float saturation, float value, float alpha = 1)
    {
        return new Color(Channel(5), Channel(3), Channel(1), alpha);

        float Channel(int offset)
        {
            // Hue 0 puts red at sector 5, where the clamp gives 0 and the full value stays; green
            // at 3 and blue at 1 clamp to 1 and drop to value * (1 - saturation). Repeat lets hues
            // outside 0 to 1 wrap.
            var sector = MathUtil.Repeat(offset + (hue * 6), 6);
            return value * (1 - (saturation * MathUtil.Clamp01(MathF.Min(sector, 4 - sector))));
        }
    }

    public readonly (float Hue, float Saturation, float Value) ToHsv()
    {
        var max = MathF.Max(R, MathF.Max(G, B));
        var range = max - MathF.Min(R, MathF.Min(G, B));
        // Greys have no hue, and leaving here avoids dividing by a zero range.
        if (range <= 0)
        {
            return (0, 0, max);
        }

        // Red sits at 0, green at 2 and blue at 4. Magenta gives -1, which Repeat wraps to a hue
        // of 5/6.
        var sector = max == R ? (G - B) / range : max == G ? 2 + ((B - R) / range) : 4 + ((R - G) / range);
        return (MathUtil.Repeat(sector / 6, 1), range / max, max);
    }

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>RRGGBB, or RRGGBBAA, in capitals and without a '#'.</summary>
    public readonly string ToHex(bool withAlpha = false)
    {
        // The conversion clamps and rounds: 0.5 becomes 128, written 80.
        Color32 c = this;
        return withAlpha ? $"{c.R:X2}{c.G:X2}{c.B:X2}{c.A:X2}" : $"{c.R:X2}{c.G:X2}{c.B:X2}";
    }
}

/*
 * Splits the text after a tag's '=' into values and converts them to colours, measures and
 * alignments. MarkupParser calls Take first and passes the piece to the reader that fits the tag.
 * The readers return null for what they cannot read and leave the consequence to the caller.
 */
using System.Globalization;

namespace Tessu.Engine.Text;

/// <summary>Reads the values that tags carry.</summary>
internal static class TagValues
{
    /// <summary>
    /// Without alpha; ReadColor shifts these up and adds a full one.
    /// </summary>
    private static readonly (string Name, uint Rgb)[] NamedColors =
    [
        ("black", 0x000000), ("white", 0xFFFFFF), ("red", 0xFF0000), ("green", 0x00FF00), ("blue", 0x0000FF), ("yellow", 0xFFEB04),
        ("orange", 0xFF8000), ("purple", 0xA020F0), ("cyan", 0x00FFFF), ("magenta", 0xFF00FF), ("grey", 0x808080), ("gray", 0x808080),
        ("lightblue", 0xADD8E6),
    ];

    /// <summary>Takes a quoted or bare value off the front of <paramref name="rest"/>.</summary>
    public static ReadOnlySpan<char> Take(ref ReadOnlySpan<char> rest)
    {
        rest = rest.TrimStart(' ');
        bool quoted = rest.StartsWith('"');
        var from = quoted ? rest[1..] : rest;
        // A quote that is never closed, or a bare value with no space behind it, takes all that is
        // left.
        int end = from.IndexOf(quoted ? '"' : ' ');
        rest = end < 0 ? default : from[(end + 1)..];
        return end < 0 ? from : from[..end];
    }

    public static Color32? ReadColor(ReadOnlySpan<char> value)
    {
        if (value.StartsWith('#'))
        {
            bool valid = uint.TryParse(value[1..], NumberStyles.AllowHexSpecifier, null, out uint digits);
            // The length tells the forms apart: "#FF8000" gets alpha FF and becomes 255, 128, 0,
            // 255, while nine characters bring their own alpha.
            return !valid ? null : value.Length == 7 ? Unpack(digits << 8 | 0xFF) : value.Length == 9 ? Unpack(digits) : null;
        }

        foreach (var (name, rgb) in NamedColors)
        {
            if (value.Equals(name, StringComparison.OrdinalIgnoreCase))
            {
                return Unpack(rgb << 8 | 0xFF);
            }
        }

        return null;
    }

    /// <summary>Reads "36", "36px", "150%" or "1.5em", clamped to between nothing and the given limits.</summary>
    public static Measure? ReadMeasure(ReadOnlySpan<char> value, float maxFactor, float maxPixels)
    {
        // Strips any mix of these characters; the switch below then checks that they form a real
        // unit, so "36pxx" gives null.
        var digits = value.TrimEnd("%empx");
        const NumberStyles Plain = NumberStyles.AllowDecimalPoint | NumberStyles.AllowLeadingSign;
        // "NaN" parses as a number and would pass through Math.Clamp unchanged, so it is refused
        // here.
        if (!float.TryParse(digits, Plain, CultureInfo.InvariantCulture, out float number) || float.IsNaN(number))
        {
            return null;
        }

        return value[digits.Length..] switch
        {
            "%" => new Measure(Math.Clamp(number / 100, 0, maxFactor), 0),
            "em" => new Measure(Math.Clamp(number, 0, maxFactor), 0),
            "" or "px" => new Measure(0, Math.Clamp(number, 0, maxPixels)),
            _ => null,
        };
    }

    /// <summary>
    /// Matches lower case only, unlike the colour names.
    /// </summary>
    public static float? ReadAlign(ReadOnlySpan<char> value) => value switch
    {
        "left" => 0,
        "center" => 0.5f,
        "right" => 1,
        _ => null,
    };

    /// <summary>
    /// Red is in the highest byte and alpha in the lowest.
    /// </summary>
    private static Color32 Unpack(uint rgba) => new((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
}

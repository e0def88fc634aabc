using System.Globalization;
using SkiaSharp;

namespace Tessu.Engine.Text;

/// <summary>Interface icons as characters, which any text can show. Their names are listed in Fonts/Phosphor-Fill.names.</summary>
public static class IconFont
{
    private const int First = 0xE000;
    private const int Last = 0xEEFF;
    private const float DesignSize = 256;
    private const float BelowBaseline = 16;

    private static readonly Lazy<Dictionary<string, string>> Glyphs = new(ReadNames);

    /// <summary>The one-character text of an icon such as "backpack"; throws for a name the font lacks.</summary>
    public static string Glyph(string name) =>
        Glyphs.Value.TryGetValue(name, out string? glyph) ? glyph : throw new ArgumentException($"No icon is named {name}", nameof(name));

    /// <summary>An icon's shape with y up, its square stretched over a rectangle.</summary>
    internal static SKPath Outline(string name, Rect rect)
    {
        using var font = new SKFont(FontFace.Icons.Typeface, DesignSize) { Hinting = SKFontHinting.None };
        var path = font.GetGlyphPath(font.GetGlyph(Glyph(name)[0]));
        var scale = rect.Size / DesignSize;
        path.Transform(SKMatrix.CreateScaleTranslation(scale.X, -scale.Y, rect.X, rect.Y + BelowBaseline * scale.Y));
        return path;
    }

    internal static bool Covers(int codePoint) => codePoint is >= First and <= Last;

    private static Dictionary<string, string> ReadNames()
    {
        var glyphs = new Dictionary<string, string>();
        using var reader = new StreamReader(FontFace.OpenResource("Phosphor-Fill.names"));
        while (reader.ReadLine() is { } line)
        {
            glyphs[line[5..]] = ((char)int.Parse(line.AsSpan(0, 4), NumberStyles.HexNumber)).ToString();
        }

        return glyphs;
    }
}

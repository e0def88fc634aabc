using System.Text;

namespace Tessu.Engine.Text;

/// <summary>A family of bundled faces that together cover Latin, Thai, Japanese and the icons.</summary>
public sealed class Font
{
    public static readonly Font Default = new("Default", heavy: false);

    /// <summary>The default family at its bold weight throughout.</summary>
    public static readonly Font Headline = new("Headline", heavy: true);

    /// <summary>How far a line reaches above its baseline, in ems; room for two stacked Thai marks.</summary>
    public const float Ascent = 1.02f;

    /// <summary>How far a line reaches below its baseline, in ems.</summary>
    public const float Descent = 0.3f;

    public const float LineHeight = Ascent + Descent;

    private readonly bool heavy;

    private Font(string name, bool heavy)
    {
        Name = name;
        this.heavy = heavy;
    }

    public string Name { get; }

    /// <summary>The font that a font tag names, ignoring case.</summary>
    public static Font? Find(ReadOnlySpan<char> name) =>
        name.Equals(Headline.Name, StringComparison.OrdinalIgnoreCase) ? Headline
        : name.Equals(Default.Name, StringComparison.OrdinalIgnoreCase) ? Default
        : null;

    /// <summary>The face that draws a cluster: a letter with its marks, or an emoji with its modifiers and joined parts.</summary>
    internal FontFace FaceFor(ReadOnlySpan<char> cluster, bool bold)
    {
        bold |= heavy;
        Rune.DecodeFromUtf16(cluster, out var first, out _);
        int codePoint = first.Value;
        if (IconFont.Covers(codePoint))
        {
            return FontFace.Icons;
        }

        var main = bold ? FontFace.RoundedBold : FontFace.Rounded;
        var thai = bold ? FontFace.ThaiBold : FontFace.Thai;
        if (LineBreaks.IsThai(codePoint))
        {
            return thai;
        }

        if (Emoji.AsksForPicture(cluster, codePoint) && FontFace.Emoji.Has(codePoint))
        {
            return FontFace.Emoji;
        }

        if (codePoint < 0x80 || main.Has(codePoint))
        {
            return main;
        }

        // A symbol that no letter face has may still be an emoji. What no face knows takes the Thai face's box, as the main face's is blank.
        return thai.Has(codePoint) || !FontFace.Emoji.Has(codePoint) || Emoji.AsksForText(cluster) ? thai : FontFace.Emoji;
    }
}

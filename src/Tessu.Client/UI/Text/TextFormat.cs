using System.Diagnostics.CodeAnalysis;

namespace Tessu.UI;

/// <summary>A piece of text with its style. <paramref name="color"/> is 0xRRGGBBAA.</summary>
public readonly record struct TextFormat(string? text, uint color, bool bold, bool italic, bool underline)
{
    private const uint White = 0xFFFFFFFF;

    public TextFormat(string? text, uint color) : this(text, color, false, false, false)
    {
    }

    public TextFormat(string? text, bool bold, bool italic, bool underline) : this(text, White, bold, italic, underline)
    {
    }

    [return: NotNullIfNotNull(nameof(text))]
    public static string? GetEnterLineHTML(string? text) => text?.Replace("\r", "").Replace("\n", "<br>");

    public static string? GetTextHTML(TextFormat format) => format.GetTextHTML();

    /// <summary>Begins with the first piece as it stands, so that a lone piece without text gives none.</summary>
    public static string? Join(string? separator, TextFormat[]? formats) =>
        formats is null or [] ? null
            : formats.Skip(1).Aggregate(formats[0].GetTextHTML(), (joined, format) => joined + GetEnterLineHTML(separator) + format.GetTextHTML());

    /// <summary>Only the separator has its line breaks converted.</summary>
    public static string? Join(string? separator, string?[]? texts) =>
        texts is null or [] ? null : string.Join(GetEnterLineHTML(separator), texts);

    public string? GetTextHTML() =>
        text is null ? null : Tag(bold, 'b', Tag(italic, 'i', Tag(underline, 'u', $"<color=#{color:X8}>{GetEnterLineHTML(text)}</color>")));

    private static string Tag(bool wanted, char tag, string inner) => wanted ? $"<{tag}>{inner}</{tag}>" : inner;
}

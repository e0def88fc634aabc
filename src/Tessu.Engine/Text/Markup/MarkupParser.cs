/*
 * Walks a source string once and writes what remains without its tags into a ParsedText. At each
 * '<' Parse hands the text behind it to ReadTag, which names the tag through Identify and passes
 * it to Open or Close. Those change the current style, which is stored with the characters that
 * follow, or add a character of their own. The style, position, result and stacks are fields that
 * Parse sets anew, so an instance can be used again but serves one parse at a time.
 */
using System.Globalization;
using Tessu.Engine.Rendering;

namespace Tessu.Engine.Text;

/// <summary>
/// Turns markup into styled characters in one pass. Players write some of it, so nothing here fails: a tag that
/// makes no sense stays as text, and lengths and sizes are clamped.
/// </summary>
internal sealed class MarkupParser
{
    /// <summary>
    /// Counted in source characters, tags included; what lies beyond is dropped.
    /// </summary>
    public const int MaxLength = 50_000;
    public const float MaxFontSize = 200;

    /// <summary>
    /// A '&gt;' further than this from its '&lt;' is not looked for, so that '&lt;' stays text.
    /// </summary>
    private const int MaxTagLength = 512;
    private const int MaxNameLength = 16;
    /// <summary>
    /// Caps multiples for size and line height alike: "900%" becomes 4.
    /// </summary>
    private const float MaxSizeFactor = 4;
    private const float MaxMarginEms = 20;
    private const float MaxSpacing = 600;

    // The style from before each open tag, by the kind of tag, so that tags may close in any order.
    private readonly Stack<RunStyle>[] opened = [.. Enum.GetValues<Tag>().Select(_ => new Stack<RunStyle>())];
    private ParsedText result = new();
    private RunStyle style;
    private int position;

    /// <summary>
    /// The order matters: the values index the stacks, Restyle takes everything up to Strike as a
    /// font flag, and Close takes everything before Break as a tag that can be closed.
    /// </summary>
    private enum Tag
    {
        Bold,
        Italic,
        Underline,
        Strike,
        Color,
        Mark,
        Size,
        Align,
        Margin,
        LineHeight,
        Font,
        Link,
        Break,
        Sprite,
    }

    /// <summary>
    /// Clears and fills the caller's object in place. Without rich text, tags are copied like other
    /// characters.
    /// </summary>
    public void Parse(string source, bool richText, RunStyle baseStyle, ParsedText into)
    {
        into.Clear();
        result = into;
        style = baseStyle;
        foreach (var stack in opened)
        {
            stack.Clear();
        }

        var text = source.AsSpan(0, Math.Min(source.Length, MaxLength));
        for (position = 0; position < text.Length; position++)
        {
            if (richText && text[position] == '<' && ReadTag(text[(position + 1)..]) is > 0 and int length)
            {
                // This lands on the '>' and the loop steps past it. In "<b>x" the length is 2, so
                // position goes from 0 to 2 and then to 3, the 'x'.
                position += length;
            }
            else
            {
                result.Add(text[position], position, style);
            }
        }
    }

    /// <summary>Applies the tag that the text goes on with and gives its length, or 0 when it is no tag.</summary>
    private int ReadTag(ReadOnlySpan<char> text)
    {
        // Another '<' or a line end before the '>' means this was no tag. In "a < b <i>" the first
        // '<' stays text and the second gets its own try.
        int end = text[..Math.Min(text.Length, MaxTagLength)].IndexOfAny('>', '<', '\n');
        if (end <= 0 || text[end] != '>')
        {
            return 0;
        }

        bool closing = text[0] == '/';
        var body = text[(closing ? 1 : 0)..end];
        int equals = body.IndexOf('=');
        if (Identify(equals < 0 ? body : body[..equals]) is not { } tag)
        {
            return 0;
        }

        // A closing tag with a value, such as "</color=red>", is not understood. The length counts
        // the '>' but not the '<'.
        bool understood = closing ? equals < 0 && Close(tag) : Open(tag, equals < 0 ? default : body[(equals + 1)..]);
        return understood ? end + 1 : 0;
    }

    private static Tag? Identify(ReadOnlySpan<char> name)
    {
        Span<char> lower = stackalloc char[MaxNameLength];
        // Trimming lets "br /" count as "br". A name too long for the buffer gives -1, which
        // becomes an empty name and matches nothing.
        int length = name.TrimEnd(" /").ToLowerInvariant(lower);
        return lower[..Math.Max(length, 0)] switch
        {
            "b" => Tag.Bold,
            "i" => Tag.Italic,
            "u" => Tag.Underline,
            "s" => Tag.Strike,
            "color" => Tag.Color,
            "mark" => Tag.Mark,
            "size" => Tag.Size,
            "align" => Tag.Align,
            "margin" => Tag.Margin,
            "line-height" => Tag.LineHeight,
            "font" => Tag.Font,
            "link" => Tag.Link,
            "br" => Tag.Break,
            "sprite" => Tag.Sprite,
            _ => null,
        };
    }

    /// <summary>
    /// The last arm stands for Strike, so only the four font flag tags may be passed in.
    /// </summary>
    private static FontStyle FlagOf(Tag tag) => tag switch
    {
        Tag.Bold => FontStyle.Bold,
        Tag.Italic => FontStyle.Italic,
        Tag.Underline => FontStyle.Underline,
        _ => FontStyle.Strikethrough,
    };

    private bool Open(Tag tag, ReadOnlySpan<char> rest)
    {
        // A tag without '=' yields an empty value, which the font flags require and the other
        // styles refuse.
        var value = TagValues.Take(ref rest);
        if (tag == Tag.Sprite)
        {
            return AddSprite(value, rest);
        }

        if (tag == Tag.Break)
        {
            // The position is still that of the '<', since Parse moves on only after the tag is
            // read.
            result.Add('\n', position, style);
            return true;
        }

        if (Restyle(tag, value) is not { } next)
        {
            return false;
        }

        // Pushed only once the value has proved readable, so a tag left as text has no entry for a
        // later closing tag to pop.
        opened[(int)tag].Push(style);
        style = next;
        return true;
    }

    private RunStyle? Restyle(Tag tag, ReadOnlySpan<char> value) => tag switch
    {
        <= Tag.Strike when value.IsEmpty => style with { Flags = style.Flags | FlagOf(tag) },
        Tag.Color when TagValues.ReadColor(value) is { } color => style with { Color = color },
        Tag.Mark when TagValues.ReadColor(value) is { } color => style with { Mark = color },
        Tag.Size when TagValues.ReadMeasure(value, MaxSizeFactor, MaxFontSize) is { } size => style with { Size = size },
        Tag.Margin when TagValues.ReadMeasure(value, MaxMarginEms, MaxSpacing) is { } margin => style with { Margin = margin },
        Tag.LineHeight when TagValues.ReadMeasure(value, MaxSizeFactor, MaxSpacing) is { } height => style with { LineHeight = height },
        Tag.Align when TagValues.ReadAlign(value) is { } align => style with { Align = align },
        Tag.Font when Font.Find(value) is { } font => style with { Font = font },
        Tag.Link when !value.IsEmpty => style with { Link = AddLink(value) },
        _ => null,
    };

    /// <summary>
    /// The style carries the index into Links rather than the id itself.
    /// </summary>
    private int AddLink(ReadOnlySpan<char> id)
    {
        result.Links.Add(id.ToString());
        return result.Links.Count - 1;
    }

    private bool Close(Tag tag)
    {
        if (opened[(int)tag].TryPop(out var before))
        {
            // Only the attribute of this tag's kind changes, so other open tags stay in force: in
            // "<b><i>x</b>y" the y is still italic. A flag already set in the base style survives
            // its closing tag, because it is taken from the style before.
            style = tag switch
            {
                Tag.Color => style with { Color = before.Color },
                Tag.Mark => style with { Mark = before.Mark },
                Tag.Size => style with { Size = before.Size },
                Tag.Margin => style with { Margin = before.Margin },
                Tag.LineHeight => style with { LineHeight = before.LineHeight },
                Tag.Align => style with { Align = before.Align },
                Tag.Font => style with { Font = before.Font },
                Tag.Link => style with { Link = -1 },
                _ => style with { Flags = (style.Flags & ~FlagOf(tag)) | (before.Flags & FlagOf(tag)) },
            };
        }

        // True even when nothing was open, so a stray "</b>" vanishes from the text. "</br>" and
        // "</sprite>" stay as text.
        return tag < Tag.Break;
    }

    private bool AddSprite(ReadOnlySpan<char> sheetName, ReadOnlySpan<char> attributes)
    {
        var sheet = SpriteSheet.Find(sheetName.ToString());
        Sprite? sprite = null;
        Color32? tint = null;
        bool named = false;
        // Each turn consumes one key and its value; unknown keys are skipped, and a later name or
        // index replaces an earlier one.
        while (attributes.IndexOf('=') is >= 0 and int equals)
        {
            var key = attributes[..equals].Trim();
            attributes = attributes[(equals + 1)..];
            var value = TagValues.Take(ref attributes);
            switch (key)
            {
                case "name":
                    (named, sprite) = (true, sheet?.Get(value.ToString()));
                    break;
                case "index" when int.TryParse(value, CultureInfo.InvariantCulture, out int index):
                    (named, sprite) = (true, sheet?.Get(index));
                    break;
                case "color":
                    tint = TagValues.ReadColor(value);
                    break;
            }
        }

        // A picture that is not there (yet) leaves a sound tag out rather than spelling it.
        result.UsesSheets |= named;
        // UsesSheets is set even without a picture, so TextBlock can shape the text again when
        // SpriteSheet.Version changes.
        if (sprite != null)
        {
            // The key is the index that the placeholder is about to get, so this must come before
            // Add: after "ab" it is 2.
            result.Sprites[result.Characters.Count] = (sprite, tint);
            result.Add(ParsedText.SpriteCharacter, position, style);
        }

        // Without a name or a readable index the tag stays as text.
        return named;
    }
}

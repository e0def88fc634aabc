using System.Globalization;

namespace Tessu.Engine.Text;

/// <summary>Steps through a text by the characters a reader sees, so that nothing parts a letter from its marks.</summary>
internal static class Graphemes
{
    /// <summary>The last boundary at or before an index.</summary>
    public static int Floor(ReadOnlySpan<char> text, int index)
    {
        if (index >= text.Length)
        {
            return text.Length;
        }

        int at = text[..Math.Max(index, 0)].LastIndexOf('\n') + 1;
        for (int next; (next = Next(text, at)) <= index;)
        {
            at = next;
        }

        return at;
    }

    public static int Next(ReadOnlySpan<char> text, int boundary) => boundary + StringInfo.GetNextTextElementLength(text[boundary..]);

    public static int Previous(ReadOnlySpan<char> text, int boundary) => boundary <= 0 ? 0 : Floor(text, boundary - 1);

    public static int Count(ReadOnlySpan<char> text)
    {
        int count = 0;
        for (int at = 0; at < text.Length; at = Next(text, at))
        {
            count++;
        }

        return count;
    }

    /// <summary>The boundary after so many characters.</summary>
    public static int Skip(ReadOnlySpan<char> text, int count)
    {
        int at = 0;
        for (; count > 0; count--)
        {
            at = Next(text, at);
        }

        return at;
    }
}

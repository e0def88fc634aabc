using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text;

namespace Tessu.WorldMaps;

// The entries of the search as plain fixed-size values, which the threads that match them read without the game's tables.
public sealed partial class WikiSearch
{
    /// <summary>The kind of a search entry; the first five are kinds of item.</summary>
    public enum DataType
    {
        ITEM_USABLE,
        ITEM_MATERIAL,
        ITEM_KEY,
        ITEM_EQUIPMENT,
        ITEM_FURNITURE,
        NPC,
        MONSTER,
        LOCATION,
        SHOP,
    }

    /// <summary>One entry, copied by value.</summary>
    public readonly struct SearchData(int id, string name, int dataType)
    {
        public readonly int id = id;
        public readonly FixedText512 name = new(name);
        public readonly int dataType = dataType;

        public DataType Type => (DataType)dataType;
    }

    public readonly struct SearchResult(bool isContain, SearchData source_data)
    {
        public readonly bool isContain = isContain;
        public readonly SearchData source_data = source_data;
    }

    /// <summary>The matching: each work item reads one entry and the key, and writes only its own result.</summary>
    public struct MyJob
    {
        public SearchData[] itemDatas;
        public FixedText512 searchkey;
        public SearchResult[] searchResults;

        public readonly void Execute(int index)
        {
            var entry = itemDatas[index];
            searchResults[index] = new SearchResult(searchkey.IsEmpty || entry.name.Contains(searchkey), entry);
        }
    }
}

/// <summary>
/// A text of at most 509 bytes of UTF-8 behind a 16-bit byte count, 512 bytes in all. A longer text is cut at the last whole
/// character that fits.
/// </summary>
public struct FixedText512
{
    public const int Capacity = 509;

    private ushort length;
    private Bytes510 bytes;

    public FixedText512(string text)
    {
        Span<byte> room = bytes;
        int count = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (count + rune.Utf8SequenceLength > Capacity)
            {
                break;
            }

            count += rune.EncodeToUtf8(room[count..]);
        }

        length = (ushort)count;
    }

    public readonly bool IsEmpty => length == 0;

    public readonly int Length => length;

    /// <summary>
    /// Whether the key's bytes lie within these, case and all. Both are whole UTF-8, whose characters cannot start inside one
    /// another, so this is the ordinal test of the texts.
    /// </summary>
    public readonly bool Contains(in FixedText512 key) => Span.IndexOf(key.Span) >= 0;

    public override readonly string ToString() => Encoding.UTF8.GetString(Span);

    [UnscopedRef]
    private readonly ReadOnlySpan<byte> Span => ((ReadOnlySpan<byte>)bytes)[..length];

    [InlineArray(Capacity + 1)]
    private struct Bytes510
    {
        private byte first;
    }
}

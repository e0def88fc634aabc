using System.Collections;

namespace Tessu.Maps;

/// <summary>
/// The items on one side of an item of the depth sort, in the order they were linked. Each link knows where its twin lies on the
/// other item's side, so an item that moves leaves its neighbours' links in constant time, and the links that stay keep their
/// order, which decides the ranks of items that are free to swap.
/// </summary>
public sealed class SortingLinks : IReadOnlyCollection<SortingData>
{
    /// <summary>Below this many places a list is never packed.</summary>
    private const int SmallestPacked = 16;

    private readonly bool isInFront;
    private Entry[] entries = [];

    /// <summary>Places used, the gaps of unlinked items included.</summary>
    private int used;

    internal SortingLinks(bool isInFront) => this.isInFront = isInFront;

    public int Count { get; private set; }

    /// <summary>Links two items that overlap on screen.</summary>
    public static void Link(SortingData back, SortingData front)
    {
        ArgumentNullException.ThrowIfNull(back);
        ArgumentNullException.ThrowIfNull(front);
        LinkPlaced(back, front);
    }

    /// <summary>Links two items that the sort has in hand.</summary>
    internal static void LinkPlaced(SortingData back, SortingData front)
    {
        int inFrontPlace = back.infront.used, behindPlace = front.behind.used;
        back.infront.Append(front, behindPlace);
        front.behind.Append(back, inFrontPlace);
    }

    /// <summary>Takes the item out of the links of everything it is linked with, and empties its own.</summary>
    public static void Unlink(SortingData item)
    {
        ArgumentNullException.ThrowIfNull(item);
        item.infront.UnlinkTwins(item);
        item.behind.UnlinkTwins(item);
        item.infront.Clear();
        item.behind.Clear();
    }

    /// <summary>Forgets this side's links without telling the other items; unlink the item first.</summary>
    public void Clear()
    {
        Array.Clear(entries, 0, used);
        used = Count = 0;
    }

    public bool Contains(SortingData item)
    {
        foreach (var linked in this)
        {
            if (linked == item)
            {
                return true;
            }
        }

        return false;
    }

    public Enumerator GetEnumerator() => new(entries, used);

    /// <summary>The places in link order, with an empty item where a linked item has left.</summary>
    internal ReadOnlySpan<Entry> Places => entries.AsSpan(0, used);

    IEnumerator<SortingData> IEnumerable<SortingData>.GetEnumerator()
    {
        foreach (var item in this)
        {
            yield return item;
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => ((IEnumerable<SortingData>)this).GetEnumerator();

    private SortingLinks TwinsOf(SortingData other) => isInFront ? other.behind : other.infront;

    private void Append(SortingData item, int twin)
    {
        if (used == entries.Length)
        {
            Array.Resize(ref entries, Math.Max(4, used * 2));
        }

        entries[used++] = new Entry(item, twin);
        Count++;
    }

    private void UnlinkTwins(SortingData owner)
    {
        for (var place = 0; place < used; place++)
        {
            if (entries[place].Item is { } other)
            {
                TwinsOf(other).Remove(entries[place].Twin, owner);
            }
        }
    }

    /// <summary>Leaves a gap where the item was, and packs the list once gaps are most of it.</summary>
    private void Remove(int place, SortingData item)
    {
        if (place >= used || entries[place].Item != item)
        {
            // A twin that is not where it was recorded; a plain search, as a lambda here would allocate on every call.
            place = 0;
            while (place < used && entries[place].Item != item)
            {
                place++;
            }

            if (place == used)
            {
                return;
            }
        }

        entries[place] = default;
        Count--;
        if (used > SmallestPacked && Count < used / 2)
        {
            Pack();
        }
    }

    private void Pack()
    {
        var kept = 0;
        for (var place = 0; place < used; place++)
        {
            if (entries[place] is { Item: { } other } entry)
            {
                entries[kept] = entry;
                TwinsOf(other).entries[entry.Twin].Twin = kept;
                kept++;
            }
        }

        Array.Clear(entries, kept, used - kept);
        used = kept;
    }

    internal struct Entry(SortingData item, int twin)
    {
        public SortingData? Item = item;

        /// <summary>Where the link back to this list's owner lies among the linked item's own.</summary>
        public int Twin = twin;
    }

    public struct Enumerator
    {
        private readonly Entry[] entries;
        private readonly int used;
        private int place;

        internal Enumerator(Entry[] entries, int used) => (this.entries, this.used, place) = (entries, used, -1);

        public readonly SortingData Current => entries[place].Item!;

        public bool MoveNext()
        {
            while (++place < used)
            {
                if (entries[place].Item is not null)
                {
                    return true;
                }
            }

            return false;
        }
    }
}

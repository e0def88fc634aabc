using System.Collections;

namespace Tessu.Maps;

/// <summary>
/// The items on one side of an item of the depth sort, in the order they were linked. An item that moves leaves its neighbours'
/// lists without writing to them: each link holds the count of times its item had been unlinked when it was made, so a link whose
/// item has been unlinked since is over and passed over, and the neighbour's count of links alone goes down. A list drops the
/// links that are over once they are most of it, or when the sort sweeps it in its turn. The links that stay keep their order,
/// which decides the ranks of items that are free to swap.
/// </summary>
public sealed class SortingLinks : IReadOnlyCollection<SortingData>
{
    /// <summary>Below this many places a list is never packed.</summary>
    private const int SmallestPacked = 16;

    private readonly bool isInFront;
    private Entry[] entries = [];

    /// <summary>Places used, the links that are over included.</summary>
    private int used;

    internal SortingLinks(bool isInFront) => this.isInFront = isInFront;

    /// <summary>The links that are not over.</summary>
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
        back.infront.Append(front);
        front.behind.Append(back);
    }

    /// <summary>Ends every link of the item, on both sides, and empties its own lists.</summary>
    public static void Unlink(SortingData item)
    {
        ArgumentNullException.ThrowIfNull(item);
        item.unlinks++;
        item.infront.EndTwins();
        item.behind.EndTwins();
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

    /// <summary>The places in link order, links that are over among them.</summary>
    internal ReadOnlySpan<Entry> Places => entries.AsSpan(0, used);

    IEnumerator<SortingData> IEnumerable<SortingData>.GetEnumerator()
    {
        foreach (var item in this)
        {
            yield return item;
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => ((IEnumerable<SortingData>)this).GetEnumerator();

    /// <summary>Drops the links that are over, keeping the order of the rest.</summary>
    internal void Sweep()
    {
        if (Count == used)
        {
            return;
        }

        var kept = 0;
        for (var place = 0; place < used; place++)
        {
            if (entries[place].IsLive)
            {
                entries[kept++] = entries[place];
            }
        }

        Array.Clear(entries, kept, used - kept);
        used = kept;
    }

    private SortingLinks TwinsOf(SortingData other) => isInFront ? other.behind : other.infront;

    private void Append(SortingData item)
    {
        if (used == entries.Length)
        {
            Array.Resize(ref entries, Math.Max(4, used * 2));
        }

        entries[used++] = new Entry(item);
        Count++;
    }

    /// <summary>Takes one from the count of each linked item's links back to this list's owner.</summary>
    private void EndTwins()
    {
        foreach (ref readonly var entry in Places)
        {
            if (entry.IsLive)
            {
                TwinsOf(entry.Item!).EndOne();
            }
        }
    }

    /// <summary>Counts one link fewer, and packs the list once links that are over are most of it.</summary>
    private void EndOne()
    {
        Count--;
        if (used > SmallestPacked && Count < used / 2)
        {
            Sweep();
        }
    }

    internal readonly struct Entry(SortingData item)
    {
        public readonly SortingData? Item = item;

        /// <summary>How many times the item had been unlinked when the link was made.</summary>
        private readonly int unlinks = item.unlinks;

        /// <summary>Whether the item has not been unlinked since.</summary>
        public bool IsLive => Item is { } linked && linked.unlinks == unlinks;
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
                if (entries[place].IsLive)
                {
                    return true;
                }
            }

            return false;
        }
    }
}

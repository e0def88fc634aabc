namespace Tessu.Maps;

/// <summary>One item of the depth sort, with its links to the items that it overlaps on screen.</summary>
public class SortingData(ISortingData main, int priority)
{
    public readonly uint uid = GenerateUID.Get();

    /// <summary>Of two items whose boxes intersect, the one with the higher priority is in front.</summary>
    public readonly int priority = priority;
    public readonly ISortingData main = main;
    public readonly SortingLinks infront = new(isInFront: true);
    public readonly SortingLinks behind = new(isInFront: false);
    public SortingBounds actual;
    public SortingBounds rounding;

    /// <summary>While ranking: the item's place in the list.</summary>
    public int index;

    /// <summary>While ranking: how many of the items behind it have their rank.</summary>
    public int verified;

    /// <summary>While ranking: how many of the items behind it are still to be ranked, kept beside the count so that ranking reads
    /// one item and not its list of links for each link.</summary>
    internal int unranked;

    /// <summary>How many times the item has been unlinked: a link made before the last time is over.</summary>
    internal int unlinks;

    /// <summary>Whether the links are current.</summary>
    public bool complete;

    /// <summary>The sort that the item was last added to, while it is in it, and how many sorts hold it: the map's crowd is too
    /// large to search for it each time a unit comes in.</summary>
    internal List<SortingData>? listedIn;
    internal int listings;

    /// <summary>Empties the item's own lists only; take it out of the sort first.</summary>
    public virtual void Destroy()
    {
        infront.Clear();
        behind.Clear();
    }

    public static class GenerateUID
    {
        private static uint UID_COUNT;

        public static uint Get() => unchecked(UID_COUNT++);
    }
}

using Icu;

namespace Tessu.Engine.Text;

/// <summary>
/// Where Thai words start. Thai leaves no space between words, so only a dictionary knows them: the system's ICU line breaker
/// finds them, and each text's answer is kept, since chat lines, name plates and balloons show the same texts again and again.
/// </summary>
internal static class ThaiWords
{
    /// <summary>How many texts' answers are kept; past that the oldest half is forgotten.</summary>
    public const int CacheSize = 512;

    /// <summary>Longer texts, such as a page of a letter, are shaped seldom and are not kept, so that the cache stays small.</summary>
    public const int LongestKept = 1024;

    private static readonly Lock Gate = new();
    private static readonly Dictionary<string, int[]> Known = [];
    private static readonly Dictionary<string, int[]>.AlternateLookup<ReadOnlySpan<char>> KnownBySpan = Known.GetAlternateLookup<ReadOnlySpan<char>>();
    private static readonly Queue<string> Order = new();
    private static BreakIterator? breaker;
    private static bool unavailable;

    /// <summary>Whether the dictionary could be opened; without it Thai lines break between syllables.</summary>
    public static bool Available
    {
        get
        {
            lock (Gate)
            {
                return Open() is not null;
            }
        }
    }

    /// <summary>Opens the dictionary on a worker thread, as its library takes a tenth of a second to start, so that the first Thai text waits less.</summary>
    public static void OpenInBackground() => ThreadPool.QueueUserWorkItem(_ => _ = Available);

    /// <summary>
    /// The places where a line may break in a text that holds Thai, in order, or an empty span where the text has no Thai or no
    /// dictionary could be opened.
    /// </summary>
    public static ReadOnlySpan<int> BreaksIn(ReadOnlySpan<char> text)
    {
        if (!text.ContainsAnyInRange('\u0E01', '\u0E5B'))
        {
            return default;
        }

        lock (Gate)
        {
            if (KnownBySpan.TryGetValue(text, out int[]? breaks))
            {
                return breaks;
            }

            if (Open() is not { } iterator)
            {
                return default;
            }

            var key = text.ToString();
            iterator.SetText(key);
            breaks = iterator.Boundaries;
            if (key.Length <= LongestKept)
            {
                Remember(key, breaks);
            }

            return breaks;
        }
    }

    /// <summary>Whether a line may break before <paramref name="index"/>, by a list from <see cref="BreaksIn"/>.</summary>
    public static bool StartsWord(ReadOnlySpan<int> breaks, int index) => breaks.BinarySearch(index) >= 0;

    private static void Remember(string text, int[] breaks)
    {
        if (Known.Count >= CacheSize)
        {
            while (Known.Count > CacheSize / 2)
            {
                Known.Remove(Order.Dequeue());
            }
        }

        Known[text] = breaks;
        Order.Enqueue(text);
    }

    private static BreakIterator? Open()
    {
        if (breaker is null && !unavailable)
        {
            try
            {
                Wrapper.Init();
                breaker = BreakIterator.CreateLineInstance(new Locale("th"));
            }
            catch (Exception failure)
            {
                // Whatever keeps the native library from opening, text goes on without it.
                unavailable = true;
                Log.Warning($"No ICU library was found, so Thai lines break between syllables rather than words: {failure.Message}");
            }
        }

        return breaker;
    }
}

namespace Tessu.Engine.UI;

/// <summary>The rectangles whose layout is out of date. Nothing else is ever laid out.</summary>
internal static class LayoutQueue
{
    /// <summary>Layouts that keep changing one another are left for the next frame after this many rounds.</summary>
    private const int MaxRounds = 16;

    private static readonly List<RectObject> Waiting = [];
    private static readonly List<(int Depth, RectObject Rect)> Round = [];
    private static bool isFlushing;

    /// <summary>How many times a layout has placed its children.</summary>
    public static long ArrangeCount { get; set; }

    public static void Add(RectObject rect)
    {
        if (!rect.IsQueued && rect.IsActive)
        {
            rect.IsQueued = true;
            Waiting.Add(rect);
        }
    }

    public static void Flush()
    {
        if (isFlushing)
        {
            return;
        }

        isFlushing = true;
        for (var round = 0; round < MaxRounds && Waiting.Count > 0; round++)
        {
            TakeWaiting();
            foreach (var (_, rect) in Round)
            {
                Arrange(rect);
            }

            Round.Clear();
        }

        isFlushing = false;
    }

    public static void Reset() => Waiting.Clear();

    /// <summary>Parents go first, so that a child is laid out once, at its final size.</summary>
    private static void TakeWaiting()
    {
        foreach (var rect in Waiting)
        {
            var depth = 0;
            for (var above = rect.Parent; above is not null; above = above.Parent)
            {
                depth++;
            }

            rect.IsQueued = false;
            Round.Add((depth, rect));
        }

        Waiting.Clear();
        Round.Sort(static (a, b) => a.Depth - b.Depth);
    }

    private static void Arrange(RectObject rect)
    {
        try
        {
            if (rect.IsActive)
            {
                rect.ArrangeIfNeeded();
            }
        }
        catch (Exception failure)
        {
            Log.Error($"The layout of {rect} failed: {failure}");
        }
    }
}

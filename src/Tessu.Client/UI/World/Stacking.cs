namespace Tessu.UI;

/// <summary>
/// Keeps words floating in the world from covering one another in a crowd: each box, in the order given, moves along y until it
/// clears every box placed before it, and the first ones keep their places.
/// </summary>
public static class Stacking
{
    // Scratch room for the boxes as placed and for those beside the one being placed, kept so that arranging allocates nothing.
    private static Rect[] placed = [];
    private static Rect[] beside = [];
    private static Rect[] held = [];
    private static float[] tops = [];
    private static float[] downs = [];
    private static int[] order = [];

    /// <summary>
    /// Fills <paramref name="shifts"/> with how far each box must move, up when <paramref name="up"/> and else down, to stand
    /// <paramref name="gap"/> clear of the boxes before it.
    /// </summary>
    public static void Arrange(ReadOnlySpan<Rect> boxes, Span<float> shifts, bool up, float gap)
    {
        if (placed.Length < boxes.Length)
        {
            (placed, beside) = (new Rect[boxes.Length * 2], new Rect[boxes.Length * 2]);
        }

        for (var index = 0; index < boxes.Length; index++)
        {
            var box = boxes[index];
            var count = 0;
            for (var earlier = 0; earlier < index; earlier++)
            {
                if (box.Right > placed[earlier].Left && box.Left < placed[earlier].Right)
                {
                    beside[count++] = placed[earlier];
                }
            }

            // Met in the order the box moves through them, one pass clears them all: one passed by stays behind it for good.
            var near = beside.AsSpan(0, count);
            if (up)
            {
                near.Sort(static (a, b) => a.Y.CompareTo(b.Y));
            }
            else
            {
                near.Sort(static (a, b) => b.Top.CompareTo(a.Top));
            }

            var y = box.Y;
            foreach (var other in near)
            {
                if (y < other.Top + gap && y + box.Height + gap > other.Y)
                {
                    y = up ? other.Top + gap : other.Y - gap - box.Height;
                }
            }

            shifts[index] = MathF.Abs(y - box.Y);
            placed[index] = box with { Y = y };
        }
    }

    /// <summary>
    /// Brings boxes that <see cref="Arrange"/> lifted past their ceilings back under them, and moves those beneath further down
    /// so that none covers another; the highest keeps its place. <paramref name="shifts"/> holds the lifts on entry and how far
    /// each box now moves on return, up positive and down negative.
    /// </summary>
    public static void HoldUnder(ReadOnlySpan<Rect> boxes, Span<float> shifts, ReadOnlySpan<float> ceilings, float gap)
    {
        var count = boxes.Length;
        if (held.Length < count)
        {
            (held, tops, downs, order) = (new Rect[count * 2], new float[count * 2], new float[count * 2], new int[count * 2]);
        }

        var over = false;
        for (var index = 0; index < count; index++)
        {
            var top = boxes[index].Top + shifts[index];
            over |= top > ceilings[index];
            (tops[index], order[index]) = (-top, index);
        }

        if (!over)
        {
            return;
        }

        // From the highest down, so that a box brought down pushes those under it rather than the other way round.
        tops.AsSpan(0, count).Sort(order.AsSpan(0, count));
        for (var rank = 0; rank < count; rank++)
        {
            var index = order[rank];
            var box = boxes[index];
            held[rank] = box with { Y = MathF.Min(box.Y + shifts[index], ceilings[index] - box.Height) };
        }

        Arrange(held.AsSpan(0, count), downs.AsSpan(0, count), up: false, gap);
        for (var rank = 0; rank < count; rank++)
        {
            var index = order[rank];
            shifts[index] = held[rank].Y - downs[rank] - boxes[index].Y;
        }
    }
}

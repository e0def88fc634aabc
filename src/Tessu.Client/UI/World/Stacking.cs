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
    private static Rect[] byBottom = [];

    /// <summary>
    /// Fills <paramref name="shifts"/> with how far each box must move, up when <paramref name="up"/> and else down, to stand
    /// <paramref name="gap"/> clear of the boxes before it.
    /// </summary>
    public static void Arrange(ReadOnlySpan<Rect> boxes, Span<float> shifts, bool up, float gap)
    {
        if (up && AllFinite(boxes, gap))
        {
            ArrangeUp(boxes, shifts, gap);
            return;
        }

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
    /// What <see cref="Arrange"/> gives upwards, without sorting the boxes beside each one: the boxes placed so far are kept in
    /// the order of their bottoms, so those beside a box are met in that order as they are read. A box placed ends at or above
    /// where it starts, so one whose top, with the gap, is not above that start never moves it; such boxes lie below the
    /// tallest box's height under it, where the reading starts. It stops at the first box whose bottom is above the box where
    /// it stands, as every box after that one is higher still. Of boxes with the same bottom, whichever is met first leaves
    /// the box where the others would, since each of them only moves it up to its own top.
    /// </summary>
    private static void ArrangeUp(ReadOnlySpan<Rect> boxes, Span<float> shifts, float gap)
    {
        if (byBottom.Length < boxes.Length)
        {
            byBottom = new Rect[boxes.Length * 2];
        }

        var count = 0;
        var tallest = 0f;
        for (var index = 0; index < boxes.Length; index++)
        {
            var box = boxes[index];
            var y = box.Y;

            // Below this bottom a box's top, with the gap, is under the start, with room to spare for rounding.
            var reach = tallest + gap;
            var slack = 1 + ((MathF.Abs(box.Y) + reach) * 1e-5f);
            for (var at = FirstAbove(count, box.Y - reach - slack); at < count; at++)
            {
                ref readonly var other = ref byBottom[at];
                if (y + box.Height + gap <= other.Y)
                {
                    // The box clears this one's bottom where it stands, and the bottoms of all that follow.
                    break;
                }

                if (box.Right > other.Left && box.Left < other.Right && y < other.Top + gap)
                {
                    y = other.Top + gap;
                }
            }

            shifts[index] = MathF.Abs(y - box.Y);

            // Mostly placed at the end, as the crowd comes in from the front and is lifted.
            var place = FirstAbove(count, y);
            Array.Copy(byBottom, place, byBottom, place + 1, count - place);
            byBottom[place] = box with { Y = y };
            count++;
            tallest = MathF.Max(tallest, box.Height);
        }
    }

    /// <summary>The first of the boxes placed whose bottom is above the height.</summary>
    private static int FirstAbove(int count, float height)
    {
        var (low, high) = (0, count);
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            if (byBottom[middle].Y > height)
            {
                high = middle;
            }
            else
            {
                low = middle + 1;
            }
        }

        return low;
    }

    /// <summary>Whether every number is one: boxes that are not go the longer way, which sorts them as it always has.</summary>
    private static bool AllFinite(ReadOnlySpan<Rect> boxes, float gap)
    {
        foreach (var box in boxes)
        {
            if (!float.IsFinite(box.X) || !float.IsFinite(box.Y) || !float.IsFinite(box.Width) || !float.IsFinite(box.Height))
            {
                return false;
            }
        }

        return float.IsFinite(gap);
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

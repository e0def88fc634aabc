/*
 * Keeps the free stretches as half-open gaps sorted by start; TryTake cuts from a gap's front, and
 * Return merges with both neighbours so that no two gaps touch.
 */
namespace Tessu.Engine.Rendering;

/// <summary>Hands out stretches of a line, first fit, and joins them again when they come back.</summary>
internal sealed class RangeAllocator(int length)
{
    private readonly List<(int Start, int End)> gaps = [(0, length)];

    public bool IsUnused => gaps is [(0, var end)] && end == length;

    public bool CanTake(int size) => gaps.Exists(gap => gap.End - gap.Start >= size);

    public bool TryTake(int size, out int start)
    {
        var index = gaps.FindIndex(gap => gap.End - gap.Start >= size);
        if (index < 0)
        {
            start = 0;
            return false;
        }

        (start, int end) = gaps[index];
        if (start + size == end)
        {
            gaps.RemoveAt(index);
        }
        else
        {
            gaps[index] = (start + size, end);
        }

        return true;
    }

    public void Return(int start, int size)
    {
        var end = start + size;
        // A stretch still taken matches no gap, so the search gives the complement of the index
        // where it belongs in the order.
        int index = ~gaps.BinarySearch((start, end));
        if (index < gaps.Count && gaps[index].Start == end)
        {
            end = gaps[index].End;
            gaps.RemoveAt(index);
        }

        // With gaps (0, 2) and (5, 10), returning 3 at 2 has absorbed (5, 10) above, and here
        // widens (0, 2) to (0, 10).
        if (index > 0 && gaps[index - 1].End == start)
        {
            gaps[index - 1] = (gaps[index - 1].Start, end);
        }
        else
        {
            gaps.Insert(index, (start, end));
        }
    }
}

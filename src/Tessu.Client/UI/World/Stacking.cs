namespace Tessu.UI;

/// <summary>
/// Keeps words floating in the world from covering one another in a crowd: each box, in the order given, moves along y until it
/// clears every box placed before it, and the first ones keep their places.
/// </summary>
public static class Stacking
{
    /// <summary>
    /// Fills <paramref name="shifts"/> with how far each box must move, up when <paramref name="up"/> and else down, to stand
    /// <paramref name="gap"/> clear of the boxes before it.
    /// </summary>
    public static void Arrange(ReadOnlySpan<Rect> boxes, Span<float> shifts, bool up, float gap)
    {
        for (var index = 0; index < boxes.Length; index++)
        {
            var box = boxes[index];
            var y = box.Y;

            // Each move clears one earlier box for good, since boxes only go one way, so this ends within that many rounds.
            for (var round = 0; round <= index; round++)
            {
                var moved = false;
                for (var earlier = 0; earlier < index; earlier++)
                {
                    var other = boxes[earlier] with { Y = boxes[earlier].Y + (up ? shifts[earlier] : -shifts[earlier]) };
                    if (box.Right <= other.Left || box.Left >= other.Right || y >= other.Top + gap || y + box.Height + gap <= other.Y)
                    {
                        continue;
                    }

                    y = up ? other.Top + gap : other.Y - gap - box.Height;
                    moved = true;
                }

                if (!moved)
                {
                    break;
                }
            }

            shifts[index] = MathF.Abs(y - box.Y);
        }
    }
}

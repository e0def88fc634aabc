namespace Tessu.Journeys;

/// <summary>Checks of a table whose columns have headings, such as a house's rights.</summary>
public static class ColumnActions
{
    /// <summary>
    /// Checks that each heading's drawn text stands apart from the next, a Thai one too, whose words no space parts, and that a
    /// row's cells stand under the middle of their headings. The headings are named "RightHeading0" on, in the order of the cells.
    /// </summary>
    public static Game ColumnsReadApart(this Game game, Component table, IReadOnlyList<Widget> cells)
    {
        var (headings, middles) = game.AsDrawn(() =>
        {
            var spans = Enumerable.Range(0, cells.Count).Select(at => TextSpan(table.Named<Label>($"RightHeading{at}"))).ToArray();
            return (spans, cells.Select(cell => cell.Rect.ScreenRect.Center.X).ToArray());
        });
        var first = table.Named<Label>("RightHeading0").Rect;
        float scale = first.ScreenRect.Width / first.LocalRect.Width;
        for (int at = 1; at < headings.Length; at++)
        {
            Assert.True(headings[at].Left - headings[at - 1].Right >= Gap.Large * scale,
                $"Heading {at - 1} ends at {headings[at - 1].Right} and heading {at} starts at {headings[at].Left}.");
        }

        for (int at = 0; at < headings.Length; at++)
        {
            float middle = (headings[at].Left + headings[at].Right) / 2;
            Assert.True(Math.Abs(middles[at] - middle) <= Gap.Tiny * scale, $"Cell {at} stands at {middles[at]}, its heading's middle at {middle}.");
        }

        return game;
    }

    /// <summary>Where a label's drawn text starts and ends across the screen, in pixels.</summary>
    private static (float Left, float Right) TextSpan(Label label)
    {
        var (box, local) = (label.Rect.ScreenRect, label.Rect.LocalRect);
        float scale = box.Width / local.Width;
        var text = label.Info.Bounds;
        return (box.X + ((text.X - local.X) * scale), box.X + ((text.X + text.Width - local.X) * scale));
    }
}

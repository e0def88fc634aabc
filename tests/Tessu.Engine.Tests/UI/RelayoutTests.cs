/*
 * Looks for stale layout by changing random widget trees. After each change the rectangles are
 * noted, then all the shown widgets are invalidated and laid out again, and both sets must match.
 * Branch builds the trees and Change alters them, both drawing from dice, so one more draw
 * anywhere alters what comes after it.
 */
using Tessu.Engine.Text;
using Tessu.Engine.UI;

namespace Tessu.Engine.Tests.UI;

public class RelayoutTests : WidgetTest
{
    /// <summary>
    /// The fixed seed makes a failing round repeatable.
    /// </summary>
    private readonly Random dice = new(3);

    [Fact]
    public void A_tree_that_was_changed_bit_by_bit_lies_as_if_it_were_laid_out_afresh()
    {
        for (var round = 0; round < 150; round++)
        {
            var root = Make<ColumnLayout>().Holding(Branch(3), Branch(3)).Fit().MaxWidth(900).Anchor(Anchor.MiddleCenter);
            Canvas.Holding(root);
            for (var step = 0; step < 15; step++)
            {
                Host.Step();
                // The slice leaves out the root, which comes first, so that no change destroys or
                // hides it. Hidden widgets are included so that they can be shown again.
                var change = Change(root.Rect.GetComponentsInChildren<Widget>(includeInactive: true)[1..], root);
                Host.Step();
                var shown = root.Rect.GetComponentsInChildren<Widget>();
                var before = shown.ConvertAll(widget => widget.Rect.ScreenRect);
                shown.ForEach(widget => widget.Rect.InvalidateLayout());
                Host.Step();
                Assert.True(before.SequenceEqual(shown.Select(widget => widget.Rect.ScreenRect)), $"Stale after change {change}");
                // A NaN or infinite part makes the whole sum NaN or infinite, so one test covers
                // four numbers.
                Assert.All(before, box => Assert.True(float.IsFinite(box.X + box.Y + box.Width + box.Height)));
            }

            root.Rect.DestroyNow();
        }
    }

    private string Words() => string.Concat(Enumerable.Repeat("bread ", dice.Next(12)));

    /// <summary>
    /// Depth 0 always gives a label, which ends the recursion.
    /// </summary>
    private Widget Branch(int depth) => (depth == 0 ? 4 : dice.Next(6)) switch
    {
        0 => Make<RowLayout>().Spacing(8).Holding(Branch(depth - 1), Branch(depth - 1)),
        1 => Make<ColumnLayout>().Pad(4).Holding(Branch(depth - 1), Branch(depth - 1)),
        2 => Make<GridLayout>().Holding(Branch(depth - 1), Branch(depth - 1), Branch(depth - 1)),
        3 => Make<StackLayout>().Holding(Branch(depth - 1)),
        4 => Make<Label>().With(label => label.Text = Words()),
        _ => Make<Widget>().Prefer(dice.Next(200), dice.Next(80)),
    };

    private int Change(List<Widget> all, Widget root)
    {
        var (target, other) = (Pick(), Pick());
        // Only the chosen action runs, and the draws inside it happen only then.
        Action[] changes =
        [
            () => target.Rect.SetActive(!target.Rect.IsActiveSelf),
            () => target.Rect.Destroy(),
            () => target.Rect.SetAsFirstSibling(),
            () => target.Rect.SetParent(root.Rect),
            () => target.Rect.IgnoresLayout ^= true,
            () => target.Enabled ^= true,
            () => target.Grow(dice.Next(3)).Fit(),
            () => target.MaxWidth(dice.Next(300)),
            () => target.GetComponent<Label>()?.Text = Words(),
            () => other.Holding(Branch(1)),
            () => root.MaxWidth(dice.Next(900)),
        ];
        var chosen = dice.Next(changes.Length);
        changes[chosen]();
        return chosen;

        // With nothing left under the root, a new loose label takes the change.
        Widget Pick() => all.Count == 0 ? Branch(0) : all[dice.Next(all.Count)];
    }
}

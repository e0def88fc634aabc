/*
 * Tests two input controls on a bare headless host, without the hub: the order in which text
 * fields follow each other, and the scroll list that lends a small set of cells to many entries.
 * The fields keep their order and the last selection in static state, read through
 * InputFieldTessu. The list is watched through its two callbacks, one filling a cell for an index
 * and one clearing a cell that is given back.
 */
using Tessu.Engine.Platform;
using Tessu.Engine.UI;
using Tessu.UI;

namespace Tessu.Client.Tests.UI;

public sealed class InputControlTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Initialisers run from top to bottom, so the host exists before the canvas is made.
    /// </summary>
    private readonly Canvas canvas = Canvas.Create("Canvas");

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_field_enabled_twice_is_named_and_stays_in_the_order_once()
    {
        var (first, second) = (Kit.Field<TwiceEnabled>(), Kit.Field<TwiceEnabled>());
        canvas.Holding(Kit.Column(first, second));
        host.Step(2);

        second.EnableAgain();
        second.Select();

        Assert.Equal(["Duplicate"], host.Errors);
        // The order wraps from the second field to the first. Had the second been entered twice,
        // the field after it would have been itself.
        Assert.Same(first, InputFieldTessu.GetNextInputFieldTessu());
        Assert.Same(second, InputFieldTessu.GetNextInputFieldTessu(first));

        // A hidden field stays the one selected last; the order goes on from its place.
        second.Rect.SetActive(false);
        Assert.Same(second, InputFieldTessu.GetCurrentInputFieldTessu());
        Assert.Same(first, InputFieldTessu.GetNextInputFieldTessu());
    }

    [Fact]
    public void Cells_copied_from_a_template_are_lent_returned_cleared_and_reused()
    {
        var list = Kit.LongList(50).Size(300, 200).Also(out ScrollRectTessu cells);
        var template = Kit.Text().Named("Template").Hidden();
        canvas.Holding(Kit.Column(list, template));
        var cleared = new List<string>();
        // The clearing callback notes the text a cell still carries, which tells which entry gave
        // it back.
        cells.InitLoopableScroll(template, 100, (cell, index) => cell.Text = $"{index}", cell => cleared.Add(cell.Text));
        host.Step(2);
        int lent = cells.UsedCells.Count;
        // Four rows of 50 fit into a height of 200; the range leaves room for gaps and rows partly
        // in view. 100 entries therefore need no more than six cells.
        Assert.InRange(lent, 3, 6);
        Assert.All(cells.UsedCells, cell => Assert.True(cell.IsActiveSelf));
        Assert.False(template.Rect.IsActiveSelf);

        list.ScrollTo(50);
        host.Step(2);
        // Entry 0 has left the view, so its cell was cleared; the unchanged count below shows that
        // cells were reused.
        Assert.Contains("0", cleared);
        Assert.Equal(lent, cells.UsedCells.Count);
        Assert.Equal(list.Cells.ToHashSet(), cells.UsedCells.ToHashSet());
        Assert.Contains(list.Cells, cell => cell.GetComponent<Engine.Text.Label>()!.Text == "50");

        // Copied beforehand, because UsedCells is empty once the list has gone.
        var made = cells.UsedCells.ToArray();
        list.Rect.Destroy();
        host.Step();
        Assert.All(made, cell => Assert.True(cell.IsDestroyed));
        Assert.Empty(cells.UsedCells);
    }

    [Fact]
    public void A_list_without_a_row_height_gives_each_entry_the_room_the_game_sizes_it()
    {
        var list = Kit.LongList().Size(300, 200).Also(out ScrollRectTessu cells);
        canvas.Holding(list);
        cells.InitLoopableScroll(() => Kit.Text(), 10, (cell, index) => cell.Text = $"{index}");
        host.Step(2);

        // Ten entries have nine gaps between them, with none after the last.
        Assert.Equal((ScrollRectTessu.EntrySize * 10) + (list.Gap * 9), list.Content.Height, 0.01f);

        var plain = Kit.ScrollList(Kit.Column()).Also(out ScrollRectTessu notRecycling);
        canvas.Holding(plain);
        Assert.Throws<InvalidOperationException>(() => notRecycling.InitLoopableScroll(() => Kit.Text(), 3, (_, _) => { }));
        Assert.Same(plain.Content, notRecycling.content);
    }

    private sealed class TwiceEnabled : InputFieldTessu
    {
        /// <summary>
        /// OnEnabled is out of a test's reach, so this subclass opens it to run the enabling a
        /// second time.
        /// </summary>
        public void EnableAgain() => OnEnabled();
    }
}

/*
 * Checks how a sliding board is sized, how a dragged piece is kept on it, and which ids and files
 * the editor accepts. The sizing and clamping tests call SlidingGrid directly and need no window.
 * The export and load tests create the editor, step two frames and then work on its fields and its
 * export folder.
 */
using Tessu.Client.Tests.UI;
using Tessu.Horror;
using Tessu.UI;

namespace Tessu.Client.Tests.Horror;

public sealed class SlidingEditorTests : HubRig
{
    /// <summary>
    /// The sizes are 720 divided by the count, rounded down to a multiple of ten: 720 / 7 is 102.8
    /// and gives 100, 720 / 13 is 55.4 and gives 50.
    /// </summary>
    [Theory]
    [InlineData(6, 120)]
    [InlineData(7, 100)]
    [InlineData(12, 60)]
    [InlineData(13, 50)]
    [InlineData(72, 10)]
    public void A_board_has_cells_in_whole_tens_of_pixels(int count, int size) => Assert.Equal(size, SlidingGrid.For(count).cell_size);

    /// <summary>
    /// The smaller side replaces the 720: 500 / 6 is 83.3, which rounds down to 80 whether it is
    /// the width or the height.
    /// </summary>
    [Theory]
    [InlineData(6, 700, 500, 80)]
    [InlineData(6, 500, 700, 80)]
    [InlineData(7, 720, 900, 100)]
    public void A_board_takes_its_cells_from_the_smaller_side_of_its_rectangle(int count, float width, float height, int size) =>
        Assert.Equal(size, SlidingGrid.For(count, new Vector2(width, height)).cell_size);

    /// <summary>
    /// With 73 cells, 720 / 73 is 9.9, which rounds down to a size of zero; 72 is the largest count
    /// that still gets ten pixels.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(73)]
    public void A_board_of_no_cells_or_of_cells_too_small_to_draw_is_refused(int count) =>
        Assert.Throws<InvalidDataException>(() => SlidingGrid.For(count));

    /// <summary>
    /// Six cells of 120 span -360 to 360. A piece of 2 by 1 cells measures 240 by 120, so its
    /// corner may go no further than 360 - 240 = 120 across and 360 - 120 = 240 up. Fractions are
    /// floored, not cut off: -5.2 becomes -6.
    /// </summary>
    [Theory]
    [InlineData(-1000, -1000, -360, -360)]
    [InlineData(1000, 1000, 120, 240)]
    [InlineData(10.7f, -5.2f, 10, -6)]
    public void A_dragged_piece_stays_on_the_board_by_its_whole_size(float x, float y, float clampedX, float clampedY) =>
        Assert.Equal(new Vector2(clampedX, clampedY), SlidingGrid.For(6).ClampScreenPoint(new(x, y), new(2, 1)));

    [Theory]
    [InlineData("")]
    [InlineData("-")]
    [InlineData("12a")]
    public void A_board_is_exported_under_a_number_only_an_empty_id_asks_for_one_and_any_other_fails(string id)
    {
        var editor = UIMainManager.Instance.SlidingBlockPuzzleEditorCreate();
        host.Step(2);
        editor.puzzle_fileName.Text = id;

        if (id.Length == 0)
        {
            editor.Export();
            Assert.Equal("Enter Puzzle Id", UIMainManager.Instance.GetPopupActionsPanel()?.text1.Text);
        }
        else
        {
            Assert.Throws<FormatException>(editor.Export);
            Assert.Null(UIMainManager.Instance.GetPopupActionsPanel());
        }

        // EnumerateFiles throws on a missing folder, so the existence check has to come first.
        Assert.False(Directory.Exists(SlidingBlockPuzzleEditor.ExportFolder)
            && Directory.EnumerateFiles(SlidingBlockPuzzleEditor.ExportFolder).Any());
    }

    [Fact]
    public void A_board_loaded_without_blocks_numbers_the_next_block_two_and_a_file_that_is_no_board_leaves_it_as_it_was()
    {
        var editor = UIMainManager.Instance.SlidingBlockPuzzleEditorCreate();
        host.Step(2);
        Directory.CreateDirectory(SlidingBlockPuzzleEditor.ExportFolder);
        File.WriteAllText(Path.Join(SlidingBlockPuzzleEditor.ExportFolder, "puzzle_slide_block_3.json"),
            """{"version":1,"puzzleType":0,"cell_count":5,"move_count":4,"player":{"lenght":2,"axis":0,"location":{"x":0,"y":2},"blockType":0},"winLocation":{"lenght":2,"axis":0,"location":{"x":3,"y":2},"blockType":1},"blocks":[]}""");
        File.WriteAllText(Path.Join(SlidingBlockPuzzleEditor.ExportFolder, "puzzle_slide_block_4.json"), """{"version":1,"puzzleType":0,"cell_count":0}""");

        editor.Load("puzzle_slide_block_3");
        // The player and the exit take numbers 0 and 1, which is why blockCount is 2 although the
        // file lists no blocks. The id field shows the number at the end of the file name.
        Assert.Equal((5, 2, "3", "4"), (editor.cell_count, editor.blockCount, editor.puzzle_fileName.Text, editor.moveCount.Text));
        Assert.Throws<InvalidDataException>(() => editor.Load("puzzle_slide_block_4"));
        // A name that leads out of the export folder is refused, even though the file it points to
        // is named like a real board.
        Assert.Throws<IOException>(() => editor.Load("../puzzle_slide_block_3"));
        // Both failed loads must throw before they touch the board, so the five cells and two
        // blocks of the first load remain.
        Assert.Equal((5, 2), (editor.cell_count, editor.blockDict.Count));
    }
}

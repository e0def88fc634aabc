using Tessu.Client.Tests.UI;
using Tessu.Engine.UI;
using Tessu.Horror;
using static Tessu.Horror.SlidingBlockPuzzle;

namespace Tessu.Client.Tests.Horror;

public sealed class SlidingBoardTests : HubRig
{
    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void Every_block_covers_the_cells_of_the_board_it_stands_on(int count)
    {
        var save = new PuzzleSlidingBlockSave
        {
            cell_count = count,
            player = new BlockPlayer { lenght = 2, axis = 0, location = new(0, 0), blockType = (int)Block.BlockType.Player },
            winLocation = new BlockWin { lenght = 2, axis = 0, location = new(count - 2, count - 1), blockType = (int)Block.BlockType.Win_Block },
            blocks = [new BlockSave { id = 2, lenght = 2, axis = 1, location = new(count - 1, 0), blockType = (int)Block.BlockType.Normal_Block }],
        };
        SlidingBlockPuzzle.Init(7, "", save, -1, false, null, false);
        var board = SlidingBlockPuzzle.instance!;
        host.Step(3);

        foreach (var block in board.blockDict.Values)
        {
            var first = block.cellIndex;
            var last = first + block.lenght - new Vector2Int(1, 1);
            var (a, b) = (Cell(board, first.X, first.Y).Rect.ScreenRect, Cell(board, last.X, last.Y).Rect.ScreenRect);
            var cells = Rect.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));
            var covered = block.Rect.ScreenRect;
            Assert.True(Vector2.Distance(cells.Min, covered.Min) < 1 && Vector2.Distance(cells.Max, covered.Max) < 1,
                $"block {block.blockId} at {first} covers {covered}, its cells {cells}");
        }
    }

    // The cells are laid top row first, each row from the left.
    private static Widget Cell(SlidingBlockPuzzle board, int x, int y) => board.gridList[((board.cell_count - 1 - y) * board.cell_count) + x];
}

/*
 * Checks where sliding blocks land on the screen and which pointer events the puzzle editor logs.
 * The first test builds the same board through the game or through the editor, then compares block
 * rectangles with those of the grid cells beneath them. The second feeds mouse input frame by
 * frame and reads the traces from the host's log. Both must step the host after creating a window,
 * since they read screen rectangles that come out of the layout.
 */
using Tessu.Client.Tests.UI;
using Tessu.Engine.Input;
using Tessu.Engine.Platform;
using Tessu.Engine.Assets;
using Tessu.Engine.UI;
using Tessu.Horror;
using Tessu.UI;
using static Tessu.Horror.SlidingBlockPuzzle;

namespace Tessu.Client.Tests.Horror;

public sealed class SlidingBoardTests : HubRig
{
    [Theory]
    [InlineData(5, false)]
    [InlineData(6, false)]
    [InlineData(7, false)]
    [InlineData(5, true)]
    [InlineData(7, true)]
    public void Every_block_covers_the_cells_of_the_board_it_stands_on(int count, bool inEditor)
    {
        // The pieces touch the board's edges, where a wrong cell size shows most. With a count of
        // 5 the player covers (0,0) and (1,0), the exit (3,4) and (4,4), and the upright block
        // (4,0) and (4,1).
        var save = new PuzzleSlidingBlockSave
        {
            cell_count = count,
            player = new BlockPlayer { lenght = 2, axis = 0, location = new(0, 0), blockType = (int)Block.BlockType.Player },
            winLocation = new BlockWin { lenght = 2, axis = 0, location = new(count - 2, count - 1), blockType = (int)Block.BlockType.Win_Block },
            blocks = [new BlockSave { id = 2, lenght = 2, axis = 1, location = new(count - 1, 0), blockType = (int)Block.BlockType.Normal_Block }],
        };
        (IReadOnlyDictionary<int, Block> blocks, GridLayout grid) board;
        if (inEditor)
        {
            var editor = UIMainManager.Instance.SlidingBlockPuzzleEditorCreate();
            host.Step(2);
            Directory.CreateDirectory(SlidingBlockPuzzleEditor.ExportFolder);
            // The editor reads boards from its export folder by name without the extension, so the
            // save has to be on disk before Load.
            File.WriteAllText(Path.Join(SlidingBlockPuzzleEditor.ExportFolder, "puzzle_slide_block_9.json"), Json.Write(save));
            editor.Load("puzzle_slide_block_9");
            board = (editor.blockDict, editor.gridContainer);
        }
        else
        {
            SlidingBlockPuzzle.Init(7, "", save, -1, false, null, false);
            board = (SlidingBlockPuzzle.instance!.blockDict, SlidingBlockPuzzle.instance.gridContainer);
        }

        host.Step(3);
        Assert.Equal(3, board.blocks.Count);
        foreach (var block in board.blocks.Values)
        {
            var first = block.cellIndex;
            // Here lenght is a size in cells along both axes, and the last cell is inclusive: a 2
            // by 1 block at (3,4) ends at (3+2-1, 4+1-1) = (4,4).
            var last = first + block.lenght - new Vector2Int(1, 1);
            var (a, b) = (Cell(board.grid, count, first).ScreenRect, Cell(board.grid, count, last).ScreenRect);
            // Taking the minimum and maximum of both cells gives their union whichever of them
            // lies lower or further left.
            var cells = Rect.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));
            var covered = block.Rect.ScreenRect;
            Assert.True(Vector2.Distance(cells.Min, covered.Min) < 1 && Vector2.Distance(cells.Max, covered.Max) < 1,
                $"block {block.blockId} at {first} covers {covered}, its cells {cells}");
        }
    }

    [Fact]
    public void The_editor_traces_clicks_double_clicks_and_drags_of_its_blocks()
    {
        var editor = UIMainManager.Instance.SlidingBlockPuzzleEditorCreate();
        host.Step(3);
        var block = editor.blockDict[0];
        int id = block.SceneObject.InstanceId;
        var middle = block.Rect.ScreenRect.Center;
        // The log keeps growing and holds other messages too, so only those starting with "on"
        // count, and the drag check below skips the first two, which belong to the clicks.
        string[] Traced() => [.. Host.Logged.Select(entry => entry.Message).Where(message => message.StartsWith("on", StringComparison.Ordinal))];

        InputFeed.MouseMove(middle);
        host.Step();
        InputFeed.KeyDown(KeyCode.Mouse0);
        host.Step();
        InputFeed.KeyUp(KeyCode.Mouse0);
        host.Step();
        // This press follows the first release by one frame, so the pair counts as a double click.
        // Its release logs onDoubleClick alone, with no second onClick.
        InputFeed.KeyDown(KeyCode.Mouse0);
        host.Step();
        InputFeed.KeyUp(KeyCode.Mouse0);
        host.Step();
        Assert.Equal(["onClick " + id, "onDoubleClick " + id], Traced());

        // The pause keeps the next press from being joined to the clicks before it.
        host.Run(1);
        InputFeed.KeyDown(KeyCode.Mouse0);
        host.Step();
        // Let go over the exit, which hears the drop.
        var exit = editor.blockDict[1];
        InputFeed.MouseMove(exit.Rect.ScreenRect.Center);
        host.Step();
        InputFeed.KeyUp(KeyCode.Mouse0);
        host.Step();
        Assert.Equal(["onBeginDrag " + id, "onDrop " + exit.SceneObject.InstanceId + " " + id, "onEndDrag " + id], Traced()[2..]);
    }

    // The cells are laid top row first, each row from the left.
    private static RectObject Cell(GridLayout grid, int count, Vector2Int cell) =>
        grid.Rect.Children.OfType<RectObject>().Where(child => child.IsActiveSelf).ElementAt(((count - 1 - cell.Y) * count) + cell.X);
}

namespace Tessu.Horror;

// The layout of a sliding-block board as it is saved and sent.
public sealed partial class SlidingBlockPuzzle
{
    /// <summary>The layout: the board's size, the turns used, the player's block, the exit and the other blocks.</summary>
    public sealed partial class PuzzleSlidingBlockSave() : PuzzleManager.PuzzleSave(CurrentVersion, (int)PuzzleManager.PuzzleType.SlidingBlockPuzzle)
    {
        public int cell_count = 6;
        public int move_count;
        public BlockPlayer player = new();
        public BlockWin winLocation = new();
        public List<BlockSave> blocks = [];
    }

    /// <summary>What every piece of a layout has: its length along its axis, the axis, its cell and its kind.</summary>
    public class BlockBaseData
    {
        public int lenght = 1;
        public int axis;
        public Vector2Int location;
        public int blockType;

        /// <summary>The same piece as a record of another kind.</summary>
        public T Base<T>() where T : BlockBaseData, new() => new() { lenght = lenght, axis = axis, location = location, blockType = blockType };
    }

    public sealed class BlockPlayer : BlockBaseData
    {
        public BlockPlayer()
        {
        }

        public BlockPlayer(PuzzleSlidingBlockSave.BlockInputSetting input) => input.Fill(this, Block.BlockType.Player);
    }

    public sealed class BlockWin : BlockBaseData
    {
        public BlockWin()
        {
        }

        public BlockWin(PuzzleSlidingBlockSave.BlockInputSetting input) => input.Fill(this, Block.BlockType.Win_Block);
    }

    public sealed class BlockSave : BlockBaseData
    {
        public int id;

        public BlockSave()
        {
        }

        public BlockSave(PuzzleSlidingBlockSave.BlockInputSetting input) => input.Fill(this, Block.BlockType.Normal_Block);
    }

    /// <summary>One cell of the board under the blocks, with its place written in it when asked.</summary>
    public sealed class GridCell : Template
    {
        public Label label { get; private set; } = null!;

        protected override Widget Layout() =>
            Stack(Box(Theme.Line, 8).Fill(3), Box(Color.Hex(0x15112A), 8).Fill(new Edges(3, 3, 3, 6)),
                label = OneLine().Small().Centered().Colored(Theme.SoftText).Anchor(Anchor.MiddleCenter));
    }
}

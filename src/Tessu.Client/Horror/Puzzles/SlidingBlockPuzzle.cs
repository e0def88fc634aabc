/*
 * Runs one board from a stored layout to a solved or abandoned result. Init brings the window up
 * and hands the layout to Load, which sizes the grids before it creates blocks, since each new
 * block is written into them at once. During a drag, Drag changes the block itself but neither the
 * grids nor saved_cell_index; Drop brings those up to date and then tests the exit. Two grids of
 * block ids are the shared state, one for the blocks that slide and one for the exit. Win and
 * OnDestroyed end the run.
 */
namespace Tessu.Horror;

/// <summary>
/// The sliding-block puzzle: straight blocks on a square board slide along their own axis, and it is solved when a block is
/// dropped wholly on the marked exit. It reports to its station through a callback rather than through the dispatcher.
/// </summary>
public sealed partial class SlidingBlockPuzzle : Panel, IBlockBoard
{
    /// <summary>
    /// Marks an empty cell in both grids, so a block with this id could not be told from free
    /// space.
    /// </summary>
    public const int UNUSED_BLOCK_ID = -1;
    public const string FILE_NAME_PREFIX = "puzzle_slide_block_";
    public const string MoveSound = "sfx_sh_puzzle_block_move";
    public const int PlayerId = 0;
    /// <summary>
    /// Layout picks out the ordinary blocks by an id above this one, so their ids have to start at
    /// 2.
    /// </summary>
    public const int WinId = 1;

    public const float BoardSize = 720;

    public static SlidingBlockPuzzle? instance { get => field.OrNull(); private set; }

    public int turn_limit { get; private set; } = -1;

    public string puzzleName { get; private set; } = "";

    public int used_turn { get; private set; }

    /// <summary>
    /// Setting the count here also rewrites the label; assigning used_turn alone would leave the
    /// old number on screen.
    /// </summary>
    public int Used_turn
    {
        get => used_turn;
        set
        {
            used_turn = value;
            turnUsedText.Text = "Used Turn " + value;
        }
    }

    public int decoUid { get; private set; }

    public Dictionary<int, Block> blockDict { get; } = [];

    public Block? playerBlock => blockDict.GetValueOrDefault(PlayerId);

    public Block? winBlock => blockDict.GetValueOrDefault(WinId);

    /// <summary>
    /// The id of the block on each cell, indexed [x, y], as of its last placement or drop. With six
    /// cells a side the array is 7 by 7, one more than the board each way.
    /// </summary>
    public int[,] occupiedSpace { get; private set; } = new int[0, 0];

    /// <summary>
    /// Sized and marked like occupiedSpace but filled by blocks of type Win_Block. IsFree does not
    /// look here, which lets other blocks slide over the exit.
    /// </summary>
    public int[,] occupiedSpecialSpace { get; private set; } = new int[0, 0];

    /// <summary>
    /// The cell where each block last came to rest: the measure for counting a turn, and the place
    /// a block returns to when a drag throws.
    /// </summary>
    public Dictionary<int, Vector2Int> saved_cell_index { get; } = [];

    public int cell_count { get; private set; } = 6;

    public int cell_size { get; private set; }

    public int half_cell_size { get; private set; }

    public int maxCellX { get; private set; }

    public int maxCellY { get; private set; }

    public int halfMaxCellX { get; private set; }

    public int halfMaxCellY { get; private set; }

    public List<Widget> gridList { get; } = [];

    public Action<bool, string>? callBack { get; private set; }

    /// <summary>
    /// Set by Win before the window is destroyed, so that OnDestroyed does not also report the
    /// puzzle as stopped.
    /// </summary>
    public bool isEnded { get; private set; }

    public bool sendToServerWhenExit { get; private set; }

    public bool showBlockIndex { get; set; }

    public bool calculatedGrid { get; private set; }

    public static void Init(
        int decoUid, string puzzleName, PuzzleSlidingBlockSave? save, int turn_limit, bool sendToServerWhenExit,
        Action<bool, string>? callBack, bool showPreviewOnly)
    {
        instance = PuzzleManager.Live(instance, UIMainManager.Instance.SlidingBlockPuzzleCreate);
        // A caller without a layout gets the one stored under puzzleName; if that read fails, the
        // exception goes on to the caller.
        save ??= Load(puzzleName);
        instance.Init(decoUid, turn_limit, callBack, save, puzzleName, sendToServerWhenExit);
    }

    public void Init(int decoUid, int turn_limit, Action<bool, string>? callBack, PuzzleSlidingBlockSave save, string puzzleName, bool sendToServerWhenExit)
    {
        (this.decoUid, this.turn_limit, this.callBack, this.puzzleName, this.sendToServerWhenExit) = (decoUid, turn_limit, callBack, puzzleName, sendToServerWhenExit);
        Load(save);
    }

    /// <summary>
    /// Logs a failed read and throws it on, whereas the overload that takes a save logs its fault
    /// and returns.
    /// </summary>
    public static PuzzleSlidingBlockSave Load(string puzzle_file_name)
    {
        try
        {
            return PuzzleManager.ReadSave<PuzzleSlidingBlockSave>(PuzzleManager.ReadPuzzleFile(puzzle_file_name));
        }
        catch (Exception error)
        {
            GameManager.DebugLogError(error.ToString());
            throw;
        }
    }

    /// <summary>Builds the board of a layout; what was built before a fault stays.</summary>
    public void Load(PuzzleSlidingBlockSave save)
    {
        try
        {
            // Counting starts from zero whatever move_count the layout carries.
            Used_turn = 0;
            ClearAllBlock();
            // Has to come before the blocks, which need the new cell_size and are recorded in the
            // new grids as they are created.
            CalculcateGrid(save.cell_count);
            CreateNewBlock(PlayerId, save.player);
            CreateNewBlock(WinId, save.winLocation);
            foreach (var block in save.blocks)
            {
                // A listed block with id 0 or 1, or one that repeats an earlier id, throws in
                // CreateNewBlock; the catch below logs it and the blocks after it are not created.
                CreateNewBlock(block.id, block);
            }

            borderImage.Rect.SetAsLastSibling();
        }
        catch (Exception error)
        {
            GameManager.DebugLogError(error.ToString());
        }
    }

    /// <summary>
    /// Reads the layout again by puzzleName, so the save that was handed to Init is not used. A
    /// failed read throws before the present board is touched.
    /// </summary>
    public void Restart() => Load(Load(puzzleName));

    public string Export() => Json.Write(Layout(cell_count, used_turn, blockDict));

    /// <summary>The layout of a board: its blocks in the order they were added, the player's and the exit apart.</summary>
    public static PuzzleSlidingBlockSave Layout(int cellCount, int moveCount, IReadOnlyDictionary<int, Block> blocks)
    {
        static BlockSave Record(Block block) => new()
        {
            lenght = ConvertLength(block.lenght, block.axis),
            axis = block.axis,
            location = block.cellIndex,
            blockType = (int)block.blockType,
            id = block.blockId,
        };

        // A board without a player's block or an exit still gets a newly constructed record for
        // it, so neither property is null.
        return new PuzzleSlidingBlockSave
        {
            cell_count = cellCount,
            move_count = moveCount,
            player = blocks.GetValueOrDefault(PlayerId) is { } own ? Record(own).Base<BlockPlayer>() : new BlockPlayer(),
            winLocation = blocks.GetValueOrDefault(WinId) is { } exit ? Record(exit).Base<BlockWin>() : new BlockWin(),
            blocks = [.. blocks.Values.Where(block => block.blockId > WinId).Select(Record)],
        };
    }

    /// <summary>
    /// Turns a stored length into a size in cells: 3 becomes (3, 1) on axis 0 and (1, 3) on axis 1.
    /// </summary>
    public static Vector2Int ConvertLength(int length, int axis) => axis == 0 ? new(length, 1) : new(1, length);

    /// <summary>
    /// Undoes the conversion above: (1, 3) on axis 1 gives 3 again.
    /// </summary>
    public static int ConvertLength(Vector2Int size, int axis) => axis == 0 ? size.X : size.Y;

    /// <summary>
    /// Grid is built from cell_count and cell_size on each read, so positions follow the latest
    /// CalculcateGrid.
    /// </summary>
    public Vector2 GetPosition(Vector2Int cell) => Grid.GetPosition(cell);

    public Vector2Int GetCellIndex(Vector2 position) => Grid.GetCellIndex(position);

    /// <summary>The board's cells as they are laid now.</summary>
    public SlidingGrid Grid => new(cell_count, cell_size);

    /// <summary>
    /// Lists the cells a block covers, its starting cell first: (2, 3) with size (1, 3) gives (2,
    /// 3), (2, 4), (2, 5). A size of zero either way gives an empty list.
    /// </summary>
    public static List<Vector2Int> GetOccupiedIndex(Vector2Int cell, Vector2Int size)
    {
        var cells = new List<Vector2Int>(size.X * size.Y);
        for (var i = 0; i < size.X; i++)
        {
            for (var j = 0; j < size.Y; j++)
            {
                cells.Add(new(cell.X + i, cell.Y + j));
            }
        }

        return cells;
    }

    public bool GetBlock(int id, out Block block) => blockDict.TryGetValue(id, out block!);

    public bool GetSavedCellIndexBlock(int id, out Vector2Int cell) => saved_cell_index.TryGetValue(id, out cell);

    public Block CreateNewBlock(int blockId, BlockBaseData data) =>
        CreateNewBlock(blockId, ConvertLength(data.lenght, data.axis), data.axis, data.location, (Block.BlockType)data.blockType);

    public Block CreateNewBlock(int blockId, Vector2Int length, int axis, Vector2Int start, Block.BlockType blockType)
    {
        if (blockDict.ContainsKey(blockId))
        {
            throw new InvalidDataException($"Block {blockId} is on the board already.");
        }

        var block = Template.Create<Block>(blockContainer);
        block.Init(this, cell_size, length, axis, blockId, blockType, GetAction(blockType));
        // Registered before MoveBlock, because SaveBlockSpace looks the block up by id and throws
        // when it is missing.
        blockDict[blockId] = block;
        MoveBlock(block, start);
        return block;
    }

    /// <summary>
    /// Places a block with no test for overlap and no turn counted: the new cell is saved as its
    /// resting place, so a drop there finds no difference.
    /// </summary>
    public void MoveBlock(Block block, Vector2Int cell)
    {
        block.snappedPosition = GetPosition(cell);
        block.ChangeIndex(GetOccupiedIndex(cell, block.lenght), cell);
        block.Rect.AnchoredPosition = block.snappedPosition;
        saved_cell_index[block.blockId] = cell;
        // Runs after ChangeIndex, since it writes the cells found in block.occupiedIndex.
        SaveBlockSpace(block.blockId);
    }

    /// <summary>Whether the way along a row or a column is free from one index to another, for the block that slides.</summary>
    public bool IsValidMove(int initialIndex, int targetIndex, int blockId, int lockedAxis, int axis)
    {
        // Leaves the target out when moving up and the start out when moving down: 1 to 4 checks
        // 1, 2 and 3, and so does 4 to 1. Equal indices check nothing and pass.
        var (from, to) = targetIndex > initialIndex ? (initialIndex, targetIndex - 1) : (targetIndex, initialIndex - 1);
        for (int i = from; i <= to; i++)
        {
            var cell = axis == 0 ? new Vector2Int(i, lockedAxis) : new Vector2Int(lockedAxis, i);
            if (!IsFree(cell, blockId))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The block's own id counts as free, because its cells from the last drop are still in the
    /// grid during a drag; otherwise a block of length 2 moved by one cell would collide with
    /// itself.
    /// </summary>
    public bool IsValidSpace(IEnumerable<Vector2Int> cells, int blockId) => cells.All(cell => IsFree(cell, blockId));

    /// <summary>Whether every cell lies on the exit; when it does and <paramref name="invoke"/> is set, the exit's action runs.</summary>
    public bool IsSpecialSpace(List<Vector2Int> cells, int blockId, bool invoke)
    {
        // All is true for an empty list, so the count is tested first; InGrid precedes the array
        // read to keep the index in range.
        if (cells.Count == 0 || !cells.All(cell => InGrid(cell) && occupiedSpecialSpace[cell.X, cell.Y] != UNUSED_BLOCK_ID))
        {
            return false;
        }

        if (invoke && GetBlock(occupiedSpecialSpace[cells[0].X, cells[0].Y], out var exit))
        {
            exit.InvokeSpecailAction();
        }

        return true;
    }

    public void SaveBlockSpace(int id)
    {
        if (!calculatedGrid)
        {
            GameManager.DebugLog("Grid is not calculated");
            return;
        }

        if (!GetBlock(id, out var block))
        {
            throw new InvalidDataException("Block " + id + " is not exist");
        }

        // Old cells are erased first, so the id stays only where the block lies now.
        RemoveBlockSpace(id);
        var grid = block.blockType == Block.BlockType.Win_Block ? occupiedSpecialSpace : occupiedSpace;
        foreach (var cell in block.occupiedIndex)
        {
            // A cell outside the grid is logged and skipped, while the block's other cells are
            // still written.
            if (InGrid(cell))
            {
                grid[cell.X, cell.Y] = id;
            }
            else
            {
                GameManager.DebugLogError($"blockId{id}:lenght{block.lenght}: occupiedIndex {string.Join(",", block.occupiedIndex)}: error at {cell}");
            }
        }
    }

    /// <summary>
    /// Searches both grids for the id instead of using occupiedIndex, which a drag has already
    /// moved on to the new cells.
    /// </summary>
    public void RemoveBlockSpace(int id)
    {
        foreach (var grid in new[] { occupiedSpace, occupiedSpecialSpace })
        {
            for (var x = 0; x < grid.GetLength(0); x++)
            {
                for (var y = 0; y < grid.GetLength(1); y++)
                {
                    if (grid[x, y] == id)
                    {
                        grid[x, y] = UNUSED_BLOCK_ID;
                    }
                }
            }
        }
    }

    /// <summary>
    /// An id that is not on the board is ignored. Its cells are freed as well, or other blocks
    /// would still be stopped there.
    /// </summary>
    public void RemoveBlock(int id)
    {
        if (blockDict.Remove(id, out var block))
        {
            RemoveBlockSpace(id);
            saved_cell_index.Remove(id);
            block.SceneObject.Destroy();
        }
    }

    /// <summary>A drop counts a turn when the block ends in another cell than where it was.</summary>
    public void SaveCellIndex(int id)
    {
        if (!GetBlock(id, out var block))
        {
            throw new InvalidDataException("Block " + id + " is not exist");
        }

        // Dragged from (1, 2) to (3, 2) and back before the drop, a block costs nothing; dropped
        // at (3, 2) it costs one turn, however many cells it crossed.
        if (saved_cell_index.GetValueOrDefault(id, new(-1, -1)) != block.cellIndex)
        {
            saved_cell_index[id] = block.cellIndex;
            Used_turn = used_turn + 1;
        }
    }

    /// <summary>
    /// Leaves the old ids in both grids; Load depends on CalculcateGrid to replace the arrays
    /// straight afterwards.
    /// </summary>
    public void ClearAllBlock()
    {
        foreach (var block in blockDict.Values)
        {
            block.SceneObject.Destroy();
        }

        blockDict.Clear();
        saved_cell_index.Clear();
    }

    /// <summary>Sizes the board for a number of cells a side, in whole tens of pixels a cell, and makes its empty grids.</summary>
    public void CalculcateGrid(int count)
    {
        // The count and the cell size are set before Grid is read below, because Grid is made from
        // them.
        cell_count = count;
        cell_size = SlidingGrid.For(count, BoardRoom).cell_size;
        half_cell_size = cell_size / 2;
        blockContainer.Rect.SizeDelta = new Vector2(cell_size * count);
        blockContainer.Rect.AnchoredPosition = Grid.BlockOrigin;
        gridContainer.Rect.SizeDelta = new Vector2(cell_size * count);
        borderImage.Rect.SizeDelta = new Vector2((cell_size * count) + 24);
        (maxCellX, maxCellY) = (count, count);
        (halfMaxCellX, halfMaxCellY) = (count / 2, count / 2);
        occupiedSpace = Empty(count + 1);
        occupiedSpecialSpace = Empty(count + 1);
        gridContainer.CellSize = new Vector2(cell_size);
        gridContainer.ConstraintCount = count;
        calculatedGrid = true;
        CreateGrid();
    }

    public void CreateGrid() => LayCells(gridContainer, gridList, cell_count, showBlockIndex);

    /// <summary>Lays the board's cell pictures, top row first, each with its place written in it when asked.</summary>
    public static void LayCells(GridLayout grid, List<Widget> cells, int count, bool showIndex)
    {
        foreach (var cell in cells)
        {
            cell.Rect.Destroy();
        }

        cells.Clear();
        // With a count of 2 the order is "0,1", "1,1", "0,0", "1,0", so y grows upwards as in the
        // block cells.
        for (var y = count - 1; y >= 0; y--)
        {
            for (var x = 0; x < count; x++)
            {
                var cell = Template.Create<GridCell>(grid);
                cell.label.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0},{1}", x, y);
                cell.label.Rect.SetActive(showIndex);
                cells.Add(cell);
            }
        }
    }

    public Vector2 SnapToGrid(Vector2 local) => Grid.SnapToGrid(local);

    /// <summary>A block's lower-left point on the board, held along its axis so that the block stays on the board.</summary>
    public Vector2 ClampPoint(Block block, Vector2 local)
    {
        // With six cells of 120 and a block of length 2 on axis 0, X is held between -360 and 120
        // while Y keeps its snapped value. For a block longer than the board the upper bound falls
        // below the lower, and Math.Clamp throws, which Drag catches.
        float low = -halfMaxCellX * cell_size;
        return block.axis == 0
            ? new Vector2(Math.Clamp(local.X, low, low + (cell_size * (cell_count - block.lenght.X))), block.snappedPosition.Y)
            : new Vector2(block.snappedPosition.X, Math.Clamp(local.Y, -halfMaxCellY * cell_size, (-halfMaxCellY * cell_size) + (cell_size * (cell_count - block.lenght.Y))));
    }

    public Action? GetAction(Block.BlockType blockType) => blockType == Block.BlockType.Win_Block ? Win : null;

    /// <summary>One pointer move of a dragged block: it follows along its axis when the way and the cells there are free.</summary>
    public void Drag(Block block, Vector2 local)
    {
        try
        {
            var sp = SnapToGrid(ClampPoint(block, local));
            var target = GetCellIndex(sp);
            var cell = block.cellIndex;
            if (target != cell)
            {
                bool path = block.axis == 0
                    ? IsValidMove(cell.X, target.X, block.blockId, cell.Y, 0)
                    : IsValidMove(cell.Y, target.Y, block.blockId, cell.X, 1);
                var cells = GetOccupiedIndex(target, block.lenght);
                // Both tests are needed: the path covers cells passed over, so a fast pointer
                // cannot jump a block across another, and the footprint covers the cells it ends
                // on. If either fails, the block stays at its last accepted position.
                if (path && IsValidSpace(cells, block.blockId))
                {
                    block.ChangeIndex(cells, target);
                    block.snappedPosition = sp;
                }
            }

            block.Rect.AnchoredPosition = block.snappedPosition;
            AudioManager.Instance?.PlayAudio(MoveSound);
        }
        catch (Exception error)
        {
            GameManager.DebugLogError(error.ToString());
            if (!GetSavedCellIndexBlock(block.blockId, out var back))
            {
                GameManager.DebugLogError("Unable to get saved_cell_index " + block.blockId);
            }

            // Returning to the resting cell undoes the whole drag and matches the grids, which
            // still record the block there.
            block.ChangeIndex(GetOccupiedIndex(back, block.lenght), back);
            block.Rect.AnchoredPosition = block.snappedPosition = GetPosition(back);
        }
    }

    /// <summary>The end of a drag: the turn is counted, the board's cells written, and a block wholly on the exit solves it.</summary>
    public void Drop(Block block)
    {
        try
        {
            // The turn is counted first, because solving exports the layout with used_turn inside
            // the exit test; the last move would otherwise be missing from the result.
            SaveCellIndex(block.blockId);
            SaveBlockSpace(block.blockId);
            IsSpecialSpace(block.occupiedIndex, block.blockId, invoke: true);
        }
        catch (Exception error)
        {
            GameManager.DebugLogError(error.ToString());
        }
    }

    protected override void OnStart()
    {
        Player.MovementControllerSelfPlayer(false);
        closeButton.Clicked.Add(() => SceneObject.Destroy());
    }

    protected override void OnDestroyed()
    {
        // Asked while instance still has its value, which is cleared further down. When this
        // window has been replaced, movement is not given back here.
        bool replaced = PuzzleManager.IsReplaced(instance, this);
        if (!replaced)
        {
            Player.MovementControllerSelfPlayer(true);
        }

        // An unsolved board is sent as it stands, with its turns and block positions, if the
        // opener asked for that.
        if (!isEnded && sendToServerWhenExit)
        {
            TCPSend.PuzzleStop(decoUid, Export());
        }

        (occupiedSpace, occupiedSpecialSpace) = (new int[0, 0], new int[0, 0]);
        saved_cell_index.Clear();
        gridList.Clear();
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>
    /// A new int array holds zeros, and zero is the player's block id, so the empty mark has to be
    /// written into each cell.
    /// </summary>
    private static int[,] Empty(int size)
    {
        var grid = new int[size, size];
        for (var x = 0; x < size; x++)
        {
            for (var y = 0; y < size; y++)
            {
                grid[x, y] = UNUSED_BLOCK_ID;
            }
        }

        return grid;
    }

    private bool InGrid(Vector2Int cell) =>
        cell.X >= 0 && cell.Y >= 0 && cell.X < occupiedSpace.GetLength(0) && cell.Y < occupiedSpace.GetLength(1);

    /// <summary>
    /// A cell outside the grid counts as taken, which makes a move there fail instead of reading
    /// past the array.
    /// </summary>
    private bool IsFree(Vector2Int cell, int blockId) =>
        InGrid(cell) && occupiedSpace[cell.X, cell.Y] is UNUSED_BLOCK_ID || (InGrid(cell) && occupiedSpace[cell.X, cell.Y] == blockId);

    /// <summary>
    /// The callback runs before the window is destroyed: the editor's test handler still reads
    /// used_turn through instance.
    /// </summary>
    private void Win()
    {
        isEnded = true;
        callBack?.Invoke(true, Export());
        SceneObject.Destroy();
    }
}

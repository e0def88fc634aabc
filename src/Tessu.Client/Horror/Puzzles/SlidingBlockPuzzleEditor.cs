using System.Globalization;
using static Tessu.Horror.SlidingBlockPuzzle;

namespace Tessu.Horror;

/// <summary>
/// Lays out sliding-block boards for the classroom's station: the player's block, the exit and the other blocks are placed
/// freely on the board, exported as puzzle files into the export folder, loaded back, and tried in the real puzzle window.
/// The developer menu opens it.
/// </summary>
public sealed partial class SlidingBlockPuzzleEditor : Panel, IBlockEditorBoard
{
    public const string WarningHeader = "Waring";
    public const int DefaultCells = 6;

    /// <summary>The layout id under which a test run is written and opened.</summary>
    public const int TestId = -1;

    public const string TestPuzzleName = "puzzle_-1";

    private readonly List<Widget> gridList = [];
    private SlidingGrid grid = SlidingGrid.For(DefaultCells);
    private Block? dragged;
    private bool isTesting;

    /// <summary>The editor whose layout is being test-run.</summary>
    public static SlidingBlockPuzzleEditor? instance { get => field.OrNull(); private set; }

    /// <summary>The id that the next new block gets.</summary>
    public int blockCount { get; private set; }

    public Dictionary<int, Block> blockDict { get; } = [];

    /// <summary>The row of each block in the list beside the board; the player's block and the exit have none.</summary>
    public Dictionary<Block, BlockRow> blockDisplayDict { get; } = [];

    /// <summary>The toggles of the load menu, each with the name of its file.</summary>
    public List<(Toggle Toggle, string FileName)> loadableList { get; } = [];

    /// <summary>After loading, also place a fixed block of the player's inputs that takes no pointer.</summary>
    public bool debugEnable { get; set; }

    public Block? testBlock { get; private set; }

    public int cell_count => grid.cell_count;

    public Block? playerBlock => blockDict.GetValueOrDefault(SlidingBlockPuzzle.PlayerId);

    public Block? winBlock => blockDict.GetValueOrDefault(SlidingBlockPuzzle.WinId);

    /// <summary>The folder the boards are written to and loaded from: the export folder, under the game's data folder when relative.</summary>
    public static string ExportFolder => Path.IsPathRooted(PuzzleManager.PuzzleRepoPath)
        ? PuzzleManager.PuzzleRepoPath
        : Path.Join(Host.Device.DataFolder, PuzzleManager.PuzzleRepoPath);

    /// <summary>The file a layout id is written to.</summary>
    public static string ExportFile(int id) =>
        SafeFile.Join(ExportFolder, SlidingBlockPuzzle.FILE_NAME_PREFIX + id.ToString(CultureInfo.InvariantCulture) + ".json");

    public void StartEditor()
    {
        puzzle_fileName.Text = "";
        path.Text = ExportFolder;
        loadMenu.Rect.SetActive(false);
        Restart();
    }

    /// <summary>A fresh board of six cells a side, with the player's block in the fourth row and the exit at its right end.</summary>
    public void Restart()
    {
        ClearAllBlock();
        LayBoard(DefaultCells);
        blockCount = 0;
        creatingBlockSetting.Parse(new(0, 0), 2, PuzzleSlidingBlockSave.BlockInputSetting.Vertical);
        playerBlockSetting.Parse(new(0, 3), 2, PuzzleSlidingBlockSave.BlockInputSetting.Horizontal);
        winBlockSetting.Parse(new(4, 3), 2, PuzzleSlidingBlockSave.BlockInputSetting.Horizontal);
        CreateNewBlockEditor(SlidingBlockPuzzle.PlayerId, new BlockPlayer(playerBlockSetting));
        CreateNewBlockEditor(SlidingBlockPuzzle.WinId, new BlockWin(winBlockSetting));
        blockCount += 2;
        DestroyDisplayBlockList();
    }

    public void CreateBlock()
    {
        int id = blockCount++;
        var block = CreateNewBlockEditor(id, creatingBlockSetting.LengthVector, creatingBlockSetting.Axis,
            new(creatingBlockSetting.PosX, creatingBlockSetting.PosY), Block.BlockType.Normal_Block);
        AddDisplayBlockList(block);
    }

    public Block CreateNewBlockEditor(int blockId, BlockBaseData data) => CreateNewBlockEditor(
        blockId, SlidingBlockPuzzle.ConvertLength(data.lenght, data.axis), data.axis, data.location, (Block.BlockType)data.blockType);

    /// <summary>A block that goes wherever it is dragged on the board, the exit too; it does none of the puzzle's actions.</summary>
    public Block CreateNewBlockEditor(int blockId, Vector2Int size, int axis, Vector2Int start, Block.BlockType blockType)
    {
        if (blockDict.ContainsKey(blockId))
        {
            throw new InvalidDataException($"Block {blockId} is on the board already.");
        }

        var block = Template.Create<Block>(blockContainer);
        block.Init(this, grid.cell_size, size, axis, blockId, blockType, null);
        block.SetReceivesDrag(true);
        blockDict[blockId] = block;
        MoveBlock(block, start);
        playerBlock?.Rect.SetAsLastSibling();
        return block;
    }

    public void MoveBlock(Block block, Vector2Int cell)
    {
        block.snappedPosition = grid.GetPosition(cell);
        block.ChangeIndex(SlidingBlockPuzzle.GetOccupiedIndex(cell, block.lenght), cell);
        block.Rect.AnchoredPosition = block.snappedPosition;
        UpdateBlockDisplayText(block);
    }

    /// <summary>Free placement: the block follows the pointer from cell to cell over the others, and stays on the board.</summary>
    public void Drag(Block block, Vector2 local)
    {
        if (dragged != block)
        {
            dragged = block;
            GameManager.DebugLog("onBeginDrag " + block.SceneObject.InstanceId);
        }

        var snapped = grid.SnapToGrid(grid.ClampScreenPoint(local, block.lenght));
        var cell = grid.GetCellIndex(snapped);
        if (cell != block.cellIndex)
        {
            block.ChangeIndex(SlidingBlockPuzzle.GetOccupiedIndex(cell, block.lenght), cell);
            block.snappedPosition = snapped;
            UpdateBlockDisplayText(block);
        }

        block.Rect.AnchoredPosition = block.snappedPosition;
    }

    public void Drop(Block block)
    {
        GameManager.DebugLog("onEndDrag " + block.SceneObject.InstanceId);
        dragged = null;
        block.Rect.Pivot = Vector2.Zero;
        UpdateBlockDisplayText(block);
    }

    public void DroppedOnto(Block target, Block dropped) =>
        GameManager.DebugLog("onDrop " + target.SceneObject.InstanceId + " " + dropped.SceneObject.InstanceId);

    public void Clicked(Block block, bool twice) =>
        GameManager.DebugLog((twice ? "onDoubleClick " : "onClick ") + block.SceneObject.InstanceId);

    public void AddDisplayBlockList(Block block)
    {
        if (blockDisplayDict.ContainsKey(block))
        {
            GameManager.DebugLog("Duplicate Key");
            return;
        }

        var row = Template.Create<BlockRow>(blockListContainer);
        row.deleteButton.Clicked.Add(() => DeleteBlock(block));
        blockDisplayDict[block] = row;
        UpdateBlockDisplayText(block);
    }

    public void UpdateBlockDisplayText(Block block)
    {
        if (blockDisplayDict.TryGetValue(block, out var row))
        {
            row.text.Text = string.Format(CultureInfo.InvariantCulture, "{0}. L {1} Pos [{2},{3}]",
                block.blockId, block.lenght, block.cellIndex.X, block.cellIndex.Y);
        }
    }

    public void DestroyDisplayBlockList()
    {
        foreach (var row in blockDisplayDict.Values)
        {
            row.Rect.Destroy();
        }

        blockDisplayDict.Clear();
    }

    /// <summary>The export button: a layout needs its id, and an id that is no whole number fails before anything is written.</summary>
    /// <exception cref="FormatException">The id is not a number.</exception>
    public void Export()
    {
        if (string.IsNullOrEmpty(puzzle_fileName.Text))
        {
            UIMainManager.Instance.PopupActionsPanelCreate(WarningHeader, "Enter Puzzle Id");
            return;
        }

        Export(int.Parse(puzzle_fileName.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture));
    }

    /// <summary>Writes the layout under an id; an existing file is replaced only when asked, except for the test run's.</summary>
    public void Export(int id)
    {
        string file = ExportFile(id);
        string json = Json.Write(BoardLayout(), pretty: true);
        if (id != TestId && File.Exists(file))
        {
            UIMainManager.Instance.PopupActionsPanelInvertCreate(WarningHeader, "File " + file + " already exist<br> replace?",
                "REPLACE", () => SafeFile.Write(file, json), "CANCEL");
            return;
        }

        SafeFile.Write(file, json);
    }

    /// <summary>The board as a layout, with the moves written in the editor.</summary>
    public PuzzleSlidingBlockSave BoardLayout() => SlidingBlockPuzzle.Layout(cell_count,
        int.TryParse(moveCount.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int moves) ? moves : 0, blockDict);

    /// <summary>Lists the boards of the export folder, not of its sub-folders, by name.</summary>
    public void OpenLoadMenu()
    {
        loadMenu.Rect.SetActive(true);
        foreach (var (toggle, _) in loadableList)
        {
            toggle.Rect.Destroy();
        }

        loadableList.Clear();
        var files = Directory.Exists(ExportFolder) ? Directory.GetFiles(ExportFolder, "*.json", SearchOption.TopDirectoryOnly) : [];
        foreach (var name in files.Order(StringComparer.Ordinal).Select(Path.GetFileNameWithoutExtension).OfType<string>()
            .Where(name => name.StartsWith(SlidingBlockPuzzle.FILE_NAME_PREFIX, StringComparison.Ordinal)))
        {
            var toggle = Tab(name).Named(name).Rounded(Theme.WellRadius).Grow(0).In(toggleGroupLoadMenu);
            toggle.Rect.SetParent(loadableContainer.Contents);
            loadableList.Add((toggle, name));
        }

        toggleGroupLoadMenu.SwitchAllOff(notify: false);
        noBoardsText.Rect.SetActive(loadableList.Count == 0);
    }

    public void ConfirmLoad()
    {
        if (loadableList.FirstOrDefault(entry => entry.Toggle.IsOn) is { Toggle: not null } chosen)
        {
            Load(chosen.FileName);
            loadMenu.Rect.SetActive(false);
        }
    }

    /// <summary>Lays a board from a file of the export folder; a file that is no layout leaves the board as it was.</summary>
    public void Load(string fileName)
    {
        var save = PuzzleManager.ReadSave<PuzzleSlidingBlockSave>(File.ReadAllText(SafeFile.Join(ExportFolder, fileName + ".json")));
        var board = SlidingGrid.For(save.cell_count, SlidingBlockPuzzle.RoomOf(boardArea));
        ClearAllBlock();
        LayBoard(board.cell_count);
        CreateNewBlockEditor(SlidingBlockPuzzle.PlayerId, save.player);
        CreateNewBlockEditor(SlidingBlockPuzzle.WinId, save.winLocation);
        blockCount = 2;
        DestroyDisplayBlockList();
        puzzle_fileName.Text = fileName.Replace(SlidingBlockPuzzle.FILE_NAME_PREFIX, "", StringComparison.Ordinal);
        foreach (var piece in save.blocks)
        {
            AddDisplayBlockList(CreateNewBlockEditor(piece.id, piece));
        }

        moveCount.Text = save.move_count.ToString(CultureInfo.InvariantCulture);
        int last = save.blocks.Count == 0 ? SlidingBlockPuzzle.WinId : save.blocks.Max(piece => piece.id);
        blockCount = last + 1;
        if (debugEnable)
        {
            testBlock = CreateNewBlockEditor(last + 1, playerBlockSetting.LengthVector, playerBlockSetting.Axis,
                new(playerBlockSetting.PosX, playerBlockSetting.PosY), Block.BlockType.Normal_Block);
            testBlock.SetReceivesDrag(false);
            blockCount = last + 2;
        }
    }

    /// <summary>Writes the layout as the test board and plays it in the puzzle window, with the editor out of the way.</summary>
    public void TestRun()
    {
        Export(TestId);
        var save = PuzzleManager.ReadSave<PuzzleSlidingBlockSave>(File.ReadAllText(ExportFile(TestId)));
        SlidingBlockPuzzle.Init(TestId, TestPuzzleName, save, -1, false, OnTestResult, false);
        instance = this;
        isTesting = true;
        editorWindow.Rect.SetActive(false);
    }

    private void OnTestResult(bool solved, string layout)
    {
        UIMainManager.Instance.PopupActionsPanelCreate("", solved ? "Pass" : "Fail");
        if (SlidingBlockPuzzle.instance is { } puzzle)
        {
            moveCount.Text = puzzle.used_turn.ToString(CultureInfo.InvariantCulture);
        }

        EndTest();
    }

    private void EndTest()
    {
        isTesting = false;
        editorWindow.Rect.SetActive(true);
    }

    private void DeleteBlock(Block block)
    {
        blockDict.Remove(block.blockId);
        if (blockDisplayDict.Remove(block, out var row))
        {
            row.Rect.Destroy();
        }

        block.SceneObject.Destroy();
    }

    private void ClearAllBlock()
    {
        foreach (var block in blockDict.Values)
        {
            block.SceneObject.Destroy();
        }

        blockDict.Clear();
        testBlock = null;
        dragged = null;
    }

    private void LayBoard(int count)
    {
        grid = SlidingGrid.For(count, SlidingBlockPuzzle.RoomOf(boardArea));
        var side = new Vector2(grid.cell_size * count);
        (blockContainer.Rect.SizeDelta, gridContainer.Rect.SizeDelta) = (side, side);
        blockContainer.Rect.AnchoredPosition = grid.BlockOrigin;
        borderImage.Rect.SizeDelta = side + new Vector2(24);
        (gridContainer.CellSize, gridContainer.ConstraintCount) = (new Vector2(grid.cell_size), count);
        SlidingBlockPuzzle.LayCells(gridContainer, gridList, count, showIndex: true);
    }

    protected override void OnStart()
    {
        Player.MovementControllerSelfPlayer(false);
        StartEditor();
    }

    /// <summary>A test window closed without a result brings the editor back too.</summary>
    protected override void OnUpdate()
    {
        if (isTesting && SlidingBlockPuzzle.instance is null)
        {
            EndTest();
        }
    }

    protected override void OnDestroyed()
    {
        Player.MovementControllerSelfPlayer(true);
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>A block's line in the list, with the button that takes it off the board.</summary>
    public sealed class BlockRow : Template
    {
        public Label text { get; private set; } = null!;

        public Button deleteButton { get; private set; } = null!;

        protected override Widget Layout() =>
            Well(Row(Gap.Medium, text = OneLine().Grow().Named("BlockRowText"), deleteButton = IconButton(Glyphs.Trash).Named("BlockRowDelete"))
                    .AlignItems(Align.Center))
                .Pad(Gap.Large, Gap.Small);
    }
}

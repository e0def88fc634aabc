/*
 * Builds the editor's widgets and keeps those that its other methods fill, read, show or hide.
 * Layout makes the whole tree in one expression: the editor window, with the board beside a column
 * of inputs, and the load menu as an overlay of its own. Buttons lead to methods of the editor,
 * and the two Place handlers carry typed positions over to the player's block and the exit. The
 * widget properties are null until Layout has run, so code that uses them, such as StartEditor,
 * has to come later.
 */
using static Tessu.Horror.SlidingBlockPuzzle;

namespace Tessu.Horror;

public sealed partial class SlidingBlockPuzzleEditor
{
    private const float SideWidth = 1040;

    /// <summary>
    /// OpenLoadMenu shows this when it has listed no boards and hides it otherwise.
    /// </summary>
    private Label noBoardsText = null!;

    /// <summary>
    /// LayBoard and Load pass this to RoomOf, whose result goes into sizing the board's cells.
    /// </summary>
    private StackLayout boardArea = null!;

    /// <summary>
    /// Hidden during a test run rather than destroyed, so the layout being edited is still there
    /// when EndTest shows it again.
    /// </summary>
    public Widget editorWindow { get; private set; } = null!;

    public Widget blockContainer { get; private set; } = null!;

    public GridLayout gridContainer { get; private set; } = null!;

    public Image borderImage { get; private set; } = null!;

    public Widget blockListContainer { get; private set; } = null!;

    public Widget loadMenu { get; private set; } = null!;

    /// <summary>
    /// OpenLoadMenu switches all its tabs off after listing them, so ConfirmLoad does nothing until
    /// one is chosen.
    /// </summary>
    public ToggleGroup toggleGroupLoadMenu { get; private set; } = null!;

    public Widget loadableContainer { get; private set; } = null!;

    public Button confirmLoadButton { get; private set; } = null!;

    public Button loadMenuCloseButton { get; private set; } = null!;

    /// <summary>
    /// Read from the settings row on each access, so this and the two below throw while that row is
    /// still null.
    /// </summary>
    public Button createBlock => creatingBlockSetting.actionButton;

    public Button applyPlayerBlock => playerBlockSetting.actionButton;

    public Button applyWinBlock => winBlockSetting.actionButton;

    public Button export { get; private set; } = null!;

    public Button load { get; private set; } = null!;

    public Button testRun { get; private set; } = null!;

    public Button reset { get; private set; } = null!;

    public Button closeButton { get; private set; } = null!;

    public PuzzleSlidingBlockSave.BlockInputSetting creatingBlockSetting { get; private set; } = null!;

    /// <summary>
    /// Besides placing the player's block, these inputs give Load the size, axis and position of
    /// its debug block.
    /// </summary>
    public PuzzleSlidingBlockSave.BlockInputSetting playerBlockSetting { get; private set; } = null!;

    public PuzzleSlidingBlockSave.BlockInputSetting winBlockSetting { get; private set; } = null!;

    /// <summary>
    /// Export needs a whole number here, with a leading sign allowed. Load fills it with the file
    /// name less the prefix: puzzle_slide_block_12 shows as 12.
    /// </summary>
    public InputField puzzle_fileName { get; private set; } = null!;

    public Label path { get; private set; } = null!;

    /// <summary>
    /// Exported as the layout's move count, with 0 for text that is no whole number. A solved test
    /// run overwrites it with the turns used.
    /// </summary>
    public InputField moveCount { get; private set; } = null!;

    /// <summary>
    /// Properties are assigned inside the expression as each widget is made. The load menu's
    /// closing lambdas read loadMenu when clicked, not when created, so they may name it before it
    /// is assigned. The local grid from Board is the cell container and hides the field of the same
    /// name here.
    /// </summary>
    protected override Widget Layout() =>
        Overlay(Backdrop(),
            editorWindow = Window(TitleIcon(Glyphs.PuzzlePiece), Title(SlidingEditorTexts.Title),
                    closeButton = CloseButton(() => SceneObject.Destroy()).Named("EditorClose"),
                    Row(Gap.Huge,
                        boardArea = Board(out var grid, out var blocks, out var border)
                            .With(_ => (gridContainer, blockContainer, borderImage) = (grid, blocks, border)),
                        Column(Gap.Large,
                                SoftText(SlidingEditorTexts.Hint),
                                Row(Gap.Medium,
                                        OneLine(SlidingEditorTexts.BoardId).Bold(),
                                        puzzle_fileName = Field().Width(220).Named("EditorBoardId"),
                                        Spacer(),
                                        OneLine(SlidingEditorTexts.Moves).Bold(),
                                        moveCount = Field().Width(160).Named("EditorMoves"))
                                    .AlignItems(Align.Center),
                                Row(Gap.Medium, OneLine(SlidingEditorTexts.Folder).Bold(),
                                        path = SoftText().Small().Grow().Named("EditorFolder"))
                                    .AlignItems(Align.Center),
                                Divider(),
                                PuzzleSlidingBlockSave.BlockInputSetting.Header(),
                                creatingBlockSetting = PuzzleSlidingBlockSave.BlockInputSetting.Make(
                                    SlidingEditorTexts.NewBlock, SlidingEditorTexts.AddBlock, CreateBlock, "EditorNew"),
                                playerBlockSetting = PuzzleSlidingBlockSave.BlockInputSetting.Make(
                                    SlidingEditorTexts.PlayerBlock, SlidingEditorTexts.Place, PlacePlayerBlock, "EditorPlayer"),
                                winBlockSetting = PuzzleSlidingBlockSave.BlockInputSetting.Make(
                                    SlidingEditorTexts.Exit, SlidingEditorTexts.Place, PlaceWinBlock, "EditorExit"),
                                Divider(),
                                OneLine(SlidingEditorTexts.Blocks).Bold(),
                                ScrollList(blockListContainer = Column(Gap.Small).Named("EditorBlockList")).Grow(),
                                Footer(
                                    reset = Button(SlidingEditorTexts.Reset, Restart, Glyphs.ArrowCounterClockwise).Named("EditorReset"),
                                    load = Button(SlidingEditorTexts.Load, OpenLoadMenu, Glyphs.Folder).Named("EditorLoad"),
                                    export = Button(SlidingEditorTexts.Export, Export, Glyphs.Export).Named("EditorExport"),
                                    testRun = PrimaryButton(SlidingEditorTexts.TestRun, TestRun, Glyphs.Play).Named("EditorTestRun")))
                            .Width(SideWidth).Height(BoardSize + 40)))
                .Anchor(Anchor.MiddleCenter),
            loadMenu = Overlay(Backdrop(() => loadMenu.Rect.SetActive(false)),
                    Window(TitleIcon(Glyphs.Folder), Title(SlidingEditorTexts.LoadTitle),
                            loadMenuCloseButton = CloseButton(() => loadMenu.Rect.SetActive(false)).Named("EditorLoadClose"),
                            noBoardsText = SoftText(SlidingEditorTexts.NoBoards),
                            ScrollList(loadableContainer = (toggleGroupLoadMenu = SideTabs()).Named("EditorBoards")).Height(420),
                            Footer(confirmLoadButton = PrimaryButton(SlidingEditorTexts.Load, ConfirmLoad).Named("EditorLoadConfirm")))
                        .Width(760))
                .Named("EditorLoadMenu"));

    /// <summary>
    /// Moves the block already on the board and keeps the length and axis it was created with;
    /// without a player's block nothing happens. Overlap is not tested, as placement in the editor
    /// is free.
    /// </summary>
    private void PlacePlayerBlock()
    {
        if (playerBlock is { } block)
        {
            MoveBlock(block, new(playerBlockSetting.PosX, playerBlockSetting.PosY));
        }
    }

    /// <summary>
    /// Works the same way for the exit. With the inputs set by Restart, position (4, 3) and a
    /// horizontal length of 2, it covers (4, 3) and (5, 3), the last two columns of six.
    /// </summary>
    private void PlaceWinBlock()
    {
        if (winBlock is { } block)
        {
            MoveBlock(block, new(winBlockSetting.PosX, winBlockSetting.PosY));
        }
    }
}

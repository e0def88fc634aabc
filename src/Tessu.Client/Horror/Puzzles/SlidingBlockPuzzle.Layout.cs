namespace Tessu.Horror;

public sealed partial class SlidingBlockPuzzle
{
    /// <summary>What the board's area has round the board for its frame.</summary>
    private const float FrameMargin = 40;

    private StackLayout boardArea = null!;

    public Widget blockContainer { get; private set; } = null!;

    public GridLayout gridContainer { get; private set; } = null!;

    public Image borderImage { get; private set; } = null!;

    public Button closeButton { get; private set; } = null!;

    public Label turnUsedText { get; private set; } = null!;

    /// <summary>The room that the board is laid in, inside its frame.</summary>
    public Vector2 BoardRoom => RoomOf(boardArea);

    protected override Widget Layout() =>
        Overlay(Backdrop(),
            Window(TitleIcon(Glyphs.PuzzlePiece), Title(HorrorTexts.SlidingTitle), closeButton = CloseButton().Named("PuzzleClose"),
                    Row(SoftText(HorrorTexts.SlidingHint).Grow(), turnUsedText = OneLine().Named("SlidingTurns")),
                    boardArea = Board(out var grid, out var blocks, out var border).With(_ => (gridContainer, blockContainer, borderImage) = (grid, blocks, border)))
                .Width(BoardSize + 120));

    /// <summary>The room inside the frame of a board's area.</summary>
    internal static Vector2 RoomOf(StackLayout area) => area.Rect.Size - new Vector2(FrameMargin);

    /// <summary>The board: its cells under the blocks, and the frame over them.</summary>
    internal static StackLayout Board(out GridLayout grid, out Widget blocks, out Image border) =>
        Stack(
                grid = Grid(6).Spacing(0).Size(BoardSize, BoardSize).Anchor(Anchor.MiddleCenter)
                    .With(cells => (cells.StretchesCells, cells.Constraint) = (false, GridConstraint.FixedColumnCount)),
                blocks = Area().Size(BoardSize, BoardSize).Anchor(Anchor.MiddleCenter).Named("SlidingBoard"),
                border = Box(Color.Clear, 12).Border(Theme.Gold, 6).Size(BoardSize + 24, BoardSize + 24).Anchor(Anchor.MiddleCenter).ClickThrough())
            .Size(BoardSize + FrameMargin, BoardSize + FrameMargin);
}

namespace Tessu.Horror;

public sealed partial class SlidingBlockPuzzle
{
    public Widget blockContainer { get; private set; } = null!;

    public GridLayout gridContainer { get; private set; } = null!;

    public Image borderImage { get; private set; } = null!;

    public Button closeButton { get; private set; } = null!;

    public Label turnUsedText { get; private set; } = null!;

    protected override Widget Layout() =>
        Overlay(Backdrop(),
            Window(TitleIcon(Glyphs.PuzzlePiece), Title(HorrorTexts.SlidingTitle), closeButton = CloseButton().Named("PuzzleClose"),
                    Row(SoftText(HorrorTexts.SlidingHint).Grow(), turnUsedText = OneLine().Named("SlidingTurns")),
                    Board(out var grid, out var blocks, out var border).With(_ => (gridContainer, blockContainer, borderImage) = (grid, blocks, border)))
                .Width(BoardSize + 120));

    /// <summary>The board: its cells under the blocks, and the frame over them.</summary>
    internal static StackLayout Board(out GridLayout grid, out Widget blocks, out Image border) =>
        Stack(
                grid = Grid(6).Spacing(0).Size(BoardSize, BoardSize).Anchor(Anchor.MiddleCenter)
                    .With(cells => (cells.StretchesCells, cells.Constraint) = (false, GridConstraint.FixedColumnCount)),
                blocks = Area().Size(BoardSize, BoardSize).Anchor(Anchor.MiddleCenter).Named("SlidingBoard"),
                border = Box(Color.Clear, 12).Border(Theme.Gold, 6).Size(BoardSize + 24, BoardSize + 24).Anchor(Anchor.MiddleCenter).ClickThrough())
            .Size(BoardSize + 40, BoardSize + 40);
}

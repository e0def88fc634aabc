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
                    Stack(
                            gridContainer = Grid(6).Spacing(0).Size(BoardSize, BoardSize).Anchor(Anchor.MiddleCenter)
                                .With(grid => (grid.StretchesCells, grid.Constraint) = (false, GridConstraint.FixedColumnCount)),
                            blockContainer = Area().Size(BoardSize, BoardSize).Anchor(Anchor.MiddleCenter).Named("SlidingBoard"),
                            borderImage = Box(Color.Clear, 12).Border(Theme.Gold, 6).Size(BoardSize + 24, BoardSize + 24).Anchor(Anchor.MiddleCenter).ClickThrough())
                        .Size(BoardSize + 40, BoardSize + 40))
                .Width(BoardSize + 120));
}

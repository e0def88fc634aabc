namespace Tessu.Minigames;

public abstract partial class ArcadeGame
{
    public const float FieldWidth = 1100;
    public const float FieldHeight = 620;

    public Image bg { get; private set; } = null!;

    public Widget playField { get; private set; } = null!;

    public Label timer { get; private set; } = null!;

    public Widget magazine { get; private set; } = null!;

    public Widget gameOver { get; private set; } = null!;

    public Label gameOverText { get; private set; } = null!;

    public Button gameOverButton { get; private set; } = null!;

    protected abstract int TitleText { get; }

    /// <summary>The game's own pieces on the field, placed from its lower left corner.</summary>
    protected abstract Widget[] Pieces();

    /// <summary>The game's button under the field.</summary>
    protected abstract Button ActionButton();

    /// <summary>
    /// The game's button, dimmed once the round has ended: a shot under the result would still spend a shot and score, and move
    /// the count the result was given for.
    /// </summary>
    protected Button trigger { get; private set; } = null!;

    protected override Widget Layout() =>
        Overlay(Backdrop(),
            Window(TitleIcon(Glyphs.Target), Title(TitleText), CloseButton(() => SceneObject.Destroy()).Named("ArcadeClose"),
                    Row(Gap.Medium, Glyph(Glyphs.Timer, 40), timer = Heading($"{(int)StartTime}").Named("ArcadeTimer"), Spacer(),
                            magazine = Row(Gap.Tiny).Named("ArcadeShots"))
                        .AlignItems(Align.Center),
                    Stack(
                            bg = Picture().Fill().With(picture => picture.PreservesAspect = false),
                            playField = Area(Pieces()).Fill().Named("ArcadeField"),
                            gameOver = Stack(Box(Theme.Dim, Theme.WellRadius).Fill(),
                                    Column(Gap.Large, gameOverText = Heading("").Sized(64).Outlined().Named("ArcadeResult"),
                                            gameOverButton = PrimaryButton(ArcadeTexts.Close).Named("ArcadeOver").Answers(WindowKey.Submit))
                                        .AlignItems(Align.Center).Anchor(Anchor.MiddleCenter))
                                .Fill())
                        .Size(FieldWidth, FieldHeight).Clipped(Theme.WellRadius),
                    Footer(trigger = ActionButton()))
                .Width(FieldWidth + 80));

    /// <summary>A piece placed by its lower left corner on the field, so that its position is its corner.</summary>
    protected static T Placed<T>(T piece, float x, float y, float width, float height) where T : Widget =>
        piece.Size(width, height).Pivot(0, 0).Anchor(Anchor.LowerLeft, x, y);
}

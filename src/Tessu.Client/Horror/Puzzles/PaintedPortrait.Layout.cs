namespace Tessu.Horror;

public sealed partial class PaintedPortrait
{
    private const float Shrink = 0.55f;

    public GridLayout container { get; private set; } = null!;

    public Image hand { get; private set; } = null!;

    public Image paint_bg { get; private set; } = null!;

    public Button closeButton { get; private set; } = null!;

    protected override Widget Layout() =>
        Overlay(Backdrop(),
            Window(TitleIcon(Glyphs.PaintBrush), Title(PuzzleTexts.PortraitTitle), closeButton = CloseButton(() => SceneObject.Destroy()).Named("PuzzleClose"),
                    SoftText(PuzzleTexts.PortraitHint),
                    Area(Stack(
                                paint_bg = Picture().Size((TileWidth * MAX_X) + 60, (TileHeight * MAX_Y) + 60).Anchor(Anchor.MiddleCenter)
                                    .With(picture => picture.PreservesAspect = false),
                                container = Grid(MAX_X).Spacing(0).Size(TileWidth * MAX_X, TileHeight * MAX_Y).Anchor(Anchor.MiddleCenter)
                                    .Named("Portrait").With(grid => (grid.StretchesCells, grid.CellSize) = (false, new Vector2(TileWidth, TileHeight))),
                                Area(hand = Picture().Size(110, 110).Pivot(0.2f, 0.8f).Anchor(Anchor.MiddleCenter)).Size(0, 0).Anchor(Anchor.MiddleCenter).ClickThrough())
                            .Size((TileWidth * MAX_X) + 60, (TileHeight * MAX_Y) + 60).Anchor(Anchor.MiddleCenter)
                            .With(stack => stack.Rect.LocalScale = new Vector3(Shrink, Shrink, 1)))
                        .Size(((TileWidth * MAX_X) + 60) * Shrink, ((TileHeight * MAX_Y) + 60) * Shrink))
                .Width((((TileWidth * MAX_X) + 60) * Shrink) + 80));
}

/// <summary>One tile of the portrait: its piece of the painting, the code's characters, and the cover that the rubbing opens.</summary>
public sealed class PaintedPortraitTile : Template
{
    /// <summary>The dusty canvas over the painting, until its picture of dust has come.</summary>
    private static readonly Color Canvas = Color.Hex(0x8C8478);

    private RectClip mask = null!;

    public Image cover { get; private set; } = null!;

    public Image bg { get; private set; } = null!;

    public Image[] images { get; } = new Image[5];

    public Edges paddings => mask.Inset;

    /// <summary>Opens the mask by its paddings; the cover shows as much as the paddings still hide.</summary>
    public void SetPaddings(Edges padding)
    {
        mask.Inset = padding;
        float left = Math.Clamp((padding.Left + padding.Top + padding.Right + padding.Bottom) / PaintedPortrait.FullCover, 0, 1);
        cover.Color = (cover.Sprite is null ? Canvas : Color.White) with { A = left };
    }

    /// <summary>Lays the tile's piece of the dust, with its smudges, streaks and specks, over the painting in place of the bare colour.</summary>
    public void SetDust(Sprite? dust)
    {
        cover.Sprite = dust;
        SetPaddings(mask.Inset);
    }

    protected override Widget Layout()
    {
        var code = Row(2, [.. Enumerable.Range(0, images.Length).Select(k => (Widget)(images[k] = Picture().Size(28, 40)))])
            .Justify(Align.Center).Anchor(Anchor.MiddleCenter);
        return (cover = Box(Canvas, 0)).Holding(bg = Picture().Fill().With(picture => picture.PreservesAspect = false), code)
            .Size(PaintedPortrait.TileWidth, PaintedPortrait.TileHeight).Clipped().With(tile => mask = tile.Rect.GetComponent<RectClip>()!);
    }
}

/*
 * Lays out the fuse box window and the template of its tiles. The board is a square grid with
 * MAX_X columns, set between the fuse at the lower left and the on-air sign at the upper right; a
 * click on either calls ShowAlert. Layout leaves the grid empty and the pictures without sprites.
 * Each tile keeps its button, its wire picture and its four bulbs within reach of the code that
 * fills the board.
 */
namespace Tessu.Horror;

public sealed partial class ElectricSlide
{
    /// <summary>
    /// Used for the grid's cells as well as the tile's own size. The grid does not stretch its
    /// cells, so the two have to agree.
    /// </summary>
    public const float TileSize = 150;
    /// <summary>
    /// Serves as both width and height, so the board has room for as many rows as columns.
    /// </summary>
    private const float Board = TileSize * MAX_X;
    private const float Power = 110;

    public Image bg { get; private set; } = null!;

    public Image grid_bg { get; private set; } = null!;

    public GridLayout gridContainer { get; private set; } = null!;

    public Image fuseButton { get; private set; } = null!;

    public Image fuseElectric { get; private set; } = null!;

    public Image onAirButton { get; private set; } = null!;

    public Image onAirElectric { get; private set; } = null!;

    public Button closeButton { get; private set; } = null!;

    /// <summary>
    /// The frame is 24 larger than the board, 12 on each side, and each power picture gets 130
    /// beside it. The fuse's offset of 12 + (150 - 110) / 2 = 32 puts its middle at 87, level with
    /// the middle of the bottom row at 12 + 75. The on-air sign mirrors this at the top row.
    /// </summary>
    protected override Widget Layout() =>
        Overlay(Backdrop(),
            Window(TitleIcon(Glyphs.Lightning), Title(PuzzleTexts.ElectricTitle),
                    closeButton = CloseButton(() =>
                    {
                        // Played here, so the sound belongs to the button's press and starts
                        // before the window is destroyed.
                        AudioPanelManager.PlayCloseAudio();
                        SceneObject.Destroy();
                    }).Named("PuzzleClose"),
                    SoftText(PuzzleTexts.ElectricHint),
                    Stack(
                            bg = Picture().Fill().With(picture => picture.PreservesAspect = false),
                            grid_bg = Picture().Size(Board + 24, Board + 24).Anchor(Anchor.MiddleCenter),
                            gridContainer = Grid(MAX_X).Spacing(0).Size(Board, Board).Anchor(Anchor.MiddleCenter).Named("ElectricBoard")
                                .With(grid => (grid.StretchesCells, grid.CellSize) = (false, new Vector2(TileSize))),
                            Clickable(Stack(fuseButton = Picture().Fill(), fuseElectric = Picture().Size(40, 40).Anchor(Anchor.MiddleRight, -4, 0)),
                                    ShowAlert)
                                .Named("ElectricFuse").Size(Power, Power).Anchor(Anchor.LowerLeft, 10, 12 + ((TileSize - Power) / 2)),
                            Clickable(Stack(onAirButton = Picture().Fill(), onAirElectric = Picture().Size(40, 40).Anchor(Anchor.MiddleLeft, 4, 0)),
                                    ShowAlert)
                                .Named("ElectricOnAir").Size(Power, Power).Anchor(Anchor.UpperRight, -10, -12 - ((TileSize - Power) / 2)))
                        .Size(Board + 24 + (2 * (Power + 20)), Board + 24))
                .Width(Board + 24 + (2 * (Power + 20)) + 80));
}

/// <summary>One wire tile of the fuse box's board, with a bulb at each side.</summary>
public sealed class ElectricSlide_Tile : Template
{
    /// <summary>
    /// With the inset of 6, a bulb covers 6 to 36 from its edge of a tile 150 wide, clear of the
    /// middle.
    /// </summary>
    private const float Bulb = 30;

    public int id { get; set; }

    public Vector2Int tile_position { get; set; }

    public ElectricSlide.TileType tileType { get; set; }

    public Image displayImage { get; private set; } = null!;

    /// <summary>
    /// Set by Layout, so it is null until the tile has been laid out.
    /// </summary>
    public ElectricSlide.TileProperty tileProperty { get; private set; } = null!;

    public Button button { get; private set; } = null!;

    protected override Widget Layout()
    {
        // Assigned inside the expression below, so that the bulbs can be both placed in the stack
        // and handed to TileProperty. They start hidden.
        Image top, left, right, bottom;
        var tile = button = Clickable(Stack(
                displayImage = Picture().Fill(),
                top = Picture().Size(Bulb, Bulb).Anchor(Anchor.UpperCenter, 0, -6).Hidden(),
                left = Picture().Size(Bulb, Bulb).Anchor(Anchor.MiddleLeft, 6, 0).Hidden(),
                right = Picture().Size(Bulb, Bulb).Anchor(Anchor.MiddleRight, -6, 0).Hidden(),
                bottom = Picture().Size(Bulb, Bulb).Anchor(Anchor.LowerCenter, 0, 6).Hidden()))
            .Size(ElectricSlide.TileSize, ElectricSlide.TileSize);
        // The order is top, left, right, bottom. All four are of type Image, so the compiler would
        // not notice a swap.
        tileProperty = new ElectricSlide.TileProperty(top, left, right, bottom);
        return tile;
    }
}

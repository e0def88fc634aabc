namespace Tessu.BoardGames;

/// <summary>
/// The board panel's fixed looks: where each square of the two boards stands, each seat's colours, and what each kind of square
/// shows. The property game runs round the edge of a square; snakes and ladders winds up a grid, row by row.
/// </summary>
public sealed class Tycoon_ReferenceData
{
    public const float SquareSize = 118;
    public const int CircuitSide = 7;
    public const int TrackColumns = 6;
    public const int TrackRows = 5;

    /// <summary>The painted squares, dice, cards, felts and token of the board.</summary>
    public const string ArtPackage = "resource/image/boardgame_tycoon_board";
    public const string CardBackSprite = "card_back";
    public const string TokenSprite = "token";

    public UI_Tycoon? tycoon;

    /// <summary>The painted pictures once their package has come: by kind of square, by die value (0 for no die), by kind of card, by board.</summary>
    public Sprite?[] listSpritePlace = new Sprite?[15];
    public Sprite?[] listDiceValue = new Sprite?[7];
    public Sprite?[] listSpriteCard = new Sprite?[3];
    public Sprite?[] listSpriteBoard = new Sprite?[2];
    public Sprite? spriteCardBack;
    public Sprite? spriteToken;
    public UI_PlayerStatus[] listPlayerStatus = [];
    public UI_PlayerAvatar[] listPlayerAvatar = [];
    public PlaceInfo[] listPlaceInfo = [];
    public PlayerInfo emptyPlayerInfo = new() { mainColor = Theme.SoftText, subColor = Theme.Raised };

    public PlayerInfo[] listPlayerInfo =
    [
        new() { mainColor = Theme.Danger, subColor = Color.Hex(0xF6B3A8) },
        new() { mainColor = Theme.Blue, subColor = Color.Hex(0xAFD0EA) },
        new() { mainColor = Theme.Green, subColor = Color.Hex(0xB4DEBF) },
        new() { mainColor = Theme.Highlight, subColor = Color.Hex(0xFAE0A8) },
    ];

    public static string SquareSprite(int type) => $"square_{type}";

    public static string DiceSprite(int value) => $"dice_{value}";

    public static string CardSprite(int type) => $"card_{type}";

    public static string BoardSprite(int gameIndex) => $"board_{gameIndex}";

    /// <summary>Takes the painted pictures from their package.</summary>
    public void SetArt(BundleData package)
    {
        for (var i = 0; i < listSpritePlace.Length; i++)
        {
            listSpritePlace[i] = package.GetBundle<Sprite>(SquareSprite(i));
        }

        for (var i = 0; i < listDiceValue.Length; i++)
        {
            listDiceValue[i] = package.GetBundle<Sprite>(DiceSprite(i));
        }

        for (var i = 0; i < listSpriteCard.Length; i++)
        {
            listSpriteCard[i] = package.GetBundle<Sprite>(CardSprite(i));
        }

        for (var i = 0; i < listSpriteBoard.Length; i++)
        {
            listSpriteBoard[i] = package.GetBundle<Sprite>(BoardSprite(i));
        }

        spriteCardBack = package.GetBundle<Sprite>(CardBackSprite);
        spriteToken = package.GetBundle<Sprite>(TokenSprite);
    }

    public Sprite? GetPlaceSprite(int type) => type >= 0 && type < listSpritePlace.Length ? listSpritePlace[type] : null;

    public Sprite? GetDiceSprite(int value) => value >= 0 && value < listDiceValue.Length ? listDiceValue[value] : null;

    public Sprite? GetCardSprite(int type) => type >= 0 && type < listSpriteCard.Length ? listSpriteCard[type] : null;

    /// <summary>A die's face: its painted picture once that has come, else a drawn one; no die shows the empty face.</summary>
    public static void ShowDie(Image face, Label drawn, int value, Tycoon_ReferenceData? reference)
    {
        var shown = value is >= 0 and <= 6 ? value : 0;
        var sprite = reference?.GetDiceSprite(shown);
        face.Sprite = sprite;
        face.Color = sprite is null ? new Color(0, 0, 0, 0) : Color.White;
        drawn.Text = UI_PlayerStatus.DiceGlyphs[shown];
        drawn.SceneObject.SetActive(sprite is null);
    }

    /// <summary>A die: its painted face over the drawn one that stands in until the picture has come.</summary>
    public static Widget Die(float size, out Image face, out Label drawn)
    {
        Image painted = null!;
        Label glyph = null!;
        var die = Stack(glyph = Glyph(Glyphs.DiceOne, size).Colored(Color.White).Anchor(Anchor.MiddleCenter),
                painted = Picture().Size(size * 0.82f, size * 0.82f).Anchor(Anchor.MiddleCenter))
            .Size(size, size);
        (face, drawn) = (painted, glyph);
        painted.Color = new Color(0, 0, 0, 0);
        return die;
    }

    /// <summary>The colours of a seat, or of nobody for an index that no seat has.</summary>
    public PlayerInfo GetPlayerInfo(int index) => index >= 0 && index < listPlayerInfo.Length ? listPlayerInfo[index] : emptyPlayerInfo;

    /// <summary>The squares of a board, by index; none for a board that this client has no layout for.</summary>
    public PlaceInfo? GetPlaceInfo(int gameIndex) => gameIndex >= 0 && gameIndex < listPlaceInfo.Length ? listPlaceInfo[gameIndex] : null;

    /// <summary>The centres of the squares of a board, from the board's middle: clockwise from the bottom left for the circuit.</summary>
    public static Vector2[] SquarePositions(int gameIndex) => gameIndex == 1 ? TrackPositions() : CircuitPositions();

    public static Vector2 ContentSize(int gameIndex) =>
        gameIndex == 1 ? new Vector2(TrackColumns, TrackRows) * SquareSize : new Vector2(CircuitSide) * SquareSize;

    private static Vector2[] CircuitPositions()
    {
        var last = CircuitSide - 1;
        var cells = new List<(int x, int y)>();
        for (var i = 0; i < last; i++)
        {
            cells.Add((0, i));
        }

        for (var i = 0; i < last; i++)
        {
            cells.Add((i, last));
        }

        for (var i = last; i > 0; i--)
        {
            cells.Add((last, i));
        }

        for (var i = last; i > 0; i--)
        {
            cells.Add((i, 0));
        }

        return [.. cells.Select(cell => Cell(cell.x, cell.y, CircuitSide, CircuitSide))];
    }

    private static Vector2[] TrackPositions()
    {
        var cells = new List<Vector2>();
        for (var row = 0; row < TrackRows; row++)
        {
            for (var column = 0; column < TrackColumns; column++)
            {
                cells.Add(Cell(row % 2 == 0 ? column : TrackColumns - 1 - column, row, TrackColumns, TrackRows));
            }
        }

        return [.. cells];
    }

    private static Vector2 Cell(int x, int y, int columns, int rows) =>
        new((x - ((columns - 1) / 2f)) * SquareSize, (y - ((rows - 1) / 2f)) * SquareSize);

    /// <summary>The glyph and the colour of a kind of square.</summary>
    public static (string glyph, Color color) PlaceLook(int type) => (Tycoon.PlaceType)type switch
    {
        Tycoon.PlaceType.START => (Glyphs.FlagCheckered, Theme.Green),
        Tycoon.PlaceType.LAND => (Glyphs.House, Color.Hex(0xF3E6CC)),
        Tycoon.PlaceType.PRISON => (Glyphs.LockKey, Color.Hex(0x8C8FA6)),
        Tycoon.PlaceType.TREASURE => (Glyphs.TreasureChest, Theme.Gold),
        Tycoon.PlaceType.GAIN_COIN => (Glyphs.Coins, Color.Hex(0xF7E3A1)),
        Tycoon.PlaceType.LOST_COIN => (Glyphs.HandCoins, Color.Hex(0xF2B9A9)),
        Tycoon.PlaceType.DRAW_CARD => (Glyphs.Cards, Color.Hex(0xC9B4EE)),
        Tycoon.PlaceType.FLIP_CARD => (Glyphs.FlipHorizontal, Color.Hex(0xB9D7F0)),
        Tycoon.PlaceType.DISARM => (Glyphs.Prohibit, Color.Hex(0xE6A9B5)),
        Tycoon.PlaceType.BREAK => (Glyphs.Coffee, Color.Hex(0xD9C3A5)),
        Tycoon.PlaceType.BANK => (Glyphs.Bank, Color.Hex(0xA9DCCF)),
        Tycoon.PlaceType.SNAKE_FORWARD => (Glyphs.Ladder, Color.Hex(0xBFE3A6)),
        Tycoon.PlaceType.SNAKE_BACKWARD => (Glyphs.TrendDown, Color.Hex(0xE9C08F)),
        Tycoon.PlaceType.LUCKY => (Glyphs.Clover, Color.Hex(0xC5EBB0)),
        _ => (Glyphs.Circle, Color.Hex(0xE7E1F2)),
    };

    /// <summary>One board: its size, and the floor and building of each square, by index.</summary>
    public sealed class PlaceInfo
    {
        public Vector2 contentSize;
        public RectObject? rootTransform;
        public UI_PlaceFloor[] listPlaceFloor = [];
        public UI_PlaceBuilding[] listPlaceBuilding = [];

        public UI_PlaceFloor? GetFloor(int index) => index >= 0 && index < listPlaceFloor.Length ? listPlaceFloor[index] : null;

        public UI_PlaceBuilding? GetBuilding(int index) => index >= 0 && index < listPlaceBuilding.Length ? listPlaceBuilding[index] : null;
    }

    /// <summary>The colours a seat paints its pieces, plates and squares with.</summary>
    public sealed class PlayerInfo
    {
        public Color mainColor = Color.White;
        public Color subColor = Color.White;
    }
}

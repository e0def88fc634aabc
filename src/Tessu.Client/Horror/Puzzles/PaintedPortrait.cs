/*
 * Lets the player rub dust off a painting, tile by tile, to find a code. Init hands over the save,
 * OnStart holds the player still and starts the load, and the bundle's callback builds the tiles
 * and only then sets resource_loaded. From then on OnLateUpdate turns the pointer's place into a
 * tile each frame and shrinks that tile's paddings, from which the tile works out how much cover
 * is left. The array tile_datas links the two steps and is indexed by column, then by row from the
 * top.
 */
namespace Tessu.Horror;

/// <summary>
/// The painted portrait under a grid of five by five covers. Rubbing a tile with the pointer fades its cover and shows the
/// painting from the middle outwards; one tile carries a code that another station wants. Closing always reports the station.
/// </summary>
public sealed partial class PaintedPortrait : Panel, IPuzzleManager
{
    public const string BundlePath = "resource/image/paint_portrait";
    public const int MAX_X = 5;
    public const int MAX_Y = 5;
    public const float TileWidth = 168;
    public const float TileHeight = 204;
    public const float Rub = 3;
    /// <summary>
    /// The upper bound for a padding after a rub. Only the starting value of 102 lies above it, and
    /// the first rub brings that to 99.
    /// </summary>
    public const float MaxPadding = 100;
    /// <summary>
    /// The sum of a fresh tile's four paddings, 2 * 84 + 2 * 102 = 372, which makes its cover fully
    /// opaque. If the tile size changes, this must change with it.
    /// </summary>
    public const float FullCover = 372;

    private AssetPackage? package;

    public static PaintedPortrait? instance { get => field.OrNull(); private set; }

    /// <summary>
    /// OnStart replaces this with the grid's real cell size; the pointer is divided by it, so the
    /// two must agree.
    /// </summary>
    public Vector3 tileSize { get; private set; } = new(163, 204, 0);

    public Vector3 mousePos { get; private set; }

    /// <summary>
    /// Updated only on frames that rub, so a pointer coming in from outside counts as moved on its
    /// first frame.
    /// </summary>
    public Vector3 lastMousePos { get; private set; }

    public Vector3 mouseDelta { get; private set; }

    public int x { get; private set; }

    public int y { get; private set; }

    public PaintedPortraitTile?[,] tile_datas { get; } = new PaintedPortraitTile?[MAX_X, MAX_Y];

    public bool resource_loaded { get; private set; }

    public bool showPreviewOnly { get; private set; }

    public PaintedPortraitSave paintedPortraitSave { get; private set; } = new(0);

    public int decoUid { get; private set; }

    public static void Init(int decoUid, string puzzleName, PaintedPortraitSave save, bool showPreviewOnly)
    {
        var window = instance = PuzzleManager.Live(instance, UIMainManager.Instance.PaintedPortraitCreate);
        (window.paintedPortraitSave, window.showPreviewOnly, window.decoUid) = (save, showPreviewOnly, decoUid);
    }

    public void PuzzleStop<T>(PuzzleManager.PuzzleType puzzleType, int decoUid, bool isSuccess, T puzzleSave) where T : PuzzleManager.PuzzleSave =>
        PuzzleManager.PuzzleStop(puzzleType, decoUid, isSuccess, puzzleSave);

    /// <summary>
    /// Counts along the rows from the top: index 7 gives column 7 % 5 = 2 and row 7 / 5 = 1. An
    /// index outside 0 to 24 throws.
    /// </summary>
    public static (int X, int Y) GetPosFromIndex(int index) =>
        index is >= 0 and < MAX_X * MAX_Y ? (index % MAX_X, index / MAX_X) : throw new NotImplementedException($"{index}");

    public PaintedPortraitTile CreateTile(int tileX, int tileY, Sprite? picture)
    {
        var tile = Template.Create<PaintedPortraitTile>(container);
        tile.bg.Sprite = picture;
        tile.SceneObject.Name = $"{tileX},{tileY}";
        tile.SetPaddings(new Edges(TileWidth / 2, TileHeight / 2));
        tile_datas[tileX, tileY] = tile;
        return tile;
    }

    public void LoadResource() => ResourceManager.LoadBundleLambda(BundlePath, loaded =>
    {
        if (this.OrNull() is null || loaded.bundle is null)
        {
            return;
        }

        package = loaded.bundle;
        for (var i = 0; i < MAX_X * MAX_Y; i++)
        {
            var (tileX, tileY) = GetPosFromIndex(i);
            var tile = CreateTile(tileX, tileY, package.Get<Sprite>($"paint_1_{i}"));
            tile.SetDust(package.Get<Sprite>($"paint_4_{i}"));
            for (var k = 0; k < tile.images.Length; k++)
            {
                // Only the tile at password_location shows characters. A code shorter than the
                // five slots leaves the rest switched off, and characters past the fifth are not
                // shown.
                bool carries = i == paintedPortraitSave.password_location && k < paintedPortraitSave.password.Length;
                tile.images[k].Rect.SetActive(carries);
                if (carries)
                {
                    tile.images[k].Sprite = package.Get<Sprite>($"paint_3_{paintedPortraitSave.password[k]}");
                }
            }
        }

        paint_bg.Sprite = package.Get<Sprite>("paint_1_25");
        hand.Sprite = package.Get<Sprite>("paint_2");
        resource_loaded = true;
    });

    public void UnLoadResource()
    {
        resource_loaded = false;
        ResourceManager.FreeMemoryByFilePath(true, BundlePath);
        package = null;
    }

    protected override void OnStart()
    {
        Player.MovementControllerSelfPlayer(false);
        LoadResource();
        if (showPreviewOnly)
        {
            hand.Color = new Color(0, 0, 0, 0);
        }

        tileSize = new Vector3(TileWidth, TileHeight, 0);
    }

    /// <summary>Where the pointer is on the portrait, from its lower left corner.</summary>
    private Vector3 PointerOnPortrait()
    {
        // Local coordinates are free of the scale that Layout puts on the portrait, so full tile
        // sizes can be used on them.
        var at = container.Rect.ScreenToLocal(Mouse.Position) - container.Rect.LocalRect.Min;
        return new Vector3(at, 0);
    }

    protected override void OnLateUpdate()
    {
        mousePos = PointerOnPortrait();
        var size = new Vector2(tileSize.X * MAX_X, tileSize.Y * MAX_Y);
        // In a preview nothing is rubbed, and before the tiles exist there is nothing to rub.
        if (!resource_loaded || showPreviewOnly || mousePos.X <= 0 || mousePos.X >= size.X || mousePos.Y <= 0 || mousePos.Y >= size.Y)
        {
            return;
        }

        // The hand is placed from the portrait's centre while the pointer is measured from its
        // corner, hence half the size is taken off: (420, 510) becomes (0, 0).
        hand.Rect.AnchoredPosition = new Vector2(mousePos.X, mousePos.Y) - (size / 2);
        mouseDelta = mousePos - lastMousePos;
        x = (int)(mousePos.X / tileSize.X);
        int r = (int)(mousePos.Y / tileSize.Y);
        // A pointer just inside the far edge can still round up to 5 in the division, which would
        // run past the array.
        if (x >= MAX_X || r >= MAX_Y)
        {
            return;
        }

        // The pointer's rows count from the bottom and the tiles' from the top. At (400, 900) x is
        // 2 and r is 4, so the tile is (2, 0).
        y = MAX_Y - 1 - r;
        try
        {
            var tile = tile_datas[x, y]!;
            var padding = tile.paddings;
            if (mouseDelta.X != 0 || mouseDelta.Y != 0)
            {
                // Each frame with movement takes 3 off every side, however far the pointer went.
                // Sides of 84 are gone after 28 such frames and those of 102 after 34.
                padding = new Edges(Opened(padding.Left), Opened(padding.Top), Opened(padding.Right), Opened(padding.Bottom));
            }

            tile.SetPaddings(padding);
        }
        catch (Exception error)
        {
            GameManager.DebugLogWarning($"({x}, {y}) {error.Message}");
        }

        lastMousePos = mousePos;
    }

    private static float Opened(float padding) => Math.Clamp(padding - Rub, 0, MaxPadding);

    protected override void OnDestroyed()
    {
        bool replaced = PuzzleManager.IsReplaced(instance, this);
        if (!replaced)
        {
            Player.MovementControllerSelfPlayer(true);
        }

        // The bundle is freed by its path, which would take the pictures from a window that has
        // replaced this one, so here only the own references are dropped.
        if (replaced)
        {
            (resource_loaded, package) = (false, null);
        }
        else
        {
            UnLoadResource();
        }

        // Success is passed however much was rubbed; for this kind PuzzleManager then sends the
        // save as a stop, followed by a finish.
        PuzzleStop(PuzzleManager.PuzzleType.PaintedPortrait, decoUid, true, paintedPortraitSave);
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>The portrait's code and the tile that carries it.</summary>
    public sealed class PaintedPortraitSave(int password_location) : PuzzleManager.PuzzleSave(CurrentVersion, (int)PuzzleManager.PuzzleType.PaintedPortrait)
    {
        /// <summary>
        /// Each character is part of a picture's name, so '3' shows paint_3_3.
        /// </summary>
        public string password = "12345";
        public int password_location = password_location;
    }
}

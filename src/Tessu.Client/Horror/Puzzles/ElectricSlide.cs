/*
 * Runs one sliding-wire board from the moment a fuse box opens it until its result is reported.
 * For a new panel, Init and the callback of LoadResource can come in either order, and the later
 * one builds the board with CreateMap and mixes it with ShuffledMap. Each slide goes through Swap,
 * after which ReCalculateElectricPass follows the wire across tileArray by recursion. The run
 * leaves a list of lit tiles, and AnimateLightChain compares it with the previous list, switches
 * bulbs over time and sets OnAir at its end. OnAir turning true reports success and destroys the
 * panel, while an earlier closing reports from OnDestroyed.
 */
namespace Tessu.Horror;

/// <summary>
/// The fuse box's wiring board: fifteen wire tiles and one empty slot on a four by four board. Tiles slide into the empty slot,
/// and the power runs from the fuse into the bottom-left tile's left side, lighting the bulbs along its way. It is solved when
/// the power leaves the top-right tile through its right side into the on-air terminal.
/// </summary>
public sealed partial class ElectricSlide : Panel, IPuzzleManager
{
    public const string BundlePath = "resource/image/electricslide";
    public const int MAX_X = 4;
    public const int MAX_Y = 4;
    public const int ShuffleMoves = 50;
    public const int MaxDraws = 19;
    /// <summary>
    /// Waited before each tile that goes dark, so five tiles that lose the power take half a second
    /// before the lighting half of the chain begins.
    /// </summary>
    public const float OffDelay = 0.1f;
    /// <summary>
    /// A newly lit tile waits twice, once before each of its bulbs: 0.02 seconds in all when the
    /// power came in through the second side of its pair, or 0.04 with OnDelaySecond when it came
    /// in through the first.
    /// </summary>
    public const float OnDelayFirst = 0.01f;
    public const float OnDelaySecond = 0.02f;

    /// <summary>A board that nothing reads, kept as the default layout of a new station.</summary>
    public static readonly TileType[] defaultTileType =
    [
        TileType.TOP_RIGHT_BROKE, TileType.LEFT_RIGHT_BROKE, TileType.BOTTOM_RIGHT, TileType.LEFT_RIGHT,
        TileType.BOTTOM_RIGHT, TileType.BOTTOM_LEFT, TileType.TOP_RIGHT, TileType.BOTTOM_LEFT,
        TileType.TOP_BOTTOM, TileType.TOP_RIGHT, TileType.LEFT_RIGHT, TileType.TOP_LEFT,
        TileType.TOP_LEFT, TileType.TOP_BOTTOM_BROKE, TileType.BOTTOM_LEFT_BROKE, TileType.EMPTY,
    ];

    private AssetPackage? package;
    private bool hasFuse;
    /// <summary>
    /// Starts false, so the first change that the OnAir setter can see is the one to true.
    /// </summary>
    private bool onAir;

    /// <summary>Whether the latest power run left the top-right tile through its right side.</summary>
    private bool powerReachesAir;

    public static ElectricSlide? instance { get => field.OrNull(); private set; }

    public int decoUid { get; private set; }

    public string puzzleName { get; private set; } = "";

    /// <summary>
    /// Indexed [row, column], the reverse of tileArray: the type in row 1, column 2 is tileTypes[1,
    /// 2], but its tile is laid at tileArray[2, 1]. Slides are not written back here, so it holds
    /// the starting layout and not the present one.
    /// </summary>
    public TileType[,] tileTypes { get; private set; } = new TileType[MAX_X, MAX_Y];

    public ElectricSlide_Tile?[,] tileArray { get; } = new ElectricSlide_Tile?[MAX_X, MAX_Y];

    /// <summary>
    /// Keyed by the tile's id, which a slide leaves alone, so a list of lit bulbs still finds its
    /// tile after the tile has moved.
    /// </summary>
    public Dictionary<int, ElectricSlide_Tile> tileDict { get; } = [];

    /// <summary>
    /// The slot is itself a tile, so a slide is a swap of two tiles, and this reference holds while
    /// the slot's tile_position changes.
    /// </summary>
    public ElectricSlide_Tile? empty_block { get; private set; }

    /// <summary>
    /// False until Init has handed over a board. LoadResource, OnAir and OnDestroyed test it, so a
    /// panel without a board neither builds tiles nor reports a result.
    /// </summary>
    public bool receivedData { get; private set; }

    public bool sendedResult { get; private set; }

    public bool resource_loaded { get; private set; }

    public bool loadFromString { get; } = true;

    public Dictionary<TileType, Sprite?> tileSpriteResouce { get; } = [];

    public Sprite? lightBulbSprite { get; private set; }

    /// <summary>
    /// Holds the tiles entered by the current run, including one that the power reached but could
    /// not light.
    /// </summary>
    public Dictionary<int, ElectricSlide_Tile> passed { get; } = [];

    public List<LightBulbData> lightBulbDatasLit { get; private set; } = [];

    public List<LightBulbData> old_lightBulbDatasLit { get; private set; } = [];

    /// <summary>
    /// Setting it traces the power anew even when the value stays the same, and CreateMap relies on
    /// that.
    /// </summary>
    public bool HasFuse
    {
        get => hasFuse;
        set
        {
            hasFuse = value;
            fuseButton.Color = value ? Color.White : Color.Clear;
            fuseElectric.Rect.SetActive(value);
            ReCalculateElectricPass();
        }
    }

    public bool OnAir
    {
        get => onAir;
        set
        {
            onAirButton.Color = value ? Color.White : Color.Clear;
            onAirElectric.Rect.SetActive(value);
            // An unchanged value only refreshes the terminal's look. This matters because each
            // finished light chain assigns OnAir, mostly with false while the board is unsolved.
            if (value != onAir && receivedData)
            {
                onAir = value;
                PuzzleStop(PuzzleManager.PuzzleType.ElectricSlide, decoUid, value, new PuzzleElectricSlidingBlockSave(tileTypesOfBoard()));
                SceneObject.Destroy();
            }

            onAir = value;
        }
    }

    /// <summary>
    /// The save's tile list is emptied on both paths, so a caller can't read its tiles afterwards.
    /// Convert has copied them into an array by then.
    /// </summary>
    public static void Init(int decoUid, string puzzleName, PuzzleElectricSlidingBlockSave save, bool showPreviewOnly)
    {
        // The box used again while its board is open: the one board stays, as the player has laid it.
        if (instance is { receivedData: true, SceneObject.IsDoomed: false } open && open.decoUid == decoUid)
        {
            save.tileTypes.Clear();
            return;
        }

        // Another box's board, or the one closing at the end of this frame, hands its own back before this one opens.
        instance?.SceneObject.DestroyNow();
        var window = instance = UIMainManager.Instance.ElectricSlidingPuzzleCreate();
        window.puzzleName = puzzleName;
        window.decoUid = decoUid;
        window.receivedData = true;
        // Written to the field and not to HasFuse, because the setter would start a power run
        // before any tile exists. CreateMap applies the value through the property once the tiles
        // are laid.
        window.hasFuse = !showPreviewOnly;
        window.tileTypes = Convert(save);
        // False while the bundle is still loading. The load callback then finds receivedData set
        // and builds the board from tileTypes, which is why both are assigned before this test.
        if (window.resource_loaded)
        {
            window.CreateMap();
            window.ShuffledMap();
        }

        save.tileTypes.Clear();
    }

    /// <summary>Entry k of a save is row k / 4 and column k % 4; a seventeenth entry starts over at the top-left.</summary>
    public static TileType[,] Convert(PuzzleElectricSlidingBlockSave save)
    {
        var board = new TileType[MAX_Y, MAX_X];
        for (var k = 0; k < save.tileTypes.Count; k++)
        {
            // Entry 6 lands in row 1, column 2. Entry 16 gives 16 / 4 % 4 = 0 and replaces entry
            // 0. A list shorter than sixteen leaves the remaining places at EMPTY, the enum's zero
            // value.
            board[k / MAX_X % MAX_Y, k % MAX_X] = save.tileTypes[k];
        }

        return board;
    }

    /// <summary>The same order from the names of the tile types.</summary>
    public static TileType[,] ConvertFromString(IReadOnlyList<string> names)
    {
        var board = new TileType[MAX_Y, MAX_X];
        for (var k = 0; k < names.Count; k++)
        {
            // TryParse also accepts numbers and surrounding spaces, so the parsed value must print
            // back as the same text. "TOP_LEFT" passes, but "3" parses to TOP_LEFT, whose name
            // differs from "3", and throws.
            board[k / MAX_X % MAX_Y, k % MAX_X] = Enum.TryParse<TileType>(names[k], false, out var type) && Enum.IsDefined(type) && type.ToString() == names[k]
                ? type
                : throw new NotImplementedException(names[k]);
        }

        return board;
    }

    public void PuzzleStop<T>(PuzzleManager.PuzzleType puzzleType, int decoUid, bool isSuccess, T puzzleSave) where T : PuzzleManager.PuzzleSave
    {
        // Marked before the result is handed on, so that OnDestroyed does not report the same
        // board a second time.
        sendedResult = true;
        PuzzleManager.PuzzleStop(puzzleType, decoUid, isSuccess, puzzleSave);
    }

    /// <summary>
    /// Turns the side by which power leaves a tile into the side by which it enters the neighbour:
    /// out through RIGHT means in through LEFT.
    /// </summary>
    public static Direction InverseDirection(Direction direction) => direction switch
    {
        Direction.TOP => Direction.BOTTOM,
        Direction.BOTTOM => Direction.TOP,
        Direction.LEFT => Direction.RIGHT,
        _ => Direction.LEFT,
    };

    /// <summary>The two sides that a tile's wire joins.</summary>
    public static (Direction First, Direction Second) GetDirection(TileType type) => type switch
    {
        TileType.TOP_BOTTOM or TileType.TOP_BOTTOM_BROKE => (Direction.TOP, Direction.BOTTOM),
        TileType.LEFT_RIGHT or TileType.LEFT_RIGHT_BROKE => (Direction.LEFT, Direction.RIGHT),
        TileType.TOP_LEFT => (Direction.TOP, Direction.LEFT),
        TileType.TOP_RIGHT or TileType.TOP_RIGHT_BROKE => (Direction.TOP, Direction.RIGHT),
        TileType.BOTTOM_LEFT or TileType.BOTTOM_LEFT_BROKE => (Direction.BOTTOM, Direction.LEFT),
        TileType.BOTTOM_RIGHT => (Direction.BOTTOM, Direction.RIGHT),
        _ => throw NotImplemented(type),
    };

    /// <summary>
    /// A broken type lights only the side where the power enters. EMPTY also counts as broken and
    /// leaves a log line, though the power run rules it out before asking.
    /// </summary>
    public static bool IsBrokenDirection(TileType type)
    {
        switch (type)
        {
            case TileType.EMPTY:
                GameManager.DebugLog("????");
                return true;
            case TileType.BOTTOM_LEFT_BROKE or TileType.TOP_RIGHT_BROKE or TileType.LEFT_RIGHT_BROKE or TileType.TOP_BOTTOM_BROKE:
                return true;
            case TileType.TOP_BOTTOM or TileType.LEFT_RIGHT or TileType.TOP_LEFT or TileType.TOP_RIGHT or TileType.BOTTOM_LEFT or TileType.BOTTOM_RIGHT:
                return false;
            default:
                throw NotImplemented(type);
        }
    }

    /// <summary>
    /// EMPTY has no picture and throws, which is why LoadResource stores null for it without
    /// calling this.
    /// </summary>
    public static string GetImageName(TileType type) => type switch
    {
        TileType.TOP_BOTTOM => "electricslide_part_a5",
        TileType.LEFT_RIGHT => "electricslide_part_a6",
        TileType.TOP_LEFT => "electricslide_part_a4",
        TileType.TOP_RIGHT => "electricslide_part_a3",
        TileType.BOTTOM_LEFT => "electricslide_part_a2",
        TileType.BOTTOM_RIGHT => "electricslide_part_a1",
        TileType.BOTTOM_LEFT_BROKE => "electricslide_part_b1",
        TileType.TOP_RIGHT_BROKE => "electricslide_part_b2",
        TileType.LEFT_RIGHT_BROKE => "electricslide_part_b3",
        TileType.TOP_BOTTOM_BROKE => "electricslide_part_b4",
        _ => throw NotImplemented(type),
    };

    private static NotImplementedException NotImplemented(TileType type) =>
        new(Enum.IsDefined(type) ? type.ToString() : $"{(int)type}");

    /// <summary>Lays the tiles out row by row from the top-left, as the board reads them.</summary>
    public void CreateMap()
    {
        // Tiles of an earlier layout are destroyed before the dictionary is cleared, since the
        // dictionary is what leads to them here.
        foreach (var tile in tileDict.Values)
        {
            tile.SceneObject.DestroyNow();
        }

        tileDict.Clear();
        empty_block = null;
        for (var i = 0; i < MAX_Y; i++)
        {
            for (var j = 0; j < MAX_X; j++)
            {
                var tile = Template.Create<ElectricSlide_Tile>(gridContainer);
                tile.SceneObject.Name = $"Tile [{i * MAX_X + j}][{j},{i}]";
                // Row 1, column 2 gives id 6 and position (2, 1). The id names the tile for as
                // long as it exists, while the position follows its slides.
                tile.id = i * MAX_X + j;
                tile.tileType = tileTypes[i, j];
                tile.tile_position = new Vector2Int(j, i);
                tile.displayImage.Sprite = tileSpriteResouce.GetValueOrDefault(tile.tileType);
                // The slot is drawn clear but keeps its button. A click on it moves nothing,
                // because MoveTileTest looks for the clicked tile among the slot's neighbours, and
                // the slot is not its own neighbour.
                tile.displayImage.Color = tile.tileType == TileType.EMPTY ? Color.Clear : Color.White;
                foreach (var side in Enum.GetValues<Direction>())
                {
                    var connection = tile.tileProperty.GetConnection(side);
                    connection.displayImage.Sprite = lightBulbSprite;
                    connection.isActive = false;
                }

                var clicked = tile;
                tile.button.OnClick(() =>
                {
                    AudioPanelManager.PlayOpenAudio();
                    OnClickSwapTile(clicked);
                });
                tileArray[j, i] = tile;
                tileDict[tile.id] = tile;
                if (tile.tileType == TileType.EMPTY)
                {
                    empty_block = tile;
                }
            }
        }

        // A board without an EMPTY entry is still shown, but MoveTileTest then refuses to slide
        // anything. With several such entries, the last one laid serves as the slot.
        if (empty_block is null)
        {
            GameManager.DebugLog("EmptyBlock not found missing starter block ?");
        }

        // Assigned to itself for the setter's effects: the fuse's look and a first power run. It
        // has to follow the loops, since that run starts from a tile in tileArray.
        HasFuse = hasFuse;
    }

    /// <summary>
    /// y grows downwards, so TOP means y - 1. From the corner (3, 0), TOP and RIGHT fail their
    /// guards and give null, while LEFT gives tileArray[2, 0].
    /// </summary>
    public ElectricSlide_Tile? GetAdjacentTile(ElectricSlide_Tile tile, Direction side)
    {
        var (x, y) = (tile.tile_position.X, tile.tile_position.Y);
        return side switch
        {
            Direction.TOP when y >= 1 => tileArray[x, y - 1],
            Direction.BOTTOM when y <= MAX_Y - 2 => tileArray[x, y + 1],
            Direction.LEFT when x >= 1 => tileArray[x - 1, y],
            Direction.RIGHT when x <= MAX_X - 2 => tileArray[x + 1, y],
            _ => null,
        };
    }

    public void OnClickSwapTile(ElectricSlide_Tile tile)
    {
        // The power is traced only after a real slide, so a click on a tile away from the slot
        // starts no new light chain.
        if (MoveTileTest(tile))
        {
            ReCalculateElectricPass();
        }
    }

    /// <summary>Slides a tile that touches the empty slot into it; any other tile stays.</summary>
    public bool MoveTileTest(ElectricSlide_Tile tile)
    {
        if (empty_block is not { } empty)
        {
            return false;
        }

        foreach (var side in (ReadOnlySpan<Direction>)[Direction.TOP, Direction.BOTTOM, Direction.LEFT, Direction.RIGHT])
        {
            // Looks outwards from the slot and not from the clicked tile. With the slot at (3, 3),
            // only the tiles at (3, 2) and (2, 3) can match.
            if (GetAdjacentTile(empty, side) == tile)
            {
                Swap(empty, tile);
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A tile's place is recorded in its sibling index, in its tile_position and in tileArray, and
    /// all of them change here together. GetAdjacentTile finds a tile by the one and its neighbour
    /// by the other, so changing only one of the last two would send slides and power to the wrong
    /// tiles.
    /// </summary>
    private void Swap(ElectricSlide_Tile a, ElectricSlide_Tile b)
    {
        // Both indices are read before either is written, because the first write overwrites a's
        // own.
        var (aIndex, bIndex) = (a.SceneObject.SiblingIndex, b.SceneObject.SiblingIndex);
        a.SceneObject.SiblingIndex = bIndex;
        b.SceneObject.SiblingIndex = aIndex;
        var (aAt, bAt) = (a.tile_position, b.tile_position);
        (a.tile_position, b.tile_position) = (bAt, aAt);
        // aAt and bAt are the places before the swap, so a goes where b was and b where a was.
        tileArray[bAt.X, bAt.Y] = a;
        tileArray[aAt.X, aAt.Y] = b;
    }

    /// <summary>Fifty random slides, then the empty slot is walked to the bottom-right corner. A board without one stays as it is.</summary>
    public void ShuffledMap()
    {
        if (empty_block is { } empty)
        {
            // Each move goes through MoveTileTest, so the mixing uses only slides that a player
            // could make, and the same slides in reverse lead back to the laid-out board. The
            // power is not traced after each slide but once at the end.
            for (var move = 0; move < ShuffleMoves; move++)
            {
                ElectricSlide_Tile? neighbour = null;
                // A side that points off the board gives null and is drawn again; at (0, 0) both
                // TOP and LEFT do so. After nineteen misses the move is skipped, which gives the
                // loop a fixed bound.
                for (var draw = 0; draw < MaxDraws && neighbour is null; draw++)
                {
                    neighbour = GetAdjacentTile(empty, (Direction)Rng.Range(0, 4));
                }

                if (neighbour is not null)
                {
                    MoveTileTest(neighbour);
                }
            }

            // Swap updates empty.tile_position, so each slide brings the loop closer to its end. A
            // slot at (1, 2) takes two slides right and then one down to reach (3, 3). The
            // conditions guarantee a neighbour on that side, so the lookups can't give null.
            while (empty.tile_position.X < MAX_X - 1)
            {
                MoveTileTest(GetAdjacentTile(empty, Direction.RIGHT)!);
            }

            while (empty.tile_position.Y < MAX_Y - 1)
            {
                MoveTileTest(GetAdjacentTile(empty, Direction.BOTTOM)!);
            }
        }

        ReCalculateElectricPass();
    }

    public void ReCalculateElectricPass()
    {
        passed.Clear();
        // The lists are replaced and not cleared, because a chain started by an earlier run may
        // still be waiting between bulbs and goes on reading the lists it was given.
        old_lightBulbDatasLit = [.. lightBulbDatasLit];
        lightBulbDatasLit = [];
        powerReachesAir = false;
        // tileArray[0, 3] is the bottom-left tile, next to the fuse. Without a fuse the new list
        // stays empty, and the chain then puts out the bulbs of the previous run.
        if (hasFuse && tileArray[0, MAX_Y - 1] is not null)
        {
            CalculateElectricPass(tileArray[0, MAX_Y - 1], Direction.LEFT);
        }

        // Started even when nothing is lit, since the last step of the chain is what updates
        // OnAir.
        StartRoutine(AnimateLightChain(old_lightBulbDatasLit, lightBulbDatasLit));
    }

    /// <summary>Runs the power into a tile through one side and on through the other while the wire holds.</summary>
    public void CalculateElectricPass(ElectricSlide_Tile? tile, Direction entry)
    {
        if (tile is null)
        {
            GameManager.DebugLog("electricSlide_Tile  == null");
            return;
        }

        // A wire can bend round and lead back to a tile already entered. The run ends there, so
        // the recursion goes through at most the sixteen tiles of the board.
        if (passed.ContainsKey(tile.id))
        {
            GameManager.DebugLog("Double Pass " + tile.id);
            return;
        }

        var lit = (First: false, Second: false);
        var isFirstDirection = false;
        if (tile.tileType != TileType.EMPTY)
        {
            var (first, second) = GetDirection(tile.tileType);
            // True when the power did not come in through the first side of the pair, which makes
            // the first side the exit. TOP_RIGHT entered from RIGHT has TOP as first, so this is
            // true and the power leaves through TOP.
            isFirstDirection = entry != first;
            if (entry == first || entry == second)
            {
                // An intact wire lights both sides. LEFT_RIGHT_BROKE entered from LEFT gives
                // (true, false), which lights one bulb and passes nothing on. If the wire does not
                // touch the entry side, the value stays (false, false).
                lit = IsBrokenDirection(tile.tileType) ? (entry == first, entry == second) : (true, true);
            }
        }

        passed[tile.id] = tile;
        if (lit is (true, true))
        {
            var (first, second) = GetDirection(tile.tileType);
            var exit = isFirstDirection ? first : second;
            // (3, 0) is the top-right corner. No tile lies to its right, so this flag is how the
            // run records that the power left the board there.
            if (exit == Direction.RIGHT && tile.tile_position == new Vector2Int(MAX_X - 1, 0))
            {
                powerReachesAir = true;
            }

            if (GetAdjacentTile(tile, exit) is { } next)
            {
                CalculateElectricPass(next, InverseDirection(exit));
            }
        }

        if (lit is (false, false))
        {
            return;
        }

        // Added after the recursive call, so the list runs from the far end back to the fuse: a
        // path through tiles 12, 13 and 9 is stored as 9, 13, 12. AnimateLightChain counts its
        // index down to get the order from the fuse again.
        lightBulbDatasLit.Add(new LightBulbData(tile.id, lit, tile.tileType, isFirstDirection));
    }

    /// <summary>
    /// Puts out the bulbs of the tiles that lost the power, then lights those that gained it from the fuse outwards, the entry
    /// side first. The terminal goes on air when its bulb shows and the latest power run reached it.
    /// </summary>
    public IEnumerator<Wait> AnimateLightChain(List<LightBulbData> oldList, List<LightBulbData> newList)
    {
        // Tiles found in both lists are skipped by both loops, so the part of the chain that keeps
        // its power does not flicker.
        var newIds = newList.Select(data => data.id).ToHashSet();
        var oldIds = oldList.Select(data => data.id).ToHashSet();
        for (var i = oldList.Count - 1; i >= 0; i--)
        {
            if (newIds.Contains(oldList[i].id))
            {
                continue;
            }

            yield return Wait.Seconds(OffDelay);
            // Looked up after the wait, because CreateMap or OnDestroyed may have emptied tileDict
            // in the meantime.
            if (tileDict.TryGetValue(oldList[i].id, out var tile))
            {
                tile.tileProperty.HideAll();
            }
        }

        for (var i = newList.Count - 1; i >= 0; i--)
        {
            var data = newList[i];
            if (oldIds.Contains(data.id) || !tileDict.TryGetValue(data.id, out var tile))
            {
                continue;
            }

            var (first, second) = GetDirection(data.tileType);
            if (data.isFirstDirection)
            {
                yield return Wait.Seconds(OnDelayFirst);
                // Both bulbs are set to their recorded values, so a broken tile also waits twice,
                // and the second write sets its far bulb to false.
                tile.tileProperty.GetConnection(second).isActive = data.value.Second;
                yield return Wait.Seconds(OnDelayFirst);
                tile.tileProperty.GetConnection(first).isActive = data.value.First;
            }
            else
            {
                yield return Wait.Seconds(OnDelaySecond);
                tile.tileProperty.GetConnection(first).isActive = data.value.First;
                yield return Wait.Seconds(OnDelaySecond);
                tile.tileProperty.GetConnection(second).isActive = data.value.Second;
            }
        }

        // Reads the present state and not the one from when this chain started. If the player has
        // cut the wire during the waits, powerReachesAir is already false and the board does not
        // count as solved.
        OnAir = powerReachesAir && tileArray[MAX_X - 1, 0] is { } corner && corner.tileProperty.right_Connection.isActive;
    }

    /// <summary>The board in its own order, column by column from the left.</summary>
    private List<TileType> tileTypesOfBoard()
    {
        var types = new List<TileType>(MAX_X * MAX_Y);
        for (var x = 0; x < MAX_X; x++)
        {
            for (var y = 0; y < MAX_Y; y++)
            {
                // The tile at (2, 1) becomes entry 2 * 4 + 1 = 9. A place without a tile counts as
                // EMPTY, so the list has sixteen entries in any case.
                types.Add(tileArray[x, y]?.tileType ?? TileType.EMPTY);
            }
        }

        return types;
    }

    public void LoadResource() => ResourceManager.LoadBundleLambda(BundlePath, loaded =>
    {
        // The panel may have been destroyed while the bundle was loading. On either failure
        // resource_loaded stays false and no board is built.
        if (this.OrNull() is null || loaded.bundle is null)
        {
            return;
        }

        package = loaded.bundle;
        // The sprites have to be stored before CreateMap runs, because it copies them into the
        // tiles as it lays them.
        foreach (var type in Enum.GetValues<TileType>())
        {
            tileSpriteResouce[type] = type == TileType.EMPTY ? null : package.Get<Sprite>(GetImageName(type));
        }

        bg.Sprite = package.Get<Sprite>("electricslide_part0");
        grid_bg.Sprite = package.Get<Sprite>("electricslide_part1");
        lightBulbSprite = package.Get<Sprite>("electricslide_part2");
        (fuseElectric.Sprite, onAirElectric.Sprite) = (lightBulbSprite, lightBulbSprite);
        onAirButton.Sprite = package.Get<Sprite>("electricslide_part3");
        fuseButton.Sprite = package.Get<Sprite>("electricslide_part4");
        if (receivedData)
        {
            CreateMap();
            ShuffledMap();
        }

        // If Init has not run by now, this flag tells it to build the board itself.
        resource_loaded = true;
    });

    private void ShowAlert()
    {
        AudioPanelManager.PlayOpenAudio();
        UIMainManager.Instance.PopupActionsPanelCreate("Alert",
            hasFuse ? "Look like electricity is working but this circuit is a mess" : "Something is missing here");
    }

    protected override void OnStart()
    {
        // Movement is locked for as long as the panel exists; OnDestroyed releases it, whichever
        // way the panel closes.
        Player.MovementControllerSelfPlayer(false);
        LoadResource();
    }

    protected override void OnDestroyed()
    {
        Player.MovementControllerSelfPlayer(true);
        // Has to run before the clearing below, because the reported layout is read from
        // tileArray. A board closed unsolved reports false together with its present layout.
        if (receivedData && !sendedResult)
        {
            PuzzleStop(PuzzleManager.PuzzleType.ElectricSlide, decoUid, onAir, new PuzzleElectricSlidingBlockSave(tileTypesOfBoard()));
        }

        ResourceManager.FreeMemoryByFilePath(true, BundlePath);
        package = null;
        tileSpriteResouce.Clear();
        tileDict.Clear();
        Array.Clear(tileArray);
        passed.Clear();
        // Only the panel that instance refers to may clear it, so one that goes late does not wipe
        // out the reference to its successor.
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>
    /// ShuffledMap casts a drawn number to this type, so the values have to stay 0 to 3 without
    /// gaps.
    /// </summary>
    public enum Direction
    {
        TOP = 0,
        BOTTOM = 1,
        LEFT = 2,
        RIGHT = 3,
    }

    public enum TileType
    {
        EMPTY = 0,
        TOP_BOTTOM = 1,
        LEFT_RIGHT = 2,
        TOP_LEFT = 3,
        TOP_RIGHT = 4,
        BOTTOM_LEFT = 5,
        BOTTOM_RIGHT = 6,
        BOTTOM_LEFT_BROKE = 7,
        TOP_RIGHT_BROKE = 8,
        LEFT_RIGHT_BROKE = 9,
        TOP_BOTTOM_BROKE = 10,
    }

    /// <summary>What a power run lit on one tile: each of its two sides, and whether the power came in through the second.</summary>
    public readonly record struct LightBulbData(int id, (bool First, bool Second) value, TileType tileType, bool isFirstDirection);

    /// <summary>The four bulbs at a tile's sides.</summary>
    public sealed class TileProperty(Image topLightBulb, Image leftLightBulb, Image rightLightBulb, Image bottomLightBulb)
    {
        /// <summary>
        /// The constructor takes top, left, right, bottom, which is not the order of Direction. The
        /// arguments are all of type Image, so two of them swapped would still compile and light
        /// the wrong side.
        /// </summary>
        public Image topLightBulb { get; } = topLightBulb;

        public Image leftLightBulb { get; } = leftLightBulb;

        public Image rightLightBulb { get; } = rightLightBulb;

        public Image bottomLightBulb { get; } = bottomLightBulb;

        public Connection top_Connection { get; } = new(topLightBulb);

        public Connection left_Connection { get; } = new(leftLightBulb);

        public Connection right_Connection { get; } = new(rightLightBulb);

        public Connection bottom_Connection { get; } = new(bottomLightBulb);

        public Connection GetConnection(Direction side) => side switch
        {
            Direction.TOP => top_Connection,
            Direction.BOTTOM => bottom_Connection,
            Direction.LEFT => left_Connection,
            _ => right_Connection,
        };

        public void HideAll()
        {
            foreach (var connection in (ReadOnlySpan<Connection>)[top_Connection, left_Connection, right_Connection, bottom_Connection])
            {
                connection.isActive = false;
            }
        }

        /// <summary>One side's bulb, shown exactly while it is lit.</summary>
        public sealed class Connection(Image displayImage)
        {
            public Image displayImage { get; } = displayImage;

            /// <summary>
            /// The image's own active state is the only record, so the test of the corner tile's
            /// right bulb in AnimateLightChain sees what is set on the image itself.
            /// </summary>
            public bool isActive
            {
                get => displayImage.Rect.IsActiveSelf;
                set => displayImage.Rect.SetActive(value);
            }
        }
    }

    /// <summary>The board of an electric sliding station, sixteen tile types.</summary>
    public sealed class PuzzleElectricSlidingBlockSave() : PuzzleManager.PuzzleSave(CurrentVersion, (int)PuzzleManager.PuzzleType.ElectricSlide)
    {
        public List<TileType> tileTypes = [];
        public string rawString = "";
        public bool hasFuse;
        public bool attactched_fuse;

        /// <summary>
        /// Keeps the given list itself and not a copy. Init empties the list of a save it receives,
        /// so other code that still needs the tiles should not share it.
        /// </summary>
        public PuzzleElectricSlidingBlockSave(List<TileType> tileTypes) : this() => this.tileTypes = tileTypes;
    }
}

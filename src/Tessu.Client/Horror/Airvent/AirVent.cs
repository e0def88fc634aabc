/*
 * Runs the vent window from opening to closing. Init makes or reuses the one instance, and
 * LoadResource fetches the corridor sprites and then the maze file. Load fills blockDict, draws
 * the minimap and sets the player on her start cell. From there InputHandler drives Move and
 * Interact, which work on currentBlock and currentDirection and report to the server, while
 * SH_VentTileUpdate records a cell as used. The static discovered table outlives the window;
 * OnDestroyed gives back what OnStart took: input, movement, the interaction lock and the status
 * listener.
 */
namespace Tessu.Horror;

/// <summary>
/// The air vents of the haunted school, seen from inside: the player crawls the maze a cell at a time, turning at its corners,
/// with a map of the cells she has found. Its special cells hold an item, a way out or a grille to peek through, and using one
/// asks the server what happens. Which cells were found and used is kept for the whole night.
/// </summary>
public sealed partial class AirVent : Panel
{
    public const string CorridorPackage = "airvent_corridor2";
    public const string ClawSprite = "airvent_claw";
    public const string OpenSound = "sfx_sh_vent_open";
    public const string CloseSound = "sfx_sh_vent_close";
    public const string MoveSound = "sfx_sh_vent_move";
    public const float WalkCoolDown = 0.4f;

    /// <summary>
    /// Keyed by map id, then by block_id. Being static it survives the window, so a vent entered
    /// again shows the cells already found until one of the clear methods drops them.
    /// </summary>
    private static readonly Dictionary<int, Dictionary<int, DiscorvedData>> discovered = [];

    private string ventName = "";
    private Vector2Int startPosition;
    private UnitStatus? listenedStatus;
    /// <summary>
    /// Set once OnStart has run, so that OnDestroyed takes the input listener away only if it was
    /// added.
    /// </summary>
    private bool started;

    public static AirVent? instance { get => field.OrNull(); private set; }

    /// <summary>By vent map id, then by cell key: what was found and used there tonight.</summary>
    public static IReadOnlyDictionary<int, Dictionary<int, DiscorvedData>> discovered_block => discovered;

    public static string CorridorPath => Path.Combine("resource/image", CorridorPackage);

    public int decoUid { get; private set; }

    public int current_map_id { get; private set; } = -1;

    public AirVentBlock? currentBlock { get; private set; }

    public AirVentBlock? previousBlock { get; private set; }

    public Direction currentDirection { get; private set; }

    public Direction previousDirection { get; private set; }

    /// <summary>
    /// Keyed by the block_id written in the file, which is also what connected_id points to.
    /// </summary>
    public Dictionary<int, AirVentBlock> blockDict { get; } = [];

    public Dictionary<int, Image> imageDict { get; } = [];

    public Dictionary<int, Label> textDict { get; } = [];

    public Dictionary<string, Sprite> spriteResource { get; } = [];

    public Routine? walkCoolDown { get; private set; }

    public AirVentBlock.BlockDebug? blockDebug { get; private set; }

    public Vector2Int dimension { get; private set; }

    /// <summary>
    /// Opens the vent, or loads another into the open one. A window that goes at the end of this frame, as when the server takes
    /// the player out and puts her in again at once, makes way for a new one.
    /// </summary>
    public static void Init(string ventName, Vector2Int start, int decoUid)
    {
        if (instance is not { SceneObject.IsDoomed: false })
        {
            instance = UIMainManager.Instance.AirventCreate();
        }

        instance.decoUid = decoUid;
        // Move, Interact and OnLateUpdate do nothing while this is null, which holds the player
        // still until the new maze is loaded.
        instance.currentBlock = null;
        instance.LoadResource(ventName, start);
    }

    public static void ExitVent()
    {
        if (instance is null)
        {
            return;
        }

        // The sound is played from the player's own source, as the window is destroyed right
        // after.
        AudioManager.Instance?.PlayAudio(CloseSound, source: Player.SelfPlayer?.Main?.fallingGroup);
        DestroyUI();
    }

    public static void DestroyUI()
    {
        try
        {
            // The instance is not cleared here: OnDestroyed does that. Until then Init recognises
            // the outgoing window by IsDoomed.
            instance?.SceneObject.Destroy();
        }
        catch (Exception error)
        {
            GameManager.DebugLog(error.Message);
        }
    }

    /// <summary>
    /// If a vent is open, its cells have no records after this until the next Load, so RecordOf
    /// gives null and they count as unused. The minimap keeps the colours it already has.
    /// </summary>
    public static void ClearAllAirventDiscoveredData()
    {
        foreach (var cells in discovered.Values)
        {
            cells.Clear();
        }

        discovered.Clear();
    }

    public static void ClearAirventDiscoveredData(int mapId) => discovered.Remove(mapId);

    /// <summary>Someone used a cell of the open vent: it stays used for everyone.</summary>
    public static void SH_VentTileUpdate(int playerUid, Vector2Int position)
    {
        // Only the vent that is open is updated. The cell is found by position, so the file's
        // block_id must follow PositionToBlockId: column 3, row 7 has to be cell 30007. The
        // corridor picture changes with the next move, as nothing is redrawn here.
        if (instance is { } vent && discovered.TryGetValue(vent.current_map_id, out var cells)
            && cells.TryGetValue(PositionToBlockId(position), out var cell))
        {
            (cell.isUsed, cell.usedByPlayerUid) = (true, playerUid);
        }
    }

    /// <summary>
    /// Throws when no vent is open; an unknown key in an open vent just gives false.
    /// </summary>
    public static bool TryGetBlockDict(int key, out AirVentBlock? block) =>
        (instance ?? throw new InvalidOperationException("Airvent instance not exist")).blockDict.TryGetValue(key, out block);

    /// <summary>A vent's name becomes a file name, so it may not reach outside the puzzle folder.</summary>
    public static bool IsVentName(string? name) => DocumentScreen.IsDocumentName(name);

    /// <summary>
    /// Null when there is no cell, no table for this map or no entry for the cell. Callers treat
    /// null as not used.
    /// </summary>
    public DiscorvedData? RecordOf(AirVentBlock? block) =>
        block is not null && discovered.TryGetValue(current_map_id, out var cells) ? cells.GetValueOrDefault(block.block_id) : null;

    private void LoadResource(string name, Vector2Int start)
    {
        (ventName, startPosition) = (name, start);
        ResourceManager.LoadBundleLambda(CorridorPath, loaded =>
        {
            // The load may finish after the window is gone, or after Init has asked for another
            // vent or start cell. Such a late result is dropped so that it can't overwrite the
            // newer one.
            if (this.OrNull() is null || ventName != name || startPosition != start)
            {
                return;
            }

            // The sprites must be indexed before Load, which draws the first corridor picture from
            // them.
            SchoolHud.IndexSprites(loaded, spriteResource);

            AirVentSave? file;
            try
            {
                // LoadJson reports failure in two ways, null or an exception. Both end up as null
                // here, so that the window closes in either case.
                file = LoadJson(name);
            }
            catch (Exception error)
            {
                GameManager.DebugLogError(error.Message);
                file = null;
            }

            if (file is null)
            {
                // Without its maze the player would be stuck in the dark: she comes out where she went in.
                DestroyUI();
                return;
            }

            Load(file, start);
            clawImage.Sprite = spriteResource.GetValueOrDefault(ClawSprite);
        });
    }

    public static AirVentSave? LoadJson(string name)
    {
        string path = PuzzleManager.PuzzlePath + name;
        // The name is checked before anything is read. A refused name, blank text and a file that
        // reads as null all return null, while a failure in reading or parsing is logged and
        // thrown on.
        if (!IsVentName(name))
        {
            GameManager.DebugLogError("Null " + path);
            return null;
        }

        try
        {
            string? text = ResourceManager.LoadByteArray(path).GetTextUTF8();
            var save = string.IsNullOrWhiteSpace(text) ? null : Json.Read<AirVentSave>(text);
            if (save is null)
            {
                GameManager.DebugLogError("Null " + path);
            }

            return save;
        }
        catch (Exception error)
        {
            GameManager.DebugLog(error.Message);
            throw;
        }
    }

    /// <summary>Builds the maze of a file with the player on its start cell.</summary>
    public void Load(AirVentSave file, Vector2Int start)
    {
        // Set before anything else, because the records of found and used cells are looked up by
        // this id.
        current_map_id = file.mapId;
        dimension = file.dimension;
        blockDict.Clear();
        ClearMonsters();
        // A negative size in the file would make the array throw; it is taken as zero and gives an
        // empty map.
        AirVentBlock?[,] grid = new AirVentBlock?[Math.Max(0, file.dimension.X), Math.Max(0, file.dimension.Y)];
        AirVentBlock? found = null;
        foreach (var block in file.ventBlocks)
        {
            blockDict[block.block_id] = block;
            // The file counts cells from 1 and the grid from 0, so cell (1, 1) goes to [0, 0]. A
            // cell beyond the dimension stays in blockDict and can be walked, but gets no picture
            // on the map.
            var (x, y) = (block.block_index.X - 1, block.block_index.Y - 1);
            if (x >= 0 && y >= 0 && x < grid.GetLength(0) && y < grid.GetLength(1))
            {
                grid[x, y] = block;
            }

            if (block.block_index == start)
            {
                found = block;
            }
        }

        BuildMinimap(grid);
        // Records from an earlier visit are kept; only a map with no table yet gets a fresh one,
        // with an entry for each cell.
        if (!discovered.ContainsKey(file.mapId))
        {
            discovered[file.mapId] = blockDict.Keys.ToDictionary(key => key, _ => new DiscorvedData());
        }

        // The first valid direction becomes the player's facing, so a start cell without one is as
        // useless as a missing start cell, and the window closes.
        if (found is null || found.validDirection.Count == 0)
        {
            GameManager.DebugLogError($"Invalid staringpoint ({start.X}, {start.Y})");
            DestroyUI();
            return;
        }

        currentBlock = found;
        // Equal facings make the first picture count as a step and not as a turn.
        currentDirection = previousDirection = found.validDirection[0];
        InitDiscovedMinimap();
        SetDisplayImage(previousBlock, previousDirection, currentBlock, currentDirection);
        SetDebugLabel();
        // The start cell is marked as found only on this side; unlike Move, Load sends the server
        // no tile update.
        DiscoverTile(found.block_id);
        foreach (var (key, label) in textDict)
        {
            // The lookup can't miss, since textDict holds only cells that were also put in
            // blockDict.
            label.Text = $"{blockDict[key].animate_id}";
        }

        // The special buttons stay hidden even if the start cell is special, until the player
        // first tries to move.
        UpdateButtons(showSpecial: false);
        SpawnAirventMonster(file.monsters);
    }

    /// <summary>A picture for every cell of the grid, row by row from the bottom, black until found.</summary>
    private void BuildMinimap(AirVentBlock?[,] grid)
    {
        // The children are copied to a list first, as destroying pictures while walking the live
        // collection could disturb the walk. The template, the player's marker and the monster
        // icons are kept for the next maze.
        foreach (var picture in minimapContainer.Rect.Children.ToList())
        {
            if (picture != minimapCellTemplate.Rect && picture != minimapPlayer.Rect && picture != monsterIconContainer.Rect)
            {
                picture.Destroy();
            }
        }

        imageDict.Clear();
        textDict.Clear();
        var (columns, rows) = (grid.GetLength(0), grid.GetLength(1));
        // The smaller of the two sizes keeps cells square and the whole grid inside the map; an
        // empty grid gives 0 and avoids dividing by zero.
        float cell = columns == 0 || rows == 0 ? 0 : MathF.Min(MinimapSize / columns, MinimapSize / rows);
        minimapCell = cell;
        // Half of the unused space goes on each side. A maze of 10 columns and 5 rows has cells of
        // a tenth of MinimapSize, fills the width and starts a quarter of the way up.
        minimapOrigin = new Vector2(MinimapSize - (cell * columns), MinimapSize - (cell * rows)) / 2;
        for (int y = 0; y < rows; y++)
        {
            for (int x = 0; x < columns; x++)
            {
                var copy = MinimapCell(cell);
                copy.Rect.SetParent(minimapContainer.Rect);
                // Each picture goes to the front of the child list, so the player's marker and the
                // monster icons stay after the cells.
                copy.Rect.SiblingIndex = 0;
                copy.Rect.AnchoredPosition = MinimapPlace(x, y);
                copy.Rect.Name = $"({x}, {y})";
                copy.Color = Color.Black;
                // Grid places without a cell get a picture but no entry in imageDict, so nothing
                // turns them white later.
                if (grid[x, y] is { } block)
                {
                    imageDict[block.block_id] = copy;
                    // The cell picture must carry a Label, because Load writes to each entry
                    // without checking for null.
                    textDict[block.block_id] = copy.Rect.GetComponentInChildren<Label>()!;
                }
            }
        }
    }

    /// <summary>Where a cell's picture stands on the map, counted from its lower left corner.</summary>
    private Vector2 MinimapPlace(float x, float y) => minimapOrigin + new Vector2((x + 0.5f) * minimapCell, (y + 0.5f) * minimapCell);

    public void InitDiscovedMinimap()
    {
        var cells = discovered.GetValueOrDefault(current_map_id);
        foreach (var (key, picture) in imageDict)
        {
            // A missing table or a missing record counts as not found and gives black.
            picture.Color = cells?.GetValueOrDefault(key)?.isDiscoved == true ? Color.White : Color.Black;
        }
    }

    public void DiscoverTile(int key)
    {
        // Picture and record are handled apart, since either can be missing: a cell off the grid
        // has no picture, and cleared data has no record.
        if (imageDict.TryGetValue(key, out var picture))
        {
            picture.Color = Color.White;
        }

        if (discovered.GetValueOrDefault(current_map_id)?.GetValueOrDefault(key) is { } cell)
        {
            cell.isDiscoved = true;
        }
    }

    public void Move(Movement movement, bool ignoreCD)
    {
        if (currentBlock is null)
        {
            return;
        }

        if (movement == Movement.BACK_WARD)
        {
            // Going back is two right turns, NORTH to EAST to SOUTH. The first is made by this
            // call and the second by the rest of the method. Both skip the cooldown, even when the
            // caller asked for it to count.
            Move(Movement.TURN_RIGHT, true);
            (movement, ignoreCD) = (Movement.TURN_RIGHT, true);
        }

        if (!ignoreCD && walkCoolDown is { IsRunning: true })
        {
            return;
        }

        // An old countdown left running would set walkCoolDown to null when it ended and so cut
        // the new one short.
        walkCoolDown?.Stop();
        // The cooldown starts before the way ahead is checked, so walking against a wall costs the
        // same wait as a step.
        walkCoolDown = StartRoutine(CountDown(WalkCoolDown, null, () => walkCoolDown = null));
        switch (movement)
        {
            case Movement.TURN_RIGHT or Movement.TURN_LEFT:
                (previousBlock, previousDirection) = (currentBlock, currentDirection);
                // The cell stays the same and only the facing changes, which makes SetDisplayImage
                // choose turning pictures.
                currentDirection = movement == Movement.TURN_RIGHT ? TurnRight(currentDirection) : TurnLeft(currentDirection);
                break;
            case Movement.FORWARD:
                // A blocked step leaves cell and facing alone and makes no sound, picture or
                // message, but it does bring up the special buttons.
                if (GetNextBlock(currentBlock, currentDirection) is not { } next)
                {
                    UpdateButtons(showSpecial: true);
                    return;
                }

                (previousBlock, previousDirection, currentBlock) = (currentBlock, currentDirection, next);
                break;
        }

        AudioManager.Instance?.PlayAudio(MoveSound, source: Player.SelfPlayer?.Main?.fallingGroup);
        uvAnimator.SetTrigger(UvStop);
        SetDebugLabel();
        SetDisplayImage(previousBlock, previousDirection, currentBlock, currentDirection);
        DiscoverTile(currentBlock.block_id);
        // Sent after turns as well as steps, so the same position can be reported several times in
        // a row.
        TCPSend.SendSHVentTileUpdate(currentBlock.block_index.X, currentBlock.block_index.Y);
        UpdateButtons(showSpecial: true);
    }

    public AirVentBlock? GetNextBlock(AirVentBlock block, Direction direction)
    {
        int id = block.GetDirectionData(direction).connection.connected_id;
        // Ids start above zero, so 0 or less means a wall. A positive id that the file doesn't
        // hold is logged and then treated as a wall too.
        if (id <= 0)
        {
            return null;
        }

        if (blockDict.TryGetValue(id, out var next))
        {
            return next;
        }

        GameManager.DebugLogError("block " + id + "not found");
        return null;
    }

    public void Interact()
    {
        if (currentBlock is not { } block)
        {
            return;
        }

        switch (block.airventType)
        {
            case AirVentBlock.AirventType.NORMAL or AirVentBlock.AirventType.DEAD_END or AirVentBlock.AirventType.CORNER
                or AirVentBlock.AirventType.JUNCTION:
                break;
            case AirVentBlock.AirventType.ITEM or AirVentBlock.AirventType.PEEK:
                // An item or a grille already recorded as used sends nothing. The use isn't
                // recorded here but when SH_VentTileUpdate arrives, so another request can go out
                // before that.
                if (RecordOf(block)?.isUsed != true)
                {
                    TCPSend.SendSHVentTileInteract(decoUid, block.block_index.X, block.block_index.Y);
                }

                break;
            // A warp can be asked for again and again, whether or not its record says it was used.
            case AirVentBlock.AirventType.WARP:
                TCPSend.SendSHVentTileInteract(decoUid, block.block_index.X, block.block_index.Y);
                break;
            default:
                throw new NotImplementedException(block.airventType.ToString());
        }
    }

    /// <summary>The grille and the hand show only on the cells they work on, and not before the first step.</summary>
    private void UpdateButtons(bool showSpecial)
    {
        var type = currentBlock?.airventType;
        peekButton.Rect.SetActive(showSpecial && type == AirVentBlock.AirventType.PEEK);
        interactButton.Rect.SetActive(showSpecial && type is AirVentBlock.AirventType.ITEM or AirVentBlock.AirventType.WARP);
    }

    private void SetDebugLabel()
    {
        if (currentBlock is not { } block)
        {
            return;
        }

        blockDebug = AirVentBlock.BlockDebug.Of(block);
        displayFileName.Text = block.GetDirectionData(currentDirection).displayImge + "\n"
            + Newtonsoft.Json.JsonConvert.SerializeObject(blockDebug, Newtonsoft.Json.Formatting.Indented);
    }

    private void InputHandler(InputInstance input)
    {
        switch (input)
        {
            case { inputType: InputType.INTERACT, inputPressType: InputPressType.KEY_DOWN }:
                Interact();
                break;
            case { inputType: InputType.MOVEMENT, inputPressType: InputPressType.KEY_UP }:
                var axis = input.Vector;
                // Movement acts when the key is released. Sideways wins over forward, so a
                // diagonal turns, and a pull backwards does nothing.
                if (axis.X > 0)
                {
                    Move(Movement.TURN_RIGHT, false);
                }
                else if (axis.X < 0)
                {
                    Move(Movement.TURN_LEFT, false);
                }
                else if (axis.Y > 0)
                {
                    Move(Movement.FORWARD, false);
                }

                break;
        }
    }

    /// <summary>A cooldown counted in frame time, showing what is left on each frame.</summary>
    private static IEnumerator<Wait> CountDown(float seconds, Action<float>? tick, Action done)
    {
        float left = seconds;
        // A length of 0.4 with frames of 0.25 goes 0.4, 0.15, -0.1 and ends after two frames. The
        // last tick is given as 0, never as a negative rest.
        while (left > 0)
        {
            tick?.Invoke(left);
            yield return Wait.NextFrame;
            left -= Clock.Delta;
        }

        tick?.Invoke(0);
        done();
    }

    private void OnStatChanged(StatID stat, object value)
    {
        if (stat == StatID.HP && value is int hp && hp < 1)
        {
            OnPlayerDead();
        }
    }

    public void OnPlayerDead() => DestroyUI();

    protected override void OnStart()
    {
        started = true;
        Player.MovementControllerSelfPlayer(false);
        InputManager.instance?.AddInputListener(InputHandler);
        Interaction.AddInteractLock(Interaction.InteractionLock.AIRVENT);
        minimapCellTemplate.Rect.SetActive(false);
        monsterIconTemplate.Rect.SetActive(false);
        displayImageAnimator.SetBool(SingleDisplay, true);
        airVentMonsterAnimation.onMonsterDoDamage = OnPlayerGetHit;
        airVentMonsterAnimation.animator.SetBool(AirventMonsterAnimation.IsBoss, false);
        // The status object is remembered so that OnDestroyed takes the listener off the same
        // object, even if SelfPlayer has changed by then.
        listenedStatus = Player.SelfPlayer?.Status;
        listenedStatus?.AddStatListener(OnStatChanged);
        uvSkillButton.InitNotSkill(UV_COOL_DOWN, OnUVLightUse);
        uvSkillButton.textKey.Rect.Parent?.SetActive(false);
        uvSkillButton.Rect.Name = "VentUvLight";
        LoadIconItemReborn.LoadIconUsingIDSprite(UV_ITEM_ID, sprite =>
        {
            // The icon may arrive after the window has closed, and then there is no button left to
            // set.
            if (this.OrNull() is not null && sprite is not null)
            {
                uvSkillButton.SetIcon(sprite);
            }
        });
        if (Player.SelfPlayer is { } self)
        {
            AudioManager.Instance?.PlayAudio(OpenSound, source: self.Main?.fallingGroup);
        }
    }

    protected override void OnLateUpdate()
    {
        if (currentBlock is not { } block || isHeldStill)
        {
            return;
        }

        if (imageDict.TryGetValue(block.block_id, out var picture))
        {
            minimapPlayer.Rect.AnchoredPosition = picture.Rect.AnchoredPosition;
        }

        // Directions run clockwise from NORTH while the angle falls by 90 for each: NORTH is 90,
        // EAST 0, SOUTH -90 and WEST -180.
        minimapPlayer.Rect.LocalAngle = 90 - (90 * (int)currentDirection);
        UpdateMonsters();
    }

    /// <summary>The player comes out of the vents, unless a vent that took this one's place holds her in them.</summary>
    protected override void OnDestroyed()
    {
        // Init stores a new window in instance before the old one is torn down, so another window
        // found there means the player is still in the vents.
        bool replaced = instance is { } next && next != this;
        walkCoolDown?.Stop();
        uvCoolDown?.Stop();
        ClearMonsters();
        if (started)
        {
            InputManager.instance?.RemoveInputListener(InputHandler);
        }

        // The lock, the movement ban and the corridor sprites are needed by the window that took
        // over, so only the last one releases them.
        if (!replaced)
        {
            Interaction.RemoveInteractLock(Interaction.InteractionLock.AIRVENT);
            Player.MovementControllerSelfPlayer(true);
            ResourceManager.FreeMemoryByFilePath(true, CorridorPath);
        }

        spriteResource.Clear();
        blockDict.Clear();
        listenedStatus?.RemoveStatListener(OnStatChanged);
        listenedStatus = null;
        // A newer window's reference must not be wiped by the one that is leaving.
        if (instance == this)
        {
            instance = null;
        }
    }
}

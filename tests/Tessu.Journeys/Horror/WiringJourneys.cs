/*
 * Plays the fuse board and the switchboard through the game's own clicks and checks what the
 * server receives when they are left, solved or unplugged. For the fuse board, LayWire reads the
 * tiles with Board, asks SlidePlanner for a list of slides and clicks them one by one until the
 * window closes. The planner works on plain tile types in column order, x * MAX_Y + y, so
 * row-ordered data has to be converted before it goes in. The board must be fully loaded before
 * its tiles are read.
 */
using Tessu.Net;
using Tessu.Sandbox.Horror;
using static Tessu.Horror.ElectricSlide;

namespace Tessu.Journeys;

public sealed class WiringJourneys
{
    [Fact]
    public Task The_fuse_board_comes_back_as_left_and_goes_on_air_when_the_wire_is_laid() => Journey.InTown(game =>
    {
        game.EnterSchool(HorrorContent.NightSchoolId, InstanceType.SURVIVAL_HORROR).UseInSchool("fuse_board");
        var board = game.WaitFor(() => ElectricSlide.instance);
        game.Until(() => board.resource_loaded && board.tileDict.Count == MAX_X * MAX_Y).Pass(0.5);
        Assert.Equal(new Vector2Int(MAX_X - 1, MAX_Y - 1), board.empty_block!.tile_position);

        // The interact key pressed again at the box while it is open leaves the one board.
        game.Press(KeyCode.E).Pass(0.5);
        // Objects already doomed are left out, so only a second living board would fail this.
        Assert.Single(Scene.FindComponents<ElectricSlide>(), found => !found.SceneObject.IsDoomed);
        Assert.Same(board, ElectricSlide.instance);

        // A tile away from the empty slot stays; the one above it slides down.
        var far = board.tileArray[0, 0]!;
        // The empty slot is in the far corner, so the tile at (0, 0) has no way to slide.
        game.Click(far.button).Pass(0.2);
        Assert.Equal(new Vector2Int(0, 0), far.tile_position);
        var above = board.tileArray[MAX_X - 1, MAX_Y - 2]!;
        game.Click(above.button).Until(() => above.tile_position == new Vector2Int(MAX_X - 1, MAX_Y - 1)).Screenshot("fuse-board");
        // Taken before the window closes, as both the saved text and the reopened board are
        // checked against it.
        var left = Board(board);

        game.ClickNamed("PuzzleClose").UntilGone<ElectricSlide>().Until(() => game.Server.Received(TCPCommand.PUZZLE_STOP).Count > 0);
        var stop = game.Server.Received(TCPCommand.PUZZLE_STOP).Last();
        // Fields are read in order: the leading number has to be passed over to reach the saved
        // text.
        stop.ReadInt();
        // The save lists the tiles column by column: with four to a column, k = 6 is column 1, row
        // 2.
        var byColumn = string.Join(",", Enumerable.Range(0, MAX_X * MAX_Y).Select(k => (int)left[k / MAX_Y, k % MAX_Y]));
        Assert.Contains($"\"tileTypes\":[{byColumn}]", stop.ReadString(), StringComparison.Ordinal);

        // The save is read row by row, so the board comes back turned over its diagonal before it is shuffled again.
        game.UseInSchool("fuse_board");
        board = game.WaitFor(() => ElectricSlide.instance);
        game.Until(() => board.resource_loaded && board.tileDict.Count == MAX_X * MAX_Y).Pass(0.5);
        for (var row = 0; row < MAX_Y; row++)
        {
            for (var column = 0; column < MAX_X; column++)
            {
                // Row and column trade places here, which only works on a square board. tileTypes
                // holds the layout as loaded, whereas tileArray already shows the shuffled tiles.
                Assert.Equal(left[row, column], board.tileTypes[row, column]);
            }
        }

        game.LayWire(board).Until(() => DocumentScreenInstance() is not null).Screenshot("fuse-board-clue");
        Assert.Single(game.Server.Received(TCPCommand.PUZZLE_FINISH));
        // This one stop is from closing the unfinished board earlier; solving it adds a finish but
        // no stop.
        Assert.Single(game.Server.Received(TCPCommand.PUZZLE_STOP));
    });

    [Fact]
    public Task The_switchboard_sends_the_power_to_the_floor_it_is_plugged_into() => Journey.InTown(game =>
    {
        game.EnterSchool(HorrorContent.NightSchoolId, InstanceType.SURVIVAL_HORROR).UseInSchool("switchboard");
        var board = game.WaitFor(() => ElectricJump.instance);
        var school = SchoolHorror.instance!;
        game.Until(() => board.mainPanel.Sprite is not null).Pass(0.3);

        game.Click(board.plugHead).Until(() => board.isHolding);
        // The plug has to be held and over the socket before the click, so each state is awaited
        // in turn.
        game.MoveMouse(board.floor2F.plugTarget.Rect.ScreenRect.Center).Until(() => board.isAtTarget).Pass(0.3);
        game.Click(board.floor2F.plugTarget).Until(() => board.currentFloor == ElectricJump.Floor.FLOOR_2F)
            .Until(() => school.floor_2f.IsOn).UntilSeen("Connected To FLOOR 2F").Screenshot("switchboard");
        Assert.Equal([2], game.Server.Received(TCPCommand.PUZZLE_FINISH).Select(Floor));
        // Plugging in sends a stop as well as a finish, though the window stays open.
        Assert.Single(game.Server.Received(TCPCommand.PUZZLE_STOP));

        // A socket that has not got the plug does nothing; the plugged one lets it go and reports the same floor.
        game.Click(board.floor1F.plugTarget).Pass(0.3);
        Assert.Single(game.Server.Received(TCPCommand.PUZZLE_FINISH));
        game.Click(board.floor2F.plugTarget).Until(() => board.isHolding && board.currentFloor == ElectricJump.Floor.NONE)
            .Until(() => !school.floor_2f.IsOn).UntilSeen("Disconnect From FLOOR 2F");
        // Letting go reports the floor just left, 2, and not NONE.
        Assert.Equal([2, 2], game.Server.Received(TCPCommand.PUZZLE_FINISH).Select(Floor));
        var stop = game.Server.Received(TCPCommand.PUZZLE_STOP).Last();
        stop.ReadInt();
        Assert.Contains("\"currentFloor\":2", stop.ReadString(), StringComparison.Ordinal);

        game.ClickNamed("PuzzleClose").UntilGone<ElectricJump>().Pass(0.3);
        // One stop was counted after plugging in; unplugging and closing together add just one
        // more.
        Assert.Equal(2, game.Server.Received(TCPCommand.PUZZLE_STOP).Count);
    });

    /// <summary>
    /// Reads a finish packet in field order: a number passed over, a byte that must be 1, then the
    /// floor, which is returned.
    /// </summary>
    private static int Floor(Packet finish)
    {
        finish.ReadInt();
        Assert.Equal(1, finish.ReadByte());
        return finish.ReadInt();
    }

    private static DocumentScreen? DocumentScreenInstance() => DocumentScreen.instance;

    /// <summary>The tile types where they lie, by column and row.</summary>
    public static TileType[,] Board(ElectricSlide board)
    {
        var types = new TileType[MAX_X, MAX_Y];
        for (var x = 0; x < MAX_X; x++)
        {
            for (var y = 0; y < MAX_Y; y++)
            {
                // The empty slot is a tile too, of type EMPTY, so a loaded board has no null cell.
                types[x, y] = board.tileArray[x, y]!.tileType;
            }
        }

        return types;
    }
}

public static class WiringActions
{
    extension(Game game)
    {
        /// <summary>Slides the tiles until the fuse board holds the school's wiring, a tile at a time, as long as the board is open.</summary>
        public Game LayWire(ElectricSlide board)
        {
            var goal = new TileType[MAX_X * MAX_Y];
            for (var k = 0; k < goal.Length; k++)
            {
                // WiredBoard is listed row by row and the planner counts by column. On a board of
                // four by four, k = 6 is column 2, row 1, and goes to cell 2 * 4 + 1 = 9.
                goal[(k % MAX_X * MAX_Y) + (k / MAX_X)] = SchoolStations.WiredBoard[k];
            }

            var start = WiringJourneys.Board(board);
            var cells = new TileType[MAX_X * MAX_Y];
            for (var x = 0; x < MAX_X; x++)
            {
                for (var y = 0; y < MAX_Y; y++)
                {
                    cells[(x * MAX_Y) + y] = start[x, y];
                }
            }

            // The whole plan is made from one reading of the board, so its slides must be played
            // in order with no other tile moved between them.
            foreach (var (x, y) in SlidePlanner.Plan(cells, goal))
            {
                // The window can close as soon as the board is solved, so it is checked before its
                // tiles are touched.
                if (board.OrNull() is null)
                {
                    break;
                }

                var tile = board.tileArray[x, y]!;
                // The tile is held from before the click, since its cell belongs to another tile
                // afterwards. The wait also ends if this slide closed the board.
                game.Click(tile.button).Until(() => board.OrNull() is null || tile.tile_position != new Vector2Int(x, y)).Pass(0.05);
            }

            return game.UntilGone<ElectricSlide>();
        }
    }
}

/// <summary>
/// Finds slides that turn one board of tile types into another, by a best-first search that trusts its estimate more than its
/// path: not the fewest slides, but quickly. Cells are numbered x * 4 + y.
/// </summary>
public static class SlidePlanner
{
    /// <summary>
    /// Returns the cell of each tile to click, in order; equal boards give an empty list. Tiles of
    /// one type are interchangeable, as only types are compared. It throws once all boards within
    /// reach have been tried without meeting the goal.
    /// </summary>
    public static List<(int X, int Y)> Plan(TileType[] from, TileType[] to)
    {
        var open = new PriorityQueue<(ulong Board, int Cost), int>();
        var came = new Dictionary<ulong, (ulong From, int Moved)>();
        ulong first = Pack(from);
        ulong goal = Pack(to);
        open.Enqueue((first, 0), 0);
        // Each board remembers the one it came from and the cell of the tile that moved; -1 marks
        // the start and ends the walk back.
        came[first] = (first, -1);
        while (open.TryDequeue(out var next, out _))
        {
            if (next.Board == goal)
            {
                var path = new List<(int, int)>();
                for (var board = goal; came[board].Moved >= 0; board = came[board].From)
                {
                    path.Add((came[board].Moved / MAX_Y, came[board].Moved % MAX_Y));
                }

                // The path was gathered from the goal backwards, so it is turned round to be
                // played.
                path.Reverse();
                return path;
            }

            int empty = Empty(next.Board);
            foreach (int tile in Neighbours(empty))
            {
                ulong moved = Slide(next.Board, tile, empty);
                // A board is queued only the first time it is reached, which stops the search
                // going in circles but keeps that first path even if a shorter one turns up.
                if (came.TryAdd(moved, (next.Board, tile)))
                {
                    // The estimate weighs three times as much as a slide: after 5 slides, a
                    // neighbour with estimate 4 gets 6 + 12 = 18, and the lowest number is taken
                    // first.
                    open.Enqueue((moved, next.Cost + 1), next.Cost + 1 + (3 * Estimate(moved, to)));
                }
            }
        }

        throw new InvalidOperationException("The board cannot be laid.");
    }

    /// <summary>
    /// Gives each cell four bits, cell 0 lowest, so a layout becomes one number to compare and look
    /// up. A type of 3 in cell 2 adds 3 &lt;&lt; 8 = 768. There is room for 16 cells, with types
    /// from 0 to 15.
    /// </summary>
    private static ulong Pack(TileType[] cells)
    {
        ulong board = 0;
        for (var i = 0; i < cells.Length; i++)
        {
            board |= (ulong)cells[i] << (4 * i);
        }

        return board;
    }

    private static TileType At(ulong board, int cell) => (TileType)((board >> (4 * cell)) & 0xF);

    private static int Empty(ulong board) => Enumerable.Range(0, MAX_X * MAX_Y).First(cell => At(board, cell) == TileType.EMPTY);

    /// <summary>
    /// Steps of 1 stay within a column and steps of MAX_Y cross to the next. The bounds stop a
    /// wrap: cell 4 is the top of column 1, so it gives 5, 0 and 8 but not 3.
    /// </summary>
    private static IEnumerable<int> Neighbours(int cell)
    {
        var (x, y) = (cell / MAX_Y, cell % MAX_Y);
        if (y > 0) yield return cell - 1;
        if (y < MAX_Y - 1) yield return cell + 1;
        if (x > 0) yield return cell - MAX_Y;
        if (x < MAX_X - 1) yield return cell + MAX_Y;
    }

    /// <summary>
    /// Clears the tile's four bits and writes its type into the empty cell. This relies on EMPTY
    /// being 0: the cleared cell then reads as empty, and the target has no bits in the way.
    /// </summary>
    private static ulong Slide(ulong board, int tile, int empty)
    {
        ulong type = (ulong)At(board, tile);
        board &= ~(0xFUL << (4 * tile));
        return board | (type << (4 * empty));
    }

    /// <summary>For each tile, the steps to the nearest cell that wants its type.</summary>
    private static int Estimate(ulong board, TileType[] goal)
    {
        var total = 0;
        for (var cell = 0; cell < goal.Length; cell++)
        {
            var type = At(board, cell);
            if (type == TileType.EMPTY || goal[cell] == type)
            {
                continue;
            }

            // Each type on the board must also occur in the goal, or this stays at its maximum.
            var nearest = int.MaxValue;
            for (var wanted = 0; wanted < goal.Length; wanted++)
            {
                if (goal[wanted] == type)
                {
                    // Steps across plus steps down: from cell 1 at (0, 1) to cell 6 at (1, 2) is 1
                    // + 1 = 2. Several tiles may count towards the same wanted cell.
                    nearest = Math.Min(nearest, Math.Abs((cell / MAX_Y) - (wanted / MAX_Y)) + Math.Abs((cell % MAX_Y) - (wanted % MAX_Y)));
                }
            }

            total += nearest;
        }

        return total;
    }
}

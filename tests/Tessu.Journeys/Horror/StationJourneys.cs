/*
 * Plays the school's puzzle stations from opening to solving: the staff safe, the blackboard with
 * its keypad, the terminal, the homework mix and the sliding board. Most tests follow the same
 * path: use the station, wait for its window's singleton, act through the helper extensions below,
 * then check the PUZZLE_STOP and PUZZLE_FINISH packets the server received. Where a station is
 * left half done, its saved state is read from the stop packet, and the window is fetched again
 * after reopening, because the old reference belongs to the closed one.
 */
using Tessu.Net;
using Tessu.Sandbox.Horror;
using static Tessu.Horror.PuzzleManager;

namespace Tessu.Journeys;

public sealed class StationJourneys
{
    [Fact]
    public Task The_staff_safe_keeps_its_dials_when_left_and_opens_on_the_combination() => Journey.InTown(game =>
    {
        game.EnterSchool(HorrorContent.NightSchoolId, InstanceType.SURVIVAL_HORROR).UseInSchool("dial_safe");
        var safe = game.WaitFor(() => SafeBox.instance);
        game.Until(() => safe.safeBoxSlots.Length == HorrorStations.StaffSafeCode.Length);
        // Only the first dial is turned, so the state saved on closing reads 20000.
        game.TurnDial(safe, 0, 2).Screenshot("safe-dials");
        game.ClickNamed("PuzzleClose").UntilGone<SafeBox>().Until(() => game.Server.Received(TCPCommand.PUZZLE_STOP).Count > 0);
        var stop = game.Server.Received(TCPCommand.PUZZLE_STOP).Last();
        // The packet's leading integer has to be read first for the string after it to come out
        // right.
        stop.ReadInt();
        Assert.Contains("\"current_password\":\"20000\"", stop.ReadString(), StringComparison.Ordinal);

        game.UseInSchool("dial_safe");
        safe = game.WaitFor(() => SafeBox.instance);
        // Reopening must bring the first dial back to 2 and at rest before the others are turned,
        // as the loop below leaves that dial alone.
        game.Until(() => safe.safeBoxSlots.Length == 5 && safe.safeBoxSlots[0].old_value == 2 && !safe.safeBoxSlots[0].IsRolling);
        var school = SchoolHorror.instance!;
        // The index is attached before Skip(1), so the first pair is dial 1 with the code's second
        // character. Subtracting '0' turns the character into its number, '7' into 7.
        foreach (var (dial, digit) in HorrorStations.StaffSafeCode.Select((digit, dial) => (dial, digit - '0')).Skip(1))
        {
            game.TurnDial(safe, dial, digit);
        }

        game.UntilGone<SafeBox>().Until(() => school.floor_2f.IsOn);
        Assert.Single(game.Server.Received(TCPCommand.PUZZLE_FINISH));
    });

    [Fact]
    public Task The_blackboard_gives_away_the_keypad_code() => Journey.InTown(game =>
    {
        game.EnterSchool(HorrorContent.NightSchoolId, InstanceType.SURVIVAL_HORROR).UseInSchool("lab_blackboard");
        game.WaitFor(() => DocumentPassword.instance);
        game.UntilSeen(DocumentPassword.PageText(HorrorStations.Homework.In(Journey.Language), HorrorStations.KeypadCode)).Screenshot("blackboard-code");
        // Closing the page after the first reading yields both a finish and a stop, unlike the
        // puzzles, where leaving early only stops.
        game.ClickNamed("PuzzleClose").UntilGone<DocumentPassword>().Until(() => game.Server.Received(TCPCommand.PUZZLE_FINISH).Count == 1);
        Assert.Single(game.Server.Received(TCPCommand.PUZZLE_STOP));

        // The page stays on the board once read, for a player who has forgotten the code.
        game.UseInSchool("lab_blackboard").WaitFor(() => DocumentPassword.instance);
        game.ClickNamed("PuzzleClose").UntilGone<DocumentPassword>();

        game.LeaveRoom().UseInSchool("keypad_safe");
        var keypad = game.WaitFor(() => SafeBox2.instance);
        game.Until(() => keypad.outputNumber.Length == 5);
        // Five wrong digits fill the display, and the keypad empties itself. The right code is
        // then typed up to its fourth digit, one digit is deleted to leave 314, and 1 and 5
        // complete it.
        foreach (var digit in "11111")
        {
            game.ClickNamed($"SafeKey{digit}");
        }

        game.Until(() => keypad.current.Length == 0);
        foreach (var digit in HorrorStations.KeypadCode[..4])
        {
            game.ClickNamed($"SafeKey{digit}");
        }

        game.ClickNamed("SafeDelete").Until(() => keypad.current == "314").Screenshot("keypad-safe");
        game.ClickNamed("SafeKey1").ClickNamed("SafeKey5").UntilGone<SafeBox2>().Until(() => SchoolHorror.instance!.floor_3f.IsOn);
    });

    [Fact]
    public Task The_terminal_is_hacked_by_locking_every_bar_on_the_line() => Journey.InTown(game =>
    {
        game.EnterSchool(HorrorContent.NightSchoolId, InstanceType.SURVIVAL_HORROR).UseInSchool("terminal");
        var hacking = game.WaitFor(() => Hacking.instance);
        // The clock must still stand at its start after two seconds, which shows that opening the
        // window does not start the hack.
        game.Pass(2);
        Assert.False(hacking.isHacked);
        Assert.Equal(Hacking.StartTime, hacking.timer);

        // The first press, made off the line, starts the hack without locking a bar, so the index
        // is still 0.
        game.HackWhenOff(hacking).Until(() => hacking.isHacked);
        Assert.Equal(0, hacking.currentNodeIndex);
        // A press that misses only costs a try, and the bar is read afresh on each round. The loop
        // ends when the last bar has stopped, or after 40 tries, so a hack that never succeeds
        // fails at the wait below instead of looping forever.
        for (var tries = 0; tries < 40 && (hacking.currentNodeIndex < Hacking.Nodes - 1 || hacking.node[^1].isMoving); tries++)
        {
            game.HackOnTheLine(hacking);
            if (hacking.currentNodeIndex == 4)
            {
                game.Screenshot("hacking", 0);
            }
        }

        game.Until(() => hacking.winpopup.Rect.IsActiveSelf).UntilGone<Hacking>().Until(() => SchoolHorror.instance!.floor_rf.IsOn);
        Assert.Empty(game.Server.Received(TCPCommand.PUZZLE_STOP));
    });

    [Fact]
    public Task The_homework_mix_is_poured_bottle_by_bottle() => Journey.InTown(game =>
    {
        game.EnterSchool(HorrorContent.OldAnnexId, InstanceType.SURVIVAL_HORROR_2).UseInSchool("chemistry_bench");
        var mix = game.WaitFor(() => ChemicalMix.instance);
        // The recipe's amount is awaited first, so that pouring does not start before the puzzle
        // is set up.
        game.Until(() => mix.ChemicalA == 20);
        game.MoveMouse(mix.ChemicalBottle[0].Rect.ScreenRect.Center).KeyDown(KeyCode.Mouse0).Until(() => mix.chemicalInBeaker[0] >= 10)
            .Screenshot("chemical-mix-pouring").Until(() => mix.chemicalInBeaker[0] >= 20).KeyUp(KeyCode.Mouse0);
        game.Screenshot("chemical-mix").Pour(mix, 2, 20);
        game.ClickNamed("PuzzleClose").UntilGone<ChemicalMix>().Until(() => game.Server.Received(TCPCommand.PUZZLE_STOP).Count > 0);
        var stop = game.Server.Received(TCPCommand.PUZZLE_STOP).Last();
        stop.ReadInt();
        // Bottles 0 and 2 were held to 20 each, and the amounts are saved by bottle index. The
        // match is exact, so a pour has to stop on 20 and not run past it.
        Assert.Contains("\"chemicalRatio\":[20,0,20,0,0,0]", stop.ReadString(), StringComparison.Ordinal);

        game.UseInSchool("chemistry_bench");
        mix = game.WaitFor(() => ChemicalMix.instance);
        // The half second at the end gives a second finish packet time to arrive, which the single
        // count would then catch.
        game.Pour(mix, 0, 20).Pour(mix, 2, 20).Pour(mix, 5, 10).UntilGone<ChemicalMix>()
            .Until(() => game.Server.Received(TCPCommand.PUZZLE_FINISH).Count > 0).Pass(0.5);
        Assert.Single(game.Server.Received(TCPCommand.PUZZLE_FINISH));
    });
}

public static class StationActions
{
    extension(Game game)
    {
        /// <summary>Turns a dial up, one roll at a time, until it reads the digit.</summary>
        public Game TurnDial(SafeBox safe, int dial, int digit)
        {
            var slot = safe.safeBoxSlots[dial];
            // The dial is only ever turned up, so 0 to 2 takes two clicks, and a dial already on
            // its digit takes none. Each roll must end before the value is read again, or a click
            // could be made too many.
            while (slot.old_value != digit)
            {
                game.Click(slot.increase).Until(() => !slot.IsRolling);
            }

            return game;
        }

        /// <summary>Presses the hack button while the bar under the pointer is off the line.</summary>
        public Game HackWhenOff(Hacking hacking)
        {
            var bar = hacking.node[hacking.currentNodeIndex];
            // A distance above 200 keeps the press well clear of the line, so the bar cannot drift
            // onto it before the click lands.
            return game.Until(() => !bar.rightPos && MathF.Abs(bar.Rect.AnchoredPosition.Y) > 200).Click(hacking.tab);
        }

        /// <summary>Presses the hack button as the bar under the pointer comes onto the line, and waits for the press to count.</summary>
        public Game HackOnTheLine(Hacking hacking)
        {
            int at = hacking.currentNodeIndex;
            var bar = hacking.node[at];
            // The bar's place is predicted 0.04 and 0.08 ahead, and both must be in the band,
            // because the click lands a little after the check. A bar that would already have left
            // by then is passed over until its next crossing.
            game.Until(() => bar.isMoving && MovingNode.IsInBand(MovingNode.PositionAt(Clock.Time + 0.04f, bar.speed, bar.minY, bar.maxY))
                && MovingNode.IsInBand(MovingNode.PositionAt(Clock.Time + 0.08f, bar.speed, bar.minY, bar.maxY)), 60);
            return game.Click(hacking.tab).Pass(0.1);
        }

        /// <summary>Holds a bottle until its chemical reaches the amount in the beaker, then lets go.</summary>
        public Game Pour(ChemicalMix mix, int chemical, int amount)
        {
            var bottle = mix.ChemicalBottle[chemical].Rect.ScreenRect.Center;
            // The last pour can solve the mix and close the window while the button is still held,
            // so a vanished window also ends the wait and its beaker is not read.
            return game.MoveMouse(bottle).KeyDown(KeyCode.Mouse0).Until(() => mix.OrNull() is null || mix.chemicalInBeaker[chemical] >= amount)
                .KeyUp(KeyCode.Mouse0);
        }
    }
}

public sealed class SlidingBoardJourneys
{
    [Fact]
    public Task The_sliding_board_keeps_its_layout_and_is_solved_on_the_exit() => Journey.InTown(game =>
    {
        game.EnterSchool(HorrorContent.OldAnnexId, InstanceType.SURVIVAL_HORROR_2).UseInSchool("sliding_board");
        var board = game.WaitFor(() => SlidingBlockPuzzle.instance);
        game.Until(() => board.blockDict.Count == 5);

        // The red block cannot pass the short block in its row, and the exit does not move.
        game.DragBlock(board, SlidingBlockPuzzle.PlayerId, new(3, 0));
        Assert.Equal(new Vector2Int(0, 2), board.blockDict[SlidingBlockPuzzle.PlayerId].cellIndex);
        Assert.Equal(0, board.used_turn);
        // Both blocks move freely here, and each drag counts as one turn however many cells it
        // covers: two cells and three cells make 2.
        game.DragBlock(board, 4, new(-2, 0)).DragBlock(board, 3, new(0, 3)).Screenshot("sliding-board");
        Assert.Equal(2, board.used_turn);
        game.ClickNamed("PuzzleClose").UntilGone<SlidingBlockPuzzle>().Until(() => game.Server.Received(TCPCommand.PUZZLE_STOP).Count > 0);
        var stop = game.Server.Received(TCPCommand.PUZZLE_STOP).Last();
        stop.ReadInt();
        Assert.Contains("\"move_count\":2", stop.ReadString(), StringComparison.Ordinal);

        game.UseInSchool("sliding_board");
        board = game.WaitFor(() => SlidingBlockPuzzle.instance);
        game.Until(() => board.blockDict.Count == 5);
        // Block 3 standing at (3, 3) shows that the reopened board took up the saved layout and
        // not the starting one.
        Assert.Equal(new Vector2Int(3, 3), board.blockDict[3].cellIndex);
        // Block 2 moves up one cell first to clear the row, then the player's block slides four
        // cells to the exit, which closes the window.
        game.DragBlock(board, 2, new(0, 1)).DragBlock(board, SlidingBlockPuzzle.PlayerId, new(4, 0)).UntilGone<SlidingBlockPuzzle>()
            .Until(() => game.Server.Received(TCPCommand.PUZZLE_FINISH).Count > 0).Pass(0.5);
        Assert.Single(game.Server.Received(TCPCommand.PUZZLE_FINISH));
    });
}

public static class SlidingActions
{
    extension(Game game)
    {
        /// <summary>Drags a block by some cells, a cell at a time, and lets go.</summary>
        public Game DragBlock(SlidingBlockPuzzle board, int id, Vector2Int by) =>
            game.DragBlock(board.blockDict[id], board.blockContainer, board.cell_count, by);

        /// <summary>Drags a block by some cells of a board that has so many a side, once the board is laid out.</summary>
        public Game DragBlock(Block block, Widget board, int cells, Vector2Int by)
        {
            // The pause lets the layout settle, since the block's centre and the board's width are
            // read just once, before the drag.
            game.Pass(0.2);
            var start = block.graphicImage.Rect.ScreenRect.Center;
            // The cell's size comes from the width alone and serves for both axes, so the board
            // has to be square.
            var cell = board.Rect.ScreenRect.Width / cells;
            game.MoveMouse(start).KeyDown(KeyCode.Mouse0).Pass(0.05);
            // Four steps go to each cell of the longer axis: a drag by (-2, 0) takes 8 moves of a
            // quarter cell. A drag by (0, 0) takes none, so the division by steps is not reached.
            int steps = Math.Max(Math.Abs(by.X), Math.Abs(by.Y)) * 4;
            for (var step = 1; step <= steps; step++)
            {
                game.MoveMouse(start + (new Vector2(by.X, by.Y) * cell * step / steps)).Pass(0.02);
            }

            return game.KeyUp(KeyCode.Mouse0).Pass(0.1);
        }
    }
}

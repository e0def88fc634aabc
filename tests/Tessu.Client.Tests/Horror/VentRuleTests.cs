/*
 * Checks the rules of the air vents that need no window: cell keys, directions, picture sequences,
 * monster timing, sounds, vent names and the school's mazes. Most calls go to static methods of
 * AirVent, imported by name, on cells that the Cell helper builds by hand. The maze test instead
 * walks the finished mazes from VentMazes and checks that their links agree in both directions. A
 * second class covers the computer room's code and the fill of the status bar.
 */
using Tessu.Horror;
using Tessu.Sandbox.Horror;
using static Tessu.Horror.AirVent;

namespace Tessu.Client.Tests.Horror;

public sealed class VentRuleTests
{
    /// <summary>
    /// The key is x times 10000 plus y: (3,5) gives 30005. A y of 9999 is the largest that does not
    /// run over into x.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 30005)]
    [InlineData(12, 34, 120034)]
    [InlineData(1, 9999, 19999)]
    public void A_cell_and_its_key_name_each_other(int x, int y, int key)
    {
        Assert.Equal(key, PositionToBlockId(new Vector2Int(x, y)));
        Assert.Equal(new Vector2Int(x, y), BlockIdToPosition(key));
    }

    /// <summary>
    /// Y grows to the north. A cell compared with itself has no real direction and gives WEST,
    /// which callers have to expect.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 4, 1, Direction.EAST)]
    [InlineData(4, 1, 1, 1, Direction.WEST)]
    [InlineData(2, 1, 2, 6, Direction.NORTH)]
    [InlineData(2, 6, 2, 1, Direction.SOUTH)]
    [InlineData(2, 2, 2, 2, Direction.WEST)]
    public void The_way_between_two_cells_of_a_line(int fromX, int fromY, int toX, int toY, Direction way) =>
        Assert.Equal(way, CalDirection(new(fromX, fromY), new(toX, toY)));

    [Fact]
    public void Cells_on_no_common_line_have_no_way_between_them() =>
        Assert.Throws<InvalidOperationException>(() => CalDirection(new(1, 1), new(2, 2)));

    /// <summary>A cell with the given kind and open sides; the item, warp and peek walls face the one side left shut.</summary>
    private static AirVentBlock Cell(AirVentBlock.AirventType type, string open, Direction deadEnd = Direction.NORTH, bool isDeadEnd = false)
    {
        // All test cells sit at (5,5), because the pictures depend on kind, open sides and facing,
        // not on position.
        var block = new AirVentBlock(PositionToBlockId(5, 5), new(5, 5)) { airventType = type, deadEndDirection = deadEnd, isDeadEnd = isDeadEnd };
        foreach (var side in AirVentBlock.GetAllDirections())
        {
            block.GetDirectionData(side).direction = side;
            // The four directions start with different letters, so "NS" opens north and south.
            // Only zero or not zero matters here: 1 marks an open side and leads to no real cell.
            block.GetDirectionData(side).connection.connected_id = open.Contains(side.ToString()[0]) ? 1 : 0;
        }

        return block;
    }

    /// <summary>
    /// A row holds a label, the cell, the facing before and after, whether the special was used,
    /// and the four expected pictures. Equal facings mean a step. Different ones mean a turn: three
    /// turning pictures, then the last picture of the view now faced. Turning from north to east in
    /// a north-south duct plays tsw1 to tsw3 and ends on sd4, the wall. Turning back plays them in
    /// reverse and ends on s4, the open duct.
    /// </summary>
    public static TheoryData<string, AirVentBlock, Direction, Direction, bool, string[]> Sequences => new()
    {
        { "a step down an open duct", Cell(AirVentBlock.AirventType.NORMAL, "NS"), Direction.NORTH, Direction.NORTH, false, ["airvent_s1", "airvent_s2", "airvent_s3", "airvent_s4"] },
        { "a step up to a dead end", Cell(AirVentBlock.AirventType.DEAD_END, "S"), Direction.NORTH, Direction.NORTH, false, ["airvent_sd1", "airvent_sd2", "airvent_sd3", "airvent_sd4"] },
        { "the way out, facing the duct", Cell(AirVentBlock.AirventType.WARP, "N", Direction.SOUTH), Direction.NORTH, Direction.NORTH, false, ["airvent_sx5", "airvent_sx5", "airvent_sx5", "airvent_sx5"] },
        { "the way out, facing its grille", Cell(AirVentBlock.AirventType.WARP, "N", Direction.SOUTH), Direction.SOUTH, Direction.SOUTH, false, ["airvent_sx1", "airvent_sx2", "airvent_sx3", "airvent_sx4"] },
        { "the lamp still there", Cell(AirVentBlock.AirventType.ITEM, "S", Direction.NORTH), Direction.NORTH, Direction.NORTH, false, ["airvent_sd1_i1", "airvent_sd2_i1", "airvent_sd3_i1", "airvent_sd4_i1"] },
        { "the lamp taken", Cell(AirVentBlock.AirventType.ITEM, "S", Direction.NORTH), Direction.NORTH, Direction.NORTH, true, ["airvent_sd1_i2", "airvent_sd2_i2", "airvent_sd3_i2", "airvent_sd4_i2"] },
        { "the grille", Cell(AirVentBlock.AirventType.PEEK, "E", Direction.WEST), Direction.WEST, Direction.WEST, false, ["airvent_sp1", "airvent_sp2", "airvent_sp3", "airvent_sp4"] },
        { "a corner open to the right only", Cell(AirVentBlock.AirventType.CORNER, "SE"), Direction.NORTH, Direction.NORTH, false, ["airvent_wwr1", "airvent_wwr2", "airvent_wwr3", "airvent_wwr4"] },
        { "a junction facing its wall", Cell(AirVentBlock.AirventType.JUNCTION, "EWS", Direction.NORTH, true), Direction.NORTH, Direction.NORTH, false, ["airvent_lwr1", "airvent_lwr2", "airvent_lwr3", "airvent_lwr4"] },
        { "a crossing", Cell(AirVentBlock.AirventType.JUNCTION, "NEWS"), Direction.EAST, Direction.EAST, false, ["airvent_lsr1", "airvent_lsr2", "airvent_lsr3", "airvent_lsr4"] },
        { "a right turn from the open side to a wall", Cell(AirVentBlock.AirventType.NORMAL, "NS"), Direction.NORTH, Direction.EAST, false, ["airvent_tsw1", "airvent_tsw2", "airvent_tsw3", "airvent_sd4"] },
        { "the same turn back to the left", Cell(AirVentBlock.AirventType.NORMAL, "NS"), Direction.EAST, Direction.NORTH, false, ["airvent_tsw3", "airvent_tsw2", "airvent_tsw1", "airvent_s4"] },
        { "a turn past the lamp on the left", Cell(AirVentBlock.AirventType.ITEM, "S", Direction.NORTH), Direction.NORTH, Direction.EAST, false, ["airvent_tww1_i1", "airvent_tww2_i1", "airvent_tww3_i1", "airvent_sd4"] },
        { "a turn past the taken lamp on the right", Cell(AirVentBlock.AirventType.ITEM, "S", Direction.NORTH), Direction.WEST, Direction.NORTH, true, ["airvent_tww1_i4", "airvent_tww2_i4", "airvent_tww3_i4", "airvent_sd4_i2"] },
        { "a turn at the way out", Cell(AirVentBlock.AirventType.WARP, "S", Direction.NORTH), Direction.EAST, Direction.SOUTH, false, ["airvent_tws1_e", "airvent_tws2_e", "airvent_tws3_e", "airvent_sx5"] },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void A_move_plays_its_pictures(string move, AirVentBlock cell, Direction before, Direction after, bool isUsed, string[] names)
    {
        // The caller owns the array and the method fills its four places in playing order.
        var shown = new string[4];
        GetSequenceDisplayImage(before, cell, after, shown, isUsed);
        Assert.True(names.SequenceEqual(shown), $"{move}: {string.Join(", ", shown)}");
    }

    /// <summary>
    /// Walking takes the distance divided by 0.4: three cells last 7.5 seconds and one lasts 2.5.
    /// Fleeing takes 1 / 0.6, about 1.67 seconds, for three cells and for six alike.
    /// </summary>
    [Theory]
    [InlineData(3, false, 7.5f)]
    [InlineData(1, false, 2.5f)]
    [InlineData(3, true, 1 / 0.6f)]
    [InlineData(6, true, 1 / 0.6f)]
    public void A_monster_walks_four_tenths_of_a_cell_a_second_and_flees_in_the_same_time_at_any_length(int cells, bool fleeing, float seconds)
    {
        var start = Cell(AirVentBlock.AirventType.NORMAL, "EW");
        // Start and target are the same cell because the duration depends on the distance set
        // here, not on where the two lie.
        var monster = new AirventMonster(SpiderKind, -1200, start, 0.4f, 0.6f)
        {
            target_block = start,
            distance = cells,
            haveTargetBlock = true,
            isFleeing = fleeing,
        };
        const float Step = 0.02f;
        float time = 0;
        // The limit of 20 seconds ends the loop for a monster that never arrives, so the range
        // check below fails instead of the test hanging.
        while (monster.haveTargetBlock && time < 20)
        {
            time += Step;
            monster.MonsterUpdate(time, Step);
        }

        // Arrival is only noticed at the end of a step, so the time may be off by one step.
        Assert.InRange(time, seconds - Step, seconds + Step);
        Assert.True(monster.isPause);
        // The pause is counted from the moment of arrival, and its length depends on whether the
        // monster walked or fled. The fleeing flag is cleared on arrival, so the expected value is
        // chosen from the test's own argument.
        Assert.Equal(time + (fleeing ? AirventMonster.DELAY_AFTER_FLEE : AirventMonster.DELAY_AFTER_WALK), monster.nextActionTime, 3);
        Assert.False(monster.isFleeing);
    }

    /// <summary>
    /// Kind 2001 has no flee sound, which FleeSound reports as null rather than by throwing.
    /// </summary>
    [Theory]
    [InlineData(2001, "sfx_sh_dancer_crawl_l", null)]
    [InlineData(2002, "sfx_sh_spider_notice_2", "sfx_sh_spider_pain")]
    public void Each_kind_of_monster_sounds_its_own(int kind, string approach, string? flee)
    {
        Assert.Contains(approach, ApproachSounds(kind));
        Assert.Equal(flee, FleeSound(kind));
    }

    /// <summary>
    /// An unknown kind throws instead of staying silent, so a new kind needs its sounds added
    /// first.
    /// </summary>
    [Fact]
    public void A_monster_of_another_kind_has_no_sounds() => Assert.Throws<NotImplementedException>(() => ApproachSounds(2003));

    /// <summary>
    /// The name becomes part of a path below the puzzle folder, so separators, ".." and an empty
    /// name are refused.
    /// </summary>
    [Theory]
    [InlineData("vent_school_hall", true)]
    [InlineData("../settings/network/url", false)]
    [InlineData("a/b", false)]
    [InlineData("..", false)]
    [InlineData("", false)]
    public void A_vent_s_name_stays_in_the_puzzle_folder(string name, bool allowed) => Assert.Equal(allowed, IsVentName(name));

    [Fact]
    public void The_school_s_vents_are_mazes_whose_keys_name_their_cells_and_whose_specials_end_a_duct()
    {
        foreach (var vent in VentMazes.All)
        {
            var file = vent.File;
            Assert.True(file.dimension.X > 9, $"{vent.Name} leaves the monsters room");
            // Building the dictionary also proves the keys unique, since ToDictionary throws on a
            // duplicate.
            var cells = file.ventBlocks.ToDictionary(block => block.block_id);
            Assert.All(file.ventBlocks, block =>
            {
                Assert.Equal(PositionToBlockId(block.block_index), block.block_id);
                foreach (var side in block.validDirection)
                {
                    // A link must name an existing cell, or this lookup throws, and that cell must
                    // link back from its opposite side. One-way links would let the player enter a
                    // cell and not return.
                    var next = cells[block.GetDirectionData(side).connection.connected_id];
                    Assert.Equal(block.block_id, next.GetDirectionData(ReverseDirection(side)).connection.connected_id);
                }
            });
            // A vent has exactly one special of these three kinds. The names are sorted first, so
            // their order in the file does not matter.
            Assert.Equal(["ITEM", "PEEK", "WARP"], file.airventSpecials.Select(special => special.airventType.ToString()).Order());
            // A special cell has a single open side and its feature is on the wall opposite: open
            // to the south, it faces north.
            Assert.All(file.ventBlocks.Where(block => block.airventType is AirVentBlock.AirventType.ITEM or AirVentBlock.AirventType.WARP
                or AirVentBlock.AirventType.PEEK), block => Assert.Equal(block.deadEndDirection, ReverseDirection(Assert.Single(block.validDirection))));

            // Every cell can be reached from where she comes in.
            var reached = new HashSet<int> { vent.Start.block_id };
            var front = new Queue<AirVentBlock>([vent.Start]);
            while (front.TryDequeue(out var cell))
            {
                foreach (var side in cell.validDirection)
                {
                    var key = cell.GetDirectionData(side).connection.connected_id;
                    if (reached.Add(key))
                    {
                        front.Enqueue(cells[key]);
                    }
                }
            }

            Assert.Equal(cells.Count, reached.Count);
            // The first open side of the start cell has to be east.
            Assert.Equal(Direction.EAST, vent.Start.validDirection[0]);
        }
    }

    /// <summary>
    /// In "S.I.X" the item lies between two ducts, so it has two open sides and no single wall to
    /// face. In "X.S.I" both specials end the duct, which is allowed.
    /// </summary>
    [Fact]
    public void A_special_cell_in_the_middle_of_a_duct_is_refused() =>
        Assert.Throws<InvalidOperationException>(() => VentMazes.Build("bad", 9, "peek_2b001", Vector2.Zero, ["S.I.X"], []));
}

/// <summary>
/// Neither check needs a host, since both call static methods.
/// </summary>
public sealed class PeekAndStatusTests
{
    /// <summary>
    /// Four entries are needed, and the four used must be single digits from 0 to 9; a fifth is
    /// ignored. One bad entry makes the whole result null, so no partial code is shown. The test
    /// keeps null apart from digits, as joining nothing would give an empty string.
    /// </summary>
    [Theory]
    [InlineData("2,7,1,8", "2718")]
    [InlineData("2,7,1,8,9", "2718")]
    [InlineData("2,7,1", null)]
    [InlineData("2,7,x,8", null)]
    [InlineData("2,77,1,8", null)]
    [InlineData("2,7,-1,8", null)]
    public void The_computer_room_shows_the_first_four_digits_of_a_good_code(string entries, string? shown) =>
        Assert.Equal(shown, ComputerRoomPeek.Digits(entries.Split(',')) is { } digits ? string.Concat(digits) : null);

    /// <summary>
    /// 200 of 400 fills half. Values above the maximum stop at 1 and negative ones at 0, and a
    /// maximum of 0 gives 0 rather than a division by zero.
    /// </summary>
    [Theory]
    [InlineData(200, 400, 0.5f)]
    [InlineData(500, 400, 1f)]
    [InlineData(-5, 400, 0f)]
    [InlineData(10, 0, 0f)]
    public void The_status_bar_fills_by_the_share_of_the_maximum(int value, int maximum, float fill) =>
        Assert.Equal(fill, SurvivalHorrorPlayerStatusBar.FillOf(value, maximum));
}

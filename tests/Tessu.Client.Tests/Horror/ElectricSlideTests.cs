/*
 * Tests the sliding fuse board: how power spreads through its tiles, when it reports a solve, how
 * tiles slide and how layouts are converted. Open builds a board from sixteen tiles listed row by
 * row and works out the power once. Tests that alter tiles or connections afterwards call
 * ReCalculateElectricPass again. The open board is held in a static instance, which a solved board
 * clears by itself and Dispose clears for the others.
 */
using Tessu.Client.Tests.UI;
using Tessu.Horror;
using Tessu.UI;
using static Tessu.Horror.ElectricSlide;

namespace Tessu.Client.Tests.Horror;

/// <summary>The fuse board's power runs, bulbs, slides and saves, on a window whose pictures never come.</summary>
public sealed class ElectricSlideTests : HubRig
{
    private const TileType E = TileType.EMPTY;
    private const TileType H = TileType.LEFT_RIGHT;
    private const TileType V = TileType.TOP_BOTTOM;
    private const TileType HB = TileType.LEFT_RIGHT_BROKE;

    /// <summary>Row by row from the top: the power runs along the bottom row, up the right column and out to the terminal.</summary>
    private static readonly TileType[] Wired =
    [
        HB, HB, HB, TileType.BOTTOM_RIGHT,
        HB, HB, HB, V,
        HB, HB, HB, V,
        H, H, H, TileType.TOP_LEFT,
    ];

    /// <summary>
    /// The frame step comes before CreateMap, so the tiles stand as listed when the power is worked
    /// out. The list is copied into the save, which keeps the shared Wired layout unchanged. Entry
    /// k lands at tileArray[k % 4, k / 4], column first, so entry 13 is tileArray[1, 3].
    /// </summary>
    private ElectricSlide Open(TileType[] rows, bool preview = false)
    {
        Init(3, "board", new PuzzleElectricSlidingBlockSave([.. rows]), preview);
        var board = instance!;
        host.Step();
        board.CreateMap();
        board.ReCalculateElectricPass();
        return board;
    }

    [Fact]
    public void A_laid_wire_lights_from_the_fuse_to_the_terminal_and_reports_the_solve()
    {
        var board = Open(Wired);
        // The path is the four tiles of the bottom row and the three above its right end, seven in
        // all.
        Assert.Equal(7, board.lightBulbDatasLit.Count);
        host.Run(1);
        Assert.True(board.sendedResult);
        Assert.True(board.OnAir);
        Assert.Null(instance);
    }

    [Fact]
    public void A_broken_tile_lights_only_the_side_the_power_came_in_by_and_passes_nothing_on()
    {
        TileType[] rows = [.. Wired];
        rows[13] = HB;
        var board = Open(rows);
        host.Run(1);

        // The lit list runs from the newest tile back to the fuse, so it is reversed to compare it
        // in the order the power travels.
        Assert.Equal([board.tileArray[0, 3]!.id, board.tileArray[1, 3]!.id], board.lightBulbDatasLit.Select(data => data.id).Reverse());
        var broken = board.tileArray[1, 3]!.tileProperty;
        Assert.True(broken.left_Connection.isActive);
        Assert.False(broken.right_Connection.isActive);
        Assert.False(board.OnAir);
        Assert.False(board.sendedResult);
    }

    [Fact]
    public void A_bulb_left_lit_from_before_does_not_put_the_terminal_on_air()
    {
        TileType[] rows = [.. Wired];
        rows[15] = E;
        // Tile 14 now turns the power up into a broken tile with no opening below, so the run ends
        // there. The corner's right side is then lit by hand, and the recalculation must not take
        // it for power at the terminal.
        rows[14] = TileType.TOP_LEFT;
        var board = Open(rows);
        board.tileArray[3, 0]!.tileProperty.right_Connection.isActive = true;
        board.ReCalculateElectricPass();
        host.Run(1);

        Assert.False(board.OnAir);
        Assert.False(board.sendedResult);
        Assert.NotNull(instance);
    }

    [Fact]
    public void A_board_without_an_empty_slot_is_not_shuffled_and_nothing_slides()
    {
        TileType[] rows = [.. Wired];
        rows[15] = HB;
        var board = Open(rows);
        board.ShuffledMap();
        board.OnClickSwapTile(board.tileArray[3, 2]!);

        for (var k = 0; k < rows.Length; k++)
        {
            Assert.Equal(rows[k], board.tileArray[k % MAX_X, k / MAX_X]!.tileType);
        }
    }

    [Fact]
    public void A_shuffle_leaves_the_empty_slot_in_the_bottom_right_corner_and_only_a_neighbour_slides()
    {
        // The empty slot starts in the top left corner, so finding it at (3, 3) shows that the
        // shuffle brought it there.
        TileType[] rows = [.. Wired];
        (rows[0], rows[15]) = (E, HB);
        var board = Open(rows);
        board.ShuffledMap();
        Assert.Equal(new Vector2Int(3, 3), board.empty_block!.tile_position);

        var far = board.tileArray[0, 0]!;
        board.OnClickSwapTile(far);
        Assert.Equal(new Vector2Int(0, 0), far.tile_position);
        var left = board.tileArray[2, 3]!;
        board.OnClickSwapTile(left);
        Assert.Equal(new Vector2Int(3, 3), left.tile_position);
        Assert.Equal(new Vector2Int(2, 3), board.empty_block.tile_position);
    }

    [Fact]
    public void A_save_is_written_by_column_and_read_by_row_so_it_comes_back_turned_over_its_diagonal()
    {
        var board = Open(Wired);
        // Wired[3], the top right corner, is tileArray[3, 0] and is written at index 12. Convert
        // takes index 12 as row 3, column 0, so the tile comes back at the bottom left.
        var written = new PuzzleElectricSlidingBlockSave([.. Enumerable.Range(0, 16).Select(k => board.tileArray[k / 4, k % 4]!.tileType)]);
        var read = Convert(written);
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                Assert.Equal(Wired[(column * 4) + row], read[row, column]);
            }
        }
    }

    [Fact]
    public void Without_the_fuse_nothing_lights()
    {
        // The layout is a complete wire, so only the missing fuse of the preview can keep it dark.
        var board = Open(Wired, preview: true);
        host.Run(1);
        Assert.Empty(board.lightBulbDatasLit);
        Assert.False(board.HasFuse);
        Assert.False(board.sendedResult);
    }

    [Theory]
    [InlineData("TOP_BOTTOM", TileType.TOP_BOTTOM)]
    [InlineData("BOTTOM_LEFT_BROKE", TileType.BOTTOM_LEFT_BROKE)]
    public void Boards_read_from_names(string name, TileType type) => Assert.Equal(type, ConvertFromString([name])[0, 0]);

    /// <summary>
    /// Names must match exactly, including case, and a number is refused even though enum parsing
    /// would accept it. The exception's message is the refused name itself.
    /// </summary>
    [Theory]
    [InlineData("top_bottom")]
    [InlineData("3")]
    [InlineData("WIRE")]
    public void A_name_that_is_no_tile_type_is_refused(string name) =>
        Assert.Equal(name, Assert.Throws<NotImplementedException>(() => ConvertFromString([name])).Message);

    public override void Dispose()
    {
        // Boards left unsolved are still open here. They must go before the base class takes down
        // the host, or the static instance would carry over into the next test.
        instance?.SceneObject.DestroyNow();
        base.Dispose();
    }
}

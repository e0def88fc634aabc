/*
 * Checks where the placement engine lets a piece stand, be lifted or overlap, and how it hands out
 * uids. Each test builds its own HouseRig with a 10 by 10 map, and disposing it destroys the
 * static engine and fails the test if the host logged errors. Place puts a piece straight into the
 * stacks without asking whether it may stand there, so tests first lay out a scene and then
 * question the engine with IsAddDecorationToMap, IsRemoveDecorationFromMap and the GetTop methods.
 */
using Tessu.Houses;
using static Tessu.Houses.HierarchyManagerV2;

namespace Tessu.Client.Tests.Houses;

public sealed class PlacementTests
{
    /// <summary>
    /// The anchor is the corner with the highest x and y. At 45 degrees a 2 by 3 piece on (5, 5)
    /// covers x 4 to 5 and y 3 to 5; at 90, 270 and -90 the sides swap, giving x 3 to 5 and y 4 to
    /// 5.
    /// </summary>
    [Theory]
    [InlineData(45, 4, 5, 3, 5)]
    [InlineData(90, 3, 5, 4, 5)]
    [InlineData(180, 4, 5, 3, 5)]
    [InlineData(270, 3, 5, 4, 5)]
    [InlineData(360, 4, 5, 3, 5)]
    [InlineData(-90, 3, 5, 4, 5)]
    public void A_piece_reaches_back_from_its_anchor_and_turns_its_footprint(float rotation, int x1, int x2, int y1, int y2)
    {
        using var rig = new HouseRig();
        var piece = rig.Place(7, 5, 5, 2, 3, rotation: rotation);
        // Every tile of the map is compared, so a piece entered on one tile too many fails as
        // well.
        for (int x = 0; x < 10; x++)
        {
            for (int y = 0; y < 10; y++)
            {
                bool covered = x >= x1 && x <= x2 && y >= y1 && y <= y2;
                Assert.Equal(covered, rig.Engine.listDecorationTable[x, y].Contains(piece));
            }
        }
    }

    [Fact]
    public void Client_uids_count_down_from_0xFF000000_and_wrap_at_the_bottom()
    {
        using var rig = new HouseRig();
        Assert.Equal(-16777216, rig.Engine.GenerateDecorationUID());
        Assert.Equal(-16777217, rig.Engine.GenerateDecorationUID());
        // The field holds the last uid handed out. From int.MinValue + 1 the next is int.MinValue,
        // and the one after starts again at -16777216, which is 0xFF000000 as a signed int.
        rig.Engine.generateDecorationUID = int.MinValue + 1;
        Assert.Equal(int.MinValue, rig.Engine.GenerateDecorationUID());
        Assert.Equal(-16777216, rig.Engine.GenerateDecorationUID());
    }

    [Fact]
    public void A_piece_stands_only_where_every_top_under_it_is_level_with_the_anchor()
    {
        using var rig = new HouseRig();
        rig.Place(1, 3, 3, 1, 1, height: 1.5f);
        var engine = rig.Engine;

        // Over the table and the bare tile beside it.
        Assert.False(engine.IsAddDecorationToMap(EditFurnitureType.DECORATION, -1, new(3, 4), new(1, 2), 45, null));
        // The footprint covers (3, 3) and (3, 4). With a second table of the same height both tops
        // are at 1.5, so the piece may stand across them.
        rig.Place(2, 3, 4, 1, 1, height: 1.5f);
        Assert.True(engine.IsAddDecorationToMap(EditFurnitureType.DECORATION, -1, new(3, 4), new(1, 2), 45, null));
        Assert.Equal(1.5f, engine.GetTopDecorationHeight(-1, new(3, 4), new(1, 2), 45, null));

        // A house needs bare ground, even when every top is level.
        Assert.False(engine.IsAddDecorationToMap(EditFurnitureType.HOUSING, -1, new(3, 4), new(1, 2), 45, null));
        Assert.True(engine.IsAddDecorationToMap(EditFurnitureType.HOUSING, -1, new(8, 8), new(2, 2), 45, null));

        // Off the map, or reaching past its edge.
        Assert.False(engine.IsAddDecorationToMap(EditFurnitureType.DECORATION, -1, new(0, 0), new(2, 1), 45, null));
        Assert.False(engine.IsAddDecorationToMap(EditFurnitureType.DECORATION, -1, new(10, 3), new(1, 1), 45, null));
    }

    [Fact]
    public void A_piece_with_another_on_it_stays_unless_the_other_is_the_one_being_moved()
    {
        using var rig = new HouseRig();
        var table = rig.Place(1, 5, 5, 2, 2);
        // Placed on the same tile, the vase takes the table's top as its height, so its Z is 1.
        var vase = rig.Place(2, 5, 5, 1, 1);
        Assert.Equal(1f, vase.IsometricPosition.Z);
        Assert.Equal(2, rig.Engine.GetTopDecorationUID(-1, new(5, 5), null));
        Assert.False(rig.Engine.IsRemoveDecorationFromMap(table, new(5, 5), 45));
        // Naming the vase as the piece being moved leaves it out of the check, so the table under
        // it counts as free.
        Assert.True(rig.Engine.IsRemoveDecorationFromMap(table, new(5, 5), 45, vase));
        Assert.True(rig.Engine.IsRemoveDecorationFromMap(vase, new(5, 5), 45));

        rig.Engine.RemoveDecorationFromMap(vase, new(5, 5), new(1, 1), 45);
        Assert.True(rig.Engine.IsRemoveDecorationFromMap(table, new(5, 5), 45));
    }

    [Fact]
    public void A_blueprint_whose_pieces_leave_tiles_of_its_footprint_bare_can_be_lifted_until_something_stands_on_it()
    {
        using var rig = new HouseRig();
        var record = new BlueprintManagerV2(600001, 77, new Vector3Int(6, 6, 0), new Vector2Int(4, 4), 45, new Blueprint("600001", []), 0);
        // The record covers 3 to 6 on both axes, but its one floor piece covers just 5 to 6. Bare
        // tiles such as (3, 3) must not block the lift, while a foreign piece on them must.
        var floor = rig.Place(-1, 6, 6, 2, 2, height: 0, blueprint: record);
        record.floors = [[new BlueprintManagerV2.Decoration(floor, new Blueprint.Area.Decoration($"{floor.id}", new(3, 3, 0), 45))]];
        Assert.True(rig.Engine.IsRemoveDecorationFromMap(floor, new(6, 6), 45));

        rig.Place(5, 3, 3, 1, 1);
        Assert.False(rig.Engine.IsRemoveDecorationFromMap(floor, new(6, 6), 45), "A chair outside the pieces but inside the footprint.");
    }

    [Fact]
    public void An_empty_tile_has_no_top_and_the_floor_height()
    {
        using var rig = new HouseRig();
        rig.Map.SetTileHeight(2, 6, 6);
        Assert.Equal(-1, rig.Engine.GetTopDecorationUID(-1, new(6, 6), null));
        Assert.Equal(2f, rig.Engine.GetTopDecorationHeight(-1, new(6, 6), null));
        // A tile off the map gives height 0 instead of throwing.
        Assert.Equal(0f, rig.Engine.GetTopDecorationHeight(-1, new(40, 40), new(2, 2), 45, null));
    }

    [Fact]
    public void Walls_bar_furniture_and_an_upper_floor_holds_everything_to_the_house()
    {
        using var rig = new HouseRig();
        var house = new BlueprintManagerV2(600001, 90, new(6, 6, 0), new(4, 4), 45, new Blueprint("h", []), level: 0);
        var wall = rig.Place(-16777216, 6, 3, 1, 1, blueprint: house);
        house.walls = [[new BlueprintManagerV2.Decoration(wall, new Blueprint.Area.Decoration("1", default, 45))]];
        // The engine takes walls and edit zone from this house, so it has to be set before the
        // checks below.
        rig.Engine.housingBlueprintManager = house;

        Assert.True(rig.Engine.CheckOverlapHousingBorder(-1, 6, 4, 1, 2));
        // The tiles (6, 3) and (6, 4) include the wall, but passing the house's own uid, 90,
        // exempts it from its own walls.
        Assert.False(rig.Engine.CheckOverlapHousingBorder(90, 6, 4, 1, 2));
        Assert.False(rig.Engine.IsAddDecorationToMap(EditFurnitureType.DECORATION, -1, new(6, 4), new(1, 2), 45, null));
        Assert.True(rig.Engine.IsAddDecorationToMap(EditFurnitureType.DECORATION, -1, new(9, 9), new(1, 1), 45, null));
        Assert.Equal(new Vector2Int(0, 0), rig.Engine.GetEditMapZoneTop(-1));

        // On level 1 the zone shrinks to the house: from its anchor at 6 and length of 4 it runs
        // from 3 to 6. So (9, 9), allowed on the ground floor, is now refused, and (5, 5) is
        // accepted.
        var upper = new BlueprintManagerV2(600001, 91, new(6, 6, 0), new(4, 4), 45, new Blueprint("h", []), level: 1);
        rig.Engine.housingBlueprintManager = upper;
        Assert.Equal(new Vector2Int(3, 3), rig.Engine.GetEditMapZoneTop(-1));
        Assert.Equal(new Vector2Int(6, 6), rig.Engine.GetEditMapZoneBottom(-1));
        Assert.False(rig.Engine.IsAddDecorationToMap(EditFurnitureType.DECORATION, -1, new(9, 9), new(1, 1), 45, null));
        Assert.True(rig.Engine.IsAddDecorationToMap(EditFurnitureType.DECORATION, -1, new(5, 5), new(1, 1), 45, null));
    }

    /// <summary>
    /// Unit pieces on (5, 5) and (6, 5) touch along an edge, which is not an overlap. The second
    /// piece never enters the stacks, as the check needs just the two pieces.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 5, 5, true)]
    [InlineData(5, 5, 6, 5, false)]
    [InlineData(5, 5, 5, 6, false)]
    [InlineData(5, 5, 9, 9, false)]
    public void Footprints_overlap_only_when_they_share_more_than_an_edge(int x1, int y1, int x2, int y2, bool overlap)
    {
        using var rig = new HouseRig();
        var a = rig.Place(1, x1, y1, 1, 1);
        var b = new Furniture(500001, 2) { IsometricPosition = new(x2, y2, 0), IsometricLength = new(1, 1, 1) };
        Assert.Equal(overlap, SortingBounds.Overlap(a, b));
    }
}

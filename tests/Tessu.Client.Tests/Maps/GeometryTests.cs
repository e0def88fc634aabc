/*
 * Checks the arithmetic of the map with worked numbers: conversion between tiles and pixels,
 * rounding, packed floor values, tile storage, click outlines and search areas. The conversion,
 * rounding, floor and area tests call static functions directly. The others build a TestMap of 12
 * by 12 tiles and dispose of it when they end.
 */
using Tessu.Maps;
using Position = Tessu.Maps.Convert.Transform.Position;

namespace Tessu.Client.Tests.Maps;

public sealed class GeometryTests
{
    [Fact]
    public void Positions_convert_between_tiles_and_pixels()
    {
        Assert.Equal(new Vector3(-64, -64, 32), Position.IsometricToWorld(new Vector3(3, 1, 2)));
        Assert.Equal(new Vector2(-64, -32), Position.SimulationToScreen(new Vector3(3, 1, -2)));
        Assert.Equal(new Vector3(3, 1, 2), Position.WorldToIsometric(new Vector3(-64, -64, 32)));
    }

    [Fact]
    public void Halves_round_to_the_even_tile_and_facing()
    {
        Assert.Equal([2, 4, -2, -4, 2], new[] { 2.5f, 3.5f, -2.5f, -3.5f, 2.4999f }.Select(Approximate.Round));
        // Facings are 45 plus a multiple of 90, and a tie goes to the even multiple: 90 lies
        // between 45 and 135 and gives 45, 180 gives 225. The result is not wrapped, so 360 gives
        // 405.
        Assert.Equal([45, 45, 135, 225, 225, -45, 405], new float[] { 0, 90, 100, 180, 270, -45, 360 }.Select(Approximate.Angle));
        // Degrees are rounded and then wrapped into one turn: 359.5 becomes 360 and so 0.
        Assert.Equal([0, 0, 2, 1], new[] { 359.5f, -0.4f, 2.5f, 721 }.Select(Approximate.Degrees));
    }

    [Fact]
    public void A_floor_value_keeps_each_field_in_its_own_bits()
    {
        // The flags take the lowest four bits, the height starts at bit 4 and the group at bit 11:
        // 3 * 2048 + 5 * 16 + 2 = 6226.
        Assert.Equal(6226, Constant.CalcMapFloorValue(5, false, true, false, 3, false));
        // Values too large lose their upper bits instead of spilling into the next field: height
        // 130 - 128 = 2 and group 33 - 32 = 1.
        var value = Constant.CalcMapFloorValue(130, true, false, true, 33, true);
        Assert.Equal((2, 1, 0b1101), (Constant.CalcMapFloorHeight(value), Constant.CalcMapFloorGroup(value), value & 0xF));
    }

    [Fact]
    public void Outside_the_map_is_blocked_even_after_its_size_was_raised()
    {
        using var world = new TestMap();
        world.Map.SetTileGroup(40, 11, 11);
        world.Map.SetTileLength(new Vector3Int(20, 20, 0));
        Assert.Equal([true, false, true], new[] { -1, 11, 12 }.Select(x => world.Map.GetTileBlock(x, 0)));
        // The group 40 was cut to the highest value, 31. Row 12 is still outside despite the
        // raised length and gives 255.
        Assert.Equal([31, 255], new[] { 11, 12 }.Select(y => (int)world.Map.GetTileGroup(11, y)));
    }

    [Fact]
    public void Tile_writes_are_kept_in_range_and_the_outline_runs_round_the_outer_tiles()
    {
        using var world = new TestMap();
        var map = world.Map;
        (bool Water, bool Deep)[] kinds = [(false, false), (false, true), (true, false), (true, true)];
        for (var x = 0; x < kinds.Length; x++)
        {
            // Deep counts only together with water: the pair (false, true) is stored as NONE.
            map.SetTileWater(kinds[x].Water, kinds[x].Deep, x, 0);
        }

        map.SetTileGroup(-3, 0, 1);
        (map.editZoneTop, map.editZoneBottom) = (new Vector2Int(2, 3), new Vector2Int(4, 5));

        Assert.Equal(
            [WaterTile.NONE, WaterTile.NONE, WaterTile.SHALLOW, WaterTile.DEEP, WaterTile.NONE],
            Enumerable.Range(0, 4).Select(x => map.GetTileWater(x, 0)).Append(map.GetTileWater(12, 0)));
        Assert.Equal((0, 0f, false), (map.GetTileGroup(0, 1), map.GetTileHeight(-1, 3), map.GetTileIgnoreHideAvatar(0, 12)));
        Assert.Equal(
            [true, true, false, false, false],
            new Vector2Int[] { new(2, 3), new(4, 5), new(1, 3), new(5, 5), new(3, 6) }.Select(tile => map.GetEditMapZone(tile.X, tile.Y)));
        var outline = map.collider!;
        // Tiles are centred on whole numbers, so the outline runs from -0.5 to 11.5 and repeats
        // its first point to close.
        Assert.Equal(
            [new(-0.5f), new(11.5f, -0.5f), new(11.5f), new(-0.5f, 11.5f), new Vector2(-0.5f)],
            outline.Points.Select(point => point + outline.Offset));
    }

    [Fact]
    public void An_object_is_clicked_by_the_outline_of_its_box_unless_that_is_switched_off()
    {
        using var world = new TestMap();
        var box = world.Object(new Vector3(1, 1, 0), new Vector3(3, 2, 4));
        world.Host.Step();
        Assert.Equal([new(0, -16), new(-64, 16), new(-64, 80), new(32, 128), new(96, 96), new Vector2(96, 32)],
            box.screenSelectCollider!.Paths[0]);
        // The lower right edge passes x 90 at y 29, so (90, 30) is only just inside and falls out
        // once the box is turned.
        Assert.Single(MyIsometricTransform.SelectionManager.Find(new Vector2(90, 30)));
        box.SetRotation(135);
        Assert.Empty(MyIsometricTransform.SelectionManager.Find(new Vector2(90, 30)));
        box.AddHideScreenSelectCondition(MyIsometricTransform.HideScreenSelectCondition.EDIT_HOUSE);
        Assert.Empty(MyIsometricTransform.SelectionManager.Find(Vector2.Zero));
    }

    /// <summary>
    /// Facing 45 looks along positive y. The square is 1.8 wide, so x 0.8 is inside and x 1 is not.
    /// The point (0.8, 1.9) is 2.06 away and misses the cone, while (0, 2) is just within it.
    /// </summary>
    [Theory]
    [InlineData(1, 1.2f, true, false)]
    [InlineData(1, -0.1f, false, false)]
    [InlineData(0.8f, 1.9f, false, true)]
    [InlineData(0, 2, true, true)]
    public void Areas_turn_with_the_facing_and_ignore_height(float x, float y, bool isInCone, bool isInSquare)
    {
        // Height 7 is far from the area's 0, so a search that measured height would find none of
        // the points.
        Spot[] targets = [new(new Vector3(x, y, 7))];
        Assert.Equal(isInCone, FindArea.Cone(Vector3.Zero, 45, 4, 90, 0, targets).Length == 1);
        Assert.Equal(isInSquare, FindArea.Square(Vector3.Zero, 45, 1.8f, 4, 0.5f, targets).Length == 1);
    }

    private sealed record Spot(Vector3 Position) : FindArea.ITarget
    {
        public Vector3 GetPosition() => Position;
    }
}

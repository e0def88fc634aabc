/*
 * Checks the sandbox's sample maps and the world map that joins them, partly on plain data and
 * partly in a running engine. The theories run once for each file in SampleMaps.All. Walking,
 * travel and townspeople are checked by searching tiles and cost tables without an engine, while
 * loading and lighting go through a MapRig, which loads a map and takes pictures of it. A rig
 * belongs to one test and is disposed when that test ends.
 */
using Tessu.Maps;
using Tessu.Sandbox.Maps;

namespace Tessu.Client.Tests.Maps;

public sealed class SampleWorldTests
{
    public static TheoryData<string> Files => [.. SampleMaps.All.Select(map => map.File)];

    [Theory]
    [MemberData(nameof(Files))]
    public void Every_spot_can_be_walked_to_and_every_exit_leads_somewhere(string file)
    {
        var map = SampleMaps.Find(file)!;
        // A flood fill from the spawn tile. The set holds the tiles ever reached and the queue
        // those whose neighbours are still to be tried, so the loop ends once no step gives a new
        // tile.
        HashSet<Vector2Int> reached = [map.Spawn];
        for (Queue<Vector2Int> open = new(reached); open.TryDequeue(out var tile);)
        {
            Vector2Int[] around =
                [tile + new Vector2Int(1, 0), tile + new Vector2Int(0, 1), tile - new Vector2Int(1, 0), tile - new Vector2Int(0, 1)];
            // CanStep is asked before Add, so a tile refused from one side can still be reached
            // from another. Add returns false for a known tile, which keeps it from being queued
            // twice.
            around.Where(next => map.CanStep(tile, next) && reached.Add(next)).ToList().ForEach(open.Enqueue);
        }

        Assert.All(map.Spots, spot => Assert.Contains(spot.Tile, reached));
        Assert.All(map.Exits, exit => Assert.True(reached.Contains(exit.Arrival) && SampleMaps.Find(exit.ToFile) is not null));
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void A_map_loads_whole_and_its_decorations_are_all_ranked(string file)
    {
        using var rig = new MapRig();
        var (sample, map) = (SampleMaps.Find(file)!, rig.Load(file));
        var displays = map.decorationGroup.GetComponentsInChildren<MyDisplayController>();

        Assert.Equal(sample.Decorations.Count, displays.Count);
        Assert.All(displays, display => Assert.True(display.GetSelectionOrder() >= 0));
        // The last argument is 18 for each tile of width but at least 420: a map 20 tiles wide
        // gives 420, one 40 wide gives 720.
        rig.Photograph(file, sample.Size.X / 2f, sample.Size.Y / 2f, Math.Max(420, sample.Size.X * 18));
        Assert.Empty(rig.Host.Errors);
    }

    /// <summary>A place that a path only leaves, as the cove's does, must still be a ride away from every other and back.</summary>
    [Fact]
    public void Every_place_of_the_world_map_is_a_ride_away_from_every_other()
    {
        var places = Tessu.Sandbox.WorldMaps.WorldDataContent.World.taxiNodes;
        var tables = new Tessu.WorldMaps.FloydWarshall();
        tables.ContructBothPathAndCostMatrix(places);
        // The tables are indexed by taxi_id, not by position in the list. An infinite cost means
        // no route, and both directions of a pair are tried because a path may run one way.
        Assert.All(places.SelectMany(from => places.Where(to => to != from).Select(to => (from, to))),
            pair => Assert.True(float.IsFinite(tables.distArray![pair.from.taxi_id][pair.to.taxi_id]), $"{pair.from.mapJson} to {pair.to.mapJson}"));
        Assert.Equal(200, tables.distArray![places[0].taxi_id][places.Single(place => place.mapJson == SampleMaps.CoveFile).taxi_id]);
    }

    /// <summary>A townsperson's feet take up most of a tile: one who stands on the line between two tiles stands on both.</summary>
    [Fact]
    public void Every_townsperson_stands_on_open_ground_clear_of_the_furniture()
    {
        // With half a tile added, a person touches a tile whose centre is less than 0.9 away on
        // both axes. At x 10.5 that is tiles 10 and 11; at x 10 it is tile 10 alone.
        const float Feet = 0.4f;
        var town = SampleMaps.Town;
        // Where footprints overlap, the first decoration placed gives the tile its name, since a
        // dictionary takes a key only once.
        var furnished = town.Decorations.SelectMany(placed => Footprint(placed).Select(tile => (tile, placed.Name ?? $"decoration {placed.Decoration.Id}")))
            .GroupBy(pair => pair.tile).ToDictionary(group => group.Key, group => group.First().Item2);

        var wrong = Tessu.Sandbox.NPCs.Townspeople.All.SelectMany(npc =>
            from x in Enumerable.Range((int)MathF.Floor(npc.Tile.X) - 1, 3)
            from y in Enumerable.Range((int)MathF.Floor(npc.Tile.Y) - 1, 3)
            where MathF.Abs(x - npc.Tile.X) < 0.5f + Feet && MathF.Abs(y - npc.Tile.Y) < 0.5f + Feet
            let tile = new Vector2Int(x, y)
            let onto = furnished.TryGetValue(tile, out var name) ? name : !town.IsWalkable(x, y) ? "a wall" : town.IsWater(x, y) ? "the water" : null
            where onto is not null
            select $"{npc.Name.English} on {onto} at {tile}").ToList();
        Assert.True(wrong.Count == 0, string.Join("; ", wrong));
    }

    private static IEnumerable<Vector2Int> Footprint(SampleMap.Placement placed)
    {
        // The placed tile is the corner with the highest x and y, and the footprint runs back from
        // it: tile 10 with a size of 3 covers 8, 9 and 10.
        var size = placed.Decoration.Footprint(placed.Facing);
        return from x in Enumerable.Range(placed.Tile.X - size.X + 1, size.X)
               from y in Enumerable.Range(placed.Tile.Y - size.Y + 1, size.Y)
               select new Vector2Int(x, y);
    }

    [Fact]
    public void Lamps_light_the_town_at_night()
    {
        using var rig = new MapRig();
        rig.Load(SampleMaps.TownFile);
        rig.Photograph("town-square", 33, 33);
        rig.Photograph("town-terrace", 17, 22);
        rig.Photograph("town-pond", 50, 54);
        Map.Instance!.SetCustomLightFilter("night");
        // The filter does not count as applied until the light camera's background has darkened,
        // so the night picture and the pixels below wait for that.
        rig.Host.RunUntil(() => rig.Camera.LightCamera!.BackgroundColor.R < 0.5f);
        rig.Photograph("town-night", 44, 32);

        var picture = rig.Host.Capture();
        var underLamp = rig.Camera.WorldToScreen(Tessu.Maps.Convert.Transform.Position.IsometricToScreen(new(40, 31, 0)));
        var inTheOpen = rig.Camera.WorldToScreen(Tessu.Maps.Convert.Transform.Position.IsometricToScreen(new(33, 30, 0)));
        // Compares one pixel's red under a lamp with one in the open. The margin of 60 keeps a
        // small difference in the ground art from passing as lamplight.
        Assert.True(picture.GetPixel((int)underLamp.X, (int)underLamp.Y).R > picture.GetPixel((int)inTheOpen.X, (int)inTheOpen.Y).R + 60);
        picture.Destroy();
    }
}

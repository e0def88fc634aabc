/*
 * Checks the all-pairs shortest path tables for taxi and warp routes, from building them to
 * exporting, loading and walking them. distArray holds the cost from one id to another, and
 * nodeArray the next id to step to. Exported tables list pairs of ids, which load either into
 * dictionaries or back into arrays. The tests that load must first put the files into the cache,
 * where the loaders look for them.
 */
using Tessu.Client.Tests.Content;
using Tessu.Engine.Assets;
using Tessu.WorldMaps;
using WorldPathRecord = Tessu.WorldMaps.FloydWarshall.WorldPathMatrixToJson;

namespace Tessu.Client.Tests.WorldMaps;

public sealed class RouteTableTests : ContentRig
{
    private static TaxiNode Node(int id, params (int To, int Cost)[] edges) =>
        new() { taxi_id = id, adjacentPath = [.. edges.Select(edge => new Tessu.WorldMaps.Path { to = edge.To, cost = edge.Cost })] };

    /// <summary>
    /// Builds a map whose warps cost 1 each, so the cheapest route is the one with the fewest
    /// warps. The position given for a warp is where it stands on this map.
    /// </summary>
    private static WorldMapPathingNode Room(int id, params (int To, float X, float Y)[] warps) => new()
    {
        taxi_id = id,
        mapJson = $"map{id}",
        adjacentPath = [.. warps.Select(warp => new WorldPath { to = warp.To, cost = 1, warpLocation = new(warp.X, warp.Y) })],
    };

    [Fact]
    public void A_later_edge_overwrites_an_earlier_one_and_the_relaxation_still_finds_a_cheaper_way()
    {
        var tables = new FloydWarshall();
        tables.ContructBothPathAndCostMatrix([Node(0, (1, 5), (1, 9), (2, 2)), Node(2, (1, 3)), Node(1)]);
        // The edge of 9 replaces the 5 in the table, but going through 2 costs 2 + 3 = 5, so the
        // next hop from 0 towards 1 is 2.
        Assert.Equal(5, tables.distArray![0][1]);
        Assert.Equal(2, tables.nodeArray![0][1]);

        // Without node 2 there is no way round, so the later edge's 9 stays. Building again on the
        // same object replaces the earlier tables.
        tables.ContructBothPathAndCostMatrix([Node(0, (1, 5), (1, 9)), Node(1)]);
        Assert.Equal(9, tables.distArray![0][1]);
    }

    [Fact]
    public void On_a_tie_the_direct_edge_and_then_the_lower_intermediate_stay()
    {
        var tables = new FloydWarshall();
        tables.ContructBothPathAndCostMatrix([Node(0, (3, 2), (1, 1)), Node(1, (3, 1)), Node(3)]);
        // Through 1 the way also costs 1 + 1 = 2. Only a strictly cheaper way replaces a known
        // one, so the direct hop to 3 stays.
        Assert.Equal((2f, 3), (tables.distArray![0][3], tables.nodeArray![0][3]));

        tables.ContructBothPathAndCostMatrix([Node(0, (2, 1), (1, 1)), Node(1, (3, 1)), Node(2, (3, 1)), Node(3)]);
        // Both ways cost 2 and the edge to 2 is listed first, yet 1 wins because intermediates are
        // tried in ascending order of id.
        Assert.Equal((2f, 1), (tables.distArray![0][3], tables.nodeArray![0][3]));
    }

    [Fact]
    public void Ids_that_no_node_has_keep_no_route_even_to_themselves()
    {
        var tables = new FloydWarshall();
        tables.ContructBothPathAndCostMatrix([Node(1, (2, 1)), Node(2, (5, 1)), Node(5)]);
        // The tables are indexed by id, so their size is the highest id plus one: 5 + 1 = 6. The
        // gaps 0, 3 and 4 get rows that hold infinity and -1, even on the diagonal.
        Assert.Equal(6, tables.verticies);
        foreach (int empty in new[] { 0, 3, 4 })
        {
            Assert.All(tables.distArray![empty], cost => Assert.True(float.IsPositiveInfinity(cost)));
            Assert.All(tables.nodeArray![empty], hop => Assert.Equal(-1, hop));
        }

        Assert.Equal((2f, 2), (tables.distArray![1][5], tables.nodeArray![1][5]));
        Assert.True(float.IsPositiveInfinity(tables.GetPathCost(5, 1)));
        // An id beyond the table answers with infinity, just like a pair without a route.
        Assert.True(float.IsPositiveInfinity(tables.GetPathCost(1, 40)));
    }

    [Fact]
    public void The_cost_table_alone_then_the_hops_alone_agree_with_building_both()
    {
        // The graph needs several rounds of relaxation: 0 to 3 costs 4 + 1 = 5 through 1, but only
        // 1 + 1 + 1 = 3 through 2 and then 1.
        List<TaxiNode> graph = [Node(0, (1, 4), (2, 1)), Node(1, (3, 1)), Node(2, (1, 1), (3, 7)), Node(3, (0, 2))];
        var both = new FloydWarshall();
        both.ContructBothPathAndCostMatrix(graph);
        var apart = new FloydWarshall();
        apart.ContructCostMatrix(graph);
        apart.ContructPathMatrix(graph);
        Assert.Equal(both.distArray, apart.distArray);
        Assert.Equal(both.nodeArray, apart.nodeArray);
    }

    [Fact]
    public void Exported_taxi_routes_load_back_and_walk_from_start_to_target()
    {
        List<TaxiNode> graph = [Node(0, (1, 1)), Node(1, (0, 1), (2, 1)), Node(2, (1, 1)), Node(3)];
        Export(graph);
        var loaded = new FloydWarshall();
        bool completed = false;
        loaded.LoadFromJsonDict(() => completed = true);

        // The callback has run by the time the load returns, so no waiting is needed here.
        Assert.True(completed);
        Assert.Equal([0, 1, 2], loaded.PathDict(0, 2, graph).Select(node => node.taxi_id));
        // A taxi path includes its start, so a path from a node to itself holds that one node. An
        // empty list means that there is no route.
        Assert.Equal([1], loaded.PathDict(1, 1, graph).Select(node => node.taxi_id));
        Assert.Empty(loaded.PathDict(0, 3, graph));
        Assert.True(loaded.GetPathCostDict(0, 2, out float cost) && cost == 2);
        Assert.False(loaded.GetPathCostDict(0, 3, out cost));
        Assert.True(float.IsPositiveInfinity(cost));

        var arrays = new FloydWarshall();
        arrays.LoadFromJson(graph, () => { });
        Assert.Equal([0, 1, 2], arrays.Path(0, 2, graph).Select(node => node.taxi_id));
        Assert.Empty(arrays.Path(2, 3, graph));
    }

    [Fact]
    public void A_warp_route_names_each_hop_with_the_warp_on_the_map_being_left()
    {
        List<WorldMapPathingNode> graph = [Room(0, (1, 3, 4)), Room(1, (0, 8, 8), (2, 5, 6)), Room(2, (1, 9, 9))];
        var built = new FloydWarshall();
        built.ContructBothPathAndCostMatrix(graph);
        var record = new WorldPathRecord();
        record.Init(built.nodeArray!, graph);
        // The pair of a map with itself needs no warp and carries (-2, -2) as its position.
        Assert.Equal(new Vector2(-2, -2), record.pathPair.Single(pair => pair.from == 1 && pair.to == 1).warpLocation);
        Cache(FloydWarshall.ContentPath(FloydWarshall.world_pathMatrixJsonPath), Json.Write(record));

        var loaded = new FloydWarshall();
        loaded.LoadWorldPathFromJsonDict();
        var route = loaded.WorldPathDict(0, 2, graph);
        // Unlike a taxi path, a warp route leaves out the start. The hop to 1 carries the warp on
        // map 0, and the hop to 2 the warp on map 1.
        Assert.Equal([(1, new Vector2(3, 4)), (2, new Vector2(5, 6))], route.Select(hop => (hop.Key.taxi_id, hop.Value.warpLocation)));
        // For a warp route, an empty list can mean either that one is already there or that the
        // target is unknown.
        Assert.Empty(loaded.WorldPathDict(1, 1, graph));
        Assert.Empty(loaded.WorldPathDict(0, 7, graph));
    }

    [Fact]
    public void A_hop_without_a_warp_to_take_makes_no_file_and_a_pair_named_twice_loads_nothing()
    {
        // The table says to step from 0 to 1, but room 0 has no warp at all, so Init finds no
        // position for that hop and throws.
        var next = new[] { new[] { 0, 1 }, new[] { -1, 1 } };
        Assert.Throws<InvalidDataException>(() => new WorldPathRecord().Init(next, [Room(0), Room(1)]));

        var pair = new WorldPathRecord.WarpPathPair(0, 1, 1, new(1, 1));
        Cache(FloydWarshall.ContentPath(FloydWarshall.world_pathMatrixJsonPath), Json.Write(new WorldPathRecord { pathPair = [pair, pair] }));
        var loaded = new FloydWarshall();
        Assert.Throws<InvalidDataException>(loaded.LoadWorldPathFromJsonDict);
        // The failed load must not leave the first of the two pairs behind, or routes would be
        // walked on half a table.
        Assert.Empty(loaded.nodeDict);
    }

    /// <summary>
    /// Builds the tables and writes both files that the loaders read. Pairs without a route are
    /// left out of the distance file, which is why a loaded lookup reports them as missing. The
    /// pairs are sorted by start and then by target.
    /// </summary>
    private static void Export(List<TaxiNode> graph)
    {
        var built = new FloydWarshall();
        built.ContructBothPathAndCostMatrix(graph);
        var distance = new FloydWarshall.DistanceMatrixToJson();
        distance.Init(built.distArray!);
        var path = new FloydWarshall.PathMatrixToJson();
        path.Init(built.nodeArray!);
        Assert.DoesNotContain(distance.distancePairs, pair => float.IsPositiveInfinity(pair.cost));
        Assert.Equal(distance.distancePairs.OrderBy(pair => pair.from).ThenBy(pair => pair.to), distance.distancePairs);
        Cache(FloydWarshall.ContentPath(FloydWarshall.distanceMatrixJsonPath), Json.Write(distance));
        Cache(FloydWarshall.ContentPath(FloydWarshall.pathMatrixJsonPath), Json.Write(path));
    }
}

/*
 * Checks the taxi fare over a small network whose edges carry costs. The fare follows the cheapest
 * way's whole cost, counted in stretches, and is null where no way exists.
 */
using Tessu.Sandbox.WorldMaps;
using Tessu.WorldMaps;

namespace Tessu.Client.Tests.WorldMaps;

public sealed class TaxiFareTests
{
    private static TaxiNode Node(int id, params (int To, int Cost)[] edges) =>
        new() { taxi_id = id, adjacentPath = [.. edges.Select(edge => new Tessu.WorldMaps.Path { to = edge.To, cost = edge.Cost })] };

    // 0 -> 1 costs 100, 1 -> 2 costs 150; 3 stands apart, and 4 is only a number that no place has.
    private static readonly List<TaxiNode> World = [Node(0, (1, 100)), Node(1, (0, 100), (2, 150)), Node(2, (1, 150)), Node(3)];

    /// <summary>
    /// From 0 to 2 the cost is 100 + 150 = 250, which makes three stretches; the 100 from 0 to 1
    /// makes one.
    /// </summary>
    [Theory]
    [InlineData(0, 1, WorldMapModule.FarePerStretch)]
    [InlineData(0, 2, 3 * WorldMapModule.FarePerStretch)]
    [InlineData(2, 0, 3 * WorldMapModule.FarePerStretch)]
    [InlineData(0, 3, null)]
    [InlineData(3, 0, null)]
    [InlineData(0, 4, null)]
    public void A_ride_costs_the_stretches_of_its_way_and_a_place_that_no_way_reaches_has_no_fare(int from, int to, int? fare) =>
        Assert.Equal(fare, WorldMapModule.Fare(World, from, to));
}

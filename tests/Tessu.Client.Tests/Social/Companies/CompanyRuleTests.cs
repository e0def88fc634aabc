/*
 * Checks the pure calculations behind the company panels with plain values, without a host, a
 * window or a connection: how shares are split, how members are ordered, and where the elevator
 * starts and how wide it is.
 */
using Tessu.Social;

namespace Tessu.Client.Tests.Social.Companies;

/// <summary>The rules of the company's panels that need no window: the share, the member order and the elevator's stops.</summary>
public sealed class CompanyRuleTests
{
    /// <summary>
    /// Rank 300 is left out on purpose, so the lookup in the share test gives it 0 members.
    /// </summary>
    private static readonly Dictionary<int, int> Members = new() { [0] = 1, [100] = 2, [200] = 3 };

    [Fact]
    public void The_share_counts_the_company_once_and_a_rank_only_while_it_has_members()
    {
        // The company's 20 is given both as the first argument and as a row, but is taken once:
        // 100 - 20 - 30 - 50 - 0 - 10 = -10. The 10 of rank 300 is in that sum although the rank
        // has no members.
        var (left, rows) = ShareWeights.Compute(20, [(RankShareWeight.CompanyRowId, 20), (0, 30), (100, 50), (200, 0), (300, 10)],
            rank => Members.GetValueOrDefault(rank));

        Assert.Equal(-10, left);
        Assert.Null(rows[0]);
        // A rank's weight is divided among its members, so 50 for two gives "25". A weight of 0 or
        // a rank without members gives null, which also avoids dividing by zero.
        Assert.Equal([new(1, "30"), new(2, "25"), new(3, null), new(0, null)], rows[1..]);
    }

    [Theory]
    [InlineData(30f, "30")]
    [InlineData(12.3456f, "12.35")]
    [InlineData(0.5f, ".5")]
    [InlineData(33.333332f, "33.33")]
    public void A_percent_has_at_most_two_decimals_and_no_zero_before_the_point(float value, string shown) =>
        Assert.Equal(shown, ShareWeights.Percent(value));

    /// <summary>
    /// The result holds positions in the input, not the members themselves. Higher performance
    /// comes first, and among equals the lower rank number.
    /// </summary>
    [Fact]
    public void Members_are_listed_by_performance_then_by_rank_and_ties_keep_their_order()
    {
        // Performances 500, 900 and 500 in ranks 300, 0 and 100.
        Assert.Equal([1, 2, 0], CompanyMenuPanel.SortMembers([(500, 300), (900, 0), (500, 100)]));
        Assert.Equal([0, 1], CompanyMenuPanel.SortMembers([(100, 200), (100, 200)]));
    }

    /// <summary>
    /// From floor 2, the highest, the choice goes back to the first stop in the list. In the last
    /// case -1 follows 1 in the list but lies below floor 0, so 1 is chosen.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2 }, 0, new[] { false, true, false })]
    [InlineData(new[] { 0, 1, 2 }, 2, new[] { true, false, false })]
    [InlineData(new[] { 0, 1, -1 }, 0, new[] { false, true, false })]
    public void The_stop_above_the_current_floor_is_chosen_and_from_the_top_the_first(int[] floors, int current, bool[] on) =>
        Assert.Equal(on, floors.Select(floor => CompanyElevatorPanel.StartsOn(floor, floors, current)));

    [Theory]
    [InlineData(20, CompanyElevatorPanel.NarrowWidth)]
    [InlineData(21, CompanyElevatorPanel.WideWidth)]
    public void More_than_twenty_floors_widen_the_elevator(int floors, float width) => Assert.Equal(width, CompanyElevatorPanel.WidthFor(floors));
}

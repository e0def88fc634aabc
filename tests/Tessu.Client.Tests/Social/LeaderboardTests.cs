/*
 * Checks how leaderboard rows become ranked pages, which board belongs to which job, and how
 * decoration themes are read. MakePages gets rows as position, value and texts, and returns pages
 * whose index 0 is kept for the player's own row, with up to ten listed rows after it. Most tests
 * call static methods on built lists; one plays a raw message through the receive table.
 */
using Newtonsoft.Json.Linq;
using Tessu.Social;
using Tessu.Units;
using Entry = (int Position, (string Value, string[] Texts) Entry);

namespace Tessu.Client.Tests.Social;

/// <summary>Ranks with ties, pages of ten under the own row, the jobs' boards and the themes of the decorations.</summary>
public sealed class LeaderboardTests
{
    [Fact]
    public void Equal_values_share_a_rank_and_the_next_value_takes_the_next_rank()
    {
        var pages = LeaderboardManager.MakePages(Entries(100, 100, 90, 80, 80, 70), own: null);
        var page = Assert.Single(pages);
        // Without an own row the first place stays null instead of being left out, so listed rows
        // start at index 1.
        Assert.Null(page[0]);
        // Ranks are not skipped after a tie: 90 follows two firsts as 2, not 3.
        Assert.Equal([1, 1, 2, 3, 3, 4], page.Skip(1).Select(row => row!.rank));
        Assert.Equal(["1", "1", "2", "3", "3", "4"], page.Skip(1).Select(row => row!.text1));
    }

    /// <summary>
    /// The first position counts from zero, so 10 gives rank 11, and -1 gives rank 0.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1, 2, 3 })]
    [InlineData(10, new[] { 11, 12, 13 })]
    [InlineData(-1, new[] { 0, 1, 2 })]
    public void A_rank_counts_from_the_place_the_server_gave_the_row(int first, int[] ranks)
    {
        var page = Assert.Single(LeaderboardManager.MakePages(EntriesFrom(first, 100, 90, 80), own: ("90", ["Mali", "90"])));
        Assert.Equal(ranks, page.Skip(1).Select(row => row!.rank));
        // The own value 90 equals the second row's and takes its rank: 2, 12 and 1 in the three
        // cases.
        Assert.Equal(ranks[1] < 1 ? LeaderboardManager.NoRank : $"{ranks[1]}", page[0]!.text1);
    }

    [Fact]
    public void Twenty_five_entries_make_three_pages_each_headed_by_the_own_row()
    {
        var entries = Entries([.. Enumerable.Range(0, 25).Select(i => 1000 - i)]);
        var pages = LeaderboardManager.MakePages(entries, ("990", ["Mali", "990"]));

        // Ten, ten and five entries, plus the own row on each page.
        Assert.Equal([11, 11, 6], pages.Select(page => page.Length));
        // Values fall from 1000 by one, so 990 stands at index 10 and has rank 11.
        Assert.All(pages, page => Assert.Equal(("11", "Mali"), (page[0]!.text1, page[0]!.text2)));
        Assert.Equal(["1", "11", "21"], pages.Select(page => page[1]!.text1));
    }

    [Fact]
    public void An_own_value_that_no_one_listed_has_reads_no_rank_and_no_entries_make_no_pages()
    {
        var own = LeaderboardManager.MakePages(Entries(50, 40), ("7", ["Mali", "7"]))[0][0]!;
        // The own rank is found by matching its value among the entries; 7 matches none, so it
        // reads 0.
        Assert.Equal((0, LeaderboardManager.NoRank), (own.rank, own.text1));
        Assert.Empty(LeaderboardManager.MakePages([], ("7", ["Mali", "7"])));
    }

    [Fact]
    public void An_own_level_row_for_a_job_the_message_does_not_list_refuses_the_whole_board()
    {
        Tessu.Net.TCPReceive.Init();
        // Uid 9, one list for farmers with no rows, and an own row for engineers.
        var message = new Tessu.Net.Packet(Convert.FromHexString("09000000 01000000 02000000 00000000 01000000 01000000 00000000 00000000 0000 07000000".Replace(" ", "")));
        Assert.Throws<InvalidDataException>(() => Tessu.Net.TCPReceive.methodReceive[Tessu.Net.TCPCommand.LEVEL_LEADERBOARD](message));
        // The farmers' list came first in the message and was valid, yet nothing of it is kept.
        Assert.Null(LeaderboardManager.GetLeaderboardData(LeaderboardManager.Title.PLAYER_LEVEL_JOB_FARMER));
    }

    [Theory]
    [InlineData(0, LeaderboardManager.Title.PLAYER_LEVEL_JOB_UNEMPLOYED)]
    [InlineData(1, LeaderboardManager.Title.PLAYER_LEVEL_JOB_ENGINEER)]
    [InlineData(6, LeaderboardManager.Title.PLAYER_LEVEL_JOB_SCIENTIST)]
    [InlineData(7, null)]
    [InlineData(-1, null)]
    public void Each_job_has_its_level_board_and_others_have_none(int job, LeaderboardManager.Title? title) =>
        Assert.Equal(title, LeaderboardManager.LevelTitleOf(job));

    [Fact]
    public void Themes_are_read_by_item_id_and_keys_that_are_no_numbers_are_skipped()
    {
        var themes = Decoration.ReadLeaderboardThemes(JToken.Parse("""
            { "700081": { "theme": "town_board", "titles": [1, 0, 2] }, "board": { "theme": "x", "titles": [] } }
            """))!;
        var theme = Assert.Single(themes).Value;
        Assert.Equal("town_board", theme.name);
        // The titles keep the order of the numbers in the file: 1, 0, 2.
        Assert.Equal([LeaderboardManager.Title.PLAYER_TOPUP_VIP, LeaderboardManager.Title.PLAYER_LEVEL_JOB_UNEMPLOYED,
            LeaderboardManager.Title.COMPANY_INCOME], theme.titles);
        Assert.Null(Decoration.ReadLeaderboardThemes(null));
    }

    private static List<Entry> Entries(params int[] values) => EntriesFrom(0, values);

    /// <summary>
    /// Rows are numbered in the order given and not sorted, so values that are to be ranked must be
    /// passed from high to low.
    /// </summary>
    private static List<Entry> EntriesFrom(int first, params int[] values) =>
        [.. values.Select((value, index) => (first + index, ($"{value}", (string[])[$"player{index}", $"{value}"])))];
}

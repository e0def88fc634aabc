/*
 * Checks the dungeon badge colour against a player of level 30: a gap of exactly ten already
 * counts, so 20 is low and 40 is hard, while 21 to 39 are fair.
 */
using Tessu.Minigames;

namespace Tessu.Client.Tests.Matchmaking;

public sealed class DungeonBadgeTests
{
    [Theory]
    [InlineData(20, "low")]
    [InlineData(21, "fair")]
    [InlineData(30, "fair")]
    [InlineData(39, "fair")]
    [InlineData(40, "hard")]
    public void A_dungeon_ten_levels_or_more_from_the_player_is_easy_or_hard(int level, string badge)
    {
        var expected = badge switch
        {
            "low" => EnterDungeonPanel.lowLevelColor,
            "fair" => EnterDungeonPanel.fairLevelColor,
            _ => EnterDungeonPanel.hardLevelColor,
        };

        Assert.Equal(expected, EnterDungeonPanel.BadgeColor(level, playerLevel: 30));
    }
}

using Tessu.Sandbox.Social;

namespace Tessu.Journeys;

/// <summary>The ranking board of the square, which turns through its rankings and their pages.</summary>
public sealed class LeaderboardJourneys
{
    private const int Patrons = 15001;
    private const int Newcomers = 15000;
    private const int Companies = 15002;

    [Fact]
    public Task The_town_board_turns_from_the_patrons_to_the_newcomers_and_the_companies() => Journey.InTown(game =>
    {
        var board = game.WaitFor(() => Decoration.FindDecorationRefName("ranking_board")?.FirstOrDefault()?.leaderboard);
        game.Until(() => board.Rect.IsActive && board.isEnableUpdate, what: "the board's pictures");
        Assert.True(board.GetComponent<Canvas>()?.SortingOrder < UIMainManager.OrderOf(UIMainManager.Layer.Hud), "the board draws under the HUD");
        game.WalkTo(new Vector2(33.5f, 40.5f));
        game.Until(() => Shows(board, Patrons, "Juniper"), what: "the patrons").Screenshot("leaderboard", settleSeconds: 1);

        // Twelve patrons fill two pages; the second follows the first, then the next ranking.
        game.Until(() => Shows(board, Patrons, "Tao"), seconds: 8, what: "the patrons' second page");
        game.Until(() => Shows(board, Newcomers, Player.SelfPlayer!.Status.Name), seconds: 8, what: "the newcomers");
        var richest = LeaderboardModule.RichestCompany.In(Journey.Language);
        game.Until(() => Shows(board, Companies, richest), seconds: 8, what: "the companies").Screenshot("leaderboard-companies", settleSeconds: 1);
        Assert.True(game.Sees(richest));

        // The board goes with its map.
        game.WarpTo(Tessu.Sandbox.Maps.SampleMaps.Field);
        Assert.True(board.IsDestroyed);
        Assert.Null(LeaderboardManager.GetLeaderboardData(LeaderboardManager.Title.PLAYER_TOPUP_VIP));
    });

    private static bool Shows(LeaderboardObject board, int heading, string name) =>
        board.titleReferenceText.Text == Language.GetText(heading)
        && board.listReferenceText.Any(slot => slot.texts[1]?.Text == name) && board.colorFadeValue > 0.9f;
}

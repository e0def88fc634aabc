using Tessu.Sandbox.NPCs;
using Tessu.Sandbox.Social;
using Tessu.Sandbox.TownLife;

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
        game.Until(() => Shows(board, Patrons, "Juniper"), what: "the patrons");

        // The baker calls out from under the board: her line is read whole below it, not left half behind it.
        var baker = NPC.GetNPC(NpcModule.UidOf(Townspeople.Baker))!.Main!.GetFallingGroup();
        game.Until(() => baker.GetComponentsInChildren<BalloonTextR>().Any(balloon => balloon.balloon.Color.A > 0.99f),
            seconds: TownLifeModule.CallSeconds * TownLifeModule.Callers.Count, what: "the baker's call").Screenshot("leaderboard", settleSeconds: 1);
        Assert.All(ShownBalloons(), balloon => Assert.False(balloon.Overlaps(OnScreen(board)), $"A balloon at {balloon} stands behind the board at {OnScreen(board)}."));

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

    [Fact]
    public Task The_board_lets_the_player_and_her_name_show_through_while_she_stands_behind_it() => Journey.InTown(game =>
    {
        // Each warp lays the map and its board anew.
        LeaderboardObject Board() => game.WaitFor(
            () => Decoration.FindDecorationRefName("ranking_board")?.FirstOrDefault()?.leaderboard is { Rect.IsActive: true, isEnableUpdate: true } shown
                ? shown
                : null,
            what: "the board with its pictures");
        game.WarpTo(Tessu.Sandbox.Maps.SampleMaps.Town, new Vector2(41, 44)).Pass(1);
        Assert.False(Board().isSeeThrough);

        // She walks up behind the board, which would hide her.
        game.WalkTo(new Vector2(33.5f, 40.5f));
        var board = Board();
        game.Until(() => board.isSeeThrough, what: "the board see-through").Screenshot("leaderboard-see-through");
        Assert.Equal(LeaderboardObject.SeeThroughAlpha, board.Rect.InheritedAlpha, 0.01);

        // Out in the square it is solid again.
        game.WalkTo(new Vector2(38.5f, 44.5f)).Until(() => !board.isSeeThrough, what: "the board solid again");
        Assert.Equal(1, board.Rect.InheritedAlpha, 0.01);

        // Where the heading is in sight, a page's words fade out as its five seconds end, and the next page's fade in, in the drawn frames.
        var shown = Board();
        var words = shown.titleReferenceText.Rect.ScreenRect;
        var heading = Rect.FromMinMax(Vector2.Max(words.Min, Vector2.Zero), Vector2.Min(words.Max, new Vector2(Journey.ScreenWidth, Journey.ScreenHeight)));
        Assert.True(heading.Width > 40 && heading.Height > 10, $"The board's heading is off the screen at {words}");
        Color32[]? drawn = null;
        float WordsIn(double seconds)
        {
            float alpha = game.Pass(seconds).AsDrawn(() => shown.titleReferenceText.Color.A);
            drawn = game.DrawnPixels(heading);
            return alpha;
        }

        game.Until(() => shown.colorFadeValue == 1, what: "a page shown whole").Until(() => shown.colorFadeValue < 1, what: "the page's end");
        float fading = WordsIn(0.05);
        var fadingLook = drawn!;
        float faded = WordsIn(0.2);
        int fadeOut = Game.Change(fadingLook, drawn!);
        var page = shown.lastRefreshLeaderboardTime;
        game.Until(() => shown.lastRefreshLeaderboardTime != page, what: "the next page");
        float rising = WordsIn(0.05);
        var risingLook = drawn!;
        float risen = WordsIn(0.2);
        int fadeIn = Game.Change(risingLook, drawn!);
        Assert.True(fading > faded + 0.2f && faded > 0 && rising + 0.2f < risen && rising > 0,
            $"The words as a page ends: {fading}, {faded}; as the next comes: {rising}, {risen}");
        Assert.True(fadeOut >= 6 && fadeIn >= 6, $"The heading does not fade in the drawn frames: {fadeOut} as a page ends, {fadeIn} as the next comes");
    });

    /// <summary>The bodies of the balloons on screen, in screen pixels.</summary>
    private static IEnumerable<Rect> ShownBalloons() => Scene.FindComponents<BalloonTextR>()
        .Where(balloon => balloon.balloon.Color.A > 0.5f)
        .Select(balloon => ToScreen(balloon.balloon.Bounds).Inflate(-2))
        .ToList();

    private static Rect OnScreen(LeaderboardObject board) => board.Rect.ScreenRect;

    private static Rect ToScreen(Rect world)
    {
        var camera = Camera.Main!;
        var (min, max) = (camera.WorldToScreen(world.Min), camera.WorldToScreen(world.Max));
        return Rect.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max));
    }

    private static bool Shows(LeaderboardObject board, int heading, string name) =>
        board.titleReferenceText.Text == Language.GetText(heading)
        && board.listReferenceText.Any(slot => slot.texts[1]?.Text == name) && board.colorFadeValue > 0.9f;
}

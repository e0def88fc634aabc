/*
 * Plays the camp duel from lobby to return, through the player's own screen and input, and checks
 * it on both the client and the sandbox server. The duel moves through stages: `EnterDuel` loads
 * the PVP map, the confirm panel takes a yes or no, the ready banner holds the player still, and
 * then the fight runs until one side has no health. Three journeys take different ways through it:
 * standing idle and losing, fighting back and winning, and leaving before the fight. `PvpActions`
 * supplies the shared entry and looks up the rival on the server, whose id then finds her as a
 * client `Player`.
 */
using Tessu.Net;
using Tessu.Sandbox.Matchmaking;

namespace Tessu.Journeys;

public sealed class PvpJourneys
{
    [Fact]
    public Task A_duel_asks_whether_the_player_is_ready_and_the_rival_knocks_out_one_who_stands_idle() => Journey.InTown(game =>
    {
        game.EnterDuel();
        // The lambda yields null until the panel is both present and active, so the wait goes on
        // through the frames in which the controller exists without a usable panel.
        var confirm = game.WaitFor(() => PVPController.instance?.pvpConfirmReady is { Rect.IsActive: true } panel ? panel : null);
        var rival = game.WaitFor(() => Player.GetPlayer(game.Rival().Id), what: "the rival");
        game.UntilSeen(PvpTexts.ReadyQuestion).Screenshot("pvp-confirm");
        Assert.True(InputManager.instance!.IsLocked(InputType.MOVEMENT));

        game.Click(confirm.confirmButton).Until(() => PVPController.instance?.pvpReady is { Rect.IsActive: true }).Screenshot("pvp-start", 0.3);
        game.Until(() => game.Server.Received(TCPCommand.INSTANCE_PVP_READY).Count > 0, what: "the answer to reach the server");
        // `Single` also proves that one click sends one answer; a repeated packet would throw
        // here.
        Assert.True(game.Server.Received(TCPCommand.INSTANCE_PVP_READY).Single().ReadBool());
        Assert.True(InputManager.instance.IsLocked(InputType.MOVEMENT));
        // The pattern needs a controller that still exists, so a duel that has been torn down does
        // not pass for a banner that has gone. The short pass gives the movement lock time to open
        // before it is checked.
        game.Until(() => PVPController.instance is { pvpReady: null }).Pass(0.1);
        Assert.False(InputManager.instance.IsLocked(InputType.MOVEMENT));

        // Under the banner the rival waits; then she walks up and punches until the player is down.
        game.Until(() => Player.SelfPlayer!.Status.HP < Player.SelfPlayer.Status.HPMax, what: "the rival's first punch")
            .Screenshot("duel-rival-punches", 0.2);
        // The player has struck no blow, so the rival must still have full health when the first
        // punch lands on the player.
        Assert.Equal(PvpModule.RivalMaxHp, rival.Status.HP);
        game.Until(() => game.Sees(Language.Format(PvpTexts.Won, PvpModule.RivalName)), seconds: 60, what: "the rival\'s win").Screenshot("duel-lost");
        Assert.Equal(0, Player.SelfPlayer!.Status.HP);
        // Movement is locked again once the duel is decided, and stays so until the result is
        // confirmed and the town map is back.
        Assert.True(InputManager.instance.IsLocked(InputType.MOVEMENT));
        // The map type alone is not enough: the map must also have finished loading and the load
        // manager be idle, or the checks below could run in the middle of the change.
        game.Click(UITexts.Ok).Until(() => Map.Instance is { instanceType: InstanceType.NOT_INSTANCE } && Map.CheckLoadMapComplete() && !LoadManager.IsLoading);
        Assert.Null(PVPController.instance);
        Assert.False(InputManager.instance.IsLocked(InputType.MOVEMENT));
        game.Until(() => Player.SelfPlayer!.Status.HP == Player.SelfPlayer.Status.HPMax, what: "her bruises healed");
    });

    [Theory]
    [InlineData("english")]
    [InlineData("thai")]
    [InlineData("japanese")]
    public Task A_player_who_fights_back_knocks_the_rival_out_and_wins_the_duel(string language) => Journey.BeforeLaunch(game =>
    {
        game.ToTitle(language).EnterWorld();
        game.UntilSkillsArrive().EnterDuel();
        game.Click(game.WaitFor(() => PVPController.instance?.pvpConfirmReady is { Rect.IsActive: true } panel ? panel : null).confirmButton);
        game.Until(() => PVPController.instance is { pvpReady: null }, what: "the banner gone");
        var rival = game.WaitFor(() => Player.GetPlayer(game.Rival().Id), what: "the rival");

        // Walking up faces her; then every run of punches that lands takes her health, until she is down.
        for (int blow = 0; rival.Status.HP > 0 && blow < 60; blow++)
        {
            if (Vector2.Distance(game.Position, rival.IsometricPosition.XY) > PvpModule.Reach)
            {
                // The walk stops 0.3 inside the reach, while a new walk begins only beyond the
                // full reach. This margin keeps a small shift by either fighter from forcing a
                // walk before each punch.
                game.WalkTo(rival.IsometricPosition.XY, () => Vector2.Distance(game.Position, rival.IsometricPosition.XY) < PvpModule.Reach - 0.3f);
            }

            game.UntilMoveEnds().Press(KeyCode.Alpha1).Pass(0.2);
            // Taken after the fourth press, since `blow` counts from zero, when the fight is under
            // way.
            if (blow == 3)
            {
                game.Screenshot($"duel-fight-{language}", 0.1);
            }
        }

        game.UntilSeen(Language.Format(PvpTexts.Won, Player.SelfPlayer!.Status.Name)).Screenshot($"duel-won-{language}");
        Assert.Equal(0, rival.Status.HP);
        Assert.True(Player.SelfPlayer.Status.HP > 0);
        game.Click(UITexts.Ok).Until(() => Map.Instance is { instanceType: InstanceType.NOT_INSTANCE } && Map.CheckLoadMapComplete() && !LoadManager.IsLoading);
    });

    [Fact]
    public Task A_duel_left_unanswered_says_no_by_itself_and_one_left_under_the_banner_lets_the_player_go() => Journey.InTown(game =>
    {
        game.EnterDuel();
        var confirm = game.WaitFor(() => PVPController.instance?.pvpConfirmReady is { Rect.IsActive: true } panel ? panel : null);
        // The countdown text shows whole seconds, so the first value to look for is the full time
        // cut down to an integer.
        game.Until(() => confirm.countdownText.Text == $"{(int)PVPConfirmReady.DELETE_CHARACTER_TIME}");
        // Nobody clicks here: the panel must destroy itself when its time runs out. Five seconds
        // are added to the limit for slack.
        game.Until(() => confirm.IsDestroyed, PVPConfirmReady.DELETE_CHARACTER_TIME + 5);
        game.Until(() => game.Server.Received(TCPCommand.INSTANCE_PVP_READY).Count > 0, what: "the answer to reach the server");
        // Running out of time sends the same command as the button does, with false in place of
        // true.
        Assert.False(game.Server.Received(TCPCommand.INSTANCE_PVP_READY).Single().ReadBool());
        game.Until(() => Map.Instance is { instanceType: InstanceType.NOT_INSTANCE } && Map.CheckLoadMapComplete() && !LoadManager.IsLoading);
        Assert.False(InputManager.instance!.IsLocked(InputType.MOVEMENT));

        // A second time, she leaves while the banner holds her.
        game.EnterDuel().Click(game.WaitFor(() => PVPController.instance?.pvpConfirmReady is { Rect.IsActive: true } panel ? panel : null).confirmButton)
            .Until(() => PVPController.instance?.pvpReady is { Rect.IsActive: true }).ClickNamed("LeavePvp")
            .Until(() => Map.Instance is { instanceType: InstanceType.NOT_INSTANCE } && Map.CheckLoadMapComplete() && !LoadManager.IsLoading);
        Assert.Null(PVPController.instance);
        Assert.False(InputManager.instance.IsLocked(InputType.MOVEMENT));
    });
}

public static class PvpActions
{
    /// <summary>
    /// `EnterDuel` returns the game so that calls can be chained, while `Rival` blocks until the
    /// server has a duel for this player and then returns its rival.
    /// </summary>
    extension(Game game)
    {
        /// <summary>Makes a lobby for the camp duel and starts it, which takes the player into the duel.</summary>
        public Game EnterDuel()
        {
            game.OpenMatchmaking();
            // Waits first for the lobby window to go and then for the PVP map to finish loading,
            // so callers may look for duel panels at once.
            return game.PickInstance(Arenas.DuelId).MakeLobby().ClickNamed("StartMatch").UntilGone<Matchmaking>()
                .Until(() => Map.Instance is { instanceType: InstanceType.PVP } && Map.CheckLoadMapComplete() && !LoadManager.IsLoading);
        }

        /// <summary>The rival of the player's duel, as the server keeps her: read under its lock, as the duel is set up on its thread.</summary>
        public Sandbox.Server.Character Rival() => game.WaitFor(
            () => game.Server.Run(() => game.Server.Module<PvpModule>().Duels.GetValueOrDefault(game.OnServer)?.Rival), what: "the duel's rival");
    }
}

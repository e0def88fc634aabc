using Tessu.Net;
using Tessu.Sandbox.Matchmaking;

namespace Tessu.Journeys;

public sealed class PvpJourneys
{
    [Fact]
    public Task A_duel_asks_whether_the_player_is_ready_holds_her_under_the_banner_and_ends_with_the_winner() => Journey.InTown(game =>
    {
        game.EnterDuel();
        var confirm = game.WaitFor(() => PVPController.instance?.pvpConfirmReady is { Rect.IsActive: true } panel ? panel : null);
        game.UntilSeen(PvpTexts.ReadyQuestion).Screenshot("pvp-confirm");
        Assert.True(InputManager.instance!.IsLocked(InputType.MOVEMENT));

        game.Click(confirm.confirmButton).Until(() => PVPController.instance?.pvpReady is { Rect.IsActive: true }).Screenshot("pvp-start", 0.3);
        game.Until(() => game.Server.Received(TCPCommand.INSTANCE_PVP_READY).Count > 0, what: "the answer to reach the server");
        Assert.True(game.Server.Received(TCPCommand.INSTANCE_PVP_READY).Single().ReadBool());
        Assert.True(InputManager.instance.IsLocked(InputType.MOVEMENT));
        game.Until(() => PVPController.instance is { pvpReady: null }).Pass(0.1);
        Assert.False(InputManager.instance.IsLocked(InputType.MOVEMENT));

        game.UntilSeen(Language.Format(PvpTexts.Won, Player.SelfPlayer!.Status.Name)).Screenshot("pvp-end").Click(UITexts.Ok)
            .Until(() => Map.Instance is { instanceType: InstanceType.NOT_INSTANCE } && Map.CheckLoadMapComplete() && !LoadManager.IsLoading);
        Assert.Null(PVPController.instance);
    });

    [Fact]
    public Task A_duel_left_unanswered_says_no_by_itself_and_one_left_under_the_banner_lets_the_player_go() => Journey.InTown(game =>
    {
        game.EnterDuel();
        var confirm = game.WaitFor(() => PVPController.instance?.pvpConfirmReady is { Rect.IsActive: true } panel ? panel : null);
        game.Until(() => confirm.countdownText.Text == $"{(int)PVPConfirmReady.DELETE_CHARACTER_TIME}");
        game.Until(() => confirm.IsDestroyed, PVPConfirmReady.DELETE_CHARACTER_TIME + 5);
        game.Until(() => game.Server.Received(TCPCommand.INSTANCE_PVP_READY).Count > 0, what: "the answer to reach the server");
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
    extension(Game game)
    {
        /// <summary>Makes a lobby for the camp duel and starts it, which takes the player into the duel.</summary>
        public Game EnterDuel()
        {
            game.OpenMatchmaking();
            return game.PickInstance(Arenas.DuelId).MakeLobby().ClickNamed("StartMatch").UntilGone<Matchmaking>()
                .Until(() => Map.Instance is { instanceType: InstanceType.PVP } && Map.CheckLoadMapComplete() && !LoadManager.IsLoading);
        }
    }
}

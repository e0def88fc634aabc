/*
 * Puts the lobby, the channel switch and the action popup through awkward moments: silence in a
 * queue, a late web reply, an empty slot, a notice of maintenance. The journeys bring these about
 * by calling the title scene, sending server messages by hand or overriding a reply. They then
 * check by keys and clicks that the player is told once and can go on.
 */
using Microsoft.AspNetCore.Http;
using Tessu.Net;
using Tessu.Session;
using Tessu.UI;
using Tessu.Units;

namespace Tessu.Journeys;

public class LobbyJourneys
{
    [Fact]
    public Task A_queue_that_keeps_reporting_is_waited_out_and_a_silent_one_is_not() => Journey.AtTitle(game =>
    {
        var title = TitleScene.Instance!;
        // Each report starts the wait afresh: three times 10 seconds pass without a popup, and
        // only the silence after the last report ends in the time-out.
        for (var place = 3; place > 0; place--)
        {
            title.OnQueueUpdate(place);
            Assert.False(game.Pass(10).Has<PopupActionsPanel>());
        }

        game.UntilSeen("(1002)");
    });

    [Fact]
    public Task A_guest_reply_after_the_time_out_is_dropped() => Journey.AtTitle(game =>
    {
        // The reply is held back until SetResult, which comes only after the time-out has been
        // shown and dismissed.
        var late = new TaskCompletionSource();
        game.Web.Override("/login/guest", async http =>
        {
            await late.Task;
            await http.Response.WriteAsync("""{"error":1,"message":"too late"}""");
        });
        game.LeaveLanding().Click(LoginTexts.WithGuest).UntilSeen("(1001)").Click(UITexts.Ok);
        late.SetResult();
        Assert.False(game.Pass(2).Sees("too late"));
        // Passing null takes the override away, so the second click gets an ordinary login and
        // reaches the terms.
        game.Web.Override("/login/guest", (RequestDelegate?)null);
        game.Click(LoginTexts.WithGuest).Until(game.Has<PopupPrivacyPanel>);
    });

    [Fact]
    public Task An_empty_slot_cannot_be_played_and_the_keys_come_back() => Journey.AtCharacterList(game =>
    {
        game.Server.Clients[0].Send(TCPCommand.ACCOUNT_CHARACTER_BLANK, m => m.Byte(7));
        // A moves the mark from Mali to an empty slot, so Enter is refused. D moves it back, and
        // Enter then opens the channels, which shows that the keys work again after the popup.
        game.Press(KeyCode.A).Press(KeyCode.Return).UntilSeen(LoginTexts.ChooseCharacterFirst).Click(UITexts.Ok).UntilGone<PopupActionsPanel>();
        game.Press(KeyCode.D).Press(KeyCode.Return).UntilSeen(LoginTexts.ChooseChannel);
        game.Server.Clients[0].Send(TCPCommand.CHANNEL_LEAVE, m => m.Int(LoginTexts.Maintenance));
        game.UntilSeen(LoginTexts.Maintenance).Click(UITexts.Ok).UntilGone<PopupActionsPanel>().SignInAs("Mali");
        Assert.False(game.Has<SelectChannelPanel>());
    });

    [Fact]
    public Task The_switch_panel_asks_for_another_channel() => Journey.InTown(game =>
    {
        // No channel has the id -1, so the value can become 2 only through a request.
        var asked = -1;
        game.Server.Override(TCPCommand.CHANNEL_SWITCH, (_, packet) => asked = packet.ReadInt());
        UIMainManager.Instance.SwitchChannelPanelCreate();
        for (var id = 0; id < 3; id++)
        {
            GameScene.InvokeGameSceneEvent(GameSceneEvent.EVENT_CHANGE_CHANNEL_SLOT, new ChannelInfo { channelId = id }, id > 0);
        }

        // Enter takes the marked channel, as the OK button does.
        game.Click(Language.Format(LoginTexts.ChannelName, 3)).Pass(0.3).Press(KeyCode.Return).UntilGone<SwitchChannel>().Until(() => asked == 2);
        Assert.Equal(2, Config.jSONConfig.lastLoginChannel);
    });

    [Fact]
    public Task An_action_list_holds_the_player_still() => Journey.InTown(game =>
    {
        var start = game.Position;
        UIMainManager.Instance.PopupArrayActionsPanelCreate([() => { }], ["Wave"]);
        // The same half second on D is tried with the popup open and after Cancel, so the popup
        // alone accounts for the difference.
        Assert.Equal(start, game.Step(2).Hold(KeyCode.D, 0.5).Position);
        Assert.NotEqual(start, game.Click(UITexts.Cancel).Step(2).Hold(KeyCode.D, 0.5).Position);

        // A hold that the answer takes outlasts the popup.
        UIMainManager.Instance.PopupArrayActionsPanelCreate([() => { }], ["Wave"], () => Player.MovementControllerSelfPlayer(false));
        game.Step(2).Click(UITexts.Cancel).UntilGone<PopupArrayActionsPanel>().Step(2);
        Assert.False(Player.SelfPlayer!.IsMovementControllerEnabled);
    });
}

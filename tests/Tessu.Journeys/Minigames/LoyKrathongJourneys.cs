/*
 * Floats a krathong from the town's pier in a single journey, checking stage by stage whether
 * movement is locked and which packets the server has received so far.
 */
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Minigames;

namespace Tessu.Journeys;

public sealed class LoyKrathongJourneys
{
    [Fact]
    public Task A_krathong_floated_from_the_pier_is_told_to_the_server_once_and_the_keys_come_back() => Journey.InTown(game =>
    {
        game.WarpTo(SampleMaps.Town, new Vector2(51, 56)).Until(() => UIMainManager.Instance.mainUI!.fishingSpotNotification.SceneObject.IsActive);
        game.Until(() => game.InReach(UIMainManager.Instance.mainUI!.fishingSpotNotification.Named<Button>("Krathong")), what: "the krathong button");
        game.Screenshot("krathong-prompt");
        // Counted before the click, so that Skip leaves only what this press sends and Single
        // fails on a second emote.
        int emotes = game.Server.Received(TCPCommand.FORCE_EMOTE_USE).Count;
        game.ClickNamed("Krathong").Until(() => MyLoyKrathongBeta.running);
        Assert.True(InputManager.instance!.IsLocked(InputType.MOVEMENT));
        game.Until(() => game.Server.Received(TCPCommand.FORCE_EMOTE_USE).Count > emotes, what: "the emote to reach the server");
        Assert.Equal(MyLoyKrathongBeta.emoteId, game.Server.Received(TCPCommand.FORCE_EMOTE_USE).Skip(emotes).Single().ReadInt());

        // Another press while it floats does nothing; the server hears of it once, a second after the press.
        MyLoyKrathongBeta.PlayAnimation(0);
        game.Pass(0.5).Screenshot("krathong-floating", 0);
        // Half a second in, the event must not have left yet; the next wait gives it two seconds
        // more.
        Assert.Empty(game.Server.Received(TCPCommand.EVENT_LOYKATONG));
        game.Until(() => game.Server.Received(TCPCommand.EVENT_LOYKATONG).Count == 1, seconds: 2).UntilSeen(FestivalModule.Floated);
        Assert.True(InputManager.instance.IsLocked(InputType.MOVEMENT));
        game.Until(() => !MyLoyKrathongBeta.running, seconds: 3);
        Assert.False(InputManager.instance.IsLocked(InputType.MOVEMENT));
        // Counted again once the animation is over, because a second event from the repeated press
        // could arrive after the first was seen.
        Assert.Single(game.Server.Received(TCPCommand.EVENT_LOYKATONG));
    });
}

using Tessu.Net;
using Tessu.Sandbox.Horror;

namespace Tessu.Journeys;

public sealed class HideJourneys
{
    [Fact]
    public Task A_locker_hides_the_player_until_her_breath_gives_her_away() => Journey.InTown(game =>
    {
        game.EnterSchool(HorrorContent.NightSchoolId, InstanceType.SURVIVAL_HORROR).UseInSchool("hall_locker");
        var screen = game.WaitFor(() => HideScreen.instance);
        // Seeded once she is inside, not before: the host's lines type out letter by letter, a longer line in one language than
        // in another, and the petals in the air draw from the same randomness all the while.
        Rng.Seed(19);
        int locker = HideScreen.selfPlayerDecoUid;
        Assert.True(HideScreen.decoHideDict.ContainsKey(locker));
        Assert.False(Interaction.GetInteractable());

        // The prowler's clone is made the first time the check finds it in front of the locker, and shown at the next check.
        game.Until(() => screen.cloneMonsterDict.Count > 0, 60);
        Assert.False(screen.cloneMonsterDict.Values.Single().isShow);
        game.Until(() => screen.cloneMonsterDict.Values.Any(clone => clone is { isShow: true, loadedComplete: true }), 60)
            .Until(() => screen.holdBreathButton.Rect.IsActiveSelf, 60).Screenshot("hide-view");
        Assert.Equal(2, screen.point);

        // Every tap before a ring has come is a miss; the fourth in a row gives her away.
        for (var tap = 0; tap < 4 && screen.OrNull() is not null; tap++)
        {
            game.ClickNamed("HoldBreath");
        }

        // Her screen has gone by the time the server ends the hide, which the game logs each time she comes out.
        game.ExpectError(HideScreen.NoScreenLog).UntilSeen(HorrorTexts.MonsterAttacked).UntilGone<HideScreen>().Until(() => !HideScreen.decoHideDict.ContainsKey(locker));
        game.Until(() => game.Server.Received(TCPCommand.DECORATION_INTERACTION).Any(packet => packet.ReadInt() == locker && packet.ReadByte() == 0),
            what: "the way out of the locker to reach the server");
        Assert.True(Interaction.GetInteractable());
    });

    [Fact]
    public Task The_player_comes_out_of_a_locker_by_its_button() => Journey.InTown(game =>
    {
        game.EnterSchool(HorrorContent.OldAnnexId, InstanceType.SURVIVAL_HORROR_2).UseInSchool("hall_locker");
        var screen = game.WaitFor(() => HideScreen.instance);
        game.Until(() => screen.backGround.Sprite is not null).KeyDown(KeyCode.D).Pass(0.5).KeyUp(KeyCode.D);
        Assert.NotEqual(Vector2.Zero, screen.anchoredPosition);

        // A desktop player steers with the keys, so no stick stands in the corner of the view.
        Assert.False(screen.hideScreenJoy.Rect.IsActive);
        game.ExpectError(HideScreen.NoScreenLog).ClickNamed("LeaveHide").UntilGone<HideScreen>().Until(() => HideScreen.decoHideDict.Count == 0);
    });
}

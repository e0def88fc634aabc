/*
 * Opens the fair's games through UIMainManager or their own Create, starts a round and plays it by
 * calling the button handlers. Time is moved by hand, so a test can act in the gap where a button
 * is ready again but the last hit is still playing out. Each game keeps itself in a static
 * instance, and Dispose has to clear those before the rig goes, or the next test would be handed
 * the old window.
 */
using Tessu.Client.Tests.UI;
using Tessu.Minigames;
using Tessu.UI;

namespace Tessu.Client.Tests.Minigames;

/// <summary>The fair's arcade games end their round once and score each target once, on windows whose pictures never come.</summary>
public sealed class ArcadeGameTests : HubRig
{
    [Fact]
    public void A_score_after_time_is_up_changes_nothing()
    {
        var cans = UIMainManager.Instance.OnPopupArcade<CanShootingGame>();
        host.Step();
        cans.GameStart();
        // Setting the timer to zero ends the round at once, with no frame in between. The three
        // scores that follow must then count for nothing.
        cans.TimerValue = 0;
        Assert.True(cans.hasEnded);
        Assert.False(cans.playable);

        cans.AddScore();
        cans.AddScore();
        cans.AddScore();
        Assert.Equal(0, cans.score);
        Assert.False(cans.isWin);
    }

    [Fact]
    public void A_can_that_was_hit_is_not_hit_again_while_it_falls()
    {
        var cans = UIMainManager.Instance.OnPopupArcade<CanShootingGame>();
        host.Step();
        cans.GameStart();
        cans.aim.IsOn = false;
        // The target is laid exactly on the can, so both shots are hits by position and only the
        // can's own state can keep the second from scoring.
        cans.target.Rect.AnchoredPosition = cans.can1.Rect.AnchoredPosition;
        cans.OnShootButton();
        host.Run(0.42);
        // The two checks prove that the moment is right: the button takes a shot again while the
        // fallen can still exists. Without them the second shot might be ignored for another
        // reason.
        Assert.True(cans.shootButton.Interactable);
        Assert.False(cans.can1.IsDestroyed);

        cans.OnShootButton();
        Assert.Equal(1, cans.score);
        Assert.Equal(3, cans.ammo);
    }

    [Fact]
    public void A_burst_balloon_takes_no_second_dart()
    {
        var darts = UIMainManager.Instance.OnPopupArcade<BalloonDartsGame>();
        host.Step();
        darts.GameStart();
        darts.aim.IsOn = false;
        // Ten units off the balloon's own position both ways, so a hit does not depend on perfect
        // aim.
        darts.target.Rect.AnchoredPosition = darts.balloon.Rect.AnchoredPosition + new Vector2(10, 10);
        darts.OnShootButton();
        host.Run(0.42);
        darts.OnShootButton();

        Assert.Equal(1, darts.score);
        Assert.Equal(8, darts.ammo);
    }

    [Fact]
    public void A_press_while_the_ball_is_in_the_air_kicks_no_second_ball()
    {
        var kick = UIMainManager.Instance.OnPopupArcade<BallKickingGame>();
        host.Step();
        kick.GameStart();
        kick.OnPressKickButton();
        host.Run(0.2);
        kick.OnReleaseKickButton();
        // The ball is spent on release, not on press, and the button stays locked while it flies.
        Assert.Equal(4, kick.ballAmount);
        Assert.False(kick.kickButton.Interactable);

        // Pressed and let go while it flies, and let go again once it is back: neither kicks.
        kick.OnPressKickButton();
        kick.OnReleaseKickButton();
        host.Run(5);
        Assert.True(kick.kickButton.Interactable);
        // A release with no new press before it. The earlier press fell in the flight and must not
        // be remembered.
        kick.OnReleaseKickButton();
        Assert.Equal(4, kick.ballAmount);
    }

    /// <summary>
    /// Edges that only touch do not count: 89 across leaves a strip one unit wide, 90 leaves none.
    /// The last case moves both ways at once and still shares a corner.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(89, 0, true)]
    [InlineData(90, 0, false)]
    [InlineData(0, -130, false)]
    [InlineData(-89, -99, true)]
    public void Two_pieces_overlap_only_with_some_area_in_common(float x, float y, bool overlap)
    {
        var cans = UIMainManager.Instance.OnPopupArcade<CanShootingGame>();
        host.Step();
        var (a, b) = (cans.can1, cans.can2);
        b.Rect.AnchoredPosition = a.Rect.AnchoredPosition + new Vector2(x, y);
        Assert.Equal(overlap, ArcadeGame.rectOverlaps(a, b));
    }

    [Fact]
    public void A_second_start_of_a_game_that_is_open_keeps_its_station()
    {
        var first = BallKickingGame.Create(5);
        var second = BallKickingGame.Create(6);
        // Create returns the open game instead of making another, and the station number 6 is
        // dropped, so the running round stays with station 5.
        Assert.Same(first, second);
        Assert.Equal(5, second.decoUid);
    }

    public override void Dispose()
    {
        // DestroyNow takes effect at once rather than at the end of a frame. The loop below then
        // picks up games that still hang under the UI.
        CanShootingGame.instance?.SceneObject.DestroyNow();
        BalloonDartsGame.instance?.SceneObject.DestroyNow();
        BallKickingGame.instance?.SceneObject.DestroyNow();
        foreach (var game in UIMainManager.Instance.SceneObject.GetComponentsInChildren<ArcadeGame>())
        {
            game.SceneObject.DestroyNow();
        }

        base.Dispose();
    }
}

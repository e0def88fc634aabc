using Tessu.Net;

namespace Tessu.Journeys;

public sealed class ArcadeJourneys
{
    [Fact]
    public Task The_cans_fall_one_shot_each_and_three_win() => Journey.InTown(game =>
    {
        game.EnterSchool(Tessu.Sandbox.Horror.HorrorContent.NightSchoolId, InstanceType.SURVIVAL_HORROR).UseInSchool("fair_cans");
        var cans = game.WaitFor(() => CanShootingGame.instance);
        game.Until(() => cans.magazineList.Count == 5).Click(ArcadeTexts.Confirm).Until(() => cans.playable).Pass(1.2);
        Assert.Equal("118", cans.timer.Text);

        foreach (var can in new[] { cans.can1, cans.can2, cans.can3 })
        {
            game.ShootWhenOver(cans.target, cans.aim, can, cans.shootButton);
            if (can == cans.can1)
            {
                game.Screenshot("arcade-cans", 0.2);
                // The gun's flash shows in the drawn frame while it lasts, and is gone from it after.
                var flash = cans.pop.Rect.ScreenRect;
                var lit = game.DrawnPixels(flash);
                Assert.True(Game.Change(lit, game.Pass(CanShootingGame.FlashSeconds).DrawnPixels(flash)) >= 6, "The gun does not flash");
            }
        }

        // The gun's flash passes and leaves Shoot dim: the round is over.
        game.Until(() => cans.gameOver.Rect.IsActiveSelf).UntilSeen(ArcadeTexts.Won).Pass(CanShootingGame.FlashSeconds + 0.1).Screenshot("arcade-cans-won");
        Assert.Equal(2, cans.ammo);
        Assert.False(cans.shootButton.Interactable);
        // The round's end goes to the server as it comes, and reaches it in its own time: it is waited for, not timed.
        game.Until(() => game.Server.Received(TCPCommand.PUZZLE_FINISH).Count > 0, what: "the win at the server");
        // Enter takes the round's end, its one answer.
        game.Until(() => game.Find<CanShootingGame>().gameOverButton.Rect.IsActive).Pass(0.3).Press(KeyCode.Return).UntilGone<CanShootingGame>().Pass(0.3);
        Assert.Single(game.Server.Received(TCPCommand.PUZZLE_FINISH));
        Assert.Empty(game.Server.Received(TCPCommand.PUZZLE_STOP));
    });

    [Fact]
    public Task The_balloons_burst_under_the_darts_and_a_spent_quiver_loses() => Journey.InTown(game =>
    {
        game.EnterSchool(Tessu.Sandbox.Horror.HorrorContent.OldAnnexId, InstanceType.SURVIVAL_HORROR_2).UseFrom("fair_darts", new(16, 20.5f), new(17.5f, 21));
        var darts = game.WaitFor(() => BalloonDartsGame.instance);
        game.Until(() => darts.magazineList.Count == 10).Click(ArcadeTexts.Confirm).Until(() => darts.balloon.Rect.IsActiveSelf);

        for (var burst = 1; burst <= 3; burst++)
        {
            game.ShootWhenOver(darts.target, darts.aim, darts.balloon, darts.shootButton).Until(() => darts.score == burst);
            game.Until(() => darts.balloon.Sprite == darts.balloonImage.Sprite);
            if (burst == 2)
            {
                game.Screenshot("arcade-darts", 0.1);
            }
        }

        // The rest go wide: the last dart spent short of four balloons loses.
        while (darts.ammo > 0)
        {
            game.MissWhenOff(darts.target, darts.aim, darts.balloon, darts.shootButton);
        }

        game.Until(() => darts.gameOver.Rect.IsActiveSelf).UntilSeen(ArcadeTexts.Lost).Pass(BalloonDartsGame.ThrowSeconds + 0.1).Screenshot("arcade-darts-lost");
        Assert.False(darts.shootButton.Interactable);
        game.Until(() => game.Server.Received(TCPCommand.PUZZLE_STOP).Count > 0, what: "the loss at the server");
        Assert.Single(game.Server.Received(TCPCommand.PUZZLE_STOP));
        game.ClickNamed("ArcadeOver").UntilGone<BalloonDartsGame>().Until(() => game.Server.Received(TCPCommand.PUZZLE_STOP).Count == 2);
        Assert.Empty(game.Server.Received(TCPCommand.PUZZLE_FINISH));
    });

    [Fact]
    public Task The_ball_is_kicked_into_three_holes() => Journey.InTown(game =>
    {
        game.EnterSchool(Tessu.Sandbox.Horror.HorrorContent.NightSchoolId, InstanceType.SURVIVAL_HORROR).UseFrom("fair_kick", new(13, 20.6f), new(8.5f, 20.5f));
        var kick = game.WaitFor(() => BallKickingGame.instance);
        game.Until(() => kick.magazineList.Count == 5).Click(ArcadeTexts.Confirm).Until(() => kick.playable);

        foreach (var hole in new[] { kick.hole1, kick.hole2, kick.hole3 })
        {
            if (!hole.Rect.IsActiveSelf)
            {
                continue;
            }

            int before = kick.score;
            game.KickInto(kick, hole).Until(() => kick.score > before || kick.OrNull() is null || !kick.playable);
            if (before == 0)
            {
                game.Screenshot("arcade-kick", 0.1);
            }
        }

        game.Until(() => kick.gameOver.Rect.IsActiveSelf).UntilSeen(ArcadeTexts.Won).Pass(0.3).Screenshot("arcade-kick-won");
        Assert.False(kick.kickButton.Interactable);
        game.Until(() => game.Server.Received(TCPCommand.PUZZLE_FINISH).Count > 0, what: "the win at the server");
        Assert.Single(game.Server.Received(TCPCommand.PUZZLE_FINISH));
        game.ClickNamed("ArcadeOver").UntilGone<BallKickingGame>().Pass(0.3);
        Assert.Empty(game.Server.Received(TCPCommand.PUZZLE_STOP));
    });
}

public static class ArcadeActions
{
    /// <summary>Long enough after the last press for the next not to count as a double click, which the harness would wait out.</summary>
    private const double ClickGap = 0.5;

    private static bool Overlaps(Vector2 at, Vector2 size, Widget other) =>
        at.X < other.Rect.AnchoredPosition.X + other.Rect.Size.X && other.Rect.AnchoredPosition.X < at.X + size.X
        && at.Y < other.Rect.AnchoredPosition.Y + other.Rect.Size.Y && other.Rect.AnchoredPosition.Y < at.Y + size.Y;

    extension(Game game)
    {
        /// <summary>Walks a way of waypoints, the last toward the station itself until it is within reach, and uses it.</summary>
        public Game UseFrom(string name, params Vector2[] way)
        {
            var station = game.WaitFor(() => Decoration.FindDecorationRefName(name)?.FirstOrDefault(deco => deco.interactable));
            foreach (var point in way)
            {
                game.WalkTo(point, point == way[^1] ? () => Interaction.CheckUnitTriggerInRange(station) : null);
            }

            return game.Until(() => Targetting.SoftTargetUnit == station).Press(KeyCode.E);
        }

        /// <summary>Presses the button when the sweeping aim is about to lie well over a target.</summary>
        public Game ShootWhenOver(Widget aimImage, ArcadeAim aim, Widget target, Button button)
        {
            var size = aimImage.Rect.Size;
            return game.Pass(ClickGap).Until(() => button.Interactable
                && Overlaps(aim.PositionIn(0.04f), size, target) && Overlaps(aim.PositionIn(0.1f), size, target), 30).Click(button);
        }

        /// <summary>Presses the button when the aim is well away from the target.</summary>
        public Game MissWhenOff(Widget aimImage, ArcadeAim aim, Widget target, Button button)
        {
            var size = aimImage.Rect.Size * 2;
            return game.Pass(ClickGap).Until(() => button.Interactable && !Overlaps(aim.PositionIn(0.04f) - (size / 4), size, target)
                && !Overlaps(aim.PositionIn(0.1f) - (size / 4), size, target), 30).Click(button);
        }

        /// <summary>Drags the ball under a hole, then holds the kick until the gauge gives the height of the hole.</summary>
        public Game KickInto(BallKickingGame kick, Widget hole)
        {
            float scale = kick.ball.Rect.ScreenRect.Width / BallKickingGame.BallSize;
            var ballAt = kick.ball.Rect.ScreenRect.Center;
            float shift = (hole.Rect.AnchoredPosition.X + ((BallKickingGame.HoleSize - BallKickingGame.BallSize) / 2) - kick.ball.Rect.AnchoredPosition.X) * scale;
            game.Pass(ClickGap).Drag(ballAt, ballAt + new Vector2(shift, 0)).Pass(0.1);
            float wanted = (hole.Rect.AnchoredPosition.Y + 20) / kick.endpoint.Rect.AnchoredPosition.Y;
            return game.MoveMouse(kick.kickButton.Rect.ScreenRect.Center).KeyDown(KeyCode.Mouse0).Until(() => kick.charge >= wanted - 0.01f, 10)
                .KeyUp(KeyCode.Mouse0).Until(() => kick.kickButton.Interactable || kick.hasEnded);
        }
    }
}

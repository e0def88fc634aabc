using Tessu.Net;
using Tessu.Sandbox.Horror;

namespace Tessu.Journeys;

public sealed class LockJourneys
{
    [Fact]
    public Task The_cabinet_keeps_its_free_pins_and_opens_when_the_last_one_is_picked() => Journey.InTown(game =>
    {
        game.EnterSchool(HorrorContent.OldAnnexId, InstanceType.SURVIVAL_HORROR_2).UseInSchool("locked_cabinet");
        var cabinet = game.WaitFor(() => LockPick.instance);
        game.Until(() => cabinet.resource_loaded && cabinet.pinTumblerAnimators.Count == 3);
        Assert.Equal(0, cabinet.current_pin);

        game.Click(cabinet.lockpickStartButton).Until(() => cabinet.isLockpicking);
        game.PickOnTheArc(cabinet).Until(() => cabinet.current_pin == 1);
        Assert.False(cabinet.pinLocks[0]);

        // A miss locks the previous pin again.
        game.PickOffTheArc(cabinet).Until(() => cabinet.current_pin == 0 && cabinet.pinLocks[0]);
        game.PickOnTheArc(cabinet).Until(() => cabinet.current_pin == 1).Screenshot("locked-cabinet");
        game.ClickNamed("PuzzleClose").UntilGone<LockPick>().Until(() => game.Server.Received(TCPCommand.PUZZLE_STOP).Count > 0);
        var stop = game.Server.Received(TCPCommand.PUZZLE_STOP).Last();
        stop.ReadInt();
        Assert.Contains("\"lockCount\":3,\"time_limit\":0,\"current_locks\":[false,true,true]", stop.ReadString(), StringComparison.Ordinal);

        // The school gives the time limit back; the highest free pin is current again.
        game.UseInSchool("locked_cabinet");
        cabinet = game.WaitFor(() => LockPick.instance);
        game.Until(() => cabinet.resource_loaded && cabinet.pinTumblerAnimators.Count == 3);
        Assert.Equal(SchoolStations.CabinetSeconds, cabinet.maxTime);
        Assert.Equal([false, true, true], cabinet.pinLocks);
        game.Click(cabinet.lockpickStartButton).Until(() => cabinet.isLockpicking);
        for (var pin = 0; pin < 3; pin++)
        {
            int current = cabinet.current_pin;
            if (pin == 2)
            {
                game.Until(() => cabinet.alert_arrow.Rect.IsActiveSelf).Screenshot("locked-cabinet-on-the-arc", 0);
            }

            game.PickOnTheArc(cabinet).Until(() => cabinet.OrNull() is null || cabinet.current_pin == current + 1);
        }

        game.UntilGone<LockPick>().Until(() => DocumentScreen.instance is not null).Screenshot("locked-cabinet-clue");
        Assert.Single(game.Server.Received(TCPCommand.PUZZLE_FINISH));
        Assert.Single(game.Server.Received(TCPCommand.PUZZLE_STOP));
    });
}

public static class LockActions
{
    private const float Margin = 12;

    /// <summary>Long enough after the last press for the next not to count as a double click, which the harness would wait out while the arrow moves on.</summary>
    private const double ClickGap = 0.5;

    extension(Game game)
    {
        /// <summary>Presses the pick while the arrow is well inside the arc.</summary>
        public Game PickOnTheArc(LockPick cabinet) => game.Pass(ClickGap)
            .Until(() => cabinet.startAngle + Margin < cabinet.angle && cabinet.angle < cabinet.endAngle - Margin, 30)
            .Click(cabinet.lockpickStartButton);

        /// <summary>Presses the pick while the arrow is well away from the arc.</summary>
        public Game PickOffTheArc(LockPick cabinet) => game.Pass(ClickGap)
            .Until(() => cabinet.angle < cabinet.startAngle - (2 * Margin) || cabinet.angle > cabinet.endAngle + (2 * Margin), 30)
            .Click(cabinet.lockpickStartButton);
    }
}

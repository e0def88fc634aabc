namespace Tessu.Journeys;

/// <summary>How the harness tells a journey that is only slow from one that has stopped.</summary>
public sealed class WatchdogJourneys
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    [Fact]
    public Task A_journey_slower_than_the_patience_plays_on_while_its_frames_move_on() => Journey.BeforeLaunch(game =>
    {
        // Every frame takes a tenth of a second of real time, as on a machine that is far too busy: forty seconds in all.
        var frames = 0;
        game.Until(() =>
        {
            Thread.Sleep(100);
            return ++frames == 400;
        }, seconds: 10, what: "the slow frames to end");
    }, Patience);

    [Fact]
    public async Task A_journey_that_stops_is_killed_and_tells_where_it_stood()
    {
        var failure = await Assert.ThrowsAnyAsync<Xunit.Sdk.XunitException>(() => Journey.BeforeLaunch(game =>
        {
            // It drives no handler, and leaves its record now, since it is not let finish.
            DrivenCommands.Save(nameof(A_journey_that_stops_is_killed_and_tells_where_it_stood), [], []);
            Log.Info("The lamp went out.");
            game.Step(3).Until(() =>
            {
                Thread.Sleep(Timeout.Infinite);
                return true;
            }, what: "the lamp to be lit");
        }, Patience));

        Assert.Contains("The journey hung: it played no frame for 15 s.", failure.Message);
        Assert.Contains("It stood at frame 3 of game time, in its step 1 of 1, between frames, waiting for: the lamp to be lit.", failure.Message);
        Assert.Contains("[Info] The lamp went out.", failure.Message);
    }
}

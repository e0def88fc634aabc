/*
 * Checks timers and frame listeners on a headless host whose frames the tests run by hand.
 * Listeners are called through a scene object named "Time Update Dispatcher", and the tests look
 * it up by name to see that it is gone once the last timer or listener has ended.
 */
using Tessu.Core;
using Timer = Tessu.Core.TimeUpdateDispatcher.Timer;

namespace Tessu.Client.Tests.Core;

public sealed class TimerTests : SettingsRig
{
    [Fact]
    public void A_late_frame_fires_once_and_the_timer_keeps_its_phase()
    {
        var (calls, start) = (0, Clock.Time);
        var timer = new Timer("test", start - 2.5f, 1, -1, () => calls++);
        // The timer is 2.5 intervals late. It calls once and moves its start on by two whole
        // intervals, to 0.5 s before the test began, so the next call is due 0.5 s after it.
        Host.Run(0.4);
        Assert.Equal(1, calls);
        Assert.Equal(start - 0.5f, timer.Begin, 0.001f);
        Host.Run(0.2);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void A_counted_timer_survives_failures_and_has_stopped_by_its_last_call()
    {
        List<bool> running = [];
        Timer? timer = null;
        timer = new Timer("the caller", 0, 3, () =>
        {
            running.Add(timer!.Running);
            // A throwing callback is logged under the timer's name and does not use up the
            // remaining calls.
            throw new InvalidOperationException();
        });
        Host.Step(10);
        Assert.Equal([true, true, false], running);
        Assert.Contains("the caller", Host.Errors);
        Assert.Null(Scene.Find("Time Update Dispatcher"));
    }

    [Fact]
    public void Listeners_run_in_order_and_changes_made_during_a_frame_count_from_the_next()
    {
        List<string> calls = [];
        UpdateEvent? third = null;
        UpdateEvent late = (_, _) => calls.Add("late");
        UpdateEvent first = (_, _) =>
        {
            calls.Add("first");
            TimeUpdateDispatcher.RemoveUpdateEvent(third);
            TimeUpdateDispatcher.AddUpdateEvent(late);
        };
        UpdateEvent second = (_, _) => calls.Add("second");
        third = (_, _) => calls.Add("third");
        foreach (var listener in new[] { first, second, third })
        {
            TimeUpdateDispatcher.AddUpdateEvent(listener);
        }

        Host.Step();
        Host.Step();
        TimeUpdateDispatcher.AddUpdateEvent(second);
        Host.Step();
        // The third listener still runs in the frame that removes it, and the late one waits for
        // the second frame. Adding a listener again does not double it but moves it to the end,
        // which is why second comes last in the third frame.
        Assert.Equal(["first", "second", "third", "first", "second", "late", "first", "late", "second"], calls);

        foreach (var listener in new[] { first, second, late })
        {
            TimeUpdateDispatcher.RemoveUpdateEvent(listener);
        }

        Host.Step();
        Assert.Null(Scene.Find("Time Update Dispatcher"));
    }
}

using Tessu.Engine.Tests.Scenes;

namespace Tessu.Engine.Tests.Routines;

public sealed class RoutineTests : SceneTest
{
    private readonly Probe owner;

    public RoutineTests() => owner = SceneObject.Create<Probe>();

    [Fact]
    public void Each_wait_ends_in_its_frame()
    {
        Clock.TimeScale = 0.5f;
        owner.StartRoutine(Steps(
            Wait.NextFrame,
            Wait.Seconds(0),
            Wait.Seconds(0.1f),
            Wait.RealSeconds(0.1f),
            Wait.Until(() => true),
            Wait.While(() => Clock.FrameCount < 20),
            Wait.EndOfFrame));
        AssertHeard("0");

        Host.Step(30);
        AssertHeard("1 2 12 17 17 20 20 finally");
    }

    [Fact]
    public void Nested_steps_begin_at_once_and_hand_back_in_the_same_frame()
    {
        var other = owner.StartRoutine(Steps(Wait.Seconds(0.1f)));
        owner.StartRoutine(Steps(Wait.For(Steps(Wait.NextFrame)), Wait.For(other)));
        AssertHeard("0 0 0");

        Host.Step(9);
        AssertHeard("1 finally 1 5 finally 5 finally");
    }

    [Theory]
    [InlineData("stopped", "0")]
    [InlineData("deactivated", "0 call")]
    [InlineData("destroyed", "0")]
    [InlineData("disabled", "0 1 finally call")]
    public void What_ends_a_routine_skips_its_finally_and_calls_outlast_deactivation(string fate, string expected)
    {
        var routine = owner.StartRoutine(Steps(Wait.NextFrame));
        var call = owner.CallAfter(0.1f, () => Heard.Add("call"));
        Action end = fate switch
        {
            "stopped" => (Action)routine.Stop + call.Stop,
            "deactivated" => () => owner.SceneObject.SetActive(false),
            "destroyed" => owner.DestroyComponentNow,
            _ => () => owner.Enabled = false,
        };
        end();
        Host.Run(1);
        AssertHeard(expected);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void A_failing_routine_ends_alone()
    {
        ExpectedErrors = 1;
        owner.StartRoutine(Steps(Wait.NextFrame, Wait.Until(() => throw new InvalidOperationException())));
        owner.StartRoutine(Steps(Wait.NextFrame, Wait.NextFrame));
        Host.Step(3);
        AssertHeard("0 0 1 1 2 finally");
    }

    [Fact]
    public void A_repeating_call_keeps_its_phase_and_can_cancel_itself()
    {
        owner.CallEvery(0.02f, 0.05f, () =>
        {
            Heard.Add($"{Clock.FrameCount}");
            if (Heard.Count == 5)
            {
                owner.CancelCalls();
            }
        });
        Host.Run(1);
        AssertHeard("1 4 6 9 11");
    }

    [Fact]
    public void An_await_resumes_on_the_main_thread_and_its_failure_is_logged()
    {
        ExpectedErrors = 1;
        Work().Forget();
        Host.RunUntil(() => Host.Errors.Length > 0);
        AssertHeard("False True");

        async Task Work()
        {
            Heard.Add($"{await Background.Run(() => MainThread.IsCurrent)}");
            await MainThread.Delay(1);
            Heard.Add($"{MainThread.IsCurrent && Clock.RealTime >= 1}");
            throw new InvalidOperationException();
        }
    }

    [Fact]
    public void Work_posted_after_the_engine_stops_runs_in_no_later_start()
    {
        Host.Dispose();
        Assert.False(MainThread.IsCurrent);
        MainThread.Post(() => Heard.Add("posted"));

        using var next = new Tessu.Engine.Platform.HeadlessHost();
        next.Step();
        AssertHeard("");
    }

    [Fact]
    public void Background_work_is_waited_for_however_slow_the_machine_and_is_over_when_the_engine_stops()
    {
        // A read that takes longer in real time than the test lets the clock run: the clock waits for it.
        var read = Background.Run(() =>
        {
            Thread.Sleep(1200);
            Heard.Add("read");
        });
        Host.RunUntil(() => read.IsCompleted, seconds: 0.01);

        using var release = new ManualResetEventSlim();
        var slow = Background.Run(() =>
        {
            release.Wait();
            Heard.Add("finished");
        });
        _ = Task.Delay(300).ContinueWith(_ => release.Set(), TaskScheduler.Default);
        Host.Dispose();
        Assert.True(slow.IsCompleted);
        Assert.False(Background.IsBusy);
        AssertHeard("read finished");
    }

    [Fact]
    public void Work_that_ends_as_it_is_awaited_is_not_over_for_the_clock_until_the_rest_of_the_await_is_queued()
    {
        // Ended between the await's look at it and the hand-over of the rest, as when the main thread is held up just then, on a
        // machine whose workers are all busy: the clock must not run on while the rest is waiting for a worker.
        var read = Background.Run(() => { });
        SpinWait.SpinUntil(() => read.IsCompleted);
        using (HoldWorkers())
        {
            read.OnMainThread().UnsafeOnCompleted(() => Heard.Add("read"));
            Host.RunUntil(() => Heard.Count > 0, seconds: 0);
        }

        AssertHeard("read");
    }

    /// <summary>Keeps every worker of the thread pool waiting until disposed.</summary>
    private static IDisposable HoldWorkers()
    {
        var release = new ManualResetEventSlim();
        // Up to the pool's minimum, workers are added at once; past it, only after a wait far longer than the test's frames.
        ThreadPool.GetMinThreads(out var least, out _);
        var count = Math.Max(least, ThreadPool.ThreadCount);
        using var started = new CountdownEvent(count);
        for (var i = 0; i < count; i++)
        {
            ThreadPool.UnsafeQueueUserWorkItem(
                _ =>
                {
                    started.Signal();
                    release.Wait();
                },
                null);
        }

        Assert.True(started.Wait(TimeSpan.FromSeconds(30)));
        return new Release(release);
    }

    /// <summary>
    /// Lets the held workers go by setting their event, never by disposing it: a worker that has signalled may not have reached
    /// its wait yet, and a wait on a disposed event throws on the pool's thread, which ends the process.
    /// </summary>
    private sealed class Release(ManualResetEventSlim release) : IDisposable
    {
        public void Dispose() => release.Set();
    }

    /// <summary>Is heard, by frame number, at its start and after each wait.</summary>
    private IEnumerator<Wait> Steps(params Wait[] waits)
    {
        try
        {
            Heard.Add($"{Clock.FrameCount}");
            foreach (var wait in waits)
            {
                yield return wait;
                Heard.Add($"{Clock.FrameCount}");
            }
        }
        finally
        {
            Heard.Add("finally");
        }
    }
}

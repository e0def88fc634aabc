/*
 * Steps an iterator of waits from one pause to the next. Resume asks IsDue whether the stored wait
 * is over, then Advance moves the iterator until BeginWait stores a wait to pause on or the last
 * steps end. Nested steps share the handle: their callers sit on a stack, and the current iterator
 * is null once the routine has ended.
 */
namespace Tessu.Engine.Routines;

/// <summary>The handle of a running iterator.</summary>
public sealed class Routine
{
    private readonly Component host;
    private IEnumerator<Wait>? steps;
    private Stack<IEnumerator<Wait>>? callers;
    private Wait waiting;
    private double due;
    private int waitingSince;

    internal Routine(Component host, IEnumerator<Wait> steps, bool isCall) => (this.host, this.steps, IsCall) = (host, steps, isCall);

    public bool IsRunning => steps is not null;

    internal bool IsCall { get; }

    /// <summary>Ends the routine where it stands, without running its <c>finally</c> blocks.</summary>
    public void Stop()
    {
        steps = null;
        callers = null;
        waiting = default;
        host.Forget(this);
    }

    /// <summary>Runs on to the next wait if the present one is over at this point of the frame; always, without a point.</summary>
    internal void Resume(ResumePoint? point)
    {
        try
        {
            if (point is null || IsDue(point.Value))
            {
                Advance();
            }
        }
        catch (Exception failure)
        {
            // A failure in nested steps ends their callers too and is not thrown into them.
            Stop();
            Log.Error($"A routine of {host} failed: {failure}");
        }
    }

    /// <summary>
    /// End-of-frame and fixed-step waits match only their own point. The rest go on at Update, and
    /// not in the frame that began them: a wait begun in frame 7 is first checked in frame 8.
    /// </summary>
    private bool IsDue(ResumePoint point) => waiting.Kind switch
    {
        WaitKind.EndOfFrame => point == ResumePoint.EndOfFrame,
        WaitKind.FixedStep => point == ResumePoint.FixedStep,
        _ when point != ResumePoint.Update || waitingSince == Clock.FrameCount => false,
        WaitKind.GameTime => Clock.PreciseTime + Clock.Tolerance >= due,
        WaitKind.RealTime => Clock.RealTime + Clock.Tolerance >= due,
        WaitKind.Condition => ((Func<bool>)waiting.Target!)(),
        _ => true,
    };

    private void Advance()
    {
        while (steps is { } current)
        {
            var hasMore = current.MoveNext();
            // The steps may have stopped this routine while they ran; without this check, nested
            // steps yielded afterwards would set it running again.
            if (!IsRunning)
            {
                return;
            }

            if (!hasMore)
            {
                ReturnToCaller();
            }
            else if (BeginWait(current.Current))
            {
                return;
            }
        }
    }

    private void ReturnToCaller()
    {
        if (callers is { Count: > 0 })
        {
            steps = callers.Pop();
        }
        else
        {
            Stop();
        }
    }

    /// <summary>False when there is nothing to wait for.</summary>
    private bool BeginWait(Wait wait)
    {
        switch (wait.Target)
        {
            case IEnumerator<Wait> nested:
                (callers ??= []).Push(steps!);
                steps = nested;
                return false;
            case Func<bool> condition when condition():
                return false;
            default:
                waiting = wait;
                waitingSince = Clock.FrameCount;
                // NaN counts as 0, since no clock reading compares as at or past NaN and the wait
                // would never end.
                due = (wait.Kind == WaitKind.RealTime ? Clock.RealTime : Clock.PreciseTime)
                    + (float.IsNaN(wait.Duration) ? 0 : wait.Duration);
                return true;
        }
    }
}

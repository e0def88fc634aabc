namespace Tessu.Engine.Tweens;

/// <summary>
/// A change over game time. It plays from the moment it is made, unless it is put into a <see cref="Sequence"/>, and
/// reads its start value when it first moves. Set it up with the methods of <see cref="TweenSettings"/>.
/// </summary>
public abstract partial class Tween
{
    // Frame times add up with rounding; without this a tween of exactly ten frames could take eleven.
    private const double Slack = 1e-6;

    // A very short endless tween would otherwise replay thousands of loops in one frame.
    private const int MaxLoopsAtOnce = 100;

    private double elapsed;
    private double loop;
    private bool hasStarted;

    // Counts outside interference, so that a step can tell that one of its callbacks killed, restarted or completed it.
    private int epoch;

    private protected Tween(float duration)
    {
        Duration = Math.Max(duration, 0);
        Register(this);
    }

    /// <summary>The length of one loop in seconds.</summary>
    public float Duration { get; private protected set; }

    /// <summary>The length of all loops, without a delay that runs only once; infinite for an endless tween.</summary>
    public float FullDuration => Loops < 0 ? float.PositiveInfinity : LoopLength * Loops;

    /// <summary>False once it has been killed, which by default happens when it completes.</summary>
    public bool IsActive => !IsKilled && Link is not { IsDestroyed: true };

    public bool IsPlaying => IsActive && !IsComplete && !IsPaused;

    public bool IsComplete { get; private set; }

    internal bool IsKilled { get; private set; }

    internal bool IsPaused { get; private set; }

    internal bool IsNested { get; set; }

    internal Ease Ease { get; set; }

    internal int Loops { get; set; } = 1;

    internal LoopType LoopType { get; set; }

    internal float Delay { get; set; }

    internal float LoopDelay { get; set; }

    internal bool AutoKill { get; set; } = true;

    internal IDestroyable? Link { get; set; }

    internal Action? Started { get; set; }

    internal Action? Updated { get; set; }

    internal Action? LoopCompleted { get; set; }

    internal Action? Completed { get; set; }

    internal Action? Killed { get; set; }

    private protected int Epoch => epoch;

    private float LoopLength => LoopDelay + Duration;

    public void Play() => IsPaused = false;

    public void Pause() => IsPaused = true;

    /// <summary>Puts back the start values and plays again, delay included. A killed tween stays dead.</summary>
    public void Restart()
    {
        if (IsActive)
        {
            Rewind();
            Play();
        }
    }

    /// <summary>Jumps to the end before returning; an endless tween ends its present loop. Only the kill callback always runs.</summary>
    public void Complete(bool withCallbacks = true)
    {
        if (IsActive && !IsComplete)
        {
            epoch++;
            Loops = Loops < 0 ? (int)loop + 1 : Loops;
            MoveTo(FullDuration, withCallbacks);
        }
    }

    /// <summary>Ends it for good: where it stands, or at its end when <paramref name="complete"/> is set.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
        {
            Complete();
        }

        if (!IsKilled)
        {
            IsKilled = true;
            epoch++;
            OnKilled();
            Call(Killed);
        }
    }

    internal void Rewind()
    {
        epoch++;
        if (hasStarted && IsActive)
        {
            Apply(0, withCallbacks: false);
            OnRewound();
        }

        (elapsed, loop, IsComplete) = (0, 0, false);
    }

    /// <summary>Shows the state at a time after the delay, passing through the end of every loop on the way.</summary>
    internal void MoveTo(double time, bool withCallbacks)
    {
        int entered = epoch;
        if (!hasStarted)
        {
            hasStarted = true;
            Call(Started, withCallbacks);
            if (epoch != entered)
            {
                return;
            }

            OnStarting();
        }

        bool ends = time >= FullDuration - Slack;
        double target = ends ? Loops - 1 : LoopLength > 0 ? Math.Floor(time / LoopLength) : loop;
        loop = Math.Clamp(loop, target - MaxLoopsAtOnce, target);
        while (loop < target && epoch == entered)
        {
            EndLoop(withCallbacks);
        }

        if (epoch == entered)
        {
            ShowLoopAt(ends || Duration == 0 ? 1 : (float)((time - loop * LoopLength - LoopDelay) / Duration), withCallbacks);
        }

        if (epoch == entered)
        {
            Call(Updated, withCallbacks);
        }

        if (epoch == entered && ends && !IsComplete)
        {
            Finish(withCallbacks);
        }
    }

    private protected static void Call(Action? callback, bool wanted = true)
    {
        if (wanted && callback != null)
        {
            Log.Guard(callback);
        }
    }

    /// <summary>Runs once, just before the first <see cref="Apply"/>.</summary>
    private protected virtual void OnStarting()
    {
    }

    /// <summary>Runs when it has been put back to its start, to play again.</summary>
    private protected virtual void OnRewound()
    {
    }

    private protected virtual void OnKilled()
    {
    }

    /// <summary>Shows the state at an eased progress, which may lie a little outside 0 to 1.</summary>
    private protected abstract void Apply(float progress, bool withCallbacks);

    private void ShowLoopAt(float progress, bool withCallbacks)
    {
        if (progress >= 0)
        {
            bool backwards = LoopType == LoopType.Yoyo && loop % 2 == 1;
            Apply(Ease.Evaluate(backwards ? 1 - progress : progress), withCallbacks);
        }
    }

    private void EndLoop(bool withCallbacks)
    {
        int entered = epoch;
        ShowLoopAt(1, withCallbacks);
        if (epoch != entered)
        {
            return;
        }

        loop++;
        Call(LoopCompleted, withCallbacks);
        if (epoch == entered && (LoopType == LoopType.Restart || loop % 2 == 0))
        {
            Apply(0, withCallbacks: false);
            OnRewound();
        }
    }

    private void Finish(bool withCallbacks)
    {
        IsComplete = true;
        Call(LoopCompleted, withCallbacks);
        Call(Completed, withCallbacks);

        // Either callback may have restarted it.
        if (IsComplete && AutoKill && !IsNested)
        {
            Kill();
        }
    }
}

namespace Tessu.Engine.Tweens;

/// <summary>Tweens, pauses and callbacks on one time line. Steps at the same time run in the order they were added.</summary>
public sealed class Sequence() : Tween(0)
{
    private const float Slack = 1e-6f;

    private readonly List<Step> steps = [];
    private float lastStart;
    private float position;

    /// <summary>Adds a tween at the end.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Adds a tween that starts together with whatever was added last.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    /// <summary>Adds a tween at a time, with its delay and loops as they stand now. An endless one plays once.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        if (tween.IsNested || tween == this)
        {
            throw new InvalidOperationException("A tween can be in one sequence only.");
        }

        tween.IsNested = true;
        tween.Loops = Math.Max(tween.Loops, 1);
        lastStart = Math.Max(time, 0);
        return Add(new Step(lastStart + tween.Delay, tween.FullDuration, tween, null));
    }

    public Sequence AppendInterval(float seconds)
    {
        lastStart = Duration;
        Duration += Math.Max(seconds, 0);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(lastStart = Duration, callback);

    /// <summary>Adds a callback, which runs once in every forward loop.</summary>
    public Sequence InsertCallback(float time, Action callback) => Add(new Step(Math.Max(time, 0), 0, null, callback));

    private protected override void Apply(float progress, bool withCallbacks)
    {
        float from = position;
        position = Math.Clamp(progress, 0, 1) * Duration;
        if (position < from)
        {
            Retreat(from);
        }
        else if (progress > 0 || withCallbacks)
        {
            Proceed(from, withCallbacks);
        }
    }

    private protected override void OnRewound()
    {
        for (int i = steps.Count - 1; i >= 0; i--)
        {
            steps[i].Reached = false;
            steps[i].Tween?.Rewind();
        }
    }

    private protected override void OnKilled()
    {
        for (int i = 0; i < steps.Count; i++)
        {
            steps[i].Tween?.Kill();
        }
    }

    private Sequence Add(Step step)
    {
        steps.Insert(steps.FindLastIndex(other => other.Start <= step.Start) + 1, step);
        Duration = Math.Max(Duration, step.End);
        return this;
    }

    private void Proceed(float from, bool withCallbacks)
    {
        int entered = Epoch;
        for (int i = 0; i < steps.Count && steps[i].Start <= position + Slack && Epoch == entered; i++)
        {
            var step = steps[i];
            bool isNew = !step.Reached;
            step.Reached = true;
            Call(step.Callback, isNew && withCallbacks);
            if (isNew || from < step.End)
            {
                Show(step, withCallbacks);
            }
        }
    }

    // Last to first, so that of several tweens of one value the earliest has the last word.
    private void Retreat(float from)
    {
        for (int i = steps.Count - 1; i >= 0; i--)
        {
            if (steps[i] is { Reached: true } step && step.Start <= from && position < step.End)
            {
                Show(step, withCallbacks: false);
            }
        }
    }

    private void Show(Step step, bool withCallbacks)
    {
        if (step.Tween is { IsActive: true } tween)
        {
            tween.MoveTo(position >= step.End - Slack ? step.Length : Math.Max(position - step.Start, 0), withCallbacks);
        }
    }

    private sealed record Step(float Start, float Length, Tween? Tween, Action? Callback)
    {
        public float End => Start + Length;

        public bool Reached { get; set; }
    }
}

namespace Tessu.Engine.Routines;

/// <summary>What a routine yields: when it wants to go on.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float duration = 0, object? target = null) => (Kind, Duration, Target) = (kind, duration, target);

    public static Wait NextFrame => default;

    /// <summary>After this frame has been drawn.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    /// <summary>After the next physics step.</summary>
    public static Wait FixedStep => new(WaitKind.FixedStep);

    internal WaitKind Kind { get; }

    internal float Duration { get; }

    internal object? Target { get; }

    /// <summary>Game seconds; zero goes on in the next frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.GameTime, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealTime, seconds);

    /// <summary>Goes straight on when the condition already holds; otherwise it is asked once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, target: condition);

    public static Wait While(Func<bool> condition) => Until(() => !condition());

    /// <summary>Runs other steps as part of this routine, starting now.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(WaitKind.Nested, target: steps);

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    /// <summary>Until the task has ended, however it ends.</summary>
    public static Wait For(Task task) => Until(() => task.IsCompleted);
}

internal enum WaitKind
{
    NextFrame,
    EndOfFrame,
    FixedStep,
    GameTime,
    RealTime,
    Condition,
    Nested,
}

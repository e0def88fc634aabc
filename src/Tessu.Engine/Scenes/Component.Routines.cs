namespace Tessu.Engine.Scenes;

public abstract partial class Component
{
    private List<Routine>? routines;

    /// <summary>Runs the first step now. The routine ends when this component is destroyed or its object deactivated.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Launch(new Routine(this, steps, isCall: false), SceneObject.IsActive);

    public void StopAllRoutines() => StopWhere(isCall: false);

    /// <summary>Calls back once after some game seconds, even if the object is deactivated meanwhile.</summary>
    public Routine CallAfter(float seconds, Action action) => Launch(new Routine(this, Calls(seconds, null, action), isCall: true), true);

    /// <summary>Calls back after <paramref name="delay"/> and then every <paramref name="period"/>, at most once a frame.</summary>
    public Routine CallEvery(float delay, float period, Action action) =>
        Launch(new Routine(this, Calls(delay, period, action), isCall: true), true);

    /// <summary>Stops everything begun by <see cref="CallAfter"/> and <see cref="CallEvery"/>.</summary>
    public void CancelCalls() => StopWhere(isCall: true);

    internal void Forget(Routine routine) => routines?.Remove(routine);

    private static IEnumerator<Wait> Calls(float delay, float? period, Action action)
    {
        var due = Clock.PreciseTime + delay;
        do
        {
            yield return Wait.Seconds((float)(due - Clock.PreciseTime));
            Log.Guard(action);
            due = Math.Max(due + (period ?? 0), Clock.PreciseTime);
        }
        while (period is not null);
    }

    private Routine Launch(Routine routine, bool mayRun)
    {
        if (!mayRun || isTearingDown)
        {
            routine.Stop();
            return routine;
        }

        (routines ??= []).Add(routine);
        RoutineRunner.Begin(routine);
        return routine;
    }

    private void StopWhere(bool isCall)
    {
        for (var i = (routines?.Count ?? 0) - 1; i >= 0; i--)
        {
            if (routines![i].IsCall == isCall)
            {
                routines[i].Stop();
            }
        }
    }
}

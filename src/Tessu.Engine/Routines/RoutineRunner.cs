/*
 * Keeps paused routines in one list and offers them each point of the frame; the routine itself
 * decides whether its wait is over.
 */
namespace Tessu.Engine.Routines;

internal enum ResumePoint
{
    FixedStep,
    Update,
    EndOfFrame,
}

/// <summary>Resumes routines in the order in which they first waited.</summary>
internal static class RoutineRunner
{
    private static readonly List<Routine> Running = [];

    public static void Begin(Routine routine)
    {
        routine.Resume(null);
        if (routine.IsRunning)
        {
            Running.Add(routine);
        }
    }

    public static void Resume(ResumePoint point)
    {
        // The count is taken first, so a routine begun during this pass is appended but not
        // resumed in it.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            Running[i].Resume(point);
        }

        if (point == ResumePoint.EndOfFrame)
        {
            Running.RemoveAll(static routine => !routine.IsRunning);
        }
    }

    public static void Reset() => Running.Clear();
}

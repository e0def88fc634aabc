namespace Tessu.Engine.Routines;

/// <summary>Work off the main thread. It is counted, so that a host with a settable clock can let it finish before time moves on.</summary>
public static class Background
{
    private static int pending;

    public static bool IsBusy => Volatile.Read(ref pending) > 0;

    public static Task Run(Action work) => Track(Task.Run(work));

    public static Task<T> Run<T>(Func<T> work) => Track(Task.Run(work));

    public static Task Run(Func<Task> work) => Track(Task.Run(work));

    public static Task<T> Run<T>(Func<Task<T>> work) => Track(Task.Run(work));

    private static T Track<T>(T task) where T : Task
    {
        Interlocked.Increment(ref pending);
        task.ContinueWith(static _ => Interlocked.Decrement(ref pending), TaskScheduler.Default);
        return task;
    }
}

using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Tessu.Engine.Routines;

/// <summary>
/// Work off the main thread. Each piece is kept, with where it was started, until it ends, so that a host with a settable
/// clock can let it finish before time moves on, and the engine can let it finish before it stops.
/// </summary>
public static class Background
{
    private static readonly ConcurrentDictionary<Task, string> pending = new();

    public static bool IsBusy => !pending.IsEmpty;

    /// <summary>Where the work still running was started, as "File.Member".</summary>
    public static IReadOnlyList<string> Running => [.. pending.Values];

    public static Task Run(Action work, [CallerFilePath] string file = "", [CallerMemberName] string member = "") =>
        Track(Task.Run(work), file, member);

    public static Task<T> Run<T>(Func<T> work, [CallerFilePath] string file = "", [CallerMemberName] string member = "") =>
        Track(Task.Run(work), file, member);

    public static Task Run(Func<Task> work, [CallerFilePath] string file = "", [CallerMemberName] string member = "") =>
        Track(Task.Run(work), file, member);

    public static Task<T> Run<T>(Func<Task<T>> work, [CallerFilePath] string file = "", [CallerMemberName] string member = "") =>
        Track(Task.Run(work), file, member);

    /// <summary>
    /// Blocks until no work is running, work started meanwhile included. Its faults stay with its own task.
    /// Returns false if some was still running when the time was up.
    /// </summary>
    public static bool WaitIdle(TimeSpan bound)
    {
        var end = DateTime.UtcNow + bound;
        while (!pending.IsEmpty)
        {
            var left = end - DateTime.UtcNow;
            if (left <= TimeSpan.Zero)
            {
                return false;
            }

            var running = pending.Keys.ToArray();
            Task.WhenAll(running).ContinueWith(static _ => { }, TaskScheduler.Default).Wait(left);
            foreach (var task in running.Where(task => task.IsCompleted))
            {
                pending.TryRemove(task, out _);
            }
        }

        return true;
    }

    /// <summary>
    /// Queues the rest of an await on the main thread once the task is done. For work kept here the hand-over is kept too, until
    /// the rest is queued: otherwise the work would look over to a waiting host while what follows it is still on its way, and the
    /// host's clock could run on past it.
    /// </summary>
    internal static void Resume(Task task, Action next)
    {
        // Looked up before the task is asked whether it is done, so that work that ends in between is still seen as kept.
        var isKept = pending.TryGetValue(task, out var startedAt);
        if (task.IsCompleted)
        {
            MainThread.Post(next);
            return;
        }

        var handOver = task.ContinueWith(
            _ => MainThread.Post(next),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
        if (isKept)
        {
            pending[handOver] = startedAt!;
            handOver.ContinueWith(static done => pending.TryRemove(done, out _), TaskScheduler.Default);
        }
    }

    private static T Track<T>(T task, string file, string member) where T : Task
    {
        pending[task] = $"{Path.GetFileNameWithoutExtension(file)}.{member}";
        task.ContinueWith(static done => pending.TryRemove(done, out _), TaskScheduler.Default);
        return task;
    }
}

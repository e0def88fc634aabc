using System.Collections.Concurrent;
using System.Globalization;

namespace Tessu.Engine.Routines;

/// <summary>The thread that runs the game. An <c>await</c> begun on it resumes on it, after the frame's updates.</summary>
public static class MainThread
{
    private static Context context = new();
    private static SynchronizationContext? displaced;
    private static int threadId;

    public static bool IsCurrent => Environment.CurrentManagedThreadId == threadId;

    /// <summary>Queues work from any thread. While the engine is stopped there is no main thread, and the work is dropped.</summary>
    public static void Post(Action work)
    {
        if (threadId != 0)
        {
            context.Work.Enqueue(work);
        }
    }

    /// <summary>Completes after real seconds of the engine's clock.</summary>
    public static Task Delay(float seconds)
    {
        var done = new TaskCompletionSource();
        var due = Clock.Monotonic + seconds;
        Post(Check);
        return done.Task;

        void Check()
        {
            if (Clock.Monotonic >= due)
            {
                done.SetResult();
            }
            else
            {
                Post(Check);
            }
        }
    }

    /// <summary>Goes on after the task in the frames of this thread.</summary>
    public static Resumption OnMainThread(this Task task) => new(task);

    /// <inheritdoc cref="OnMainThread(Task)"/>
    public static Resumption<T> OnMainThread<T>(this Task<T> task) => new(task);

    /// <summary>
    /// Lets a task run on unawaited; its failure is logged on this thread. It holds no one up: whoever owns the thread's context
    /// (a test runner counting what is still running, say) is not told of it, so a load that never ends once the frames stop
    /// leaves nothing waiting for it.
    /// </summary>
    public static void Forget(this Task task)
    {
        if (task.IsCompleted)
        {
            Report(task);
            return;
        }

        task.ContinueWith(
            static done =>
            {
                if (IsCurrent)
                {
                    Report(done);
                }
                else
                {
                    Post(() => Report(done));
                }
            },
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    private static void Report(Task done)
    {
        // Whoever cancelled it knows.
        if (done.IsFaulted && done.Exception.InnerException is { } failure and not OperationCanceledException)
        {
            Log.Error(failure);
        }
    }

    internal static void Claim()
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        threadId = Environment.CurrentManagedThreadId;
        displaced = SynchronizationContext.Current;
        context = new Context();
        SynchronizationContext.SetSynchronizationContext(context);
    }

    internal static void Release()
    {
        SynchronizationContext.SetSynchronizationContext(displaced);
        context.Work.Clear();
        // What a thread finishes after the stop goes to the old context, which nothing runs any more.
        (context, displaced, threadId) = (new Context(), null, 0);
    }

    internal static void RunPosted()
    {
        for (var left = context.Work.Count; left > 0 && context.Work.TryDequeue(out var work); left--)
        {
            Log.Guard(work);
        }
    }

    private sealed class Context : SynchronizationContext
    {
        public ConcurrentQueue<Action> Work { get; } = [];

        public override void Post(SendOrPostCallback callback, object? state) => Work.Enqueue(() => callback(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}

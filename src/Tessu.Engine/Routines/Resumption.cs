using System.Runtime.CompilerServices;

namespace Tessu.Engine.Routines;

/// <summary>
/// Awaits work and goes on in the main thread's frames, whichever context the caller was under. A context that wraps the main
/// thread's (a test runner's, which counts what it posts and waits for it) is never handed the rest, so a load that outlives the
/// frames holds no one up.
/// </summary>
public readonly struct Resumption(Task task) : ICriticalNotifyCompletion
{
    public Resumption GetAwaiter() => this;

    public bool IsCompleted => task.IsCompleted && MainThread.IsCurrent;

    public void GetResult() => task.GetAwaiter().GetResult();

    public void OnCompleted(Action next) => UnsafeOnCompleted(next);

    public void UnsafeOnCompleted(Action next) => Background.Resume(task, next);
}

/// <inheritdoc cref="Resumption"/>
public readonly struct Resumption<T>(Task<T> task) : ICriticalNotifyCompletion
{
    public Resumption<T> GetAwaiter() => this;

    public bool IsCompleted => task.IsCompleted && MainThread.IsCurrent;

    public T GetResult() => task.GetAwaiter().GetResult();

    public void OnCompleted(Action next) => UnsafeOnCompleted(next);

    public void UnsafeOnCompleted(Action next) => Background.Resume(task, next);
}

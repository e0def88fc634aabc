namespace Tessu.Session;

/// <summary>An event that holds each listener once: adding it again moves it to the end. A raise walks the list as it stood.</summary>
public abstract class SessionEventBase<TListener> where TListener : Delegate
{
    protected TListener? Listeners { get; private set; }

    public void Add(TListener listener) => Listeners = (TListener?)Delegate.Combine(Delegate.Remove(Listeners, listener), listener);

    /// <summary>Says whether the listener was there.</summary>
    public bool Remove(TListener listener)
    {
        var before = Listeners;
        Listeners = (TListener?)Delegate.Remove(before, listener);
        return !ReferenceEquals(Listeners, before);
    }

    public void Clear() => Listeners = null;
}

/// <inheritdoc/>
public sealed class SessionEvent<T> : SessionEventBase<Action<T>>
{
    public void Invoke(T value) => Listeners?.Invoke(value);
}

/// <inheritdoc/>
public sealed class SessionEvent<T1, T2> : SessionEventBase<Action<T1, T2>>
{
    public void Invoke(T1 first, T2 second) => Listeners?.Invoke(first, second);
}

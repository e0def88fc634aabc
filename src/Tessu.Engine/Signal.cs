namespace Tessu.Engine;

/// <summary>Listeners called in the order they were added. Changes made during a call apply from the next one.</summary>
public sealed class Signal
{
    private Action? listeners;

    public int Count => listeners?.GetInvocationList().Length ?? 0;

    /// <summary>While set, no listener is called.</summary>
    public bool IsMuted { get; set; }

    public void Add(Action listener) => listeners += listener;

    public void Remove(Action listener) => listeners -= listener;

    public void Clear() => listeners = null;

    /// <summary>Makes this the only listener.</summary>
    public void Set(Action? listener) => listeners = listener;

    public void Invoke() => (IsMuted ? null : listeners)?.Invoke();
}

/// <inheritdoc cref="Signal"/>
public sealed class Signal<T>
{
    private Action<T>? listeners;

    public int Count => listeners?.GetInvocationList().Length ?? 0;

    /// <summary>While set, no listener is called.</summary>
    public bool IsMuted { get; set; }

    public void Add(Action<T> listener) => listeners += listener;

    public void Remove(Action<T> listener) => listeners -= listener;

    public void Clear() => listeners = null;

    /// <summary>Makes this the only listener.</summary>
    public void Set(Action<T>? listener) => listeners = listener;

    public void Invoke(T value) => (IsMuted ? null : listeners)?.Invoke(value);
}

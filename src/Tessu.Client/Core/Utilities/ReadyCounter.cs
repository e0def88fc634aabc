namespace Tessu.Core;

/// <summary>Waits for a number of ready signals and reports the last.</summary>
public sealed class ReadyCounter
{
    public event Action? OnReady;

    /// <summary>The signals to expect from the next <see cref="Start"/>.</summary>
    public int Count { get; set; }

    /// <summary>The signals still missing.</summary>
    public int Current { get; private set; }

    public bool IsRunning { get; private set; }

    public void Start()
    {
        IsRunning = true;
        Current = Count;
    }

    public void Ready()
    {
        if (--Current == 0 && OnReady != null)
        {
            IsRunning = false;
            OnReady();
        }
    }
}

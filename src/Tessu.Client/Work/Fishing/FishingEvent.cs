namespace Tessu.Work;

/// <summary>An event of the fishing code: its listeners hear the values in the order they subscribed.</summary>
public sealed class FishingEvent
{
    private readonly List<Action<object[]>> listeners = [];

    public int Count => listeners.Count;

    public void AddListener(Action<object[]> listener) => listeners.Add(listener);

    public void RemoveListener(Action<object[]> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(params object[] values)
    {
        foreach (var listener in listeners.ToList())
        {
            listener(values);
        }
    }
}

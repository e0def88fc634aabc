namespace Tessu.Engine.Scenes;

public abstract partial class Component
{
    private List<Action>? letGo;

    /// <summary>Adds the listener now and removes it when this component is destroyed.</summary>
    public void Listen(Signal signal, Action listener) => Listen(() => signal.Add(listener), () => signal.Remove(listener));

    /// <inheritdoc cref="Listen(Signal, Action)"/>
    public void Listen<T>(Signal<T> signal, Action<T> listener) => Listen(() => signal.Add(listener), () => signal.Remove(listener));

    /// <summary>
    /// Runs <paramref name="subscribe"/> now and <paramref name="unsubscribe"/> when this component is destroyed, for events:
    /// <c>Listen(() => Shop.Bought += OnBought, () => Shop.Bought -= OnBought)</c>. A component already being destroyed
    /// subscribes to nothing.
    /// </summary>
    public void Listen(Action subscribe, Action unsubscribe)
    {
        if (isTearingDown)
        {
            return;
        }

        subscribe();
        (letGo ??= []).Add(unsubscribe);
    }

    /// <summary>Removes every listener that <see cref="Listen(Action, Action)"/> added, the last first.</summary>
    private void LetGo()
    {
        for (var i = (letGo?.Count ?? 0) - 1; i >= 0; i--)
        {
            Log.Guard(letGo![i]);
        }

        letGo = null;
    }
}

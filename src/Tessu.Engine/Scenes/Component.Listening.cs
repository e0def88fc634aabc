namespace Tessu.Engine.Scenes;

public abstract partial class Component
{
    private List<Action>? letGo;
    private List<(Action Subscribe, Action Unsubscribe)>? whileEnabled;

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

    /// <summary>
    /// Adds the listener whenever this component is enabled in an active object, now if it is, and removes it whenever it is
    /// switched off or its object deactivated, and for good when it is destroyed: for a panel that hears only while it shows.
    /// </summary>
    public void ListenWhileEnabled(Signal signal, Action listener) =>
        ListenWhileEnabled(() => signal.Add(listener), () => signal.Remove(listener));

    /// <inheritdoc cref="ListenWhileEnabled(Signal, Action)"/>
    public void ListenWhileEnabled<T>(Signal<T> signal, Action<T> listener) =>
        ListenWhileEnabled(() => signal.Add(listener), () => signal.Remove(listener));

    /// <summary>
    /// Runs <paramref name="subscribe"/> each time this component is enabled, before its <see cref="OnEnabled"/>, and now if it is,
    /// and <paramref name="unsubscribe"/> each time it is disabled, after its <see cref="OnDisabled"/>, for events. A component
    /// already being destroyed subscribes to nothing.
    /// </summary>
    public void ListenWhileEnabled(Action subscribe, Action unsubscribe)
    {
        if (isTearingDown)
        {
            return;
        }

        (whileEnabled ??= []).Add((subscribe, unsubscribe));
        if (IsActiveAndEnabled)
        {
            subscribe();
        }
    }

    /// <summary>Adds what <see cref="ListenWhileEnabled(Action, Action)"/> listens to, or removes it, the last first.</summary>
    private void ListenWhileEnabled(bool enabled)
    {
        for (var i = 0; i < (whileEnabled?.Count ?? 0); i++)
        {
            var (subscribe, unsubscribe) = whileEnabled![enabled ? i : whileEnabled.Count - 1 - i];
            Log.Guard(enabled ? subscribe : unsubscribe);
        }
    }

    /// <summary>Removes every listener that <see cref="Listen(Action, Action)"/> added, the last first.</summary>
    private void LetGo()
    {
        for (var i = (letGo?.Count ?? 0) - 1; i >= 0; i--)
        {
            Log.Guard(letGo![i]);
        }

        letGo = null;
        whileEnabled = null;
    }
}

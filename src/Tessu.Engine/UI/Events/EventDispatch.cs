namespace Tessu.Engine.UI;

/// <summary>Finds the handlers of an event and calls them. A handler's failure is logged and the others still run.</summary>
public static class EventDispatch
{
    /// <summary>The nearest object, from <paramref name="start"/> upwards, with an enabled handler of this kind.</summary>
    public static SceneObject? Find<THandler>(SceneObject? start) where THandler : class
    {
        for (var target = start; target is not null; target = target.Parent)
        {
            foreach (var component in target.Components)
            {
                if (component is THandler && component.IsActiveAndEnabled)
                {
                    return target;
                }
            }
        }

        return null;
    }

    public static void Send<THandler>(SceneObject? target, Action<THandler> call) where THandler : class =>
        Send<THandler, Action<THandler>>(target, call, static (handler, call) => call(handler));

    public static void Send<THandler, TEvent>(SceneObject? target, TEvent data, Action<THandler, TEvent> call) where THandler : class
    {
        foreach (var component in target is null ? [] : target.Components)
        {
            if (component is not THandler handler || !component.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                call(handler, data);
            }
            catch (Exception failure)
            {
                Log.Error($"{component} failed as {typeof(THandler).Name}: {failure}");
            }
        }
    }
}

using System.Reflection;
using System.Runtime.Loader;

namespace Tessu.Journeys;

/// <summary>
/// A further client, with statics of its own. What it is told to do may capture only plain values, and what it is asked must be
/// one of the framework's types (a number, a text, a vector, an array of them). It has no access to the sandbox.
/// </summary>
public sealed class OtherGame
{
    private readonly Func<string, object?> call;

    internal OtherGame(string dataFolder, string settingsFile, string contentFolder, Action tick)
    {
        var copy = new FreshStatics().LoadFromAssemblyName(typeof(OtherGame).Assembly.GetName()).GetType(typeof(OtherGame).FullName!)!;
        var connect = copy.GetMethod(nameof(Connect), BindingFlags.Static | BindingFlags.NonPublic)!;
        (call, StepAlone, Driven) = ((Func<string, object?>, Action, Func<string[]>))connect.Invoke(null, [dataFolder, settingsFile, contentFolder, tick])!;
    }

    internal Action StepAlone { get; }

    /// <summary>The commands whose handlers this client has been given a message, as <see cref="DrivenCommands"/> names them.</summary>
    internal Func<string[]> Driven { get; }

    public OtherGame Do(Action<Game> action)
    {
        Call(action);
        return this;
    }

    public T Ask<T>(Func<Game, T> question) => (T)Call(question)!;

    /// <summary>Runs inside the copy of this assembly.</summary>
    private static (Func<string, object?>, Action, Func<string[]>) Connect(string dataFolder, string settingsFile, string contentFolder, Action tick)
    {
        var game = new Game(dataFolder, settingsFile, contentFolder, tick);
        return (packed =>
        {
            game.TakeThread();
            return PortableCall.Invoke(packed, game);
        }, () =>
        {
            DrivenCommands.Watch();
            game.StepAlone();
            DrivenCommands.Watch();
        }, DrivenCommands.Names);
    }

    private object? Call(Delegate lambda)
    {
        var callers = SynchronizationContext.Current;
        try
        {
            return call(PortableCall.Pack(lambda));
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(callers);
        }
    }

    private sealed class FreshStatics : AssemblyLoadContext
    {
        protected override Assembly? Load(AssemblyName name) => name.Name!.StartsWith("Tessu.", StringComparison.Ordinal)
            ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, $"{name.Name}.dll"))
            : null;
    }
}

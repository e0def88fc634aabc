using System.Collections.Concurrent;

namespace Tessu.Engine.Animation;

/// <summary>The state behaviours that a machine in a package may name. Downloaded content can create no others.</summary>
public static class PackageBehaviours
{
    private static readonly ConcurrentDictionary<string, Type> Allowed = [];

    public static void Allow<T>() where T : StateBehaviour, new() => Allowed[typeof(T).Name] = typeof(T);

    internal static Type Find(string name) =>
        Allowed.GetValueOrDefault(name) ?? throw new InvalidDataException($"A package may not name the behaviour \"{name}\".");
}

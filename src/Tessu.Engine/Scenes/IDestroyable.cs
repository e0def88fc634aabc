using System.Diagnostics.CodeAnalysis;

namespace Tessu.Engine.Scenes;

/// <summary>Something that references may outlive.</summary>
public interface IDestroyable
{
    bool IsDestroyed { get; }
}

public static class Destroyable
{
    /// <summary>The target, or null once it is destroyed.</summary>
    public static T? OrNull<T>(this T? target) where T : class, IDestroyable => target is { IsDestroyed: false } ? target : null;

    /// <summary>Whether the target is there and not destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this IDestroyable? target) => target is { IsDestroyed: false };
}

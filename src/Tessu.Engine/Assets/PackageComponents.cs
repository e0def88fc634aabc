/*
 * Maps the short names of component types to the types themselves. The static constructor fills
 * the table before its first use, Allow can extend it at any time, and Find looks up a name or
 * throws.
 */
using System.Collections.Concurrent;
using Tessu.Engine.Animation;
using Tessu.Engine.Particles;
using Tessu.Engine.Physics;
using Tessu.Engine.Rendering;

namespace Tessu.Engine.Assets;

/// <summary>The component types that an object tree in a package may name. Downloaded content can create nothing else.</summary>
public static class PackageComponents
{
    private static readonly ConcurrentDictionary<string, Type> Allowed = new();

    static PackageComponents()
    {
        Allow<Animator>();
        Allow<Body2D>();
        Allow<BoxCollider2D>();
        Allow<CircleCollider2D>();
        Allow<ParticleEmitter>();
        Allow<SkeletonPlayer>();
        Allow<SkeletonRenderer>();
        Allow<SpriteRenderer>();
        Allow<SpriteMask>();
    }

    /// <summary>
    /// The key leaves out the namespace, so a second type of the same short name replaces the
    /// first.
    /// </summary>
    public static void Allow<T>() where T : Component, new() => Allowed[typeof(T).Name] = typeof(T);

    internal static Type Find(string name) =>
        Allowed.GetValueOrDefault(name) ?? throw new InvalidDataException($"A package may not name the component \"{name}\".");
}

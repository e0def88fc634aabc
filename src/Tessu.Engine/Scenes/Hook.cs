using System.Reflection;

namespace Tessu.Engine.Scenes;

/// <summary>The lifecycle methods of <see cref="Component"/>, each named "On" plus the value.</summary>
[Flags]
internal enum Hook
{
    Created = 1 << 0,
    Enabled = 1 << 1,
    Start = 1 << 2,
    FixedUpdate = 1 << 3,
    Update = 1 << 4,
    LateUpdate = 1 << 5,
    Disabled = 1 << 6,
    Destroyed = 1 << 7,
    Moved = 1 << 8,
    ParentChanged = 1 << 9,
    ChildrenChanged = 1 << 10,
}

/// <summary>Which hooks a component type overrides, so that a frame only visits components with something to do.</summary>
internal static class Hooks
{
    private static readonly Dictionary<Type, Hook> ByType = new() { [typeof(Component)] = 0 };
    private static readonly Dictionary<string, Hook> ByMethod = Enum.GetValues<Hook>().ToDictionary(hook => $"On{hook}");

    public static Hook Of(Type type)
    {
        if (!ByType.TryGetValue(type, out var hooks))
        {
            hooks = Of(type.BaseType!);
            foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                hooks |= ByMethod.GetValueOrDefault(method.Name);
            }

            ByType[type] = hooks;
        }

        return hooks;
    }
}

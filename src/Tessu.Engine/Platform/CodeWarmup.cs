using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tessu.Engine.Platform;

/// <summary>
/// Compiles the code of a window before it is first opened, so that its first frame does not wait for the compiler: the methods
/// of its types, of the types nested in them (their lambdas among them), of their base types, whose helpers build
/// windows, and of the types that their fields hold, as far as the
/// assemblies of the given types and the engine's reach.
/// </summary>
public static class CodeWarmup
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The methods that can be compiled ahead of a call, of the given types and of what their fields hold, once each.</summary>
    /// <param name="depth">How many steps from a given type to the types of the fields followed.</param>
    public static List<MethodBase> MethodsOf(IEnumerable<Type> roots, int depth)
    {
        var owners = roots.Select(root => root.Assembly).Append(typeof(CodeWarmup).Assembly).ToHashSet();
        var seen = new HashSet<Type>();
        var methods = new List<MethodBase>();
        var step = roots.ToList();
        for (var level = 0; level <= depth && step.Count > 0; level++)
        {
            var next = new List<Type>();
            foreach (var type in step.Where(type => IsOurs(type, owners) && seen.Add(type)))
            {
                methods.AddRange(type.GetMethods(Declared).Where(CanCompile));
                methods.AddRange(type.GetConstructors(Declared).Where(CanCompile));
                next.AddRange(type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic));
                next.AddRange(type.BaseType is { } parent ? [parent] : []);
                next.AddRange(type.GetFields(Declared).SelectMany(field => Held(field.FieldType)));
            }

            step = next;
        }

        return methods;
    }

    /// <summary>Compiles one method now; one that cannot be compiled ahead is left for its first call.</summary>
    public static void Compile(MethodBase method)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception refused) when (refused is ArgumentException or NotSupportedException or TypeLoadException or BadImageFormatException)
        {
            // Compiled on its first call instead, as it would have been.
        }
    }

    private static bool IsOurs(Type type, HashSet<Assembly> owners) =>
        owners.Contains(type.Assembly) && !type.IsGenericTypeDefinition && !type.ContainsGenericParameters && !type.IsInterface;

    private static bool CanCompile(MethodBase method) =>
        !method.IsAbstract && !method.ContainsGenericParameters
        && (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0
        && (method.Attributes & MethodAttributes.PinvokeImpl) == 0;

    /// <summary>A field's type, the element of an array, and the arguments of a generic collection.</summary>
    private static IEnumerable<Type> Held(Type type)
    {
        if (type.IsArray)
        {
            return Held(type.GetElementType()!);
        }

        return type.IsGenericType ? [type, .. type.GetGenericArguments().SelectMany(Held)] : [type];
    }
}

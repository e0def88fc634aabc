using System.Reflection;
using System.Runtime.CompilerServices;
using Newtonsoft.Json.Linq;

namespace Tessu.Journeys;

/// <summary>A lambda of this assembly as text, so that another copy of the assembly can call it.</summary>
internal static class PortableCall
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static string Pack(Delegate call) => new JArray(call.Method.MetadataToken, Captures(call.Target)).ToString();

    public static object? Invoke(string packed, Game game)
    {
        var call = JArray.Parse(packed);
        var method = typeof(PortableCall).Module.ResolveMethod((int)call[0])!;
        var target = method.IsStatic ? null : Restore(method.DeclaringType!, (JObject)call[1]);
        return method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, [game], null);
    }

    /// <summary>
    /// The captured values, which must be plain: the other copy would get null for anything else. An object without state of
    /// its own, such as the test class that a lambda calls back into, is made afresh there.
    /// </summary>
    private static JObject Captures(object? closure)
    {
        JObject captured = [];
        foreach (var field in closure?.GetType().GetFields(Fields) ?? [])
        {
            var value = field.GetValue(closure);
            if (value is null || IsStateless(field.FieldType))
            {
                continue;
            }

            if (!IsClosure(field.FieldType) && !IsPlain(field.FieldType))
            {
                throw new NotSupportedException(
                    $"A scenario may capture only plain values, but {field.Name} is a {field.FieldType.Name}, which the other process cannot have. "
                    + "Pass what it needs as numbers, strings, enums or vectors, or find it again inside the scenario.");
            }

            captured[field.Name] = IsClosure(field.FieldType) ? Captures(value) : Json.Parse(Json.Write(value));
        }

        return captured;
    }

    private static object Restore(Type type, JObject captured)
    {
        var closure = RuntimeHelpers.GetUninitializedObject(type);
        foreach (var (name, value) in captured)
        {
            var field = type.GetField(name, Fields)!;
            field.SetValue(closure, IsClosure(field.FieldType) ? Restore(field.FieldType, (JObject)value!) : value!.ToObject(field.FieldType));
        }

        foreach (var field in type.GetFields(Fields).Where(field => IsStateless(field.FieldType)))
        {
            field.SetValue(closure, RuntimeHelpers.GetUninitializedObject(field.FieldType));
        }

        return closure;
    }

    private static bool IsStateless(Type type) => !type.IsValueType && !IsClosure(type) && type != typeof(string) && !type.IsArray
        && !type.IsInterface && !type.IsAbstract && type.GetFields(Fields).Length == 0 && !typeof(Delegate).IsAssignableFrom(type);

    private static bool IsClosure(Type type) => type.IsDefined(typeof(CompilerGeneratedAttribute)) && type.Name.Contains("DisplayClass");

    private static bool IsPlain(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector2Int)
        || ((type.GetElementType() ?? Nullable.GetUnderlyingType(type)) is { } inner && IsPlain(inner));
}

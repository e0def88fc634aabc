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

    private static JObject Captures(object? closure)
    {
        JObject captured = [];
        foreach (var field in closure?.GetType().GetFields(Fields) ?? [])
        {
            if (field.GetValue(closure) is { } value && (IsClosure(field.FieldType) || IsPlain(field.FieldType)))
            {
                captured[field.Name] = IsClosure(field.FieldType) ? Captures(value) : Json.Parse(Json.Write(value));
            }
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

        return closure;
    }

    private static bool IsClosure(Type type) => type.IsDefined(typeof(CompilerGeneratedAttribute)) && type.Name.Contains("DisplayClass");

    private static bool IsPlain(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector2Int)
        || ((type.GetElementType() ?? Nullable.GetUnderlyingType(type)) is { } inner && IsPlain(inner));
}

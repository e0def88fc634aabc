using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using Newtonsoft.Json.Linq;

namespace Tessu.Journeys;

/// <summary>A lambda of this assembly as text, so that another copy of the assembly can call it.</summary>
internal static class PortableCall
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!).ToDictionary(code => code.Value);

    public static string Pack(Delegate call) =>
        new JArray(call.Method.MetadataToken, Captures(call.Target, FieldsRead(call.Method))).ToString();

    public static object? Invoke(string packed, Game game)
    {
        var call = JArray.Parse(packed);
        var method = typeof(PortableCall).Module.ResolveMethod((int)call[0])!;
        var target = method.IsStatic ? null : Restore(method.DeclaringType!, (JObject)call[1]);
        return method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, [game], null);
    }

    /// <summary>
    /// The captured values that the scenario reads, which must be plain: the other copy would get null for anything else. A
    /// closure shared with the code around the scenario may hold more than the scenario reads (the window the first player
    /// clicked, say); those are left behind. An object without state of its own, such as the test class that a lambda calls
    /// back into, is made afresh there.
    /// </summary>
    private static JObject Captures(object? closure, HashSet<(Module, int)> read)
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
                // The compiler keeps the delegates of nested lambdas in the closure; they are made again where they are needed.
                if (!read.Contains((field.Module, field.MetadataToken)) || field.Name.StartsWith("<>9__", StringComparison.Ordinal))
                {
                    continue;
                }

                throw new NotSupportedException(
                    $"A scenario may capture only plain values, but {field.Name} is a {field.FieldType.Name}, which the other process cannot have. "
                    + "Pass what it needs as numbers, strings, enums or vectors, or find it again inside the scenario.");
            }

            captured[field.Name] = IsClosure(field.FieldType) ? Captures(value, read) : Json.Parse(Json.Write(value));
        }

        return captured;
    }

    /// <summary>
    /// The fields that a lambda's code, and the lambdas and local functions it makes or calls, load or store, found by walking
    /// their instructions.
    /// </summary>
    private static HashSet<(Module, int)> FieldsRead(MethodInfo root)
    {
        HashSet<(Module, int)> fields = [];
        HashSet<MethodBase> walked = [];
        Stack<MethodBase> pending = new([root]);
        while (pending.TryPop(out var method))
        {
            if (!walked.Add(method) || method.GetMethodBody()?.GetILAsByteArray() is not { } code)
            {
                continue;
            }

            var module = method.Module;
            var typeArguments = method.DeclaringType?.IsGenericType == true ? method.DeclaringType.GetGenericArguments() : null;
            var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
            for (var at = 0; at < code.Length;)
            {
                var value = code[at] == 0xFE ? (short)(0xFE00 | code[at + 1]) : code[at];
                at += code[at] == 0xFE ? 2 : 1;
                var opCode = OpCodesByValue[value];
                var token = opCode.OperandType is OperandType.InlineField or OperandType.InlineMethod ? BitConverter.ToInt32(code, at) : 0;
                if (opCode.OperandType == OperandType.InlineField
                    && Resolve(() => module.ResolveField(token, typeArguments, methodArguments)) is { } field)
                {
                    fields.Add((field.Module, field.MetadataToken));
                }
                else if (opCode.OperandType == OperandType.InlineMethod
                    && Resolve(() => module.ResolveMethod(token, typeArguments, methodArguments)) is { } called
                    && (called.Name.StartsWith('<') || called.DeclaringType?.IsDefined(typeof(CompilerGeneratedAttribute)) == true))
                {
                    pending.Push(called);
                }

                at += OperandSize(opCode.OperandType, code, at);
            }
        }

        return fields;
    }

    private static T? Resolve<T>(Func<T?> resolve)
        where T : MemberInfo
    {
        try
        {
            return resolve();
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private static int OperandSize(OperandType type, byte[] code, int at) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(code, at)),
        _ => 4,
    };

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

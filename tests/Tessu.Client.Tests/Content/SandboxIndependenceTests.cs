using System.Reflection;
using System.Reflection.Emit;
using Tessu.Net;
using Tessu.Sandbox;

namespace Tessu.Client.Tests.Content;

/// <summary>
/// The sandbox stands in for servers that share nothing with the client. It may read the client's constants, read-only tables
/// and pure helpers, but never a static that the client assigns, whether as a field or through its property.
/// </summary>
public sealed class SandboxIndependenceTests
{
    private const BindingFlags Everything = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Assembly Client = typeof(TCPReceive).Assembly;
    private static readonly Assembly Sandbox = typeof(Modules).Assembly;

    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!).ToDictionary(code => code.Value);

    [Fact]
    public void The_sandbox_touches_no_assignable_static_of_the_client()
    {
        List<string> found = [];
        foreach (var method in MethodsOf(Sandbox))
        {
            foreach (var member in MembersUsedBy(method))
            {
                if (Touches(member) is { } how)
                {
                    found.Add($"{Describe(method)} -> {how}");
                }
            }
        }

        Assert.True(found.Count == 0, "The sandbox reaches the client's changing statics:\n" + string.Join('\n', found.Distinct().Order(StringComparer.Ordinal)));
    }

    [Fact]
    public void The_check_sees_a_static_read_through_its_property_and_lets_a_packet_pass()
    {
        MethodInfo Of(string name) => typeof(SandboxIndependenceTests).GetMethod(name, BindingFlags.NonPublic | BindingFlags.Static)!;

        Assert.Contains(MembersUsedBy(Of(nameof(ReadsTheLanguage))), member => Touches(member)?.EndsWith("Config.language", StringComparison.Ordinal) == true);
        Assert.DoesNotContain(MembersUsedBy(Of(nameof(WritesAPacket))), member => Touches(member) is not null);
    }

    private static string ReadsTheLanguage() => Tessu.Core.Config.Language;

    private static byte[] WritesAPacket()
    {
        var packet = new Packet();
        packet.Write(7);
        return packet.GetByteArray();
    }

    /// <summary>
    /// Why using the member reaches an assignable static of the client, or null when it does not: a static field that is not
    /// read-only, or a static property whose own accessor reads or writes one. Methods are helpers and are not followed.
    /// </summary>
    private static string? Touches(MemberInfo member) => member switch
    {
        FieldInfo field when IsAssignableStatic(field) => NameOf(field),
        MethodBase { IsStatic: true, IsSpecialName: true } accessor when accessor.DeclaringType?.Assembly == Client
            && (accessor.Name.StartsWith("get_", StringComparison.Ordinal) || accessor.Name.StartsWith("set_", StringComparison.Ordinal))
            && MembersUsedBy(accessor).OfType<FieldInfo>().FirstOrDefault(IsAssignableStatic) is { } field => $"{Describe(accessor)} -> {NameOf(field)}",
        _ => null,
    };

    private static bool IsAssignableStatic(FieldInfo field) =>
        field.DeclaringType?.Assembly == Client && field.IsStatic && !field.IsInitOnly && !field.IsLiteral && !IsCompilersCache(field);

    /// <summary>The compiler's caches of lambdas and method groups, which hold the same delegate whoever fills them.</summary>
    private static bool IsCompilersCache(FieldInfo field) =>
        field.Name.StartsWith('<') && !field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal)
        || field.DeclaringType!.Name.StartsWith('<');

    private static IEnumerable<MethodBase> MethodsOf(Assembly assembly) => assembly.GetTypes()
        .SelectMany(type => type.GetMethods(Everything).Cast<MethodBase>().Concat(type.GetConstructors(Everything)))
        .Where(method => method.GetMethodBody() is not null);

    /// <summary>The fields and methods that a method's body names.</summary>
    private static IEnumerable<MemberInfo> MembersUsedBy(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        var typeArguments = method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < il.Length;)
        {
            var code = il[at] == 0xFE ? OpCodesByValue[(short)(0xFE00 | il[at + 1])] : OpCodesByValue[il[at]];
            at += code.Size;
            var operand = at;
            at += OperandSize(code.OperandType, il, at);
            if (code.OperandType is OperandType.InlineField or OperandType.InlineMethod
                && Resolve(method.Module, BitConverter.ToInt32(il, operand), typeArguments, methodArguments) is { } member)
            {
                yield return member;
            }
        }
    }

    private static MemberInfo? Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            return module.ResolveMember(token, typeArguments, methodArguments);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private static int OperandSize(OperandType type, byte[] il, int at) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(il, at)),
        _ => 4,
    };

    private static string NameOf(FieldInfo field) => $"{field.DeclaringType!.FullName}.{field.Name}".Replace('+', '.');

    private static string Describe(MethodBase method) => $"{method.DeclaringType?.FullName?.Replace('+', '.')}.{method.Name}";
}

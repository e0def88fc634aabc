using System.Reflection;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Tessu.Engine.Assets;

/// <summary>Chooses the members that <see cref="Json"/> maps. Vectors and colours get lower-case keys: {x, y} and {r, g, b, a}.</summary>
internal sealed class FieldResolver : DefaultContractResolver
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly HashSet<Type> MathsTypes =
    [
        typeof(Vector2), typeof(Vector3), typeof(Vector4), typeof(Vector2Int), typeof(Vector3Int),
        typeof(Color), typeof(Color32), typeof(Rect),
    ];

    public static FieldResolver Instance { get; } = new();

    protected override List<MemberInfo> GetSerializableMembers(Type type)
    {
        var members = type.BaseType is { } parent ? GetSerializableMembers(parent) : [];
        members.AddRange(
            type.GetFields(Declared).Where(field => IsMarked(field) || (field.IsPublic && !field.IsInitOnly)).OrderBy(Position));
        members.AddRange(type.GetProperties(Declared).Where(property => IsMarked(property) || IsPlainData(property)).OrderBy(Position));
        return members;
    }

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization serialization)
    {
        var property = base.CreateProperty(member, serialization);

        // Generating accessors costs more than it saves on tables that are read once.
        property.ValueProvider = new ReflectionValueProvider(member);
        if (MathsTypes.Contains(member.DeclaringType!))
        {
            property.PropertyName = member.Name.ToLowerInvariant();
        }

        // A null in the file must not undo an initialiser that the code relies on.
        property.NullValueHandling ??= NullValueHandling.Ignore;
        return property;
    }

    private static int Position(MemberInfo member) => member.MetadataToken;

    private static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(JsonPropertyAttribute));

    /// <summary>Anonymous objects, records and the maths types keep their data in properties.</summary>
    private static bool IsPlainData(PropertyInfo property)
    {
        var type = property.DeclaringType!;
        var isRecord = type.GetMethod("PrintMembers", Declared) is not null;
        return property.GetMethod is { IsPublic: true }
            && (type.IsDefined(typeof(CompilerGeneratedAttribute)) || (isRecord && property.SetMethod is { IsPublic: true }));
    }
}
